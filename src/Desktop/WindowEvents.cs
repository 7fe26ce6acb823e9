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
/// after Raylib, and hands each on as it comes. That library is linked into Raylib's and not
/// exported, so its functions are found through the library file's symbol table.
/// </summary>
public static unsafe partial class WindowEvents
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    /// <summary>The windowing library's modifier bits, as a key event carries them.</summary>
    public const int Shift = 1, Control = 2;

    /// <summary>Where the library's functions that set the button and the key callbacks were loaded; 0 where not found.</summary>
    public readonly record struct Setters(nint Buttons, nint Keys);

    static delegate* unmanaged<nint, int, int, int, void> raylibButtons;
    static delegate* unmanaged<nint, int, int, int, int, void> raylibKeys;
    static Action<bool>? heardButton;
    static Action<int, int>? heardKey;

    /// <summary>
    /// Looks for the library's functions on a worker thread (reading the symbol table takes a few
    /// milliseconds); none where they cannot be found: another system, a library without its table.
    /// </summary>
    public static Task<Setters> Find() => OperatingSystem.IsLinux() ? Task.Run(FindSetters) : Task.FromResult(default(Setters));

    /// <summary>
    /// Starts listening to the open window's button events; <paramref name="onLeft"/> is told of
    /// each press (true) and release (false) while the events are polled. False without the
    /// function: the caller then reads Raylib's state after each poll instead.
    /// </summary>
    public static bool ListenToButtons(Setters found, Action<bool> onLeft)
    {
        if (found.Buttons == 0)
            return false;
        heardButton = onLeft;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)found.Buttons;
        raylibButtons = set((nint)Raylib.GetWindowHandle(), &OnButton);
        return true;
    }

    /// <summary>
    /// Starts listening to the open window's key presses; <paramref name="onPress"/> is told of each
    /// key (Raylib's code for it) and the modifiers held with it (<see cref="Shift"/>,
    /// <see cref="Control"/>). False without the function: the caller then drains Raylib's key queue.
    /// </summary>
    public static bool ListenToKeys(Setters found, Action<int, int> onPress)
    {
        if (found.Keys == 0)
            return false;
        heardKey = onPress;
        var set = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)found.Keys;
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

    static Setters FindSetters()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, "InitWindow", out var initWindow))
            return default;
        DlInfo info;
        try
        {
            if (DlAddr(initWindow, &info) == 0 || info.FileName == 0)
                return default;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return default;
        }
        string? file = Marshal.PtrToStringUTF8(info.FileName);
        if (file == null || ElfSymbols.Find(file, "InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback") is not ulong[] values)
            return default;
        // The table's place for an exported function must be where it was loaded, or the file is not the one loaded.
        if ((ulong)info.Base + values[0] != (ulong)initWindow)
            return default;
        return new((nint)((ulong)info.Base + values[1]), (nint)((ulong)info.Base + values[2]));
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, DlInfo* info);
}
