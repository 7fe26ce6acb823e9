namespace Quorix.Rules;

/// <summary>Where a game stands: what decision it waits for next.</summary>
public enum GamePhase
{
    /// <summary>A hand is to be dealt: the start of the game, or a hand has ended and no seat reached the ending score.</summary>
    Dealing,

    /// <summary>The hand is dealt; the draw that fixes its leader opens the passing.</summary>
    Dealt,

    /// <summary>Each seat chooses three cards to pass; once all four have, the cards change hands.</summary>
    Passing,

    /// <summary>Tricks are played, one card at a time, the seat to play in turn.</summary>
    Playing,

    /// <summary>A hand ended with a seat at or above the ending score.</summary>
    GameOver,
}
