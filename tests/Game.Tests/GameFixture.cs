using Quorix.Platform;
using Quorix.Platform.Headless;

namespace Quorix.Game.Tests;

/// <summary>The real game scene on the headless host, with a fixed seed.</summary>
public sealed class GameFixture
{
    public HeadlessHost Host { get; }
    public GameSceneRefs Game { get; }

    /// <param name="resume">A game to take up where it stands, instead of a new one.</param>
    public GameFixture(ulong seed = 1, PreferenceStore? prefs = null, float frameTime = 1f / 60f, GameRecord? resume = null)
    {
        Host = new HeadlessHost(seed, frameTime, prefs);
        Game = QuorixScenes.StartGame(Host.Engine);
        Game.GameManager.resume = resume;
    }

    public GameManager Gm => Game.GameManager;

    public void Step(int frames = 1) => Host.Step(frames);

    public int RunUntil(Func<bool> condition, int maxFrames = 20000, string? what = null) => Host.RunUntil(condition, maxFrames, what);

    /// <summary>Runs until the pass button is up and every computer seat has laid out its cards.</summary>
    public void RunToPassing() =>
        RunUntil(() => Gm.SouthMayPass, 2000, "the passing phase");

    public IEnumerable<Card> AllCards => Host.Engine.FindAll<Card>();
}
