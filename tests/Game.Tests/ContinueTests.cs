/*
 * Checks that the text kept in a store follows the game and is enough to rebuild it. The first
 * test plays a seeded game with a random South, reads the text back whenever the move count
 * changes, and at some decisions builds a second scene from the text to compare with the running
 * one. The others cover the two ends of that text: gone once the game is over, and set aside when
 * its file cannot be taken up, which the menu must survive.
 */
using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>The game kept after every decision, and a new scene taking it up from the text alone.</summary>
public class ContinueTests
{
    [Theory]
    [InlineData(21UL, true, true, ComputerLevel.Standard)]
    [InlineData(22UL, false, false, ComputerLevel.Expert)]
    public void A_game_kept_after_every_decision_comes_back_whole_in_a_new_scene(ulong seed, bool ta2ree3, bool forced, ComputerLevel level)
    {
        var store = new TextStore();
        var f = new GameFixture(seed, KeptGames.Prefs(ta2ree3, forced, level), savedGame: store);
        var south = new RandomSouth(f.Game, (int)seed);
        // Starting at -1 makes the first frame differ from a count of 0, so the text is read
        // before any move is made.
        int moves = -1, decisions = 0, compared = 0;
        bool waiting = false;
        for (int frame = 0; frame < 60_000 && compared < 12; frame++)
        {
            f.Step();
            var record = f.Table.Record;
            // Kept as each decision is taken: the text always holds the game as it stands.
            if (record.Moves.Count != moves)
            {
                moves = record.Moves.Count;
                var kept = SavedGame.Read(store.Text!);
                Assert.Equal(record, kept.Game);
                Assert.Equal(level, kept.Level);
            }
            bool now = KeptGames.AtDecision(f.Game);
            // A decision stays open over several frames; only the frame it opens in counts as
            // fresh.
            bool fresh = now && !waiting;
            waiting = now;
            // The count rises only on fresh decisions, and the second, fifth, eighth and so on are
            // compared: counts 1, 4 and 7 leave 1 when divided by 3. The twelfth comparison falls
            // on the 35th decision.
            if (fresh && decisions++ % 3 == 1)
            {
                // The labels show a trick just gathered from the next frame, as in the scene continued.
                f.Step();
                var again = KeptGames.Continued(store.Text!);
                KeptGames.AssertSameTable(f, again);
                compared++;
            }
            // South acts last, so the decision is still open while the two tables are compared.
            south.Act();
        }
        // The loop also ends at 60,000 frames, so a game that stalls short of twelve comparisons
        // fails here.
        Assert.Equal(12, compared);
    }

    [Fact]
    public void A_finished_game_is_no_longer_kept()
    {
        var store = new TextStore();
        var kept = new GameFixture(5, resume: new GameRecord(new RuleOptions(true, true), SeatSet.Of(Seat.South), 1, Seat.South), savedGame: store);
        var south = new RandomSouth(kept.Game, 5);
        kept.PlayUntil(south, () => kept.Table.Stage == TableState.GameOver, 20_000);
        kept.Step();
        Assert.Null(store.Text);
    }

    [Fact]
    public void A_damaged_kept_game_is_set_aside_with_one_line_and_the_menu_offers_a_new_game()
    {
        var folder = Directory.CreateTempSubdirectory("quorix-kept-");
        try
        {
            string file = Path.Combine(folder.FullName, "game.json");
            // A game the rules refuse: South plays before anyone is dealt a card.
            File.WriteAllText(file, "{\"game\":{\"version\":1,\"ta2ree3\":true,\"forced\":true,\"endingScore\":51,\"firstMark\":\"West\",\"moves\":[\"play South QS\"]},\"level\":0,\"undoUsed\":false}");
            var log = new Log(null);
            var store = new FileTextStore(file, log, "Saved game", "a new game is offered");
            var host = new HeadlessHost(seed: 1, savedGame: store, prefs: TableFixture.Prefs((Constants.Prefs.USER_PRIVACY_POLICY_KEY, 1),
                (Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 1), (Constants.Prefs.USER_CONSENT_KEY, 1)));
            var menu = QuorixScenes.StartMenu(host.Engine);
            host.Step();
            Assert.False(menu.ContinueGameButton.SceneObject.ActiveInHierarchy);
            var warning = Assert.Single(log.Lines, l => l.Text.Contains("game.json", StringComparison.Ordinal));
            Assert.Contains("a new game is offered", warning.Text, StringComparison.Ordinal);
            Assert.True(File.Exists(file + ".corrupt"));
            Assert.False(File.Exists(file));

            // With nothing to continue, Play must not bring up NewGamePanel.
            menu.PlayButton.Click();
            Assert.False(menu.NewGamePanel.ActiveSelf);
        }
        finally
        {
            // Takes the renamed .corrupt file along, and runs when an assertion fails too.
            folder.Delete(recursive: true);
        }
    }
}
