using System.Globalization;
using Quorix.Game.Table;
using Quorix.Platform;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The player's record kept by the real executable: two games played by the autoplay driver are
/// counted in stats.json beside the settings as the trace reported them (the hands' points and the
/// final scores), and at the next start the menu's statistics panel shows them.
/// </summary>
[Collection("Window")]
public sealed class StatisticsWindowTests
{
    [DrivenWindowFact]
    public void Two_autoplayed_games_are_kept_in_the_record_and_shown_on_the_statistics_panel()
    {
        using var temp = new TempFolder();
        string config = KeyPlayer.QuickGameConfig(temp);
        using var server = new XServer();
        List<TraceLine> trace;
        // The driver plays two games, South at random, and quits.
        using (var autoplay = new GameRun(server, ["--config-dir", config, "--offline", "--seed", "1665", "--autoplay"]))
        {
            AssertRun.Succeeded(autoplay.WaitForExit(TimeSpan.FromMinutes(3)));
            trace = autoplay.Trace;
        }
        // "over S E N W" and "hand N S E N W".
        var finals = Numbers(trace, "over");
        var hands = Numbers(trace, "hand");
        Assert.Equal(2, finals.Count);

        var records = new FilePreferenceStore(Path.Combine(config, "stats.json"), new Log(null), "Statistics");
        int Figure(string figure) => records.GetInt(Statistics.Key(51, ta2ree3: true, forced: true, figure), 0);
        int won = finals.Count(f => f[0] == f.Min());
        int best = finals.Min(f => f[0]), worst = finals.Max(f => f[0]);
        int points = hands.Sum(h => h[1]), allTaken = hands.Count(h => h[1] == 36);
        Assert.Equal((2, won, best, worst), (Figure(Statistics.PLAYED), Figure(Statistics.WON), Figure(Statistics.BEST), Figure(Statistics.WORST)));
        Assert.Equal((hands.Count, points, allTaken), (Figure(Statistics.HANDS), Figure(Statistics.POINTS), Figure(Statistics.ALL_TAKEN)));

        using var menu = new GameRun(server, ["--config-dir", config, "--offline"]);
        var player = KeyPlayer.AtMenu(server, menu);
        player.Press("Tab", "Tab");
        player.WaitNew(l => l.What == "focus Play", "focus on Play");
        player.Press("Tab", "Tab");
        player.Press("Tab", "Tab");
        player.Press("Tab", "Tab");
        player.WaitNew(l => l.What == "focus Statistics", "focus on Statistics");
        player.Press("Return", "Enter");
        player.WaitNew(l => l.What == "panel StatisticsPanel shown", "the statistics panel");
        // On the panel's dark box the row's figures are drawn, and below it no other row.
        var png = player.Picture();
        Assert.True(png.Count(Pixels.IsDark, 140, 100, 1140, 560) > 1000 * 460 / 2, "the statistics panel is not drawn");
        Assert.True(png.Count(IsText, 364, 192, 444, 224) > 20, "no games played shown");
        Assert.True(png.Count(IsText, 140, 226, 1140, 258) < 5, "a second row is shown");
        // Read once the picture is reported, so every row the panel wrote as it opened has come.
        var rows = menu.Trace.Where(l => l.Event == "statistics").Select(l => string.Join(' ', l.Details).Split(" | ")).ToList();
        string average = ((double)points / hands.Count).ToString("0.0", CultureInfo.InvariantCulture);
        // Two games played to their end, none abandoned, no decision taken back.
        string[] row = ["To 51, ta2ree3 on, forced on", "2", Text(won), "0", "0", average, Text(best), Text(worst), Text(allTaken)];
        Assert.Equal(row, Assert.Single(rows));
    }

    static bool IsText((byte R, byte G, byte B, byte A) p) => p.R > 150 && p.G > 150 && p.B > 150;

    static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    static List<int[]> Numbers(List<TraceLine> trace, string what) =>
        trace.Where(l => l.Event == what).Select(l => l.Details.Select(d => int.Parse(d, CultureInfo.InvariantCulture)).ToArray()).ToList();
}
