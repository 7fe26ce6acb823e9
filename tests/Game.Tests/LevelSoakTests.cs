using System.Collections.Concurrent;
using Quorix.Game.Computers;
using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>
/// Games with all four levels at the table at once, each level going round the chairs with the
/// seed and the rule variants cycling, under every table and hand check after every frame: every
/// card each level plays must follow suit and give up a Quorix card when its seat's rules require
/// it, and every pass must hand on three of its own cards.
/// </summary>
[Trait("Length", "Long")]
public class LevelSoakTests
{
    const int GAMES = 48;

    static readonly ComputerLevel[] levels = { ComputerLevel.Beginner, ComputerLevel.Standard, ComputerLevel.Expert, ComputerLevel.Master };

    static Lineup Round(int turn) => new(levels[turn % 4], levels[(turn + 1) % 4], levels[(turn + 2) % 4], levels[(turn + 3) % 4]);

    [Fact]
    public void Every_level_keeps_every_rule_at_every_decision()
    {
        var failures = new ConcurrentQueue<string>();
        var decided = new int[levels.Length];
        Background.For(GAMES, i =>
        {
            ulong seed = 100 + (ulong)i;
            try
            {
                var game = new SimGame(i + 1, seed, GameRules.ForSeed(seed), 0.25f, check: true, Round(i), handLimit: 2);
                game.Play();
                foreach (var (_, _, level) in game.Decisions)
                    Interlocked.Increment(ref decided[Array.IndexOf(levels, level)]);
            }
            catch (Exception e)
            {
                failures.Enqueue($"seed {seed}, {Round(i)}: {(e is InvariantBroken ? e.Message : e.ToString())}");
            }
        });

        Assert.True(failures.IsEmpty, $"{failures.Count} of {GAMES} games broke a rule:\n" + string.Join("\n", failures.Take(10)));
        // Each thinking seat decides its pass and every card of its hand, 14 a hand, two hands a game.
        foreach (int level in new[] { 0, 2, 3 })
            Assert.True(decided[level] >= GAMES * 2 * 14, $"only {decided[level]} {levels[level]} decisions in {GAMES} games");
    }
}
