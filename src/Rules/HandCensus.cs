namespace Quorix.Rules;

/// <summary>
/// What a hand holds: cards of each suit, the high diamonds (jack to ace) and high spades (king,
/// ace), and whether it holds the queen of spades (black Quorix) and the ten of diamonds (red).
/// A hand is its slots in order; empty places are skipped.
/// </summary>
public readonly record struct HandCensus(int Clubs, int Diamonds, int Spades, int Hearts, int HighDiamonds, int HighSpades, bool BlackQuorix, bool RedQuorix)
{
    public static HandCensus Of(ReadOnlySpan<PlayingCard> hand)
    {
        int clubs = 0, diamonds = 0, spades = 0, hearts = 0, highDiamonds = 0, highSpades = 0;
        bool black = false, red = false;
        foreach (var c in hand)
        {
            switch (c.Suit)
            {
                case Suit.Clubs:
                    clubs++;
                    break;
                case Suit.Diamonds:
                    diamonds++;
                    if (c.Number == Rank.Ten) red = true;
                    if (c.Number > Rank.Ten) highDiamonds++;
                    break;
                case Suit.Spades:
                    spades++;
                    if (c.Number == Rank.Queen) black = true;
                    if (c.Number > Rank.Queen) highSpades++;
                    break;
                case Suit.Hearts:
                    hearts++;
                    break;
            }
        }
        return new(clubs, diamonds, spades, hearts, highDiamonds, highSpades, black, red);
    }

    public int Of(Suit suit) => suit switch
    {
        Suit.Clubs => Clubs,
        Suit.Diamonds => Diamonds,
        Suit.Spades => Spades,
        Suit.Hearts => Hearts,
        _ => 0,
    };
}
