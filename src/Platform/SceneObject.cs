using System.Runtime.CompilerServices;

namespace Quorix.Platform;

/// <summary>A node of the scene tree: a name, a text tag, an active flag, a transform and components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    readonly List<SceneObject> children = new();
    bool activeSelf = true;

    public string Name;
    public string Tag = "Untagged";
    public readonly Transform Transform;

    public SceneObject? Parent { get; private set; }
    public Scene Scene { get; internal set; }
    // Every scene an object moves to belongs to the one engine; kept here, it is one step nearer
    // for the activity check that every component makes in every phase.
    public Engine Engine { get; }
    public IReadOnlyList<SceneObject> Children => children;
    // The same list, for the engine's own per-frame walks: no interface call per child.
    internal List<SceneObject> ChildList => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept across scene loads (see <see cref="SceneDirector.KeepAcrossLoads"/>).</summary>
    public bool Persistent { get; internal set; }

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Engine = scene.Engine;
        Name = name;
        Transform = new Transform(this);
    }

    public bool ActiveSelf => activeSelf;

    // Asked for every component in every phase of every frame; it changes only when some object
    // is shown or hidden, re-parented or destroyed.
    int activeVersion = -1;
    bool activeInHierarchy;

    public bool ActiveInHierarchy
    {
        get
        {
            int now = Engine.ActivityVersion;
            if (activeVersion != now)
            {
                activeVersion = now;
                activeInHierarchy = ComputeActive();
            }
            return activeInHierarchy;
        }
    }

    bool ComputeActive()
    {
        for (var o = this; o != null; o = o.Parent)
            if (!o.activeSelf || o.IsDestroyed)
                return false;
        return true;
    }

    /// <summary>Shows or hides the object; components hear OnEnable / OnDisable as their hierarchy state changes.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        bool parentActive = Parent == null || Parent.ActiveInHierarchy;
        activeSelf = active;
        Scene.Engine.ActivityChanged();
        if (!parentActive || Scene.Building)
            return;
        if (active)
            Scene.Engine.Activate(this);
        else
            Scene.Engine.Deactivate(this);
    }

    /// <summary>Adds a component. Its Awake and OnEnable run at once when the object is live and active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        Engine.ComponentsChanged();
        Scene.Engine.Register(component);
        if (!Scene.Building && ActiveInHierarchy)
            Scene.Engine.Wake(component);
        return component;
    }

    // Inlined where it is asked, the type is known there and the sealed test folds away.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>() where T : Component
    {
        if (SealedType<T>.Is)
        {
            // Nothing derives from a sealed type: the type itself is compared, with no cast test
            // per component (trigger reactions ask this of every card they touch, every step).
            nint type = typeof(T).TypeHandle.Value;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.typeHandle == type && !c.destroyed)
                    return Unsafe.As<T>(c);
            }
            return null;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].destroyed)
                return match;
        return null;
    }

    static class SealedType<T>
    {
        public static readonly bool Is = typeof(T).IsSealed;
    }

    /// <summary>The first component of the type on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : Component
    {
        // Cards ask this several times a frame; the answer only changes when this object or one
        // above it is re-parented, or some object gains or loses a component.
        int components = Engine.ComponentsVersion;
        var type = typeof(T).TypeHandle.Value;
        for (int i = 0; i < parentCache.Length; i++)
        {
            ref var entry = ref parentCache[i];
            if (entry.Type == type)
            {
                if (entry.Ancestry == ancestry && entry.Components == components)
                    return (T?)entry.Found;
                return (T?)Remember(ref entry, components, FindInParent<T>());
            }
        }
        ref var slot = ref parentCache[nextParentCacheSlot];
        nextParentCacheSlot = (nextParentCacheSlot + 1) % parentCache.Length;
        slot.Type = type;
        return (T?)Remember(ref slot, components, FindInParent<T>());
    }

    struct ParentLookup
    {
        public nint Type;
        public int Ancestry;
        public int Components;
        public Component? Found;
    }

    readonly ParentLookup[] parentCache = new ParentLookup[6];
    int nextParentCacheSlot;

    // The components here that react to triggers, in order: the physics step tells only these.
    internal List<Component>? hearers;

    // The colliders here, told when the object moves.
    internal List<BoxCollider>? boxes;

    // Changes whenever this object or one above it is re-parented.
    int ancestry;

    /// <summary>
    /// Changes whenever this object or one above it is re-parented, or any object gains or loses
    /// a component: what a lookup up the chain finds can have changed only then.
    /// </summary>
    public long LineageVersion => (long)Engine.ComponentsVersion << 32 | (uint)ancestry;

    void NewAncestry()
    {
        ancestry = Engine.NewAncestry();
        for (int i = 0; i < children.Count; i++)
            children[i].NewAncestry();
    }

    Component? Remember(ref ParentLookup entry, int components, object? found)
    {
        entry.Ancestry = ancestry;
        entry.Components = components;
        entry.Found = found as Component;
        return entry.Found;
    }

    T? FindInParent<T>() where T : Component
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Re-parents the object; by default it keeps its world position, rotation and scale.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;
        bool wasActive = ActiveInHierarchy;
        Parent?.ChildLeft(this);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            parent.ChildrenVersion++;
        }
        Transform.Invalidate();
        NewAncestry();
        activeVersion = -1;
        if (ActiveInHierarchy != wasActive)
            Engine.ActivityChanged();
        if (keepWorld)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            var parentScale = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        if (Scene.Building)
            return;
        bool isActive = ActiveInHierarchy;
        if (isActive && !wasActive)
            Scene.Engine.Activate(this);
        else if (!isActive && wasActive)
            Scene.Engine.Deactivate(this);
    }

    internal void DetachChild(SceneObject child)
    {
        ChildLeft(child);
        child.Parent = null;
        child.NewAncestry();
        child.Transform.Invalidate();
        Engine.ActivityChanged();
    }

    void ChildLeft(SceneObject child)
    {
        children.Remove(child);
        ChildrenVersion++;
    }

    /// <summary>Changes whenever a child joins or leaves.</summary>
    internal int ChildrenVersion { get; private set; }

    static float Divide(float value, float by) => by == 0f ? value : value / by;

    public override string ToString() => Name;
}
