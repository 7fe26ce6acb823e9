using System.Numerics;
using Quorix.Platform;

namespace Quorix.Bench;

/// <summary>Eases the object toward a goal on the table and picks a new goal once it arrives.</summary>
public sealed class Glide : Component
{
    Vector2 goal;
    Vector2 velocity;

    public override void Start() => goal = NewGoal();

    public override void Update()
    {
        var p = Transform.LocalPosition;
        var next = Smoothing.Step(new Vector2(p.X, p.Y), goal, ref velocity, 0.3f, 40f, Time.DeltaTime);
        Transform.LocalPosition = new Vector3(next, p.Z);
        if (Vector2.DistanceSquared(next, goal) < 1e-4f)
            goal = NewGoal();
    }

    Vector2 NewGoal() => new(Random.Range(-7f, 7f), Random.Range(-4f, 4f));
}
