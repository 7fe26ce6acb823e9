using System.Numerics;

namespace Quorix.Rules;

/// <summary>A set of cards as 52 bits: the cards gone, the cards not yet played, a hand.</summary>
public readonly record struct CardSet(ulong Bits)
{
    public static readonly CardSet Empty = default;
    public static readonly CardSet All = new((1UL << 52) - 1);

    public bool Contains(PlayingCard c) => !c.IsNone && (Bits & (1UL << c.Index)) != 0;

    public CardSet With(PlayingCard c) => c.IsNone ? this : new(Bits | (1UL << c.Index));

    public CardSet Without(PlayingCard c) => c.IsNone ? this : new(Bits & ~(1UL << c.Index));

    public CardSet Except(CardSet other) => new(Bits & ~other.Bits);

    public CardSet Intersect(CardSet other) => new(Bits & other.Bits);

    public CardSet Union(CardSet other) => new(Bits | other.Bits);

    public CardSet OfSuit(Suit suit) => new(Bits & SuitBits(suit));

    /// <summary>All 13 cards of the suit.</summary>
    public static CardSet WholeSuit(Suit suit) => new(SuitBits(suit));

    /// <summary>The card with the lowest order key, or none for an empty set.</summary>
    public PlayingCard Lowest => Bits == 0 ? PlayingCard.None : PlayingCard.FromIndex(BitOperations.TrailingZeroCount(Bits));

    /// <summary>The cards lowest order key first, without allocating.</summary>
    public Enumerator GetEnumerator() => new(Bits);

    public struct Enumerator(ulong bits)
    {
        ulong rest = bits;

        public PlayingCard Current { get; private set; }

        public bool MoveNext()
        {
            if (rest == 0)
                return false;
            Current = PlayingCard.FromIndex(BitOperations.TrailingZeroCount(rest));
            rest &= rest - 1;
            return true;
        }
    }

    public int Count => BitOperations.PopCount(Bits);

    /// <summary>Writes the cards into the buffer, lowest order key first, and returns the part written.</summary>
    public ReadOnlySpan<PlayingCard> CopyTo(Span<PlayingCard> buffer)
    {
        int n = 0;
        foreach (var c in this)
            buffer[n++] = c;
        return buffer[..n];
    }

    public int CountOf(Suit suit) => BitOperations.PopCount(Bits & SuitBits(suit));

    /// <summary>Whether the set holds a card of the suit numbered above <paramref name="number"/>.</summary>
    public bool HasAbove(Suit suit, int number) => number < Rank.Ace && (Bits & SuitBits(suit) & ~Below(suit, number + 1)) != 0;

    static ulong SuitBits(Suit suit) => suit == Suit.None ? 0 : 0x1FFFUL << (((int)suit / 100 - 1) * 13);

    // The cards of the suit numbered below n.
    static ulong Below(Suit suit, int n) => ((1UL << (n - 2)) - 1) << (((int)suit / 100 - 1) * 13);

    public static CardSet Of(ReadOnlySpan<PlayingCard> cards)
    {
        var set = Empty;
        foreach (var c in cards)
            set = set.With(c);
        return set;
    }
}
