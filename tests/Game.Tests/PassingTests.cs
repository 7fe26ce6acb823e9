/*
 * Follows the three passed cards from a hand into its passing area, back again, and on to the next
 * seat. PlayCard moves South's card either way, depending on where it lies, and Choices keeps the
 * draft that matches the area. Each test runs to the passing stage first, then compares the slots,
 * the draft and the table's stage with what was noted before the moves. Counts and Places turn the
 * hand and the area into values that can be compared.
 */
using Quorix.Game.Direction;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

public class PassingTests
{
    [Fact]
    public void A_card_moved_in_and_back_leaves_the_pass_rule_as_it_was()
    {
        // With the pass rule on, which cards may go depends on those already in the area.
        var f = TableFixture.DealtWith("2C 10D JD QS KS 5H 9H", seed: 4, TableFixture.Prefs((Constants.Prefs.TA2REE3_QUORIX, 0)));
        f.RunToPassing();
        var passingArea = f.Game.AreaS;
        var before = Counts(f);

        // The first PlayCard on a card puts it into the area and the second takes it back. The
        // second group starts from what the first left behind, so a card not properly returned
        // would also upset it.
        foreach (var group in new[] { "10D QS 2C", "KS JD 5H" })
        {
            var cards = f.Cards(group);
            foreach (var c in cards)
                c.PlayCard();
            Assert.NotEqual(before, Counts(f));
            foreach (var c in cards)
                c.PlayCard();
        }

        Assert.Equal(before, Counts(f));
        Assert.Equal(0, f.Choices.Drafted.Count);
        Assert.All(new[] { passingArea.leftSlot, passingArea.middleSlot, passingArea.rightSlot }, s => Assert.Empty(s.cardList));
    }

    [Fact]
    public void A_card_taken_back_lands_in_the_hand_slot_it_left()
    {
        var f = new GameFixture(seed: 4);
        f.RunToPassing();
        var hand = f.Game.HandS;
        var passingArea = f.Game.AreaS;
        // Slots are counted from 0 and lie apart, so a card put back into merely the nearest gap
        // or at the end of the hand would be noticed.
        var cards = new[] { 1, 5, 9, 12 }.Select(k => hand.slotList[k].cardList[0]).ToArray();
        // The home slots are noted before the first move, because parentTableSlot changes as soon
        // as a card goes into the area.
        var home = cards.ToDictionary(c => c, c => c.parentTableSlot!);
        var (a, b, c, d) = (cards[0], cards[1], cards[2], cards[3]);

        a.PlayCard();
        b.PlayCard();
        c.PlayCard();
        b.PlayCard();
        // The others stay where they are, leaving the gap in the middle.
        Assert.Equal((c, null, a), Places(passingArea));
        // Adding d closes the gap: c slides from left to middle and d takes the left place, giving
        // (d, c, a). Taking a back then moves nothing else and leaves (d, c, null).
        d.PlayCard();
        a.PlayCard();

        foreach (var back in new[] { a, b })
        {
            Assert.Same(home[back], back.parentTableSlot);
            // In the hand a card's sorting order is its slot's index: a returns to slot 1 with
            // order 1, b to slot 5 with order 5.
            Assert.Equal(hand.slotList.IndexOf(home[back]), back.spriteRenderer.SortingOrder);
            Assert.Same(hand, back.HoldingHand);
        }
        Assert.Equal((d, c, null), Places(passingArea));
        // The draft lists left, middle, right, with None for the empty place.
        Assert.Equal(new Three(d.Value, c.Value, PlayingCard.None), f.Choices.Draft);
    }

    [Fact]
    public void Three_cards_added_one_by_one_lie_right_to_left()
    {
        var f = new GameFixture(seed: 4);
        f.RunToPassing();
        var passingArea = f.Game.AreaS;
        var cards = f.Game.HandS.slotList.Take(3).Select(s => s.cardList[0]).ToArray();

        foreach (var c in cards)
            c.PlayCard();

        // The first card added ends at the right and the third at the left, while the sorting
        // orders rise from left to right.
        Assert.Equal((cards[2], cards[1], cards[0]), Places(passingArea));
        Assert.Equal(new[] { 1, 2, 3 }, new[] { cards[2], cards[1], cards[0] }.Select(c => c.spriteRenderer.SortingOrder));
        Assert.True(f.Choices.DraftFull);
    }

