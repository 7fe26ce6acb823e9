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
    ComputerLevel? pinned;
    Seat seat;

    // Made as the scene is loaded, so that it hears the first deal and others can listen to it from the start.
    public override void Awake()
    {
        gameManager = Scene.FindOne<GameManager>()!;
        seat = GetComponent<Player>()!.seat;
        mind = new SeatMind(seat, Engine.SeatSeed, inline: !Engine.Draws);
        choiceReady = () => level == ComputerLevel.Standard || mind.Ready;
        // Decided on a worker thread, the answer is waited for in frames: a resting window runs one.
        var engine = Engine;
        mind.Decided += (_, _, _) => engine.Wake();
        gameManager.events.HandDealt += Dealt;
    }

    // The table is going: a decision still under way is not wanted.
    public override void OnDestroy() => mind.Cancel();

    /// <summary>Seats this seat at one level for good, whatever the settings say: the simulator compares levels chair by chair.</summary>
    public void PinLevel(ComputerLevel pinnedLevel) => pinned = pinnedLevel;

    /// <summary>A hand is dealt: what the seat was asked in the last one is no longer wanted, and a level changed in the pause menu applies from here, read once a hand.</summary>
    public void NewHand()
    {
        mind.Cancel();
        level = pinned ?? ComputerLevelSettings.Stored(Prefs);
    }

    // The hand lies in the seats' hands: a thinking level starts on its pass.
    void Dealt()
    {
        if (level != ComputerLevel.Standard)
            mind.AskPass(gameManager.Record, level, keepSuits: false);
    }

    /// <summary>The table takes a game up where it stands (continued, a decision taken back): the seat plays on at the game's level, and a thinking seat still to pass thinks again.</summary>
    public void TakeUp(ComputerLevel gameLevel)
    {
        mind.Cancel();
        level = pinned ?? gameLevel;
        var game = gameManager.Record;
        if (level != ComputerLevel.Standard && game.Phase is GamePhase.Dealt or GamePhase.Passing && !game.HasPassed(seat))
            mind.AskPass(game, level, keepSuits: false);
    }

    /// <summary>The three cards the seat passes, in the order it chose them; <paramref name="draws"/> are the hand's own for the standard pass's rare random pick.</summary>
    public List<Card> ChoosePass(IRandomRange draws)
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
        var (a, b, c3) = PassChoice.Choose(hand, draws);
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
}
