using Quorix.Game.Table;

namespace Quorix.Game.Tests;

public class PassingRuleTests
{
    // Each step taps a card of South's hand: "+" it goes into the passing area, "-" it is refused.
    // The hand holds the listed cards and fills up with cards of the suits they leave out. The
    // setting comes from the store; whether a card may go depends on the cards already in the area.
    [Theory]
    [InlineData(false, "7H", "7H-")]
    [InlineData(true, "7H", "7H+")]
    [InlineData(false, "5S KS AS", "AS+ 5S+ KS-")]
    [InlineData(true, "2S 3S 4S", "2S+ 3S+ 4S+ 2C-")]
    public void A_tap_moves_a_card_into_the_area_only_when_the_pass_rule_lets_it_go(bool ta2ree3, string keys, string steps)
    {
        var f = TableFixture.DealtWith(keys, seed: 4, TableFixture.Prefs((Constants.Prefs.TA2REE3_QUORIX, ta2ree3 ? 1 : 0)));
        f.RunToPassing();
        var passingArea = f.Game.AreaS;

        foreach (var step in steps.Split(' '))
        {
            var card = f.Card(step[..^1]);
            bool accepted = step[^1] == '+';
            Assert.Equal(accepted, card.MayTouch());

            card.PlayCard();

            Assert.True(accepted == f.Choices.Drafted.Contains(card.Value), step);
            Assert.Equal(accepted, card.GetComponentInParent<PassingArea>() == passingArea);
        }
    }
}
