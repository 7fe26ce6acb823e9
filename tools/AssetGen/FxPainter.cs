/*
 * Draws a spade, a diamond and a round spark, each onto a canvas the caller has already sized with
 * PipSprite or SparkSprite. The two suit sprites take their outline from PipShapes through
 * Centred, stack blurred and solid layers from back to front, and finish with Sheen. Spark needs
 * no path: a radial gradient alone gives its form. Positions are worked out from the size
 * constants, so a canvas of another size would leave the drawing off centre.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Small particle sprites for effects over the table.</summary>
public static class FxPainter
{
    public const int PipSprite = 64;
    public const int SparkSprite = 32;

    /// <summary>A dark spade with a pale rim, so it stands out on green felt.</summary>
    public static void Spade(SKCanvas canvas)
    {
        // A height of 48 leaves 8 pixels above and below for the halo, whose stroke reaches 3
        // pixels beyond the outline before blurring.
        using var spade = Centred(Suit.Spades, 48f);
        using var halo = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 6f,
            StrokeJoin = SKStrokeJoin.Round,
            Color = new SKColor(0xF2, 0xF0, 0xEA, 0xD8),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f),
        };
        canvas.DrawPath(spade, halo);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.2f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(0xF6, 0xF4, 0xEE) };
        canvas.DrawPath(spade, rim);
        // Strokes straddle the outline, so filling the body last hides their inner halves and
        // leaves about 1.1 pixels of solid rim.
        using var body = new SKPaint { IsAntialias = true, Color = new SKColor(0x16, 0x16, 0x1C) };
        canvas.DrawPath(spade, body);
        Sheen(canvas, spade, new SKColor(0x60, 0x60, 0x70, 0x70));
    }

    /// <summary>A bright red diamond with a warm glow.</summary>
    public static void Diamond(SKCanvas canvas)
    {
        using var diamond = Centred(Suit.Diamonds, 50f);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(0xFF, 0x40, 0x50, 0xA0),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f),
        };
        canvas.DrawPath(diamond, glow);
        using var body = new SKPaint { IsAntialias = true, Color = new SKColor(0xE8, 0x1A, 0x34) };
        canvas.DrawPath(diamond, body);
        Sheen(canvas, diamond, new SKColor(0xFF, 0xC8, 0xCC, 0xB0));
    }

    /// <summary>A soft round white glow fading to nothing at the edge.</summary>
    public static void Spark(SKCanvas canvas)
    {
        // Half the sprite serves as both centre and radius, so the glow reaches zero alpha at the
        // edges, 16 pixels out, and clamping keeps the corners clear as well.
        var c = SparkSprite / 2f;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(c, c),
            c,
            [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)],
            [0f, 0.25f, 0.6f, 1f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRect(new SKRect(0, 0, SparkSprite, SparkSprite), paint);
    }

    /// <summary>
    /// Moves the origin-centred pip to the middle of the sprite, (32, 32). The caller owns the
    /// returned path; the untransformed one is released here.
    /// </summary>
    private static SKPath Centred(Suit suit, float height)
    {
        using var pip = PipShapes.Create(suit, height);
        return Paths.Transformed(pip, SKMatrix.CreateTranslation(PipSprite / 2f, PipSprite / 2f));
    }

    /// <summary>A light from the upper left, kept inside the shape.</summary>
    private static void Sheen(SKCanvas canvas, SKPath shape, SKColor light)
    {
        var bounds = shape.Bounds;
        // The gradient ends at the middle of the bounds, and clamping carries its zero alpha
        // onward, so the lower right half gets no light.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top),
            new SKPoint(bounds.MidX, bounds.MidY),
            [light, light.WithAlpha(0)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        // The clip lasts until Restore; without the pair it would cut off whatever is drawn next.
        canvas.Save();
        canvas.ClipPath(shape, antialias: true);
        canvas.DrawRect(bounds, paint);
        canvas.Restore();
    }
}
