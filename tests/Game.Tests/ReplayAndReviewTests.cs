/*
 * Covers three ways of going back to a deal: replaying a hand from the summary or the pause menu,
 * typing a deal's number on the menu, and paging through a finished hand in the review. Most tests
 * start with AfterFirstHand, which plays one hand to its summary. What the panels show is then
 * compared with the hand's history in the table's record. Input goes through buttons and keys,
 * each followed by frames in which the scene reacts.
 */
using Quorix.Game.Computers;
using Quorix.Game.Drivers;
using Quorix.Game.Panels;
using Quorix.Game.Scenes;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>Dealing a hand again, starting from a deal's number, and looking back at a hand.</summary>
public class ReplayAndReviewTests
{
    /// <summary>
    /// Plays until the first hand's summary is showing, within 20,000 frames. The one seed feeds
    /// both the deal and South's choices, so a given seed repeats the same hand.
    /// </summary>
    static GameFixture AfterFirstHand(ulong seed, out RandomSouth south)
    {
        var f = new GameFixture(seed, KeptGames.Prefs(true, true, ComputerLevel.Standard), savedGame: new TextStore());
        south = new RandomSouth(f.Game, (int)seed);
        var s = south;
        f.PlayUntil(s, () => f.Game.Ui.Summary.view.ActiveSelf, 20_000);
        return f;
    }

    [Fact]
    public void Replay_from_the_hand_summary_deals_the_same_cards_with_the_scores_as_before_the_hand()
    {
        var f = AfterFirstHand(41, out _);
        // The history is taken before the replay, since the replay drops the hand's result from
        // the record.
        var played = f.Table.Record.History(1);
        f.Named("SummaryReplay").GetComponent<Button>()!.Click();
        f.Step();
        var game = f.Table.Record;
        Assert.Equal(1, game.HandNumber);
        Assert.Equal(new SeatScores(), game.Scores);
        Assert.Equal(played.DealNumber, game.DealNumber);
        Assert.Equal(played.Dealt, game.Dealt);
        Assert.Empty(game.Results);
        // A replay counts as a use of undo, although no single move was taken back.
        Assert.True(f.Table.UndoUsed);
        Assert.False(f.Game.Ui.Summary.view.ActiveSelf);
        f.RunToPassing();
        Assert.Equal(played.Dealt.South, game.Hand(Seat.South));
        // The record and the cards on the screen are compared separately, so a replay that reset
        // just one of them would fail.
        Assert.Equal(game.Hand(Seat.South), CardSet.Of(TableFixture.CardsIn(f.Game.HandS).Select(c => c.Value).ToArray()));
    }

