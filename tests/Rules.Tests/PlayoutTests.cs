/*
 * Plays one seeded hand twice from the same position, by Playout and by the standard table, and
 * compares the points each seat gains.
 */
using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class PlayoutTests
{
    // The playout must play as the standard seats do at the table, from the deal or from any point of the hand.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 17)]
    [InlineData(4, 30)]
    [InlineData(5, 49)]
    public void It_plays_the_hand_out_as_the_standard_seats_do(int seed, int cardsFirst)
    {
        var table = new StandardTable(Deal(seed), (Seat)(seed % 4), pass: true, seed);
        for (int i = 0; i < cardsFirst; i++)
            table.Play(table.StandardChoice());
        // The table's points run from the start of the hand, so those scored before the playout
        // begins are subtracted below.
        var before = new int[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
            before[s] = table.Points((Seat)s);
        var k = table.Known(Seat.South);
        var playout = new Playout();
        // Starts from the real hands; 17, 30 and 49 cards leave one, two and one on the table.
        playout.Start(table.Hands, k.Table, k.Leader, k.Gone);

        playout.Finish();
        while (!table.Over)
            table.Play(table.StandardChoice());

        int total = 0;
        for (int s = 0; s < Seats.Count; s++)
        {
            Assert.Equal(table.Points((Seat)s) - before[s], playout.Points((Seat)s));
            total += table.Points((Seat)s);
        }
        Assert.Equal(36, total);
    }
}
