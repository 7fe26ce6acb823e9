namespace Quorix.AssetGen;

/// <summary>Writes the 52 classic card faces.</summary>
public static class CardSet
{
    public static void Write(string assets, string fontsDir)
    {
        using var fonts = new CardFonts(fontsDir);
        var painter = new CardFacePainter(fonts);
        var folder = Path.Combine(assets, "Sprites", "CardFronts", "Classic");
        foreach (var suit in Enum.GetValues<Suit>())
        {
            foreach (var rank in Rank.All)
            {
                var file = Path.Combine(folder, $"{Rank.FileName(rank)}_of_{SuitInfo.FileName(suit)}.png");
                PngFile.Render(file, CardGeometry.Width, CardGeometry.Height, canvas => painter.Paint(canvas, suit, rank));
            }
        }
    }
}
