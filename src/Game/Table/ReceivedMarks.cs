/*
 * Sets and clears the received flag on cards by listening to the game's events: a pass sets it,
 * while a lead or a new deal clears it across South's hand.
 */
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>The three cards passed to the player stay marked in its hand until the hand's first card is led.</summary>
public sealed class ReceivedMarks : Component
{
    public GameManager gameManager = null!;

    public override void Awake()
    {
        var events = gameManager.events;
        events.CardsPassed += Mark;
        events.CardPlayed += (_, _, leads) =>
        {
            if (leads)
                Clear();
        };
        events.HandDealt += Clear;
        // Clearing comes first because the restored game may stand at another point; marks return,
        // from the record's own passes, only while no card of the hand has been played.
        events.Restored += () =>
        {
            Clear();
            var game = gameManager.Record;
            if (game.Phase == GamePhase.Playing && game.TricksTaken == 0 && game.Trick.Count == 0)
                Mark(game.Passes);
        };
    }

    void Mark(PassedCards passed)
    {
        // Cards go to the next seat, so South's three came from the one before it.
        var from = Seat.South.Previous();
        for (int place = 0; place < 3; place++)
        {
            var card = gameManager.CardFor(passed[from, place]);
            if (card != null)
                card.received = true;
        }
    }

    void Clear()
    {
        foreach (var slot in gameManager.SouthHand.slotList)
            if (slot.cardList.Count > 0)
                slot.cardList[0].received = false;
    }
}
