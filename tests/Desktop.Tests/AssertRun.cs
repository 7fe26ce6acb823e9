using Xunit;

namespace Quorix.Desktop.Tests;

public static class AssertRun
{
    /// <summary>Exit code 0, and nothing on stderr but warnings (such as a machine without a sound card).</summary>
    public static void Succeeded(RunResult run)
    {
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.All(run.StderrLines, line => Assert.StartsWith("warning: ", line));
    }

    /// <summary>Exit code 1 and, warnings aside, a single "quorix: ..." line naming the path, with no stack trace.</summary>
    public static void FailedWithOneLineNaming(RunResult run, string path)
    {
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.DoesNotContain("   at ", run.Stderr);
        Assert.Equal("", run.Stdout);
        var errors = run.StderrLines.Where(l => !l.StartsWith("warning: ", StringComparison.Ordinal)).ToArray();
        var line = Assert.Single(errors);
        Assert.StartsWith("quorix: ", line);
        Assert.Contains(path, line);
    }
}
