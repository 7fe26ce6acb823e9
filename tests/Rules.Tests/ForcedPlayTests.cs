using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class ForcedPlayTests
{
    // West leads the cards played, in ring order; the seat after them holds the hand.
    [Theory]
    [InlineData("Q♠ 2♣ 5♥", "", "Q♠ 2♣ 5♥")] // the leader may lead anything
    [InlineData("2♣ 9♣ 5♥ Q♠", "3♣", "2♣ 9♣")] // follow suit
    [InlineData("5♥ Q♠ 2♦", "3♣", "Q♠")] // void: the queen must go
    [InlineData("5♥ Q♠ 10♦", "3♣", "Q♠ 10♦")] // void holding both: either
    [InlineData("5♥ 2♦", "3♣", "5♥ 2♦")] // void, no Quorix card: anything
    [InlineData("Q♠ 2♠ 5♥", "K♠", "Q♠")] // beaten on the table: the queen must go
    [InlineData("Q♠ 2♠ 5♥", "2♠ A♠", "Q♠")]
    [InlineData("Q♠ 2♠ 5♥", "J♠", "Q♠ 2♠")] // not beaten yet
    [InlineData("10♦ 3♦", "J♦", "10♦")]
    [InlineData("10♦ 3♦", "9♦ 4♦", "10♦ 3♦")]
    [InlineData("Q♠ 3♦", "J♦", "3♦")] // the queen is no diamond
    public void A_computer_seat_follows_suit_and_gives_up_its_Quorix_card_when_it_must(string hand, string played, string allowed)
    {
        var table = new TrickTable();
        var seat = Seat.West;
        var led = Suit.None;
        foreach (var c in played.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            table[seat] = Card(c);
            if (led == Suit.None)
                led = Card(c).Suit;
            seat = seat.Next();
        }
        Assert.Equal(Names(Set(allowed)), Names(ForcedPlay.Allowed(Set(hand), table, seat, led)));
    }
}
