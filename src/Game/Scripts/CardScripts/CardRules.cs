using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Whether one of the player's cards may be played on the current trick, as the rules decide:
/// follow suit, and with the forced-Quorix rule on, give up a Quorix card when an opponent has
/// played higher in its suit or when the led suit cannot be followed. The hand scan the rules make
/// on the way is kept on the seat, where later checks read its flags as they stand.
/// </summary>
public sealed class CardRules : Component
{
    public Card c = null!;
    public bool forcedQuorix;

    readonly PlayingCard[] handCards = new PlayingCard[13];

    public override void Awake() => c = GetComponent<Card>()!;

    public override void Start()
    {
        c = GetComponent<Card>()!;
        forcedQuorix = Prefs.GetInt(Constants.Prefs.FORCED_QUORIX, 1) != 0;
    }

    public bool CardIsPlayable(Player p, int suitInPlay)
    {
        var gm = p.gameManager ?? Scene.FindOne<GameManager>()!;
        var view = gm.ViewFor(p, handCards, gm.rules with { ForcedQuorix = forcedQuorix }, withHistory: false);
        var answer = Legality.Check(c.Value, view with { SuitInPlay = (Suit)suitInPlay });
        if (answer.Scanned)
        {
            p.hasQofS = answer.Scan.HasQueenOfSpades;
            p.hasTofD = answer.Scan.HasTenOfDiamonds;
        }
        return answer.Playable;
    }
}
