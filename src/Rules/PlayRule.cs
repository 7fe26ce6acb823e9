namespace Quorix.Rules;

/// <summary>
/// Which cards a seat may play on the trick: any card when it leads; otherwise the suit led while it
/// holds it. Under the forced-Quorix rule a Quorix card must also go when an opponent has played
/// higher in its suit, or when the seat cannot follow (see <see cref="ForcedPlay"/>). The computer
/// seats always play under that rule; the player at South as the setting says.
/// </summary>
public static class PlayRule
{
    public static CardSet Allowed(CardSet hand, in TrickTable trick, Seat seat, Suit led, bool forced)
    {
        if (forced)
            return ForcedPlay.Allowed(hand, trick, seat, led);
        if (trick.Count == 0)
            return hand;
        var suit = hand.OfSuit(led);
        return suit.Count > 0 ? suit : hand;
    }

    /// <summary>Why the card may not be played, or <see cref="Refusal.None"/> when it may.</summary>
    public static Refusal Why(PlayingCard card, CardSet hand, in TrickTable trick, Seat seat, Suit led, bool forced)
    {
        if (!hand.Contains(card))
            return new Refusal(RefusalKind.NotHeld);
        var allowed = Allowed(hand, trick, seat, led, forced);
        if (allowed.Contains(card))
            return Refusal.None;
        if (card.Suit != led && hand.OfSuit(led).Count > 0)
            return new Refusal(RefusalKind.FollowSuit, led);
        return new Refusal(RefusalKind.ForcedQuorix, Cards: allowed);
    }
}
