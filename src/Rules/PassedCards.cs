namespace Quorix.Rules;

/// <summary>The three cards each seat handed on, by the seat that passed them.</summary>
public readonly record struct PassedCards(Three South, Three East, Three North, Three West)
{
    public Three this[Seat from] => from switch
    {
        Seat.South => South,
        Seat.East => East,
        Seat.North => North,
        _ => West,
    };

    public PlayingCard this[Seat from, int place] => this[from][place];

    public PassedCards With(Seat from, Three three) => from switch
    {
        Seat.South => this with { South = three },
        Seat.East => this with { East = three },
        Seat.North => this with { North = three },
        _ => this with { West = three },
    };
}
