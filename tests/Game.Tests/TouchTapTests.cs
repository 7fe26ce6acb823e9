/*
 * Covers play by short touches: the first tap raises a card, and a second tap or a touch on the
 * tap area sends it on. The tests drive the pointer through TouchFixture and compare the card's
 * slot, its raised state, the sound count and, where it matters, the game record. They also cover
 * the exceptions: a card raised by the hint plays on release and not on press, and a paused table
 * ignores touches but keeps the selection. Most start from SouthToPlay, where South has to follow
 * suit.
 */
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

/// <summary>Tap and confirm: a short touch selects, a second touch or the tap area plays.</summary>
public class TouchTapTests
{
    const string PLAY_CARD = Constants.AudioTracks.PLAY_CARD;

    static TouchFixture SouthToPlay()
    {
        var t = new TouchFixture(seed: 1);
        t.ToSouthTurn();
        return t;
    }

    /// <summary>
    /// Compares with the suit led, so it gives the playable cards only while South is following and
    /// holds that suit. ToList fixes the result before any card leaves the hand.
    /// </summary>
    static List<Card> Legal(TouchFixture t) => t.SouthCards.Where(c => (int)c.Value.Suit == (int)t.Table.Record.Led).ToList();

    [Fact]
    public void A_short_touch_selects_and_raises_the_card_and_a_second_touch_plays_it_at_once()
    {
        var t = SouthToPlay();
        var card = Legal(t)[0];
        var slot = card.parentTableSlot!;
        // Raising a card lowers its slot's PreferredHeight by 5, so the height at rest is kept for
        // comparison.
        float height = slot.layoutEntry!.PreferredHeight;
        int sounds = t.Played(PLAY_CARD);

        // Held just under the drag limit.
        t.Press(card);
        // Ten held frames of 0.02 s make 0.20 s, under the 0.215 s limit; the eleventh would make
        // 0.22 s and start a drag.
        t.Hold(TouchFixture.FRAMES_TO_DRAG - 1);
        t.Release();
        t.Step();

        Assert.True(card.IsRaised);
        Assert.False(card.moving);
        Assert.Same(card, t.Raised);
        Assert.Equal(height - 5f, slot.layoutEntry.PreferredHeight);
        Assert.Same(slot, card.parentTableSlot);
        Assert.Equal(sounds, t.Played(PLAY_CARD));

        t.Step(20);
        // The checks that follow come before Release, so they prove that the second touch plays on
        // the press itself.
        t.Press(card);
        Assert.Same(t.Game.TableSlotS, card.parentTableSlot);
        Assert.Equal(sounds + 1, t.Played(PLAY_CARD));
        Assert.False(card.IsRaised);
        Assert.Null(t.Raised);
        t.Release();
        Assert.False(t.Table.Record.IsTurn(Seat.South));
    }

    // The hint raises its card as a first tap would, yet the player may still carry it: it plays when let go without a drag.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_the_hint_raised_plays_when_let_go_and_may_be_carried_instead(bool carried)
    {
        var t = SouthToPlay();
        t.Game.Ui.Hint.Give();
        var card = t.Raised!;
        var table = t.Game.TableSlotS;
        t.Press(card);
        // Unlike a card raised by a tap, the hinted one must stay in its slot on the press, as the
        // player may still be about to drag it.
        Assert.NotSame(table, card.parentTableSlot);
        if (carried)
        {
            t.Hold(TouchFixture.FRAMES_TO_DRAG);
            Assert.True(card.moving);
            var spot = table.Transform.Position;
            // Let go a little off the slot's centre, so the drop does not depend on exact aim.
            t.MoveTo(new System.Numerics.Vector2(spot.X + 0.4f, spot.Y + 0.3f));
        }
        t.Release();
        t.Step();
        Assert.Same(table, card.parentTableSlot);
        // The slot shows only what the table displays; the record must have taken the play as
        // well.
        Assert.False(t.Table.Record.Hand(Seat.South).Contains(card.Value), $"{card} is still in South's hand on the record");
    }

    // Pressed, then let go while the game is paused, the hinted card plays nothing, then or at a later first tap.
    [Fact]
    public void A_hinted_card_let_go_while_paused_is_only_selected_by_a_later_first_tap()
    {
        var t = SouthToPlay();
        t.Game.Ui.Hint.Give();
        var card = t.Raised!;
        var home = card.parentTableSlot;
        t.Press(card);
        // The pause comes between press and release, so the release that would have played the
        // card reaches a paused table.
        t.Table.Pause();
        t.Release();
        t.Table.Resume();
        Assert.Same(home, card.parentTableSlot);

        // Another card chosen takes the selection; the first tap back on the hinted card selects it again.
        var other = t.SouthCards.First(c => c != card && c.MayTouch());
        t.Tap(other);
        t.Step(20);
        // One tap only. If the hint's promise to play on release had outlived the pause, the card
        // would go to the table here instead of being raised.
        t.Tap(card);
        Assert.Same(home, card.parentTableSlot);
        Assert.True(card.IsRaised);
    }

