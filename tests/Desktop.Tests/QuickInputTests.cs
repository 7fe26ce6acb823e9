using System.Globalization;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// Every press and release counts, however short and however slow the frames: twenty clicks on
/// the consent toggle flip it twenty times, and twenty presses of Escape in a game pause and resume
/// it twenty times, and two of F11 go full screen and back; on the Windows build too, which hears
/// them through its own window. Driven with xdotool on a private X server; what registered is read
/// off the trace. Not beside the kill test's eight games, which would take the cores these presses need.
/// </summary>
[Collection("Driven")]
public sealed class QuickInputTests
{
    public enum Device { Pointer, Escape }

    const int Presses = 20;
    // A person's quick repeated clicks: the next press follows a tenth of a second after the release.
    const double GapSeconds = 0.1;

    // Canvas points (the window is the canvas' own size): the consent toggle's box and the menu's Play button.
    const string ConsentX = "356", ConsentY = "446";
    const string PlayX = "640", PlayY = "298";

    [DrivenWindowTheory]
    // A press and its release sent together reach the game in one read of the window's events.
    [InlineData(Device.Pointer, 0, 60, Build.Linux)]
    [InlineData(Device.Pointer, 5, 60, Build.Linux)]
    [InlineData(Device.Pointer, 80, 10, Build.Linux)]
    [InlineData(Device.Escape, 5, 60, Build.Linux)]
    [InlineData(Device.Escape, 80, 10, Build.Linux)]
    [WindowsBuildData(Device.Pointer, 5, 60)]
    public void Every_press_registers(Device device, int pressMilliseconds, int fps, Build build)
    {
        using var temp = new TempFolder();
        string config = temp["config"];
        if (device == Device.Escape)
        {
            // Consent given before, so the menu opens without its consent panel.
            Directory.CreateDirectory(config);
            File.WriteAllText(Path.Combine(config, "settings.json"),
                "{\"ints\": {\"PrivacyPolicy\": 1, \"TermsAndConditions\": 1, \"Consent\": 1}, \"floats\": {}}");
        }
        using var server = new XServer(urgent: true);
        using var game = new GameRun(server, ["--fps", fps.ToString(CultureInfo.InvariantCulture), "--config-dir", config, "--offline", "--seed", "3"], urgent: true, build: build);
        game.WaitFor("ready scene 0");
        // The renderer's threads take every core while they draw: at real-time priority they would shut the game's own loop out.
        Priority.LowerRenderer(game.Pid);
        string window = server.GameWindow();

        string press = (pressMilliseconds / 1000.0).ToString(CultureInfo.InvariantCulture);
        string gap = GapSeconds.ToString(CultureInfo.InvariantCulture);
        var chain = new List<string>();
        Func<TraceLine, bool> registered;
        if (device == Device.Pointer)
        {
            // Wine's window takes a first click as the one that focuses it.
            chain.AddRange(["windowfocus", "--sync", window, "mousemove", "--window", window, ConsentX, ConsentY]);
            for (int i = 0; i < Presses; i++)
                chain.AddRange(["mousedown", "1", "sleep", press, "mouseup", "1", "sleep", gap]);
            registered = l => l.Event == "toggle" && l.Details[0] == "ConsentToggle";
        }
        else
        {
            server.Xdotool("mousemove", "--window", window, PlayX, PlayY, "mousedown", "1", "sleep", "0.1", "mouseup", "1");
            game.WaitFor("ready scene 1");
            chain.AddRange(["windowfocus", "--sync", window]);
            for (int i = 0; i < Presses; i++)
                chain.AddRange(["keydown", "--delay", "0", "Escape", "sleep", press, "keyup", "--delay", "0", "Escape", "sleep", gap]);
            registered = l => l.Event == "panel" && l.Details[0] == "PausePanel";
        }
        int before = game.Trace.Count;
        server.Xdotool([.. chain]);
        // Ten frames a second give each click two frames: the last ones may still be waiting in the queue.
        game.TryWaitUntil((lines, _) => lines.Skip(before).Count(registered) >= Presses, TimeSpan.FromSeconds(10));

        var seen = game.Trace.Skip(before).ToList();
        var results = seen.Where(registered).Select(l => l.Details[1]).ToList();
        Assert.True(results.Count == Presses, $"{results.Count} of {Presses} presses registered\n{game}");
        // Each flips what the one before did: on, off, on... or shown, hidden, shown...
        for (int i = 1; i < results.Count; i++)
            Assert.NotEqual(results[i - 1], results[i]);
        // Every transition had a frame of its own, in the order it came.
        var transitions = seen.Where(l => device == Device.Pointer ? l.Event is "press" or "release" : l.What == "key Escape").ToList();
        Assert.Equal(device == Device.Pointer ? 2 * Presses : Presses, transitions.Count);
        for (int i = 1; i < transitions.Count; i++)
        {
            Assert.True(transitions[i].Frame > transitions[i - 1].Frame, $"two transitions in frame {transitions[i].Frame}\n{game}");
            if (device == Device.Pointer)
                Assert.Equal(i % 2 == 0 ? "press" : "release", transitions[i].Event);
        }
    }

