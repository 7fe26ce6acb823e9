/*
 * Represents ranks as plain integers and gives each a file name part and a printed index; numbers
 * outside the face cards, even invalid ones, come out as their digits.
 */
namespace Quorix.AssetGen;

/// <summary>Card ranks 2..14, where 11..14 are jack, queen, king, ace.</summary>
public static class Rank
{
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;
    public const int Ace = 14;

    /// <summary>
    /// The second argument is a count, not an end: 13 values from 2 run up to 14.
    /// </summary>
    public static IEnumerable<int> All => Enumerable.Range(2, 13);

    public static string FileName(int rank) => rank switch
    {
        Jack => "jack",
        Queen => "queen",
        King => "king",
        Ace => "ace",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public static string Index(int rank) => rank switch
    {
        Jack => "J",
        Queen => "Q",
        King => "K",
        Ace => "A",
        _ => rank.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
