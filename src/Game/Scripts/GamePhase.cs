namespace Quorix.Game;

/// <summary>Where a game is, kept by the game itself so that nothing reads it off the screen.</summary>
public enum GamePhase
{
    /// <summary>The hand is being prepared and dealt, and the passing phase has not yet begun.</summary>
    Dealing,

    /// <summary>The computer seats have laid out their cards; the player chooses three and presses Pass.</summary>
    Passing,

    /// <summary>The cards have been handed on; the table comes back and the hands are sorted.</summary>
    Exchanging,

    /// <summary>Tricks are being played.</summary>
    Playing,

    /// <summary>The end-of-game panel holds the final scores.</summary>
    GameOver,
}
