/*
 * Holds four ints in a mutable struct, so assigning it copies the numbers and a change to the copy
 * leaves the source alone.
 */
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>A number per seat (points, scores), by seat.</summary>
public struct SeatScores
{
    public int South, East, North, West;

    public int this[Seat seat]
    {
        // West is the fallback arm: a value outside the four seats reads West, and the setter
        // matches.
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

    public override readonly string ToString() => $"S {South}, E {East}, N {North}, W {West}";
}
