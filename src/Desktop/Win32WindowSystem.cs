using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The window on Windows, through the system itself: the window's procedure is replaced by one
/// of ours that hands every message to the windowing library's (GLFW, inside Raylib) first, so
/// Raylib's state is as it would be, and then hears the left button, the wheel and the keys, a key
/// with the modifiers as the message queue had them when it went down. The wait is the system's
/// wait for the next message with a time limit; another thread ends it by posting a message of
/// our own to the window.
/// </summary>
public sealed unsafe class Win32WindowSystem : WaitingWindowSystem
{
    const uint Paint = 0x000F, KeyDown = 0x0100, SystemKeyDown = 0x0104;
    const uint MouseMove = 0x0200, LeftButtonDown = 0x0201, LeftButtonUp = 0x0202, MouseWheel = 0x020A;
    // The first message number left to applications; ours only ends a wait.
    const uint Woken = 0x8000;
    const float WheelNotch = 120f;
    // A key message's lParam: bit 30 is set when the key was already down, a held key's repeat.
    const nint Repeat = 1 << 30;
    const double LongestWait = 10;

    static nint libraryProcedure;
    static IWindowInput? heard;
    static bool leaveUntracked;

    readonly nint window;

    /// <summary>Takes over the open window's procedure.</summary>
    public Win32WindowSystem()
    {
        window = (nint)Raylib.GetWindowHandle();
        libraryProcedure = User32.SetWindowLongPtr(window, User32.WindowProcedureIndex, (nint)(delegate* unmanaged<nint, uint, nuint, nint, nint>)&Procedure);
        if (libraryProcedure == 0)
            throw new StartupException($"could not listen to the window (error {Marshal.GetLastPInvokeError()})");
    }

    public override bool Listen(IWindowInput input)
    {
        heard = input;
        return true;
    }

    protected override void EndWait() => User32.PostMessage(window, Woken, 0, 0);

    protected override void WaitForEvents(double seconds)
    {
        // Input already in the queue ends the wait too, though an earlier look saw it.
        uint milliseconds = (uint)Math.Ceiling(Math.Min(seconds, LongestWait) * 1000);
        User32.MsgWaitForMultipleObjectsEx(0, null, milliseconds, User32.AllInput, User32.InputAvailable);
    }

    public override FrameEdges Frame()
    {
        User32.Rect outer, inner;
        var corner = new User32.Point();
        if (User32.GetWindowRect(window, &outer) == 0 || User32.GetClientRect(window, &inner) == 0 || User32.ClientToScreen(window, &corner) == 0)
            return default;
        return new FrameEdges(corner.X - outer.Left, corner.Y - outer.Top, outer.Right - (corner.X + inner.Right), outer.Bottom - (corner.Y + inner.Bottom));
    }

    public override ScreenArea WorkArea(int monitor)
    {
        var whole = Whole(monitor);
        var middle = new User32.Point { X = whole.X + whole.Width / 2, Y = whole.Y + whole.Height / 2 };
        var info = new User32.MonitorInfo { Size = (uint)sizeof(User32.MonitorInfo) };
        if (User32.GetMonitorInfo(User32.MonitorFromPoint(middle, User32.NearestMonitor), &info) == 0)
            return whole;
        var work = info.Work;
        return new ScreenArea(work.Left, work.Top, work.Right - work.Left, work.Bottom - work.Top);
    }

    public override (int Width, int Height) Inside()
    {
        User32.Rect inner;
        if (User32.GetClientRect(window, &inner) == 0)
            return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return (inner.Right, inner.Bottom);
    }

    [UnmanagedCallersOnly]
    static nint Procedure(nint window, uint message, nuint wParam, nint lParam)
    {
        if (message == Woken)
            return 0;
        nint result = User32.CallWindowProc(libraryProcedure, window, message, wParam, lParam);
        switch (message)
        {
            case Paint:
                AskRefresh();
                break;
            case MouseMove when !leaveUntracked:
                UntrackLeave(window);
                break;
            case LeftButtonDown or LeftButtonUp:
                heard?.Button(message == LeftButtonDown);
                break;
            case MouseWheel:
                heard?.Wheel((short)(wParam >> 16) / WheelNotch);
                break;
            // Presses only: a held key's repeats are not presses.
            case KeyDown or SystemKeyDown when (lParam & Repeat) == 0 && VirtualKeys.ToRaylib(wParam, lParam) is KeyboardKey key:
                heard?.Key((int)key, Held(VirtualKeys.ShiftKey, KeyModifiers.Shift) | Held(VirtualKeys.ControlKey, KeyModifiers.Control));
                break;
        }
        return result;
    }

    // GLFW asks the system once to be told when the pointer leaves the window, which the game never
    // asks about; under Wine that is a timer that looks where the pointer is two and a half times a
    // second, waking the resting game each time. GLFW then takes the pointer to stay inside.
    static void UntrackLeave(nint window)
    {
        var track = new User32.TrackMouse { Size = (uint)sizeof(User32.TrackMouse), Flags = User32.CancelLeaveTracking, Window = window };
        leaveUntracked = User32.TrackMouseEvent(&track) != 0;
    }

    // The key's state as the message queue had it at the message being handled, not as it is now.
    static int Held(int virtualKey, int bit) => User32.GetKeyState(virtualKey) < 0 ? bit : 0;
}
