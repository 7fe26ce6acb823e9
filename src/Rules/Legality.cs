namespace Quorix.Rules;

/// <summary>The answer of the legality check, and the hand scan it made on the way, if any.</summary>
public readonly record struct Playability(bool Playable, bool Scanned, HandScan Scan);

/// <summary>
/// Whether a card of the player's hand may be played on the current trick: follow suit, and with
/// the forced-Quorix rule on, give up a Quorix card when an opponent has played higher in its suit,
/// or when the suit led cannot be followed.
/// </summary>
public static class Legality
{
    public static Playability Check(PlayingCard card, in SeatView v)
    {
        // The leader may lead anything, hearts and both Quorix cards included.
        if (v.Leads)
            return Yes;
        bool forced = v.Options.ForcedQuorix;
        if (card.Suit == v.SuitInPlay)
        {
            switch (card.Suit)
            {
                case Suit.Diamonds:
                    // The flags are the seat's as its last scan left them, not yet this check's own.
                    if (!(forced && v.HasTenOfDiamonds && v.Table.HigherByOthers(v.Seat, Suit.Diamonds, Rank.Ten) && card.Number != Rank.Ten))
                        return Yes;
                    break;
                case Suit.Spades:
                    if (!(forced && v.HasQueenOfSpades && v.Table.HigherByOthers(v.Seat, Suit.Spades, Rank.Queen) && card.Number != Rank.Queen))
                        return Yes;
                    break;
                default:
                    return Yes;
            }
        }
        var scan = HandScan.Of(v.Hand, v.SuitInPlay);
        bool playable;
        if (!scan.RanOut)
            playable = false;
        else if (!forced)
            playable = true;
        else if (scan.HasQueenOfSpades && card.IsQueenOfSpades)
            playable = true;
        else if (!scan.HasQueenOfSpades && !scan.HasTenOfDiamonds)
            playable = true;
        else
            playable = scan.HasTenOfDiamonds && card.IsTenOfDiamonds;
        return new Playability(playable, true, scan);
    }

    static readonly Playability Yes = new(true, false, default);
}
