using Quorix.Game.Scenes;
using Quorix.Platform.Headless;

namespace Quorix.Desktop;

/// <summary>
/// A run-through of the menu's first frame on the headless host, on a worker thread, thrown away:
/// it compiles the code the real first frame needs while the main thread waits on the window.
/// The two engines share nothing but the runtime's caches, which are safe across threads.
/// </summary>
public static class Rehearsal
{
    public static Task Start(string assets) => Task.Run(() =>
    {
        var host = new HeadlessHost(assetsRoot: assets);
        QuorixScenes.StartMenu(host.Engine);
        host.Step();
    });
}
