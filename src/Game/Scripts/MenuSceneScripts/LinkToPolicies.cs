using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Opens the privacy policy and the terms and conditions in the desktop's browser.</summary>
public sealed class LinkToPolicies : Component
{
    public void OpenPrivacyPolicy() => Engine.OpenAddress(Constants.WebLinks.PRIVACY_POLICY);

    public void OpenTermsAndConditions() => Engine.OpenAddress(Constants.WebLinks.TERMS_AND_CONDITIONS);
}
