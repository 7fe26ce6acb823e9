namespace Quorix.Platform;

/// <summary>A setting that is on or off, stored as 1 or 0.</summary>
public sealed class OnOffSetting : Setting
{
    public OnOffSetting(string key, bool defaultValue) : base(key) => Default = defaultValue;

    public bool Default { get; }

    /// <summary>The stored state, or the default when none is stored or the value stored is neither 0 nor 1.</summary>
    public bool Read(PreferenceStore store) => store.TryGetInt(Key, out int value) && value is 0 or 1 ? value == 1 : Default;

    public void Write(PreferenceStore store, bool on) => store.SetInt(Key, on ? 1 : 0);

    public override string? Problem(PreferenceStore store) =>
        store.TryGetInt(Key, out int value) && value is not (0 or 1)
            ? $"{Key} is {value}, not 0 or 1; {(Default ? 1 : 0)} is used"
            : null;
}
