using System.Numerics;

namespace Quorix.Platform;

/// <summary>A push button: clicked when a press that began on it ends on it while it is interactable.</summary>
public sealed class Button : UiElement
{
    public string Label = "";
    public float FontSize = 26f;
    public Colour Fill = Colour.FromBytes(0xF2, 0xE6, 0xC8);
    public Colour TextColor = Colour.FromBytes(0x2B, 0x1D, 0x0E);
    public float CornerRadius = 14f;
    public bool Interactable = true;

    public override bool Focusable => Interactable;

    /// <summary>Optional picture drawn instead of the label (an icon button).</summary>
    public Sprite? Icon;

    public event Action? Clicked;

    /// <summary>Presses the button as the player would (used by drivers and tests).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        Engine.Trace?.Write($"click {SceneObject.Name}");
        Clicked?.Invoke();
    }

    internal override void PointerUp(Vector2 canvas, bool inside)
    {
        if (inside)
            Click();
    }

    readonly record struct Look(string Label, float FontSize, Colour Fill, Colour TextColor, float CornerRadius, bool Interactable, Sprite? Icon);

    Look drawn;

    private protected override bool LookChanged() =>
        Remember(ref drawn, new Look(Label, FontSize, Fill, TextColor, CornerRadius, Interactable, Icon));
}
