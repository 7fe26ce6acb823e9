namespace Quorix.Platform;

/// <summary>Frame time, scaled and unscaled, the global time scale and the fixed physics step.</summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds of scaled time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many physics steps run in one frame, so a long stall cannot snowball.</summary>
    public const int MaxStepsPerFrame = 10;

    /// <summary>Multiplier from real to game time: 1 while playing, 0 while the game is held.</summary>
    public float TimeScale = 1f;

    /// <summary>Scaled duration of the current frame.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled time since the host started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
        FrameCount++;
    }

    /// <summary>Time passing between frames: the clocks move on, the frame and its step do not.</summary>
    internal void Rest(double unscaledSeconds)
    {
        UnscaledTime += unscaledSeconds;
        Time += unscaledSeconds * TimeScale;
    }
}
