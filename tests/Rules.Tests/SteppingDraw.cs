namespace Quorix.Rules.Tests;

/// <summary>
/// A draw that starts at one place of a full hand and walks on from there, each place drawn twice
/// running, so that a pick meets both a card too low to pass and a place it has already taken.
/// </summary>
public sealed class SteppingDraw(int start) : IRandomRange
{
    int draws;

    public int Range(int minInclusive, int maxExclusive)
    {
        // The draw is over the 13 places of a full hand.
        Assert.Equal((0, 13), (minInclusive, maxExclusive));
        return (start + draws++ / 2) % 13;
    }
}
