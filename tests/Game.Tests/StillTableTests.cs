using Quorix.Game.Computers;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform.Headless;

namespace Quorix.Game.Tests;

/// <summary>
/// The table drawn as under a window: once its cards have settled while South chooses, frames draw
/// nothing and nothing is due, so a window may wait on its events for ever; a press on a card is
/// drawn, the card raised, in the very frame that takes it, while other cards glide as at rest.
/// </summary>
public sealed class StillTableTests
{
    static float DrawnY(TouchFixture t, Card card)
    {
        foreach (var item in t.Host.Drawing!.Items)
            if (item.Sprite == card.spriteRenderer.Sprite)
                return item.Center.Y;
        throw new InvalidOperationException(card + " is not drawn");
    }

    // Pressed, the card shows raised in the drawing of the frame that took the press.
    static void PressRaises(TouchFixture t, Card card)
    {
        float before = DrawnY(t, card);
        int drawn = t.Host.FramesDrawn;
        t.Press(card);
        Assert.Equal(drawn + 1, t.Host.FramesDrawn);
        Assert.True(DrawnY(t, card) < before - 1f, $"{card} not raised: drawn at {before}, then {DrawnY(t, card)}");
        t.Release();
    }

    [Fact]
    public void An_expert_seat_deciding_on_a_worker_wakes_the_engine_with_its_answer()
    {
        // Drawn as under a window, the expert seats decide on worker threads; a resting window
        // would otherwise not look at their answers until the player moved the mouse.
        var host = new HeadlessHost(seed: 2, prefs: TableFixture.Prefs((Constants.Prefs.COMPUTER_LEVEL, (int)ComputerLevel.Expert))) { Draws = true };
        var game = QuorixScenes.StartGame(host.Engine);
        var patience = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // The three computer seats' passes laid out: the table has had the experts' answers.
        bool Passed() => game.Record.HasPassed(Seat.East) && game.Record.HasPassed(Seat.North) && game.Record.HasPassed(Seat.West);
        while (!Passed() && DateTime.UtcNow < patience)
        {
            host.Step();
            Thread.Sleep(1);
        }
        Assert.True(Passed());
        // One wake for each of the three computer seats' passes.
        Assert.Equal(3, host.Wakes);
    }

    static void RunUntilStill(TouchFixture t) =>
        t.Host.RunUntil(() => t.Engine.StillFor == double.PositiveInfinity, 1000, "a still table");

    [Fact]
    public void While_South_passes_and_plays_a_settled_table_is_still_and_a_press_raises_the_card_in_its_own_frame()
    {
        var t = new TouchFixture(seed: 5);
        t.Host.Draws = true;
        t.F.RunToPassing();
        // The computer seats' cards glide into their passing areas.
        Assert.Equal(0, t.Engine.StillFor);
        PressRaises(t, t.SouthCards[4]);

        RunUntilStill(t);
        int drawn = t.Host.FramesDrawn;
        t.Step(120);
        Assert.Equal(drawn, t.Host.FramesDrawn);
        Assert.Equal(double.PositiveInfinity, t.Engine.StillFor);
        PressRaises(t, t.SouthCards[8]);
        // The click over, the table is soon still again, with nothing more drawn: the raise was all of it.
        drawn = t.Host.FramesDrawn;
        t.Host.RunUntil(() => t.Engine.StillFor == double.PositiveInfinity, 5, "a still table after the click");
        Assert.Equal(drawn, t.Host.FramesDrawn);

        // Three cards passed, South's turn comes and the table rests again.
        foreach (var c in t.SouthCards.Take(3).ToList())
            c.PlayCard();
        t.Step();
        t.Game.PassButton.Click();
        t.Host.RunUntil(() => t.Game.Choices.MayPlay, 3000, "South's turn");
        RunUntilStill(t);
        PressRaises(t, t.SouthCards.First(c => c.MayTouch()));
    }
}
