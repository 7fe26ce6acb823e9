using System.Runtime.InteropServices;

namespace Quorix.Desktop;

/// <summary>
/// The threads that decode the pictures and draw the font's glyphs while the window opens each
/// allocate natively, and the C library keeps what they free in a heap of each thread's own, held
/// for the thread's next use that never comes. Given back once start-up is over, that is 5 to 10 MB
/// the game does not carry for the rest of its run.
/// </summary>
public static partial class NativeHeap
{
    public static void GiveBackFreed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it (not glibc): its heaps are its own business.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