    [Fact]
    public void The_pass_button_hands_each_area_on_to_the_next_seat_and_the_hands_end_sorted()
    {
        var f = new GameFixture(seed: 10);
        f.RunToPassing();
        var g = f.Game;
        // The list is in passing order, so the hand at k gives to the one at (k + 1) % 4: South to
        // East, East to North, North to West and West to South.
        var givers = new[] { g.HandS, g.HandE, g.HandN, g.HandW };
        var south = g.HandS.slotList.Take(3).Select(s => s.cardList[0]).ToList();
        south[0].PlayCard();
        south[1].PlayCard();

        // Two cards are not enough: the button looks disabled and does nothing.
        f.Step();
        Assert.False(g.PassButton.Interactable);
        g.PassButton.Click();
        Assert.True(f.View.passButton.ActiveSelf);
        Assert.Equal(TableState.Passing, f.Table.Stage);

        south[2].PlayCard();
        f.Step();
        Assert.True(g.PassButton.Interactable);
        // Cards and gaps are copied into lists before the click. The click empties the areas and
        // fills the gaps, so a query left to run afterwards would find no empty slot.
        var passed = givers.Select(h => new List<Card> { h.passingArea.leftSlot.cardList[0], h.passingArea.middleSlot.cardList[0], h.passingArea.rightSlot.cardList[0] }).ToList();
        var gaps = givers.Select(h => h.slotList.Where(s => s.cardList.Count == 0).ToList()).ToList();

        g.PassButton.Click();

        for (int k = 0; k < 4; k++)
        {
            int receiver = (k + 1) % 4;
            // Into the receiver's emptied slots, in list order, from the giver's left, middle, right.
            Assert.Equal(passed[k], gaps[receiver].Select(s => s.cardList.Single()));
            Assert.True(TableFixture.Full(givers[receiver]));
            Assert.Equal(0, givers[k].passingArea.Held.Count);
        }
        // The click moves the record on to Playing at once, while the table's own stage follows a
        // frame later; between the two they differ.
        Assert.Equal(GamePhase.Playing, f.Table.Record.Phase);
        // The table takes the pass up in its next frame.
        f.Step();
        Assert.Equal(TableState.Exchanging, f.Table.Stage);
        Assert.False(f.Choices.MayPlay);
        Assert.False(f.View.passButton.ActiveSelf);
        Assert.False(g.AreaS.SceneObject.ActiveSelf);

        // Sorting is checked only once the first card lies on the table, when the exchange is
        // over.
        f.RunUntil(() => g.TableSlots.Any(s => s.cardList.Count > 0), 300, "the first card");
        Assert.All(givers, h => Assert.True(TableFixture.IsSorted(h), string.Join(" ", TableFixture.CardsIn(h))));
        // The first card played may itself be a passed one, so a card may lie in the receiver's
        // hand or already in the receiver's table slot.
        for (int k = 0; k < 4; k++)
            Assert.All(passed[k], c => Assert.True(c.GetComponentInParent<Hand>() == givers[(k + 1) % 4] || c.parentTableSlot == g.TableSlots[(k + 1) % 4]));
    }

    // The player's cards that may go into the area now, and those that may not.
    static string Counts(GameFixture f) =>
        string.Join(" ", TableFixture.CardsIn(f.Game.HandS).Select(c => c + (c.MayTouch() ? "+" : "-")));

    /// <summary>
    /// An empty slot gives null, and a slot with two cards makes SingleOrDefault throw, so each
    /// call also checks that a place holds at most one card.
    /// </summary>
    static (Card?, Card?, Card?) Places(PassingArea g) =>
        (g.leftSlot.cardList.SingleOrDefault(), g.middleSlot.cardList.SingleOrDefault(), g.rightSlot.cardList.SingleOrDefault());
}
