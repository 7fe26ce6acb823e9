namespace Quorix.Rules;

/// <summary>A number per seat (points, scores), by seat.</summary>
public record struct SeatScores
{
    public int South, East, North, West;

    public int this[Seat seat]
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

    public readonly int Total => South + East + North + West;

    /// <summary>The fewest points of the four.</summary>
    public readonly int Lowest => Math.Min(Math.Min(South, East), Math.Min(North, West));

    /// <summary>The most points of the four.</summary>
    public readonly int Highest => Math.Max(Math.Max(South, East), Math.Max(North, West));

    public override readonly string ToString() => $"S {South}, E {East}, N {North}, W {West}";
}
