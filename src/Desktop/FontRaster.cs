using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The bundled font's glyphs drawn into one picture at the font's loaded size, then at a half
/// and a quarter of it, with where each glyph sits and the font file's metrics; made on a worker
/// thread while the window opens. <see cref="TextDrawer"/> uploads the pictures.
/// </summary>
public sealed unsafe class FontRaster
{
    // Space between glyphs in the picture, so that smoothing never bleeds one into the next.
    public const int Padding = 4;

    // The loaded size, its half and its quarter.
    public const int Levels = 3;

    public FontMetrics Metrics { get; }

    /// <summary>The glyph pictures, largest first.</summary>
    public Raylib_cs.Image[] Pictures { get; }

    /// <summary>Each glyph's box in the largest picture, its offsets and advance, by character.</summary>
    public Dictionary<int, Glyph> Glyphs { get; } = new();

    public static Task<FontRaster> Start(string fontFile) => Task.Run(() => new FontRaster(fontFile));

    FontRaster(string fontFile)
    {
        Metrics = FontMetrics.Load(fontFile);
        var codepoints = Codepoints();
        var bytes = File.ReadAllBytes(fontFile);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, FontMetrics.BaseSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null)
            throw new AssetException(fontFile, "Damaged font");
        Rectangle* boxes;
        var picture = Raylib.GenImageFontAtlas(glyphs, &boxes, codepoints.Length, FontMetrics.BaseSize, Padding, 0);
        for (int i = 0; i < codepoints.Length; i++)
            Glyphs[glyphs[i].Value] = new Glyph(boxes[i], glyphs[i].OffsetX, glyphs[i].OffsetY, glyphs[i].AdvanceX);
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        Raylib.MemFree(boxes);
        if (!Raylib.IsImageValid(picture))
            throw new AssetException(fontFile, "Damaged font");
        Pictures = new Raylib_cs.Image[Levels];
        Pictures[0] = picture;
        for (int i = 1; i < Levels; i++)
        {
            Pictures[i] = Raylib.ImageCopy(Pictures[i - 1]);
            Raylib.ImageResize(ref Pictures[i], Pictures[i - 1].Width / 2, Pictures[i - 1].Height / 2);
        }
    }

    /// <summary>Printable ASCII and Latin-1, typographic punctuation, the suits and a check mark.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2660, 0x2663, 0x2665, 0x2666, 0x2713]);
        return list.ToArray();
    }
}

/// <summary>A glyph at the font's loaded size: its box in the picture, where it sits from the pen, and how far the pen moves on.</summary>
public readonly record struct Glyph(Rectangle Box, int OffsetX, int OffsetY, int Advance);
