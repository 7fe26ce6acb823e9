/*
 * Checks that the engine's search for a component by type follows the scene as it changes,
 * skipping hidden and destroyed objects. The steps build on each other, so their order matters.
 */
namespace Quorix.Platform.Tests;

public sealed class FindOneTests
{
    sealed class Manager : Component { }

    [Fact]
    public void Finds_the_first_shown_live_one_as_objects_are_hidden_shown_destroyed_and_added()
    {
        SceneObject first = null!, second = null!;
        Scene scene = null!;
        var host = TestScene.Load(s =>
        {
            scene = s;
            first = s.CreateObject("First");
            first.AddComponent<Manager>();
            second = s.CreateObject("Second");
            second.AddComponent<Manager>();
        });
        host.Step();
        var engine = host.Engine;
        Manager? Found() => engine.FindOne<Manager>();

        Assert.Same(first.GetComponent<Manager>(), Found());
        Assert.Same(Found(), Found());

        first.SetActive(false);
        Assert.Same(second.GetComponent<Manager>(), Found());
        first.SetActive(true);
        // Shown again, the first object wins over the second once more, so being hidden does not
        // cost it its place.
        Assert.Same(first.GetComponent<Manager>(), Found());

        second.SetActive(false);
        scene.Destroy(first);
        // One is destroyed and the other hidden, so the search gives null, with no frame stepped
        // in between.
        Assert.Null(Found());

        var third = scene.CreateObject("Third");
        third.AddComponent<Manager>();
        Assert.Same(third.GetComponent<Manager>(), Found());
        Assert.Null(engine.FindOne<BoxCollider>());
    }
}
