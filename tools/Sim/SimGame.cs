using System.Globalization;
using Quorix.Game;
using Quorix.Platform.Headless;

namespace Quorix.Sim;

/// <summary>
/// One whole game on the headless host with the real game scene, South played by
/// <see cref="RandomSouth"/>. Records each hand and, when asked, runs every check after every frame.
/// </summary>
public sealed class SimGame
{
    /// <summary>A game that has not ended after this much game time is stuck.</summary>
    public const float MaxSeconds = 3600f;

    readonly int number;
    readonly RandomSouth south;
    readonly FrameChecks? checks;
    readonly int maxFrames;
    readonly int[] handStart = new int[4];
    HandRecord current = new();
    int lastCounter;

    public List<HandRecord> Hands { get; } = new();
    public int Frames { get; private set; }
    public HeadlessHost Host { get; }
    public GameSceneRefs Game { get; }

    /// <summary>Called before every frame, after South has acted: disturbances and noise go here.</summary>
    public Action? BeforeFrame;

    public SimGame(int number, ulong seed, GameRules rules, float frameTime, bool check)
    {
        this.number = number;
        Host = new HeadlessHost(seed, frameTime, rules.Prefs());
        Host.Engine.Director.Register(GameScene.BuildIndex, GameScene.Build);
        Game = (GameSceneRefs)Host.Engine.Director.LoadNow(GameScene.BuildIndex).Refs!;
        south = new RandomSouth(Game, unchecked((int)(seed * 2654435761UL)));
        maxFrames = (int)(MaxSeconds / frameTime);
        if (check)
        {
            string session = string.Create(CultureInfo.InvariantCulture, $"game {number} (seed {seed}, {rules}, dt {frameTime})");
            checks = new FrameChecks(Host, () => session);
        }
    }

    public void Play()
    {
        var gm = Game.GameManager;
        var paused = Game.Ui.PauseMenu.pauseMenu;
        while (!gm.endGamePanel.ActiveSelf)
        {
            if (++Frames > maxFrames)
                throw new InvariantBroken($"game {number}, hand {Hands.Count + 1}: no end after {maxFrames} frames");
            NotePassing();
            // A person cannot reach the table while the pause panel covers it.
            if (!paused.ActiveSelf)
                south.Act();
            BeforeFrame?.Invoke();
            Host.Step();
            checks?.Check();
            NoteHandEnd();
        }
    }

    void NotePassing()
    {
        var gm = Game.GameManager;
        if (!gm.giftButton.ActiveSelf)
            return;
        current.Leader = gm.playerEating?.SceneObject.Name.Replace("Hand", "", StringComparison.Ordinal) ?? "";
        var gifts = Game.Gifts;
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
        var gm = Game.GameManager;
        int counter = gm.roundPlayCounter;
        bool ended = lastCounter == 12 && (counter == 13 || gm.endGamePanel.ActiveSelf);
        lastCounter = counter;
        if (!ended)
            return;
        var players = Game.Players;
        for (int seat = 0; seat < 4; seat++)
        {
            int score = players[seat].myScore;
            current.Points[seat] = score - handStart[seat];
            current.Scores[seat] = score;
            handStart[seat] = score;
        }
        current.Game = number;
        current.Hand = Hands.Count + 1;
        Hands.Add(current);
        current = new HandRecord();
    }
}
