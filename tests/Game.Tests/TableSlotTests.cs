/*
 * Checks the ownership rule of card slots: a card lies in one slot at a time, and the slot's list
 * and the card's parentTableSlot agree. The first two tests call AddCard directly, with a card
 * from the same slot and from another. The third plays a whole hand with a random South and
 * repeats the check over the slots of the scene as play goes on.
 */
using Quorix.Game.Drivers;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

public class TableSlotTests
{
    [Fact]
    public void Adding_a_card_to_its_own_slot_moves_it_to_the_end()
    {
        var f = new GameFixture(seed: 3);
        f.Step();
        var deck = f.Game.Deck.myCardSlot;
        var first = deck.cardList[0];

        deck.AddCard(first);

        Assert.Equal(52, deck.cardList.Count);
        Assert.Same(first, deck.cardList[^1]);
        Assert.Single(deck.cardList, c => c == first);
        // The drawing order follows the place in the slot counted from one: last of 52 gives 52,
        // and a card alone on the table gets 1.
        Assert.Equal(52, first.spriteRenderer.SortingOrder);
        Assert.Same(deck, first.parentTableSlot);
    }

    [Fact]
    public void Adding_a_card_from_another_slot_takes_it_out_of_that_slot()
    {
        var f = new GameFixture(seed: 3);
        f.RunToDealt();
        var from = f.Game.HandS.slotList[4];
        var card = from.cardList[0];

        f.Game.TableSlotS.AddCard(card);

        Assert.Empty(from.cardList);
        Assert.Equal(new[] { card }, f.Game.TableSlotS.cardList);
        Assert.Same(f.Game.TableSlotS, card.parentTableSlot);
        Assert.Equal(1, card.spriteRenderer.SortingOrder);
        // The card's scene object follows it, so its seat and passing area are found from it.
        Assert.Null(card.GetComponentInParent<Hand>());
    }

    [Fact]
    public void Through_a_whole_hand_every_card_lies_in_exactly_one_slot()
    {
        var f = new GameFixture(seed: 11);
        var south = new RandomSouth(f.Game, 11);
        // The hands make their slots when the scene starts.
        f.Step();
        var slots = f.Host.Engine.FindAll<CardSlot>();

        f.PlayUntil(south, f.AfterHands(1), 6000, () =>
        {
            var holders = new Dictionary<Card, CardSlot>();
            foreach (var slot in slots)
                foreach (var c in slot.cardList)
                {
                    Assert.False(holders.ContainsKey(c), $"{c} lies in two slots");
                    holders[c] = slot;
                    Assert.Same(slot, c.parentTableSlot);
                }
            // Duplicates are refused above, so a count of 52 also proves that no card has dropped
            // out of the slots.
            Assert.Equal(52, holders.Count);
        });
    }
}
