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

    /// <summary>Puts the cards of the seat's hand it may play into <paramref name="into"/> and says how many there are.</summary>
    public static int Candidates(in SeatKnowledge k, CardSet allowed, Span<PlayingCard> into)
    {
        int n = 0;
        foreach (var c in allowed.Intersect(k.Hand))
            into[n++] = c;
        return n;
    }

    /// <summary>How many deals to play out for a fixed amount of work (cards played), as each candidate plays every card still to come in each deal.</summary>
    public static int DealsFor(in SeatKnowledge k, int candidates, int work, int min, int max)
    {
        int left = CardSet.All.Except(k.Gone).Count - k.Table.Count;
        return Math.Clamp(work / (candidates * left), min, max);
    }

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
