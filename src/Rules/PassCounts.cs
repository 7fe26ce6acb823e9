namespace Quorix.Rules;

/// <summary>
/// The player's hand as the pass rule sees it: cards of each suit, the diamonds from the jack up and
/// the spades above the queen at review, and whether it held each Quorix card. A card moving into
/// the passing area takes one off its suit (and, for a diamond or a spade, off the high count,
/// whatever its number).
/// </summary>
public readonly record struct PassCounts(int Clubs, int Diamonds, int Spades, int Hearts, int AboveRed, int AboveBlack, bool RedQuorix, bool BlackQuorix)
{
    public static PassCounts Review(ReadOnlySpan<PlayingCard> hand)
    {
        // The counts at review are the hand's census: the high cards lie above the Quorix cards.
        var c = HandCensus.Of(hand);
        return new(c.Clubs, c.Diamonds, c.Spades, c.Hearts, c.HighDiamonds, c.HighSpades, c.RedQuorix, c.BlackQuorix);
    }

    /// <summary>The counts once the card has gone into the passing area (any suit but clubs, diamonds and spades counts as hearts).</summary>
    public PassCounts Added(PlayingCard c) => c.Suit switch
    {
        Suit.Spades => this with { Spades = Spades - 1, AboveBlack = AboveBlack - 1 },
        Suit.Diamonds => this with { Diamonds = Diamonds - 1, AboveRed = AboveRed - 1 },
        Suit.Clubs => this with { Clubs = Clubs - 1 },
        _ => this with { Hearts = Hearts - 1 },
    };
}
