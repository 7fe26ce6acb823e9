namespace Quorix.Platform;

/// <summary>
/// A template to copy objects from: a factory that builds and wires one object in a scene and
/// returns its main component. <see cref="Scene.Instantiate{T}"/> makes the copies.
/// </summary>
public sealed class Template<T> where T : Component
{
    readonly Func<Scene, T> build;

    public Template(Func<Scene, T> build) => this.build = build;

    internal T Build(Scene scene) => build(scene);
}
