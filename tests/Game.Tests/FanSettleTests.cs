namespace Quorix.Game.Tests;

/// <summary>
/// A fan that has settled stays still: each slot faces the hand's centre and stops turning,
/// rather than turning by a sliver every frame, overshooting and turning back.
/// </summary>
public class FanSettleTests
{
    [Fact]
    public void Once_the_hands_have_settled_no_slot_turns()
    {
        var t = new TouchFixture(seed: 1);
        t.F.RunToDealt();
        // The computer seats pick and lay out their passes; South has not chosen, so all then wait.
        t.Step(400);
        Assert.True(t.Choices.MayPass);
        var hands = new[] { t.Game.HandS, t.Game.HandE, t.Game.HandN, t.Game.HandW };
        var before = hands.SelectMany(h => h.slotList).Select(s => s.Transform.LocalRotation).ToArray();

        t.Step(120);

        var after = hands.SelectMany(h => h.slotList).Select(s => s.Transform.LocalRotation).ToArray();
        Assert.Equal(before, after);
    }
}
