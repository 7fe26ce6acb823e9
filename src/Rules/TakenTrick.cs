namespace Quorix.Rules;

/// <summary>A trick as it was taken: its number in the hand (1 to 13), its cards as they lay, who led it, who took it and what it was worth.</summary>
public readonly record struct TakenTrick(int Number, Seat Leader, Seat Taker, int Points, TrickTable Cards)
{
    /// <summary>The suit of the card that led the trick.</summary>
    public Suit Led => Cards[Leader].Suit;
}
