using Quorix.Game;
using Quorix.Platform;
using Quorix.Platform.Headless;

namespace Quorix.Sim;

/// <summary>
/// One whole game on the headless host with the real game scene, South played by
/// <see cref="RandomSouth"/>. Records each hand and, when asked, checks the table after every frame.
/// </summary>
public sealed class SimGame
{
    /// <summary>A game that has not ended after this many frames is stuck.</summary>
    public const int MaxFrames = 2_000_000;

    readonly int number;
    readonly HeadlessHost host;
    readonly GameSceneRefs game;
    readonly RandomSouth south;
    readonly TableWatch? watch;
    readonly int[] handStart = new int[4];
    HandRecord current = new();
    int lastCounter;

    public List<HandRecord> Hands { get; } = new();
    public int Frames { get; private set; }

    public SimGame(int number, ulong seed, SimOptions options)
    {
        this.number = number;
        var prefs = new PreferenceStore();
        prefs.SetInt(Constants.Prefs.GAME_ENDING_SCORE, options.Score);
        prefs.SetInt(Constants.Prefs.TA2REE3_QUORIX, options.Ta2ree3 ? 1 : 0);
        prefs.SetInt(Constants.Prefs.FORCED_QUORIX, options.Forced ? 1 : 0);
        host = new HeadlessHost(seed, options.FrameTime, prefs);
        host.Engine.Director.Register(GameScene.BuildIndex, GameScene.Build);
        game = (GameSceneRefs)host.Engine.Director.LoadNow(GameScene.BuildIndex).Refs!;
        south = new RandomSouth(game, unchecked((int)(seed * 2654435761UL)));
        if (options.Check)
            watch = new TableWatch(game, host.Engine);
    }

    public void Play()
    {
        var gm = game.GameManager;
        while (!gm.endGamePanel.ActiveSelf)
        {
            if (++Frames > MaxFrames)
                throw new InvariantBroken($"game {number}, hand {Hands.Count + 1}: no end after {MaxFrames} frames");
            NotePassing();
            south.Act();
            host.Step();
            if (watch != null)
            {
                watch.Where = $"game {number}, hand {Hands.Count + 1}";
                watch.Check();
            }
            NoteHandEnd();
        }
    }

    void NotePassing()
    {
        var gm = game.GameManager;
        if (!gm.giftButton.ActiveSelf)
            return;
        current.Leader = gm.playerEating?.SceneObject.Name.Replace("Hand", "", StringComparison.Ordinal) ?? "";
        var gifts = game.Gifts;
        for (int seat = 0; seat < 4; seat++)
        {
            current.Passed[seat][0] = HandRecord.NameOf(First(gifts[seat].leftSlot));
            current.Passed[seat][1] = HandRecord.NameOf(First(gifts[seat].middleSlot));
            current.Passed[seat][2] = HandRecord.NameOf(First(gifts[seat].rightSlot));
        }
    }

    static Card? First(CardSlot s) => s.cardList.Count > 0 ? s.cardList[0] : null;

    void NoteHandEnd()
    {
        var gm = game.GameManager;
        int counter = gm.roundPlayCounter;
        bool ended = lastCounter == 12 && (counter == 13 || gm.endGamePanel.ActiveSelf);
        lastCounter = counter;
        if (!ended)
            return;
        var players = game.Players;
        int total = 0;
        for (int seat = 0; seat < 4; seat++)
        {
            int score = players[seat].myScore;
            current.Points[seat] = score - handStart[seat];
            current.Scores[seat] = score;
            handStart[seat] = score;
            total += current.Points[seat];
        }
        current.Game = number;
        current.Hand = Hands.Count + 1;
        if (watch != null && total != 36)
            throw new InvariantBroken($"game {number}, hand {current.Hand}: the hand gave {total} points, not 36 ({string.Join(' ', current.Points)})");
        Hands.Add(current);
        current = new HandRecord();
    }
}
