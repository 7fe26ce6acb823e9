/*
 * Holds opaque colours in one place: the icon takes its suit inks, card face, card edge and inner
 * line from here, so a change to one of those shows there and wherever else the field is used.
 * SKColor is a struct that cannot be a constant, hence static readonly fields.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>The few colours every card shares, so faces, courts and pips agree.</summary>
public static class Palette
{
    public static readonly SKColor Red = new(0xC4, 0x12, 0x2F);
    public static readonly SKColor DarkRed = new(0x8A, 0x0C, 0x20);
    public static readonly SKColor Black = new(0x17, 0x17, 0x1A);
    public static readonly SKColor Face = new(0xFF, 0xFD, 0xF6);
    public static readonly SKColor FaceShade = new(0xF4, 0xEF, 0xE2);
    public static readonly SKColor Edge = new(0xB9, 0xB2, 0xA2);
    public static readonly SKColor Gold = new(0xE3, 0xAE, 0x2B);
    public static readonly SKColor GoldDark = new(0xA8, 0x76, 0x12);
    public static readonly SKColor Blue = new(0x1F, 0x4E, 0x9C);
    public static readonly SKColor BlueDark = new(0x14, 0x33, 0x6A);
    public static readonly SKColor Skin = new(0xF7, 0xDB, 0xBC);
    /// <summary>
    /// Ink.Shape outlines with this warm near-black, which is separate from Black, the suit colour.
    /// </summary>
    public static readonly SKColor Ink = new(0x22, 0x1C, 0x1A);
    public static readonly SKColor Ermine = new(0xFB, 0xF8, 0xF0);
    public static readonly SKColor Green = new(0x0A, 0x6C, 0x30);
    public static readonly SKColor DarkGreen = new(0x06, 0x47, 0x1F);
    public static readonly SKColor Cobalt = new(0x21, 0x47, 0xD0);
    public static readonly SKColor DarkCobalt = new(0x14, 0x2B, 0x86);
}