    [DrivenWindowFact]
    public void Quick_presses_of_F11_go_full_screen_and_back()
    {
        using var temp = new TempFolder();
        using var server = new XServer(urgent: true);
        using var game = new GameRun(server, ["--config-dir", temp["config"], "--offline"], urgent: true);
        game.WaitFor("ready scene 0");
        Priority.LowerRenderer(game.Pid);
        string window = server.GameWindow();

        server.Xdotool("mousemove", "--window", window, "10", "10", "windowfocus", "--sync", window,
            "keydown", "--delay", "0", "F11", "sleep", "0.005", "keyup", "--delay", "0", "F11", "sleep", "0.3",
            "keydown", "--delay", "0", "F11", "sleep", "0.005", "keyup", "--delay", "0", "F11");

        // The private screen is 1600 x 1000; borderless full screen fills it.
        game.WaitUntil((lines, _) => lines.Count(l => l.Event == "window") >= 3, TimeSpan.FromSeconds(10), "full screen and back");
        Assert.Equal(["window 1280 800", "window 1600 1000", "window 1280 800"], game.Trace.Where(l => l.Event == "window").Select(l => l.What));
        Assert.Equal(2, game.Trace.Count(l => l.What == "key F11"));
    }

    // Sent at no delay, the modifier is down and up again within the one read of the window's
    // events that brings the key: it counts as it was when the key went down.
    [DrivenWindowTheory]
    [InlineData("shift+Tab", "TabBack", Presses, Build.Linux)]
    [InlineData("ctrl+q", "Quit", 1, Build.Linux)]
    [WindowsBuildData("shift+Tab", "TabBack", Presses)]
    [WindowsBuildData("ctrl+q", "Quit", 1)]
    public void A_key_sent_with_a_modifier_at_no_delay_arrives_with_it(string chord, string key, int presses, Build build)
    {
        using var temp = new TempFolder();
        string config = temp["config"];
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "settings.json"),
            "{\"ints\": {\"PrivacyPolicy\": 1, \"TermsAndConditions\": 1, \"Consent\": 1}, \"floats\": {}}");
        using var server = new XServer(urgent: true);
        using var game = new GameRun(server, ["--config-dir", config, "--offline"], urgent: true, build: build);
        game.WaitFor("ready scene 0");
        Priority.LowerRenderer(game.Pid);
        string window = server.GameWindow();

        var chain = new List<string> { "windowfocus", "--sync", window };
        for (int i = 0; i < presses; i++)
            chain.AddRange(["key", "--delay", "0", chord, "sleep", GapSeconds.ToString(CultureInfo.InvariantCulture)]);
        server.Xdotool([.. chain]);

        if (key == "Quit")
            AssertRun.Succeeded(game.WaitForExit(TimeSpan.FromSeconds(30)));
        else
            game.TryWaitUntil((lines, _) => lines.Count(l => l.What == "key " + key) >= presses, TimeSpan.FromSeconds(10));
        var keys = game.Trace.Where(l => l.Event == "key").Select(l => l.What).ToList();
        Assert.True(keys.Count == presses && keys.All(k => k == "key " + key), $"{string.Join(", ", keys)}\n{game}");
    }
}
