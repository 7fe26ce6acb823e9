using Quorix.Platform;

namespace Quorix.Game;

/// <summary>
/// Greys the player's cards that may not be played, or passed, right now, and dims the player's
/// whole hand a little while it waits for the others, so that its turn shows at a glance.
/// </summary>
public sealed class CardColourManager : Component
{
    static readonly Colour grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Colour resting = new(0.8f, 0.8f, 0.8f, 1f);

    public Card c = null!;

    public override void Start() => c = GetComponent<Card>()!;

    /// <summary>Shades the card for where it lies: the passing area and seat holding it, if any.</summary>
    public void SetColour(PassingArea? holdingArea, Player? holdingSeat) =>
        c.spriteRenderer.Color = Resting(holdingArea, holdingSeat) ? resting : Allowed(holdingArea, holdingSeat) ? Colour.White : grey;

    bool Resting(PassingArea? holdingArea, Player? p)
    {
        var gm = c.gameManager;
        return holdingArea == null && p != null && !p.IsComputer && gm != null && !gm.PassingOpen && !gm.SouthMayPlay;
    }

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
