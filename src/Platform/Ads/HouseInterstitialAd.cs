/*
 * Guards one advert's single showing and reports its end or failure through the SDK's queue, so
 * handlers run in a later Pump and not inside Show.
 */
namespace Quorix.Platform.Ads;

/// <summary>One house advert: showable once, until it expires or is destroyed.</summary>
public sealed class HouseInterstitialAd : IInterstitialAd
{
    readonly HouseInterstitialSdk sdk;
    readonly double expiresAt;
    bool used;
    bool destroyed;

    internal HouseInterstitialAd(HouseInterstitialSdk sdk, HouseCreative creative, double expiresAt)
    {
        this.sdk = sdk;
        Creative = creative;
        this.expiresAt = expiresAt;
    }

    public HouseCreative Creative { get; }

    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>
    /// Expiry is strict on the SDK's unscaled clock: with expiresAt at 900, 899.9 can show and 900
    /// cannot.
    /// </summary>
    public bool CanShowAd() => !used && !destroyed && sdk.Now < expiresAt;

    public void Show()
    {
        if (!CanShowAd() || sdk.Engine == null)
        {
            sdk.Post(0, () => OnAdFullScreenContentFailed?.Invoke(new AdError(destroyed ? "The advert was destroyed" : used ? "The advert was already shown" : "The advert has expired", 3)));
            return;
        }
        // Set before the overlay opens, so a second Show fails even while the advert is up.
        used = true;
        sdk.Show(this, sdk.Engine);
    }

    /// <summary>
    /// An advert on screen is taken down without raising the closed event.
    /// </summary>
    public void Destroy()
    {
        destroyed = true;
        sdk.Withdraw(this);
    }

    internal void Closed() => sdk.Post(0, () => OnAdFullScreenContentClosed?.Invoke());
}
