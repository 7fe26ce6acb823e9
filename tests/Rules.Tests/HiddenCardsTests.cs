namespace Quorix.Rules.Tests;

/// <summary>
/// What a seat knows of the game, and so what an expert or master seat decides, comes from its own part of
/// the record alone: another game that differs only in the cards it cannot see leaves both alike.
/// </summary>
public class HiddenCardsTests
{
    /// <summary>
    /// The same game with the other seats holding <paramref name="holdings"/> now: their cards played
    /// and the passes the seat saw stay as they were, the passes it did not see are chosen to fit. Null
    /// when the game refuses it (a card played earlier that these hands would not have allowed).
    /// </summary>
    internal static GameRecord? Redealt(GameRecord game, Seat seat, SeatSets holdings)
    {
        var moves = game.Moves.ToList();
        int deal = moves.FindLastIndex(m => m.Kind == MoveKind.Deal);
        var played = new SeatSets();
        foreach (var m in moves.Skip(deal).Where(m => m.Kind == MoveKind.Play))
            played = played.Adding(m.Seat, CardSet.Empty.With(m.Card));
        // What each seat held once the cards had changed hands.
        var after = new SeatSets();
        for (int s = 0; s < Seats.Count; s++)
            after = after.With((Seat)s, holdings[(Seat)s].Union(played[(Seat)s]));
        var passes = game.Passes;
        for (int s = 0; s < Seats.Count; s++)
        {
            var from = (Seat)s;
            if (from == seat || from.Next() == seat)
                continue;
            var three = after[from.Next()].CopyTo(new PlayingCard[13]).ToArray();
            passes = passes.With(from, new Three(three[0], three[1], three[2]));
        }
        var dealt = new SeatSets();
        for (int s = 0; s < Seats.Count; s++)
        {
            var at = (Seat)s;
            dealt = dealt.With(at, after[at].Except(passes[at.Previous()].Set).Union(passes[at].Set));
        }
        for (int i = deal; i < moves.Count; i++)
        {
            if (moves[i].Kind == MoveKind.Deal)
                moves[i] = Move.Deal(dealt);
            else if (moves[i].Kind == MoveKind.Pass)
                moves[i] = Move.Pass(moves[i].Seat, passes[moves[i].Seat]);
        }
        return GameRecord.Replay(game.Rules, game.People, game.EndingScore, game.FirstMark, moves);
    }

    [Theory]
    [InlineData(1, Seat.East, false)]
    [InlineData(2, Seat.North, false)]
    [InlineData(3, Seat.West, false)]
    [InlineData(4, Seat.East, true)]
    [InlineData(5, Seat.West, true)]
    public void A_seat_knows_and_decides_the_same_however_the_cards_it_cannot_see_lie(int seed, Seat seat, bool master)
    {
        var sampler = new DealSampler();
        var random = new ExpertRandom();
        ISeatDecisions decisions = master ? new MasterDecisions() : new ExpertDecisions();
        int compared = 0, differed = 0;
        Records.PlayGame(seed, new RuleOptions(Ta2ree3: true, ForcedQuorix: true), 51, (game, _, _) =>
        {
            if (!game.IsTurn(seat) || game.Playable(seat).Count < 2 || compared >= 12)
                return;
            var known = SeatKnowledge.Of(game, seat);
            random.Reseed((ulong)(seed * 1000 + compared));
            var other = Redealt(game, seat, sampler.Deal(known, random));
            if (other == null)
                return;
            var hands = new SeatSets(game.Hand(Seat.South), game.Hand(Seat.East), game.Hand(Seat.North), game.Hand(Seat.West));
            var otherHands = new SeatSets(other.Hand(Seat.South), other.Hand(Seat.East), other.Hand(Seat.North), other.Hand(Seat.West));
            if (otherHands != hands)
                differed++;
            compared++;
            Assert.True(known == SeatKnowledge.Of(other, seat), $"{seat} knows something else in the other game");
            Assert.Equal(game.Playable(seat), other.Playable(seat));
            ulong decision = (ulong)compared;
            Assert.Equal(decisions.Card(known, game.Playable(seat), decision, default), decisions.Card(SeatKnowledge.Of(other, seat), other.Playable(seat), decision, default));
        }, maxHands: 2);
        Assert.True(compared >= 8, $"only {compared} decisions compared");
        Assert.True(differed >= compared / 2, $"only {differed} of {compared} other games held other cards");
    }
}
