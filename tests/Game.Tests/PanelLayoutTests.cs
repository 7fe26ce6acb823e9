/*
 * Checks that the controls of the menu scene and of the game scene do not overlap and that their
 * texts fit. Each test brings a MenuFixture to the scene it wants and hands the engine to
 * LayoutCheck through AssertFits, which fails on a non-empty list of problems. The game scene test
 * writes long texts straight into the labels, so it need not play a game until they come up.
 */
using Quorix.Game.Scenes;
using Quorix.Platform.Ads;

namespace Quorix.Game.Tests;

public class PanelLayoutTests
{
    static void AssertFits(MenuFixture f)
    {
        // The problems become the failure message, one to a line, so a failed run says what
        // collided or overflowed.
        var problems = LayoutCheck.Problems(f.Engine);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_scene_controls_do_not_overlap_and_their_texts_fit(bool gameKept)
    {
        // With no store the Continue button is inactive, so the two cases lay out different sets
        // of controls.
        var f = new MenuFixture(savedGame: gameKept ? KeptGames.Store(KeptGames.FirstHandDealt()) : null);
        Assert.Equal(gameKept, f.Menu.ContinueGameButton.SceneObject.ActiveInHierarchy);
        AssertFits(f);
    }

    [Fact]
    public void The_game_scene_controls_and_every_advert_do_not_overlap_and_their_texts_fit()
    {
        var f = new MenuFixture(adverts: new HouseInterstitialSdk(HouseAdverts.Creatives, offline: false));
        f.StartGame();
        f.RunUntil(() => f.Engine.ActiveScene!.FindByName("AdvertClose")?.ActiveInHierarchy == true, 600, "an advert");
        // The widest scores a long game reaches.
        foreach (var label in f.Game.Ui.Scores)
            label.Text = "188";
        f.Step();
        AssertFits(f);

        // The table's and the hand summary's lines at their widest.
        var ui = f.Game.Ui;
        ui.Summary.title.Text = "Hand 188";
        foreach (var line in ui.Summary.lines)
            line.Text = "North  +36  (188)";
        ui.Summary.quorix.Text = "Q♠ to nobody, 10♦ to nobody";
        ui.Summary.passed.Text = "You passed 10♦ 10♥ 10♣ to East";
        ui.Summary.received.Text = "You received 10♦ 10♥ 10♣ from West";
        // All these texts go through one label, so the check has to run inside the loop; after it
        // only the last text would be measured.
        foreach (var text in new[] { "Pass three cards to East", "North leads this hand", "You lead this hand", "Your turn: follow ♦", "No ♦: play any card", "Forced: play Q♠ or 10♦", "Click to go on" })
        {
            ui.Prompt.prompt.Text = text;
            AssertFits(f);
        }
        foreach (var why in new[]
        {
            new Refusal(RefusalKind.FollowSuit, Suit.Diamonds), new Refusal(RefusalKind.ForcedQuorix, Cards: CardSet.Empty.With(PlayingCard.QueenOfSpades).With(PlayingCard.TenOfDiamonds)),
            new Refusal(RefusalKind.KeepLastOfSuit), new Refusal(RefusalKind.AreaFull), new Refusal(RefusalKind.AlreadyPassed),
        })
        {
            ui.Prompt.prompt.Text = why.Text;
            AssertFits(f);
        }

        var title = f.Engine.ActiveScene!.FindByName("AdvertTitle")!.GetComponent<Quorix.Platform.TextLabel>()!;
        var body = f.Engine.ActiveScene!.FindByName("AdvertBody")!.GetComponent<Quorix.Platform.TextLabel>()!;
        // The advert's labels are found by name once and refilled, which lets every creative be
        // measured without waiting for its turn to be shown.
        foreach (var creative in HouseAdverts.Creatives)
        {
            title.Text = creative.Title;
            body.Text = creative.Body;
            AssertFits(f);
        }
    }
}
