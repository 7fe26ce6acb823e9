namespace Quorix.Platform;

/// <summary>A loaded picture: its asset path (without extension), name and pixel size; the backend keeps the pixels.</summary>
public sealed class Image
{
    public string Path { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The backend's own handle for the pixels (a texture on the desktop; nothing headless).</summary>
    public object? Handle { get; set; }

    public Image(string path, int width, int height)
    {
        Path = path;
        Name = System.IO.Path.GetFileName(path);
        Width = width;
        Height = height;
    }

    public override string ToString() => Name;
}
