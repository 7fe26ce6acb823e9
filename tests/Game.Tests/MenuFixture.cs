using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Game.Services;
using Quorix.Game.Table;
using Quorix.Platform.Ads;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// The whole app on the headless host: both scenes registered, the menu loaded and started, so
/// the persistent managers exist as they do at a real launch. Adverts default to the house network
/// offline.
/// </summary>
public sealed class MenuFixture
{
    public HeadlessHost Host { get; }

    public MenuFixture(PreferenceStore? prefs = null, IInterstitialSdk? adverts = null, TextStore? savedGame = null)
    {
        Host = new HeadlessHost(seed: 1, frameTime: 1f / 60f, prefs, adverts: adverts, savedGame: savedGame);
        QuorixScenes.StartMenu(Host.Engine);
        Host.Step();
    }

    public Engine Engine => Host.Engine;
    public PreferenceStore Prefs => Host.Engine.Prefs;
    public int ActiveIndex => Host.Engine.Director.ActiveIndex;
    public MenuSceneRefs Menu => Host.Engine.ActiveScene!.RefsAs<MenuSceneRefs>();
    public GameSceneRefs Game => Host.Engine.ActiveScene!.RefsAs<GameSceneRefs>();
    public TableDirector Table => Game.Table;
    public TableView View => Game.View;
    public PlayerChoices Choices => Game.Choices;
    public AudioManager Audio => Host.Engine.FindOne<AudioManager>()!;
    public AdManager? Ads => Host.Engine.FindOne<AdManager>();

    public void Step(int frames = 1) => Host.Step(frames);

    public int RunUntil(Func<bool> condition, int maxFrames, string what) => Host.RunUntil(condition, maxFrames, what);

    /// <summary>Presses play and runs until the game scene has loaded and started.</summary>
    public void StartGame()
    {
        Menu.PlayButton.Click();
        RunUntil(() => ActiveIndex == GameScene.BuildIndex, 200, "the game scene");
        Step();
    }

    /// <summary>Loads the menu scene again, as a return from a game does, and lets it start.</summary>
    public void ReloadMenu()
    {
        Host.Engine.Director.LoadNow(MenuScene.BuildIndex);
        Step();
    }

    public SceneObject Named(string name) => Host.Engine.ActiveScene!.FindByName(name)
        ?? throw new InvalidOperationException("no object named " + name);

    public Button ButtonNamed(string name) => Named(name).GetComponent<Button>()!;

    public float Volume(string sound) => Audio.sounds.First(s => s.name == sound).source!.Volume;

    /// <summary>Plays South at random (and steps) until the condition holds.</summary>
    public void PlayUntil(Func<bool> condition, int maxFrames, string what)
    {
        var south = new RandomSouth(Game, 5);
        RunUntil(() =>
        {
            south.Act();
            return condition();
        }, maxFrames, what);
    }
}
