using System.Globalization;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The real window left alone, at the menu and while South is to pass: no frame is drawn for a
/// second, and the frame counter barely moves (at 60 frames a second it would move by 60). A click
/// on a card then wakes it at once: the frame that takes the press is drawn, the card raised in it.
/// </summary>
[Collection("Driven")]
public sealed class IdleWindowTests
{
    [DrivenWindowFact]
    public void Left_alone_the_window_runs_no_frames_and_a_click_on_a_card_is_drawn_in_the_frame_that_takes_it()
    {
        using var temp = new TempFolder();
        string config = KeyPlayer.QuickGameConfig(temp);
        using var server = new XServer();
        using var game = new GameRun(server, ["--config-dir", config, "--offline", "--seed", "5"]);
        var player = KeyPlayer.AtMenu(server, game);
        LeftAlone(game, player);

        player.Play();
        player.WaitNew(l => l.Event == "passing", "the passing");
        LeftAlone(game, player);

        var before = player.Picture();
        // Right of the pass button, which lies over the middle of the fan.
        var (x, y) = HandPicture.PointOn(before, 13, 9);
        string window = server.GameWindow();
        player.Catch(game.Trace.Count);
        server.Xdotool("mousemove", "--window", window, Text(x), Text(y), "mousedown", "1", "sleep", "0.05", "mouseup", "1");
        var press = player.WaitNew(l => l.Event == "press", "the press");
        var drawn = player.WaitNew(l => l.Event == "drawn", "a frame drawn after the press");
        Assert.True(press.Frame == drawn.Frame, $"pressed in frame {press.Frame}, first drawn after it in frame {drawn.Frame}\n{game}");
        // The pointer's click also takes away the keyboard's focus ring; the card is higher than it was.
        int raised = HandPicture.PointOn(player.Picture(), 13, 9).Y;
        Assert.True(raised < y - 10, $"the card's top was at {y - 30}, then {raised - 30}");
    }

    // Waits for a second in which the game writes nothing, so draws nothing, then checks with a key
    // that does nothing here (no trick was taken yet to show) how far the frames went meanwhile.
    static void LeftAlone(GameRun game, KeyPlayer player)
    {
        var quietFor = TimeSpan.FromSeconds(1);
        for (int seen = -1; seen != game.Trace.Count;)
        {
            seen = game.Trace.Count;
            Thread.Sleep(quietFor);
        }
        var lines = game.Trace;
        long last = lines.Max(l => l.Frame);
        player.Catch(lines.Count);
        player.Press("l", "L");
        long next = player.WaitNew(l => l.What == "key L", "the key").Frame;
        Assert.True(next - last < 10, $"{next - last} frames ran in a second left alone\n{game}");
    }

    static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
