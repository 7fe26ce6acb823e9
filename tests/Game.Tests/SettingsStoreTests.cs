/*
 * Follows settings from the preference store to the menu's controls, and from there into a started
 * game. Each test builds a MenuFixture, with an empty store or one filled beforehand, works the
 * toggles and reads back the keys. Two tests then start the game and compare the table's record
 * with what was stored. Reads pass -1 as the fallback, a value no setting here uses, so a missing
 * key cannot pass for a stored one.
 */
using Quorix.Game.Services;
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class SettingsStoreTests
{
    const string Consent = Constants.Prefs.USER_CONSENT_KEY;

    /// <summary>
    /// Defaults come from different places: the volumes are written to the store on the first run,
    /// while the consent keys stay absent until a toggle is clicked.
    /// </summary>
    [Fact]
    public void A_first_run_uses_every_default_and_asks_for_consent()
    {
        var f = new MenuFixture();
        var menu = f.Menu;

        Assert.False(f.Host.Mediation.Consent);
        Assert.True(menu.Policy.policyPanel.ActiveSelf);
        Assert.False(menu.ContinueButton.Interactable);
        Assert.False(menu.Policy.privacyPolicyToggle.IsOn);
        Assert.False(menu.Policy.termsAndConditionsToggle.IsOn);
        Assert.False(menu.Policy.consentToggle.IsOn);
        // Only the toggles' own handlers write the three consent keys.
        Assert.False(f.Prefs.HasInt(Consent));
        Assert.False(f.Prefs.HasInt(Constants.Prefs.USER_PRIVACY_POLICY_KEY));
        Assert.False(f.Prefs.HasInt(Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY));

        Assert.Equal(0.75f, f.Volume(Constants.AudioTracks.PLAY_CARD));
        Assert.Equal(0.7f, f.Volume(Constants.AudioTracks.BUTTON_CLICK));
        // The key must exist already, although no slider has been touched; otherwise the read
        // gives -1.
        Assert.Equal(0.75f, f.Prefs.GetFloat(Constants.Prefs.CATEGORY_ZERO_VOLUME_KEY, -1f));
        Assert.Equal(0.7f, f.Prefs.GetFloat(Constants.Prefs.CATEGORY_ONE_VOLUME_KEY, -1f));
        Assert.Equal(0.75f, menu.Sound.sliderZero.Value);
        Assert.Equal(0.7f, menu.Sound.sliderOne.Value);
        Assert.False(menu.Sound.consentToggle!.IsOn);

        f.StartGame();
        // South's passing area starts when it first opens.
        f.RunUntil(() => f.Choices.MayPass, 600, "the passing phase");
        f.Step();
        Assert.Equal((51, new RuleOptions(Ta2ree3: true, ForcedQuorix: true)), (f.Table.Record.EndingScore, f.Table.Record.Rules));
        // A delay is one over the speed, so 0.25 s is the default speed of 4.
        Assert.All(f.Game.Players, p => Assert.Equal(0.25f, f.Table.Pace.Delay(p.seat)));
    }

    [Fact]
    public void Opening_the_settings_panel_once_stores_what_it_shows()
    {
        var f = new MenuFixture();
        var menu = f.Menu;
        // These keys are absent until the panel opens, which makes the values read below the
        // panel's own writes.
        Assert.False(f.Prefs.HasInt(Constants.Prefs.GAME_ENDING_SCORE));
        Assert.False(f.Prefs.HasInt(Constants.Prefs.TA2REE3_QUORIX));
        Assert.False(f.Prefs.HasInt(Constants.Prefs.FORCED_QUORIX));

        menu.SettingsButton.Click();
        f.Step();

        // The rules are stored as 1 for on and 0 for off, the ending score as the number itself.
        Assert.Equal(51, f.Prefs.GetInt(Constants.Prefs.GAME_ENDING_SCORE, -1));
        Assert.Equal(1, f.Prefs.GetInt(Constants.Prefs.TA2REE3_QUORIX, -1));
        Assert.Equal(1, f.Prefs.GetInt(Constants.Prefs.FORCED_QUORIX, -1));
        Assert.Equal(4f, f.Prefs.GetFloat(Constants.Prefs.GAME_SPEED, -1f));
        Assert.Equal((true, false, false), (menu.Score.toggle51.IsOn, menu.Score.toggle101.IsOn, menu.Score.toggle151.IsOn));
        Assert.Equal((true, false), (menu.Taaree.toggleON.IsOn, menu.Taaree.toggleOFF.IsOn));
        Assert.Equal((true, false), (menu.Forced.toggleON.IsOn, menu.Forced.toggleOFF.IsOn));
    }

    [Fact]
    public void Stored_off_rules_show_on_the_off_toggles_and_reach_the_game()
    {
        // The store is filled before the menu is built on it, so opening the panel must show these
        // values rather than write the defaults 51, on and on over them.
        var prefs = new PreferenceStore();
        prefs.SetInt(Constants.Prefs.TA2REE3_QUORIX, 0);
        prefs.SetInt(Constants.Prefs.FORCED_QUORIX, 0);
        prefs.SetInt(Constants.Prefs.GAME_ENDING_SCORE, 151);
        var f = new MenuFixture(prefs);
        var menu = f.Menu;

        menu.SettingsButton.Click();
        f.Step();
        Assert.Equal((false, false, true), (menu.Score.toggle51.IsOn, menu.Score.toggle101.IsOn, menu.Score.toggle151.IsOn));
        Assert.Equal((false, true), (menu.Taaree.toggleON.IsOn, menu.Taaree.toggleOFF.IsOn));
        Assert.Equal((false, true), (menu.Forced.toggleON.IsOn, menu.Forced.toggleOFF.IsOn));

        // The player switches the score; the rules stay off.
        menu.Score.toggle101.Click();
        // The click stores the score at once, with no frame in between.
        Assert.Equal(101, prefs.GetInt(Constants.Prefs.GAME_ENDING_SCORE, -1));

        f.StartGame();
        f.RunUntil(() => f.Choices.MayPass, 600, "the passing phase");
        f.Step();
        // The score is the one clicked, 101, not the stored 151, and both rules are still off, so
        // changing one setting left the others alone.
        Assert.Equal((101, new RuleOptions(Ta2ree3: false, ForcedQuorix: false)), (f.Table.Record.EndingScore, f.Table.Record.Rules));
    }

    [Fact]
    public void The_settings_consent_box_and_the_consent_panels_box_write_the_same_key_in_the_same_sense()
    {
        var f = new MenuFixture();
        var inSettings = f.Menu.Sound.consentToggle!;
        var consent = f.Menu.Policy.consentToggle;
        f.Menu.SettingsButton.Click();
        f.Step();

        // Two clicks go on and off again, so the key ends at 0 before the other box is tried.
        consent.Click();
        Assert.Equal(1, f.Prefs.GetInt(Consent, -1));
        consent.Click();
        Assert.Equal(0, f.Prefs.GetInt(Consent, -1));

        // The settings' box starts off (no consent): ticked it gives consent, as on the consent panel.
        Assert.False(inSettings.IsOn);
        // Were the box wired in the opposite sense, this first click would store 0 and the second
        // 1.
        inSettings.Click();
        Assert.Equal(1, f.Prefs.GetInt(Consent, -1));
        // The flag must change together with the key, on and off.
        Assert.True(f.Menu.Sound.userConsentedToDataCollection);
        inSettings.Click();
        Assert.Equal(0, f.Prefs.GetInt(Consent, -1));
        Assert.False(f.Menu.Sound.userConsentedToDataCollection);
    }
}
