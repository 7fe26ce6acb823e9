namespace Quorix.Rules;

/// <summary>
/// The master level: <see cref="ExpertPass"/> with about three times the expert's deals, most of
/// them where the expert's first rounds have too few to tell the choices apart, and <see cref="MasterPlay"/>.
/// </summary>
public sealed class MasterDecisions : ISeatDecisions
{
    /// <summary>Deals played in each round of the pass, and choices kept for the next.</summary>
    public static readonly (int Deals, int Keep)[] PassRounds = { (16, 64), (50, 16), (150, 4), (300, 1) };

    readonly ExpertPass pass = new(PassRounds);
    readonly MasterPlay play = new();

    public CardSet Pass(in SeatKnowledge dealt, bool keepSuits, ulong seed, StopToken stop) =>
        pass.Choose(dealt.Seat, dealt.Hand, keepSuits, seed, stop);

    public PlayingCard Card(in SeatKnowledge k, CardSet allowed, ulong seed, StopToken stop) =>
        play.ChooseCard(k, allowed, seed, stop);
}
