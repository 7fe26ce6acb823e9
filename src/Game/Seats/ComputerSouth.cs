using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Plays South as a computer seat would, for the simulator: by the standard rules or at another level.
/// It acts through the same operations as <see cref="RandomSouth"/>, the ones a tap reaches (a
/// card's play into the passing area or onto the table, the pass button), so the player's rules
/// bind it: it plays only cards the touch gate accepts and passes only cards the pass rule lets
/// through, and when its choice is refused it takes the first card that is accepted. Its chance
/// (the standard pass's draws) is its own. Call <see cref="Act"/> between frames.
/// </summary>
public sealed class ComputerSouth
{
    readonly GameSceneRefs game;
    readonly ComputerLevel level;
    readonly SeatMind mind;
    readonly IRandomRange random;
    readonly List<Card> choices = new();
    readonly PlayingCard[] handCards = new PlayingCard[SeatKnowledge.HandLength];
    CardSet toPass;
    bool passChosen;

    public ComputerSouth(GameSceneRefs game, ComputerLevel level, ulong seatSeed, int seed)
    {
        this.game = game;
        this.level = level;
        random = new SystemRandom(seed);
        mind = new SeatMind(Seat.South, seatSeed, inline: true);
        game.Events.HandDealt += () =>
        {
            passChosen = false;
            // Whatever was asked in the last hand is no longer wanted.
            mind.Cancel();
        };
    }

    /// <summary>South's mind at the levels that think.</summary>
    public SeatMind Mind => mind;

    public void Act()
    {
        var gm = game.GameManager;
        if (gm.SouthMayPass)
            Pass();
        else if (gm.SouthMayPlay)
            PlayOne();
    }

    void Pass()
    {
        if (game.AreaS.IsFull())
        {
            game.PassButton.Click();
            return;
        }
        if (!passChosen)
        {
            passChosen = true;
            toPass = ChoosePass();
        }
        Collect();
        if (choices.Count == 0)
            return;
        Pick(toPass).PlayCard();
    }

    CardSet ChoosePass()
    {
        if (level != ComputerLevel.Standard)
        {
            mind.AskPass(game.Record, level, keepSuits: !game.Record.Rules.Ta2ree3);
            return mind.PassAnswer;
        }
        var hand = game.Record.HandCards(Seat.South, handCards);
        var (a, b, c) = PassChoice.Choose(hand, random);
        return CardSet.Empty.With(hand[a]).With(hand[b]).With(hand[c]);
    }

    void PlayOne()
    {
        Collect();
        if (choices.Count == 0)
            return;
        var accepted = CardSet.Empty;
        foreach (var c in choices)
            accepted = accepted.With(c.Value);
        Pick(CardSet.Empty.With(ChooseCard(accepted))).PlayCard();
    }

    PlayingCard ChooseCard(CardSet accepted)
    {
        if (level != ComputerLevel.Standard)
        {
            // Keep to the computer seats' forced discards where the player's rules leave the choice.
            var allowed = accepted.Intersect(mind.Allowed(game.Record));
            mind.AskCard(game.Record, level, allowed.Count > 0 ? allowed : accepted);
            return mind.CardAnswer;
        }
        return StandardSeat.Card(game.Record, Seat.South);
    }

    /// <summary>The first accepted card among the wanted ones, in hand order; else the first accepted card.</summary>
    Card Pick(CardSet wanted)
    {
        foreach (var c in choices)
            if (wanted.Contains(c.Value))
                return c;
        return choices[0];
    }

    /// <summary>South's cards that the touch gate accepts now, as a tap would find them.</summary>
    void Collect()
    {
        choices.Clear();
        foreach (var slot in game.HandS.slotList)
            if (slot.cardList.Count > 0 && slot.cardList[0].MayTouch())
                choices.Add(slot.cardList[0]);
    }

    sealed class SystemRandom(int seed) : IRandomRange
    {
        readonly Random source = new(seed);

        public int Range(int minInclusive, int maxExclusive) => source.Next(minInclusive, maxExclusive);
    }
}
