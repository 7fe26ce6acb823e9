/*
 * Turns drawing code or a finished image into a PNG on disk: Render draws on a transparent
 * surface, takes a snapshot and passes it to Save, which can also be called directly.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Renders onto a fresh surface and writes it out as PNG.</summary>
public static class PngFile
{
    public static void Render(string path, int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        surface.Canvas.Flush();
        using var image = surface.Snapshot();
        Save(path, image);
    }

    public static void Save(string path, SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // The path needs a folder part; missing folders are created, and an existing file is
        // overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
