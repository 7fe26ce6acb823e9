using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Raylib keeps only the mouse buttons' state as each poll of the window's events leaves it, so a
/// press and its release read in one poll cancel out, and a click is lost whenever the frame loop
/// is held up (the renderer, a busy machine) for longer than the click. The windowing library inside
/// Raylib reports every button event as it reads it; this listens there too, after Raylib, and
/// hands each press and release of the left button on as it comes. That library is linked into
/// Raylib's and not exported, so its function is found through the library file's symbol table.
/// </summary>
public static unsafe partial class ButtonEvents
{
    const int LeftButton = 0;
    const int Release = 0;
    const int Press = 1;

    static delegate* unmanaged<nint, int, int, int, void> raylibCallback;
    static Action<bool>? heard;

    /// <summary>
    /// Looks for the library's function on a worker thread (reading the symbol table takes a few
    /// milliseconds); 0 where it cannot be found: another system, a library without its table.
    /// </summary>
    public static Task<nint> Find() => OperatingSystem.IsLinux() ? Task.Run(FindSetCallback) : Task.FromResult<nint>(0);

    /// <summary>
    /// Starts listening to the open window's button events through the function found by
    /// <see cref="Find"/>; <paramref name="onLeft"/> is told of each press (true) and release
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

    static nint FindSetCallback()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, "InitWindow", out var initWindow))
            return 0;
        DlInfo info;
        try
        {
            if (DlAddr(initWindow, &info) == 0 || info.FileName == 0)
                return 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return 0;
        }
        string? file = Marshal.PtrToStringUTF8(info.FileName);
        if (file == null || ElfSymbols.Find(file, "InitWindow", "glfwSetMouseButtonCallback") is not ulong[] values)
            return 0;
        // The table's place for an exported function must be where it was loaded, or the file is not the one loaded.
        if ((ulong)info.Base + values[0] != (ulong)initWindow)
            return 0;
        return (nint)((ulong)info.Base + values[1]);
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
