/*
 * Tests that a pause freezes the game and that resuming, Escape or quitting lets it run again. A
 * pause comes in two stages: the Paused flag and the panel change at once, while the time scale
 * drops to 0 only on the next frame, so a test has to step before it relies on the freeze. Several
 * tests let RandomSouth play up to a chosen moment and then compare slots, card positions and the
 * time scale around the pause.
 */
using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class PauseTests
{
    // The condition is looked at before South acts, so South's own turn can be caught.
    static void PlayUntil(GameFixture f, RandomSouth south, Func<bool> condition, string what) =>
        f.RunUntil(() =>
        {
            if (condition())
                return true;
            south.Act();
            return false;
        }, 20000, what);

    /// <summary>
    /// Gives the largest distance that any one card has moved. Cards and old positions are matched
    /// by index, so both must come from the same list in the same order.
    /// </summary>
    static float Moved(IEnumerable<Card> cards, List<Vector3> before) =>
        cards.Select((c, i) => Vector3.Distance(c.Transform.Position, before[i])).Max();

    static float TimeScale(GameFixture f) => f.Host.Engine.Time.TimeScale;

    [Fact]
    public void A_pause_while_a_full_trick_waits_on_the_table_freezes_it_there_from_the_next_frame()
    {
        var f = new GameFixture(seed: 3);
        var south = new RandomSouth(f.Game, 3);
        PlayUntil(f, south, () => f.Gm.Phase == TablePhase.Gathering, "a full table");
        var ui = f.Game.Ui;

        ui.PauseButton.Click();
        Assert.True(f.Gm.Paused);
        Assert.True(ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.Equal(1f, TimeScale(f));
        f.Step();
        Assert.Equal(0f, TimeScale(f));

        // Frozen, the trick check's wait stands still too.
        f.Step(120);
        Assert.All(f.Game.TableSlots, slot => Assert.Single(slot.cardList));

        ui.PauseMenu.Resume();
        Assert.False(f.Gm.Paused);
        Assert.False(ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.Equal(1f, TimeScale(f));
        // The wait that stood still goes on once time runs again, and the trick then has to leave
        // all four slots.
        f.RunUntil(() => f.Game.TableSlots.All(slot => slot.cardList.Count == 0), 60, "the trick to be gathered");
    }

    [Fact]
    public void Resuming_in_the_frame_after_the_pause_leaves_the_game_running()
    {
        var f = new GameFixture(seed: 4);
        f.RunToPassing();
        var ui = f.Game.Ui;

        ui.PauseButton.Click();
        // No step lies between the click and Escape, so the resume is asked for while the time
        // scale is still 1 and the freeze is still to come.
        f.Host.PressKey(Key.Escape);
        f.Step(10);

        // The freeze came due after the resume: it must not hold a game that shows no pause panel.
        Assert.False(ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.Equal(1f, TimeScale(f));
    }

    [Fact]
    public void While_paused_cards_and_computer_seats_stand_still()
    {
        var f = new GameFixture(seed: 5);
        var south = new RandomSouth(f.Game, 5);
        var east = f.Game.PlayerE;
        // East's wait has begun and South's card is still gliding to the table.
        PlayUntil(f, south, () => f.Gm.Phase == TablePhase.Playing && f.Gm.Record.IsTurn(Seat.East) && f.Game.TableSlotE.cardList.Count == 0
            && f.Game.TableSlotS.cardList.Count == 1
            && Vector3.Distance(f.Game.TableSlotS.cardList[0].Transform.Position, f.Game.TableSlotS.Transform.Position) > 0.2f, "East's turn");
        f.Game.Ui.PauseButton.Click();
        f.Step();
        Assert.Equal(0f, TimeScale(f));
        var cards = f.AllCards.ToList();
        // Positions are read after the step that brings the freeze; read before it, the last
        // moving frame would count as movement.
        var before = cards.Select(c => c.Transform.Position).ToList();

        f.Step(180);

        // Re-parenting each frame may round the last float digit; a glide step moves far more.
        Assert.InRange(Moved(cards, before), 0f, 1e-4f);
        // An empty slot after 180 frozen steps shows that East's wait runs on game time and did
        // not end during the pause.
        Assert.Empty(f.Game.TableSlotE.cardList);

        f.Game.Ui.PauseMenu.Resume();
        f.RunUntil(() => f.Game.TableSlotE.cardList.Count == 1, 30, "East's card after the pause");
        // South's card had more than 0.2 left to glide when the pause was pressed, so a move above
        // 0.1 shows that the cards are under way again.
        Assert.True(Moved(cards, before) > 0.1f);
    }

    [Fact]
    public void While_paused_touches_on_cards_do_nothing()
    {
        var f = new GameFixture(seed: 8);
        var south = new RandomSouth(f.Game, 8);
        var s = f.Game.PlayerS;
        PlayUntil(f, south, () => f.Gm.SouthMayPlay
            && f.Game.HandS.slotList.Any(slot => slot.cardList.Count > 0 && slot.cardList[0].MayTouch()), "South's turn");
        f.Game.Ui.PauseButton.Click();
        f.Step();
        // The card is picked during the pause and MayTouch still accepts it, so what stops the
        // touches below is the pause and not the rules of play. If no such card were found, First
        // would throw.
        var card = f.Game.HandS.slotList.Select(slot => slot.cardList.FirstOrDefault()).First(c => c != null && c.MayTouch())!;

        // The pause panel's dimmer already catches the pointer; the card's own touch reactions
        // are what must hold while a panel keeps the game frozen, so they are reached directly.
        for (int i = 0; i < 2; i++)
        {
            card.OnTouchBegin();
            card.OnTouchEnd();
        }
        f.Step(10);
        // A touch could leave its mark on the card's clicked flag, in South's table slot or in the
        // tap area, so all three are looked at.
        Assert.False(card.isClicked);
        Assert.Empty(s.tableSlot.cardList);
        Assert.Null(f.Game.TapArea.card);

        f.Game.Ui.PauseMenu.Resume();
        // The same touch on the same card now works, which shows that nothing but the pause held
        // it back.
        card.OnTouchBegin();
        Assert.True(card.isClicked);
    }

    [Fact]
    public void Escape_opens_the_pause_menu_closes_the_panel_on_top_then_resumes()
    {
        var f = new GameFixture(seed: 2);
        var menu = f.Game.Ui.PauseMenu;
        f.Step(30);

        f.Host.PressKey(Key.Escape);
        f.Step(2);
        Assert.True(menu.pauseMenu.ActiveSelf);
        Assert.Equal(0f, TimeScale(f));

        // Settings opens on top of the pause panel, so this Escape may close only the settings and
        // must leave the pause panel showing.
        menu.Settings();
        f.Host.PressKey(Key.Escape);
        f.Step();
        Assert.False(menu.settingsMenu.ActiveSelf);
        Assert.True(menu.pauseMenu.ActiveSelf);

        menu.PromptQuit();
        f.Host.PressKey(Key.Escape);
        f.Step();
        Assert.False(menu.quitMenu.ActiveSelf);
        Assert.True(menu.pauseMenu.ActiveSelf);
        // Closing the two inner panels has not started time again; that is left to the next
        // Escape, which finds the pause panel on top.
        Assert.Equal(0f, TimeScale(f));

        f.Host.PressKey(Key.Escape);
        f.Step();
        Assert.False(menu.pauseMenu.ActiveSelf);
        Assert.Equal(1f, TimeScale(f));
    }

    [Fact]
    public void Escape_leaves_the_end_of_game_panel_alone()
    {
        // The end-of-game panel holds the game itself.
        var f = TableFixture.TakeUp(Records.PlayGame(4, new RuleOptions(true, true), 51).AtLastTrick());
        // The game is taken up at its last trick, so a few plays by South are enough to bring it
        // to its end.
        var south = new RandomSouth(f.Game, 4);
        f.PlayUntil(south, () => f.Gm.Phase == TablePhase.GameOver, 600);

        f.Host.PressKey(Key.Escape);
        f.Step();

        Assert.False(f.Gm.Paused);
        Assert.False(f.Game.Ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.True(f.Gm.endGamePanel.ActiveSelf);
    }

    [Fact]
    public void Quitting_from_the_pause_menu_restores_game_time_before_the_menu_starts()
    {
        var f = new MenuFixture();
        f.StartGame();
        f.Step(60);
        f.Game.Ui.PauseButton.Click();
        f.Step();
        Assert.Equal(0f, f.Engine.Time.TimeScale);

        // The scene changes while the time scale is 0. Both scenes run on the same engine time, so
        // a scale left at 0 would carry over and hold up the menu's routines.
        f.ButtonNamed("Quit").Click();
        f.ButtonNamed("QuitYes").Click();
        f.Step();

        Assert.Equal(MenuScene.BuildIndex, f.ActiveIndex);
        Assert.Equal(1f, f.Engine.Time.TimeScale);
        // The menu's loading routine waits on game time: it runs to the game scene again.
        f.StartGame();
        Assert.Equal(GameScene.BuildIndex, f.ActiveIndex);
    }
}
