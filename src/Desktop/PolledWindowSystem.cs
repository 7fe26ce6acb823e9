using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Where the window system is none the game listens to itself (macOS, or a Linux library without
/// its symbol table): input is read from Raylib's state after every poll, the wait sleeps a few
/// milliseconds at a time and the caller polls between, and the desktop is taken to give the whole
/// monitor and draw no frame, as Raylib reports them.
/// </summary>
public sealed class PolledWindowSystem : IWindowSystem
{
    // A rest polls this often.
    const double Slice = 0.004;

    int woken;

    public bool Listen(IWindowInput input) => false;

    public void Wake() => Interlocked.Exchange(ref woken, 1);

    public bool Wait(double seconds)
    {
        if (Interlocked.Exchange(ref woken, 0) == 1)
            return true;
        Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, Slice)));
        return Interlocked.Exchange(ref woken, 0) == 1;
    }

    public bool TakeRefresh() => false;

    public FrameEdges Frame() => default;

    public ScreenArea WorkArea(int monitor, ScreenArea whole) => whole;

    public (int Width, int Height) Inside() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
