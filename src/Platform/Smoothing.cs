using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// The critically damped smoothing step: eases a value toward a goal with a velocity state,
/// never overshooting. All three forms share one scalar core per axis or the vector core.
/// </summary>
public static class Smoothing
{
    public static float Step(float current, float goal, ref float velocity, float smoothTime, float maxSpeed, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float maxChange = maxSpeed * smoothTime;
        float change = Math.Clamp(current - goal, -maxChange, maxChange);
        float target = current - change;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * e;
        float result = target + (change + temp) * e;
        if (goal - current > 0f == result > goal)
        {
            result = goal;
            velocity = 0f;
        }
        return result;
    }

    public static Vector2 Step(Vector2 current, Vector2 goal, ref Vector2 velocity, float smoothTime, float maxSpeed, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector2 change = current - goal;
        float maxChange = maxSpeed * smoothTime;
        float length = change.Length();
        if (length > maxChange && length > 0f)
            change *= maxChange / length;
        Vector2 target = current - change;
        Vector2 temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * e;
        Vector2 result = target + (change + temp) * e;
        if (Vector2.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            velocity = Vector2.Zero;
        }
        return result;
    }

    /// <summary>The angle form: goes the short way round, with no speed limit.</summary>
    public static float StepAngle(float current, float goal, ref float velocity, float smoothTime, float dt)
    {
        goal = current + DeltaAngle(current, goal);
        return Step(current, goal, ref velocity, smoothTime, float.PositiveInfinity, dt);
    }

    /// <summary>The signed shortest difference from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = to - from;
        d -= MathF.Floor(d / 360f) * 360f;
        if (d > 180f)
            d -= 360f;
        return d;
    }
}
