namespace Quorix.Desktop;

/// <summary>Where the settings file lives: the folder given on the command line, else the user's configuration folder.</summary>
public static class SettingsFile
{
    public const string Name = "settings.json";

    /// <summary>The player's record of play, kept beside the settings.</summary>
    public const string StatisticsName = "stats.json";

    /// <summary>The game in progress, kept beside the settings after every decision.</summary>
    public const string SavedGameName = "game.json";

    public static string PathFor(string? configDir)
    {
        if (configDir != null)
            return Path.Combine(Path.GetFullPath(configDir), Name);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Quorix", Name);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Quorix", Name);
        string? xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config");
        return Path.Combine(root, "quorix", Name);
    }
}
