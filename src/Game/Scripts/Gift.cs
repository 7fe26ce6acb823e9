using Quorix.Platform;

namespace Quorix.Game;

/// <summary>
/// A seat's passing area: three places for the cards it passes, and a map from each card to the
/// hand slot it left. The player's area also keeps suit counts for the pass rule.
/// </summary>
public sealed class Gift : Component
{
    public CardSlot leftSlot = null!, middleSlot = null!, rightSlot = null!;
    public readonly Dictionary<Card, CardSlot> cardHashTable = new();
    public bool ta2ree3;
    public Hand hand = null!;
    public Card? cardClicked;
    public List<CardSlot> mySlots = new();
    public bool redQuorix, blackQuorix;
    public int clubsCount, diamondsCount, spadesCount, heartsCount;
    public int aboveRed, aboveBlack;

    public override void Start() => ta2ree3 = Prefs.GetInt(Constants.Prefs.TA2REE3_QUORIX, 1) != 0;

    public void ReviewCards()
    {
        mySlots = hand.slotList;
        clubsCount = diamondsCount = spadesCount = heartsCount = 0;
        aboveRed = aboveBlack = 0;
        redQuorix = blackQuorix = false;
        foreach (var slot in mySlots)
        {
            if (slot.cardList.Count == 0)
                continue;
            var c = slot.cardList[0];
            switch (c.CardSuit)
            {
                case Constants.Cards.CLUBS:
                    clubsCount++;
                    break;
                case Constants.Cards.DIAMONDS:
                    diamondsCount++;
                    if (c.CardNumber == 10) redQuorix = true;
                    else if (c.CardNumber > 10) aboveRed++;
                    break;
                case Constants.Cards.SPADES:
                    spadesCount++;
                    if (c.CardNumber == 12) blackQuorix = true;
                    else if (c.CardNumber > 12) aboveBlack++;
                    break;
                case Constants.Cards.HEARTS:
                    heartsCount++;
                    break;
            }
        }
    }

    public bool IsCardGiftable(Card c)
    {
        if (GiftIsReady())
            return false;
        if (ta2ree3)
            return true;
        int suit = c.CardSuit;
        if (suit == Constants.Cards.HEARTS && heartsCount >= 2) return true;
        if (suit == Constants.Cards.CLUBS && clubsCount >= 2) return true;
        if (suit == Constants.Cards.DIAMONDS && diamondsCount >= 2) return true;
        if (suit == Constants.Cards.SPADES && spadesCount >= 2) return true;
        if (suit == Constants.Cards.SPADES && spadesCount == 1 && c.CardNumber >= 12 && aboveBlack == (blackQuorix ? 0 : 1)) return true;
        if (suit == Constants.Cards.DIAMONDS && diamondsCount == 1 && c.CardNumber >= 10 && aboveRed == (redQuorix ? 0 : 1)) return true;
        return false;
    }

    public void CheckCardAndAdd(Card c)
    {
        if (IsCardGiftable(c))
            AddCard(c);
    }

    public void AddCard(Card c)
    {
        switch (c.CardSuit)
        {
            case Constants.Cards.SPADES:
                spadesCount--;
                aboveBlack--;
                break;
            case Constants.Cards.DIAMONDS:
                diamondsCount--;
                aboveRed--;
                break;
            case Constants.Cards.CLUBS:
                clubsCount--;
                break;
            default:
                heartsCount--;
                break;
        }
        if (leftSlot.cardList.Count == 0)
        {
            AddCardToHashtable(c);
            leftSlot.AddCard(c);
        }
        else if (middleSlot.cardList.Count == 0)
        {
            AddCardToHashtable(c);
            middleSlot.AddCard(leftSlot.cardList[0]);
            leftSlot.AddCard(c);
            middleSlot.cardList[0].spriteRenderer.SortingOrder = 2;
        }
        else if (rightSlot.cardList.Count == 0)
        {
            AddCardToHashtable(c);
            rightSlot.AddCard(middleSlot.cardList[0]);
            middleSlot.AddCard(leftSlot.cardList[0]);
            leftSlot.AddCard(c);
            rightSlot.cardList[0].spriteRenderer.SortingOrder = 3;
            middleSlot.cardList[0].spriteRenderer.SortingOrder = 2;
        }
        c.spriteRenderer.SortingOrder = 1;
    }

    public void AddCardToHashtable(Card c)
    {
        if (c.parentTableSlot != null)
            cardHashTable[c] = c.parentTableSlot;
    }

    public bool GiftIsReady() => leftSlot.cardList.Count > 0 && middleSlot.cardList.Count > 0 && rightSlot.cardList.Count > 0;

    public List<Card> GiveCardsToNextPlayer()
    {
        var cards = new List<Card>(3) { leftSlot.cardList[0], middleSlot.cardList[0], rightSlot.cardList[0] };
        cardHashTable.Clear();
        return cards;
    }

    public void CheckCardClicked(Card c)
    {
        if (cardClicked != null)
            cardClicked.isClicked = false;
        cardClicked = c;
    }

    BoxCollider? area;

    /// <summary>A hand card of this seat dragged over the area goes into it, if it may be passed.</summary>
    public override void OnTriggerStay(BoxCollider other)
    {
        // Only a card under the pointer: one gliding home after a drop elsewhere crosses the area
        // too. Its centre decides, not its edges: the card grows as it enters the hand, and its
        // edge would reach back into the area.
        var c = other.GetComponent<Card>();
        if (c == null || !c.moving || c.Tag != Tag || cardHashTable.ContainsKey(c) || c.GetComponentInParent<Hand>() == null)
            return;
        area ??= GetComponent<BoxCollider>()!;
        if (c.IsOver(area))
            CheckCardAndAdd(c);
    }
}
