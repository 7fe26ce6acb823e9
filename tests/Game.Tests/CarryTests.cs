using System.Numerics;
using Quorix.Game.Direction;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// A card ends where the player lets it go: on the table only when carried there, in the hand or
/// the passing area when released over it, at any speed, with any pause, and never stuck.
/// </summary>
public class CarryTests
{
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>A point of the card at this height (-0.5 bottom, 0.5 top) that no other card covers.</summary>
    static Vector2? PointAt(Engine engine, Card card, float height)
    {
        var box = card.GetComponent<BoxCollider>()!;
        for (float u = -0.45f; u <= 0.45f; u += 0.03f)
        {
            var point = card.Transform.TransformPoint(new Vector2(box.Size.X * u, box.Size.Y * height));
            if (engine.Touch.TopColliderAt(point) == box)
                return point;
        }
        return null;
    }

    static int Frames(float seconds) => (int)MathF.Ceiling(seconds / TouchFixture.FRAME);

    // Heights are of the card's box (0.4 = 90% up); moves are world units straight up.
    [Theory]
    [InlineData(0.40f, 0.3f, 0f)]
    [InlineData(0.45f, 0.3f, 0f)]
    [InlineData(0.45f, 1.0f, 0f)]
    [InlineData(0.40f, 0.3f, 0.4f)]
    [InlineData(0.00f, 0.5f, 0.6f)]
    [InlineData(-0.35f, 0.3f, 0f)]
    public void A_card_held_and_released_over_the_hand_is_never_played(float height, float hold, float up)
    {
        foreach (ulong seed in new ulong[] { 1, 2, 3 })
        {
            var t = new TouchFixture(seed);
            t.ToSouthTurn();
            var legal = t.SouthCards.Where(c => c.MayTouch()).ToList();
            Assert.NotEmpty(legal);
            foreach (var card in legal)
            {
                if (PointAt(t.Engine, card, height) is not Vector2 point)
                    continue;
                var home = card.parentTableSlot;
                t.Host.PressWorld(point);
                t.Step();
                t.Hold(Frames(hold));
                t.MoveTo(point + new Vector2(0f, up));
                t.Release();
                t.Step(3);
                Assert.True(home == card.parentTableSlot, $"seed {seed}: {card} pressed at {height:0.00}, held {hold} s, moved {up} up, was played");
                Assert.Empty(t.Game.TableSlotS.cardList);
                // Let it settle and lose its selection before the next card is tried.
                if (card.IsRaised)
                    t.Choices.Lower();
                t.Step(40);
            }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_card_carried_to_the_table_and_released_there_is_played(float pressHeight)
    {
        var t = new TouchFixture(seed: 2);
        t.ToSouthTurn();
        var card = t.SouthCards.First(c => c.MayTouch());
        var point = PointAt(t.Engine, card, pressHeight)!.Value;
        t.Host.PressWorld(point);
        t.Step();
        t.Hold(TouchFixture.FRAMES_TO_DRAG + 2);
        t.MoveTo(Flat(t.Game.TableSlotS.Transform.Position) + new Vector2(0.3f, -0.2f));
        t.Release();
        t.Step(2);
        Assert.Same(t.Game.TableSlotS, card.parentTableSlot);
    }

    /// <summary>Moves the pointer in a straight line at the given speed, pausing where told, with the card held.</summary>
    static void Carry(TouchFixture t, Vector2 from, Vector2 to, float speed, float pauseAt, float pause)
    {
        float length = Vector2.Distance(from, to);
        float stepLength = speed * TouchFixture.FRAME;
        bool paused = pause <= 0f;
        for (float done = 0f; done < length; done += stepLength)
        {
            t.MoveTo(Vector2.Lerp(from, to, done / length));
            if (!paused && done / length >= pauseAt)
            {
                paused = true;
                t.Hold(Frames(pause));
            }
        }
        t.MoveTo(to);
    }

    static Vector2 Row(TouchFixture t) => new(0f, t.Game.HandS.slotList[6].Transform.Position.Y);

    // Speeds in world units a second; the pause is taken at that fraction of the way.
    [Theory]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(4f, 0f, 0f)]
    [InlineData(20f, 0f, 0f)]
    [InlineData(1f, 0.3f, 0.2f)]
    [InlineData(1f, 0.5f, 0.2f)]
    [InlineData(3f, 0.6f, 0.5f)]
    public void While_passing_a_card_ends_where_it_is_let_go(float speed, float pauseAt, float pause)
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var passingArea = t.Game.AreaS;
        var card = t.SouthCards[4];
        var home = card.parentTableSlot!;
        var area = Flat(passingArea.Transform.Position);

        // Into the area, and released over it.
        var start = t.StartDrag(card);
        Carry(t, start, area, speed, pauseAt, pause);
        t.Release();
        t.Step(3);
        Assert.Same(passingArea.leftSlot, card.parentTableSlot);
        t.Step(60);

        // Back over the hand, and released there.
        var again = t.StartDrag(card);
        Carry(t, again, Row(t), speed, pauseAt, pause);
        t.Release();
        t.Step(3);
        Assert.Same(home, card.parentTableSlot);
        Assert.Equal(0, t.Choices.Drafted.Count);
        t.Step(60);

        // Into the area and, without letting go, straight back to the hand.
        var third = t.StartDrag(card);
        Carry(t, third, area, speed, pauseAt, pause);
        t.Hold(2);
        Assert.Same(passingArea.leftSlot, card.parentTableSlot);
        Carry(t, area, Row(t), speed, pauseAt, pause);
        t.Release();
        t.Step(3);
        Assert.Same(home, card.parentTableSlot);
    }

