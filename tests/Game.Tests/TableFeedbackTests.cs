/*
 * Plays with a random South and compares what the table shows with the state of the game. The
 * order within a frame matters throughout: South acts, the test notes the state, the frame is
 * stepped, and only then is the display read. Game events supply what the display should show,
 * such as the trick taken or the cards passed, and an extra step afterwards lets the display catch
 * up with them.
 */
using Quorix.Game.Drivers;
using Quorix.Game.Table;
using Quorix.Rules;

namespace Quorix.Game.Tests;

/// <summary>What the table tells the player: the seat to play, the trick taken, the prompt, the cards received.</summary>
public class TableFeedbackTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Exactly_the_badge_of_the_seat_to_play_glows_and_a_taken_trick_flashes_its_points(ulong seed)
    {
        var f = new GameFixture(seed);
        var south = new RandomSouth(f.Game, (int)seed);
        var badges = f.Game.Ui.Badges;
        var tricks = new List<TakenTrick>();
        f.Game.Events.TrickTaken += tricks.Add;
        // The badges look once a frame, before the frame's routines move the game on: compare them
        // with the game as it stood when the frame began.
        var expected = new bool[4];
        for (int frame = 0; tricks.Count < 3; frame++)
        {
            Assert.True(frame < 6000, "three tricks within 6000 frames");
            south.Act();
            var gm = f.Table;
            for (int s = 0; s < 4; s++)
            {
                var p = f.Game.Players[s];
                // While South may pass, South's badge (seat 0) glows as well, although passing is
                // no turn in a trick.
                expected[s] = gm.OnTurn(p.seat) || (f.Choices.MayPass && s == 0);
            }
            f.Step();
            for (int s = 0; s < 4; s++)
                Assert.Equal(expected[s], badges[s].panel.Glow.A > 0f);
        }
        var trick = tricks[^1];
        var badge = badges[(int)trick.Taker];
        // The loop ended in the frame that took the trick, after the badges had looked; they
        // notice it one frame later.
        f.Step();
        Assert.Equal("+" + trick.Points, badge.taken.Text);
        Assert.True(badge.taken.Color.A > 0.9f, "the points taken show at once");
        Assert.NotEqual(badge.fill, badge.panel.Fill);
        // Seconds become frames at 60 a second, with two to spare for the cast's rounding down: a
        // flash of 1.5 seconds would give 92.
        f.Step((int)(SeatBadge.FLASH_SECONDS * 60) + 2);
        Assert.Equal(0f, badge.taken.Color.A);
        Assert.Equal(badge.fill, badge.panel.Fill);
    }

    [Fact]
    public void Each_badge_shows_its_points_this_hand_beside_its_total()
    {
        var f = new GameFixture(seed: 3, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        var south = new RandomSouth(f.Game, 3);
        // Counts from the moment it is made, so it has to be created before any play.
        var ended = f.AfterHands(1);
        f.PlayUntil(south, ended, 8000);
        // The first hand accounts for exactly 36, so a larger total means points from the second
        // hand are on show and some badge has more than +0.
        f.PlayUntil(south, () => f.Table.ShownScores.Total > 36, 8000);
        f.Step();
        // The sheet's first row holds the totals after hand one. A seat that stood at 20 and now
        // shows 27 must read "+7" for this hand.
        var start = f.Game.Ui.Sheet.Row(0).Scores;
        for (int s = 0; s < 4; s++)
        {
            int total = f.Table.ShownScores[(Seat)s];
            Assert.Equal(total.ToString(), f.Game.Ui.Scores[s].Text);
            Assert.Equal("+" + (total - start[(Seat)s]), f.Game.Ui.Badges[s].handPoints.Text);
        }
    }

    [Fact]
    public void The_prompt_names_where_the_cards_go_who_leads_and_each_of_the_players_turns()
    {
        var f = new GameFixture(seed: 2);
        var south = new RandomSouth(f.Game, 2);
        var prompt = f.Game.Ui.Prompt;
        var seen = new List<string>();
        var ended = f.AfterHands(1);
        int waited = 0;
        for (int frame = 0; !ended(); frame++)
        {
            Assert.True(frame < 8000, "a hand within 8000 frames");
            // Like a person, look at the table a moment before playing.
            bool turn = f.Choices.MayPlay;
            // Counts the frames of the current turn and starts again when it is over. South plays
            // on the eleventh, which gives the prompt time to appear and be recorded.
            waited = turn ? waited + 1 : 0;
            if (!turn || waited > 10)
                south.Act();
            // Read after South acts but before the step, since the step can move the game on while
            // the prompt and button still show the state it began with.
            bool passing = f.Choices.MayPass;
            bool ready = f.Game.Choices.DraftFull;
            f.Step();
            // Keeps changes only. Two turns with the same text count as two below only if another
            // prompt came between them.
            if (seen.Count == 0 || seen[^1] != prompt.Text)
                seen.Add(prompt.Text);
            if (passing)
            {
                Assert.Equal("Pass three cards to East", prompt.Text);
                Assert.Equal(ready, f.Game.PassButton.Interactable);
            }
        }
        Assert.Contains("Pass three cards to East", seen);
        Assert.Contains(seen, t => t.EndsWith(" leads this hand") || t == "You lead this hand" || t == "Your lead");
        // One prompt for each of the player's 13 turns: the lead, or the suit to follow.
        var turns = seen.Where(t => t.StartsWith("Your") || t.StartsWith("No ") || t.StartsWith("Forced:")).ToList();
        // On failure the message lists every prompt seen, in order.
        Assert.True(turns.Count == 13, string.Join(" | ", seen));
        Assert.All(turns, t => Assert.Matches("^(Your lead|Your turn: follow [♣♦♠♥]|No [♣♦♠♥]: play any card|Forced: play (Q♠|10♦)( or (Q♠|10♦))?)$", t));
    }

    /// <summary>
    /// Single throws unless the card has exactly one child with a mark.
    /// </summary>
    static ReceivedMark Mark(Card c) => c.SceneObject.Children.Select(o => o.GetComponent<ReceivedMark>()).Single(m => m != null)!;

    [Fact]
    public void The_three_cards_received_stay_marked_until_the_players_first_card()
    {
        var f = new GameFixture(seed: 4);
        var south = new RandomSouth(f.Game, 4);
        PassedCards? passed = null;
        // Read as each seat's three, by the seat that passed them.
        f.Game.Events.CardsPassed += p => passed = p;
        f.PlayUntil(south, () => passed != null, 3000);
        f.Step();
        // South passes to East, so the cards South receives are West's three.
        var received = new[] { passed!.Value[Seat.West, 0], passed.Value[Seat.West, 1], passed.Value[Seat.West, 2] };
        var marked = TableFixture.CardsIn(f.Game.HandS).Where(c => Mark(c).mark.Enabled).Select(c => c.Value).ToList();
        // Both sides are sorted because the hand's order need not be the order of passing.
        Assert.Equal(received.OrderBy(c => c.OrderKey), marked.OrderBy(c => c.OrderKey));

        bool southPlayed = false, othersPlayed = false;
        f.Game.Events.CardPlayed += (seat, _, _) =>
        {
            // Set before the check below, so South's own card, which clears the marks, is not
            // tested against them.
            southPlayed |= seat == Seat.South;
            if (!southPlayed)
            {
                othersPlayed = true;
                // Another seat's card, the lead among them, leaves the marks where they are.
                Assert.Equal(3, TableFixture.CardsIn(f.Game.HandS).Count(c => Mark(c).mark.Enabled));
            }
        };
        f.PlayUntil(south, () => southPlayed, 3000);
        f.Step();
        // Without another seat's card first, the check in the handler never ran; that is accepted
        // only when South led the hand.
        Assert.True(othersPlayed || f.Table.Record.HandLeader == Seat.South);
        // Looks at the whole deck, as the card just played has left the hand and must lose its
        // mark too.
        Assert.DoesNotContain(f.AllCards, c => Mark(c).mark.Enabled);
    }
}
