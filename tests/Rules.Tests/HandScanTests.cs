namespace Quorix.Rules.Tests;

public class HandScanTests
{
    [Theory]
    [InlineData("10♦ 5♣", true, false, true)] // no spade; the ten is found whatever suit is asked
    [InlineData("Q♠ 5♣", false, true, false)]
    [InlineData("", true, false, false)]
    public void The_hand_scan_answers_for_the_suit_and_finds_both_Quorix_cards(string hand, bool ranOut, bool queen, bool ten) =>
        Assert.Equal(new HandScan(ranOut, queen, ten), HandScan.Of(CardNames.Slots(hand), Suit.Spades));
}
