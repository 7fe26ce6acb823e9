namespace Quorix.Rules;

/// <summary>
/// The scan a seat makes of its hand when a suit is led: whether it holds none of that suit, and
/// whether it holds each Quorix card.
/// </summary>
public readonly record struct HandScan(bool RanOut, bool HasQueenOfSpades, bool HasTenOfDiamonds)
{
    public static HandScan Of(ReadOnlySpan<PlayingCard> hand, Suit suit)
    {
        bool ranOut = true, queen = false, ten = false;
        foreach (var c in hand)
        {
            if (c.IsNone)
                continue;
            if (c.Suit == suit)
                ranOut = false;
            if (c.IsQueenOfSpades)
                queen = true;
            if (c.IsTenOfDiamonds)
                ten = true;
        }
        return new(ranOut, queen, ten);
    }
}
