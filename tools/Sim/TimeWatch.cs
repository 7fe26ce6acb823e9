using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>
/// Checks after every frame that the table's time stands still exactly while the game is paused or
/// over, and that nothing else ever stops time: the table's clock is stopped in those two states and
/// runs in every other, and the frames' time scale is 1 everywhere, the menu and adverts included.
/// </summary>
public sealed class TimeWatch
{
    readonly Engine engine;

    public TimeWatch(Engine engine) => this.engine = engine;

    /// <summary>Where the session is, for messages: set by the runner.</summary>
    public Func<string> Where = static () => "";

    public void Check()
    {
        float scale = engine.Time.TimeScale;
        if (scale != 1f)
            throw new InvariantBroken($"{Where()}: time scale {scale}");
        if (engine.ActiveScene?.Refs is not GameSceneRefs game)
            return;
        var table = game.Table;
        bool held = table.State is TableState.Paused or TableState.GameOver;
        if (table.Clock.Stopped != held)
            throw new InvariantBroken($"{Where()}: the table's clock {(table.Clock.Stopped ? "stands still" : "runs")} while {table.State}");
    }
}
