using Quorix.Game.Scenes;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

/// <summary>Where every card object lies on the table, as a player sees it: "hand East 4" (the fifth card held), "area South 1", "table North", "pile West", "deck".</summary>
public static class TablePlaces
{
    public static SortedDictionary<string, string> Of(GameSceneRefs g)
    {
        var names = new Dictionary<CardSlot, string>();
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            // A hand's empty slots take no room in its fan: a card's place is its rank among the cards held.
            int held = 0;
            foreach (var slot in g.Hands[s].slotList)
                names[slot] = slot.cardList.Count > 0 ? $"hand {seat} {held++}" : $"hand {seat} empty";
            var area = g.PassingAreas[s];
            names[area.leftSlot] = $"area {seat} 0";
            names[area.middleSlot] = $"area {seat} 1";
            names[area.rightSlot] = $"area {seat} 2";
            names[g.TableSlots[s]] = $"table {seat}";
            names[g.Piles[s].myCardSlot] = $"pile {seat}";
        }
        names[g.Deck.myCardSlot] = "deck";
        var places = new SortedDictionary<string, string>(StringComparer.Ordinal);
        for (int i = 0; i < 52; i++)
        {
            var card = g.View.CardFor(PlayingCard.FromIndex(i))!;
            places[TableFixture.Code(card)] = card.parentTableSlot is CardSlot slot && names.TryGetValue(slot, out var name) ? name : "nowhere";
        }
        return places;
    }
}
