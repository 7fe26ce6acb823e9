using System.Globalization;
using System.Numerics;
using Quorix.Game.Direction;
using Quorix.Game.Panels;
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Game;
using Quorix.Platform.Ads;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>
/// The whole application, from the menu, under a stream of random input: presses, drags and
/// releases of the pointer (at random points, and more often on whatever can be touched now: a
/// visible control, a card of South's hand, the tap area), Escape, Enter and Space, and canvas
/// resizes. Every frame runs every check. A quit request closes the app and opens it again on the
/// same settings, as a person relaunching it would.
/// </summary>
public sealed class MonkeySession
{
    /// <summary>A twentieth of a second per frame, so that whole games fit in a session.</summary>
    public const float FRAME_TIME = 0.05f;

    readonly ulong seed;
    readonly bool online;
    readonly Random random;
    readonly PreferenceStore prefs = new();
    readonly List<UiElement> controls = new();
    readonly List<Card> cards = new();
    HeadlessHost host = null!;
    FrameChecks checks = null!;
    int loadsSeen = -1;
    bool down;
    int launches;
    int hands;
    bool inGame, menuAfterGame, policyUp, endUp;

    public MonkeySession(ulong seed, bool online)
    {
        this.seed = seed;
        this.online = online;
        random = new Random(unchecked((int)seed * 31 + 7));
        // The coach would weigh every hand on a worker beside a thousand sessions; a session that
        // clicks it on in the settings still has it.
        prefs.SetInt(Constants.Prefs.COACH, 0);
        Launch();
    }

    /// <summary>What the session reached at least once.</summary>
    public Reached Reached { get; private set; }

    public int Event { get; private set; }

    public long Frames { get; private set; }

    /// <summary>Hands played to the end, over every game of the session.</summary>
    public int HandsPlayed => hands + checks.HandsPlayed;

    Engine Engine => host.Engine;

    string Where() => string.Create(CultureInfo.InvariantCulture,
        $"monkey session (seed {seed}, adverts {(online ? "online" : "offline")}), launch {launches}, event {Event}");

