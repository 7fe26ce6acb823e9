namespace Quorix.Rules.Tests;

/// <summary>The three cards a computer seat passes from a full hand.</summary>
public class PassChoiceTests
{
    [Theory]
    // Both penalty cards, no cover either way, c >= h: its highest diamond, spade and heart.
    [InlineData("Q♠ 3♠ 7♠ 10♦ 4♦ 2♣ 5♣ 8♣ J♣ 3♥ 6♥ 9♥ K♥", "10♦ Q♠ K♥")]
    // Neither, no high spade, two hearts under five clubs: the heart, then the two best clubs.
    [InlineData("2♣ 4♣ 7♣ 9♣ Q♣ 5♥ J♥ 2♠ 5♠ 8♠ 3♦ 6♦ 9♦", "J♥ Q♣ 9♣")]
    // The ten is not a diamond honour: three diamonds with the jack alone give no cover.
    [InlineData("10♦ J♦ 2♦ 2♠ 5♠ 8♠ 9♠ 3♣ 6♣ 9♣ 4♥ 7♥ K♥", "J♦ 10♦ 9♣")]
    // The queen is not a spade honour: queen and king alone give no cover.
    [InlineData("Q♠ K♠ 2♦ 5♦ 9♦ 3♣ 6♣ 9♣ K♣ 4♥ 7♥ 10♥ A♥", "K♣ K♠ Q♠")]
    public void A_seat_passes_its_highest_cards_of_the_chosen_suits_in_order(string hand, string passed)
    {
        var slots = CardNames.Slots(hand);
        Assert.Equal(passed, Names(slots, PassChoice.Choose(slots, new NoDraw())));
    }

    [Fact]
    public void A_suit_the_hand_lacks_is_filled_with_a_random_card_numbered_four_or_more()
    {
        // No clubs, six diamonds, four small spades, three hearts: hearts, hearts, clubs.
        var slots = CardNames.Slots("2♦ 3♦ 5♦ 6♦ 8♦ 9♦ 2♠ 3♠ 6♠ 9♠ 4♥ 7♥ J♥");
        var seen = new HashSet<string>();
        for (int start = 0; start < 13; start++)
        {
            var passed = Names(slots, PassChoice.Choose(slots, new SteppingDraw(start))).Split(' ');
            Assert.Equal(new[] { "J♥", "7♥" }, passed[..2]);
            seen.Add(passed[2]);
        }
        Assert.Equal(new[] { "4♥", "5♦", "6♠", "6♦", "8♦", "9♠", "9♦" }, seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_random_draw_never_passes_a_two_or_three_nor_a_card_twice()
    {
        var slots = CardNames.Slots("2♦ 3♦ 2♠ 3♠ 2♥ 3♥ 4♦ 7♦ 5♠ 8♠ 6♥ 9♥ Q♥");
        var seen = new HashSet<PlayingCard>();
        for (int start = 0; start < 13; start++)
        {
            var (a, b, c) = PassChoice.PickThree(slots, Suit.Clubs, Suit.Clubs, Suit.Clubs, new SteppingDraw(start));
            var cards = new[] { slots[a], slots[b], slots[c] };
            Assert.Equal(3, cards.Distinct().Count());
            Assert.All(cards, card => Assert.True(card.Number >= 4, card + " was drawn"));
            seen.UnionWith(cards);
        }
        Assert.Equal(7, seen.Count);
    }

    static string Names(PlayingCard[] slots, (int, int, int) places) =>
        CardNames.Names(new[] { slots[places.Item1], slots[places.Item2], slots[places.Item3] });

    /// <summary>For hands that hold every chosen suit: no draw is made.</summary>
    sealed class NoDraw : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => throw new InvalidOperationException("a card was drawn at random");
    }
}
