using Quorix.Game.Computers;
using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The computer players' level: Beginner, Standard (the default), Expert or Master. The seats read it as each hand is dealt.</summary>
public sealed class ComputerLevelSettings : Component
{
    /// <summary>The level's toggles, one a level, in the order they are shown.</summary>
    public Toggle[] toggles = null!;

    /// <summary>The level each toggle stands for, in the same order.</summary>
    public static readonly ComputerLevel[] Shown = { ComputerLevel.Beginner, ComputerLevel.Standard, ComputerLevel.Expert, ComputerLevel.Master };

    public override void Start() => RefreshComputerLevel();

    public void SetComputerLevel(ComputerLevel level) => GameSettings.ComputerLevel.Write(Prefs, (int)level);

    public void RefreshComputerLevel()
    {
        var level = Stored(Prefs);
        for (int i = 0; i < toggles.Length; i++)
            toggles[i].IsOn = Shown[i] == level;
        SetComputerLevel(level);
    }

    public Toggle ToggleFor(ComputerLevel level) => toggles[Array.IndexOf(Shown, level)];

    /// <summary>The stored level; a file without it, or with a value no control writes, plays Standard.</summary>
    public static ComputerLevel Stored(PreferenceStore prefs) => (ComputerLevel)GameSettings.ComputerLevel.Read(prefs);
}
