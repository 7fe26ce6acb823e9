/*
 * Pins down when routines resume, by stepping a headless host one frame at a time and noting the
 * frame or the order in which things happen. Load builds a scene with one Script, the owner, whose
 * hooks let a test start a routine inside Update or write to the log from a fixed step. Routine
 * bodies are local iterators that report through captured locals or the shared log. The later
 * tests cover what ends a routine and what leaves it running.
 */
using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

public sealed class RoutineTests
{
    /// <summary>
    /// Hooks and routine bodies append here, so the list shows their order across phases. xUnit
    /// makes a new instance for each test case, so it starts empty.
    /// </summary>
    readonly List<string> log = new();
    Script owner = null!;

    /// <summary>
    /// Fills in owner while the scene is built, so it has to run before anything that touches owner
    /// or Frame.
    /// </summary>
    HeadlessHost Load(float frameTime = 1f / 60f) =>
        TestScene.Load(scene => owner = scene.CreateObject("Owner").AddComponent<Script>(), frameTime);

    long Frame => owner.Time.FrameCount;

    [Fact]
    public void The_first_step_runs_inside_the_call_that_starts_the_routine()
    {
        var host = Load();
        IEnumerator<Wait?> Body()
        {
            log.Add("first step");
            yield return null;
            log.Add("second step");
        }

        log.Add("before");
        owner.StartRoutine(Body());
        log.Add("after");
        host.Step();

        Assert.Equal(new[] { "before", "first step", "after", "second step" }, log);
    }

    [Theory]
    [InlineData(WaitKind.Until, true)]
    [InlineData(WaitKind.Until, false)]
    [InlineData(WaitKind.While, true)]
    [InlineData(WaitKind.While, false)]
    public void A_condition_wait_begun_in_frame_n_is_first_tested_in_frame_n_plus_1(WaitKind kind, bool startedInUpdate)
    {
        var host = Load();
        int calls = 0;
        bool hold = true;
        bool resumed = false;
        // The two predicates are opposites, so both kinds wait as long as hold is true, and calls
        // counts how often the host asks.
        var wait = kind == WaitKind.Until
            ? Wait.Until(() => { calls++; return !hold; })
            : Wait.While(() => { calls++; return hold; });
        IEnumerator<Wait?> Body()
        {
            yield return wait;
            resumed = true;
        }
        host.Step(2);
        // Both ways begin the wait in frame 3: either inside its Update, or after the third step
        // has finished and before the fourth.
        if (startedInUpdate)
            owner.OnUpdate = () => { if (Frame == 3) owner.StartRoutine(Body()); };
        else
        {
            host.Step();
            owner.StartRoutine(Body());
        }

        // Completes frame 3 when the hook starts the routine; in the other case frame 3 is already
        // over and Step(0) runs nothing.
        host.Step(startedInUpdate ? 1 : 0);
        Assert.Equal(0, calls);
        host.Step();
        Assert.Equal(1, calls);
        // Frame 4 made the first test, so frames 5 and 6 bring the count to 3.
        host.Step(2);
        Assert.Equal(3, calls);
        Assert.False(resumed);

        hold = false;
        host.Step();
        Assert.True(resumed);
        // Frame 7 made the fourth and last test. The count must then stand still, because a
        // finished wait is not asked again.
        host.Step(3);
        Assert.Equal(4, calls);
    }

    /// <summary>
    /// At 1/60 s a frame, 0.25 s takes 15 frames; half speed doubles that to 30. Double speed needs
    /// 7.5, so it resumes in the 8th. A wait of 0 s still gives up one frame.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 15)]
    [InlineData(0.25f, 0.5f, 30)]
    [InlineData(0.25f, 2f, 8)]
    [InlineData(0f, 1f, 1)]
    public void A_seconds_wait_resumes_in_the_first_frame_whose_scaled_time_reaches_its_end(float seconds, float timeScale, int framesLater)
    {
        var host = Load();
        host.Engine.Time.TimeScale = timeScale;
        long resumedAt = -1;
        IEnumerator<Wait?> Body()
        {
            yield return Wait.Seconds(seconds);
            resumedAt = Frame;
        }
        // Begins the wait in frame 2, which is why the expected frame is 2 + framesLater.
        owner.OnUpdate = () => { if (Frame == 2) owner.StartRoutine(Body()); };

        host.RunUntil(() => resumedAt >= 0, 100);

        Assert.Equal(2 + framesLater, resumedAt);
    }

