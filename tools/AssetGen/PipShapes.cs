/*
 * Describes each suit as a path in rough unit coordinates, with y pointing down, and Create turns
 * it into a finished symbol. Because Create measures, centres and scales the raw path, the
 * outlines need not be exactly one unit tall or centred themselves. The caller owns the path it
 * gets back.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Vector suit symbols, drawn upright and centred on the origin.</summary>
public static class PipShapes
{
    /// <summary>A suit symbol whose bounding box is <paramref name="height"/> tall, centred at (0, 0).</summary>
    public static SKPath Create(Suit suit, float height)
    {
        using var unit = suit switch
        {
            Suit.Hearts => Heart(),
            Suit.Diamonds => Diamond(),
            Suit.Clubs => Club(),
            _ => Spade(),
        };
        // TightBounds follows the curve itself, whereas plain bounds may include control points
        // lying off it, which would upset the size and centring.
        var bounds = unit.TightBounds;
        var scale = height / bounds.Height;
        // Centring must come before scaling, as the offset is in unscaled units. A heart spans
        // -0.5 to 0.46, so its middle is -0.02; at height 48 it moves down 0.02 and scales by 48 /
        // 0.96 = 50, ending at -24 and 24. Equal factors let the width follow from the shape.
        return Paths.Transformed(unit, SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY).PostConcat(SKMatrix.CreateScale(scale, scale)));
    }

    private static SKPath Heart() => Paths.Build(p =>
    {
        // Runs from the bottom tip up the left side to the cleft at y = -0.3, then mirrors it on
        // the right. An edit to one half needs the same edit, with x negated, in the other.
        p.MoveTo(0, 0.46f);
        p.CubicTo(-0.16f, 0.27f, -0.52f, 0.06f, -0.52f, -0.19f);
        p.CubicTo(-0.52f, -0.38f, -0.38f, -0.5f, -0.25f, -0.5f);
        p.CubicTo(-0.12f, -0.5f, -0.03f, -0.42f, 0, -0.3f);
        p.CubicTo(0.03f, -0.42f, 0.12f, -0.5f, 0.25f, -0.5f);
        p.CubicTo(0.38f, -0.5f, 0.52f, -0.38f, 0.52f, -0.19f);
        p.CubicTo(0.52f, 0.06f, 0.16f, 0.27f, 0, 0.46f);
        p.Close();
    });

    // Slightly concave sides read as a playing-card diamond rather than a plain rhombus.
    private static SKPath Diamond() => Paths.Build(p =>
    {
        p.MoveTo(0, -0.5f);
        p.QuadTo(0.15f, -0.19f, 0.38f, 0);
        p.QuadTo(0.15f, 0.19f, 0, 0.5f);
        p.QuadTo(-0.15f, 0.19f, -0.38f, 0);
        p.QuadTo(-0.15f, -0.19f, 0, -0.5f);
        p.Close();
    });

    private static SKPath Spade() => Paths.Build(p =>
    {
        p.MoveTo(0, -0.5f);
        p.CubicTo(0.12f, -0.32f, 0.5f, -0.14f, 0.5f, 0.1f);
        p.CubicTo(0.5f, 0.28f, 0.37f, 0.37f, 0.25f, 0.37f);
        // The lobe curls in to a narrow waist, 0.05 wide, from which the stem flares to a foot
        // 0.38 wide.
        p.CubicTo(0.14f, 0.37f, 0.06f, 0.31f, 0.025f, 0.23f);
        p.CubicTo(0.035f, 0.36f, 0.1f, 0.45f, 0.19f, 0.5f);
        p.LineTo(-0.19f, 0.5f);
        p.CubicTo(-0.1f, 0.45f, -0.035f, 0.36f, -0.025f, 0.23f);
        p.CubicTo(-0.06f, 0.31f, -0.14f, 0.37f, -0.25f, 0.37f);
        p.CubicTo(-0.37f, 0.37f, -0.5f, 0.28f, -0.5f, 0.1f);
        p.CubicTo(-0.5f, -0.14f, -0.12f, -0.32f, 0, -0.5f);
        p.Close();
    });

    // Three lobes and a flared stem, merged so the outline has no inner seams.
    private static SKPath Club()
    {
        using var top = Paths.Build(p => p.AddCircle(0, -0.255f, 0.235f, SKPathDirection.Clockwise));
        using var left = Paths.Build(p => p.AddCircle(-0.265f, 0.1f, 0.235f, SKPathDirection.Clockwise));
        using var right = Paths.Build(p => p.AddCircle(0.265f, 0.1f, 0.235f, SKPathDirection.Clockwise));
        // The side lobes stop 0.03 short of the centre line, so this disc fills the gap between
        // them.
        using var middle = Paths.Build(p => p.AddCircle(0, 0.05f, 0.14f, SKPathDirection.Clockwise));
        using var stem = Paths.Build(p =>
        {
            p.MoveTo(-0.04f, 0.05f);
            p.LineTo(0.04f, 0.05f);
            p.CubicTo(0.045f, 0.3f, 0.1f, 0.43f, 0.2f, 0.5f);
            p.LineTo(-0.2f, 0.5f);
            p.CubicTo(-0.1f, 0.43f, -0.045f, 0.3f, -0.04f, 0.05f);
            p.Close();
        });
        return Paths.Union(top, left, right, middle, stem);
    }
}
