/*
 * Checks when overlapping box colliders report OnTriggerEnter and OnTriggerStay. Load builds a
 * trigger area at the origin and a card out of its reach; the tests move, resize or switch these,
 * step the host, and compare what the probes noted. The probes write the frame number with each
 * call, so the expected lists state the exact step of every reaction. Load must run first in a
 * test, since it fills the fields that the other code reads.
 */
using System.Numerics;
using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

public sealed class PhysicsTests
{
    static readonly Vector3 Inside = Vector3.Zero;
    /// <summary>
    /// Far enough from the origin that boxes of the default size do not touch.
    /// </summary>
    static readonly Vector3 Outside = new(5f, 0f, 0f);

    sealed class TriggerProbe : Component
    {
        public readonly List<string> Notes = new();

        public override void OnTriggerEnter(BoxCollider other) => Notes.Add($"enter {Time.FrameCount}");
        public override void OnTriggerStay(BoxCollider other) => Notes.Add($"stay {Time.FrameCount}");
    }

    SceneObject area = null!;
    SceneObject card = null!;
    BoxCollider cardCollider = null!;
    TriggerProbe areaProbe = null!;
    TriggerProbe cardProbe = null!;

    // 0.02 s frames: one physics step per frame, so frame numbers are step numbers.
    HeadlessHost Load(bool cardIsTrigger = false) => TestScene.Load(scene =>
    {
        area = scene.CreateObject("Area");
        area.AddComponent<BoxCollider>().IsTrigger = true;
        areaProbe = area.AddComponent<TriggerProbe>();
        card = scene.CreateObject("Card");
        card.Transform.LocalPosition = Outside;
        cardCollider = card.AddComponent<BoxCollider>();
        cardCollider.IsTrigger = cardIsTrigger;
        cardProbe = card.AddComponent<TriggerProbe>();
    }, frameTime: 0.02f);

