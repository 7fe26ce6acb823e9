using System.Globalization;
using System.Text;
using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Platform;
using Quorix.Platform.Headless;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// How far the coach's figures can be trusted. The first hand of N deals (deal numbers S to
/// S + N - 1) is played with standard computer seats and South random or by the standard rules;
/// then each of South's decisions is weighed as the coach weighs it, from what South saw, and set
/// against what it really cost: the chosen and the best choice each played out with the true
/// hidden cards (the standard rules playing every seat from there, as the coach assumes; being
/// fixed, one playout each is the whole of it). The hands run in parallel.
/// </summary>
public static class CoachCalibration
{
    public sealed record Row(string Name, int Decisions, double Estimated, double Realised);

    public sealed record Result(int Hands, ulong First, bool RandomSouth, GameRules Rules, Row[] Rows, double Seconds);

    sealed class Tally
    {
        public int Count;
        public double Estimated, Realised;

        public void Add(double estimated, double realised)
        {
            Count++;
            Estimated += estimated;
            Realised += realised;
        }

        public void Add(Tally other)
        {
            Count += other.Count;
            Estimated += other.Estimated;
            Realised += other.Realised;
        }
    }

    // The rows: flagged cards, flagged passes, all flagged, then the decisions called free (not
    // flagged: under a point) and every weighed decision. A forced card is not weighed.
    static readonly string[] names = ["flagged cards", "flagged passes", "all flagged", "called free (under 1 point)", "every weighed decision"];

    public static Result Run(int hands, ulong first, bool randomSouth, GameRules rules, Action<string>? progress = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var totals = NewTallies();
        int done = 0;
        Parallel.For(0, hands, () => (new ChoiceWeigher(), NewTallies()), (i, _, local) =>
        {
            PlayHand((uint)(first + (ulong)i), randomSouth, rules, local.Item1, local.Item2);
            int n = Interlocked.Increment(ref done);
            if (n % 100 == 0)
                progress?.Invoke(string.Create(CultureInfo.InvariantCulture, $"{n} of {hands} hands weighed"));
            return local;
        }, local =>
        {
            lock (totals)
                for (int r = 0; r < totals.Length; r++)
                    totals[r].Add(local.Item2[r]);
        });
        var rows = new Row[names.Length];
        for (int r = 0; r < rows.Length; r++)
        {
            var t = totals[r];
            rows[r] = new Row(names[r], t.Count, t.Count == 0 ? 0 : t.Estimated / t.Count, t.Count == 0 ? 0 : t.Realised / t.Count);
        }
        return new Result(hands, first, randomSouth, rules, rows, clock.Elapsed.TotalSeconds);
    }

    static Tally[] NewTallies()
    {
        var t = new Tally[names.Length];
        for (int i = 0; i < t.Length; i++)
            t[i] = new Tally();
        return t;
    }

    // The deal's hand at the table with no view: the seat marked before it is the deal's own (its
    // number mod 4), standard computer seats, and South random or a standard player in the person's
    // chair, passing by the hand's own draws after the others.
    static void PlayHand(uint deal, bool randomSouth, GameRules rules, ChoiceWeigher weigher, Tally[] tallies)
    {
        var seats = new ISeat[Seats.Count];
        seats[0] = randomSouth ? new RandomSeat(deal) : new ComputerSeat(Seat.South, inline: true);
        for (int s = 1; s < Seats.Count; s++)
            seats[s] = new ComputerSeat((Seat)s, inline: true);
        var fresh = new GameRecord(new RuleOptions(rules.Ta2ree3, rules.Forced), SeatSet.Of(Seat.South), rules.Score, (Seat)(deal % Seats.Count));
        var game = TableHand.Play(new HeadlessHost(assetsRoot: AssetsRoot), new GameRandom(deal), 0, rules, seats, new GameStart(fresh, FirstDeal: deal));
        var playout = new Playout();
        var passes = game.History(1).Passes;
        foreach (var d in Decision.Of(game, 1, Seat.South))
        {
            if (d.Question.IsForced)
                continue;
            var note = CoachNote.Weigh(d, weigher);
            double realised = Realised(game, d, d.Chosen, passes, playout) - Realised(game, d, note.Best, passes, playout);
            int kind = d.IsPass ? 1 : 0;
            if (note.Flagged)
            {
                tallies[kind].Add(note.Cost, realised);
                tallies[2].Add(note.Cost, realised);
            }
            else
                tallies[3].Add(note.Cost, realised);
            tallies[4].Add(note.Cost, realised);
        }
    }

