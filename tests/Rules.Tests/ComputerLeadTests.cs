namespace Quorix.Rules.Tests;

/// <summary>The card a computer seat leads, from its hand and the completed tricks of the hand.</summary>
public class ComputerLeadTests
{
    const string EightSpades = "2♠ 3♠ 4♠ 7♠ 8♠ 9♠ 10♠ J♠";
    const string DiamondsButNineJackQueen = "2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ K♦ A♦";

    [Theory]
    // 11 spades accounted for, king and ace both in other hands: the queen goes.
    [InlineData("Q♠ 5♠ 6♠ 4♣ 7♥", EightSpades, "Q♠")]
    [InlineData("Q♠ 5♠ 6♠ 4♣ 7♥", "2♠ 3♠ 4♠ 7♠ 8♠ 9♠ 10♠", "7♥")]
    // Holding the jack and queen of diamonds the ten is not led (it is when following).
    [InlineData("10♦ J♦ Q♦", DiamondsButNineJackQueen, "J♦")]
    // 12 diamonds accounted for, no honour in hand and the jack still out: the ten goes.
    [InlineData("10♦ 9♦", "2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ Q♦ K♦ A♦", "10♦")]
    [InlineData("3♠ J♠ 4♥", "", "J♠")] // highest spade below the queen while it is out
    [InlineData("3♠ J♠ 4♥", "Q♠", "4♥")]
    [InlineData("2♦ 9♦ 4♥", "", "9♦")] // highest diamond below the ten while it is out
    [InlineData("4♣ K♣ 3♥ 5♥ 7♥", "", "K♣")] // fewer clubs than hearts: the highest club
    [InlineData("4♣ K♣ 3♥ 5♥ 7♥", "2♣ 3♣ 5♣ 6♣ 7♣", "4♣")] // five clubs gone: stay below the ten
    // Clubs are wanted but there are none; with the queen the hearts rule is skipped and the probe
    // leads the lowest heart that an outstanding heart beats. Without the queen, the highest heart.
    [InlineData("Q♠ A♦ 3♥ 8♥", "", "3♥")]
    [InlineData("A♦ 3♥ 8♥", "", "8♥")]
    [InlineData("Q♠ 3♠ K♦ 5♥ 7♥ 9♥", "", "3♠")] // more spades than diamonds: the spade probe
    [InlineData("Q♠ A♠", "", "A♠")] // the probe never leads a penalty card
    [InlineData("10♦ A♦", "", "A♦")]
    [InlineData("Q♠ 10♦", "", "10♦")] // nothing else to lead: the first of the two
    public void A_computer_seat_leads(string hand, string gone, string expected)
    {
        var s = new Situation(Seat.East, hand, gone: gone);
        Assert.Equal(expected, ComputerPlay.Choose(s.View).ToString());
    }
}
