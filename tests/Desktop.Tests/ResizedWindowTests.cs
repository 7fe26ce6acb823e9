using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The real mouse on a resized window: the canvas is letterboxed into the new shape, and a click
/// still lands on the control drawn under it. Runs the game on a private Xvfb server and moves the
/// pointer there with xdotool.
/// </summary>
[Collection("Window")]
public sealed class ResizedWindowTests
{
    [WindowFact]
    public void A_click_on_the_privacy_toggle_of_a_resized_window_ticks_it()
    {
        if (Display.XvfbRun is not string xvfbRun || FindXdotool() is not string xdotool)
        {
            Assert.True(!Display.Required, "the resized-window test needs xvfb-run and xdotool (apt-get install xvfb xdotool)");
            return;
        }
        using var temp = new TempFolder();
        string config = temp["config"];
        string shot = temp["shot.png"];
        // A window of 1000 x 900 shows the 1280 x 800 canvas at 0.78125, with bars above and below.
        const int width = 1000, height = 900;
        float scale = MathF.Min(width / 1280f, height / 800f);
        float offsetY = MathF.Floor((height - 800 * scale) / 2f);
        // The privacy toggle's box on the consent panel, in canvas pixels.
        int x = (int)MathF.Round(356 * scale), y = (int)MathF.Round(offsetY + 306 * scale);
        string dll = Path.Combine(DesktopProcess.OutputFolder, "Quorix.Desktop.dll");
        string script = string.Join('\n',
            $"dotnet '{dll}' --frames 360 --screenshot '{shot}' --config-dir '{config}' --seed 4 &",
            "game=$!",
            $"wid=$('{xdotool}' search --sync --name '^Quorix$' | head -n 1)",
            $"'{xdotool}' windowsize $wid {width} {height}",
            "sleep 1.5",
            $"'{xdotool}' mousemove --window $wid {x} {y} mousedown 1 sleep 0.2 mouseup 1",
            "wait $game");
        var run = Run(xvfbRun, ["-a", "-s", "-screen 0 1600x1000x24", "bash", "-c", script]);

        AssertRun.Succeeded(run);
        Assert.Contains("\"PrivacyPolicy\": 1", File.ReadAllText(Path.Combine(config, "settings.json")));
        var box = PngImage.Read(shot)[346, 296];
        Assert.True(Pixels.IsTicked(box), $"the toggle is drawn {box}");
    }

    static string? FindXdotool() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xdotool")).FirstOrDefault(File.Exists);

    static RunResult Run(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the resized-window run did not finish within two minutes");
        }
        process.WaitForExit();
        return new RunResult(process.ExitCode, stdout.Result, stderr.Result);
    }
}
