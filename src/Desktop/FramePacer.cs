using System.Diagnostics;

namespace Quorix.Desktop;

/// <summary>
/// Paces frames on the wall clock, at most a set number a second. The window does not wait for
/// the display's refresh (that would block inside the swap), so the time left over in a frame is
/// spent here, where input can still be gathered. A late frame is not caught up on. Time rested
/// between frames, while nothing was due, is left out of the next frame's step.
/// </summary>
public sealed class FramePacer
{
    long interval;
    long showAt;
    long lastStart;

    /// <summary>At most this many frames a second; null paces nothing.</summary>
    public int? FramesPerSecond
    {
        set => interval = value is int fps ? Stopwatch.Frequency / fps : 0;
    }

    /// <summary>Marks the start of a frame and gives the seconds since the start of the one before, rests left out.</summary>
    public float BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        float seconds = lastStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(lastStart, now).TotalSeconds;
        lastStart = now;
        // Shown one interval after the last frame was, or at once when that time has passed.
        showAt = Math.Max(showAt + interval, now);
        return seconds;
    }

    /// <summary>Whether it is too early to show this frame.</summary>
    public bool Early => Stopwatch.GetTimestamp() < showAt;

    /// <summary>Seconds until this frame may be shown.</summary>
    public double SecondsLeft => Math.Max(0, Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), showAt).TotalSeconds);

    /// <summary>Seconds left until the given seconds from the start of this frame have passed.</summary>
    public double SecondsLeftOf(double seconds) => seconds - Stopwatch.GetElapsedTime(lastStart).TotalSeconds;

    /// <summary>Time spent resting after this frame: the next frame's step leaves it out.</summary>
    public void Rested(TimeSpan rest) => lastStart += (long)(rest.TotalSeconds * Stopwatch.Frequency);
}
