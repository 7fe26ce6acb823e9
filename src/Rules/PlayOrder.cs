using System.Runtime.CompilerServices;

namespace Quorix.Rules;

/// <summary>The cards of a hand in the order they were played, each with its seat: one byte a card, the seat above the card's index.</summary>
[InlineArray(52)]
public struct PlayOrder : IEquatable<PlayOrder>
{
    byte entry;

    // An inline array has no equality of its own: the knowledge that holds one is compared as a value.
    public readonly bool Equals(PlayOrder other) => Bytes(this).SequenceEqual(Bytes(other));

    public override readonly bool Equals(object? obj) => obj is PlayOrder other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        hash.AddBytes(Bytes(this));
        return hash.ToHashCode();
    }

    static ReadOnlySpan<byte> Bytes(in PlayOrder order) => order;

    public static byte Entry(Seat seat, PlayingCard card) => (byte)(((int)seat << 6) | card.Index);

    public static Seat SeatOf(byte entry) => (Seat)(entry >> 6);

    public static PlayingCard CardOf(byte entry) => PlayingCard.FromIndex(entry & 63);
}
