namespace Quorix.Platform.Ads;

/// <summary>The second advert network's mediation adapter: it only takes the player's GDPR consent.</summary>
public interface IMediationConsent
{
    void SetGdprConsent(bool consent);
}
