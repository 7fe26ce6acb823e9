namespace Quorix.Rules.Tests;

public class TrickTableTests
{
    [Theory]
    // Clubs led: North's king is the highest club; the queen and the heart count for it.
    [InlineData(Suit.Clubs, "5C", "QS", "KC", "AH", 'N', 14)]
    [InlineData(Suit.Diamonds, "10D", "QS", "2D", "3D", 'S', 23)]
    [InlineData(Suit.Diamonds, "2D", "10D", "QS", "AD", 'W', 23)]
    [InlineData(Suit.Clubs, "2C", "3C", "4C", "5D", 'N', 0)]
    [InlineData(Suit.Hearts, "2H", "3H", "AH", "KS", 'N', 3)]
    [InlineData(Suit.Spades, "AS", "KS", "QS", "2S", 'S', 13)]
    // A card of another suit never wins, however high.
    [InlineData(Suit.Clubs, "AD", "2C", "AH", "AS", 'E', 1)]
    [InlineData(Suit.Spades, "AH", "2S", "KD", "3S", 'W', 1)]
    public void The_highest_card_of_the_suit_led_takes_the_trick_and_its_points(Suit led, string s, string e, string n, string w, char taker, int points)
    {
        var table = CardNames.Table($"S:{s} E:{e} N:{n} W:{w}");
        // With a card of the suit led down, who led before never matters.
        for (var before = Seat.South; before <= Seat.West; before++)
            Assert.Equal(CardNames.SeatOf(taker), table.Taker(led, before));
        Assert.Equal(points, table.Points);
    }

    // East looks at the table; its own place never counts.
    [Theory]
    [InlineData("S:K♠ W:4♠", Suit.Spades, 13)]
    [InlineData("W:4♠ N:9♠", Suit.Spades, 9)]
    [InlineData("S:K♦", Suit.Spades, 0)]
    [InlineData("S:3♠ E:A♠", Suit.Spades, 3)]
    public void The_best_card_of_a_suit_among_the_other_seats(string trick, Suit suit, int best) =>
        Assert.Equal(best, CardNames.Table(trick).HighestByOthers(Seat.East, suit));

    // Asked at the Quorix cards: the king or ace of spades, a diamond from the jack up.
    [Theory]
    [InlineData("S:Q♠", Suit.Spades, Rank.Queen, false)]
    [InlineData("S:2♠ N:K♠", Suit.Spades, Rank.Queen, true)]
    [InlineData("W:A♠", Suit.Spades, Rank.Queen, true)]
    [InlineData("S:9♦ W:10♦", Suit.Diamonds, Rank.Ten, false)]
    [InlineData("N:J♦", Suit.Diamonds, Rank.Ten, true)]
    [InlineData("S:2♠ E:A♠", Suit.Spades, Rank.Queen, false)]
    public void Whether_another_seat_played_above_a_number_of_the_suit(string trick, Suit suit, int number, bool above) =>
        Assert.Equal(above, CardNames.Table(trick).HigherByOthers(Seat.East, suit, number));
}
