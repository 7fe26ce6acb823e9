using System.Text.Json;
using Xunit;
using Xunit.Abstractions;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The real game, killed outright while it saves its settings: a driver in the executable clicks
/// settings toggles as fast as the frames allow, so the file is written every other frame, and the
/// game is killed at a random moment. Every next start must find the old file or the new one
/// whole, read it without a word, and start from exactly its values.
/// </summary>
[Collection("Driven")]
public sealed class SettingsKillTests(ITestOutputHelper output)
{
    const string ReadLine = "autoplay: settings read ";

    static readonly string[] Keys = ["PrivacyPolicy", "TermsAndConditions", "Consent", "gameEndingScore", "ta2ree3Quorix", "forcedQuorix"];

    [DrivenWindowFact]
    public void A_game_killed_while_saving_its_settings_starts_again_from_the_old_or_the_new_file()
    {
        using var server = new XServer();
        int midSave = KillLanes.Run(server, Lane);
        output.WriteLine($"{midSave} of {KillLanes.Lanes * KillLanes.KillsPerLane} kills left a temporary file behind, cut short while saving");
    }

    /// <summary>One settings folder: start, check what was read, let the driver save, kill; again and again.</summary>
    static int Lane(XServer server, int seed)
    {
        using var temp = new TempFolder();
        string config = temp["config"];
        string file = Path.Combine(config, "settings.json");
        var random = new Random(seed);
        int midSave = 0;
        for (int kill = 0; ; kill++)
        {
            string expected = ReadLine + string.Join(' ', Keys.Select(k => $"{k}={Stored(file, kill)?.GetValueOrDefault(k) ?? "-"}"));
            // Two render threads each: eight games share the machine with the other suites.
            using var game = new GameRun(server, ["--autoplay-settings", "--config-dir", config], renderThreads: 2);
            game.WaitUntil((_, stdout) => stdout.Exists(l => l.StartsWith(ReadLine, StringComparison.Ordinal)), DesktopProcess.StartPatience, "the settings read");
            Assert.Equal(expected, game.Stdout.Find(l => l.StartsWith(ReadLine, StringComparison.Ordinal)));
            if (kill == KillLanes.KillsPerLane)
            {
                game.Kill();
                AssertQuiet(game, file, kill);
                return midSave;
            }
            game.WaitUntil((lines, _) => lines.Exists(l => l.Event == "toggle"), DesktopProcess.StartPatience, "a settings toggle clicked");
            Thread.Sleep(random.Next(0, 150));
            game.Kill();
            AssertQuiet(game, file, kill);
            if (File.Exists(file + ".tmp"))
                midSave++;
        }
    }

    // The start before the kill read the file without a warning and set nothing aside.
    static void AssertQuiet(GameRun game, string file, int kill)
    {
        Assert.True(game.Stderr.TrueForAll(l => l == "warning: No audio device: the game runs silently."), $"start after kill {kill}:\n{game}");
        Assert.False(File.Exists(file + ".corrupt"), $"the file was set aside after kill {kill}");
    }

    /// <summary>The integers in the settings file, or null before it was first written; fails if the file is not whole.</summary>
    static Dictionary<string, string>? Stored(string file, int kill)
    {
        if (!File.Exists(file))
            return null;
        string text = File.ReadAllText(file);
        try
        {
            using var doc = JsonDocument.Parse(text);
            var ints = doc.RootElement.GetProperty("ints");
            Assert.Equal(JsonValueKind.Object, doc.RootElement.GetProperty("floats").ValueKind);
            return ints.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32().ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Assert.Fail($"after kill {kill} the settings file is not whole ({e.Message}):\n{text}");
            return null;
        }
    }
}
