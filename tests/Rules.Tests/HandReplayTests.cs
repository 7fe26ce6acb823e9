/*
 * Checks that HandReplay.Misfits counts the cards played by other seats that a standard seat would
 * not have chosen from the supposed hands. Each test plays a seeded table forward, then scores
 * hands against one seat's knowledge.
 */
using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class HandReplayTests
{
    // At a table of standard seats the real deal explains every card played; guesses drawn from what a seat knows mostly do not.
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 21)]
    [InlineData(3, 34)]
    public void The_real_deal_explains_every_card_the_standard_seats_played(int seed, int cards)
    {
        var table = new StandardTable(Deal(seed), (Seat)(seed % 4), pass: true, seed);
        // 9, 21 and 34 are not multiples of four, so each case stops with a trick unfinished.
        for (int i = 0; i < cards; i++)
            table.Play(table.StandardChoice());
        var replay = new HandReplay();
        var sampler = new DealSampler();
        var random = new ExpertRandom();
        random.Reseed((ulong)seed);
        for (int s = 0; s < Seats.Count; s++)
        {
            var k = table.Known((Seat)s);
            Assert.Equal(0, replay.Misfits(k, table.Hands));
            int misfits = 0;
            // The twenty guesses are summed, so some may fit; the seat fails only if all do.
            for (int d = 0; d < 20; d++)
                misfits += replay.Misfits(k, sampler.Deal(k, random));
            Assert.True(misfits > 0, $"no guess of {k.Seat} misfits after {cards} cards");
        }
    }

    [Fact]
    public void Only_the_other_seats_cards_count()
    {
        var table = new StandardTable(Deal(4), Seat.South, pass: true, 4);
        var standard = table.StandardChoice();
        // Leaving out the standard choice makes South's lead a certain misfit, which East's view
        // counts and South's own does not.
        var other = table.Known(Seat.South).Hand.Except(CardSet.Empty.With(standard)).Lowest;
        table.Play(other);

        Assert.Equal(0, new HandReplay().Misfits(table.Known(Seat.South), table.Hands));
        Assert.Equal(1, new HandReplay().Misfits(table.Known(Seat.East), table.Hands));
    }
}
