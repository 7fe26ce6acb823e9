using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>The three cards passed to the player stay marked in its hand until it plays its first card of the hand.</summary>
public sealed class ReceivedMarks : Component
{
    public TableView view = null!;

    readonly Card?[] marked = new Card?[3];

    public override void Awake()
    {
        var events = view.Events;
        events.CardsPassed += Mark;
        events.CardPlayed += (seat, _, _) =>
        {
            if (seat == view.Table.Player)
                Clear();
        };
        events.HandDealt += Clear;
        events.Restored += () =>
        {
            Clear();
            var game = view.Record;
            if (game.Phase == GamePhase.Playing && game.Hand(view.Table.Player).Count == GameRecord.TricksInHand)
                Mark(game.Passes);
        };
    }

    void Mark(PassedCards passed)
    {
        var from = view.Table.Player.Previous();
        for (int place = 0; place < 3; place++)
        {
            var card = marked[place] = view.CardFor(passed[from, place]);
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
