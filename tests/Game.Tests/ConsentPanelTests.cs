/*
 * Drives the consent panel by clicks on its toggles and checks three things against each other:
 * whether Continue can be pressed, what the preferences hold, and whether the panel shows after
 * the menu is loaded again. The preferences outlive a reload, so ReloadMenu stands for the next
 * start. Accepting the two policies opens the way on, while the separate consent decides whether
 * the panel comes back.
 */
using Quorix.Game.Services;

namespace Quorix.Game.Tests;

public class ConsentPanelTests
{
    [Fact]
    public void Continue_needs_both_policies_accepted()
    {
        var f = new MenuFixture();
        var policy = f.Menu.Policy;
        var proceed = f.Menu.ContinueButton;

        policy.privacyPolicyToggle.Click();
        Assert.False(proceed.Interactable);
        Assert.Equal(1, f.Prefs.GetInt(Constants.Prefs.USER_PRIVACY_POLICY_KEY, -1));
        // Read with a fallback of -1, a result of 0 means that the refusal itself is stored,
        // though this toggle has not been clicked.
        Assert.Equal(0, f.Prefs.GetInt(Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, -1));

        policy.termsAndConditionsToggle.Click();
        Assert.True(proceed.Interactable);

        // Each click flips a toggle: privacy goes off and on again, then terms go off, which
        // leaves 1 and 0 stored and Continue disabled.
        policy.privacyPolicyToggle.Click();
        Assert.False(proceed.Interactable);
        policy.privacyPolicyToggle.Click();
        Assert.True(proceed.Interactable);
        policy.termsAndConditionsToggle.Click();
        Assert.False(proceed.Interactable);
        Assert.Equal(1, f.Prefs.GetInt(Constants.Prefs.USER_PRIVACY_POLICY_KEY, -1));
        Assert.Equal(0, f.Prefs.GetInt(Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, -1));

        // The consent toggle is optional: it never gates continue.
        policy.consentToggle.Click();
        // Continue was already disabled because the terms are off; consent must not make up for
        // them.
        Assert.False(proceed.Interactable);
    }

    [Fact]
    public void Full_consent_hides_the_panel_from_the_next_menu_start()
    {
        var f = new MenuFixture();
        var policy = f.Menu.Policy;
        policy.privacyPolicyToggle.Click();
        policy.termsAndConditionsToggle.Click();
        policy.consentToggle.Click();
        // Giving consent does not close the panel in the same run; only the next start leaves it
        // out.
        Assert.True(f.Menu.Policy.policyPanel.ActiveSelf);

        f.ReloadMenu();

        Assert.False(f.Menu.Policy.policyPanel.ActiveSelf);
        Assert.True(f.Menu.Policy.consentToggle.IsOn);
        Assert.True(f.Menu.Policy.privacyPolicyToggle.IsOn);
        Assert.True(f.Menu.Policy.termsAndConditionsToggle.IsOn);
    }

    [Fact]
    public void Declined_consent_brings_the_panel_back_at_every_start_with_continue_enabled()
    {
        var f = new MenuFixture();
        f.Menu.Policy.privacyPolicyToggle.Click();
        f.Menu.Policy.termsAndConditionsToggle.Click();

        // Two starts in a row show that the first one stores nothing that would hide the panel at
        // the second.
        for (int start = 0; start < 2; start++)
        {
            f.ReloadMenu();
            Assert.True(f.Menu.Policy.policyPanel.ActiveSelf);
            Assert.True(f.Menu.ContinueButton.Interactable);
            Assert.False(f.Menu.Policy.consentToggle.IsOn);
        }
    }

    [Fact]
    public void Opting_out_in_the_settings_brings_the_panel_back()
    {
        var f = new MenuFixture();
        f.Menu.Policy.privacyPolicyToggle.Click();
        f.Menu.Policy.termsAndConditionsToggle.Click();
        f.Menu.Policy.consentToggle.Click();
        f.ReloadMenu();
        Assert.False(f.Menu.Policy.policyPanel.ActiveSelf);

        f.Menu.SettingsButton.Click();
        f.Step();
        // Guards the next click: a toggle that wrongly showed off would be switched on by it, and
        // the test would go the other way.
        Assert.True(f.Menu.Sound.consentToggle!.IsOn);
        f.Menu.Sound.consentToggle.Click();
        f.ReloadMenu();

        Assert.True(f.Menu.Policy.policyPanel.ActiveSelf);
        // Only the consent was withdrawn; both policies are still accepted, so Continue stays
        // enabled.
        Assert.True(f.Menu.ContinueButton.Interactable);
    }

    // The settings show the consent as stored when they open, also in the run in which it was given.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void The_settings_consent_box_shows_the_stored_consent_when_the_settings_open(bool consent, bool reload)
    {
        var f = new MenuFixture();
        f.Menu.Policy.privacyPolicyToggle.Click();
        f.Menu.Policy.termsAndConditionsToggle.Click();
        if (consent)
            f.Menu.Policy.consentToggle.Click();
        // Both policies are accepted by now, so Continue works with or without the consent.
        f.Menu.ContinueButton.Click();
        f.Step();
        // Without the reload the settings open in the run in which the choice was made, so a value
        // read only at the menu's start would be out of date.
        if (reload)
            f.ReloadMenu();

        f.Menu.SettingsButton.Click();
        f.Step();

        Assert.Equal(consent ? 1 : 0, f.Prefs.GetInt(Constants.Prefs.USER_CONSENT_KEY, 0));
        Assert.Equal(consent, f.Menu.Sound.consentToggle!.IsOn);
    }

    [Fact]
    public void The_policy_links_open_the_two_pages_over_https()
    {
        var f = new MenuFixture();
        f.Menu.PrivacyLink.Click();
        f.Menu.TermsLink.Click();

        // Collection also demands exactly two addresses in the order of the clicks. The pattern
        // leaves the host open but fixes the scheme and the whole path.
        Assert.Collection(f.Host.OpenedAddresses,
            a => Assert.Matches("^https://[^/]+/privacy_policy\\.html$", a),
            a => Assert.Matches("^https://[^/]+/terms_and_conditions\\.html$", a));
    }
}
