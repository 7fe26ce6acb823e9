using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The computer players' level as a heading over two toggles, Standard and Expert; both settings panels show it.</summary>
public static class LevelControls
{
    public static ComputerLevelSettings Build(Scene scene, SceneObject panel, float x, float y, float width)
    {
        UiKit.Label(scene, panel, "Computer players", x, y, width, 30, 24f, TextAlign.Left, UiKit.Gold);
        float half = width / 2;
        var standard = UiKit.Toggle(scene, panel, "LevelStandard", "Standard", x, y + 36, half - 10);
        var expert = UiKit.Toggle(scene, panel, "LevelExpert", "Expert", x + half, y + 36, half);
        var group = new ToggleGroup();
        group.Add(standard);
        group.Add(expert);
        var level = panel.AddComponent(new ComputerLevelSettings { toggleStandard = standard, toggleExpert = expert });
        standard.Changed += on => { if (on) level.SetComputerLevel(ComputerLevel.Standard); };
        expert.Changed += on => { if (on) level.SetComputerLevel(ComputerLevel.Expert); };
        return level;
    }
}
