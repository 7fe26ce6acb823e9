using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>A seat's trick pile: gathers won tricks off the table and gives its cards back to the deck.</summary>
public sealed class TrickPile : Component
{
    // A trick's cards come off the table in this order.
    static readonly Seat[] gatherOrder = { Seat.South, Seat.North, Seat.East, Seat.West };

    public CardSlot deckSlot = null!;

    public CardSlot myCardSlot = null!;

    /// <summary>Takes a trick into the pile: off the table as it is gathered, or straight in as a game is laid out anew.</summary>
    public void Lay(in TrickTable trick, TableView view)
    {
        foreach (var seat in gatherOrder)
            myCardSlot.AddCard(view.CardFor(trick[seat]));
    }

    public void SendCardsToDeck()
    {
        int n = myCardSlot.cardList.Count;
        for (int i = 0; i < n; i++)
            deckSlot.AddCard(myCardSlot.cardList[0]);
    }
}
