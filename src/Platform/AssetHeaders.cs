using System.Collections.Concurrent;

namespace Quorix.Platform;

/// <summary>
/// What the asset checks read from a file's head (an image's size, a sound's length), kept for the
/// process: every headless game loads the same files, and a file's stamp (size and time written)
/// costs one look at the folder entry where reading it costs an open and a read. A file changed
/// since is read again.
/// </summary>
static class AssetHeaders
{
    readonly record struct Entry(long Length, DateTime Written, (int, int) Size, float Seconds);

    static readonly ConcurrentDictionary<string, Entry> known = new(StringComparer.Ordinal);

    public static (int, int) ImageSize(string file, Func<string, (int, int)> read)
    {
        var stamp = Stamp(file);
        if (stamp is var (length, written) && known.TryGetValue(file, out var e) && e.Length == length && e.Written == written)
            return e.Size;
        var size = read(file);
        if (stamp is var (l, w))
            known[file] = new Entry(l, w, size, 0f);
        return size;
    }

    public static float SoundLength(string file, Func<string, float> read)
    {
        var stamp = Stamp(file);
        if (stamp is var (length, written) && known.TryGetValue(file, out var e) && e.Length == length && e.Written == written)
            return e.Seconds;
        float seconds = read(file);
        if (stamp is var (l, w))
            known[file] = new Entry(l, w, default, seconds);
        return seconds;
    }

    // Null when the file cannot be looked at: the read then reports what is wrong.
    static (long, DateTime)? Stamp(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? (info.Length, info.LastWriteTimeUtc) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
