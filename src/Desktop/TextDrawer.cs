using System.Numerics;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Text in the bundled font, wrapped to a rectangle's width and aligned in it. The glyphs are
/// drawn at a large size and at its half and quarter; text is drawn from the smallest of those at
/// least about its own size, with plain bilinear smoothing, glyph by glyph, each advancing by its
/// width at the large size, scaled. The font file's own metrics lay the text out, the same ones
/// the headless host uses, so what fits in a test fits on screen. Drawing allocates nothing.
/// </summary>
public sealed class TextDrawer : IDisposable
{
    // Characters the font lacks are drawn as this one.
    const int Fallback = '?';

    readonly FontMetrics metrics;
    readonly TextureLevels levels;
    // The largest level's width: a glyph box there is box * (level's width / this) in a smaller one.
    readonly int fullWidth;
    readonly Dictionary<int, Glyph> glyphs;
    readonly Glyph fallback;
    readonly List<TextLine> lines = new();

    /// <param name="raster">The font's glyphs, drawn on a worker thread.</param>
    public TextDrawer(string fontFile, Task<FontRaster> raster)
    {
        var ready = raster.GetAwaiter().GetResult();
        metrics = ready.Metrics;
        glyphs = ready.Glyphs;
        fallback = glyphs[Fallback];
        levels = TextureLevels.Upload(ready.Pictures) ?? throw new AssetException(fontFile, "Damaged font");
        fullWidth = levels.All[0].Width;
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
            var run = text.AsSpan(line.Start, line.Length);
            if (shadow)
                DrawRun(run, new Vector2(x, y + drop), size, shade);
            if (outline)
                foreach (var d in ring)
                    DrawRun(run, new Vector2(x, y) + d * edgeWidth, size, edge);
            DrawRun(run, new Vector2(x, y), size, tint);
        }
    }

    void DrawRun(ReadOnlySpan<char> run, Vector2 at, float size, Color tint)
    {
        float scale = size / FontMetrics.BaseSize;
        // The glyphs are drawn at scale times the largest level's size.
        var texture = levels.For(fullWidth * scale);
        float shrink = texture.Width / (float)fullWidth;
        float pad = FontRaster.Padding;
        float pen = at.X;
        for (int i = 0; i < run.Length; i++)
        {
            int codepoint = run[i];
            if (char.IsHighSurrogate(run[i]) && i + 1 < run.Length)
                codepoint = char.ConvertToUtf32(run[i], run[++i]);
            if (!glyphs.TryGetValue(codepoint, out var glyph))
                glyph = fallback;
            var box = glyph.Box;
            if (codepoint != ' ')
            {
                var source = new Rectangle((box.X - pad) * shrink, (box.Y - pad) * shrink, (box.Width + 2f * pad) * shrink, (box.Height + 2f * pad) * shrink);
                var dest = new Rectangle(pen + (glyph.OffsetX - pad) * scale, at.Y + (glyph.OffsetY - pad) * scale, (box.Width + 2f * pad) * scale, (box.Height + 2f * pad) * scale);
                Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
            }
            pen += (glyph.Advance == 0 ? box.Width : glyph.Advance) * scale;
        }
    }

    public void Dispose()
    {
        foreach (var level in levels.All)
            if (level.Id != 0)
                Raylib.UnloadTexture(level);
    }
}
