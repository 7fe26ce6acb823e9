namespace Quorix.Rules;

/// <summary>
/// A hand's chance from one number: the order the deck is dealt in, the seat drawn as passing
/// begins, and the rare draws of the standard seats' passes. The mapping is part of the game's
/// files and of what players type in, so a number must give the same deal on every machine and in
/// every later version; nothing here may change. The README gives the same steps.
/// </summary>
public sealed class DealNumber : IRandomRange
{
    public const int Cards = 52;

    ulong state;

    /// <summary>The number's draws from the start: the deal's shuffles come first, then the leader draw, then the passes' draws.</summary>
    public DealNumber(uint number) => state = number;

    /// <summary>The deck in order 2♣ … A♣, 2♦ … A♦, 2♠ … A♠, 2♥ … A♥, shuffled once and then 10 to 24 more times.</summary>
    public static void Order(uint number, Span<PlayingCard> deck)
    {
        var draws = new DealNumber(number);
        draws.Shuffle(deck);
    }

    /// <summary>The four hands: the k-th card of the shuffled deck goes to seat k mod 4, South first.</summary>
    public static SeatSets Hands(uint number)
    {
        Span<PlayingCard> deck = stackalloc PlayingCard[Cards];
        Order(number, deck);
        return HandsOf(deck);
    }

    public static SeatSets HandsOf(ReadOnlySpan<PlayingCard> deck)
    {
        var hands = new SeatSets();
        for (int k = 0; k < deck.Length; k++)
            hands = hands.Adding((Seat)(k % Seats.Count), CardSet.Empty.With(deck[k]));
        return hands;
    }

    /// <summary>The draws after the deal: first the seat drawn as passing begins, then the standard seats' passes, East, North, West.</summary>
    public static DealNumber AfterDeal(uint number)
    {
        var draws = new DealNumber(number);
        Span<PlayingCard> deck = stackalloc PlayingCard[Cards];
        draws.Shuffle(deck);
        return draws;
    }

    /// <summary>The seat drawn as this deal's passing begins.</summary>
    public static Seat Drawn(uint number) => (Seat)AfterDeal(number).Range(0, Seats.Count);

    /// <summary>The draws for the standard seats' passes, East, North, West in turn: those after the leader draw.</summary>
    public static DealNumber ForPasses(uint number)
    {
        var draws = AfterDeal(number);
        draws.Range(0, Seats.Count);
        return draws;
    }

    void Shuffle(Span<PlayingCard> deck)
    {
        for (int i = 0; i < deck.Length; i++)
            deck[i] = PlayingCard.FromIndex(i);
        ShuffleOnce(deck);
        int more = 10 + Range(0, 15);
        for (int k = 0; k < more; k++)
            ShuffleOnce(deck);
    }

    // Fisher–Yates: each place takes a card drawn from itself and the places after it.
    void ShuffleOnce(Span<PlayingCard> deck)
    {
        for (int i = 0; i < deck.Length; i++)
        {
            int j = i + Range(0, deck.Length - i);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
    }

    // splitmix64.
    ulong Next()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A draw in [min, max): the high 64 bits of the next number times the span.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        return minInclusive + (int)Math.BigMul(Next(), (ulong)(maxExclusive - minInclusive), out _);
    }
}
