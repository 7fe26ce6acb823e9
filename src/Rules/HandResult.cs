namespace Quorix.Rules;

/// <summary>A hand's end: its number in the game, each seat's points this hand and its score in the game after it.</summary>
public readonly record struct HandResult(int Number, SeatScores Points, SeatScores Scores);
