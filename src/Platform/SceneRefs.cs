namespace Quorix.Platform;

/// <summary>The main references a scene's configuration hands back when it builds the scene, for tests, tools and drivers.</summary>
public abstract record SceneRefs;
