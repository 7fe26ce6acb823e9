using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>
/// Opens the privacy policy and the terms and conditions in the desktop's browser. When no browser
/// opens, the panel says so and writes the address out, so the player can read the page elsewhere.
/// </summary>
public sealed class LinkToPolicies : Component
{
    public TextLabel? notice;
    AddressOpening? opening;

    public void OpenPrivacyPolicy() => Open(Constants.WebLinks.PRIVACY_POLICY);

    public void OpenTermsAndConditions() => Open(Constants.WebLinks.TERMS_AND_CONDITIONS);

    void Open(string address)
    {
        if (notice != null)
            notice.Text = "";
        opening = Engine.OpenAddress(address);
    }

    public override void Update()
    {
        if (opening == null || opening.Pending)
            return;
        if (opening.Failed && notice != null)
            notice.Text = "No browser could be opened here. The page is at " + opening.Address;
        opening = null;
    }
}
