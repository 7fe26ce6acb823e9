using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>The wheel's turns, as the window reports them, handed to the engine a whole notch a frame.</summary>
public sealed class WheelNotchesTests
{
    [Theory]
    // Three notches read together are three frames of one notch each.
    [InlineData(new[] { 3f }, new[] { 1f, 1f, 1f, 0f })]
    // A fine wheel's quarters make a notch once they add up to one.
    [InlineData(new[] { 0.25f, 0.25f, 0.25f }, new[] { 0f })]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f }, new[] { 1f, 0f })]
    // Turned back, the parts come off first.
    [InlineData(new[] { 0.5f, -1.5f }, new[] { -1f, 0f })]
    [InlineData(new[] { -2f, 1f }, new[] { -1f, 0f })]
    public void Each_frame_takes_one_whole_notch(float[] turns, float[] frames)
    {
        var wheel = new WheelNotches();
        foreach (float turn in turns)
            wheel.Turn(turn);
        foreach (float expected in frames)
        {
            Assert.Equal(expected != 0f, wheel.Waiting);
            Assert.Equal(expected, wheel.NextFrame());
        }
    }
}
