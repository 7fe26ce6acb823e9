/*
 * Paints a list of UI elements, picking a method by the element's type and reading its state
 * (hover, press, focus, whether it can be used) afresh on every call. The methods build controls
 * from layers, shadow first, then box, then icon or text, because later drawing covers earlier.
 * Boxes go through RoundedBoxes, words through TextDrawer, pictures through SpriteDrawer and plots
 * through PlotDrawer. Nothing is kept between frames, and the two drawers handed in are used here
 * but not disposed.
 */
using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Draws the UI controls in the order given, in canvas pixels: soft shadows under raised controls,
/// hover lightens, a press darkens and sinks, and controls that cannot be used are greyed.
/// </summary>
public sealed class UiDrawer
{
    static readonly Colour Gold = Colour.FromBytes(0xE0, 0xB0, 0x4A);

    readonly RoundedBoxes boxes;
    readonly TextDrawer text;

    public UiDrawer(RoundedBoxes boxes, TextDrawer text)
    {
        this.boxes = boxes;
        this.text = text;
    }

    public void Draw(IReadOnlyList<UiElement> ui)
    {
        for (int i = 0; i < ui.Count; i++)
        {
            switch (ui[i])
            {
                case Panel p: DrawPanel(p); break;
                case Button b: DrawButton(b); break;
                case Toggle t: DrawToggle(t); break;
                case Slider s: DrawSlider(s); break;
                case TextLabel l: text.Draw(l.Text, RectOf(l), l.FontSize, l.Align, l.Color, l.Shadow, l.Outline); break;
                case UiImage m: DrawImage(m.Sprite, RectOf(m), m.Color); break;
                case UiPlot g: PlotDrawer.Draw(g, RectOf(g), text); break;
            }
            // Drawn straight after its own control, so an element later in the list can still
            // cover the ring.
            if (ui[i].HasFocus)
                DrawFocusRing(ui[i]);
        }
    }

    // A bright ring just outside the control the keyboard is on.
    void DrawFocusRing(UiElement e)
    {
        var r = RectOf(e);
        // Follows the height DrawToggle gives its box, at most 36 and centred, so the ring hugs
        // what is seen: a toggle 60 high gets a ring around the 36 pixels that start 12 down.
        // Change the two together.
        if (e is Toggle)
            r = new Rectangle(r.X, r.Y + (r.Height - MathF.Min(r.Height, 36f)) * 0.5f, r.Width, MathF.Min(r.Height, 36f));
        var ring = new Rectangle(r.X - 5f, r.Y - 5f, r.Width + 10f, r.Height + 10f);
        // The clear fill leaves the control visible through the ring. The ring's edge lies 5
        // pixels out and its line is 3 wide, which leaves a gap of about 2.
        boxes.FillWithBorder(ring, 16f, Colour.Clear, FocusColour, 3f);
    }

    static readonly Colour FocusColour = Colour.FromBytes(0xFF, 0xD8, 0x5A);

    static Rectangle RectOf(UiElement e)
    {
        var tl = e.CanvasTopLeft;
        return new Rectangle(tl.X, tl.Y, e.Width, e.Height);
    }

    static Rectangle Offset(Rectangle r, float dy) => new(r.X, r.Y + dy, r.Width, r.Height);

    /// <summary>
    /// The cases are tried in order and the first that fits wins: a glowing panel is drawn upright
    /// with the glow as its rim, even if it also has a rotation or a border colour.
    /// </summary>
    void DrawPanel(Panel p)
    {
        var r = RectOf(p);
        if (p.Glow.A > 0f)
        {
            // A halo and a rim in the glow's colour: it has to catch the eye across the table.
            boxes.Shadow(new Rectangle(r.X - 3f, r.Y - 3f, r.Width + 6f, r.Height + 6f), p.CornerRadius + 3f, 12f, p.Glow);
            // The rim is opaque whatever the glow's alpha, which therefore fades the halo alone.
            boxes.FillWithBorder(r, p.CornerRadius, p.Fill, p.Glow.WithAlpha(1f), 3f);
            return;
        }
        if (p.Rotation != 0f)
        {
            // No shadow here: RoundedBoxes.Shadow takes no angle, so it would lie straight under a
            // turned panel.
            boxes.FillWithBorder(r, p.CornerRadius, p.Fill, p.Border, 3f, p.Rotation);
            return;
        }
        // The shadow's strength follows the fill's alpha, so a panel with a clear fill casts none.
        boxes.Shadow(Offset(r, 6f), p.CornerRadius, 16f, Palette.Shadow.WithAlpha(0.3f * p.Fill.A));
        if (p.Border.A > 0f)
            boxes.FillWithBorder(r, p.CornerRadius, p.Fill, p.Border, 3f);
        else
            boxes.Fill(r, p.CornerRadius, p.Fill);
    }

