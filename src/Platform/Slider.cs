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
    public Colour Fill = Colour.FromBytes(0xE0, 0xB0, 0x4A);

    public event Action<float>? Changed;

    public float Value
    {
        get => value;
        set => this.value = Clamp(value);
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
        value = v;
        Engine.Trace?.Write($"slider {SceneObject.Name} {v:0.###}");
        Changed?.Invoke(v);
    }

    internal override void PointerDown(Vector2 canvas) => PointerDrag(canvas);

    internal override void PointerDrag(Vector2 canvas)
    {
        float t = Width > 0 ? Math.Clamp((canvas.X - CanvasTopLeft.X) / Width, 0f, 1f) : 0f;
        Drag(Min + t * (Max - Min));
    }
}
