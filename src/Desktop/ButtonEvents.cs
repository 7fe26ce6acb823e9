using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Raylib keeps only the mouse buttons' state as each poll of the window's events leaves it, so a
/// press and its release read in one poll cancel out, and a click is lost whenever the frame loop
/// is held up (the renderer, a busy machine) for longer than the click. The windowing library inside
/// Raylib reports every button event as it reads it; this listens there too, after Raylib, and
/// hands each press and release of the left button on as it comes. That library is linked into
/// Raylib's and not exported, so its function is found through the library file's symbol table
/// (<see cref="GlfwFunctions"/>).
/// </summary>
public static unsafe class ButtonEvents
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    static Action<bool>? heard;

    /// <summary>
    /// Starts listening to the open window's button events through the setter
    /// <see cref="GlfwFunctions"/> found; <paramref name="onLeft"/> is told of each press (true) and release
    /// (false) while the events are polled. False without the function: the caller then reads
    /// Raylib's state after each poll instead.
    /// </summary>
    public static bool Listen(nint setCallback, Action<bool> onLeft)
    {
        if (setCallback == 0)
            return false;
        heard = onLeft;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)setCallback;
        raylibCallback = set((nint)Raylib.GetWindowHandle(), &OnButton);
        return true;
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        // Raylib's state first, as it would have been without us.
        if (raylibCallback != null)
            raylibCallback(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
            heard?.Invoke(action == Press);
    }
}
