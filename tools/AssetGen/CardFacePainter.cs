/*
 * Builds a whole card face: the blank first, then the middle chosen by rank, and the corner
 * indices last so that they lie on top. Number cards take their pip positions from a layout of
 * fractions, while aces and courts are handed to their own painters. Index glyphs are turned into
 * paths rather than drawn as text, so they can be measured and fitted to a narrow column. DrawPip
 * is shared by the pips, the indices and the plain aces.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Paints one card face in the given suit colours: blank, corner indices, then pips, an ace or a court.</summary>
public sealed class CardFacePainter(CardFonts fonts, SuitColours colours)
{
    private readonly AcePainter ace = new(fonts);

    private const float IndexCentreX = 40f;
    private const float IndexTop = 22f;
    private const float IndexCapHeight = 56f;
    private const float IndexDescent = 6f;
    private const float IndexGap = 14f;
    private const float IndexPipHeight = 38f;
    private const float PipHeight = 62f;
    private const float FieldLeft = 116f;
    private const float FieldRight = CardGeometry.Width - FieldLeft;
    private const float FieldTop = 90f;
    private const float FieldBottom = CardGeometry.Height - FieldTop;

    public void Paint(SKCanvas canvas, Suit suit, int rank)
    {
        var ink = colours.Ink(suit);
        PaintBlank(canvas);
        // The ace ranks above 10, so it passes this test and needs its own branch before the
        // courts take what is left.
        if (rank <= 10)
        {
            PaintPips(canvas, suit, ink, rank);
        }
        else if (rank == Rank.Ace)
        {
            ace.Paint(canvas, suit, ink);
        }
        else
        {
            CourtPainter.Paint(canvas, suit, ink, colours.Court(suit), rank);
        }
        CardGeometry.Mirrored(canvas, () => PaintIndex(canvas, suit, ink, rank));
    }

    private static void PaintBlank(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.Face };
        canvas.DrawRoundRect(CardGeometry.Outline(), fill);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Palette.Edge };
        canvas.DrawRoundRect(CardGeometry.Outline(1f), edge);
    }

    private void PaintIndex(SKCanvas canvas, Suit suit, SKColor ink, int rank)
    {
        using var glyphs = IndexGlyphs(Rank.Index(rank));
        var bounds = glyphs.TightBounds;
        // Glyphs that hang below the baseline (J, Q) are shortened so they never touch the pip underneath.
        var squash = Math.Min(1f, (IndexCapHeight + IndexDescent) / bounds.Height);
        // The steps apply in order: the glyph's top centre goes to the origin, the squash shrinks
        // it from there, and only then does it move into place. The top therefore stays at 22
        // however much is squashed; a glyph 70 high is scaled by 62/70 and ends at 84.
        var place = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.Top)
            .PostConcat(SKMatrix.CreateScale(1f, squash))
            .PostConcat(SKMatrix.CreateTranslation(IndexCentreX, IndexTop));
        using var placed = Paths.Transformed(glyphs, place);
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        canvas.DrawPath(placed, paint);
        DrawPip(canvas, suit, ink, IndexCentreX, IndexTop + IndexCapHeight + IndexGap + IndexPipHeight / 2, IndexPipHeight, false);
    }

    private SKPath IndexGlyphs(string text)
    {
        using var font = new SKFont(fonts.Bold, 100f) { Hinting = SKFontHinting.None };
        // The cap height is measured at size 100 and scaled in proportion: if it came to 70, the
        // size would become 80 to give 56.
        font.Size = 100f * IndexCapHeight / font.Metrics.CapHeight;
        if (text.Length == 1)
        {
            return font.GetTextPath(text, SKPoint.Empty);
        }
        // "10" is squeezed and tightly set so it fits the same narrow column as a single glyph.
        font.ScaleX = 0.68f;
        return Paths.Build(b =>
        {
            var x = 0f;
            foreach (var c in text)
            {
                using var glyph = font.GetTextPath(c.ToString(), SKPoint.Empty);
                var ink = glyph.TightBounds;
                // Subtracting ink.Left drops the blank space before each glyph, so the gap between
                // the digits is exactly 1.5. The caller centres by the outline's bounds, so the
                // gap added after the last digit shifts nothing.
                b.AddPath(glyph, x - ink.Left, 0, SKPathAddMode.Append);
                x += ink.Width + 1.5f;
            }
        });
    }

    private static void PaintPips(SKCanvas canvas, Suit suit, SKColor ink, int rank)
    {
        foreach (var spot in PipLayout.For(rank))
        {
            // Column and row are fractions of the field: 0 is its left or top edge, 1 the opposite
            // edge, and 0.5 the card's centre line.
            var x = FieldLeft + spot.Column * (FieldRight - FieldLeft);
            var y = FieldTop + spot.Row * (FieldBottom - FieldTop);
            DrawPip(canvas, suit, ink, x, y, PipHeight, spot.Inverted);
        }
    }

    public static void DrawPip(SKCanvas canvas, Suit suit, SKColor ink, float x, float y, float height, bool inverted)
    {
        using var path = PipShapes.Create(suit, height);
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        canvas.Save();
        // Moving before turning makes an inverted pip rotate about its own position instead of the
        // card's corner.
        canvas.Translate(x, y);
        if (inverted)
        {
            canvas.RotateDegrees(180);
        }
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
