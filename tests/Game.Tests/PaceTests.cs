using System.Numerics;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// The player sets the pace: the hand summary stays until the player closes it, a full trick
/// waits for a click when the player asks for that, and a refused card says why.
/// </summary>
public class PaceTests
{
    static PreferenceStore Prefs(bool wait, params (string, int)[] more) =>
        TableFixture.Prefs([(Constants.Prefs.GAME_ENDING_SCORE, 151), (Constants.Prefs.WAIT_AFTER_TRICK, wait ? 1 : 0), .. more]);

    // Lets a held trick go as a player would, by Enter.
    static void GoOn(GameFixture f)
    {
        if (f.Table.Holding)
            f.Host.PressKey(Key.Enter);
    }

    [Theory]
    [InlineData(false, "OK")]
    [InlineData(false, "click")]
    [InlineData(true, "Enter")]
    [InlineData(true, "click")]
    public void The_hand_summary_stays_until_the_player_closes_it_and_a_player_who_sets_the_pace_is_dealt_after_it(bool wait, string close)
    {
        var f = new GameFixture(seed: 7, Prefs(wait));
        var south = new RandomSouth(f.Game, 7);
        var summary = f.Game.Ui.Summary;
        bool ended = false;
        f.Game.Events.HandEnded += _ => ended = true;
        f.PlayUntil(south, () => ended, 20000, () => GoOn(f));

        // Five seconds later, well past the start of passing, it is still there.
        f.Step(300);
        Assert.True(summary.view.ActiveSelf);
        Assert.StartsWith("You passed ", summary.passed.Text);
        Assert.EndsWith(" to East", summary.passed.Text);
        Assert.EndsWith(" from West", summary.received.Text);
        Assert.Equal(!wait, f.Choices.MayPass);
        Assert.Equal(wait ? GamePhase.Dealing : GamePhase.Passing, f.Table.Record.Phase);

        switch (close)
        {
            case "OK":
                summary.close.Click();
                break;
            case "Enter":
                f.Host.PressKey(Key.Enter);
                break;
            default:
                // Beside the box, on the table: the press closes the summary and reaches nothing under it.
                f.Host.PressCanvas(new Vector2(200f, 300f));
                f.Step();
                f.Host.Release();
                break;
        }
        f.Step();
        Assert.False(summary.view.ActiveSelf);
        f.RunUntil(() => f.Choices.MayPass, 600, "passing of the next hand");
        Assert.Equal(2, f.Table.Record.HandNumber);
    }

    [Fact]
    public void With_wait_for_a_click_a_full_trick_stays_on_the_table_until_the_table_is_clicked()
    {
        var f = new GameFixture(seed: 5, Prefs(wait: true));
        var south = new RandomSouth(f.Game, 5);
        f.PlayUntil(south, () => f.Table.Stage == TableState.Gathering, 8000);
        f.Step(300);
        Assert.Equal(0, f.Table.TricksGathered);
        Assert.All(f.Game.TableSlots, slot => Assert.Single(slot.cardList));
        Assert.Equal("Click to go on", f.Game.Ui.Prompt.Text);

        // A press on a control does that control's work and leaves the trick lying.
        var hint = f.Game.Ui.Hint.button;
        f.Host.PressCanvas(hint.CanvasTopLeft + new Vector2(hint.Width, hint.Height) / 2);
        f.Step();
        f.Host.Release();
        f.Step(60);
        Assert.Equal(0, f.Table.TricksGathered);

        f.Host.PressCanvas(new Vector2(200f, 300f));
        f.Step();
        f.Host.Release();
        f.RunUntil(() => f.Table.TricksGathered == 1, 120, "the trick gathered");
        Assert.NotEqual("Click to go on", f.Game.Ui.Prompt.Text);
    }

    static string Note(TouchFixture t) => t.Game.Ui.Prompt.Text;

    [Theory]
    [InlineData("follow")]
    [InlineData("pass rule")]
    public void A_card_the_table_refuses_says_why_when_pressed(string refusal)
    {
        TouchFixture t;
        Card card;
        string why;
        if (refusal == "follow")
        {
            t = new TouchFixture(seed: 1);
            t.ToSouthTurn();
            var led = t.Table.Record.Led;
            card = t.SouthCards.First(c => (int)c.Value.Suit != (int)led);
            why = new Refusal(RefusalKind.FollowSuit, led).Text;
        }
        else
        {
            t = new TouchFixture(seed: 1, TableFixture.Prefs((Constants.Prefs.TA2REE3_QUORIX, 0)), southKeys: "5H");
            t.ToPassing();
            card = t.F.Card("5H");
            why = "The pass rule keeps your last card of a suit";
        }
        string before = Note(t);
        Assert.NotEqual(why, before);

        t.Press(card);
        t.Release();
        Assert.Equal(why, Note(t));
        Assert.False(card.IsRaised);
        // It goes by itself after a while, and the line of the moment comes back.
        t.Step(200);
        Assert.Equal(before, Note(t));
    }
}
