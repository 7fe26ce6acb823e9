using System.Globalization;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// On a screen no larger than the default window (1280 x 800), the window opens on the screen with
/// its frame, where the system draws one (Wine does), and the canvas is drawn into the inside the
/// system gave it and mapped through it: the size the game reports is the window's on the X server,
/// and a click on the consent box where the box is drawn lands on it. So too for a window kept at
/// the whole screen's place and size, which leaves its title bar above the screen.
/// </summary>
[Collection("Driven")]
public sealed class ScreenFitWindowTests
{
    const int ScreenWidth = 1280, ScreenHeight = 800;
    const int ConsentX = 356, ConsentY = 446;

    [DrivenWindowTheory]
    [InlineData(false, Build.Linux)]
    [InlineData(true, Build.Linux)]
    [WindowsBuildData(false)]
    [WindowsBuildData(true)]
    public void On_a_screen_the_size_of_the_canvas_the_window_fits_and_clicks_land_where_it_draws(bool keptAtScreen, Build build)
    {
        using var temp = new TempFolder();
        if (keptAtScreen)
        {
            Directory.CreateDirectory(temp["config"]);
            File.WriteAllText(Path.Combine(temp["config"], "settings.json"),
                $"{{\"ints\": {{\"windowX\": 0, \"windowY\": 0, \"windowWidth\": {ScreenWidth}, \"windowHeight\": {ScreenHeight}}}, \"floats\": {{}}}}");
        }
        using var server = new XServer(screen: $"{ScreenWidth}x{ScreenHeight}x24");
        using var game = new GameRun(server, ["--config-dir", temp["config"], "--offline"], build: build);
        game.WaitFor("panel PolicyPanel shown");
        game.WaitFor("ready scene 0");
        string window = server.GameWindow();

        var (x, y, width, height) = server.Geometry(window);
        Assert.Equal($"window {width} {height}", game.Trace.First(l => l.Event == "window").What);
        Assert.True(x >= 0 && y >= 0 && x + width <= ScreenWidth && y + height <= ScreenHeight, $"the window's inside lies at {x},{y}, {width} x {height}");

        // Where the box is drawn: the canvas scaled to fit the inside, centred in it.
        float scale = MathF.Min(width / 1280f, height / 800f);
        int atX = (int)MathF.Floor((width - 1280 * scale) / 2 + ConsentX * scale);
        int atY = (int)MathF.Floor((height - 800 * scale) / 2 + ConsentY * scale);
        server.Xdotool("windowfocus", "--sync", window, "mousemove", "--window", window, Text(atX), Text(atY), "click", "1");
        game.WaitFor("toggle ConsentToggle on", TimeSpan.FromSeconds(30));
        var press = game.Trace.First(l => l.Event == "press");
        Assert.True(Math.Abs(int.Parse(press.Details[0], CultureInfo.InvariantCulture) - ConsentX) <= 2
            && Math.Abs(int.Parse(press.Details[1], CultureInfo.InvariantCulture) - ConsentY) <= 2, $"the click at the box was {press.What}");
    }

    static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);
}
