using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quorix.Sim;

/// <summary>
/// Many whole games side by side, one headless host per game on a background thread, each under every
/// check with the rule variant, ending score and frame time its seed picks, and pauses and settings
/// changes thrown in. Game i has seed first + i, so `--soak 1 --seed S` replays a failed game alone.
/// </summary>
public static class Soak
{
    /// <summary>10, 4 and 2 frames a second: coarse for speed, and a slow machine's pace is a case of its own.</summary>
    static readonly float[] frameTimes = { 0.1f, 0.25f, 0.5f };

    /// <summary>The frame time of the game with this seed; the rule variants cycle first.</summary>
    public static float FrameTimeFor(ulong seed) => frameTimes[(int)(seed / 12 % 3)];

    public sealed record Result(int Games, int Hands, long Frames, int Pauses, int SettingsChanged, IReadOnlyList<string> Failures, double Seconds);

    public static Result Run(int games, ulong first, Action<string>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        var failures = new ConcurrentQueue<string>();
        int hands = 0, pauses = 0, settings = 0, done = 0;
        long frames = 0;
        Background.For(games, i =>
        {
            ulong seed = first + (ulong)i;
            try
            {
                float frameTime = FrameTimeFor(seed);
                var game = new SimGame(i + 1, seed, GameRules.ForSeed(seed), frameTime, check: true);
                var disturber = new Disturber(game.Host, game.Game, frameTime, unchecked((int)seed ^ 0x5eed));
                game.BeforeFrame = disturber.BeforeFrame;
                game.Play();
                Interlocked.Add(ref hands, game.Hands.Count);
                Interlocked.Add(ref frames, game.Frames);
                Interlocked.Add(ref pauses, disturber.Pauses);
                Interlocked.Add(ref settings, disturber.SettingsChanged);
            }
            catch (Exception e)
            {
                failures.Enqueue($"seed {seed}: {(e is InvariantBroken ? e.Message : e.ToString())}");
            }
            int n = Interlocked.Increment(ref done);
            if (progress != null && (n % 1000 == 0 || n == games))
                progress(string.Create(CultureInfo.InvariantCulture,
                    $"soak: {n}/{games} games, {Volatile.Read(ref hands)} hands, {failures.Count} failed, {clock.Elapsed.TotalSeconds:0.0} s"));
        });
        var sorted = failures.ToList();
        sorted.Sort(StringComparer.Ordinal);
        return new Result(games, hands, frames, pauses, settings, sorted, clock.Elapsed.TotalSeconds);
    }
}
