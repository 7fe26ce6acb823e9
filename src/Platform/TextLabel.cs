namespace Quorix.Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text in the bundled font, placed in its rectangle.</summary>
public sealed class TextLabel : UiElement
{
    public string Text = "";
    public Colour Color = Colour.White;
    public float FontSize = 24f;
    public TextAlign Align = TextAlign.Center;

    /// <summary>Draws a soft shadow under the text, for text over the table.</summary>
    public bool Shadow;

    /// <summary>Rings the text with a thin edge of the opposite lightness, so any colour reads on any backing.</summary>
    public bool Outline;

    public override bool BlocksTouch => false;

    readonly record struct Look(string Text, Colour Color, float FontSize, TextAlign Align, bool Shadow, bool Outline);

    Look drawn;

    private protected override bool LookChanged() => Remember(ref drawn, new Look(Text, Color, FontSize, Align, Shadow, Outline));
}
