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
    IRandomRange random = null!;
    ComputerLevel? pinned;
    Seat seat;

    // Made as the scene is loaded, so that it hears the first deal and others can listen to it from the start.
    public override void Awake()
    {
        gameManager = Scene.FindOne<GameManager>()!;
        seat = GetComponent<Player>()!.seat;
        expert = new ExpertSeat(gameManager, seat, Engine.Seed, inline: !Engine.Draws);
        choiceReady = () => level != ComputerLevel.Expert || expert.Ready;
        gameManager.events.HandDealt += Dealt;
    }

    public override void Start() => random = new EngineRandom(Random);

    /// <summary>Seats this seat at one level for good, whatever the settings say: the simulator compares levels chair by chair.</summary>
    public void PinLevel(ComputerLevel pinnedLevel) => pinned = pinnedLevel;

    // A level changed in the pause menu applies from the next hand: it is read here, once a hand.
    void Dealt()
    {
        level = pinned ?? ComputerLevelSettings.Stored(Prefs);
        if (level == ComputerLevel.Expert)
            expert.AskPass(keepSuits: false);
    }

    /// <summary>The three cards the seat passes, in the order it chose them.</summary>
    public List<Card> ChoosePass()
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
        var (a, b, c3) = PassChoice.Choose(hand, random);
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

    /// <summary>The engine's one random source, as the rules take it.</summary>
    sealed class EngineRandom(GameRandom source) : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
