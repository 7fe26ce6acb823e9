/*
 * Builds, transforms and merges paths, returning a new path each time that the caller must
 * dispose.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Small helpers over SkiaSharp's path builder.</summary>
public static class Paths
{
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        // Detach hands the path over, so disposing the builder does not affect it.
        return builder.Detach();
    }

    public static SKPath Transformed(SKPath source, SKMatrix matrix)
    {
        var result = new SKPath();
        source.Transform(matrix, result);
        return result;
    }

    /// <summary>
    /// Leaves the parts undisposed for the caller; with no parts the result is an empty path.
    /// </summary>
    public static SKPath Union(params SKPath[] parts)
    {
        using var op = new SKPath.OpBuilder();
        foreach (var part in parts)
        {
            op.Add(part, SKPathOp.Union);
        }
        var result = new SKPath();
        op.Resolve(result);
        return result;
    }
}
