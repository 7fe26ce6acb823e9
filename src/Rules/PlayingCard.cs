namespace Quorix.Rules;

/// <summary>
/// A card by suit and number (2 to 14, the ace highest), or <see cref="None"/> for an empty place.
/// Its order key (suit code plus number, 102 to 414) is unique and sorts a hand clubs, diamonds,
/// spades, hearts, low to high.
/// </summary>
public readonly record struct PlayingCard(Suit Suit, int Number)
{
    public static readonly PlayingCard None = default;
    public static readonly PlayingCard QueenOfSpades = new(Suit.Spades, Rank.Queen);
    public static readonly PlayingCard TenOfDiamonds = new(Suit.Diamonds, Rank.Ten);

    public bool IsNone => Suit == Suit.None;
    public int OrderKey => (int)Suit + Number;
    public bool IsQueenOfSpades => Suit == Suit.Spades && Number == Rank.Queen;
    public bool IsTenOfDiamonds => Suit == Suit.Diamonds && Number == Rank.Ten;

    /// <summary>A Quorix card: the queen of spades or the ten of diamonds.</summary>
    public bool IsQuorix => IsQueenOfSpades || IsTenOfDiamonds;

    /// <summary>Penalty points: 1 a heart, 13 the queen of spades, 10 the ten of diamonds.</summary>
    public int Points => (Suit == Suit.Hearts ? 1 : 0) + (IsQueenOfSpades ? 13 : 0) + (IsTenOfDiamonds ? 10 : 0);

    /// <summary>0 to 51, suit by suit in order-key order; a place in a <see cref="CardSet"/>.</summary>
    public int Index => ((int)Suit / 100 - 1) * 13 + Number - 2;

    public static PlayingCard FromIndex(int index) => new((Suit)((index / 13 + 1) * 100), index % 13 + 2);

    public override string ToString()
    {
        if (IsNone)
            return "-";
        string rank = Number switch { 11 => "J", 12 => "Q", 13 => "K", 14 => "A", _ => Number.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return rank + SuitMark(Suit);
    }

    public static string SuitMark(Suit suit) => suit switch
    {
        Suit.Clubs => "♣",
        Suit.Diamonds => "♦",
        Suit.Spades => "♠",
        Suit.Hearts => "♥",
        _ => "?",
    };
}
