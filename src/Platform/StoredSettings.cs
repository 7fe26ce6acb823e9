namespace Quorix.Platform;

/// <summary>
/// The look at a store's values that a run takes once, at its start: each stored value that its
/// setting may not hold is named in one warning. The reads give the default for it all the same;
/// the value stays in the file until the setting is next changed.
/// </summary>
public static class StoredSettings
{
    /// <param name="what">What the store holds, for the warnings: "Settings", "Statistics".</param>
    public static void Check(PreferenceStore store, Log log, string what, IEnumerable<Setting> settings)
    {
        foreach (var setting in settings)
            if (setting.Problem(store) is string problem)
                log.Warning($"{what}: {problem}.");
    }
}
