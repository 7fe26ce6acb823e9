/*
 * Lets presses through to what lies beneath, and reports a changed sprite or colour.
 */
namespace Quorix.Platform;

/// <summary>A sprite drawn into a control rectangle.</summary>
public sealed class UiImage : UiElement
{
    public Sprite? Sprite;
    public Colour Color = Colour.White;

    public override bool BlocksTouch => false;

    readonly record struct Look(Sprite? Sprite, Colour Color);

    Look drawn;

    /// <summary>
    /// Also stores the look, so an unchanged repeat returns false.
    /// </summary>
    private protected override bool LookChanged() => Remember(ref drawn, new Look(Sprite, Color));
}
