using Quorix.Game.Scenes;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// Looks at every control of a scene, shown or hidden, at the canvas size: boxes that share a panel,
/// or that stand on the table outside any panel, must not overlap; a panel's controls must lie
/// inside it; and every text must fit its box in the bundled font. A panel that blocks touches on
/// the table is an overlay, shown over the rest like a dialog; panels of the same box side by side
/// are the pages of one place, shown one at a time, and so are a hidden control and another of its
/// very box.
/// </summary>
public static class LayoutCheck
{
    const float Slack = 0.5f;

    public static List<string> Problems(Engine engine)
    {
        var metrics = engine.Assets.TextMetrics(GameAssets.FONT);
        var all = engine.FindAll<UiElement>();
        var problems = new List<string>();
        foreach (var e in all)
            Fits(e, metrics, problems);
        foreach (var group in all.Where(e => !IsDimmer(e) && !IsOverlay(e)).GroupBy(Container))
        {
            var members = group.ToList();
            for (int i = 0; i < members.Count; i++)
            {
                if (group.Key is Panel p && !Inside(Box(members[i]), Box(p)))
                    problems.Add($"{Name(members[i])} reaches out of {Name(p)}");
                for (int k = i + 1; k < members.Count; k++)
                    if (!Related(members[i], members[k]) && !Pages(members[i], members[k]) && Overlap(Box(members[i]), Box(members[k])))
                        problems.Add($"{Name(members[i])} overlaps {Name(members[k])}");
            }
        }
        return problems;
    }

    static UiElement? Parent(UiElement e) => e.SceneObject.Parent?.GetComponentInParent<UiElement>();

    /// <summary>The nearest panel above the control (a dialog's shade for its box), or none for a control on the table.</summary>
    static UiElement? Container(UiElement e)
    {
        for (var p = Parent(e); p != null; p = Parent(p))
            if (p is Panel)
                return p;
        return null;
    }

    static bool Related(UiElement a, UiElement b)
    {
        for (var p = Parent(a); p != null; p = Parent(p))
            if (p == b)
                return true;
        for (var p = Parent(b); p != null; p = Parent(p))
            if (p == a)
                return true;
        return false;
    }

    // The full-canvas shade behind a dialog covers everything by design.
    static bool IsDimmer(UiElement e) => e is Panel && e.Width >= 1280 && e.Height >= 800;

    static bool IsOverlay(UiElement e) => e is Panel { Blocks: true } && Container(e) == null;

    static bool Pages(UiElement a, UiElement b) =>
        Box(a) == Box(b) && (a is Panel && b is Panel || !a.SceneObject.ActiveSelf || !b.SceneObject.ActiveSelf);

    readonly record struct Rect(float X, float Y, float W, float H);

    static Rect Box(UiElement e)
    {
        var tl = e.CanvasTopLeft;
        return new Rect(tl.X, tl.Y, e.Width, e.Height);
    }

    static bool Overlap(Rect a, Rect b) =>
        a.X + Slack < b.X + b.W && b.X + Slack < a.X + a.W && a.Y + Slack < b.Y + b.H && b.Y + Slack < a.Y + a.H;

    static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.X + inner.W <= outer.X + outer.W + Slack && inner.Y + inner.H <= outer.Y + outer.H + Slack;

    static string Name(UiElement e) => e switch
    {
        TextLabel l => $"label \"{l.Text}\"",
        Button b => $"button \"{b.Label}\"",
        Toggle t => $"toggle \"{t.Label}\"",
        _ => $"{e.GetType().Name} {e.SceneObject.Name}",
    } + $" at {Box(e)}";

    static void Fits(UiElement e, FontMetrics metrics, List<string> problems)
    {
        switch (e)
        {
            case TextLabel l:
                FitsIn(l.Text, l.FontSize, l.Width, l.Height, metrics, Name(e), problems, oneLine: false);
                break;
            case Button b when b.Icon == null:
                FitsIn(b.Label, b.FontSize, b.Width - 16f, b.Height, metrics, Name(e), problems, oneLine: true);
                break;
            case Slider s when s.ShowValue:
                FitsIn(s.ValueText, MathF.Min(22f, s.Height), Slider.VALUE_WIDTH - 14f, s.Height, metrics, Name(e), problems, oneLine: true);
                break;
            case Toggle t:
                float side = MathF.Min(t.Height, 36f);
                FitsIn(t.Label, t.FontSize, t.Width - side * 1.4f, t.Height, metrics, Name(e), problems, oneLine: true);
                break;
        }
    }

    static void FitsIn(string text, float size, float width, float height, FontMetrics metrics, string name, List<string> problems, bool oneLine)
    {
        if (text.Length == 0)
            return;
        // A list of its own: test classes that check layouts run side by side.
        var lines = new List<TextLine>();
        TextLayout.Break(text, size, width, metrics, lines);
        float needed = (lines.Count - 1) * size * FontMetrics.LineHeight + size;
        if (oneLine && lines.Count > 1)
            problems.Add($"{name} wraps onto {lines.Count} lines");
        else if (needed > height + Slack)
            problems.Add($"{name} needs {needed:0} px of height for {lines.Count} lines");
        foreach (var line in lines)
            if (line.Width > width + Slack)
                problems.Add($"{name}: \"{text.Substring(line.Start, line.Length)}\" is {line.Width:0} px wide in {width:0}");
    }
}
