using System.Globalization;

namespace Quorix.Platform;

/// <summary>
/// A small file the game keeps in the settings folder (the settings, the statistics, the game in
/// progress). Saving writes a temporary file beside it, flushes it to disk and renames it over the
/// old one, so a crash leaves the old file or the new one, never a part. A symbolic link at the
/// file's place is followed: its target is read and saved. A file that is empty or no regular file
/// (a pipe, a device), or is larger than <see cref="MaxBytes"/>, is renamed aside with one warning,
/// without being opened. A file marked read-only is read and never written. A save that fails gives
/// one warning, removes only what it wrote itself, and is tried again at the next change.
/// </summary>
public sealed class KeptFile
{
    /// <summary>The largest file read: the game's own files take a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    readonly string path;
    readonly Log log;
    readonly string what, otherwise;
    string target;
    bool writable = true;
    bool failing;

    /// <param name="what">What the file holds, for the warnings: "Settings", "Statistics", "Saved game".</param>
    /// <param name="otherwise">What the game does when it cannot read the file, for the warnings.</param>
    public KeptFile(string path, Log log, string what, string otherwise = "defaults are used")
    {
        this.path = target = path;
        this.log = log;
        this.what = what;
        this.otherwise = otherwise;
    }

    public string Path => path;

    /// <summary>The file's bytes; null when there is none, or when it could not be read and was set aside.</summary>
    public byte[]? Read()
    {
        try
        {
            target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (IOException e)
        {
            // A link that leads round in a circle.
            SetAside(e);
            return null;
        }
        var file = new FileInfo(target);
        if (!file.Exists)
            return null;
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
            return ReadAll(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            SetAside(e);
            return null;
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

    /// <summary>Renames the file aside, a link included (nothing outside the folder is renamed), with one warning.</summary>
    public void SetAside(Exception why)
    {
        target = path;
        string aside = path + ".corrupt";
        for (int i = 1; File.Exists(aside) || Directory.Exists(aside); i++)
            aside = path + ".corrupt" + i.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            log.Warning($"{what} file {path} could not be read ({why.Message}); it was kept as {aside} and {otherwise}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writable = false;
            log.Warning($"{what} file {path} could not be read ({why.Message}) nor set aside; {otherwise} for this run.");
        }
    }

    static bool IsReadOnly(string file)
    {
        if (OperatingSystem.IsWindows())
            return File.GetAttributes(file).HasFlag(FileAttributes.ReadOnly);
        return (File.GetUnixFileMode(file) & UnixFileMode.UserWrite) == 0;
    }

    public void Save(ReadOnlySpan<byte> bytes)
    {
        if (!writable)
            return;
        string temp = target + ".tmp";
        bool opened = false;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(target))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                opened = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            // Only a file this save wrote is removed: one it could not open may be another's.
            if (opened)
                try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Removes the file (through a link, its target): what it held is over.</summary>
    public void Delete()
    {
        if (!writable)
            return;
        try
        {
            File.Delete(target);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
        }
    }

    void Failed(Exception e)
    {
        if (!failing)
            log.Warning($"{what} could not be saved to {target} ({e.Message}); they are kept, and saving is tried again at the next change.");
        failing = true;
    }
}
