/*
 * Follows won cards from the table slots into the taker's pile and from the piles back to the
 * deck. RandomSouth plays South's cards while the table runs the other seats, and PlayUntil stops
 * at the stage a test wants. Order matters throughout, so the tests compare card lists and not
 * just sets.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;

namespace Quorix.Game.Tests;

public class PileTests
{
    [Fact]
    public void A_won_trick_is_gathered_South_North_East_West()
    {
        var f = new GameFixture(seed: 6);
        var south = new RandomSouth(f.Game, 6);
        f.PlayUntil(south, () => f.Table.Stage == TableState.Gathering, 3000);
        var g = f.Game;
        // The trick is copied in gathering order while all four slots are still full; once it is
        // gathered they are empty and Single would throw.
        var trick = new[] { g.TableSlotS, g.TableSlotN, g.TableSlotE, g.TableSlotW }.Select(s => s.cardList.Single()).ToList();

        f.PlayUntil(south, () => f.Table.TricksGathered == 1, 200);

        // The piles are indexed by seat, so the recorded taker picks the pile to look in.
        var pile = g.Piles[(int)f.Table.Record.Taken(0).Taker];
        Assert.Equal(trick, pile.myCardSlot.cardList);
        Assert.Equal(new[] { 1, 2, 3, 4 }, trick.Select(c => c.spriteRenderer.SortingOrder));
        Assert.All(trick, c => Assert.Equal(pile.Tag, c.Tag));
        Assert.Equal(CardSet.Of(trick.Select(c => c.Value).ToArray()), f.Table.Record.Gone);
        Assert.All(g.TableSlots, s => Assert.Empty(s.cardList));
    }

    [Fact]
    public void After_a_hand_the_piles_hold_all_52_cards_and_go_back_to_the_deck()
    {
        // West holds the 13 lowest cards once the passed cards are in: it can win no trick. The game
        // ends after its first hand, so the piles keep their cards for a look.
        var rest = CardSet.All.Except(CardNames.Set("2♣ 3♣ 4♣ 5♣ 2♦ 3♦ 4♦ 2♠ 3♠ 4♠ 2♥ 3♥ 4♥")).CopyTo(new PlayingCard[39]).ToArray();
        var hands = new SeatSets(
            CardSet.Of(rest.Where((_, i) => i % 3 == 0).ToArray()), CardSet.Of(rest.Where((_, i) => i % 3 == 1).ToArray()),
            CardSet.Of(rest.Where((_, i) => i % 3 == 2).ToArray()), CardNames.Set("2♣ 3♣ 4♣ 5♣ 2♦ 3♦ 4♦ 2♠ 3♠ 4♠ 2♥ 3♥ 4♥"));
        var f = TableFixture.TakeUp(Records.AfterPass(hands, Seat.South, endingScore: 1), seed: 8);
        var south = new RandomSouth(f.Game, 8);
        var g = f.Game;

        f.PlayUntil(south, () => g.EndGamePanel.SceneObject.ActiveSelf, 4000);

        Assert.Equal(CardSet.All, f.Table.Record.Gone);
        Assert.Empty(g.PileW.myCardSlot.cardList);
        Assert.Equal(52, g.Piles.Sum(p => p.myCardSlot.cardList.Count));
        foreach (var pile in g.Piles)
            Assert.All(pile.myCardSlot.cardList, c => Assert.Equal(pile.Tag, c.Tag));
        // The piles go back in the order North, West, East, South. The list is built before the
        // call, because returning the cards empties the piles.
        var expectedDeck = new[] { g.PileN, g.PileW, g.PileE, g.PileS }.SelectMany(p => p.myCardSlot.cardList).ToList();

        g.TrickPiles.ReturnCardsToDeck();

        Assert.All(g.Piles, p => Assert.Empty(p.myCardSlot.cardList));
        Assert.Equal(expectedDeck, g.Deck.myCardSlot.cardList);
        Assert.All(expectedDeck, c => Assert.Same(g.Deck.myCardSlot, c.parentTableSlot));
    }
}
