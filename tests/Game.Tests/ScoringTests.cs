/*
 * Checks scoring from a single trick up to a whole game by driving the table on its fixtures until
 * a stage or event is reached. Two sets of scores are compared throughout: the record's, which
 * already hold a trick's points when its fourth card is down, and the table's shown scores, which
 * follow once the trick is gathered. One test starts from a fixed deal, one from a game at its
 * last trick, and two play from the start with RandomSouth choosing South's cards.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;

namespace Quorix.Game.Tests;

public class ScoringTests
{
    // After the pass (see LegalityTests): East leads, North and West follow, and South plays the fourth card.
    static readonly SeatSets Table = Records.Hands(
        "5♣ 9♣ K♣ A♣ 5♦ 9♦ K♦ 4♠ 8♠ Q♠ 3♥ 7♥ J♥",
        "2♣ 6♣ 10♣ 2♦ 6♦ 10♦ A♦ 5♠ 9♠ K♠ 4♥ 8♥ Q♥",
        "3♣ 7♣ J♣ 3♦ 7♦ J♦ 2♠ 6♠ 10♠ A♠ 5♥ 9♥ K♥",
        "4♣ 8♣ Q♣ 4♦ 8♦ Q♦ 3♠ 7♠ J♠ 2♥ 6♥ 10♥ A♥");

    // The trick goes to the highest card of the suit led; the table shows it a moment, then its
    // taker gathers it with its points and leads the next.
    [Theory]
    [InlineData("E:4♥ N:K♥ W:2♥", "3H", Seat.North, 4)]
    [InlineData("E:K♠ N:A♠ W:3♠", "QS", Seat.North, 13)]
    [InlineData("E:2♣ N:3♣ W:Q♣", "AC", Seat.South, 0)]
    public void The_trick_goes_to_its_taker_with_its_points_and_the_lead(string before, string southCard, Seat taker, int points)
    {
        // With South's 3♥ the first case holds four hearts at a point each, and North's K♥ is
        // highest. In the second, South's Q♠ brings 13 points to North's A♠. In the third, South's
        // own A♣ takes four clubs worth nothing.
        var f = TableFixture.TakeUp(Records.AfterPass(Table, Seat.East).Playing(before));
        f.RunUntil(() => f.Choices.MayPlay, 60, "South's turn");
        var card = f.Card(southCard);

        Assert.True(f.Choices.Play(card.Value).Accepted);
        // Taken now because gathering empties the slots; Single also proves that South's card
        // already lies in its own slot beside the other three.
        var trick = f.Game.TableSlots.Select(s => s.cardList.Single()).ToList();
        f.RunUntil(() => f.Table.Stage == TableState.Gathering, 5, "the full table");
        // Shown, not yet scored on the table.
        Assert.Equal(0, f.Table.ShownScores.Total);
        // The record is ahead of the table here: it has the points while the shown total is still
        // 0.
        Assert.Equal(points, f.Table.Record.Scores[taker]);

        f.RunUntil(() => f.Table.TricksGathered == 1, 60, "the trick to be gathered");
        var pile = f.Game.Piles[(int)taker].myCardSlot.cardList;
        // The pile takes the cards in slot order 0, 2, 1, 3, whoever led or took the trick.
        Assert.Equal(new[] { trick[0], trick[2], trick[1], trick[3] }, pile);
        for (int s = 0; s < 4; s++)
            Assert.Equal((Seat)s == taker ? points : 0, f.Table.ShownScores[(Seat)s]);
        // The label text may trail the shown score by a frame, so one more frame runs before it is
        // read.
        f.Step();
        Assert.Equal(points.ToString(), f.Game.Ui.Scores[(int)taker].Text);
        Assert.Equal((taker, taker), (f.Table.Record.TrickLeader, f.Table.Record.Turn));
    }

    [Fact]
    public void The_end_of_the_last_hand_shows_the_panel_and_starts_no_new_hand()
    {
        var f = TableFixture.TakeUp(Records.PlayGame(2, new RuleOptions(true, true), 51).AtLastTrick());
        var south = new RandomSouth(f.Game, 2);
        int handsEnded = 0, overs = 0;
        f.Game.Events.HandEnded += _ => handsEnded++;
        f.Game.Events.GameOver += _ => overs++;

        f.PlayUntil(south, () => f.Table.Stage == TableState.GameOver, 600);
        // Runs well past the end, so that a second event or a fresh deal would show up in the
        // checks below.
        f.Step(120);

        Assert.True(f.View.endGamePanel.ActiveSelf);
        Assert.Equal((1, 1, GamePhase.GameOver), (handsEnded, overs, f.Table.Record.Phase));
        // An empty deck and all 52 cards in the piles mean that nothing was collected or dealt
        // again.
        Assert.Empty(f.Game.Deck.myCardSlot.cardList);
        Assert.Equal(52, f.Game.Piles.Sum(p => p.myCardSlot.cardList.Count));
    }

    [Fact]
    public void After_the_13th_trick_nobody_plays_until_the_next_hands_passing_is_over()
    {
        // At 36 points a hand, four hands give out 144 at most to one seat, so 151 leaves room for
        // several hands before the game can end.
        var f = new GameFixture(seed: 13, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        var south = new RandomSouth(f.Game, 13);
        var gm = f.Table;
        var lastTaker = Seat.South;
        // Overwritten at each trick, so after a hand it names the taker of that hand's 13th trick.
        // It starts as South, the value that keeps the loop below going.
        f.Game.Events.TrickTaken += t => lastTaker = t.Taker;
        // The last trick's taker a computer seat: the case where a stray turn would play.
        do
            f.PlayUntil(south, f.AfterHands(1), 8000);
        while (lastTaker == Seat.South);

        // The added check holds the four slots empty from the end of the hand through the deal and
        // the passing.
        f.PlayUntil(south, () => gm.Stage == TableState.Playing, 1000, () =>
            Assert.All(f.Game.TableSlots, s => Assert.Empty(s.cardList)));
        // Read only once play has begun, as the leader belongs to the new hand. The first card
        // must then lie in that seat's slot and be the only one on the table.
        var leader = gm.Record.HandLeader;
        f.PlayUntil(south, () => f.Game.TableSlots.Any(s => s.cardList.Count > 0), 200);
        Assert.Single(f.Game.TableSlots[(int)leader].cardList);
        Assert.Equal(1, f.Game.TableSlots.Sum(s => s.cardList.Count));
    }

    [Fact]
    public void A_whole_game_gives_out_36_points_a_hand_and_ends_after_the_first_hand_at_51()
    {
        var f = new GameFixture(seed: 31);
        var south = new RandomSouth(f.Game, 31);
        var gm = f.Table;
        int hands = 0;
        // The count goes up after the checks, so it equals the hands already finished: 0 points at
        // the first passing, 36 at the second, 72 at the third. A highest score of 51 or more here
        // would mean that a hand began after the game should have ended.
        f.Game.Events.PassingBegan += _ =>
        {
            Assert.Equal(36 * hands, gm.ShownScores.Total);
            Assert.True(gm.ShownScores.Highest < 51, "the game went on past 51");
            hands++;
        };
        // Holds each seat's shown score from the frame before, because a label may still carry
        // that one.
        var lastScores = new SeatScores();

        f.PlayUntil(south, () => gm.Stage == TableState.GameOver, 60000, () =>
        {
            // A new score is on its label no later than the next frame.
            var shown = gm.ShownScores;
            for (int k = 0; k < 4; k++)
            {
                Assert.Contains(f.Game.Players[k].scoreLabel!.Text, new[] { lastScores[(Seat)k].ToString(), shown[(Seat)k].ToString() });
                lastScores[(Seat)k] = shown[(Seat)k];
            }
        });

        var final = gm.Record.Scores;
        Assert.Equal(final, gm.ShownScores);
        Assert.Equal(36 * hands, final.Total);
        Assert.Equal(final.Highest, gm.Record.Highest);
        Assert.True(gm.Record.Highest >= 51);
        Assert.Equal(hands, gm.Record.HandNumber);
    }
}
