using Quorix.Game.Computers;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// A thinking seat's decision that is no longer wanted is called off: a hand dealt again (as a move
/// taken back or a new hand is), or the table closing. The decision under way is told to stop, its answer is never taken, and the
/// seat answers afresh when it is asked again. The decisions run on a worker thread here, as under a
/// window, and are held until the test lets them go, so the question is surely still open.
/// </summary>
public class DecisionCancelTests
{
    public enum Way { HandDealtAgain, TableClosed }

    /// <summary>Decides only once let go, or gives up when told to stop; passes the hand's three lowest cards.</summary>
    sealed class HeldDecisions : ISeatDecisions
    {
        public readonly ManualResetEventSlim Release = new();
        public int Stopped, Started;

        public CardSet Pass(in SeatKnowledge dealt, bool keepSuits, ulong seed, StopToken stop)
        {
            Interlocked.Increment(ref Started);
            while (!Release.Wait(5))
                if (stop.Stopped)
                {
                    Interlocked.Increment(ref Stopped);
                    return CardSet.Empty;
                }
            var three = dealt.Hand.CopyTo(new PlayingCard[13]);
            return CardSet.Empty.With(three[0]).With(three[1]).With(three[2]);
        }

        public PlayingCard Card(in SeatKnowledge k, CardSet allowed, ulong seed, StopToken stop) => allowed.Lowest;
    }

    static bool Sleep()
    {
        Thread.Sleep(1);
        return false;
    }

    [Theory]
    [InlineData(Way.HandDealtAgain)]
    [InlineData(Way.TableClosed)]
    public void A_pass_called_off_while_it_is_being_decided_is_never_taken(Way way)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(Constants.Prefs.COMPUTER_LEVEL, (int)ComputerLevel.Master);
        var f = new GameFixture(seed: 3, prefs: prefs);
        var held = new HeldDecisions();
        var east = new ComputerSeat(Seat.East, inline: false, make: _ => held);
        f.Table.Sit(Seat.East, east, person: false);
        int answers = 0;
        east.Mind.Decided += (_, _, _) => Interlocked.Increment(ref answers);
        // The seat is asked for its pass as the hand is dealt, and thinks on while the frames go on.
        // The worker may start late on a busy machine: frames go on at no more than one a millisecond meanwhile.
        f.RunUntil(() => Volatile.Read(ref held.Started) == 1 || Sleep(), 6000, "East's pass begun");
        f.Step(30);
        var first = f.Table.Question(Seat.East)!;
        Assert.False(first.Answered);

        if (way == Way.HandDealtAgain)
            f.Table.ReplayHand(1);
        else
        {
            f.Game.Ui.PauseMenu.Quit();
            f.Step(2);
            Assert.True(f.View.IsDestroyed);
        }
        for (int i = 0; i < 4000 && Volatile.Read(ref held.Stopped) == 0; i++)
            Thread.Sleep(5);
        Assert.Equal(1, held.Stopped);
        Assert.True(first.CalledOff);
        held.Release.Set();
        Thread.Sleep(100);
        Assert.False(first.Answered);
        if (way == Way.TableClosed)
        {
            Assert.Equal(0, Volatile.Read(ref answers));
            return;
        }

        // The hand dealt again asks again, and the seat answers that question.
        var record = f.Table.Record;
        f.RunUntil(() => f.Table.Record.HasPassed(Seat.East) || Sleep(), 6000, "East's pass asked again");
        Assert.Equal(1, Volatile.Read(ref answers));
        Assert.Equal(3, f.Table.Record.Passes[Seat.East].Set.Intersect(record.Dealt[Seat.East]).Count);
    }
}
