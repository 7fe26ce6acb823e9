namespace Quorix.Platform;

/// <summary>
/// The routine scheduler. A routine is an iterator of <see cref="Wait"/> values owned by a component.
///
/// Rules:
/// - the first step runs at once, inside <see cref="Start"/>;
/// - <c>null</c> (next frame), seconds, until and while waits are looked at in the routine phase of
///   each frame, never in the frame in which the wait began; a condition is tested once per frame;
/// - seconds are scaled game time, so a time scale of 0 holds them; condition waits keep testing;
/// - end-of-frame waits resume at the end of the same frame (a routine that waits for the end of the
///   frame again while being resumed there resumes at the end of the next frame);
/// - physics-step waits resume after the next whole fixed step, which never comes while the time
///   scale is 0;
/// - a routine ends by itself or with its owner: a component (destroyed, or its scene unloaded) or a
///   <see cref="RoutineScope"/> (ended); nothing else stops it;
/// - a scope's routines wait in seconds of the scope's clock, and none of them moves on, whatever it
///   waits for, while that clock stands still.
/// Routine records are pooled, so starting and resuming routines allocates nothing here. Between
/// frames the engine asks how soon a wait needs a frame (<see cref="NeedsFrames"/>, <see cref="FirstDue"/>);
/// condition waits need none of their own: what they test changes only in frames, or when another
/// thread wakes the engine.
/// </summary>
public sealed class Routines
{
    sealed class Routine
    {
        public Component? Owner;
        public RoutineScope? Scope;
        public IEnumerator<Wait?> Body = null!;
        public Wait Wait;
        public double ResumeAt;
        public long WaitFrame;
    }

    readonly GameTime time;
    readonly Stack<Routine> pool = new();
    List<Routine> frameWaits = new();
    List<Routine> frameSpare = new();
    List<Routine> endOfFrameWaits = new();
    List<Routine> endOfFrameSpare = new();
    List<Routine> physicsWaits = new();
    List<Routine> physicsSpare = new();

    internal Routines(GameTime time) => this.time = time;

    /// <summary>Routines currently waiting, of every kind.</summary>
    public int Count => frameWaits.Count + endOfFrameWaits.Count + physicsWaits.Count;

    /// <summary>Steps taken by routines so far, first steps included: a frame in which one moved on may have set the next going.</summary>
    internal long Steps { get; private set; }

    /// <summary>Whether a routine waits for the next frame or the end of one: the frames must go on.</summary>
    internal bool NeedsFrames
    {
        get
        {
            for (int i = 0; i < endOfFrameWaits.Count; i++)
                if (!Held(endOfFrameWaits[i]))
                    return true;
            for (int i = 0; i < frameWaits.Count; i++)
                if (frameWaits[i].Wait.Kind == WaitKind.NextFrame && !Held(frameWaits[i]))
                    return true;
            return false;
        }
    }

    /// <summary>Whether a routine waits for the next physics step.</summary>
    internal bool WaitsForPhysics
    {
        get
        {
            for (int i = 0; i < physicsWaits.Count; i++)
                if (!Held(physicsWaits[i]))
                    return true;
            return false;
        }
    }

    /// <summary>The scaled time at which the first wait in seconds is over; infinity with none.</summary>
    internal double FirstDue
    {
        get
        {
            double first = double.PositiveInfinity;
            for (int i = 0; i < frameWaits.Count; i++)
            {
                var r = frameWaits[i];
                if (r.Wait.Kind != WaitKind.Seconds)
                    continue;
                double due = r.Scope == null ? r.ResumeAt : time.Time + r.Scope.Clock.FramesUntil(r.ResumeAt);
                if (due < first)
                    first = due;
            }
            return first;
        }
    }

    /// <summary>A scope of routines on the clock given.</summary>
    public RoutineScope NewScope(Clock clock) => new(this, clock);

    internal void Start(Component owner, IEnumerator<Wait?> body) => Start(owner, null, body);

    internal void Start(RoutineScope scope, IEnumerator<Wait?> body) => Start(null, scope, body);

    void Start(Component? owner, RoutineScope? scope, IEnumerator<Wait?> body)
    {
        var r = pool.Count > 0 ? pool.Pop() : new Routine();
        r.Owner = owner;
        r.Scope = scope;
        r.Body = body;
        Advance(r);
    }

    static bool Gone(Routine r) => r.Owner is { destroyed: true } || r.Scope is { Ended: true };

    static bool Held(Routine r) => r.Scope is { Clock.Stopped: true };

    /// <summary>Phase 5 of the frame: seconds, conditions and next-frame waits.</summary>
    internal void ResumeFrameWaits()
    {
        (frameWaits, frameSpare) = (frameSpare, frameWaits);
        var batch = frameSpare;
        for (int i = 0; i < batch.Count; i++)
        {
            var r = batch[i];
            if (Gone(r))
                Release(r);
            else if (!Held(r) && r.WaitFrame < time.FrameCount && IsOver(r))
                Advance(r);
            else
                frameWaits.Add(r);
        }
        batch.Clear();
    }

    /// <summary>Phase 7 of the frame.</summary>
    internal void ResumeEndOfFrameWaits()
    {
        (endOfFrameWaits, endOfFrameSpare) = (endOfFrameSpare, endOfFrameWaits);
        Resume(endOfFrameSpare, endOfFrameWaits);
    }

    /// <summary>Taken at the start of a fixed step: the routines to resume when that step is over.</summary>
    internal void BeginPhysicsStep() => (physicsWaits, physicsSpare) = (physicsSpare, physicsWaits);

    internal void EndPhysicsStep() => Resume(physicsSpare, physicsWaits);

    /// <summary>Resumes every routine of a batch taken earlier; those whose owner is gone end, and those held wait on in <paramref name="held"/>.</summary>
    void Resume(List<Routine> batch, List<Routine> held)
    {
        for (int i = 0; i < batch.Count; i++)
        {
            var r = batch[i];
            if (Gone(r))
                Release(r);
            else if (Held(r))
                held.Add(r);
            else
                Advance(r);
        }
        batch.Clear();
    }

    bool IsOver(Routine r) => r.Wait.Kind switch
    {
        WaitKind.Seconds => (r.Scope?.Clock.Time ?? time.Time) >= r.ResumeAt,
        WaitKind.Until => r.Wait.Condition!(),
        WaitKind.While => !r.Wait.Condition!(),
        _ => true,
    };

    void Advance(Routine r)
    {
        Steps++;
        if (!r.Body.MoveNext())
        {
            Release(r);
            return;
        }
        r.Wait = r.Body.Current ?? Wait.NextFrame;
        r.WaitFrame = time.FrameCount;
        switch (r.Wait.Kind)
        {
            case WaitKind.EndOfFrame:
                endOfFrameWaits.Add(r);
                break;
            case WaitKind.PhysicsStep:
                physicsWaits.Add(r);
                break;
            default:
                r.ResumeAt = (r.Scope?.Clock.Time ?? time.Time) + r.Wait.Duration;
                frameWaits.Add(r);
                break;
        }
    }

    void Release(Routine r)
    {
        r.Body.Dispose();
        r.Body = null!;
        r.Owner = null;
        r.Scope = null;
        r.Wait = default;
        pool.Push(r);
    }
}
