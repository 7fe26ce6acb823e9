namespace Quorix.Rules;

/// <summary>
/// What one seat can see when it decides: its hand (its slots in order, empty places as
/// <see cref="PlayingCard.None"/>), the trick on the table and who led it, whether it leads, the suit
/// led, the cards gone in completed tricks, the cards not yet played (in no trick and not on the
/// table) and the rule options.
/// </summary>
public readonly ref struct SeatView
{
    public Seat Seat { get; init; }
    public ReadOnlySpan<PlayingCard> Hand { get; init; }
    public TrickTable Table { get; init; }
    public Seat Leader { get; init; }
    public bool Leads { get; init; }
    public Suit SuitInPlay { get; init; }
    public CardSet Gone { get; init; }
    public CardSet NotYetPlayed { get; init; }
    public RuleOptions Options { get; init; }
}
