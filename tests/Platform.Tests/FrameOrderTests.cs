/*
 * Pins the order in which the engine runs its frame phases and component hooks. The tests build
 * small scenes, let hooks append words to a list as they are called, step the headless host, and
 * compare the list with the expected sequence. Building, waking and starting are separate moments:
 * fields are filled in while the scene is built, Awake and OnEnable come after that, and Start
 * waits for a step. This is why a list or slot can be assigned after AddComponent and still be
 * ready in the hooks.
 */
using System.Numerics;

namespace Quorix.Platform.Tests;

public sealed class FrameOrderTests
{
    /// <summary>Notes each phase it takes part in; sees the layout run by watching its slot move back.</summary>
    sealed class PhaseProbe : Component
    {
        /// <summary>
        /// Differs from Arranged in x and y only: the layout leaves z as it finds it, so another z
        /// here would keep the slot from ever equalling Arranged.
        /// </summary>
        static readonly Vector3 Displaced = new(7f, 7f, 0f);
        /// <summary>
        /// Where the layout puts the single slot: centred at x 0, and below the top line of 1.5 by
        /// half its height, 100 scaled to 1, so 1.5 - 0.5 = 1. It must follow any change to Top or
        /// PreferredHeight in the test.
        /// </summary>
        static readonly Vector3 Arranged = new(0f, 1f, 0f);
        /// <summary>
        /// Keeps one layout run from being noted twice: set by the first note after the run,
        /// cleared by Update when it displaces the slot again.
        /// </summary>
        bool layoutSeen;

        public readonly List<string> Phases = new();
        public Transform Slot = null!;

        public override void Awake()
        {
            // Both routines yield before they note anything, so starting them here adds no word
            // while the scene loads.
            StartRoutine(EveryFrame());
            StartRoutine(EveryEndOfFrame());
        }

        public override void Start() => Note("start");
        public override void FixedUpdate() => Note("physics");
        /// <summary>
        /// Begin and held share a word because the press begins in the first frame and is held in
        /// the second; either way the frame shows one touch.
        /// </summary>
        public override void OnTouchBegin() => Note("touch");
        public override void OnTouchHeld() => Note("touch");

        public override void Update()
        {
            // Noted before the slot is displaced: in the second frame it still stands where the
            // last layout put it, and layoutSeen, still true, stops a second "layout".
            Note("update");
            Slot.LocalPosition = Displaced;
            layoutSeen = false;
        }

        IEnumerator<Wait?> EveryFrame()
        {
            while (true)
            {
                yield return null;
                Note("routine");
            }
        }

