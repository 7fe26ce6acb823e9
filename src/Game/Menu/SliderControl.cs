using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>Sets a slider's value from code (the loading bar).</summary>
public sealed class SliderControl : Component
{
    public Slider slider = null!;

    public void SetSliderValue(float value) => slider.Value = value;
}
