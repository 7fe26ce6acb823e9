namespace Quorix.Rules;

/// <summary>
/// Whether the player may move a card into the passing area. With the ta2ree3 rule on, any card
/// while a place is free. Off, the last card of a suit must stay, except the last spade when every
/// spade held at review was the queen or higher, and the last diamond when every diamond was the
/// ten or higher.
/// </summary>
public static class PassRule
{
    public static bool IsGiftable(PlayingCard c, in PassCounts n, bool ta2ree3, bool areaFull)
    {
        if (areaFull)
            return false;
        if (ta2ree3)
            return true;
        if (c.Suit == Suit.Hearts && n.Hearts >= 2) return true;
        if (c.Suit == Suit.Clubs && n.Clubs >= 2) return true;
        if (c.Suit == Suit.Diamonds && n.Diamonds >= 2) return true;
        if (c.Suit == Suit.Spades && n.Spades >= 2) return true;
        if (c.Suit == Suit.Spades && n.Spades == 1 && c.Number >= Rank.Queen && n.AboveBlack == (n.BlackQuorix ? 0 : 1)) return true;
        if (c.Suit == Suit.Diamonds && n.Diamonds == 1 && c.Number >= Rank.Ten && n.AboveRed == (n.RedQuorix ? 0 : 1)) return true;
        return false;
    }

    /// <summary>
    /// Why the card may not join the cards already chosen from the hand, or <see cref="Refusal.None"/>.
    /// A card taken back restores the counts exactly, so only the cards chosen now count, not the
    /// order they came in.
    /// </summary>
    public static Refusal Why(PlayingCard card, CardSet hand, CardSet chosen, bool ta2ree3)
    {
        if (!hand.Contains(card))
            return new Refusal(RefusalKind.NotHeld);
        if (chosen.Contains(card))
            return new Refusal(RefusalKind.NotThreeCards);
        if (chosen.Count >= 3)
            return new Refusal(RefusalKind.AreaFull);
        if (ta2ree3)
            return Refusal.None;
        Span<PlayingCard> cards = stackalloc PlayingCard[SeatKnowledge.HandLength];
        var counts = PassCounts.Review(hand.CopyTo(cards));
        foreach (var c in chosen)
            counts = counts.Added(c);
        return IsGiftable(card, counts, ta2ree3: false, areaFull: false) ? Refusal.None : new Refusal(RefusalKind.KeepLastOfSuit);
    }

    /// <summary>Why the three may not be passed from the hand, or <see cref="Refusal.None"/>: they must be able to go in one after another, in some order.</summary>
    public static Refusal Why(Three three, CardSet hand, bool ta2ree3)
    {
        if (!three.IsDistinct)
            return new Refusal(RefusalKind.NotThreeCards);
        if (!hand.Contains(three.Left) || !hand.Contains(three.Middle) || !hand.Contains(three.Right))
            return new Refusal(RefusalKind.NotHeld);
        for (int first = 0; first < 3; first++)
            for (int second = 0; second < 3; second++)
            {
                if (second == first)
                    continue;
                var a = three[first];
                var b = three[second];
                var c = three[3 - first - second];
                if (Why(a, hand, CardSet.Empty, ta2ree3).IsNone
                    && Why(b, hand, CardSet.Empty.With(a), ta2ree3).IsNone
                    && Why(c, hand, CardSet.Empty.With(a).With(b), ta2ree3).IsNone)
                    return Refusal.None;
            }
        return new Refusal(RefusalKind.KeepLastOfSuit);
    }
}
