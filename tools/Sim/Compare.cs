using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quorix.Game.Computers;

namespace Quorix.Sim;

/// <summary>
/// The expert seats measured against the standard ones on the same deals: the first hand of each of
/// N games (seeds S, S + 1, ...) is played with four rule seats (South by the standard rules too),
/// then with one expert in each chair in turn among rule seats, then with three expert computer
/// seats against a rule South. A seed deals the same cards whoever sits at the table, and the
/// experts draw from their own random source, so each expert is set against the rule seat that
/// held the same cards in the same chair. The first games run one after another on this thread and
/// their decisions are timed; the rest run in parallel.
/// </summary>
public static class Compare
{
    /// <summary>Games whose expert decisions are timed, one at a time on the calling thread.</summary>
    public const int TimedGames = 50;

    const ComputerLevel Rule = ComputerLevel.Standard;
    const ComputerLevel Expert = ComputerLevel.Expert;

    /// <summary>The tables every deal is played at: all rule seats, one expert in each chair, three expert computer seats.</summary>
    static readonly Lineup[] tables =
    {
        new(Rule, Rule, Rule, Rule),
        new(Expert, Rule, Rule, Rule),
        new(Rule, Expert, Rule, Rule),
        new(Rule, Rule, Expert, Rule),
        new(Rule, Rule, Rule, Expert),
        new(Rule, Expert, Expert, Expert),
    };

    const int AllRule = 0, ThreeExperts = 5;
    static readonly string[] chairs = { "South", "East", "North", "West" };

    public sealed record Result(int Games, ulong First, GameRules Rules, int[][] Points, List<double> CardTimes, List<double> PassTimes, double Seconds);

    public static Result Run(int games, ulong first, GameRules rules, float frameTime, bool check, Action<string>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var points = new int[tables.Length][];
        for (int t = 0; t < tables.Length; t++)
            points[t] = new int[games * 4];
        var cardTimes = new List<double>();
        var passTimes = new List<double>();
        int done = 0;

        void Deal(int i, bool timed)
        {
            for (int t = 0; t < tables.Length; t++)
            {
                var game = new SimGame(i + 1, first + (ulong)i, rules, frameTime, check, tables[t], handLimit: 1);
                game.Play();
                Array.Copy(game.Hands[0].Points, 0, points[t], i * 4, 4);
                if (!timed)
                    continue;
                foreach (var (ms, pass, _) in game.Decisions)
                    (pass ? passTimes : cardTimes).Add(ms);
            }
            int n = Interlocked.Increment(ref done);
            if (progress != null && (n % 100 == 0 || n == games))
                progress(string.Create(CultureInfo.InvariantCulture, $"compare: {n}/{games} games, {clock.Elapsed.TotalSeconds:0} s"));
        }

        int timedGames = Math.Min(games, TimedGames);
        for (int i = 0; i < timedGames; i++)
            Deal(i, timed: true);
        Background.For(games - timedGames, j => Deal(timedGames + j, timed: false));
        return new Result(games, first, rules, points, cardTimes, passTimes, clock.Elapsed.TotalSeconds);
    }

    /// <summary>The table of means, their 95% intervals and the ratios, and the decision times.</summary>
    public static string Report(Result r)
    {
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"Expert seats against rule seats: the first hand of {r.Games} games, seeds {r.First} to {r.First + (ulong)r.Games - 1}, {r.Rules}\n");
        b.Append("points a hand, mean [95% interval]; expert / rule compares the same chair on the same deals\n\n");
        b.Append(CultureInfo.InvariantCulture, $"{"",-38}{"hands",6}  {"rule seat",-22}{"expert seat",-22}{"expert / rule"}\n");
        for (int seat = 0; seat < 4; seat++)
            Row(b, seat == 0 ? "one expert among rule seats: South" : "                             " + chairs[seat], r, seat + 1, new[] { seat });
        Row(b, "  all four chairs", r, -1, new[] { 0, 1, 2, 3 });
        Row(b, "three expert seats, rule South: experts", r, ThreeExperts, new[] { 1, 2, 3 });
        Row(b, "  the rule South among them", r, ThreeExperts, new[] { 0 });
        b.Append('\n');
        b.Append(CultureInfo.InvariantCulture, $"decision times on one thread, the first {Math.Min(r.Games, TimedGames)} games' experts:\n");
        Times(b, "cards", r.CardTimes);
        Times(b, "passes", r.PassTimes);
        Times(b, "all", r.CardTimes.Concat(r.PassTimes).ToList());
        b.Append(CultureInfo.InvariantCulture, $"{r.Seconds:0} s in all\n");
        return b.ToString();
    }

    /// <summary>One line: the chairs' points at the all-rule table against the same chairs at the table given (-1: each chair's own single-expert table).</summary>
    static void Row(StringBuilder b, string name, Result r, int table, int[] seats)
    {
        var rule = new List<double>();
        var expert = new List<double>();
        for (int i = 0; i < r.Games; i++)
            foreach (int seat in seats)
            {
                rule.Add(r.Points[AllRule][i * 4 + seat]);
                expert.Add(r.Points[table < 0 ? seat + 1 : table][i * 4 + seat]);
            }
        var (ratio, low, high) = PairedStats.Ratio(expert, rule);
        b.Append(CultureInfo.InvariantCulture, $"{name,-38}{rule.Count,6}  {Mean(rule),-22}{Mean(expert),-22}{ratio:0.000} [{low:0.000}, {high:0.000}]\n");
    }

    static string Mean(List<double> x)
    {
        var (mean, low, high) = PairedStats.Mean(x);
        return string.Create(CultureInfo.InvariantCulture, $"{mean:0.00} [{low:0.00}, {high:0.00}]");
    }

    static void Times(StringBuilder b, string what, List<double> ms)
    {
        if (ms.Count == 0)
            return;
        var sorted = ms.OrderBy(x => x).ToList();
        double At(double q) => sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
        b.Append(CultureInfo.InvariantCulture, $"  {what,-7}{sorted.Count,6} decisions  median {At(0.5):0.0} ms  p99 {At(0.99):0.0} ms  max {sorted[^1]:0.0} ms\n");
    }
}