    [Fact]
    public void Replay_from_the_pause_menu_deals_the_hand_being_played_again()
    {
        var f = AfterFirstHand(42, out var south);
        // Five tricks into the second hand there is something to undo, while the first hand's
        // result has to survive the replay.
        f.PlayUntil(south, () => f.Table.Record.HandNumber == 2 && f.Table.Record.TricksTaken == 5, 20_000);
        var hand2 = f.Table.Record.History(2);
        var afterFirst = f.Table.Record.Results[0].Scores;
        var pause = f.Game.Ui.PauseMenu;
        pause.Pause();
        f.Step(2);
        Assert.Equal($"Hand 2  ·  deal {hand2.DealNumber}", pause.dealLabel!.Text);
        f.Named("ReplayHand").GetComponent<Button>()!.Click();
        f.Step();
        // The replay also ends the pause it was started from; otherwise the new deal would stand
        // still and RunToPassing below would not get there.
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, f.Host.Engine.Time.TimeScale);
        Assert.Equal(2, f.Table.Record.HandNumber);
        Assert.Equal(afterFirst, f.Table.Record.Scores);
        Assert.Equal(hand2.Dealt, f.Table.Record.Dealt);
        Assert.Equal(0, f.Table.Record.TricksTaken);
        f.RunToPassing();
    }

    [Fact]
    public void A_deal_typed_on_the_menu_is_the_first_hand_with_the_cards_its_number_gives()
    {
        var f = new MenuFixture(TableFixture.Prefs((Constants.Prefs.USER_PRIVACY_POLICY_KEY, 1),
            (Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 1), (Constants.Prefs.USER_CONSENT_KEY, 1)));
        f.Menu.PlayDealButton.Click();
        f.Step();
        Assert.True(f.Menu.DealPanel.ActiveSelf);
        Assert.False(f.Menu.DealEntry.play.Interactable);
        // The entry grows 9, 90, 907, falls back to 90 with Backspace and ends at 901.
        foreach (var key in new[] { Key.Digit9, Key.Digit0, Key.Digit7, Key.Backspace, Key.Digit1 })
        {
            f.Host.PressKey(key);
            f.Step(2);
        }
        Assert.Equal("901", f.Menu.DealEntry.number.Text);
        f.Host.PressKey(Key.Enter);
        f.RunUntil(() => f.ActiveIndex == GameScene.BuildIndex, 400, "the game scene");
        f.Step();
        f.RunUntil(() => f.Table.Record.HandNumber == 1, 100, "the first deal");
        Assert.Equal(901, f.Table.Record.DealNumber);
        // The number alone fixes the hands, so they can be worked out here without the game and
        // compared.
        Assert.Equal(DealNumber.Hands(901), f.Table.Record.Dealt);
    }

    [Fact]
    public void A_number_no_deal_has_cannot_be_played()
    {
        var f = new MenuFixture();
        f.Menu.PlayDealButton.Click();
        f.Step();
        // One more than the largest number a deal has.
        foreach (char digit in "4294967296")
        {
            // The digit keys follow one another in the enum, so '7' gives Digit0 + 7.
            f.Host.PressKey(Key.Digit0 + (digit - '0'));
            f.Step(2);
        }
        Assert.False(f.Menu.DealEntry.play.Interactable);
        // Enter must respect the disabled button: the panel stays open and no game starts.
        f.Host.PressKey(Key.Enter);
        f.Step(2);
        Assert.True(f.Menu.DealPanel.ActiveSelf);
        f.Host.PressKey(Key.Escape);
        f.Step(2);
        Assert.False(f.Menu.DealPanel.ActiveSelf);
    }

    [Fact]
    public void Review_steps_through_the_passes_and_the_thirteen_tricks_and_hides_the_passes_the_player_did_not_see()
    {
        var f = AfterFirstHand(43, out _);
        var hand = f.Table.Record.History(1);
        var review = f.Game.Ui.Review;
        f.Game.Ui.PauseMenu.Pause();
        f.Step(2);
        f.Game.Ui.SheetPanel.SetActive(true);
        f.Step();
        // The first visible row's review button belongs to hand 1, the only hand finished so far.
        f.Game.Ui.SheetView.reviews[0].Click();
        f.Step();
        Assert.True(review.SceneObject.ActiveSelf);
        Assert.Equal($"Hand 1  ·  deal {hand.DealNumber}", review.title.Text);
        Assert.Equal("The passes", review.caption.Text);
        // South's own pass, South's received one (from West) face up; East's and North's face down.
        for (int s = 0; s < Seats.Count; s++)
            for (int place = 0; place < 3; place++)
            {
                // The pass pictures lie three to a seat, so seat s has indices s * 3 to s * 3 + 2;
                // West, seat 3, has 9 to 11.
                var card = f.View.CardFor(hand.Passes[(Seat)s, place])!;
                bool seen = (Seat)s is Seat.South or Seat.West;
                Assert.Same(seen ? card.cardRenderer.cardFront : card.cardRenderer.cardBack, review.passCards[s * 3 + place].Sprite);
            }

        for (int trick = 1; trick <= 13; trick++)
        {
            // The passes are page 1, so the first press of Right shows trick 1 on page 2 and the
            // thirteenth shows trick 13 on page 14.
            f.Host.PressKey(Key.Right);
            f.Step(2);
            var taken = hand.Tricks[trick - 1];
            string Name(Seat seat) => seat == Seat.South ? "you" : seat.ToString();
            Assert.Equal($"Trick {trick} of 13: led by {Name(taken.Leader)}, taken by {Name(taken.Taker)} (+{taken.Points})", review.caption.Text);
            for (int s = 0; s < Seats.Count; s++)
                Assert.Same(f.View.CardFor(taken.Cards[(Seat)s])!.cardRenderer.cardFront, review.trickCards[s].Sprite);
        }
        Assert.False(review.next.Interactable);
        // One more press at the end must neither wrap round nor count: 13 presses of Left then
        // lead exactly back to the passes.
        f.Host.PressKey(Key.Right);
        f.Step(2);
        Assert.Equal("14 / 14", review.pageNumber.Text);
        for (int i = 0; i < 13; i++)
        {
            f.Host.PressKey(Key.Left);
            f.Step(2);
        }
        Assert.Equal("The passes", review.caption.Text);
        Assert.False(review.previous.Interactable);

        // Escape closes the review first, then the sheet under it, then the pause.
        f.Host.PressKey(Key.Escape);
        f.Step(2);
        Assert.False(review.SceneObject.ActiveSelf);
        Assert.True(f.Game.Ui.SheetPanel.ActiveSelf);
        Assert.True(f.Game.Ui.PauseMenu.IsPaused);
    }

    [Fact]
    public void With_all_cards_shown_the_review_shows_every_pass()
    {
        var f = AfterFirstHand(44, out _);
        // This is set before the review opens and turns the passes of East and North face up too.
        f.View.showCards = true;
        f.Named("SummaryReview").GetComponent<Button>()!.Click();
        f.Step();
        var hand = f.Table.Record.History(1);
        for (int s = 0; s < Seats.Count; s++)
            Assert.Same(f.View.CardFor(hand.Passes[(Seat)s, 1])!.cardRenderer.cardFront, f.Game.Ui.Review.passCards[s * 3 + 1].Sprite);
    }
}
