namespace Quorix.Rules;

/// <summary>Card numbers: 2 to 10 for the pip cards, then the courts and the ace, the highest.</summary>
public static class Rank
{
    public const int Two = 2;
    public const int Ten = 10;
    public const int Jack = 11;
    public const int Queen = 12;
    public const int King = 13;
    public const int Ace = 14;
}
