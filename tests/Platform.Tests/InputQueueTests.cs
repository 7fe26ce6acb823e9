using System.Numerics;

namespace Quorix.Platform.Tests;

/// <summary>
/// The rule by which a window hands the engine its input: every press and release that came
/// between two frames, in order and with its own position, one a frame.
/// </summary>
public sealed class InputQueueTests
{
    static readonly Vector2 Now = new(900, 700);

    /// <summary>Transitions as "press x y" or "release x y", separated by commas; frames likewise, as "down x y" or "up x y".</summary>
    [Theory]
    [InlineData("press 10 20, release 12 22",
                "down 10 20, up 12 22, up 900 700")]
    [InlineData("press 1 1, release 1 1, press 2 2, release 2 2, press 3 3, release 3 3",
                "down 1 1, up 1 1, down 2 2, up 2 2, down 3 3, up 3 3, up 900 700")]
    [InlineData("press 5 5",
                "down 5 5, down 900 700, down 900 700")]
    [InlineData("",
                "up 900 700")]
    public void Transitions_that_came_between_two_frames_arrive_one_a_frame_in_order(string came, string frames)
    {
        var queue = new PointerQueue();
        foreach (var t in Split(came))
        {
            var at = new Vector2(float.Parse(t[1]), float.Parse(t[2]));
            if (t[0] == "press")
                queue.Press(at);
            else
                queue.Release(at);
        }

        var seen = new List<string>();
        foreach (var _ in Split(frames))
        {
            var p = queue.NextFrame(Now);
            seen.Add($"{(p.Down ? "down" : "up")} {p.Position.X} {p.Position.Y}");
        }

        Assert.Equal(frames, string.Join(", ", seen));
    }

    [Fact]
    public void Three_clicks_between_two_frames_flip_a_toggle_three_times()
    {
        Toggle toggle = null!;
        var host = TestScene.Load(scene =>
        {
            toggle = scene.CreateObject("Box").AddComponent(new Toggle());
            toggle.SetRect(100, 100, 40, 40);
        });
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        // On screen first: a press goes only to a control the frame before showed.
        host.Step();
        var queue = new PointerQueue();
        for (int i = 0; i < 3; i++)
        {
            queue.Press(new Vector2(110 + i, 120));
            queue.Release(new Vector2(110 + i, 120));
        }

        for (int frame = 0; frame < 8; frame++)
        {
            host.SetPointer(queue.NextFrame(Now));
            host.Step();
        }

        Assert.Equal([true, false, true], changes);
    }

    [Fact]
    public void Keys_pressed_between_two_frames_arrive_one_a_frame_in_order()
    {
        var queue = new KeyQueue();
        queue.Press(Key.Escape);
        queue.Press(Key.Enter);
        queue.Press(Key.Escape);

        Assert.Equal(new Key?[] { Key.Escape, Key.Enter, Key.Escape, null }, [queue.NextFrame(), queue.NextFrame(), queue.NextFrame(), queue.NextFrame()]);
    }

    static IEnumerable<string[]> Split(string list) =>
        list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(e => e.Split(' '));
}
