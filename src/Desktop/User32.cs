/*
 * Binds the user32 functions that replace a window's procedure, wait on its message queue and
 * measure it against its monitor. The structs hold only plain numbers and mostly go by pointer, so
 * the system reads and fills the caller's own memory. Failure shows in the return value, not as an
 * exception.
 */
using System.Runtime.InteropServices;

namespace Quorix.Desktop;

/// <summary>The few Win32 calls the Windows build makes itself, declared from their documented signatures.</summary>
public static unsafe partial class User32
{
    public const int WindowProcedureIndex = -4;
    public const uint AllInput = 0x04FF;
    /// <summary>
    /// Ends the wait for input still queued though already peeked at; without it only new input
    /// would.
    /// </summary>
    public const uint InputAvailable = 0x0004;
    public const uint NearestMonitor = 0x00000002;
    public const uint CancelLeaveTracking = 0x80000000 | 0x00000002;

    [StructLayout(LayoutKind.Sequential)]
    public struct Rect
    {
        public int Left, Top, Right, Bottom;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct Point
    {
        public int X, Y;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct TrackMouse
    {
        public uint Size;
        public uint Flags;
        public nint Window;
        public uint HoverTime;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct MonitorInfo
    {
        /// <summary>
        /// Set before the call to the struct's size, 4 + 16 + 16 + 4 = 40 bytes, or the call fails.
        /// </summary>
        public uint Size;
        public Rect Monitor;
        public Rect Work;
        public uint Flags;
    }

    /// <summary>
    /// Returns the value replaced: for the window procedure, the one CallWindowProc needs to pass
    /// messages on.
    /// </summary>
    [LibraryImport("user32.dll", EntryPoint = "SetWindowLongPtrW", SetLastError = true)]
    public static partial nint SetWindowLongPtr(nint window, int index, nint value);

    [LibraryImport("user32.dll", EntryPoint = "CallWindowProcW")]
    public static partial nint CallWindowProc(nint procedure, nint window, uint message, nuint wParam, nint lParam);

    [LibraryImport("user32.dll", EntryPoint = "MsgWaitForMultipleObjectsEx")]
    public static partial uint MsgWaitForMultipleObjectsEx(uint count, nint* handles, uint milliseconds, uint wakeMask, uint flags);

    [LibraryImport("user32.dll", EntryPoint = "PostMessageW")]
    public static partial int PostMessage(nint window, uint message, nuint wParam, nint lParam);

    /// <summary>
    /// Negative while the key is down, as of the messages this thread has taken from its queue.
    /// </summary>
    [LibraryImport("user32.dll", EntryPoint = "GetKeyState")]
    public static partial short GetKeyState(int virtualKey);

    [LibraryImport("user32.dll", EntryPoint = "GetClientRect")]
    public static partial int GetClientRect(nint window, Rect* rect);

    [LibraryImport("user32.dll", EntryPoint = "GetWindowRect")]
    public static partial int GetWindowRect(nint window, Rect* rect);

    /// <summary>
    /// Converts in place: client (0, 0) becomes the client area's top left corner on the screen.
    /// </summary>
    [LibraryImport("user32.dll", EntryPoint = "ClientToScreen")]
    public static partial int ClientToScreen(nint window, Point* point);

    [LibraryImport("user32.dll", EntryPoint = "MonitorFromPoint")]
    public static partial nint MonitorFromPoint(Point point, uint flags);

    [LibraryImport("user32.dll", EntryPoint = "TrackMouseEvent")]
    public static partial int TrackMouseEvent(TrackMouse* track);

    [LibraryImport("user32.dll", EntryPoint = "GetMonitorInfoW")]
    public static partial int GetMonitorInfo(nint monitor, MonitorInfo* info);
}
