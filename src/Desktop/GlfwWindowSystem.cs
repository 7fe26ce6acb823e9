using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The window on Linux, through the windowing library inside Raylib (GLFW) and its functions that
/// <see cref="GlfwFunctions"/> found. Raylib keeps the mouse buttons and the wheel only as each poll
/// of the window's events leaves them, so a press and its release read in one poll cancel out, and
/// a wheel notch read by a wait is reset by the next poll; its keys come through a queue, but the
/// modifiers can then only be read as the poll left them. GLFW reports every button, wheel and key
/// event as it reads it, a key with the modifiers held at that moment: callbacks of ours are set
/// there, which call Raylib's first and then hand the event on. The wait is GLFW's own, with a time
/// limit, and GLFW's empty event ends it from another thread.
/// </summary>
public sealed unsafe class GlfwWindowSystem : WaitingWindowSystem
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    // The library's wait takes no endless time limit; a longer rest waits again.
    const double LongestWait = 10;

    static delegate* unmanaged<nint, int, int, int, void> raylibButtons;
    static delegate* unmanaged<nint, int, int, int, int, void> raylibKeys;
    static delegate* unmanaged<nint, double, double, void> raylibScroll;
    static delegate* unmanaged<nint, void> raylibRefresh;
    static IWindowInput? heard;

    readonly GlfwFunctions glfw;
    readonly nint window;

    /// <summary>Starts listening for the open window's requests to be drawn again.</summary>
    public GlfwWindowSystem(GlfwFunctions glfw)
    {
        this.glfw = glfw;
        // Raylib's handle on Linux is GLFW's window.
        window = (nint)Raylib.GetWindowHandle();
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)glfw.SetWindowRefreshCallback;
        raylibRefresh = set(window, &OnRefresh);
    }

    public override bool Listen(IWindowInput input)
    {
        heard = input;
        var buttons = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)glfw.SetMouseButtonCallback;
        raylibButtons = buttons(window, &OnButton);
        var keys = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)glfw.SetKeyCallback;
        raylibKeys = keys(window, &OnKey);
        var scroll = (delegate* unmanaged<nint, delegate* unmanaged<nint, double, double, void>, delegate* unmanaged<nint, double, double, void>>)glfw.SetScrollCallback;
        raylibScroll = scroll(window, &OnScroll);
        return true;
    }

    protected override void EndWait() => ((delegate* unmanaged<void>)glfw.PostEmptyEvent)();

    protected override void WaitForEvents(double seconds) => ((delegate* unmanaged<double, void>)glfw.WaitEventsTimeout)(Math.Min(seconds, LongestWait));

    public override FrameEdges Frame()
    {
        int left, top, right, bottom;
        ((delegate* unmanaged<nint, int*, int*, int*, int*, void>)glfw.GetWindowFrameSize)(window, &left, &top, &right, &bottom);
        return new FrameEdges(left, top, right, bottom);
    }

    // Raylib's monitors are GLFW's, in the same order; each question to the X server costs a
    // round trip at the start, so the work area is asked for alone.
    public override ScreenArea WorkArea(int monitor)
    {
        int count;
        var monitors = ((delegate* unmanaged<int*, nint*>)glfw.GetMonitors)(&count);
        if (monitors == null || (uint)monitor >= (uint)count)
            return Whole(monitor);
        int x, y, width, height;
        ((delegate* unmanaged<nint, int*, int*, int*, int*, void>)glfw.GetMonitorWorkarea)(monitors[monitor], &x, &y, &width, &height);
        return width > 0 && height > 0 ? new ScreenArea(x, y, width, height) : Whole(monitor);
    }

    // GLFW follows the window's size as the X server reports it, and Raylib with it.
    public override (int Width, int Height) Inside() => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        // Raylib's state first, as it would have been without us.
        if (raylibButtons != null)
            raylibButtons(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
            heard?.Button(action == Press);
    }

    [UnmanagedCallersOnly]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (raylibKeys != null)
            raylibKeys(window, key, scancode, action, mods);
        // Presses only, as Raylib's own queue takes them: a held key's repeats are not presses.
        if (action == Press && key > 0)
            heard?.Key(key, mods);
    }

    [UnmanagedCallersOnly]
    static void OnScroll(nint window, double x, double y)
    {
        if (raylibScroll != null)
            raylibScroll(window, x, y);
        if (y != 0)
            heard?.Wheel((float)y);
    }

    [UnmanagedCallersOnly]
    static void OnRefresh(nint window)
    {
        if (raylibRefresh != null)
            raylibRefresh(window);
        AskRefresh();
    }
}
