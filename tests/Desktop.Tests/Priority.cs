using System.Diagnostics;

namespace Quorix.Desktop.Tests;

/// <summary>
/// Starting a program ahead of the machine's other work. A press of a few milliseconds can only
/// be told from its release if the X server and the game both run within those milliseconds; on
/// a machine whose every core the other test suites keep busy they may not (a raised nice value
/// is not enough: the scheduler lets the running task finish its slice), and the press is lost
/// before the game could see it. Where the tests run as root (as in CI) such runs are started
/// with a real-time priority; elsewhere they start as usual.
/// </summary>
public static class Priority
{
    public static ProcessStartInfo Start(bool urgent, string program, string[] args)
    {
        bool raise = urgent && Environment.IsPrivilegedProcess && Tools.Find("chrt") != null;
        var start = new ProcessStartInfo(raise ? Tools.Find("chrt")! : program) { UseShellExecute = false };
        if (raise)
            foreach (var a in new[] { "-f", "5", program })
                start.ArgumentList.Add(a);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Puts the software renderer's threads of a raised game back among the machine's other work.</summary>
    public static void LowerRenderer(int pid)
    {
        if (!Environment.IsPrivilegedProcess || Tools.Find("chrt") is not string chrt)
            return;
        foreach (var task in Directory.GetDirectories($"/proc/{pid}/task"))
        {
            string comm;
            try { comm = File.ReadAllText(Path.Combine(task, "comm")); }
            catch (IOException) { continue; }
            if (!comm.StartsWith("llvmpipe", StringComparison.Ordinal))
                continue;
            using var p = Process.Start(chrt, ["-o", "-p", "0", Path.GetFileName(task)]);
            p.WaitForExit();
        }
    }
}
