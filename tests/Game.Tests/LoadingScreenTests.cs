using Quorix.Game.Scenes;
using Quorix.Platform.Ads;

namespace Quorix.Game.Tests;

public class LoadingScreenTests
{
    [Fact]
    public void With_no_advert_the_bar_fills_over_forty_steps_before_the_game_loads()
    {
        var f = new MenuFixture();
        var menu = f.Menu;
        var bar = menu.LoadingScreen.sliderControl.slider;
        bar.Value = 0.5f;

        menu.PlayButton.Click();
        Assert.True(menu.LoadingPanel.ActiveSelf);
        Assert.Equal(0f, bar.Value);

        // One frame is longer than a 0.01 s step, so each step takes one frame. The last step's
        // 39/40 gives way to 1 within the same frame.
        var seen = new List<float>();
        for (int frame = 1; frame <= 40; frame++)
        {
            f.Step();
            Assert.Equal(MenuScene.BuildIndex, f.ActiveIndex);
            Assert.True(menu.LoadingPanel.ActiveSelf);
            seen.Add(bar.Value);
        }
        var expected = Enumerable.Range(0, 39).Select(i => i / 40f).Append(1f);
        Assert.Equal(expected, seen);

        f.Step();
        Assert.Equal(GameScene.BuildIndex, f.ActiveIndex);
        Assert.Equal(Constants.AudioTracks.BUTTON_CLICK, f.Host.SilentAudio.Played[^1]);
    }

    [Fact]
    public void A_loaded_advert_skips_the_panel_and_the_game_loads_after_one_step()
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: false);
        var f = new MenuFixture(adverts: sdk);
        f.RunUntil(() => f.Ads!.InterstitialIsReady(), 120, "an advert to load");
        var menu = f.Menu;

        menu.PlayButton.Click();
        Assert.False(menu.LoadingPanel.ActiveSelf);
        Assert.Equal(1f, menu.LoadingScreen.sliderControl.slider.Value);

        f.Step();
        Assert.False(menu.LoadingPanel.ActiveSelf);
        Assert.Equal(GameScene.BuildIndex, f.ActiveIndex);

        // The game start shows the advert the loading screen waited for.
        f.Step();
        Assert.Equal(1, sdk.Shown);
    }

    [Fact]
    public void Without_an_ad_manager_play_starts_the_game_at_once()
    {
        var f = new MenuFixture();
        f.Engine.ActiveScene!.Destroy(f.Ads!.SceneObject);
        f.Step();
        Assert.Null(f.Ads);
        f.Host.SilentAudio.ClearPlayed();

        f.Menu.PlayButton.Click();

        // Inside the press itself: the click sounds and the load is asked for.
        Assert.Equal(new[] { Constants.AudioTracks.BUTTON_CLICK }, f.Host.SilentAudio.Played);
        Assert.False(f.Menu.LoadingPanel.ActiveSelf);
        f.Step();
        Assert.Equal(GameScene.BuildIndex, f.ActiveIndex);
    }
}
