using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>
/// How one deck colours its suits: the ink of pips, indices and aces, and how each suit's courts
/// are dressed. Each scheme is written to its own face folder.
/// </summary>
public sealed class SuitColours(string folder, Func<Suit, SKColor> ink, Func<Suit, CourtColours> court)
{
    private static readonly SKColor CourtBlack = new(0x2A, 0x2A, 0x31);

    /// <summary>Red hearts and diamonds, black clubs and spades; every court wears blue and gold beside its suit colour.</summary>
    public static readonly SuitColours Classic = new(
        "Classic",
        suit => SuitInfo.IsRed(suit) ? Palette.Red : Palette.Black,
        suit => SuitInfo.IsRed(suit)
            ? new CourtColours(Palette.Red, Palette.DarkRed, Palette.Blue, Palette.Gold, Palette.GoldDark, Palette.Blue)
            : new CourtColours(CourtBlack, Palette.Black, Palette.Blue, Palette.Gold, Palette.GoldDark, Palette.Red));

    /// <summary>
    /// Green clubs and blue diamonds, so no two suits share a colour. Courts are dressed only in their
    /// own suit's colour and a paler tint of it, so no figure carries another suit's colour.
    /// </summary>
    public static readonly SuitColours FourColour = new(
        "FourColour",
        suit => suit switch
        {
            Suit.Clubs => Palette.Green,
            Suit.Diamonds => Palette.Cobalt,
            Suit.Hearts => Palette.Red,
            _ => Palette.Black,
        },
        suit => suit switch
        {
            Suit.Clubs => Dressed(Palette.Green, Palette.DarkGreen, new SKColor(0x4E, 0x9A, 0x62)),
            Suit.Diamonds => Dressed(Palette.Cobalt, Palette.DarkCobalt, new SKColor(0x6A, 0x86, 0xE6)),
            Suit.Hearts => Dressed(Palette.Red, Palette.DarkRed, new SKColor(0xDE, 0x6A, 0x7A)),
            _ => Dressed(CourtBlack, Palette.Black, new SKColor(0x70, 0x75, 0x82)),
        });

    public static readonly IReadOnlyList<SuitColours> All = [Classic, FourColour];

    /// <summary>The folder under Sprites/CardFronts the scheme's faces are written to.</summary>
    public string Folder { get; } = folder;

    public SKColor Ink(Suit suit) => ink(suit);

    public CourtColours Court(Suit suit) => court(suit);

    private static CourtColours Dressed(SKColor primary, SKColor shade, SKColor tint) =>
        new(primary, shade, tint, Palette.Gold, Palette.GoldDark, primary);
}
