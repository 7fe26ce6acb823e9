using Quorix.Platform;

namespace Quorix.Game;

/// <summary>A seat's trick pile: gathers won tricks off the table and gives its cards back to the deck.</summary>
public sealed class EatSlot : Component
{
    public CardSlot deckSlot = null!;
    public CardSlot tableSlotSouth = null!, tableSlotNorth = null!, tableSlotEast = null!, tableSlotWest = null!;
    public CardSlot myCardSlot = null!;
    public EatSlotManger eatSlotManager = null!;

    public void CollectCardsFromTable()
    {
        Collect(tableSlotSouth);
        Collect(tableSlotNorth);
        Collect(tableSlotEast);
        Collect(tableSlotWest);
    }

    void Collect(CardSlot table)
    {
        var c = table.cardList[0];
        c.Tag = Tag;
        eatSlotManager.AddCardToList(c);
        myCardSlot.AddCard(c);
    }

    public void SendCardsToDeck()
    {
        int n = myCardSlot.cardList.Count;
        for (int i = 0; i < n; i++)
            deckSlot.AddCard(myCardSlot.cardList[0]);
    }
}
