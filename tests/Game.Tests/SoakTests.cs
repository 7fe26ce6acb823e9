using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>
/// Whole games under every table, hand, time and log check after every frame, with the rule
/// variants, ending scores and frame times cycling by seed, and pauses and settings changes thrown
/// in. The same harness runs many more games outside the test run: `dotnet run --project tools/Sim
/// -c Release -- --soak 100000`.
/// </summary>
[Trait("Length", "Long")]
public class SoakTests
{
    [Fact]
    public void Two_thousand_games_with_pauses_and_settings_changes_keep_every_rule()
    {
        var result = Soak.Run(2000, first: 1);

        Assert.True(result.Failures.Count == 0,
            $"{result.Failures.Count} of {result.Games} games broke a rule; replay one with `dotnet run --project tools/Sim -c Release -- --soak 1 --seed S`:\n"
            + string.Join("\n", result.Failures.Take(10)));
        // The disturbances must have happened for the games to have been disturbed.
        Assert.True(result.Hands >= result.Games, $"{result.Hands} hands in {result.Games} games");
        Assert.True(result.Pauses > result.Games && result.SettingsChanged > result.Games,
            $"{result.Pauses} pauses and {result.SettingsChanged} settings changes in {result.Games} games");
    }
}