    void DrawButton(Button b)
    {
        var r = RectOf(b);
        var fill = b.Fill;
        var label = b.TextColor;
        // A press counts while the pointer is still over the button; dragged off, the button rises
        // again.
        bool sunk = b.Interactable && b.Pressed && b.Hovered;
        if (!b.Interactable)
        {
            fill = Palette.Greyed(fill);
            label = label.WithAlpha(label.A * 0.5f);
        }
        else if (sunk)
            fill = Palette.Darken(fill, 0.12f);
        else if (b.Hovered)
            fill = Palette.Lighten(fill, 0.35f);
        if (sunk)
        {
            // Moving r itself carries the box, icon and label down together, and the shorter
            // shadow offset, 1 instead of 4, makes the button look closer to the table.
            r = Offset(r, 2f);
            boxes.Shadow(Offset(r, 1f), b.CornerRadius, 4f, Palette.Shadow.WithAlpha(0.3f * fill.A));
        }
        else if (b.Interactable)
            boxes.Shadow(Offset(r, 4f), b.CornerRadius, 10f, Palette.Shadow.WithAlpha(0.4f * fill.A));
        // The edge is derived from the fill after its state was applied, so it lightens, darkens
        // and greys along with it.
        boxes.FillWithBorder(r, b.CornerRadius, fill, Palette.Darken(fill, 0.3f), 1.5f);
        if (b.Icon != null)
        {
            // The icon's longer side takes 70% of the button's shorter one and the other keeps the
            // proportions: on a 100 by 50 button, a 64 by 32 icon is drawn 35 by 17.5. The lower
            // limit of 1 avoids dividing by a zero height.
            float side = MathF.Min(r.Width, r.Height) * 0.7f;
            float aspect = b.Icon.Width / MathF.Max(1f, b.Icon.Height);
            var size = aspect >= 1f ? new Vector2(side, side / aspect) : new Vector2(side * aspect, side);
            var icon = new Rectangle(r.X + (r.Width - size.X) * 0.5f, r.Y + (r.Height - size.Y) * 0.5f, size.X, size.Y);
            // White keeps the picture's own colours, and the label's alpha fades the icon to half
            // of that when the button cannot be used.
            DrawImage(b.Icon, icon, Colour.White.WithAlpha(label.A));
        }
        else
            text.Draw(b.Label, r, b.FontSize, TextAlign.Center, label, false);
    }

