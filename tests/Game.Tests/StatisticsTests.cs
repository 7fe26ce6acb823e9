/*
 * Plays games without a window and reads back the counts they leave in the engine's records, each
 * stored under a key made of ending score, the two rule options and a figure. Whole games are
 * checked against the simulator's own list of hands, and menu games show when a game left
 * unfinished is counted. The damaged-file test plays through a store backed by a file and then
 * opens that file again. The menu test plays nothing: it writes the figures itself and reads the
 * panel's cells. Each test builds its own host or fixture, so no counts carry over between them.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Menu;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform.Headless;
using Quorix.Platform;
using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>The player's record: counted from the game's events, kept in stats.json beside the settings.</summary>
public class StatisticsTests
{
    /// <summary>
    /// The fallback tells a figure never written from one stored as zero, when the caller passes a
    /// value no game could score.
    /// </summary>
    static int Get(PreferenceStore records, GameRules rules, string figure, int otherwise = 0) =>
        records.GetInt(Statistics.Key(rules.Score, rules.Ta2ree3, rules.Forced, figure), otherwise);

    [Theory]
    [InlineData(3, 51, true, true)]
    [InlineData(8, 101, false, true)]
    [InlineData(14, 51, true, false)]
    public void A_whole_game_is_counted_in_its_own_ending_score_and_variant(ulong seed, int score, bool ta2ree3, bool forced)
    {
        var rules = new GameRules(score, ta2ree3, forced);
        var sim = new SimGame(1, seed, rules, 1f / 30f, check: false);
        sim.Play();
        var records = sim.Host.Engine.Records;
        // Scores run on from hand to hand, so the last hand's are the game's final ones; Points,
        // summed below, are each hand's alone.
        var final = sim.Hands[^1].Scores;

        Assert.Equal(1, Get(records, rules, Statistics.PLAYED));
        Assert.Equal(GameEnd.Wins(final, Seat.South) ? 1 : 0, Get(records, rules, Statistics.WON));
        Assert.Equal(sim.Hands.Count, Get(records, rules, Statistics.HANDS));
        Assert.Equal(sim.Hands.Sum(h => h.Points[0]), Get(records, rules, Statistics.POINTS));
        // A hand shares out 36 points, so a South with 36 took them all.
        Assert.Equal(sim.Hands.Count(h => h.Points[0] == 36), Get(records, rules, Statistics.ALL_TAKEN));
        // After a single game the best and the worst score are the same number.
        Assert.Equal(final[0], Get(records, rules, Statistics.BEST));
        Assert.Equal(final[0], Get(records, rules, Statistics.WORST));
        // Always differs from the score played: 51 becomes 151, while 101 and 14's or 3's 51 never
        // map to themselves. A count found here would mean the ending score was left out of the
        // key.
        var other = rules with { Score = score == 51 ? 151 : 51 };
        Assert.Equal(0, Get(records, other, Statistics.PLAYED));
    }

    [Fact]
    public void A_game_left_mid_way_counts_only_once_a_new_game_gives_it_up_and_then_as_abandoned()
    {
        var f = new MenuFixture(TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151), (Constants.Prefs.USER_PRIVACY_POLICY_KEY, 1),
            (Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 1), (Constants.Prefs.USER_CONSENT_KEY, 1)));
        f.StartGame();
        // One hand gives at most 36 points, so a game to 151 is certain to be unfinished here.
        f.PlayUntil(() => f.Table.Record.Results.Count == 1, 8000, "the first hand's end");
        f.ReloadMenu();
        // Only the ending score was stored above, so the two trues are the settings' defaults and
        // must follow them if they change.
        var rules = new GameRules(151, true, true);
        var records = f.Engine.Records;
        // Leaving for the menu files nothing, not even the finished hand, because the saved game
        // can still be continued.
        Assert.Equal(0, Get(records, rules, Statistics.PLAYED));
        Assert.Equal(0, Get(records, rules, Statistics.HANDS));
        Assert.True(f.Menu.ContinueGameButton.SceneObject.ActiveInHierarchy);

        // Backing out of the question keeps the game.
        f.Menu.PlayButton.Click();
        Assert.True(f.Menu.NewGamePanel.ActiveSelf);
        f.ButtonNamed("NewGameNo").Click();
        Assert.Equal(0, Get(records, rules, Statistics.ABANDONED));
        Assert.NotNull(f.Engine.SavedGame.Text);

        f.Menu.PlayButton.Click();
        f.ButtonNamed("NewGameYes").Click();
        Assert.Equal(1, Get(records, rules, Statistics.ABANDONED));
        Assert.Equal(0, Get(records, rules, Statistics.PLAYED));
        // Read with -1 because a best score of 0 is possible: the abandoned game must not have
        // written one at all.
        Assert.Equal(-1, Get(records, rules, Statistics.BEST, -1));
        f.RunUntil(() => f.ActiveIndex == GameScene.BuildIndex, 400, "the new game");
        f.Step();
        // No results shows a fresh game, not the old one taken up with its one finished hand.
        Assert.Empty(f.Table.Record.Results);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_in_which_a_decision_was_taken_back_counts_as_undone_when_it_ends(bool undo)
    {
        var f = new GameFixture(6, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 51)), frameTime: 1f / 30f);
        var south = new RandomSouth(f.Game, 6);
        // By South's third turn there are decisions of South's own to take back.
        f.PlayUntil(south, () => f.Table.Record.TricksTaken == 2 && f.Choices.MayPlay, 8000);
        if (undo)
        {
            f.Host.PressKey(Key.Undo);
            // PlayUntil lets South act before it steps, so the key needs its frames first or South
            // would play on ahead of the undo.
            f.Step(2);
        }
        f.PlayUntil(south, () => f.Table.Stage == TableState.GameOver, 60_000);
        var rules = new GameRules(51, true, true);
        var records = f.Host.Engine.Records;
        Assert.Equal(1, Get(records, rules, Statistics.PLAYED));
        // The undo came in the first hand, so the game has to remember it through all later hands
        // until it is filed.
        Assert.Equal(undo ? 1 : 0, Get(records, rules, Statistics.UNDONE));
    }

    /// <summary>
    /// The truncated text still holds a complete played count of 4 before the cut. The test expects
    /// 1 after one game, so nothing may be salvaged from it: 4 carried over would give 5.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "truncated", "{\"ints\": {\"51.ta2ree3.forced.played\": 4, \"51.ta"u8.ToArray() },
        { "random bytes", [0xFF, 0x13, 0x00, 0xC3, 0x28, 0x7B, 0x99, 0x01] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_statistics_file_is_set_aside_and_the_record_starts_again_whole(string what, byte[] content)
    {
        var folder = Directory.CreateTempSubdirectory("quorix-stats-");
        try
        {
            string file = Path.Combine(folder.FullName, "stats.json");
            File.WriteAllBytes(file, content);
            var log = new Log(null);
            // Opening the store is what reads the file, logs the damage under the given name and
            // moves the bytes to the .corrupt copy, all before any game starts.
            var records = new FilePreferenceStore(file, log, "Statistics");
            Assert.Contains(log.Lines, l => l.Text.StartsWith("Statistics file", StringComparison.Ordinal));
            Assert.Equal(content, File.ReadAllBytes(file + ".corrupt"));

            var host = new HeadlessHost(seed: 3, frameTime: 1f / 30f, prefs: new GameRules(51, true, true).Prefs(), records: records);
            var game = QuorixScenes.StartGame(host.Engine);
            var south = new RandomSouth(game, 3);
            int frames = 0;
            // Running out of frames does not throw here; a game that never ended shows up as a
            // played count of 0 below.
            while (game.Table.Stage != TableState.GameOver && frames++ < 100_000)
            {
                south.Act();
                host.Step();
            }

            // A second store reads from disk, so the count must have reached the file and not just
            // the first store's memory.
            var read = new FilePreferenceStore(file, new Log(null), "Statistics");
            Assert.Equal(1, read.GetInt(Statistics.Key(51, true, true, Statistics.PLAYED), 0));
            Assert.False(File.Exists(file + ".corrupt1"), what);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_menu_lists_each_variant_played_and_a_confirmed_reset_clears_them()
    {
        var f = new MenuFixture(TableFixture.Prefs((Constants.Prefs.USER_PRIVACY_POLICY_KEY, 1),
            (Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 1), (Constants.Prefs.USER_CONSENT_KEY, 1)));
        var records = f.Engine.Records;
        // Fills all 3 × 2 × 2 = 12 variants, from 51 with both options on to 151 with both off.
        // The panel lists them in this same order, which the cell indexes below rely on.
        foreach (int score in new[] { 51, 101, 151 })
            foreach (bool ta in new[] { true, false })
                foreach (bool forced in new[] { true, false })
                {
                    records.SetInt(Statistics.Key(score, ta, forced, Statistics.PLAYED), 188);
                    records.SetInt(Statistics.Key(score, ta, forced, Statistics.WON), 99);
                    records.SetInt(Statistics.Key(score, ta, forced, Statistics.HANDS), 1880);
                    records.SetInt(Statistics.Key(score, ta, forced, Statistics.POINTS), 18800);
                    records.SetInt(Statistics.Key(score, ta, forced, Statistics.BEST), 151);
                    records.SetInt(Statistics.Key(score, ta, forced, Statistics.WORST), 188);
                }
        f.Menu.StatisticsButton.Click();
        f.Step();
        var view = f.Menu.Statistics;
        Assert.Equal("To 51, ta2ree3 on, forced on", view.cells[0].Text);
        // Points per hand: 18800 / 1880 = 10.0.
        Assert.Equal("10.0", view.cells[5].Text);
        // Cells run row by row, so 11 × COLUMNS is the first cell of the twelfth and last row.
        Assert.Equal("To 151, ta2ree3 off, forced off", view.cells[11 * StatisticsView.COLUMNS].Text);
        // Checked while every variant has a row, when the panel is at its fullest.
        var problems = LayoutCheck.Problems(f.Engine);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        view.AskReset();
        Assert.True(view.confirm.ActiveSelf);
        // Escape closes the question alone and must leave the counts as they were.
        f.Host.PressKey(Key.Escape);
        f.Step(2);
        Assert.False(view.confirm.ActiveSelf);
        Assert.Equal(188, records.GetInt(Statistics.Key(51, true, true, Statistics.PLAYED), 0));

        view.AskReset();
        view.Reset();
        Assert.Equal("No games played yet.", view.empty.Text);
        Assert.Equal(0, records.GetInt(Statistics.Key(51, true, true, Statistics.PLAYED), 0));
    }
}
