namespace Quorix.Rules;

/// <summary>
/// A seat's way to call off the decision it asked for once the answer is no longer wanted (a new
/// hand, the table closing, a move taken back). Each question gets a token; throwing the switch
/// stops every token handed out before. Checking a token is a read of one number: no allocation,
/// no lock.
/// </summary>
public sealed class StopSwitch
{
    long throws;

    /// <summary>A token for the next decision: stopped once the switch is thrown.</summary>
    public StopToken Token => new(this, Volatile.Read(ref throws));

    public void Stop() => Interlocked.Increment(ref throws);

    internal long Throws => Volatile.Read(ref throws);
}

/// <summary>Whether the decision holding it should give up; the default token never stops.</summary>
public readonly struct StopToken(StopSwitch? source, long issued)
{
    public bool Stopped => source != null && source.Throws != issued;
}
