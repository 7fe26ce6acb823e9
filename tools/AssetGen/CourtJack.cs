/*
 * Paints the jack's half-figure from back to front in the half-panel coordinates that CourtPainter
 * sets up. Paint fixes the layer order and the private methods each add one layer, with neck, face
 * and hand coming from CourtFigure. Suit-dependent colours arrive in the CourtColours argument,
 * while hair, wood and steel are the same for all suits. Positions are literal numbers, so moving
 * one part means checking the parts that overlap it.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>The jack: a feathered cap, short curls, a ruffed striped doublet and a halberd.</summary>
public static class CourtJack
{
    public static void Paint(SKCanvas canvas, CourtColours c)
    {
        // The feather goes first because its root, around y 66 to 70, must end up behind the cap
        // and its band.
        Feather(canvas, c);
        Hair(canvas);
        Doublet(canvas, c);
        CourtFigure.Neck(canvas);
        Ruff(canvas);
        CourtFigure.Face(canvas, CourtColours.JackHair, feminine: false);
        Cap(canvas, c);
        // The shaft is centred on x 34, the same x as the hand, and is drawn before it so the fist
        // closes over the wood.
        Halberd(canvas, c);
        CourtFigure.Hand(canvas, 34, 186, c.Trim);
    }

    private static void Feather(SKCanvas canvas, CourtColours c)
    {
        using var plume = Paths.Build(p =>
        {
            p.MoveTo(118, 66);
            p.CubicTo(124, 36, 146, 18, 160, 10);
            p.CubicTo(156, 30, 144, 52, 128, 70);
            p.Close();
        });
        Ink.Shape(canvas, plume, c.Primary);
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(121, 68);
            p.CubicTo(130, 44, 146, 24, 160, 10);
        }, c.Trim, 1.6f);
    }

    private static void Hair(SKCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Ink.Shape(canvas, p =>
            {
                // Multiplying offsets by side mirrors one lock about the face centre: an offset of
                // 32 gives x 68 and x 132. The inner edge at 22 lies behind the face, which is 25
                // wide on each side.
                var x = CourtFigure.CentreX;
                p.MoveTo(x + side * 16, 76);
                p.CubicTo(x + side * 32, 78, x + side * 34, 98, x + side * 32, 114);
                p.QuadTo(x + side * 38, 120, x + side * 32, 128);
                p.QuadTo(x + side * 26, 132, x + side * 22, 124);
                p.LineTo(x + side * 22, 92);
                p.Close();
            }, CourtColours.JackHair);
        }
    }

    private static void Doublet(SKCanvas canvas, CourtColours c)
    {
        using var shoulders = CourtFigure.Shoulders();
        Ink.Shape(canvas, shoulders, c.Secondary);
        // The clip keeps the stripes inside the shoulders. Restore must follow, or the buttons,
        // face and cap would be clipped to the same shape.
        canvas.Save();
        canvas.ClipPath(shoulders, antialias: true);
        using var stripe = new SKPaint { IsAntialias = true, Color = c.Primary };
        // Stripes start at 14, 38 and so on up to 182. Each is 12 wide, leaving 12 of the
        // secondary colour between them.
        for (var x = 14f; x < 190; x += 24)
        {
            canvas.DrawRect(new SKRect(x, 150, x + 12, 240), stripe);
        }
        canvas.Restore();
        // The stripes paint right up to the clip edge, so the outline is stroked again on top of
        // them.
        Ink.Stroke(canvas, shoulders, Palette.Ink, Ink.Outline);
        Ink.Shape(canvas, p => p.AddRect(new SKRect(93, 168, 107, 240), SKPathDirection.Clockwise), c.Trim);
        for (var y = 180f; y < 240; y += 15)
        {
            Ink.Circle(canvas, 100, y, 3, Palette.Ermine, 0.9f);
        }
    }

    private static void Ruff(SKCanvas canvas)
    {
        Ink.Shape(canvas, p =>
        {
            const int folds = 12;
            // Thirteen points step 5 units from x 70 to x 130, alternating between y 172 and 166.
            // An even fold count makes both ends finish low, which keeps the ruff symmetrical.
            for (var i = 0; i <= folds; i++)
            {
                var x = 70 + 60f * i / folds;
                var y = i % 2 == 0 ? 172f : 166f;
                if (i == 0)
                {
                    p.MoveTo(x, y);
                }
                else
                {
                    p.LineTo(x, y);
                }
            }
            p.LineTo(126, 152);
            p.QuadTo(100, 160, 74, 152);
            p.Close();
        }, Palette.Ermine, 1.2f);
    }

    private static void Cap(SKCanvas canvas, CourtColours c)
    {
        var x = CourtFigure.CentreX;
        Ink.Shape(canvas, p =>
        {
            // The cap's straight lower edge at y 74 is hidden by the band, which covers 68 to 82.
            p.MoveTo(x - 30, 74);
            p.CubicTo(x - 44, 52, x - 8, 38, x + 12, 42);
            p.CubicTo(x + 34, 46, x + 44, 60, x + 30, 74);
            p.Close();
        }, c.Secondary);
        Ink.Shape(canvas, p => p.AddRoundRect(new SKRect(x - 30, 68, x + 30, 82), 6, 6, SKPathDirection.Clockwise), c.Trim);
        Ink.Stroke(canvas, p =>
        {
            // Seven slanted strokes, the outermost reaching 26 from the centre, stay inside the
            // band's half-width of 30.
            for (var i = -24; i <= 24; i += 8)
            {
                p.MoveTo(x + i - 2, 70);
                p.LineTo(x + i + 2, 80);
            }
        }, c.TrimShade, 1.2f);
        Ink.Circle(canvas, x + 20, 64, 4, Palette.Ermine, 1f);
    }

    private static void Halberd(SKCanvas canvas, CourtColours c)
    {
        Ink.Shape(canvas, p => p.AddRect(new SKRect(31, 30, 37, 240), SKPathDirection.Clockwise), CourtColours.Wood);
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(34, 4);
            p.LineTo(39, 30);
            p.LineTo(29, 30);
            p.Close();
        }, CourtColours.Steel);
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(37, 36);
            p.CubicTo(50, 36, 58, 44, 58, 58);
            p.CubicTo(50, 52, 44, 54, 37, 58);
            p.Close();
        }, CourtColours.Steel);
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(31, 40);
            p.LineTo(18, 46);
            p.LineTo(31, 52);
            p.Close();
        }, CourtColours.Steel);
        // The collar is drawn last to cover the joint at y 30 where the spike meets the shaft.
        Ink.Shape(canvas, p => p.AddRect(new SKRect(29, 30, 39, 36), SKPathDirection.Clockwise), c.Trim, 1f);
    }
}
