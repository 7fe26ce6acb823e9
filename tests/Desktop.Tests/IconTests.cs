using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>The bundled icons are square at their sizes, clear outside the rounded tile and solid inside it, and the window shows them.</summary>
public sealed class IconTests
{
    static readonly string[] Names = ["quorix.png", "quorix-48.png"];

    static string Bundled(string name) => Path.Combine(DesktopProcess.OutputFolder, "assets", "Icon", name);

    [Theory]
    [InlineData("quorix.png", 256)]
    [InlineData("quorix-48.png", 48)]
    public void An_icon_is_its_size_with_clear_corners(string name, int size)
    {
        var png = PngImage.Read(Bundled(name));
        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Equal(0, png[0, 0].A);
        Assert.Equal(0, png[size - 1, size - 1].A);
        Assert.Equal(255, png[size / 2, size / 2].A);
    }

    [WindowPropertiesFact]
    public void The_window_carries_both_icons_pixel_for_pixel()
    {
        using var temp = new TempFolder();
        using var server = new XServer();
        using var game = new GameRun(server, ["--frames", "600", "--config-dir", temp["config"]]);
        game.WaitFor("ready scene 0");
        string window = server.GameWindow();

        // The property is a list of icons, each its width, its height, then its pixels as ARGB, row
        // by row; xprop reads only the first 250 kB of a property unless told more.
        string property = server.Xprop("-id", window, "-notype", "-len", "1000000", "-f", "_NET_WM_ICON", "32c", "=$0+", "_NET_WM_ICON");
        var values = property[(property.IndexOf('=') + 1)..].Split(',', StringSplitOptions.TrimEntries).Select(uint.Parse).ToArray();
        var shown = new List<uint[]>();
        for (int at = 0; at + 2 <= values.Length; at += 2 + (int)(values[at] * values[at + 1]))
            shown.Add(values[at..(at + 2 + (int)(values[at] * values[at + 1]))]);

        Assert.Equal(Names.Length, shown.Count);
        foreach (var name in Names)
        {
            var png = PngImage.Read(Bundled(name));
            var icon = Assert.Single(shown, s => s[0] == png.Width && s[1] == png.Height);
            for (int y = 0; y < png.Height; y++)
                for (int x = 0; x < png.Width; x++)
                {
                    var (r, g, b, a) = png[x, y];
                    uint argb = (uint)a << 24 | (uint)r << 16 | (uint)g << 8 | b;
                    Assert.True(icon[2 + y * png.Width + x] == argb, $"{name} at {x},{y}: the window has {icon[2 + y * png.Width + x]:X8}, the file {argb:X8}");
                }
        }
    }
}
