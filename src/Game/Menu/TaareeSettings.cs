using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The ta2ree3 pass rule: on, any three cards may be passed; off, the player may not strip a suit.</summary>
public sealed class TaareeSettings : Component
{
    public Toggle toggleON = null!, toggleOFF = null!;

    public override void Start() => RefreshTa2ree3Button();

    public void SetTa2ree3(bool ta2ree3) => GameSettings.Ta2ree3.Write(Prefs, ta2ree3);

    public void RefreshTa2ree3Button()
    {
        bool on = GameSettings.Ta2ree3.Read(Prefs);
        OnOffToggles.Show(toggleON, toggleOFF, on);
        SetTa2ree3(on);
    }
}
