using System.Numerics;
using Quorix.Game.Direction;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Drivers;

/// <summary>
/// Plays the whole application through the pointer, as a person would: accepts the consent panel,
/// continues the game kept from before or presses New game, closes adverts, taps three passable
/// cards into the passing area and presses pass, taps legal cards, and at the end of a game plays
/// again until <see cref="Games"/> games are done, then quits to the menu and quits the application. Call <see cref="Advance"/> once before each
/// frame; <see cref="Pointer"/> is the pointer that frame sees.
/// </summary>
public sealed class PointerAutoplay
{
    const int PAUSE_FRAMES = 4;

    readonly Engine engine;
    readonly Random random;
    readonly Action<string> report;
    readonly List<Card> choices = new();
    int wait;
    bool releaseNext;
    Card? selected;
    bool endSeen;

    public PointerAutoplay(Engine engine, int seed, Action<string> report, int games = 2)
    {
        this.engine = engine;
        random = new Random(seed);
        this.report = report;
        Games = games;
    }

    public int Games { get; }
    public int GamesFinished { get; private set; }
    public PointerState Pointer { get; private set; }

    public void Advance()
    {
        if (releaseNext)
        {
            releaseNext = false;
            Pointer = Pointer with { Down = false };
            wait = PAUSE_FRAMES;
            return;
        }
        if (wait > 0)
        {
            wait--;
            return;
        }
        var close = engine.ActiveScene?.FindByName(Platform.Ads.HouseInterstitialSdk.CLOSE_BUTTON);
        if (close != null && close.ActiveInHierarchy)
        {
            report("autoplay: closing an advert");
            Tap(close.GetComponent<Button>()!);
            return;
        }
        switch (engine.ActiveScene?.Refs)
        {
            case MenuSceneRefs menu:
                Menu(menu);
                break;
            case GameSceneRefs game:
                Game(game);
                break;
        }
    }

    void Menu(MenuSceneRefs m)
    {
        if (m.Policy.policyPanel.ActiveSelf)
        {
            if (!m.Policy.privacyPolicyToggle.IsOn)
                Tap(m.Policy.privacyPolicyToggle);
            else if (!m.Policy.termsAndConditionsToggle.IsOn)
                Tap(m.Policy.termsAndConditionsToggle);
            else
                Tap(m.ContinueButton);
            return;
        }
        if (m.LoadingPanel.ActiveSelf || m.SettingsPanel.ActiveSelf)
            return;
        // A game kept from an earlier run: the new game gives it up.
        if (m.NewGamePanel.ActiveSelf)
        {
            Tap(engine.ActiveScene!.FindByName("NewGameYes")!.GetComponent<Button>()!);
            return;
        }
        if (GamesFinished >= Games)
        {
            report("autoplay: back at the menu, quitting");
            Tap(m.QuitButton);
        }
        else if (m.ContinueGameButton.SceneObject.ActiveInHierarchy)
            Tap(m.ContinueGameButton);
        else
            Tap(m.PlayButton);
    }

    void Game(GameSceneRefs g)
    {
        var player = g.Choices;
        if (g.Table.Stage == TableState.GameOver)
        {
            if (!endSeen)
            {
                endSeen = true;
                GamesFinished++;
                var final = g.Record.Scores;
                report($"autoplay: game {GamesFinished} over: South {final.South}, East {final.East}, North {final.North}, West {final.West}");
            }
            Tap(GamesFinished >= Games ? g.Ui.EndQuitButton : g.Ui.PlayAgainButton);
            return;
        }
        endSeen = false;
        if (g.Ui.Summary.view.ActiveSelf)
        {
            Tap(g.Ui.Summary.close);
            return;
        }
        if (player.MayPass)
        {
            if (player.DraftFull)
                Tap(g.PassButton);
            else
                TapACard(g);
            return;
        }
        if (player.MayPlay)
            TapACard(g);
    }

    /// <summary>First tap selects a card the gate accepts; the next tap on it plays or passes it.</summary>
    void TapACard(GameSceneRefs g)
    {
        if (selected != null && selected.IsRaised && selected.MayTouch())
        {
            var again = selected;
            selected = null;
            TapCard(again);
            return;
        }
        choices.Clear();
        var player = g.Choices;
        foreach (var c in g.Record.Hand(player.Seat).Except(player.Drafted))
            if (g.View.CardFor(c) is Card card && card.MayTouch() && HitPoint(card) != null)
                choices.Add(card);
        if (choices.Count == 0)
            return;
        selected = choices[random.Next(choices.Count)];
        TapCard(selected);
    }

    void TapCard(Card card)
    {
        if (HitPoint(card) is Vector2 world)
            Press(engine.Camera.WorldToCanvas(world));
    }

    /// <summary>A point of the card that no other card covers, searched along its width.</summary>
    Vector2? HitPoint(Card card)
    {
        var collider = card.GetComponent<BoxCollider>()!;
        for (float t = -0.42f; t <= 0.42f; t += 0.06f)
        {
            var point = card.Transform.TransformPoint(new Vector2(collider.Size.X * t, -collider.Size.Y * 0.1f));
            if (engine.Touch.TopColliderAt(point) == collider)
                return point;
        }
        return null;
    }

    void Tap(UiElement control)
    {
        var tl = control.CanvasTopLeft;
        Press(new Vector2(tl.X + control.Width * 0.5f, tl.Y + control.Height * 0.5f));
    }

    void Press(Vector2 canvas)
    {
        Pointer = new PointerState(canvas, true);
        releaseNext = true;
    }
}
