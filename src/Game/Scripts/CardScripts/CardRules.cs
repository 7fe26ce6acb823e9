using Quorix.Platform;

namespace Quorix.Game;

/// <summary>
/// Whether one of the player's cards may be played on the current trick: follow suit, and with the
/// forced-Quorix rule on, give up a Quorix card when an opponent has played higher in its suit or
/// when the led suit cannot be followed.
/// </summary>
public sealed class CardRules : Component
{
    public Card c = null!;
    public bool forcedQuorix;

    public override void Awake() => c = GetComponent<Card>()!;

    public override void Start()
    {
        c = GetComponent<Card>()!;
        forcedQuorix = Prefs.GetInt(Constants.Prefs.FORCED_QUORIX, 1) != 0;
    }

    public bool CardIsPlayable(Player p, int suitInPlay)
    {
        if (p.firstPlay)
            return true;
        if (c.CardSuit == suitInPlay)
        {
            switch (c.CardSuit)
            {
                case Constants.Cards.DIAMONDS:
                    if (!(forcedQuorix && p.hasTofD && c.HigherCardAvailable(Constants.Cards.DIAMONDS, 10) && c.CardNumber != 10))
                        return true;
                    break;
                case Constants.Cards.SPADES:
                    if (!(forcedQuorix && p.hasQofS && c.HigherCardAvailable(Constants.Cards.SPADES, 12) && c.CardNumber != 12))
                        return true;
                    break;
                default:
                    return true;
            }
        }
        if (!p.PlayerRanOut(suitInPlay))
            return false;
        if (!forcedQuorix)
            return true;
        if (p.hasQofS)
        {
            if (c.IsQueenOfSpades)
                return true;
        }
        else if (!p.hasTofD)
            return true;
        return p.hasTofD && c.IsTenOfDiamonds;
    }
}
