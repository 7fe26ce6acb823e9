namespace Quorix.Rules;

/// <summary>One set of cards for each seat: the cards each has played, or is known not to hold, or holds in a sampled deal.</summary>
public readonly record struct SeatSets(CardSet South, CardSet East, CardSet North, CardSet West)
{
    public CardSet this[Seat seat] => seat switch
    {
        Seat.South => South,
        Seat.East => East,
        Seat.North => North,
        _ => West,
    };

    public SeatSets With(Seat seat, CardSet set) => seat switch
    {
        Seat.South => this with { South = set },
        Seat.East => this with { East = set },
        Seat.North => this with { North = set },
        _ => this with { West = set },
    };

    /// <summary>The hands after every seat has handed its three cards (<paramref name="passes"/>) to the next.</summary>
    public SeatSets Exchanged(in SeatSets passes)
    {
        var after = new SeatSets();
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            after = after.With(seat, this[seat].Except(passes[seat]).Union(passes[seat.Previous()]));
        }
        return after;
    }

    /// <summary>The seat's set with the cards added.</summary>
    public SeatSets Adding(Seat seat, CardSet cards) => With(seat, new CardSet(this[seat].Bits | cards.Bits));
}
