using Quorix.Game.Settings;
using Quorix.Platform.Ads;
using Quorix.Platform;

namespace Quorix.Game.Services;

/// <summary>
/// Keeps one interstitial advert loaded ahead of need, shows it at the start and the end of a
/// game, and loads the next after each use or failure. Lives for the whole run: the first one made
/// wins. The player's stored consent goes to the second network's adapter once per run.
/// </summary>
public sealed class AdManager : Component
{
    public bool userConsentedToDataCollection;
    public IInterstitialAd? interstitialAd;

    /// <summary>The one live ad manager of this run, if any.</summary>
    public AdManager? instance => Engine.FindKept<AdManager>();

    IInterstitialSdk? Sdk => Engine.Adverts;

    public override void Awake()
    {
        if (instance != null)
        {
            Scene.Destroy(SceneObject);
            return;
        }
        Director.KeepAcrossLoads(SceneObject);
    }

    public override void Start()
    {
        userConsentedToDataCollection = GameSettings.Consent.Read(Prefs);
        Engine.Mediation?.SetGdprConsent(userConsentedToDataCollection);
        Sdk?.Initialize(static () => { });
        RequestInterstitialAd();
    }

    public void RequestInterstitialAd()
    {
        if (interstitialAd != null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        var sdk = Sdk;
        if (sdk == null)
            return;
        sdk.LoadInterstitial(Constants.Ads.AD_UNIT_ID, sdk.CreateRequest(), OnLoaded);
    }

    void OnLoaded(IInterstitialAd? ad, AdError? error)
    {
        if (error != null)
        {
            Log.Warning("Interstitial ad failed to load with error: " + error.Message);
            return;
        }
        if (ad == null)
        {
            Log.Warning("Interstitial ad failed to load.");
            return;
        }
        interstitialAd = ad;
        ad.OnAdFullScreenContentClosed += OnClosed;
        ad.OnAdFullScreenContentFailed += OnFailed;
    }

    void OnClosed() => RequestInterstitialAd();

    void OnFailed(AdError error)
    {
        Log.Error("Interstitial ad failed to open full screen content with error : " + error);
        RequestInterstitialAd();
    }

    public void ShowInterstitial()
    {
        if (interstitialAd != null && interstitialAd.CanShowAd())
            interstitialAd.Show();
        else
            RequestInterstitialAd();
    }

    public bool InterstitialIsReady() => interstitialAd != null && interstitialAd.CanShowAd();
}
