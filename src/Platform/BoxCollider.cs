using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// A box in the object's local units: a touch target and, when <see cref="IsTrigger"/>, a trigger
/// area that reports the colliders overlapping it once per physics step.
/// </summary>
public sealed class BoxCollider : Component
{
    Vector2 size = Vector2.One;
    Vector2 offset;
    bool isTrigger;

    public Vector2 Size
    {
        get => size;
        set => Edit(ref size, value);
    }

    public Vector2 Offset
    {
        get => offset;
        set => Edit(ref offset, value);
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
                return;
            isTrigger = value;
            if (SceneObject == null)
                return;
            SceneObject.Engine.ShapesChanged();
            SceneObject.Engine.Physics.TriggersChanged();
            Moved();
        }
    }

    void Edit(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        if (SceneObject == null)
            return;
        SceneObject.Engine.ShapesChanged();
        Moved();
    }

    // Its place in the physics list, and whether it waits there to be looked at again.
    internal int physicsIndex;
    internal bool markedMoved;

    /// <summary>Tells the physics step to look at this collider again: it moved, was resized or switched.</summary>
    internal void Moved()
    {
        if (markedMoved || destroyed || SceneObject == null)
            return;
        markedMoved = true;
        SceneObject.Engine.Physics.Moved(this);
    }

    internal override void EnabledChanged() => Moved();

    /// <summary>Whether touches land on this box. Trigger areas used only for dropping set this false.</summary>
    public bool Touchable = true;

    /// <summary>Colliders that overlapped this trigger in the last physics step.</summary>
    internal List<BoxCollider> overlaps = new();
    internal List<BoxCollider> overlapsSpare = new();

    // World shape, refreshed once per physics step (and on demand for touches).
    internal readonly Vector2[] corners = new Vector2[4];
    internal Vector2 min, max;
    int shapeVersion = -1;
    Vector2 shapeSize, shapeOffset;

    /// <summary>Counts the recomputations of the world shape: two shapes unchanged since an exact test between them meet as they did then.</summary>
    internal int shapeChanges;

    // As a trigger: for each collider, by its place in the physics list, its shape count (plus one,
    // so that zero means untested) at the last exact test against this shape, and the answer.
    internal int[] pairShapes = Array.Empty<int>();
    internal bool[] pairMeets = Array.Empty<bool>();
    internal int pairsForShape = -1;

    /// <summary>The four corners in world space, counter-clockwise from bottom-left.</summary>
    public void WorldCorners(Span<Vector2> into)
    {
        var m = Transform.LocalToWorld;
        Vector2 h = Size * 0.5f;
        into[0] = Apply(m, Offset + new Vector2(-h.X, -h.Y));
        into[1] = Apply(m, Offset + new Vector2(h.X, -h.Y));
        into[2] = Apply(m, Offset + new Vector2(h.X, h.Y));
        into[3] = Apply(m, Offset + new Vector2(-h.X, h.Y));
    }

    /// <summary>Brings the world shape up to date; true when it changed.</summary>
    internal bool RefreshShape()
    {
        int version = Transform.Version;
        if (version == shapeVersion && shapeSize == Size && shapeOffset == Offset)
            return false;
        shapeVersion = version;
        shapeSize = Size;
        shapeOffset = Offset;
        shapeChanges++;
        WorldCorners(corners);
        min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return true;
    }

    // Marks the members of a trigger's last overlaps while its new ones are sorted.
    internal long overlapMark;

    /// <summary>Whether the collider took part in the last physics step.</summary>
    internal bool activeInLastStep;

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
        RefreshShape();
        other.RefreshShape();
        return OverlapsShape(other);
    }

    /// <summary>Overlap of the two last refreshed shapes: bounding boxes first, then the exact test.</summary>
    internal bool OverlapsShape(BoxCollider other) =>
        min.X <= other.max.X && other.min.X <= max.X && min.Y <= other.max.Y && other.min.Y <= max.Y
        && OverlapsCorners(other);

    /// <summary>The exact test alone, for bounding boxes already known to meet.</summary>
    internal bool OverlapsCorners(BoxCollider other) => Geometry.ConvexOverlap(corners, other.corners);
}
