/*
 * Puts South's decisions to a ChoiceWeigher and checks the choices it returns and the CoachNote
 * made from them. The positions come either from a game played by Records.PlayGame or from a hand
 * and trick set up in QueenOnTheTable. A SeatKnowledge holds what the seat has seen, a
 * ChoiceQuestion is built from it, and a Decision joins that question to the cards chosen.
 */
using static Quorix.Rules.Tests.Cards;

namespace Quorix.Rules.Tests;

/// <summary>
/// The coach's weighing of the player's decisions: from what South saw alone, a bad choice pointed
/// out with about what it cost, a forced card never.
/// </summary>
public class CoachTests
{
    /// <summary>
    /// At South's turns the hidden cards are dealt anew in a way that fits what South knows, and
    /// both games must then give equal decisions and equal weighings. Anything taken from the real
    /// hidden hands would make them differ.
    /// </summary>
    [Fact]
    public void The_coach_weighs_the_same_however_the_cards_south_cannot_see_lie()
    {
        var sampler = new DealSampler();
        var random = new ExpertRandom();
        var weigher = new ChoiceWeigher();
        int compared = 0, differed = 0;
        Records.PlayGame(4, new RuleOptions(Ta2ree3: true, ForcedQuorix: true), 51, (game, _, _) =>
        {
            // A single playable card leaves nothing to weigh, and five comparisons are enough.
            if (!game.IsTurn(Seat.South) || game.Playable(Seat.South).Count < 2 || compared >= 5)
                return;
            var known = SeatKnowledge.Of(game, Seat.South);
            // A seed of its own for each comparison, 100, 101 and so on, makes the redeals
            // repeatable.
            random.Reseed((ulong)(100 + compared));
            var other = HiddenCardsTests.Redealt(game, Seat.South, sampler.Deal(known, random));
            if (other == null)
                return;
            compared++;
            // With East's and North's hands unchanged, West's would be unchanged too, so two seats
            // are enough to tell.
            if (other.Hand(Seat.East) != game.Hand(Seat.East) || other.Hand(Seat.North) != game.Hand(Seat.North))
                differed++;
            var decisions = Decision.Of(game, game.HandNumber, Seat.South);
            Assert.Equal(decisions, Decision.Of(other, other.HandNumber, Seat.South));
            var now = ChoiceQuestion.ForCard(known, game.Playable(Seat.South));
            var there = ChoiceQuestion.ForCard(SeatKnowledge.Of(other, Seat.South), other.Playable(Seat.South));
            Assert.Equal(weigher.Weigh(now).Choices, weigher.Weigh(there).Choices);
            if (compared == 1)
                Assert.Equal(weigher.Weigh(decisions[0].Question).Choices, weigher.Weigh(Decision.Of(other, other.HandNumber, Seat.South)[0].Question).Choices);
        }, maxHands: 1);
        // Without these two checks the test could pass having compared nothing, or having compared
        // games with the same cards. With 5 compared, at least 2 must differ.
        Assert.True(compared >= 4, $"only {compared} decisions compared");
        Assert.True(differed >= compared / 2, $"only {differed} of {compared} other games held other cards");
    }

    // East leads 5♠, North follows with Q♠ and West with 3♠: South's A♠ takes the queen, 2♠ leaves it to North.
    static SeatKnowledge QueenOnTheTable(string south) =>
        SeatKnowledge.Dealt(Seat.South, Set(south))
            .Played(Seat.East, Card("5♠")).Played(Seat.North, Card("Q♠")).Played(Seat.West, Card("3♠"));

    /// <summary>
    /// Both notes weigh the same question and differ only in the card chosen, so the cost belongs
    /// to the choice of A♠ over 2♠. It is checked as a range because it is an estimate.
    /// </summary>
    [Fact]
    public void Taking_the_queen_of_spades_when_a_low_spade_would_do_is_pointed_out_at_about_its_cost()
    {
        var known = QueenOnTheTable("A♠ 2♠ 2♣ 3♣ 4♣ 5♣ 6♣ 2♦ 3♦ 4♦ 2♥ 3♥ 4♥");
        var question = ChoiceQuestion.ForCard(known, Set("♠"));
        var weigher = new ChoiceWeigher();

        var bad = CoachNote.Weigh(new Decision(1, question, Set("A♠")), weigher);
        var good = CoachNote.Weigh(new Decision(1, question, Set("2♠")), weigher);

        Assert.True(bad.Flagged);
        Assert.Equal(Set("2♠"), bad.Best);
        Assert.InRange(bad.Cost, 11, 15);
        Assert.False(good.Flagged);
        Assert.Equal(0, good.Cost);
    }

    /// <summary>
    /// The hand is as before but without 2♠, so A♠ is the one spade South can follow with: the same
    /// card that was flagged above must now cost nothing.
    /// </summary>
    [Fact]
    public void A_forced_card_is_never_pointed_out_even_when_it_takes_the_queen()
    {
        var known = QueenOnTheTable("A♠ 2♣ 3♣ 4♣ 5♣ 6♣ 7♣ 2♦ 3♦ 4♦ 2♥ 3♥ 4♥");
        var note = CoachNote.Weigh(new Decision(1, ChoiceQuestion.ForCard(known, Set("♠")), Set("A♠")), new ChoiceWeigher());

        Assert.False(note.Flagged);
        Assert.Equal(0, note.Cost);
    }

    [Fact]
    public void A_games_decisions_are_the_players_own_in_order_with_the_forced_ones_costing_nothing()
    {
        var game = Records.PlayGame(7, new RuleOptions(Ta2ree3: false, ForcedQuorix: true), 51, maxHands: 1);
        var decisions = Decision.Of(game, 1, Seat.South);
        var weigher = new ChoiceWeigher();

        // One pass and 13 tricks make 14 decisions, the pass first.
        Assert.Equal(14, decisions.Count);
        Assert.True(decisions[0].IsPass);
        Assert.True(decisions[0].Question.KeepSuits);
        Assert.Equal(Enumerable.Range(1, 13), decisions.Skip(1).Select(d => d.Trick));
        foreach (var d in decisions.Where(d => d.Question.IsForced))
            Assert.Equal(0, CoachNote.Weigh(d, weigher).Cost);
        // The pass: the three chosen are weighed beside the best few, each a three the player's pass rule allows.
        var pass = weigher.Weigh(decisions[0].Question);
        Assert.Contains(pass.Choices, c => c.Cards == decisions[0].Chosen);
        Assert.All(pass.Choices, c => Assert.Equal(3, c.Cards.Count));
        // Compares the points with a sorted copy of themselves, so the choices must come lowest
        // points first; equal points may stand in either order.
        Assert.Equal(pass.Choices.OrderBy(c => c.Points).Select(c => c.Points), pass.Choices.Select(c => c.Points));
    }
}
