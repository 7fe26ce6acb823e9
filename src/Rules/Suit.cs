namespace Quorix.Rules;

/// <summary>The four suits by the game's codes; a card's order key is its suit code plus its number.</summary>
public enum Suit
{
    None = 0,
    Clubs = 100,
    Diamonds = 200,
    Spades = 300,
    Hearts = 400,
}
