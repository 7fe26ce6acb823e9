using System.Numerics;

namespace Quorix.Platform;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A rectangle in world units that an object fills (a panel or an area), sized along either axis.</summary>
public sealed class LayoutRect : Component
{
    public Vector2 Size = Vector2.One;

    public void SetSize(Axis axis, float size) =>
        Size = axis == Axis.Horizontal ? new Vector2(size, Size.Y) : new Vector2(Size.X, size);
}
