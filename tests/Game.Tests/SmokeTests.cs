/*
 * Plays one whole game with RandomSouth acting before each frame, and checks that it reaches the
 * end panel with the ending score met.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;

namespace Quorix.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void A_whole_game_plays_out_with_a_random_south()
    {
        var f = new GameFixture(seed: 7);
        var south = new RandomSouth(f.Game, 7);
        int frames = 0;
        // The frame limit turns a game that hangs into a failed assertion.
        while (f.Table.Stage != TableState.GameOver && frames < 200000)
        {
            south.Act();
            f.Step();
            frames++;
        }
        Assert.True(f.View.endGamePanel.ActiveSelf, "the game did not end");
        Assert.True(f.Table.Record.Highest >= f.Table.Record.EndingScore);
    }
}
