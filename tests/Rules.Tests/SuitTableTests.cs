namespace Quorix.Rules.Tests;

/// <summary>
/// The computer seats' passing table, one census per row that it reaches first. Censuses are
/// real 13-card hands: c d s h are the suit counts, j the diamonds jack to ace, k the king and ace
/// of spades; "QT" holds both penalty cards, "Q" the queen of spades, "T" the ten of diamonds.
/// </summary>
public class SuitTableTests
{
    [Theory]
    // Both penalty cards, spade and diamond cover.
    [InlineData("QT", 2, 4, 4, 3, 0, 0, "HHC")] // h = 3, c >= 2
    [InlineData("QT", 3, 3, 4, 3, 2, 0, "HHC")] // h = c = 3: the first row wins over the second
    [InlineData("QT", 3, 4, 4, 2, 0, 0, "HCC")] // c = 3, h = 2
    [InlineData("QT", 1, 4, 4, 4, 0, 0, "HHH")] // h >= 4
    [InlineData("QT", 4, 4, 4, 1, 0, 0, "CCC")] // c >= 4
    [InlineData("QT", 1, 6, 5, 1, 0, 0, "DDS")] // s < d
    [InlineData("QT", 1, 6, 6, 0, 0, 0, "DSS")] // otherwise (s = d)
    // Both, spade cover only.
    [InlineData("QT", 1, 3, 8, 1, 1, 0, "DDS")] // h, c <= 1, j >= 1
    [InlineData("QT", 1, 3, 8, 1, 0, 0, "DSS")] // h, c <= 1, j = 0
    [InlineData("QT", 4, 3, 4, 2, 0, 0, "DHC")] // h = 2 and c >= 2
    [InlineData("QT", 2, 3, 4, 4, 0, 0, "DHC")] // h >= 2 and c = 2
    [InlineData("QT", 1, 3, 7, 2, 1, 0, "DDH")] // h = 2, j >= 1
    [InlineData("QT", 1, 3, 7, 2, 0, 0, "DHS")] // h = 2, j = 0
    [InlineData("QT", 2, 3, 7, 1, 1, 0, "DDC")] // h <= 1, c = 2, j >= 1
    [InlineData("QT", 2, 3, 7, 1, 0, 0, "DCS")] // h <= 1, c = 2, j = 0
    [InlineData("QT", 3, 1, 4, 5, 0, 0, "DCC")] // otherwise, c >= 3 though c < h
    [InlineData("QT", 1, 3, 4, 5, 0, 0, "DHH")] // otherwise, c < h and c < 3
    // Both, diamond cover only.
    [InlineData("QT", 1, 8, 3, 1, 0, 0, "DSD")] // h, c <= 1, k = 0
    [InlineData("QT", 1, 8, 3, 1, 0, 1, "DSS")] // h, c <= 1, k = 1
    [InlineData("QT", 1, 4, 3, 5, 0, 0, "DSH")] // c <= 1
    [InlineData("QT", 4, 4, 3, 2, 0, 0, "HCS")] // h = 2 and c >= 2
    [InlineData("QT", 2, 4, 2, 5, 0, 0, "HCS")] // h >= 2 and c = 2, ahead of h >= 3
    [InlineData("QT", 3, 4, 3, 3, 0, 0, "SHC")] // h >= 3
    [InlineData("QT", 6, 4, 3, 0, 0, 0, "DSC")] // otherwise
    // Both, neither cover.
    [InlineData("QT", 4, 2, 3, 4, 0, 0, "DSH")] // c >= h (c = h)
    [InlineData("QT", 1, 3, 3, 6, 0, 0, "DSH")] // c <= 1
    [InlineData("QT", 3, 3, 3, 4, 0, 0, "DSC")] // otherwise
    // Queen only, spade cover, j = 2.
    [InlineData("Q", 3, 2, 6, 2, 2, 0, "DDH")] // 2 <= h < c
    [InlineData("Q", 1, 2, 6, 4, 2, 0, "DDS")] // c <= 1
    [InlineData("Q", 5, 2, 6, 0, 2, 0, "DDS")] // h < c with h < 2
    [InlineData("Q", 3, 2, 5, 3, 2, 0, "DDC")] // otherwise
    // Queen only, spade cover, j = 1.
    [InlineData("Q", 3, 1, 5, 4, 1, 0, "DCC")] // h > c and c >= 3
    [InlineData("Q", 4, 1, 6, 2, 1, 0, "DHC")] // h <= 2, both h and c >= 2
    [InlineData("Q", 5, 1, 6, 1, 1, 0, "DSS")] // h <= 2 with h < 2
    [InlineData("Q", 1, 1, 6, 5, 1, 0, "DSS")] // c < h with c < 2
    [InlineData("Q", 4, 1, 5, 3, 1, 0, "DHH")] // otherwise
    // Queen only, spade cover, j >= 3.
    [InlineData("Q", 3, 3, 4, 3, 3, 0, "DDD")]
    // Queen only, spade cover, j = 0.
    [InlineData("Q", 1, 5, 6, 1, 0, 0, "SSS")] // h, c <= 1
    [InlineData("Q", 2, 4, 6, 1, 0, 0, "CSS")] // c = 2, h <= 1
    [InlineData("Q", 1, 4, 6, 2, 0, 0, "HSS")] // h = 2, c <= 1
    [InlineData("Q", 5, 0, 4, 4, 0, 0, "HHH")] // h >= 4 and h < c
    [InlineData("Q", 4, 1, 4, 4, 0, 0, "CCC")] // c >= 4 and h >= c
    [InlineData("Q", 3, 4, 6, 0, 0, 0, "SSS")] // h <= 1 or c <= 1
    [InlineData("Q", 2, 3, 5, 3, 0, 0, "HHC")] // c < h
    [InlineData("Q", 3, 2, 5, 3, 0, 0, "CCH")] // otherwise
    // Queen only, no spade cover, k = 1.
    [InlineData("Q", 5, 3, 3, 2, 0, 1, "HSS")] // 2 <= h < c
    [InlineData("Q", 1, 3, 3, 6, 0, 1, "DSS")] // c <= 1 or h < c
    [InlineData("Q", 4, 2, 3, 4, 0, 1, "CSS")] // otherwise
    // Queen only, no spade cover, k = 0.
    [InlineData("Q", 4, 3, 3, 3, 2, 0, "DSD")] // j = 2
    [InlineData("Q", 4, 3, 3, 3, 1, 0, "DSH")] // j = 1, 2 <= h < c
    [InlineData("Q", 1, 1, 3, 8, 1, 0, "DSS")] // j = 1, c <= 1 or h < c
    [InlineData("Q", 4, 2, 3, 4, 1, 0, "DSC")] // j = 1, otherwise
    [InlineData("Q", 4, 3, 3, 3, 0, 0, "HSH")] // j = 0, 3 <= h < c
    [InlineData("Q", 2, 3, 3, 5, 0, 0, "CSH")] // j = 0, c < 3 or h < c
    [InlineData("Q", 3, 3, 3, 4, 0, 0, "CCS")] // j = 0, otherwise
    [InlineData("Q", 3, 4, 3, 3, 4, 0, "CCS")] // j >= 3 takes the j = 0 list
    // Neither penalty card, k = 2.
    [InlineData("-", 3, 4, 4, 2, 0, 2, "SSH")] // h < c and h >= 2
    [InlineData("-", 1, 4, 3, 5, 0, 2, "SSH")] // h >= c and c <= 1
    [InlineData("-", 4, 4, 4, 1, 0, 2, "SSC")] // h < c with h < 2
    [InlineData("-", 3, 3, 3, 4, 0, 2, "SSC")] // h >= c with c >= 2
    // Neither, k = 1, h < c.
    [InlineData("-", 4, 3, 3, 3, 0, 1, "SHH")] // h >= 3
    [InlineData("-", 4, 4, 3, 2, 0, 1, "SHC")] // h = 2
    [InlineData("-", 1, 6, 6, 0, 0, 1, "SDD")] // c = 1
    [InlineData("-", 2, 5, 5, 1, 0, 1, "SCD")] // c = 2
    [InlineData("-", 5, 4, 3, 1, 0, 1, "SCC")] // otherwise
    // Neither, k = 1, h >= c.
    [InlineData("-", 3, 4, 3, 3, 0, 1, "SCC")] // c >= 3
    [InlineData("-", 2, 4, 3, 4, 0, 1, "SHC")] // c = 2
    [InlineData("-", 1, 4, 3, 5, 0, 1, "SDD")] // otherwise
    // Neither, k = 0, h < c.
    [InlineData("-", 5, 2, 2, 4, 0, 0, "HHH")] // h >= 4
    [InlineData("-", 5, 3, 2, 3, 0, 0, "HHC")] // h = 3
    [InlineData("-", 5, 3, 3, 2, 0, 0, "HCC")] // h = 2
    [InlineData("-", 4, 4, 4, 1, 0, 0, "CCC")] // c >= 4
    [InlineData("-", 3, 5, 4, 1, 0, 0, "SCC")] // c = 3
    [InlineData("-", 1, 6, 6, 0, 0, 0, "SSD")] // c <= 1
    [InlineData("-", 2, 5, 5, 1, 0, 0, "SDC")] // otherwise
    // Neither, k = 0, h >= c.
    [InlineData("-", 4, 2, 3, 4, 0, 0, "CCC")] // c >= 4
    [InlineData("-", 3, 4, 3, 3, 0, 0, "HCC")] // c = 3
    [InlineData("-", 1, 4, 4, 4, 0, 0, "HHH")] // c <= 1 and h >= 4
    [InlineData("-", 0, 6, 4, 3, 0, 0, "HHC")] // c <= 1 and h = 3
    [InlineData("-", 1, 6, 5, 1, 0, 0, "SSD")] // c <= 1 and h <= 1
    [InlineData("-", 1, 5, 5, 2, 0, 0, "SHC")] // c <= 1
    [InlineData("-", 2, 5, 4, 2, 0, 0, "SHC")] // h <= 2
    [InlineData("-", 2, 4, 4, 3, 0, 0, "HHC")] // otherwise
    // Ten only, diamond cover, k = 2.
    [InlineData("T", 3, 4, 4, 2, 0, 2, "SSH")] // 2 <= h < c
    [InlineData("T", 1, 4, 4, 4, 0, 2, "DSS")] // c <= 1 or h < c
    [InlineData("T", 3, 4, 3, 3, 0, 2, "CSS")] // otherwise
    // Ten only, diamond cover, k = 1.
    [InlineData("T", 3, 4, 2, 4, 0, 1, "CCS")] // c < h and c >= 3
    [InlineData("T", 3, 4, 3, 3, 0, 1, "HSH")] // h >= 3 and c >= h
    [InlineData("T", 2, 5, 4, 2, 0, 1, "CSH")] // h >= 2 and c >= 2
    [InlineData("T", 1, 4, 3, 5, 0, 1, "DSD")] // otherwise
    // Ten only, diamond cover, k = 0.
    [InlineData("T", 1, 6, 5, 1, 0, 0, "DDD")] // h, c <= 1
    [InlineData("T", 2, 5, 5, 1, 0, 0, "DDC")] // c = 2, h <= 1
    [InlineData("T", 1, 5, 5, 2, 0, 0, "DDH")] // h = 2, c <= 1
    [InlineData("T", 5, 4, 0, 4, 0, 0, "HHH")] // h >= 4 and h < c
    [InlineData("T", 4, 4, 1, 4, 0, 0, "CCC")] // c >= 4 and h >= c
    [InlineData("T", 2, 4, 4, 3, 0, 0, "HHC")] // h, c >= 2 and c < h
    [InlineData("T", 3, 4, 3, 3, 0, 0, "CCH")] // h, c >= 2 and c >= h
    [InlineData("T", 5, 4, 4, 0, 0, 0, "DDD")] // otherwise
    // Ten only, no diamond cover.
    [InlineData("T", 4, 3, 4, 2, 1, 0, "DDH")] // j = 1, 2 <= h < c
    [InlineData("T", 1, 3, 4, 5, 1, 0, "DDS")] // j = 1, c <= 1 or h < c
    [InlineData("T", 3, 3, 4, 3, 1, 0, "DDC")] // j = 1, otherwise
    [InlineData("T", 3, 2, 4, 4, 0, 2, "DSS")] // j = 0, k = 2
    [InlineData("T", 4, 3, 4, 2, 0, 1, "DSH")] // j = 0, k = 1, 2 <= h < c
    [InlineData("T", 1, 3, 4, 5, 0, 1, "DDS")] // j = 0, k = 1, c <= 1 or h < c
    [InlineData("T", 3, 3, 4, 3, 0, 1, "DSC")] // j = 0, k = 1, otherwise
    [InlineData("T", 4, 3, 3, 3, 0, 0, "DHH")] // j = k = 0, 3 <= h < c
    [InlineData("T", 3, 3, 5, 2, 0, 0, "DHC")] // j = k = 0, h, c >= 2 and h < c
    [InlineData("T", 2, 3, 4, 4, 0, 0, "DHC")] // j = k = 0, h, c >= 2 and c < 3
    [InlineData("T", 1, 3, 5, 4, 0, 0, "DHH")] // j = k = 0, c < 3 and h > 2
    [InlineData("T", 1, 3, 7, 2, 0, 0, "DSS")] // j = k = 0, c < 3 and h <= 2
    [InlineData("T", 3, 3, 4, 3, 0, 0, "DCC")] // j = k = 0, otherwise
    public void Each_row_of_the_table_gives_its_three_suits(string penalty, int c, int d, int s, int h, int j, int k, string expected) =>
        Assert.Equal(expected, Choose(penalty, c, d, s, h, j, k));

