/*
 * Turns a suit and number into a short text, the rank first and the suit mark after it.
 */
namespace Quorix.Game;

/// <summary>Readable card names for logs and messages, such as "Q♠" or "10♦".</summary>
public static class CardName
{
    public static string Of(int suit, int number)
    {
        // The ace counts as 14, so a 1 would print as "1". Numbers without a letter print as
        // digits, whatever the system's culture.
        string rank = number switch
        {
            11 => "J",
            12 => "Q",
            13 => "K",
            14 => "A",
            _ => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        return rank + SuitMark(suit);
    }

    public static string SuitMark(int suit) => suit switch
    {
        Constants.Cards.CLUBS => "♣",
        Constants.Cards.DIAMONDS => "♦",
        Constants.Cards.SPADES => "♠",
        Constants.Cards.HEARTS => "♥",
        _ => "?",
    };
}
