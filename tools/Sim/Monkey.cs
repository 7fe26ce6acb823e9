/*
 * Runs random-input sessions in parallel and merges their counts into one Result. Each worker owns
 * its session; only the tallies are shared, so they go through Interlocked and concurrent
 * collections. The totals are read after Background.For, which must not return before the last
 * session ends.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quorix.Sim;

/// <summary>
/// Many monkey sessions side by side, one headless host per session on a background thread. Session i
/// has seed first + i; every fourth runs with the advert network online, so that adverts show.
/// </summary>
public static class Monkey
{
    public const int EVENTS = 5000;

    public sealed record Result(int Sessions, long Frames, int Hands, IReadOnlyDictionary<Reached, int> SessionsReaching, IReadOnlyList<string> Failures, double Seconds);

    /// <summary>
    /// Depends on the seed alone, not the session's index, so rerunning one seed gives the same
    /// advert setting: from first = 1, seeds 3, 7 and 11 are online.
    /// </summary>
    public static bool Online(ulong seed) => seed % 4 == 3;

    public static Result Run(int sessions, ulong first, int events = EVENTS, Action<string>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var failures = new ConcurrentQueue<string>();
        var reaching = new ConcurrentDictionary<Reached, int>();
        int hands = 0, done = 0;
        long frames = 0;
        Background.For(sessions, i =>
        {
            ulong seed = first + (ulong)i;
            var session = new MonkeySession(seed, Online(seed));
            try
            {
                session.Run(events);
            }
            catch (InvariantBroken e)
            {
                failures.Enqueue(e.Message);
            }
            // Also reached after a broken invariant, so a failed session still counts the frames
            // and hands it got through.
            Interlocked.Add(ref frames, session.Frames);
            Interlocked.Add(ref hands, session.HandsPlayed);
            // None is skipped because HasFlag is true for a zero flag. A session adds at most one
            // per place.
            foreach (var place in Enum.GetValues<Reached>())
                if (place != Reached.None && session.Reached.HasFlag(place))
                    reaching.AddOrUpdate(place, 1, static (_, n) => n + 1);
            int n = Interlocked.Increment(ref done);
            if (progress != null && (n % 100 == 0 || n == sessions))
                progress(string.Create(CultureInfo.InvariantCulture,
                    $"monkey: {n}/{sessions} sessions, {Interlocked.Read(ref frames)} frames, {failures.Count} failed, {clock.Elapsed.TotalSeconds:0.0} s"));
        });
        // Sessions finish in varying order; sorting makes the list repeatable.
        var sorted = failures.ToList();
        sorted.Sort(StringComparer.Ordinal);
        return new Result(sessions, frames, hands, reaching, sorted, clock.Elapsed.TotalSeconds);
    }
}
