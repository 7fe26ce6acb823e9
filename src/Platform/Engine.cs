using System.Reflection;

namespace Quorix.Platform;

/// <summary>
/// The engine: the live objects and components of the active scene and of those kept across
/// loads, the facilities they use, and the frame. <see cref="RunFrame"/> owns the frame order.
/// </summary>
public sealed class Engine
{
    static readonly Dictionary<Type, (bool update, bool fixedUpdate, bool triggers)> overrides = new();
    static readonly Key[] keys = Enum.GetValues<Key>();

    readonly IBackend backend;
    readonly List<Component> components = new();
    readonly List<Component> updaters = new();
    readonly List<Component> fixedUpdaters = new();
    readonly List<Component> awaitingStart = new();
    readonly List<SpriteRenderer> sprites = new();
    readonly List<ParticleEmitter> emitters = new();
    readonly List<HandLayout> layouts = new();
    readonly List<UiElement> ui = new();
    readonly List<BoxCollider> colliders = new();
    readonly List<SceneObject> persistent = new();
    readonly FrameDrawing drawing;
    double physicsClock;
    bool anyDestroyed;
    int drawnLoad, drawnScene, shownLoad;
    bool pointerWasDown, still;

    public GameTime Time { get; } = new();
    public Routines Routines { get; }
    public SceneDirector Director { get; }
    public TouchInput Touch { get; }
    public KeyboardFocus Focus { get; }
    public Physics Physics { get; }
    public Camera Camera { get; } = new();
    public SortingLayers Layers { get; } = new();
    public Log Log { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>What the product keeps besides its settings (the player's record of play), saved the same way.</summary>
    public PreferenceStore Records { get; }

    /// <summary>The game in progress, kept between runs.</summary>
    public TextStore SavedGame { get; }
    public GameRandom Random { get; }

    /// <summary>The computer seats' own seed, apart from the session's: nothing they draw from it tells how the cards were shuffled.</summary>
    public ulong SeatSeed { get; }

    /// <summary>Whether a window shows the frames: long work must then not hold a frame up; headless runs may do it inline.</summary>
    public bool Draws => backend.Draws;

    public Assets Assets { get; }
    public IAudioDevice Audio => backend.Audio;
    public Scene? ActiveScene { get; private set; }

    /// <summary>The interstitial-advert SDK and the second network's consent adapter, when the host has them.</summary>
    public Ads.IInterstitialSdk? Adverts { get; }
    public Ads.IMediationConsent? Mediation { get; }

    /// <summary>Runs first in every frame, before any component: what the product drives from outside the scene.</summary>
    public event Action<Engine>? FrameStarting;

    /// <summary>Where events are reported, when a host wants them (the desktop's --trace); null reports nothing.</summary>
    public EventTrace? Trace { get; set; }

    /// <summary>Runs last in every frame, after a pending scene load.</summary>
    public event Action<Engine>? FrameEnded;

    public Engine(IBackend backend, string assetsRoot, PreferenceStore prefs, Log log, ulong seed,
        Ads.IInterstitialSdk? adverts = null, Ads.IMediationConsent? mediation = null, PreferenceStore? records = null, TextStore? savedGame = null,
        ulong? seatSeed = null)
    {
        Records = records ?? new PreferenceStore();
        SavedGame = savedGame ?? new TextStore();
        this.backend = backend;
        Adverts = adverts;
        Mediation = mediation;
        Prefs = prefs;
        Log = log;
        Random = new GameRandom(seed);
        SeatSeed = seatSeed ?? SeparateSeed.From(seed);
        Assets = new Assets(assetsRoot, backend);
        Routines = new Routines(Time);
        Physics = new Physics(this);
        Director = new SceneDirector(this);
        Touch = new TouchInput(this);
        Focus = new KeyboardFocus(this);
        drawing = new FrameDrawing(Camera);
        SyncCanvas();
    }

    /// <summary>Bumped whenever an object gains a component or is destroyed.</summary>
    internal int ComponentsVersion { get; private set; }

    internal void ComponentsChanged() => ComponentsVersion++;

    /// <summary>
    /// Bumped whenever a placement moves, a component is switched on or off, or a box changes:
    /// the physics step checks the boxes again only when it has moved.
    /// </summary>
    internal int ShapesVersion { get; private set; }

    internal void ShapesChanged() => ShapesVersion++;

    int lastAncestry;

    /// <summary>A fresh mark for an object whose chain of parents has just changed.</summary>
    internal int NewAncestry() => ++lastAncestry;

    /// <summary>Bumped whenever an object is shown or hidden, is destroyed, or is moved under a parent that changes whether it shows.</summary>
    internal int ActivityVersion { get; private set; }

    internal void ActivityChanged() => ActivityVersion++;

    internal IReadOnlyList<UiElement> UiElements => ui;
    internal IReadOnlyList<BoxCollider> Colliders => colliders;
    public IReadOnlyList<SceneObject> PersistentObjects => persistent;

    // A key taken by one reader this frame reads as not pressed for the rest of it.
    readonly bool[] keysTaken = new bool[Enum.GetValues<Key>().Length];

    public bool KeyPressed(Key key) => !keysTaken[(int)key] && backend.KeyPressed(key);

    /// <summary>
    /// Reads a key press and keeps it from everything that reads later in the frame: what is drawn
    /// on top (an advert, an open panel) answers a key before what it covers.
    /// </summary>
    public bool TakeKey(Key key)
    {
        if (!KeyPressed(key))
            return false;
        keysTaken[(int)key] = true;
        return true;
    }

    public AddressOpening OpenAddress(string address) => backend.OpenAddress(address);

    /// <summary>The file the last picture of the table went to, once one is saved.</summary>
    public string? LastPicture => backend.LastPicture;

    /// <summary>One frame of the game, in the engine's fixed phase order.</summary>
    public void RunFrame(float unscaledDelta)
    {
        long steps = Routines.Steps;
        int loads = Director.LoadCount;
        Time.BeginFrame(unscaledDelta);
        Array.Clear(keysTaken);
        SyncCanvas();
        FrameStarting?.Invoke(this);
        if (Trace != null)
            TraceKeys(Trace);
        StartPhase();
        PhysicsPhase();
        var pointer = backend.Pointer;
        Touch.Process(pointer);
        Focus.Process(Touch.PressedThisFrame);
        UpdatePhase();
        Routines.ResumeFrameWaits();
        LayoutPhase();
        MarkShownControls();
        bool drawn = DrawPhase();
        Routines.ResumeEndOfFrameWaits();
        RemoveDestroyed();
        Director.ApplyPending();
        FrameEnded?.Invoke(this);
        // Only a window rests between frames; headless hosts step every one.
        if (backend.Draws)
            still = !drawn && !pointer.Down && !pointerWasDown && !AnyKey() && Routines.Steps == steps
                && Director.LoadCount == loads && awaitingStart.Count == 0;
        pointerWasDown = pointer.Down;
    }

    /// <summary>
    /// Asked after a frame: the unscaled seconds before the engine needs its next one. 0 when that
    /// frame drew anything new, took input (a key, a press, a release, a held pointer), moved a
    /// routine on, left a component to start or loaded a scene, or when a routine waits for the
    /// next frame or its end. Otherwise nothing on the canvas changes until the first wait in
    /// seconds, physics step or queued advert callback is due, and with none of those, infinity.
    /// A window may wait that long, or until input comes or <see cref="Wake"/> is called, and then
    /// <see cref="Rest"/> for the time it waited. Meaningful only where the backend draws.
    /// </summary>
    public double StillFor
    {
        get
        {
            if (!still || Routines.NeedsFrames)
                return 0;
            double scaled = Routines.FirstDue - Time.Time;
            if (Routines.WaitsForPhysics)
                scaled = Math.Min(scaled, GameTime.FixedStep - physicsClock);
            double due = Time.TimeScale > 0f ? Math.Max(0, scaled) / Time.TimeScale : double.PositiveInfinity;
            if (Adverts != null)
                due = Math.Min(due, Math.Max(0, Adverts.NextDelivery - Time.UnscaledTime));
            return due;
        }
    }

    /// <summary>Time passes without a frame, while nothing is due (see <see cref="StillFor"/>): the clocks move on, the frame count does not.</summary>
    public void Rest(double unscaledSeconds) => Time.Rest(unscaledSeconds);

    /// <summary>
    /// Any thread calls this once it has left something for the frame loop to pick up (an expert
    /// seat's decision, a browser's answer): a window resting between frames runs the next one at once.
    /// </summary>
    public void Wake() => backend.Wake();

    bool AnyKey()
    {
        foreach (var key in keys)
            if (backend.KeyPressed(key))
                return true;
        return false;
    }

    /// <summary>
    /// The host calls this once the frame is on screen. The first frame shown of each scene load
    /// is reported as ready: its Start phase has run and the player sees it.
    /// </summary>
    public void FrameShown()
    {
        if (drawnLoad == shownLoad)
            return;
        shownLoad = drawnLoad;
        Trace?.Write($"ready scene {drawnScene}");
    }

    void TraceKeys(EventTrace trace)
    {
        foreach (var key in keys)
            if (backend.KeyPressed(key))
                trace.Write($"key {key}");
    }

    void SyncCanvas()
    {
        Camera.CanvasWidth = backend.CanvasWidth;
        Camera.CanvasHeight = backend.CanvasHeight;
    }

    // 1. Start, once, for every component whose object is active and that has not started. One on
    // a hidden object leaves the queue, and comes back when its object is shown and it wakes; one
    // switched off leaves it too, and comes back when it is switched on (a card's unlit mark would
    // otherwise be looked at every frame).
    void StartPhase()
    {
        int count = awaitingStart.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var c = awaitingStart[i];
            if (c.destroyed)
                continue;
            if (c.IsActiveAndEnabled && c.awoken)
            {
                c.queuedForStart = false;
                c.started = true;
                c.Start();
            }
            else if (c.Enabled && c.SceneObject.ActiveInHierarchy)
                awaitingStart[kept++] = c;
            else
                c.queuedForStart = false; // back when its object is shown or it is switched on
        }
        // Components registered during these Starts were appended after the first count entries.
        for (int i = count; i < awaitingStart.Count; i++)
            awaitingStart[kept++] = awaitingStart[i];
        awaitingStart.RemoveRange(kept, awaitingStart.Count - kept);
    }

    // 2. Physics: whole fixed steps of scaled time; FixedUpdate, triggers, then physics-step waits.
    void PhysicsPhase()
    {
        physicsClock += Time.DeltaTime;
        int steps = 0;
        while (physicsClock >= GameTime.FixedStep)
        {
            physicsClock -= GameTime.FixedStep;
            Routines.BeginPhysicsStep();
            for (int i = 0; i < fixedUpdaters.Count; i++)
            {
                var c = fixedUpdaters[i];
                if (c.started && c.IsActiveAndEnabled)
                    c.FixedUpdate();
            }
            Physics.Step();
            Routines.EndPhysicsStep();
            if (++steps == GameTime.MaxStepsPerFrame)
            {
                physicsClock = Math.Min(physicsClock, GameTime.FixedStep);
                break;
            }
        }
    }

    // 4. Update, in creation order.
    void UpdatePhase()
    {
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.started && c.IsActiveAndEnabled)
                c.Update();
        }
    }

    // 6a. Hand arrangements.
    void LayoutPhase()
    {
        for (int i = 0; i < layouts.Count; i++)
            if (layouts[i].IsActiveAndEnabled)
                layouts[i].Arrange();
    }

    // What this frame shows, headless or not: the next frame's presses go only to controls the player saw.
    void MarkShownControls()
    {
        long frame = Time.FrameCount;
        for (int i = 0; i < ui.Count; i++)
            if (ui[i].IsActiveAndEnabled)
                ui[i].shownInFrame = frame;
    }

    // 6b. Drawing, when the backend draws at all, and only a picture unlike the one it was last handed.
    bool DrawPhase()
    {
        drawnLoad = Director.LoadCount;
        drawnScene = Director.ActiveIndex;
        if (!backend.Draws)
            return false;
        drawing.Clear();
        for (int i = 0; i < sprites.Count; i++)
            if (sprites[i].IsActiveAndEnabled)
                drawing.AddSprite(sprites[i]);
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e.IsActiveAndEnabled && e.AliveCount > 0)
                drawing.AddParticles(e, Layers.IndexOf(e.SortingLayerName));
        }
        drawing.Sort();
        for (int i = 0; i < ui.Count; i++)
            if (ui[i].IsActiveAndEnabled)
                drawing.AddUi(ui[i]);
        if (!drawing.Differs())
            return false;
        backend.Draw(drawing);
        return true;
    }

    internal void Register(Component c)
    {
        components.Add(c);
        awaitingStart.Add(c);
        c.queuedForStart = true;
        var (update, fixedUpdate, triggers) = Overrides(c.GetType());
        c.hearsTriggers = triggers;
        if (triggers)
            (c.SceneObject.hearers ??= new()).Add(c);
        if (update)
            updaters.Add(c);
        if (fixedUpdate)
            fixedUpdaters.Add(c);
        switch (c)
        {
            case SpriteRenderer r: sprites.Add(r); break;
            case ParticleEmitter e: emitters.Add(e); break;
            case HandLayout l: layouts.Add(l); break;
            case UiElement u: ui.Add(u); break;
            case BoxCollider b:
                colliders.Add(b);
                Physics.Add(b);
                (c.SceneObject.boxes ??= new()).Add(b);
                break;
        }
    }

    static (bool, bool, bool) Overrides(Type type)
    {
        lock (overrides)
        {
            if (!overrides.TryGetValue(type, out var found))
            {
                const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
                bool Own(string name, params Type[] args) => type.GetMethod(name, flags, args)!.DeclaringType != typeof(Component);
                found = (Own(nameof(Component.Update)), Own(nameof(Component.FixedUpdate)),
                         Own(nameof(Component.OnTriggerEnter), typeof(BoxCollider)) || Own(nameof(Component.OnTriggerStay), typeof(BoxCollider)));
                overrides[type] = found;
            }
            return found;
        }
    }

    /// <summary>A component switched on that has not started yet waits for its Start again.</summary>
    internal void AwaitStart(Component c)
    {
        if (c.awoken && !c.started && !c.queuedForStart && !c.destroyed)
        {
            c.queuedForStart = true;
            awaitingStart.Add(c);
        }
    }

    internal void Wake(Component c)
    {
        if (!c.awoken)
        {
            c.awoken = true;
            c.Awake();
        }
        if (!c.started && !c.queuedForStart && !c.destroyed)
        {
            c.queuedForStart = true;
            awaitingStart.Add(c);
        }
        if (c.Enabled && !c.destroyed && c.SceneObject.ActiveInHierarchy)
            c.OnEnable();
    }

    internal void Activate(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var list = o.Components;
        for (int i = 0; i < list.Count && o.ActiveInHierarchy; i++)
            Wake(list[i]);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            Activate(children[i]);
    }

    internal void Deactivate(SceneObject o) => Deactivate(o, root: true);

    void Deactivate(SceneObject o, bool root)
    {
        if (!root && !o.ActiveSelf)
            return;
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i].awoken && list[i].Enabled && !list[i].destroyed)
                list[i].OnDisable();
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            Deactivate(children[i], root: false);
    }

    internal void Destroy(SceneObject o)
    {
        if (o.IsDestroyed)
            return;
        o.Parent?.DetachChild(o);
        MarkDestroyed(o);
    }

    void MarkDestroyed(SceneObject o)
    {
        ComponentsChanged();
        ActivityChanged();
        o.IsDestroyed = true;
        anyDestroyed = true;
        foreach (var c in o.Components)
        {
            if (c.destroyed)
                continue;
            c.destroyed = true;
            if (c.awoken)
                c.OnDestroy();
        }
        foreach (var child in o.Children)
            MarkDestroyed(child);
    }

    /// <summary>The one live component of the type on an object kept across loads: a run-wide manager.</summary>
    public T? FindKept<T>() where T : Component
    {
        foreach (var o in persistent)
            if (!o.IsDestroyed && o.GetComponent<T>() is T found && !found.IsDestroyed)
                return found;
        return null;
    }

    public T? FindOne<T>() where T : class
    {
        // What is found can change only when components come or go or objects are shown or hidden.
        var now = (ComponentsVersion, ActivityVersion);
        if (foundOne.TryGetValue(typeof(T), out var last) && last.Versions == now)
            return (T?)last.Found;
        T? found = null;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed && components[i].SceneObject.ActiveInHierarchy)
            {
                found = match;
                break;
            }
        foundOne[typeof(T)] = (now, found);
        return found;
    }

    // The last answer of FindOne for each type: as a game scene starts, the seats and every card
    // look up the same few managers among a thousand components.
    readonly Dictionary<Type, ((int, int) Versions, object? Found)> foundOne = new();

    /// <summary>Every live component of a type, in creation order (a lookup for tests and tools).</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T match && !c.destroyed)
                found.Add(match);
        return found;
    }

    internal void MakePersistent(SceneObject o)
    {
        if (o.Persistent)
            return;
        if (o.Parent != null)
            o.SetParent(null);
        MarkPersistent(o);
        persistent.Add(o);
    }

    static void MarkPersistent(SceneObject o)
    {
        o.Persistent = true;
        foreach (var child in o.Children)
            MarkPersistent(child);
    }

    internal Scene SwitchScene(int buildIndex, Func<Scene, SceneRefs?> build)
    {
        if (ActiveScene != null)
            foreach (var o in ActiveScene.Objects)
                if (!o.Persistent && o.Parent == null)
                    Destroy(o);
        RemoveDestroyed();
        var scene = new Scene(this, buildIndex) { Building = true };
        ActiveScene = scene;
        foreach (var o in persistent)
            Rehome(o, scene);
        scene.Refs = build(scene);
        scene.Building = false;
        // By index: an Awake may create objects, which wake at once and are skipped here.
        for (int k = 0; k < scene.Objects.Count; k++)
        {
            var o = scene.Objects[k];
            var list = o.Components;
            for (int i = 0; i < list.Count && o.ActiveInHierarchy; i++)
                if (!list[i].awoken)
                    Wake(list[i]);
        }
        return scene;
    }

    static void Rehome(SceneObject o, Scene scene)
    {
        o.Scene = scene;
        foreach (var child in o.Children)
            Rehome(child, scene);
    }

    void RemoveDestroyed()
    {
        if (!anyDestroyed)
            return;
        anyDestroyed = false;
        components.RemoveAll(static c => c.destroyed);
        updaters.RemoveAll(static c => c.destroyed);
        fixedUpdaters.RemoveAll(static c => c.destroyed);
        awaitingStart.RemoveAll(static c => c.destroyed);
        sprites.RemoveAll(static c => c.destroyed);
        emitters.RemoveAll(static c => c.destroyed);
        layouts.RemoveAll(static c => c.destroyed);
        ui.RemoveAll(static c => c.destroyed);
        colliders.RemoveAll(static c => c.destroyed);
        Physics.RemoveDestroyed();
        persistent.RemoveAll(static o => o.IsDestroyed);
        ActiveScene?.Objects.RemoveAll(static o => o.IsDestroyed);
    }
}
