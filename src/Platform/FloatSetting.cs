using System.Globalization;

namespace Quorix.Platform;

/// <summary>A setting that is a number from a least to a greatest value; not-a-number is never one.</summary>
public sealed class FloatSetting : Setting
{
    readonly float min, max;

    public FloatSetting(string key, float defaultValue, float min, float max) : base(key)
    {
        (Default, this.min, this.max) = (defaultValue, min, max);
        if (!Holds(defaultValue))
            throw new ArgumentOutOfRangeException(nameof(defaultValue), $"{key}'s default {defaultValue} is not among its values");
    }

    public float Default { get; }

    public float Min => min;

    public float Max => max;

    public bool Holds(float value) => value >= min && value <= max;

    /// <summary>The stored value, or the default when none is stored or the one stored is out of range.</summary>
    public float Read(PreferenceStore store) => store.TryGetFloat(Key, out float value) && Holds(value) ? value : Default;

    public void Write(PreferenceStore store, float value)
    {
        if (!Holds(value))
            throw new ArgumentOutOfRangeException(nameof(value), $"{Key} may not hold {value}");
        store.SetFloat(Key, value);
    }

    public override string? Problem(PreferenceStore store) =>
        store.TryGetFloat(Key, out float value) && !Holds(value)
            ? string.Create(CultureInfo.InvariantCulture, $"{Key} is {value}, not from {min} to {max}; {Default} is used")
            : null;
}
