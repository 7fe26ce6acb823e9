/*
 * Plays a session with nobody at the controls. In each frame the driver picks a pointer state, the
 * host is given it, and one step runs the engine on it, until the director is asked to quit or the
 * frame limit is reached.
 */
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Platform.Ads;
using Quorix.Platform.Headless;

namespace Quorix.Game.Tests;

public class AutoplayTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(11, false)]
    public void The_pointer_driver_plays_from_the_menu_through_two_games_and_quits(int seed, bool online)
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: !online);
        var host = new HeadlessHost((ulong)seed, 1f / 30f, adverts: sdk);
        QuorixScenes.StartMenu(host.Engine);
        var lines = new List<string>();
        var driver = new PointerAutoplay(host.Engine, seed, lines.Add);
        for (int frame = 0; frame < 200_000 && !host.Engine.Director.QuitRequested; frame++)
        {
            // The order matters: a pointer set after the step would reach the engine one frame
            // late.
            driver.Advance();
            host.SetPointer(driver.Pointer);
            host.Step();
        }
        // A run that ends at the frame limit fails here, with the driver's collected lines as the
        // message.
        Assert.True(host.Engine.Director.QuitRequested, string.Join("\n", lines));
        Assert.Equal(2, driver.GamesFinished);
        Assert.Equal(MenuScene.BuildIndex, host.Engine.Director.ActiveIndex);
        if (online)
            Assert.True(sdk.Shown >= 3, $"adverts shown: {sdk.Shown}");
        else
            Assert.Contains(host.Log.Lines, l => l.Text.StartsWith("Interstitial ad failed to load with error: ", StringComparison.Ordinal));
    }
}
