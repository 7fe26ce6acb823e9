using Quorix.Game;
using Quorix.Platform.Headless;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// The first hand of a seeded game played by the table's own director with no view and no waits:
/// the same chance (the session's source seeded alike), the same order of decisions, the computer
/// seats at the lineup's levels on the seats' seed of the seed, and South a computer player in the
/// person's chair, held to the person's rules and passing by its own chance, as
/// <see cref="ComputerSouth"/> stands in for the player at the table. The record refuses anything
/// illegal, and a refusal stops the run with the move it refused.
/// </summary>
public static class TableHand
{
    /// <summary>The game as its first hand ended; <paramref name="decided"/> hears every thinking seat's decision.</summary>
    public static GameRecord Play(HeadlessHost host, ulong seed, GameRules rules, Lineup lineup, Action<ComputerLevel, bool, TimeSpan>? decided = null)
    {
        var engine = host.Engine;
        var table = new TableDirector(engine.Routines, new Platform.Clock(engine.Time), new Platform.GameRandom(seed), TablePace.Immediate(),
            Platform.SeparateSeed.From(seed));
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            var computer = new ComputerSeat(seat, inline: true, seat == Seat.South ? new SystemRange(unchecked((int)(seed * 2654435761UL))) : null);
            computer.PinLevel(lineup[seat]);
            if (decided != null)
                computer.Mind.Decided += (took, pass, level) => decided(level, pass, took);
            table.Sit(seat, computer, person: seat == Seat.South);
        }
        GameRecord? ended = null;
        table.Events.HandEnded += _ => ended ??= table.Record.Copy();
        try
        {
            table.Open(GameStart.NewGame(), new RuleOptions(rules.Ta2ree3, rules.Forced), rules.Score);
            for (int frame = 0; ended == null; frame++)
            {
                if (frame == MaxFrames)
                    throw new InvariantBroken($"seed {seed}: the first hand did not end within {MaxFrames} frames");
                table.Update();
                host.Step();
            }
        }
        catch (InvalidOperationException refused)
        {
            throw new InvariantBroken($"seed {seed}: {refused.Message}");
        }
        finally
        {
            table.Close();
        }
        return ended;
    }

    // A hand at no pace takes about a hundred and fifty frames.
    const int MaxFrames = 5000;

    sealed class SystemRange(int seed) : IRandomRange
    {
        readonly Random source = new(seed);

        public int Range(int minInclusive, int maxExclusive) => source.Next(minInclusive, maxExclusive);
    }
}
