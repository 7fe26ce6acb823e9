using System.Runtime.CompilerServices;

namespace Quorix.Platform;

/// <summary>
/// Base of every game component. Hooks: <see cref="Awake"/> and <see cref="OnEnable"/> when the
/// object becomes active (Awake only the first time), <see cref="Start"/> once before its first
/// frame, <see cref="Update"/> once per frame, <see cref="FixedUpdate"/> once per physics step,
/// trigger and touch reactions.
/// </summary>
public abstract class Component
{
    internal bool awoken;
    internal bool started;
    internal bool destroyed;

    // In the engine's queue of components waiting to start.
    internal bool queuedForStart;

    // The type overrides a trigger reaction: the physics step calls only these.
    internal bool hearsTriggers;

    // The component's own type, which a lookup of a sealed type compares.
    internal readonly nint typeHandle;

    protected Component() => typeHandle = GetType().TypeHandle.Value;

    public SceneObject SceneObject { get; internal set; } = null!;

    bool enabled = true;

    /// <summary>Whether this component takes part in frames while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (SceneObject == null)
                return;
            SceneObject.Engine.ShapesChanged();
            EnabledChanged();
            if (value)
                SceneObject.Engine.AwaitStart(this);
        }
    }

    // Switching a collider on or off changes what the physics step sees.
    internal virtual void EnabledChanged() { }

    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;
    public Scene Scene => SceneObject.Scene;
    public GameTime Time => SceneObject.Engine.Time;
    public GameRandom Random => SceneObject.Engine.Random;
    public Log Log => SceneObject.Engine.Log;
    public PreferenceStore Prefs => SceneObject.Engine.Prefs;
    public SceneDirector Director => SceneObject.Engine.Director;
    public Assets Assets => SceneObject.Engine.Assets;
    public Camera Camera => SceneObject.Engine.Camera;

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool IsActiveAndEnabled => Enabled && !destroyed && SceneObject.ActiveInHierarchy;

    public bool IsDestroyed => destroyed;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDestroy() { }

    /// <summary>Once per physics step on the first step in which another collider overlaps this object's trigger (or this collider enters another's trigger).</summary>
    public virtual void OnTriggerEnter(BoxCollider other) { }

    /// <summary>Once per physics step for every step of overlap, the first included.</summary>
    public virtual void OnTriggerStay(BoxCollider other) { }

    /// <summary>A touch began on this object's collider.</summary>
    public virtual void OnTouchBegin() { }

    /// <summary>Every frame after the begin frame while the touch that began here is held.</summary>
    public virtual void OnTouchHeld() { }

    /// <summary>The touch that began here ended, wherever the pointer is.</summary>
    public virtual void OnTouchEnd() { }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>() where T : Component => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : Component => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; its first step runs now.</summary>
    public void StartRoutine(IEnumerator<Wait?> routine) => Engine.Routines.Start(this, routine);
}
