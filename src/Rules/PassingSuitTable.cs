/*
 * Turns a hand's counts into three suits by fixed rules, with no state and no randomness, so equal
 * counts give equal suits. PassChoice hands in the census and picks cards suit by suit in the
 * order returned. A repeated suit therefore means its next highest card, and the order matters
 * because a random pick for an exhausted suit can take a card that a later suit would have picked.
 * Control goes from the cover flags to one of four branches, by which Quorix cards are held, and
 * each branch ends in a catch-all return.
 */
namespace Quorix.Rules;

/// <summary>
/// The computer seats' choice of the three suits to pass from, read from the hand's census:
/// c, d, s, h cards of each suit, j high diamonds (jack to ace), k high spades (king, ace), and
/// whether the hand holds the queen of spades (black) and the ten of diamonds (red). Within each
/// list the first row whose condition holds decides. The rows are the seats' character: keep them
/// exactly in this order.
/// </summary>
public static class PassingSuitTable
{
    const Suit C = Suit.Clubs;
    const Suit D = Suit.Diamonds;
    const Suit S = Suit.Spades;
    const Suit H = Suit.Hearts;

    public static (Suit, Suit, Suit) Choose(in HandCensus n) =>
        Choose(n.BlackQuorix, n.RedQuorix, n.Clubs, n.Diamonds, n.Spades, n.Hearts, n.HighDiamonds, n.HighSpades);

    /// <summary>
    /// The counts are plain ints, so the compiler cannot catch two of them swapped; BothQuorix
    /// takes spades before diamonds, unlike this method.
    /// </summary>
    public static (Suit, Suit, Suit) Choose(bool black, bool red, int c, int d, int s, int h, int j, int k)
    {
        // The count includes the queen: Q, 5, 3 is not cover (s = 3, k = 0), but A, K, Q is (k =
        // 2). Where cover is false, later rows can rely on s <= 3 and k <= 1, and likewise on d <=
        // 3 and j <= 1.
        bool spadeCover = s > 3 || k == 2;
        bool diamondCover = d > 3 || j >= 2;
        if (black && red)
            return BothQuorix(spadeCover, diamondCover, c, s, d, h, j, k);
        if (black)
            return QueenOnly(spadeCover, c, h, j, k);
        if (red)
            return TenOnly(diamondCover, c, h, j, k);
        return Neither(c, h, k);
    }

    static (Suit, Suit, Suit) BothQuorix(bool spadeCover, bool diamondCover, int c, int s, int d, int h, int j, int k)
    {
        if (spadeCover && diamondCover)
        {
            // Three hearts and three clubs satisfy this row and the next, so their order decides:
            // H, H, C.
            if ((h == 3 && c >= 2) || (h >= 3 && c == 2)) return (H, H, C);
            if ((h >= 2 && c == 3) || (h == 2 && c >= 3)) return (H, C, C);
            if (h >= 4) return (H, H, H);
            if (c >= 4) return (C, C, C);
            if (s < d) return (D, D, S);
            return (D, S, S);
        }
        if (spadeCover)
        {
            if (h <= 1 && c <= 1) return j >= 1 ? (D, D, S) : (D, S, S);
            if ((h == 2 && c >= 2) || (h >= 2 && c == 2)) return (D, H, C);
            if (h == 2) return j >= 1 ? (D, D, H) : (D, H, S);
            if (h <= 1 && c == 2) return j >= 1 ? (D, D, C) : (D, C, S);
            // Clubs are now at most 1 or at least 3, as two were caught above. With c = 3 and h =
            // 5 clubs still go; hearts go only when c <= 1.
            return c >= h || c >= 3 ? (D, C, C) : (D, H, H);
        }
        if (diamondCover)
        {
            // With no high spade, one S pick already takes the queen; with k = 1 the first takes
            // the king or ace and the second the queen.
            if (h <= 1 && c <= 1) return k == 0 ? (D, S, D) : (D, S, S);
            if (c <= 1) return (D, S, H);
            if ((h == 2 && c >= 2) || (h >= 2 && c == 2)) return (H, C, S);
            if (h >= 3) return (S, H, C);
            return (D, S, C);
        }
        return c >= h || c <= 1 ? (D, S, H) : (D, S, C);
    }

