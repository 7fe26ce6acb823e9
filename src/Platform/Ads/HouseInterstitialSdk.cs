namespace Quorix.Platform.Ads;

/// <summary>
/// Our own advert network: an interstitial loads a short while after it is asked for and shows our
/// own creatives full screen over the game, with a close button. Offline, every load fails with an
/// error. Callbacks wait in a queue until the engine pumps it at the start of a frame.
/// </summary>
public sealed class HouseInterstitialSdk : IInterstitialSdk
{
    /// <summary>The name of the advert's close button, for drivers that press it as a person would.</summary>
    public const string CLOSE_BUTTON = "AdvertClose";

    readonly IReadOnlyList<HouseCreative> creatives;
    readonly List<(double due, Action deliver)> pending = new();
    readonly List<(double due, Action deliver)> due = new();
    HouseOverlay? overlay;
    int nextCreative;
    double now;

    public HouseInterstitialSdk(IReadOnlyList<HouseCreative> creatives, bool offline, float loadSeconds = 0.5f, float lifetimeSeconds = 900f)
    {
        this.creatives = creatives;
        Offline = offline;
        LoadSeconds = loadSeconds;
        LifetimeSeconds = lifetimeSeconds;
    }

    public bool Offline { get; }
    public float LoadSeconds { get; }

    /// <summary>How long a loaded advert stays showable, in unscaled seconds.</summary>
    public float LifetimeSeconds { get; }

    public int LoadsRequested { get; private set; }
    public int Shown { get; private set; }

    /// <summary>The advert on screen now, if any.</summary>
    public HouseInterstitialAd? Showing { get; private set; }

    internal double Now => now;

    public void Initialize(Action onComplete) => Post(0, onComplete);

    public AdRequest CreateRequest() => new();

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<IInterstitialAd?, AdError?> onLoaded)
    {
        LoadsRequested++;
        if (Offline || creatives.Count == 0)
        {
            Post(0.05, () => onLoaded(null, new AdError("No network connection: the advert server cannot be reached", 2)));
            return;
        }
        var creative = creatives[nextCreative++ % creatives.Count];
        Post(LoadSeconds, () => onLoaded(new HouseInterstitialAd(this, creative, now + LoadSeconds + LifetimeSeconds), null));
    }

    public void Pump(Engine engine)
    {
        Engine = engine;
        now = engine.Time.UnscaledTime;
        due.Clear();
        for (int i = 0; i < pending.Count;)
        {
            if (pending[i].due <= now)
            {
                due.Add(pending[i]);
                pending.RemoveAt(i);
            }
            else
                i++;
        }
        foreach (var (_, deliver) in due)
            deliver();
        // Escape closes an advert on screen, and never reaches the game it covers.
        if (Showing != null && engine.TakeKey(Key.Escape))
            Close(Showing);
    }

    internal void Post(double delay, Action deliver) => pending.Add((now + delay, deliver));

    public double NextDelivery
    {
        get
        {
            double next = double.PositiveInfinity;
            foreach (var (at, _) in pending)
                next = Math.Min(next, at);
            return next;
        }
    }

    internal void Show(HouseInterstitialAd ad, Engine engine)
    {
        overlay ??= new HouseOverlay();
        Showing = ad;
        Shown++;
        overlay.Open(engine, ad.Creative, () => Close(ad));
    }

    void Close(HouseInterstitialAd ad)
    {
        if (Showing != ad)
            return;
        Showing = null;
        overlay?.Hide();
        ad.Closed();
    }

    internal void Withdraw(HouseInterstitialAd ad)
    {
        if (Showing != ad)
            return;
        Showing = null;
        overlay?.Hide();
    }

    /// <summary>The engine that pumps this SDK; adverts draw over its scenes.</summary>
    public Engine? Engine { get; private set; }
}
