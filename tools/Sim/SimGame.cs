using System.Globalization;
using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Game;
using Quorix.Platform.Headless;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// One whole game on the headless host with the real game scene, South played by
/// <see cref="RandomSouth"/> unless the lineup says otherwise, and the computer seats at the
/// lineup's levels. Records each hand from the game's own events, and each thinking seat's decision time;
/// when asked, runs every check after every frame. A game may be cut short after a number of hands.
/// </summary>
public sealed class SimGame
{
    /// <summary>A game that has not ended after this much game time is stuck.</summary>
    public const float MaxSeconds = 3600f;

    readonly int number;
    readonly Action south;
    readonly int handLimit;
    readonly FrameChecks? checks;
    readonly int maxFrames;
    HandRecord current = new();

    public List<HandRecord> Hands { get; } = new();

    /// <summary>Each thinking seat's decision: its time in milliseconds, whether it was a pass, and the level.</summary>
    public List<(double Milliseconds, bool Pass, ComputerLevel Level)> Decisions { get; } = new();

    public int Frames { get; private set; }
    public HeadlessHost Host { get; }
    public GameSceneRefs Game { get; }

    /// <summary>Called before every frame, after South has acted: disturbances and noise go here.</summary>
    public Action? BeforeFrame;

    /// <param name="firstDeal">The deal number of the game's first hand; the others are drawn from the seed.</param>
    public SimGame(int number, ulong seed, GameRules rules, float frameTime, bool check, Lineup? lineup = null, int handLimit = int.MaxValue, uint? firstDeal = null)
    {
        this.number = number;
        this.handLimit = handLimit;
        lineup ??= Lineup.Default;
        Host = new HeadlessHost(seed, frameTime, rules.Prefs());
        Game = QuorixScenes.StartGame(Host.Engine);
        Game.View.start = GameStart.NewGame(firstDeal);
        int southSeed = unchecked((int)(seed * 2654435761UL));
        if (lineup.South is ComputerLevel level)
        {
            var computer = new ComputerSouth(Game, level, southSeed);
            computer.Mind.Decided += NoteDecision;
            south = computer.Act;
        }
        else
            south = new RandomSouth(Game, southSeed).Act;
        for (int s = 1; s < Seats.Count; s++)
        {
            var seat = Game.View.Computer((Seat)s);
            seat.PinLevel(lineup[(Seat)s]);
            seat.Mind.Decided += NoteDecision;
        }
        maxFrames = (int)(MaxSeconds / frameTime);
        var events = Game.Events;
        events.PassingBegan += leader => current.Leader = leader.ToString();
        events.CardsPassed += NotePassed;
        events.HandEnded += NoteHandEnd;
        if (check)
        {
            string session = string.Create(CultureInfo.InvariantCulture, $"game {number} (seed {seed}, {rules}, dt {frameTime})");
            checks = new FrameChecks(Host, () => session);
        }
    }

    public void Play()
    {
        var table = Game.Table;
        while (table.Stage != TableState.GameOver && Hands.Count < handLimit)
        {
            if (++Frames > maxFrames)
                throw new InvariantBroken($"game {number}, hand {Hands.Count + 1}: no end after {maxFrames} frames");
            // A person cannot reach the table while the pause panel covers it.
            if (!table.Paused)
                south();
            BeforeFrame?.Invoke();
            Host.Step();
            checks?.Check();
        }
    }

    void NoteDecision(TimeSpan took, bool pass, ComputerLevel level) => Decisions.Add((took.TotalMilliseconds, pass, level));

    void NotePassed(PassedCards passed)
    {
        for (int seat = 0; seat < Seats.Count; seat++)
            for (int place = 0; place < 3; place++)
                current.Passed[seat][place] = passed[(Seat)seat, place].ToString();
    }

    void NoteHandEnd(HandResult result)
    {
        for (int seat = 0; seat < Seats.Count; seat++)
        {
            current.Points[seat] = result.Points[(Seat)seat];
            current.Scores[seat] = result.Scores[(Seat)seat];
        }
        current.Game = number;
        current.Hand = Hands.Count + 1;
        current.Deal = result.DealNumber;
        Hands.Add(current);
        current = new HandRecord();
    }
}
