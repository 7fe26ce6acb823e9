namespace Quorix.Rules;

/// <summary>
/// Deals of the cards a seat cannot see that fit what it saw, as many as asked for: more are drawn
/// than kept, each is weighed by how well it explains the cards the others played, and the kept
/// ones are spread evenly through the summed weight. It reads the play as the expert seats do, but
/// more strictly: a deal keeps <see cref="Stray"/> of its weight for each card the standard rules
/// would not have played from it. The expert seats' 0.3 won them the most points; for the coach's
/// figures a stricter reading measured truer (docs/design.md, "The coach"). Its buffers are made
/// once, for the most deals it is asked for.
/// </summary>
public sealed class FittingDeals
{
    public const double Stray = 0.03;

    readonly DealSampler sampler = new();
    readonly HandReplay replay = new();
    readonly SeatSets[] drawn;
    readonly double[] weight;
    readonly SeatSets[] kept;
    readonly int drawsPerDeal;
    readonly int replayWork;

    public FittingDeals(int maxDeals, int drawsPerDeal, int replayWork)
    {
        this.drawsPerDeal = drawsPerDeal;
        this.replayWork = replayWork;
        drawn = new SeatSets[maxDeals * drawsPerDeal];
        weight = new double[maxDeals * drawsPerDeal];
        kept = new SeatSets[maxDeals];
    }

    /// <summary>The kept deals, <paramref name="deals"/> of them, valid until the next call.</summary>
    public ReadOnlySpan<SeatSets> Deal(in SeatKnowledge k, int deals, ExpertRandom random)
    {
        int played = k.PlayCount;
        int count = played == 0 ? deals : Math.Clamp(replayWork / played, deals, drawsPerDeal * deals);
        double total = 0;
        for (int i = 0; i < count; i++)
        {
            drawn[i] = sampler.Deal(k, random);
            weight[i] = played == 0 ? 1 : Math.Pow(Stray, replay.Misfits(k, drawn[i]));
            total += weight[i];
        }
        var picks = new EvenPicks(total, deals, random);
        for (int d = 0; d < deals; d++)
            kept[d] = drawn[picks.Next(weight.AsSpan(0, count))];
        return kept.AsSpan(0, deals);
    }
}
