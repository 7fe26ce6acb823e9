using System.Buffers.Binary;

namespace Quorix.Platform;

/// <summary>
/// How wide text is in the bundled TrueType font, read from the font file itself, so that the
/// headless host lays out text exactly as the window draws it. Widths follow the drawing: each
/// glyph advances by its width at the font's loaded size, in whole pixels, scaled to the size asked.
/// </summary>
public sealed class FontMetrics
{
    /// <summary>The pixel size the window loads the font at; glyph advances are whole pixels there.</summary>
    public const int BaseSize = 96;

    /// <summary>Lines of wrapped text are this many times the font size apart.</summary>
    public const float LineHeight = 1.2f;

    readonly Dictionary<int, int> advances = new();
    readonly int missingAdvance;

    FontMetrics(byte[] font)
    {
        var tables = Tables(font);
        var hhea = tables["hhea"];
        int ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        int descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        int longMetrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(hhea + 34));
        float scale = (float)BaseSize / (ascent - descent);
        int hmtx = tables["hmtx"];
        int Advance(int glyph)
        {
            int at = hmtx + 4 * Math.Min(glyph, longMetrics - 1);
            return (int)(BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at)) * scale);
        }
        missingAdvance = Advance(0);
        foreach (var (codepoint, glyph) in CharacterMap(font, tables["cmap"]))
            advances[codepoint] = Advance(glyph);
    }

    /// <summary>Reads a TrueType file; a file that is not one is reported as a damaged asset.</summary>
    public static FontMetrics Load(string file)
    {
        try
        {
            return new FontMetrics(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is KeyNotFoundException or ArgumentOutOfRangeException or IndexOutOfRangeException or InvalidDataException)
        {
            throw new AssetException(file, "Damaged font");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AssetException(file, "Unreadable asset");
        }
    }

    /// <summary>The width in pixels of the text drawn at this size.</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        int total = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length)
                codepoint = char.ConvertToUtf32(text[i], text[++i]);
            total += advances.TryGetValue(codepoint, out int a) ? a : missingAdvance;
        }
        return total * size / BaseSize;
    }

    static Dictionary<string, int> Tables(byte[] font)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var tables = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + 16 * i;
            string tag = System.Text.Encoding.ASCII.GetString(font, record, 4);
            tables[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        return tables;
    }

    // The Unicode map of the Basic Multilingual Plane (format 4), which holds every character the game writes.
    static IEnumerable<(int, int)> CharacterMap(byte[] font, int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            int table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
            bool unicode = platform == 0 || (platform == 3 && encoding == 1);
            if (unicode && BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table)) == 4)
                return Format4(font, table);
        }
        throw new InvalidDataException("no Unicode character map");
    }

    static List<(int, int)> Format4(byte[] font, int table)
    {
        var map = new List<(int, int)>();
        int segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table + 6)) / 2;
        int ends = table + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + 2 * s));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + 2 * s));
            int delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + 2 * s));
            int offsetAt = offsets + 2 * s;
            int offset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsetAt));
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (offset == 0)
                    glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offsetAt + offset + 2 * (c - start)));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                    map.Add((c, glyph));
            }
        }
        return map;
    }
}
