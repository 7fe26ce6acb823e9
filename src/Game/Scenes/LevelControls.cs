using Quorix.Game.Menu;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>The computer players' level as a heading over four toggles in two rows, Beginner and Standard, Expert and Master; both settings panels show it.</summary>
public static class LevelControls
{
    static readonly string[] names = { "LevelBeginner", "LevelStandard", "LevelExpert", "LevelMaster" };
    static readonly string[] words = { "Beginner", "Standard", "Expert", "Master" };

    public static ComputerLevelSettings Build(Scene scene, SceneObject panel, float x, float y, float width)
    {
        UiKit.Label(scene, panel, "Computer players", x, y, width, 30, 24f, TextAlign.Left, UiKit.Gold);
        float half = width / 2;
        var group = new ToggleGroup();
        var toggles = new Toggle[names.Length];
        for (int i = 0; i < toggles.Length; i++)
        {
            // Column is i % 2 and row is i / 2, so i = 3 lands at x + half, y + 72.
            toggles[i] = UiKit.Toggle(scene, panel, names[i], words[i], x + i % 2 * half, y + 36 + i / 2 * 36, half - 10);
            group.Add(toggles[i]);
        }
        var level = panel.AddComponent(new ComputerLevelSettings { toggles = toggles });
        for (int i = 0; i < toggles.Length; i++)
        {
            // A fresh local for each turn: a handler capturing i itself would find it at 4 once
            // the loop is over. Shown must follow the order of names.
            var chosen = ComputerLevelSettings.Shown[i];
            toggles[i].Changed += on => { if (on) level.SetComputerLevel(chosen); };
        }
        return level;
    }
}
