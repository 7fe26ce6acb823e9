using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The table is drawn at the window's own resolution: a picture of it taken with F12 has the
/// size the canvas takes in the window, and scaled back it shows the same 1280 x 800 layout.
/// </summary>
[Collection("Driven")]
public sealed class SharpCanvasWindowTests
{
    [DrivenWindowFact]
    public void The_menu_is_drawn_at_each_windows_size_in_the_same_layout()
    {
        using var temp = new TempFolder();
        using var server = new XServer(screen: "2560x1440x24");
        using var game = new GameRun(server, ["--config-dir", KeyPlayer.QuickGameConfig(temp), "--offline", "--seed", "4"]);
        var player = KeyPlayer.AtMenu(server, game);
        string window = server.GameWindow();

        PngImage? layout = null;
        foreach (var (width, height, canvasWidth) in new[] { (1280, 800, 1280), (1920, 1080, 1728), (2560, 1440, 2304) })
        {
            server.Xdotool("windowsize", window, width.ToString(), height.ToString());
            if (width != 1280)
                game.WaitFor($"window {width} {height}", TimeSpan.FromSeconds(10));
            Thread.Sleep(300);
            var picture = player.Picture();
            Assert.Equal((canvasWidth, canvasWidth * 800 / 1280), (picture.Width, picture.Height));
            layout ??= picture;
            // Sampled on a grid in layout pixels, nearly every point shows the same colour.
            float scale = canvasWidth / 1280f;
            int points = 0, alike = 0;
            for (int y = 5; y < 800; y += 10)
                for (int x = 5; x < 1280; x += 10, points++)
                {
                    var a = layout[x, y];
                    var b = picture[(int)(x * scale), (int)(y * scale)];
                    if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 60)
                        alike++;
                }
            Assert.True(alike > points * 0.95, $"at {width} x {height} only {alike} of {points} points look as at 1280 x 800");
        }
    }
}
