using System.Numerics;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The resizable window and the canvas the game draws on. The game lays out a 1280 x 800 canvas;
/// it is drawn, scaled, into a render texture of the size it takes in the window, its aspect kept,
/// so text and cards are as sharp as the window's pixels allow, and copied into the window one
/// pixel for one, with bars in the felt's dark edge colour around it.
/// </summary>
public sealed class CanvasWindow : IDisposable
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 800;

    static readonly Color Table = new(11, 61, 34, 255);

    // The felt's own colour at its darkened corners, so the bars read as more of the table.
    static readonly Color Bars = new(20, 73, 42, 255);

    RenderTexture2D canvas;
    nint drawing;

    public const int MinWidth = 800;
    public const int MinHeight = 500;

    public Letterbox Box { get; private set; }

    /// <summary>Where the window is, as the next start should open it (see <see cref="WindowPlacement"/>).</summary>
    public WindowPlacement Placement { get; private set; }

    /// <summary>What the system the window runs on gives beside Raylib: input as it comes, the wait, the room on the screen.</summary>
    public IWindowSystem System { get; }

    /// <param name="assets">The game's files, for the icon.</param>
    /// <param name="restore">Where the player left the window last time, or null for the default window, centred.</param>
    /// <param name="glfw">The windowing library's functions the Linux build calls itself, being looked up.</param>
    public CanvasWindow(string assets, WindowPlacement? restore, Task<GlfwFunctions?> glfw)
    {
        using var icon = new WindowIcon(assets);
        // No waiting for the display's refresh: the swap would block while input waits. Frames are
        // paced by the frame loop instead, which gathers input in the time left over. Hidden until
        // it is where it belongs, so a restored window does not first flash at the default place.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(CanvasWidth, CanvasHeight, "Quorix");
        if (!Raylib.IsWindowReady())
            throw new StartupException("could not open a window (is a graphical display available?)");
        icon.Set();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        System = WindowSystem.Open(glfw.Result);
        Place(restore);
        TrackPlacement();
        if (restore is { FullScreen: true })
            ToggleFullScreen();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Full screen's size reaches Raylib through the window's events: taken now, the first
        // frame is drawn at it rather than at the window's former size.
        Raylib.PollInputEvents();
        KeepInsideKnown();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Box = Fit();
        canvas = MakeCanvas(Box);
        OpenGl.Load();
        RendererThreads.YieldToFrameLoop();
    }

    static RenderTexture2D MakeCanvas(Letterbox box)
    {
        var made = Raylib.LoadRenderTexture(PixelWidth(box), PixelHeight(box));
        if (!Raylib.IsRenderTextureValid(made))
            throw new StartupException("the graphics driver could not make the drawing canvas");
        return made;
    }

    static int PixelWidth(Letterbox box) => Math.Max(1, (int)MathF.Round(box.Width));

    static int PixelHeight(Letterbox box) => Math.Max(1, (int)MathF.Round(box.Height));

    /// <summary>Whether the canvas, at its size in the window now, must be drawn again: the window changed size since it was drawn.</summary>
    public bool CanvasResized => canvas.Texture.Width != PixelWidth(Box) || canvas.Texture.Height != PixelHeight(Box);

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>The mouse in canvas pixels, through the window's shape as it is now.</summary>
    public Vector2 MouseOnCanvas() => Fit().WindowToCanvas(Raylib.GetMousePosition());

    /// <summary>Takes the window's place and shape as they are now.</summary>
    public void Track()
    {
        KeepInsideKnown();
        TrackPlacement();
        Box = Fit();
    }

    /// <summary>Starts a picture on the canvas, made anew at the window's size first when that changed; the layout's pixels are scaled to it.</summary>
    public void BeginCanvas()
    {
        if (CanvasResized)
        {
            Raylib.UnloadRenderTexture(canvas);
            canvas = MakeCanvas(Box);
        }
        Raylib.BeginTextureMode(canvas);
        OpenGl.ClearColour(Table);
        Rlgl.PushMatrix();
        Rlgl.Scalef(canvas.Texture.Width / (float)CanvasWidth, canvas.Texture.Height / (float)CanvasHeight, 1f);
        TextureLevels.PixelsPerCanvasPixel = Box.Scale;
    }

    /// <summary>Ends the canvas and sets it drawing.</summary>
    public void EndCanvas()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        OpenGl.Submit(ref drawing);
    }

    /// <summary>Whether the renderer is done with what was last handed to it, asked without waiting.</summary>
    public bool IsDrawn() => OpenGl.Done(ref drawing);

    /// <summary>Copies the canvas into the window between its bars, once it is drawn, and sets that drawing.</summary>
    public void Fill()
    {
        Raylib.BeginDrawing();
        OpenGl.ClearColour(Bars);
        int width = canvas.Texture.Width, height = canvas.Texture.Height;
        var source = new Rectangle(0, 0, width, -height);
        var dest = new Rectangle(Box.OffsetX, Box.OffsetY, width, height);
        // The canvas's own opacity means nothing (translucent drawing leaves it below one): it is
        // copied into the window without blending, so the bars' colour never shows through.
        // Plain blending throughout is also what the software renderer draws fastest.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(canvas.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        OpenGl.Submit(ref drawing);
    }

    /// <summary>Shows the filled window; Raylib polls the window's events after the swap.</summary>
    public void Show() => Raylib.EndDrawing();

    /// <summary>
    /// Saves the canvas as it was last drawn as a PNG file: at the layout's 1280 x 800 for a script's
    /// screenshot, whose pixels it reads by the layout, or as the window shows it for a picture of the table.
    /// </summary>
    public void SaveCanvas(string file, bool layoutSize)
    {
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        // Render textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        if (layoutSize && (image.Width != CanvasWidth || image.Height != CanvasHeight))
            Raylib.ImageResize(ref image, CanvasWidth, CanvasHeight);
        bool saved = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (!saved)
            throw new StartupException($"could not write the screenshot {file}");
    }

    // The kept place, or the default window centred, with the frame the desktop draws around it
    // inside the work area of the monitor it opens on: a title bar off the screen could not be grabbed.
    void Place(WindowPlacement? remembered)
    {
        int count = Raylib.GetMonitorCount();
        if (count == 0)
            return;
        var frame = System.Frame();
        int current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, count - 1);
        WindowPlacement place;
        if (remembered is WindowPlacement kept)
        {
            Span<ScreenArea> work = stackalloc ScreenArea[count];
            for (int i = 0; i < count; i++)
                work[i] = System.WorkArea(i);
            place = kept.Fit(work, current, MinWidth, MinHeight, frame);
        }
        else
            place = WindowPlacement.Centred(System.WorkArea(current), frame, CanvasWidth, CanvasHeight, MinWidth, MinHeight);
        if (place.Width != Raylib.GetScreenWidth() || place.Height != Raylib.GetScreenHeight())
            Raylib.SetWindowSize(place.Width, place.Height);
        var at = Raylib.GetWindowPosition();
        if (place.X != (int)at.X || place.Y != (int)at.Y)
            Raylib.SetWindowPosition(place.X, place.Y);
    }

    // Full screen keeps the place the window had before; a minimised window's place means nothing.
    void TrackPlacement()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            Placement = Placement with { FullScreen = true };
        else if (!Raylib.IsWindowMinimized())
        {
            var corner = Raylib.GetWindowPosition();
            Placement = new WindowPlacement((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
        }
    }

    // Where the system gave the window another inside than Raylib knows of (Wine holds a window
    // that is larger than the screen to a size of its own as it shows it), Raylib is told, so the
    // canvas is drawn into the inside there is and the mouse mapped through it.
    void KeepInsideKnown()
    {
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
            return;
        var (width, height) = System.Inside();
        if (width > 0 && height > 0 && (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()))
            Raylib.SetWindowSize(width, height);
    }

    static Letterbox Fit() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), CanvasWidth, CanvasHeight);

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
    }
}
