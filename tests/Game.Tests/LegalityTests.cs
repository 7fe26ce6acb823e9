namespace Quorix.Game.Tests;

/// <summary>How South's cards ask the rules whether they may be played, on the real table.</summary>
public class LegalityTests
{
    // The forced rule comes from the stored setting, the trick from the other seats' table slots,
    // the lead from South's turn flags; the table lists the cards already down, leader first.
    [Theory]
    [InlineData(true, "10♦ J♦ 4♣", "W:Q♦", "10♦")]
    [InlineData(false, "10♦ J♦ 4♣", "W:Q♦", "10♦ J♦")]
    [InlineData(true, "Q♠ 10♦ 2♥ 5♣", "", "Q♠ 10♦ 2♥ 5♣")]
    [InlineData(true, "10♦ J♦", "W:5♦ S:A♦", "10♦ J♦")] // South's own table slot never counts
    [InlineData(true, "Q♠ 10♦ 4♦ 7♥", "E:9♣", "Q♠ 10♦")]
    public void A_card_asks_with_the_stored_setting_the_hand_and_the_trick_on_the_table(bool forced, string hand, string table, string playable)
    {
        var f = new AiFixture(forcedQuorix: forced);
        f.Hold("S", hand);
        f.Turn("S", table);
        var allowed = f.Cards(hand).Where(c => c.CardIsPlayable(f.Game.PlayerS, f.Gm.suitInPlay));
        Assert.Equal(playable, string.Join(" ", allowed));
    }

    [Fact]
    public void A_check_that_scans_the_hand_leaves_its_flags_on_South()
    {
        var f = new AiFixture();
        f.Hold("S", "Q♠ 3♠ 5♥");
        f.Turn("S", "N:K♠ W:4♠");
        var south = f.Game.PlayerS;
        var spade = f.Card("3♠");
        // Flags from an older scan: the follow-suit test reads them as they stand and scans nothing.
        (south.hasQofS, south.hasTofD) = (false, true);
        Assert.True(spade.CardIsPlayable(south, f.Gm.suitInPlay));
        Assert.Equal((false, true), (south.hasQofS, south.hasTofD));

        Assert.False(f.Card("5♥").CardIsPlayable(south, f.Gm.suitInPlay));
        Assert.Equal((true, false), (south.hasQofS, south.hasTofD));
        Assert.False(spade.CardIsPlayable(south, f.Gm.suitInPlay));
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
    [InlineData("10♦ 5♣", true, false, true)]
    [InlineData("Q♠ 5♣", false, true, false)]
    public void The_seats_hand_scan_reads_its_slots_and_refreshes_both_flags(string hand, bool ranOut, bool queen, bool ten)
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
