using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

/// <summary>A headless host whose scene 0 is whatever the test builds.</summary>
static class TestScene
{
    public static HeadlessHost Load(Action<Scene> build, float frameTime = 1f / 60f)
    {
        var host = new HeadlessHost(seed: 1, frameTime: frameTime);
        host.Engine.Director.Register(0, scene =>
        {
            build(scene);
            return null;
        });
        host.Engine.Director.LoadNow(0);
        return host;
    }
}
