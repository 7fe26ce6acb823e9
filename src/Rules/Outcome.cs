namespace Quorix.Rules;

/// <summary>What a decision caused, in the order it happened; the details are the record's to ask.</summary>
[Flags]
public enum Caused : byte
{
    None = 0,
    HandDealt = 1,
    PassingBegan = 2,
    CardsPassed = 4,
    CardPlayed = 8,
    TrickTaken = 16,
    HandEnded = 32,
    GameOver = 64,
}

/// <summary>A decision's answer: refused, with the reason, or taken, with what it caused.</summary>
public readonly record struct Outcome(Refusal Refusal, Caused Caused)
{
    public bool Accepted => Refusal.IsNone;

    public bool Has(Caused what) => (Caused & what) != 0;

    public static Outcome Refused(Refusal why) => new(why, Caused.None);

    public static Outcome Refused(RefusalKind why) => new(new Refusal(why), Caused.None);
}
