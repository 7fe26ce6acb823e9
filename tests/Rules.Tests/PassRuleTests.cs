namespace Quorix.Rules.Tests;

public class PassRuleTests
{
    // Each step offers a card of South's hand: "+" it goes into the passing area, "-" it is refused.
    // The hand holds the listed cards and fills up with cards of the suits they leave out.
    [Theory]
    [InlineData(false, "3C 9C", "3C+ 9C-")]
    [InlineData(false, "3C 9C", "9C+ 3C-")]
    [InlineData(false, "7H", "7H-")]
    [InlineData(false, "7C", "7C-")]
    [InlineData(false, "QS KS", "QS+ KS+")]
    [InlineData(false, "QS KS", "KS+ QS+")]
    [InlineData(false, "5S KS AS", "5S+ KS+ AS-")]
    [InlineData(false, "5S KS AS", "AS+ 5S+ KS-")]
    [InlineData(false, "5S KS AS", "KS+ AS+ 5S-")]
    [InlineData(false, "10D", "10D+")]
    [InlineData(false, "9D", "9D-")]
    [InlineData(false, "10D 4D", "10D+ 4D-")]
    [InlineData(false, "10D 4D", "4D+ 10D-")]
    [InlineData(false, "AD", "AD+")]
    [InlineData(false, "JD QD KD", "JD+ QD+ KD+")]
    [InlineData(true, "7H", "7H+")]
    [InlineData(true, "2S 3S 4S", "2S+ 3S+ 4S+ 2C-")]
    public void The_pass_rule_decides_which_cards_may_go(bool ta2ree3, string keys, string steps)
    {
        var counts = PassCounts.Review(HandOf(keys));
        int inArea = 0;
        foreach (var step in steps.Split(' '))
        {
            var card = CardNames.Card(step[..^1]);
            bool accepted = step[^1] == '+';
            Assert.True(accepted == PassRule.IsGiftable(card, counts, ta2ree3, areaFull: inArea == 3), step);
            if (!accepted)
                continue;
            counts = counts.Added(card);
            inArea++;
        }
    }

    static readonly Suit[] suits = { Suit.Clubs, Suit.Diamonds, Suit.Spades, Suit.Hearts };

    /// <summary>The given cards, then cards of the suits they leave out (in suit order, 2 up), to make 13.</summary>
    static PlayingCard[] HandOf(string keys)
    {
        var hand = CardNames.Cards(keys).ToList();
        var keySuits = hand.Select(c => c.Suit).ToHashSet();
        var filler = suits
            .SelectMany(s => Enumerable.Range(Rank.Two, 13).Select(n => new PlayingCard(s, n)))
            .OrderBy(c => keySuits.Contains(c.Suit))
            .Where(c => !hand.Contains(c));
        hand.AddRange(filler.Take(13 - hand.Count));
        return hand.ToArray();
    }
}
