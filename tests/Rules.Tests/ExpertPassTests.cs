using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

public class ExpertPassTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_pass_is_three_cards_of_the_hand_the_same_for_the_same_seed(int seed, bool keepSuits)
    {
        var hand = Deal(seed).West;
        var first = new ExpertPass().Choose(Seat.West, hand, keepSuits, 9);
        var again = new ExpertPass().Choose(Seat.West, hand, keepSuits, 9);

        Assert.Equal(first, again);
        Assert.Equal(3, first.Count);
        Assert.Equal(3, first.Intersect(hand).Count);
    }

    // With the player's pass rule on, the expert South must not strip a suit: its three cards must go in one after another.
    [Fact]
    public void Keeping_suits_the_three_cards_pass_the_players_rule_in_some_order()
    {
        // Short in clubs and hearts: the single club and the single heart must stay.
        var hand = Set("5♣ 2♦ 9♦ J♦ K♦ 3♠ 8♠ Q♠ K♠ A♠ 6♠ 4♠ A♥");
        var pass = new ExpertPass().Choose(Seat.South, hand, keepSuits: true, 3);

        Assert.False(pass.Contains(Card("5♣")));
        Assert.False(pass.Contains(Card("A♥")));
        var slots = new List<PlayingCard>();
        foreach (var c in hand)
            slots.Add(c);
        var three = new List<PlayingCard>();
        foreach (var c in pass)
            three.Add(c);
        var orders = new[] { (0, 1, 2), (0, 2, 1), (1, 0, 2), (1, 2, 0), (2, 0, 1), (2, 1, 0) };
        Assert.Contains(orders, o => Passes(PassCounts.Review(slots.ToArray()), three[o.Item1], three[o.Item2], three[o.Item3]));
    }

    static bool Passes(PassCounts n, PlayingCard a, PlayingCard b, PlayingCard c) =>
        PassRule.IsGiftable(a, n, false, false)
        && PassRule.IsGiftable(b, n = n.Added(a), false, false)
        && PassRule.IsGiftable(c, n.Added(b), false, false);
}
