using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>
/// The whole app from the menu under random pointer presses, drags, releases, keys and canvas
/// resizes, with every check after every frame: no exception, the card rules whenever a game is
/// on, game time frozen exactly while paused or over, and no unexpected log line.
/// </summary>
[Trait("Length", "Long")]
public class MonkeyTests
{
    [Fact]
    public void A_thousand_sessions_of_five_thousand_random_inputs_break_nothing_and_reach_every_panel()
    {
        var result = Monkey.Run(1000, first: 1, events: Monkey.EVENTS);

        Assert.True(result.Failures.Count == 0,
            $"{result.Failures.Count} of {result.Sessions} sessions failed; replay one with `dotnet run --project tools/Sim -c Release -- --monkey 1 --seed S`:\n"
            + string.Join("\n", result.Failures.Take(5)));
        // A monkey that stops getting anywhere tests nothing: every place is reached by some session.
        foreach (var place in Enum.GetValues<Reached>())
            if (place != Reached.None)
                Assert.True(result.SessionsReaching.ContainsKey(place), $"no session reached {place}");
        Assert.True(result.Hands > result.Sessions / 2, $"{result.Hands} hands played in {result.Sessions} sessions");
    }
}
