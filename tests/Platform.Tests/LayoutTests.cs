/*
 * Checks where HandLayout puts the children of its object. Each test builds a hand with slots,
 * steps the host so that the layout runs, and reads the slots' local positions. One test covers x
 * and which children take part, the other covers y.
 */
using System.Numerics;

namespace Quorix.Platform.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// A place the layout gives to no slot, so a slot still here was left alone. Its z is not 0, to
    /// show that z is kept for placed slots too.
    /// </summary>
    static readonly Vector3 Parked = new(7f, 7f, 0.5f);

    /// <summary>
    /// One child per letter: e an entry, i an entry with its ignore flag set, h a hidden entry,
    /// n a child with no entry. The entries (e) must land at the given x, in child order.
    /// </summary>
    [Theory]
    [InlineData("eeee", new[] { -3f, -1f, 1f, 3f })]
    [InlineData("eiee", new[] { -2f, 0f, 2f })]
    [InlineData("ieei", new[] { -1f, 1f })]
    [InlineData("enhe", new[] { -1f, 1f })]
    [InlineData("iiei", new[] { 0f })]
    public void The_row_skips_ignored_entries_and_closes_up_around_the_centre(string children, float[] expectedX)
    {
        // With n entries taking part and a spacing of 2, entry i lands at (i - (n - 1) / 2) * 2:
        // three entries give -2, 0, 2.
        var slots = new List<SceneObject>();
        var host = TestScene.Load(scene =>
        {
            var hand = scene.CreateObject("Hand");
            // Moved off the origin to show that the places are local to the hand; 10 and -3 must
            // not appear in them.
            hand.Transform.LocalPosition = new Vector3(10f, -3f, 0f);
            hand.AddComponent<HandLayout>().Spacing = 2f;
            foreach (char kind in children)
            {
                var slot = scene.CreateObject("Slot", hand);
                if (kind != 'n')
                    slot.AddComponent<LayoutEntry>();
                slots.Add(slot);
            }
        });
        // Lays out the full row first, so that the flags and the hiding below are changes the next
        // run must pick up.
        host.Step();
        for (int i = 0; i < children.Length; i++)
        {
            slots[i].Transform.LocalPosition = Parked;
            switch (children[i])
            {
                case 'i': slots[i].GetComponent<LayoutEntry>()!.IgnoreLayout = true; break;
                case 'h': slots[i].SetActive(false); break;
            }
        }

        host.Step();

        var placed = new List<float>();
        for (int i = 0; i < children.Length; i++)
        {
            var p = slots[i].Transform.LocalPosition;
            if (children[i] == 'e')
            {
                Assert.Equal(0f, p.Y);
                Assert.Equal(Parked.Z, p.Z);
                placed.Add(p.X);
            }
            else
                Assert.Equal(Parked, p);
        }
        Assert.Equal(expectedX, placed);
    }

    /// <summary>
    /// The expected y is top - preferredHeight * heightUnit / 2: 1 - 40 * 0.01 / 2 = 0.8. A
    /// negative height is not clamped and lifts the slot above the line: 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.01f, 0f, 0f)]
    [InlineData(1f, 0.01f, 40f, 0.8f)]
    [InlineData(0f, 0.5f, 3f, -0.75f)]
    [InlineData(2f, 1f, -2f, 3f)]
    public void A_slot_hangs_below_the_top_line_by_half_its_preferred_height(float top, float heightUnit, float preferredHeight, float expectedY)
    {
        LayoutEntry entry = null!;
        var host = TestScene.Load(scene =>
        {
            var hand = scene.CreateObject("Hand");
            var layout = hand.AddComponent<HandLayout>();
            layout.Top = top;
            layout.HeightUnit = heightUnit;
            entry = scene.CreateObject("Slot", hand).AddComponent<LayoutEntry>();
            entry.PreferredHeight = preferredHeight;
        });

        host.Step();

        Assert.Equal(expectedY, entry.Transform.LocalPosition.Y, 5);
    }
}
