namespace Quorix.Rules;

/// <summary>Why the game refuses a decision.</summary>
public enum RefusalKind : byte
{
    None,

    /// <summary>The game waits for another kind of decision now (a card while passing, a pass while playing).</summary>
    WrongPhase,

    /// <summary>Another seat is to play.</summary>
    NotYourTurn,

    /// <summary>The card is not in the seat's hand.</summary>
    NotHeld,

    /// <summary>The seat holds the suit led and must follow it.</summary>
    FollowSuit,

    /// <summary>The forced-Quorix rule makes the seat give up its Quorix card.</summary>
    ForcedQuorix,

    /// <summary>The pass rule keeps the last card of a suit in the hand.</summary>
    KeepLastOfSuit,

    /// <summary>Three cards are chosen already.</summary>
    AreaFull,

    /// <summary>The seat has passed its cards already this hand.</summary>
    AlreadyPassed,

    /// <summary>A pass is three different cards.</summary>
    NotThreeCards,

    /// <summary>A deal gives each seat 13 cards, all 52 different.</summary>
    BadDeal,
}

/// <summary>
/// A refusal and what it hangs on: the suit that must be followed, or the Quorix cards that must go.
/// <see cref="None"/> is no refusal at all.
/// </summary>
public readonly record struct Refusal(RefusalKind Kind, Suit Suit = Suit.None, CardSet Cards = default)
{
    public static readonly Refusal None = default;

    public bool IsNone => Kind == RefusalKind.None;

    /// <summary>One short line for the player, or the empty text when nothing is refused.</summary>
    public string Text => Kind switch
    {
        RefusalKind.None => "",
        RefusalKind.WrongPhase => "Not now",
        RefusalKind.NotYourTurn => "Wait for your turn",
        RefusalKind.NotHeld => "That card is not in your hand",
        RefusalKind.FollowSuit => $"Follow {PlayingCard.SuitMark(Suit)}: you hold {SuitName(Suit)}",
        RefusalKind.ForcedQuorix => "Forced Quorix: give up " + Either(Cards),
        RefusalKind.KeepLastOfSuit => "The pass rule keeps your last card of a suit",
        RefusalKind.AreaFull => "Three cards are chosen already",
        RefusalKind.AlreadyPassed => "Your cards are passed already",
        RefusalKind.NotThreeCards => "Pass three different cards",
        _ => "A deal gives 13 different cards to each seat",
    };

    public override string ToString() => Kind == RefusalKind.None ? "none" : Text;

    static string SuitName(Suit suit) => suit switch
    {
        Suit.Clubs => "clubs",
        Suit.Diamonds => "diamonds",
        Suit.Spades => "spades",
        _ => "hearts",
    };

    /// <summary>The cards as the player reads a choice among them: "Q♠ or 10♦".</summary>
    public static string Either(CardSet cards)
    {
        string text = "";
        foreach (var c in cards)
            text = text.Length == 0 ? c.ToString() : text + " or " + c;
        return text;
    }
}
