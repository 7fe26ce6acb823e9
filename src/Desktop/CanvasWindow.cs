using System.Numerics;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The resizable window and the fixed-size canvas the game draws on. Each frame the canvas, a
/// render texture, is scaled into the window with its aspect kept and black bars around it.
/// </summary>
public sealed class CanvasWindow : IDisposable
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 800;

    static readonly Color Table = new(11, 61, 34, 255);

    readonly RenderTexture2D canvas;
    nint drawing;

    public const int MinWidth = 800;
    public const int MinHeight = 500;

    public Letterbox Box { get; private set; }

    /// <summary>Where the window is, as the next start should open it (see <see cref="WindowPlacement"/>).</summary>
    public WindowPlacement Placement { get; private set; }

    /// <param name="assets">The game's files, for the icon.</param>
    /// <param name="restore">Where the player left the window last time, or null for the default window, centred.</param>
    public CanvasWindow(string assets, WindowPlacement? restore)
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
        if (restore is WindowPlacement remembered)
            Place(remembered);
        TrackPlacement();
        if (restore is { FullScreen: true })
            ToggleFullScreen();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        // Full screen's size reaches Raylib through the window's events: taken now, the first
        // frame is drawn at it rather than at the window's former size.
        Raylib.PollInputEvents();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        canvas = Raylib.LoadRenderTexture(CanvasWidth, CanvasHeight);
        if (!Raylib.IsRenderTextureValid(canvas))
            throw new StartupException("the graphics driver could not make the drawing canvas");
        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        OpenGl.Load();
        RendererThreads.YieldToFrameLoop();
        Box = Fit();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>The mouse in canvas pixels, through the window's shape as it is now.</summary>
    public Vector2 MouseOnCanvas() => Fit().WindowToCanvas(Raylib.GetMousePosition());

    /// <summary>Takes the window's place and shape as they are now.</summary>
    public void Track()
    {
        TrackPlacement();
        Box = Fit();
    }

    public void BeginCanvas()
    {
        Raylib.BeginTextureMode(canvas);
        OpenGl.ClearColour(Table);
    }

    /// <summary>Ends the canvas and sets it drawing.</summary>
    public void EndCanvas()
    {
        Raylib.EndTextureMode();
        Rlgl.DrawRenderBatchActive();
        OpenGl.Submit(ref drawing);
    }

    /// <summary>Whether the renderer is done with what was last handed to it, asked without waiting.</summary>
    public bool IsDrawn() => OpenGl.Done(ref drawing);

    /// <summary>Scales the canvas into the window, once it is drawn, and sets that drawing.</summary>
    public void Fill()
    {
        Raylib.BeginDrawing();
        OpenGl.ClearColour(Color.Black);
        var source = new Rectangle(0, 0, CanvasWidth, -CanvasHeight);
        var dest = new Rectangle(Box.OffsetX, Box.OffsetY, Box.Width, Box.Height);
        // The canvas's own opacity means nothing (translucent drawing leaves it below one): it is
        // copied into the window without blending, so the window's black never shows through.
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

    /// <summary>Saves the canvas as it was last drawn, at its own size, as a PNG file.</summary>
    public void SaveCanvas(string file)
    {
        var image = Raylib.LoadImageFromTexture(canvas.Texture);
        // Render textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        bool saved = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (!saved)
            throw new StartupException($"could not write the screenshot {file}");
    }

    static void Place(WindowPlacement remembered)
    {
        int count = Raylib.GetMonitorCount();
        if (count == 0)
            return;
        Span<ScreenArea> monitors = stackalloc ScreenArea[count];
        for (int i = 0; i < count; i++)
        {
            var corner = Raylib.GetMonitorPosition(i);
            monitors[i] = new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        var place = remembered.Fit(monitors, Raylib.GetCurrentMonitor(), MinWidth, MinHeight);
        Raylib.SetWindowSize(place.Width, place.Height);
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

    static Letterbox Fit() => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), CanvasWidth, CanvasHeight);

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(canvas);
        Raylib.CloseWindow();
    }
}
