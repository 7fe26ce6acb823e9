/*
 * Routes a seat's decisions to two searches, each reusing its own mutable buffers, so calls to the
 * same one must not overlap.
 */
namespace Quorix.Rules;

/// <summary>The expert level: <see cref="ExpertPass"/> and <see cref="ExpertPlay"/>.</summary>
public sealed class ExpertDecisions : ISeatDecisions
{
    readonly ExpertPass pass = new();
    readonly ExpertPlay play = new();

    public CardSet Pass(in SeatKnowledge dealt, bool keepSuits, ulong seed, StopToken stop) =>
        pass.Choose(dealt.Seat, dealt.Hand, keepSuits, seed, stop);

    /// <summary>
    /// A lone candidate comes back without any search or use of the seed; no candidate gives
    /// PlayingCard.None.
    /// </summary>
    public PlayingCard Card(in SeatKnowledge k, CardSet allowed, ulong seed, StopToken stop) =>
        play.ChooseCard(k, allowed, seed, stop);
}
