using System.Diagnostics;
using Xunit;
using Xunit.Abstractions;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The build a player installs: dotnet publish for Linux makes a folder that carries its own
/// runtime, the game's files and the desktop's menu entry, and its executable starts and draws
/// from there without the SDK, wherever it is started from.
/// </summary>
public sealed class PublishTests(ITestOutputHelper output)
{
    [WindowFact]
    public void The_published_folder_runs_on_its_own_and_draws()
    {
        using var temp = new TempFolder();
        string folder = temp["quorix"];
        var clock = Stopwatch.StartNew();
        // Built apart from the source tree's bin and obj folders, which the other suites are using,
        // and with no build servers left running after the test.
        var publish = DesktopProcess.RunProgram(DesktopProcess.Dotnet(),
            ["publish", DesktopProcess.ProjectFile, "-c", "Release", "-r", "linux-x64", "-o", folder,
                "--artifacts-path", temp["build"], "--disable-build-servers", "-nologo"]);
        output.WriteLine($"dotnet publish took {clock.Elapsed.TotalSeconds:F1} s");

        Assert.True(publish.ExitCode == 0, publish.ToString());
        foreach (var file in new[] { "Quorix.Desktop", "libcoreclr.so", "libraylib.so", "assets/Icon/quorix.png", "quorix.desktop", "quorix.png" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is not in the published folder");
        // The host loads the runtime from the folder itself, not from an installed .NET.
        Assert.Contains("\"includedFrameworks\"", File.ReadAllText(Path.Combine(folder, "Quorix.Desktop.runtimeconfig.json")));

        string shot = temp["shot.png"];
        // Started from a folder with no assets above it: it finds them beside itself.
        var run = DesktopProcess.RunProgramWindowed(Path.Combine(folder, "Quorix.Desktop"),
            ["--frames", "30", "--screenshot", shot, "--config-dir", temp["config"]], temp.Path);

        AssertRun.Succeeded(run);
        var png = PngImage.Read(shot);
        Assert.Equal((1280, 800), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 5000, "the scene was not drawn");
    }
}
