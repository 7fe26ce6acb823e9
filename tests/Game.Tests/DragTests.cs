/*
 * Drives South's cards by touch through a TouchFixture and checks where a card sits, which slot
 * owns it, its sorting layer and the sounds played. A press first raises the card; holding it past
 * the limit turns the press into a drag, and a release only marks the card until the next step
 * settles it. On South's turn a drop on the table slot plays the card and a drop elsewhere sends
 * it home. While passing, the card changes slot during the drag itself, before any release.
 */
using System.Numerics;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>Drag and drop: a touch held past 0.215 s makes the card follow the pointer.</summary>
public class DragTests
{
    const string PLAY_CARD = Constants.AudioTracks.PLAY_CARD;

    static TouchFixture SouthToPlay(out Card card)
    {
        var t = new TouchFixture(seed: 1);
        t.ToSouthTurn();
        // Led and Suit are compared by number. A card of the led suit is picked so that the play
        // is allowed; First throws if South holds none, so the seed must deal one.
        card = t.SouthCards.First(c => (int)c.Value.Suit == (int)t.Table.Record.Led);
        return t;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The bound is strict: a distance equal to the tolerance fails.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, float within = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < within, $"expected {expected}, was {actual}");

    [Fact]
    public void Held_past_the_limit_the_card_jumps_under_the_still_pointer_and_then_follows_it_exactly()
    {
        var t = SouthToPlay(out var card);
        int sounds = t.Played(PLAY_CARD);
        var rest = card.Transform.Position;

        var pressed = t.Press(card);
        // One frame short of the limit the card is still only raised and silent; the single frame
        // held next tips it into a drag.
        t.Hold(TouchFixture.FRAMES_TO_DRAG - 1);
        Assert.False(card.moving);
        Assert.True(card.IsRaised);
        Assert.Equal(sounds, t.Played(PLAY_CARD));

        t.Hold(1);
        Assert.True(card.moving);
        Assert.False(card.IsRaised);
        Assert.Null(t.Raised);
        Assert.Equal(sounds + 1, t.Played(PLAY_CARD));
        // In the frame the drag starts the cleared selection lowers the slot, and the slot carries
        // the card with it; from the next frame on the card sits under the pointer (the slot's
        // last small turn toward the hand's centre still swings it by a hair).
        t.Hold(1);
        // Were the press on the card's centre, the jump under the pointer could not be told from
        // standing still.
        Assert.True(Vector2.Distance(Flat(rest), pressed) > 0.1f, "the press should be off the card's centre");
        Near(pressed, Flat(card.Transform.Position), 0.005f);

        // The depth follows the sorting order, so order 5 would sit at -0.05, and carrying the
        // card about must not change it.
        float depth = -0.01f * card.spriteRenderer.SortingOrder;
        foreach (var to in new[] { new Vector2(2.5f, 1f), new Vector2(-4f, 2.2f), new Vector2(0.3f, -3f) })
        {
            t.MoveTo(to);
            Near(to, Flat(card.Transform.Position));
            Assert.Equal(depth, card.Transform.Position.Z, 5);
        }
        // The sound belongs to the start of the drag; the three moves add none.
        Assert.Equal(sounds + 1, t.Played(PLAY_CARD));
    }

    [Fact]
    public void Dropped_on_South_table_slot_the_card_lands_in_the_physics_step_after_the_release()
    {
        var t = SouthToPlay(out var card);
        var table = t.Game.TableSlotS;
        int sounds = t.Played(PLAY_CARD);
        // The drop areas' boxes are on only while a card is carried.
        var box = table.GetComponent<BoxCollider>()!;
        Assert.False(box.Enabled);
        t.StartDrag(card);
        Assert.True(box.Enabled);
        // Half a unit off the slot's centre, so the drop is caught by the box and need not be
        // exact.
        t.MoveTo(Flat(table.Transform.Position) + new Vector2(0.4f, 0.3f));

        t.Release();
        // The release alone moves nothing: mouseIsUp stays set until the next step finds what lies
        // under the card.
        Assert.NotSame(table, card.parentTableSlot);
        Assert.True(card.mouseIsUp);

        t.Step();
        Assert.Same(table, card.parentTableSlot);
        Assert.False(card.mouseIsUp);
        Assert.False(card.moving);
        Assert.Equal(0, t.Game.TapArea.Carried);
        Assert.False(box.Enabled);
        Assert.Equal(Layers.TABLE_CARD, card.spriteRenderer.SortingLayerName);
        // The count was taken before the drag, whose start accounts for the one sound, so landing
        // adds none.
        Assert.Equal(sounds + 1, t.Played(PLAY_CARD));
        // The drop counts as a real play: the record has moved past South's turn.
        Assert.False(t.Table.Record.IsTurn(Seat.South));
    }

    [Fact]
    public void Dropped_elsewhere_the_card_glides_back_to_its_own_slot_unselected()
    {
        var t = SouthToPlay(out var card);
        var home = card.parentTableSlot!;
        t.StartDrag(card);
        t.MoveTo(new Vector2(4.5f, 2.5f));
        t.Release();
        t.Step();

        Assert.Same(home, card.parentTableSlot);
        Assert.False(card.moving);
        Assert.False(card.IsRaised);
        Assert.Null(t.Raised);
        Assert.Equal(Layers.HAND_CARD, card.spriteRenderer.SortingLayerName);

        // After one step the card must still be over 1 unit from home, which a jump would fail; a
        // hundred steps later it must be within 0.01.
        t.Step();
        float away = Vector2.Distance(Flat(home.Transform.Position), Flat(card.Transform.Position));
        Assert.True(away > 1f, "it glides rather than jumps");
        t.Step(100);
        Near(Flat(home.Transform.Position), Flat(card.Transform.Position), 0.01f);
        Assert.Empty(t.Game.TableSlotS.cardList);
        // A missed drop costs nothing, and South may still play.
        Assert.True(t.Choices.MayPlay);
    }

    [Fact]
    public void While_passing_a_card_dragged_into_the_area_moves_there_at_once_and_dragged_over_the_hand_comes_back()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var passingArea = t.Game.AreaS;
        var card = t.SouthCards[4];
        var home = card.parentTableSlot!;

        // The pointer moves after the frame's physics step; the next step sees the card there.
        t.StartDrag(card);
        t.MoveTo(Flat(passingArea.Transform.Position));
        t.Step();
        Assert.Same(passingArea.leftSlot, card.parentTableSlot);
        // The slot has changed but the finger is still down, so the card keeps the dragged layer
        // until it is released.
        Assert.True(card.moving);
        Assert.Equal(Layers.DRAGGED_CARD, card.spriteRenderer.SortingLayerName);
        t.Release();
        t.Step();
        Assert.Same(passingArea.leftSlot, card.parentTableSlot);
        Assert.Equal(Layers.TABLE_CARD, card.spriteRenderer.SortingLayerName);
        // Lets the card settle in the passing slot before it is picked up again.
        t.Step(30);

        t.StartDrag(card);
        t.MoveTo(new Vector2(0f, -4f));
        t.Step();
        Assert.Same(home, card.parentTableSlot);
        Assert.True(card.moving);
        // Coming back over the hand withdraws the card from the draft at once, without waiting for
        // the release.
        Assert.Equal(0, t.Choices.Drafted.Count);
        t.Release();
        t.Step();
        Assert.Equal(Layers.HAND_CARD, card.spriteRenderer.SortingLayerName);
    }
}
