/*
 * Names the four suits and derives each one's lower-case file name and redness.
 */
namespace Quorix.AssetGen;

public enum Suit
{
    Clubs,
    Diamonds,
    Hearts,
    Spades,
}

public static class SuitInfo
{
    public static string FileName(Suit suit) => suit.ToString().ToLowerInvariant();

    public static bool IsRed(Suit suit) => suit is Suit.Diamonds or Suit.Hearts;
}
