using System.Numerics;
using System.Text;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Text in the bundled font: loaded once at a large size and scaled down smoothly, wrapped to a
/// rectangle's width and aligned in it. The font file's own metrics lay the text out, the same
/// ones the headless host uses, so what fits in a test fits on screen. Each line is encoded into a
/// reused buffer, so drawing allocates nothing from frame to frame.
/// </summary>
public sealed unsafe class TextDrawer : IDisposable
{
    readonly Font font;
    readonly FontMetrics metrics;
    readonly List<TextLine> lines = new();
    byte[] buffer = new byte[256];

    public TextDrawer(string fontFile)
    {
        metrics = FontMetrics.Load(fontFile);
        var codepoints = Codepoints();
        font = Raylib.LoadFontEx(fontFile, FontMetrics.BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
            throw new AssetException(fontFile, "Damaged font");
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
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

    static readonly Vector2[] ring =
    {
        new(-1f, -1f), new(0f, -1f), new(1f, -1f), new(-1f, 0f), new(1f, 0f), new(-1f, 1f), new(0f, 1f), new(1f, 1f),
    };

    /// <summary>Draws the text wrapped to the rectangle's width, the block centred vertically.</summary>
    public void Draw(string text, Rectangle rect, float size, TextAlign align, Colour colour, bool shadow, bool outline = false)
    {
        if (text.Length == 0 || size <= 0f || colour.A <= 0f)
            return;
        TextLayout.Break(text, size, rect.Width, metrics, lines);
        float lineHeight = size * FontMetrics.LineHeight;
        float y = rect.Y + (rect.Height - lines.Count * lineHeight) * 0.5f + (lineHeight - size) * 0.5f;
        var tint = Palette.ToRaylib(colour);
        var shade = Palette.ToRaylib(new Colour(0f, 0f, 0f, 0.55f * colour.A));
        float drop = MathF.Max(1f, size * 0.06f);
        bool dark = 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B < 0.25f;
        var edge = Palette.ToRaylib(dark ? new Colour(0.96f, 0.94f, 0.88f, colour.A) : new Colour(0f, 0f, 0f, 0.7f * colour.A));
        float edgeWidth = MathF.Max(1f, size * 0.05f);
        for (int i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var line = lines[i];
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - line.Width,
                _ => rect.X + (rect.Width - line.Width) * 0.5f,
            };
            Encode(text.AsSpan(line.Start, line.Length));
            if (shadow)
                DrawRun(new Vector2(x, y + drop), size, shade);
            if (outline)
                foreach (var d in ring)
                    DrawRun(new Vector2(x, y) + d * edgeWidth, size, edge);
            DrawRun(new Vector2(x, y), size, tint);
        }
    }

    void Encode(ReadOnlySpan<char> run)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(run.Length) + 1;
        if (buffer.Length < needed)
            buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(run, buffer);
        buffer[length] = 0;
    }

    void DrawRun(Vector2 at, float size, Color tint)
    {
        fixed (byte* p = buffer)
            Raylib.DrawTextEx(font, (sbyte*)p, at, size, 0f, tint);
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
