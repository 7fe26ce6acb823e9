namespace Quorix.Rules;

/// <summary>
/// The beginner level: a new player's game, legal but naive. It passes its three highest cards,
/// whatever they are; leads the highest card of its longest suit, bar a Quorix card, to win the
/// trick; following, stays under the best card on the table when it can and otherwise plays its
/// highest card of the suit, as if taking the trick with a high card cost nothing; with no card of
/// the suit it throws away its highest card. It counts nothing, and now and then it loses the
/// thread and plays any card it may.
/// </summary>
public sealed class BeginnerDecisions : ISeatDecisions
{
    /// <summary>How often, in a hundred cards, the beginner plays any allowed card instead of its rule's.</summary>
    public const int Lapses = 15;

    readonly ExpertRandom random = new();

    public CardSet Pass(in SeatKnowledge dealt, bool keepSuits, ulong seed, StopToken stop)
    {
        var hand = dealt.Hand;
        // Highest first; where the pass rule keeps a card back, the next highest goes instead.
        Span<PlayingCard> byHeight = stackalloc PlayingCard[SeatKnowledge.HandLength];
        int n = 0;
        for (int number = Rank.Ace; number >= Rank.Two; number--)
            foreach (var suit in PassingOrder)
                if (hand.Contains(new PlayingCard(suit, number)))
                    byHeight[n++] = new PlayingCard(suit, number);
        for (int a = 0; a < n; a++)
            for (int b = a + 1; b < n; b++)
                for (int c = b + 1; c < n; c++)
                {
                    var three = new Three(byHeight[a], byHeight[b], byHeight[c]);
                    if (PassRule.Why(three, hand, ta2ree3: !keepSuits).IsNone)
                        return three.Set;
                }
        return CardSet.Empty;
    }

    // Among cards of one number, the ones a new player is keenest to be rid of come first.
    static readonly Suit[] PassingOrder = { Suit.Hearts, Suit.Spades, Suit.Diamonds, Suit.Clubs };

    public PlayingCard Card(in SeatKnowledge k, CardSet allowed, ulong seed, StopToken stop)
    {
        var mine = allowed.Intersect(k.Hand);
        if (mine.Count <= 1)
            return mine.Lowest;
        random.Reseed(seed);
        if (random.Range(0, 100) < Lapses)
            return Nth(mine, random.Range(0, mine.Count));
        if (k.Table.Count == 0)
            return Lead(mine);
        var led = k.Led;
        var suit = mine.OfSuit(led);
        if (suit.Count == 0)
            return Highest(mine);
        int best = k.Table.HighestByOthers(k.Seat, led);
        var under = CardSet.Empty;
        foreach (var c in suit)
            if (c.Number < best)
                under = under.With(c);
        return under.Count > 0 ? Highest(under) : Highest(suit);
    }

    static PlayingCard Lead(CardSet mine)
    {
        var longest = Suit.None;
        int most = 0;
        foreach (var suit in LeadingOrder)
        {
            int n = mine.OfSuit(suit).Without(PlayingCard.QueenOfSpades).Without(PlayingCard.TenOfDiamonds).Count;
            if (n > most)
                (longest, most) = (suit, n);
        }
        return longest == Suit.None ? mine.Lowest : Highest(mine.OfSuit(longest).Except(ForcedPlay.QuorixCards));
    }

    static readonly Suit[] LeadingOrder = { Suit.Clubs, Suit.Diamonds, Suit.Spades, Suit.Hearts };

    /// <summary>The highest-numbered card, the later suit first among equals.</summary>
    static PlayingCard Highest(CardSet set)
    {
        var best = PlayingCard.None;
        foreach (var c in set)
            if (best.IsNone || c.Number >= best.Number)
                best = c;
        return best;
    }

    static PlayingCard Nth(CardSet set, int n)
    {
        foreach (var c in set)
            if (n-- == 0)
                return c;
        return set.Lowest;
    }
}
