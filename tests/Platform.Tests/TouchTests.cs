/*
 * Plays a pointer against a headless host and checks who receives the press. Cards on the table
 * carry a TouchProbe that writes its object's name, the event and the frame number to a shared
 * log, while controls are watched through their events and values. Most tests build a scene with
 * TestScene.Load and then press, move and release, often through Tap, with a step after each so
 * that a frame sees it. Tests that expect a control to react step once before pressing, because a
 * control must have been shown by an earlier frame to take a press.
 */
using System.Numerics;
using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

public sealed class TouchTests
{
    // World (0, 0) is the canvas centre on the default 1280 x 800 canvas.
    static readonly Vector2 Centre = new(640f, 400f);
    /// <summary>
    /// Well away from the cards at the centre and from the controls these tests lay out.
    /// </summary>
    static readonly Vector2 Corner = new(20f, 20f);

    /// <summary>
    /// xUnit makes a new instance for each test case, so the log starts empty; a test that loads
    /// several hosts has to clear it itself.
    /// </summary>
    readonly List<string> log = new();

    sealed class TouchProbe : Component
    {
        public List<string> Notes = null!;

        /// <summary>
        /// The frame number lets a test check when an event came as well as that it came.
        /// </summary>
        string Note(string what) => $"{SceneObject.Name} {what} {Time.FrameCount}";

        public override void OnTouchBegin() => Notes.Add(Note("begin"));
        public override void OnTouchHeld() => Notes.Add(Note("held"));
        public override void OnTouchEnd() => Notes.Add(Note("end"));
    }

