namespace Quorix.Platform;

public enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Until,
    While,
    PhysicsStep,
}

/// <summary>
/// What a routine yields. A value type, so yielding allocates nothing; <c>null</c> (no value)
/// means the next frame. Condition waits keep their delegate: cache it in a field where a
/// routine runs often.
/// </summary>
public readonly struct Wait
{
    public readonly WaitKind Kind;
    public readonly float Duration;
    public readonly Func<bool>? Condition;

    Wait(WaitKind kind, float duration, Func<bool>? condition)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
    }

    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0f, null);
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep, 0f, null);

    /// <summary>Seconds of scaled game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Until the condition holds, tested once per frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    /// <summary>While the condition holds, tested once per frame from the next frame on.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, 0f, condition);
}
