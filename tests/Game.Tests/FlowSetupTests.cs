/*
 * Checks what the table's director sets up at the first frame of a new game, during the deal and
 * the passing phase, and at the turn to the second hand. Each test builds a GameFixture of its own
 * from fixed seeds, puts its settings in before the first Step, and then reads the game record
 * beside the view to see that both tell the same story. Tests that need a finished hand let
 * RandomSouth play South's cards until AfterHands(1) holds.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;

namespace Quorix.Game.Tests;

public class FlowSetupTests
{
    [Theory]
    [InlineData(null, 51)]
    [InlineData(101, 101)]
    [InlineData(151, 151)]
    public void The_ending_score_comes_from_the_stored_setting_with_51_when_none(int? stored, int expected)
    {
        // For the null case no store is handed over at all, so 51 has to come from the game's own
        // default; 101 and 151 differ from it and so prove that the stored number is read.
        var prefs = stored is int s ? TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, s)) : null;
        var f = new GameFixture(seed: 2, prefs);
        f.Step();
        Assert.Equal(expected, f.Table.Record.EndingScore);
    }

    [Fact]
    public void A_new_game_starts_with_cards_hidden_and_the_passing_controls_away()
    {
        var f = new GameFixture(seed: 2);
        // Turned on before the first frame, so the false asserted below must come from the start
        // of the game and not from the field's initial value.
        f.View.showCards = true;
        f.Step();

        Assert.False(f.View.showCards);
        Assert.False(f.View.passButton.ActiveSelf);
        Assert.False(f.View.passingArea.SceneObject.ActiveSelf);
        // The record runs ahead of the table: its phase is already Dealt while the stage is still
        // Dealing.
        Assert.Equal((0, 1, GamePhase.Dealt), (f.Table.Record.Highest, f.Table.Record.HandNumber, f.Table.Record.Phase));
        Assert.Equal(TableState.Dealing, f.Table.Stage);
    }

    [Fact]
    public void The_show_cards_toggle_turns_computer_cards_face_up_and_back()
    {
        var f = new GameFixture(seed: 2);
        f.RunToDealt();
        var east = f.Game.HandE.slotList[0].cardList[0];
        Assert.Same(east.cardRenderer.cardBack, east.spriteRenderer.Sprite);

        // The toggle lives on the pause panel.
        f.Game.Ui.PauseMenu.Pause();
        f.Game.Ui.ShowCardsToggle.Click();
        f.Game.Ui.PauseMenu.Resume();
        f.Step();
        Assert.True(f.View.showCards);
        Assert.Same(east.cardRenderer.cardFront, east.spriteRenderer.Sprite);

        f.Game.Ui.PauseMenu.Pause();
        f.Game.Ui.ShowCardsToggle.Click();
        f.Game.Ui.PauseMenu.Resume();
        f.Step();
        Assert.False(f.View.showCards);
        Assert.Same(east.cardRenderer.cardBack, east.spriteRenderer.Sprite);
    }

    [Fact]
    public void Both_draws_of_a_new_game_take_part_in_the_first_leader_choice()
    {
        int twoSeats = 0;
        for (ulong seed = 1; seed <= 16; seed++)
        {
            var f = new GameFixture(seed);
            f.RunToPassing();
            var game = f.Table.Record;
            // The game's draw and the passing phase's draw: one seat twice, or two seats.
            Assert.Equal(LeaderChoice.From(game.FirstMark, game.Drawn), game.HandLeader);
            // When both draws name the same seat, the check above would hold even if one of them
            // were ignored, so at least one seed has to draw two different seats.
            if (game.FirstMark != game.Drawn)
                twoSeats++;
        }
        Assert.True(twoSeats > 0);
    }

    [Fact]
    public void The_queen_taker_is_marked_for_the_next_hands_leader_choice()
    {
        var f = new GameFixture(seed: 9);
        var south = new RandomSouth(f.Game, 9);
        Seat? taker = null;
        // Subscribed before the first frame, so no trick of the hand is missed.
        f.Game.Events.TrickTaken += t =>
        {
            if (t.Cards.HoldsQueenOfSpades)
                taker = t.Taker;
        };
        f.PlayUntil(south, f.AfterHands(1), 4000);
        f.RunToPassing();

        Assert.NotNull(taker);
        Assert.Equal(2, f.Table.Record.HandNumber);
        Assert.Equal(LeaderChoice.From(taker!.Value, f.Table.Record.Drawn), f.Table.Record.HandLeader);
        // States the rule without LeaderChoice: the leader sits next after the queen's taker or
        // next after the seat newly drawn.
        Assert.True(f.Table.Record.HandLeader == taker.Value.Next() || f.Table.Record.HandLeader == f.Table.Record.Drawn.Next());
    }

    [Fact]
    public void After_a_hand_the_next_deal_holds_the_52_cards_again()
    {
        var f = new GameFixture(seed: 12);
        var south = new RandomSouth(f.Game, 12);
        // The step that shows the 13th trick gathered also prepares the next hand.
        f.PlayUntil(south, f.AfterHands(1), 4000);

        Assert.Equal(CardSet.All, f.Table.Record.NotYetPlayed);
        Assert.Equal(CardSet.Empty, f.Table.Record.Gone);
        f.Step(30);
        // Read from the cards lying in the scene, so the record is compared with what the hands
        // really hold.
        var dealt = f.Game.Hands.Select(h => CardSet.Of(TableFixture.CardsIn(h).Select(c => c.Value).ToArray())).ToArray();
        Assert.Equal(new SeatSets(dealt[0], dealt[1], dealt[2], dealt[3]), f.Table.Record.Dealt);
    }
}
