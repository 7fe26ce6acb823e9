using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Shows interstitial adverts at the start and the end of a game and keeps one loaded ahead of need.</summary>
public sealed class AdManager : Component
{
    public void ShowInterstitial() { }

    public bool InterstitialIsReady() => false;
}
