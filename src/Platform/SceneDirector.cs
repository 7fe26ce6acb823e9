namespace Quorix.Platform;

/// <summary>
/// Scenes by build index (0 the menu, 1 the game). A load takes effect at the end of the frame:
/// the old scene's objects are destroyed, except those kept across loads, then the new scene is
/// built and woken.
/// </summary>
public sealed class SceneDirector
{
    readonly Engine engine;
    readonly Dictionary<int, Func<Scene, SceneRefs?>> builders = new();
    int? pending;

    internal SceneDirector(Engine engine) => this.engine = engine;

    public int ActiveIndex => engine.ActiveScene?.BuildIndex ?? -1;

    public bool QuitRequested { get; private set; }

    /// <summary>What the scene being loaded is asked to do, left by whoever loads it; the scene takes it as it starts.</summary>
    public object? Handoff { get; set; }

    /// <summary>Scene loads applied so far: tests and tools watch it.</summary>
    public int LoadCount { get; private set; }

    public void Register(int buildIndex, Func<Scene, SceneRefs?> build) => builders[buildIndex] = build;

    /// <summary>Loads the scene at the end of this frame.</summary>
    public void Load(int buildIndex)
    {
        if (!builders.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene has build index {buildIndex}");
        pending = buildIndex;
    }

    /// <summary>Loads a scene at once; for hosts before their first frame.</summary>
    public Scene LoadNow(int buildIndex)
    {
        pending = null;
        LoadCount++;
        return engine.SwitchScene(buildIndex, builders[buildIndex]);
    }

    internal void ApplyPending()
    {
        if (pending is int index)
            LoadNow(index);
    }

    /// <summary>The object and its children survive later scene loads.</summary>
    public void KeepAcrossLoads(SceneObject o) => engine.MakePersistent(o);

    /// <summary>Asks the host to close the application after this frame.</summary>
    public void Quit() => QuitRequested = true;
}
