using System.Numerics;
using System.Text;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// Text in the bundled font: loaded once at a large size and scaled down smoothly, wrapped to a
/// rectangle's width and aligned in it. Text is encoded into a reused buffer so drawing allocates
/// nothing from frame to frame.
/// </summary>
public sealed unsafe class TextDrawer : IDisposable
{
    const int BaseSize = 96;
    const float LineHeight = 1.2f;

    readonly Font font;
    readonly List<(int Start, int End)> lines = new();
    byte[] buffer = new byte[256];

    public TextDrawer(string fontFile)
    {
        var codepoints = Codepoints();
        font = Raylib.LoadFontEx(fontFile, BaseSize, codepoints, codepoints.Length);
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
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2660, 0x2663, 0x2665, 0x2666, 0x2713]);
        return list.ToArray();
    }

    /// <summary>Draws the text wrapped to the rectangle's width, the block centred vertically.</summary>
    public void Draw(string text, Rectangle rect, float size, TextAlign align, Colour colour, bool shadow)
    {
        if (text.Length == 0 || size <= 0f || colour.A <= 0f)
            return;
        int length = Encode(text);
        BreakLines(length, size, rect.Width);
        float lineHeight = size * LineHeight;
        float y = rect.Y + (rect.Height - lines.Count * lineHeight) * 0.5f + (lineHeight - size) * 0.5f;
        var tint = Palette.ToRaylib(colour);
        var shade = Palette.ToRaylib(new Colour(0f, 0f, 0f, 0.55f * colour.A));
        float drop = MathF.Max(1f, size * 0.06f);
        for (int i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var (start, end) = lines[i];
            float width = Width(start, end, size);
            float x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) * 0.5f,
            };
            if (shadow)
                DrawRun(start, end, new Vector2(x, y + drop), size, shade);
            DrawRun(start, end, new Vector2(x, y), size, tint);
        }
    }

    int Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (buffer.Length < needed)
            buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        return length;
    }

    // Hard breaks at newlines; soft breaks at the last space that keeps a line within the width.
    void BreakLines(int length, float size, float maxWidth)
    {
        lines.Clear();
        for (int start = 0; start <= length;)
        {
            int hardEnd = Array.IndexOf(buffer, (byte)'\n', start, length - start);
            if (hardEnd < 0)
                hardEnd = length;
            int lineStart = start;
            while (true)
            {
                int lineEnd = hardEnd;
                if (maxWidth > 0f && Width(lineStart, hardEnd, size) > maxWidth)
                    lineEnd = SoftBreak(lineStart, hardEnd, size, maxWidth);
                lines.Add((lineStart, lineEnd));
                if (lineEnd >= hardEnd)
                    break;
                lineStart = lineEnd + 1;
            }
            start = hardEnd + 1;
        }
    }

    int SoftBreak(int start, int end, float size, float maxWidth)
    {
        int best = -1;
        for (int i = start + 1; i < end; i++)
        {
            if (buffer[i] != ' ')
                continue;
            if (Width(start, i, size) > maxWidth)
                return best > 0 ? best : i;
            best = i;
        }
        return best > 0 ? best : end;
    }

    float Width(int start, int end, float size)
    {
        byte saved = buffer[end];
        buffer[end] = 0;
        float width;
        fixed (byte* p = buffer)
            width = Raylib.MeasureTextEx(font, (sbyte*)p + start, size, 0f).X;
        buffer[end] = saved;
        return width;
    }

    void DrawRun(int start, int end, Vector2 at, float size, Color tint)
    {
        byte saved = buffer[end];
        buffer[end] = 0;
        fixed (byte* p = buffer)
            Raylib.DrawTextEx(font, (sbyte*)p + start, at, size, 0f, tint);
        buffer[end] = saved;
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
