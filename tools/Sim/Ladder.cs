using System.Diagnostics;
using System.Globalization;
using System.Text;
using Quorix.Game.Computers;
using Quorix.Platform.Headless;
using Quorix.Rules;

namespace Quorix.Sim;

/// <summary>
/// The four levels measured against each other on the same deals: the first hand of each of N
/// games (seeds S, S + 1, ...), played by the table's director with no view (<see cref="TableHand"/>). Each rung
/// seats one player of a level in each chair in turn among three of another and sets it against the
/// player of that other level who held the same cards in the same chair at a table of four of them;
/// the four chairs are counted together. The first games run one after another on this thread and
/// every thinking seat's decisions are timed, level by level; the rest run in parallel.
/// </summary>
public static class Ladder
{
    public const int TimedGames = 10;

    // Looked up once: every game's host is made on it.
    static readonly string AssetsRoot = HeadlessHost.FindAssetsRoot();

    const ComputerLevel Beginner = ComputerLevel.Beginner, Rule = ComputerLevel.Standard, Expert = ComputerLevel.Expert, Master = ComputerLevel.Master;

    /// <summary>A rung: a player of one level among three of another, and what the issue asks of the ratio.</summary>
    sealed record Rung(ComputerLevel One, ComputerLevel Others, string Goal);

    static readonly Rung[] rungs =
    {
        new(Beginner, Rule, "1.3 to 2"),
        new(Expert, Rule, "about 0.50"),
        new(Master, Rule, "at most 0.40"),
        new(Rule, Beginner, "below 1"),
        new(Master, Expert, "at most 0.85"),
    };

    static readonly ComputerLevel[] levels = { Beginner, Rule, Expert, Master };

    /// <summary>Every table a deal is played at: four of a level for each level a rung sits among, and each rung's one in each chair.</summary>
    static readonly List<Lineup> tables = Tables();

    static List<Lineup> Tables()
    {
        var list = new List<Lineup>();
        foreach (var rung in rungs)
        {
            if (!list.Contains(Lineup.All(rung.Others)))
                list.Add(Lineup.All(rung.Others));
            for (int s = 0; s < Seats.Count; s++)
                list.Add(Lineup.OneAmong(rung.One, (Seat)s, rung.Others));
        }
        return list;
    }

    public sealed record Result(int Games, ulong First, GameRules Rules, int[][] Points, List<double>[] Times, double Seconds);

    public static Result Run(int games, ulong first, GameRules rules, Action<string>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var points = new int[tables.Count][];
        for (int t = 0; t < tables.Count; t++)
            points[t] = new int[games * Seats.Count];
        var times = new List<double>[levels.Length * 2];
        for (int i = 0; i < times.Length; i++)
            times[i] = new List<double>();
        int done = 0;

        void Deal(int i, bool timed)
        {
            Action<ComputerLevel, bool, TimeSpan>? decided = timed ? (level, pass, took) => times[Place(level) * 2 + (pass ? 1 : 0)].Add(took.TotalMilliseconds) : null;
            var host = new HeadlessHost(assetsRoot: AssetsRoot);
            for (int t = 0; t < tables.Count; t++)
            {
                var game = TableHand.Play(host, first + (ulong)i, rules, tables[t], decided);
                for (int s = 0; s < Seats.Count; s++)
                    points[t][i * Seats.Count + s] = game.HandPoints[(Seat)s];
            }
            int n = Interlocked.Increment(ref done);
            if (progress != null && (n % 50 == 0 || n == games))
                progress(string.Create(CultureInfo.InvariantCulture, $"ladder: {n}/{games} games, {clock.Elapsed.TotalSeconds:0} s"));
        }

        int timedGames = Math.Min(games, TimedGames);
        for (int i = 0; i < timedGames; i++)
            Deal(i, timed: true);
        Background.For(games - timedGames, j => Deal(timedGames + j, timed: false));
        return new Result(games, first, rules, points, times, clock.Elapsed.TotalSeconds);
    }

    static int Place(ComputerLevel level) => Array.IndexOf(levels, level);

    static string Name(ComputerLevel level) => level == Rule ? "rule" : level.ToString().ToLowerInvariant();

    /// <summary>The table of ratios with their 95% intervals, and each level's decision times.</summary>
    public static string Report(Result r)
    {
        var b = new StringBuilder();
        b.Append(CultureInfo.InvariantCulture, $"The levels on the first hand of {r.Games} games, seeds {r.First} to {r.First + (ulong)r.Games - 1}, {r.Rules}\n");
        b.Append("points a hand, mean [95% interval], the four chairs together; the ratio sets the one against the player who held its cards at a table of four of the others\n\n");
        b.Append(CultureInfo.InvariantCulture, $"{"one among three",-24}{"hands",6}  {"the others' level",-22}{"the one",-22}{"one / other",-24}{"asked"}\n");
        foreach (var rung in rungs)
        {
            var one = new List<double>();
            var other = new List<double>();
            int all = tables.IndexOf(Lineup.All(rung.Others));
            for (int s = 0; s < Seats.Count; s++)
            {
                int t = tables.IndexOf(Lineup.OneAmong(rung.One, (Seat)s, rung.Others));
                for (int i = 0; i < r.Games; i++)
                {
                    one.Add(r.Points[t][i * Seats.Count + s]);
                    other.Add(r.Points[all][i * Seats.Count + s]);
                }
            }
            var (ratio, low, high) = PairedStats.Ratio(one, other);
            string name = $"{Name(rung.One)} among {Name(rung.Others)}";
            b.Append(CultureInfo.InvariantCulture, $"{name,-24}{one.Count,6}  {Mean(other),-22}{Mean(one),-22}{$"{ratio:0.000} [{low:0.000}, {high:0.000}]",-24}{rung.Goal}\n");
        }
        b.Append('\n');
        b.Append(CultureInfo.InvariantCulture, $"decision times on one thread, the first {Math.Min(r.Games, TimedGames)} games, milliseconds:\n");
        b.Append(CultureInfo.InvariantCulture, $"  {"level",-10}{"cards",8}{"median",9}{"p99",9}{"max",9}{"passes",9}{"median",9}{"p99",9}{"max",9}\n");
        foreach (var level in levels)
        {
            if (level == Rule)
                continue;
            b.Append(CultureInfo.InvariantCulture, $"  {Name(level),-10}");
            Times(b, r.Times[Place(level) * 2]);
            Times(b, r.Times[Place(level) * 2 + 1]);
            b.Append('\n');
        }
        b.Append(CultureInfo.InvariantCulture, $"{r.Seconds:0} s in all\n");
        return b.ToString();
    }

    static string Mean(List<double> x)
    {
        var (mean, low, high) = PairedStats.Mean(x);
        return string.Create(CultureInfo.InvariantCulture, $"{mean:0.00} [{low:0.00}, {high:0.00}]");
    }

    static void Times(StringBuilder b, List<double> ms)
    {
        var sorted = ms.OrderBy(x => x).ToList();
        double At(double q) => sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
        b.Append(CultureInfo.InvariantCulture, $"{sorted.Count,8}{At(0.5),9:0.0}{At(0.99),9:0.0}{(sorted.Count == 0 ? 0 : sorted[^1]),9:0.0}");
    }
}