    /// <summary>
    /// The card is moved before the frames run, so the first of them already sees it in its new
    /// place.
    /// </summary>
    void StepAt(HeadlessHost host, Vector3 cardPosition, int frames)
    {
        card.Transform.LocalPosition = cardPosition;
        host.Step(frames);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_comes_on_the_first_step_of_an_overlap_and_stay_on_every_step_of_it(bool cardIsTrigger)
    {
        var host = Load(cardIsTrigger);

        // Frames 1 and 2 are apart, 3 to 5 overlap, 6 and 7 are apart, 8 overlaps. The step of an
        // enter brings a stay as well, and two triggers bring no second report.
        StepAt(host, Outside, 2);
        StepAt(host, Inside, 3);
        StepAt(host, Outside, 2);
        StepAt(host, Inside, 1);

        var expected = new[] { "enter 3", "stay 3", "stay 4", "stay 5", "enter 8", "stay 8" };
        Assert.Equal(expected, areaProbe.Notes);
        Assert.Equal(expected, cardProbe.Notes);
    }

    [Fact]
    public void A_trigger_switched_off_and_on_again_around_a_resting_card_reports_a_new_enter()
    {
        var host = Load();
        StepAt(host, Inside, 2);

        // Frame 3 runs with the area off and notes nothing. Frame 4 enters afresh although the
        // card never moved, so switching off ends the overlap.
        area.SetActive(false);
        host.Step();
        area.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "enter 1", "stay 1", "stay 2", "enter 4", "stay 4" }, areaProbe.Notes);
    }

    [Theory]
    [InlineData("neither is a trigger")]
    [InlineData("card inactive")]
    [InlineData("card collider disabled")]
    [InlineData("both on one object")]
    [InlineData("time scale 0")]
    public void Overlaps_that_never_react(string situation)
    {
        var host = Load();
        switch (situation)
        {
            case "neither is a trigger": area.GetComponent<BoxCollider>()!.IsTrigger = false; break;
            case "card inactive": card.SetActive(false); break;
            case "card collider disabled": cardCollider.Enabled = false; break;
            // The area gets a second, plain box over its trigger, and the card is taken away so
            // that only this pair is left.
            case "both on one object":
                area.AddComponent<BoxCollider>();
                card.SetActive(false);
                break;
            // Stands for "time scale 0": frames still run, but no physics step comes. A new
            // situation needs a case of its own, or it lands here.
            default: host.Engine.Time.TimeScale = 0f; break;
        }

        StepAt(host, Inside, 3);

        Assert.Empty(areaProbe.Notes);
        Assert.Empty(cardProbe.Notes);
    }

    // Several steps of nothing moving first, so that the step looks only at what moved since.
    [Theory]
    [InlineData("moved by its parent")]
    [InlineData("grown")]
    [InlineData("offset")]
    [InlineData("switched on")]
    [InlineData("trigger moved")]
    public void A_shape_changed_between_quiet_steps_enters_on_the_next_step(string change)
    {
        var host = Load();
        var holder = host.Engine.ActiveScene!.CreateObject("Holder");
        // The holder is at the origin, so the card's local place is also its world place until the
        // holder moves.
        card.SetParent(holder, keepWorld: false);
        card.Transform.LocalPosition = Outside;
        // This case needs the card in place from the start with its collider off, so that
        // switching it on is the only change.
        if (change == "switched on")
        {
            card.Transform.LocalPosition = Inside;
            cardCollider.Enabled = false;
        }
        host.Step(3);
        Assert.Empty(areaProbe.Notes);

        switch (change)
        {
            // Each change brings the shapes together at a standstill of the rest: the holder at -5
            // takes the card to 0, a width of 12 around 5 reaches from -1 to 11, and an offset of
            // -5 puts the box back at 0.
            case "moved by its parent": holder.Transform.LocalPosition = -Outside; break;
            case "grown": cardCollider.Size = new Vector2(12f, 1f); break;
            case "offset": cardCollider.Offset = -new Vector2(Outside.X, 0f); break;
            case "switched on": cardCollider.Enabled = true; break;
            default: area.Transform.LocalPosition = Outside; break;
        }
        host.Step(2);

        // Three quiet frames came first, so the enter belongs to frame 4.
        Assert.Equal(new[] { "enter 4", "stay 4", "stay 5" }, areaProbe.Notes);
    }

    // The triggers among the colliders are sought again when colliders come: a step with no trigger
    // on at all must not keep that answer for later ones.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_made_after_quiet_steps_hears_what_it_lies_over(bool firstSwitchedOff)
    {
        var host = Load();
        // The first trigger either off or far away: the late one lies over the card alone.
        if (firstSwitchedOff)
            area.GetComponent<BoxCollider>()!.Enabled = false;
        else
            area.Transform.LocalPosition = -3f * Outside;
        StepAt(host, Inside, 3);

        var late = host.Engine.ActiveScene!.CreateObject("Late");
        late.AddComponent(new BoxCollider { IsTrigger = true });
        var probe = late.AddComponent<TriggerProbe>();
        host.Step(2);

        Assert.Equal(new[] { "enter 4", "stay 4", "stay 5" }, probe.Notes);
    }

    /// <summary>
    /// Notes the other object's name too, which shows the order of several reactions within one
    /// step.
    /// </summary>
    sealed class NamingProbe : Component
    {
        public readonly List<string> Notes = new();

        public override void OnTriggerEnter(BoxCollider other) => Notes.Add($"{Time.FrameCount} enter {other.SceneObject.Name}");
        public override void OnTriggerStay(BoxCollider other) => Notes.Add($"{Time.FrameCount} stay {other.SceneObject.Name}");
    }

    // Some boxes move in and out while others rest over the trigger: the resting ones keep their
    // stays, and the reactions come in the order the boxes were made.
    [Fact]
    public void Boxes_moving_in_and_out_among_resting_ones_keep_the_reactions_in_their_order()
    {
        // Load's own card stays at Outside, where B, C and D also spend time; none of them is a
        // trigger, so they do not react to each other.
        var host = Load();
        var probe = area.AddComponent<NamingProbe>();
        var boxes = new Dictionary<string, SceneObject>();
        foreach (var name in new[] { "A", "B", "C", "D" })
        {
            var o = host.Engine.ActiveScene!.CreateObject(name);
            o.AddComponent<BoxCollider>();
            o.Transform.LocalPosition = name == "C" ? Outside : Inside;
            boxes[name] = o;
        }
        host.Step(3);
        // Drops the notes of the first three frames, in which A, B and D came to rest over the
        // area.
        probe.Notes.Clear();

        boxes["B"].Transform.LocalPosition = Outside;
        boxes["C"].Transform.LocalPosition = Inside;
        host.Step();
        // B comes back after C has entered, yet frame 5 lists it before C: the order is that of
        // making, not of arrival.
        boxes["B"].Transform.LocalPosition = Inside;
        boxes["D"].Transform.LocalPosition = Outside;
        host.Step();
        host.Step();

        Assert.Equal(new[]
        {
            "4 stay A", "4 enter C", "4 stay C", "4 stay D",
            "5 stay A", "5 enter B", "5 stay B", "5 stay C",
            "6 stay A", "6 stay B", "6 stay C",
        }, probe.Notes);
    }
}
