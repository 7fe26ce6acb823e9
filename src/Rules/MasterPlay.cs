namespace Quorix.Rules;

/// <summary>
/// A master seat's choice of a card: the expert's search (<see cref="ExpertPlay"/>) with several
/// times the deals, and a reading of the play that does not take the other seats for standard
/// seats. Each other seat's cards are read two ways at once, as a seat that keeps to the standard
/// rules but for a rare slip and as one that plays a game of its own, so a deal weighs by how well
/// it explains each seat's cards under whichever reading fits that seat better: against standard
/// seats the guesses close in on the cards they hold, against anyone else the reading stays loose.
/// Every candidate meets the same deals, a seed replays a decision exactly, and one instance serves
/// one seat and one decision at a time with buffers made once.
/// </summary>
public sealed class MasterPlay
{
    /// <summary>Cards played in the playouts of one card decision, over all candidates and deals.</summary>
    public const int PlayWork = 700_000;
    public const int MinDeals = 60;
    public const int MaxDeals = 3_000;

    /// <summary>Deals drawn for each deal played out, at most, and cards replayed in weighing them, at most.</summary>
    public const int DrawsPerDeal = 16;
    public const int ReplayWork = 300_000;

    /// <summary>What a deal keeps of its weight for each card a seat played that the standard rules would not have, in the two readings.</summary>
    public const double Slip = 0.05, OwnGame = 0.6;

    /// <summary>
    /// What a deal keeps of its weight, read as a standard passer, for each card the seat that
    /// passed to this one holds above a card of the same suit it passed: a standard seat passes the
    /// highest of a suit, so each such card must have come to it in the pass it received, which does
    /// happen (it is most often high cards); more than three cannot.
    /// </summary>
    public const double Handed = 0.3;

    static readonly double[] slips = Powers(Slip), ownGame = Powers(OwnGame), handed = Powers(Handed);

    readonly ExpertRandom random = new();
    readonly DealSampler sampler = new();
    readonly DealTrial trial = new();
    readonly HandReplay replay = new();
    readonly SeatSets[] drawn = new SeatSets[DrawsPerDeal * MaxDeals];
    readonly double[] weight = new double[DrawsPerDeal * MaxDeals];
    readonly PlayingCard[] candidates = new PlayingCard[SeatKnowledge.HandLength];
    int drawnCount;

    static double[] Powers(double x)
    {
        var w = new double[SeatKnowledge.HandLength + 1];
        for (int m = 0; m < w.Length; m++)
            w[m] = Math.Pow(x, m);
        return w;
    }

    /// <summary>A deal's weight for one seat, half under each reading: the cards it played that the deal does not explain, and as a standard passer, for the seat that passed to this one, the cards it holds above what it passed.</summary>
    static double SeatWeight(int misfits, int above)
    {
        double rule = above > 3 ? 0 : slips[misfits] * handed[above];
        return 0.5 * rule + 0.5 * ownGame[misfits];
    }

    /// <summary>The cards the seat before holds, or held after the exchange, above the lowest card of a suit it passed this seat, other than those passed.</summary>
    static int AboveReceived(in SeatKnowledge k, in SeatSets deal)
    {
        var passer = k.Seat.Previous();
        var held = deal[passer].Union(k.PlayedBy[passer]);
        int above = 0;
        foreach (var c in held)
        {
            var passedOfSuit = k.Received.OfSuit(c.Suit);
            if (passedOfSuit.Count > 0 && c.Number > passedOfSuit.Lowest.Number && !passedOfSuit.Contains(c))
                above++;
        }
        return above;
    }

    /// <summary>The card to play, one of <paramref name="allowed"/>.</summary>
    public PlayingCard ChooseCard(in SeatKnowledge k, CardSet allowed, ulong seed, StopToken stop = default)
    {
        int n = DealTrial.Candidates(k, allowed, candidates);
        if (n <= 1)
            return n == 1 ? candidates[0] : PlayingCard.None;
        random.Reseed(seed);
        int deals = DealTrial.DealsFor(k, n, PlayWork, MinDeals, MaxDeals);
        double total = Draw(k, deals, stop);
        return trial.Cheapest(k, candidates.AsSpan(0, n), drawn.AsSpan(0, drawnCount), weight.AsSpan(0, drawnCount), total, deals, random, stop);
    }

    /// <summary>Draws the deals to choose from and weighs each by the cards the other seats played; returns their summed weight.</summary>
    double Draw(in SeatKnowledge k, int deals, StopToken stop)
    {
        // The pass received says something from the first card on, each card played more; a draw costs about a hand's cards besides its replay.
        drawnCount = Math.Clamp(ReplayWork / (k.PlayCount + SeatKnowledge.HandLength), deals, DrawsPerDeal * deals);
        Span<int> misfits = stackalloc int[Seats.Count];
        var passer = k.Seat.Previous();
        double total = 0;
        for (int i = 0; i < drawnCount && !stop.Stopped; i++)
        {
            drawn[i] = sampler.Deal(k, random);
            replay.Misfits(k, drawn[i], misfits);
            double w = 1;
            for (int s = 0; s < Seats.Count; s++)
                if ((Seat)s != k.Seat)
                    w *= SeatWeight(misfits[s], (Seat)s == passer ? AboveReceived(k, drawn[i]) : 0);
            weight[i] = w;
            total += w;
        }
        return total;
    }
}
