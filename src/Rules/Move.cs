namespace Quorix.Rules;

public enum MoveKind : byte
{
    /// <summary>Chance: the four hands of a new hand.</summary>
    Deal,

    /// <summary>Chance: the seat drawn as passing begins, which with the last hand's mark fixes the leader.</summary>
    Draw,

    /// <summary>A seat's three passed cards.</summary>
    Pass,

    /// <summary>A seat's card on the trick.</summary>
    Play,
}

/// <summary>
/// One decision of a game, chance included: a game is where it started plus its moves. A deal is
/// its number's (<see cref="Number"/>), or for a deal laid out card by card, no number (-1).
/// </summary>
public readonly record struct Move(MoveKind Kind, Seat Seat, PlayingCard Card, Three Cards, SeatSets Hands, long Number = -1)
{
    public static Move Deal(SeatSets hands) => new(MoveKind.Deal, Seat.South, PlayingCard.None, default, hands);

    public static Move Deal(uint number) => new(MoveKind.Deal, Seat.South, PlayingCard.None, default, DealNumber.Hands(number), number);

    public static Move Draw(Seat drawn) => new(MoveKind.Draw, drawn, PlayingCard.None, default, default);

    public static Move Pass(Seat seat, Three cards) => new(MoveKind.Pass, seat, PlayingCard.None, cards, default);

    public static Move Play(Seat seat, PlayingCard card) => new(MoveKind.Play, seat, card, default, default);

    public override string ToString() => Kind switch
    {
        MoveKind.Deal => Number >= 0 ? $"deal {Number}" : "deal",
        MoveKind.Draw => $"draw {Seat}",
        MoveKind.Pass => $"{Seat} passes {Cards}",
        _ => $"{Seat} plays {Card}",
    };
}
