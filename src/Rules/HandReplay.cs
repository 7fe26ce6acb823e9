namespace Quorix.Rules;

/// <summary>
/// Replays the hand so far on a guessed deal and counts the cards the other seats played that the
/// standard rules would not have played from it: how badly the guess explains what the seat saw.
/// </summary>
public sealed class HandReplay
{
    readonly Playout playout = new();

    public int Misfits(in SeatKnowledge k, in SeatSets deal)
    {
        Span<int> bySeat = stackalloc int[Seats.Count];
        Misfits(k, deal, bySeat);
        return bySeat[0] + bySeat[1] + bySeat[2] + bySeat[3];
    }

    /// <summary>The misfits seat by seat, into <paramref name="bySeat"/> (four places; the seat's own stays 0).</summary>
    public void Misfits(in SeatKnowledge k, in SeatSets deal, Span<int> bySeat)
    {
        bySeat.Clear();
        int played = k.PlayCount;
        if (played == 0)
            return;
        // The hands as they were after the exchange: what each holds now and what it has played.
        var dealt = new SeatSets();
        for (int s = 0; s < Seats.Count; s++)
            dealt = dealt.With((Seat)s, deal[(Seat)s].Union(k.PlayedBy[(Seat)s]));
        playout.Start(dealt, default, k.Play(0).Seat, CardSet.Empty);
        for (int i = 0; i < played; i++)
        {
            var (seat, card) = k.Play(i);
            if (seat != k.Seat && playout.Standard() != card)
                bySeat[(int)seat]++;
            playout.Play(card);
        }
    }
}
