namespace Quorix.Rules;

/// <summary>
/// Who leads a hand: the seat after the first raised leader flag, the flags tested East, South,
/// North, West. A flag goes up for the seat that took the queen of spades in the last hand and for a
/// seat drawn at random as passing begins.
/// </summary>
public static class HandLeader
{
    static readonly Seat[] testOrder = { Seat.East, Seat.South, Seat.North, Seat.West };

    /// <summary>The leader, or null when no flag is raised.</summary>
    public static Seat? From(ReadOnlySpan<bool> flags)
    {
        foreach (var seat in testOrder)
            if (flags[(int)seat])
                return seat.Next();
        return null;
    }
}
