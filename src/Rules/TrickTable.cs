namespace Quorix.Rules;

/// <summary>The four table places of the current trick, by seat; an empty place holds <see cref="PlayingCard.None"/>.</summary>
public record struct TrickTable
{
    public PlayingCard South, East, North, West;

    public PlayingCard this[Seat seat]
    {
        readonly get => seat switch { Seat.South => South, Seat.East => East, Seat.North => North, _ => West };
        set
        {
            switch (seat)
            {
                case Seat.South: South = value; break;
                case Seat.East: East = value; break;
                case Seat.North: North = value; break;
                default: West = value; break;
            }
        }
    }

    public readonly int Count => (South.IsNone ? 0 : 1) + (East.IsNone ? 0 : 1) + (North.IsNone ? 0 : 1) + (West.IsNone ? 0 : 1);

    public readonly bool IsFull => Count == Seats.Count;

    /// <summary>The seat that takes a full trick: the highest card of the suit led. South is tested first and
    /// needs only a number above 0, then East, North and West must beat the best so far; a trick with no
    /// card of the suit led leaves <paramref name="before"/> as the taker.</summary>
    public readonly Seat Taker(Suit suitLed, Seat before)
    {
        int best = 0;
        var taker = before;
        if (South.Suit == suitLed && South.Number > 0)
        {
            best = South.Number;
            taker = Seat.South;
        }
        Consider(East, Seat.East, suitLed, ref best, ref taker);
        Consider(North, Seat.North, suitLed, ref best, ref taker);
        Consider(West, Seat.West, suitLed, ref best, ref taker);
        return taker;
    }

    static void Consider(PlayingCard c, Seat seat, Suit suitLed, ref int best, ref Seat taker)
    {
        if (c.Suit == suitLed && c.Number > best)
        {
            best = c.Number;
            taker = seat;
        }
    }

    /// <summary>The penalty points of the cards on the table.</summary>
    public readonly int Points => South.Points + East.Points + North.Points + West.Points;

    public readonly bool HoldsQueenOfSpades => South.IsQueenOfSpades || East.IsQueenOfSpades || North.IsQueenOfSpades || West.IsQueenOfSpades;

    /// <summary>Whether a seat other than <paramref name="seat"/> has played a card of the suit above the number.</summary>
    public readonly bool HigherByOthers(Seat seat, Suit suit, int number)
    {
        for (int s = 0; s < Seats.Count; s++)
        {
            var c = this[(Seat)s];
            if ((Seat)s != seat && c.Suit == suit && c.Number > number)
                return true;
        }
        return false;
    }

    /// <summary>The highest number of the suit among the other seats' cards; 0 when they played none of it.</summary>
    public readonly int HighestByOthers(Seat seat, Suit suit)
    {
        int best = 0;
        for (int s = 0; s < Seats.Count; s++)
        {
            var c = this[(Seat)s];
            if ((Seat)s != seat && c.Suit == suit && c.Number > best)
                best = c.Number;
        }
        return best;
    }

    /// <summary>Whether every other seat has played: this seat plays last in the trick.</summary>
    public readonly bool OthersAllPlayed(Seat seat) =>
        !this[seat.Previous()].IsNone && !this[seat.Opposite()].IsNone && !this[seat.Next()].IsNone;

    /// <summary>Whether an other seat's card on the table is a Quorix card.</summary>
    public readonly bool QuorixByOthers(Seat seat) =>
        this[seat.Previous()].IsQuorix || this[seat.Opposite()].IsQuorix || this[seat.Next()].IsQuorix;
}
