using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The bundled font's glyphs drawn into one picture, with its smaller sizes, and the font file's
/// metrics, made on a worker thread while the window opens; <see cref="TextDrawer"/> uploads it.
/// </summary>
public sealed unsafe class FontRaster
{
    // Space between glyphs in the picture, so that smoothing never bleeds one into the next.
    const int Padding = 4;

    public FontMetrics Metrics { get; }
    public Raylib_cs.Image Picture { get; }
    public GlyphInfo* Glyphs { get; }
    public Rectangle* Boxes { get; }
    public int Count { get; }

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
        if (!Raylib.IsImageValid(picture))
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            throw new AssetException(fontFile, "Damaged font");
        }
        Raylib.ImageMipmaps(&picture);
        Picture = picture;
        Glyphs = glyphs;
        Boxes = boxes;
        Count = codepoints.Length;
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

    /// <summary>The font on the graphics card; the picture is freed, the glyphs pass to the font.</summary>
    public Font Upload(string fontFile)
    {
        var texture = Raylib.LoadTextureFromImage(Picture);
        Raylib.UnloadImage(Picture);
        if (!Raylib.IsTextureValid(texture))
        {
            Raylib.UnloadFontData(Glyphs, Count);
            Raylib.MemFree(Boxes);
            throw new AssetException(fontFile, "Damaged font");
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = FontMetrics.BaseSize, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = Boxes, Glyphs = Glyphs };
    }
}
