namespace Quorix.Rules;

/// <summary>
/// Answers a <see cref="ChoiceQuestion"/> with the expert seats' means, from what the seat saw and
/// nothing else. A card's question: deals that fit what the seat saw are drawn, every card it may
/// play meets each of them, and the standard rules play the hand out for all four seats. A pass's
/// question: every three it may pass meets deals of the other 39 cards, each other seat passing as
/// a standard seat, then the hand is played out from the seat that leads; the weakest threes drop
/// out after a few deals, and the few left, with the three chosen, are weighed again on fresh
/// deals, so that the best is not the one that happened to meet the luckiest deals. More deals
/// than a seat at the table plays out: the answers are read as numbers, not only as a ranking. One
/// instance answers one question at a time; its buffers are its own.
/// </summary>
public sealed class ChoiceWeigher
{
    /// <summary>Cards played out for one card question, over all its cards and deals.</summary>
    public const int CardWork = 400_000;
    public const int MinDeals = 100;
    public const int MaxDeals = 2000;

    /// <summary>The pass's rounds: deals in the round, and threes kept for the next (the chosen three always stays).</summary>
    static readonly (int Deals, int Keep)[] passRounds = { (5, 48), (20, 12), (60, 4) };

    /// <summary>Fresh deals on which the threes left are weighed.</summary>
    public const int PassDeals = 480;

    readonly ExpertRandom random = new();
    readonly FittingDeals fitting = new(MaxDeals, drawsPerDeal: 4, replayWork: 200_000);
    readonly DealSampler sampler = new();
    readonly Playout playout = new();
    readonly PlayingCard[] cards = new PlayingCard[SeatKnowledge.HandLength];
    readonly CardSet[] threes = new CardSet[286];
    readonly long[] cost = new long[286];

    public Weighing Weigh(in ChoiceQuestion q) => q.Pass ? WeighPass(q) : WeighCard(q);

    Weighing WeighCard(in ChoiceQuestion q)
    {
        var k = q.Knowledge;
        int n = q.Options.CopyTo(cards).Length;
        random.Reseed(q.Seed);
        int left = CardSet.All.Except(k.Gone).Count - k.Table.Count;
        int deals = Math.Clamp(CardWork / (Math.Max(n, 1) * left), MinDeals, MaxDeals);
        var sums = new long[n];
        foreach (var hands in fitting.Deal(k, deals, random))
            for (int i = 0; i < n; i++)
            {
                playout.Start(hands, k.Table, k.Leader, k.Gone);
                playout.Play(cards[i]);
                playout.Finish();
                sums[i] += playout.Points(k.Seat);
            }
        var choices = new WeighedChoice[n];
        for (int i = 0; i < n; i++)
            choices[i] = new WeighedChoice(CardSet.Empty.With(cards[i]), (double)sums[i] / deals);
        return BestFirst(choices);
    }

    Weighing WeighPass(in ChoiceQuestion q)
    {
        int n = Threes(q);
        random.Reseed(q.Seed);
        Array.Clear(cost);
        foreach (var (deals, keep) in passRounds)
        {
            PlayPasses(q, n, deals);
            n = KeepBest(n, keep, q.Chosen);
        }
        Array.Clear(cost, 0, n);
        PlayPasses(q, n, PassDeals);
        var choices = new WeighedChoice[n];
        for (int i = 0; i < n; i++)
            choices[i] = new WeighedChoice(threes[i], (double)cost[i] / PassDeals);
        return BestFirst(choices);
    }

    // Every three the seat may pass, the chosen three first so that it is never dropped.
    int Threes(in ChoiceQuestion q)
    {
        var hand = q.Options.CopyTo(cards);
        int n = 0;
        if (q.Chosen.Count == 3)
            threes[n++] = q.Chosen;
        for (int a = 0; a < hand.Length; a++)
            for (int b = a + 1; b < hand.Length; b++)
                for (int c = b + 1; c < hand.Length; c++)
                {
                    var three = new Three(hand[a], hand[b], hand[c]);
                    if (three.Set != q.Chosen && PassRule.Why(three, q.Options, ta2ree3: !q.KeepSuits).IsNone)
                        threes[n++] = three.Set;
                }
        return n;
    }

    void PlayPasses(in ChoiceQuestion q, int n, int deals)
    {
        var seat = q.Seat;
        var fresh = SeatKnowledge.Dealt(seat, q.Options);
        for (int d = 0; d < deals; d++)
        {
            var dealt = sampler.Deal(fresh, random);
            var passes = new SeatSets();
            for (int s = 1; s < Seats.Count; s++)
            {
                var other = (Seat)(((int)seat + s) % Seats.Count);
                var hand = dealt[other].CopyTo(cards);
                var (a, b, c) = PassChoice.Choose(hand, random);
                passes = passes.With(other, CardSet.Empty.With(hand[a]).With(hand[b]).With(hand[c]));
            }
            for (int i = 0; i < n; i++)
            {
                playout.Start(dealt.Exchanged(passes.With(seat, threes[i])), default, q.Leader, CardSet.Empty);
                playout.Finish();
                cost[i] += playout.Points(seat);
            }
        }
    }

    // The cheapest threes so far to the front, the chosen one kept among them; says how many stay.
    int KeepBest(int n, int keep, CardSet chosen)
    {
        Array.Sort(cost, threes, 0, n);
        if (n <= keep)
            return n;
        int at = Array.IndexOf(threes, chosen, 0, n);
        if (at >= keep)
        {
            (threes[keep - 1], threes[at]) = (threes[at], threes[keep - 1]);
            (cost[keep - 1], cost[at]) = (cost[at], cost[keep - 1]);
        }
        return keep;
    }

    // Fewest points first; even ones in the order of their lowest cards.
    static Weighing BestFirst(WeighedChoice[] choices)
    {
        Array.Sort(choices, (a, b) => a.Points != b.Points ? a.Points.CompareTo(b.Points) : a.Cards.Bits.CompareTo(b.Cards.Bits));
        return new Weighing(choices);
    }
}
