namespace Quorix.Game.Tests;

/// <summary>The three cards a computer seat passes, from a full hand on the real table.</summary>
public class AiPassingTests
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
        var f = new AiFixture();
        f.Hold("E", hand);
        Assert.Equal(passed, Names(f.Ai("E").ChooseGift()));
    }

    [Fact]
    public void A_suit_the_hand_lacks_is_filled_with_a_random_card_numbered_four_or_more()
    {
        // No clubs, six diamonds, four small spades, three hearts: hearts, hearts, clubs.
        var f = new AiFixture();
        f.Hold("E", "2♦ 3♦ 5♦ 6♦ 8♦ 9♦ 2♠ 3♠ 6♠ 9♠ 4♥ 7♥ J♥");
        var seen = new HashSet<string>();
        for (ulong seed = 1; seed <= 200; seed++)
        {
            f.F.Host.Engine.Random.Reseed(seed);
            var passed = Names(f.Ai("E").ChooseGift()).Split(' ');
            Assert.Equal(new[] { "J♥", "7♥" }, passed[..2]);
            seen.Add(passed[2]);
        }
        Assert.Equal(new[] { "4♥", "5♦", "6♠", "6♦", "8♦", "9♠", "9♦" }, seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_random_draw_never_passes_a_two_or_three_nor_a_card_twice()
    {
        var f = new AiFixture();
        f.Hold("W", "2♦ 3♦ 2♠ 3♠ 2♥ 3♥ 4♦ 7♦ 5♠ 8♠ 6♥ 9♥ Q♥");
        var ai = f.Ai("W");
        var seen = new HashSet<Card>();
        for (ulong seed = 1; seed <= 300; seed++)
        {
            f.F.Host.Engine.Random.Reseed(seed);
            var cards = ai.PickThreeSlots(Constants.Cards.CLUBS, Constants.Cards.CLUBS, Constants.Cards.CLUBS).Select(s => s.cardList[0]).ToList();
            Assert.Equal(3, cards.Distinct().Count());
            Assert.All(cards, c => Assert.True(c.CardNumber >= 4, c + " was drawn"));
            seen.UnionWith(cards);
        }
        Assert.Equal(7, seen.Count);
    }

    [Fact]
    public void The_same_hand_and_the_same_random_sequence_give_the_same_slots()
    {
        var f = new AiFixture();
        f.Hold("N", "2♦ 3♦ 5♦ 6♦ 8♦ 9♦ 2♠ 3♠ 6♠ 9♠ 4♥ 7♥ J♥");
        var ai = f.Ai("N");
        for (ulong seed = 1; seed <= 10; seed++)
        {
            f.F.Host.Engine.Random.Reseed(seed);
            var first = ai.ChooseGift();
            f.F.Host.Engine.Random.Reseed(seed);
            Assert.Equal(first, ai.ChooseGift());
        }
    }

    static string Names(List<CardSlot> slots) => string.Join(" ", slots.Select(s => s.cardList[0]));
}
