using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// A hint from the computer seats' own rules: on the player's turn it raises the card they would
/// play from South's hand, selected so that a second tap plays it; while passing it raises the
/// three cards they would pass. It never plays or passes by itself, and it draws from a random
/// source of its own, so asking for a hint changes nothing in the game.
/// </summary>
public sealed class Hint : Component
{
    public GameManager gameManager = null!;
    public Button button = null!;
    public WhyList why = null!;

    readonly PlayingCard[] handCards = new PlayingCard[13];
    readonly HintRandom random = new();
    bool passingHints;
    // Where the last hint was given: a second H at the same decision asks why.
    GameRecord? hintedOn;
    int hintedAt = -1;

    public override void Update()
    {
        // The cards raised for passing come down when passing is over.
        if (passingHints && gameManager.Phase != TablePhase.Passing)
        {
            Clear();
            passingHints = false;
        }
        bool can = CanHint;
        button.Interactable = can;
        if (Engine.TakeKey(Key.H) && can)
        {
            if (gameManager.Record == hintedOn && hintedAt == DecisionAt)
                why.Toggle();
            else
                Give();
        }
    }

    // The decision the player faces: the pass, or the card after so many moves.
    int DecisionAt => gameManager.PassingOpen ? 0 : gameManager.Record.Moves.Count;

    bool CanHint => gameManager.PassingOpen ? !gameManager.passingArea.IsFull() : gameManager.SouthMayPlay;

    public void Give()
    {
        if (!CanHint)
            return;
        Clear();
        var game = gameManager.Record;
        hintedOn = game;
        hintedAt = DecisionAt;
        if (gameManager.PassingOpen)
        {
            // The three the rule would pass from the whole hand; of those, the ones still to go, as
            // many as the passing area has room for.
            var inArea = gameManager.passingArea.Chosen;
            var hand = game.Hand(Seat.South).CopyTo(handCards);
            var (a, b, c) = PassChoice.Choose(hand, random.ForHand(game.HandNumber));
            int room = 3 - inArea.Count;
            var raised = new List<Card>(3);
            foreach (var value in new[] { hand[a], hand[b], hand[c] })
                if (!inArea.Contains(value) && raised.Count < room)
                    raised.Add(gameManager.CardFor(value)!);
            foreach (var card in raised)
                card.hinted = true;
            passingHints = true;
            Engine.Trace?.Write("hint " + string.Join(' ', raised));
            return;
        }
        var chosen = gameManager.CardFor(StandardSeat.Card(game, Seat.South));
        if (chosen == null || !chosen.MayTouch())
            return;
        // Selected, as a first tap would: it rises, and a second tap plays it.
        gameManager.SouthHand.CheckCardClicked(chosen);
        chosen.HoldOnTapArea(chosen);
        chosen.isClicked = true;
        chosen.hinted = true;
        Engine.Trace?.Write($"hint {chosen}");
    }

    /// <summary>The player chose a card of its own: the hint's other cards come down, unless it chose one of them.</summary>
    public void Chose(Card card)
    {
        if (!card.hinted)
            Clear();
    }

    void Clear()
    {
        foreach (var slot in gameManager.SouthHand.slotList)
            if (slot.cardList.Count > 0)
                slot.cardList[0].hinted = false;
    }

    /// <summary>The passing choice's rare random draw, the same for a hand whenever the hint is asked.</summary>
    sealed class HintRandom : IRandomRange
    {
        GameRandom source = new(1);

        public IRandomRange ForHand(int hand)
        {
            source = new GameRandom((ulong)hand);
            return this;
        }

        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
