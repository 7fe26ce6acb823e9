using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The real mouse on a resized window: the canvas is letterboxed into the new shape, and a click
/// still lands on the control drawn under it.
/// </summary>
public sealed class ResizedWindowTests
{
    [DrivenWindowFact]
    public void A_click_on_the_privacy_toggle_of_a_resized_window_ticks_it()
    {
        using var temp = new TempFolder();
        string config = temp["config"];
        string shot = temp["shot.png"];
        // A window of 1000 x 900 shows the 1280 x 800 canvas at 0.78125, with bars above and below.
        const int width = 1000, height = 900;
        float scale = MathF.Min(width / 1280f, height / 800f);
        float offsetY = MathF.Floor((height - 800 * scale) / 2f);
        // The middle of the privacy toggle's box on the consent panel, in canvas pixels.
        const float boxX = 346, boxY = 296;
        string x = ((int)MathF.Round(boxX * scale)).ToString(), y = ((int)MathF.Round(offsetY + boxY * scale)).ToString();
        using var server = new XServer();
        // Ten seconds of frames at most: the screenshot is taken when they are done.
        using var game = new GameRun(server, ["--frames", "600", "--screenshot", shot, "--config-dir", config, "--seed", "4"]);

        game.WaitFor("ready scene 0");
        string window = server.GameWindow();
        server.Xdotool("windowsize", window, width.ToString(), height.ToString());
        game.WaitFor($"window {width} {height}", TimeSpan.FromSeconds(10));
        server.Xdotool("mousemove", "--window", window, x, y, "mousedown", "1", "sleep", "0.1", "mouseup", "1");
        game.WaitFor("toggle PrivacyToggle on", TimeSpan.FromSeconds(10));
        var run = game.WaitForExit(TimeSpan.FromMinutes(1));

        AssertRun.Succeeded(run);
        Assert.Contains("\"PrivacyPolicy\": 1", File.ReadAllText(Path.Combine(config, "settings.json")));
        var box = PngImage.Read(shot)[(int)boxX, (int)boxY];
        Assert.True(Pixels.IsTicked(box), $"the toggle is drawn {box}");
    }
}
