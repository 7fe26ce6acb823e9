using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Functions of the windowing library (GLFW) linked inside Raylib's library and not exported, which
/// the Linux build calls itself (<see cref="GlfwWindowSystem"/>): the button, key, wheel and refresh
/// callbacks' setters, the wait for the window's events with a time limit and the event that ends
/// that wait from another thread, and the frame's size and the monitors' work areas. They are found
/// through the library file's symbol table, which is checked against an exported function's loaded
/// address; null where they cannot all be found (another system, a library without its table).
/// </summary>
public sealed record GlfwFunctions(nint SetMouseButtonCallback, nint SetKeyCallback, nint SetScrollCallback, nint SetWindowRefreshCallback,
    nint WaitEventsTimeout, nint PostEmptyEvent, nint GetWindowFrameSize, nint GetMonitors, nint GetMonitorWorkarea)
{
    /// <summary>Looks the functions up on a worker thread: reading the symbol table takes a few milliseconds.</summary>
    public static Task<GlfwFunctions?> Find() => OperatingSystem.IsLinux() ? Task.Run(Look) : Task.FromResult<GlfwFunctions?>(null);

    static GlfwFunctions? Look()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            || !NativeLibrary.TryGetExport(raylib, "InitWindow", out var initWindow))
            return null;
        if (LoadedLibrary.Of(initWindow) is not var (file, loadedAt)
            || ElfSymbols.Find(file, "InitWindow", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetScrollCallback",
                "glfwSetWindowRefreshCallback", "glfwWaitEventsTimeout", "glfwPostEmptyEvent", "glfwGetWindowFrameSize", "glfwGetMonitors",
                "glfwGetMonitorWorkarea") is not ulong[] values)
            return null;
        // The table's place for an exported function must be where it was loaded, or the file is not the one loaded.
        if ((ulong)loadedAt + values[0] != (ulong)initWindow)
            return null;
        var at = new nint[values.Length];
        for (int i = 0; i < values.Length; i++)
            at[i] = (nint)((ulong)loadedAt + values[i]);
        return new GlfwFunctions(at[1], at[2], at[3], at[4], at[5], at[6], at[7], at[8], at[9]);
    }
}
