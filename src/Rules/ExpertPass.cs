namespace Quorix.Rules;

/// <summary>
/// An expert seat's choice of the three cards to pass from a fresh hand. Every three-card choice is
/// tried: deals of the other 39 cards are drawn, each seat's pass is the standard seats' (so the
/// seat meets what it would likely receive), the leader goes round the four seats, and the hand is
/// played out by the standard rules. Choices that do badly on a few deals drop out early, so the
/// last rounds spend their deals on the few that are close; every choice still in a round meets
/// the same deals. One instance serves one seat and one decision at a time; its buffers are made once.
/// </summary>
public sealed class ExpertPass
{
    /// <summary>The expert's rounds: deals played in the round, and choices kept for the next.</summary>
    public static readonly (int Deals, int Keep)[] ExpertRounds = { (5, 64), (20, 16), (60, 4), (160, 1) };

    readonly (int Deals, int Keep)[] rounds;
    readonly ExpertRandom random = new();
    readonly DealSampler sampler = new();
    readonly Playout playout = new();
    readonly CardSet[] triples = new CardSet[286];
    readonly long[] tripleCost = new long[286];
    readonly PlayingCard[] handSlots = new PlayingCard[SeatKnowledge.HandLength];

    public ExpertPass()
        : this(ExpertRounds)
    {
    }

    /// <param name="rounds">Deals played in each round, and choices kept for the next; the last keeps one.</param>
    public ExpertPass((int Deals, int Keep)[] rounds) => this.rounds = rounds;

    /// <summary>The three cards; with <paramref name="keepSuits"/> (the player's ta2ree3 rule off) only choices that rule lets through in some order.</summary>
    public CardSet Choose(Seat seat, CardSet hand, bool keepSuits, ulong seed, StopToken stop = default)
    {
        int n = Triples(hand, keepSuits);
        random.Reseed(seed);
        var fresh = SeatKnowledge.Dealt(seat, hand);
        Array.Clear(tripleCost);
        int dealNumber = 0;
        foreach (var (deals, keep) in rounds)
        {
            for (int d = 0; d < deals && !stop.Stopped; d++, dealNumber++)
            {
                var dealt = sampler.Deal(fresh, random);
                var passes = StandardPasses(dealt);
                var leader = (Seat)(dealNumber % Seats.Count);
                for (int i = 0; i < n; i++)
                {
                    playout.Start(dealt.Exchanged(passes.With(seat, triples[i])), default, leader, CardSet.Empty);
                    playout.Finish();
                    tripleCost[i] += playout.Points(seat);
                }
            }
            n = KeepBest(n, keep);
        }
        return triples[0];
    }

    int Triples(CardSet hand, bool keepSuits)
    {
        int n = 0;
        int k = 0;
        foreach (var c in hand)
            handSlots[k++] = c;
        var review = PassCounts.Review(handSlots.AsSpan(0, k));
        for (int a = 0; a < k; a++)
            for (int b = a + 1; b < k; b++)
                for (int c = b + 1; c < k; c++)
                    if (!keepSuits || Passable(review, handSlots[a], handSlots[b], handSlots[c]))
                        triples[n++] = CardSet.Empty.With(handSlots[a]).With(handSlots[b]).With(handSlots[c]);
        return n;
    }

    // Whether the player's pass rule lets the three cards into the area one after another, in some order.
    static bool Passable(in PassCounts review, PlayingCard a, PlayingCard b, PlayingCard c) =>
        InOrder(review, a, b, c) || InOrder(review, a, c, b) || InOrder(review, b, a, c)
        || InOrder(review, b, c, a) || InOrder(review, c, a, b) || InOrder(review, c, b, a);

    static bool InOrder(PassCounts n, PlayingCard first, PlayingCard second, PlayingCard third)
    {
        if (!PassRule.IsGiftable(first, n, ta2ree3: false, areaFull: false))
            return false;
        n = n.Added(first);
        if (!PassRule.IsGiftable(second, n, ta2ree3: false, areaFull: false))
            return false;
        return PassRule.IsGiftable(third, n.Added(second), ta2ree3: false, areaFull: false);
    }

    /// <summary>What each seat of the deal would pass as a standard seat.</summary>
    SeatSets StandardPasses(in SeatSets dealt)
    {
        var passes = new SeatSets();
        for (int s = 0; s < Seats.Count; s++)
        {
            int k = 0;
            foreach (var c in dealt[(Seat)s])
                handSlots[k++] = c;
            var (a, b, c3) = PassChoice.Choose(handSlots.AsSpan(0, k), random);
            passes = passes.With((Seat)s, CardSet.Empty.With(handSlots[a]).With(handSlots[b]).With(handSlots[c3]));
        }
        return passes;
    }

    /// <summary>Moves the cheapest choices so far to the front, in a stable order, and says how many stay.</summary>
    int KeepBest(int n, int keep)
    {
        for (int i = 1; i < n; i++)
        {
            var (t, c) = (triples[i], tripleCost[i]);
            int j = i - 1;
            for (; j >= 0 && tripleCost[j] > c; j--)
            {
                triples[j + 1] = triples[j];
                tripleCost[j + 1] = tripleCost[j];
            }
            triples[j + 1] = t;
            tripleCost[j + 1] = c;
        }
        return Math.Min(n, keep);
    }
}
