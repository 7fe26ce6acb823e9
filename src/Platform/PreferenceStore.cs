namespace Quorix.Platform;

/// <summary>
/// Integers and floats kept under string keys, read with a default for an absent key. Writes are
/// held in memory and saved by <see cref="Flush"/>, which the engine calls at the end of a frame in
/// which something changed.
/// </summary>
public class PreferenceStore
{
    protected readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    protected readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public bool Dirty { get; protected set; }

    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public bool TryGetInt(string key, out int value) => ints.TryGetValue(key, out value);

    public bool TryGetFloat(string key, out float value) => floats.TryGetValue(key, out value);

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value)
            return;
        ints[key] = value;
        Dirty = true;
    }

    public void SetFloat(string key, float value)
    {
        if (floats.TryGetValue(key, out var old) && old.Equals(value))
            return;
        floats[key] = value;
        Dirty = true;
    }

    public bool HasInt(string key) => ints.ContainsKey(key);

    /// <summary>Saves pending changes; the in-memory store has nowhere to save them.</summary>
    public virtual void Flush() => Dirty = false;
}
