namespace Quorix.Rules;

/// <summary>
/// One decision a seat faces, as it sees it: the card to play, from what it knows and the cards it
/// may play; or the three cards to pass, from its hand as dealt, the seat that will lead and whether
/// the pass rule keeps the last card of a suit. A pass may carry the three the seat chose, so that
/// they are weighed beside the best. The question holds nothing the seat cannot see, and its
/// answer's chance is seeded from the question alone: the same question has the same answer.
/// </summary>
public readonly record struct ChoiceQuestion
{
    public SeatKnowledge Knowledge { get; init; }

    /// <summary>The cards the seat may play; for a pass, its hand.</summary>
    public CardSet Options { get; init; }

    public bool Pass { get; init; }

    /// <summary>The seat that leads the hand's first trick (a pass's question).</summary>
    public Seat Leader { get; init; }

    /// <summary>The pass rule keeps the last card of a suit (the ta2ree3 rule off).</summary>
    public bool KeepSuits { get; init; }

    /// <summary>The three cards the seat passed, weighed beside the best; none when only the best are asked for.</summary>
    public CardSet Chosen { get; init; }

    public static ChoiceQuestion ForCard(in SeatKnowledge known, CardSet allowed) =>
        new() { Knowledge = known, Options = allowed.Intersect(known.Hand) };

    public static ChoiceQuestion ForPass(Seat seat, CardSet hand, Seat leader, bool keepSuits, CardSet chosen = default) =>
        new() { Knowledge = SeatKnowledge.Dealt(seat, hand), Options = hand, Pass = true, Leader = leader, KeepSuits = keepSuits, Chosen = chosen };

    public Seat Seat => Knowledge.Seat;

    /// <summary>Only one card may be played: there is nothing to choose.</summary>
    public bool IsForced => !Pass && Options.Count <= 1;

    /// <summary>
    /// The answer's seed, mixed from what the seat has seen and the options (a pass's choice left
    /// out, so that the best sets meet the same deals with it and without it).
    /// </summary>
    public ulong Seed
    {
        get
        {
            var k = Knowledge;
            ulong h = Mix(0x5EA7C0AC4UL + (ulong)k.Seat);
            h = Mix(h ^ k.Hand.Bits);
            h = Mix(h ^ k.Passed.Bits);
            h = Mix(h ^ k.Received.Bits);
            for (int i = 0; i < k.PlayCount; i++)
                h = Mix(h ^ k.Order[i]);
            h = Mix(h ^ Options.Bits);
            return Mix(h ^ (Pass ? 1UL : 0) ^ ((ulong)Leader << 1) ^ (KeepSuits ? 8UL : 0));
        }
    }

    // splitmix64's step and finaliser.
    static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
