/*
 * Checks what Escape closes and what a policy link does without a browser, both from a
 * MenuFixture. The Escape test brings up one thing to be on top, presses the key once and then
 * looks at that thing and at what lies beneath it. The link test clicks one of the two links with
 * the browser present or absent and reads the notice.
 */
using Quorix.Game.Scenes;
using Quorix.Platform.Ads;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>Escape acts on what is on top, never on what it covers; the policy links say when no browser opens.</summary>
public class EscapeAndLinkTests
{
    public enum OnTop { Advert, MenuSettings, Menu }

    [Theory]
    [InlineData(OnTop.Advert)]
    [InlineData(OnTop.MenuSettings)]
    [InlineData(OnTop.Menu)]
    public void Escape_closes_only_what_is_on_top(OnTop onTop)
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: false);
        var f = new MenuFixture(TableFixture.Prefs((Constants.Prefs.USER_PRIVACY_POLICY_KEY, 1),
            (Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 1), (Constants.Prefs.USER_CONSENT_KEY, 1)), sdk);
        if (onTop == OnTop.Advert)
        {
            f.StartGame();
            // The advert comes some frames after the game starts, so the test waits up to 600
            // frames for it.
            f.RunUntil(() => sdk.Showing != null, 600, "the advert");
        }
        else if (onTop == OnTop.MenuSettings)
        {
            f.Menu.SettingsButton.Click();
            f.Step();
        }

        f.Host.PressKey(Key.Escape);
        f.Step(3);

        switch (onTop)
        {
            case OnTop.Advert:
                Assert.Null(sdk.Showing);
                // The same key press must not reach the game under the advert and open its pause
                // menu.
                Assert.False(f.Game.Ui.PauseMenu.pauseMenu.ActiveSelf);
                Assert.Equal(1f, f.Engine.Time.TimeScale);
                break;
            case OnTop.MenuSettings:
                Assert.False(f.Menu.SettingsPanel.ActiveSelf);
                break;
            default:
                // With nothing above the menu, Escape leaves both the scene and the panel in
                // place.
                Assert.Equal(MenuScene.BuildIndex, f.ActiveIndex);
                Assert.True(f.Menu.MenuPanel.ActiveSelf);
                break;
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_policy_link_with_no_browser_writes_the_address_out_on_the_panel(bool hasBrowser, bool terms)
    {
        var f = new MenuFixture();
        f.Host.HasBrowser = hasBrowser;
        (terms ? f.Menu.TermsLink : f.Menu.PrivacyLink).Click();
        f.Step();

        var notice = f.Menu.Links.notice!;
        string address = terms ? Constants.WebLinks.TERMS_AND_CONDITIONS : Constants.WebLinks.PRIVACY_POLICY;
        if (hasBrowser)
            Assert.Equal("", notice.Text);
        else
        {
            Assert.Contains(address, notice.Text);
            Assert.True(notice.IsActiveAndEnabled);
            // The written address must also fit: the layout check runs with the notice showing.
            Assert.Empty(LayoutCheck.Problems(f.Engine));
        }
    }
}
