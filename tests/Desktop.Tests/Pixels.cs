namespace Quorix.Desktop.Tests;

/// <summary>What the game's screenshots are made of, told apart by colour.</summary>
public static class Pixels
{
    public static bool IsFelt((byte R, byte G, byte B, byte A) p) => p.G > p.R + 30 && p.G > p.B + 10;

    /// <summary>Felt, also under the dimmer a dialog draws over the table.</summary>
    public static bool IsFeltOrDimmed((byte R, byte G, byte B, byte A) p) => p.G > p.R + 12 && p.G > p.B + 5;

    public static bool IsDark((byte R, byte G, byte B, byte A) p) => p.R < 40 && p.G < 50 && p.B < 40;

    public static bool IsCardWhite((byte R, byte G, byte B, byte A) p) => p.R > 235 && p.G > 230 && p.B > 215;

    /// <summary>A card face at half brightness: the tint of a card that may not be played.</summary>
    public static bool IsGreyedCard((byte R, byte G, byte B, byte A) p) => p.R is > 105 and < 135 && p.G is > 105 and < 135 && p.B is > 95 and < 130;

    public static bool IsBackRed((byte R, byte G, byte B, byte A) p) => p.R > 110 && p.G < 60 && p.B < 80;

    /// <summary>The gold of a ticked toggle box, also lighter under the pointer; an empty box is cream.</summary>
    public static bool IsTicked((byte R, byte G, byte B, byte A) p) => p.R > 180 && p.G > 130 && p.B < 160;
}
