using Quorix.Platform;
using Quorix.Platform.Ads;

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
    [InlineData(40, 51, 0, 20, 51, 0, "wrbw")]
    [InlineData(12, 70, 30, 30, 70, 12, "grww")]
    [InlineData(60, 60, 20, 20, 60, 20, "rrgg")]
    [InlineData(9, 58, 9, 0, 58, 0, "wrwb")]
    public void The_panel_freezes_the_game_and_colours_the_scores_by_standing_without_an_ad_manager(
        int s, int e, int w, int n, int max, int min, string expected)
    {
        var f = new GameFixture(seed: 1);
        f.Step(10);
        Assert.Null(f.Host.Engine.FindOne<AdManager>());
        var g = f.Game;
        (g.PlayerS.myScore, g.PlayerE.myScore, g.PlayerW.myScore, g.PlayerN.myScore) = (s, e, w, n);
        (f.Gm.maxScore, f.Gm.minScore) = (max, min);

        f.Gm.endGamePanel.SetActive(true);

        Assert.Equal(0f, f.Host.Engine.Time.TimeScale);
        var end = g.Ui.EndGame;
        var rows = new[] { (end.scoreS, end.textS, s), (end.scoreE, end.textE, e), (end.scoreW, end.textW, w), (end.scoreN, end.textN, n) };
        for (int i = 0; i < rows.Length; i++)
        {
            var (score, caption, points) = rows[i];
            Assert.Equal(points.ToString(), score.Text);
            Assert.Equal(colours[expected[i]], score.Color);
            Assert.Equal(colours[expected[i]], caption.Color);
        }
    }

    [Fact]
    public void Play_again_keeps_the_ending_score_of_the_game_start_and_the_next_end_asks_for_another_advert()
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: true);
        var f = new MenuFixture(adverts: sdk);
        f.StartGame();
        Assert.Equal(51, f.Gm.gameEndScore);
        // A change made now applies from the next start of the game scene only.
        f.Prefs.SetInt(Constants.Prefs.GAME_ENDING_SCORE, 151);
        f.Game.PlayerE.myScore = 60;
        int loads = sdk.LoadsRequested;

        f.PlayUntil(() => f.Gm.phase == GamePhase.GameOver, 6000, "the end of the first game");
        Assert.Equal(loads + 1, sdk.LoadsRequested);
        Assert.Equal(0f, f.Engine.Time.TimeScale);

        f.Game.Ui.PlayAgainButton.Click();
        Assert.False(f.Gm.endGamePanel.ActiveSelf);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        Assert.All(f.Game.Players, p => Assert.Equal(0, p.myScore));
        Assert.Equal(0, f.Gm.maxScore);
        Assert.Equal(51, f.Gm.gameEndScore);

        f.Game.PlayerN.myScore = 55;
        f.PlayUntil(() => f.Gm.phase == GamePhase.GameOver, 6000, "the end of the second game");
        Assert.Equal(loads + 2, sdk.LoadsRequested);
        Assert.True(f.Game.PlayerN.myScore >= 55);
        Assert.Equal(f.Game.PlayerN.myScore.ToString(), f.Game.Ui.EndGame.scoreN.Text);
    }

    [Fact]
    public void Quitting_from_the_panel_restores_game_time_and_returns_to_the_menu()
    {
        var f = new MenuFixture();
        f.StartGame();
        f.Gm.endGamePanel.SetActive(true);
        Assert.Equal(0f, f.Engine.Time.TimeScale);

        f.Game.Ui.EndQuitButton.Click();
        f.Step();

        Assert.Equal(MenuScene.BuildIndex, f.ActiveIndex);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
    }
}
