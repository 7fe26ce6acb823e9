/*
 * Puts a card into one slot of each kind and checks the sorting layer its sprite ends up with. The
 * layer depends on the kind of slot, unless the card is being dragged, when it takes the drag
 * layer in each place tried here.
 */
using Quorix.Game.Scenes;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

/// <summary>The drawing layer a card takes when it enters a slot.</summary>
public class LayerTests
{
    public enum Place { Deck, Table, Pile, PassingArea, OwnHand, ComputerHand }

    /// <summary>
    /// One slot stands for each kind, taken from various seats; ComputerHand is the default arm.
    /// </summary>
    static CardSlot SlotOf(GameSceneRefs g, Place place) => place switch
    {
        Place.Deck => g.Deck.myCardSlot,
        Place.Table => g.TableSlotE,
        Place.Pile => g.PileN.myCardSlot,
        Place.PassingArea => g.AreaS.middleSlot,
        Place.OwnHand => g.HandS.slotList[4],
        _ => g.HandW.slotList[4],
    };

    [Theory]
    [InlineData(Place.Deck, false, Layers.TABLE_CARD)]
    [InlineData(Place.Table, false, Layers.TABLE_CARD)]
    [InlineData(Place.Pile, false, Layers.TABLE_CARD)]
    [InlineData(Place.PassingArea, false, Layers.TABLE_CARD)]
    [InlineData(Place.OwnHand, false, Layers.HAND_CARD)]
    [InlineData(Place.ComputerHand, false, Layers.HAND_CARD)]
    [InlineData(Place.Table, true, Layers.DRAGGED_CARD)]
    [InlineData(Place.PassingArea, true, Layers.DRAGGED_CARD)]
    [InlineData(Place.OwnHand, true, Layers.DRAGGED_CARD)]
    public void A_card_entering_a_slot_takes_the_layer_of_that_kind_of_slot(Place place, bool dragged, string layer)
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var slot = SlotOf(t.Game, place);
        // A card from elsewhere, so that every place sees a card arrive.
        var card = TableFixture.CardsIn(place == Place.ComputerHand ? t.Game.HandE : t.Game.HandN)[2];
        // Set before AddCard, because the layer is checked straight after the card enters, with no
        // frame in between.
        card.moving = dragged;

        slot.AddCard(card);

        Assert.Equal(layer, card.spriteRenderer.SortingLayerName);
    }
}
