using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>
/// The one way a session of the game starts, for the executable, the tests, the simulator and the
/// benchmarks alike: the scenes in build order (the menu, then the game), every asset read once so
/// a missing or damaged file stops the game before a scene runs, one warning for each stored value
/// out of its setting's range, the frame's hooks (adverts pumped first, changed settings saved
/// last), then the first scene, whose references come back typed.
/// </summary>
public static class QuorixScenes
{
    public static MenuSceneRefs StartMenu(Engine engine) => Start<MenuSceneRefs>(engine, MenuScene.BuildIndex, null);

    /// <summary>Starts on the game scene, as tests and tools do; a test may pass a variant of its configuration.</summary>
    public static GameSceneRefs StartGame(Engine engine, Func<Scene, GameSceneRefs>? build = null) =>
        Start<GameSceneRefs>(engine, GameScene.BuildIndex, build);

    static T Start<T>(Engine engine, int buildIndex, Func<Scene, GameSceneRefs>? game) where T : SceneRefs
    {
        GameAssets.Preload(engine.Assets, engine.Prefs);
        StoredSettings.Check(engine.Prefs, engine.Log, "Settings", GameSettings.All);
        StoredSettings.Check(engine.Records, engine.Log, "Statistics", RecordFigures.All);
        engine.Director.Register(MenuScene.BuildIndex, MenuScene.Build);
        engine.Director.Register(GameScene.BuildIndex, game ?? GameScene.Build);
        engine.FrameStarting += PumpAdverts;
        engine.FrameEnded += SaveSettings;
        return engine.Director.LoadNow(buildIndex).RefsAs<T>();
    }

    // Advert callbacks run on the frame's thread, before anything in the scene looks at them.
    static void PumpAdverts(Engine engine) => engine.Adverts?.Pump(engine);

    // At most one write a frame of each file, and only when something changed.
    static void SaveSettings(Engine engine)
    {
        if (engine.Prefs.Dirty)
            engine.Prefs.Flush();
        if (engine.Records.Dirty)
            engine.Records.Flush();
        if (engine.SavedGame.Dirty)
            engine.SavedGame.Flush();
    }
}
