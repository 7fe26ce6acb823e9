/*
 * Starts Quorix.Sim.dll as a child process and judges it by exit code, standard output and
 * standard error. Run does the starting, reading and waiting for all the tests. Mistakes must
 * leave standard output empty and give a single error line, while the last two tests read the
 * output of successful runs.
 */
using System.Diagnostics;

namespace Quorix.Game.Tests;

/// <summary>
/// The simulator's command line, run as its own process: every mistake, the completion directive
/// included, is one line and exit code 2, found before anything runs; an option that the run asked
/// for would not read is a mistake, not quietly ignored.
/// </summary>
public class SimCommandLineTests
{
    static (int ExitCode, string Stdout, string[] Stderr) Run(params string[] args)
    {
        // Uses the host named by DOTNET_HOST_PATH; if that is unset or empty, the pattern fails
        // and "dotnet" is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The simulator must lie beside the test assembly. ArgumentList passes each argument
        // whole, so brackets and spaces need no quoting.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quorix.Sim.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Waiting first could hang, as a child
        // blocks once a pipe it writes to is full.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill();
            Assert.Fail($"Quorix.Sim {string.Join(' ', args)} ran on: a mistake was not found before the run");
        }
        // Result waits for the streams to end, so output written just before the exit is not lost.
        return (process.ExitCode, stdout.Result, stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The first string is the text expected in the error and the rest are the arguments. Several
    /// values sit just outside a range: 4294967296 is one more than the largest deal number, and
    /// 0.0005 is below the shortest frame.
    /// </summary>
    [Theory]
    [InlineData("needs seconds from 0.001 to 1, not '1e-30'", "--dt", "1e-30")]
    [InlineData("not '0.0005'", "--dt", "0.0005")]
    [InlineData("--dt does not apply to --soak", "--soak", "5", "--dt", "0.1")]
    [InlineData("--games does not apply to --soak", "--soak", "5", "--games", "3")]
    [InlineData("--score does not apply to --soak", "--soak", "5", "--score", "101")]
    [InlineData("--games does not apply to --monkey", "--monkey", "5", "--games", "3")]
    [InlineData("--soak and --monkey are two runs; choose one", "--monkey", "5", "--soak", "5")]
    [InlineData("--south does not apply to --compare", "--compare", "5", "--south", "rule")]
    [InlineData("--deal needs a deal number from 0 to 4294967295, not '4294967296'", "--deal", "4294967296")]
    [InlineData("--deal does not apply to --soak", "--soak", "5", "--deal", "7")]
    [InlineData("the [suggest] directive needs a position from 0 to 2147483647, not '-1'", "[suggest:-1]", "x")]
    [InlineData("not '99999999999'", "[suggest:99999999999]", "x")]
    public void A_mistake_is_one_line_and_exit_code_two(string expected, params string[] args)
    {
        var (exitCode, stdout, stderr) = Run(args);

        Assert.True(exitCode == 2, $"exit {exitCode}\n{stdout}\n{string.Join('\n', stderr)}");
        Assert.Equal("", stdout);
        var line = Assert.Single(stderr);
        Assert.StartsWith("Quorix.Sim: ", line);
        Assert.Contains(expected, line);
    }

    [Fact]
    public void The_directive_still_completes_the_options()
    {
        // Position 4 is the end of "--so", so both options with that beginning are offered.
        var (exitCode, stdout, _) = Run("[suggest:4]", "--so");

        Assert.Equal(0, exitCode);
        Assert.Equal(["--soak", "--south"], stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void A_deal_number_gives_each_game_the_same_first_hand()
    {
        var (exitCode, stdout, _) = Run("--deal", "3825104623", "--games", "2", "--dt", "0.1");

        Assert.Equal(0, exitCode);
        // The comma after the 1 keeps hands 10 to 19 out of the match. Two games then leave two
        // lines, one for each first hand.
        var firstHands = stdout.Split('\n').Where(l => l.Contains("\"hand\":1,", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, firstHands.Count);
        Assert.All(firstHands, l => Assert.Contains("\"deal\":3825104623,", l));
    }
}
