using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Where the window system is none the game listens to itself (macOS, or a Linux library without
/// its symbol table): input is read from Raylib's state after every poll, the wait sleeps a few
/// milliseconds at a time and the caller polls between, and the desktop is taken to give the whole
/// monitor and draw no frame, as Raylib reports them.
/// </summary>
public sealed class PolledWindowSystem : WaitingWindowSystem
{
    // A rest polls this often.
    const double Slice = 0.004;

    public override bool Listen(IWindowInput input) => false;

    // The sleep is short: the wake is seen when it ends.
    protected override void EndWait()
    {
    }

    protected override void WaitForEvents(double seconds) => Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, Slice)));

    public override FrameEdges Frame() => default;

    public override ScreenArea WorkArea(int monitor) => Whole(monitor);

    public override (int Width, int Height) Inside() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
