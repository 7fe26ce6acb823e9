using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Coaching;

/// <summary>
/// Files each hand's cost with the statistics once the coach has weighed all of it: a hand counts
/// once, when it first ends (a hand dealt again counts no more), and into the slot of the game it
/// was played in. A game counts into the last 20 when it ends.
/// </summary>
public sealed class CoachRecord : Component
{
    public TableView view = null!;
    public Coach coach = null!;

    readonly List<(int Hand, int Slot)> waiting = new();
    int counted;

    public override void Awake()
    {
        var events = view.Events;
        events.HandEnded += Ended;
        // The next game at this table counts from its first hand.
        events.GameOver += _ =>
        {
            CoachFigures.NextGame(Engine.Records);
            counted = 0;
        };
        events.Restored += () =>
        {
            counted = Math.Max(counted, view.Record.Results.Count);
            waiting.RemoveAll(w => w.Hand > counted);
        };
        coach.Changed += File;
    }

    void Ended(HandResult result)
    {
        if (result.Number <= counted || !coach.On)
            return;
        counted = result.Number;
        waiting.Add((result.Number, CoachFigures.Slot.Read(Engine.Records)));
        File();
    }

    void File()
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var (hand, slot) = waiting[i];
            if (!coach.Settled(hand) || coach.Notes(hand).Count == 0)
                continue;
            CoachFigures.Add(Engine.Records, CoachText.Cost(coach.Notes(hand)), slot);
            waiting.RemoveAt(i);
        }
    }
}
