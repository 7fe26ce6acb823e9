using System.Numerics;

namespace Quorix.Platform;

/// <summary>One sprite to draw, already placed on the canvas: centre, size and clockwise rotation in canvas pixels.</summary>
public struct DrawItem
{
    public Sprite Sprite;
    public Vector2 Center;
    public Vector2 Size;

    /// <summary>Where the pivot lies inside the drawn rectangle, 0 to 1 from the top-left.</summary>
    public Vector2 Pivot;

    public float Rotation;
    public Colour Tint;
    public int Layer;
    public int Order;
    public float Depth;
    public int Sequence;

    /// <summary>Whether the other item draws exactly this one.</summary>
    public readonly bool Same(in DrawItem other) =>
        Sprite == other.Sprite && Center == other.Center && Size == other.Size && Pivot == other.Pivot
        && Rotation == other.Rotation && Tint == other.Tint && Layer == other.Layer && Order == other.Order
        && Depth == other.Depth && Sequence == other.Sequence;
}
