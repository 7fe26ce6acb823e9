/*
 * Renders the product of Suit values and Rank.All to PNG files, one full set per entry in
 * SuitColours.All. The public Write pairs a scheme's folder with its painter; the private overload
 * walks suits and ranks.
 */
namespace Quorix.AssetGen;

/// <summary>Writes the 52 card faces once for each suit colour scheme, each scheme to its own folder.</summary>
public static class CardSet
{
    public static void Write(string assets, CardFonts fonts)
    {
        foreach (var colours in SuitColours.All)
        {
            // The painter carries the scheme, so folder and painter must come from the same entry.
            Write(Path.Combine(assets, "Sprites", "CardFronts", colours.Folder), new CardFacePainter(fonts, colours));
        }
    }

    private static void Write(string folder, CardFacePainter painter)
    {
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
