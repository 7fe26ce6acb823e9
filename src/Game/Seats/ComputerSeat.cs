using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// A computer seat's decisions at the table: the three cards it passes and the card it plays, by
/// the standard rules from what the game shows the seat (its hand, the trick, the cards gone and
/// not yet played), or at the expert level from its <see cref="ExpertSeat"/>.
/// </summary>
public sealed class ComputerSeat : Component
{
    public GameManager gameManager = null!;

    /// <summary>How this seat decides in the current hand: the stored level, read as each hand is dealt.</summary>
    public ComputerLevel level;

    /// <summary>The seat's expert mind.</summary>
    public ExpertSeat expert = null!;

    /// <summary>Whether the expert's decision asked for last is ready; true at once for the standard level.</summary>
    public Func<bool> choiceReady = null!;

    readonly PlayingCard[] handCards = new PlayingCard[SeatKnowledge.HandLength];
    ComputerLevel? pinned;
    Seat seat;

    // Made as the scene is loaded, so that it hears the first deal and others can listen to it from the start.
    public override void Awake()
    {
        gameManager = Scene.FindOne<GameManager>()!;
        seat = GetComponent<Player>()!.seat;
        expert = new ExpertSeat(gameManager, seat, Engine.Seed, inline: !Engine.Draws);
        choiceReady = () => level != ComputerLevel.Expert || expert.Ready;
        // Decided on a worker thread, the answer is waited for in frames: a resting window runs one.
        var engine = Engine;
        expert.Decided += (_, _) => engine.Wake();
        gameManager.events.HandDealt += Dealt;
    }

    /// <summary>Seats this seat at one level for good, whatever the settings say: the simulator compares levels chair by chair.</summary>
    public void PinLevel(ComputerLevel pinnedLevel) => pinned = pinnedLevel;

    /// <summary>A hand is dealt: a level changed in the pause menu applies from here, read once a hand.</summary>
    public void NewHand() => level = pinned ?? ComputerLevelSettings.Stored(Prefs);

    // The hand lies in the seats' hands: an expert starts on its pass.
    void Dealt()
    {
        if (level == ComputerLevel.Expert)
            expert.AskPass(keepSuits: false);
    }

    /// <summary>The table takes a game up where it stands (continued, a decision taken back): the seat plays on at the game's level, and an expert still to pass thinks again.</summary>
    public void TakeUp(ComputerLevel gameLevel)
    {
        level = pinned ?? gameLevel;
        var game = gameManager.Record;
        if (level == ComputerLevel.Expert && game.Phase is GamePhase.Dealt or GamePhase.Passing && !game.HasPassed(seat))
            expert.AskPass(keepSuits: false);
    }

    /// <summary>The three cards the seat passes, in the order it chose them; <paramref name="draws"/> are the hand's own for the standard pass's rare random pick.</summary>
    public List<Card> ChoosePass(IRandomRange draws)
    {
        var hand = gameManager.Record.HandCards(seat, handCards);
        var chosen = new List<Card>(3);
        if (level == ComputerLevel.Expert)
        {
            var three = expert.PassAnswer;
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

    /// <summary>The seat's turn has begun: an expert starts deciding now, while the seat's play delay runs.</summary>
    public void BeginTurn()
    {
        if (level == ComputerLevel.Expert)
            expert.AskCard(expert.Allowed);
    }

    /// <summary>Plays the seat's chosen card onto its table place.</summary>
    public void PlayCard()
    {
        gameManager.PlaySound(Constants.AudioTracks.PLAY_CARD);
        gameManager.PlayComputer(seat, ChooseCard());
    }

    public PlayingCard ChooseCard() =>
        level == ComputerLevel.Expert ? expert.CardAnswer : ComputerPlay.Choose(gameManager.Record.ViewFor(seat, handCards));
}
