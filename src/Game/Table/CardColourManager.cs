using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Greys the player's cards that may not be played, or passed, right now.</summary>
public sealed class CardColourManager : Component
{
    static readonly Colour grey = new(0.5f, 0.5f, 0.5f, 1f);

    public Card c = null!;

    public override void Start() => c = GetComponent<Card>()!;

    /// <summary>Shades the card for where it lies: the passing area and seat holding it, if any.</summary>
    public void SetColour(PassingArea? holdingArea, Player? holdingSeat) =>
        c.spriteRenderer.Color = Allowed(holdingArea, holdingSeat) ? Colour.White : grey;

    bool Allowed(PassingArea? holdingArea, Player? p)
    {
        var gm = c.gameManager;
        if (holdingArea != null || p == null || p.IsComputer || gm == null)
            return true;
        if (gm.PassingOpen)
            return gm.WhyNotPass(c).IsNone;
        return !gm.SouthMayPlay || gm.WhyNotPlay(c).IsNone;
    }
}
