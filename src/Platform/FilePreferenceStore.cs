using System.Text;
using System.Text.Json;

namespace Quorix.Platform;

/// <summary>
/// The preference store kept in a small JSON file, saved and read as a <see cref="KeptFile"/>. A file
/// that cannot be parsed is renamed aside with one warning and the store starts empty (every read
/// gives its default).
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    /// <summary>The largest file read: the game's own settings take about a kilobyte.</summary>
    public const int MaxBytes = KeptFile.MaxBytes;

    readonly KeptFile file;

    /// <param name="what">What the file holds, for the warnings: "Settings", "Statistics".</param>
    public FilePreferenceStore(string path, Log log, string what = "Settings")
    {
        file = new KeptFile(path, log, what);
        Load();
    }

    public string FilePath => file.Path;

    void Load()
    {
        if (file.Read() is not byte[] bytes)
            return;
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            ints.Clear();
            floats.Clear();
            file.SetAside(e);
        }
    }

    void Parse(byte[] bytes)
    {
        // A text editor may save the file with a byte-order mark; it is no damage.
        var utf8 = bytes.AsMemory();
        if (utf8.Span.StartsWith("\uFEFF"u8))
            utf8 = utf8[3..];
        using var doc = JsonDocument.Parse(utf8);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a settings object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException($"section {section.Name} is not an object");
            switch (section.Name)
            {
                case "ints":
                    foreach (var entry in section.Value.EnumerateObject())
                        ints[entry.Name] = entry.Value.GetInt32();
                    break;
                case "floats":
                    foreach (var entry in section.Value.EnumerateObject())
                        floats[entry.Name] = ReadFloat(entry.Value);
                    break;
                default:
                    throw new FormatException($"unknown section {section.Name}");
            }
        }
    }

    static float ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String)
            return e.GetString() switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => throw new FormatException("a float entry holds text"),
            };
        // Judge the range after rounding: float.MaxValue is written as 3.4028235E+38, a shade above it.
        float f = (float)e.GetDouble();
        if (float.IsInfinity(f))
            throw new FormatException("a float entry is out of range");
        return f;
    }

    public override void Flush()
    {
        Dirty = false;
        file.Save(Serialize());
    }

    byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("ints");
            foreach (var key in SortedKeys(ints.Keys))
                w.WriteNumber(key, ints[key]);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var key in SortedKeys(floats.Keys))
            {
                float v = floats[key];
                if (float.IsFinite(v))
                    w.WriteNumber(key, v);
                else
                    w.WriteString(key, float.IsNaN(v) ? "NaN" : v > 0 ? "Infinity" : "-Infinity");
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    static List<string> SortedKeys(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }
}
