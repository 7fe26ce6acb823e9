using System.Globalization;
using System.Text.Json;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The window opens where the player left it: its size, its place and full screen are kept in the
/// settings file and fitted to the screen at the next start. Runs that a script counts or drives
/// open the default window and leave the kept one alone. Each test has its own 1600 x 1000 Xvfb
/// screen, without a window manager, so the window is exactly where the game put it.
/// </summary>
public sealed class WindowMemoryTests
{
    const int ScreenWidth = 1600, ScreenHeight = 1000;

    // The menu's Quit button, in canvas pixels.
    const float QuitX = 640, QuitY = 610;

    // Consent given before, so the menu opens without its consent panel over the Quit button.
    const string Consent = "\"PrivacyPolicy\": 1, \"TermsAndConditions\": 1, \"Consent\": 1";

    [DrivenWindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_opens_at_the_next_start_where_the_player_left_it(bool fullScreen)
    {
        using var temp = new TempFolder();
        string config = Settings(temp, Consent);
        using var server = new XServer();
        using (var first = new GameRun(server, ["--config-dir", config, "--offline"]))
        {
            first.WaitFor("ready scene 0");
            string window = server.GameWindow();
            server.Xdotool("windowsize", window, "1000", "700", "windowmove", window, "120", "80");
            first.WaitFor("window 1000 700");
            var (width, height) = (1000, 700);
            if (fullScreen)
            {
                server.Xdotool("windowfocus", "--sync", window, "key", "F11");
                first.WaitFor($"window {ScreenWidth} {ScreenHeight}");
                (width, height) = (ScreenWidth, ScreenHeight);
            }
            Click(server, window, QuitX, QuitY, width, height);
            AssertRun.Succeeded(first.WaitForExit(TimeSpan.FromMinutes(1)));
        }
        var kept = Ints(config);
        Assert.Equal((120, 80, 1000, 700, fullScreen ? 1 : 0), (kept["windowX"], kept["windowY"], kept["windowWidth"], kept["windowHeight"], kept["windowFullScreen"]));
        Assert.Equal((1, 1, 1), (kept["PrivacyPolicy"], kept["TermsAndConditions"], kept["Consent"]));

        using var second = new GameRun(server, ["--config-dir", config, "--offline"]);
        second.WaitFor("ready scene 0");
        string again = server.GameWindow();
        if (fullScreen)
        {
            Assert.Equal($"window {ScreenWidth} {ScreenHeight}", FirstSize(second));
            Assert.Equal((0, 0, ScreenWidth, ScreenHeight), server.Geometry(again));
            // Leaving full screen goes back to the window the player had before it.
            server.Xdotool("windowfocus", "--sync", again, "key", "F11");
            second.WaitFor("window 1000 700");
        }
        else
            Assert.Equal("window 1000 700", FirstSize(second));
        Assert.Equal((120, 80, 1000, 700), server.Geometry(again));
    }

    [DrivenWindowTheory]
    [InlineData("\"windowX\": 300, \"windowY\": 200, \"windowWidth\": 900, \"windowHeight\": 600", 300, 200, 900, 600)]
    [InlineData("\"windowX\": 100, \"windowY\": 50, \"windowWidth\": 300, \"windowHeight\": 200", 100, 50, 800, 500)]
    [InlineData("\"windowX\": 0, \"windowY\": 0, \"windowWidth\": 3000, \"windowHeight\": 2000", 0, 0, 1600, 1000)]
    [InlineData("\"windowX\": 5000, \"windowY\": 100, \"windowWidth\": 1000, \"windowHeight\": 700", 300, 150, 1000, 700)]
    [InlineData("\"windowX\": 100, \"windowY\": -750, \"windowWidth\": 1000, \"windowHeight\": 700", 300, 150, 1000, 700)]
    [InlineData("\"windowX\": -900, \"windowY\": 100, \"windowWidth\": 1000, \"windowHeight\": 700", 300, 150, 1000, 700)]
    [InlineData("\"windowX\": -400, \"windowY\": 900, \"windowWidth\": 1000, \"windowHeight\": 700", -400, 900, 1000, 700)]
    [InlineData("\"windowWidth\": 1000, \"windowHeight\": 700", 160, 100, 1280, 800)]
    [InlineData("\"gameEndingScore\": 101", 160, 100, 1280, 800)]
    public void A_kept_window_is_fitted_to_the_screen(string kept, int x, int y, int width, int height)
    {
        using var temp = new TempFolder();
        string config = Settings(temp, kept);
        using var server = new XServer();
        using var game = new GameRun(server, ["--config-dir", config, "--offline"]);
        game.WaitFor("ready scene 0");

        Assert.Equal($"window {width} {height}", FirstSize(game));
        Assert.Equal((x, y, width, height), server.Geometry(server.GameWindow()));
    }

    [DrivenWindowTheory]
    [InlineData("--frames", "600")]
    [InlineData("--autoplay")]
    [InlineData("--autoplay-settings")]
    public void A_run_a_script_counts_or_drives_opens_the_default_window_and_keeps_the_players(params string[] args)
    {
        using var temp = new TempFolder();
        const string kept = "\"windowX\": 120, \"windowY\": 80, \"windowWidth\": 1000, \"windowHeight\": 700, \"windowFullScreen\": 1";
        string config = Settings(temp, kept);
        using var server = new XServer();
        using (var game = new GameRun(server, ["--config-dir", config, "--offline", .. args]))
        {
            // By the first frame shown the settings of that frame are saved.
            game.WaitFor("ready scene 0");
            Assert.Equal("window 1280 800", FirstSize(game));
            Assert.Equal((160, 100, 1280, 800), server.Geometry(server.GameWindow()));
        }
        var ints = Ints(config);
        Assert.Equal((120, 80, 1000, 700, 1), (ints["windowX"], ints["windowY"], ints["windowWidth"], ints["windowHeight"], ints["windowFullScreen"]));
    }

    static string Settings(TempFolder temp, string ints)
    {
        string config = temp["config"];
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "settings.json"), $"{{\"ints\": {{{ints}}}, \"floats\": {{}}}}");
        return config;
    }

    static Dictionary<string, int> Ints(string config)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(config, "settings.json")));
        return doc.RootElement.GetProperty("ints").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    static string FirstSize(GameRun game) => game.Trace.First(l => l.Event == "window").What;

    // A canvas point in a window of the given size: the canvas is letterboxed, centred, into it.
    static void Click(XServer server, string window, float canvasX, float canvasY, int width, int height)
    {
        float scale = MathF.Min(width / 1280f, height / 800f);
        float offsetX = MathF.Floor((width - 1280 * scale) / 2f), offsetY = MathF.Floor((height - 800 * scale) / 2f);
        string x = ((int)MathF.Round(offsetX + canvasX * scale)).ToString(CultureInfo.InvariantCulture);
        string y = ((int)MathF.Round(offsetY + canvasY * scale)).ToString(CultureInfo.InvariantCulture);
        server.Xdotool("mousemove", "--window", window, x, y, "mousedown", "1", "sleep", "0.1", "mouseup", "1");
    }
}
