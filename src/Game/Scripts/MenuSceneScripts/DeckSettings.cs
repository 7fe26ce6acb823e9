using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The four-colour deck: shown from the store when the settings start, stored when the player flips it.</summary>
public sealed class DeckSettings : Component
{
    public Toggle fourColour = null!;

    public override void Start() => fourColour.IsOn = Prefs.GetInt(Constants.Prefs.FOUR_COLOUR_DECK, 0) != 0;

    public void SetFourColour(bool on) => Prefs.SetInt(Constants.Prefs.FOUR_COLOUR_DECK, on ? 1 : 0);
}
