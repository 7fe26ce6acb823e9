namespace Quorix.Rules;

/// <summary>A computer seat at the standard level: its pass and its card, asked of the game as the seat sees it.</summary>
public static class StandardSeat
{
    /// <summary>The seat's three cards as they lie in its passing area: each goes in at the left, pushing the others right.</summary>
    public static Three Pass(GameRecord game, Seat seat, IRandomRange random)
    {
        Span<PlayingCard> buffer = stackalloc PlayingCard[SeatKnowledge.HandLength];
        var hand = game.HandCards(seat, buffer);
        var (a, b, c) = PassChoice.Choose(hand, random);
        return new Three(hand[c], hand[b], hand[a]);
    }

    public static PlayingCard Card(GameRecord game, Seat seat)
    {
        Span<PlayingCard> buffer = stackalloc PlayingCard[SeatKnowledge.HandLength];
        return ComputerPlay.Choose(game.ViewFor(seat, buffer));
    }
}
