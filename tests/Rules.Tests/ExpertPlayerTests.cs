/*
 * ExpertPlayer makes both decisions of a seat, the pass and the cards, and each is tested for
 * being allowed and for repeating under the same seed. PlayHand drives a whole hand with one
 * instance, from its pass to its thirteenth card. The pass tests call ChoosePass alone, and Passes
 * checks its result against the player's rule one card at a time.
 */
using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class ExpertPlayerTests
{
    /// <summary>One expert among standard seats for a whole hand, from its pass on; its cards, in order.</summary>
    static List<PlayingCard> PlayHand(int seed, Seat expertSeat)
    {
        var dealt = Deal(seed);
        // The same instance chooses the pass and then all the cards, so whatever it keeps between
        // calls is part of what must repeat.
        var expert = new ExpertPlayer();
        var passed = expert.ChoosePass(expertSeat, dealt[expertSeat], keepSuits: false, (ulong)seed);
        var table = new StandardTable(dealt, (Seat)(seed % 4), pass: true, seed);
        table = table.WithPass(expertSeat, passed);
        var played = new List<PlayingCard>();
        while (!table.Over)
        {
            table.PlayUntil(expertSeat);
            if (table.Over)
                break;
            var k = table.Known(expertSeat);
            var allowed = ForcedPlay.Allowed(k.Hand, k.Table, expertSeat, k.Led);
            // The seed is derived from the hand's seed and the cards already played, so two runs
            // ask the same questions with the same seeds.
            var card = expert.ChooseCard(k, allowed, (ulong)(seed * 100 + played.Count));
            Assert.True(allowed.Contains(card), $"{card} is not among {Names(allowed)}");
            played.Add(card);
            table.Play(card);
        }
        // Thirteen cards show that the loop did not stop before the expert's hand was played out.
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
        k = k with { Hand = k.Hand.Without(led) };
        k = k.Played(Seat.South, led);
        // The single card follows suit if East can, so the set offered is one the rules could
        // give.
        var only = k.Hand.OfSuit(led.Suit).Count > 0 ? k.Hand.OfSuit(led.Suit).Lowest : k.Hand.Lowest;
        Assert.Equal(only, new ExpertPlayer().ChooseCard(k, CardSet.Empty.With(only), 1));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_pass_is_three_cards_of_the_hand_the_same_for_the_same_seed(int seed, bool keepSuits)
    {
        var hand = Deal(seed).West;
        var first = new ExpertPlayer().ChoosePass(Seat.West, hand, keepSuits, 9);
        var again = new ExpertPlayer().ChoosePass(Seat.West, hand, keepSuits, 9);

        Assert.Equal(first, again);
        Assert.Equal(3, first.Count);
        // Together with the count above, this means three different cards, all from the hand.
        Assert.Equal(3, first.Intersect(hand).Count);
    }

    // With the player's pass rule on, the expert South must not strip a suit: its three cards must go in one after another.
    [Fact]
    public void Keeping_suits_the_three_cards_pass_the_players_rule_in_some_order()
    {
        // Short in clubs and hearts: the single club and the single heart must stay.
        var hand = Set("5♣ 2♦ 9♦ J♦ K♦ 3♠ 8♠ Q♠ K♠ A♠ 6♠ 4♠ A♥");
        var pass = new ExpertPlayer().ChoosePass(Seat.South, hand, keepSuits: true, 3);

        Assert.False(pass.Contains(Card("5♣")));
        Assert.False(pass.Contains(Card("A♥")));
        var slots = new List<PlayingCard>();
        foreach (var c in hand)
            slots.Add(c);
        var three = new List<PlayingCard>();
        foreach (var c in pass)
            three.Add(c);
        // The rule judges a card against the counts left by those before it, so a set may go in by
        // one order and not by another. One of the six is enough.
        var orders = new[] { (0, 1, 2), (0, 2, 1), (1, 0, 2), (1, 2, 0), (2, 0, 1), (2, 1, 0) };
        Assert.Contains(orders, o => Passes(PassCounts.Review(slots.ToArray()), three[o.Item1], three[o.Item2], three[o.Item3]));
    }

    /// <summary>
    /// The second line stores the counts with a added back into n, and &amp;&amp; runs left to
    /// right, so the third line sees both a and b counted.
    /// </summary>
    static bool Passes(PassCounts n, PlayingCard a, PlayingCard b, PlayingCard c) =>
        PassRule.IsGiftable(a, n, false, false)
        && PassRule.IsGiftable(b, n = n.Added(a), false, false)
        && PassRule.IsGiftable(c, n.Added(b), false, false);
}
