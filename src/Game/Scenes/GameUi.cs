/*
 * Builds the game's canvas controls and connects them to the table view. Build makes one host
 * object for the components that watch the table, then calls a helper for each group: badges, last
 * trick, hand summary, pause and end. Where two parts need each other, one is built first with an
 * empty action or field and the link is added once both exist. The order also decides what draws
 * on top, so the score sheet, review and rules come after the panels that open them. Positions are
 * canvas pixels on 1280 x 800, or pixels within the parent for nested controls.
 */
using Quorix.Game.Coaching;
using Quorix.Game.Menu;
using Quorix.Game.Panels;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Scenes;

/// <summary>
/// The game scene's controls on the canvas: the seats' badges (name, points this hand, total, the
/// glow of the seat to play, the flash of a trick taken), the prompt over the table, the pass
/// button, the undo and hint buttons, the last-trick view, the hand summary and the hand review; the pause button with its pause, settings,
/// score sheet, how-to-play and quit panels; and the end-of-game panel with the final standing.
/// </summary>
public sealed record GameUi(
    TextLabel[] Scores,
    SeatBadge[] Badges,
    Button PassButton, TurnPrompt Prompt,
    Toggle ShowCardsToggle, Panel EndGamePanel, EndGame EndGame,
    PauseMenu PauseMenu, Button PauseButton, GameSpeedSettings Speed,
    Button PlayAgainButton, Button EndQuitButton, Button EndSheetButton,
    ScoreSheet Sheet, ScoreSheetView SheetView, SceneObject SheetPanel,
    LastTrickView LastTrick, Button LastTrickButton, Hint Hint, UndoControl Undo, HandReview Review,
    HandSummary Summary, FinalStanding Final, SceneObject HowToPlay, KeyboardPlay Keys)
{
    static readonly Colour badgeFill = new(0.05f, 0.16f, 0.09f, 0.78f);

    /// <summary>Each seat's badge, top-left corner on the canvas: in the corner of the table it shares with its trick pile.</summary>
    static readonly (float X, float Y)[] badges = { (1040, 560), (1040, 24), (100, 24), (20, 560) };

    // Where "+13" shows for a trick taken: below the badges at the top, above those at the bottom.
    static readonly (float X, float Y)[] takenAt = { (1150, 516), (1150, 70), (210, 70), (130, 516) };

    /// <summary>
    /// Expects players in seat order with their seat already set. It leaves the view's own panel
    /// and button fields alone; GameScene.Build fills those from the returned record.
    /// </summary>
    public static GameUi Build(Scene scene, TableView gm, Player[] players)
    {
        // Components that control a panel, such as LastTrickView and HandSummary, sit here and not
        // on the panel, so hiding the panel does not make them inactive.
        var host = scene.CreateObject("TableFeedback");
        var sheet = host.AddComponent(new ScoreSheet { view = gm });
        host.AddComponent(new GameTrace { view = gm });

        BuildDropSpots(scene, host, gm);
        var scores = new TextLabel[Seats.Count];
        var seatBadges = new SeatBadge[Seats.Count];
        // Seat number s picks the player, the badge corner and the place of the points taken, so
        // the three must keep the same order. For South, the badge spans y 560 to 600 and the
        // points 516 to 556, just above it.
        for (int s = 0; s < Seats.Count; s++)
            (scores[s], seatBadges[s]) = Badge(scene, gm, players[s], badges[s], takenAt[s]);

        var passObject = scene.CreateObject("GiftButton");
        var pass = passObject.AddComponent(new Button { Label = "Pass", FontSize = 28f });
        // Centred on the canvas: 565 + 150 / 2 = 640. The prompt is too, at 390 + 500 / 2.
        pass.SetRect(565, 505, 150, 48);
        // Choices is looked up at the click, so it need not be set while the scene is being built.
        pass.Clicked += () => gm.Choices.Pass();
        var promptLabel = scene.CreateObject("Prompt").AddComponent(new TextLabel { FontSize = 22f, Shadow = true });
        promptLabel.SetRect(390, 338, 500, 30);
        var note = host.AddComponent(new RefusalNote { view = gm });
        var prompt = host.AddComponent(new TurnPrompt { view = gm, prompt = promptLabel, passButton = pass, note = note });

        var (lastTrick, lastButton) = BuildLastTrick(scene, host, sheet);
        // The action is empty because the Hint needs its button first; Give is attached once the
        // Hint exists. The undo button is done the same way.
        var hintButton = UiKit.Button(scene, scene.CreateObject("HintTools"), "HintButton", "Hint", 936, 514, 96, 40, () => { }, 18f);
        // One coach serves the record, the summary's panel and the hand review, so they share
        // whatever it holds.
        var coach = host.AddComponent(new Coach { view = gm });
        host.AddComponent(new CoachRecord { view = gm, coach = coach });
        var hint = host.AddComponent(new Hint { view = gm, button = hintButton, why = CoachPanels.Why(scene, host, gm) });
        hintButton.Clicked += hint.Give;
        var undoButton = UiKit.Button(scene, scene.CreateObject("UndoTools"), "UndoButton", "Undo", 830, 514, 96, 40, () => { }, 18f);
        var undo = host.AddComponent(new UndoControl { view = gm, button = undoButton });
        undoButton.Clicked += undo.TakeBack;
        var summary = BuildSummary(scene, host, sheet);
        summary.coach = CoachPanels.Summary(scene, host, coach);
        host.AddComponent(new GoOnClick { view = gm });

        var (pause, pauseButton, speed, show, pauseSheet, pauseRules) = BuildPause(scene, gm);
        // With a clear fill only the gold border shows, and Blocks is off so the ring does not get
        // in the way of the card under it. It starts hidden, and KeyboardPlay has the reference to
        // show it.
        var ring = scene.CreateObject("CardFocus").AddComponent(new Panel { Fill = Colour.Clear, Border = UiKit.Gold, CornerRadius = 10f, Blocks = false });
        ring.SceneObject.SetActive(false);
        var keys = host.AddComponent(new KeyboardPlay { view = gm, ring = ring, passButton = pass, pauseMenu = pause });
        var (endPanel, endGame, again, quit, endSheet, final) = BuildEnd(scene, sheet);

        // Built last, so they draw over the pause and end panels they open from.
        var (sheetPanel, sheetView) = BuildSheet(scene, sheet);
        // The review is built after the sheet view and the summary that open it, so both receive
        // it here. Until then their review field is unset, so nothing may open it during the
        // build.
        var review = ReviewPanel.Build(scene, gm, coach);
        sheetView.review = review;
        summary.review = review;
        var rules = RulesPanel.Build(scene);
        // BuildPause ran before these panels existed, so the menu gets its references to them now.
        pause.sheetMenu = sheetPanel;
        pause.rulesMenu = rules;
        pause.reviewMenu = review.SceneObject;
        // Adds the opening to a button that BuildPause gave only a click sound. The pause panel is
        // left as it is, and the sheet draws over it.
        pauseSheet.Clicked += () => sheetPanel.SetActive(true);
        pauseRules.Clicked += () => rules.SetActive(true);
        endSheet.Clicked += () => sheetPanel.SetActive(true);
        PictureNote.Build(scene);

        // The arguments go by position and neighbours share a type: again, quit and endSheet are
        // all Button, so a swapped pair would still compile.
        return new GameUi(scores, seatBadges, pass, prompt, show, endPanel, endGame, pause, pauseButton, speed, again, quit, endSheet,
            sheet, sheetView, sheetPanel, lastTrick, lastButton, hint, undo, review, summary, final, rules, keys);
    }

    // Card-shaped shadows on the felt, as small as a card on the table, under every card.
    static void BuildDropSpots(Scene scene, SceneObject host, TableView gm)
    {
        // The card back gives the shadow its shape. At the template's pixels per unit and scale it
        // comes out the same size as a card on the table, 0.9 x 1.26 units.
        var back = Sprite.Whole(scene.Engine.Assets.LoadImage(Deck.BACK_IMAGE), GameScene.CardPixelsPerUnit);
        SpriteRenderer Spot(string name)
        {
            var o = scene.CreateObject(name);
            o.Transform.LocalScale = new System.Numerics.Vector3(0.45f, 0.45f, 1f);
            // Black at 0.3 turns the picture into a plain shadow. Order -50 puts it above the
            // felt, which is at -100, while the cards are on a layer of their own.
            var spot = o.AddComponent(new SpriteRenderer { Sprite = back, Color = new Colour(0f, 0f, 0f, 0.3f), SortingOrder = -50 });
            // Starts hidden; DropSpots gets the renderers and decides when they show.
            spot.Enabled = false;
            return spot;
        }
        // Kept in the order left, middle, right, as the passing area's slots are.
        var passing = new[] { Spot("PassingSpotLeft"), Spot("PassingSpotMiddle"), Spot("PassingSpotRight") };
        host.AddComponent(new DropSpots { view = gm, passing = passing, table = Spot("TableSpot") });
    }

    /// <summary>
    /// Returns the total's label, which becomes the player's scoreLabel. The points of the hand and
    /// of the trick go to the SeatBadge instead.
    /// </summary>
    static (TextLabel, SeatBadge) Badge(Scene scene, TableView gm, Player player, (float X, float Y) at, (float X, float Y) takenAt)
    {
        string seat = player.seat.ToString();
        var o = scene.CreateObject("Badge" + seat);
        var panel = o.AddComponent(new Panel { Fill = badgeFill, CornerRadius = 12f, Blocks = false });
        panel.SetRect(at.X, at.Y, 220, 40);
        UiKit.Label(scene, o, seat, 14, 6, 84, 28, 22f, TextAlign.Left);
        var hand = UiKit.Label(scene, o, "+0", 100, 9, 50, 24, 18f, TextAlign.Right, UiKit.Soft);
        var total = UiKit.Label(scene, o, "0", 150, 5, 58, 30, 24f, TextAlign.Right);
        // A separate object, not a child of the badge, so takenAt is a place on the canvas. It
        // starts with an alpha of 0 and no text, so nothing shows until a trick is taken.
        var taken = UiKit.Label(scene, scene.CreateObject("Taken" + seat), "", takenAt.X, takenAt.Y, 100, 40, 32f, colour: UiKit.Gold.WithAlpha(0f));
        taken.Shadow = true;
        var badge = o.AddComponent(new SeatBadge { player = player, view = gm, panel = panel, handPoints = hand, taken = taken });
        return (total, badge);
    }

    /// <summary>
    /// Builds the button first, because the view component takes it, and attaches Toggle
    /// afterwards.
    /// </summary>
    static (LastTrickView, Button) BuildLastTrick(Scene scene, SceneObject host, ScoreSheet sheet)
    {
        var button = UiKit.Button(scene, scene.CreateObject("LastTrickTools"), "LastTrickButton", "Last trick", 1040, 514, 104, 40, () => { }, 17f);
        var view = UiKit.Panel(scene, "LastTrickView", null, 440, 186, 400, 372).SceneObject;
        var caption = UiKit.Label(scene, view, "", 10, 10, 380, 28, 17f, colour: UiKit.Gold);
        // The trick as it lay: North at the top, West left, East right, South at the bottom.
        var places = new (float X, float Y)[] { (167, 214), (267, 128), (167, 42), (67, 128) };
        // Frames and cards are indexed by seat number, in step with the places above: South is
        // first, at the bottom.
        var frames = new Panel[Seats.Count];
        var cards = new UiImage[Seats.Count];
        for (int s = 0; s < Seats.Count; s++)
        {
            frames[s] = UiKit.Panel(scene, "LastTrickPlace" + (Seat)s, view, places[s].X, places[s].Y, 66, 90, new Colour(0f, 0f, 0f, 0.25f), border: false);
            frames[s].CornerRadius = 6f;
            cards[s] = scene.CreateObject("LastTrickCard", frames[s].SceneObject).AddComponent(new UiImage());
            // The 66 x 90 frame leaves 3 pixels on each side, and 60 x 84 keeps the proportions of
            // a 360 x 504 card.
            cards[s].SetRect(3, 3, 60, 84);
        }
        UiKit.Label(scene, view, "Press L or Last trick again to close", 10, 334, 380, 26, 16f, colour: UiKit.Soft);
        var last = host.AddComponent(new LastTrickView { sheet = sheet, view = view, button = button, cards = cards, places = frames, caption = caption });
        button.Clicked += last.Toggle;
        view.SetActive(false);
        return (last, button);
    }

    /// <summary>
    /// The box is a child of the full-canvas shade, so switching the shade on or off does the same
    /// for everything in the summary.
    /// </summary>
    static HandSummary BuildSummary(Scene scene, SceneObject host, ScoreSheet sheet)
    {
        // A clear shade over the whole table: a click anywhere closes the summary.
        var view = scene.CreateObject("HandSummary").AddComponent(new Panel { Fill = Colour.Clear, CornerRadius = 0f }).SceneObject;
        view.GetComponent<Panel>()!.SetRect(0, 0, 1280, 800);
        var box = UiKit.Panel(scene, "HandSummaryBox", view, 430, 150, 420, 380);
        var o = box.SceneObject;
        var title = UiKit.Label(scene, o, "", 0, 14, 420, 36, 28f, colour: UiKit.Gold);
        var lines = new TextLabel[Seats.Count];
        // The lines start at 58, 92, 126 and 160 and are 32 high, so the last ends at 192, just
        // above the next label at 196.
        for (int s = 0; s < Seats.Count; s++)
            lines[s] = UiKit.Label(scene, o, "", 70, 58 + s * 34, 280, 32, 22f, TextAlign.Left);
        var quorix = UiKit.Label(scene, o, "", 20, 196, 380, 28, 18f, colour: UiKit.Soft);
        var passed = UiKit.Label(scene, o, "", 20, 230, 380, 26, 18f, colour: UiKit.Soft);
        var received = UiKit.Label(scene, o, "", 20, 258, 380, 26, 18f, colour: UiKit.Soft);
        var summary = host.AddComponent(new HandSummary
        {
            sheet = sheet, view = view, box = box, title = title, lines = lines, quorix = quorix, passed = passed, received = received,
        });
        // The buttons call methods of the summary, so they come after it; its close field is
        // filled last for the same reason.
        UiKit.Button(scene, o, "SummaryReview", "Review", 20, 314, 110, 44, summary.Review, 20f);
        UiKit.Button(scene, o, "SummaryReplay", "Replay hand", 140, 314, 150, 44, summary.Replay, 20f);
        summary.close = UiKit.Button(scene, o, "SummaryClose", "OK", 300, 314, 100, 44, summary.Close, 20f);
        view.SetActive(false);
        return summary;
    }

    /// <summary>
    /// Builds the pause button and three dialogs that share one PauseMenu: pause, settings and
    /// quit. The score sheet and rules buttons are returned with only a click sound, for Build to
    /// attach what they open.
    /// </summary>
    static (PauseMenu, Button, GameSpeedSettings, Toggle, Button, Button) BuildPause(Scene scene, TableView gm)
    {
        var host = scene.CreateObject("PauseMenu");
        var menu = host.AddComponent(new PauseMenu { view = gm });
        host.AddComponent<PauseKey>();
        var pauseButton = UiKit.Button(scene, host, "PauseButton", "II", 20, 20, 64, 44, () =>
        {
            menu.PlayButtonClickSound();
            menu.Pause();
        }, 26f);

        UiKit.Dialog(scene, "PausePanel", 420, 580, out var pausePanel);
        // Relies on the dialog's box being the first child of its root. A child put in front of it
        // would receive the controls instead.
        var box = pausePanel.Children[0];
        UiKit.Label(scene, box, "Paused", 0, 18, 420, 56, 44f);
        menu.dealLabel = UiKit.Label(scene, box, "", 20, 76, 380, 26, 18f, colour: UiKit.Soft);
        UiKit.Button(scene, box, "Resume", "Resume", 100, 114, 220, 52, () => { menu.PlayButtonClickSound(); menu.Resume(); });
        UiKit.Button(scene, box, "Settings", "Settings", 100, 176, 220, 52, () => { menu.PlayButtonClickSound(); menu.Settings(); });
        var sheet = UiKit.Button(scene, box, "ScoreSheet", "Score sheet", 100, 238, 220, 52, menu.PlayButtonClickSound);
        var rules = UiKit.Button(scene, box, "HowToPlay", "How to play", 100, 300, 220, 52, menu.PlayButtonClickSound);
        UiKit.Button(scene, box, "ReplayHand", "Replay hand", 100, 362, 220, 52, () => { menu.PlayButtonClickSound(); menu.ReplayHand(); });
        var show = UiKit.Toggle(scene, box, "ShowCardsToggle", "Show all cards", 100, 432, 220, 20f);
        // The toggle's new value is not passed on: the view is told only that it changed.
        show.Changed += _ => gm.ToggleShowCard();
        UiKit.Button(scene, box, "Quit", "Quit game", 100, 492, 220, 52, () => { menu.PlayButtonClickSound(); menu.PromptQuit(); });

        // Two columns, as in the menu's settings: sound and speed on the left, how the table plays on the right.
        UiKit.Dialog(scene, "PauseSettings", 920, 580, out var settingsPanel);
        var settingsBox = settingsPanel.Children[0];
        UiKit.Label(scene, settingsBox, "Settings", 0, 18, 920, 50, 38f);
        // The view's pace is read now, while the panel is built, so it has to be set by this
        // point. The second result is not needed here.
        var (speed, _) = SettingsControls.Build(scene, host, settingsBox, 50, 80, gm.pace);
        OnOffChoice.Pace(scene, settingsBox, 510, 80, 360);
        LevelControls.Build(scene, settingsBox, 510, 162, 360);
        UiKit.Label(scene, settingsBox, "A change applies from the next hand.", 510, 270, 360, 26, 18f, TextAlign.Left, UiKit.Soft);
        OnOffChoice.Coach(scene, settingsBox, 510, 306, 360);
        // The faces are laid out as the table opens: a change shows from the next table the menu opens.
        var fourColour = UiKit.Toggle(scene, settingsBox, "FourColourDeck", "Four-colour deck", 510, 388, 360);
        UiKit.Label(scene, settingsBox, "green clubs, blue diamonds, from the next game opened from the menu", 544, 422, 326, 44, 17f, TextAlign.Left, UiKit.Soft);
        var deck = settingsBox.AddComponent(new DeckSettings { fourColour = fourColour });
        fourColour.Changed += deck.SetFourColour;
        // Closes the settings alone, so whatever was open beneath them stays open.
        UiKit.Button(scene, settingsBox, "Back", "Back", 380, 500, 160, 48, () => { menu.PlayButtonClickSound(); settingsPanel.SetActive(false); });

        UiKit.Dialog(scene, "QuitPanel", 440, 240, out var quitPanel);
        var quitBox = quitPanel.Children[0];
        UiKit.Label(scene, quitBox, "Leave this game?", 0, 30, 440, 44, 34f);
        UiKit.Label(scene, quitBox, "The game is kept for Continue on the menu.", 0, 78, 440, 30, 20f, colour: UiKit.Soft);
        UiKit.Button(scene, quitBox, "QuitYes", "Leave", 60, 150, 150, 52, () => { menu.PlayButtonClickSound(); menu.Quit(); });
        UiKit.Button(scene, quitBox, "QuitNo", "Stay", 230, 150, 150, 52, () => { menu.PlayButtonClickSound(); quitPanel.SetActive(false); });

        menu.pauseMenu = pausePanel;
        menu.settingsMenu = settingsPanel;
        menu.quitMenu = quitPanel;
        // The dialogs are hidden once they are filled and the menu holds them, so the game opens
        // with none showing.
        pausePanel.SetActive(false);
        settingsPanel.SetActive(false);
        quitPanel.SetActive(false);
        return (menu, pauseButton, speed, show, sheet, rules);
    }

    /// <summary>
    /// Returns the Panel on the dialog's root, not its box. The view hides and shows that root, so
    /// the shade and everything in the box go together.
    /// </summary>
    static (Panel, EndGame, Button, Button, Button, FinalStanding) BuildEnd(Scene scene, ScoreSheet sheet)
    {
        var box = UiKit.Dialog(scene, "EndGamePanel", 880, 520, out var root);
        var dim = root.GetComponent<Panel>()!;
        var o = box.SceneObject;
        UiKit.Label(scene, o, "Game over", 0, 24, 880, 56, 46f);
        UiKit.Label(scene, o, "Fewest points wins", 0, 80, 880, 28, 20f, colour: UiKit.Soft);
        // EndGame and FinalStanding both sit on the root, so they stay inactive with it until the
        // panel is shown.
        var end = root.AddComponent(new EndGame { endGamePanel = root });
        (end.textS, end.scoreS) = Row(scene, o, Seat.South, 130);
        (end.textE, end.scoreE) = Row(scene, o, Seat.East, 180);
        (end.textN, end.scoreN) = Row(scene, o, Seat.North, 230);
        (end.textW, end.scoreW) = Row(scene, o, Seat.West, 280);
        var winner = UiKit.Label(scene, o, "", 40, 336, 380, 36, 28f, colour: UiKit.Gold);
        winner.Outline = true;
        var plot = scene.CreateObject("ScorePlot", o).AddComponent(new UiPlot { LevelColour = new Colour(1f, 1f, 1f, 0.6f) });
        plot.SetRect(480, 140, 360, 180);
        var final = root.AddComponent(new FinalStanding { sheet = sheet, winner = winner, plot = plot });
        var again = UiKit.Button(scene, o, "PlayAgain", "Play again", 90, 430, 210, 56, end.PlayAgain);
        // Its action is empty because the score sheet is not built yet; Build attaches the
        // opening.
        var sheetButton = UiKit.Button(scene, o, "EndScoreSheet", "Score sheet", 335, 430, 210, 56, () => { }, 24f);
        var quit = UiKit.Button(scene, o, "EndQuit", "Quit to menu", 580, 430, 210, 56, end.Quit, 24f);
        root.SetActive(false);
        return (dim, end, again, quit, sheetButton, final);
    }

    // Outlined, so the blue of a seat that took no points reads on the dark panel. The swatch in
    // front is the seat's colour in the plot: the name's own colour tells its standing.
    static (TextLabel, TextLabel) Row(Scene scene, SceneObject box, Seat seat, float y)
    {
        // Centred in the 40-pixel row: 15 above, 10 high, 15 below. The colour is looked up by
        // seat number, so SeatColours must follow the seat order.
        var swatch = UiKit.Panel(scene, "PlotSwatch" + seat, box, 36, y + 15, 24, 10, FinalStanding.SeatColours[(int)seat], border: false);
        swatch.CornerRadius = 3f;
        swatch.Blocks = false;
        var caption = UiKit.Label(scene, box, seat.ToString(), 70, y, 160, 40, 32f, TextAlign.Left);
        var score = UiKit.Label(scene, box, "0", 230, y, 120, 40, 34f, TextAlign.Right);
        caption.Outline = score.Outline = true;
        return (caption, score);
    }

    static (SceneObject, ScoreSheetView) BuildSheet(Scene scene, ScoreSheet sheet)
    {
        // How many hands show at once; further ones are reached by scrolling. The last row starts
        // at 138 + 9 * 32 = 426 and ends at 456, so more rows would soon meet the Back button at
        // 500.
        const int rows = 10;
        const float width = 1020;
        var box = UiKit.Dialog(scene, "ScoreSheetPanel", width, 580, out var root).SceneObject;
        UiKit.Label(scene, box, "Score sheet", 0, 16, width, 48, 36f);
        var variant = UiKit.Label(scene, box, "", 30, 66, width - 60, 26, 17f, colour: UiKit.Soft);
        UiKit.Label(scene, box, "Hand", 30, 102, 60, 28, 20f, TextAlign.Left, UiKit.Gold);
        UiKit.Label(scene, box, "Deal", 100, 102, 130, 28, 20f, TextAlign.Left, UiKit.Gold);
        // Each seat's two columns: the points of the hand, then the running total.
        for (int s = 0; s < Seats.Count; s++)
        {
            // Columns start at 240, 380, 520 and 660, and the last ends at 790, clear of the
            // Review buttons at 810.
            UiKit.Label(scene, box, ((Seat)s).ToString(), 240 + s * 140, 94, 130, 22, 20f, TextAlign.Right, UiKit.Gold);
            UiKit.Label(scene, box, "hand   total", 240 + s * 140, 118, 130, 20, 15f, TextAlign.Right, UiKit.Soft);
        }
        var numbers = new TextLabel[rows];
        var deals = new TextLabel[rows];
        var reviews = new Button[rows];
        // One flat array, row by row, with one label per seat for both numbers. Row 2 for North is
        // at 2 * 4 + 2 = 10, and the view must use the same sum.
        var cells = new TextLabel[rows * Seats.Count];
        // The view is made before the loop because the row buttons call it. Its arrays are still
        // empty here and are filled below, so it must not read their entries yet.
        var view = root.AddComponent(new ScoreSheetView { sheet = sheet, variant = variant, handNumbers = numbers, deals = deals, reviews = reviews, cells = cells });
        for (int r = 0; r < rows; r++)
        {
            float y = 138 + r * 32;
            numbers[r] = UiKit.Label(scene, box, "", 30, y, 60, 30, 20f, TextAlign.Left, UiKit.Soft);
            deals[r] = UiKit.Label(scene, box, "", 100, y + 2, 130, 28, 17f, TextAlign.Left, UiKit.Soft);
            for (int s = 0; s < Seats.Count; s++)
                cells[r * Seats.Count + s] = UiKit.Label(scene, box, "", 240 + s * 140, y, 130, 30, 20f, TextAlign.Right);
            // A copy for the click handler. A for loop has one shared r, which is 10 when the loop
            // ends, so without the copy every button would ask for row 10. The value is a place on
            // the sheet, 0 to 9, not a hand number.
            int row = r;
            reviews[r] = UiKit.Button(scene, box, "SheetReview", "Review", 810, y + 1, 110, 28, () => view.Review(row), 16f);
        }
        view.up = UiKit.Button(scene, box, "SheetUp", "↑", 940, 138, 50, 44, () => view.Scroll(-1), 24f);
        view.down = UiKit.Button(scene, box, "SheetDown", "↓", 940, 414, 50, 44, () => view.Scroll(1), 24f);
        UiKit.Button(scene, box, "SheetBack", "Back", (width - 160) / 2, 500, 160, 50, () => root.SetActive(false));
        // Hidden after it is filled. Back only hides the root too, so the same sheet is shown
        // again next time.
        root.SetActive(false);
        return (root, view);
    }
}
