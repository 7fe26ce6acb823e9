using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>Colour conversions and the few shades the controls derive from their own colours.</summary>
public static class Palette
{
    public static readonly Colour Shadow = new(0f, 0f, 0f, 0.35f);
    public static readonly Colour Cream = Colour.FromBytes(0xF2, 0xE6, 0xC8);
    public static readonly Colour DarkBrown = Colour.FromBytes(0x2B, 0x1D, 0x0E);
    public static readonly Colour Track = new(0f, 0f, 0f, 0.35f);

    public static Color ToRaylib(Colour c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>Towards white by <paramref name="amount"/> (0 to 1), opacity kept.</summary>
    public static Colour Lighten(Colour c, float amount) =>
        new(c.R + (1f - c.R) * amount, c.G + (1f - c.G) * amount, c.B + (1f - c.B) * amount, c.A);

    /// <summary>Towards black by <paramref name="amount"/> (0 to 1), opacity kept.</summary>
    public static Colour Darken(Colour c, float amount) =>
        new(c.R * (1f - amount), c.G * (1f - amount), c.B * (1f - amount), c.A);

    /// <summary>The colour washed out towards grey, for controls that cannot be used.</summary>
    public static Colour Greyed(Colour c)
    {
        float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Colour(grey * 0.7f + 0.15f, grey * 0.7f + 0.15f, grey * 0.7f + 0.15f, c.A * 0.8f);
    }

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
