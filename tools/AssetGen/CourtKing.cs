/*
 * Paints the king's half-figure from back to front in the half-panel coordinates that CourtPainter
 * sets up. Paint holds the layer order: hair, robe and neck lie under the face, the beard and
 * crown then cover parts of it, and the hand closes over the sword. CourtFigure provides the
 * shared body parts, while the private methods add what is particular to the king. They share no
 * state beyond the canvas, so overlap between layers depends on matching literal coordinates.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>The king: tall pointed crown, full beard, ermine collar and a raised sword.</summary>
public static class CourtKing
{
    public static void Paint(SKCanvas canvas, CourtColours c)
    {
        Hair(canvas);
        Robe(canvas, c);
        CourtFigure.Neck(canvas);
        CourtFigure.Face(canvas, CourtColours.KingHair, feminine: false);
        // The beard has to follow both robe and face, because it covers the jaw and its tip at y
        // 182 hangs over the ermine collar.
        Beard(canvas);
        Crown(canvas, c);
        Sword(canvas, c);
        // The fist and cuff span y 177 to 201, hiding most of the grip but leaving the crossguard
        // above and the lower part of the pommel in view.
        CourtFigure.Hand(canvas, 34, 186, c.Trim);
    }

    private static void Hair(SKCanvas canvas)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Ink.Shape(canvas, p =>
            {
                // The sign of side mirrors the lock about the centre line. Its inner edge, 22 from
                // the centre, tucks behind the face, so no gap shows beside the cheeks.
                var x = CourtFigure.CentreX;
                p.MoveTo(x + side * 18, 76);
                p.CubicTo(x + side * 34, 80, x + side * 38, 100, x + side * 36, 118);
                p.QuadTo(x + side * 40, 128, x + side * 34, 138);
                p.QuadTo(x + side * 30, 146, x + side * 22, 142);
                p.LineTo(x + side * 22, 96);
                p.Close();
            }, CourtColours.KingHair);
        }
    }

    private static void Robe(SKCanvas canvas, CourtColours c)
    {
        using var shoulders = CourtFigure.Shoulders();
        Ink.Shape(canvas, shoulders, c.Primary);
        // Tunic front with a gold band down the middle.
        Ink.Shape(canvas, p =>
        {
            // The tunic's top edge at y 166 needs no finish, as the collar drawn later covers it
            // down to about 176.
            p.MoveTo(74, 240);
            p.LineTo(80, 166);
            p.LineTo(120, 166);
            p.LineTo(126, 240);
            p.Close();
        }, c.Secondary);
        Ink.Shape(canvas, p => p.AddRect(new SKRect(94, 166, 106, 240), SKPathDirection.Clockwise), c.Trim);
        // Diamonds land at y 176, 190, 204, 218 and 232. The collar then covers the top of the
        // first one.
        for (var y = 176f; y < 240; y += 14)
        {
            Ink.Shape(canvas, p =>
            {
                p.MoveTo(100, y - 4);
                p.LineTo(104, y);
                p.LineTo(100, y + 4);
                p.LineTo(96, y);
                p.Close();
            }, c.Primary, 0.8f);
        }
        // Ermine collar over the shoulders: white fur with black tails.
        using var collar = Paths.Build(p =>
        {
            // The upper edge runs left to right and the lower edge returns right to left, which
            // makes one closed band mirrored about x 100.
            p.MoveTo(30, 184);
            p.CubicTo(44, 166, 70, 158, 100, 156);
            p.CubicTo(130, 158, 156, 166, 170, 184);
            p.LineTo(162, 196);
            p.CubicTo(146, 182, 124, 176, 100, 176);
            p.CubicTo(76, 176, 54, 182, 38, 196);
            p.Close();
        });
        Ink.Shape(canvas, collar, Palette.Ermine);
        // The tails form pairs whose x values add up to 200, such as 46 and 154, keeping them
        // symmetrical about the centre.
        foreach (var (x, y) in new[] { (46f, 180f), (64f, 170f), (82f, 166f), (118f, 166f), (136f, 170f), (154f, 180f) })
        {
            Ink.Shape(canvas, p =>
            {
                p.MoveTo(x, y - 3);
                p.LineTo(x + 2, y + 3);
                p.LineTo(x, y + 1.5f);
                p.LineTo(x - 2, y + 3);
                p.Close();
            }, Palette.Ink, 0);
        }
    }

    private static void Beard(SKCanvas canvas)
    {
        var x = CourtFigure.CentreX;
        Ink.Shape(canvas, p =>
        {
            // The beard starts at the widest points of the face, 25 either side at y 108. These
            // repeat FaceRadiusX and FaceY as plain numbers, so a change to the face must be
            // carried over here.
            p.MoveTo(x - 25, 108);
            p.CubicTo(x - 26, 130, x - 22, 150, x - 10, 166);
            p.QuadTo(x - 4, 174, x, 182);
            p.QuadTo(x + 4, 174, x + 10, 166);
            p.CubicTo(x + 22, 150, x + 26, 130, x + 25, 108);
            p.QuadTo(x + 20, 124, x + 10, 124);
            p.QuadTo(x, 134, x - 10, 124);
            p.QuadTo(x - 20, 124, x - 25, 108);
            p.Close();
        }, CourtColours.KingHair);
        // Curl lines give the beard texture.
        foreach (var dx in new[] { -12f, 0f, 12f })
        {
            Ink.Stroke(canvas, p =>
            {
                // The strands draw together towards the tip: with dx -12 one runs from x 88 to x
                // 94. The extra 3 on the control point gives the middle strand, where dx is 0, a
                // bend too.
                p.MoveTo(x + dx, 138);
                p.QuadTo(x + dx * 0.8f + 3, 150, x + dx * 0.5f, 164);
            }, Palette.Ink.WithAlpha(150), 1f);
        }
        // Moustache.
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x, 124);
            p.CubicTo(x - 6, 120, x - 16, 122, x - 20, 130);
            p.QuadTo(x - 12, 128, x, 128);
            p.QuadTo(x + 12, 128, x + 20, 130);
            p.CubicTo(x + 16, 122, x + 6, 120, x, 124);
            p.Close();
        }, CourtColours.KingHair, 1.2f);
        // The beard's upper edge dips to y 129 in the middle, which cuts across the mouth that
        // Face drew at that height, so the lips are painted again on top.
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x - 5, 130);
            p.QuadTo(x, 128, x + 5, 130);
            p.QuadTo(x, 134, x - 5, 130);
            p.Close();
        }, CourtColours.Lips, 0.8f);
    }

    private static void Crown(SKCanvas canvas, CourtColours c)
    {
        var x = CourtFigure.CentreX;
        // Velvet cap inside the crown.
        Ink.Shape(canvas, p =>
        {
            // The cap peaks at y 43.5, above the crown's valleys at 54 and 56, so the velvet shows
            // between the points.
            p.MoveTo(x - 26, 66);
            p.CubicTo(x - 26, 36, x + 26, 36, x + 26, 66);
            p.Close();
        }, c.Primary);
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x - 30, 80);
            p.LineTo(x - 32, 36);
            p.LineTo(x - 21, 56);
            p.LineTo(x - 15, 26);
            p.LineTo(x - 7, 54);
            p.LineTo(x, 16);
            p.LineTo(x + 7, 54);
            p.LineTo(x + 15, 26);
            p.LineTo(x + 21, 56);
            p.LineTo(x + 32, 36);
            p.LineTo(x + 30, 80);
            p.Close();
        }, c.Trim);
        // These pairs repeat the five tips of the outline above, as offsets from the centre, and
        // lift each pearl by 3. Moving a tip means moving its pair as well.
        foreach (var (tx, ty) in new[] { (-32f, 36f), (-15f, 26f), (0f, 16f), (15f, 26f), (32f, 36f) })
        {
            Ink.Circle(canvas, x + tx, ty - 3, 3.6f, Palette.Ermine, 1.1f);
        }
        // The band covers the lower part of the points and the cap's flat edge at y 66, so it must
        // follow both; its rules and jewels then go on top.
        Ink.Shape(canvas, p => p.AddRect(new SKRect(x - 31, 64, x + 31, 80), SKPathDirection.Clockwise), c.Trim);
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(x - 31, 67);
            p.LineTo(x + 31, 67);
            p.MoveTo(x - 31, 77);
            p.LineTo(x + 31, 77);
        }, c.TrimShade, 1f);
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x, 66);
            p.LineTo(x + 5, 72);
            p.LineTo(x, 78);
            p.LineTo(x - 5, 72);
            p.Close();
        }, c.Jewel, 1f);
        Ink.Oval(canvas, new SKRect(x - 21, 68.5f, x - 13, 75.5f), c.Secondary, 1f);
        Ink.Oval(canvas, new SKRect(x + 13, 68.5f, x + 21, 75.5f), c.Secondary, 1f);
        Ink.Circle(canvas, x - 28, 72, 2, Palette.Ermine, 0.8f);
        Ink.Circle(canvas, x + 28, 72, 2, Palette.Ermine, 0.8f);
    }

    private static void Sword(SKCanvas canvas, CourtColours c)
    {
        Ink.Shape(canvas, p =>
        {
            // The blade ends at y 170, two units under the top of the crossguard at 168, so the
            // guard hides the join. The grip then fills 176 to 200, and the pommel overlaps its
            // end.
            p.MoveTo(34, 6);
            p.LineTo(39, 18);
            p.LineTo(39, 170);
            p.LineTo(29, 170);
            p.LineTo(29, 18);
            p.Close();
        }, CourtColours.Steel);
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(34, 20);
            p.LineTo(34, 166);
        }, Palette.Ink.WithAlpha(120), 1f);
        Ink.Shape(canvas, p => p.AddRoundRect(new SKRect(16, 168, 52, 176), 3, 3, SKPathDirection.Clockwise), c.Trim);
        Ink.Shape(canvas, p => p.AddRect(new SKRect(30, 176, 38, 200), SKPathDirection.Clockwise), c.PrimaryShade);
        Ink.Circle(canvas, 34, 203, 5.5f, c.Trim);
    }
}
