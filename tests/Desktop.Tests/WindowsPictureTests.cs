/*
 * Runs the Linux and the Windows build in turn on one X server with the same arguments, then
 * compares the two screenshots they leave behind. FirstFrame waits for a build to exit before
 * reading its picture, and the test checks size first, then pixels, then content.
 */
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>The Windows build, started under Wine, draws its first frame as the Linux build draws it, pixel for pixel.</summary>
[Collection("Driven")]
public sealed class WindowsPictureTests
{
    [DrivenWindowTheory]
    [WindowsBuildData]
    public void The_first_frame_is_the_Linux_builds(Build build)
    {
        using var temp = new TempFolder();
        using var server = new XServer();
        var linux = FirstFrame(server, temp, Build.Linux);
        var windows = FirstFrame(server, temp, build);

        // The loop below indexes both pictures by the Linux size, so the sizes must agree first.
        Assert.Equal((linux.Width, linux.Height), (windows.Width, windows.Height));
        int differing = 0;
        for (int y = 0; y < linux.Height; y++)
            for (int x = 0; x < linux.Width; x++)
                if (linux[x, y] != windows[x, y])
                    differing++;
        Assert.True(differing == 0, $"{differing} pixels differ");
        // Two equally blank frames would pass the pixel comparison; counting colours in one
        // picture is enough, as both are equal by now.
        Assert.True(windows.DistinctColours() > 5000, "the scene was not drawn");
    }

    static PngImage FirstFrame(XServer server, TempFolder temp, Build build)
    {
        string shot = temp[$"{build}.png"];
        // Screenshot and config folder are named after the build, so the second run neither reads
        // nor overwrites what the first one left.
        using (var game = new GameRun(server, ["--frames", "1", "--screenshot", shot, "--config-dir", temp[$"{build}-config"], "--seed", "7"], build: build))
            AssertRun.Succeeded(game.WaitForExit(DesktopProcess.StartPatience));
        return PngImage.Read(shot);
    }
}
