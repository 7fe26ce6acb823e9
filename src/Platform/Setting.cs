namespace Quorix.Platform;

/// <summary>
/// One setting kept in a preference store: its key, its default and the values it may hold,
/// written once where the setting is declared. Whoever shows or uses the setting reads it through
/// here, so a stored value it may not hold (a file edited by hand, a wrapped counter) reads as
/// the default everywhere alike.
/// </summary>
public abstract class Setting
{
    protected Setting(string key) => Key = key;

    public string Key { get; }

    /// <summary>What is wrong with the stored value, in words for a warning; null when it is absent or may be held.</summary>
    public abstract string? Problem(PreferenceStore store);
}
