namespace Quorix.Rules;

/// <summary>
/// A computer seat's decisions at a level other than the standard rules: the pass from the hand
/// just dealt and each card, made from what the seat knows and nothing else, with a seed of the
/// seat's own for whatever chance the level uses. A decision whose token stops gives up early; its
/// answer is then of no use. One instance serves one seat and one decision at a time.
/// </summary>
public interface ISeatDecisions
{
    /// <summary>The three cards to pass from <paramref name="dealt"/>'s hand; <paramref name="keepSuits"/> applies the player's pass rule.</summary>
    CardSet Pass(in SeatKnowledge dealt, bool keepSuits, ulong seed, StopToken stop);

    /// <summary>The card to play, one of <paramref name="allowed"/>.</summary>
    PlayingCard Card(in SeatKnowledge k, CardSet allowed, ulong seed, StopToken stop);
}
