/*
 * Checks the panels that report a game's results against the game's own data. Whole games run in
 * SimGame, whose Hands list gives the expected points and scores; other tests use a kept game or a
 * fixture played by RandomSouth. The panels are read through their labels, sprites and plotted
 * values, after frames in which they can catch up.
 */
using Quorix.Game.Drivers;
using Quorix.Game.Panels;
using Quorix.Platform;
using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>The score sheet, the hand summary, the last trick and the final standing, from a seeded game.</summary>
public class ScoreSheetTests
{
    /// <summary>
    /// The sheet's variant line must spell out these three settings: 151, ta2ree3 off, forced on.
    /// </summary>
    static readonly GameRules LongGame = new(151, Ta2ree3: false, Forced: true);

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void The_sheets_rows_are_the_simulators_hands_and_a_long_game_scrolls(ulong seed)
    {
        var sim = new SimGame(1, seed, LongGame, 1f / 30f, check: false);
        sim.Play();
        var sheet = sim.Game.Ui.Sheet;

        Assert.Equal(sim.Hands.Count, sheet.RowCount);
        for (int h = 0; h < sim.Hands.Count; h++)
            for (int s = 0; s < 4; s++)
            {
                // The simulator holds points by index and the sheet by seat; the cast relies on
                // both using the same order.
                Assert.Equal(sim.Hands[h].Points[s], sheet.Row(h).Points[(Seat)s]);
                Assert.Equal(sim.Hands[h].Scores[s], sheet.Row(h).Scores[(Seat)s]);
            }
        Assert.Equal("Passing (ta2ree3 rule): off  ·  Forced Quorix: on  ·  Game ends at 151", sheet.Variant);
    }

    // A game longer than the sheet's rows opens on the latest hands and scrolls back to the first:
    // one taken up after 25 hands, with an ending score no setting holds.
    [Fact]
    public void A_long_game_opens_on_its_latest_hands_and_scrolls()
    {
        // An ending score of 100,000 is out of reach, so maxHands is what stops this game, at 25
        // rows.
        var f = TableFixture.TakeUp(Records.PlayGame(9, new RuleOptions(false, true), 100_000, maxHands: 25));
        f.Step(2);
        var sheet = f.Game.Ui.Sheet;
        var view = f.Game.Ui.SheetView;
        Assert.Equal(25, sheet.RowCount);
        // With more than two pages of rows, Page Down from the top moves a full page and is not
        // cut short by the end of the list.
        Assert.True(sheet.RowCount > 2 * view.VisibleRows);
        f.Game.Ui.SheetPanel.SetActive(true);
        f.Step();
        Assert.Equal(sheet.RowCount.ToString(), view.handNumbers[^1].Text);
        Assert.False(view.down.Interactable);
        // The up button turns itself off at the first row, which ends the loop.
        while (view.up.Interactable)
            view.up.Click();
        Assert.Equal("1", view.handNumbers[0].Text);
        var first = sheet.Row(0);
        // Cells run seat by seat along a row, so index 3 is West in the first visible row.
        Assert.Equal($"+{first.Points.West}   {first.Scores.West}", view.cells[3].Text);

        // The wheel scrolls a row at a time, Page Down a page, End and Home to either end.
        void Turn(float wheel)
        {
            f.Host.TurnWheel(wheel);
            f.Step();
        }
        // A negative turn moves towards later hands: the top row goes from 1 to 2, and the
        // opposite turn brings it back.
        Turn(-1f);
        Assert.Equal("2", view.handNumbers[0].Text);
        Turn(1f);
        Assert.Equal("1", view.handNumbers[0].Text);
        f.Host.PressKey(Key.PageDown);
        f.Step();
        Assert.Equal((1 + view.VisibleRows).ToString(), view.handNumbers[0].Text);
        f.Host.PressKey(Key.End);
        f.Step();
        Assert.Equal(sheet.RowCount.ToString(), view.handNumbers[^1].Text);
        f.Host.PressKey(Key.Home);
        f.Step();
        Assert.Equal("1", view.handNumbers[0].Text);
    }

