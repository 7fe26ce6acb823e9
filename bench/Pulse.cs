using System.Numerics;
using Quorix.Platform;

namespace Quorix.Bench;

/// <summary>Eases the object's scale up and down between two sizes, as a selected card does.</summary>
public sealed class Pulse : Component
{
    float scale = 1f;
    float velocity;
    float goal = 1.1f;

    public override void Update()
    {
        scale = Smoothing.Step(scale, goal, ref velocity, 0.15f, float.PositiveInfinity, Time.DeltaTime);
        if (MathF.Abs(scale - goal) < 1e-3f)
            goal = goal > 1f ? 0.95f : 1.1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
