/*
 * An ExpertPlay seat is run through whole hands against standard seats, checking that its cards
 * are allowed and that equal seeds repeat them. PlayHand makes the pass, lets the table run to the
 * expert's turn and asks for one card at a time.
 */
using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class ExpertPlayTests
{
    /// <summary>One expert among standard seats for a whole hand, from its pass on; its cards, in order.</summary>
    static List<PlayingCard> PlayHand(int seed, Seat expertSeat)
    {
        var dealt = Deal(seed);
        var expert = new ExpertPlay();
        var passed = new ExpertPass().Choose(expertSeat, dealt[expertSeat], keepSuits: false, (ulong)seed);
        var table = new StandardTable(dealt, (Seat)(seed % 4), pass: true, seed);
        // WithPass hands back the table to use, so its result must be kept.
        table = table.WithPass(expertSeat, passed);
        var played = new List<PlayingCard>();
        while (!table.Over)
        {
            table.PlayUntil(expertSeat);
            // The other seats may finish the hand before the expert's turn comes round again.
            if (table.Over)
                break;
            var k = table.Known(expertSeat);
            var allowed = ForcedPlay.Allowed(k.Hand, k.Table, expertSeat, k.Led);
            // The seed changes with each card: for seed 3 the first card uses 300 and the third
            // 302. At most 13 cards are played, so hands never share a seed.
            var card = expert.ChooseCard(k, allowed, (ulong)(seed * 100 + played.Count));
            Assert.True(allowed.Contains(card), $"{card} is not among {Names(allowed)}");
            played.Add(card);
            table.Play(card);
        }
        Assert.Equal(13, played.Count);
        return played;
    }

    [Theory]
    [InlineData(1, Seat.East)]
    [InlineData(2, Seat.North)]
    [InlineData(3, Seat.West)]
    [InlineData(4, Seat.South)]
    public void An_expert_plays_only_cards_the_rules_allow_and_replays_the_same_hand_from_the_same_seeds(int seed, Seat seat) =>
        Assert.Equal(PlayHand(seed, seat), PlayHand(seed, seat));

    [Fact]
    public void With_one_card_allowed_that_card_is_played()
    {
        var k = SeatKnowledge.Dealt(Seat.East, Deal(5).East) with { Leader = Seat.South };
        var led = k.Hand.Lowest;
        // South is to lead this card, so it must leave East's hand first.
        k = k with { Hand = k.Hand.Without(led) };
        k = k.Played(Seat.South, led);
        var only = k.Hand.OfSuit(led.Suit).Count > 0 ? k.Hand.OfSuit(led.Suit).Lowest : k.Hand.Lowest;
        Assert.Equal(only, new ExpertPlay().ChooseCard(k, CardSet.Empty.With(only), 1));
    }
}
