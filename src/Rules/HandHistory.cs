namespace Quorix.Rules;

/// <summary>
/// One hand of a game as it went: its deal, the passes, who led, each trick taken and, once it is
/// over, its result. <see cref="Passed"/> is false while the cards have not changed hands yet.
/// </summary>
public sealed record HandHistory(int Number, long DealNumber, SeatSets Dealt, bool Passed, PassedCards Passes, Seat Leader,
    IReadOnlyList<TakenTrick> Tricks, HandResult? Result);
