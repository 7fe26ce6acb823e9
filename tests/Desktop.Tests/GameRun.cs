using System.Diagnostics;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The real game running on a private X server with --trace, its stdout read line by line as it
/// comes, so a test can wait for what the game reports instead of sleeping: the Linux build, or the
/// Windows build under Wine (<see cref="WindowsBuild"/>), given the same arguments.
/// </summary>
public sealed class GameRun : IDisposable
{
    readonly Process process;
    readonly List<TraceLine> trace = new();
    readonly List<string> stdout = new();
    readonly List<string> stderr = new();
    readonly TaskCompletionSource exited = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Build build;

    /// <param name="urgent">Runs the game ahead of the machine's other work, where the tests may raise priorities (see <see cref="Priority"/>).</param>
    /// <param name="renderThreads">Mesa's software renderer draws with this many threads (it takes every core by default).</param>
    public GameRun(XServer x, string[] args, bool urgent = false, int? renderThreads = null, Build build = Build.Linux)
    {
        this.build = build;
        var start = build == Build.Windows
            ? WindowsBuild.Start(urgent, ["--trace", .. args])
            : Priority.Start(urgent, DesktopProcess.Dotnet(), [DesktopProcess.DllPath, "--trace", .. args]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        start.Environment["DISPLAY"] = x.Display;
        if (renderThreads is int threads)
            start.Environment["LP_NUM_THREADS"] = threads.ToString(System.Globalization.CultureInfo.InvariantCulture);
        start.Environment.Remove("QUORIX_TIMING");
        process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, e) => Received(e.Data);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (stderr)
                    stderr.Add(e.Data);
        };
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    void Received(string? line)
    {
        lock (trace)
        {
            if (line == null)
                exited.TrySetResult();
            else if (TraceLine.Parse(line) is TraceLine t)
                trace.Add(t);
            else
                stdout.Add(line);
            Monitor.PulseAll(trace);
        }
    }

    public int Pid => process.Id;

    /// <summary>A path the game wrote (a picture's, say) as this machine names it.</summary>
    public string HostPath(string path) => build == Build.Windows ? WindowsBuild.FromGame(path) : path;

    /// <summary>The trace lines so far.</summary>
    public List<TraceLine> Trace
    {
        get
        {
            lock (trace)
                return [.. trace];
        }
    }

    /// <summary>What the game printed on stdout besides its trace.</summary>
    public List<string> Stdout
    {
        get
        {
            lock (trace)
                return [.. stdout];
        }
    }

    public List<string> Stderr
    {
        get
        {
            lock (stderr)
                return [.. stderr];
        }
    }

    /// <summary>Waits until the lines so far satisfy the condition; false when the time runs out or the game ends first.</summary>
    public bool TryWaitUntil(Func<List<TraceLine>, List<string>, bool> condition, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        lock (trace)
        {
            while (!condition(trace, stdout))
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || exited.Task.IsCompleted)
                    return false;
                Monitor.Wait(trace, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
            return true;
        }
    }

    /// <summary>As <see cref="TryWaitUntil"/>, but fails, showing what the game printed, when the condition does not come about.</summary>
    public void WaitUntil(Func<List<TraceLine>, List<string>, bool> condition, TimeSpan patience, string what)
    {
        if (!TryWaitUntil(condition, patience))
        {
            // The streams are read to their end before the report, so that a game's last words are in it.
            bool ended = exited.Task.IsCompleted;
            if (ended)
                process.WaitForExit();
            Assert.Fail($"{what}: not seen {(ended ? $"before the game ended (exit code {process.ExitCode})" : $"within {patience.TotalSeconds} s")}\n{this}");
        }
    }

    /// <summary>Waits for a trace line whose event and details read <paramref name="what"/>, e.g. "ready scene 0".</summary>
    public TraceLine WaitFor(string what, TimeSpan? patience = null)
    {
        WaitUntil((lines, _) => lines.Exists(l => l.What == what), patience ?? DesktopProcess.StartPatience, what);
        lock (trace)
            return trace.Find(l => l.What == what)!;
    }

    /// <summary>Waits for the game to end by itself and gives what it printed.</summary>
    public RunResult WaitForExit(TimeSpan patience)
    {
        if (!process.WaitForExit(patience))
            Assert.Fail($"the game did not exit within {patience.TotalSeconds} s\n{this}");
        process.WaitForExit();
        return new RunResult(process.ExitCode, string.Join('\n', Stdout), string.Join('\n', Stderr));
    }

    /// <summary>Ends the game at once, as a power cut or the task manager would: no clean-up runs.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException) { }
        process.WaitForExit();
    }

    public override string ToString()
    {
        lock (trace)
            return $"--- trace ---\n{string.Join('\n', trace)}\n--- stdout ---\n{string.Join('\n', stdout)}\n--- stderr ---\n{string.Join('\n', Stderr)}";
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
        if (build == Build.Windows)
            WindowsBuild.EndPrefix();
    }
}
