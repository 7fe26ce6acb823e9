using Quorix.Platform;

namespace Quorix.Game;

/// <summary>"After each trick" as a heading over its two choices, go on and wait for a click; both settings panels show it.</summary>
public static class PaceControls
{
    public static PaceSettings Build(Scene scene, SceneObject panel, float x, float y, float width)
    {
        UiKit.Label(scene, panel, "After each trick", x, y, width, 30, 24f, TextAlign.Left, UiKit.Gold);
        float part = width * 0.4f;
        var goOn = UiKit.Toggle(scene, panel, "PaceGoOn", "go on", x, y + 36, part - 10);
        var wait = UiKit.Toggle(scene, panel, "PaceWait", "wait for a click", x + part, y + 36, width - part);
        var group = new ToggleGroup();
        group.Add(goOn);
        group.Add(wait);
        var pace = panel.AddComponent(new PaceSettings { toggleGoOn = goOn, toggleWait = wait });
        goOn.Changed += on => { if (on) pace.SetWait(false); };
        wait.Changed += on => { if (on) pace.SetWait(true); };
        return pace;
    }
}
