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

    /// <param name="raster">The font's glyphs, drawn on a worker thread.</param>
    public TextDrawer(string fontFile, Task<FontRaster> raster)
    {
        var ready = raster.GetAwaiter().GetResult();
        metrics = ready.Metrics;
        font = ready.Upload(fontFile);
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
