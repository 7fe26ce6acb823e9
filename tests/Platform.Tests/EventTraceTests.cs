/*
 * Feeds a small scene one press, one key and some changes made by code, then compares the whole
 * list of trace lines. The trace is attached after the scene has loaded, and each line carries the
 * number of the frame it belongs to.
 */
using System.Numerics;

namespace Quorix.Platform.Tests;

/// <summary>The trace reports what the player did and saw, each on the frame it happened, and nothing that code did.</summary>
public sealed class EventTraceTests
{
    [Fact]
    public void Presses_keys_controls_panels_and_the_first_frame_shown_are_reported_but_values_set_by_code_are_not()
    {
        Toggle toggle = null!;
        SceneObject dialog = null!;
        var host = TestScene.Load(scene =>
        {
            dialog = scene.CreateObject("Dialog");
            dialog.AddComponent(new Panel()).SetRect(0, 0, 400, 400);
            toggle = scene.CreateObject("Box", dialog).AddComponent(new Toggle());
            toggle.SetRect(100, 100, 40, 40);
            scene.CreateObject("Inner", dialog).AddComponent(new Panel()).SetRect(0, 300, 50, 50);
        });
        var lines = new List<string>();
        host.Engine.Trace = new EventTrace(lines.Add, host.Engine.Time);

        host.Step();
        host.Engine.FrameShown();
        // The trace gives whole pixels, 110.4 as 110 and 120.6 as 121.
        host.PressCanvas(new Vector2(110.4f, 120.6f));
        host.Step();
        host.Release();
        host.PressKey(Key.Escape);
        host.Step();
        toggle.IsOn = false;
        dialog.SetActive(false);
        host.Step();
        host.Engine.FrameShown();

        // The key comes before the release although it was sent after it. The second FrameShown,
        // the toggle set by code and the inner panel hidden with its dialog add no lines.
        Assert.Equal(
        [
            "trace 1 ready scene 0",
            "trace 2 press 110 121",
            "trace 3 key Escape",
            "trace 3 release 110 121",
            "trace 3 toggle Box on",
            "trace 3 panel Dialog hidden",
        ], lines);
    }
}
