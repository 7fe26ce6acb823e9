/*
 * Tests the expert seat and what it relies on, over games cut short by a hand limit. One test
 * replays each play of a standard table against the real hands, one plays the same seed twice and
 * compares the logs, and one puts the same question to a mind deciding at once and a mind on a
 * worker thread. The last two hold only if a decision depends on the position and the seed, not on
 * timing.
 */
using Quorix.Game.Computers;
using Quorix.Rules;
using Quorix.Sim;

namespace Quorix.Game.Tests;

public class ExpertSeatTests
{
    const ComputerLevel Standard = ComputerLevel.Standard;
    const ComputerLevel Expert = ComputerLevel.Expert;

    /// <summary>The first hand of a game with East an expert among standard seats and South at random.</summary>
    static SimGame EastExpert(ulong seed) =>
        new(1, seed, new GameRules(51, Ta2ree3: true, Forced: true), 0.25f, check: false, new Lineup(null, Expert, Standard, Standard), handLimit: 1);

    // The expert's playouts and its reading of the play stand in for the standard seats: at a table
    // of them, the real hands must explain every card they play.
    [Theory]
    [InlineData(8UL)]
    [InlineData(9UL)]
    public void The_real_hands_explain_every_card_of_a_table_of_standard_seats(ulong seed)
    {
        var game = new SimGame(1, seed, new GameRules(51, Ta2ree3: true, Forced: true), 0.25f, check: false, Lineup.All(Standard), handLimit: 1);
        var replay = new HandReplay();
        int checkedPlays = 0;
        game.Game.Events.CardPlayed += (_, _, _) =>
        {
            var record = game.Game.Record;
            var hands = new SeatSets(record.Hand(Seat.South), record.Hand(Seat.East), record.Hand(Seat.North), record.Hand(Seat.West));
            // East's knowledge is checked against the true hands after each card; any misfit means
            // the replay disagrees with how the standard seats really chose.
            Assert.Equal(0, replay.Misfits(SeatKnowledge.Of(game.Game.Record, Seat.East), hands));
            checkedPlays++;
        };
        game.Play();
        // Four hands of 13 cards make 52 plays, so a handler that missed some would fail here.
        Assert.Equal(52, checkedPlays);
    }

    static List<string> HandLog(ulong seed, Lineup lineup)
    {
        var game = new SimGame(1, seed, GameRules.ForSeed(seed) with { Score = 51 }, 0.25f, check: false, lineup, handLimit: 2);
        game.Play();
        // Two logs made without any decision would match and prove nothing.
        Assert.NotEmpty(game.Decisions);
        return game.Hands.ConvertAll(h => h.ToJson());
    }

    [Theory]
    [InlineData(5UL)]
    [InlineData(6UL)]
    public void A_seed_replays_the_same_hands_with_expert_seats(ulong seed)
    {
        var lineup = new Lineup(Expert, Expert, Expert, Standard);
        Assert.Equal(HandLog(seed, lineup), HandLog(seed, lineup));
    }

    // The window decides on a worker: it must reach the card a seat deciding at once reaches.
    [Fact]
    public void A_decision_on_the_worker_thread_is_the_one_made_at_once()
    {
        var game = EastExpert(7);
        var events = game.Game.Events;
        var record = () => game.Game.Record;
        var atOnce = new SeatMind(Seat.East, inline: true);
        var worker = new SeatMind(Seat.East, inline: false);
        var cards = new List<(PlayingCard AtOnce, PlayingCard Worker)>();
        events.CardPlayed += (_, _, _) =>
        {
            // The handler runs after another card has been played, so East is asked only when the
            // turn has come to it, and three times at most.
            var k = SeatKnowledge.Of(record(), Seat.East);
            if (k.ToPlay != Seat.East || k.Hand.Count == 0 || cards.Count == 3)
                return;
            var fromWorker = PlayingCard.None;
            var now = PlayingCard.None;
            using var answered = new ManualResetEventSlim();
            // Both minds get the same record, level, allowed cards and seed 7, which leaves the
            // thread as the only difference.
            worker.AskCard(record(), Expert, worker.Allowed(record()), 7, card =>
            {
                fromWorker = card;
                // Set comes after the card is stored, so the wait below cannot end before the
                // answer is there.
                answered.Set();
            });
            atOnce.AskCard(record(), Expert, atOnce.Allowed(record()), 7, card => now = card);
            // The inline mind must have called back before AskCard returned.
            Assert.False(now.IsNone);
            Assert.True(answered.Wait(30_000), "the worker never answered");
            cards.Add((now, fromWorker));
        };
        game.Play();

        // Without this count an empty list would pass the comparison that follows.
        Assert.Equal(3, cards.Count);
        Assert.All(cards, c => Assert.Equal(c.AtOnce, c.Worker));
    }
}
