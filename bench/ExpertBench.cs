using BenchmarkDotNet.Attributes;
using Quorix.Rules;

namespace Quorix.Bench;

/// <summary>
/// One expert seat's decisions on fixed situations from a deal of seed 1, East to choose: leading
/// the first trick (every card of the hand a candidate, the whole hand to play out), following in
/// the sixth trick, and the pass from the fresh hand. Allocation per decision should be nothing.
/// </summary>
[MemoryDiagnoser]
public class ExpertBench
{
    readonly ExpertPlay play = new();
    readonly ExpertPass pass = new();
    SeatKnowledge leading, following;
    CardSet dealt;

    [GlobalSetup]
    public void Setup()
    {
        var hands = Deal(1);
        dealt = hands.East;
        leading = SeatKnowledge.Dealt(Seat.East, dealt);
        // South leads twenty cards' worth of tricks and one more card, all seats playing the standard rules.
        var known = new SeatKnowledge[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
            known[s] = SeatKnowledge.Dealt((Seat)s, hands[(Seat)s]) with { Leader = Seat.South };
        var slots = new PlayingCard[13];
        while (known[0].Gone.Count < 20 || known[0].ToPlay != Seat.East)
        {
            var k = known[(int)known[0].ToPlay];
            int n = 0;
            foreach (var c in k.Hand)
                slots[n++] = c;
            var card = ComputerPlay.Choose(new SeatView
            {
                Seat = k.Seat,
                Hand = slots.AsSpan(0, n),
                Table = k.Table,
                Leader = k.Leader,
                Leads = k.Table.Count == 0,
                SuitInPlay = k.Led,
                Gone = k.Gone,
                NotYetPlayed = CardSet.All.Except(k.Gone).Except(k.OnTable),
            });
            var by = k.Seat;
            for (int s = 0; s < Seats.Count; s++)
                known[s] = known[s].Played(by, card);
        }
        following = known[(int)Seat.East];
    }

    static SeatSets Deal(int seed)
    {
        var order = Enumerable.Range(0, 52).ToArray();
        new Random(seed).Shuffle(order);
        var hands = new CardSet[Seats.Count];
        for (int i = 0; i < 52; i++)
            hands[i / 13] = hands[i / 13].With(PlayingCard.FromIndex(order[i]));
        return new SeatSets(hands[0], hands[1], hands[2], hands[3]);
    }

    [Benchmark]
    public PlayingCard LeadFirstTrick() => play.ChooseCard(leading, leading.Hand, 1);

    [Benchmark]
    public PlayingCard FollowSixthTrick() => play.ChooseCard(following, ForcedPlay.Allowed(following.Hand, following.Table, Seat.East, following.Led), 1);

    [Benchmark]
    public CardSet Pass() => pass.Choose(Seat.East, dealt, keepSuits: false, 1);
}
