namespace Quorix.Platform;

/// <summary>
/// The time of one part of the game that can stand still while the frames go on: the table's,
/// held while the game is paused, when the menus, notes and adverts keep their own time. It
/// follows the frames' scaled time except while <see cref="Stopped"/>, and picks up where it
/// stood, so nothing on it jumps when it starts again.
/// </summary>
public sealed class Clock
{
    readonly GameTime source;
    double held, stoppedAt;
    bool stopped;

    public Clock(GameTime source) => this.source = source;

    /// <summary>Whether the clock stands still.</summary>
    public bool Stopped
    {
        get => stopped;
        set
        {
            if (stopped == value)
                return;
            stopped = value;
            if (value)
                stoppedAt = source.Time;
            else
                held += source.Time - stoppedAt;
        }
    }

    /// <summary>Seconds on this clock since the frames' time began, less the time it stood still.</summary>
    public double Time => (stopped ? stoppedAt : source.Time) - held;

    /// <summary>The frame's scaled duration, or 0 while the clock stands still.</summary>
    public float DeltaTime => stopped ? 0f : source.DeltaTime;

    /// <summary>Frames' scaled seconds from now until this clock reads <paramref name="time"/>; infinity while it stands still.</summary>
    internal double FramesUntil(double time) => stopped ? double.PositiveInfinity : time - Time;
}
