/*
 * Checks when the game asks for an interstitial advert, shows it, destroys it and asks for the
 * next, and when a consent choice reaches the mediation adapter. Tests run the menu and game
 * scenes through MenuFixture against either the house advert SDK or FakeSdk, which stores each
 * load callback until the test answers it. Load counts are the main evidence: one request comes
 * with the menu, and each later one must follow a failed, stale or closed advert.
 */
using Quorix.Game.Scenes;
using Quorix.Platform.Ads;
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class AdvertTests
{
    const string LoadFailed = "Interstitial ad failed to load with error: ";

    sealed class FakeAd : IInterstitialAd
    {
        public bool Showable = true;
        public AdError? FailOnShow;
        public int Shows;
        public bool Destroyed;

        public event Action? OnAdFullScreenContentClosed;
        public event Action<AdError>? OnAdFullScreenContentFailed;

        /// <summary>
        /// Destroying wins over Showable, so a destroyed advert can't show again even if the test
        /// left the flag on.
        /// </summary>
        public bool CanShowAd() => Showable && !Destroyed;

        public void Show()
        {
            // Counted before the failure is raised, so a failed attempt is also one show. The
            // failure event fires inside this call; a successful show raises nothing until the
            // test calls Close.
            Shows++;
            if (FailOnShow != null)
                OnAdFullScreenContentFailed?.Invoke(FailOnShow);
        }

        public void Destroy() => Destroyed = true;

        public void Close() => OnAdFullScreenContentClosed?.Invoke();
    }

    /// <summary>An advert network whose loads finish only when the test answers them.</summary>
    sealed class FakeSdk : IInterstitialSdk
    {
        /// <summary>
        /// Callbacks stay in the list after being answered, so Count is the number of loads
        /// requested so far, not the number still open.
        /// </summary>
        public readonly List<Action<IInterstitialAd?, AdError?>> Loads = new();

        /// <summary>
        /// The completion callback is never called, so the loads these tests see were requested
        /// without waiting for it.
        /// </summary>
        public void Initialize(Action onComplete) { }

        public AdRequest CreateRequest() => new();

        public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded) => Loads.Add(onLoaded);

        public void Pump(Engine engine) { }

        public double NextDelivery => double.PositiveInfinity;

        /// <summary>
        /// Answers the newest request with a fresh advert. A load must have been requested already,
        /// or the index from the end throws.
        /// </summary>
        public FakeAd Deliver()
        {
            var ad = new FakeAd();
            Loads[^1](ad, null);
            return ad;
        }
    }

    [Fact]
    public void Offline_the_load_fails_once_the_loading_screen_runs_out_and_the_game_start_asks_again()
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: true);
        var f = new MenuFixture(adverts: sdk);
        f.Step(60);
        var line = Assert.Single(f.Host.Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith(LoadFailed, line.Text, StringComparison.Ordinal);
        // A failed load schedules nothing by itself.
        Assert.Equal(1, sdk.LoadsRequested);

        f.Menu.PlayButton.Click();
        int frames = f.RunUntil(() => f.ActiveIndex == GameScene.BuildIndex, 100, "the game scene");
        Assert.Equal(41, frames);
        f.Step();

        // The menu's request failed and the game start made the second; with no advert in hand,
        // nothing was shown.
        Assert.Equal(2, sdk.LoadsRequested);
        Assert.Equal(0, sdk.Shown);
    }

    [Theory]
    [InlineData("Server said no", LoadFailed + "Server said no")]
    [InlineData(null, "Interstitial ad failed to load.")]
    public void A_load_that_brings_no_advert_logs_one_warning(string? error, string logged)
    {
        var sdk = new FakeSdk();
        var f = new MenuFixture(adverts: sdk);

        // Null for both advert and error is the second case: it must give the plain message with
        // no error text. The code 2 does not appear in the expected line of the other case.
        sdk.Loads[0](null, error == null ? null : new AdError(error, 2));

        Assert.Equal(new LogLine(LogLevel.Warning, logged), Assert.Single(f.Host.Log.Lines));
        Assert.False(f.Ads!.InterstitialIsReady());
        Assert.Single(sdk.Loads);
    }

    [Fact]
    public void A_closed_advert_is_replaced_at_once()
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: false);
        var f = new MenuFixture(adverts: sdk);
        f.RunUntil(() => f.Ads!.InterstitialIsReady(), 120, "the first advert");
        f.StartGame();
        Assert.Equal(1, sdk.Shown);
        Assert.NotNull(sdk.Showing);
        // Still one: showing the advert requests nothing, and only closing it brings the second
        // load.
        Assert.Equal(1, sdk.LoadsRequested);

        f.ButtonNamed("AdvertClose").Click();
        f.Step();

        Assert.Null(sdk.Showing);
        Assert.Equal(2, sdk.LoadsRequested);
        f.RunUntil(() => f.Ads!.InterstitialIsReady(), 120, "the next advert");
    }

    [Fact]
    public void A_held_advert_that_can_no_longer_show_is_destroyed_and_replaced_unseen()
    {
        var sdk = new FakeSdk();
        var f = new MenuFixture(adverts: sdk);
        var stale = sdk.Deliver();
        // The advert was good when delivered and goes stale while held, so readiness has to be
        // asked of the advert itself rather than judged from holding one.
        stale.Showable = false;
        Assert.False(f.Ads!.InterstitialIsReady());

        f.StartGame();

        Assert.Equal(0, stale.Shows);
        Assert.True(stale.Destroyed);
        Assert.Equal(2, sdk.Loads.Count);
        // The replacement request is still unanswered, so no advert is held.
        Assert.Null(f.Ads!.interstitialAd);
    }

    [Fact]
    public void An_advert_that_fails_to_show_logs_an_error_and_a_new_one_is_requested()
    {
        var sdk = new FakeSdk();
        var f = new MenuFixture(adverts: sdk);
        var failing = sdk.Deliver();
        var error = new AdError("The window is gone", 3);
        // Set before the game starts, because Show raises the failure in the same call.
        failing.FailOnShow = error;

        f.StartGame();

        Assert.Equal(1, failing.Shows);
        Assert.Equal(new LogLine(LogLevel.Error, "Interstitial ad failed to open full screen content with error : " + error),
            Assert.Single(f.Host.Log.Lines));
        Assert.True(failing.Destroyed);
        Assert.Equal(2, sdk.Loads.Count);

        // The next advert serves the end of the game, and its closing asks for another.
        var next = sdk.Deliver();
        // Activating the panel is what triggers the show at the end of the game.
        f.View.endGamePanel.SetActive(true);
        Assert.Equal(1, next.Shows);
        next.Close();
        Assert.True(next.Destroyed);
        Assert.Equal(3, sdk.Loads.Count);
    }

    /// <summary>
    /// The first launch hands the adapter the stored choice, which is no consent. Clicking the
    /// toggle changes the stored preference only: after a menu reload and a game start the adapter
    /// has still had one call, with false. A second fixture on the same store stands for the next
    /// launch and passes true.
    /// </summary>
    [Fact]
    public void Consent_given_during_a_run_reaches_the_adapter_at_the_next_launch()
    {
        var prefs = new PreferenceStore();
        var first = new MenuFixture(prefs);
        Assert.False(first.Host.Mediation.Consent);

        first.Menu.Policy.consentToggle.Click();
        first.ReloadMenu();
        first.StartGame();

        // The default of -1 tells a preference that was never written from a stored 0.
        Assert.Equal(1, prefs.GetInt(Constants.Prefs.USER_CONSENT_KEY, -1));
        Assert.Equal(1, first.Host.Mediation.Calls);
        Assert.False(first.Host.Mediation.Consent);
        Assert.False(first.Ads!.userConsentedToDataCollection);

        var second = new MenuFixture(prefs);
        Assert.True(second.Host.Mediation.Consent);
        Assert.Equal(1, second.Host.Mediation.Calls);
    }
}
