using Quorix.Platform;
using Quorix.Platform.Headless;

namespace Quorix.Game.Tests;

/// <summary>The real game scene on the headless host, with a fixed seed.</summary>
public sealed class GameFixture
{
    public HeadlessHost Host { get; }
    public GameSceneRefs Game { get; }

    public GameFixture(ulong seed = 1, PreferenceStore? prefs = null, float frameTime = 1f / 60f)
    {
        Host = new HeadlessHost(seed, frameTime, prefs);
        Game = QuorixScenes.StartGame(Host.Engine);
    }

    public GameManager Gm => Game.GameManager;

    public void Step(int frames = 1) => Host.Step(frames);

    public int RunUntil(Func<bool> condition, int maxFrames = 20000, string? what = null) => Host.RunUntil(condition, maxFrames, what);

    /// <summary>Runs until the pass button is up and every computer seat has laid out its cards.</summary>
    public void RunToPassing() =>
        RunUntil(() => Gm.phase == GamePhase.Passing, 2000, "the passing phase");

    public IEnumerable<Card> AllCards => Host.Engine.FindAll<Card>();
}
