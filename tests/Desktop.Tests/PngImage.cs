using StbImageSharp;

namespace Quorix.Desktop.Tests;

/// <summary>
/// A PNG file read by StbImageSharp, whatever its colour type or bit depth. Pixels come out as
/// RGBA bytes, row by row from the top.
/// </summary>
public sealed class PngImage
{
    static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    public static PngImage Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // The decoder reads other formats too; a screenshot saved as anything else is a fault.
        if (!bytes.AsSpan().StartsWith(Signature))
            throw new InvalidDataException($"{file} is not a PNG file");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"{file} could not be read: {e.Message}", e);
        }
        return new PngImage(image.Width, image.Height, image.Data);
    }

    public int DistinctColours()
    {
        var colours = new HashSet<int>();
        for (int i = 0; i < Rgba.Length; i += 4)
            colours.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        return colours.Count;
    }

    /// <summary>Pixels matching the test within [x0, x1) x [y0, y1), the whole picture by default.</summary>
    public int Count(Func<(byte R, byte G, byte B, byte A), bool> test, int x0 = 0, int y0 = 0, int x1 = int.MaxValue, int y1 = int.MaxValue)
    {
        int n = 0;
        for (int y = y0; y < Math.Min(y1, Height); y++)
            for (int x = x0; x < Math.Min(x1, Width); x++)
                if (test(this[x, y]))
                    n++;
        return n;
    }
}
