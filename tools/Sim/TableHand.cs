using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Platform;
using Quorix.Platform.Headless;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// The first hand of a game played by the table's own director with no view and no waits: the
/// same order of decisions as at the table, the seats answering through the same questions. The
/// record refuses anything illegal, and a refusal stops the run with the move it refused.
/// </summary>
public static class TableHand
{
    /// <summary>
    /// A seeded game's first hand, as the table plays it: the same chance (the session's source seeded
    /// alike), the computer seats at the lineup's levels on the seats' seed of the seed, and South a
    /// computer player in the person's chair, held to the person's rules and passing by its own chance,
    /// as <see cref="Quorix.Game.Drivers.ComputerSouth"/> stands in for the player at the table.
    /// <paramref name="decided"/> hears every thinking seat's decision.
    /// </summary>
    public static GameRecord Play(HeadlessHost host, ulong seed, GameRules rules, Lineup lineup, Action<ComputerLevel, bool, TimeSpan>? decided = null)
    {
        var seats = new ISeat[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            var computer = new ComputerSeat(seat, inline: true, seat == Seat.South ? new SystemRange(unchecked((int)(seed * 2654435761UL))) : null);
            computer.PinLevel(lineup[seat]);
            if (decided != null)
                computer.Mind.Decided += (took, pass, level) => decided(level, pass, took);
            seats[s] = computer;
        }
        return Play(host, new GameRandom(seed), SeparateSeed.From(seed), rules, seats, GameStart.NewGame());
    }

    /// <summary>The first hand of a game begun as <paramref name="start"/> says, the seats in ring order and South in the person's chair.</summary>
    public static GameRecord Play(HeadlessHost host, GameRandom chance, ulong seatSeed, GameRules rules, ISeat[] seats, GameStart start)
    {
        var engine = host.Engine;
        var table = new TableDirector(engine.Routines, new Clock(engine.Time), chance, TablePace.Immediate(), seatSeed);
        for (int s = 0; s < Seats.Count; s++)
            table.Sit((Seat)s, seats[s], person: s == (int)Seat.South);
        GameRecord? ended = null;
        table.Events.HandEnded += _ => ended ??= table.Record.Copy();
        try
        {
            table.Open(start, new RuleOptions(rules.Ta2ree3, rules.Forced), rules.Score);
            for (int frame = 0; ended == null; frame++)
            {
                if (frame == MaxFrames)
                    throw new InvariantBroken($"the first hand did not end within {MaxFrames} frames");
                table.Update();
                host.Step();
            }
        }
        catch (InvalidOperationException refused)
        {
            throw new InvariantBroken(refused.Message);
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
