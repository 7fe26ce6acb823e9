using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// The table drawn as under a window: once its cards have settled while South chooses, frames draw
/// nothing and nothing is due, so a window may wait on its events for ever; a press on a card is
/// drawn, the card raised, in the very frame that takes it, at rest as while other cards glide.
/// </summary>
public sealed class StillTableTests
{
    static DrawItem Drawn(TouchFixture t, Card card)
    {
        foreach (var item in t.Host.Drawing!.Items)
            if (item.Sprite == card.spriteRenderer.Sprite)
                return item;
        throw new InvalidOperationException(card + " is not drawn");
    }

    static void RunUntilStill(TouchFixture t) =>
        t.Host.RunUntil(() => t.Engine.StillFor == double.PositiveInfinity, 1000, "a still table");

    [Fact]
    public void While_South_passes_and_plays_a_settled_table_is_still_and_a_press_raises_the_card_in_the_frame_drawn_next()
    {
        var t = new TouchFixture(seed: 5);
        t.Host.Draws = true;
        t.F.RunToPassing();
        RunUntilStill(t);
        int drawn = t.Host.FramesDrawn;
        t.Step(120);
        Assert.Equal(drawn, t.Host.FramesDrawn);
        Assert.Equal(double.PositiveInfinity, t.Engine.StillFor);

        // At rest: the press's own frame is drawn, the card higher in it.
        var first = t.SouthCards[4];
        float before = Drawn(t, first).Center.Y;
        t.Press(first);
        Assert.Equal(drawn + 1, t.Host.FramesDrawn);
        Assert.True(Drawn(t, first).Center.Y < before - 1f, $"{first} not raised: {before} then {Drawn(t, first).Center.Y}");
        t.Release();

        // While the first goes on gliding, a press on another card raises that one in its own frame.
        var second = t.SouthCards[8];
        before = Drawn(t, second).Center.Y;
        t.Press(second);
        Assert.True(Drawn(t, second).Center.Y < before - 1f, $"{second} not raised: {before} then {Drawn(t, second).Center.Y}");
        t.Release();

        // Three cards passed, South's turn comes and the table rests again.
        foreach (var c in t.SouthCards.Take(3).ToList())
            c.PlayCard();
        t.Step();
        t.Game.GiftButton.Click();
        t.Host.RunUntil(() => t.Game.SouthMayPlay, 3000, "South's turn");
        RunUntilStill(t);
        var card = t.SouthCards.First(c => c.CardPlayableCheck());
        before = Drawn(t, card).Center.Y;
        drawn = t.Host.FramesDrawn;
        t.Press(card);
        Assert.Equal(drawn + 1, t.Host.FramesDrawn);
        Assert.True(Drawn(t, card).Center.Y < before - 1f, $"{card} not raised: {before} then {Drawn(t, card).Center.Y}");
    }
}
