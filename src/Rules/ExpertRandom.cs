namespace Quorix.Rules;

/// <summary>
/// The expert seats' own source of chance (splitmix64), reseeded for every decision from the
/// session's seed, so a decision replays exactly and never draws from the game's random sequence.
/// </summary>
public sealed class ExpertRandom : IRandomRange
{
    ulong state;

    public void Reseed(ulong seed) => state = seed;

    public ulong Next() => Mix(state += 0x9E3779B97F4A7C15UL);

    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A uniform integer in [min, max); the bias of the 64-bit multiply is far below anything a decision notices.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        ulong span = (ulong)(maxExclusive - minInclusive);
        return minInclusive + (int)Math.BigMul(Next(), span, out _);
    }

    /// <summary>A uniform number in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A seed for one decision, mixed from the session's seed, the seat and the decision's place in the session.</summary>
    public static ulong SeedFor(ulong session, Seat seat, long decision) =>
        Mix(Mix(session + ((ulong)seat + 1) * 0xD1B54A32D192ED03UL) + (ulong)decision * 0x9E3779B97F4A7C15UL);
}
