using System.Diagnostics;

namespace Quorix.Platform;

/// <summary>
/// Where start-up spends its time, printed once the first frame is shown when the environment
/// sets QUORIX_TIMING=1. Each step is marked as it ends; the first line is the runtime's own start,
/// from the process's launch to Main.
/// </summary>
public static class StartupTimeline
{
    static readonly bool on = Environment.GetEnvironmentVariable("QUORIX_TIMING") == "1";
    static readonly List<(string Step, long At)> marks = new();
    static bool reported;
    // Start-up's steps are the main thread's; work done beside it on other threads is not marked.
    static int mainThread;

    public static bool On => on;

    /// <summary>Marks the end of a step; the first mark is made by the main thread, and marks from other threads are ignored.</summary>
    public static void Mark(string step)
    {
        if (!on || reported)
            return;
        int thread = Environment.CurrentManagedThreadId;
        if (mainThread == 0)
            mainThread = thread;
        if (thread == mainThread)
            marks.Add((step, Stopwatch.GetTimestamp()));
    }

    /// <summary>Prints the steps once: milliseconds each took and since the launch.</summary>
    public static void Report(TextWriter to)
    {
        if (!on || reported)
            return;
        Mark("first frame shown");
        reported = true;
        var launched = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        // The launch on the stopwatch's clock: now, less the wall time since the launch.
        long now = Stopwatch.GetTimestamp();
        double sinceLaunch = (DateTime.UtcNow - launched).TotalMilliseconds;
        double previous = 0;
        to.WriteLine("timing: step, ms for the step, ms since launch");
        foreach (var (step, at) in marks)
        {
            double since = sinceLaunch - Stopwatch.GetElapsedTime(at, now).TotalMilliseconds;
            to.WriteLine($"timing: {step,-24}{since - previous,8:F0}{since,8:F0}");
            previous = since;
        }
    }
}
