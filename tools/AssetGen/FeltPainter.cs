/*
 * Paints the table cloth pixel by pixel into a byte array and wraps it as an opaque image that the
 * caller must dispose. Paint scales one base green by a brightness factor made from the distance
 * to the centre, two ValueNoise layers and per-pixel grain. A single generator fills both lattices
 * and then supplies the grain, so the order of construction and of the pixel loops is part of the
 * picture: swapping either changes the result.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Green baize: a soft mottle, fine grain and a gentle vignette, all from one seed.</summary>
public static class FeltPainter
{
    public const int Width = 1280;
    public const int Height = 800;
    private static readonly (double R, double G, double B) Baize = (0x1D, 0x6B, 0x3E);

    public static SKImage Paint()
    {
        var rng = new XorShift(0x5EED_F317);
        var broad = new ValueNoise(220, rng);
        var fine = new ValueNoise(37, rng);
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var nx = (x - Width / 2.0) / (Width / 2.0);
                var ny = (y - Height / 2.0) / (Height / 2.0);
                // Halving the squared distance makes it 1 in the corners, where brightness falls
                // to 1 - 0.32 = 0.68; at the centre it stays 1.
                var vignette = 1.0 - 0.32 * Math.Pow((nx * nx + ny * ny) / 2.0, 0.9);
                var light = vignette * (1.0 + 0.035 * broad.At(x, y) + 0.012 * fine.At(x, y)) * (1.0 + 0.02 * rng.NextSigned());
                var i = (y * Width + x) * 4;
                pixels[i] = Channel(Baize.R * light);
                pixels[i + 1] = Channel(Baize.G * light);
                pixels[i + 2] = Channel(Baize.B * light);
                pixels[i + 3] = 255;
            }
        }
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        return SKImage.FromPixelCopy(info, pixels, info.RowBytes);
    }

    /// <summary>
    /// Clamps before the cast, since a value above 255 would not fit a byte.
    /// </summary>
    private static byte Channel(double value) => (byte)Math.Clamp(Math.Round(value), 0, 255);

    private static double Smooth(double t) => t * t * (3 - 2 * t);

    /// <summary>Smoothly interpolated lattice noise in [-1, 1] with the given cell size.</summary>
    private sealed class ValueNoise
    {
        private readonly int cell;
        private readonly double[,] grid;

        public ValueNoise(int cell, XorShift rng)
        {
            this.cell = cell;
            // The two extra points cover the cut-off last cell and the far neighbour that At
            // reads: 1280 / 220 = 5 gives 7 columns, and x = 1279 uses columns 5 and 6.
            grid = new double[Width / cell + 2, Height / cell + 2];
            for (var gx = 0; gx < grid.GetLength(0); gx++)
            {
                for (var gy = 0; gy < grid.GetLength(1); gy++)
                {
                    grid[gx, gy] = rng.NextSigned();
                }
            }
        }

        public double At(int x, int y)
        {
            var fx = (double)x / cell;
            var fy = (double)y / cell;
            var gx = (int)fx;
            var gy = (int)fy;
            var tx = Smooth(fx - gx);
            var ty = Smooth(fy - gy);
            var top = grid[gx, gy] + (grid[gx + 1, gy] - grid[gx, gy]) * tx;
            var bottom = grid[gx, gy + 1] + (grid[gx + 1, gy + 1] - grid[gx, gy + 1]) * tx;
            return top + (bottom - top) * ty;
        }
    }
}
