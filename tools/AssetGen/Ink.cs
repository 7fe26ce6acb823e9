/*
 * Fills and outlines shapes, with the overloads funnelling into two methods: Circle and Oval call
 * the delegate form of Shape, which builds a path and hands it to the path form, which fills it
 * and then calls Stroke. Paths built here are released after drawing, while a path passed in stays
 * the caller's to dispose.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Flat colour with a dark outline: the look of printed court artwork.</summary>
public static class Ink
{
    public const float Outline = 1.6f;

    public static void Shape(SKCanvas canvas, SKPath path, SKColor fill, float outline = Outline)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawPath(path, paint);
        // The outline goes over the fill and straddles the edge, so the default 1.6 adds 0.8
        // outside the path. Zero or less gives a plain fill.
        if (outline > 0)
        {
            Stroke(canvas, path, Palette.Ink, outline);
        }
    }

    public static void Shape(SKCanvas canvas, Action<SKPathBuilder> draw, SKColor fill, float outline = Outline)
    {
        using var path = Paths.Build(draw);
        Shape(canvas, path, fill, outline);
    }

    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas canvas, Action<SKPathBuilder> draw, SKColor color, float width)
    {
        using var path = Paths.Build(draw);
        Stroke(canvas, path, color, width);
    }

    public static void Circle(SKCanvas canvas, float x, float y, float radius, SKColor fill, float outline = Outline) =>
        Shape(canvas, p => p.AddCircle(x, y, radius, SKPathDirection.Clockwise), fill, outline);

    public static void Oval(SKCanvas canvas, SKRect bounds, SKColor fill, float outline = Outline) =>
        Shape(canvas, p => p.AddOval(bounds, SKPathDirection.Clockwise), fill, outline);
}
