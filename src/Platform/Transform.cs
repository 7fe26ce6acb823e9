using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// Placement of a scene object: local position, one rotation angle in degrees about the viewing
/// axis, and local scale, all relative to the parent. World values are derived on demand.
/// </summary>
public sealed class Transform
{
    readonly SceneObject owner;

    public Vector3 LocalPosition;
    public float LocalRotation;
    public Vector3 LocalScale = Vector3.One;

    internal Transform(SceneObject owner) => this.owner = owner;

    public Transform? Parent => owner.Parent?.Transform;

    /// <summary>The matrix taking local points to world points.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale)
                * Matrix4x4.CreateRotationZ(LocalRotation * MathF.PI / 180f)
                * Matrix4x4.CreateTranslation(LocalPosition);
            var parent = Parent;
            return parent == null ? local : local * parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            var parent = Parent;
            return parent == null ? LocalPosition : Vector3.Transform(LocalPosition, parent.LocalToWorld);
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(parent.LocalToWorld, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>World rotation in degrees: the sum of the chain's angles.</summary>
    public float Rotation
    {
        get
        {
            var parent = Parent;
            return parent == null ? LocalRotation : LocalRotation + parent.Rotation;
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
            var parent = Parent;
            return parent == null ? LocalScale : LocalScale * parent.LossyScale;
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
