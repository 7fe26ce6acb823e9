/*
 * Opens the rules and the score sheet from the menu, the pause menu and the end panel, by clicking
 * the scene's own buttons. In each place one Escape must close only the panel on top and leave
 * what lies beneath it open. Frames are stepped after a key press so that the scene can take it in
 * before the checks.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Panels;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>The how-to-play panel and the score sheet open where a player looks for them, and Escape closes them first.</summary>
public class HowToPlayTests
{
    static RulesPages Pages(SceneObject panel) => panel.GetComponent<RulesPages>()!;

    [Fact]
    public void From_the_menu_the_rules_turn_through_three_pages_and_Escape_closes_them()
    {
        // With all three consents stored, the menu comes up without the policy panel in front of
        // the rules button.
        var f = new MenuFixture(TableFixture.Prefs((Constants.Prefs.USER_PRIVACY_POLICY_KEY, 1),
            (Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 1), (Constants.Prefs.USER_CONSENT_KEY, 1)));
        f.Menu.RulesButton.Click();
        f.Step();
        var pages = Pages(f.Menu.RulesPanel);
        Assert.True(f.Menu.RulesPanel.ActiveSelf);
        Assert.Equal("1 of 3", pages.pageNumber.Text);
        Assert.False(pages.previous.Interactable);

        // Two clicks lead from page 1 to page 3. At either end the button that would lead further
        // out is disabled, and only the current page is active.
        pages.next.Click();
        pages.next.Click();
        Assert.Equal("3 of 3", pages.pageNumber.Text);
        Assert.False(pages.next.Interactable);
        Assert.Equal(new[] { false, false, true }, pages.pages.Select(p => p.ActiveSelf));

        f.Host.PressKey(Key.Escape);
        f.Step(2);
        Assert.False(f.Menu.RulesPanel.ActiveSelf);
        Assert.True(f.Menu.MenuPanel.ActiveSelf);
    }

    public enum Opened { Rules, Sheet }

    [Theory]
    [InlineData(Opened.Rules)]
    [InlineData(Opened.Sheet)]
    public void From_the_pause_menu_a_panel_opens_over_it_and_Escape_closes_it_before_the_pause(Opened which)
    {
        var f = new GameFixture(seed: 3);
        f.RunToPassing();
        var ui = f.Game.Ui;
        ui.PauseButton.Click();
        f.Step(2);
        // The buttons are found by name inside the pause menu's box; Single fails if a name is
        // missing or appears twice.
        var box = ui.PauseMenu.pauseMenu.Children[0];
        string button = which == Opened.Rules ? "HowToPlay" : "ScoreSheet";
        box.Children.Single(c => c.Name == button).GetComponent<Button>()!.Click();
        var panel = which == Opened.Rules ? ui.HowToPlay : ui.SheetPanel;
        Assert.True(panel.ActiveSelf);

        f.Host.PressKey(Key.Escape);
        f.Step();
        Assert.False(panel.ActiveSelf);
        // A single Escape must not reach the pause as well: the menu stays up and the table stays
        // paused.
        Assert.True(ui.PauseMenu.pauseMenu.ActiveSelf);
        Assert.True(f.Table.Paused);
    }

    [Fact]
    public void The_end_panel_opens_the_score_sheet_over_itself()
    {
        // The game ends with its first hand, so the first row of the sheet must carry hand number
        // 1.
        var f = TableFixture.EndingWithTheFirstHand(seed: 8);
        var south = new RandomSouth(f.Game, 8);
        f.PlayUntil(south, () => f.Table.Stage == TableState.GameOver, 4000);
        f.Game.Ui.EndSheetButton.Click();
        f.Step();
        Assert.True(f.Game.Ui.SheetPanel.ActiveSelf);
        Assert.Equal("1", f.Game.Ui.SheetView.handNumbers[0].Text);

        f.Host.PressKey(Key.Escape);
        f.Step();
        Assert.False(f.Game.Ui.SheetPanel.ActiveSelf);
        Assert.True(f.View.endGamePanel.ActiveSelf);
    }
}