    [Fact]
    public void Looking_at_the_last_trick_shows_it_as_it_lay_and_changes_nothing()
    {
        // Two games with the same seed and rules are played, and only the second has the view
        // opened. Any effect of looking on the play would show as a difference between their
        // hands.
        var plain = new SimGame(1, 5, new GameRules(51, true, true), 1f / 30f, check: true);
        plain.Play();

        var looked = new SimGame(1, 5, new GameRules(51, true, true), 1f / 30f, check: true);
        var view = looked.Game.Ui.LastTrick;
        int frame = 0, checkedTricks = 0;
        TakenTrick? lastBefore = null;
        looked.BeforeFrame = () =>
        {
            // The view looks once a frame, before the frame takes a trick: it shows the trick that
            // was the last one as the frame before began.
            if (view.view.ActiveSelf && lastBefore is TakenTrick trick)
            {
                for (int s = 0; s < 4; s++)
                {
                    Assert.Same(looked.Game.View.CardFor(trick.Cards[(Seat)s])!.cardRenderer.cardFront, view.cards[s].Sprite);
                    // Only the place of the seat that led the trick may glow.
                    Assert.Equal((Seat)s == trick.Leader, view.places[s].Glow.A > 0f);
                }
                checkedTricks++;
            }
            // Stored after the comparison, so that the next frame is checked against the trick
            // known before this one ran.
            lastBefore = looked.Game.Ui.Sheet.LastTrick;
            // The count is raised first, so L is pressed at frames 37, 74 and so on, at varying
            // moments of the play.
            if (++frame % 37 == 0)
                looked.Host.PressKey(Key.L);
        };
        looked.Play();

        // Without this the test would pass even if the view never opened, since the checks above
        // would then not run.
        Assert.True(checkedTricks > 20, $"the view was seen open {checkedTricks} times");
        Assert.Equal(plain.Hands.Select(h => h.ToJson()), looked.Hands.Select(h => h.ToJson()));
    }

    [Fact]
    public void The_hand_summary_shows_each_seats_points_and_who_took_the_quorix_cards()
    {
        var f = new GameFixture(seed: 7, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        var south = new RandomSouth(f.Game, 7);
        var summary = f.Game.Ui.Summary;
        HandResult? result = null;
        f.Game.Events.HandEnded += r => result = r;
        f.PlayUntil(south, () => result != null, 8000);

        Assert.True(summary.view.ActiveSelf);
        Assert.Equal("Hand 1", summary.title.Text);
        for (int s = 0; s < 4; s++)
            Assert.Equal($"{(Seat)s}  +{result!.Value.Points[(Seat)s]}  ({result.Value.Scores[(Seat)s]})", summary.lines[s].Text);
        var tricks = f.Table.Record.History(1).Tricks;
        // Thirteen tricks hold all 52 cards, so both searches find a trick and FirstOrDefault
        // never falls back to its default.
        string queen = Name(tricks.FirstOrDefault(t => t.Cards.HoldsQueenOfSpades).Taker);
        string ten = Name(tricks.FirstOrDefault(t => Enum.GetValues<Seat>().Any(s => t.Cards[s].IsTenOfDiamonds)).Taker);
        Assert.Equal($"Q♠ to {queen}, 10♦ to {ten}", summary.quorix.Text);
    }

    /// <summary>
    /// South is the player and reads "you"; null reads "nobody".
    /// </summary>
    static string Name(Seat? seat) => seat == Seat.South ? "you" : seat?.ToString() ?? "nobody";

    /// <summary>
    /// The lowest score wins, whoever passed the ending score. In the third case South and West tie
    /// at 20, and the verb becomes "win" for "you" or for several names, which follow seat order.
    /// </summary>
    [Theory]
    [InlineData(10, 60, 30, 40, "You win")]
    [InlineData(40, 55, 12, 30, "North wins")]
    [InlineData(20, 52, 30, 20, "You and West win")]
    [InlineData(30, 10, 10, 10, "East, North and West win")]
    public void The_end_panel_says_who_won_the_fewest_points_ties_shared(int s, int e, int n, int w, string words) =>
        Assert.Equal(words, FinalStanding.Winners(new[] { s, e, n, w }));

    [Fact]
    public void The_end_panel_plots_each_seats_running_total_with_the_ending_score_as_a_line()
    {
        var sim = new SimGame(1, 3, new GameRules(101, true, true), 1f / 30f, check: false);
        sim.Play();
        var final = sim.Game.Ui.Final;
        Assert.True(sim.Game.EndGamePanel.SceneObject.ActiveSelf);
        Assert.Equal(4, final.plot.Series.Count);
        // Each line starts at 0 before the first hand, so a game of n hands plots n + 1 values per
        // seat.
        for (int s = 0; s < 4; s++)
            Assert.Equal(new[] { 0f }.Concat(sim.Hands.Select(h => (float)h.Scores[s])), final.plot.Series[s].Values);
        Assert.Equal(101f, final.plot.Level);
        // The plot's upper edge has to reach the highest final score, or a line would leave the
        // picture.
        Assert.True(final.plot.Top >= sim.Hands[^1].Scores.Max());
        Assert.Equal(FinalStanding.Winners(sim.Hands[^1].Scores), final.winner.Text);
    }
}
