using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The four-colour deck: shown from the store when the settings start, stored when the player flips it.</summary>
public sealed class DeckSettings : Component
{
    public Toggle fourColour = null!;

    public override void Start() => fourColour.IsOn = GameSettings.FourColourDeck.Read(Prefs);

    public void SetFourColour(bool on) => GameSettings.FourColourDeck.Write(Prefs, on);
}
