using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorix.Platform;

/// <summary>
/// The preference store kept in a small JSON file. Saving writes a temporary file beside it, flushes
/// it to disk and renames it over the old one, so a crash leaves the old file or the new one, never
/// a part. A file that cannot be read or parsed is renamed aside with one warning and the store
/// starts empty (every read gives its default). A folder that cannot be written, or a file marked
/// read-only, gives one warning and the settings stay in memory for the run.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    readonly string path;
    readonly Log log;
    bool writable = true;

    readonly string what;

    /// <param name="what">What the file holds, for the warnings: "Settings", "Statistics".</param>
    public FilePreferenceStore(string path, Log log, string what = "Settings")
    {
        this.what = what;
        this.path = path;
        this.log = log;
        Load();
    }

    public string FilePath => path;

    void Load()
    {
        if (!File.Exists(path))
            return;
        if (IsReadOnly(path))
        {
            writable = false;
            log.Warning($"{what} file {path} is read-only; changes will last for this run only.");
        }
        try
        {
            Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            ints.Clear();
            floats.Clear();
            SetAside(e);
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

    void SetAside(Exception why)
    {
        string aside = path + ".corrupt";
        for (int i = 1; File.Exists(aside); i++)
            aside = path + ".corrupt" + i.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            log.Warning($"{what} file {path} could not be read ({why.Message}); it was kept as {aside} and defaults are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning($"{what} file {path} could not be read ({why.Message}) nor set aside; defaults are used for this run.");
        }
    }

    static bool IsReadOnly(string file)
    {
        if (OperatingSystem.IsWindows())
            return File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly);
        return (File.GetUnixFileMode(file) & UnixFileMode.UserWrite) == 0;
    }

    public override void Flush()
    {
        Dirty = false;
        if (!writable)
            return;
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning($"Settings could not be saved to {path} ({e.Message}); they are kept for this run only.");
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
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
