namespace Quorix.Rules;

/// <summary>
/// Whether the player may move a card into the passing area. With the ta2ree3 rule on, any card
/// while a place is free. Off, the last card of a suit must stay, except the last spade when every
/// spade held at review was the queen or higher, and the last diamond when every diamond was the
/// ten or higher.
/// </summary>
public static class PassRule
{
    public static bool IsGiftable(PlayingCard c, in PassCounts n, bool ta2ree3, bool areaFull)
    {
        if (areaFull)
            return false;
        if (ta2ree3)
            return true;
        if (c.Suit == Suit.Hearts && n.Hearts >= 2) return true;
        if (c.Suit == Suit.Clubs && n.Clubs >= 2) return true;
        if (c.Suit == Suit.Diamonds && n.Diamonds >= 2) return true;
        if (c.Suit == Suit.Spades && n.Spades >= 2) return true;
        if (c.Suit == Suit.Spades && n.Spades == 1 && c.Number >= Rank.Queen && n.AboveBlack == (n.BlackQuorix ? 0 : 1)) return true;
        if (c.Suit == Suit.Diamonds && n.Diamonds == 1 && c.Number >= Rank.Ten && n.AboveRed == (n.RedQuorix ? 0 : 1)) return true;
        return false;
    }
}