    static (Suit, Suit, Suit) QueenOnly(bool spadeCover, int c, int h, int j, int k)
    {
        if (spadeCover)
        {
            if (j == 2)
            {
                // These three rows recur below with other suits: c = 4, h = 3 gives hearts; c = 4,
                // h = 1 gives spades; c = 3, h = 3 gives clubs.
                if (2 <= h && h < c) return (D, D, H);
                if (c <= 1 || h < c) return (D, D, S);
                return (D, D, C);
            }
            if (j == 1)
            {
                if (h > c && c >= 3) return (D, C, C);
                if (h <= 2 || c < h) return h >= 2 && c >= 2 ? (D, H, C) : (D, S, S);
                return (D, H, H);
            }
            // The three highest diamonds are then all jacks or better.
            if (j >= 3)
                return (D, D, D);
            if (h <= 1 && c <= 1) return (S, S, S);
            if (c == 2 && h <= 1) return (C, S, S);
            if (h == 2 && c <= 1) return (H, S, S);
            if (h >= 4 && h < c) return (H, H, H);
            if (c >= 4 && h >= c) return (C, C, C);
            if (h <= 1 || c <= 1) return (S, S, S);
            // One of the two suits has only 2 or 3 cards here, since the rows above took the hands
            // with four or more of both. Two cards come from the longer suit, and a tie counts as
            // clubs.
            if (c < h) return (H, H, C);
            return (C, C, H);
        }
        if (k == 1)
        {
            if (2 <= h && h < c) return (H, S, S);
            if (c <= 1 || h < c) return (D, S, S);
            return (C, S, S);
        }
        if (j == 2)
            return (D, S, D);
        if (j == 1)
        {
            if (2 <= h && h < c) return (D, S, H);
            if (c <= 1 || h < c) return (D, S, S);
            return (D, S, C);
        }
        // From here k is 0, so the single S passes the queen.
        if (3 <= h && h < c) return (H, S, H);
        if (c < 3 || h < c) return (C, S, H);
        return (C, C, S);
    }

    static (Suit, Suit, Suit) Neither(int c, int h, int k)
    {
        // Both S picks take the ace and king. The third is a club for c = 4, h = 1, but a heart
        // for c = 1, h = 6.
        if (k == 2)
            return (h < c && h >= 2) || (h >= c && c <= 1) ? (S, S, H) : (S, S, C);
        if (k == 1 && h < c)
        {
            if (h >= 3) return (S, H, H);
            if (h == 2) return (S, H, C);
            if (c == 1) return (S, D, D);
            if (c == 2) return (S, C, D);
            return (S, C, C);
        }
        if (k == 1)
        {
            if (c >= 3) return (S, C, C);
            if (c == 2) return (S, H, C);
            return (S, D, D);
        }
        if (h < c)
        {
            if (h >= 4) return (H, H, H);
            if (h == 3) return (H, H, C);
            if (h == 2) return (H, C, C);
            if (c >= 4) return (C, C, C);
            if (c == 3) return (S, C, C);
            if (c <= 1) return (S, S, D);
            return (S, D, C);
        }
        if (c >= 4) return (C, C, C);
        if (c == 3) return (H, C, C);
        if (c <= 1 && h >= 4) return (H, H, H);
        if (c <= 1 && h == 3) return (H, H, C);
        if (c <= 1 && h <= 1) return (S, S, D);
        if (c <= 1) return (S, H, C);
        // Only c = 2 with h >= 2 gets this far.
        if (h <= 2) return (S, H, C);
        return (H, H, C);
    }

    static (Suit, Suit, Suit) TenOnly(bool diamondCover, int c, int h, int j, int k)
    {
        if (diamondCover)
        {
            if (k == 2)
            {
                if (2 <= h && h < c) return (S, S, H);
                if (c <= 1 || h < c) return (D, S, S);
                return (C, S, S);
            }
            if (k == 1)
            {
                if (c < h && c >= 3) return (C, C, S);
                if (h >= 3 && c >= h) return (H, S, H);
                if (h >= 2 && c >= 2) return (C, S, H);
                return (D, S, D);
            }
            if (h <= 1 && c <= 1) return (D, D, D);
            if (c == 2 && h <= 1) return (D, D, C);
            if (h == 2 && c <= 1) return (D, D, H);
            if (h >= 4 && h < c) return (H, H, H);
            if (c >= 4 && h >= c) return (C, C, C);
            if (h >= 2 && c >= 2) return c < h ? (H, H, C) : (C, C, H);
            return (D, D, D);
        }
        // Diamonds are short here, so j is at most 1: the first D takes the high diamond and the
        // second the ten. Below this block j is 0 and the first D takes the ten.
        if (j == 1)
        {
            if (2 <= h && h < c) return (D, D, H);
            if (c <= 1 || h < c) return (D, D, S);
            return (D, D, C);
        }
        if (k == 2)
            return (D, S, S);
        if (k == 1)
        {
            if (2 <= h && h < c) return (D, S, H);
            if (c <= 1 || h < c) return (D, D, S);
            return (D, S, C);
        }
        if (3 <= h && h < c) return (D, H, H);
        if (h >= 2 && c >= 2 && (c < 3 || h < c)) return (D, H, C);
        if (c < 3) return h > 2 ? (D, H, H) : (D, S, S);
        // Left are three or more clubs with either at most one heart or at least as many hearts as
        // clubs, such as c = 6, h = 1 or c = 3, h = 5.
        return (D, C, C);
    }
}
