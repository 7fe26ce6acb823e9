using Quorix.Rules;

namespace Quorix.Game.Tests;

/// <summary>What a computer seat reads off the table: its hand, the trick so far, the cards still out.</summary>
public class AiKnowledgeTests
{
    // Every seat's card on the table is a different club, so a slot wired to the wrong seat shows.
    [Theory]
    [InlineData("E", "S:2♣ E:3♣ N:4♣ W:5♣", false)]
    [InlineData("N", "S:2♣ E:3♣ N:4♣ W:5♣", false)]
    [InlineData("W", "S:2♣ E:3♣ N:4♣ W:5♣", false)]
    [InlineData("W", "W:5♣ S:2♣ E:3♣ N:4♣", true)]
    public void A_seat_sees_its_hand_the_trick_by_seat_and_the_cards_gone_and_still_out(string seat, string table, bool leads)
    {
        var f = new AiFixture();
        f.Hold(seat, "7♥ 3♠");
        f.Gone("K♠ 2♦");
        f.Turn(seat, table);

        var view = f.Ai(seat).View();

        Assert.Equal(SeatOf(seat), view.Seat);
        Assert.Equal(new TrickTable { South = V(f, "2♣"), East = V(f, "3♣"), North = V(f, "4♣"), West = V(f, "5♣") }, view.Table);
        Assert.Equal((leads, Suit.Clubs), (view.Leads, view.SuitInPlay));
        Assert.Equal(new[] { V(f, "3♠"), V(f, "7♥") }.Concat(Enumerable.Repeat(PlayingCard.None, 11)), view.Hand.ToArray());
        Assert.Equal(Set(f, "K♠ 2♦"), view.Gone);
        // The seat's own hand and the unseen hands alike: neither the completed tricks nor the table.
        Assert.Equal(CardSet.All.Except(Set(f, "K♠ 2♦ 2♣ 3♣ 4♣ 5♣")), view.NotYetPlayed);
        Assert.True(view.Options.ForcedQuorix);
    }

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

    // Each suit asks at its own Quorix card, hearts and clubs never.
    [Theory]
    [InlineData("S:Q♠", Constants.Cards.SPADES, false)]
    [InlineData("S:2♠ N:K♠", Constants.Cards.SPADES, true)]
    [InlineData("S:9♦ W:10♦", Constants.Cards.DIAMONDS, false)]
    [InlineData("N:J♦", Constants.Cards.DIAMONDS, true)]
    [InlineData("S:A♥", Constants.Cards.HEARTS, false)]
    [InlineData("S:A♣", Constants.Cards.CLUBS, false)]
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

    static Seat SeatOf(string seat) => seat switch
    {
        "E" => Seat.East,
        "N" => Seat.North,
        _ => Seat.West,
    };

    static PlayingCard V(AiFixture f, string name) => f.Card(name).Value;

    static CardSet Set(AiFixture f, string names) => CardSet.Of(f.Cards(names).Select(c => c.Value).ToArray());
}
