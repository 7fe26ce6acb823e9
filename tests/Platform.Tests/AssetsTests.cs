using System.Buffers.Binary;
using Quorix.Platform.Headless;

namespace Quorix.Platform.Tests;

public sealed class AssetsTests : IDisposable
{
    readonly DirectoryInfo root = Directory.CreateTempSubdirectory("quorix-assets-");
    readonly Assets assets;

    public AssetsTests()
    {
        Directory.CreateDirectory(Path.Combine(root.FullName, "Sprites"));
        assets = new HeadlessHost(assetsRoot: root.FullName).Engine.Assets;
    }

    public void Dispose() => root.Delete(recursive: true);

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
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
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
        if (content != null)
            File(file, System.Text.Encoding.ASCII.GetBytes(content));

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
}
