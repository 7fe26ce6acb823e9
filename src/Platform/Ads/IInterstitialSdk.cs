namespace Quorix.Platform.Ads;

/// <summary>
/// The interstitial-advert SDK as the game uses it. Load results and advert events are delivered
/// through callbacks on the frame loop's thread, at the start of a frame (<see cref="Pump"/>).
/// </summary>
public interface IInterstitialSdk
{
    void Initialize(Action onComplete);

    AdRequest CreateRequest();

    /// <summary>Starts loading; the callback later receives an advert, or a load error, or neither.</summary>
    void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded);

    /// <summary>Delivers finished loads and advert events; the engine calls it at the start of every frame.</summary>
    void Pump(Engine engine);

    /// <summary>The engine's unscaled time at which the next queued callback is due; infinity with none queued.</summary>
    double NextDelivery { get; }
}
