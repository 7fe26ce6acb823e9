using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>On the player's turn the cards that may not be played, or passed, are greyed; while it waits its hand rests, dimmed a little.</summary>
public class TintTests
{
    static readonly Colour Grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Colour Resting = new(0.8f, 0.8f, 0.8f, 1f);

    static IEnumerable<Card> ComputerCards(TouchFixture t) =>
        new[] { t.Game.HandE, t.Game.HandN, t.Game.HandW }.SelectMany(TableFixture.CardsIn);

    [Fact]
    public void On_South_turn_the_cards_that_break_the_rule_are_grey_and_the_computer_seats_stay_white()
    {
        var t = new TouchFixture(seed: 1);
        t.ToSouthTurn();
        var follow = t.SouthCards.Where(c => (int)c.Value.Suit == (int)t.Table.Record.Led).ToList();
        var other = t.SouthCards.Except(follow).ToList();
        Assert.NotEmpty(follow);
        Assert.NotEmpty(other);

        Assert.All(follow, c => Assert.Equal(Colour.White, c.spriteRenderer.Color));
        Assert.All(other, c => Assert.Equal(Grey, c.spriteRenderer.Color));
        Assert.All(ComputerCards(t), c => Assert.Equal(Colour.White, c.spriteRenderer.Color));
    }

    [Fact]
    public void On_a_computer_seat_turn_the_players_hand_rests_dimmed_and_on_its_lead_every_card_is_white()
    {
        var t = new TouchFixture(seed: 1);
        t.ToFirstTrick();
        Assert.False(t.Table.Record.IsTurn(Seat.South));
        Assert.All(t.SouthCards, c => Assert.Equal(Resting, c.spriteRenderer.Color));
        Assert.All(ComputerCards(t), c => Assert.Equal(Colour.White, c.spriteRenderer.Color));

        // Through a whole hand: at rest exactly while the player may not play, whether it leads or follows.
        var f = new GameFixture(seed: 3);
        var south = new RandomSouth(f.Game, 3);
        int turns = 0, waited = 0;
        var ended = f.AfterHands(1);
        for (int frame = 0; !ended(); frame++)
        {
            Assert.True(frame < 8000, "a hand within 8000 frames");
            // Looks at the hand a moment before playing; the cards take their shade in their own step.
            bool may = f.Choices.MayPlay;
            waited = may ? waited + 1 : 0;
            if (!may || waited > 10)
                south.Act();
            f.Step();
            if (f.Table.Stage != TableState.Playing || f.Choices.ChoosingPass || may != f.Choices.MayPlay)
                continue;
            var cards = TableFixture.CardsIn(f.Game.HandS);
            if (may)
            {
                turns++;
                Assert.All(cards, c => Assert.NotEqual(Resting, c.spriteRenderer.Color));
            }
            else
                Assert.All(cards, c => Assert.Equal(Resting, c.spriteRenderer.Color));
        }
        Assert.True(turns > 0);
    }

    [Fact]
    public void While_passing_the_cards_that_may_not_be_passed_are_grey()
    {
        var t = new TouchFixture(seed: 1, TableFixture.Prefs((Constants.Prefs.TA2REE3_QUORIX, 0)), southKeys: "5H");
        t.ToPassing();

        var heart = t.F.Card("5H");
        Assert.Equal(Grey, heart.spriteRenderer.Color);
        Assert.All(t.SouthCards.Where(c => c != heart), c => Assert.Equal(Colour.White, c.spriteRenderer.Color));

        var passed = t.F.Cards("2C 3C 4C");
        foreach (var c in passed)
            c.PlayCard();
        t.Step();
        // With the area full no hand card may go, while the passed ones stay touchable.
        Assert.All(t.SouthCards, c => Assert.Equal(Grey, c.spriteRenderer.Color));
        Assert.All(passed, c => Assert.Equal(Colour.White, c.spriteRenderer.Color));
    }
}
