namespace Quorix.Game.Tests;

public class PileTests
{
    [Fact]
    public void A_won_trick_is_gathered_South_North_East_West()
    {
        var f = new GameFixture(seed: 6);
        var south = new RandomSouth(f.Game, 6);
        f.PlayUntil(south, () => f.Gm.roundIsPlayed, 3000);
        var g = f.Game;
        var trick = new[] { g.TableSlotS, g.TableSlotN, g.TableSlotE, g.TableSlotW }.Select(s => s.cardList.Single()).ToList();

        f.PlayUntil(south, () => f.Gm.roundPlayCounter == 1, 200);

        var pile = f.Gm.playerEating!.eatSlot;
        Assert.Equal(trick, pile.myCardSlot.cardList);
        Assert.Equal(new[] { 1, 2, 3, 4 }, trick.Select(c => c.spriteRenderer.SortingOrder));
        Assert.All(trick, c => Assert.Equal(pile.Tag, c.Tag));
        Assert.Equal(trick, g.EatSlotManager.cardsplayed);
        Assert.All(g.TableSlots, s => Assert.Empty(s.cardList));
    }

    [Fact]
    public void After_a_hand_the_piles_hold_all_52_cards_and_go_back_to_the_deck()
    {
        // The game ends after its first hand, so the piles keep their cards for a look.
        var f = new GameFixture(seed: 8);
        f.EndWithTheFirstHand();
        var south = new RandomSouth(f.Game, 8);
        var g = f.Game;
        f.PlayUntil(south, () => g.PlayerS.playTime, 3000);
        // West gets the 13 lowest cards once the passed cards are in: it can win no trick.
        f.ArrangeHand(g.HandW, f.Cards("2C 3C 4C 5C 2D 3D 4D 2S 3S 4S 2H 3H 4H"));

        f.PlayUntil(south, () => g.EndGamePanel.SceneObject.ActiveSelf, 4000);

        var played = g.EatSlotManager.cardsplayed;
        Assert.Equal(52, played.Count);
        Assert.Equal(52, played.Distinct().Count());
        Assert.Empty(g.PileW.myCardSlot.cardList);
        Assert.Equal(52, g.Piles.Sum(p => p.myCardSlot.cardList.Count));
        foreach (var pile in g.Piles)
            Assert.All(pile.myCardSlot.cardList, c => Assert.Equal(pile.Tag, c.Tag));
        var expectedDeck = new[] { g.PileN, g.PileW, g.PileE, g.PileS }.SelectMany(p => p.myCardSlot.cardList).ToList();

        g.EatSlotManager.ReturnCardsToDeck();

        Assert.Empty(played);
        Assert.All(g.Piles, p => Assert.Empty(p.myCardSlot.cardList));
        Assert.Equal(expectedDeck, g.Deck.myCardSlot.cardList);
        Assert.All(expectedDeck, c => Assert.Same(g.Deck.myCardSlot, c.parentTableSlot));
    }
}