    /// <summary>
    /// Cards share the same x and y, so they overlap and differ in layer, order and z. A null layer
    /// leaves out the sprite, and order is then ignored: what remains is a bare collider.
    /// </summary>
    SceneObject Card(Scene scene, string name, string? layer = "Default", int order = 0, float z = 0f)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(0f, 0f, z);
        if (layer != null)
        {
            var r = o.AddComponent<SpriteRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        }
        o.AddComponent<BoxCollider>();
        o.AddComponent<TouchProbe>().Notes = log;
        return o;
    }

    /// <summary>
    /// Takes three frames, one each for press, move and release. On a card this gives begin, held
    /// and end in successive frames.
    /// </summary>
    static void Tap(HeadlessHost host, Vector2 press, Vector2 release)
    {
        host.PressCanvas(press);
        host.Step();
        host.MoveCanvas(release);
        host.Step();
        host.Release();
        host.Step();
    }

    /// <summary>
    /// Each row gives the lower card an advantage in what should not count: a higher layer wins
    /// against order 9 and z -5, a higher order wins against a nearer z, and at equal order the
    /// smaller z wins. In the last row a collider without a sprite loses to one with a sprite,
    /// though it is nearer.
    /// </summary>
    [Theory]
    [InlineData("Front", 0, 0f, "Back", 9, -5f)]
    [InlineData("Back", 5, 0f, "Back", 2, -5f)]
    [InlineData("Back", 1, -1f, "Back", 1, 0f)]
    [InlineData("Default", 0, 0f, null, 9, -5f)]
    public void A_touch_begins_on_the_topmost_collider_by_layer_then_order_then_nearness(
        string topLayer, int topOrder, float topZ, string? underLayer, int underOrder, float underZ)
    {
        // Both orders of creation are tried, so a result that merely followed creation order would
        // fail in one of them.
        foreach (bool topCreatedFirst in new[] { true, false })
        {
            log.Clear();
            var host = TestScene.Load(scene =>
            {
                scene.Engine.Layers.Define("Back", "Front");
                if (topCreatedFirst)
                    Card(scene, "Top", topLayer, topOrder, topZ);
                Card(scene, "Under", underLayer, underOrder, underZ);
                if (!topCreatedFirst)
                    Card(scene, "Top", topLayer, topOrder, topZ);
            });

            host.PressWorld(Vector2.Zero);
            host.Step();

            Assert.Equal(new[] { "Top begin 1" }, log);
        }
    }

    /// <summary>
    /// The first three steps give begin and two helds, and the fourth is held although the pointer
    /// has left the card. The release is seen in frame 5, and frame 6 must add nothing.
    /// </summary>
    [Fact]
    public void A_touch_is_held_every_later_frame_and_ends_on_release_wherever_the_pointer_is()
    {
        var host = TestScene.Load(scene => Card(scene, "Card"));

        host.PressWorld(Vector2.Zero);
        host.Step(3);
        host.MoveCanvas(Corner);
        host.Step();
        host.Release();
        host.Step(2);

        Assert.Equal(new[] { "Card begin 1", "Card held 2", "Card held 3", "Card held 4", "Card end 5" }, log);
        Assert.Null(host.Engine.Touch.Touched);
    }

    /// <summary>
    /// The card is looked for in the frame of the press alone, so moving over it in the second
    /// frame starts nothing.
    /// </summary>
    [Fact]
    public void A_press_that_begins_off_every_collider_never_touches_one_it_is_dragged_onto()
    {
        var host = TestScene.Load(scene => Card(scene, "Card"));

        Tap(host, Corner, Centre);

        Assert.Empty(log);
    }

    [Theory]
    [InlineData("button", false)]
    [InlineData("button not interactable", false)]
    [InlineData("panel", false)]
    [InlineData("panel that lets touches through", true)]
    [InlineData("label", true)]
    [InlineData("hidden button", true)]
    public void A_visible_control_takes_the_press_before_the_table(string control, bool reachesTable)
    {
        // No step comes before the tap, so the control first appears in the very frame of the
        // press and must block it even then.
        var host = TestScene.Load(scene =>
        {
            Card(scene, "Card");
            var ui = scene.CreateObject("Control");
            UiElement element = control switch
            {
                "button" => ui.AddComponent<Button>(),
                "button not interactable" => ui.AddComponent(new Button { Interactable = false }),
                "panel" => ui.AddComponent<Panel>(),
                "panel that lets touches through" => ui.AddComponent(new Panel { Blocks = false }),
                "label" => ui.AddComponent<TextLabel>(),
                _ => ui.AddComponent<Button>(),
            };
            // Covers x 600 to 680 and y 360 to 440, right over the card at the centre.
            element.SetRect(Centre.X - 40f, Centre.Y - 40f, 80f, 80f);
            if (control == "hidden button")
                ui.SetActive(false);
        });

        Tap(host, Centre, Centre);

        Assert.Equal(reachesTable ? new[] { "Card begin 1", "Card held 2", "Card end 3" } : Array.Empty<string>(), log);
    }

    /// <summary>
    /// A click needs all three conditions; each of the other rows takes away one.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_button_clicks_on_a_release_inside_after_a_press_on_it_while_interactable(
        bool pressInside, bool releaseInside, bool interactable, int clicks)
    {
        Button button = null!;
        var host = TestScene.Load(scene =>
        {
            button = scene.CreateObject("Button").AddComponent<Button>();
            button.SetRect(600f, 360f, 80f, 80f);
            button.Interactable = interactable;
        });
        // On screen first: a press goes only to a control the frame before showed.
        host.Step();
        int clicked = 0;
        button.Clicked += () => clicked++;

        Tap(host, pressInside ? Centre : Corner, releaseInside ? Centre : Corner);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void A_press_in_the_frame_a_control_comes_up_is_blocked_and_the_next_one_reaches_it()
    {
        Toggle box = null!;
        Button under = null!;
        var host = TestScene.Load(scene =>
        {
            under = scene.CreateObject("Under").AddComponent<Button>();
            under.SetRect(100f, 100f, 50f, 50f);
            // Built after the button, so it lies over it once shown.
            box = scene.CreateObject("Box").AddComponent<Toggle>();
            box.SetRect(100f, 100f, 50f, 50f);
            box.SceneObject.SetActive(false);
        });
        host.Step(2);
        int underClicks = 0;
        under.Clicked += () => underClicks++;
        var on = new Vector2(120f, 120f);

        // Made while the button was on screen, the press meets the box that comes up in its frame.
        box.SceneObject.SetActive(true);
        // The box was not shown in the frame before, so it ignores this press, but it still covers
        // the button, which gets no click either. By the second tap the box has been on screen and
        // turns on.
        Tap(host, on, on);
        Assert.False(box.IsOn);
        Assert.Equal(0, underClicks);

        Tap(host, on, on);
        Assert.True(box.IsOn);
    }

    /// <summary>
    /// Code turns sound and easy on without a report. Tapping sound then turns it off, and tapping
    /// hard turns it on and makes the group turn easy off, which is reported too because the player
    /// caused it.
    /// </summary>
    [Fact]
    public void A_toggle_reports_changes_the_player_makes_and_none_that_code_makes()
    {
        Toggle sound = null!, easy = null!, hard = null!;
        var host = TestScene.Load(scene =>
        {
            sound = scene.CreateObject("Sound").AddComponent<Toggle>();
            sound.SetRect(100f, 100f, 50f, 50f);
            var level = new ToggleGroup();
            easy = scene.CreateObject("Easy").AddComponent<Toggle>();
            easy.SetRect(100f, 200f, 50f, 50f);
            hard = scene.CreateObject("Hard").AddComponent<Toggle>();
            hard.SetRect(100f, 300f, 50f, 50f);
            level.Add(easy);
            level.Add(hard);
        });
        // On screen first: a press goes only to a control the frame before showed.
        host.Step();
        sound.Changed += on => log.Add($"sound {on}");
        easy.Changed += on => log.Add($"easy {on}");
        hard.Changed += on => log.Add($"hard {on}");
        var onSound = new Vector2(120f, 120f);
        var onHard = new Vector2(120f, 320f);

        sound.IsOn = true;
        easy.IsOn = true;
        Tap(host, onSound, onSound);
        Tap(host, onHard, onHard);
        // Tapping the member that is already on changes nothing: the group keeps it on and the log
        // gets no fourth entry.
        Tap(host, onHard, onHard);

        Assert.Equal(new[] { "sound False", "hard True", "easy False" }, log);
        Assert.True(hard.IsOn);
        Assert.False(easy.IsOn);
    }

    /// <summary>
    /// The track runs from x 100 to 300 for values 0 to 10, so x 150 gives 50 / 200 * 10 = 2.5 and
    /// x 250 gives 7.5. At x 900 the pointer is past the end and the value stops at 10.
    /// </summary>
    [Fact]
    public void A_slider_reports_values_the_player_drags_to_and_none_that_code_sets()
    {
        Slider volume = null!;
        var host = TestScene.Load(scene =>
        {
            volume = scene.CreateObject("Volume").AddComponent<Slider>();
            volume.SetRect(100f, 100f, 200f, 20f);
            volume.Max = 10f;
        });
        // On screen first: a press goes only to a control the frame before showed.
        host.Step();
        var values = new List<float>();
        volume.Changed += values.Add;

        volume.Value = 3f;
        host.PressCanvas(new Vector2(150f, 110f));
        // Two frames at the same point must report 2.5 once.
        host.Step(2);
        host.MoveCanvas(new Vector2(250f, 110f));
        host.Step();
        host.MoveCanvas(new Vector2(900f, 110f));
        host.Step();
        host.Release();
        host.Step();
        // Set after the release, so the drag no longer overrides it, and it must not be reported.
        volume.Value = 4f;
        host.Step();

        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, values);
        Assert.Equal(4f, volume.Value);
    }
}
