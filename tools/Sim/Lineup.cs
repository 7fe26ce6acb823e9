using Quorix.Game;

namespace Quorix.Sim;

/// <summary>Who plays South in a simulated game: a random legal player (the default), the standard rules or an expert.</summary>
public enum SouthPlay
{
    Random,
    Rule,
    Expert,
}

/// <summary>Who sits in each chair of a simulated game: South's player and the three computer seats' levels.</summary>
public sealed record Lineup(SouthPlay South, ComputerLevel East, ComputerLevel North, ComputerLevel West)
{
    public static readonly Lineup Default = new(SouthPlay.Random, ComputerLevel.Standard, ComputerLevel.Standard, ComputerLevel.Standard);

    /// <summary>The level of a computer seat, by its place in <see cref="GameSceneRefs.Players"/> (1 East, 2 North, 3 West).</summary>
    public ComputerLevel Seat(int seat) => seat switch
    {
        1 => East,
        2 => North,
        _ => West,
    };

    public bool HasExpert => South == SouthPlay.Expert || East == ComputerLevel.Expert || North == ComputerLevel.Expert || West == ComputerLevel.Expert;
}
