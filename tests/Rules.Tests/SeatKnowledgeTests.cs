using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class SeatKnowledgeTests
{
    // West leads, the seats between play their cards, then the follower plays; West's knowledge shows what the follower lacks.
    [Theory]
    [InlineData("3♣", "", "South", "5♥", "♣")] // the player's discard shows only the void
    [InlineData("3♣", "4♣", "East", "5♥", "♣ Q♠ 10♦")] // a computer seat discarding another card holds no Quorix card
    [InlineData("3♣", "4♣", "East", "Q♠", "♣")] // it gave one up: it may hold the other
    [InlineData("K♠", "2♠", "East", "3♠", "Q♠")] // under the king without the queen: no queen
    [InlineData("J♠", "2♠", "East", "3♠", "")] // under the jack nothing is forced
    [InlineData("K♠", "", "South", "3♠", "")] // the player may keep the queen under the king
    [InlineData("2♦", "A♦ 3♦", "North", "4♦", "10♦")] // the ace on the table was played by South, not the leader
    [InlineData("9♦", "2♦ 3♦", "North", "4♦", "")]
    [InlineData("A♥", "2♥", "East", "3♥", "")]
    public void A_followers_card_shows_what_it_lacks(string led, string between, string follower, string card, string lacks)
    {
        var k = SeatKnowledge.Dealt(Seat.West, Set(led)).Played(Seat.West, Card(led));
        var seat = Seat.South;
        foreach (var c in between.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            k = k.Played(seat, Card(c));
            seat = seat.Next();
        }
        Assert.Equal(Enum.Parse<Seat>(follower), seat);
        k = k.Played(seat, Card(card));
        Assert.Equal(Names(Set(lacks)), Names(k.Lacks[seat]));
    }

    [Fact]
    public void A_full_trick_goes_to_the_seat_that_took_it_which_leads_next()
    {
        var k = SeatKnowledge.Dealt(Seat.South, Set("2♣ 5♥"))
            .Played(Seat.South, Card("2♣"))
            .Played(Seat.East, Card("9♣"))
            .Played(Seat.North, Card("K♣"))
            .Played(Seat.West, Card("3♥"));

        Assert.Equal(0, k.Table.Count);
        Assert.Equal(Seat.North, k.Leader);
        Assert.Equal(Seat.North, k.ToPlay);
        Assert.Equal(Names(Set("2♣ 9♣ K♣ 3♥")), Names(k.Gone));
        Assert.Equal(Names(Set("5♥")), Names(k.Hand));
        Assert.Equal(Names(Set("K♣")), Names(k.PlayedBy[Seat.North]));
        Assert.Equal(12, k.HandSize(Seat.West));
        Assert.Equal(4, k.PlayCount);
        Assert.Equal((Seat.South, Card("2♣")), k.Play(0));
        Assert.Equal((Seat.North, Card("K♣")), k.Play(2));
        Assert.Equal((Seat.West, Card("3♥")), k.Play(3));
    }

    [Fact]
    public void The_next_seat_holds_the_passed_cards_until_it_plays_them()
    {
        var dealt = Set("Q♠ A♦ K♥ 2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦ 9♦ J♦ Q♦");
        var k = SeatKnowledge.Dealt(Seat.South, dealt).Exchanged(Set("Q♠ A♦ K♥"), Set("2♣ 3♣ 4♣"));

        Assert.Equal(Names(dealt.Except(Set("Q♠ A♦ K♥")).Union(Set("2♣ 3♣ 4♣"))), Names(k.Hand));
        Assert.Equal(Names(Set("Q♠ A♦ K♥")), Names(k.Holds(Seat.East)));
        Assert.Equal(0, k.Holds(Seat.North).Count);
        Assert.Equal(0, k.Holds(Seat.West).Count);

        k = k.Played(Seat.South, Card("2♣")).Played(Seat.East, Card("A♦"));
        Assert.Equal(Names(Set("Q♠ K♥")), Names(k.Holds(Seat.East)));
    }

    // What each seat knows must always be true of the real hands: the standard seats give up their Quorix cards as the deductions assume.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Through_a_whole_hand_what_each_seat_knows_is_true_of_the_hands(int seed)
    {
        var table = new StandardTable(Deal(seed), (Seat)(seed % 4), pass: true, seed);
        while (!table.Over)
        {
            var hands = table.Hands;
            for (int s = 0; s < Seats.Count; s++)
            {
                var k = table.Known((Seat)s);
                var others = CardSet.Empty;
                for (int o = 0; o < Seats.Count; o++)
                {
                    if (o == s)
                        continue;
                    var seat = (Seat)o;
                    others = others.Union(hands[seat]);
                    Assert.Equal(hands[seat].Count, k.HandSize(seat));
                    Assert.Equal(0, k.Lacks[seat].Intersect(hands[seat]).Count);
                    Assert.Equal(k.Holds(seat).Count, k.Holds(seat).Intersect(hands[seat]).Count);
                }
                Assert.Equal(Names(others), Names(k.Unseen));
            }
            table.Play(table.StandardChoice());
        }
    }
}
