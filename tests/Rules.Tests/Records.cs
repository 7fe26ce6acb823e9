namespace Quorix.Rules.Tests;

/// <summary>
/// Game records brought to a situation by moves alone: hands chosen for after the pass and a chosen
/// leader, then cards played as "S:3♥ E:4♥"; or whole seeded games played by standard seats
/// around a South that plays at random among the cards the game allows.
/// </summary>
public static class Records
{
    /// <summary>The deck dealt round the table card by card in order-key order, South first.</summary>
    public static SeatSets RoundRobin()
    {
        var hands = new CardSet[Seats.Count];
        for (int i = 0; i < 52; i++)
            hands[i % 4] = hands[i % 4].With(PlayingCard.FromIndex(i));
        return new SeatSets(hands[0], hands[1], hands[2], hands[3]);
    }

    public static SeatSets Hands(string south, string east, string north, string west) =>
        new(CardNames.Set(south), CardNames.Set(east), CardNames.Set(north), CardNames.Set(west));

    /// <summary>
    /// A game whose first hand, once passed, holds exactly these hands, with <paramref name="leader"/> to lead:
    /// each seat passes the next seat's three lowest cards, so it is dealt them in their stead.
    /// </summary>
    public static GameRecord AfterPass(SeatSets hands, Seat leader, RuleOptions? rules = null, int endingScore = 51)
    {
        var passes = new Three[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            var low = Lowest(hands[((Seat)s).Next()], 3);
            passes[s] = new Three(low[0], low[1], low[2]);
        }
        var dealt = new SeatSets();
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            dealt = dealt.With(seat, hands[seat].Except(passes[(int)seat.Previous()].Set).Union(passes[s].Set));
        }
        // The leader is the seat after the marked one, when the draw marks that same seat.
        var game = new GameRecord(rules ?? new RuleOptions(Ta2ree3: true, ForcedQuorix: true), SeatSet.Of(Seat.South), endingScore, leader.Previous());
        Accept(game.Deal(dealt));
        Accept(game.Draw(leader.Previous()));
        // As at the table: the computer seats lay out their passes before the player passes.
        for (int s = 1; s <= Seats.Count; s++)
            Accept(game.Pass((Seat)(s % Seats.Count), passes[s % Seats.Count]));
        Assert.Equal(hands, new SeatSets(game.Hand(Seat.South), game.Hand(Seat.East), game.Hand(Seat.North), game.Hand(Seat.West)));
        return game;
    }

    /// <summary>Plays the cards in order, "S:3♥ E:4♥", each of which the game must take.</summary>
    public static GameRecord Playing(this GameRecord game, string plays)
    {
        foreach (var (seat, card) in CardNames.Plays(plays))
            Accept(game.Play(seat, card), $"{seat} {card}");
        return game;
    }

    public static Outcome Accept(Outcome outcome, string what = "")
    {
        Assert.True(outcome.Accepted, $"refused {what}: {outcome.Refusal}");
        return outcome;
    }

    /// <summary>The same game replayed to just before the last trick's first card: one trick from its end.</summary>
    public static GameRecord AtLastTrick(this GameRecord game)
    {
        var moves = game.Moves.Take(game.Moves.Count - 4).ToList();
        return GameRecord.Replay(game.Rules, game.People, game.EndingScore, game.FirstMark, moves)!;
    }

    static PlayingCard[] Lowest(CardSet set, int n) => set.CopyTo(new PlayingCard[13]).ToArray().Take(n).ToArray();

    /// <summary>
    /// The moves of a seeded game at a table of standard seats, South playing a random allowed card
    /// (and passing three random allowed cards), each move applied to the record as it is chosen.
    /// <paramref name="after"/> sees the record after every move.
    /// </summary>
    public static GameRecord PlayGame(int seed, RuleOptions rules, int endingScore, Action<GameRecord, Move, Outcome>? after = null, int maxHands = int.MaxValue)
    {
        var random = new Random(seed);
        var seats = new ExpertRandom();
        seats.Reseed((ulong)seed);
        var game = new GameRecord(rules, SeatSet.Of(Seat.South), endingScore, (Seat)random.Next(4));
        while (!game.IsOver && !(game.Phase == GamePhase.Dealing && game.HandNumber >= maxHands))
        {
            var move = Next(game, random, seats);
            var outcome = game.Apply(move);
            Assert.True(outcome.Accepted, $"seed {seed}: {move} refused: {outcome.Refusal}");
            after?.Invoke(game, move, outcome);
        }
        return game;
    }

    static Move Next(GameRecord game, Random random, IRandomRange seats)
    {
        switch (game.Phase)
        {
            case GamePhase.Dealing:
                return Move.Deal(CardsDealt(random));
            case GamePhase.Dealt:
                return Move.Draw((Seat)random.Next(4));
            case GamePhase.Passing:
                // The computer seats lay out their passes first, as at the table.
                for (int k = 1; k <= Seats.Count; k++)
                {
                    var passer = (Seat)(k % Seats.Count);
                    if (!game.HasPassed(passer))
                        return Move.Pass(passer, passer == Seat.South ? RandomPass(game, random) : StandardSeat.Pass(game, passer, seats));
                }
                throw new InvalidOperationException("everyone has passed");
            default:
                var seat = game.Turn;
                if (seat != Seat.South)
                    return Move.Play(seat, StandardSeat.Card(game, seat));
                var allowed = game.Playable(seat).CopyTo(new PlayingCard[13]).ToArray();
                return Move.Play(seat, allowed[random.Next(allowed.Length)]);
        }
    }

    static Three RandomPass(GameRecord game, Random random)
    {
        var chosen = new List<PlayingCard>();
        while (chosen.Count < 3)
        {
            var set = CardSet.Empty;
            foreach (var c in chosen)
                set = set.With(c);
            var may = game.Hand(Seat.South).CopyTo(new PlayingCard[13]).ToArray()
                .Where(c => game.WhyNotPass(Seat.South, c, set).IsNone).ToArray();
            chosen.Add(may[random.Next(may.Length)]);
        }
        return new Three(chosen[2], chosen[1], chosen[0]);
    }

    static SeatSets CardsDealt(Random random)
    {
        var order = Enumerable.Range(0, 52).ToArray();
        random.Shuffle(order);
        var hands = new CardSet[Seats.Count];
        for (int i = 0; i < 52; i++)
            hands[i % 4] = hands[i % 4].With(PlayingCard.FromIndex(order[i]));
        return new SeatSets(hands[0], hands[1], hands[2], hands[3]);
    }
}
