namespace Quorix.Rules.Tests;

/// <summary>The card a computer seat plays to a trick someone else led.</summary>
public class ComputerFollowTests
{
    // East plays after South and before North; in "N:… W:… S:…" it plays last.
    [Theory]
    // Void: a penalty card goes first, the queen when spades are at least as long as diamonds.
    [InlineData("Q♠ 3♠ 4♠ 10♦ 2♦ 3♦ 4♦ 2♥", "S:5♣", "", "10♦")]
    [InlineData("Q♠ 3♠ 4♠ 5♠ 10♦ 2♦ 3♦ 4♦", "S:5♣", "", "Q♠")]
    [InlineData("10♦ 3♠ 2♥", "S:5♣", "", "10♦")]
    [InlineData("Q♠ 4♦ 2♥", "S:5♣", "", "Q♠")]
    [InlineData("K♠ 4♦ A♥", "S:5♣", "", "K♠")] // no penalty card: shed a spade honour while the queen is out
    [InlineData("A♦ 4♦ 3♥", "S:5♣", "", "A♦")] // or a diamond honour while the ten is out
    // Last, in a spade trick with no penalty card down and the queen out: win it high.
    [InlineData("3♠ 8♠ K♠", "N:5♠ W:9♠ S:2♠", "", "K♠")]
    [InlineData("3♠ 8♠ K♠", "N:5♠ W:Q♠ S:2♠", "", "8♠")]
    [InlineData("K♠ 7♠", "N:5♠ W:10♦ S:2♠", "", "7♠")] // last, but a penalty card is down: stay below the queen
    [InlineData("K♦ 7♦", "N:5♦ W:Q♠ S:2♦", "", "7♦")]
    [InlineData("K♠ J♠ 3♠", "S:5♠", "", "J♠")] // the queen out: the highest spade below it
    [InlineData("K♠ 5♠", "S:A♠", "", "K♠")] // but under the ace the king is safe
    [InlineData("K♦ 5♦", "S:A♦", "", "K♦")]
    [InlineData("9♦ 3♦", "S:5♦", "", "9♦")] // the ten out: the highest diamond below it
    [InlineData("10♦ 4♦", "S:J♦", "", "10♦")] // a higher diamond is down: drop the ten on it
    [InlineData("10♦ J♦ K♦", "S:5♦", "", "J♦")] // nothing lower than the ten: the lowest honour above it
    [InlineData("Q♠ K♠", "S:5♠", "", "K♠")]
    // 12 diamonds accounted for, the own jack and queen the only honours out, North still to play.
    [InlineData("10♦ J♦ Q♦", "S:9♦", "2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ K♦ A♦", "10♦")]
    // Clubs: the highest club under the table's best; else the highest if last, the lowest if not.
    [InlineData("5♣ J♣ 2♥", "S:9♣", "", "5♣")]
    [InlineData("J♣ Q♣ 2♥", "N:9♣ W:3♣ S:4♣", "", "Q♣")]
    [InlineData("J♣ Q♣ 2♥", "S:9♣", "", "J♣")]
    public void A_computer_seat_follows(string hand, string trick, string gone, string expected)
    {
        var s = new Situation(Seat.East, hand, trick, gone);
        Assert.Equal(expected, ComputerPlay.Choose(s.View).ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_queen_goes_on_a_higher_spade_whatever_the_forced_setting(bool forced)
    {
        var s = new Situation(Seat.East, "Q♠ 3♠ 5♥", "S:K♠") { Options = new(Ta2ree3: true, ForcedQuorix: forced) };
        Assert.Equal("Q♠", ComputerPlay.Choose(s.View).ToString());
    }
}
