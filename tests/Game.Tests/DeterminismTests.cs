using System.Collections.Concurrent;
using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>A seed replays the same game, hand for hand, whatever other random sources do meanwhile.</summary>
public class DeterminismTests
{
    const int SEEDS = 1000;

    /// <summary>Two frames a second: the hands do not depend on the frame time, and the run is short.</summary>
    const float FRAME_TIME = 0.5f;

    static List<string> HandLog(ulong seed, bool noisy)
    {
        var game = new SimGame(1, seed, GameRules.ForSeed(seed) with { Score = 51 }, FRAME_TIME, check: false);
        if (noisy)
            game.BeforeFrame = new Noise(game.Game, unchecked((int)seed)).BeforeFrame;
        game.Play();
        return game.Hands.ConvertAll(h => h.ToJson());
    }

    [Fact]
    public void A_thousand_seeds_give_the_same_hands_again_with_unrelated_random_draws_between_frames()
    {
        var broken = new ConcurrentQueue<string>();
        Background.For(SEEDS, i =>
        {
            ulong seed = (ulong)i + 1;
            var plain = HandLog(seed, noisy: false);
            var noisy = HandLog(seed, noisy: true);
            int same = 0;
            while (same < plain.Count && same < noisy.Count && plain[same] == noisy[same])
                same++;
            if (plain.Count == 0)
                broken.Enqueue($"seed {seed}: no hand was played");
            else if (same < plain.Count || same < noisy.Count)
                broken.Enqueue($"seed {seed}, hand {same + 1}:\n  plain {(same < plain.Count ? plain[same] : "(none)")}\n  noisy {(same < noisy.Count ? noisy[same] : "(none)")}");
        });

        Assert.True(broken.IsEmpty, $"{broken.Count} of {SEEDS} seeds did not replay:\n" + string.Join("\n", broken.Take(5)));
    }
}
