using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Quorix.Sim;

/// <summary>
/// Runs independent jobs on one worker thread per core, each at the lowest scheduling priority, so
/// that long checks take only the time the machine has spare: beside them the window tests run the
/// real game against the clock.
/// </summary>
public static class Background
{
    const int PRIO_PROCESS = 0;
    const int LOWEST = 19;

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int GetThreadId();

    [DllImport("libc", EntryPoint = "setpriority")]
    static extern int SetPriority(int which, int who, int priority);

    /// <summary>Calls <paramref name="job"/> for 0 to count - 1, spread over the workers; rethrows what any job threw.</summary>
    public static void For(int count, Action<int> job)
    {
        int next = -1;
        var thrown = new ConcurrentQueue<Exception>();
        var workers = new Thread[Math.Max(1, Math.Min(count, Environment.ProcessorCount))];
        for (int w = 0; w < workers.Length; w++)
        {
            workers[w] = new Thread(() =>
            {
                Lower();
                for (int i = Interlocked.Increment(ref next); i < count; i = Interlocked.Increment(ref next))
                {
                    try
                    {
                        job(i);
                    }
                    catch (Exception e)
                    {
                        thrown.Enqueue(e);
                    }
                }
            }) { IsBackground = true, Name = "background check " + w };
            workers[w].Start();
        }
        foreach (var worker in workers)
            worker.Join();
        if (!thrown.IsEmpty)
            throw new AggregateException(thrown);
    }

    // A Linux thread has its own nice value; .NET's thread priority does not reach it there.
    static void Lower()
    {
        if (OperatingSystem.IsLinux())
            SetPriority(PRIO_PROCESS, GetThreadId(), LOWEST);
    }
}