        IEnumerator<Wait?> EveryEndOfFrame()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Note("end of frame");
            }
        }

        /// <summary>
        /// Infers the layout from the slot: the first phase noted after the slot is back at
        /// Arranged writes "layout" ahead of its own word. In the expected order that phase is the
        /// end-of-frame routine, which places the layout between "routine" and "end of frame".
        /// </summary>
        void Note(string phase)
        {
            if (!layoutSeen && Slot.LocalPosition == Arranged)
            {
                layoutSeen = true;
                Phases.Add("layout");
            }
            Phases.Add(phase);
        }
    }

    /// <summary>
    /// Writes to a list shared with other probes and the test itself, so that hooks of several
    /// objects and the test's own marks fall into one sequence. Notes must be set before the object
    /// wakes.
    /// </summary>
    sealed class HookProbe : Component
    {
        public List<string> Notes = null!;

        string Who => SceneObject.Name;

        public override void Awake() => Notes.Add(Who + " awake");
        public override void OnEnable() => Notes.Add(Who + " enable");
        public override void OnDisable() => Notes.Add(Who + " disable");
        public override void Start() => Notes.Add(Who + " start");
    }

    sealed class Spawner : Component
    {
        public Template<HookProbe> Template = null!;

        /// <summary>
        /// Runs while the scene load is still waking its objects, so the copy joins the scene in
        /// the middle of that pass.
        /// </summary>
        public override void Awake() => Scene.Instantiate(Template);
    }

    [Fact]
    public void Phases_run_in_the_frame_order()
    {
        PhaseProbe probe = null!;
        // 0.02 s frames: exactly one physics step in every frame.
        var host = TestScene.Load(scene =>
        {
            var o = scene.CreateObject("Probe");
            // Gives the press at the world's origin something to hit, so that the touch hooks run.
            o.AddComponent<BoxCollider>();
            probe = o.AddComponent<PhaseProbe>();
            var hand = scene.CreateObject("Hand");
            hand.AddComponent<HandLayout>().Top = 1.5f;
            var slot = scene.CreateObject("Slot", hand);
            slot.AddComponent<LayoutEntry>().PreferredHeight = 100f;
            probe.Slot = slot.Transform;
        }, frameTime: 0.02f);
        // Added straight to the list, past Note, so these marks never look at the slot.
        host.Engine.FrameStarting += _ => probe.Phases.Add("frame starting");
        host.Engine.FrameEnded += _ => probe.Phases.Add("frame ended");
        host.PressWorld(Vector2.Zero);

        host.Step(2);

        Assert.Equal(new[]
        {
            "frame starting", "start", "physics", "touch", "update", "routine", "layout", "end of frame", "frame ended",
            "frame starting", "physics", "touch", "update", "routine", "layout", "end of frame", "frame ended",
        }, probe.Phases);
    }

    [Fact]
    public void A_scene_load_asked_for_in_a_frame_applies_after_its_end_of_frame_routines()
    {
        var log = new List<string>();
        var host = new Headless.HeadlessHost();
        var director = host.Engine.Director;
        director.Register(0, scene =>
        {
            var script = scene.CreateObject("Loader").AddComponent<Script>();
            script.OnUpdate = () =>
            {
                // Asked for before the routine is even started, yet the routine still finds scene
                // 0 active, and scene 1 is built only after it.
                director.Load(1);
                script.StartRoutine(AtEndOfFrame());
            };
            return null;
        });
        director.Register(1, _ =>
        {
            log.Add("scene 1 built");
            return null;
        });
        // Builds scene 0 at once, so its script is in place for the single step below.
        director.LoadNow(0);

        IEnumerator<Wait?> AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            log.Add($"end of frame in scene {director.ActiveIndex}");
        }

        host.Step();

        Assert.Equal(new[] { "end of frame in scene 0", "scene 1 built" }, log);
        Assert.Equal(1, director.ActiveIndex);
    }

    [Fact]
    public void Scene_load_wakes_every_object_once_the_whole_scene_is_built_in_creation_order()
    {
        var log = new List<string>();
        var host = TestScene.Load(scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent<HookProbe>().Notes = log;
            scene.CreateObject("B", a).AddComponent<HookProbe>().Notes = log;
            scene.CreateObject("C").AddComponent<HookProbe>().Notes = log;
            log.Add("built");
        });
        log.Add("loaded");
        host.Step();

        Assert.Equal(new[]
        {
            "built", "A awake", "A enable", "B awake", "B enable", "C awake", "C enable",
            "loaded", "A start", "B start", "C start",
        }, log);
    }

    [Fact]
    public void Instantiate_wakes_the_copy_inside_the_call_after_the_template_has_built_it()
    {
        var log = new List<string>();
        var host = TestScene.Load(_ => { });
        var template = new Template<HookProbe>(scene =>
        {
            var p = scene.CreateObject("P");
            var probe = p.AddComponent<HookProbe>();
            probe.Notes = log;
            scene.CreateObject("Q", p).AddComponent<HookProbe>().Notes = log;
            log.Add("built");
            return probe;
        });

        // The marks on both sides of the call show that Awake and OnEnable run inside it, while
        // Start waits for the step.
        log.Add("before");
        host.Engine.ActiveScene!.Instantiate(template);
        log.Add("after");
        host.Step();

        Assert.Equal(new[] { "before", "built", "P awake", "P enable", "Q awake", "Q enable", "after", "P start", "Q start" }, log);
    }

    [Fact]
    public void An_awake_that_instantiates_during_scene_load_wakes_the_copy_once()
    {
        var log = new List<string>();
        var host = TestScene.Load(scene =>
        {
            scene.CreateObject("Spawner").AddComponent<Spawner>().Template = new Template<HookProbe>(s =>
            {
                var copy = s.CreateObject("Copy").AddComponent<HookProbe>();
                copy.Notes = log;
                return copy;
            });
            // Built before any Awake runs, and so before Copy. Later therefore starts first,
            // although Copy, made inside the spawner's Awake, woke first.
            scene.CreateObject("Later").AddComponent<HookProbe>().Notes = log;
        });
        host.Step();

        Assert.Equal(new[] { "Copy awake", "Copy enable", "Later awake", "Later enable", "Later start", "Copy start" }, log);
    }

    [Fact]
    public void Activation_enables_every_time_but_awakes_and_starts_only_once_and_only_while_active()
    {
        var log = new List<string>();
        SceneObject box = null!;
        var host = TestScene.Load(scene =>
        {
            box = scene.CreateObject("Box");
            box.AddComponent<HookProbe>().Notes = log;
            scene.CreateObject("Child", box).AddComponent<HookProbe>().Notes = log;
            box.SetActive(false);
        });
        host.Step(3);
        Assert.Empty(log);

        // Waking happens inside SetActive, parent before child, with no step needed; only Start
        // waits for the next one.
        box.SetActive(true);
        Assert.Equal(new[] { "Box awake", "Box enable", "Child awake", "Child enable" }, log);
        log.Clear();

        host.Step();
        // Off and on with no step between still runs both hooks, and the three steps after it
        // bring no second Start.
        box.SetActive(false);
        box.SetActive(true);
        host.Step(3);

        Assert.Equal(new[] { "Box start", "Child start", "Box disable", "Child disable", "Box enable", "Child enable" }, log);
    }

    [Fact]
    public void A_component_switched_off_starts_in_the_frame_after_it_is_switched_on_and_only_once()
    {
        var log = new List<string>();
        HookProbe off = null!, hidden = null!;
        SceneObject box = null!;
        var host = TestScene.Load(scene =>
        {
            off = scene.CreateObject("Off").AddComponent<HookProbe>();
            off.Notes = log;
            off.Enabled = false;
            box = scene.CreateObject("Box");
            hidden = box.AddComponent<HookProbe>();
            hidden.Notes = log;
            hidden.Enabled = false;
        });
        host.Step(3);
        Assert.DoesNotContain("Off start", log);
        Assert.DoesNotContain("Box start", log);

        off.Enabled = true;
        box.SetActive(false);
        hidden.Enabled = true; // switched on while its object is hidden
        // Off now starts. Box's component is enabled too, but its hidden object holds the start
        // back until SetActive(true) below.
        host.Step(2);
        off.Enabled = false;
        off.Enabled = true;
        host.Step(2);
        Assert.Single(log, "Off start");
        Assert.DoesNotContain("Box start", log);

        box.SetActive(true);
        host.Step(2);
        Assert.Single(log, "Box start");
    }
}
