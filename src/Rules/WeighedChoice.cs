namespace Quorix.Rules;

/// <summary>One option of a decision, a card or three cards to pass, and the points its seat can expect from there to the hand's end with it.</summary>
public readonly record struct WeighedChoice(CardSet Cards, double Points);
