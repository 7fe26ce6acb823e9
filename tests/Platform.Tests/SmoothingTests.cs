/*
 * Steps Smoothing's float, point and angle forms at a fixed frame rate and checks the path as well
 * as the end. The caller keeps the velocity and passes it by reference, so a loop must hand the
 * same variable to each step. The convergence tests run 240 steps, which is 4 seconds or 20
 * smoothing times. The others cover overshoot, the speed limit and the choice of the shorter turn.
 */
using System.Numerics;

namespace Quorix.Platform.Tests;

public sealed class SmoothingTests
{
    const float Dt = 1f / 60f;
    const float SmoothTime = 0.2f;

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -4f)]
    [InlineData(-1f, -1.001f)]
    public void A_float_converges_on_its_goal_without_passing_it(float start, float goal)
    {
        float value = start, velocity = 0f;
        // Multiplying by the sign lets the same two checks serve rising and falling runs. From 10
        // to -4 it is -1, so a step down gives a product that is not negative.
        float direction = MathF.Sign(goal - start);
        for (int i = 0; i < 240; i++)
        {
            float next = Smoothing.Step(value, goal, ref velocity, SmoothTime, float.PositiveInfinity, Dt);
            Assert.True((next - value) * direction >= 0f, $"moved away from the goal at step {i}");
            Assert.True((goal - next) * direction >= 0f, $"passed the goal at step {i}");
            value = next;
        }
        Assert.Equal(goal, value, 3);
    }

    [Fact]
    public void A_point_converges_on_its_goal_along_the_line_without_passing_it()
    {
        var start = new Vector2(1f, 2f);
        var goal = new Vector2(4f, -2f);
        Vector2 value = start, velocity = Vector2.Zero;
        float distance = Vector2.Distance(start, goal);
        for (int i = 0; i < 240; i++)
        {
            value = Smoothing.Step(value, goal, ref velocity, SmoothTime, float.PositiveInfinity, Dt);
            float now = Vector2.Distance(value, goal);
            Assert.True(now <= distance, $"moved away from the goal at step {i}");
            // The dot product turns negative once the value lies beyond the goal, seen along the
            // line from the start.
            Assert.True(Vector2.Dot(goal - start, goal - value) >= 0f, $"passed the goal at step {i}");
            // The cross product is the length of the line, 5 here, times the distance from it.
            // Zero to three decimals therefore keeps the point within about 0.0001 of the line.
            Assert.Equal(0f, Cross(goal - start, value - start), 3);
            distance = now;
        }
        Assert.True(distance < 1e-3f);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Theory]
    [InlineData(9.9f, 10f, 100f)]
    [InlineData(10.1f, 10f, -100f)]
    public void A_step_that_would_overshoot_lands_on_the_goal_at_rest(float current, float goal, float velocity)
    {
        // A copy, because the step sets it to zero and the vector case below needs the original
        // speed. At 100 a second, 1/60 s would cover about 1.67, far beyond the gap of 0.1.
        float v = velocity;
        Assert.Equal(goal, Smoothing.Step(current, goal, ref v, SmoothTime, float.PositiveInfinity, Dt));
        Assert.Equal(0f, v);

        var v2 = new Vector2(velocity, velocity);
        var goal2 = new Vector2(goal, goal);
        Assert.Equal(goal2, Smoothing.Step(new Vector2(current, current), goal2, ref v2, SmoothTime, float.PositiveInfinity, Dt));
        Assert.Equal(Vector2.Zero, v2);
    }

    [Fact]
    public void The_speed_limit_caps_how_fast_the_value_moves()
    {
        const float maxSpeed = 2f;
        float x = 0f, vx = 0f;
        Vector2 p = Vector2.Zero, vp = Vector2.Zero;
        // This goal is 100 away from the origin, the same distance as the float's goal, so both
        // runs can be held to the same range.
        var goal = new Vector2(60f, 80f);
        for (int i = 0; i < 120; i++)
        {
            float nextX = Smoothing.Step(x, 100f, ref vx, SmoothTime, maxSpeed, Dt);
            var nextP = Smoothing.Step(p, goal, ref vp, SmoothTime, maxSpeed, Dt);
            Assert.True((nextX - x) / Dt <= maxSpeed * 1.001f, $"float ran at {(nextX - x) / Dt} at step {i}");
            // The limit applies to the length of the movement. Capping each axis at 2 would let
            // the point run at up to 2.83 and fail here. The factor 1.001 leaves room for
            // rounding.
            Assert.True(Vector2.Distance(nextP, p) / Dt <= maxSpeed * 1.001f, $"point ran at {Vector2.Distance(nextP, p) / Dt} at step {i}");
            x = nextX;
            p = nextP;
        }
        // Two seconds at nearly full speed.
        Assert.InRange(x, 3.5f, 4f);
        Assert.InRange(p.Length(), 3.5f, 4f);
    }

    /// <summary>
    /// Whole turns drop out: 0 to 540 is 180, and -720 to 10 is 10. The result lies above -180 and
    /// goes up to 180, so the -180 from 180 to 0 is reported as 180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(90f, -270f, 0f)]
    [InlineData(-720f, 10f, 10f)]
    [InlineData(0f, 540f, 180f)]
    public void The_angle_difference_is_the_short_way_round_with_a_half_turn_positive(float from, float to, float expected)
    {
        Assert.Equal(expected, Smoothing.DeltaAngle(from, to), 3);
    }

    /// <summary>
    /// The angle is not wrapped as it turns: from 350 towards 10 it goes up and settles at 370, the
    /// same heading.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 370f)]
    [InlineData(10f, 350f, -10f)]
    [InlineData(0f, 180f, 180f)]
    public void The_angle_form_turns_the_short_way_and_settles_there(float from, float to, float settled)
    {
        float angle = from, velocity = 0f;
        // Taken from settled, not from to: from 350 to 10 the plain difference is negative
        // although the short way is upwards.
        float direction = MathF.Sign(settled - from);
        for (int i = 0; i < 240; i++)
        {
            float next = Smoothing.StepAngle(angle, to, ref velocity, SmoothTime, Dt);
            Assert.True((next - angle) * direction >= 0f, $"turned the long way at step {i}");
            angle = next;
        }
        Assert.Equal(settled, angle, 2);
    }
}
