namespace Quorix.Rules;

/// <summary>
/// Tries a seat's candidate cards on guessed deals: deals are picked from the ones drawn, evenly
/// spaced through their summed weight (systematic resampling), each candidate is played into every
/// picked deal, the standard rules play the hand out for all four seats, and the candidate that
/// cost the seat the fewest points wins, ties to the earlier. Every candidate meets the same deals,
/// so the comparison is between cards, not between lucky and unlucky deals. Its buffers are its own.
/// </summary>
public sealed class DealTrial
{
    readonly Playout playout = new();
    readonly long[] cost = new long[SeatKnowledge.HandLength];

    public PlayingCard Cheapest(in SeatKnowledge k, ReadOnlySpan<PlayingCard> candidates, ReadOnlySpan<SeatSets> drawn, ReadOnlySpan<double> weight,
        double total, int deals, ExpertRandom random, StopToken stop)
    {
        int n = candidates.Length;
        Array.Clear(cost);
        var picks = new EvenPicks(total, deals, random);
        for (int d = 0; d < deals && !stop.Stopped; d++)
        {
            var hands = drawn[picks.Next(weight)];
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
}
