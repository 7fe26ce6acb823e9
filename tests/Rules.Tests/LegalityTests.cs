namespace Quorix.Rules.Tests;

/// <summary>Which of South's cards the rules let it play, from the hand as it is now.</summary>
public class LegalityTests
{
    // The trick lists the cards already down, leader first; an empty trick means South leads.
    [Theory]
    [InlineData(true, "Q♠ 10♦ 2♥ 5♣", "", "Q♠ 10♦ 2♥ 5♣")] // the leader plays anything, hearts and Quorix cards included
    [InlineData(true, "5♣ K♣ 2♥ Q♠", "E:9♣", "5♣ K♣")] // follow suit, even holding the queen
    [InlineData(false, "2♥ 9♥ 10♦", "N:A♥", "2♥ 9♥")] // with the forced rule off too
    [InlineData(true, "10♦ J♦ 4♣", "W:Q♦", "10♦")] // a higher diamond is down: the ten must go
    [InlineData(false, "10♦ J♦ 4♣", "W:Q♦", "10♦ J♦")]
    [InlineData(true, "10♦ J♦ 4♣", "W:9♦", "10♦ J♦")] // nothing above the ten yet
    [InlineData(true, "4♦ Q♠", "W:Q♦", "4♦")] // the queen is only forced out when void
    [InlineData(true, "Q♠ 3♠ 5♥", "N:K♠ W:4♠", "Q♠")] // a higher spade is down: the queen must go
    [InlineData(true, "Q♠ 3♠ 5♥", "N:J♠ W:4♠", "Q♠ 3♠")]
    [InlineData(false, "Q♠ 3♠ 5♥", "N:K♠ W:4♠", "Q♠ 3♠")]
    [InlineData(true, "10♦ J♦", "W:5♦ S:A♦", "10♦ J♦")] // South's own table place never counts
    [InlineData(true, "Q♠ 10♦ 4♦ 7♥", "E:9♣", "Q♠ 10♦")] // void: either Quorix card
    [InlineData(true, "Q♠ 4♦ 7♥", "E:9♣", "Q♠")]
    [InlineData(true, "10♦ 4♠ 7♥", "E:9♣", "10♦")]
    [InlineData(true, "4♦ 4♠ 7♥", "E:9♣", "4♦ 4♠ 7♥")] // void with neither: anything
    [InlineData(false, "Q♠ 10♦ 4♦ 7♥", "E:9♣", "Q♠ 10♦ 4♦ 7♥")]
    public void South_may_play_exactly_these_cards(bool forced, string hand, string trick, string playable)
    {
        var plays = CardNames.Plays(trick);
        var table = CardNames.Table(trick);
        var led = plays.Length > 0 ? table[plays[0].Seat].Suit : Suit.None;
        var cards = CardNames.Set(hand);
        var allowed = PlayRule.Allowed(cards, table, Seat.South, led, forced);
        Assert.Equal(playable, CardNames.Names(CardNames.Cards(hand).Where(allowed.Contains)));
        // Each card the rule refuses, it refuses with a reason.
        foreach (var c in CardNames.Cards(hand))
            Assert.Equal(allowed.Contains(c), PlayRule.Why(c, cards, table, Seat.South, led, forced).IsNone);
    }
}
