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
    readonly FramePacer pacer = new();
    readonly PreferenceStore? windowStore;
    PointerState pointer;
    Key? key;
    bool paced;
    int tracedWidth, tracedHeight;

    /// <param name="assets">The game's files, for the window's icon.</param>
    /// <param name="windowStore">Where the window's place is kept between runs; null opens the default window and keeps nothing.</param>
    /// <param name="fontRaster">The font's glyphs, on their way.</param>
    /// <param name="images">Decodes the images, some maybe already on their way.</param>
    /// <param name="windowEvents">Where the mouse's button events and the key presses can be heard, being looked up.</param>
    public RaylibBackend(Log log, string assets, string fontFile, Task<FontRaster> fontRaster, PreferenceStore? windowStore, ImageDecoder images, Task<WindowEvents.Setters> windowEvents)
    {
        this.log = log;
        this.images = images;
        this.windowStore = windowStore;
        if (windowStore != null)
            StoredSettings.Check(windowStore, log, "Settings", WindowPlacement.Settings);
        window = new CanvasWindow(assets, windowStore is null ? null : WindowPlacement.Read(windowStore));
        StartupTimeline.Mark("window");
        input = new RaylibInput(window, windowEvents.Result);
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
        audio = new RaylibAudio(log);
        StartupTimeline.Mark("audio");
    }

    public int CanvasWidth => CanvasWindow.CanvasWidth;
    public int CanvasHeight => CanvasWindow.CanvasHeight;
    public PointerState Pointer => pointer;
    public IAudioDevice Audio => audio;
    public bool Draws => true;
    public bool CloseRequested => window.CloseRequested;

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

    /// <summary>Before the engine's frame: takes this frame's press or release and key, and keeps looping sounds going.</summary>
    public void BeginFrame()
    {
        FrameSeconds = pacer.BeginFrame();
        key = input.Keys.NextFrame();
        if (key == Key.F11)
            window.ToggleFullScreen();
        pictureDue |= key == Key.F12;
        window.BeginFrame();
        // Saved with the other settings at the end of a frame in which the window moved, changed
        // size or went full screen or back.
        if (windowStore != null)
            window.Placement.Write(windowStore);
        if (Trace != null)
            TraceSize(Trace);
        pointer = input.Pointer.NextFrame(window.MouseOnCanvas());
        if (PointerSource != null)
            pointer = PointerSource();
        audio.Update();
    }

    /// <summary>
    /// After the engine's frame: shows the canvas in the window. While the renderer draws, and
    /// until the frame is due, the window's events are polled every millisecond, so each press and
    /// release between frames is seen on its own.
    /// </summary>
    public void EndFrame()
    {
        if (paced)
            while (!window.IsDrawn())
                Gather();
        window.Fill();
        if (paced)
            while (!window.IsDrawn() || pacer.Early)
                Gather();
        window.Show();
        input.Capture();
        if (pictureDue)
            SavePicture();
    }

    /// <summary>Where F12 saves pictures of the table: quorix-001.png, quorix-002.png... the first free name.</summary>
    public string? PictureFolder { get; set; }

    bool pictureDue;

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
            window.SaveCanvas(file);
            Trace?.Write($"picture {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or StartupException)
        {
            log.Warning($"Could not save a picture of the table in {PictureFolder}: {e.Message}");
        }
    }

    void Gather()
    {
        Thread.Sleep(1);
        Raylib.PollInputEvents();
        input.Capture();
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

    public void Draw(FrameDrawing frame)
    {
        window.BeginCanvas();
        SpriteDrawer.Draw(frame.Items);
        ui.Draw(frame.Ui);
        window.EndCanvas();
    }

    public void SaveCanvas(string file) => window.SaveCanvas(file);

    public AddressOpening OpenAddress(string address) => AddressOpener.Open(address, log);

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
