using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// What happens in a game, announced as it happens: the score sheet, the last-trick view, the
/// statistics, the drivers and the checks listen here instead of reading the screen. Raised on the
/// frame loop's thread, from inside the game's own steps.
/// </summary>
public sealed class GameEvents
{
    /// <summary>All four hands hold their 13 cards, sorted.</summary>
    public event Action? HandDealt;

    /// <summary>The computer seats have laid out their cards; the seat named will lead the hand.</summary>
    public event Action<Seat>? PassingBegan;

    public event Action<PassedCards>? CardsPassed;

    /// <summary>A seat played a card; the flag tells whether it led the trick.</summary>
    public event Action<Seat, PlayingCard, bool>? CardPlayed;

    public event Action<TakenTrick>? TrickTaken;

    public event Action<HandResult>? HandEnded;

    /// <summary>The game is over; the final scores.</summary>
    public event Action<SeatScores>? GameOver;

    /// <summary>The table took a game up where it stands (continued, a decision taken back, a hand dealt again): what a view keeps of the game is to be read from the record anew.</summary>
    public event Action? Restored;

    internal void RaiseHandDealt() => HandDealt?.Invoke();
    internal void RaisePassingBegan(Seat leader) => PassingBegan?.Invoke(leader);
    internal void RaiseCardsPassed(PassedCards passed) => CardsPassed?.Invoke(passed);
    internal void RaiseCardPlayed(Seat seat, PlayingCard card, bool leads) => CardPlayed?.Invoke(seat, card, leads);
    internal void RaiseTrickTaken(TakenTrick trick) => TrickTaken?.Invoke(trick);
    internal void RaiseHandEnded(HandResult result) => HandEnded?.Invoke(result);
    internal void RaiseGameOver(SeatScores scores) => GameOver?.Invoke(scores);
    internal void RaiseRestored() => Restored?.Invoke();
}
