using Quorix.Game.Scenes;
using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The bundled face sets: each holds the 52 faces at the card size, and the four-colour set gives every
/// suit its own colour, on pips, indices and courts alike, that reads on the face at least as well as red.
/// </summary>
public sealed class FaceSetTests
{
    // Spots on the three of a suit and on its king, in face pixels.
    const int MiddlePipX = 180, MiddlePipY = 252;
    const int IndexPipX = 40, IndexPipY = 111;
    const int CourtMarkX = 245, CourtMarkY = 121;
    const int BlankX = 300, BlankY = 252;

    static string Folder(string set) => Path.Combine(DesktopProcess.OutputFolder, "assets", "Sprites", "CardFronts", set);

    static PngImage Face(string set, string name) => PngImage.Read(Path.Combine(Folder(set), name + ".png"));

    [Theory]
    [InlineData("Classic")]
    [InlineData("FourColour")]
    public void A_set_holds_the_52_faces_at_card_size(string set)
    {
        var files = Directory.GetFiles(Folder(set), "*.png");
        Assert.Null(CardFaces.Problem(files.Select(f => Path.GetFileNameWithoutExtension(f)).ToList()));
        foreach (var file in files)
        {
            var png = PngImage.Read(file);
            Assert.True((png.Width, png.Height) == (360, 504), $"{file} is {png.Width} x {png.Height}");
        }
    }

    [Theory]
    [InlineData("clubs", 1)]
    [InlineData("diamonds", 2)]
    [InlineData("hearts", 0)]
    public void A_four_colour_suit_is_led_by_its_own_channel_on_pip_index_and_court(string suit, int channel)
    {
        var three = Face("FourColour", "3_of_" + suit);
        var ink = three[MiddlePipX, MiddlePipY];
        byte[] rgb = [ink.R, ink.G, ink.B];
        for (int other = 0; other < 3; other++)
            if (other != channel)
                Assert.True(rgb[channel] >= rgb[other] + 60, $"{suit} pip is {ink}");
        Assert.Equal(ink, three[IndexPipX, IndexPipY]);
        Assert.Equal(ink, Face("FourColour", "king_of_" + suit)[CourtMarkX, CourtMarkY]);
    }

    [Fact]
    public void The_four_colour_suits_differ_and_each_contrasts_with_the_face_as_well_as_red()
    {
        var classicHearts = Face("Classic", "3_of_hearts");
        double red = Contrast(classicHearts[MiddlePipX, MiddlePipY], classicHearts[BlankX, BlankY]);
        var inks = new List<(byte R, byte G, byte B, byte A)>();
        foreach (var suit in new[] { "clubs", "diamonds", "hearts", "spades" })
        {
            var three = Face("FourColour", "3_of_" + suit);
            var ink = three[MiddlePipX, MiddlePipY];
            double contrast = Contrast(ink, three[BlankX, BlankY]);
            Assert.True(contrast >= red - 0.01, $"{suit} {ink} contrasts {contrast:F2} with the face, red {red:F2}");
            inks.Add(ink);
        }
        Assert.Equal(4, inks.Distinct().Count());
    }

    // The ratio of relative luminances used for text legibility, from 1 (none) to 21.
    static double Contrast((byte R, byte G, byte B, byte A) a, (byte R, byte G, byte B, byte A) b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static double Luminance((byte R, byte G, byte B, byte A) p) => 0.2126 * Linear(p.R) + 0.7152 * Linear(p.G) + 0.0722 * Linear(p.B);

    static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
