using System.Runtime.CompilerServices;

namespace Quorix.Rules;

/// <summary>The cards of a hand in the order they were played, each with its seat: one byte a card, the seat above the card's index.</summary>
[InlineArray(52)]
public struct PlayOrder
{
    byte entry;

    public static byte Entry(Seat seat, PlayingCard card) => (byte)(((int)seat << 6) | card.Index);

    public static Seat SeatOf(byte entry) => (Seat)(entry >> 6);

    public static PlayingCard CardOf(byte entry) => PlayingCard.FromIndex(entry & 63);
}
