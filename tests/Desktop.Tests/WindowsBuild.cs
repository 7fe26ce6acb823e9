using System.Diagnostics;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The Windows build as a player gets it (dotnet publish -r win-x64), run under Wine: published
/// once per test run into a temporary folder while a Wine prefix is made there (wineboot, about
/// ten seconds), both removed when the tests end. Wine's own sound driver is left out (the
/// machine's has no card, and it would only fill stderr) and so is its debugger, which would wait
/// for a person after a crash. Every call of Wine's tools has a time limit; a game started here
/// has its test's, and the prefix's processes are ended after each game, so no game finds one
/// bound to an X server that is gone.
/// </summary>
public static class WindowsBuild
{
    static readonly TimeSpan ToolPatience = TimeSpan.FromMinutes(2);
    static readonly Lazy<(string Folder, string Prefix)> made = new(Make);

    /// <summary>What is missing here for the Windows build's tests, or null when Wine is on the PATH.</summary>
    public static string? Missing =>
        Tools.Find("wine") == null || Tools.Find("wineboot") == null || Tools.Find("wineserver") == null || Tools.Find("timeout") == null
            ? "no Wine for the Windows build's window tests: apt-get install wine wine64 (.ci/run does this and sets QUORIX_REQUIRE_WINDOW=1)"
            : null;

    /// <summary>Starts the published executable under Wine with these arguments, paths among them as Wine sees them.</summary>
    public static ProcessStartInfo Start(bool urgent, string[] args)
    {
        Assert.True(Missing == null, Missing);
        var (folder, prefix) = made.Value;
        var start = Priority.Start(urgent, Tools.Find("wine")!, [Path.Combine(folder, "Quorix.Desktop.exe"), .. args.Select(ForGame)]);
        SetEnvironment(start, prefix);
        return start;
    }

    /// <summary>A path of this machine as the game under Wine names it: on its drive Z:, the root.</summary>
    public static string ForGame(string path) => Path.IsPathRooted(path) ? "Z:" + path.Replace('/', '\\') : path;

    /// <summary>A path the game under Wine wrote (on its drive Z:) as this machine names it.</summary>
    public static string FromGame(string path) =>
        path.StartsWith("Z:\\", StringComparison.OrdinalIgnoreCase) ? path[2..].Replace('\\', '/') : path;

    /// <summary>Ends whatever still runs in the prefix (the desktop's and the services' processes), and waits for it.</summary>
    public static void EndPrefix()
    {
        if (made.IsValueCreated)
            Tool("wineserver", "-k");
    }

    static (string, string) Make()
    {
        string root = Directory.CreateTempSubdirectory("quorix-windows-").FullName;
        string folder = Path.Combine(root, "quorix"), prefix = Path.Combine(root, "prefix");
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Tool("wineserver", "-k", prefix);
            Directory.Delete(root, recursive: true);
        };
        // Built apart from the source tree's bin and obj folders, which the other suites are using.
        var publish = Task.Run(() => DesktopProcess.RunProgram(DesktopProcess.Dotnet(),
            ["publish", DesktopProcess.ProjectFile, "-c", "Release", "-r", "win-x64", "-o", folder,
                "--artifacts-path", Path.Combine(root, "build"), "--disable-build-servers", "-nologo"]));
        var boot = Task.Run(() => Tool("wineboot", "-u", prefix));
        Assert.True(publish.Result.ExitCode == 0, $"dotnet publish -r win-x64: {publish.Result}");
        Assert.True(boot.Result.ExitCode == 0, $"wineboot -u: {boot.Result}");
        return (folder, prefix);
    }

    static RunResult Tool(string tool, string argument, string? prefix = null)
    {
        var start = new ProcessStartInfo(Tools.Find("timeout")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--kill-after=10", ((int)ToolPatience.TotalSeconds).ToString(System.Globalization.CultureInfo.InvariantCulture), Tools.Find(tool)!, argument })
            start.ArgumentList.Add(a);
        SetEnvironment(start, prefix ?? made.Value.Prefix);
        // Made without a display, the prefix asks no one about the add-ons it lacks.
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new RunResult(process.ExitCode, stdout.Result, stderr.Result);
    }

    static void SetEnvironment(ProcessStartInfo start, string prefix)
    {
        start.Environment["WINEPREFIX"] = prefix;
        start.Environment["WINEDEBUG"] = "-all";
        start.Environment["WINEDLLOVERRIDES"] = "winealsa.drv=d;winedbg.exe=d";
        start.Environment.Remove("QUORIX_TIMING");
    }
}
