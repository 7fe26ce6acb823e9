/*
 * Writes small hand-made image and sound files into a temporary folder and loads them through the
 * Assets of a headless host rooted there, checking sizes, order, length and the errors raised.
 * xUnit creates the class anew for each test case, so each case starts with its own folder and
 * Dispose removes it afterwards. PngHead, Wav and Format build the bytes and File puts them on
 * disk, which has to happen before the load. Images and sounds are asked for without their
 * extension, while the paths in errors carry it.
 */
using System.Buffers.Binary;
using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

public sealed class AssetsTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quorix-assets-");
    readonly Assets assets;

    public AssetsTests()
    {
        // With this folder in place, a missing Sprites/Back fails for want of the file alone; the
        // Nowhere/Back row covers a folder that is missing too.
        Directory.CreateDirectory(Path.Combine(root.FullName, "Sprites"));
        assets = new HeadlessHost(assetsRoot: root.FullName).Engine.Assets;
    }

    /// <summary>
    /// The delete must be recursive, because a folder that still holds anything cannot be deleted
    /// otherwise.
    /// </summary>
    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// Creates the parent folders, overwrites a file already there and returns the full path, to be
    /// compared with the one in an error. The name hides System.IO.File within this class, hence
    /// the full name in the body.
    /// </summary>
    string File(string relative, byte[] content)
    {
        string path = Path.Combine(root.FullName, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, content);
        return path;
    }

    /// <summary>The start of a PNG file: the signature and the header chunk, which is all the loader reads.</summary>
    static byte[] PngHead(int width, int height)
    {
        // The 33 bytes are 8 of signature, 4 of length, 4 of chunk type, 13 of header data and 4
        // of checksum. What follows the height stays zero, checksum included.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores numbers with the high byte first; the width starts at 16, after the
        // signature, length and type, and the height at 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void An_image_loads_with_its_size_and_a_folder_loads_in_name_order()
    {
        File("Sprites/Cards/queen.png", PngHead(140, 190));
        File("Sprites/Cards/ace.png", PngHead(10, 20));
        File("Sprites/Cards/notes.txt", [1, 2, 3]);

        var queen = assets.LoadImage("Sprites/Cards/queen");
        var all = assets.LoadAllImages("Sprites/Cards");

        Assert.Equal((140, 190), (queen.Width, queen.Height));
        Assert.Equal(new[] { "ace", "queen" }, all.Select(i => i.Name));
        // The folder load hands back the very object loaded before by name. It stands at index 1
        // because ace sorts before queen, though queen was written first, and the text file is
        // left out.
        Assert.Same(queen, all[1]);
    }

    [Theory]
    [InlineData("image", "Sprites/Back", null, "Sprites/Back.png", "Missing asset")]
    [InlineData("image", "Sprites/Back", "this is plainly not a picture file", "Sprites/Back.png", "not a PNG")]
    [InlineData("image", "Sprites/Back", "short", "Sprites/Back.png", "too short")]
    [InlineData("image", "Nowhere/Back", null, "Nowhere/Back.png", "Missing asset")]
    [InlineData("folder", "Sprites/Fronts", null, "Sprites/Fronts", "Missing asset folder")]
    [InlineData("clip", "Sounds/Slap", null, "Sounds/Slap.wav", "Missing asset")]
    [InlineData("clip", "Sounds/Slap", "RIFF....MP3 and not a wave", "Sounds/Slap.wav", "not a WAV")]
    [InlineData("font", "Quorix.ttf", null, "Fonts/Quorix.ttf", "Missing font")]
    public void A_missing_or_damaged_asset_raises_an_error_naming_its_path(string kind, string name, string? content, string file, string problem)
    {
        string path = Path.Combine(root.FullName, file);
        // Null content means that no file is written, which makes the missing-asset rows; the
        // others write text that is no valid file of its kind.
        if (content != null)
            File(file, System.Text.Encoding.ASCII.GetBytes(content));

        // The load is wrapped in an action so that it runs, and throws, inside Assert.Throws. A
        // kind not listed, such as "font", falls to the last case.
        Action load = kind switch
        {
            "image" => () => assets.LoadImage(name),
            "folder" => () => assets.LoadAllImages(name),
            "clip" => () => assets.LoadClip(name),
            _ => () => assets.FontFile(name),
        };

        var e = Assert.Throws<AssetException>(load);
        Assert.Equal(path, e.AssetPath);
        Assert.Contains(path, e.Message);
        Assert.Contains(problem, e.Message);
    }

    /// <summary>A WAV file's bytes: the RIFF header, then the chunks given, each an id and its bytes, with the size written as <paramref name="sizes"/> say where they name the chunk.</summary>
    static byte[] Wav(params (string Id, byte[] Body, uint? Size)[] chunks)
    {
        // The size in the RIFF header stays 0 even in the sound that must load, so the loader
        // cannot depend on it.
        var bytes = new List<byte>("RIFF\0\0\0\0WAVE"u8.ToArray());
        foreach (var (id, body, size) in chunks)
        {
            bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(id));
            var length = new byte[4];
            // A null size writes the true length; a given one makes the chunk claim a length its
            // body does not have.
            BinaryPrimitives.WriteUInt32LittleEndian(length, size ?? (uint)body.Length);
            bytes.AddRange(length);
            bytes.AddRange(body);
            // RIFF chunks start on even offsets, so an odd body gets a pad byte that its size does
            // not count.
            if (body.Length % 2 == 1)
                bytes.Add(0);
        }
        return bytes.ToArray();
    }

    /// <summary>A format chunk's body: 16-bit samples, mono, 44,100 a second, unless told otherwise.</summary>
    static byte[] Format(int tag = 1, int channels = 1, int rate = 44100, int bits = 16, int? byteRate = null)
    {
        var f = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(f, (ushort)tag);
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(f.AsSpan(4), rate);
        // By default 44100 * 1 * 16 / 8 gives 88200 bytes a second; passing byteRate makes the
        // header contradict itself.
        BinaryPrimitives.WriteInt32LittleEndian(f.AsSpan(8), byteRate ?? rate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(f.AsSpan(14), (ushort)bits);
        return f;
    }

    static readonly byte[] Samples = new byte[8820];

    /// <summary>
    /// Each row holds a description, the file's bytes and a part of the message expected. The huge
    /// sizes test the bounds arithmetic: 0x7FFFFFF0 is 15 below the largest int, so adding an
    /// offset of 16 in 32 bits would wrap to a negative number, and 0xFFFFFFFF read as a signed int
    /// is -1.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedSounds => new()
    {
        { "a format chunk that claims 0x7FFFFFF0 bytes", Wav(("fmt ", Format(), 0x7FFFFFF0), ("data", Samples, null)), "runs past the end" },
        { "a chunk before the data that claims 0x7FFFFFF0 bytes", Wav(("fmt ", Format(), null), ("LIST", new byte[20], 0x7FFFFFF0), ("data", Samples, null)), "runs past the end" },
        { "a chunk that claims 0xFFFFFFFF bytes", Wav(("fmt ", Format(), null), ("LIST", new byte[20], 0xFFFFFFFF), ("data", Samples, null)), "runs past the end" },
        { "data that claims more than the file holds", Wav(("fmt ", Format(), null), ("data", Samples, 0x7FFFFFF0)), "cut short" },
        { "no data chunk", Wav(("fmt ", Format(), null), ("LIST", new byte[20], null)), "no audio data" },
        { "no samples", Wav(("fmt ", Format(), null), ("data", [], null)), "no audio data" },
        { "data before its format", Wav(("data", Samples, null), ("fmt ", Format(), null)), "before its format" },
        { "a format chunk too short", Wav(("fmt ", new byte[8], null), ("data", Samples, null)), "too short" },
        { "no channels", Wav(("fmt ", Format(channels: 0), null), ("data", Samples, null)), "no device plays" },
        { "rates that disagree", Wav(("fmt ", Format(byteRate: 1234), null), ("data", Samples, null)), "no device plays" },
        { "compressed samples", Wav(("fmt ", Format(tag: 2), null), ("data", Samples, null)), "no device plays" },
    };

    [Theory]
    [MemberData(nameof(DamagedSounds))]
    public void A_damaged_sound_raises_an_error_naming_it(string what, byte[] content, string problem)
    {
        string file = File("Sounds/Slap.wav", content);

        var e = Assert.Throws<AssetException>(() => assets.LoadClip("Sounds/Slap"));

        // One assertion covers path and message, so that a failure prints which damage was tried
        // and what the loader said.
        Assert.True(e.AssetPath == file && e.Message.Contains(problem, StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Fact]
    public void A_sound_lasts_as_long_as_its_samples()
    {
        // The 21-byte chunk is followed by a pad byte, so the data is found only if the reader
        // steps over it.
        File("Sounds/Slap.wav", Wav(("fmt ", Format(), null), ("LIST", new byte[21], null), ("data", Samples, null)));

        // 8820 bytes at 88200 a second last 0.1 s.
        Assert.Equal(0.1f, assets.LoadClip("Sounds/Slap").Length, 5);
    }
}
