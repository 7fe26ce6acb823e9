namespace Quorix.Platform.Ads;

/// <summary>One loaded interstitial advert.</summary>
public interface IInterstitialAd
{
    /// <summary>True while the loaded advert is still showable.</summary>
    bool CanShowAd();

    /// <summary>Shows the advert full screen over the game.</summary>
    void Show();

    /// <summary>Releases the advert; it is never used again.</summary>
    void Destroy();

    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
}
