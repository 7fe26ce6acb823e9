namespace Quorix.Rules;

/// <summary>
/// The cards a computer seat may play on the trick: any card when it leads; otherwise the suit led
/// when it holds it, and only its Quorix card of that suit once another seat has played higher in
/// it; void in the suit led, only a Quorix card while it holds one. The standard seats' rules keep
/// to this whatever the forced-Quorix setting says, and so do the expert seats.
/// </summary>
public static class ForcedPlay
{
    public static CardSet Allowed(CardSet hand, in TrickTable table, Seat seat, Suit led)
    {
        if (table.Count == 0)
            return hand;
        var suit = hand.OfSuit(led);
        if (suit.Count == 0)
        {
            var quorix = hand.Intersect(QuorixCards);
            return quorix.Count > 0 ? quorix : hand;
        }
        if (led == Suit.Spades && suit.Contains(PlayingCard.QueenOfSpades) && table.HigherByOthers(seat, Suit.Spades, Rank.Queen))
            return CardSet.Empty.With(PlayingCard.QueenOfSpades);
        if (led == Suit.Diamonds && suit.Contains(PlayingCard.TenOfDiamonds) && table.HigherByOthers(seat, Suit.Diamonds, Rank.Ten))
            return CardSet.Empty.With(PlayingCard.TenOfDiamonds);
        return suit;
    }

    public static readonly CardSet QuorixCards = CardSet.Empty.With(PlayingCard.QueenOfSpades).With(PlayingCard.TenOfDiamonds);
}
