namespace Quorix.Game.Direction;

/// <summary>
/// What the table is doing: the one state its director is in. Each has its own routines, which end
/// when it is left, and the view shows and hides what belongs to it as it is entered and left. It
/// follows the game record, which is always a step ahead of what the table shows: the record settles
/// a trick as its fourth card is played, while the table shows the trick for a moment and then
/// gathers it.
/// </summary>
public enum TableState
{
    /// <summary>The hand is dealt and laid out, and passing has not yet begun.</summary>
    Dealing,

    /// <summary>The passing areas are out; the player chooses three cards and presses Pass.</summary>
    Passing,

    /// <summary>The cards have been handed on; the table comes back and the hands are sorted.</summary>
    Exchanging,

    /// <summary>Tricks are being played.</summary>
    Playing,

    /// <summary>A full trick lies on the table before it goes to its taker.</summary>
    Gathering,

    /// <summary>The hand is over and the next one waits until the player has read its summary.</summary>
    HandSummary,

    /// <summary>The game stands still under the pause panel: the table's clock is stopped, and the state it holds goes on when the game resumes.</summary>
    Paused,

    /// <summary>The end-of-game panel holds the final scores.</summary>
    GameOver,
}
