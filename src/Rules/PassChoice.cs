namespace Quorix.Rules;

/// <summary>
/// The three cards a computer seat passes: three suits from the passing table for its hand, then
/// for each suit in turn its highest card of that suit not yet picked, or, when the suit has run
/// out, a random card numbered 4 or higher. The random draw is the seats' only chance.
/// </summary>
public static class PassChoice
{
    /// <summary>The places in the hand (its 13 slots, all holding a card) of the three cards, in passing order.</summary>
    public static (int, int, int) Choose(ReadOnlySpan<PlayingCard> hand, IRandomRange random)
    {
        var (suit1, suit2, suit3) = PassingSuitTable.Choose(HandCensus.Of(hand));
        return PickThree(hand, suit1, suit2, suit3, random);
    }

    public static (int, int, int) PickThree(ReadOnlySpan<PlayingCard> hand, Suit suit1, Suit suit2, Suit suit3, IRandomRange random)
    {
        int first = Pick(hand, suit1, -1, -1, random);
        int second = Pick(hand, suit2, first, -1, random);
        int third = Pick(hand, suit3, first, second, random);
        return (first, second, third);
    }

    static int Pick(ReadOnlySpan<PlayingCard> hand, Suit suit, int taken1, int taken2, IRandomRange random)
    {
        int kept = -1;
        for (int i = 0; i < hand.Length; i++)
        {
            var c = hand[i];
            if (c.IsNone || i == taken1 || i == taken2)
                continue;
            if (c.Suit == suit && (kept < 0 || c.Number > hand[kept].Number))
                kept = i;
        }
        while (kept < 0)
        {
            // The draw is over the 13 places of a full hand, whatever the hand holds now.
            int i = random.Range(0, 13);
            if (i < hand.Length && !hand[i].IsNone && i != taken1 && i != taken2 && hand[i].Number > 3)
                kept = i;
        }
        return kept;
    }
}
