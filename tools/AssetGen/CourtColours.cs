using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>
/// The colours of one suit's court figures: the suit colour leads, a second colour and gold support
/// it, and the jewel sits at the front of the king's crown. The colours shared by every court are here too.
/// </summary>
public sealed record CourtColours(SKColor Primary, SKColor PrimaryShade, SKColor Secondary, SKColor Trim, SKColor TrimShade, SKColor Jewel)
{
    public static readonly SKColor Background = new(0xFB, 0xF6, 0xE8);
    public static readonly SKColor Steel = new(0xD8, 0xDD, 0xE3);
    public static readonly SKColor Wood = new(0x8A, 0x5A, 0x2E);
    public static readonly SKColor Leaf = new(0x3F, 0x7A, 0x3C);
    public static readonly SKColor Lips = new(0xC2, 0x45, 0x4E);
    public static readonly SKColor Blush = new(0xF0, 0x9C, 0x96);
    public static readonly SKColor Shadow = new(0xB0, 0x78, 0x58);
    public static readonly SKColor KingHair = new(0x6B, 0x45, 0x24);
    public static readonly SKColor QueenHair = new(0xD9, 0xA4, 0x3E);
    public static readonly SKColor QueenBrows = new(0x9A, 0x6A, 0x2A);
    public static readonly SKColor JackHair = new(0x4A, 0x2E, 0x1A);
}
