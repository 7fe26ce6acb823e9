/*
 * Builds the coach's on-screen controls in code and wires each to the component that drives it.
 * Each method creates its labels first, empty where the text comes later, then hands them to a
 * component added to the caller's object. The two panels start hidden.
 */
using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Coaching;

/// <summary>The coach's controls: its part beside the hand summary, its line in the hand review, and the "why" list with its button beside the hint.</summary>
public static class CoachPanels
{
    /// <summary>
    /// Row i starts at 80 + 35i and is 34 high, so the sixth ends at 289 in the 300 high panel; a
    /// seventh would end at 324, outside it.
    /// </summary>
    const int SummaryLines = 6;

    public static CoachSummary Summary(Scene scene, SceneObject host, Coach coach)
    {
        var view = UiKit.Panel(scene, "CoachSummary", null, 860, 170, 400, 300).SceneObject;
        UiKit.Label(scene, view, "Your choices", 0, 12, 400, 30, 22f, colour: UiKit.Gold);
        var total = UiKit.Label(scene, view, "", 14, 48, 372, 28, 17f);
        var lines = new TextLabel[SummaryLines];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = UiKit.Label(scene, view, "", 14, 80 + i * 35, 372, 34, 15f, TextAlign.Left, UiKit.Soft);
        view.SetActive(false);
        // The component goes on the host, not on the panel, so hiding the panel does not
        // deactivate the component's own object.
        return host.AddComponent(new CoachSummary { coach = coach, view = view, total = total, lines = lines });
    }

    public static CoachMark Mark(Scene scene, SceneObject box, Coach coach, float x, float y, float width)
    {
        var line = UiKit.Label(scene, box, "", x, y, width, 30, 19f, colour: UiKit.Gold);
        return box.AddComponent(new CoachMark { coach = coach, line = line });
    }

    public static WhyList Why(Scene scene, SceneObject host, TableView gm)
    {
        // Above the hint's buttons, over East's cards.
        var view = UiKit.Panel(scene, "WhyPanel", null, 866, 70, 394, 392).SceneObject;
        UiKit.Label(scene, view, "Points you can expect, best first", 0, 10, 394, 28, 18f, colour: UiKit.Gold);
        // The thirteenth row ends at 44 + 12 * 24 + 24 = 356, just above the footer at 360.
        var lines = new TextLabel[13];
        for (int i = 0; i < lines.Length; i++)
            lines[i] = UiKit.Label(scene, view, "", 24, 44 + i * 24, 346, 24, 17f, TextAlign.Left);
        UiKit.Label(scene, view, "from the cards you have seen", 0, 360, 394, 24, 15f, colour: UiKit.Soft);
        view.SetActive(false);
        var why = host.AddComponent(new WhyList { view = gm, panel = view, lines = lines });
        // Made after the component because its click calls that instance's Toggle; its separate
        // object keeps it apart from the hidden panel.
        why.button = UiKit.Button(scene, scene.CreateObject("WhyTools"), "WhyButton", "Why?", 734, 514, 86, 40, why.Toggle, 18f);
        return why;
    }
}
