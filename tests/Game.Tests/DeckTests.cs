using Quorix.Game.Scenes;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

public class DeckTests
{
    [Theory]
    [InlineData("2_of_clubs", 2, 100)]
    [InlineData("10_of_hearts", 10, 400)]
    [InlineData("queen_of_spades", 12, 300)]
    [InlineData("ace_of_diamonds", 14, 200)]
    [InlineData("jack_of_clubs", 11, 100)]
    [InlineData("king_of_hearts", 13, 400)]
    // The digits are tested before the court names, so a court face with a digit in its name takes the digit.
    [InlineData("king3_of_clubs", 3, 100)]
    [InlineData("queen_of_spades_10", 10, 300)]
    // "12" holds a 2 before it could be anything else.
    [InlineData("card12_of_diamonds", 2, 200)]
    // Hearts is tested before spades.
    [InlineData("ace_of_hearts_and_spades", 14, 400)]
    [InlineData("joker", 0, 0)]
    [InlineData("", 0, 0)]
    public void A_face_name_decodes_to_number_and_suit(string name, int number, int suit)
    {
        Assert.Equal(number, CardFaces.NumberFromName(name));
        Assert.Equal(suit, CardFaces.SuitFromName(name));
    }

    [Fact]
    public void The_deck_makes_52_distinct_cards_from_the_face_images()
    {
        var f = new GameFixture(seed: 5);
        f.Step();

        var cards = f.AllCards.ToList();
        Assert.Equal(52, cards.Count);
        Assert.Equal(52, f.Game.Deck.myCardSlot.cardList.Count);
        Assert.All(cards, c => Assert.True(c.InDeck));

        int[] ranks = { 0, 0, 2, 3, 4, 5, 6, 7, 8, 9, 10 };
        var courts = new Dictionary<string, int> { ["jack"] = 11, ["queen"] = 12, ["king"] = 13, ["ace"] = 14 };
        var suits = new Dictionary<string, int> { ["clubs"] = 100, ["diamonds"] = 200, ["spades"] = 300, ["hearts"] = 400 };
        foreach (var c in cards)
        {
            // The file names are "<rank>_of_<suit>".
            var parts = c.cardRenderer.cardFrontTexture!.Name.Split("_of_");
            int number = courts.TryGetValue(parts[0], out var court) ? court : ranks[int.Parse(parts[0])];
            Assert.Equal((suits[parts[1]], number), ((int)c.Value.Suit, c.Value.Number));
        }
        var keys = cards.Select(c => c.OrderKey).ToHashSet();
        var expected = new[] { 100, 200, 300, 400 }.SelectMany(s => Enumerable.Range(2, 13).Select(n => s + n));
        Assert.True(keys.SetEquals(expected));
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    [InlineData(42UL)]
    [InlineData(90210UL)]
    public void The_deal_fills_the_hands_together_in_slot_order_and_sorts_each(ulong seed)
    {
        var f = new GameFixture(seed);
        f.Step();
        Assert.All(f.Game.Hands, h => Assert.DoesNotContain(h.slotList, s => s.cardList.Count > 0));

        var perFrame = new List<int>();
        while (f.Game.Deck.myCardSlot.cardList.Count > 0 && perFrame.Count < 30)
        {
            f.Step();
            var counts = f.Game.Hands.Select(h => h.slotList.Count(s => s.cardList.Count > 0)).ToList();
            Assert.All(counts, n => Assert.Equal(counts[0], n));
            foreach (var h in f.Game.Hands)
                for (int k = 0; k < 13; k++)
                {
                    // Slots fill in list order, each card taking its slot's index as sorting order.
                    Assert.Equal(k < counts[0] ? 1 : 0, h.slotList[k].cardList.Count);
                    if (k < counts[0])
                        Assert.Equal(k, h.slotList[k].cardList[0].spriteRenderer.SortingOrder);
                }
            perFrame.Add(counts[0]);
        }

        // The first wait for the end of the frame ends within the frame the deal starts in;
        // from then on each hand takes one card a frame.
        Assert.Equal(Enumerable.Range(2, 12), perFrame);
        Assert.Empty(f.Game.Deck.myCardSlot.cardList);
        // Each hand sorts itself after the wait that follows its 13th card.
        f.Step();
        foreach (var h in f.Game.Hands)
        {
            Assert.True(TableFixture.Full(h));
            Assert.True(TableFixture.IsSorted(h), "hand not sorted: " + string.Join(" ", TableFixture.CardsIn(h)));
            Assert.All(TableFixture.CardsIn(h), c => Assert.Equal(h.Tag, c.Tag));
        }
        Assert.Equal(52, f.Game.Hands.SelectMany(TableFixture.CardsIn).Distinct().Count());
    }

    static Card LeaveOneCard(GameFixture f)
    {
        var deck = f.Game.Deck.myCardSlot;
        while (deck.cardList.Count > 1)
            f.Game.PileS.myCardSlot.AddCard(deck.cardList[0]);
        return deck.cardList[0];
    }
}
