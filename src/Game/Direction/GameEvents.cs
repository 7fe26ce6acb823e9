using Quorix.Rules;

namespace Quorix.Game.Direction;

/// <summary>
/// What happens at the table, announced by its director as the table shows it: the view, the score
/// sheet, the coach, the statistics, the trace, the drivers and the checks listen here instead of
/// reading the screen. Raised on the frame loop's thread.
/// </summary>
public sealed class GameEvents
{
    /// <summary>A hand is dealt: the record holds the four hands; the view lays them out.</summary>
    public event Action? HandDealt;

    /// <summary>The computer seats have passed; the seat named will lead the hand.</summary>
    public event Action<Seat>? PassingBegan;

    public event Action<PassedCards>? CardsPassed;

    /// <summary>A seat's turn to play has begun: it has been asked for its card.</summary>
    public event Action<Seat>? TurnBegan;

    /// <summary>A seat played a card; the flag tells whether it led the trick.</summary>
    public event Action<Seat, PlayingCard, bool>? CardPlayed;

    /// <summary>The player tried a card the rules do not allow now, to play or to pass: the card and why not.</summary>
    public event Action<Seat, PlayingCard, Refusal>? CardRefused;

    public event Action<TakenTrick>? TrickTaken;

    public event Action<HandResult>? HandEnded;

    /// <summary>The game is over; the final scores.</summary>
    public event Action<SeatScores>? GameOver;

    /// <summary>The table took a game up where it stands (continued, a decision taken back, a hand dealt again): what a view keeps of the game is to be read from the record anew.</summary>
    public event Action? Restored;

    /// <summary>The table left one state for another (a pause included).</summary>
    public event Action<TableState, TableState>? StateChanged;

    internal void RaiseHandDealt() => HandDealt?.Invoke();
    internal void RaisePassingBegan(Seat leader) => PassingBegan?.Invoke(leader);
    internal void RaiseCardsPassed(PassedCards passed) => CardsPassed?.Invoke(passed);
    internal void RaiseTurnBegan(Seat seat) => TurnBegan?.Invoke(seat);
    internal void RaiseCardPlayed(Seat seat, PlayingCard card, bool leads) => CardPlayed?.Invoke(seat, card, leads);
    internal void RaiseCardRefused(Seat seat, PlayingCard card, Refusal why) => CardRefused?.Invoke(seat, card, why);
    internal void RaiseTrickTaken(TakenTrick trick) => TrickTaken?.Invoke(trick);
    internal void RaiseHandEnded(HandResult result) => HandEnded?.Invoke(result);
    internal void RaiseGameOver(SeatScores scores) => GameOver?.Invoke(scores);
    internal void RaiseRestored() => Restored?.Invoke();
    internal void RaiseStateChanged(TableState from, TableState to) => StateChanged?.Invoke(from, to);
}
