using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Raylib keeps only the mouse buttons' state as each poll of the window's events leaves it, so a
/// press and its release read in one poll cancel out, and a click is lost whenever the frame loop
/// is held up (the renderer, a busy machine) for longer than the click. Its keys come through a
/// queue, but the modifiers can then only be read as the poll left them, so a quick Control+Q is a
/// plain Q by the time it is read. The windowing library inside Raylib reports every button and
/// key event as it reads it, a key with the modifiers held at that moment; this listens there too,
/// after Raylib, and hands each on as it comes, through the callback setters
/// <see cref="GlfwFunctions"/> found.
/// </summary>
public static unsafe class InputEvents
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    /// <summary>The windowing library's modifier bits, as a key event carries them.</summary>
    public const int Shift = 1, Control = 2;

    static delegate* unmanaged<nint, int, int, int, void> raylibButtons;
    static delegate* unmanaged<nint, int, int, int, int, void> raylibKeys;
    static Action<bool>? heardButton;
    static Action<int, int>? heardKey;

    /// <summary>
    /// Starts listening to the open window's button events; <paramref name="onLeft"/> is told of
    /// each press (true) and release (false) while the events are polled. False without the
    /// function: the caller then reads Raylib's state after each poll instead.
    /// </summary>
    public static bool ListenToButtons(GlfwFunctions found, Action<bool> onLeft)
    {
        if (found.SetMouseButtonCallback == 0)
            return false;
        heardButton = onLeft;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)found.SetMouseButtonCallback;
        raylibButtons = set((nint)Raylib.GetWindowHandle(), &OnButton);
        return true;
    }

    /// <summary>
    /// Starts listening to the open window's key presses; <paramref name="onPress"/> is told of each
    /// key (Raylib's code for it) and the modifiers held with it (<see cref="Shift"/>,
    /// <see cref="Control"/>). False without the function: the caller then drains Raylib's key queue.
    /// </summary>
    public static bool ListenToKeys(GlfwFunctions found, Action<int, int> onPress)
    {
        if (found.SetKeyCallback == 0)
            return false;
        heardKey = onPress;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)found.SetKeyCallback;
        raylibKeys = set((nint)Raylib.GetWindowHandle(), &OnKey);
        return true;
    }

    [UnmanagedCallersOnly]
    static void OnButton(nint window, int button, int action, int mods)
    {
        // Raylib's state first, as it would have been without us.
        if (raylibButtons != null)
            raylibButtons(window, button, action, mods);
        if (button == LeftButton && action is Press or Release)
            heardButton?.Invoke(action == Press);
    }

    [UnmanagedCallersOnly]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (raylibKeys != null)
            raylibKeys(window, key, scancode, action, mods);
        // Presses only, as Raylib's own queue takes them: a held key's repeats are not presses.
        if (action == Press && key > 0)
            heardKey?.Invoke(key, mods);
    }
}
