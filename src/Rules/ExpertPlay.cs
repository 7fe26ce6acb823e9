namespace Quorix.Rules;

/// <summary>
/// An expert seat's choice of a card, made from what the seat knows and nothing else. It deals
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
public sealed class ExpertPlay
{
    /// <summary>Cards played in the playouts of one card decision, over all candidates and deals.</summary>
    public const int PlayWork = 180_000;
    public const int MinDeals = 24;
    public const int MaxDeals = 800;

    /// <summary>Deals drawn for each deal played out, at most, and cards replayed in weighing them, at most.</summary>
    public const int DrawsPerDeal = 8;
    public const int ReplayWork = 80_000;

    /// <summary>What a deal keeps of its weight for each card another seat played that the standard rules would not have played from it.</summary>
    public const double Stray = 0.3;

    /// <summary>A deal's weight by how many cards it does not explain.</summary>
    static readonly double[] strayWeights = StrayWeights();

    readonly ExpertRandom random = new();
    readonly DealSampler sampler = new();
    readonly DealTrial trial = new();
    readonly HandReplay replay = new();
    // Room for the most deals a choice draws (a quarter of a megabyte), made at the first choice:
    // every game seats three computer players, and one at the standard level never makes one.
    SeatSets[]? drawn;
    double[]? weight;
    readonly PlayingCard[] candidates = new PlayingCard[SeatKnowledge.HandLength];
    int drawnCount;

    static double[] StrayWeights()
    {
        var w = new double[53];
        for (int m = 0; m < w.Length; m++)
            w[m] = Math.Pow(Stray, m);
        return w;
    }

    /// <summary>The card to play, one of <paramref name="allowed"/> (which the caller takes from the table's rules for the seat).</summary>
    public PlayingCard ChooseCard(in SeatKnowledge k, CardSet allowed, ulong seed, StopToken stop = default)
    {
        int n = DealTrial.Candidates(k, allowed, candidates);
        if (n <= 1)
            return n == 1 ? candidates[0] : PlayingCard.None;
        random.Reseed(seed);
        int deals = DealTrial.DealsFor(k, n, PlayWork, MinDeals, MaxDeals);
        double total = Draw(k, deals, stop);
        return trial.Cheapest(k, candidates.AsSpan(0, n), drawn!.AsSpan(0, drawnCount), weight!.AsSpan(0, drawnCount), total, deals, random, stop);
    }

    /// <summary>Draws the deals to choose from and weighs each by the cards the other seats played; returns their summed weight.</summary>
    double Draw(in SeatKnowledge k, int deals, StopToken stop)
    {
        int played = k.PlayCount;
        drawnCount = played == 0 ? deals : Math.Clamp(ReplayWork / played, deals, DrawsPerDeal * deals);
        drawn ??= new SeatSets[DrawsPerDeal * MaxDeals];
        weight ??= new double[DrawsPerDeal * MaxDeals];
        double total = 0;
        for (int i = 0; i < drawnCount && !stop.Stopped; i++)
        {
            drawn[i] = sampler.Deal(k, random);
            weight[i] = strayWeights[replay.Misfits(k, drawn[i])];
            total += weight[i];
        }
        return total;
    }
}
