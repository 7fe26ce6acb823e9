using System.Numerics;
using Quorix.Game.Computers;
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// What the table shows is the record's and the director's alone, so nothing of an older game
/// outlives a game taken up anew (a hand dealt again, a game continued), and a game decided by its
/// last card is counted as it ends, whatever the player does before the table shows its end.
/// </summary>
public class TakenUpAnewTests
{
    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static void CarryIntoTheArea(TouchFixture t, Card card)
    {
        t.StartDrag(card);
        t.MoveTo(Flat(t.Game.AreaS.Transform.Position));
        t.Release();
        t.Step(3);
    }

    [Fact]
    public void After_the_hand_is_dealt_again_while_passing_a_card_that_was_in_the_area_is_carried_into_it_again()
    {
        var t = new TouchFixture(seed: 1);
        t.ToPassing();
        var card = t.SouthCards[4];
        CarryIntoTheArea(t, card);
        Assert.Same(t.Game.AreaS.leftSlot, card.parentTableSlot);

        var menu = t.Game.Ui.PauseMenu;
        menu.Pause();
        menu.ReplayHand();
        t.ToPassing();
        Assert.Same(t.Game.HandS, card.HoldingHand);
        Assert.Null(card.HoldingArea);

        CarryIntoTheArea(t, card);
        Assert.Same(t.Game.AreaS.leftSlot, card.parentTableSlot);
        Assert.Equal(CardSet.Empty.With(card.Value), t.Choices.Drafted);
    }

    static readonly RuleOptions Rules = new(Ta2ree3: true, ForcedQuorix: true);

    static int Figure(MenuFixture f, string figure) => f.Host.Engine.Records.GetInt(Statistics.Key(51, true, true, figure), 0);

    // The game's last card is down and the table shows the trick a moment (or holds it for a click)
    // before the end panel: the player leaves then, by the pause menu's Quit game.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_left_after_its_last_card_is_counted_as_played_and_not_offered_to_continue(bool waitForClick)
    {
        var kept = Records.PlayGame(4, Rules, 51).AtLastTrick();
        var prefs = TableFixture.Prefs((Constants.Prefs.USER_PRIVACY_POLICY_KEY, 1), (Constants.Prefs.USER_TERMS_AND_CONDINTIONS_KEY, 1),
            (Constants.Prefs.USER_CONSENT_KEY, 1), (Constants.Prefs.WAIT_AFTER_TRICK, waitForClick ? 1 : 0));
        var f = new MenuFixture(prefs, savedGame: KeptGames.Store(kept));
        Assert.True(f.Menu.ContinueGameButton.SceneObject.ActiveInHierarchy);
        f.Menu.ContinueGameButton.Click();
        f.RunUntil(() => f.ActiveIndex == GameScene.BuildIndex, 200, "the game scene");
        var south = new RandomSouth(f.Game, 4);
        f.RunUntil(() =>
        {
            south.Act();
            return f.Table.Record.IsOver;
        }, 2000, "the game's last card");
        f.Step(waitForClick ? 120 : 20);
        Assert.NotEqual(TableState.GameOver, f.Table.Stage);

        f.Game.Ui.PauseMenu.Pause();
        f.Game.Ui.PauseMenu.Quit();
        f.RunUntil(() => f.ActiveIndex == MenuScene.BuildIndex, 10, "the menu");
        f.Step();

        Assert.False(f.Menu.ContinueGameButton.SceneObject.ActiveInHierarchy);
        Assert.Null(f.Host.Engine.SavedGame.Text);
        Assert.Equal(1, Figure(f, Statistics.PLAYED));
        f.Menu.PlayButton.Click();
        Assert.False(f.Menu.NewGamePanel.ActiveSelf);
        Assert.Equal(0, Figure(f, Statistics.ABANDONED));
    }

    // The computer seats' own seed is kept with the game: a run started without a seed draws a fresh
    // one, and a continued game's Expert seats must answer as they would have without the restart.
    [Fact]
    public void An_expert_game_continued_in_a_new_run_gets_the_same_answers_to_the_same_cards()
    {
        var prefs = KeptGames.Prefs(ta2ree3: true, forced: true, ComputerLevel.Expert);
        var store = new TextStore();
        var first = new GameFixture(seed: 31, prefs, savedGame: store);
        var south = new RandomSouth(first.Game, 31);
        first.PlayUntil(south, () => first.Table.Record.TricksTaken >= 2 && first.Table.Record.Trick.Count == 0 && first.Choices.MayPlay, 40_000);
        string text = store.Text!;
        var again = new GameFixture(seed: 977, start: GameStart.Continue(SavedGame.Read(text)), savedGame: new TextStore());
        Assert.NotEqual(first.Host.Engine.SeatSeed, again.Host.Engine.SeatSeed);
        again.RunUntil(() => again.Choices.MayPlay, 600, "the continued game's decision");

        Assert.Equal(Answers(first), Answers(again));
    }

    // The computer cards to the end of the hand, the player playing its lowest card each time.
    static List<Move> Answers(GameFixture f)
    {
        int from = f.Table.Record.Moves.Count, hand = f.Table.Record.HandNumber;
        f.RunUntil(() =>
        {
            if (f.Choices.MayPlay)
                Assert.True(f.Choices.Play(f.Table.Record.Playable(Seat.South).Lowest).Accepted);
            return f.Table.Record.HandNumber != hand || f.Table.Record.IsOver;
        }, 20_000, "the end of the hand");
        return f.Table.Record.Moves.Skip(from).Where(m => m.Kind == MoveKind.Play && m.Seat != Seat.South).Take(30).ToList();
    }
}
