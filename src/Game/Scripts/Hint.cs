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

    readonly PlayingCard[] handCards = new PlayingCard[13];
    readonly HintRandom random = new();
    bool passingHints;

    public override void Update()
    {
        // The cards raised for passing come down when passing is over.
        if (passingHints && gameManager.phase != GamePhase.Passing)
        {
            Clear();
            passingHints = false;
        }
        bool can = CanHint;
        button.Interactable = can;
        if (Engine.TakeKey(Key.H) && can)
            Give();
    }

    bool CanHint
    {
        get
        {
            var south = gameManager.playerS;
            if (gameManager.phase == GamePhase.Passing)
                return !gameManager.gift.GiftIsReady();
            return gameManager.phase == GamePhase.Playing && south.myTurn && south.playTime
                && south.mySlot.cardList.Count == 0 && !gameManager.roundIsPlayed;
        }
    }

    public void Give()
    {
        if (!CanHint)
            return;
        var south = gameManager.playerS;
        Clear();
        if (gameManager.phase == GamePhase.Passing)
        {
            var (a, b, c) = PassChoice.Choose(south.hand.ReadCards(handCards), random.ForHand(gameManager.handNumber));
            var slots = south.hand.slotList;
            slots[a].cardList[0].hinted = true;
            slots[b].cardList[0].hinted = true;
            slots[c].cardList[0].hinted = true;
            passingHints = true;
            Engine.Trace?.Write($"hint {slots[a].cardList[0]} {slots[b].cardList[0]} {slots[c].cardList[0]}");
            return;
        }
        // The hand scan the tint makes every frame of the turn, so the check below reads fresh flags
        // also in the very frame the turn came.
        if (!south.firstPlay)
            south.PlayerRanOut(gameManager.suitInPlay);
        var view = gameManager.ViewFor(south, handCards, gameManager.rules, withHistory: true);
        var card = gameManager.CardFor(ComputerPlay.Choose(view));
        if (card == null || !card.CardPlayableCheck())
            return;
        // Selected, as a first tap would: it rises, and a second tap plays it.
        south.hand.CheckCardClicked(card);
        card.AssignCardToTouchPanel(card);
        card.isClicked = true;
        Engine.Trace?.Write($"hint {card}");
    }

    void Clear()
    {
        foreach (var slot in gameManager.handS.slotList)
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
