using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Owns the four trick piles and the list of cards gathered in the current hand.</summary>
public sealed class EatSlotManger : Component
{
    public EatSlot eatSlotSouth = null!, eatSlotNorth = null!, eatSlotWest = null!, eatSlotEast = null!;
    public List<Card> cardsplayed = new();

    public override void Start() => cardsplayed = new List<Card>();

    public void AddCardToList(Card c) => cardsplayed.Add(c);

    public void ClearCardsPlayed() => cardsplayed.Clear();

    public void ReturnCardsToDeck()
    {
        eatSlotNorth.SendCardsToDeck();
        eatSlotWest.SendCardsToDeck();
        eatSlotEast.SendCardsToDeck();
        eatSlotSouth.SendCardsToDeck();
        ClearCardsPlayed();
    }
}
