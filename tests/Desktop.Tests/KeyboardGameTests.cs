using System.Globalization;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// A whole game played with the keyboard alone, key presses of a person's length sent by xdotool,
/// from the menu to the end-of-game panel. On the way the table is pictured with F12 where it tells
/// the player something (their turn, a trick taken, the last trick, the hand's summary, the score
/// sheet, how to play, the final plot) and each picture is checked for what it must show. The keys
/// are chosen from what the game reports on its trace, as a player chooses from what they see.
/// </summary>
[Collection("Driven")]
public sealed class KeyboardGameTests
{
    static bool IsGold((byte R, byte G, byte B, byte A) p) => p.R > 170 && p.G > 120 && p.B < 120 && p.R > p.B + 80;

    [DrivenWindowFact]
    public void A_whole_game_is_played_by_keys_and_the_table_says_what_happens()
    {
        using var temp = new TempFolder();
        string config = KeyPlayer.QuickGameConfig(temp);
        using var server = new XServer();
        using var game = new GameRun(server, ["--config-dir", config, "--offline", "--seed", "4"]);
        var player = KeyPlayer.AtMenu(server, game);

        player.Play();
        player.WaitNew(l => l.What == "ready scene 1", "the game");

        var pictured = new HashSet<string>();
        var table = new KeyTable(player);
        bool ended = false;
        for (int step = 0; !ended; step++)
        {
            Assert.True(step < 6000, "no end of the game after 6000 steps");
            var line = player.WaitNew(l => KeyTable.Tells(l) || l.Event is "taken" or "panel" or "hand", "the game to move on");
            table.Note(line);
            switch (line.Event)
            {
                case "glow" when table.SouthToPlay && pictured.Add("turn"):
                    CheckTurn(player.Picture());
                    break;
                case "taken" when pictured.Add("taken"):
                    CheckTaken(player.Picture(), line.Details[0]);
                    break;
                case "panel" when line.Details[0] == "HandSummary" && line.Details[1] == "shown" && pictured.Add("summary"):
                    CheckPanel(player.Picture(), 430, 170, 420, 300, "the hand summary");
                    break;
                case "panel" when line.Details[0] == "EndGamePanel" && line.Details[1] == "shown":
                    CheckEnd(player.Picture(), player.Lines);
                    ended = true;
                    continue;
            }
            if (table.SouthToPlay && pictured.Count >= 2 && !pictured.Contains("last"))
            {
                pictured.Add("last");
                LookAtLastTrick(player);
                table.LoseFocus();
            }
            if (table.SouthToPlay && pictured.Contains("summary") && pictured.Add("sheet"))
            {
                LookAtSheetAndRules(player);
                table.LoseFocus();
            }
            // The next key, chosen from what the table shows.
            table.Act();
        }
        Assert.Equal(new[] { "last", "sheet", "summary", "taken", "turn" }, pictured.Order(StringComparer.Ordinal));
    }

    // South's badge glows gold around its edge, and the prompt says it is South's turn.
    static void CheckTurn(PngImage png)
    {
        Assert.True(png.Count(IsGold, 1050, 558, 1250, 564) + png.Count(IsGold, 1050, 596, 1250, 602) > 300, "South's badge does not glow");
        Assert.True(png.Count(p => p.R > 230 && p.G > 230 && p.B > 230, 440, 338, 840, 368) > 100, "no prompt over the table");
    }

    static readonly Dictionary<string, (int X, int Y)> takenAt = new()
    {
        ["South"] = (1150, 516), ["East"] = (1150, 70), ["North"] = (210, 70), ["West"] = (130, 516),
    };

    // The points taken show in gold beside the taker's badge.
    static void CheckTaken(PngImage png, string seat)
    {
        var (x, y) = takenAt[seat];
        Assert.True(png.Count(IsGold, x, y, x + 100, y + 40) > 30, $"no points beside {seat}'s badge");
    }

    static void CheckPanel(PngImage png, int x, int y, int w, int h, string what) =>
        Assert.True(png.Count(Pixels.IsDark, x + 10, y + 10, x + w - 10, y + h - 10) > w * h / 4, $"{what} is not drawn");

