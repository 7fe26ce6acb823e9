using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorix.Platform;

/// <summary>
/// Placement of a scene object: local position, one rotation angle in degrees about the viewing
/// axis, and local scale, all relative to the parent. World values are derived from the parent
/// chain and cached until this transform or an ancestor changes by more than a hair (easing and
/// fan alignment write values every frame that differ only in the last bits once settled; the
/// cache never lags the exact values by more than those few millionths).
/// </summary>
public sealed class Transform
{
    readonly SceneObject owner;
    Vector3 localPosition;
    float localRotation;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world;
    // The inverse of the world matrix, and the version it was taken at: children placed in world
    // space every frame (gliding cards) would otherwise invert the same matrix each time.
    Matrix4x4 inverse;
    int inverseVersion = -1;
    float worldRotation;
    Vector3 lossyScale;
    bool dirty = true;
    int version;
    Vector3 usedPosition, usedScale;
    float usedRotation;

    const float POSITION_HAIR = 1e-5f;
    const float ROTATION_HAIR = 1e-4f;
    const float SCALE_HAIR = 1e-5f;

    internal Transform(SceneObject owner) => this.owner = owner;

    public Transform? Parent => owner.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            if (!dirty && Beyond(value, usedPosition, POSITION_HAIR))
                Invalidate();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            if (!dirty && MathF.Abs(value - usedRotation) > ROTATION_HAIR)
                Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            if (!dirty && Beyond(value, usedScale, SCALE_HAIR))
                Invalidate();
        }
    }

    static bool Beyond(Vector3 a, Vector3 b, float hair) =>
        MathF.Abs(a.X - b.X) > hair || MathF.Abs(a.Y - b.Y) > hair || MathF.Abs(a.Z - b.Z) > hair;

    /// <summary>Marks this transform and everything under it as moved.</summary>
    internal void Invalidate()
    {
        if (dirty)
            return;
        dirty = true;
        owner.Engine.ShapesChanged();
        var boxes = owner.boxes;
        if (boxes != null)
            for (int i = 0; i < boxes.Count; i++)
                boxes[i].Moved();
        var children = owner.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
    }

    // Asked by every getter, nearly always of a placement that has not moved: the check is inlined
    // where it is asked and the work is a call only when there is some.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Refresh()
    {
        if (dirty)
            Recompute();
    }

    void Recompute()
    {
        usedPosition = localPosition;
        usedRotation = localRotation;
        usedScale = localScale;
        var local = Local(localScale, localRotation, localPosition);
        var parent = Parent;
        if (parent == null)
        {
            world = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            world = local * parent.LocalToWorld;
            worldRotation = localRotation + parent.Rotation;
            lossyScale = localScale * parent.LossyScale;
        }
        dirty = false;
        version++;
    }

    // Scale, then the turn about the viewing axis, then the move, written out: the product of the
    // three matrices has these entries, and multiplying them out costs two whole products a recompute.
    static Matrix4x4 Local(Vector3 scale, float degrees, Vector3 position)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Matrix4x4(
            scale.X * cos, scale.X * sin, 0f, 0f,
            scale.Y * -sin, scale.Y * cos, 0f, 0f,
            0f, 0f, scale.Z, 0f,
            position.X, position.Y, position.Z, 1f);
    }

    /// <summary>Changes whenever the world placement is recomputed: lets caches of world shapes know they are stale.</summary>
    public int Version
    {
        get
        {
            Refresh();
            return version;
        }
    }

    /// <summary>The matrix taking local points to world points.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return world;
        }
    }

    /// <summary>The matrix taking world points to local points.</summary>
    Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (inverseVersion != version)
            {
                Matrix4x4.Invert(world, out inverse);
                inverseVersion = version;
            }
            return inverse;
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(world.M41, world.M42, world.M43);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    /// <summary>World rotation in degrees: the sum of the chain's angles.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent == null ? value : value - parent.Rotation;
        }
    }

    /// <summary>World scale as the product of the chain's scales (exact while rotations are multiples of 90 degrees or scales uniform).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    /// <summary>The object's local up axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float radians = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(radians), MathF.Cos(radians));
        }
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), LocalToWorld);
        return new Vector2(p.X, p.Y);
    }
}
