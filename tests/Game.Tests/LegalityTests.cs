namespace Quorix.Game.Tests;

/// <summary>Which of South's cards the rules let it play, on the real table.</summary>
public class LegalityTests
{
    // The table lists the cards already down, leader first; an empty table means South leads.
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
    [InlineData(true, "10♦ J♦", "W:5♦ S:A♦", "10♦ J♦")] // South's own table slot never counts
    [InlineData(true, "Q♠ 10♦ 4♦ 7♥", "E:9♣", "Q♠ 10♦")] // void: either Quorix card
    [InlineData(true, "Q♠ 4♦ 7♥", "E:9♣", "Q♠")]
    [InlineData(true, "10♦ 4♠ 7♥", "E:9♣", "10♦")]
    [InlineData(true, "4♦ 4♠ 7♥", "E:9♣", "4♦ 4♠ 7♥")] // void with neither: anything
    [InlineData(false, "Q♠ 10♦ 4♦ 7♥", "E:9♣", "Q♠ 10♦ 4♦ 7♥")]
    public void South_may_play_exactly_these_cards(bool forced, string hand, string table, string playable)
    {
        var f = new AiFixture(forcedQuorix: forced);
        f.Hold("S", hand);
        f.Turn("S", table);
        var allowed = f.Cards(hand).Where(c => c.CardIsPlayable(f.Game.PlayerS, f.Gm.suitInPlay));
        Assert.Equal(playable, string.Join(" ", allowed));
    }

    [Fact]
    public void A_card_without_rules_is_always_playable()
    {
        var f = new AiFixture();
        f.Hold("S", "5♣ 2♥");
        f.Turn("S", "E:9♣");
        var heart = f.Card("2♥");
        Assert.False(heart.CardIsPlayable(f.Game.PlayerS, f.Gm.suitInPlay));
        heart.cardRules = null;
        Assert.True(heart.CardIsPlayable(f.Game.PlayerS, f.Gm.suitInPlay));
    }

    [Theory]
    [InlineData("10♦ 5♣", true, false, true)] // no spade; the ten raises its flag whatever suit is asked
    [InlineData("Q♠ 5♣", false, true, false)]
    [InlineData("", true, false, false)]
    public void The_hand_scan_answers_for_the_suit_and_refreshes_both_flags(string hand, bool ranOut, bool queen, bool ten)
    {
        var f = new AiFixture();
        f.Hold("S", hand);
        var south = f.Game.PlayerS;
        south.hasQofS = south.hasTofD = true;
        Assert.Equal(ranOut, south.PlayerRanOut(Constants.Cards.SPADES));
        Assert.Equal((queen, ten), (south.hasQofS, south.hasTofD));
    }

    public enum Touched { SouthLegal, SouthIllegal, EastCard, TableCard, NotSouthsTurn, SouthSlotFull }

    [Theory]
    [InlineData(Touched.SouthLegal, true)]
    [InlineData(Touched.SouthIllegal, false)]
    [InlineData(Touched.EastCard, false)]
    [InlineData(Touched.TableCard, false)]
    [InlineData(Touched.NotSouthsTurn, false)]
    [InlineData(Touched.SouthSlotFull, false)]
    public void The_touch_gate_lets_through_only_a_legal_card_of_South_in_its_turn(Touched touched, bool allowed)
    {
        var f = new AiFixture();
        f.Hold("S", "5♣ 2♥");
        f.Hold("E", "7♣ 3♥");
        if (touched == Touched.SouthSlotFull)
            f.Turn("S", "E:9♣ S:K♣");
        else
            f.Turn(touched == Touched.NotSouthsTurn ? "W" : "S", "E:9♣");
        // Cards pick up their seat's turn in their per-frame step.
        f.Game.PlayerE.myTurn |= touched == Touched.EastCard;
        f.F.Step();
        var card = touched switch
        {
            Touched.SouthIllegal => f.Card("2♥"),
            Touched.EastCard => f.Card("7♣"),
            Touched.TableCard => f.Card("9♣"),
            _ => f.Card("5♣"),
        };
        Assert.Equal(allowed, card.CardPlayableCheck());
    }
}
