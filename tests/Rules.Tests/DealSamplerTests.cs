/*
 * Sampled deals must agree with what one seat knows, and over many samples must not favour a seat.
 * AssertConsistent holds the agreement rules, and the tests apply it along whole played hands and
 * to a position built to leave few solutions. The last test counts where one unseen card lands.
 * Each test seeds its generator, so a failure repeats.
 */
using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class DealSamplerTests
{
    /// <summary>
    /// The union starts as the knowing seat's hand and grows by each other hand, so an empty
    /// intersection with it rules out a card dealt twice.
    /// </summary>
    static void AssertConsistent(in SeatKnowledge k, in SeatSets deal)
    {
        Assert.Equal(Names(k.Hand), Names(deal[k.Seat]));
        var all = k.Hand;
        for (int o = 0; o < Seats.Count; o++)
        {
            var seat = (Seat)o;
            if (seat == k.Seat)
                continue;
            Assert.Equal(k.HandSize(seat), deal[seat].Count);
            Assert.Equal(0, deal[seat].Intersect(all).Count);
            Assert.Equal(0, deal[seat].Intersect(k.Lacks[seat]).Count);
            // Equal counts mean that each card the seat is known to hold is in its dealt hand.
            Assert.Equal(k.Holds(seat).Count, k.Holds(seat).Intersect(deal[seat]).Count);
            all = all.Union(deal[seat]);
        }
        Assert.Equal(Names(k.Hand.Union(k.Unseen)), Names(all));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_deal_fits_what_the_seat_knows_at_every_point_of_a_hand(int seed)
    {
        var table = new StandardTable(Deal(seed), Seat.North, pass: true, seed);
        // One sampler and one generator serve the whole hand, so anything left over from an
        // earlier deal would show up in a later check.
        var sampler = new DealSampler();
        var random = new ExpertRandom();
        random.Reseed((ulong)seed);
        while (!table.Over)
        {
            for (int s = 0; s < Seats.Count; s++)
            {
                var k = table.Known((Seat)s);
                for (int d = 0; d < 20; d++)
                    AssertConsistent(k, sampler.Deal(k, random));
            }
            table.Play(table.StandardChoice());
        }
    }

    // East may hold only hearts, North no hearts, West neither spades nor hearts: few deals fit, and each must be found.
    [Fact]
    public void Tight_constraints_still_give_a_deal_that_fits()
    {
        // South holds no heart, and only East may take one, so East's hand is exactly the 13
        // hearts. The 11 unseen spades can go only to North, which then needs 2 of the 15 unseen
        // clubs and diamonds: 105 deals fit.
        var south = Set("2♣ 3♣ 4♣ 5♣ 6♣ 7♣ 2♦ 3♦ 4♦ 5♦ 6♦ 2♠ 3♠");
        var k = SeatKnowledge.Dealt(Seat.South, south) with
        {
            Lacks = new SeatSets(CardSet.Empty, Set("♣ ♦ ♠"), Set("♥"), Set("♠ ♥")),
        };
        var sampler = new DealSampler();
        var random = new ExpertRandom();
        random.Reseed(7);
        for (int d = 0; d < 200; d++)
        {
            var deal = sampler.Deal(k, random);
            AssertConsistent(k, deal);
            Assert.Equal(Names(Set("♥")), Names(deal.East));
        }
    }

    [Fact]
    public void With_nothing_known_each_unseen_card_lands_with_each_other_seat_about_as_often()
    {
        var k = SeatKnowledge.Dealt(Seat.South, Deal(3).South);
        // Any card outside South's hand would do. Over 3000 deals each other seat should get it
        // about 1000 times, and the range allows 120 either way.
        var watched = CardSet.All.Except(k.Hand).Lowest;
        var sampler = new DealSampler();
        var random = new ExpertRandom();
        random.Reseed(11);
        var counts = new int[Seats.Count];
        for (int d = 0; d < 3000; d++)
        {
            var deal = sampler.Deal(k, random);
            for (int s = 1; s < Seats.Count; s++)
                if (deal[(Seat)s].Contains(watched))
                    counts[s]++;
        }
        for (int s = 1; s < Seats.Count; s++)
            Assert.InRange(counts[s], 880, 1120);
    }
}
