/*
 * Keeps three answers in step between the preference store, the public fields and the toggles.
 * Start loads the fields from the store, decides whether the panel shows, and copies the fields to
 * the toggles; ToggleCheck and ConsentCheck go the other way, from toggle to field to store. Only
 * the two acceptances decide whether Continue can be pressed.
 */
using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The consent panel: acceptance of the privacy policy and the terms gates continue; consent to data collection is optional.</summary>
public sealed class Policy : Component
{
    public SceneObject policyPanel = null!;
    public Button continueButton = null!;
    public Toggle privacyPolicyToggle = null!;
    public Toggle termsAndConditionsToggle = null!;
    public Toggle consentToggle = null!;
    public bool userAcceptedPrivacyPolicy;
    public bool userAcceptedTermsAndConditions;
    public bool userConsentedToDataCollection;

    public override void Start()
    {
        userAcceptedPrivacyPolicy = GameSettings.PrivacyPolicy.Read(Prefs);
        userAcceptedTermsAndConditions = GameSettings.TermsAndConditions.Read(Prefs);
        userConsentedToDataCollection = GameSettings.Consent.Read(Prefs);
        // Consent counts here although Continue does not need it: with both acceptances stored and
        // consent off, the panel shows again at the next start, with Continue already enabled.
        if (userAcceptedPrivacyPolicy && userAcceptedTermsAndConditions && userConsentedToDataCollection)
            policyPanel.SetActive(false);
        else
        {
            policyPanel.SetActive(true);
            continueButton.Interactable = userAcceptedPrivacyPolicy && userAcceptedTermsAndConditions;
        }
        RefreshToggles();
    }

    public void RefreshToggles()
    {
        termsAndConditionsToggle.IsOn = userAcceptedTermsAndConditions;
        privacyPolicyToggle.IsOn = userAcceptedPrivacyPolicy;
        consentToggle.IsOn = userConsentedToDataCollection;
    }

    /// <summary>
    /// Reads both boxes whichever was clicked, so unticking either one stores false and disables
    /// Continue again.
    /// </summary>
    public void ToggleCheck()
    {
        userAcceptedPrivacyPolicy = privacyPolicyToggle.IsOn;
        GameSettings.PrivacyPolicy.Write(Prefs, userAcceptedPrivacyPolicy);
        userAcceptedTermsAndConditions = termsAndConditionsToggle.IsOn;
        GameSettings.TermsAndConditions.Write(Prefs, userAcceptedTermsAndConditions);
        continueButton.Interactable = userAcceptedPrivacyPolicy && userAcceptedTermsAndConditions;
    }

    public void ConsentCheck()
    {
        userConsentedToDataCollection = consentToggle.IsOn;
        GameSettings.Consent.Write(Prefs, userConsentedToDataCollection);
    }
}
