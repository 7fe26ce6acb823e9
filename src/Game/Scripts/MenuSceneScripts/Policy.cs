/*
 * Loads three stored yes/no choices, shows or hides the panel that asks for them, and writes each
 * change back at once. Start reads the flags from the settings, decides on the panel, then calls
 * RefreshToggles to copy the flags to the toggles. After that the flow reverses: ToggleCheck and
 * ConsentCheck read the toggles into the flags and store them as 1 or 0.
 */
using Quorix.Platform;

namespace Quorix.Game;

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
        userAcceptedPrivacyPolicy = Prefs.GetInt(Constants.Prefs.USER_PRIVACY_POLICY_KEY, 0) != 0;
        userAcceptedTermsAndConditions = Prefs.GetInt(Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 0) != 0;
        userConsentedToDataCollection = Prefs.GetInt(Constants.Prefs.USER_CONSENT_KEY, 0) != 0;
        // Hiding needs all three flags, while the button needs only the first two. With 1, 1, 0
        // stored, the panel opens again with continue already enabled.
        if (userAcceptedPrivacyPolicy && userAcceptedTermsAndConditions && userConsentedToDataCollection)
            policyPanel.SetActive(false);
        else
        {
            policyPanel.SetActive(true);
            continueButton.Interactable = userAcceptedPrivacyPolicy && userAcceptedTermsAndConditions;
        }
        RefreshToggles();
    }

    /// <summary>
    /// Flags go to toggles here, so they must be loaded first.
    /// </summary>
    public void RefreshToggles()
    {
        termsAndConditionsToggle.IsOn = userAcceptedTermsAndConditions;
        privacyPolicyToggle.IsOn = userAcceptedPrivacyPolicy;
        consentToggle.IsOn = userConsentedToDataCollection;
    }

    /// <summary>
    /// Reads both required toggles whichever one changed, so the button's state comes from a
    /// current pair.
    /// </summary>
    public void ToggleCheck()
    {
        userAcceptedPrivacyPolicy = privacyPolicyToggle.IsOn;
        Prefs.SetInt(Constants.Prefs.USER_PRIVACY_POLICY_KEY, userAcceptedPrivacyPolicy ? 1 : 0);
        userAcceptedTermsAndConditions = termsAndConditionsToggle.IsOn;
        Prefs.SetInt(Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, userAcceptedTermsAndConditions ? 1 : 0);
        continueButton.Interactable = userAcceptedPrivacyPolicy && userAcceptedTermsAndConditions;
    }

    public void ConsentCheck()
    {
        userConsentedToDataCollection = consentToggle.IsOn;
        Prefs.SetInt(Constants.Prefs.USER_CONSENT_KEY, userConsentedToDataCollection ? 1 : 0);
    }
}
