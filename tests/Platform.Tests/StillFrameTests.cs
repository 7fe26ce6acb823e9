/*
 * Steps a headless host frame by frame and checks two figures: FramesDrawn, which grows when a
 * frame hands a picture to the backend, and the engine's StillFor, the seconds until something is
 * next due. Load builds one scene with a sprite, several kinds of control and a script, and
 * returns them in a Table. The tests first step until the scene has been drawn and has come to
 * rest, then change something, start a wait or request an advert, and step again. A figure read
 * before that settling would still show the first drawing of the scene.
 */
using System.Numerics;
using Quorix.Platform.Ads;
using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

/// <summary>
/// A frame that would draw the picture already drawn hands nothing to the backend, and after a
/// frame the engine tells how long nothing will change: a window rests that long between frames.
/// </summary>
public sealed class StillFrameTests
{
    /// <summary>
    /// Handles to what Load builds. The fields stay null until the scene's build function has run.
    /// </summary>
    sealed class Table
    {
        public SpriteRenderer Card = null!;
        public TextLabel Label = null!;
        public Panel Panel = null!;
        public Button Button = null!;
        public Toggle Toggle = null!;
        public Slider Slider = null!;
        public UiImage Image = null!;
        public UiPlot Plot = null!;
        public Script Owner = null!;
    }

    /// <summary>
    /// Two pictures of equal size and scale, so that swapping one for the other changes the picture
    /// and not the sprite's extent.
    /// </summary>
    static readonly Sprite face = Sprite.Whole(new Image("Test/Face", 100, 140), 100f);
    static readonly Sprite back = Sprite.Whole(new Image("Test/Back", 100, 140), 100f);

    /// <summary>
    /// Gives each control the same 100 x 40 size, so a test can work out a point inside one: the
    /// button at (200, 300) has its centre at (250, 320).
    /// </summary>
    static T Ui<T>(Scene scene, string name, float x, float y, SceneObject? parent = null) where T : UiElement, new()
    {
        var e = scene.CreateObject(name, parent).AddComponent<T>();
        e.SetRect(x, y, 100, 40);
        return e;
    }

    /// <summary>
    /// Turns Draws on, which the counts in FramesDrawn rely on. The adverts argument matters just
    /// to the advert test; the others leave it null.
    /// </summary>
    static (HeadlessHost, Table) Load(IInterstitialSdk? adverts = null)
    {
        var t = new Table();
        var host = new HeadlessHost(seed: 1, adverts: adverts) { Draws = true };
        host.Engine.Director.Register(0, scene =>
        {
            var card = scene.CreateObject("Card");
            t.Card = card.AddComponent<SpriteRenderer>();
            t.Card.Sprite = face;
            t.Panel = Ui<Panel>(scene, "Panel", 600, 20);
            // The label is the panel's child, which the case that moves the panel needs.
            t.Label = Ui<TextLabel>(scene, "Label", 10, 10, t.Panel.SceneObject);
            t.Button = Ui<Button>(scene, "Button", 200, 300);
            t.Toggle = Ui<Toggle>(scene, "Toggle", 400, 300);
            t.Slider = Ui<Slider>(scene, "Slider", 600, 300);
            t.Image = Ui<UiImage>(scene, "Image", 800, 300);
            t.Plot = Ui<UiPlot>(scene, "Plot", 1000, 300);
            t.Plot.Series.Add(new PlotSeries());
            // Two values, because one of the changes writes to index 1.
            t.Plot.Series[0].Values.AddRange([0f, 5f]);
            t.Owner = scene.CreateObject("Owner").AddComponent<Script>();
            return null;
        });
        host.Engine.Director.LoadNow(0);
        return (host, t);
    }

    /// <summary>
    /// Worked out when read, after the static fields are set. A static field initialised here would
    /// run before the dictionary below it and find null. The theory receives the names alone, and
    /// the test looks up the action by name.
    /// </summary>
    public static TheoryData<string> Changes => new(changes.Keys);

