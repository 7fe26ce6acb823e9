/*
 * Covers the end of a game: how the final scores are coloured, what the panel shows and stops, and
 * where its two buttons lead. One test takes up a recorded game at its last trick to reach the end
 * quickly, another plays two whole games from the menu to follow the adverts and the ending score,
 * and the last opens the panel by hand just to quit from it.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Panels;
using Quorix.Game.Scenes;
using Quorix.Game.Services;
using Quorix.Platform.Ads;
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class EndGameTests
{
    static readonly Dictionary<char, Colour> colours = new()
    {
        ['r'] = new Colour(1f, 0f, 0f, 1f),
        ['g'] = new Colour(0f, 1f, 0f, 1f),
        ['b'] = new Colour(0f, 0f, 1f, 1f),
        ['w'] = Colour.White,
    };

    // Expected colours as one letter per seat, South, East, West, North: red, green, blue, white.
    [Theory]
    [InlineData(40, 51, 0, 20, "wrbw")]
    [InlineData(12, 70, 30, 30, "grww")]
    [InlineData(60, 60, 20, 20, "rrgg")]
    [InlineData(9, 58, 9, 0, "wrwb")]
    public void Scores_are_coloured_by_standing(int s, int e, int w, int n, string expected)
    {
        // The order matches the letters. The highest score is red and the lowest green, ties
        // included: 60, 60, 20, 20 gives rrgg. A lowest score of zero is blue instead, as West's
        // is in 40, 51, 0, 20, and scores in between are white.
        int[] points = { s, e, w, n };
        for (int i = 0; i < 4; i++)
            Assert.Equal(colours[expected[i]], EndGame.ColourFor(points[i], points.Max(), points.Min()));
    }

    [Fact]
    public void At_the_end_of_a_game_the_panel_freezes_it_and_shows_the_final_scores_coloured_without_an_ad_manager()
    {
        var f = TableFixture.TakeUp(Records.PlayGame(3, new RuleOptions(true, true), 51).AtLastTrick(), seed: 3);
        var south = new RandomSouth(f.Game, 3);
        Assert.Null(f.Host.Engine.FindOne<AdManager>());

        f.PlayUntil(south, () => f.Table.Stage == TableState.GameOver, 600);

        Assert.True(f.View.endGamePanel.ActiveSelf);
        // The freeze is the table's own clock stopping; the engine's time scale stays at 1, so the
        // rest of the scene runs on.
        Assert.True(f.Table.Clock.Stopped);
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
        var final = f.Table.Record.Scores;
        var end = f.Game.Ui.EndGame;
        // Each row ties a seat's score label and caption to its points in the record, so two
        // labels swapped between seats with different points would fail.
        var rows = new[] { (end.scoreS, end.textS, final.South), (end.scoreE, end.textE, final.East), (end.scoreW, end.textW, final.West), (end.scoreN, end.textN, final.North) };
        foreach (var (score, caption, points) in rows)
        {
            var colour = EndGame.ColourFor(points, final.Highest, final.Lowest);
            Assert.Equal(points.ToString(), score.Text);
            Assert.Equal(colour, score.Color);
            Assert.Equal(colour, caption.Color);
        }
        // Confirms that the game ended by reaching the ending score.
        Assert.True(final.Highest >= 51);
    }

    [Fact]
    public void Play_again_keeps_the_ending_score_of_the_game_start_and_the_next_end_asks_for_another_advert()
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: true);
        var f = new MenuFixture(adverts: sdk);
        f.StartGame();
        Assert.Equal(51, f.Table.Record.EndingScore);
        // A change made now applies from the next start of the game scene only.
        f.Prefs.SetInt(Constants.Prefs.GAME_ENDING_SCORE, 151);
        // Counted after the start, since loads may already have been asked for by then; only the
        // difference matters.
        int loads = sdk.LoadsRequested;

        f.PlayUntil(() => f.Table.Stage == TableState.GameOver, 40000, "the end of the first game");
        Assert.Equal(loads + 1, sdk.LoadsRequested);
        Assert.True(f.Table.Clock.Stopped);
        var first = f.Table.Record;

        f.Game.Ui.PlayAgainButton.Click();
        Assert.False(f.View.endGamePanel.ActiveSelf);
        Assert.False(f.Table.Clock.Stopped);
        Assert.Equal(0, f.Table.ShownScores.Total);
        // The fresh record has no points, is at hand 1 and still ends at 51, although the
        // preference now says 151.
        Assert.Equal((0, 51, 1), (f.Table.Record.Highest, f.Table.Record.EndingScore, f.Table.Record.HandNumber));
        Assert.NotSame(first, f.Table.Record);

        f.PlayUntil(() => f.Table.Stage == TableState.GameOver, 40000, "the end of the second game");
        Assert.Equal(loads + 2, sdk.LoadsRequested);
        Assert.Equal(f.Table.Record.Scores.North.ToString(), f.Game.Ui.EndGame.scoreN.Text);
    }

    [Fact]
    public void Quitting_from_the_panel_returns_to_the_menu_with_its_time_running()
    {
        var f = new MenuFixture();
        f.StartGame();
        // The panel is opened directly, with no game played out, because only its quit button is
        // under test.
        f.View.endGamePanel.SetActive(true);

        f.Game.Ui.EndQuitButton.Click();
        // The menu is looked for one frame after the click.
        f.Step();

        Assert.Equal(MenuScene.BuildIndex, f.ActiveIndex);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}
