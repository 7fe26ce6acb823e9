namespace Quorix.Game.Tests;

/// <summary>What a computer seat reads off the table: its hand, the trick so far, the cards still out.</summary>
public class AiKnowledgeTests
{
    // East's neighbours: South plays before it (left), West sits opposite, North plays after it (right).
    [Theory]
    [InlineData("E", "Q♠", true)]
    [InlineData("N", "Q♠", false)] // in another hand, though still not played
    [InlineData("table", "Q♠", false)]
    [InlineData("gone", "Q♠", false)]
    public void A_seat_finds_a_card_only_in_its_own_hand(string where, string card, bool found)
    {
        var f = new AiFixture();
        f.Hold("E", where == "E" ? "3♠ 7♥ " + card : "3♠ 7♥");
        switch (where)
        {
            case "table": f.Turn("E", "S:" + card); break;
            case "gone": f.Gone(card); break;
            case "N": f.Hold("N", card); break;
        }
        var c = f.Card(card);
        Assert.Equal(found ? c : null, f.Ai("E").GetCardFromHand(c.CardSuit, c.CardNumber));
    }

    [Theory]
    [InlineData("S:K♠ W:4♠", Constants.Cards.SPADES, 13)]
    [InlineData("W:4♠ N:9♠", Constants.Cards.SPADES, 9)]
    [InlineData("S:K♦", Constants.Cards.SPADES, 0)]
    [InlineData("S:3♠ E:A♠", Constants.Cards.SPADES, 3)] // East's own card never counts
    public void The_best_card_on_the_table_in_a_suit(string table, int suit, int best)
    {
        var f = new AiFixture();
        f.Turn("E", table);
        Assert.Equal(best, f.Ai("E").MaximumValueOnTable(suit));
    }

    [Theory]
    [InlineData("S:Q♠", Constants.Cards.SPADES, false)]
    [InlineData("S:2♠ N:K♠", Constants.Cards.SPADES, true)]
    [InlineData("W:A♠", Constants.Cards.SPADES, true)]
    [InlineData("S:9♦ W:10♦", Constants.Cards.DIAMONDS, false)]
    [InlineData("N:J♦", Constants.Cards.DIAMONDS, true)]
    [InlineData("S:A♥", Constants.Cards.HEARTS, false)]
    [InlineData("S:A♣", Constants.Cards.CLUBS, false)]
    [InlineData("S:2♠ E:A♠", Constants.Cards.SPADES, false)] // East's own card never counts
    public void Whether_a_card_above_the_penalty_card_lies_on_the_table(string table, int suit, bool above)
    {
        var f = new AiFixture();
        f.Turn("E", table);
        Assert.Equal(above, f.Ai("E").AboveQuorix(suit));
    }

    // The king and the ace of spades, wherever the case puts them; the rest are in other hands.
    [Theory]
    [InlineData("", "", "", true, true, false, false)]
    [InlineData("K♠", "", "", false, true, false, true)]
    [InlineData("K♠ A♠", "", "", false, false, true, true)]
    [InlineData("", "S:K♠", "", false, true, false, false)] // the current trick is in neither list
    [InlineData("", "", "K♠ A♠", true, true, false, false)] // East's own honours still count as out
    public void The_all_and_any_tests_over_the_cards_out_and_the_completed_tricks(
        string gone, string table, string held, bool allOut, bool anyOut, bool allGone, bool anyGone)
    {
        var f = new AiFixture();
        f.Hold("E", ("3♥ " + held).Trim());
        f.Gone(gone);
        f.Turn("E", table);
        var ai = f.Ai("E");
        var honours = new List<Card?> { f.Gm.kingOfSpades, f.Gm.aceOfSpades };
        Assert.Equal(
            (allOut, anyOut, allGone, anyGone),
            (ai.ANDCardsNotPlayedContains(honours), ai.ORCardsNotPlayedContains(honours), ai.ANDDeckContains(honours), ai.ORDeckContains(honours)));
    }

    [Fact]
    public void Over_an_empty_list_the_all_tests_hold_and_the_any_tests_do_not()
    {
        var f = new AiFixture();
        f.Gone("K♠");
        var ai = f.Ai("E");
        var none = new List<Card?>();
        Assert.Equal((true, false, true, false),
            (ai.ANDCardsNotPlayedContains(none), ai.ORCardsNotPlayedContains(none), ai.ANDDeckContains(none), ai.ORDeckContains(none)));
    }
}
