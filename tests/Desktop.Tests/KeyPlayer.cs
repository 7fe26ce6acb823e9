namespace Quorix.Desktop.Tests;

/// <summary>
/// A player at the keyboard of a game run: presses keys of a person's length with xdotool, waits
/// for the engine to report each, reads the trace from where it last looked, and saves pictures
/// of the table with F12.
/// </summary>
public sealed class KeyPlayer(XServer server, GameRun game, string window)
{
    int seen;

    /// <summary>
    /// A settings folder in which consent is given, a game ends at 51 and the cards move at the
    /// top speed, so a keyboard session goes straight from the menu to short games.
    /// </summary>
    public static string QuickGameConfig(TempFolder temp)
    {
        string config = temp["config"];
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "settings.json"),
            "{\"ints\": {\"PrivacyPolicy\": 1, \"TermsAndConditions\": 1, \"Consent\": 1, \"gameEndingScore\": 51}, \"floats\": {\"gameSpeed\": 8}}");
        return config;
    }

    /// <summary>Waits for the run's menu and takes its window's keyboard, focusing it (Wine's window takes keys only then).</summary>
    public static KeyPlayer AtMenu(XServer server, GameRun game)
    {
        game.WaitFor("ready scene 0");
        string window = server.GameWindow();
        server.Xdotool("windowfocus", "--sync", window);
        return new KeyPlayer(server, game, window);
    }

    /// <summary>From the menu, Tab to the Play button and press it.</summary>
    public void Play()
    {
        Press("Tab", "Tab");
        WaitNew(l => l.What == "focus Play", "focus on Play");
        Press("Return", "Enter");
    }

    public List<TraceLine> Lines => game.Trace;

    /// <summary>Presses one key and waits for the engine to report that it received it.</summary>
    public void Press(string key, string reported)
    {
        int before = Lines.Count(l => l.What == "key " + reported);
        server.Xdotool("key", "--window", window, "--delay", "60", key);
        game.WaitUntil((lines, _) => lines.Count(l => l.What == "key " + reported) > before, TimeSpan.FromSeconds(30), "key " + reported);
    }

    /// <summary>The first line after those already looked at that matches, waited for; later looks start after it.</summary>
    public TraceLine WaitNew(Func<TraceLine, bool> what, string name)
    {
        int from = seen;
        game.WaitUntil((lines, _) => lines.Skip(from).Any(what), TimeSpan.FromSeconds(60), name);
        var list = Lines;
        int at = list.FindIndex(from, l => what(l));
        seen = at + 1;
        return list[at];
    }

    public void Catch(int from) => seen = from;

    /// <summary>Saves a picture of the table with F12 and reads it.</summary>
    public PngImage Picture()
    {
        int before = Lines.Count(l => l.Event == "picture");
        server.Xdotool("key", "--window", window, "--delay", "60", "F12");
        game.WaitUntil((lines, _) => lines.Count(l => l.Event == "picture") > before, TimeSpan.FromSeconds(30), "a picture");
        return PngImage.Read(game.HostPath(Lines.Last(l => l.Event == "picture").Details[0]));
    }
}
