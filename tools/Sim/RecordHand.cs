using Quorix.Game;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// The first hand of a seeded game played on the game record alone, with no scene, as the table
/// would play it: the table's own chance (<see cref="FirstHandChance"/>), the standard computer
/// seats passing from the deal number's draws in the order the table lays their passes out, South's
/// computer player choosing as <see cref="ComputerSouth"/> does and going through the player's
/// rules as a tap would, and the thinking levels deciding through a <see cref="SeatMind"/> on the
/// seats' own seed, asked at the moments the table asks. The record refuses anything illegal; a
/// refusal ends the run with the move it refused.
/// </summary>
public static class RecordHand
{
    /// <summary>The game after its first hand; <paramref name="decided"/> hears every thinking seat's decision.</summary>
    public static GameRecord Play(ulong seed, GameRules rules, Lineup lineup, Action<ComputerLevel, bool, TimeSpan>? decided = null)
    {
        var chance = new FirstHandChance(seed);
        var game = new GameRecord(new RuleOptions(rules.Ta2ree3, rules.Forced), rules.Score, chance.FirstMark);
        Take(game.Deal(chance.Deal), "the deal");
        ulong seatSeed = SeparateSeed.From(seed);
        var minds = new SeatMind?[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            var level = lineup[(Seat)s];
            if (level == ComputerLevel.Standard)
                continue;
            var mind = minds[s] = new SeatMind((Seat)s, seatSeed, inline: true);
            if (decided != null)
                mind.Decided += (took, pass, l) => decided(l, pass, took);
            // The computer seats start on their passes as the hand is dealt.
            if (s != 0)
                mind.AskPass(game, level, keepSuits: false);
        }
        Take(game.Draw(chance.Drawn), "the draw");
        var tableChance = chance.PassDraws;
        for (int s = 1; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            var three = minds[s] is SeatMind mind ? InHandOrder(game.Hand(seat), mind.PassAnswer) : StandardSeat.Pass(game, seat, tableChance);
            Take(game.Pass(seat, three), $"{seat}'s pass");
        }
        Take(game.Pass(Seat.South, SouthPass(game, lineup[Seat.South], minds[0], seed)), "South's pass");
        while (game.Phase == GamePhase.Playing)
        {
            var seat = game.Turn;
            Take(game.Play(seat, Card(game, seat, lineup[seat], minds[(int)seat])), $"{seat}'s card");
        }
        return game;
    }

    static PlayingCard Card(GameRecord game, Seat seat, ComputerLevel level, SeatMind? mind)
    {
        if (seat != Seat.South)
        {
            if (mind == null)
                return StandardSeat.Card(game, seat);
            mind.AskCard(game, level, mind.Allowed(game));
            return mind.CardAnswer;
        }
        // South goes through the player's rules: what it wants if they let it, else the first card they accept.
        var accepted = game.Playable(Seat.South);
        PlayingCard wanted;
        if (mind == null)
            wanted = StandardSeat.Card(game, Seat.South);
        else
        {
            var allowed = accepted.Intersect(mind.Allowed(game));
            mind.AskCard(game, level, allowed.Count > 0 ? allowed : accepted);
            wanted = mind.CardAnswer;
        }
        return accepted.Contains(wanted) ? wanted : accepted.Lowest;
    }

    // South's three go into the area one at a time, each the first wanted card the pass rule lets in, else the first it lets in.
    static Three SouthPass(GameRecord game, ComputerLevel level, SeatMind? mind, ulong seed)
    {
        CardSet wanted;
        if (mind == null)
        {
            Span<PlayingCard> buffer = stackalloc PlayingCard[SeatKnowledge.HandLength];
            var hand = game.HandCards(Seat.South, buffer);
            var (a, b, c) = PassChoice.Choose(hand, new SystemRange(unchecked((int)(seed * 2654435761UL))));
            wanted = CardSet.Empty.With(hand[a]).With(hand[b]).With(hand[c]);
        }
        else
        {
            mind.AskPass(game, level, keepSuits: !game.Rules.Ta2ree3);
            wanted = mind.PassAnswer;
        }
        var chosen = CardSet.Empty;
        var order = new PlayingCard[3];
        for (int i = 0; i < 3; i++)
        {
            var pick = PlayingCard.None;
            foreach (var c in game.Hand(Seat.South).Except(chosen))
            {
                if (!game.WhyNotPass(Seat.South, c, chosen).IsNone)
                    continue;
                if (pick.IsNone || (wanted.Contains(c) && !wanted.Contains(pick)))
                    pick = c;
            }
            order[i] = pick;
            chosen = chosen.With(pick);
        }
        return new Three(order[2], order[1], order[0]);
    }

    static Three InHandOrder(CardSet hand, CardSet three)
    {
        var cards = hand.Intersect(three).CopyTo(new PlayingCard[3]);
        return cards.Length == 3 ? new Three(cards[2], cards[1], cards[0]) : default;
    }

    static void Take(Outcome outcome, string what)
    {
        if (!outcome.Accepted)
            throw new InvariantBroken($"the game refused {what}: {outcome.Refusal}");
    }

    sealed class SystemRange(int seed) : IRandomRange
    {
        readonly Random source = new(seed);

        public int Range(int minInclusive, int maxExclusive) => source.Next(minInclusive, maxExclusive);
    }
}
