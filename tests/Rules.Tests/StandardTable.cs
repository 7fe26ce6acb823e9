namespace Quorix.Rules.Tests;

/// <summary>
/// A hand at a table of standard seats, played one card at a time, with each seat's knowledge kept
/// from the plays as the game keeps it. A test may play any seat's card itself.
/// </summary>
public sealed class StandardTable
{
    readonly SeatKnowledge[] known = new SeatKnowledge[Seats.Count];
    readonly int[] points = new int[Seats.Count];
    readonly PlayingCard[] slots = new PlayingCard[13];

    /// <summary>The hands as dealt, each seat passing as a standard seat would when <paramref name="pass"/> is set.</summary>
    public StandardTable(SeatSets dealt, Seat leader, bool pass = false, int seed = 1)
    {
        var passes = new SeatSets();
        if (pass)
        {
            var random = new ExpertRandom();
            random.Reseed((ulong)seed);
            for (int s = 0; s < Seats.Count; s++)
            {
                int n = Fill(dealt[(Seat)s]);
                var (a, b, c) = PassChoice.Choose(slots.AsSpan(0, n), random);
                passes = passes.With((Seat)s, CardSet.Empty.With(slots[a]).With(slots[b]).With(slots[c]));
            }
        }
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            var k = SeatKnowledge.Dealt(seat, dealt[seat]);
            if (pass)
                k = k.Exchanged(passes[seat], passes[seat.Previous()]);
            known[s] = k with { Leader = leader };
        }
    }

    public SeatKnowledge Known(Seat seat) => known[(int)seat];

    /// <summary>The table before any card is played, with one seat's pass replaced: it goes to the next seat instead of the standard one.</summary>
    public StandardTable WithPass(Seat seat, CardSet pass)
    {
        var k = known[(int)seat];
        var next = known[(int)seat.Next()];
        var standard = k.Passed;
        known[(int)seat] = k with { Hand = k.Hand.Union(standard).Except(pass), Passed = pass };
        known[(int)seat.Next()] = next with { Hand = next.Hand.Except(standard).Union(pass), Received = pass };
        return this;
    }

    public Seat ToPlay => known[0].ToPlay;

    public bool Over => known[0].Gone.Count == 52;

    public int Points(Seat seat) => points[(int)seat];

    /// <summary>The hands as they are now, which no seat but the holder sees.</summary>
    public SeatSets Hands => new(known[0].Hand, known[1].Hand, known[2].Hand, known[3].Hand);

    /// <summary>The card the standard rules play for the seat to play.</summary>
    public PlayingCard StandardChoice()
    {
        var k = known[(int)ToPlay];
        int n = Fill(k.Hand);
        var view = new SeatView
        {
            Seat = k.Seat,
            Hand = slots.AsSpan(0, n),
            Table = k.Table,
            Leader = k.Leader,
            Leads = k.Table.Count == 0,
            SuitInPlay = k.Led,
            Gone = k.Gone,
            NotYetPlayed = CardSet.All.Except(k.Gone).Except(k.OnTable),
        };
        return ComputerPlay.Choose(view);
    }

    public void Play(PlayingCard card)
    {
        var seat = ToPlay;
        Assert.True(known[(int)seat].Hand.Contains(card), $"{seat} does not hold {card}");
        var table = known[0].Table;
        table[seat] = card;
        if (table.IsFull)
            points[(int)table.Taker(known[0].Led, known[0].Leader)] += table.Points;
        for (int s = 0; s < Seats.Count; s++)
            known[s] = known[s].Played(seat, card);
    }

    /// <summary>Plays standard cards until the seat is to play (or the hand is over).</summary>
    public void PlayUntil(Seat seat, int minimumGone = 0)
    {
        while (!Over && (ToPlay != seat || known[0].Gone.Count < minimumGone))
            Play(StandardChoice());
    }

    int Fill(CardSet hand)
    {
        int n = 0;
        foreach (var c in hand)
            slots[n++] = c;
        return n;
    }
}
