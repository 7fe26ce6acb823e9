using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// The orthographic camera over the canvas. Canvas points are pixels from the top-left corner;
/// viewport points run from (0, 0) at the bottom-left to (1, 1) at the top-right.
/// </summary>
public sealed class Camera
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize = 5f;

    /// <summary>World point at the centre of the view (the camera's own plane is depth 0).</summary>
    public Vector2 Position;

    public int CanvasWidth { get; internal set; } = 1280;
    public int CanvasHeight { get; internal set; } = 800;

    public float PixelsPerUnit => CanvasHeight / (2f * OrthographicSize);

    public float ViewWidth => CanvasWidth / PixelsPerUnit;
    public float ViewHeight => 2f * OrthographicSize;

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            Position.X + (canvas.X - CanvasWidth * 0.5f) / ppu,
            Position.Y - (canvas.Y - CanvasHeight * 0.5f) / ppu);
    }

    public Vector2 WorldToCanvas(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            CanvasWidth * 0.5f + (world.X - Position.X) * ppu,
            CanvasHeight * 0.5f - (world.Y - Position.Y) * ppu);
    }

    public Vector3 ViewportToWorld(Vector2 viewport) =>
        new(Position.X + (viewport.X - 0.5f) * ViewWidth, Position.Y + (viewport.Y - 0.5f) * ViewHeight, 0f);

    /// <summary>The pointer's canvas position as a world point (screen-to-world).</summary>
    public Vector2 ScreenToWorld(Vector2 canvas) => CanvasToWorld(canvas);
}
