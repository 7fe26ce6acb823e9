namespace Quorix.Game.Tests;

/// <summary>What the soak found at low frame rates, set up on purpose.</summary>
public class SoakFindingsTests
{
    // The deal lays one card per hand per frame, 13 frames in all; at 4 frames a second that is
    // longer than the pause before passing begins.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void Passing_begins_only_once_every_hand_is_dealt_whatever_the_frame_rate(float frameTime)
    {
        var f = new GameFixture(seed: 3, frameTime: frameTime);

        f.RunToPassing();

        Assert.Empty(f.Game.Deck.myCardSlot.cardList);
        Assert.Equal(13, TableFixture.CardsIn(f.Game.HandS).Count);
        foreach (var hand in new[] { f.Game.HandE, f.Game.HandN, f.Game.HandW })
            Assert.Equal(10, TableFixture.CardsIn(hand).Count);
    }
}
