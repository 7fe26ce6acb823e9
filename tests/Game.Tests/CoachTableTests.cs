/*
 * Plays real hands with a random South, lets the coach's worker catch up, and compares what the
 * panels show with the same decisions weighed afresh from the table's record. These comparisons
 * rest on the weigher giving equal results for equal questions. Settle and AskWhy bridge the
 * worker and the frames: they give the worker real time and step the engine so that its answers
 * can be taken up. The last test plays nothing and puts long texts straight into the panels to
 * check their layout.
 */
using Quorix.Game.Coaching;
using Quorix.Game.Drivers;
using Quorix.Game.Menu;
using Quorix.Game.Panels;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// The coach at the table: South's decisions weighed on a worker as the hand goes on, its lines
/// beside the hand summary and in the review, the "why" list behind a second H, the statistics'
/// averages, and the setting that turns it off.
/// </summary>
public class CoachTableTests
{
    static CardSet Tens(params Suit[] suits)
    {
        var set = CardSet.Empty;
        foreach (var suit in suits)
            set = set.With(new PlayingCard(suit, 10));
        return set;
    }

    /// <summary>
    /// Single throws when there is no such component or more than one, so each use also checks that
    /// the engine holds exactly one.
    /// </summary>
    static T One<T>(GameFixture f) where T : Component => f.Host.Engine.FindAll<T>().Single();

    /// <summary>Plays to the end of the first hand with a random South, then lets the coach finish, a frame for each answer.</summary>
    static void PlayFirstHand(GameFixture f, int seed)
    {
        var south = new RandomSouth(f.Game, seed);
        f.PlayUntil(south, f.AfterHands(1), 20000);
        Settle(f);
    }

