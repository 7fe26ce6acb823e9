using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>The real game scene on the headless host, with a fixed seed.</summary>
public sealed class GameFixture
{
    public HeadlessHost Host { get; }
    public GameSceneRefs Game { get; }

    /// <param name="resume">A game to take up where it stands, instead of a new one.</param>
    /// <param name="start">How the game starts, when it is more than a game taken up (its level, a first deal).</param>
    /// <param name="savedGame">Where the game in progress is kept after every decision.</param>
    public GameFixture(ulong seed = 1, PreferenceStore? prefs = null, float frameTime = 1f / 60f, GameRecord? resume = null,
        GameStart? start = null, TextStore? savedGame = null)
    {
        Host = new HeadlessHost(seed, frameTime, prefs, savedGame: savedGame);
        Game = QuorixScenes.StartGame(Host.Engine);
        Game.View.start = start ?? (resume == null ? null : new GameStart(resume));
    }

    public TableView View => Game.View;

    public TableDirector Table => Game.Table;

    public PlayerChoices Choices => Game.Choices;

    /// <summary>The card the player has raised out of the hand, if any.</summary>
    public Card? Raised => View.CardFor(Choices.Raised);

    public void Step(int frames = 1) => Host.Step(frames);

    public int RunUntil(Func<bool> condition, int maxFrames = 20000, string? what = null) => Host.RunUntil(condition, maxFrames, what);

    /// <summary>Runs until the pass button is up and every computer seat has laid out its cards.</summary>
    public void RunToPassing() =>
        RunUntil(() => Choices.MayPass, 2000, "the passing phase");

    public SceneObject Named(string name) => Host.Engine.ActiveScene!.FindByName(name)
        ?? throw new InvalidOperationException("no object named " + name);

    public IEnumerable<Card> AllCards => Host.Engine.FindAll<Card>();
}
