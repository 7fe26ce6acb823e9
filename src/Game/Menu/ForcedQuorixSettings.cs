using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The forced-Quorix rule: on, a Quorix card must be given up when beaten on the table or when the led suit is out.</summary>
public sealed class ForcedQuorixSettings : Component
{
    public Toggle toggleON = null!, toggleOFF = null!;

    public override void Start() => RefreshForcedButton();

    public void SetForcedQuorix(bool forced) => GameSettings.ForcedQuorix.Write(Prefs, forced);

    public void RefreshForcedButton()
    {
        bool on = GameSettings.ForcedQuorix.Read(Prefs);
        OnOffToggles.Show(toggleON, toggleOFF, on);
        SetForcedQuorix(on);
    }
}
