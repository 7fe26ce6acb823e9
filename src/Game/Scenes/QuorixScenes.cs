using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The game's scenes in build order: the menu, then the game.</summary>
public static class QuorixScenes
{
    public static void Register(SceneDirector director)
    {
        director.Register(MenuScene.BuildIndex, MenuScene.Build);
        director.Register(GameScene.BuildIndex, GameScene.Build);
    }
}