    /// <summary>
    /// Each action has to leave something different from what Load set up, or the frame after it
    /// would rightly draw nothing and the case would fail.
    /// </summary>
    static readonly Dictionary<string, Action<HeadlessHost, Table>> changes = new()
    {
        ["a sprite moves"] = (_, t) => t.Card.Transform.Position = new Vector3(0.5f, 0f, 0f),
        ["a sprite turns"] = (_, t) => t.Card.Transform.Rotation = 10f,
        ["a sprite is tinted"] = (_, t) => t.Card.Color = new Colour(1f, 0.5f, 0.5f),
        ["a sprite shows another picture"] = (_, t) => t.Card.Sprite = back,
        ["a sprite is hidden"] = (_, t) => t.Card.SceneObject.SetActive(false),
        ["a sprite goes to the front"] = (_, t) => t.Card.SortingOrder = 5,
        ["a label's text"] = (_, t) => t.Label.Text = "Your turn",
        ["a label's colour"] = (_, t) => t.Label.Color = Colour.Clear,
        ["a panel glows"] = (_, t) => t.Panel.Glow = new Colour(1f, 0.8f, 0.3f),
        ["a panel moves, and the label inside with it"] = (_, t) => t.Panel.X = 610,
        ["a button is greyed"] = (_, t) => t.Button.Interactable = false,
        ["a button's label"] = (_, t) => t.Button.Label = "Pass",
        ["a toggle is ticked"] = (_, t) => t.Toggle.IsOn = true,
        ["a slider's value"] = (_, t) => t.Slider.Value = 0.5f,
        ["an image's picture"] = (_, t) => t.Image.Sprite = face,
        ["a plot's value"] = (_, t) => t.Plot.Series[0].Values[1] = 6f,
        ["a plot's new line"] = (_, t) => t.Plot.Series.Add(new PlotSeries()),
        ["the pointer over a button"] = (h, _) => h.MoveCanvas(new Vector2(250, 320)),
        ["the keyboard's focus"] = (h, t) => h.Engine.Focus.Set(t.Toggle),
        ["a control is shown"] = (_, t) => Ui<Panel>(t.Owner.Scene, "Shown", 0, 0),
    };

    /// <summary>
    /// Of the first three frames one draws and two are still, so the count is 1. The change brings
    /// it to 2, and three more frames must leave it there. A change that goes unnoticed would stop
    /// at 1, and one that keeps redrawing would pass 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_frame_that_changes_the_picture_hands_it_to_the_backend(string change)
    {
        var (host, table) = Load();
        host.Step(3);
        Assert.Equal(1, host.FramesDrawn);

        changes[change](host, table);
        host.Step();
        Assert.Equal(2, host.FramesDrawn);
        host.Step(3);
        Assert.Equal(2, host.FramesDrawn);
    }

    /// <summary>
    /// StillFor is 0 after a frame that drew something new and infinite after one in which nothing
    /// happened, so each cause is tried from a known state and followed by a quiet frame.
    /// </summary>
    [Fact]
    public void A_still_frame_is_still_for_ever_and_what_changed_a_frame_keeps_the_next_one_coming()
    {
        var (host, table) = Load();
        var engine = host.Engine;
        host.Step();
        Assert.Equal(0, engine.StillFor);
        host.Step();
        Assert.Equal(double.PositiveInfinity, engine.StillFor);

        // Something drawn anew, a key, a held pointer and its release each call for the next frame.
        table.Label.Text = "changed";
        host.Step();
        Assert.Equal(0, engine.StillFor);
        // The label was already redrawn in the frame before, so the 0 that follows is due to the
        // key.
        host.PressKey(Key.Enter);
        host.Step();
        Assert.Equal(0, engine.StillFor);
        host.Step();
        Assert.Equal(double.PositiveInfinity, engine.StillFor);
        // This point lies outside the rectangles Load lays out, so what keeps the frames coming is
        // the held pointer itself, not a control under it. Three steps show that holding counts as
        // well as pressing.
        host.PressCanvas(new Vector2(5, 780));
        host.Step(3);
        Assert.Equal(0, engine.StillFor);
        host.Release();
        host.Step();
        Assert.Equal(0, engine.StillFor);
        host.Step();
        Assert.Equal(double.PositiveInfinity, engine.StillFor);
    }

    public enum Waiting { NextFrame, EndOfFrame, PhysicsStep, TwoSeconds, TwoSecondsAtHalfSpeed, TwoSecondsPaused, Condition }

