using System.Buffers.Binary;

namespace Quorix.Platform;

/// <summary>
/// Loads images, sound clips and the font by path under the assets folder (paths without
/// extension, such as "Sprites/CardBacks/BackRQ"). Each file is read once per run. The file
/// headers are checked here; the backend then makes its textures and sounds from the files.
/// </summary>
public sealed class Assets
{
    readonly string root;
    readonly IBackend backend;
    readonly Dictionary<string, Image> images = new(StringComparer.Ordinal);
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public Assets(string root, IBackend backend)
    {
        this.root = root;
        this.backend = backend;
    }

    public string Root => root;

    public Image LoadImage(string path)
    {
        if (images.TryGetValue(path, out var cached))
            return cached;
        string file = ImageFile(path);
        var (width, height) = ImageSize(file);
        var image = new Image(path, width, height);
        backend.LoadImage(image, file);
        images[path] = image;
        return image;
    }

    public string ImageFile(string path) => ImageFile(root, path);

    /// <summary>The file of an image path under an assets folder.</summary>
    public static string ImageFile(string root, string path) => Path.Combine(root, path + ".png");

    /// <summary>Every image of a folder, in file-name order.</summary>
    public IReadOnlyList<Image> LoadAllImages(string folder)
    {
        string dir = Path.Combine(root, folder);
        if (!Directory.Exists(dir))
            throw new AssetException(dir, "Missing asset folder");
        var files = Directory.GetFiles(dir, "*.png");
        Array.Sort(files, StringComparer.Ordinal);
        var paths = new string[files.Length];
        for (int i = 0; i < files.Length; i++)
        {
            paths[i] = folder + "/" + Path.GetFileNameWithoutExtension(files[i]);
            // Decoded side by side where the host can.
            if (!images.ContainsKey(paths[i]))
                backend.PrepareImage(ImageFile(paths[i]));
        }
        var result = new List<Image>(files.Length);
        foreach (var path in paths)
            result.Add(LoadImage(path));
        return result;
    }

    public AudioClip LoadClip(string path)
    {
        if (clips.TryGetValue(path, out var cached))
            return cached;
        string file = Path.Combine(root, path + ".wav");
        var clip = new AudioClip(path, SoundLength(file));
        backend.LoadClip(clip, file);
        clips[path] = clip;
        return clip;
    }

    FontMetrics? metrics;

    /// <summary>The widths of the bundled font's characters, read once.</summary>
    public FontMetrics TextMetrics(string font) => metrics ??= FontMetrics.Load(FontFile(font));

    /// <summary>The path of the bundled font file.</summary>
    public string FontFile(string name)
    {
        string file = Path.Combine(root, "Fonts", name);
        if (!File.Exists(file))
            throw new AssetException(file, "Missing font");
        return file;
    }

    /// <summary>An image file's width and height in pixels, from its header, which is checked.</summary>
    public static (int Width, int Height) ImageSize(string file) => AssetHeaders.ImageSize(file, ReadPngSize);

    /// <summary>A sound file's length in seconds; its chunks and their format are checked.</summary>
    public static float SoundLength(string file) => AssetHeaders.SoundLength(file, ReadWavLength);

    static byte[] ReadHead(string file, int count)
    {
        try
        {
            using var s = File.OpenRead(file);
            var head = new byte[count];
            int read = s.ReadAtLeast(head, count, throwOnEndOfStream: false);
            if (read < count)
                throw new AssetException(file, "Damaged asset (too short)");
            return head;
        }
        catch (FileNotFoundException) { throw new AssetException(file, "Missing asset"); }
        catch (DirectoryNotFoundException) { throw new AssetException(file, "Missing asset"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new AssetException(file, "Unreadable asset"); }
    }

    static (int, int) ReadPngSize(string file)
    {
        var h = ReadHead(file, 24);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!h.AsSpan(0, 8).SequenceEqual(signature) || h[12] != 'I' || h[13] != 'H' || h[14] != 'D' || h[15] != 'R')
            throw new AssetException(file, "Damaged image (not a PNG file)");
        int width = BinaryPrimitives.ReadInt32BigEndian(h.AsSpan(16));
        int height = BinaryPrimitives.ReadInt32BigEndian(h.AsSpan(20));
        if (width <= 0 || height <= 0)
            throw new AssetException(file, "Damaged image (bad size)");
        return (width, height);
    }

    static float ReadWavLength(string file)
    {
        var h = ReadHead(file, 12);
        if (h[0] != 'R' || h[1] != 'I' || h[2] != 'F' || h[3] != 'F' || h[8] != 'W' || h[9] != 'A' || h[10] != 'V' || h[11] != 'E')
            throw new AssetException(file, "Damaged sound (not a WAV file)");
        byte[] all;
        try { all = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new AssetException(file, "Unreadable asset"); }
        long byteRate = 0;
        // Chunk sizes are unsigned 32-bit numbers: the walk is counted in longs so that none wraps round.
        for (long p = 12; p + 8 <= all.Length;)
        {
            var chunk = all.AsSpan((int)p);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            bool data = chunk.StartsWith("data"u8);
            if (p + 8 + size > all.Length)
                throw new AssetException(file, data ? "Damaged sound (audio data cut short)" : "Damaged sound (a chunk runs past the end of the file)");
            if (chunk.StartsWith("fmt "u8))
                byteRate = ByteRate(file, chunk.Slice(8, (int)size));
            else if (data)
            {
                if (byteRate == 0)
                    throw new AssetException(file, "Damaged sound (audio data before its format)");
                if (size == 0)
                    throw new AssetException(file, "Damaged sound (no audio data)");
                return (float)size / byteRate;
            }
            p += 8 + size + (size & 1);
        }
        throw new AssetException(file, "Damaged sound (no audio data)");
    }

    // Plain samples (whole numbers or floats, possibly in the extensible wrapper), the rates agreeing with each other.
    static long ByteRate(string file, ReadOnlySpan<byte> format)
    {
        if (format.Length < 16)
            throw new AssetException(file, "Damaged sound (format chunk too short)");
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        long sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(format[4..]);
        long byteRate = BinaryPrimitives.ReadUInt32LittleEndian(format[8..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (tag is not (1 or 3 or 0xFFFE) || channels == 0 || sampleRate == 0 || bits is not (8 or 16 or 24 or 32) || blockAlign != channels * bits / 8 || byteRate != sampleRate * blockAlign)
            throw new AssetException(file, "Damaged sound (a format no device plays)");
        return byteRate;
    }
}
