namespace Quorix.Game.Tests;

/// <summary>How a computer seat carries out the rules' passing choice on the real table.</summary>
public class AiPassingTests
{
    [Fact]
    public void A_seat_lays_the_cards_of_its_chosen_slots_into_its_passing_area_in_order()
    {
        var f = new AiFixture();
        f.Hold("E", "Q♠ 3♠ 7♠ 10♦ 4♦ 2♣ 5♣ 8♣ J♣ 3♥ 6♥ 9♥ K♥");
        var hand = f.HandOf("E");

        hand.CreateGift();

        // Each card goes in on the left and pushes the earlier ones right.
        var area = hand.gift;
        Assert.Equal(
            new[] { "10♦", "Q♠", "K♥" },
            new[] { area.rightSlot, area.middleSlot, area.leftSlot }.Select(s => s.cardList.Single().ToString()));
        Assert.Equal(10, TableFixture.CardsIn(hand).Count);
        Assert.All(f.Cards("10♦ Q♠ K♥"), c => Assert.True(area.cardHashTable.ContainsKey(c)));
    }

    [Fact]
    public void A_suit_the_hand_lacks_is_filled_from_the_engines_seeded_draw()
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
