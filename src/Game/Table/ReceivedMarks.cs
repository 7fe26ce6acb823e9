using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>The three cards passed to the player stay marked in its hand until it plays its first card of the hand.</summary>
public sealed class ReceivedMarks : Component
{
    public GameManager gameManager = null!;

    readonly Card?[] marked = new Card?[3];

    public override void Awake()
    {
        var events = gameManager.events;
        events.CardsPassed += Mark;
        events.CardPlayed += (seat, _, _) =>
        {
            if (seat == Seat.South)
                Clear();
        };
        events.HandDealt += Clear;
        events.Restored += () =>
        {
            Clear();
            var game = gameManager.Record;
            if (game.Phase == GamePhase.Playing && game.Hand(Seat.South).Count == GameRecord.TricksInHand)
                Mark(game.Passes);
        };
    }

    void Mark(PassedCards passed)
    {
        var from = Seat.South.Previous();
        for (int place = 0; place < 3; place++)
        {
            var card = marked[place] = gameManager.CardFor(passed[from, place]);
            if (card != null)
                card.received = true;
        }
    }

    // The player's first card may be one of the three: it leaves the hand marked, so the marks go by the cards.
    void Clear()
    {
        for (int i = 0; i < marked.Length; i++)
        {
            if (marked[i] != null)
                marked[i]!.received = false;
            marked[i] = null;
        }
    }
}
