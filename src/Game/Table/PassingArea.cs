using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// A seat's passing area: three places for the cards it passes, and a map from each card to the
/// hand slot it left. The player's area asks the table, and so the game, whether a card may come in.
/// </summary>
public sealed class PassingArea : Component
{
    public CardSlot leftSlot = null!, middleSlot = null!, rightSlot = null!;
    public readonly Dictionary<Card, CardSlot> cameFrom = new();
    public Hand hand = null!;
    public Card? cardClicked;

    GameManager? gameManager;

    public override void Start()
    {
        gameManager = Scene.FindOne<GameManager>();
        if (GetComponent<BoxCollider>() is { } box)
            Scene.FindOne<TapArea>()?.AddDropArea(box);
    }

    /// <summary>The cards in the area.</summary>
    public CardSet Chosen => CardSet.Empty.With(First(leftSlot)).With(First(middleSlot)).With(First(rightSlot));

    /// <summary>The three cards as they lie, left to right: what the seat passes.</summary>
    public Three Placed => new(First(leftSlot), First(middleSlot), First(rightSlot));

    static PlayingCard First(CardSlot slot) => slot.cardList.Count > 0 ? slot.cardList[0].Value : PlayingCard.None;

    /// <summary>Whether the player's card may go into this area now.</summary>
    public bool Accepts(Card c)
    {
        gameManager ??= Scene.FindOne<GameManager>();
        return gameManager != null && gameManager.passingArea == this && gameManager.WhyNotPass(c).IsNone;
    }

    public void TryAdd(Card c)
    {
        if (Accepts(c))
            AddCard(c);
    }

    /// <summary>Puts the card in at the left; the cards already here move one place right.</summary>
    public void AddCard(Card c)
    {
        if (leftSlot.cardList.Count == 0)
        {
            RememberSlot(c);
            leftSlot.AddCard(c);
        }
        else if (middleSlot.cardList.Count == 0)
        {
            RememberSlot(c);
            middleSlot.AddCard(leftSlot.cardList[0]);
            leftSlot.AddCard(c);
            middleSlot.cardList[0].spriteRenderer.SortingOrder = 2;
        }
        else if (rightSlot.cardList.Count == 0)
        {
            RememberSlot(c);
            rightSlot.AddCard(middleSlot.cardList[0]);
            middleSlot.AddCard(leftSlot.cardList[0]);
            leftSlot.AddCard(c);
            rightSlot.cardList[0].spriteRenderer.SortingOrder = 3;
            middleSlot.cardList[0].spriteRenderer.SortingOrder = 2;
        }
        c.spriteRenderer.SortingOrder = 1;
    }

    public void RememberSlot(Card c)
    {
        if (c.parentTableSlot != null)
            cameFrom[c] = c.parentTableSlot;
    }

    public bool IsFull() => leftSlot.cardList.Count > 0 && middleSlot.cardList.Count > 0 && rightSlot.cardList.Count > 0;

    public List<Card> HandOn()
    {
        var cards = new List<Card>(3) { leftSlot.cardList[0], middleSlot.cardList[0], rightSlot.cardList[0] };
        cameFrom.Clear();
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
        if (c == null || !c.moving || c.Tag != Tag || cameFrom.ContainsKey(c) || c.GetComponentInParent<Hand>() == null)
            return;
        area ??= GetComponent<BoxCollider>()!;
        if (c.IsOver(area))
            TryAdd(c);
    }
}
