using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// The game scene's controls on the canvas: the seats' score badges, the pass button, the
/// show-cards toggle, the pause button with its pause, settings and quit panels, and the
/// end-of-game panel.
/// </summary>
public sealed record GameUi(
    TextLabel[] Scores,
    Button GiftButton, Toggle ShowCardsToggle, Panel EndGamePanel, EndGame EndGame,
    PauseMenu PauseMenu, Button PauseButton, GameSpeedSettings Speed,
    Button PlayAgainButton, Button EndQuitButton)
{
    static readonly Colour badgeFill = new(0.05f, 0.16f, 0.09f, 0.72f);

    // The score badges' top-left corners on the canvas, by seat.
    static readonly (float X, float Y)[] badges = { (250, 560), (1080, 600), (890, 26), (10, 170) };

    public static GameUi Build(Scene scene, GameManager gm, Player[] players)
    {
        var scores = new TextLabel[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
            scores[s] = Badge(scene, ((Seat)s).ToString(), badges[s].X, badges[s].Y);
        var (south, east, north, west) = (players[0], players[1], players[2], players[3]);

        var passObject = scene.CreateObject("GiftButton");
        var pass = passObject.AddComponent(new Button { Label = "Pass", FontSize = 28f });
        pass.SetRect(565, 505, 150, 48);
        pass.Clicked += gm.GiveGift;
        var hint = scene.CreateObject("GiftHint", passObject).AddComponent(new TextLabel
        {
            Text = "Choose three cards to pass",
            FontSize = 24f,
            Shadow = true,
        });
        hint.SetRect(-125, -167, 400, 30);

        var showObject = scene.CreateObject("ShowCardsToggle");
        var show = showObject.AddComponent(new Toggle { Label = "Show all cards", FontSize = 20f });
        show.SetRect(236, 26, 230, 28);
        show.Changed += _ => gm.ToggleShowCard();

        var (pause, pauseButton, speed) = BuildPause(scene, east, north, west);
        var (endPanel, endGame, again, quit) = BuildEnd(scene, south, east, north, west);
        return new GameUi(scores, pass, show, endPanel, endGame, pause, pauseButton, speed, again, quit);
    }

    static TextLabel Badge(Scene scene, string seat, float x, float y)
    {
        var o = scene.CreateObject("Badge" + seat);
        o.AddComponent(new Panel { Fill = badgeFill, CornerRadius = 12f, Blocks = false }).SetRect(x, y, 180, 36);
        UiKit.Label(scene, o, seat, 14, 4, 86, 28, 22f, TextAlign.Left);
        return UiKit.Label(scene, o, "0", 100, 3, 66, 30, 24f, TextAlign.Right);
    }

    static (PauseMenu, Button, GameSpeedSettings) BuildPause(Scene scene, Player east, Player north, Player west)
    {
        var host = scene.CreateObject("PauseMenu");
        var menu = host.AddComponent<PauseMenu>();
        host.AddComponent<PauseKey>();
        var pauseButton = UiKit.Button(scene, host, "PauseButton", "II", 20, 20, 64, 44, () =>
        {
            menu.PlayButtonClickSound();
            menu.Pause();
        }, 26f);

        UiKit.Dialog(scene, "PausePanel", 420, 360, out var pausePanel);
        var box = pausePanel.Children[0];
        UiKit.Label(scene, box, "Paused", 0, 24, 420, 56, 44f);
        UiKit.Button(scene, box, "Resume", "Resume", 110, 110, 200, 54, () => { menu.PlayButtonClickSound(); menu.Resume(); });
        UiKit.Button(scene, box, "Settings", "Settings", 110, 180, 200, 54, () => { menu.PlayButtonClickSound(); menu.Settings(); });
        UiKit.Button(scene, box, "Quit", "Quit game", 110, 250, 200, 54, () => { menu.PlayButtonClickSound(); menu.PromptQuit(); });

        UiKit.Dialog(scene, "PauseSettings", 460, 620, out var settingsPanel);
        var settingsBox = settingsPanel.Children[0];
        UiKit.Label(scene, settingsBox, "Settings", 0, 18, 460, 50, 38f);
        var (speed, _) = SettingsControls.Build(scene, host, settingsBox, 50, 80, east, north, west);
        LevelControls.Build(scene, settingsBox, 50, 432, 360);
        UiKit.Label(scene, settingsBox, "A change applies from the next hand.", 50, 504, 360, 26, 18f, TextAlign.Left, UiKit.Soft);
        UiKit.Button(scene, settingsBox, "Back", "Back", 150, 550, 160, 48, () => { menu.PlayButtonClickSound(); settingsPanel.SetActive(false); });

        UiKit.Dialog(scene, "QuitPanel", 440, 240, out var quitPanel);
        var quitBox = quitPanel.Children[0];
        UiKit.Label(scene, quitBox, "Leave this game?", 0, 30, 440, 44, 34f);
        UiKit.Label(scene, quitBox, "The scores will be lost.", 0, 78, 440, 30, 22f, colour: UiKit.Soft);
        UiKit.Button(scene, quitBox, "QuitYes", "Leave", 60, 150, 150, 52, () => { menu.PlayButtonClickSound(); menu.Quit(); });
        UiKit.Button(scene, quitBox, "QuitNo", "Stay", 230, 150, 150, 52, () => { menu.PlayButtonClickSound(); quitPanel.SetActive(false); });

        menu.pauseMenu = pausePanel;
        menu.settingsMenu = settingsPanel;
        menu.quitMenu = quitPanel;
        pausePanel.SetActive(false);
        settingsPanel.SetActive(false);
        quitPanel.SetActive(false);
        return (menu, pauseButton, speed);
    }

    static (Panel, EndGame, Button, Button) BuildEnd(Scene scene, Player south, Player east, Player north, Player west)
    {
        var box = UiKit.Dialog(scene, "EndGamePanel", 520, 480, out var root);
        var dim = root.GetComponent<Panel>()!;
        UiKit.Label(scene, box.SceneObject, "Game over", 0, 24, 520, 56, 46f);
        UiKit.Label(scene, box.SceneObject, "Fewest points wins", 0, 80, 520, 28, 20f, colour: UiKit.Soft);
        var end = root.AddComponent(new EndGame { endGamePanel = root, south = south, east = east, north = north, west = west });
        (end.textS, end.scoreS) = Row(scene, box.SceneObject, "South", 130);
        (end.textE, end.scoreE) = Row(scene, box.SceneObject, "East", 180);
        (end.textN, end.scoreN) = Row(scene, box.SceneObject, "North", 230);
        (end.textW, end.scoreW) = Row(scene, box.SceneObject, "West", 280);
        var again = UiKit.Button(scene, box.SceneObject, "PlayAgain", "Play again", 60, 380, 190, 56, end.PlayAgain);
        var quit = UiKit.Button(scene, box.SceneObject, "EndQuit", "Quit to menu", 270, 380, 190, 56, end.Quit, 24f);
        root.SetActive(false);
        return (dim, end, again, quit);
    }

    // Outlined, so the blue of a seat that took no points reads on the dark panel.
    static (TextLabel, TextLabel) Row(Scene scene, SceneObject box, string seat, float y)
    {
        var caption = UiKit.Label(scene, box, seat, 120, y, 160, 40, 32f, TextAlign.Left);
        var score = UiKit.Label(scene, box, "0", 280, y, 120, 40, 34f, TextAlign.Right);
        caption.Outline = score.Outline = true;
        return (caption, score);
    }
}
