/*
 * Presses cards that the rules forbid touching and checks that they are neither raised, dragged
 * nor moved to another slot. For play, Situation brings a game to the state that gives one reason
 * for refusal and returns a card to press. For passing, PassingWithALoneHeart deals South one
 * heart and twelve clubs, so that the heart is refused while the clubs are accepted. The passing
 * tests also touch an allowed card, to show that the gate is not simply shut.
 */
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

/// <summary>The touch gate: which cards a press may select or drag.</summary>
public class TouchGateTests
{
    public enum Refused { ComputerSeatCard, TableCard, NotSouthsTurn, SouthsSlotFull, BreaksTheRule }

    // Seed 1: South does not lead the first trick; spades are led, and South holds spades and other suits.
    static Card Situation(TouchFixture t, Refused why)
    {
        var g = t.Game;
        // Handled before ToSouthTurn, which would run on until South may play and so lose this
        // situation.
        if (why == Refused.NotSouthsTurn)
        {
            t.ToFirstTrick();
            Assert.False(t.Table.Record.IsTurn(Seat.South));
            return t.SouthCards[0];
        }
        t.ToSouthTurn();
        var led = t.SouthCards.Where(c => (int)c.Value.Suit == (int)t.Table.Record.Led).ToList();
        switch (why)
        {
            case Refused.ComputerSeatCard:
                return TableFixture.CardsIn(g.HandE)[6];
            case Refused.TableCard:
                // South does not lead this trick, so by its turn at least one slot holds a card.
                return g.TableSlots.First(s => s.cardList.Count > 0).cardList[0];
            case Refused.SouthsSlotFull:
                // Played between frames: the press comes before South's turn is over.
                Assert.True(t.Choices.Play(led[0].Value).Accepted);
                // A second card of the led suit, so its suit cannot be the reason for the refusal.
                // This needs South to hold at least two of them.
                return led[1];
            default:
                return t.SouthCards.First(c => (int)c.Value.Suit != (int)t.Table.Record.Led);
        }
    }

    [Theory]
    [InlineData(Refused.ComputerSeatCard)]
    [InlineData(Refused.TableCard)]
    [InlineData(Refused.NotSouthsTurn)]
    [InlineData(Refused.SouthsSlotFull)]
    [InlineData(Refused.BreaksTheRule)]
    public void A_refused_card_is_neither_selected_nor_dragged(Refused why)
    {
        var t = new TouchFixture(seed: 1);
        var card = Situation(t, why);
        var slot = card.parentTableSlot;
        // Reaching the situation may already have played this sound, so the final check compares
        // with this count and not with zero.
        int sounds = t.Played(Constants.AudioTracks.PLAY_CARD);

        t.Press(card);
        Assert.False(card.IsRaised);
        Assert.Null(t.Raised);
        // A drag starts after 11 held frames, so 20 are more than enough for a card that was
        // wrongly accepted to start moving.
        t.Hold(20);
        Assert.False(card.moving);
        t.Release();
        t.Step();

        Assert.Same(slot, card.parentTableSlot);
        Assert.Equal(sounds, t.Played(Constants.AudioTracks.PLAY_CARD));
    }

    static TouchFixture PassingWithALoneHeart()
    {
        // A lone heart may not be passed under the strict rule; the twelve clubs may.
        var t = new TouchFixture(seed: 1, TableFixture.Prefs((Constants.Prefs.TA2REE3_QUORIX, 0)), southKeys: "5H");
        t.ToPassing();
        return t;
    }

    [Fact]
    public void While_passing_a_card_that_may_not_be_passed_is_neither_selected_nor_dragged()
    {
        var t = PassingWithALoneHeart();
        var heart = t.F.Card("5H");

        t.Press(heart);
        Assert.False(heart.IsRaised);
        t.Hold(20);
        Assert.False(heart.moving);
        t.Release();
        t.Step();
        Assert.Equal(0, t.Choices.Drafted.Count);

        var club = t.F.Card("9C");
        // The refused press must leave nothing behind that blocks the next touch: an allowed club
        // is still selected by a tap.
        t.Tap(club);
        Assert.True(club.IsRaised);
    }

    [Fact]
    public void With_the_passing_area_full_only_its_own_cards_can_be_touched()
    {
        var t = PassingWithALoneHeart();
        var passed = t.F.Cards("2C 3C 4C");
        foreach (var c in passed)
        {
            // The first tap raises the card and the second confirms it, sending it to the passing
            // area. Three cards fill the draft.
            t.Tap(c);
            t.Tap(c);
        }
        Assert.True(t.Choices.DraftFull);
        t.Step(60);

        var club = t.F.Card("9C");
        t.Tap(club);
        Assert.False(club.IsRaised);

        // The hand lies sorted while passing: 3C left its second slot.
        var home = t.Game.HandS.slotList[1];
        t.Tap(passed[1]);
        Assert.True(passed[1].IsRaised);
        Assert.Same(passed[1], t.Raised);
        // For a card in the area the confirming tap works the other way: it goes back to the hand
        // slot it left, and two drafted cards no longer fill the area.
        t.Tap(passed[1]);
        Assert.Same(home, passed[1].parentTableSlot);
        Assert.False(t.Choices.DraftFull);
    }
}