    // Spade cover is s > 3 or k = 2; diamond cover is d > 3 or j >= 2. Each pair of rows sits on
    // both sides of one boundary, in a hand where the covered and uncovered lists disagree.
    [Theory]
    [InlineData("Q", 4, 3, 3, 3, 0, 1, "HSS")] // three spades with the king: no cover
    [InlineData("Q", 4, 2, 4, 3, 0, 1, "CCH")] // a fourth spade gives cover
    [InlineData("Q", 4, 3, 3, 3, 0, 2, "CCH")] // queen, king and ace alone give cover
    [InlineData("T", 3, 3, 4, 3, 1, 0, "DDC")] // three diamonds with one honour: no cover
    [InlineData("T", 3, 4, 3, 3, 1, 0, "CCH")] // a fourth diamond gives cover
    [InlineData("T", 3, 3, 4, 3, 2, 0, "CCH")] // two honours give cover
    public void Cover_comes_from_the_suit_length_or_the_honours(string penalty, int c, int d, int s, int h, int j, int k, string expected) =>
        Assert.Equal(expected, Choose(penalty, c, d, s, h, j, k));

    static string Choose(string penalty, int c, int d, int s, int h, int j, int k)
    {
        bool black = penalty.Contains('Q');
        bool red = penalty.Contains('T');
        // A census no hand can have would pin nothing.
        Assert.Equal(13, c + d + s + h);
        Assert.InRange(j, 0, Math.Min(4, d - (red ? 1 : 0)));
        Assert.InRange(k, 0, Math.Min(2, s - (black ? 1 : 0)));
        Assert.InRange(d - j - (red ? 1 : 0), 0, 8);
        Assert.InRange(s - k - (black ? 1 : 0), 0, 10);
        var (a, b, e) = PassingSuitTable.Choose(black, red, c, d, s, h, j, k);
        return $"{Letter(a)}{Letter(b)}{Letter(e)}";
    }

    static char Letter(Suit suit) => suit switch
    {
        Suit.Clubs => 'C',
        Suit.Diamonds => 'D',
        Suit.Spades => 'S',
        Suit.Hearts => 'H',
        _ => '?',
    };
}
