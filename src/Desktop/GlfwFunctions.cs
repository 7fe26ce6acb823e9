using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Functions of the windowing library (GLFW) linked inside Raylib's library and not exported, which
/// the game calls itself: the button and key callbacks' setters (<see cref="InputEvents"/>), the wait for the
/// window's events with a time limit and the event that ends that wait from another thread, and the
/// setter of the callback that asks for the window to be drawn again (<see cref="WindowEvents"/>).
/// They are found through the library file's symbol table, which is checked against an exported
/// function's loaded address; 0 each where they cannot be found (another system, a library without its table).
/// </summary>
public sealed record GlfwFunctions(nint SetMouseButtonCallback, nint SetKeyCallback, nint WaitEventsTimeout, nint PostEmptyEvent, nint SetWindowRefreshCallback)
{
    static readonly GlfwFunctions none = new(0, 0, 0, 0, 0);

    /// <summary>Looks the functions up on a worker thread: reading the symbol table takes a few milliseconds.</summary>
    public static Task<GlfwFunctions> Find() => OperatingSystem.IsLinux() ? Task.Run(Look) : Task.FromResult(none);

    static GlfwFunctions Look()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, "InitWindow", out var initWindow))
            return none;
        if (LoadedLibrary.Of(initWindow) is not var (file, loadedAt)
            || ElfSymbols.Find(file, "InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwWaitEventsTimeout",
                "glfwPostEmptyEvent", "glfwSetWindowRefreshCallback") is not ulong[] values)
            return none;
        // The table's place for an exported function must be where it was loaded, or the file is not the one loaded.
        if ((ulong)loadedAt + values[0] != (ulong)initWindow)
            return none;
        var at = new nint[values.Length];
        for (int i = 0; i < values.Length; i++)
            at[i] = (nint)((ulong)loadedAt + values[i]);
        return new GlfwFunctions(at[1], at[2], at[3], at[4], at[5]);
    }
}
