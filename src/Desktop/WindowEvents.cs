using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Waiting on the window's events between frames. A wait ends when an event comes (input, the
/// window resized, moved, focused, uncovered or closed), when another thread wakes it, or when its
/// time is up. It is the windowing library's own wait (see <see cref="GlfwFunctions"/>), so waiting
/// costs nothing; where that is not found, the wait sleeps a few milliseconds at a time, and the
/// caller polls between. The library also says when the window needs drawing again (uncovered, say).
/// </summary>
public sealed unsafe class WindowEvents
{
    // Without the library's wait, a rest polls this often.
    const double Slice = 0.004;

    // The library's wait takes no endless time limit; a longer rest waits again.
    const double LongestWait = 10;

    static volatile bool refreshAsked;
    static delegate* unmanaged<nint, void> raylibRefresh;

    readonly delegate* unmanaged<double, void> waitEventsTimeout;
    readonly delegate* unmanaged<void> postEmptyEvent;
    int woken;

    /// <summary>Starts listening for the open window's requests to be drawn again, where the library's setter was found.</summary>
    public WindowEvents(GlfwFunctions glfw)
    {
        waitEventsTimeout = (delegate* unmanaged<double, void>)glfw.WaitEventsTimeout;
        postEmptyEvent = (delegate* unmanaged<void>)glfw.PostEmptyEvent;
        if (glfw.SetWindowRefreshCallback != 0)
        {
            var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)glfw.SetWindowRefreshCallback;
            raylibRefresh = set((nint)Raylib.GetWindowHandle(), &OnRefresh);
        }
    }

    /// <summary>From any thread: ends the wait under way, or else the next one, at once.</summary>
    public void Wake()
    {
        Interlocked.Exchange(ref woken, 1);
        if (postEmptyEvent != null)
            postEmptyEvent();
    }

    /// <summary>
    /// Waits for the window's events for up to the given seconds and handles those that came
    /// (Raylib's state and callbacks); true when it was woken instead, before or during the wait.
    /// </summary>
    public bool Wait(double seconds)
    {
        if (Interlocked.Exchange(ref woken, 0) == 1)
            return true;
        if (waitEventsTimeout != null)
            waitEventsTimeout(Math.Min(seconds, LongestWait));
        else
            Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, Slice)));
        return Interlocked.Exchange(ref woken, 0) == 1;
    }

    /// <summary>Whether the window asked to be drawn again since this was last asked.</summary>
    public bool TakeRefresh()
    {
        bool asked = refreshAsked;
        refreshAsked = false;
        return asked;
    }

    [UnmanagedCallersOnly]
    static void OnRefresh(nint window)
    {
        if (raylibRefresh != null)
            raylibRefresh(window);
        refreshAsked = true;
    }
}
