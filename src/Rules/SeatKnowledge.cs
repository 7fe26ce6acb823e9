namespace Quorix.Rules;

/// <summary>
/// Everything one seat can honestly know during a hand, and nothing more: its own hand, the three
/// cards it passed (which the next seat holds until it plays them) and the three it received, every
/// card played, in order and by whom, the trick on the table, and what the play has shown about the
/// other hands. A seat that did not follow suit holds none of that suit; and as a computer seat
/// (East, North, West) always gives up a Quorix card when it must, one that discarded another card
/// holds neither Quorix card, and one that followed under a higher card of a Quorix card's suit
/// without playing it does not hold that Quorix card. The game builds it from its announcements
/// only, so no hidden card can reach a decision made from it.
/// </summary>
public readonly record struct SeatKnowledge
{
    public Seat Seat { get; init; }
    public CardSet Hand { get; init; }

    /// <summary>The cards this seat passed to the next seat.</summary>
    public CardSet Passed { get; init; }

    /// <summary>The cards the seat before passed to this one.</summary>
    public CardSet Received { get; init; }

    /// <summary>The cards each seat has played this hand, the current trick's included.</summary>
    public SeatSets PlayedBy { get; init; }

    /// <summary>The cards each other seat is known not to hold.</summary>
    public SeatSets Lacks { get; init; }

    /// <summary>The current trick, and who led it (or leads it next, while the table is empty).</summary>
    public TrickTable Table { get; init; }
    public Seat Leader { get; init; }

    /// <summary>The cards of the completed tricks.</summary>
    public CardSet Gone { get; init; }

    /// <summary>Every card played this hand, in order, with its seat; <see cref="PlayCount"/> of them.</summary>
    public PlayOrder Order { get; init; }

    public const int HandLength = 13;

    /// <summary>What the seat knows of the game's current hand: its deal, its own pass and the one it received, and every card played.</summary>
    public static SeatKnowledge Of(GameRecord game, Seat seat)
    {
        var moves = game.Moves;
        int start = moves.Count - 1;
        while (start >= 0 && moves[start].Kind != MoveKind.Deal)
            start--;
        if (start < 0)
            return default;
        var k = Dealt(seat, moves[start].Hands[seat]);
        var passes = new PassedCards();
        int passed = 0;
        for (int i = start + 1; i < moves.Count; i++)
        {
            var m = moves[i];
            if (m.Kind == MoveKind.Pass)
            {
                passes = passes.With(m.Seat, m.Cards);
                // Only its own three and the three handed to it: the other passes are not its to see.
                if (++passed == Seats.Count)
                    k = k.Exchanged(passes[seat].Set, passes[seat.Previous()].Set);
            }
            else if (m.Kind == MoveKind.Play)
                k = k.Played(m.Seat, m.Card);
        }
        return k;
    }

    /// <summary>A fresh hand: the seat knows its 13 cards and nothing else.</summary>
    public static SeatKnowledge Dealt(Seat seat, CardSet hand) => new() { Seat = seat, Hand = hand, Leader = seat };

    /// <summary>After the exchange: the three cards passed are gone from the hand, the three received are in it.</summary>
    public SeatKnowledge Exchanged(CardSet passed, CardSet received) =>
        this with { Hand = Hand.Except(passed).Union(received), Passed = passed, Received = received };

    /// <summary>A card played by a seat: it joins the trick, and a full trick goes to the seat that took it.</summary>
    public SeatKnowledge Played(Seat by, PlayingCard card)
    {
        var order = Order;
        order[PlayCount] = PlayOrder.Entry(by, card);
        var k = this with { PlayedBy = PlayedBy.Adding(by, CardSet.Empty.With(card)), Order = order };
        if (by == Seat)
            k = k with { Hand = Hand.Without(card) };
        if (Table.Count == 0)
            k = k with { Leader = by };
        else
            k = k with { Lacks = Lacks.Adding(by, Shown(by, card)) };
        var table = Table;
        table[by] = card;
        if (!table.IsFull)
            return k with { Table = table };
        return k with { Table = default, Gone = Gone.Union(SetOf(table)), Leader = table.Taker(Led, Leader) };
    }

    // What a follower's card shows it lacks, from the trick as it lay before the card.
    CardSet Shown(Seat by, PlayingCard card)
    {
        var led = Led;
        bool computer = by != Seat.South;
        if (card.Suit != led)
        {
            var lacks = CardSet.WholeSuit(led);
            return computer && !card.IsQuorix ? lacks.Union(ForcedPlay.QuorixCards) : lacks;
        }
        if (!computer)
            return CardSet.Empty;
        if (led == Suit.Spades && !card.IsQueenOfSpades && Table.HigherByOthers(by, Suit.Spades, Rank.Queen))
            return CardSet.Empty.With(PlayingCard.QueenOfSpades);
        if (led == Suit.Diamonds && !card.IsTenOfDiamonds && Table.HigherByOthers(by, Suit.Diamonds, Rank.Ten))
            return CardSet.Empty.With(PlayingCard.TenOfDiamonds);
        return CardSet.Empty;
    }

    /// <summary>The suit of the trick's first card, or none while the table is empty.</summary>
    public Suit Led => Table.Count == 0 ? Suit.None : Table[Leader].Suit;

    public int PlayCount => Gone.Count + Table.Count;

    /// <summary>The i-th card played this hand, and who played it.</summary>
    public (Seat Seat, PlayingCard Card) Play(int i) => (PlayOrder.SeatOf(Order[i]), PlayOrder.CardOf(Order[i]));

    /// <summary>The seat whose turn it is in the current trick.</summary>
    public Seat ToPlay => (Seat)(((int)Leader + Table.Count) % Seats.Count);

    public CardSet OnTable => SetOf(Table);

    /// <summary>The cards in the other seats' hands, which this seat cannot see.</summary>
    public CardSet Unseen => CardSet.All.Except(Hand).Except(Gone).Except(OnTable);

    /// <summary>How many cards a seat still holds.</summary>
    public int HandSize(Seat seat) => seat == Seat ? Hand.Count : HandLength - PlayedBy[seat].Count;

    /// <summary>The unseen cards a seat is known to hold: the next seat keeps what this seat passed it until it plays them.</summary>
    public CardSet Holds(Seat seat) => seat == Seat.Next() ? Passed.Intersect(Unseen) : CardSet.Empty;

    static CardSet SetOf(in TrickTable t) => CardSet.Empty.With(t.South).With(t.East).With(t.North).With(t.West);
}
