using System.Numerics;
using Quorix.Game.Menu;
using Quorix.Game.Services;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>
/// The menu scene's configuration: the table backdrop and title, the main menu, the settings
/// panel, the consent panel with its two links, and the loading panel; the audio manager lives here.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// The key QuorixScenes registers Build under and loads to start on the menu; the game scene's
    /// index must differ.
    /// </summary>
    public const int BuildIndex = 0;

    /// <summary>The two faces shown large on the menu.</summary>
    public static readonly string[] ShowcaseFaces = { "queen_of_spades", "10_of_diamonds" };

    public static MenuSceneRefs Build(Scene scene)
    {
        SoundCatalogue.Build(scene);
        scene.CreateObject("AdManager").AddComponent<AdManager>();
        Felt.Lay(scene);
        Showcase(scene, ShowcaseFaces[0], new Vector2(-4.6f, -1.2f), 14f);
        Showcase(scene, ShowcaseFaces[1], new Vector2(4.6f, -1.2f), -14f);

        var title = scene.CreateObject("Title");
        UiKit.Label(scene, title, "Quorix", 0, 70, 1280, 120, 110f, colour: new Colour(0.98f, 0.94f, 0.82f, 1f)).Shadow = true;
        UiKit.Label(scene, title, "Dodge the hearts, the queen of spades and the ten of diamonds", 0, 190, 1280, 36, 26f, colour: UiKit.Soft).Shadow = true;

        var menuObject = scene.CreateObject("MainMenu");
        var main = menuObject.AddComponent<MainMenu>();
        var loading = menuObject.AddComponent<LoadingScreen>();
        var links = menuObject.AddComponent<LinkToPolicies>();

        var panel = UiKit.Panel(scene, "MenuPanel", null, 490, 236, 300, 436);
        var menuPanel = panel.SceneObject;
        // Placed by the menu as it starts: Continue shows only while a game is kept.
        var continueGame = UiKit.Button(scene, menuPanel, "ContinueGame", "Continue", 40, 0, 220, 52, main.ContinueGame, 30f);
        var play = UiKit.Button(scene, menuPanel, "Play", "New game", 40, 0, 220, 52, () => main.NewGame(), 28f);
        var dealButton = UiKit.Button(scene, menuPanel, "PlayDeal", "Play a deal…", 40, 0, 220, 52, main.PlayButtonClick, 26f);
        var rulesButton = UiKit.Button(scene, menuPanel, "HowToPlay", "How to play", 40, 0, 220, 52, main.PlayButtonClick, 26f);
        var statsButton = UiKit.Button(scene, menuPanel, "Statistics", "Statistics", 40, 0, 220, 52, main.PlayButtonClick, 26f);
        var settingsButton = UiKit.Button(scene, menuPanel, "Settings", "Settings", 40, 0, 220, 52, () => { }, 26f);
        var quit = UiKit.Button(scene, menuPanel, "Quit", "Quit", 40, 0, 220, 52, main.QuitGame, 26f);
        main.panel = panel;
        main.loading = loading;
        main.continueButton = continueGame;
        main.buttons = [continueGame, play, dealButton, rulesButton, statsButton, settingsButton, quit];

        var (settingsPanel, score, taaree, forced, speed, sound, back) = BuildSettings(scene, menuObject, main);
        main.soundSettings = sound;
        var rules = RulesPanel.Build(scene);
        rulesButton.Clicked += () => rules.SetActive(true);
        var (statsPanel, stats) = BuildStatistics(scene);
        statsButton.Clicked += () => statsPanel.SetActive(true);
        var (dealPanel, dealEntry) = BuildDealEntry(scene, main);
        dealButton.Clicked += () => dealPanel.SetActive(true);
        var confirm = BuildNewGameConfirm(scene, main);
        main.confirmPanel = confirm;
        menuObject.AddComponent(new MenuKey
        {
            settingsPanel = settingsPanel, rulesPanel = rules, statisticsPanel = statsPanel, resetPanel = stats.confirm, dealPanel = dealPanel,
            confirmPanel = confirm, mainMenu = main,
        });
        settingsButton.Clicked += () =>
        {
            main.PlayButtonClick();
            // The consent may have changed on the consent panel since the menu started.
            main.RefreshPrefs();
            settingsPanel.SetActive(true);
        };

        PictureNote.Build(scene);
        var (loadingPanel, progress) = BuildLoading(scene, menuObject);
        loading.mainMenu = main;
        loading.loadingPanel = loadingPanel;
        loading.sliderControl = progress;

        var (policy, continueButton, privacyLink, termsLink) = BuildConsent(scene, menuObject, links, main);
        return new MenuSceneRefs(main, loading, policy, links, menuPanel, play, rulesButton, rules, statsButton, statsPanel, stats, settingsButton, quit, settingsPanel,
            score, taaree, forced, speed, sound, back, loadingPanel, continueButton, privacyLink, termsLink,
            continueGame, dealButton, dealPanel, dealEntry, confirm);
    }

    /// <summary>
    /// Draws one face as a sprite on a table layer, not in the panels' layout; the two calls mirror
    /// x and rotation about the centre.
    /// </summary>
    static void Showcase(Scene scene, string face, Vector2 at, float rotation)
    {
        var o = scene.CreateObject("Showcase " + face);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        // The folder depends on the preferences as they stand while the scene is built; nothing
        // here swaps the sprite when the deck is changed later.
        var image = scene.Engine.Assets.LoadImage(Deck.FrontsFolder(scene.Engine.Prefs) + "/" + face);
        o.AddComponent(new SpriteRenderer { Sprite = Sprite.Whole(image, GameScene.CardPixelsPerUnit), SortingLayerName = Layers.TABLE_CARD });
    }

    static (SceneObject, ScoreSettings, TaareeSettings, ForcedQuorixSettings, GameSpeedSettings, SoundSettings, Button) BuildSettings(Scene scene, SceneObject host, MainMenu main)
    {
        var box = UiKit.Dialog(scene, "SettingsPanel", 960, 780, out var root).SceneObject;
        UiKit.Label(scene, box, "Settings", 0, 18, 960, 56, 44f);

        float x = 50, y = 96;
        UiKit.Label(scene, box, "Game ends at", x, y, 440, 30, 24f, TextAlign.Left, UiKit.Gold);
        var scoreGroup = new ToggleGroup();
        var t51 = UiKit.Toggle(scene, box, "Score51", "51", x, y + 38, 110);
        var t101 = UiKit.Toggle(scene, box, "Score101", "101", x + 130, y + 38, 110);
        var t151 = UiKit.Toggle(scene, box, "Score151", "151", x + 260, y + 38, 110);
        UiKit.Label(scene, box, "points, after the hand that reaches them", x, y + 74, 440, 26, 18f, TextAlign.Left, UiKit.Soft);
        scoreGroup.Add(t51);
        scoreGroup.Add(t101);
        scoreGroup.Add(t151);
        var score = box.AddComponent(new ScoreSettings { toggle51 = t51, toggle101 = t101, toggle151 = t151 });
        t51.Changed += on => { if (on) score.SetGameScore(51); };
        t101.Changed += on => { if (on) score.SetGameScore(101); };
        t151.Changed += on => { if (on) score.SetGameScore(151); };

        y += 116;
        UiKit.Label(scene, box, "Passing (ta2ree3 rule)", x, y, 440, 30, 24f, TextAlign.Left, UiKit.Gold);
        var taOn = UiKit.Toggle(scene, box, "Ta2ree3On", "On: pass any three, even a whole suit", x, y + 38, 440, 20f);
        var taOff = UiKit.Toggle(scene, box, "Ta2ree3Off", "Off: keep at least one card of each suit", x, y + 76, 440, 20f);
        UiKit.Label(scene, box, "(high spades and diamonds may still go)", x + 34, y + 108, 406, 26, 18f, TextAlign.Left, UiKit.Soft);
        var taGroup = new ToggleGroup();
        taGroup.Add(taOn);
        taGroup.Add(taOff);
        var taaree = box.AddComponent(new TaareeSettings { toggleON = taOn, toggleOFF = taOff });
        taOn.Changed += on => { if (on) taaree.SetTa2ree3(true); };
        taOff.Changed += on => { if (on) taaree.SetTa2ree3(false); };

        y += 150;
        UiKit.Label(scene, box, "Forced Quorix", x, y, 440, 30, 24f, TextAlign.Left, UiKit.Gold);
        var fOn = UiKit.Toggle(scene, box, "ForcedOn", "On: a Quorix card must be played", x, y + 38, 440, 20f);
        UiKit.Label(scene, box, "once a higher card of its suit is on the table, or when you cannot follow suit", x + 34, y + 70, 406, 44, 18f, TextAlign.Left, UiKit.Soft);
        var fOff = UiKit.Toggle(scene, box, "ForcedOff", "Off: only follow suit", x, y + 120, 440, 20f);
        UiKit.Label(scene, box, "Quorix cards: Q♠ 13 points, 10♦ 10 points", x + 34, y + 156, 406, 26, 18f, TextAlign.Left, UiKit.Soft);
        var fGroup = new ToggleGroup();
        fGroup.Add(fOn);
        fGroup.Add(fOff);
        var forced = box.AddComponent(new ForcedQuorixSettings { toggleON = fOn, toggleOFF = fOff });
        fOn.Changed += on => { if (on) forced.SetForcedQuorix(true); };
        fOff.Changed += on => { if (on) forced.SetForcedQuorix(false); };

        OnOffChoice.Pace(scene, box, x, y + 200, 440);
        OnOffChoice.Coach(scene, box, x, y + 274, 440);

        var (speed, sound) = SettingsControls.Build(scene, host, box, 540, 96, null);
        var consent = UiKit.Toggle(scene, box, "SettingsConsent", "I agree to data collection for adverts", 540, 470, 380, 19f);
        sound.consentToggle = consent;
        consent.Changed += _ => sound.ConsentCheck();
        LevelControls.Build(scene, box, 540, 508, 380);
        var fourColour = UiKit.Toggle(scene, box, "FourColourDeck", "Four-colour deck", 540, 622, 380);
        UiKit.Label(scene, box, "green clubs, blue diamonds", 574, 654, 346, 26, 18f, TextAlign.Left, UiKit.Soft);
        var deck = box.AddComponent(new DeckSettings { fourColour = fourColour });
        fourColour.Changed += deck.SetFourColour;

        var back = UiKit.Button(scene, box, "SettingsBack", "Back", 400, 716, 160, 52, () =>
        {
            main.PlayButtonClick();
            root.SetActive(false);
        });
        root.SetActive(false);
        return (root, score, taaree, forced, speed, sound, back);
    }

    /// <summary>
    /// Builds the table as empty labels for StatisticsView to fill, and the question asked before a
    /// reset as a second dialog with its own root.
    /// </summary>
    static (SceneObject, StatisticsView) BuildStatistics(Scene scene)
    {
        // The last row ends at 112 + 11 * 34 + 32 = 518, just above the line at 526; a thirteenth
        // row would run into it.
        const int rows = 12;
        var box = UiKit.Dialog(scene, "StatisticsPanel", 1220, 640, out var root).SceneObject;
        UiKit.Label(scene, box, "Statistics", 0, 16, 1220, 50, 40f);
        // Columns: the game, then the figures, right-aligned.
        var columns = new (string Title, float X, float W)[]
        {
            ("Game", 24, 310), ("Played", 334, 80), ("Won", 420, 60), ("Abandoned", 486, 110), ("With undo", 602, 110),
            ("Points a hand", 718, 140), ("Best", 864, 70), ("Worst", 940, 70), ("Took all 36", 1016, 110),
        };
        // The first column is told by its x, so no other column may start at 24.
        foreach (var (title, x, w) in columns)
            UiKit.Label(scene, box, title, x, 76, w, 28, 18f, x == columns[0].X ? TextAlign.Left : TextAlign.Right, UiKit.Gold);
        // Filled row by row: with 9 columns, row 2, column 3 is cell 21. StatisticsView.COLUMNS
        // must not exceed the nine entries of columns, or the lookup below throws.
        var cells = new TextLabel[rows * StatisticsView.COLUMNS];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < StatisticsView.COLUMNS; c++)
                cells[r * StatisticsView.COLUMNS + c] = UiKit.Label(scene, box, "", columns[c].X, 112 + r * 34, columns[c].W, 32, 19f,
                    c == 0 ? TextAlign.Left : TextAlign.Right, c == 0 ? UiKit.Soft : Colour.White);
        var empty = UiKit.Label(scene, box, "", 24, 526, 600, 30, 20f, TextAlign.Left, UiKit.Soft);
        var coach = UiKit.Label(scene, box, "", 24, 574, 820, 30, 19f, TextAlign.Left, UiKit.Soft);
        // The buttons bind to this view's methods, so it has to exist first; confirm is set
        // further down, once its dialog is built.
        var view = root.AddComponent(new StatisticsView { cells = cells, empty = empty, coach = coach });
        UiKit.Button(scene, box, "StatisticsReset", "Reset", 860, 566, 150, 50, view.AskReset, 24f);
        UiKit.Button(scene, box, "StatisticsBack", "Back", 1030, 566, 150, 50, () => root.SetActive(false));
        // Built after the panel it asks over, so it draws on top.
        var c2 = UiKit.Dialog(scene, "StatisticsResetPanel", 480, 220, out var confirmRoot).SceneObject;
        view.confirm = confirmRoot;
        UiKit.Label(scene, c2, "Reset every statistic?", 0, 30, 480, 40, 30f);
        UiKit.Label(scene, c2, "The record of all your games is lost.", 0, 76, 480, 28, 20f, colour: UiKit.Soft);
        UiKit.Button(scene, c2, "StatisticsResetYes", "Reset", 70, 140, 150, 52, view.Reset);
        UiKit.Button(scene, c2, "StatisticsResetNo", "Keep", 260, 140, 150, 52, () => confirmRoot.SetActive(false));
        confirmRoot.SetActive(false);
        root.SetActive(false);
        return (root, view);
    }

    static (SceneObject, DealEntry) BuildDealEntry(Scene scene, MainMenu main)
    {
        var box = UiKit.Dialog(scene, "DealPanel", 640, 300, out var root).SceneObject;
        UiKit.Label(scene, box, "Play a deal", 0, 22, 640, 48, 36f);
        UiKit.Label(scene, box, "Type a deal's number: the same number deals the same cards", 30, 76, 580, 26, 18f, colour: UiKit.Soft);
        UiKit.Label(scene, box, "on every machine. The rest of the game's hands are new.", 30, 102, 580, 26, 18f, colour: UiKit.Soft);
        var number = UiKit.Label(scene, box, "_", 170, 140, 300, 48, 34f, colour: UiKit.Gold);
        // Made before the Play button, which calls entry.Play, and given that button afterwards:
        // each needs the other.
        var entry = root.AddComponent(new DealEntry { mainMenu = main, number = number });
        entry.play = UiKit.Button(scene, box, "DealPlay", "Play", 150, 222, 160, 52, entry.Play);
        UiKit.Button(scene, box, "DealBack", "Back", 330, 222, 160, 52, () => root.SetActive(false));
        root.SetActive(false);
        return (root, entry);
    }

    /// <summary>
    /// Only Back hides the root here; the other button calls ConfirmNewGame and nothing else.
    /// </summary>
    static SceneObject BuildNewGameConfirm(Scene scene, MainMenu main)
    {
        var box = UiKit.Dialog(scene, "NewGamePanel", 520, 240, out var root).SceneObject;
        UiKit.Label(scene, box, "Start a new game?", 0, 28, 520, 44, 32f);
        UiKit.Label(scene, box, "The game you left counts as abandoned.", 0, 80, 520, 28, 20f, colour: UiKit.Soft);
        UiKit.Button(scene, box, "NewGameYes", "New game", 80, 150, 170, 52, main.ConfirmNewGame);
        UiKit.Button(scene, box, "NewGameNo", "Back", 270, 150, 170, 52, () => root.SetActive(false));
        root.SetActive(false);
        return root;
    }

    static (SceneObject, SliderControl) BuildLoading(Scene scene, SceneObject host)
    {
        var box = UiKit.Dialog(scene, "LoadingPanel", 460, 180, out var root).SceneObject;
        UiKit.Label(scene, box, "Shuffling the deck…", 0, 34, 460, 40, 30f);
        var bar = UiKit.Slider(scene, box, "Progress", 50, 104, 360, 0f, 1f);
        // The bar shows progress only, from 0 to 1, and the player cannot drag it.
        bar.Interactable = false;
        // Put on the host, not on the panel, which is hidden at once.
        var control = host.AddComponent(new SliderControl { slider = bar });
        root.SetActive(false);
        return (root, control);
    }

    /// <summary>
    /// The two acceptances both report to ToggleCheck and the optional consent to ConsentCheck,
    /// which keeps the two questions apart.
    /// </summary>
    static (Policy, Button, Button, Button) BuildConsent(Scene scene, SceneObject host, LinkToPolicies links, MainMenu main)
    {
        var box = UiKit.Dialog(scene, "PolicyPanel", 760, 520, out var root).SceneObject;
        UiKit.Label(scene, box, "Before you play", 0, 24, 760, 54, 42f);
        UiKit.Label(scene, box, "Please read and accept our privacy policy and terms and conditions.", 0, 86, 760, 30, 21f, colour: UiKit.Soft);
        var privacy = UiKit.Toggle(scene, box, "PrivacyToggle", "I accept the privacy policy", 80, 150, 420);
        var privacyLink = UiKit.Button(scene, box, "PrivacyLink", "Read", 560, 146, 120, 40, links.OpenPrivacyPolicy, 20f);
        var terms = UiKit.Toggle(scene, box, "TermsToggle", "I accept the terms and conditions", 80, 210, 440);
        var termsLink = UiKit.Button(scene, box, "TermsLink", "Read", 560, 206, 120, 40, links.OpenTermsAndConditions, 20f);
        var consent = UiKit.Toggle(scene, box, "ConsentToggle", "I agree to data collection for adverts (optional)", 80, 290, 600);
        UiKit.Label(scene, box, "You can change this later in Settings.", 114, 326, 500, 26, 18f, TextAlign.Left, UiKit.Soft);
        // One line for both Read buttons, empty until links writes to it.
        links.notice = UiKit.Label(scene, box, "", 40, 358, 680, 48, 18f, colour: UiKit.Gold);
        var proceed = UiKit.Button(scene, box, "Continue", "Continue", 270, 420, 220, 60, () =>
        {
            main.PlayButtonClick();
            root.SetActive(false);
        }, 30f);
        // Needs the button and the toggles, and must exist before the Changed handlers that call
        // it. It sits on the host rather than on the panel that Continue hides.
        var policy = host.AddComponent(new Policy
        {
            policyPanel = root,
            continueButton = proceed,
            privacyPolicyToggle = privacy,
            termsAndConditionsToggle = terms,
            consentToggle = consent,
        });
        privacy.Changed += _ => policy.ToggleCheck();
        terms.Changed += _ => policy.ToggleCheck();
        consent.Changed += _ => policy.ConsentCheck();
        return (policy, proceed, privacyLink, termsLink);
    }
}
