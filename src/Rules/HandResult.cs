namespace Quorix.Rules;

/// <summary>A hand's end: its number in the game, each seat's points this hand and its score in the game after it, and its deal number (-1 for a deal laid out card by card).</summary>
public readonly record struct HandResult(int Number, SeatScores Points, SeatScores Scores, long DealNumber = -1);
