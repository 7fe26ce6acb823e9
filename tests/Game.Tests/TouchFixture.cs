using System.Numerics;
using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// The real game scene driven through the pointer as a person would: press on the visible part of
/// a card, hold, move, release. Frames are 0.02 s, so every frame runs exactly one physics step.
/// </summary>
public sealed class TouchFixture
{
    public const float FRAME = 0.02f;

    /// <param name="southKeys">When given, the game is taken up just after its first deal with South holding these cards, as <see cref="TableFixture.DealtWith"/> deals them.</param>
    public TouchFixture(ulong seed, PreferenceStore? prefs = null, string? southKeys = null) =>
        F = southKeys == null ? new GameFixture(seed, prefs, FRAME) : TableFixture.DealtWith(southKeys, seed, prefs, FRAME);

    /// <summary>The game taken up where the record stands.</summary>
    public TouchFixture(GameRecord game, ulong seed = 1) => F = TableFixture.TakeUp(game, seed, frameTime: FRAME);

    public GameFixture F { get; }
    public HeadlessHost Host => F.Host;
    public Engine Engine => Host.Engine;
    public GameSceneRefs Game => F.Game;
    public TableDirector Table => F.Table;

    public TableView View => F.View;

    public Card? Raised => F.Raised;

    public PlayerChoices Choices => F.Choices;

    public void Step(int frames = 1) => F.Step(frames);

    /// <summary>Loads the game scene built by a variant of its configuration on the given host.</summary>
    public static GameSceneRefs Load(HeadlessHost host, Func<Scene, GameSceneRefs> build)
    {
        return QuorixScenes.StartGame(host.Engine, build);
    }

    /// <summary>Runs a scene of <see cref="Load"/> to the passing phase, the way <see cref="GameFixture.RunToPassing"/> does.</summary>
    public static void RunToPassing(HeadlessHost host, GameSceneRefs g) =>
        host.RunUntil(() => g.Choices.MayPass, 2000, "the passing phase");

    /// <summary>A point of the card that no other touchable box covers.</summary>
    public static Vector2 HitPoint(Engine engine, Card card)
    {
        var box = card.GetComponent<BoxCollider>()!;
        foreach (float v in new[] { -0.1f, 0.3f, -0.35f })
            for (float u = -0.42f; u <= 0.42f; u += 0.06f)
            {
                var point = card.Transform.TransformPoint(new Vector2(box.Size.X * u, box.Size.Y * v));
                if (engine.Touch.TopColliderAt(point) == box)
                    return point;
            }
        throw new InvalidOperationException(card + " is covered everywhere");
    }

    /// <summary>A point of the tap area that no card covers.</summary>
    public Vector2 TapAreaPoint()
    {
        var box = Game.TapArea.GetComponent<BoxCollider>()!;
        var centre = Game.TapArea.Transform.Position;
        for (float y = 0.45f; y >= -0.45f; y -= 0.05f)
            for (float x = -0.45f; x <= 0.45f; x += 0.05f)
            {
                var point = new Vector2(centre.X + box.Size.X * x, centre.Y + box.Size.Y * y);
                if (Engine.Touch.TopColliderAt(point) == box)
                    return point;
            }
        throw new InvalidOperationException("the tap area is covered everywhere");
    }

    /// <summary>Presses on the card and runs the frame that sees the press; returns the point pressed.</summary>
    public Vector2 Press(Card card)
    {
        var point = HitPoint(Engine, card);
        Host.PressWorld(point);
        Step();
        return point;
    }

    public void Release()
    {
        Host.Release();
        Step();
    }

    /// <summary>
    /// A short touch: one frame down, released in the next, then the frame whose physics step
    /// closes the release (a slot's trigger may take the card then).
    /// </summary>
    public void Tap(Card card)
    {
        Press(card);
        Release();
        Step();
    }

    public void TapTheTapArea()
    {
        Host.PressWorld(TapAreaPoint());
        Step();
        Release();
    }

    /// <summary>Keeps the pointer down (where it is) for this many frames.</summary>
    public void Hold(int frames) => Step(frames);

    /// <summary>Held frames after the press until the drag starts: the first whose total exceeds 0.215 s.</summary>
    public const int FRAMES_TO_DRAG = 11;

    /// <summary>Presses on the card and holds it until it follows the pointer.</summary>
    public Vector2 StartDrag(Card card)
    {
        var point = Press(card);
        Hold(FRAMES_TO_DRAG);
        Assert.True(card.moving, card + " should follow the pointer by now");
        return point;
    }

    public void MoveTo(Vector2 world)
    {
        Host.MoveWorld(world);
        Step();
    }

    public int Played(string sound) => Host.SilentAudio.Played.Count(s => s == sound);

    public List<Card> SouthCards => TableFixture.CardsIn(Game.HandS);

    /// <summary>Runs to the passing phase and lets the cards settle in their places.</summary>
    public void ToPassing()
    {
        F.RunToPassing();
        Step(100);
    }

    /// <summary>Seconds a computer seat waits before each card: long enough that none plays during a test.</summary>
    public const float SEAT_DELAY = 5f;

    /// <summary>
    /// Passes the first three cards the gate accepts and runs until the first trick's leader has
    /// the turn, then lets the cards settle.
    /// </summary>
    public void ToFirstTrick()
    {
        F.RunToPassing();
        foreach (var seat in new[] { Seat.East, Seat.North, Seat.West })
            Table.Pace.SetSpeed(seat, 1f / SEAT_DELAY);
        foreach (var c in SouthCards.Where(c => c.MayTouch()).Take(3).ToList())
            c.PlayCard();
        Choices.Pass();
        F.RunUntil(() => Table.Stage == TableState.Playing, 3000, "the first trick");
        Step(60);
    }

    /// <summary>Runs until South may play a card, with the hand settled.</summary>
    public void ToSouthTurn()
    {
        ToFirstTrick();
        F.RunUntil(() => Choices.MayPlay, 3000, "South's turn");
        Step(60);
    }
}
