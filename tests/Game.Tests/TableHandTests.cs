/*
 * Checks how a hand orders its thirteen slots and lays them out, using South's or East's hand
 * after a finished deal. Sorting moves cards between slots while the slots keep their places and
 * drawing orders, so the tests read the cards back through slotList. Cards are taken out by adding
 * them to another slot, which empties the one they came from. The last test then steps a frame so
 * that the layout can respond.
 */
using Quorix.Platform;

namespace Quorix.Game.Tests;

public class TableHandTests
{
    [Theory]
    // One card of each suit with the same number: clubs, diamonds, spades, hearts.
    [InlineData("7H 7S 7D 7C 2C 3C 4C 5C 6C 8C 9C 10C JC", "2C 3C 4C 5C 6C 7C 8C 9C 10C JC 7D 7S 7H")]
    // The ace after the king, and the 2 of diamonds (202) after the ace of clubs (114).
    [InlineData("2D AC KC QC 3D 4D 5D 6D 7D 8D 9D 10D JD", "QC KC AC 2D 3D 4D 5D 6D 7D 8D 9D 10D JD")]
    [InlineData("AH KH QH JH 10H 9H 8H 7H 6H 5H 4H 3H 2H", "2H 3H 4H 5H 6H 7H 8H 9H 10H JH QH KH AH")]
    [InlineData("QS 2H 10D 3C AS 9H 4D KC 2S JH 5C 6D 8S", "3C 5C KC 4D 6D 10D 2S 8S QS AS 2H 9H JH")]
    public void A_hand_sorts_by_suit_then_number_and_sorting_orders_stay_with_the_slots(string dealt, string sorted)
    {
        var f = new GameFixture(seed: 4);
        f.RunToDealt();
        var hand = f.Game.HandS;
        f.ArrangeHand(hand, f.Cards(dealt));

        // The last argument is the index of the final slot, 12 for a full hand, and not the number
        // of slots.
        hand.QuickSort(hand.slotList, 0, hand.slotList.Count - 1);

        Assert.Equal(sorted, string.Join(" ", hand.slotList.Select(s => TableFixture.Code(s.cardList.Single()))));
        // The drawing order must match the slot index and not travel with the card. In the last
        // row QS is listed first, yet it ends in slot 8 and must be drawn with order 8.
        for (int k = 0; k < 13; k++)
            Assert.Equal(k, hand.slotList[k].cardList[0].spriteRenderer.SortingOrder);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(12)]
    public void A_hand_with_an_empty_slot_sorts_its_cards_and_leaves_the_gap_last(int emptied)
    {
        var f = new GameFixture(seed: 4);
        f.RunToDealt();
        var hand = f.Game.HandS;
        f.ArrangeHand(hand, f.Cards("QS 2H 10D 3C AS 9H 4D KC 2S JH 5C 6D 8S"));
        var gone = hand.slotList[emptied].cardList[0];
        // AddCard takes the card out of its hand slot, leaving that slot in slotList with no card.
        // The three rows empty the first, middle and last slot before sorting.
        f.Game.Deck.myCardSlot.AddCard(gone);

        // The range still covers all thirteen slots, so the sort has to place the empty one as
        // well; it must come after each card, in slot 12.
        hand.QuickSort(hand.slotList, 0, hand.slotList.Count - 1);

        var cards = TableFixture.CardsIn(hand);
        Assert.Equal(12, cards.Count);
        Assert.True(TableFixture.IsSorted(hand));
        Assert.Empty(hand.slotList[12].cardList);
    }

    [Fact]
    public void Sorting_a_sorted_hand_swaps_each_card_with_itself_only()
    {
        var f = new GameFixture(seed: 4);
        f.RunToDealt();
        var hand = f.Game.HandE;
        // ToList takes the snapshot now; a lazy query would read the slots after the sort and
        // compare them with themselves. The test also relies on the deal leaving this hand in
        // order.
        var before = hand.slotList.Select(s => (card: s.cardList[0], order: s.cardList[0].spriteRenderer.SortingOrder)).ToList();

        hand.QuickSort(hand.slotList, 0, hand.slotList.Count - 1);

        for (int k = 0; k < 13; k++)
        {
            var card = hand.slotList[k].cardList.Single();
            Assert.Same(before[k].card, card);
            Assert.Equal(before[k].order, card.spriteRenderer.SortingOrder);
        }
    }

    [Fact]
    public void An_emptied_slot_leaves_the_hand_layout_and_rejoins_when_a_card_comes_back()
    {
        var f = new GameFixture(seed: 4);
        f.RunToDealt();
        f.Step();
        var hand = f.Game.HandS;
        float spacing = hand.GetComponent<HandLayout>()!.Spacing;
        var slots = hand.slotList;
        // Measures from slot 5 to slot 7, across slot 6. The distance is two spacings while slot 6
        // takes up room and one when the layout ignores it. Positions are read anew on each call.
        float Gap() => slots[7].Transform.LocalPosition.X - slots[5].Transform.LocalPosition.X;
        Assert.Equal(2 * spacing, Gap(), 3);

        var card = slots[6].cardList[0];
        f.Game.PileS.myCardSlot.AddCard(card);
        // The layout closes the gap during a frame, so the positions are checked only after this
        // step.
        f.Step();

        Assert.True(slots[6].layoutEntry!.IgnoreLayout);
        Assert.All(slots.Where(s => s != slots[6]), s => Assert.False(s.layoutEntry!.IgnoreLayout));
        Assert.Equal(spacing, Gap(), 3);

        slots[6].AddCard(card);
        f.Step();

        Assert.False(slots[6].layoutEntry!.IgnoreLayout);
        Assert.Equal(2 * spacing, Gap(), 3);
    }
}