    // South's points from the decision to the hand's end with the choice made, every hidden card where it truly was.
    static int Realised(GameRecord game, in Decision d, CardSet choice, in PassedCards passes, Playout playout)
    {
        int at = MoveIndex(game, d);
        var then = game.After(at);
        if (d.IsPass)
        {
            var chosen = new SeatSets(choice, passes[Seat.East].Set, passes[Seat.North].Set, passes[Seat.West].Set);
            playout.Start(then.Dealt.Exchanged(chosen), default, then.HandLeader, CardSet.Empty);
        }
        else
        {
            var hands = new SeatSets(then.Hand(Seat.South), then.Hand(Seat.East), then.Hand(Seat.North), then.Hand(Seat.West));
            playout.Start(hands, then.Trick, then.TrickLeader, then.Gone);
            playout.Play(choice.Lowest);
        }
        playout.Finish();
        return playout.Points(Seat.South);
    }

    static int MoveIndex(GameRecord game, in Decision d)
    {
        var moves = game.Moves;
        for (int i = 0; i < moves.Count; i++)
            if (moves[i].Seat == Seat.South && (d.IsPass ? moves[i].Kind == MoveKind.Pass : moves[i].Kind == MoveKind.Play && d.Chosen.Contains(moves[i].Card)))
                return i;
        throw new InvalidOperationException("a decision not in the game");
    }

    static readonly string AssetsRoot = HeadlessHost.FindAssetsRoot();

    /// <summary>South playing at random among the cards the person's rules allow, by a chance of the deal's own.</summary>
    sealed class RandomSeat : ISeat
    {
        readonly ExpertRandom chance = new();

        public RandomSeat(uint deal) => chance.Reseed(deal * 0x9E3779B97F4A7C15UL);

        public void Ask(SeatQuestion question)
        {
            if (question.IsPass)
                question.Answer(RandomPass(question.Game, chance));
            else
                question.Answer(RandomCard(question.Game.Playable(question.Seat), chance));
        }

        public void CallOff() { }
    }

    static Three RandomPass(GameRecord game, ExpertRandom chance)
    {
        Span<PlayingCard> buffer = stackalloc PlayingCard[SeatKnowledge.HandLength];
        var chosen = CardSet.Empty;
        while (chosen.Count < 3)
        {
            var hand = game.Hand(Seat.South).Except(chosen).CopyTo(buffer);
            var card = hand[chance.Range(0, hand.Length)];
            if (game.WhyNotPass(Seat.South, card, chosen).IsNone)
                chosen = chosen.With(card);
        }
        var three = chosen.CopyTo(buffer);
        return new Three(three[0], three[1], three[2]);
    }

    static PlayingCard RandomCard(CardSet allowed, ExpertRandom chance)
    {
        Span<PlayingCard> buffer = stackalloc PlayingCard[SeatKnowledge.HandLength];
        var cards = allowed.CopyTo(buffer);
        return cards[chance.Range(0, cards.Length)];
    }

    public static string Report(Result r)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture,
            $"The coach on the first hand of {r.Hands} deals (deal numbers {r.First} to {r.First + (ulong)r.Hands - 1}), {r.Rules}, South {(r.RandomSouth ? "random" : "by the rules")}, standard computer seats; {r.Seconds:0} s\n\n");
        s.Append("| decisions | count | estimated cost | realised cost | realised / estimated |\n|---|---:|---:|---:|---:|\n");
        foreach (var row in r.Rows)
            s.Append(CultureInfo.InvariantCulture,
                $"| {row.Name} | {row.Decisions} | {row.Estimated:0.00} | {row.Realised:0.00} | {(row.Estimated > 0 ? (row.Realised / row.Estimated).ToString("0.00", CultureInfo.InvariantCulture) : "-")} |\n");
        return s.ToString();
    }
}
