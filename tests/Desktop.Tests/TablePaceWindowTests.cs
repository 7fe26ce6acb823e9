using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game;
using Quorix.Rules;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The table waits for the player in the real window: Escape closes the last-trick view rather
/// than pausing, the hand summary stays until OK is clicked (while the next hand's passing begins
/// behind it), and a card the table refuses says why. Each starts from a game kept in the settings
/// folder, continued from the menu.
/// </summary>
[Collection("Driven")]
public sealed class TablePaceWindowTests
{
    // The menu's Continue button, and the hand summary's OK.
    const string ContinueX = "640", ContinueY = "286";
    const string OkX = "780", OkY = "486";

    static void Keep(string config, GameRecord game) =>
        File.WriteAllText(Path.Combine(config, "game.json"), new SavedGame(game, ComputerLevel.Standard, false, null).Write());

    // Every seat passes its first three cards; the standard rules play until the seat is to play with the given tricks taken.
    static GameRecord Played(GameRecord game, int tricks)
    {
        foreach (var seat in new[] { Seat.South, Seat.East, Seat.North, Seat.West })
        {
            var cards = new List<PlayingCard>();
            foreach (var c in game.Hand(seat))
                if (cards.Count < 3)
                    cards.Add(c);
            Assert.True(game.Pass(seat, new Three(cards[0], cards[1], cards[2])).Accepted);
        }
        while (!(game.TricksTaken == tricks && game.IsTurn(Seat.South)))
            Assert.True(game.Play(game.Turn, StandardSeat.Card(game, game.Turn)).Accepted);
        return game;
    }

    static GameRecord Dealt(uint deal, bool ta2ree3)
    {
        var game = new GameRecord(new RuleOptions(ta2ree3, true), SeatSet.Of(Seat.South), 101, Seat.South);
        Assert.True(game.Deal(deal).Accepted);
        Assert.True(game.Draw(DealNumber.Drawn(deal)).Accepted);
        return game;
    }

    static (XServer, GameRun, KeyPlayer, string) Continue(TempFolder temp, GameRecord game)
    {
        string config = KeyPlayer.QuickGameConfig(temp);
        Keep(config, game);
        var server = new XServer();
        var run = new GameRun(server, ["--config-dir", config, "--offline", "--seed", "3"]);
        var player = KeyPlayer.AtMenu(server, run);
        string window = server.GameWindow();
        server.Xdotool("mousemove", "--window", window, ContinueX, ContinueY, "click", "1");
        player.WaitNew(l => l.Event == "restored", "the game continued");
        return (server, run, player, window);
    }

    [DrivenWindowFact]
    public void Escape_closes_the_last_trick_and_the_hand_summary_stays_until_OK()
    {
        using var temp = new TempFolder();
        var (server, game, player, window) = Continue(temp, Played(Dealt(7, ta2ree3: true), 12));
        using var _ = server;
        using var __ = game;

        player.Press("l", "L");
        player.WaitNew(l => l.What == "panel LastTrickView shown", "the last trick");
        player.Press("Escape", "Escape");
        player.WaitNew(l => l.What == "panel LastTrickView hidden", "the last trick closed");
        Thread.Sleep(500);
        Assert.DoesNotContain(game.Trace, l => l.What == "panel PausePanel shown");

        // The last card: focused, then tapped twice.
        player.Press("Right", "Right");
        player.Press("Return", "Enter");
        player.Press("Return", "Enter");
        player.WaitNew(l => l.What == "panel HandSummary shown", "the hand summary");
        player.WaitNew(l => l.What == "prompt Pass three cards to East", "the next hand's passing behind it");
        Thread.Sleep(3000);
        Assert.DoesNotContain(game.Trace, l => l.What == "panel HandSummary hidden");

        server.Xdotool("mousemove", "--window", window, OkX, OkY, "click", "1");
        player.WaitNew(l => l.What == "click SummaryClose", "OK");
        player.WaitNew(l => l.What == "panel HandSummary hidden", "the summary closed");
    }

    [DrivenWindowFact]
    public void A_card_the_pass_rule_keeps_says_why_when_pressed()
    {
        // A deal that leaves the player a single low card of a suit, which the pass rule keeps.
        uint deal = 0;
        PlayingCard kept = default;
        for (; kept.IsNone; deal++)
        {
            var g = Dealt(deal, ta2ree3: false);
            foreach (var c in g.Hand(Seat.South))
                if (g.WhyNotPass(Seat.South, c, CardSet.Empty).Kind == RefusalKind.KeepLastOfSuit)
                    kept = c;
        }
        using var temp = new TempFolder();
        var (server, game, player, _) = Continue(temp, Dealt(deal - 1, ta2ree3: false));
        using var _s = server;
        using var _g = game;

        for (int i = 0; !player.Lines.Any(l => l.What == $"focus card {kept} hand refused"); i++)
        {
            Assert.True(i < 16, $"the focus never came to {kept}");
            player.Press("Right", "Right");
            Thread.Sleep(100);
        }
        player.Press("Return", "Enter");
        player.WaitNew(l => l.What == $"refused {kept} The pass rule keeps your last card of a suit", "the reason");
    }
}
