using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// A box in the object's local units: a touch target and, when <see cref="IsTrigger"/>, a trigger
/// area that reports the colliders overlapping it once per physics step.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;
    public bool IsTrigger;

    /// <summary>Whether touches land on this box. Trigger areas used only for dropping set this false.</summary>
    public bool Touchable = true;

    /// <summary>Colliders that overlapped this trigger in the last physics step.</summary>
    internal readonly List<BoxCollider> overlaps = new();
    internal readonly List<BoxCollider> overlapsSpare = new();

    /// <summary>The four corners in world space, counter-clockwise from bottom-left.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        var m = Transform.LocalToWorld;
        Vector2 h = Size * 0.5f;
        corners[0] = Apply(m, Offset + new Vector2(-h.X, -h.Y));
        corners[1] = Apply(m, Offset + new Vector2(h.X, -h.Y));
        corners[2] = Apply(m, Offset + new Vector2(h.X, h.Y));
        corners[3] = Apply(m, Offset + new Vector2(-h.X, h.Y));
    }

    static Vector2 Apply(Matrix4x4 m, Vector2 p)
    {
        var v = Vector3.Transform(new Vector3(p, 0f), m);
        return new Vector2(v.X, v.Y);
    }

    public bool Contains(Vector2 worldPoint)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        WorldCorners(c);
        return Geometry.ConvexContains(c, worldPoint);
    }

    public bool Overlaps(BoxCollider other)
    {
        Span<Vector2> a = stackalloc Vector2[4];
        Span<Vector2> b = stackalloc Vector2[4];
        WorldCorners(a);
        other.WorldCorners(b);
        return Geometry.ConvexOverlap(a, b);
    }
}
