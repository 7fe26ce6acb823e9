/*
 * Paints the queen's half-figure from back to front in the half-panel coordinates that
 * CourtPainter sets up. Paint runs the layers in a fixed order, so the gown hides the ends of the
 * hair, the fringe covers the top of the face and the crown covers the top of the fringe. Neck,
 * face and hand come from CourtFigure, with the feminine variant chosen for the face. Suit colours
 * come from the argument; hair, skin, pearls and the rose keep the same colours in all suits.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>The queen: rounded crown with an orb, long hair, pearls and a rose in her hand.</summary>
public static class CourtQueen
{
    public static void Paint(SKCanvas canvas, CourtColours c)
    {
        Hair(canvas);
        Gown(canvas, c);
        CourtFigure.Neck(canvas);
        Necklace(canvas);
        CourtFigure.Face(canvas, CourtColours.QueenBrows, feminine: true);
        // The fringe must come between face and crown: it overlaps the forehead, and the crown's
        // band then hides its upper edge.
        Fringe(canvas);
        Crown(canvas, c);
        Rose(canvas, c);
    }

    private static void Hair(SKCanvas canvas)
    {
        var x = CourtFigure.CentreX;
        Ink.Shape(canvas, p =>
        {
            // Both sides of the hair are one closed shape, joined across the top and notched at y
            // 110 behind the face. The locks end around y 180, where the gown drawn next covers
            // them.
            p.MoveTo(x, 70);
            p.CubicTo(x + 32, 70, x + 40, 96, x + 36, 118);
            p.QuadTo(x + 32, 132, x + 40, 144);
            p.QuadTo(x + 48, 158, x + 40, 172);
            p.QuadTo(x + 32, 186, x + 22, 174);
            p.LineTo(x + 12, 110);
            p.LineTo(x - 12, 110);
            p.LineTo(x - 22, 174);
            p.QuadTo(x - 32, 186, x - 40, 172);
            p.QuadTo(x - 48, 158, x - 40, 144);
            p.QuadTo(x - 32, 132, x - 36, 118);
            p.CubicTo(x - 40, 96, x - 32, 70, x, 70);
            p.Close();
        }, CourtColours.QueenHair);
        foreach (var side in new[] { -1f, 1f })
        {
            Ink.Stroke(canvas, p =>
            {
                p.MoveTo(x + side * 30, 100);
                p.QuadTo(x + side * 26, 124, x + side * 34, 140);
                p.QuadTo(x + side * 42, 156, x + side * 32, 174);
                p.MoveTo(x + side * 26, 130);
                p.QuadTo(x + side * 34, 150, x + side * 28, 170);
            }, Palette.GoldDark, 1.1f);
        }
    }

    private static void Fringe(SKCanvas canvas)
    {
        var x = CourtFigure.CentreX;
        Ink.Shape(canvas, p =>
        {
            // The fringe reaches 26 to each side, just beyond the feminine face's half-width of
            // 23.5, so it covers the corners of the forehead. Its lower edge comes down to y 88 in
            // the middle.
            p.MoveTo(x - 26, 96);
            p.CubicTo(x - 24, 78, x - 10, 74, x, 76);
            p.CubicTo(x + 10, 74, x + 24, 78, x + 26, 96);
            p.CubicTo(x + 16, 84, x + 6, 84, x, 88);
            p.CubicTo(x - 6, 84, x - 16, 84, x - 26, 96);
            p.Close();
        }, CourtColours.QueenHair, 1.2f);
    }

    private static void Gown(SKCanvas canvas, CourtColours c)
    {
        using var shoulders = CourtFigure.Shoulders();
        Ink.Shape(canvas, shoulders, c.Primary);
        // Bodice with gold lacing, under a square neckline.
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(76, 240);
            p.LineTo(80, 172);
            p.LineTo(120, 172);
            p.LineTo(124, 240);
            p.Close();
        }, c.Secondary);
        Ink.Shape(canvas, p =>
        {
            // The skin panel overlaps the bodice's top edge at y 172, which opens the neckline.
            // The trim that follows is U-shaped, so it frames this panel without covering it.
            p.MoveTo(80, 160);
            p.LineTo(120, 160);
            p.LineTo(120, 174);
            p.LineTo(80, 174);
            p.Close();
        }, Palette.Skin, 1.2f);
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(70, 158);
            p.LineTo(80, 158);
            p.LineTo(80, 176);
            p.LineTo(120, 176);
            p.LineTo(120, 158);
            p.LineTo(130, 158);
            p.LineTo(130, 182);
            p.LineTo(70, 182);
            p.Close();
        }, c.Trim, 1.2f);
        Ink.Stroke(canvas, p =>
        {
            // Four crosses start at y 188, 200, 212 and 224. Each is 8 high, leaving 4 between
            // them.
            for (var y = 188f; y < 236; y += 12)
            {
                p.MoveTo(92, y);
                p.LineTo(108, y + 8);
                p.MoveTo(108, y);
                p.LineTo(92, y + 8);
            }
        }, c.Trim, 1.6f);
        // Puffed sleeve caps at the shoulders.
        foreach (var x in new[] { 30f, 170f })
        {
            // The sleeves are 40 wide and centred 70 either side of x 100. They come after the
            // shoulders so that they cover the shoulder line.
            Ink.Oval(canvas, new SKRect(x - 20, 170, x + 20, 204), c.Secondary);
            Ink.Stroke(canvas, p =>
            {
                p.MoveTo(x - 10, 174);
                p.QuadTo(x - 14, 188, x - 8, 202);
                p.MoveTo(x + 10, 174);
                p.QuadTo(x + 14, 188, x + 8, 202);
            }, c.Trim, 1.4f);
        }
    }

    private static void Necklace(SKCanvas canvas)
    {
        for (var i = 0; i <= 8; i++)
        {
            // Nine pearls follow half a sine wave: the ends sit at (86, 160) and (114, 160), and
            // the middle one, with t 0.5, hangs lowest at (100, 169).
            var t = i / 8f;
            var x = 86 + 28 * t;
            var y = 160 + 9 * MathF.Sin(MathF.PI * t);
            Ink.Circle(canvas, x, y, 2.2f, Palette.Ermine, 0.7f);
        }
        Ink.Shape(canvas, p =>
        {
            // The pendant starts at y 167, two above the centre of the middle pearl, so it
            // overlaps that pearl and appears to hang from it.
            p.MoveTo(100, 167);
            p.LineTo(104, 172);
            p.LineTo(100, 178);
            p.LineTo(96, 172);
            p.Close();
        }, Palette.Red, 0.9f);
    }

    private static void Crown(SKCanvas canvas, CourtColours c)
    {
        var x = CourtFigure.CentreX;
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x - 30, 70);
            p.CubicTo(x - 34, 50, x - 16, 40, x, 40);
            p.CubicTo(x + 16, 40, x + 34, 50, x + 30, 70);
            p.Close();
        }, c.Primary);
        // Three rounded arches meeting under the orb.
        using var arches = Paths.Build(p =>
        {
            // The outer arch retraces the velvet's top curve, so the two need to change together.
            // These lines stay open because the path is only stroked.
            p.MoveTo(x - 30, 68);
            p.CubicTo(x - 34, 50, x - 16, 40, x, 40);
            p.CubicTo(x + 16, 40, x + 34, 50, x + 30, 68);
            p.MoveTo(x - 13, 68);
            p.QuadTo(x - 12, 46, x, 40);
            p.QuadTo(x + 12, 46, x + 13, 68);
        });
        // Stroking one path twice leaves a dark border: (5.4 - 3.2) / 2 = 1.1 on each side. Doing
        // all the ink first keeps dark lines from cutting across the gold where arches meet.
        Ink.Stroke(canvas, arches, Palette.Ink, 5.4f);
        Ink.Stroke(canvas, arches, c.Trim, 3.2f);
        foreach (var (px, py) in new[] { (-29f, 56f), (-22f, 46f), (22f, 46f), (29f, 56f), (-12f, 56f), (12f, 56f) })
        {
            Ink.Circle(canvas, x + px, py, 2.4f, Palette.Ermine, 0.7f);
        }
        // With radius 6 the orb spans y 28 to 40, touching the arches' meeting point below and the
        // foot of the cross above.
        Ink.Circle(canvas, x, 34, 6, c.Trim);
        using var cross = Paths.Build(p =>
        {
            p.MoveTo(x, 28);
            p.LineTo(x, 16);
            p.MoveTo(x - 5, 21);
            p.LineTo(x + 5, 21);
        });
        // The same two-pass stroke as the arches, here leaving 1 unit of ink on each side.
        Ink.Stroke(canvas, cross, Palette.Ink, 4.2f);
        Ink.Stroke(canvas, cross, c.Trim, 2.2f);
        // Band with scalloped upper edge.
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x - 32, 80);
            p.LineTo(x - 32, 68);
            // Eight scallops of 8 units fill the 64 between x - 32 and x + 32 exactly, so count
            // and width must change together. Each control point at y 62 lifts its curve only to
            // 65.
            for (var i = 0; i < 8; i++)
            {
                var left = x - 32 + i * 8;
                p.QuadTo(left + 4, 62, left + 8, 68);
            }
            p.LineTo(x + 32, 80);
            p.Close();
        }, c.Trim);
        // Five stones sit 11 apart, from 22 left of centre to 22 right; the middle one is red
        // whatever the suit.
        for (var i = -2; i <= 2; i++)
        {
            Ink.Circle(canvas, x + i * 11, 74, 2.6f, i == 0 ? Palette.Red : c.Secondary, 0.8f);
        }
    }

    private static void Rose(SKCanvas canvas, CourtColours c)
    {
        // The stem is stroked in wider ink first, then in green along the same curve, leaving 0.8
        // of dark edge per side. Both curves must stay identical.
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(140, 206);
            p.QuadTo(146, 172, 152, 140);
        }, Palette.Ink, 3.6f);
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(140, 206);
            p.QuadTo(146, 172, 152, 140);
        }, CourtColours.Leaf, 2f);
        // Each leaf starts beside the stem, and dir picks its side: -1 points left, 1 points
        // right.
        foreach (var (lx, ly, dir) in new[] { (146f, 172f, -1f), (149f, 158f, 1f) })
        {
            Ink.Shape(canvas, p =>
            {
                p.MoveTo(lx, ly);
                p.QuadTo(lx + dir * 6, ly - 10, lx + dir * 14, ly - 6);
                p.QuadTo(lx + dir * 8, ly + 2, lx, ly);
                p.Close();
            }, CourtColours.Leaf, 1f);
        }
        for (var i = 0; i < 5; i++)
        {
            // Petals are 72 degrees apart, starting straight up at (152, 127). Neighbouring
            // centres are about 8.2 apart, less than two radii of 6.5, so the petals overlap
            // without gaps.
            var a = -MathF.PI / 2 + i * 2 * MathF.PI / 5;
            Ink.Circle(canvas, 152 + 7 * MathF.Cos(a), 134 + 7 * MathF.Sin(a), 6.5f, Palette.Red, 1.1f);
        }
        // Drawn after the petals to cover the middle, where their outlines cross.
        Ink.Circle(canvas, 152, 134, 5, Palette.DarkRed, 1f);
        Ink.Circle(canvas, 152, 134, 2.2f, Palette.Gold, 0);
        // The hand comes last and covers the stem's lower end at (140, 206), so the rose appears
        // to be held.
        CourtFigure.Hand(canvas, 141, 198, c.Trim);
    }
}
