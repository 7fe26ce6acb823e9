namespace Quorix.Game;

/// <summary>
/// Where the table is in its rhythm. It follows the game record, which is always a step ahead of
/// what the table shows: the record settles a trick as its fourth card is played, while the table
/// shows the trick for a moment and then gathers it.
/// </summary>
public enum TablePhase
{
    /// <summary>The hand is prepared and dealt, and passing has not yet begun.</summary>
    Dealing,

    /// <summary>The passing areas are out; the player chooses three cards and presses Pass.</summary>
    Passing,

    /// <summary>The cards have been handed on; the table comes back and the hands are sorted.</summary>
    Exchanging,

    /// <summary>Tricks are being played.</summary>
    Playing,

    /// <summary>A full trick lies on the table before it goes to its taker.</summary>
    Gathering,

    /// <summary>The end-of-game panel holds the final scores.</summary>
    GameOver,
}
