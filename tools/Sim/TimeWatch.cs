using Quorix.Game;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>
/// Checks after every frame that game time is frozen exactly while the game is paused or over:
/// time scale 0 while the end-of-game panel is up, or while the pause panel has been up since the
/// frame before (its freeze waits for the frame after the press) and no trick is being gathered;
/// 1 everywhere else, the menu included. An advert on screen changes nothing.
/// </summary>
public sealed class TimeWatch
{
    readonly Engine engine;
    bool pausedBefore;

    public TimeWatch(Engine engine) => this.engine = engine;

    /// <summary>Where the session is, for messages: set by the runner.</summary>
    public Func<string> Where = static () => "";

    public void Check()
    {
        float scale = engine.Time.TimeScale;
        if (engine.ActiveScene?.Refs is not GameSceneRefs game)
        {
            pausedBefore = false;
            Expect(scale == 1f, scale, "outside the game");
            return;
        }
        var gm = game.GameManager;
        bool paused = game.Ui.PauseMenu.IsPaused;
        bool settled = paused && pausedBefore;
        pausedBefore = paused;
        if (gm.Phase == TablePhase.GameOver)
            Expect(scale == 0f, scale, "with the end-of-game panel up");
        else if (settled)
            Expect(scale == 0f, scale, "while paused");
        else if (!paused)
            Expect(scale == 1f, scale, "while playing");
        else
            Expect(scale is 0f or 1f, scale, "as the pause begins");
    }

    void Expect(bool holds, float scale, string when)
    {
        if (!holds)
            throw new InvariantBroken($"{Where()}: time scale {scale} {when}");
    }
}
