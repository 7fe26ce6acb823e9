using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>One seat: its turn flags, score, table slot, trick pile and playing speed, and its turn routine.</summary>
public sealed class Player : Component
{
    public bool myTurn;
    public Player nextPlayer = null!;
    public CardSlot mySlot = null!;
    public int myScore;
    public bool queenOfSpades;
    public bool firstPlay;
    public bool playTime;
    public GameManager gameManager = null!;
    public bool hasQofS;
    public bool hasTofD;
    public TextLabel? scoreLabel;
    public EatSlot eatSlot = null!;
    public float playingSpeed;

    /// <summary>Which seat this is, set by the scene.</summary>
    public Seat seat;

    /// <summary>The seat's hand, on the same object.</summary>
    public Hand hand = null!;

    readonly PlayingCard[] handCards = new PlayingCard[13];
    int shownScore = int.MinValue;
    Func<bool>? slotEmpty;

    /// <summary>Whether a computer plays this seat, also on the same object.</summary>
    public bool IsComputer { get; private set; }

    public override void Awake()
    {
        hand = GetComponent<Hand>()!;
        IsComputer = GetComponent<AI>() != null;
    }

    public override void Start()
    {
        gameManager = Scene.FindOne<GameManager>()!;
        myScore = 0;
        playingSpeed = 4f;
        ShowScore();
        // queenOfSpades is left alone: the game's opening draw, made when GameManager starts,
        // may already have raised it, and that draw takes part in the first hand's leader choice.
        firstPlay = false;
        myTurn = false;
        playTime = false;
        hasQofS = false;
        hasTofD = false;
    }

    public override void Update() => ShowScore();

    // The label's text is rebuilt only when the score changes, so steady frames allocate nothing.
    void ShowScore()
    {
        if (scoreLabel == null || shownScore == myScore)
            return;
        shownScore = myScore;
        scoreLabel.Text = myScore.ToString(CultureInfo.InvariantCulture);
    }

    public void ResetQueenOfSpades() => queenOfSpades = false;

    /// <summary>The hand scan: true when the hand holds no card of the suit; refreshes hasQofS and hasTofD.</summary>
    public bool PlayerRanOut(int suit)
    {
        var scan = HandScan.Of(hand.ReadCards(handCards), (Suit)suit);
        hasQofS = scan.HasQueenOfSpades;
        hasTofD = scan.HasTenOfDiamonds;
        return scan.RanOut;
    }

    /// <summary>
    /// Seconds a seat waits before it plays: one over its speed. A speed read from a damaged
    /// settings file (0, negative, not a number) would stop the game or play at once, so such a
    /// speed waits as the start value does.
    /// </summary>
    public static float PlayDelay(float speed) => speed > 0f && float.IsFinite(speed) ? 1f / speed : 1f / 4f;

    /// <summary>The seat's turn in the current trick.</summary>
    public IEnumerator<Wait?> Play()
    {
        if (!playTime || gameManager.roundIsPlayed || gameManager.phase == GamePhase.GameOver)
            yield break;
        var ai = GetComponent<AI>();
        ai?.BeginTurn();
        yield return Wait.Seconds(PlayDelay(playingSpeed));
        if (!myTurn)
            yield break;
        if (ai != null)
        {
            // An expert still thinking holds the card back; the frames go on meanwhile.
            if (!ai.choiceReady())
                yield return Wait.Until(ai.choiceReady);
            ai.PlayCard();
        }
        else
        {
            slotEmpty ??= () => mySlot.cardList.Count == 0;
            yield return Wait.While(slotEmpty);
            gameManager.cardsNotYetPlayed.Remove(mySlot.cardList[0]);
        }
        var played = mySlot.cardList[0];
        if (firstPlay)
            gameManager.suitInPlay = played.CardSuit;
        gameManager.events.RaiseCardPlayed(seat, played.Value, firstPlay);
        myTurn = false;
        nextPlayer.myTurn = true;
    }
}