    public enum Where { Target, Elsewhere }

    /// <summary>
    /// Escape during a drag: the card is released while paused or after the resume, over its target
    /// (the table, or the passing area) or elsewhere.
    /// </summary>
    [Theory]
    [InlineData(false, true, Where.Elsewhere)]
    [InlineData(false, true, Where.Target)]
    [InlineData(false, false, Where.Target)]
    [InlineData(false, false, Where.Elsewhere)]
    [InlineData(true, true, Where.Elsewhere)]
    [InlineData(true, true, Where.Target)]
    [InlineData(true, false, Where.Target)]
    public void A_pause_during_a_drag_never_leaves_the_card_stuck(bool passing, bool releasedWhilePaused, Where where)
    {
        var t = new TouchFixture(seed: 3);
        if (passing)
            t.ToPassing();
        else
            t.ToSouthTurn();
        var card = t.SouthCards.First(c => c.MayTouch());
        var home = card.parentTableSlot!;
        var target = passing ? Flat(t.Game.AreaS.Transform.Position) : Flat(t.Game.TableSlotS.Transform.Position);
        var drop = where == Where.Target ? target : new Vector2(5f, 0.5f);
        var menu = t.Game.Ui.PauseMenu;

        t.StartDrag(card);
        t.MoveTo(new Vector2(3f, -1f));
        t.Host.PressKey(Key.Escape);
        t.Step(3);
        Assert.True(t.Table.Paused);
        t.MoveTo(drop);
        if (releasedWhilePaused)
            t.Release();
        t.Step(5);
        t.Host.PressKey(Key.Escape);
        t.Step(2);
        Assert.False(menu.pauseMenu.ActiveSelf);
        Assert.False(t.Table.Paused);
        if (!releasedWhilePaused)
        {
            t.MoveTo(drop + new Vector2(0.05f, 0f));
            t.Step(2);
            t.Release();
        }
        t.Step(3);

        Assert.False(card.moving);
        // Back to none carried, the drop areas' boxes are off again.
        Assert.Equal(0, t.Game.TapArea.Carried);
        Assert.False(t.Game.TableSlotS.GetComponent<BoxCollider>()!.Enabled);
        bool lands = !releasedWhilePaused && where == Where.Target;
        var expected = lands ? (passing ? t.Game.AreaS.leftSlot : t.Game.TableSlotS) : home;
        Assert.Same(expected, card.parentTableSlot);
        if (passing || !lands)
        {
            t.Step(80);
            Assert.True(Vector2.Distance(Flat(expected.Transform.Position), Flat(card.Transform.Position)) < 0.05f, $"{card} rests away from its slot");
        }

        if (passing)
        {
            // The hand goes on: three cards pass and the first trick starts with every card in place.
            foreach (var c in t.SouthCards.Where(c => c.MayTouch()).Take(t.Game.Choices.DraftFull ? 0 : 3 - (lands ? 1 : 0)).ToList())
                c.PlayCard();
            t.Choices.Pass();
            t.F.RunUntil(() => t.Table.Stage == TableState.Playing, 3000, "play");
            t.Step(80);
            foreach (var c in t.SouthCards)
                Assert.True(Vector2.Distance(Flat(c.parentTableSlot!.Transform.Position), Flat(c.Transform.Position)) < 0.05f, $"{c} lies away from its slot");
        }
        else if (!lands)
        {
            // South's turn still waits, and a tap and a second tap play the card.
            Assert.True(t.Choices.MayPlay);
            t.Tap(card);
            t.Tap(card);
            t.Step(2);
            Assert.Same(t.Game.TableSlotS, card.parentTableSlot);
        }
    }
}