    [Fact]
    public void Time_scale_0_holds_seconds_waits_while_condition_waits_keep_testing()
    {
        var host = Load();
        int calls = 0;
        bool secondsOver = false;
        IEnumerator<Wait?> Seconds()
        {
            yield return Wait.Seconds(0.1f);
            secondsOver = true;
        }
        IEnumerator<Wait?> Condition()
        {
            // The condition is false for any count reached here, so this routine never resumes and
            // calls simply counts the tests.
            yield return Wait.Until(() => ++calls < 0);
        }
        host.Engine.Time.TimeScale = 0f;
        owner.StartRoutine(Seconds());
        owner.StartRoutine(Condition());

        host.Step(120);
        Assert.False(secondsOver);
        Assert.Equal(120, calls);

        host.Engine.Time.TimeScale = 1f;
        // 0.1 s at 1/60 s frames.
        Assert.Equal(6, host.RunUntil(() => secondsOver, 100));
    }

    [Fact]
    public void An_end_of_frame_wait_begun_in_update_resumes_in_the_same_frame_after_the_routine_phase()
    {
        var host = Load();
        IEnumerator<Wait?> EveryFrame()
        {
            while (true)
            {
                yield return null;
                log.Add($"routine {Frame}");
            }
        }
        IEnumerator<Wait?> EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            log.Add($"end of frame {Frame}");
        }
        // Started before the first frame, so it logs from frame 1 on and marks the routine phase
        // in every frame. "end of frame 2" can then be placed against "routine 2".
        owner.StartRoutine(EveryFrame());
        owner.OnUpdate = () =>
        {
            log.Add($"update {Frame}");
            if (Frame == 2)
                owner.StartRoutine(EndOfFrame());
        };

        host.Step(3);

