using Quorix.Platform;
using Quorix.Rules;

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

    readonly PlayingCard[] handCards = new PlayingCard[13];

    public override void Start()
    {
        ta2ree3 = Prefs.GetInt(Constants.Prefs.TA2REE3_QUORIX, 1) != 0;
        if (GetComponent<BoxCollider>() is { } box)
            Scene.FindOne<TouchToPlay>()?.AddDropArea(box);
    }

    /// <summary>The suit counts and Quorix marks as one value, for the pass rule.</summary>
    public PassCounts Counts
    {
        get => new(clubsCount, diamondsCount, spadesCount, heartsCount, aboveRed, aboveBlack, redQuorix, blackQuorix);
        set => (clubsCount, diamondsCount, spadesCount, heartsCount, aboveRed, aboveBlack, redQuorix, blackQuorix) =
            (value.Clubs, value.Diamonds, value.Spades, value.Hearts, value.AboveRed, value.AboveBlack, value.RedQuorix, value.BlackQuorix);
    }

    public void ReviewCards()
    {
        mySlots = hand.slotList;
        Counts = PassCounts.Review(hand.ReadCards(handCards));
    }

    public bool IsCardGiftable(Card c) => PassRule.IsGiftable(c.Value, Counts, ta2ree3, GiftIsReady());

    public void CheckCardAndAdd(Card c)
    {
        if (IsCardGiftable(c))
            AddCard(c);
    }

    public void AddCard(Card c)
    {
        Counts = Counts.Added(c.Value);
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
