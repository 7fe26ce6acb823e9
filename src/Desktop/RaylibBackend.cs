using System.Diagnostics;
using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The engine's host on the desktop: a Raylib window showing the 1280 x 800 canvas, the mouse as
/// the touch, sound, textures, and the system's browser. The window opens on construction.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{
    readonly Log log;
    readonly CanvasWindow window;
    readonly RoundedBoxes boxes;
    readonly TextDrawer text;
    readonly UiDrawer ui;
    readonly RaylibAudio audio;
    readonly List<Texture2D> textures = new();
    readonly ImageDecoder images;
    readonly RaylibInput input;
    readonly IWindowSystem events;
    readonly FramePacer pacer = new();
    readonly PreferenceStore? windowStore;
    PointerState pointer;
    Vector2 mouse;
    Key? key;
    bool paced, canvasDrawn, woken, closeAsked;
    int tracedWidth, tracedHeight;

    // The window as the last picture was put into it: filled again when any of this changes.
    readonly record struct Shown(Letterbox Box, WindowPlacement Placement, bool Focused);

    Shown shown;

    /// <param name="assets">The game's files, for the window's icon.</param>
    /// <param name="windowStore">Where the window's place is kept between runs; null opens the default window and keeps nothing.</param>
    /// <param name="fontRaster">The font's glyphs, on their way.</param>
    /// <param name="images">Decodes the images, some maybe already on their way.</param>
    /// <param name="glfw">The windowing library's functions the Linux build calls itself, being looked up.</param>
    /// <param name="audioDevice">Whether a sound device opened, being found out (<see cref="RaylibAudio.OpenDevice"/>).</param>
    public RaylibBackend(Log log, string assets, string fontFile, Task<FontRaster> fontRaster, PreferenceStore? windowStore, ImageDecoder images,
        Task<GlfwFunctions?> glfw, Task<bool> audioDevice)
    {
        this.log = log;
        this.images = images;
        this.windowStore = windowStore;
        if (windowStore != null)
            StoredSettings.Check(windowStore, log, "Settings", WindowPlacement.Settings);
        window = new CanvasWindow(assets, windowStore is null ? null : WindowPlacement.Read(windowStore), glfw);
        StartupTimeline.Mark("window");
        events = window.System;
        input = new RaylibInput(window, events);
        try
        {
            boxes = new RoundedBoxes();
            text = new TextDrawer(fontFile, fontRaster);
            StartupTimeline.Mark("font");
        }
        catch
        {
            window.Dispose();
            throw;
        }
        ui = new UiDrawer(boxes, text);
        audio = new RaylibAudio(log, audioDevice.Result);
        StartupTimeline.Mark("audio");
    }

    public int CanvasWidth => CanvasWindow.CanvasWidth;
    public int CanvasHeight => CanvasWindow.CanvasHeight;
    public PointerState Pointer => pointer;
    public IAudioDevice Audio => audio;
    public bool Draws => true;
    public bool CloseRequested => closeAsked;

    /// <summary>Wall-clock seconds from the start of the last frame to the start of this one.</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>When set, the pointer comes from here instead of the mouse (the autoplay driver).</summary>
    public Func<PointerState>? PointerSource { get; set; }

    /// <summary>At most this many frames a second; null draws as fast as the machine can.</summary>
    public int? FramesPerSecond
    {
        set
        {
            pacer.FramesPerSecond = value;
            paced = value != null;
        }
    }

    /// <summary>Where the window reports its size, when events are traced.</summary>
    public EventTrace? Trace { get; set; }

    /// <summary>Before the engine's frame: takes this frame's press or release, wheel notch and key, and keeps looping sounds going.</summary>
    public void BeginFrame()
    {
        FrameSeconds = pacer.BeginFrame();
        key = input.Keys.NextFrame();
        if (key == Key.F11)
            window.ToggleFullScreen();
        pictureDue |= key == Key.F12;
        window.Track();
        // Saved with the other settings at the end of a frame in which the window moved, changed
        // size or went full screen or back.
        if (windowStore != null)
            window.Placement.Write(windowStore);
        if (Trace != null)
            TraceSize(Trace);
        mouse = window.MouseOnCanvas();
        float notch = input.Wheel.NextFrame();
        pointer = input.Pointer.NextFrame(mouse) with { Wheel = notch };
        if (notch != 0f)
            Trace?.Write(notch > 0f ? "wheel 1" : "wheel -1");
        if (PointerSource != null)
            pointer = PointerSource();
        audio.Update();
    }

    /// <summary>
    /// After the engine's frame: shows the canvas in the window when the frame drew it anew or the
    /// window changed (its size, place or focus, or it was uncovered). While the renderer draws,
    /// the window's events are polled every millisecond, and until the frame is due they are waited
    /// on, so each press and release between frames is seen on its own.
    /// </summary>
    public void EndFrame()
    {
        bool windowChanged = WindowChanged();
        // The canvas is drawn at the window's size: a new size needs the picture drawn again.
        if (!canvasDrawn && window.CanvasResized && lastFrame != null)
            DrawCanvas(lastFrame);
        if (canvasDrawn || windowChanged)
        {
            if (paced)
                while (!window.IsDrawn())
                    Gather();
            window.Fill();
            if (paced)
                while (!window.IsDrawn() || pacer.Early)
                    Gather();
            window.Show();
            closeAsked |= window.CloseRequested;
            input.Capture();
            shown = Now;
            if (canvasDrawn && !redrawn)
                Trace?.Write("drawn");
            canvasDrawn = redrawn = false;
        }
        else
        {
            if (paced)
                while (pacer.Early)
                    Take(pacer.SecondsLeft);
            Poll();
        }
        if (pictureDue)
            SavePicture();
    }

    /// <summary>
    /// Between frames, while nothing on the canvas changes until the given seconds from the start
    /// of the last frame have passed: waits on the window's events until then, or until input comes,
    /// the mouse moves, the window changes or is closed, or the engine is woken. Gives the seconds
    /// it waited, which the next frame's step leaves out.
    /// </summary>
    public double Rest(double seconds)
    {
        // A looping sound is started again by a frame when it ends.
        if (seconds <= 0 || audio.Looping)
            return 0;
        long start = Stopwatch.GetTimestamp();
        // Looked at before every wait: input queued by an earlier frame is due at once, with no new event to end a wait.
        for (double left = pacer.SecondsLeftOf(seconds); left > 0 && !Stirred(); left = pacer.SecondsLeftOf(seconds))
            Take(left);
        woken = false;
        var waited = Stopwatch.GetElapsedTime(start);
        pacer.Rested(waited);
        return waited.TotalSeconds;
    }

    // What the next frame must see: input queued, the mouse moved, the window changed or closed, or a wake.
    bool Stirred() =>
        woken || input.Pointer.Waiting || input.Keys.Waiting || input.Wheel.Waiting || window.MouseOnCanvas() != mouse || WindowChanged() || closeAsked;

    /// <summary>From any thread: a rest under way, or the next one, ends at once.</summary>
    public void Wake() => events.Wake();

    // Waits for the window's events up to the seconds given and takes what came (a wake while a
    // frame was paced is kept for the rest after it).
    void Take(double seconds)
    {
        woken |= events.Wait(seconds);
        Poll();
    }

    // Raylib forgets a request to close at its next poll: it is kept here. Its input is taken once after each poll.
    void Poll()
    {
        Raylib.PollInputEvents();
        closeAsked |= window.CloseRequested;
        input.Capture();
    }

    Shown Now => new(window.Box, window.Placement, Raylib.IsWindowFocused());

    bool WindowChanged()
    {
        window.Track();
        return Now != shown | events.TakeRefresh();
    }

    /// <summary>Where F12 saves pictures of the table: quorix-001.png, quorix-002.png... the first free name.</summary>
    public string? PictureFolder { get; set; }

    bool pictureDue;

    public string? LastPicture { get; private set; }

    void SavePicture()
    {
        pictureDue = false;
        if (PictureFolder == null)
            return;
        try
        {
            Directory.CreateDirectory(PictureFolder);
            string file;
            int n = 1;
            do
                file = Path.Combine(PictureFolder, $"quorix-{n++:000}.png");
            while (File.Exists(file));
            window.SaveCanvas(file, layoutSize: false);
            LastPicture = file;
            Trace?.Write($"picture {file}");
            // The game says so in a frame of its own, which a resting window would otherwise not run.
            Wake();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or StartupException)
        {
            log.Warning($"Could not save a picture of the table in {PictureFolder}: {e.Message}");
        }
    }

    void Gather()
    {
        Thread.Sleep(1);
        Poll();
    }

    public bool KeyPressed(Key key) => this.key == key;

    void TraceSize(EventTrace trace)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (width == tracedWidth && height == tracedHeight)
            return;
        tracedWidth = width;
        tracedHeight = height;
        trace.Write($"window {width} {height}");
    }

    public void LoadImage(Quorix.Platform.Image image, string file)
    {
        var levels = TextureLevels.Upload(images.Take(file)) ?? throw new AssetException(file, "Damaged image");
        foreach (var texture in levels.All)
        {
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            textures.Add(texture);
        }
        image.Handle = levels;
    }

    public void PrepareImage(string file) => images.Prepare(file);

    public void LoadClip(AudioClip clip, string file) => audio.LoadClip(clip, file);

    /// <summary>Draws a frame's picture onto the canvas; the engine hands over only pictures unlike the last.</summary>
    public void Draw(FrameDrawing frame)
    {
        lastFrame = frame;
        window.BeginCanvas();
        SpriteDrawer.Draw(frame.Items);
        ui.Draw(frame.Ui);
        window.EndCanvas();
        canvasDrawn = true;
    }

    // The engine's drawing, which holds the last picture handed over until it hands over another.
    FrameDrawing? lastFrame;
    bool redrawn;

    void DrawCanvas(FrameDrawing frame)
    {
        Draw(frame);
        redrawn = true;
    }

    public void SaveCanvas(string file) => window.SaveCanvas(file, layoutSize: true);

    public AddressOpening OpenAddress(string address) => AddressOpener.Open(address, log, events.Wake);

    public void Dispose()
    {
        audio.Dispose();
        images.Dispose();
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
        text.Dispose();
        boxes.Dispose();
        window.Dispose();
    }
}
