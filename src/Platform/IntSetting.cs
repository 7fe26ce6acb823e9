using System.Globalization;

namespace Quorix.Platform;

/// <summary>A whole-number setting: a span of values, or a few choices.</summary>
public sealed class IntSetting : Setting
{
    readonly int min, max;
    readonly int[]? choices;

    IntSetting(string key, int defaultValue, int min, int max, int[]? choices) : base(key)
    {
        (Default, this.min, this.max, this.choices) = (defaultValue, min, max, choices);
        if (!Holds(defaultValue))
            throw new ArgumentOutOfRangeException(nameof(defaultValue), $"{key}'s default {defaultValue} is not among its values");
    }

    /// <summary>A setting that may hold any value from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static IntSetting Between(string key, int defaultValue, int min, int max) => new(key, defaultValue, min, max, null);

    /// <summary>A setting that may hold only the values listed.</summary>
    public static IntSetting OneOf(string key, int defaultValue, params int[] choices) => new(key, defaultValue, 0, 0, choices);

    public int Default { get; }

    /// <summary>The values a setting of a few choices may hold; none for a span.</summary>
    public IReadOnlyList<int> Choices => choices ?? [];

    public bool Holds(int value) => choices != null ? Array.IndexOf(choices, value) >= 0 : value >= min && value <= max;

    /// <summary>The stored value, or the default when none is stored or the one stored may not be held.</summary>
    public int Read(PreferenceStore store) => store.TryGetInt(Key, out int value) && Holds(value) ? value : Default;

    /// <summary>Whether a value the setting may hold is stored.</summary>
    public bool IsStored(PreferenceStore store) => store.TryGetInt(Key, out int value) && Holds(value);

    public void Write(PreferenceStore store, int value)
    {
        if (!Holds(value))
            throw new ArgumentOutOfRangeException(nameof(value), $"{Key} may not hold {value}");
        store.SetInt(Key, value);
    }

    /// <summary>Adds to the stored value, stopping at the largest it may hold instead of wrapping round.</summary>
    public void Add(PreferenceStore store, int by) => Write(store, (int)Math.Clamp((long)Read(store) + by, min, max));

    public override string? Problem(PreferenceStore store) =>
        store.TryGetInt(Key, out int value) && !Holds(value)
            ? string.Create(CultureInfo.InvariantCulture, $"{Key} is {value}, not {Values}; {Default} is used")
            : null;

    string Values => choices != null
        ? string.Join(", ", choices[..^1]) + " or " + choices[^1]
        : string.Create(CultureInfo.InvariantCulture, $"from {min} to {max}");
}