    // A toggle of a group is one of several choices: drawn as a round button with a dot, not a tick box.
    void DrawToggle(Toggle t)
    {
        var r = RectOf(t);
        float side = MathF.Min(r.Height, 36f);
        var box = new Rectangle(r.X, r.Y + (r.Height - side) * 0.5f, side, side);
        bool choice = t.Group != null;
        // A tick box turns gold when on; a choice stays cream and shows its state by the gold dot
        // below.
        var fill = t.IsOn && !choice ? Gold : Palette.Cream;
        if (!t.Interactable)
            fill = Palette.Greyed(fill);
        else if (t.Hovered)
            fill = Palette.Lighten(fill, 0.35f);
        // Half the side makes a circle.
        float radius = choice ? side * 0.5f : side * 0.22f;
        boxes.Shadow(Offset(box, 2f), radius, 5f, Palette.Shadow);
        boxes.FillWithBorder(box, radius, fill, Palette.DarkBrown.WithAlpha(0.8f), 2f);
        if (t.IsOn && choice)
        {
            float inset = side * 0.26f;
            var dot = new Rectangle(box.X + inset, box.Y + inset, side - 2f * inset, side - 2f * inset);
            boxes.FillWithBorder(dot, dot.Width * 0.5f, Gold, Palette.DarkBrown, 1.5f);
        }
        else if (t.IsOn)
            text.Draw("\u2713", Offset(box, side * 0.02f), side * 0.85f, TextAlign.Center, Palette.DarkBrown, false);
        float gap = side * 0.4f;
        // The label takes what the box and gap leave: a toggle 200 wide with a 36 box has a gap of
        // 14.4 and a label 149.6 wide. In a toggle narrower than box and gap the width stops at
        // zero instead of going negative.
        var label = new Rectangle(box.X + side + gap, r.Y, MathF.Max(0f, r.Width - side - gap), r.Height);
        var colour = t.Interactable ? t.TextColor : t.TextColor.WithAlpha(t.TextColor.A * 0.5f);
        // A drop shadow lifts light text off the table; under dark text it only smudges.
        bool light = 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B > 0.5f;
        text.Draw(t.Label, label, t.FontSize, TextAlign.Left, colour, light);
    }

    void DrawSlider(Slider s)
    {
        var r = RectOf(s);
        if (s.ShowValue)
        {
            // The knob overhangs the track's end by its radius; the number keeps clear of it.
            var number = new Rectangle(r.X + s.TrackWidth + 14f, r.Y, r.Width - s.TrackWidth - 14f, r.Height);
            text.Draw(s.ValueText, number, MathF.Min(22f, r.Height), TextAlign.Right, s.Interactable ? Colour.White : Palette.Greyed(Colour.White), true);
            // From here on r is the track alone, so that the knob's travel is measured along
            // TrackWidth and not over the number.
            r = new Rectangle(r.X, r.Y, s.TrackWidth, r.Height);
        }
        float centreY = r.Y + r.Height * 0.5f;
        const float track = 10f;
        var whole = new Rectangle(r.X, centreY - track * 0.5f, r.Width, track);
        boxes.FillWithBorder(whole, track * 0.5f, Palette.Track, new Colour(0f, 0f, 0f, 0.5f), 1f);
        var fill = s.Interactable ? s.Fill : Palette.Greyed(s.Fill);
        // The knob's centre runs from one end of the track to the other: at 0.25 on a 200 wide
        // track it sits 50 in. At 0 the filled part has no width, and RoundedBoxes skips it.
        float knobX = r.X + r.Width * s.Normalized;
        boxes.Fill(new Rectangle(r.X, whole.Y, knobX - r.X, track), track * 0.5f, fill);
        // A pressed knob swells by a tenth, from 28 to 30.8 at full size, and stays centred
        // because its rectangle is worked out from the new size.
        float knob = MathF.Min(r.Height, 28f) * (s.Pressed ? 1.1f : 1f);
        var knobRect = new Rectangle(knobX - knob * 0.5f, centreY - knob * 0.5f, knob, knob);
        var cream = !s.Interactable ? Palette.Greyed(Palette.Cream) : s.Hovered || s.Pressed ? Palette.Lighten(Palette.Cream, 0.35f) : Palette.Cream;
        boxes.Shadow(Offset(knobRect, 2f), knob * 0.5f, 5f, Palette.Shadow);
        boxes.FillWithBorder(knobRect, knob * 0.5f, cream, Palette.Darken(Palette.Cream, 0.35f), 1.5f);
    }

    /// <summary>
    /// Stretches the sprite to the rectangle, so keeping its proportions is up to the caller, as
    /// DrawButton does. Without a sprite, or with an image whose handle is not a TextureLevels,
    /// nothing is drawn.
    /// </summary>
    static void DrawImage(Sprite? sprite, Rectangle r, Colour tint)
    {
        if (sprite?.Image.Handle is TextureLevels levels)
            SpriteDrawer.Draw(levels, sprite, new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height), Vector2.Zero, 0f, tint);
    }
}
