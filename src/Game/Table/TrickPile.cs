using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>A seat's trick pile: gathers won tricks off the table and gives its cards back to the deck.</summary>
public sealed class TrickPile : Component
{
    // A trick's cards come off the table in this order.
    static readonly Seat[] gatherOrder = { Seat.South, Seat.North, Seat.East, Seat.West };

    public CardSlot deckSlot = null!;

    /// <summary>The four table slots by seat (South, East, North, West).</summary>
    public CardSlot[] tableSlots = null!;
    public CardSlot myCardSlot = null!;

    public void CollectCardsFromTable()
    {
        foreach (var seat in gatherOrder)
            Take(tableSlots[(int)seat].cardList[0]);
    }

    /// <summary>Lays a trick taken earlier straight into the pile, as if it had been gathered.</summary>
    public void Lay(in TrickTable trick, GameManager game)
    {
        foreach (var seat in gatherOrder)
            Take(game.CardFor(trick[seat])!);
    }

    void Take(Card c)
    {
        c.Tag = Tag;
        myCardSlot.AddCard(c);
    }

    public void SendCardsToDeck()
    {
        int n = myCardSlot.cardList.Count;
        for (int i = 0; i < n; i++)
            deckSlot.AddCard(myCardSlot.cardList[0]);
    }
}
