namespace Quorix.Rules;

/// <summary>
/// The four seats in the order of the ring: play and passing go South, East, North, West and back
/// to South, so each seat's next seat sits on its right.
/// </summary>
public enum Seat
{
    South = 0,
    East = 1,
    North = 2,
    West = 3,
}

public static class Seats
{
    public const int Count = 4;

    /// <summary>The seat that plays after this one, and receives its passed cards.</summary>
    public static Seat Next(this Seat seat) => (Seat)(((int)seat + 1) % Count);

    /// <summary>The seat that played just before this one (a computer seat's left).</summary>
    public static Seat Previous(this Seat seat) => (Seat)(((int)seat + 3) % Count);

    /// <summary>The seat across the table (a computer seat's front).</summary>
    public static Seat Opposite(this Seat seat) => (Seat)(((int)seat + 2) % Count);
}
