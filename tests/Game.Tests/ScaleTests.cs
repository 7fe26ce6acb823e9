/*
 * Checks the size at which cards are drawn in each place, by tapping cards through TouchFixture
 * and reading their scale. Scales ease towards their goal over several frames, so each test steps
 * the game before it measures.
 */
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

/// <summary>The player's hand is drawn large, a chosen card in the player's passing area medium, every other card small.</summary>
public class ScaleTests
{
    /// <summary>
    /// Both axes are compared within a thousandth, since an eased value may stop just short of its
    /// goal.
    /// </summary>
    static void AssertScale(float expected, IEnumerable<Card> cards)
    {
        foreach (var c in cards)
        {
            var s = c.Transform.LocalScale;
            Assert.True(MathF.Abs(s.X - expected) < 1e-3f && MathF.Abs(s.Y - expected) < 1e-3f, $"{c} is drawn at {s}, expected {expected}");
        }
    }

    [Fact]
    public void While_passing_each_place_eases_its_cards_to_its_own_scale()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var (chosen, other) = (t.SouthCards[3], t.SouthCards[9]);
        foreach (var c in new[] { chosen, other })
        {
            // The first tap raises the card and the second sends it into the area.
            t.Tap(c);
            t.Tap(c);
        }
        // A single tap raises the card inside the area without sending it back; that is what sets
        // it at 0.5 while the other stays at 0.45.
        t.Tap(chosen);
        Assert.True(chosen.IsRaised);
        t.Step(150);

        AssertScale(0.65f, t.SouthCards);
        AssertScale(0.5f, new[] { chosen });
        AssertScale(0.45f, new[] { other });
        foreach (var h in new[] { t.Game.HandE, t.Game.HandN, t.Game.HandW })
            AssertScale(0.45f, TableFixture.CardsIn(h));
        foreach (var g in new[] { t.Game.AreaE, t.Game.AreaN, t.Game.AreaW })
            AssertScale(0.45f, new[] { g.leftSlot, g.middleSlot, g.rightSlot }.Select(s => s.cardList[0]));
    }

    [Fact]
    public void Cards_on_the_table_are_drawn_small()
    {
        var t = new TouchFixture(seed: 1);
        t.ToSouthTurn();
        // A card of the led suit is one South may play, so two taps are enough to put it on the
        // table.
        var played = t.SouthCards.First(c => (int)c.Value.Suit == (int)t.Table.Record.Led);
        t.Tap(played);
        t.Tap(played);
        // South plays last here; the trick stays on the table for 0.85 s.
        t.Step(40);

        var onTable = t.Game.TableSlots.Select(s => s.cardList.Single()).ToList();
        Assert.Contains(played, onTable);
        AssertScale(0.45f, onTable.Where(c => c != played));
        // The played card is still shrinking from the hand's 0.65, so it only has to be below
        // 0.46.
        var s = played.Transform.LocalScale;
        Assert.True(s.X < 0.46f, $"{played} is still drawn at {s}");
    }
}
