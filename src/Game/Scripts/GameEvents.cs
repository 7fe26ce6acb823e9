using Quorix.Rules;

namespace Quorix.Game;

/// <summary>A trick as it was taken: its cards as they lay, who led it, who took it and what it was worth.</summary>
public readonly record struct TakenTrick(int Number, Seat Leader, Seat Taker, int Points, TrickTable Cards);

/// <summary>A hand's end: each seat's points this hand and its score in the game after it.</summary>
public readonly record struct HandResult(int Number, SeatScores Points, SeatScores Scores);

/// <summary>The three cards each seat handed on, in the order left, middle, right of its passing area.</summary>
public sealed class PassedCards
{
    readonly PlayingCard[] cards = new PlayingCard[12];

    public PlayingCard this[Seat from, int place]
    {
        get => cards[(int)from * 3 + place];
        internal set => cards[(int)from * 3 + place] = value;
    }
}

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

    internal void RaiseHandDealt() => HandDealt?.Invoke();
    internal void RaisePassingBegan(Seat leader) => PassingBegan?.Invoke(leader);
    internal void RaiseCardsPassed(PassedCards passed) => CardsPassed?.Invoke(passed);
    internal void RaiseCardPlayed(Seat seat, PlayingCard card, bool leads) => CardPlayed?.Invoke(seat, card, leads);
    internal void RaiseTrickTaken(TakenTrick trick) => TrickTaken?.Invoke(trick);
    internal void RaiseHandEnded(HandResult result) => HandEnded?.Invoke(result);
    internal void RaiseGameOver(SeatScores scores) => GameOver?.Invoke(scores);
}
