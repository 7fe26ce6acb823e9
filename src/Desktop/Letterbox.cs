using System.Numerics;

namespace Quorix.Desktop;

/// <summary>Where the canvas sits in a window: scaled to fit, aspect kept, centred between black bars.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float Width, float Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int canvasWidth, int canvasHeight)
    {
        float scale = MathF.Min((float)windowWidth / canvasWidth, (float)windowHeight / canvasHeight);
        if (scale <= 0f)
            scale = 1f;
        float width = canvasWidth * scale;
        float height = canvasHeight * scale;
        // Whole-pixel offsets keep a canvas shown at its own size pixel-exact.
        return new Letterbox(scale, MathF.Floor((windowWidth - width) * 0.5f), MathF.Floor((windowHeight - height) * 0.5f), width, height);
    }

    public Vector2 WindowToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
