/*
 * Runs the built game with different arguments and checks only its exit code, stdout and stderr.
 * Help and completion must end with code 0 and answer on stdout; a mistake must end with code 2
 * and one line on stderr. Correct options are proved indirectly, by letting the game get as far as
 * a missing assets folder, which ends with code 1.
 */
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>The options are read before any window opens, so these need no display.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Help_lists_every_option_and_exits_zero()
    {
        var run = DesktopProcess.Run(["--help"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Stricter than AssertRun.Succeeded, which lets warnings through.
        Assert.Equal("", run.Stderr);
        foreach (var option in new[] { "--seed", "--config-dir", "--assets", "--frames", "--screenshot", "--fps", "--trace", "--autoplay", "--autoplay-settings", "--offline", "--help" })
            Assert.Contains(option, run.Stdout);
    }

    /// <summary>
    /// The first string of each case is the text expected in the error, the rest are the arguments.
    /// Limits are tried just outside their range, as 0 and 1001 for --fps from 1 to 1000. An option
    /// name is not taken as a value, so "--config-dir --frames 3" leaves --config-dir without one.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("unknown option 'play'", "play")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("not 'soon'", "--seed", "soon")]
    [InlineData("not '-3'", "--seed", "-3")]
    [InlineData("--seed needs a whole number from 0 up, not 'soon'", "--seed=soon")]
    [InlineData("--seed needs a value", "--seed=")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed=2")]
    [InlineData("--frames needs a whole number from 1 up, not '0'", "--frames", "0")]
    [InlineData("not '2.5'", "--frames", "2.5")]
    [InlineData("--config-dir needs a value", "--config-dir", "--frames", "3")]
    [InlineData("--screenshot needs --frames N", "--screenshot", "shot.png")]
    [InlineData("ending in .png, not 'shot.bmp'", "--frames", "3", "--screenshot", "shot.bmp")]
    [InlineData("--fps needs a whole number from 1 to 1000, not '0'", "--fps", "0")]
    [InlineData("not '1001'", "--fps", "1001")]
    [InlineData("two drivers", "--autoplay", "--autoplay-settings")]
    [InlineData("unknown option 'on'", "--trace", "on")]
    [InlineData("the [suggest] directive needs a position from 0 to 2147483647, not '-1'", "[suggest:-1]", "x")]
    [InlineData("not '99999999999'", "[suggest:99999999999]", "x")]
    [InlineData("--screenshot needs a folder that exists, not '/nonexistent'", "--frames", "3", "--screenshot", "/nonexistent/x.png")]
    public void A_mistake_on_the_command_line_is_one_line_and_exit_code_two(string expected, params string[] args)
    {
        var run = DesktopProcess.Run(args);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Equal("", run.Stdout);
        // Warnings count here too, so stderr must hold this one line and nothing else.
        var line = Assert.Single(run.StderrLines);
        Assert.StartsWith("quorix: ", line);
        Assert.Contains(expected, line);
        Assert.Contains("--help", line);
    }

    [Fact]
    public void A_value_may_follow_its_option_after_an_equals_sign()
    {
        using var temp = new TempFolder();
        string missing = temp["nowhere"];

        // Read without a mistake, the game goes as far as looking for the assets folder it was given.
        var run = DesktopProcess.Run(["--seed=7", $"--config-dir={temp["config"]}", $"--assets={missing}"]);

        // This helper wants exit code 1, so a misread option, which ends with 2, fails the test.
        AssertRun.FailedWithOneLineNaming(run, missing);
    }

    [Fact]
    public void A_shell_completes_the_options_through_the_suggest_directive()
    {
        // Position 4 is the end of "--au", so only options beginning with those four characters
        // are offered; "--assets" shares just "--a".
        var run = DesktopProcess.Run(["[suggest:4]", "--au"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The order counts, while trimming makes the line ending irrelevant.
        Assert.Equal(["--autoplay", "--autoplay-settings"], run.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
