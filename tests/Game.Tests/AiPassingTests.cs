namespace Quorix.Game.Tests;

/// <summary>How a computer seat carries out the rules' passing choice on the real table.</summary>
public class AiPassingTests
{
    [Fact]
    public void A_seat_lays_its_chosen_cards_into_its_passing_area_in_order_and_passes_them()
    {
        var f = TableFixture.DealtWith("QS 3S 7S 10D 4D 2C 5C 8C JC 3H 6H 9H KH", seat: Seat.East);
        f.RunToPassing();
        var hand = f.Game.HandE;

        // Each card goes in on the left and pushes the earlier ones right.
        var area = hand.passingArea;
        Assert.Equal(
            new[] { "10♦", "Q♠", "K♥" },
            new[] { area.rightSlot, area.middleSlot, area.leftSlot }.Select(s => s.cardList.Single().ToString()));
        Assert.Equal(10, TableFixture.CardsIn(hand).Count);
        // The game has the same three, as they lie.
        Assert.True(f.Table.Record.HasPassed(Seat.East));
        Assert.Equal(new Three(CardNames.Card("KH"), CardNames.Card("QS"), CardNames.Card("10D")), f.Table.Record.Passes[Seat.East]);
    }

    [Fact]
    public void A_suit_the_hand_lacks_is_filled_from_the_hands_own_draws()
    {
        // No clubs, six diamonds, four small spades, three hearts: hearts, hearts, clubs.
        var f = TableFixture.DealtWith("2D 3D 5D 6D 8D 9D 2S 3S 6S 9S 4H 7H JH", seat: Seat.East);
        var seen = new HashSet<string>();
        for (uint seed = 1; seed <= 200; seed++)
        {
            // As the seat lays them out: the first chosen lies rightmost.
            var three = StandardSeat.Pass(f.Table.Record, Seat.East, new DealNumber(seed));
            Assert.Equal(new[] { "J♥", "7♥" }, new[] { three.Right.ToString(), three.Middle.ToString() });
            seen.Add(three.Left.ToString());
        }
        Assert.Equal(new[] { "4♥", "5♦", "6♠", "6♦", "8♦", "9♠", "9♦" }, seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_same_hand_and_the_same_random_sequence_give_the_same_cards()
    {
        var f = TableFixture.DealtWith("2D 3D 5D 6D 8D 9D 2S 3S 6S 9S 4H 7H JH", seat: Seat.North);
        for (uint seed = 1; seed <= 10; seed++)
            Assert.Equal(StandardSeat.Pass(f.Table.Record, Seat.North, new DealNumber(seed)), StandardSeat.Pass(f.Table.Record, Seat.North, new DealNumber(seed)));
    }
}
