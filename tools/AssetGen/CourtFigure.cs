/*
 * Supplies the shoulders, neck, face and hand that the jack, queen and king painters layer between
 * their own hair, clothes and props. Shoulders only returns a path, which the caller fills and
 * disposes; the other public methods draw straight on the canvas. Nothing is remembered between
 * calls, and later shapes cover earlier ones, so the caller's order decides what stays visible.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Body parts every court figure shares, in the 200 x 236 half-panel space.</summary>
public static class CourtFigure
{
    public const float CentreX = 100f;
    public const float FaceY = 108f;
    public const float FaceRadiusX = 25f;
    public const float FaceRadiusY = 31f;

    /// <summary>Shoulders and chest, cut off by the panel's middle line.</summary>
    public static SKPath Shoulders() => Paths.Build(p =>
    {
        // The path runs to y 240, past the 236 half-panel height, so its closing edge falls
        // outside the clip set by CourtPainter and draws no line across the middle.
        p.MoveTo(8, 240);
        p.LineTo(10, 206);
        p.CubicTo(12, 180, 40, 164, 72, 158);
        p.LineTo(100, 154);
        p.LineTo(128, 158);
        p.CubicTo(160, 164, 188, 180, 190, 206);
        p.LineTo(192, 240);
        p.Close();
    });

    public static void Neck(SKCanvas canvas) =>
        Ink.Shape(canvas, p =>
        {
            // The neck goes in before the face, which hides its top edge: the chin reaches 108 +
            // 31 * 1.05 = 140.55, well below 128.
            p.MoveTo(89, 128);
            p.LineTo(111, 128);
            p.LineTo(113, 162);
            p.LineTo(87, 162);
            p.Close();
        }, Palette.Skin);

    public static void Face(SKCanvas canvas, SKColor brows, bool feminine)
    {
        var rx = feminine ? FaceRadiusX - 1.5f : FaceRadiusX;
        Ink.Shape(canvas, p =>
        {
            // Slightly pointed chin: two half-ovals with the lower one taller.
            p.MoveTo(CentreX - rx, FaceY);
            // Both handles sit 40.3 above FaceY, but such a curve rises only three quarters of
            // that, so the head tops out near y 77.8.
            p.CubicTo(CentreX - rx, FaceY - FaceRadiusY * 1.3f, CentreX + rx, FaceY - FaceRadiusY * 1.3f, CentreX + rx, FaceY);
            p.CubicTo(CentreX + rx, FaceY + FaceRadiusY * 0.85f, CentreX + 8, FaceY + FaceRadiusY * 1.05f, CentreX, FaceY + FaceRadiusY * 1.05f);
            p.CubicTo(CentreX - 8, FaceY + FaceRadiusY * 1.05f, CentreX - rx, FaceY + FaceRadiusY * 0.85f, CentreX - rx, FaceY);
            p.Close();
        }, Palette.Skin);
        Blush(canvas, CentreX - 14, FaceY + 12);
        Blush(canvas, CentreX + 14, FaceY + 12);
        Eye(canvas, CentreX - 10, FaceY - 2, brows, feminine);
        Eye(canvas, CentreX + 10, FaceY - 2, brows, feminine);
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(CentreX + 1, FaceY);
            p.QuadTo(CentreX - 3, FaceY + 11, CentreX - 1, FaceY + 14);
            p.QuadTo(CentreX + 2, FaceY + 15.5f, CentreX + 4, FaceY + 13);
        }, CourtColours.Shadow, 1.3f);
        Ink.Shape(canvas, p =>
        {
            var y = FaceY + 21;
            p.MoveTo(CentreX - 7, y);
            p.QuadTo(CentreX - 2, y - 3, CentreX, y - 1.5f);
            p.QuadTo(CentreX + 2, y - 3, CentreX + 7, y);
            p.QuadTo(CentreX, y + 5, CentreX - 7, y);
            p.Close();
        }, CourtColours.Lips, 0.9f);
    }

    /// <summary>A fist closed round something upright at <paramref name="x"/>, with a cuff below it.</summary>
    public static void Hand(SKCanvas canvas, float x, float y, SKColor cuff)
    {
        // The cuff comes first so that the fist, which ends at y + 8, overlaps the cuff's top edge
        // at y + 7.
        Ink.Shape(canvas, p => p.AddRoundRect(new SKRect(x - 10, y + 7, x + 10, y + 15), 3, 3, SKPathDirection.Clockwise), cuff);
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x - 9, y + 8);
            p.LineTo(x - 10, y - 4);
            p.QuadTo(x - 10, y - 9, x - 4, y - 9);
            p.LineTo(x + 6, y - 9);
            p.QuadTo(x + 11, y - 9, x + 11, y - 3);
            p.LineTo(x + 10, y + 8);
            p.Close();
        }, Palette.Skin);
        Ink.Stroke(canvas, p =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Finger lines fall at y - 4, y + 0.5 and y + 5.
                var fy = y - 4 + i * 4.5f;
                p.MoveTo(x + 1, fy);
                p.LineTo(x + 10, fy);
            }
        }, CourtColours.Shadow, 1f);
    }

    private static void Blush(SKCanvas canvas, float x, float y)
    {
        // The gradient reaches zero alpha at radius 7, the same radius as the circle, so the blush
        // has no visible rim.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), 7,
            [CourtColours.Blush.WithAlpha(110), CourtColours.Blush.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(x, y, 7, paint);
    }

    private static void Eye(SKCanvas canvas, float x, float y, SKColor brows, bool feminine)
    {
        Ink.Shape(canvas, p =>
        {
            p.MoveTo(x - 6, y);
            p.QuadTo(x, y - 4.5f, x + 6, y);
            p.QuadTo(x, y + 3.5f, x - 6, y);
            p.Close();
        }, SKColors.White, 0.9f);
        // Iris and pupil shift right by 0.5 in both eyes, so they look the same way. The lid line
        // follows and covers the iris top.
        Ink.Circle(canvas, x + 0.5f, y - 0.2f, 2.3f, Palette.BlueDark, 0);
        Ink.Circle(canvas, x + 0.5f, y - 0.2f, 1f, Palette.Ink, 0);
        Ink.Stroke(canvas, p =>
        {
            p.MoveTo(x - 6.5f, y + 0.3f);
            p.QuadTo(x, y - 5f, x + 6.5f, y + 0.3f);
        }, Palette.Ink, feminine ? 1.6f : 1.3f);
        Ink.Stroke(canvas, p =>
        {
            // A larger lift places the brow higher: 10 above the eye for a feminine face, 8.5
            // otherwise.
            var lift = feminine ? 10f : 8.5f;
            p.MoveTo(x - 7, y - lift + 2);
            p.QuadTo(x, y - lift - 2, x + 7, y - lift + 1);
        }, brows, feminine ? 1.4f : 2.2f);
    }
}
