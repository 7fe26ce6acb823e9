namespace Quorix.Desktop;

/// <summary>
/// What the window systems share: a wake asked from any thread is kept until a wait takes it, so
/// one that came while a frame ran ends the next wait at once, and a request to be drawn again is
/// kept until it is asked for. Each system waits for its events and ends its wait its own way.
/// </summary>
public abstract class WaitingWindowSystem : IWindowSystem
{
    static volatile bool refreshAsked;
    int woken;

    public void Wake()
    {
        Interlocked.Exchange(ref woken, 1);
        EndWait();
    }

    public bool Wait(double seconds)
    {
        if (Interlocked.Exchange(ref woken, 0) == 1)
            return true;
        WaitForEvents(seconds);
        return Interlocked.Exchange(ref woken, 0) == 1;
    }

    public bool TakeRefresh()
    {
        bool asked = refreshAsked;
        refreshAsked = false;
        return asked;
    }

    /// <summary>From the system's callbacks: the window asked to be drawn again.</summary>
    protected static void AskRefresh() => refreshAsked = true;

    /// <summary>From any thread: ends the wait under way, if any.</summary>
    protected abstract void EndWait();

    /// <summary>Waits for the window's next event for up to the given seconds.</summary>
    protected abstract void WaitForEvents(double seconds);

    public abstract bool Listen(IWindowInput input);

    public abstract FrameEdges Frame();

    public abstract ScreenArea WorkArea(int monitor);

    /// <summary>Raylib's monitor as a whole.</summary>
    protected static ScreenArea Whole(int monitor)
    {
        var corner = Raylib_cs.Raylib.GetMonitorPosition(monitor);
        return new ScreenArea((int)corner.X, (int)corner.Y, Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
    }

    public abstract (int Width, int Height) Inside();
}
