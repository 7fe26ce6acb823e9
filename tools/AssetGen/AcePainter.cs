/*
 * Draws the middle of an ace onto a card whose blank is already painted. Three suits get one plain
 * pip at the card's centre, through the same pip routine the number cards use. Spades instead get
 * layers laid from back to front: ring, spade, inlay line, rosette, ribbon. Each layer covers what
 * lies beneath it, so the order of the calls is part of the design.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>The single large pip of an ace; the ace of spades carries the deck's flourish and maker's ribbon.</summary>
public sealed class AcePainter(CardFonts fonts)
{
    private const float CentreX = CardGeometry.Width / 2f;
    private const float CentreY = CardGeometry.Height / 2f;
    /// <summary>
    /// Ring, spade and rosette all hang from this height, so changing it moves them together; the
    /// ribbon has its own fixed top and stays put.
    /// </summary>
    private const float SpadeY = CentreY - 8f;
    private const float RingRadius = 122f;

    public void Paint(SKCanvas canvas, Suit suit, SKColor ink)
    {
        if (suit == Suit.Spades)
        {
            PaintOrnateSpade(canvas, ink);
            return;
        }
        CardFacePainter.DrawPip(canvas, suit, ink, CentreX, CentreY, 150f, false);
    }

    private void PaintOrnateSpade(SKCanvas canvas, SKColor ink)
    {
        Ring(canvas, ink);
        using var spade = PipShapes.Create(Suit.Spades, 196f);
        using var placed = Paths.Transformed(spade, SKMatrix.CreateTranslation(CentreX, SpadeY));
        Ink.Shape(canvas, placed, ink, 0);
        // An ivory inlay line just inside the edge, stopped above the foot so it never crosses the stem.
        using var inlay = Paths.Transformed(spade, SKMatrix.CreateScale(0.86f, 0.86f).PostConcat(SKMatrix.CreateTranslation(CentreX, SpadeY - 4)));
        // The clip would also cut off the rosette and ribbon if it were not restored before they
        // are drawn.
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, CardGeometry.Width, SpadeY + 60));
        Ink.Stroke(canvas, inlay, Palette.Face, 2.2f);
        canvas.Restore();
        Rosette(canvas, CentreX, SpadeY + 4, ink);
        Ribbon(canvas);
    }

    private static void Ring(SKCanvas canvas, SKColor ink)
    {
        Ink.Stroke(canvas, p => p.AddCircle(CentreX, SpadeY, RingRadius, SKPathDirection.Clockwise), ink, 1.6f);
        Ink.Stroke(canvas, p => p.AddCircle(CentreX, SpadeY, RingRadius - 9, SKPathDirection.Clockwise), ink, 1.6f);
        const int beads = 48;
        for (var i = 0; i < beads; i++)
        {
            var a = i * 2 * MathF.PI / beads;
            // Halfway between the circles of radius 122 and 113, at 117.5. The even bead count
            // lets large and small keep alternating where the ring closes.
            var r = RingRadius - 4.5f;
            Ink.Circle(canvas, CentreX + r * MathF.Cos(a), SpadeY + r * MathF.Sin(a), i % 2 == 0 ? 2.2f : 1.3f, ink, 0);
        }
    }

    private static void Rosette(SKCanvas canvas, float x, float y, SKColor ink)
    {
        for (var i = 0; i < 8; i++)
        {
            // Saving and restoring for each petal stops the turns from adding up: petal 3 stands
            // at 135 degrees, not at 0 + 45 + 90 + 135.
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(i * 45);
            Ink.Shape(canvas, p =>
            {
                p.MoveTo(0, -4);
                p.QuadTo(5, -12, 0, -20);
                p.QuadTo(-5, -12, 0, -4);
                p.Close();
            }, Palette.Face, 0);
            canvas.Restore();
        }
        Ink.Circle(canvas, x, y, 4.5f, Palette.Face, 0);
        Ink.Circle(canvas, x, y, 2f, ink, 0);
    }

    private void Ribbon(SKCanvas canvas)
    {
        const float top = 392f;
        const float height = 28f;
        const float halfWidth = 74f;
        foreach (var side in new[] { -1f, 1f })
        {
            Ink.Shape(canvas, p =>
            {
                // The tails start 8 units inside the panel's end, so the panel, drawn afterwards,
                // hides the join. Multiplying by side mirrors the shape, and the notch cuts 9
                // units back towards the centre on both.
                var inner = CentreX + side * (halfWidth - 8);
                var outer = CentreX + side * (halfWidth + 22);
                p.MoveTo(inner, top + 8);
                p.LineTo(outer, top + 8);
                p.LineTo(outer - side * 9, top + 8 + height / 2);
                p.LineTo(outer, top + 8 + height);
                p.LineTo(inner, top + 8 + height);
                p.Close();
            }, Palette.FaceShade);
        }
        Ink.Shape(canvas, p => p.AddRect(new SKRect(CentreX - halfWidth, top, CentreX + halfWidth, top + height), SKPathDirection.Clockwise), Palette.Face);
        using var font = new SKFont(fonts.Bold, 17f) { Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, ScaleX = 1.05f };
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.Black };
        // Centre alignment works only across the line; y is the baseline, so 6.2 is added by hand
        // to the ribbon's middle, giving 412.2.
        canvas.DrawText("Q U O R I X", CentreX, top + height / 2 + 6.2f, SKTextAlign.Center, font, paint);
    }
}
