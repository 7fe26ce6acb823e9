namespace Quorix.Rules;

/// <summary>
/// Who leads a hand: two seats are marked, the one that took the queen of spades in the last hand
/// (before a game's first hand, the opening draw) and the one drawn as passing begins, and the
/// seat after the first of them in the order East, South, North, West leads.
/// </summary>
public static class LeaderChoice
{
    static readonly Seat[] testOrder = { Seat.East, Seat.South, Seat.North, Seat.West };

    public static Seat From(Seat marked, Seat drawn)
    {
        foreach (var seat in testOrder)
            if (seat == marked || seat == drawn)
                return seat.Next();
        throw new ArgumentOutOfRangeException(nameof(marked));
    }
}
