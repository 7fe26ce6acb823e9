using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>One seat at the table: its table slot, trick pile, score label and playing speed, and its turn routine.</summary>
public sealed class Player : Component
{
    public CardSlot tableSlot = null!;
    public GameManager gameManager = null!;
    public TextLabel? scoreLabel;
    public TrickPile pile = null!;
    public float playingSpeed;

    /// <summary>Which seat this is, set by the scene.</summary>
    public Seat seat;

    /// <summary>The seat's hand, on the same object.</summary>
    public Hand hand = null!;

    int shownScore = int.MinValue;
    Func<bool>? slotEmpty;
    ComputerSeat? ai;

    /// <summary>Whether a computer plays this seat, also on the same object.</summary>
    public bool IsComputer { get; private set; }

    public override void Awake()
    {
        hand = GetComponent<Hand>()!;
        ai = GetComponent<ComputerSeat>();
        IsComputer = ai != null;
    }

    public override void Start()
    {
        gameManager = Scene.FindOne<GameManager>()!;
        playingSpeed = 4f;
        ShowScore();
    }

    public override void Update() => ShowScore();

    // The label's text is rebuilt only when the score changes, so steady frames allocate nothing.
    void ShowScore()
    {
        int score = gameManager.ShownScores[seat];
        if (scoreLabel == null || shownScore == score)
            return;
        shownScore = score;
        scoreLabel.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Seconds a seat waits before it plays: one over its speed. A speed read from a damaged
    /// settings file (0, negative, not a number) would stop the game or play at once, so such a
    /// speed waits as the start value does.
    /// </summary>
    public static float PlayDelay(float speed) => speed > 0f && float.IsFinite(speed) ? 1f / speed : 1f / 4f;

    /// <summary>The seat's turn in the current trick: a computer seat plays after its delay; the player's card comes by touch.</summary>
    /// <param name="generation">The table's generation as the turn began: a turn of a game the table has since taken up anew ends.</param>
    public IEnumerator<Wait?> Play(int generation)
    {
        if (gameManager.Phase != TablePhase.Playing)
            yield break;
        ai?.BeginTurn();
        yield return Wait.Seconds(PlayDelay(playingSpeed));
        if (generation != gameManager.Generation)
            yield break;
        if (ai != null)
        {
            // An expert still thinking holds the card back; the frames go on meanwhile.
            if (!ai.choiceReady())
                yield return Wait.Until(ai.choiceReady);
            if (generation != gameManager.Generation)
                yield break;
            ai.PlayCard();
        }
        else
        {
            slotEmpty ??= () => tableSlot.cardList.Count == 0;
            yield return Wait.While(slotEmpty);
            if (generation != gameManager.Generation)
                yield break;
        }
        gameManager.Announce(seat, tableSlot.cardList[0].Value);
    }
}
