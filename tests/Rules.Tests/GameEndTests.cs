/*
 * The end of the game and its winners are worked out from the four scores alone: reaching the
 * ending score ends it, and the lowest score wins.
 */
namespace Quorix.Rules.Tests;

public class GameEndTests
{
    // Scores South, East, North, West after a hand, against an ending score of 51.
    [Theory]
    [InlineData(50, 20, 10, 5, false, 50)]
    [InlineData(51, 20, 10, 5, true, 51)]
    [InlineData(20, 51, 5, 51, true, 51)]
    [InlineData(5, 10, 50, 20, false, 50)]
    public void The_game_ends_once_a_seat_reaches_the_ending_score(int s, int e, int n, int w, bool ends, int max)
    {
        var scores = new SeatScores { South = s, East = e, North = n, West = w };
        Assert.Equal(max, scores.Highest);
        Assert.Equal(ends, GameEnd.Reached(scores.Highest, 51));
        Assert.Equal(5, scores.Lowest);
        int[] points = { s, e, n, w };
        // Wins is asked in the unfinished rows too, since it looks only at the points.
        Assert.True(GameEnd.Wins(points, Seat.South) == (s == 5) && GameEnd.Wins(points, Seat.West) == (w == 5));
    }
}
