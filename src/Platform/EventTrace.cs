namespace Quorix.Platform;

/// <summary>
/// One plain line per thing a watcher outside the game may wait for: a scene ready on screen, a
/// pointer press or release and a key press the engine received, a control the player used, a
/// top-level panel shown or hidden, the window's size. Each line reads
/// <c>trace FRAME EVENT DETAILS...</c>, words separated by single spaces. Set it on
/// <see cref="Engine.Trace"/>; unset, callers build no text at all.
/// </summary>
public sealed class EventTrace
{
    readonly Action<string> sink;
    readonly GameTime time;

    public EventTrace(Action<string> sink, GameTime time)
    {
        this.sink = sink;
        this.time = time;
    }

    /// <summary>Writes one event, numbered with the engine's current frame.</summary>
    public void Write(string what) => sink($"trace {time.FrameCount} {what}");
}
