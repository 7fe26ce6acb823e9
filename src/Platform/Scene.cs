namespace Quorix.Platform;

/// <summary>
/// One loaded scene: the objects it created. Objects are made with <see cref="CreateObject"/> or
/// copied from a template with <see cref="Instantiate{T}"/>; lookups include the objects kept
/// across loads.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> objects = new();

    public Engine Engine { get; }
    public int BuildIndex { get; }

    /// <summary>True while the scene's configuration runs; Awake and OnEnable wait for the whole scene.</summary>
    public bool Building { get; internal set; }

    /// <summary>What the scene's configuration returned: the references tests, tools and drivers need.</summary>
    public SceneRefs? Refs { get; internal set; }

    /// <summary>The scene's references as the type its configuration returns.</summary>
    public T RefsAs<T>() where T : SceneRefs =>
        Refs as T ?? throw new InvalidOperationException($"scene {BuildIndex} holds {Refs?.GetType().Name ?? "no references"}, not {typeof(T).Name}");

    internal Scene(Engine engine, int buildIndex)
    {
        Engine = engine;
        BuildIndex = buildIndex;
    }

    internal List<SceneObject> Objects => objects;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        objects.Add(o);
        if (parent != null)
            o.SetParent(parent, keepWorld: false);
        return o;
    }

    /// <summary>Copies a template: the new object wakes at once (Awake, OnEnable) unless the scene is still being built.</summary>
    public T Instantiate<T>(Template<T> template) where T : Component
    {
        bool wasBuilding = Building;
        Building = true;
        var made = template.Build(this);
        Building = wasBuilding;
        if (!Building && made.SceneObject.ActiveInHierarchy)
            Engine.Activate(made.SceneObject);
        return made;
    }

    /// <summary>Destroys the object and its children: they leave every lookup at once and their routines end.</summary>
    public void Destroy(SceneObject o) => Engine.Destroy(o);

    /// <summary>The one live instance of a component type, objects kept across loads included.</summary>
    public T? FindOne<T>() where T : class => Engine.FindOne<T>();

    public SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Name == name)
                return o;
        foreach (var o in Engine.PersistentObjects)
            if (!o.IsDestroyed && o.Name == name)
                return o;
        return null;
    }
}