    void Launch()
    {
        launches++;
        if (checks != null)
            hands = HandsPlayed;
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: !online);
        host = new HeadlessHost(seed + (ulong)launches * 1_000_003UL, FRAME_TIME, prefs, adverts: sdk);
        QuorixScenes.StartMenu(Engine);
        checks = new FrameChecks(host, Where);
        loadsSeen = -1;
        down = false;
    }

    public void Run(int events)
    {
        for (Event = 1; Event <= events; Event++)
        {
            if (Engine.Director.QuitRequested)
            {
                Reached |= Reached.Relaunch;
                Launch();
            }
            try
            {
                Act();
            }
            catch (Exception e) when (e is not InvariantBroken)
            {
                throw new InvariantBroken($"{Where()}, frame {Engine.Time.FrameCount}: {e}");
            }
        }
    }

    // One input, one frame. With the pointer down: release it or drag it. With it up: mostly a
    // press on something that can be touched now, sometimes anywhere; keys, resizes, moves.
    void Act()
    {
        int roll = random.Next(1000);
        if (down)
        {
            if (roll < 500)
            {
                host.Release();
                down = false;
            }
            else
                host.MoveCanvas(roll < 750 ? RandomPoint() : Target() ?? RandomPoint());
        }
        else
        {
            bool atTable = AtTable();
            if (roll < 600)
                Press(Target() ?? RandomPoint());
            else if (roll < 720)
                Press(RandomPoint());
            else if (roll < (atTable ? 725 : 820))
                host.PressKey(Key.Escape);
            else if (roll < 840)
                host.PressKey(roll < 830 ? Key.Enter : Key.Space);
            else if (roll < 850)
                Resize();
            else
                host.MoveCanvas(RandomPoint());
        }
        Step();
    }

    /// <summary>The game is on and nothing covers the table.</summary>
    bool AtTable() =>
        Engine.ActiveScene?.Refs is GameSceneRefs game
        && !game.Ui.PauseMenu.IsPaused
        && game.Table.Stage != TableState.GameOver
        && Engine.Touch.TopUiAt(Engine.Camera.WorldToCanvas(Vector2.Zero)) == null;

    void Press(Vector2 at)
    {
        host.PressCanvas(at);
        down = true;
    }

    void Resize()
    {
        if (random.Next(2) == 0)
            host.Resize(1280, 800);
        else
            host.Resize(random.Next(640, 2561), random.Next(400, 1601));
    }

    void Step()
    {
        host.Step();
        Frames++;
        checks.Check();
        Note();
    }

    Vector2 RandomPoint() => new(random.Next(-20, Engine.Camera.CanvasWidth + 20), random.Next(-20, Engine.Camera.CanvasHeight + 20));

    /// <summary>A point on something that can be touched now: a visible control, a card of South's hand, or the tap area.</summary>
    Vector2? Target()
    {
        Refresh();
        if (!AtTable() || random.Next(100) < 6)
            return ControlPoint();
        var game = Engine.ActiveScene!.RefsAs<GameSceneRefs>();
        if (random.Next(10) < 9)
            return CardPoint(game) ?? ControlPoint();
        var box = game.TapArea.GetComponent<BoxCollider>()!;
        var centre = game.TapArea.Transform.Position;
        var world = new Vector2(centre.X + box.Size.X * ((float)random.NextDouble() - 0.5f), centre.Y + box.Size.Y * ((float)random.NextDouble() - 0.5f));
        return Engine.Camera.WorldToCanvas(world);
    }

    // The scene's controls are looked up again after each scene load and now and then (adverts add their own).
    void Refresh()
    {
        if (loadsSeen == Engine.Director.LoadCount && Event % 100 != 0)
            return;
        loadsSeen = Engine.Director.LoadCount;
        controls.Clear();
        controls.AddRange(Engine.FindAll<Button>());
        controls.AddRange(Engine.FindAll<Toggle>());
        controls.AddRange(Engine.FindAll<Slider>());
    }

    // The ways out of a game (pause, quit, leave) are taken less often than other controls, so
    // that sessions also play games to their end.
    Vector2? ControlPoint()
    {
        for (int tries = 0; tries < 12 && controls.Count > 0; tries++)
        {
            var c = controls[random.Next(controls.Count)];
            if (c.IsDestroyed || !c.IsActiveAndEnabled)
                continue;
            if (c.SceneObject.Name is "PauseButton" or "Quit" or "QuitYes" && random.Next(4) != 0)
                continue;
            var tl = c.CanvasTopLeft;
            var point = new Vector2(tl.X + c.Width * (0.1f + 0.8f * (float)random.NextDouble()), tl.Y + c.Height * (0.1f + 0.8f * (float)random.NextDouble()));
            if (Engine.Touch.TopUiAt(point) == c)
                return point;
        }
        return null;
    }

    Vector2? CardPoint(GameSceneRefs game)
    {
        cards.Clear();
        foreach (var slot in game.HandS.slotList)
            if (slot.cardList.Count > 0)
                cards.Add(slot.cardList[0]);
        foreach (var slot in new[] { game.AreaS.leftSlot, game.AreaS.middleSlot, game.AreaS.rightSlot })
            if (slot.cardList.Count > 0)
                cards.Add(slot.cardList[0]);
        // Half the time the selected card, so that the second tap that plays it comes often enough.
        var selected = game.View.CardFor(game.Choices.Raised);
        if (selected != null && random.Next(2) == 0)
            cards.Insert(0, selected);
        else if (cards.Count > 0)
        {
            int pick = random.Next(cards.Count);
            (cards[0], cards[pick]) = (cards[pick], cards[0]);
        }
        foreach (var card in cards)
        {
            var box = card.GetComponent<BoxCollider>()!;
            for (float t = -0.42f; t <= 0.42f; t += 0.12f)
            {
                var world = card.Transform.TransformPoint(new Vector2(box.Size.X * t, -box.Size.Y * 0.1f));
                if (Engine.Touch.TopColliderAt(world) == box && Engine.Touch.TopUiAt(Engine.Camera.WorldToCanvas(world)) == null)
                    return Engine.Camera.WorldToCanvas(world);
            }
        }
        return null;
    }

    void Note()
    {
        var refs = Engine.ActiveScene?.Refs;
        if (refs is MenuSceneRefs menu)
        {
            if (inGame)
                Reached |= Reached.QuitToMenu;
            inGame = endUp = false;
            menuAfterGame |= Reached.HasFlag(Reached.QuitToMenu);
            if (menu.Policy.policyPanel.ActiveSelf)
                policyUp = true;
            else if (policyUp)
            {
                policyUp = false;
                Reached |= Reached.Consent;
            }
            if (menu.SettingsPanel.ActiveSelf)
                Reached |= Reached.Settings;
            return;
        }
        if (refs is not GameSceneRefs game)
            return;
        if (!inGame && menuAfterGame)
            Reached |= Reached.BackToGame;
        inGame = true;
        var ui = game.Ui;
        if (ui.PauseMenu.IsPaused)
            Reached |= Reached.Pause;
        if (ui.PauseMenu.settingsMenu.ActiveSelf)
            Reached |= Reached.Settings;
        bool end = game.Table.Stage == TableState.GameOver;
        if (end)
            Reached |= Reached.EndOfGame;
        else if (endUp)
            Reached |= Reached.PlayAgain;
        endUp = end;
    }
}
