namespace Quorix.Platform;

/// <summary>One line of laid-out text: where it starts in the string, how many characters, and how wide it is.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines that fit a width: hard breaks at newlines, soft breaks at the last space
/// that keeps a line within the width. A word longer than the width stands on a line of its own,
/// wider than asked. The window draws what this lays out; tests check that labels fit with it.
/// </summary>
public static class TextLayout
{
    public static void Break(string text, float size, float maxWidth, FontMetrics metrics, List<TextLine> into)
    {
        into.Clear();
        for (int start = 0; start <= text.Length;)
        {
            int hardEnd = text.IndexOf('\n', start);
            if (hardEnd < 0)
                hardEnd = text.Length;
            int lineStart = start;
            while (true)
            {
                int lineEnd = hardEnd;
                float width = metrics.Width(text.AsSpan(lineStart, hardEnd - lineStart), size);
                if (maxWidth > 0f && width > maxWidth)
                {
                    lineEnd = SoftBreak(text, lineStart, hardEnd, size, maxWidth, metrics);
                    width = metrics.Width(text.AsSpan(lineStart, lineEnd - lineStart), size);
                }
                into.Add(new TextLine(lineStart, lineEnd - lineStart, width));
                if (lineEnd >= hardEnd)
                    break;
                lineStart = lineEnd + 1;
            }
            start = hardEnd + 1;
        }
    }

    static int SoftBreak(string text, int start, int end, float size, float maxWidth, FontMetrics metrics)
    {
        int best = -1;
        for (int i = start + 1; i < end; i++)
        {
            if (text[i] != ' ')
                continue;
            if (metrics.Width(text.AsSpan(start, i - start), size) > maxWidth)
                return best > 0 ? best : i;
            best = i;
        }
        return best > 0 ? best : end;
    }

    /// <summary>The height of laid-out lines at this size.</summary>
    public static float Height(int lines, float size) => lines * size * FontMetrics.LineHeight;
}
