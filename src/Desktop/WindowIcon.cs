using Quorix.Platform;
using Image = Raylib_cs.Image;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// The game's icon at the two sizes it is painted at, read before the window opens so that a
/// missing or damaged file stops the game with one line, like any other asset. The desktop picks
/// the size it shows: the 48 pixel one is drawn for small sizes, not shrunk.
/// </summary>
public sealed class WindowIcon : IDisposable
{
    /// <summary>The two files and the size each is painted at, square.</summary>
    public static readonly (string Name, int Size)[] Files = [("Icon/quorix.png", 256), ("Icon/quorix-48.png", 48)];

    readonly Image[] images = new Image[Files.Length];
    int loaded;

    public WindowIcon(string assets)
    {
        try
        {
            foreach (var (name, size) in Files)
            {
                string file = Path.Combine(assets, name);
                if (!File.Exists(file))
                    throw new AssetException(file, "Missing icon");
                var image = Raylib.LoadImage(file);
                if (!Raylib.IsImageValid(image))
                    throw new AssetException(file, "Damaged image");
                if (image.Width != size || image.Height != size)
                {
                    Raylib.UnloadImage(image);
                    throw new AssetException(file, $"Wrong size image ({image.Width} x {image.Height} pixels, where the icon is {size} x {size})");
                }
                // The window system takes icons only as 8-bit RGBA.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images[loaded++] = image;
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Gives the open window its icon; the window system keeps its own copy.</summary>
    public unsafe void Set()
    {
        fixed (Image* first = images)
            Raylib.SetWindowIcons(first, images.Length);
    }

    public void Dispose()
    {
        for (; loaded > 0; loaded--)
            Raylib.UnloadImage(images[loaded - 1]);
    }
}
