using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// An on/off box with a label. A click flips it and fires <see cref="Changed"/>; setting
/// <see cref="IsOn"/> from code fires nothing. Toggles sharing a <see cref="Group"/> behave as one
/// choice: clicking an off member turns it on and the others off; clicking the on member does nothing.
/// </summary>
public sealed class Toggle : UiElement
{
    public string Label = "";
    public float FontSize = 24f;
    public Colour TextColor = Colour.White;
    public bool IsOn;
    public bool Interactable = true;

    public override bool Focusable => Interactable;
    public ToggleGroup? Group;

    public event Action<bool>? Changed;

    /// <summary>Clicks the toggle as the player would.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        if (Group == null)
        {
            IsOn = !IsOn;
            Engine.Trace?.Write($"toggle {SceneObject.Name} {(IsOn ? "on" : "off")}");
            Changed?.Invoke(IsOn);
            return;
        }
        if (IsOn)
            return;
        IsOn = true;
        Engine.Trace?.Write($"toggle {SceneObject.Name} on");
        Changed?.Invoke(true);
        Group.TurnOffOthers(this);
    }

    internal void TurnOffByGroup()
    {
        if (!IsOn)
            return;
        IsOn = false;
        Changed?.Invoke(false);
    }

    internal override void PointerUp(Vector2 canvas, bool inside)
    {
        if (inside)
            Click();
    }

    readonly record struct Look(string Label, float FontSize, Colour TextColor, bool IsOn, bool Interactable);

    Look drawn;

    private protected override bool LookChanged() => Remember(ref drawn, new Look(Label, FontSize, TextColor, IsOn, Interactable));
}
