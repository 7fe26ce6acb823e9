using System.Numerics;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>The situations random input found that broke the table or the pause, each set up on purpose.</summary>
public class MonkeyFindingsTests
{
    static int Held(Hand h) => h.slotList.Sum(s => s.cardList.Count);

    /// <summary>A South card whose middle lies inside South's table-slot trigger and that nothing covers there.</summary>
    static Card? CardOverTheTable(TouchFixture t)
    {
        var trigger = t.Game.TableSlotS.GetComponent<BoxCollider>()!;
        return t.Game.HandS.slotList.Where(s => s.cardList.Count > 0).Select(s => s.cardList[0]).FirstOrDefault(c =>
        {
            var p = new Vector2(c.Transform.Position.X, c.Transform.Position.Y);
            return trigger.Contains(p) && t.Engine.Touch.TopColliderAt(p) == c.GetComponent<BoxCollider>();
        });
    }

    [Fact]
    public void A_card_tapped_while_it_is_dealt_past_the_table_stays_in_the_hand()
    {
        var t = new TouchFixture(seed: 1);
        int tapped = 0;
        t.F.RunUntil(() =>
        {
            if (CardOverTheTable(t) is Card card)
            {
                var p = card.Transform.Position;
                t.Host.PressWorld(new Vector2(p.X, p.Y));
                t.Step();
                t.Release();
                t.Step();
                tapped++;
                Assert.Empty(t.Game.TableSlotS.cardList);
            }
            return t.Game.Deck.myCardSlot.cardList.Count == 0;
        }, 400, "the deal");
        t.Step(2);

        Assert.True(tapped > 0, "no card was caught over the table");
        Assert.Equal(13, Held(t.Game.HandS));
    }

    [Fact]
    public void The_taker_of_a_hands_last_trick_has_no_turn_during_the_next_deal()
    {
        var f = new GameFixture(seed: 13);
        var south = new RandomSouth(f.Game, 13);
        var lastTaker = Seat.North;
        f.Game.Events.TrickTaken += t => lastTaker = t.Taker;
        do
            f.PlayUntil(south, f.AfterHands(1), 8000);
        while (lastTaker != Seat.South);

        // Every frame of the deal, every dealt card of South is touched twice, as two taps would.
        f.RunUntil(() =>
        {
            foreach (var card in TableFixture.CardsIn(f.Game.HandS))
            {
                Assert.False(card.MayTouch(), $"{card} may be played during the deal");
                card.OnTouchBegin();
                card.OnTouchBegin();
            }
            return f.Game.Deck.myCardSlot.cardList.Count == 0;
        }, 400, "the deal");
        f.Step();

        Assert.Empty(f.Game.TableSlotS.cardList);
        Assert.Equal(13, Held(f.Game.HandS));
    }

    [Fact]
    public void A_card_dropped_elsewhere_while_passing_glides_home_through_the_passing_area_without_joining_it()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var passingArea = t.Game.AreaS;
        // A card from the middle of the hand: its way home from above the table crosses the area.
        var card = t.SouthCards[6];
        var home = card.parentTableSlot!;
        t.StartDrag(card);
        t.MoveTo(new Vector2(card.Transform.Position.X, 3.5f));
        t.Release();
        t.Step(60);

        Assert.Same(home, card.parentTableSlot);
        Assert.Equal(0, t.Choices.Drafted.Count);
        Assert.All(new[] { passingArea.leftSlot, passingArea.middleSlot, passingArea.rightSlot }, s => Assert.Empty(s.cardList));
    }

    [Fact]
    public void A_pause_pressed_in_the_frame_that_would_end_the_game_holds_the_end_until_the_game_resumes()
    {
        // The same seed replays the same game: find the frame of the end, then press Escape in it.
        int endFrame = Play(new GameFixture(END_SEED), int.MaxValue);
        var f = new GameFixture(END_SEED);
        Play(f, endFrame - 1);
        f.Host.PressKey(Key.Escape);
        f.Step(60);
        Assert.True(f.Game.Ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.False(f.View.endGamePanel.ActiveSelf);

        f.Host.PressKey(Key.Escape);
        f.RunUntil(() => f.Table.Stage == TableState.GameOver, 3, "the end of the game");
        Assert.True(f.View.endGamePanel.ActiveSelf);
        Assert.False(f.Game.Ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.True(f.Table.Clock.Stopped);

        f.Game.Ui.PlayAgainButton.Click();
        f.Step();
        Assert.False(f.Game.Ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.False(f.Table.Clock.Stopped);
    }

    const ulong END_SEED = 21;

    /// <summary>Plays frames with a random South, who acts after each; stops at the end of the game. Returns the frames played.</summary>
    static int Play(GameFixture f, int frames)
    {
        var south = new RandomSouth(f.Game, (int)END_SEED);
        for (int i = 1; i <= frames; i++)
        {
            f.Step();
            if (f.Table.Stage == TableState.GameOver)
                return i;
            south.Act();
        }
        return frames;
    }
}
