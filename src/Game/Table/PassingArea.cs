using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// A seat's passing area: three places for the three cards it passes, left to right. It shows the
/// player's draft card by card as it grows, and a computer seat's pass as that seat put it in; a
/// card of the player's hand carried over the player's area goes into the draft, if the pass rule
/// lets it in.
/// </summary>
public sealed class PassingArea : Component
{
    public CardSlot leftSlot = null!, middleSlot = null!, rightSlot = null!;
    public Hand hand = null!;

    TableView view = null!;

    public override void Start()
    {
        view = Scene.FindOne<TableView>()!;
        if (GetComponent<BoxCollider>() is { } box)
            Scene.FindOne<TapArea>()?.AddDropArea(box);
    }

    CardSlot Place(int place) => place == 0 ? leftSlot : place == 1 ? middleSlot : rightSlot;

    /// <summary>Lays a three out as the seat put it in: each card in at the left, the right one first.</summary>
    public void LayIn(Three three, TableView table)
    {
        for (int place = 2; place >= 0; place--)
            if (table.CardFor(three[place]) is Card card)
                AddCard(card);
    }

    /// <summary>Puts the card in at the left; the cards already here move one place right, as the player's draft does.</summary>
    public void AddCard(Card c)
    {
        if (leftSlot.cardList.Count == 0)
            leftSlot.AddCard(c);
        else if (middleSlot.cardList.Count == 0)
        {
            middleSlot.AddCard(leftSlot.cardList[0]);
            leftSlot.AddCard(c);
            middleSlot.cardList[0].spriteRenderer.SortingOrder = 2;
        }
        else if (rightSlot.cardList.Count == 0)
        {
            rightSlot.AddCard(middleSlot.cardList[0]);
            middleSlot.AddCard(leftSlot.cardList[0]);
            leftSlot.AddCard(c);
            rightSlot.cardList[0].spriteRenderer.SortingOrder = 3;
            middleSlot.cardList[0].spriteRenderer.SortingOrder = 2;
        }
        c.spriteRenderer.SortingOrder = 1;
    }

    /// <summary>Whether the three lie in their places already.</summary>
    public bool Shows(Three three, TableView table)
    {
        for (int place = 0; place < 3; place++)
            if (table.CardFor(three[place]) is Card card && card.parentTableSlot != Place(place))
                return false;
        return true;
    }

    /// <summary>The cards lying in the area now, as a check of what the table shows.</summary>
    public CardSet Held
    {
        get
        {
            var held = CardSet.Empty;
            for (int place = 0; place < 3; place++)
                if (Place(place).cardList.Count > 0)
                    held = held.With(Place(place).cardList[0].Value);
            return held;
        }
    }

    BoxCollider? area;

    /// <summary>A card of the player's hand dragged over the player's area goes into it, if it may be passed.</summary>
    public override void OnTriggerStay(BoxCollider other)
    {
        // Only a card under the pointer: one gliding home after a drop elsewhere crosses the area
        // too. Its centre decides, not its edges: the card grows as it enters the hand, and its
        // edge would reach back into the area.
        var c = other.GetComponent<Card>();
        var choices = view.Choices;
        if (c == null || !c.moving || choices.Paused || choices.Drafted.Contains(c.Value) || c.HoldingHand != hand || hand != view.PlayerHand)
            return;
        area ??= GetComponent<BoxCollider>()!;
        if (c.IsOver(area))
            choices.ToDraft(c.Value);
    }
}
