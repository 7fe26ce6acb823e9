using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// Every notch of the mouse wheel reaches the engine, each in a frame of its own, in the order
/// turned: notches that come while the window rests waiting for its events, and notches that come
/// together within one frame. The score sheet scrolls a row for each frame that brings one.
/// </summary>
[Collection("Driven")]
public sealed class WheelWindowTests
{
    [DrivenWindowTheory]
    [InlineData(Build.Linux)]
    [WindowsBuildData]
    public void Every_notch_of_the_wheel_reaches_a_frame_of_its_own(Build build)
    {
        using var temp = new TempFolder();
        string config = KeyPlayer.QuickGameConfig(temp);
        using var server = new XServer();
        using var game = new GameRun(server, ["--config-dir", config, "--offline"], build: build);
        var player = KeyPlayer.AtMenu(server, game);
        string window = server.GameWindow();
        server.Xdotool("mousemove", "--window", window, "640", "400");
        // Let the window come to rest, so the first notches arrive during its wait.
        Thread.Sleep(1000);

        // Away from the player is up (button 4), a notch up; towards is down.
        string[] apart = ["click", "4", "sleep", "0.3", "click", "4", "sleep", "0.3", "click", "5", "sleep", "0.3", "click", "4", "sleep", "0.3"];
        string[] together = ["click", "--repeat", "4", "--delay", "0", "5"];
        int before = game.Trace.Count;
        server.Xdotool([.. apart, .. together]);
        game.TryWaitUntil((lines, _) => lines.Skip(before).Count(l => l.Event == "wheel") >= 8, TimeSpan.FromSeconds(10));

        var notches = game.Trace.Skip(before).Where(l => l.Event == "wheel").ToList();
        Assert.True(notches.Select(l => l.Details[0]).SequenceEqual(["1", "1", "-1", "1", "-1", "-1", "-1", "-1"]),
            $"the notches came as {string.Join(' ', notches.Select(l => l.Details[0]))}\n{game}");
        for (int i = 1; i < notches.Count; i++)
            Assert.True(notches[i].Frame > notches[i - 1].Frame, $"two notches in frame {notches[i].Frame}\n{game}");
    }
}
