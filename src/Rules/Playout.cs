namespace Quorix.Rules;

/// <summary>
/// Plays a hand out from a position with every seat choosing as the standard seats do, and counts
/// each seat's points from there on. The hands are kept as the game keeps them, sorted slots with
/// played places left empty, so the standard rules see what they would see at the table. Its buffers
/// are its own: a playout allocates nothing.
/// </summary>
public sealed class Playout
{
    const int Slots = SeatKnowledge.HandLength;

    readonly PlayingCard[] slots = new PlayingCard[Seats.Count * Slots];
    readonly int[] points = new int[Seats.Count];
    TrickTable table;
    Seat leader;
    CardSet gone;
    int inHands;

    /// <summary>Sets up the position: the four hands, the trick on the table and who led it, and the cards gone.</summary>
    public void Start(in SeatSets hands, in TrickTable trick, Seat trickLeader, CardSet goneCards)
    {
        inHands = 0;
        for (int s = 0; s < Seats.Count; s++)
        {
            int i = s * Slots;
            foreach (var c in hands[(Seat)s])
                slots[i++] = c;
            inHands += i - s * Slots;
            for (; i < (s + 1) * Slots; i++)
                slots[i] = PlayingCard.None;
            points[s] = 0;
        }
        table = trick;
        leader = trickLeader;
        gone = goneCards;
    }

    public Seat ToPlay => (Seat)(((int)leader + table.Count) % Seats.Count);

    public int Points(Seat seat) => points[(int)seat];

    /// <summary>The seat to play plays the card (it must hold it); a full trick goes to its taker.</summary>
    public void Play(PlayingCard card)
    {
        var seat = ToPlay;
        var hand = slots.AsSpan((int)seat * Slots, Slots);
        hand[hand.IndexOf(card)] = PlayingCard.None;
        inHands--;
        table[seat] = card;
        if (!table.IsFull)
            return;
        var taker = table.Taker(table[leader].Suit, leader);
        points[(int)taker] += table.Points;
        gone = gone.With(table.South).With(table.East).With(table.North).With(table.West);
        table = default;
        leader = taker;
    }

    /// <summary>Plays every card left, each seat by the standard rules.</summary>
    public void Finish()
    {
        while (inHands > 0)
            Play(Standard());
    }

    /// <summary>The card the standard rules choose for the seat to play.</summary>
    public PlayingCard Standard()
    {
        var seat = ToPlay;
        bool leads = table.Count == 0;
        var view = new SeatView
        {
            Seat = seat,
            Hand = slots.AsSpan((int)seat * Slots, Slots),
            Table = table,
            Leader = leader,
            Leads = leads,
            SuitInPlay = leads ? Suit.None : table[leader].Suit,
            Gone = gone,
            NotYetPlayed = CardSet.All.Except(gone).Without(table.South).Without(table.East).Without(table.North).Without(table.West),
        };
        return ComputerPlay.Choose(view);
    }
}
