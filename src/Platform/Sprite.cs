using System.Numerics;

namespace Quorix.Platform;

/// <summary>A picture cut from an image over a pixel rectangle, with a pivot (0 to 1 on each axis) and a pixels-per-unit scale.</summary>
public sealed class Sprite
{
    public Image Image { get; }
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    public Sprite(Image image, float x, float y, float width, float height, Vector2 pivot, float pixelsPerUnit)
    {
        Image = image;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The whole image, pivot at its centre.</summary>
    public static Sprite Whole(Image image, float pixelsPerUnit) =>
        new(image, 0, 0, image.Width, image.Height, new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public string Name => Image.Name;
}
