/*
 * Compares the hint with the choosers the computer seats use, ComputerPlay for a card and
 * PassChoice for the pass, on South's own hand. The first tests work out the expected choice, call
 * Give and look at which cards are raised or hinted. The last one plays the same seeded game
 * twice, with and without hints, and compares the hands as JSON.
 */
using Quorix.Game.Drivers;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

/// <summary>The hint raises what the computer seats' own rules would choose from South's hand, and changes nothing.</summary>
public class HintTests
{
    /// <summary>
    /// Scratch room for one full hand of 13 cards. Tests of one xUnit class run one after another,
    /// so they can share it.
    /// </summary>
    static readonly PlayingCard[] buffer = new PlayingCard[13];

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(12)]
    public void At_each_of_souths_turns_the_hint_selects_the_rule_seats_card(ulong seed)
    {
        var f = new GameFixture(seed, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        var south = new RandomSouth(f.Game, (int)seed);
        var hint = f.Game.Ui.Hint;
        int turns = 0;
        var ended = f.AfterHands(2);
        for (int frame = 0; !ended(); frame++)
        {
            Assert.True(frame < 20000, "two hands within 20000 frames");
            var p = f.Game.PlayerS;
            if (f.Choices.MayPlay)
            {
                // Worked out before Give, from the position the hint is about to see.
                var expected = ComputerPlay.Choose(f.Table.Record.ViewFor(Seat.South, buffer));
                hint.Give();
                var selected = f.Raised;
                Assert.NotNull(selected);
                Assert.Equal(expected, selected!.Value);
                Assert.True(selected.IsRaised);
                Assert.True(selected.MayTouch(), $"the hint chose {selected}, which may not be played");
                // Raising is all the hint may do: a card in South's table slot would mean it had
                // played.
                Assert.Empty(f.Game.TableSlotS.cardList);
                turns++;
            }
            // RandomSouth makes its own move after the check, so the hint is tried in positions
            // its own advice need not have led to.
            south.Act();
            f.Step();
        }
        // Guards against a loop that ends having compared little or nothing; two hands give South
        // 26 cards to play.
        Assert.True(turns >= 20, $"{turns} turns looked at");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(11)]
    public void While_passing_the_hint_raises_the_three_cards_the_rule_seats_would_pass(ulong seed)
    {
        var f = new GameFixture(seed);
        f.RunToPassing();
        var hand = f.Game.HandS;
        // The hint draws from a source of its own, seeded by the hand's number.
        var expected = PassChoice.Choose(hand.ReadCards(buffer), new Draw(new Platform.GameRandom(1)));
        f.Game.Ui.Hint.Give();

        // PassChoice answers with positions in the hand, and each slot holds one card, so slot
        // numbers can be compared with them. The expected three are sorted because their order
        // does not matter.
        var raised = hand.slotList.Select((s, i) => (s, i)).Where(x => x.s.cardList[0].IsHinted).Select(x => x.i).ToList();
        Assert.Equal(new[] { expected.Item1, expected.Item2, expected.Item3 }.Order(), raised);
        Assert.All(f.Game.PassingAreas[0].leftSlot.cardList, _ => Assert.Fail("the hint passed a card"));
    }

    [Fact]
    public void The_pass_hint_counts_the_cards_already_passed_and_comes_down_when_another_card_is_chosen()
    {
        var f = new GameFixture(5);
        f.RunToPassing();
        var hint = f.Game.Ui.Hint;
        List<Card> Raised() => TableFixture.CardsIn(f.Game.HandS).Where(c => c.IsHinted).ToList();
        hint.Give();
        var first = Raised();
        Assert.Equal(3, first.Count);

        // One of the hint's cards into the area: asked again, the hint raises the other two, no more.
        first[0].PlayCard();
        f.Step();
        hint.Give();
        // One card is in the area, so 3 - 1 = 2 are still wanted, and they must be the same two as
        // before, not a fresh choice.
        Assert.Equal(first.Skip(1).Select(c => c.OrderKey).Order(), Raised().Select(c => c.OrderKey).Order());

        // A card of the player's own choosing takes the hint down.
        var own = TableFixture.CardsIn(f.Game.HandS).First(c => !c.IsHinted && c.MayTouch());
        // No frame runs between the touch and the check: the touch itself has to take the hint
        // down.
        own.OnTouchBegin();
        Assert.Empty(Raised());
    }

    [Fact]
    public void Asking_for_hints_all_game_long_changes_nothing_in_it()
    {
        var plain = new Sim.SimGame(1, 21, new Sim.GameRules(101, true, true), 1f / 30f, check: true);
        plain.Play();
        var hinted = new Sim.SimGame(1, 21, new Sim.GameRules(101, true, true), 1f / 30f, check: true);
        // Asks before every frame, also when South has nothing to decide. A hint that drew from
        // the game's own random source would shift the later draws, and the hands would differ.
        hinted.BeforeFrame = () => hinted.Game.Ui.Hint.Give();
        hinted.Play();
        Assert.Equal(plain.Hands.Select(h => h.ToJson()), hinted.Hands.Select(h => h.ToJson()));
    }

    /// <summary>
    /// Lets PassChoice draw from a plain GameRandom; the upper bound stays exclusive on both sides.
    /// </summary>
    sealed class Draw(Platform.GameRandom source) : IRandomRange
    {
        public int Range(int minInclusive, int maxExclusive) => source.Range(minInclusive, maxExclusive);
    }
}
