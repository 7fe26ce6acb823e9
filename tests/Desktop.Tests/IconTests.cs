using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>The bundled icons are square at their sizes, clear outside the rounded tile and solid inside it.</summary>
public sealed class IconTests
{
    [Theory]
    [InlineData("quorix.png", 256)]
    [InlineData("quorix-48.png", 48)]
    public void An_icon_is_its_size_with_clear_corners(string name, int size)
    {
        var png = PngImage.Read(Path.Combine(DesktopProcess.OutputFolder, "assets", "Icon", name));
        Assert.Equal((size, size), (png.Width, png.Height));
        Assert.Equal(0, png[0, 0].A);
        Assert.Equal(0, png[size - 1, size - 1].A);
        Assert.Equal(255, png[size / 2, size / 2].A);
    }
}
