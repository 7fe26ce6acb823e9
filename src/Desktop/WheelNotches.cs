namespace Quorix.Desktop;

/// <summary>
/// The wheel's turns in whole notches, handed to the engine one a frame, so that each notch scrolls
/// once however many came between two frames. Parts of a notch (a fine wheel or a touchpad) add up
/// until they make one; a turn back the other way takes them off first.
/// </summary>
public sealed class WheelNotches
{
    float turned;

    public void Turn(float notches) => turned += notches;

    /// <summary>Whether a whole notch waits for a frame.</summary>
    public bool Waiting => MathF.Abs(turned) >= 1f;

    /// <summary>The coming frame's turn: one notch, positive away from the player, or none.</summary>
    public float NextFrame()
    {
        if (!Waiting)
            return 0f;
        float notch = MathF.Sign(turned);
        turned -= notch;
        return notch;
    }
}
