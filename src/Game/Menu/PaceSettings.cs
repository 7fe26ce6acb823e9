using Quorix.Platform;

namespace Quorix.Game;

/// <summary>After each trick: the table goes on by itself (the default), or waits for a click. The table reads it at every trick.</summary>
public sealed class PaceSettings : Component
{
    public Toggle toggleGoOn = null!, toggleWait = null!;

    public override void OnEnable() => OnOffToggles.Show(toggleWait, toggleGoOn, GameSettings.WaitAfterTrick.Read(Prefs));

    public void SetWait(bool wait) => GameSettings.WaitAfterTrick.Write(Prefs, wait);
}
