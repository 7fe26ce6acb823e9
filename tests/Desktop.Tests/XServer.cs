using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// A private Xvfb server of its own, on a display number it picks itself, for tests that move
/// the pointer and press keys with xdotool: never the desktop's own display, whose pointer a
/// person is using.
/// </summary>
public sealed class XServer : IDisposable
{
    const string DefaultScreen = "1600x1000x24";

    readonly Process server;

    /// <summary>The display to give the game and xdotool, as ":N".</summary>
    public string Display { get; }

    /// <summary>What is missing here for tests that drive the window, or null when Xvfb and xdotool are both on the PATH.</summary>
    public static string? MissingForDriving =>
        Tools.Find("Xvfb") == null || Tools.Find("xdotool") == null
            ? "no Xvfb or xdotool for the driven window tests: apt-get install xvfb xdotool (.ci/run does this and sets QUORIX_REQUIRE_WINDOW=1)"
            : null;

    /// <summary>What is missing for tests that also read the window's properties, or null when xprop is there too.</summary>
    public static string? MissingForProperties =>
        MissingForDriving ?? (Tools.Find("xprop") == null
            ? "no xprop for the window property tests: apt-get install x11-utils (.ci/run does this and sets QUORIX_REQUIRE_WINDOW=1)"
            : null);

    /// <param name="urgent">Runs the server ahead of the machine's other work, where the tests may raise priorities.</param>
    /// <param name="screen">The screen's size and depth, as Xvfb takes it.</param>
    public XServer(bool urgent = false, string screen = DefaultScreen)
    {
        Assert.True(Tools.Find("Xvfb") != null, Tests.Display.HowToEnable);
        // -displayfd: the server takes the first free display and writes its number on stdout.
        var start = Priority.Start(urgent, Tools.Find("Xvfb")!, ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp"]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || number.Result is not string n)
        {
            Dispose();
            Assert.Fail("Xvfb did not report a display within 30 seconds");
            return;
        }
        Display = ":" + n.Trim();
    }

    /// <summary>Runs one xdotool command chain on this display and waits for it.</summary>
    public string Xdotool(params string[] args) => Run("xdotool", args);

    /// <summary>The game's window: the one shown with the title Quorix (the Windows build under Wine also keeps hidden ones of that name).</summary>
    public string GameWindow() => Xdotool("search", "--onlyvisible", "--name", "^Quorix$");

    /// <summary>A window property read with xprop, e.g. xprop -id W -notype _NET_WM_NAME.</summary>
    public string Xprop(params string[] args) => Run("xprop", args);

    /// <summary>Where a window's inside is on the screen and its size, as the X server has it.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string window)
    {
        // "Window 4194311\n  Position: 160,100 (screen: 0)\n  Geometry: 1280x800"
        var words = Xdotool("getwindowgeometry", window).Split([' ', '\n', ',', 'x'], StringSplitOptions.RemoveEmptyEntries);
        int At(string label, int after) => int.Parse(words[Array.IndexOf(words, label) + after], CultureInfo.InvariantCulture);
        return (At("Position:", 1), At("Position:", 2), At("Geometry:", 1), At("Geometry:", 2));
    }

    string Run(string tool, string[] args)
    {
        var start = new ProcessStartInfo(Tools.Find(tool)!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = Display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill();
            Assert.Fail($"{tool} {string.Join(' ', args)} did not finish within a minute");
        }
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)}: exit {process.ExitCode} {stderr.Result}");
        return stdout.Result.Trim();
    }

    public void Dispose()
    {
        try
        {
            server.Kill();
            server.WaitForExit();
        }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