    /// <summary>
    /// The inner loop waits in real time without spending frames; the step after it lets the coach
    /// take the answer and go on to the next decision. Running out of the 2000 frames raises
    /// nothing here, so it shows only in the caller's checks.
    /// </summary>
    static void Settle(GameFixture f)
    {
        var coach = One<Coach>(f);
        for (int i = 0; i < 2000 && !coach.Settled(1); i++)
        {
            while (coach.Waiting)
                Thread.Sleep(1);
            f.Step();
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void After_a_hand_the_summary_lists_each_costly_choice_as_weighed_from_what_south_saw_and_the_review_marks_it(int seed)
    {
        var f = new GameFixture((ulong)seed, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        PlayFirstHand(f, seed);
        var coach = One<Coach>(f);
        var summary = One<CoachSummary>(f);
        Assert.True(coach.Settled(1));
        Assert.True(summary.view.ActiveSelf, "the coach's part shows with the summary");

        // The table's notes are those the record's decisions give, weighed afresh: South's view at each moment.
        var weigher = new ChoiceWeigher();
        var expected = Decision.Of(f.Table.Record, 1, Seat.South).Select(d => CoachNote.Weigh(d, weigher)).ToList();
        Assert.Equal(expected, coach.Notes(1));
        var flagged = expected.Where(n => n.Flagged).ToList();
        // Without a flagged note the comparisons below would hold for empty lists, and flagged[0]
        // would throw.
        Assert.NotEmpty(flagged);
        Assert.Equal(CoachText.Total(flagged.Sum(n => n.Cost)), summary.total.Text);
        var shown = summary.lines.Select(l => l.Text).Where(t => t != "").ToList();
        // Compares the texts in order but leaves the panel's last line out: with N lines, at most
        // N - 1 are checked, and what the last one shows is left open.
        Assert.Equal(flagged.Take(shown.Count).Select(n => CoachText.Line(n)).Take(summary.lines.Length - 1),
            shown.Take(summary.lines.Length - 1));

        var first = flagged[0];
        One<HandSummary>(f).Review();
        var review = One<HandReview>(f);
        // The review is turned once for each step of the trick number: a note with Trick 0 needs
        // no turn, one with Trick 3 needs three.
        for (int page = 0; page < first.Decision.Trick; page++)
            review.Turn(1);
        Assert.Equal(CoachText.Line(first), One<CoachMark>(f).line.Text);
    }

    [Fact]
    public void A_card_taken_back_takes_its_note_with_it_and_the_hand_is_weighed_again_from_the_record()
    {
        var f = new GameFixture(6);
        var south = new RandomSouth(f.Game, 6);
        var coach = One<Coach>(f);
        int played = 0;
        // Adds 1 for a card of South's and 0 for any other seat's, so the run below stops at
        // South's fourth card.
        f.Game.Events.CardPlayed += (seat, _, _) => played += seat == Seat.South ? 1 : 0;
        f.PlayUntil(south, () => played == 4, 20000);
        // The coach has to finish before the undo, or there would be no note of the fourth card to
        // take back.
        Settle(f);
        // Four cards and the pass before them make five decisions; the undo below takes one card
        // away and leaves four.
        Assert.Equal(5, coach.Notes(1).Count);

        f.Table.Undo();
        Settle(f);
        var weigher = new ChoiceWeigher();
        // The expected notes are built from the record as it stands after the undo, so a note kept
        // from the withdrawn card would show up as a difference.
        Assert.Equal(Decision.Of(f.Table.Record, 1, Seat.South).Select(d => CoachNote.Weigh(d, weigher)), coach.Notes(1));
        Assert.Equal(4, coach.Notes(1).Count);
    }

    [Fact]
    public void With_the_coach_off_nothing_is_weighed_and_the_summary_stands_alone()
    {
        var f = new GameFixture(3, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151), (Constants.Prefs.COACH, 0)));
        PlayFirstHand(f, 3);
        Assert.Empty(One<Coach>(f).Notes(1));
        Assert.False(One<CoachSummary>(f).view.ActiveSelf);
        Assert.True(One<HandSummary>(f).view.ActiveSelf);
        // The statistics must stay untouched too: a hand counted with no cost would pull the
        // averages down.
        Assert.Equal(0, CoachFigures.Hands.Read(f.Host.Engine.Records));
    }

    [Fact]
    public void Each_coached_hand_counts_once_in_the_statistics_average()
    {
        var f = new GameFixture(8, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        PlayFirstHand(f, 8);
        var records = f.Host.Engine.Records;
        double cost = CoachText.Cost(One<Coach>(f).Notes(1));
        Assert.Equal(1, CoachFigures.Hands.Read(records));
        // The cost is kept as whole tenths, with halves rounded away from zero: 3.25 points become
        // 32.5, are stored as 33 and read back as 3.3. The expected value has to round the same
        // way, since Math.Round by default takes halves to the even number.
        Assert.Equal((int)Math.Round(cost * 10, MidpointRounding.AwayFromZero), CoachFigures.Tenths.Read(records));
        // With a single hand counted, both averages are that hand's cost.
        Assert.Equal((Math.Round(cost * 10, MidpointRounding.AwayFromZero) / 10, Math.Round(cost * 10, MidpointRounding.AwayFromZero) / 10),
            CoachFigures.Averages(records));

        // Dealt again, the hand does not count a second time.
        One<HandSummary>(f).Replay();
        // South plays from another seed this time, and the count must still be 1 after the
        // replayed hand has been finished and settled.
        PlayFirstHand(f, 9);
        Assert.Equal(1, CoachFigures.Hands.Read(records));
    }

    // H with the hint up opens the list; the frames go on until the worker has filled it in.
    static void AskWhy(GameFixture f, WhyList why)
    {
        // The hint must be up before this is called, or this H would only give the hint and the
        // next check would fail.
        f.Host.PressKey(Key.H);
        f.Step();
        Assert.True(why.panel.ActiveSelf);
        // The first line tells whether the answer is in, so the text compared here must match the
        // list's own placeholder exactly; if the two differed, the loop would end at once and the
        // caller would read an unfilled list. The sleep gives the worker real time between frames.
        for (int i = 0; i < 2000 && why.lines[0].Text == "Weighing…"; i++)
        {
            Thread.Sleep(1);
            f.Step();
        }
    }

    [Fact]
    public void A_second_H_lists_every_card_south_may_play_best_first_and_a_third_closes_it()
    {
        var f = new GameFixture(5);
        var south = new RandomSouth(f.Game, 5);
        // At least three playable cards are asked for, so that the order of the list is really put
        // to the test.
        f.PlayUntil(south, () => f.Choices.MayPlay && f.Table.Record.Playable(Seat.South).Count >= 3, 20000);
        var why = One<WhyList>(f);
        f.Host.PressKey(Key.H);
        f.Step();
        Assert.False(why.panel.ActiveSelf, "the first H is the hint");
        AskWhy(f, why);
        var game = f.Table.Record;
        var expected = new ChoiceWeigher().Weigh(ChoiceQuestion.ForCard(SeatKnowledge.Of(game, Seat.South), game.Playable(Seat.South)));
        var hint = StandardSeat.Card(game, Seat.South);
        // The choice that holds the hinted card carries the mark, wherever it stands in the list:
        // the hint comes from the standard seat and need not be the weigher's best.
        Assert.Equal(expected.Choices.Select(c => CoachText.Option(c) + (c.Cards.Contains(hint) ? "   (hint)" : "")),
            why.lines.Take(expected.Choices.Count).Select(l => l.Text));
        // Counts the filled lines over the whole panel, so a text left over below the expected
        // choices is caught as well.
        Assert.Equal(game.Playable(Seat.South).Count, why.lines.Count(l => l.Text != ""));

        f.Host.PressKey(Key.H);
        f.Step();
        Assert.False(why.panel.ActiveSelf);
    }

    [Fact]
    public void While_passing_the_why_list_shows_the_best_few_threes_best_first()
    {
        var f = new GameFixture(2);
        f.RunToPassing();
        var why = One<WhyList>(f);
        // The hint is given by a direct call, so the H pressed in AskWhy is the one that opens the
        // list.
        f.Game.Ui.Hint.Give();
        AskWhy(f, why);
        var game = f.Table.Record;
        var expected = new ChoiceWeigher().Weigh(ChoiceQuestion.ForPass(Seat.South, game.Hand(Seat.South), game.HandLeader, keepSuits: false));
        Assert.InRange(expected.Choices.Count, 2, 5);
        Assert.All(expected.Choices, c => Assert.Equal(3, c.Cards.Count));
        Assert.Equal(expected.Choices.Select(c => CoachText.Option(c)), why.lines.Where(l => l.Text != "").Select(l => l.Text));
    }

    [Fact]
    public void The_why_list_and_the_coach_lines_fit_their_panels_with_their_longest_texts()
    {
        var f = new MenuFixture();
        f.Engine.FindAll<StatisticsView>().Single().coach.Text =
            "Your choices cost about 99.9 points a hand; over the last 20 games, 99.9";
        // The statistics view is reached from the menu, so its text is checked before the game is
        // started.
        Assert.True(LayoutCheck.Problems(f.Engine).Count == 0, string.Join("\n", LayoutCheck.Problems(f.Engine)));
        f.StartGame();
        f.Step(3);
        var engine = f.Engine;
        var summary = engine.FindAll<CoachSummary>().Single();
        var why = engine.FindAll<WhyList>().Single();
        var mark = engine.FindAll<CoachMark>().Single();
        // Both panels are switched on by hand and checked together with the review's mark,
        // although no hand has been played.
        summary.view.SetActive(true);
        why.panel.SetActive(true);
        var tens = Tens(Suit.Clubs, Suit.Diamonds, Suit.Spades);
        var worstPass = new CoachNote(new Decision(0, ChoiceQuestion.ForPass(Seat.South, default, Seat.South, false), tens), 26, Tens(Suit.Diamonds, Suit.Spades, Suit.Hearts));
        var worstCard = new CoachNote(new Decision(13, default, Tens(Suit.Diamonds)), 23, Tens(Suit.Spades));
        summary.total.Text = CoachText.Total(88);
        summary.lines[0].Text = CoachText.Line(worstPass);
        // The first line holds the pass, with three cards on each side; the others take a single
        // card each, as a hand has only one pass.
        for (int i = 1; i < summary.lines.Length; i++)
            summary.lines[i].Text = CoachText.Line(worstCard);
        mark.line.Text = CoachText.Line(worstPass);
        why.lines[0].Text = CoachText.Option(new WeighedChoice(tens, 26.0)) + "   (hint)";
        for (int i = 1; i < why.lines.Length; i++)
            why.lines[i].Text = CoachText.Option(new WeighedChoice(Tens(Suit.Diamonds), 23.4)) + "   (hint)";
        // One frame runs with the new texts in place before the layout is measured.
        f.Step();
        var problems = LayoutCheck.Problems(engine);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
