using System.Diagnostics;

namespace Quorix.Desktop.Tests;

/// <summary>
/// Starting a program ahead of the machine's other work. A press of a few milliseconds can only
/// be told from its release if the X server and the game both run within those milliseconds; on
/// a machine whose every core the other test suites keep busy they may not, and the press is lost
/// before the game could see it. Where the tests run as root (as in CI) such runs are started
/// with a raised priority; elsewhere they start as usual.
/// </summary>
public static class Priority
{
    public static ProcessStartInfo Start(bool urgent, string program, string[] args)
    {
        bool raise = urgent && Environment.IsPrivilegedProcess && Tools.Find("nice") != null;
        var start = new ProcessStartInfo(raise ? Tools.Find("nice")! : program) { UseShellExecute = false };
        if (raise)
            foreach (var a in new[] { "-n", "-10", program })
                start.ArgumentList.Add(a);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return start;
    }
}
