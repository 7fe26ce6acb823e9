/*
 * Tints a card white or grey by asking whether its holder could use it now; the colour changes
 * only when SetColour is called.
 */
using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Greys the player's cards that may not be played, or passed, right now.</summary>
public sealed class CardColourManager : Component
{
    static readonly Colour grey = new(0.5f, 0.5f, 0.5f, 1f);

    public Card c = null!;

    public override void Start() => c = GetComponent<Card>()!;

    public void SetColour() => c.spriteRenderer.Color = Allowed() ? Colour.White : grey;

    bool Allowed()
    {
        if (c.HoldingArea != null)
            return true;
        var p = c.HoldingSeat;
        if (p == null || p.IsComputer || !c.myTurn)
            return true;
        // While the passing area is active it alone decides, and the suit led isn't looked at.
        // With no game manager the suit is passed as 0.
        var gift = p.hand.gift;
        if (gift != null && gift.IsActiveAndEnabled)
            return gift.IsCardGiftable(c);
        return c.CardIsPlayable(p, c.gameManager?.suitInPlay ?? 0);
    }
}