    [Theory]
    [InlineData(Waiting.NextFrame, 0)]
    [InlineData(Waiting.EndOfFrame, 0)]
    [InlineData(Waiting.PhysicsStep, 0.02)]
    [InlineData(Waiting.TwoSeconds, 2)]
    [InlineData(Waiting.TwoSecondsAtHalfSpeed, 4)]
    [InlineData(Waiting.TwoSecondsPaused, double.PositiveInfinity)]
    // What a condition tests changes only in frames, or on another thread that wakes the engine.
    [InlineData(Waiting.Condition, double.PositiveInfinity)]
    public void A_waiting_routine_is_due_when_its_wait_is_over(Waiting waiting, double dueSeconds)
    {
        var (host, table) = Load();
        var engine = host.Engine;
        host.Step(2);
        // A wait in seconds runs on scaled time: at half speed 2 seconds take 4 real ones, and at
        // scale 0 they never pass, hence infinity.
        engine.Time.TimeScale = waiting switch { Waiting.TwoSecondsAtHalfSpeed => 0.5f, Waiting.TwoSecondsPaused => 0f, _ => 1f };
        var wait = waiting switch
        {
            Waiting.NextFrame => Wait.NextFrame,
            Waiting.EndOfFrame => Wait.EndOfFrame,
            Waiting.PhysicsStep => Wait.PhysicsStep,
            Waiting.Condition => Wait.Until(() => false),
            _ => Wait.Seconds(2f),
        };
        // Never finishes, so after each wait there is another one for StillFor to report.
        IEnumerator<Wait?> Body()
        {
            while (true)
                yield return wait;
        }
        bool started = false;
        // Starts the routine from inside a frame, and the flag keeps later frames from starting
        // another. The handler stays attached, yet some cases expect infinity, so an update
        // handler alone must not call for a frame.
        table.Owner.OnUpdate = () =>
        {
            if (!started)
                table.Owner.StartRoutine(Body());
            started = true;
        };
        host.Step();
        // The frame in which it began moved a routine on: the next one is looked at too.
        Assert.Equal(0, engine.StillFor);
        host.Step();
        // One frame of the wait is gone by.
        double gone = waiting is Waiting.TwoSeconds or Waiting.TwoSecondsAtHalfSpeed ? host.FrameTime : 0;
        // How far off the next physics step is depends on where the frame falls between two steps,
        // so just the range is checked.
        if (waiting == Waiting.PhysicsStep)
            Assert.InRange(engine.StillFor, 0, dueSeconds);
        else
            Assert.Equal(dueSeconds - gone, engine.StillFor, 1e-4);
    }

    [Fact]
    public void A_routine_due_after_a_rest_resumes_in_the_next_frame_and_the_rest_runs_no_frame()
    {
        var (host, table) = Load();
        var engine = host.Engine;
        bool resumed = false;
        IEnumerator<Wait?> Body()
        {
            yield return Wait.Seconds(3f);
            resumed = true;
        }
        host.Step();
        // Started between frames, so both of the next two steps count against the 3 seconds.
        table.Owner.StartRoutine(Body());
        host.Step(2);
        long frames = engine.Time.FrameCount;
        double still = engine.StillFor;
        Assert.Equal(3.0 - 2 * host.FrameTime, still, 1e-4);

        // Rest moves time on without a frame: the frame count stays, and the routine resumes in
        // the step after it.
        engine.Rest(still);
        Assert.Equal(frames, engine.Time.FrameCount);
        Assert.False(resumed);
        host.Step();
        Assert.True(resumed);
        Assert.Equal(frames + 1, engine.Time.FrameCount);
    }

    [Fact]
    public void An_advert_callback_is_due_when_the_network_delivers_it()
    {
        var sdk = new HouseInterstitialSdk([new HouseCreative("Tip", "Lead low.")], offline: false, loadSeconds: 0.5f);
        // The host gets the same SDK object that the handler below pumps, so the pending load can
        // show up in StillFor.
        var (host, _) = Load(sdk);
        var engine = host.Engine;
        engine.FrameStarting += e => sdk.Pump(e);
        host.Step(2);
        IInterstitialAd? loaded = null;
        // The callback sets loaded during a later Pump. One frame uses up part of the 0.5 seconds,
        // the rest is slept through, and the next frame's Pump delivers the advert.
        sdk.LoadInterstitial("unit", sdk.CreateRequest(), (ad, _) => loaded = ad);
        host.Step();
        Assert.Equal(0.5 - host.FrameTime, engine.StillFor, 1e-4);

        engine.Rest(engine.StillFor);
        host.Step();
        Assert.NotNull(loaded);
    }
}
