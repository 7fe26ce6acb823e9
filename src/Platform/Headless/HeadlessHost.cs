using System.Numerics;
using Quorix.Platform.Ads;

namespace Quorix.Platform.Headless;

/// <summary>
/// The engine with no window: a manual clock of fixed frame time, a scripted pointer, no drawing
/// (unless asked for), silent audio, a captured log, an in-memory preference store and a seeded random source.
/// Tests and the simulator build the real scenes on it and step frames.
/// </summary>
public sealed class HeadlessHost : IBackend
{
    readonly HashSet<Key> keysThisFrame = new();
    readonly HashSet<Key> keysNextFrame = new();
    readonly List<string> opened = new();
    readonly SilentAudio audio;
    Vector2 pointer;
    bool down;
    float wheel;

    public Engine Engine { get; }

    /// <summary>Unscaled seconds per frame.</summary>
    public float FrameTime { get; set; }

    public int CanvasWidth { get; private set; }
    public int CanvasHeight { get; private set; }

    /// <summary>Adverts default to the house network in its offline mode: every load fails, as with no network.</summary>
    public HeadlessHost(ulong seed = 1, float frameTime = 1f / 60f, PreferenceStore? prefs = null,
        string? assetsRoot = null, int canvasWidth = 1280, int canvasHeight = 800, IInterstitialSdk? adverts = null, PreferenceStore? records = null,
        TextStore? savedGame = null, ulong? seatSeed = null)
    {
        FrameTime = frameTime;
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        audio = new SilentAudio(() => Engine!.Time.UnscaledTime);
        Engine = new Engine(this, assetsRoot ?? FindAssetsRoot(), prefs ?? new PreferenceStore(), new Log(null), seed,
            adverts ?? new HouseInterstitialSdk(Array.Empty<HouseCreative>(), offline: true), Mediation, records, savedGame, seatSeed);
    }

    /// <summary>The second advert network's adapter, which records the consent it is given.</summary>
    public RecordingMediationConsent Mediation { get; } = new();

    public Log Log => Engine.Log;
    public SilentAudio SilentAudio => audio;
    public IReadOnlyList<string> OpenedAddresses => opened;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // Most frames press nothing: the sets are left alone then.
            if (keysThisFrame.Count > 0)
                keysThisFrame.Clear();
            if (keysNextFrame.Count > 0)
            {
                keysThisFrame.UnionWith(keysNextFrame);
                keysNextFrame.Clear();
            }
            Engine.RunFrame(FrameTime);
            wheel = 0f;
        }
    }

    /// <summary>Steps until the condition holds (tested after each frame); fails loudly instead of hanging.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Step();
            if (condition())
                return i;
        }
        throw new TimeoutException($"{what ?? "condition"} did not hold within {maxFrames} frames");
    }

    public void Resize(int width, int height)
    {
        CanvasWidth = width;
        CanvasHeight = height;
    }

    /// <summary>Moves the pointer to a canvas point (pixels from the top-left).</summary>
    public void MoveCanvas(Vector2 canvas) => pointer = canvas;

    public void MoveWorld(Vector2 world) => pointer = Engine.Camera.WorldToCanvas(world);

    public void PressCanvas(Vector2 canvas)
    {
        pointer = canvas;
        down = true;
    }

    public void PressWorld(Vector2 world) => PressCanvas(Engine.Camera.WorldToCanvas(world));

    public void Release() => down = false;

    /// <summary>Turns the wheel during the next frame, positive away from the player.</summary>
    public void TurnWheel(float by) => wheel += by;

    /// <summary>Sets the whole pointer at once, as a driver that plays through the pointer produces it.</summary>
    public void SetPointer(PointerState state)
    {
        pointer = state.Position;
        down = state.Down;
    }

    /// <summary>The key reads as pressed during the next frame only.</summary>
    public void PressKey(Key key) => keysNextFrame.Add(key);

    /// <summary>Finds the repository's assets folder by walking up from the running program.</summary>
    public static string FindAssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Sprites")))
                return candidate;
        }
        throw new DirectoryNotFoundException("no assets folder above " + AppContext.BaseDirectory);
    }

    PointerState IBackend.Pointer => new(pointer, down, wheel);
    bool IBackend.KeyPressed(Key key) => keysThisFrame.Contains(key);
    IAudioDevice IBackend.Audio => audio;
    void IBackend.LoadImage(Image image, string file) { }
    void IBackend.LoadClip(AudioClip clip, string file) { }
    /// <summary>Whether the engine gathers a drawing each frame, as under a window (off: frames then draw nothing at all).</summary>
    public bool Draws { get; set; }

    /// <summary>Frames whose drawing the engine handed over, being unlike the one before.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The drawing last handed over, as it stood then; the engine fills it again every frame.</summary>
    public FrameDrawing? Drawing { get; private set; }

    int wakes;

    /// <summary>How many times another thread has woken the engine (see <see cref="Engine.Wake"/>).</summary>
    public int Wakes => Volatile.Read(ref wakes);

    void IBackend.Wake() => Interlocked.Increment(ref wakes);

    void IBackend.Draw(FrameDrawing frame)
    {
        FramesDrawn++;
        Drawing = frame;
    }
    /// <summary>Whether the pretend desktop has a browser to open addresses with.</summary>
    public bool HasBrowser { get; set; } = true;

    AddressOpening IBackend.OpenAddress(string address)
    {
        opened.Add(address);
        var opening = new AddressOpening(address);
        opening.Finish(HasBrowser);
        return opening;
    }
}
