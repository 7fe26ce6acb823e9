namespace Quorix.Desktop;

/// <summary>
/// What the frame loop needs of the system the window runs on, beside Raylib: the window's input
/// handed on as each event is read, a wait for the window's next event with a time limit that
/// another thread can end, the window's requests to be drawn again, and the room the desktop gives
/// a window. One for each system (<see cref="WindowSystem.Open"/>), so the backend asks no system
/// questions of its own.
/// </summary>
public interface IWindowSystem
{
    /// <summary>
    /// Starts handing each press and release of the left button, each turn of the wheel and each
    /// key press to <paramref name="input"/> as the window's events are read, in the order they
    /// came. False where this system cannot: the caller then reads Raylib's state after every poll.
    /// </summary>
    bool Listen(IWindowInput input);

    /// <summary>
    /// Waits for the window's next event for up to the given seconds, or until woken; true when it
    /// was woken, before or during the wait. The events that came are read by the next poll.
    /// </summary>
    bool Wait(double seconds);

    /// <summary>From any thread: ends the wait under way, or else the next one, at once.</summary>
    void Wake();

    /// <summary>Whether the window asked to be drawn again (uncovered, say) since this was last asked.</summary>
    bool TakeRefresh();

    /// <summary>The thickness of the frame the desktop draws around the window's inside, title bar included.</summary>
    FrameEdges Frame();

    /// <summary>The part of Raylib's monitor <paramref name="monitor"/> that windows may take: without the desktop's panels and task bar.</summary>
    ScreenArea WorkArea(int monitor);

    /// <summary>The window's inside as the system gave it, in pixels, which may differ from the size asked for.</summary>
    (int Width, int Height) Inside();
}