        Assert.Equal(new[] { "update 1", "routine 1", "update 2", "routine 2", "end of frame 2", "update 3", "routine 3" }, log);
    }

    [Fact]
    public void A_routine_that_waits_for_the_end_of_frame_again_and_again_advances_once_per_frame()
    {
        var host = Load();
        var frames = new List<long>();
        IEnumerator<Wait?> Body()
        {
            while (true)
            {
                // The wait is yielded again from within the end-of-frame phase. It has to count
                // for the next frame, or this loop would go round for ever inside one frame.
                yield return Wait.EndOfFrame;
                frames.Add(Frame);
            }
        }
        owner.StartRoutine(Body());

        host.Step(4);

        Assert.Equal(new long[] { 1, 2, 3, 4 }, frames);
    }

    /// <summary>
    /// The cases rest on a fixed step of 0.02 s. Frames of 0.01 s reach a step in every second
    /// frame, and a frame of 0.04 s holds two. There the routine must resume between the two steps,
    /// not once after both.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 4, "2:fixed 2:resumed 4:fixed 4:resumed")]
    [InlineData(0.02f, 2, "1:fixed 1:resumed 2:fixed 2:resumed")]
    [InlineData(0.04f, 1, "1:fixed 1:resumed 1:fixed 1:resumed")]
    public void A_physics_step_wait_resumes_after_each_next_fixed_step(float frameTime, int frames, string expected)
    {
        var host = Load(frameTime);
        owner.OnFixedUpdate = () => log.Add($"{Frame}:fixed");
        IEnumerator<Wait?> Body()
        {
            while (true)
            {
                yield return Wait.PhysicsStep;
                log.Add($"{Frame}:resumed");
            }
        }
        owner.StartRoutine(Body());

        host.Step(frames);

        Assert.Equal(expected, string.Join(" ", log));
    }

    [Fact]
    public void A_physics_step_wait_does_not_resume_while_time_scale_is_0()
    {
        // One frame is as long as one fixed step, so the single Step after the time scale returns
        // to 1 is enough to resume the routine.
        var host = Load(0.02f);
        bool resumed = false;
        IEnumerator<Wait?> Body()
        {
            yield return Wait.PhysicsStep;
            resumed = true;
        }
        host.Engine.Time.TimeScale = 0f;
        owner.StartRoutine(Body());

        host.Step(50);
        Assert.False(resumed);

        host.Engine.Time.TimeScale = 1f;
        host.Step();
        Assert.True(resumed);
    }

    /// <summary>
    /// Pairs of wait kind and ending, matched as text by the two switches in the test below.
    /// "physics step" and "unload scene" are taken by the default arms, so a misspelt entry would
    /// quietly run as one of those.
    /// </summary>
    public static TheoryData<string, string> Endings => new()
    {
        { "next frame", "destroy owner" },
        { "seconds", "destroy owner" },
        { "end of frame", "destroy owner" },
        { "until", "destroy owner" },
        { "while", "destroy owner" },
        { "physics step", "destroy owner" },
        { "next frame", "destroy parent" },
        { "end of frame", "destroy parent" },
        { "next frame", "unload scene" },
        { "seconds", "unload scene" },
        { "end of frame", "unload scene" },
        { "physics step", "unload scene" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_routine_ends_with_its_owner(string waitKind, string ending)
    {
        // At 0.02 s a frame there is one physics step per frame, and a wait of 0.01 s is over by
        // the next frame. All six kinds therefore resume once a frame, and three frames give 3
        // steps.
        var host = Load(0.02f);
        var parent = owner.Scene.CreateObject("Parent");
        owner.SceneObject.SetParent(parent);
        var wait = waitKind switch
        {
            "next frame" => Wait.NextFrame,
            "seconds" => Wait.Seconds(0.01f),
            "end of frame" => Wait.EndOfFrame,
            "until" => Wait.Until(() => true),
            "while" => Wait.While(() => false),
            _ => Wait.PhysicsStep,
        };
        int steps = 0;
        bool disposed = false;
        IEnumerator<Wait?> Body()
        {
            try
            {
                while (true)
                {
                    yield return wait;
                    steps++;
                }
            }
            finally
            {
                // The loop has no exit of its own, so this runs only when the enumerator is
                // disposed. It tells a routine that was properly ended from one that was merely
                // dropped.
                disposed = true;
            }
        }
        owner.StartRoutine(Body());
        host.Step(3);
        Assert.Equal(3, steps);

        switch (ending)
        {
            case "destroy owner": owner.Scene.Destroy(owner.SceneObject); break;
            case "destroy parent": owner.Scene.Destroy(parent); break;
            default:
                // Loading another scene takes the owner away with the old one, as it was not
                // marked to be kept.
                host.Engine.Director.Register(1, _ => null);
                host.Engine.Director.LoadNow(1);
                break;
        }
        host.Step(3);

        Assert.Equal(3, steps);
        Assert.True(disposed);
        // The unchanged step count shows that the body no longer runs; this shows that the engine
        // holds no entry for it either.
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Theory]
    [InlineData("deactivate owner")]
    [InlineData("disable component")]
    [InlineData("load another scene with the owner kept")]
    public void Nothing_but_the_end_of_its_owner_stops_a_routine(string change)
    {
        var host = Load();
        int steps = 0;
        IEnumerator<Wait?> Body()
        {
            while (true)
            {
                yield return null;
                steps++;
            }
        }
        owner.StartRoutine(Body());

        switch (change)
        {
            case "deactivate owner": owner.SceneObject.SetActive(false); break;
            case "disable component": owner.Enabled = false; break;
            default:
                // Has to come before LoadNow, otherwise the owner would go with its scene and the
                // routine would end.
                host.Engine.Director.KeepAcrossLoads(owner.SceneObject);
                host.Engine.Director.Register(1, _ => null);
                host.Engine.Director.LoadNow(1);
                break;
        }
        host.Step(5);

        // The routine was started before the change, and each of the five frames after it must
        // still resume it once.
        Assert.Equal(5, steps);
    }
}
