namespace Quorix.Game.Tests;

public class PassingRuleTests
{
    // Each step taps a card of South's hand: "+" it goes into the passing area, "-" it is refused.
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
        var f = new GameFixture(seed: 4, TableFixture.Prefs((Constants.Prefs.TA2REE3_QUORIX, ta2ree3 ? 1 : 0)));
        f.RunToDealt();
        f.ArrangeHand(f.Game.HandS, f.HandOf(keys));
        f.RunToPassing();
        var gift = f.Game.GiftS;

        foreach (var step in steps.Split(' '))
        {
            var card = f.Card(step[..^1]);
            bool accepted = step[^1] == '+';
            Assert.Equal(accepted, card.CardPlayableCheck());

            card.PlayCard();

            Assert.True(accepted == gift.cardHashTable.ContainsKey(card), step);
            Assert.Equal(accepted, card.GetComponentInParent<Gift>() == gift);
        }
    }
}
