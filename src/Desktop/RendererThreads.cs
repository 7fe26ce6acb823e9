using System.Runtime.InteropServices;

namespace Quorix.Desktop;

/// <summary>
/// Mesa's software renderer (what a machine without a graphics card, a virtual machine or Xvfb
/// draws with) runs one thread per core, named llvmpipe-N. While they draw a frame they take every
/// core, and the frame loop, which polls the window's events between frames, would wait for one;
/// a quick click could then come and go between two polls. So they are set a little below the
/// loop, which anyone may do to their own threads.
/// </summary>
public static partial class RendererThreads
{
    const int Lower = 5;

    public static void YieldToFrameLoop()
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/proc/self/task"))
            return;
        int loop = GetPriority(0, 0);
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            try
            {
                if (!File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal))
                    continue;
                if (int.TryParse(Path.GetFileName(task), out int thread))
                    SetPriority(0, thread, loop + Lower);
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "getpriority")]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
