using System.Numerics;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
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

    // The table's own clock: it stands still while the game is paused; the frames' time never does.
    static bool Frozen(GameFixture f)
    {
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
        return f.Table.Clock.Stopped;
    }

    [Fact]
    public void A_pause_while_a_full_trick_waits_on_the_table_freezes_it_there()
    {
        var f = new GameFixture(seed: 3);
        var south = new RandomSouth(f.Game, 3);
        PlayUntil(f, south, () => f.Table.Stage == TableState.Gathering, "a full table");
        var ui = f.Game.Ui;

        ui.PauseButton.Click();
        Assert.True(f.Table.Paused);
        Assert.True(ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.True(Frozen(f));

        // Frozen, the trick check's wait stands still too.
        f.Step(120);
        Assert.All(f.Game.TableSlots, slot => Assert.Single(slot.cardList));

        ui.PauseMenu.Resume();
        Assert.False(f.Table.Paused);
        Assert.False(ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.False(Frozen(f));
        f.RunUntil(() => f.Game.TableSlots.All(slot => slot.cardList.Count == 0), 60, "the trick to be gathered");
    }

    [Fact]
    public void Resuming_in_the_frame_after_the_pause_leaves_the_game_running()
    {
        var f = new GameFixture(seed: 4);
        f.RunToPassing();
        var ui = f.Game.Ui;

        ui.PauseButton.Click();
        f.Host.PressKey(Key.Escape);
        f.Step(10);

        // Resumed, nothing holds a game that shows no pause panel.
        Assert.False(ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.False(Frozen(f));
    }

    [Fact]
    public void While_paused_cards_and_computer_seats_stand_still()
    {
        var f = new GameFixture(seed: 5);
        var south = new RandomSouth(f.Game, 5);
        var east = f.Game.PlayerE;
        // East's wait has begun and South's card is still gliding to the table.
        PlayUntil(f, south, () => f.Table.Stage == TableState.Playing && f.Table.Record.IsTurn(Seat.East) && f.Game.TableSlotE.cardList.Count == 0
            && f.Game.TableSlotS.cardList.Count == 1
            && Vector3.Distance(f.Game.TableSlotS.cardList[0].Transform.Position, f.Game.TableSlotS.Transform.Position) > 0.2f, "East's turn");
        f.Game.Ui.PauseButton.Click();
        f.Step();
        Assert.True(Frozen(f));
        var cards = f.AllCards.ToList();
        var before = cards.Select(c => c.Transform.Position).ToList();

        f.Step(180);

        // The fan that closed over the card just played may still settle by a hair (a thousandth
        // of a pixel) as it faces its hand's centre; a glide step moves a card far more.
        Assert.InRange(Moved(cards, before), 0f, 1e-3f);
        Assert.Empty(f.Game.TableSlotE.cardList);

        f.Game.Ui.PauseMenu.Resume();
        f.RunUntil(() => f.Game.TableSlotE.cardList.Count == 1, 30, "East's card after the pause");
        Assert.True(Moved(cards, before) > 0.1f);
    }

    [Fact]
    public void While_paused_touches_on_cards_do_nothing()
    {
        var f = new GameFixture(seed: 8);
        var south = new RandomSouth(f.Game, 8);
        var s = f.Game.PlayerS;
        PlayUntil(f, south, () => f.Choices.MayPlay
            && f.Game.HandS.slotList.Any(slot => slot.cardList.Count > 0 && slot.cardList[0].MayTouch()), "South's turn");
        f.Game.Ui.PauseButton.Click();
        f.Step();
        var card = f.Game.HandS.slotList.Select(slot => slot.cardList.FirstOrDefault()).First(c => c != null && c.MayTouch())!;

        // The pause panel's dimmer already catches the pointer; the card's own touch reactions
        // are what must hold while a panel keeps the game frozen, so they are reached directly.
        for (int i = 0; i < 2; i++)
        {
            card.OnTouchBegin();
            card.OnTouchEnd();
        }
        f.Step(10);
        Assert.False(card.IsRaised);
        Assert.Empty(s.tableSlot.cardList);
        Assert.Null(f.Raised);

        f.Game.Ui.PauseMenu.Resume();
        card.OnTouchBegin();
        Assert.True(card.IsRaised);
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
        Assert.True(Frozen(f));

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
        Assert.True(Frozen(f));

        f.Host.PressKey(Key.Escape);
        f.Step();
        Assert.False(menu.pauseMenu.ActiveSelf);
        Assert.False(Frozen(f));
    }

    [Fact]
    public void Escape_leaves_the_end_of_game_panel_alone()
    {
        // The end-of-game panel holds the game itself.
        var f = TableFixture.TakeUp(Records.PlayGame(4, new RuleOptions(true, true), 51).AtLastTrick());
        var south = new RandomSouth(f.Game, 4);
        f.PlayUntil(south, () => f.Table.Stage == TableState.GameOver, 600);

        f.Host.PressKey(Key.Escape);
        f.Step();

        Assert.False(f.Table.Paused);
        Assert.False(f.Game.Ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.True(f.View.endGamePanel.ActiveSelf);
    }

    [Fact]
    public void Quitting_from_the_pause_menu_leaves_the_menus_own_time_running()
    {
        var f = new MenuFixture();
        f.StartGame();
        f.Step(60);
        f.Game.Ui.PauseButton.Click();
        f.Step();
        Assert.True(f.Table.Clock.Stopped);
        Assert.Equal(1f, f.Engine.Time.TimeScale);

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
