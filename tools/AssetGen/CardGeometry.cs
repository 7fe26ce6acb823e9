using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Size and outline shared by every card face and back.</summary>
public static class CardGeometry
{
    public const int Width = 360;
    public const int Height = 504;
    public const float CornerRadius = 24f;

    public static SKRoundRect Outline(float inset = 0) =>
        new(new SKRect(inset, inset, Width - inset, Height - inset), Math.Max(0, CornerRadius - inset));

    /// <summary>Runs <paramref name="draw"/> twice: as is, and turned half a circle about the card centre.</summary>
    public static void Mirrored(SKCanvas canvas, Action draw)
    {
        draw();
        canvas.Save();
        canvas.RotateDegrees(180, Width / 2f, Height / 2f);
        draw();
        canvas.Restore();
    }
}
