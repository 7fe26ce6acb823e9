namespace Quorix.Rules;

/// <summary>
/// An expert seat's decisions, made from what the seat knows and nothing else. For a card, it deals
/// the unseen cards many times over in ways consistent with its knowledge, plays each of its
/// candidate cards into every one of those deals, lets the standard rules play the hand out for all
/// four seats, and keeps the card that cost it the fewest points on average. Every candidate meets
/// the same deals, so the comparison is between cards, not between lucky and unlucky deals.
/// The seat expects the others to play as the standard seats do, in what is still to come and in
/// what it has seen: it first draws several times more deals than it plays out, replays the hand
/// so far on each, and keeps a deal in proportion to how well it explains the cards the others
/// played (each card the standard rules would not have played from it weighs it down, never out,
/// as not every seat plays by those rules). The number of deals follows from a fixed amount of
/// work, so a decision takes about the same time wherever it falls in the hand, and a seed replays
/// it exactly. One instance serves one seat and one decision at a time; its buffers are made once.
/// </summary>
public sealed class ExpertPlayer
{
    /// <summary>Cards played in the playouts of one card decision, over all candidates and deals.</summary>
    public const int PlayWork = 250_000;
    public const int MinDeals = 24;
    public const int MaxDeals = 800;

    /// <summary>Deals drawn for each deal played out, at most, and cards replayed in weighing them, at most.</summary>
    public const int DrawsPerDeal = 8;
    public const int ReplayWork = 100_000;

    /// <summary>What a deal keeps of its weight for each card another seat played that the standard rules would not have played from it.</summary>
    public const double Stray = 0.3;

    /// <summary>The rounds of the pass search: deals played in the round, and candidates kept for the next.</summary>
    static readonly (int Deals, int Keep)[] passRounds = { (6, 64), (24, 16), (72, 4), (192, 1) };

    /// <summary>A deal's weight by how many cards it does not explain.</summary>
    static readonly double[] strayWeights = StrayWeights();

    readonly ExpertRandom random = new();
    readonly DealSampler sampler = new();
    readonly Playout playout = new();
    readonly HandReplay replay = new();
    readonly SeatSets[] drawn = new SeatSets[DrawsPerDeal * MaxDeals];
    readonly double[] weight = new double[DrawsPerDeal * MaxDeals];
    readonly PlayingCard[] candidates = new PlayingCard[SeatKnowledge.HandLength];
    readonly long[] cost = new long[SeatKnowledge.HandLength];
    readonly CardSet[] triples = new CardSet[286];
    readonly long[] tripleCost = new long[286];
    readonly PlayingCard[] handSlots = new PlayingCard[SeatKnowledge.HandLength];
    int drawnCount;

    static double[] StrayWeights()
    {
        var w = new double[53];
        for (int m = 0; m < w.Length; m++)
            w[m] = Math.Pow(Stray, m);
        return w;
    }

    /// <summary>The card to play, one of <paramref name="allowed"/> (which the caller takes from the table's rules for the seat).</summary>
    public PlayingCard ChooseCard(in SeatKnowledge k, CardSet allowed, ulong seed)
    {
        int n = 0;
        foreach (var c in allowed.Intersect(k.Hand))
            candidates[n++] = c;
        if (n <= 1)
            return n == 1 ? candidates[0] : PlayingCard.None;
        random.Reseed(seed);
        int left = CardSet.All.Except(k.Gone).Count - k.Table.Count;
        int deals = Math.Clamp(PlayWork / (n * left), MinDeals, MaxDeals);
        double total = Draw(k, deals);
        Array.Clear(cost);
        // Systematic resampling: deals evenly spaced through the drawn ones' summed weight.
        double step = total / deals, at = step * (random.Next() >> 11) * (1.0 / (1UL << 53)), passed = 0;
        int j = 0;
        for (int d = 0; d < deals; d++, at += step)
        {
            while (j < drawnCount - 1 && passed + weight[j] < at)
                passed += weight[j++];
            var hands = drawn[j];
            for (int i = 0; i < n; i++)
            {
                playout.Start(hands, k.Table, k.Leader, k.Gone);
                playout.Play(candidates[i]);
                playout.Finish();
                cost[i] += playout.Points(k.Seat);
            }
        }
        int best = 0;
        for (int i = 1; i < n; i++)
            if (cost[i] < cost[best])
                best = i;
        return candidates[best];
    }

    /// <summary>Draws the deals to choose from and weighs each by the cards the other seats played; returns their summed weight.</summary>
    double Draw(in SeatKnowledge k, int deals)
    {
        int played = k.PlayCount;
        drawnCount = played == 0 ? deals : Math.Clamp(ReplayWork / played, deals, DrawsPerDeal * deals);
        double total = 0;
        for (int i = 0; i < drawnCount; i++)
        {
            drawn[i] = sampler.Deal(k, random);
            weight[i] = strayWeights[replay.Misfits(k, drawn[i])];
            total += weight[i];
        }
        return total;
    }

    /// <summary>
    /// The three cards to pass from a fresh hand. Every three-card choice is tried: deals of the other
    /// 39 cards are drawn, each seat's pass is the standard seats' (so the seat learns what it would
    /// likely receive), the leader goes round the four seats, and the hand is played out. Choices
    /// that do badly on a few deals drop out early, so the last rounds spend their deals on the few
    /// that are close. With <paramref name="keepSuits"/> (the player's ta2ree3 rule off) only the
    /// choices that rule lets through in some order are tried.
    /// </summary>
    public CardSet ChoosePass(Seat seat, CardSet hand, bool keepSuits, ulong seed)
    {
        int n = Triples(hand, keepSuits);
        random.Reseed(seed);
        var fresh = SeatKnowledge.Dealt(seat, hand);
        Array.Clear(tripleCost);
        int dealNumber = 0;
        foreach (var (deals, keep) in passRounds)
        {
            for (int d = 0; d < deals; d++, dealNumber++)
            {
                var dealt = sampler.Deal(fresh, random);
                var passes = StandardPasses(dealt);
                var leader = (Seat)(dealNumber % Seats.Count);
                for (int i = 0; i < n; i++)
                {
                    playout.Start(Exchange(dealt, passes.With(seat, triples[i])), default, leader, CardSet.Empty);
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

    /// <summary>The hands after every seat has handed its three cards to the next.</summary>
    static SeatSets Exchange(in SeatSets dealt, in SeatSets passes)
    {
        var after = new SeatSets();
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            after = after.With(seat, dealt[seat].Except(passes[seat]).Union(passes[seat.Previous()]));
        }
        return after;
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
