using System.Numerics;

namespace Quorix.Game.Tests;

/// <summary>
/// A hand's fan: each slot's preferred height grows with its distance from the hand's centre
/// (across the hand, along x for South and North, y for East and West), 5 less when its card is chosen.
/// </summary>
public class MotionFanHeightTests
{
    // Offsets in units of the hand's multiplier m, plus an absolute nudge; expected = k·step + 5.
    [Theory]
    [InlineData("South", 0f, 0f, false, 0f)]
    [InlineData("South", 0f, 0f, true, 0f)]
    [InlineData("South", 0f, 0.01f, false, 1f)]
    [InlineData("South", 1f, 0f, false, 1f)]
    [InlineData("South", 1f, 0.01f, false, 2f)]
    [InlineData("South", -3f, -0.01f, false, 6.5f)]
    [InlineData("South", 7f, 0f, false, 16f)]
    [InlineData("South", 7f, 0.01f, false, 22f)]
    [InlineData("South", -7f, -0.01f, true, 22f)]
    [InlineData("East", 7f, 0.01f, false, 22f)]
    [InlineData("East", 4f, 0.01f, true, 8f)]
    public void A_slot_takes_the_height_of_its_distance_from_the_centre(string seat, float mTimes, float nudge, bool chosen, float k)
    {
        var t = new TouchFixture(seed: 1);
        t.F.RunToDealt();
        var hand = seat == "South" ? t.Game.HandS : t.Game.HandE;
        var slot = hand.slotList[6];
        var centre = hand.Transform.Position;
        float d = mTimes * hand.multiplier + nudge;
        // The other axis is set far off: it must not count.
        slot.Transform.Position = seat == "South"
            ? new Vector3(centre.X + d, centre.Y + 12f, 0f)
            : new Vector3(centre.X - 17f, centre.Y + d, 0f);
        if (chosen)
            t.Choices.Raise(slot.cardList[0].Value);

        slot.PreferredHeight(hand, slot.Transform.Position, centre);

        float expected = k * hand.step + 5f - (chosen ? 5f : 0f);
        Assert.Equal(expected, slot.layoutEntry!.PreferredHeight, 4);
    }
}
