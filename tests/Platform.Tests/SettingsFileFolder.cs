namespace Quorix.Platform.Tests;

/// <summary>A temporary folder holding one settings file, with the store opened on it and the lines it logged.</summary>
public sealed class SettingsFileFolder : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorix-settings-");

    public Log Log { get; private set; } = new(null);

    public string SettingsPath => Path.Combine(folder.FullName, "settings.json");
    public string TempPath => SettingsPath + ".tmp";
    public string AsidePath => SettingsPath + ".corrupt";

    /// <summary>Opens the store on the folder with a fresh log.</summary>
    /// <param name="what">What the store holds, as its warnings say.</param>
    public FilePreferenceStore Open(string what = "Settings")
    {
        Log = new Log(null);
        return new FilePreferenceStore(SettingsPath, Log, what);
    }

    public string Folder => folder.FullName;

    public int Warnings => Log.Lines.Count(l => l.Level == LogLevel.Warning);

    public string[] Files => folder.GetFileSystemInfos().Select(f => f.Name).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
            foreach (var f in folder.GetFiles())
                f.UnixFileMode |= UnixFileMode.UserWrite;
        folder.Delete(recursive: true);
    }

    /// <summary>The keys and values of a good settings file, as the game's own settings look.</summary>
    public static readonly (string key, int value)[] Ints = [("gameEndingScore", 101), ("ta2ree3Quorix", 0), ("forcedQuorix", 1), ("Consent", 1)];
    public static readonly (string key, float value)[] Floats = [("gameSpeed", 6f), ("categoryZeroVolume", 0.25f), ("categoryOneVolume", 0.5f)];

    /// <summary>Writes a good file through the store itself and returns its bytes.</summary>
    public byte[] WriteGoodFile(int offset = 0)
    {
        var store = Open();
        foreach (var (key, value) in Ints)
            store.SetInt(key, value + offset);
        foreach (var (key, value) in Floats)
            store.SetFloat(key, value + offset);
        store.Flush();
        return File.ReadAllBytes(SettingsPath);
    }

    /// <summary>Whether the store reads every key of <see cref="WriteGoodFile"/> with that offset.</summary>
    public static bool HoldsGoodValues(PreferenceStore store, int offset) =>
        Ints.All(e => store.GetInt(e.key, int.MinValue) == e.value + offset)
        && Floats.All(e => store.GetFloat(e.key, float.NaN) == e.value + offset);

    /// <summary>Whether every key reads as its default: nothing was taken from the file.</summary>
    public static bool HoldsDefaults(PreferenceStore store) =>
        Ints.All(e => store.GetInt(e.key, -7) == -7 && store.GetInt(e.key, 7) == 7)
        && Floats.All(e => store.GetFloat(e.key, -7f) == -7f && store.GetFloat(e.key, 7f) == 7f);
}
