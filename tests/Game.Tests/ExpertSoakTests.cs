using System.Collections.Concurrent;
using Quorix.Game.Computers;
using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>
/// Whole games with an expert seat, its chair going round the table with the seed and the rule
/// variants cycling, under every table and hand check after every frame: each card an expert plays
/// must follow suit and give up a Quorix card when the computer seats' rules require it, and each
/// pass must hand on three of its cards.
/// </summary>
[Trait("Length", "Long")]
public class ExpertSoakTests
{
    const int GAMES = 200;

    const ComputerLevel Rule = ComputerLevel.Standard;
    const ComputerLevel Expert = ComputerLevel.Expert;

    static Lineup ExpertIn(int chair) => chair switch
    {
        0 => new Lineup(Expert, Rule, Rule, Rule),
        1 => new Lineup(null, Expert, Rule, Rule),
        2 => new Lineup(null, Rule, Expert, Rule),
        _ => new Lineup(Rule, Rule, Rule, Expert),
    };

    [Fact]
    public void Two_hundred_games_with_an_expert_seat_keep_every_rule()
    {
        var failures = new ConcurrentQueue<string>();
        int decisions = 0;
        Background.For(GAMES, i =>
        {
            ulong seed = 1 + (ulong)i;
            try
            {
                var game = new SimGame(i + 1, seed, GameRules.ForSeed(seed) with { Score = 51 }, 0.25f, check: true, ExpertIn(i % 4));
                game.Play();
                Interlocked.Add(ref decisions, game.Decisions.Count);
            }
            catch (Exception e)
            {
                failures.Enqueue($"seed {seed}, expert in chair {i % 4}: {(e is InvariantBroken ? e.Message : e.ToString())}");
            }
        });

        Assert.True(failures.IsEmpty, $"{failures.Count} of {GAMES} games broke a rule:\n" + string.Join("\n", failures.Take(10)));
        // An expert decides every card and the pass of its seat, 14 a hand; a game to 51 lasts two hands at least.
        Assert.True(decisions >= GAMES * 2 * 14, $"only {decisions} expert decisions in {GAMES} games");
    }
}
