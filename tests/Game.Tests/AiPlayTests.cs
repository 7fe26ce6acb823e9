using Quorix.Rules;

namespace Quorix.Game.Tests;

/// <summary>How a computer seat carries out the rules' choice of card on the real table.</summary>
public class AiPlayTests
{
    // Each choice hangs on another part of what the seat reads: the completed tricks, the other
    // seats' slots with East last to play, North's empty slot after it, the suit led.
    [Theory]
    [InlineData("Q♠ 5♠ 6♠ 4♣ 7♥", "", "2♠ 3♠ 4♠ 7♠ 8♠ 9♠ 10♠ J♠", "Q♠")]
    [InlineData("3♠ 8♠ K♠", "N:5♠ W:Q♠ S:2♠", "", "8♠")]
    [InlineData("10♦ J♦ Q♦", "S:9♦", "2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ K♦ A♦", "10♦")]
    [InlineData("Q♠ 3♠ 4♠ 10♦ 2♦ 3♦ 4♦ 2♥", "S:5♣", "", "10♦")]
    public void A_seat_chooses_the_very_card_of_its_hand_that_the_rules_name(string hand, string table, string gone, string expected)
    {
        var f = new AiFixture();
        f.Hold("E", hand);
        f.Gone(gone);
        f.Turn("E", table);
        var ai = f.Ai("E");
        Assert.Same(f.Card(expected), ai.ChooseCard());
        Assert.Equal((hand.Contains("Q♠"), hand.Contains("10♦")), (ai.blackQuorix, ai.redQuorix));
    }

    [Fact]
    public void Following_the_seats_own_hand_scan_leaves_its_flags_current()
    {
        var f = new AiFixture();
        f.Hold("E", "Q♠ 4♦ 2♥");
        f.Turn("E", "S:5♣");
        var east = f.Game.PlayerE;
        (east.hasQofS, east.hasTofD) = (false, true);
        Assert.Same(f.Card("Q♠"), f.Ai("E").ChooseCard());
        Assert.Equal((true, false), (east.hasQofS, east.hasTofD));
    }

    [Fact]
    public void The_card_played_moves_from_the_hand_and_the_cards_not_yet_played_to_the_seats_table_slot()
    {
        var f = new AiFixture();
        f.Hold("E", "J♣ Q♣ 2♥");
        f.Turn("E", "S:9♣");
        var ai = f.Ai("E");
        var jack = f.Card("J♣");

        ai.PlayCard();

        Assert.Same(jack, ai.cardToPlay);
        Assert.Equal(new[] { jack }, f.Game.PlayerE.mySlot.cardList);
        Assert.DoesNotContain(jack, TableFixture.CardsIn(f.HandOf("E")));
        Assert.DoesNotContain(jack, f.Gm.cardsNotYetPlayed);
        Assert.Contains(f.Card("Q♣"), f.Gm.cardsNotYetPlayed);
        var view = ai.View();
        Assert.Equal(jack.Value, view.Table[Seat.East]);
        Assert.False(view.NotYetPlayed.Contains(jack.Value));
    }

    // The computer seats never read the stored forced setting.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_queen_goes_on_a_higher_spade_whatever_the_forced_setting(bool forced)
    {
        var f = new AiFixture(forcedQuorix: forced);
        f.Hold("E", "Q♠ 3♠ 5♥");
        f.Turn("E", "S:K♠");
        Assert.Equal("Q♠", f.Choice("E"));
    }
}
