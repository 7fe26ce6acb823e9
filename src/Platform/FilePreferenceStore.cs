using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Quorix.Platform;

/// <summary>
/// The preference store kept in a small JSON file. Saving writes a temporary file beside it, flushes
/// it to disk and renames it over the old one, so a crash leaves the old file or the new one, never
/// a part. A symbolic link at the file's place is followed: its target is read and saved. A file
/// that cannot be read or parsed, is empty or is no regular file (a pipe, a device), or is larger
/// than <see cref="MaxBytes"/>, is renamed aside with one warning, without being opened, and the
/// store starts empty (every read gives its default). A file marked read-only is read and never
/// written. A save that fails gives one warning, removes only what it wrote itself, and is tried
/// again at the next change.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    /// <summary>The largest file read: the game's own settings take about a kilobyte.</summary>
    public const int MaxBytes = 1 << 20;

    readonly string path;
    readonly Log log;
    readonly string what;
    string target;
    bool writable = true;
    bool failing;

    /// <param name="what">What the file holds, for the warnings: "Settings", "Statistics".</param>
    public FilePreferenceStore(string path, Log log, string what = "Settings")
    {
        this.what = what;
        this.path = target = path;
        this.log = log;
        Load();
    }

    public string FilePath => path;

    void Load()
    {
        try
        {
            target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (IOException e)
        {
            // A link that leads round in a circle.
            SetAside(e);
            return;
        }
        var file = new FileInfo(target);
        if (!file.Exists)
            return;
        if (IsReadOnly(target))
        {
            writable = false;
            log.Warning($"{what} file {path} is read-only; changes will last for this run only.");
        }
        try
        {
            // A pipe or a device reports no length, and opening a pipe would wait for a writer.
            if (file.Length == 0)
                throw new FormatException("it is empty or not a regular file");
            if (file.Length > MaxBytes)
                throw new FormatException($"it is larger than {MaxBytes / 1024} KB");
            Parse(ReadAll(target));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            ints.Clear();
            floats.Clear();
            SetAside(e);
        }
    }

    // At most one byte more than the largest file: one that grew since it was looked at is still refused.
    static byte[] ReadAll(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[MaxBytes + 1];
        int read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > MaxBytes)
            throw new FormatException($"it is larger than {MaxBytes / 1024} KB");
        return bytes[..read];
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

    // The entry in the settings folder is moved, a link included: nothing outside it is renamed.
    void SetAside(Exception why)
    {
        target = path;
        string aside = path + ".corrupt";
        for (int i = 1; File.Exists(aside) || Directory.Exists(aside); i++)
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
        string temp = target + ".tmp";
        bool opened = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                opened = true;
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                log.Warning($"{what} could not be saved to {target} ({e.Message}); they are kept, and saving is tried again at the next change.");
            failing = true;
            // Only a file this save wrote is removed: one it could not open may be another's.
            if (opened)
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