    // L shows the last trick: four faces in the middle of the table, the leader's ringed in gold; L again hides it.
    static void LookAtLastTrick(KeyPlayer player)
    {
        player.Press("l", "L");
        player.WaitNew(l => l.What == "panel LastTrickView shown", "the last trick");
        var png = player.Picture();
        Assert.True(png.Count(Pixels.IsCardWhite, 440, 186, 840, 558) > 4 * 1500, "the last trick's four cards are not drawn");
        Assert.True(png.Count(IsGold, 440, 186, 840, 558) > 100, "no gold mark on the leader's card");
        player.Press("l", "L");
        player.WaitNew(l => l.What == "panel LastTrickView hidden", "the last trick closed");
    }

    // From the pause menu, the score sheet; then how to play with F1; Escape closes each and resumes.
    static void LookAtSheetAndRules(KeyPlayer player)
    {
        player.Press("Escape", "Escape");
        player.WaitNew(l => l.What == "panel PausePanel shown", "the pause menu");
        player.WaitNew(l => l.What == "focus Resume", "the focus on Resume");
        player.Press("Down", "Down");
        player.Press("Down", "Down");
        player.WaitNew(l => l.What == "focus ScoreSheet", "the focus on Score sheet");
        player.Press("Return", "Enter");
        player.WaitNew(l => l.What == "panel ScoreSheetPanel shown", "the score sheet");
        var sheet = player.Picture();
        CheckPanel(sheet, 130, 110, 1020, 580, "the score sheet");
        Assert.True(sheet.Count(p => p.R > 230 && p.G > 230 && p.B > 230, 350, 250, 1000, 290) > 100, "no hand's row on the score sheet");
        player.Press("Escape", "Escape");
        player.WaitNew(l => l.What == "panel ScoreSheetPanel hidden", "the score sheet closed");
        player.Press("F1", "F1");
        player.WaitNew(l => l.What == "panel RulesPanel shown", "how to play");
        var rules = player.Picture();
        CheckPanel(rules, 190, 90, 900, 620, "how to play");
        Assert.True(rules.Count(Pixels.IsCardWhite, 800, 160, 1090, 560) > 3000, "no cards drawn in how to play");
        player.Press("Escape", "Escape");
        player.WaitNew(l => l.What == "panel RulesPanel hidden", "how to play closed");
        player.Press("Escape", "Escape");
        player.WaitNew(l => l.What == "panel PausePanel hidden", "the game resumed");
    }

    static readonly (byte R, byte G, byte B)[] seatColours = { (250, 204, 76), (115, 184, 255), (255, 115, 107), (140, 230, 128) };

    // The end panel plots each seat's running total in its own colour.
    static void CheckEnd(PngImage png, List<TraceLine> lines)
    {
        // Each seat's running totals, from the trace's "hand N S E N W" lines: a seat whose line is
        // the very line of a seat drawn after it (both on 0 all game, say) lies under it.
        var totals = new List<int>[4];
        for (int s = 0; s < 4; s++)
            totals[s] = new List<int>();
        foreach (var hand in lines.Where(l => l.Event == "hand"))
            for (int s = 0; s < 4; s++)
                totals[s].Add((totals[s].Count > 0 ? totals[s][^1] : 0) + int.Parse(hand.Details[1 + s], CultureInfo.InvariantCulture));
        var (x, y) = (200 + 470, 140 + 130);
        for (int s = 0; s < 4; s++)
        {
            if (Enumerable.Range(s + 1, 3 - s).Any(t => totals[t].SequenceEqual(totals[s])))
                continue;
            var c = seatColours[s];
            int count = png.Count(p => Math.Abs(p.R - c.R) < 40 && Math.Abs(p.G - c.G) < 40 && Math.Abs(p.B - c.B) < 40, x, y, x + 370, y + 190);
            Assert.True(count > 40, string.Create(CultureInfo.InvariantCulture, $"seat {s}'s line is missing from the plot ({count} pixels)"));
        }
    }
}