    // A risen card must not reach the table's or the passing area's drop trigger.
    [Theory]
    [InlineData(false, 1UL)]
    [InlineData(true, 3UL)] // South leads: every card may be played.
    public void Any_card_of_the_hand_tapped_is_only_selected(bool playing, ulong seed)
    {
        var t = new TouchFixture(seed);
        if (playing)
            t.ToSouthTurn();
        else
            t.ToPassing();

        // Each card is tapped once, so the selection passes along the hand; a second tap on the
        // same card would confirm it and move it.
        foreach (var card in t.SouthCards)
        {
            var slot = card.parentTableSlot;
            t.Tap(card);
            t.Step(10);
            Assert.True(card.IsRaised, card + " was not selected");
            Assert.Same(slot, card.parentTableSlot);
        }
        Assert.Empty(t.Game.TableSlotS.cardList);
        Assert.Equal(0, t.Choices.Drafted.Count);
    }

    [Fact]
    public void Selecting_a_second_card_clears_the_first()
    {
        var t = SouthToPlay();
        var (first, second) = (Legal(t)[0], Legal(t)[1]);
        float height = first.parentTableSlot!.layoutEntry!.PreferredHeight;

        t.Tap(first);
        t.Tap(second);

        Assert.False(first.IsRaised);
        Assert.True(second.IsRaised);
        Assert.Same(second, t.Raised);
        // Losing the selection must also undo the lowered height, or the slot would stay shifted
        // with no card raised.
        Assert.Equal(height, first.parentTableSlot!.layoutEntry!.PreferredHeight);
    }

    [Fact]
    public void The_selection_moves_between_the_hand_and_the_passing_area_and_the_tap_area_passes()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var passingArea = t.Game.AreaS;
        var (passed, kept) = (t.SouthCards[2], t.SouthCards[7]);

        t.Tap(passed);
        // While passing, the tap area sends the raised card to the first free place, here the left
        // slot, and clears the selection.
        t.TapTheTapArea();
        Assert.Same(passingArea.leftSlot, passed.parentTableSlot);
        Assert.False(passed.IsRaised);
        t.Step(30);

        t.Tap(passed);
        // A tap on a different card moves the selection and does not confirm the raised one, even
        // though one card lies in the area and the other in the hand.
        t.Tap(kept);
        Assert.False(passed.IsRaised);
        Assert.True(kept.IsRaised);

        t.Tap(passed);
        Assert.True(passed.IsRaised);
        Assert.False(kept.IsRaised);
        Assert.Same(passed, t.Raised);
    }

    [Fact]
    public void The_tap_area_plays_the_selected_card_and_does_nothing_without_one()
    {
        var t = SouthToPlay();
        var card = Legal(t)[0];
        int sounds = t.Played(PLAY_CARD);

        // With nothing raised the touch must leave the turn with South, so the record is checked
        // along with the table and the sound.
        t.TapTheTapArea();
        Assert.Empty(t.Game.TableSlotS.cardList);
        Assert.Equal(sounds, t.Played(PLAY_CARD));
        Assert.True(t.Table.Record.IsTurn(Seat.South));

        t.Tap(card);
        t.TapTheTapArea();
        Assert.Same(t.Game.TableSlotS, card.parentTableSlot);
        Assert.Equal(sounds + 1, t.Played(PLAY_CARD));
        Assert.Null(t.Raised);
    }

    // The pause panel catches the pointer first; the touches are sent to the table as if it had not.
    [Fact]
    public void Paused_touches_do_nothing_and_the_card_chosen_before_plays_from_the_tap_area_once_the_game_resumes()
    {
        var t = SouthToPlay();
        var (chosen, other) = (Legal(t)[0], Legal(t)[1]);
        var home = chosen.parentTableSlot;
        t.Tap(chosen);
        t.Step(20);

        t.Table.Pause();
        t.Press(other);
        // Longer than the 11 frames a drag needs, so neither selecting nor dragging works during
        // the pause.
        t.Hold(20);
        Assert.False(other.IsRaised);
        Assert.False(other.moving);
        t.Release();
        Assert.True(chosen.IsRaised);

        // In a running game this second tap would play the card. While paused it must be ignored,
        // and so must the tap area after it.
        t.Tap(chosen);
        Assert.Same(home, chosen.parentTableSlot);
        t.TapTheTapArea();
        Assert.Same(home, chosen.parentTableSlot);
        Assert.True(t.Table.Record.Hand(Seat.South).Contains(chosen.Value));

        t.Table.Resume();
        // One touch is enough, because the selection made before the pause is still held.
        t.TapTheTapArea();
        Assert.Same(t.Game.TableSlotS, chosen.parentTableSlot);
    }
}
