using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// A horizontal slider from <see cref="Min"/> to <see cref="Max"/>. Dragging fires
/// <see cref="Changed"/> with each new value; setting <see cref="Value"/> from code fires nothing.
/// </summary>
public sealed class Slider : UiElement
{
    float value;

    public float Min;
    public float Max = 1f;
    public bool WholeNumbers;
    public bool Interactable = true;

    public override bool Focusable => Interactable;
    public Colour Fill = Colour.FromBytes(0xE0, 0xB0, 0x4A);

    public event Action<float>? Changed;

    /// <summary>Room at the right end for the value, when it is shown.</summary>
    public const float VALUE_WIDTH = 44f;

    /// <summary>Shows the value as a number at the right end of the slider.</summary>
    public bool ShowValue;

    /// <summary>The value as shown; rebuilt only when the value changes, so drawing allocates nothing.</summary>
    public string ValueText { get; private set; } = "0";

    /// <summary>The part of the width the knob travels along.</summary>
    public float TrackWidth => ShowValue ? MathF.Max(0f, Width - VALUE_WIDTH) : Width;

    public float Value
    {
        get => value;
        set => Set(Clamp(value));
    }

    void Set(float v)
    {
        if (v == value && ValueText.Length > 0)
            return;
        value = v;
        ValueText = WholeNumbers
            ? v.ToString("0", System.Globalization.CultureInfo.InvariantCulture)
            : v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0f;

    float Clamp(float v)
    {
        if (float.IsNaN(v))
            v = Min;
        v = Math.Clamp(v, Min, Max);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    /// <summary>Moves the slider as the player would.</summary>
    public void Drag(float newValue)
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        float v = Clamp(newValue);
        if (v == value)
            return;
        Set(v);
        Engine.Trace?.Write($"slider {SceneObject.Name} {v:0.###}");
        Changed?.Invoke(v);
    }

    internal override void PointerDown(Vector2 canvas) => PointerDrag(canvas);

    internal override void PointerDrag(Vector2 canvas)
    {
        float track = TrackWidth;
        float t = track > 0 ? Math.Clamp((canvas.X - CanvasTopLeft.X) / track, 0f, 1f) : 0f;
        Drag(Min + t * (Max - Min));
    }

    readonly record struct Look(float Normalized, string ValueText, bool ShowValue, bool Interactable, Colour Fill);

    Look drawn;

    private protected override bool LookChanged() => Remember(ref drawn, new Look(Normalized, ValueText, ShowValue, Interactable, Fill));
}
