namespace Quorix.Platform.Ads;

/// <summary>The mediation adapter this build ships: it keeps the consent flag it was given, for the advert requests it would make.</summary>
public sealed class RecordingMediationConsent : IMediationConsent
{
    /// <summary>The flag last given, or nothing before the first call.</summary>
    public bool? Consent { get; private set; }

    public int Calls { get; private set; }

    public void SetGdprConsent(bool consent)
    {
        Consent = consent;
        Calls++;
    }
}
