namespace Quorix.Platform.Tests;

/// <summary>A component whose per-frame hooks are lambdas, so a test can act inside a given phase.</summary>
sealed class Script : Component
{
    public Action? OnUpdate;
    public Action? OnFixedUpdate;

    public override void Update() => OnUpdate?.Invoke();

    public override void FixedUpdate() => OnFixedUpdate?.Invoke();
}
