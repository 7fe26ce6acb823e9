using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// A computer seat's decisions at the table: the three cards it passes and the card it plays, by
/// the standard rules from what the game shows the seat (its hand, the trick, the cards gone and
/// not yet played), or at another level from its <see cref="SeatMind"/>.
/// </summary>
public sealed class ComputerSeat : Component
{
    public GameManager gameManager = null!;

    /// <summary>How this seat decides in the current hand: the stored level, read as each hand is dealt.</summary>
    public ComputerLevel level;

    /// <summary>The seat's mind at the levels that think.</summary>
    public SeatMind mind = null!;

    /// <summary>Whether the decision asked for last is ready; true at once for the standard level.</summary>
    public Func<bool> choiceReady = null!;

    readonly PlayingCard[] handCards = new PlayingCard[SeatKnowledge.HandLength];
    IRandomRange random = null!;
    ComputerLevel? pinned;
    Seat seat;

    // Made as the scene is loaded, so that it hears the first deal and others can listen to it from the start.
    public override void Awake()
    {
        gameManager = Scene.FindOne<GameManager>()!;
        seat = GetComponent<Player>()!.seat;
        mind = new SeatMind(seat, Engine.SeatSeed, inline: !Engine.Draws);
        choiceReady = () => level == ComputerLevel.Standard || mind.Ready;
        gameManager.events.HandDealt += Dealt;
    }

    public override void Start() => random = new EngineRandom(Random);

    // The table is going: a decision still under way is not wanted.
    public override void OnDestroy() => mind.Cancel();

    /// <summary>Seats this seat at one level for good, whatever the settings say: the simulator compares levels chair by chair.</summary>
    public void PinLevel(ComputerLevel pinnedLevel) => pinned = pinnedLevel;

    /// <summary>Calls off the decision under way, when the table no longer wants it (a move taken back); the seat is asked again.</summary>
    public void CancelDecision() => mind.Cancel();

    // A level changed in the pause menu applies from the next hand: it is read here, once a hand.
    void Dealt()
    {
        mind.NewHand();
        level = pinned ?? ComputerLevelSettings.Stored(Prefs);
        if (level != ComputerLevel.Standard)
            mind.AskPass(gameManager.Record, level, keepSuits: false);
    }

    /// <summary>The three cards the seat passes, in the order it chose them.</summary>
    public List<Card> ChoosePass()
    {
        var hand = gameManager.Record.HandCards(seat, handCards);
        var chosen = new List<Card>(3);
        if (level != ComputerLevel.Standard)
        {
            var three = mind.PassAnswer;
            foreach (var c in hand)
                if (three.Contains(c))
                    chosen.Add(gameManager.CardFor(c)!);
            return chosen;
        }
        var (a, b, c3) = PassChoice.Choose(hand, random);
        chosen.Add(gameManager.CardFor(hand[a])!);
        chosen.Add(gameManager.CardFor(hand[b])!);
        chosen.Add(gameManager.CardFor(hand[c3])!);
        return chosen;
    }

    /// <summary>The seat's turn has begun: a thinking level starts deciding now, while the seat's play delay runs.</summary>
    public void BeginTurn()
    {
        if (level != ComputerLevel.Standard)
            mind.AskCard(gameManager.Record, level, mind.Allowed(gameManager.Record));
    }

    /// <summary>Plays the seat's chosen card onto its table place.</summary>
    public void PlayCard()
    {
        gameManager.PlaySound(Constants.AudioTracks.PLAY_CARD);
        gameManager.PlayComputer(seat, ChooseCard());
    }

    public PlayingCard ChooseCard() =>
        level != ComputerLevel.Standard ? mind.CardAnswer : ComputerPlay.Choose(gameManager.Record.ViewFor(seat, handCards));

    /// <summary>The engine's one random source, as the rules take it.</summary>
    sealed class EngineRandom(GameRandom source) : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
