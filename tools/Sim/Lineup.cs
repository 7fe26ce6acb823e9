using Quorix.Game.Computers;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// Who sits in each chair of a simulated game: South's player (null: a random legal player, the
/// default; otherwise a computer player of that level) and the three computer seats' levels.
/// </summary>
public sealed record Lineup(ComputerLevel? South, ComputerLevel East, ComputerLevel North, ComputerLevel West)
{
    public static readonly Lineup Default = new(null, ComputerLevel.Standard, ComputerLevel.Standard, ComputerLevel.Standard);

    /// <summary>Four seats of one level.</summary>
    public static Lineup All(ComputerLevel level) => new(level, level, level, level);

    /// <summary>A table of one level with another in one chair.</summary>
    public static Lineup OneAmong(ComputerLevel one, Seat chair, ComputerLevel others) => All(others).With(chair, one);

    /// <summary>The level in a chair; South's is Standard when it plays at random.</summary>
    public ComputerLevel this[Seat seat] => seat switch
    {
        Seat.South => South ?? ComputerLevel.Standard,
        Seat.East => East,
        Seat.North => North,
        _ => West,
    };

    public Lineup With(Seat seat, ComputerLevel level) => seat switch
    {
        Seat.South => this with { South = level },
        Seat.East => this with { East = level },
        Seat.North => this with { North = level },
        _ => this with { West = level },
    };
}
