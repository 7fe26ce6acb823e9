using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The computer players' level: Standard (the default) or Expert. The seats read it as each hand is dealt.</summary>
public sealed class ComputerLevelSettings : Component
{
    public Toggle toggleStandard = null!, toggleExpert = null!;

    public override void Start() => RefreshComputerLevel();

    public void SetComputerLevel(ComputerLevel level) => GameSettings.ComputerLevel.Write(Prefs, (int)level);

    public void RefreshComputerLevel()
    {
        var level = Stored(Prefs);
        OnOffToggles.Show(toggleExpert, toggleStandard, level == ComputerLevel.Expert);
        SetComputerLevel(level);
    }

    /// <summary>The stored level; a file without it, or with a value no control writes, plays Standard.</summary>
    public static ComputerLevel Stored(PreferenceStore prefs) => (ComputerLevel)GameSettings.ComputerLevel.Read(prefs);
}
