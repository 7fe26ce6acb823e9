/*
 * Paints the icon in three layers: the tile, then the rear card, then the front card that overlaps
 * it. Paint sets the scale once, and Tile and Card work purely in 256-unit coordinates. Card moves
 * the origin to the card's centre and turns it, so its own measurements are relative to that
 * centre. The font comes from the CardFonts passed in, which must stay undisposed while painting.
 */
using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>
/// The game's icon: the queen of spades fanned over the ten of diamonds on a gold-rimmed felt tile.
/// Drawn in a 256-pixel space and scaled, so every size is painted sharp rather than shrunk.
/// Each card carries only a big index and pip, since finer detail is lost at 32 pixels.
/// </summary>
public sealed class IconPainter(CardFonts fonts)
{
    private const float Space = 256f;
    private const float CardWidth = 126f;
    /// <summary>
    /// Keeps the proportions of the full-size cards. Multiplying by the float width first also
    /// keeps the division in floating point.
    /// </summary>
    private const float CardHeight = CardWidth * CardGeometry.Height / CardGeometry.Width;
    private const float CardRadius = 12f;
    private static readonly SKColor FeltLight = new(0x2C, 0x8A, 0x52);
    private static readonly SKColor FeltDark = new(0x10, 0x45, 0x27);
    private static readonly SKColor UiGold = new(0xDB, 0xB8, 0x61);

    public void Paint(SKCanvas canvas, int size)
    {
        // The scale is left on the canvas, so a fresh one is expected for each call. At size 48
        // the factor is 48 / 256 = 0.1875.
        canvas.Scale(size / Space);
        Tile(canvas);
        // The card behind shows only its corner, as in a fanned hand.
        Card(canvas, new SKPoint(100, 126), -15f, Suit.Diamonds, 10, Palette.Red, front: false);
        Card(canvas, new SKPoint(155, 136), 9f, Suit.Spades, Rank.Queen, Palette.Black, front: true);
    }

    private static void Tile(SKCanvas canvas)
    {
        // The 8-unit inset leaves room for the rim: its 8-unit stroke covers 4 to 12 units from
        // the canvas edge and is not cut off.
        var tile = new SKRoundRect(new SKRect(8, 8, Space - 8, Space - 8), 46f);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(Space / 2, Space * 0.42f), Space * 0.7f, [FeltLight, FeltDark], SKShaderTileMode.Clamp);
        using var felt = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(tile, felt);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, Color = UiGold };
        canvas.DrawRoundRect(tile, rim);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Palette.GoldDark };
        // Moving in by 8 units and cutting the radius from 46 to 38 keeps the corners concentric
        // with the tile.
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(16, 16, Space - 16, Space - 16), 38f), line);
    }

    private void Card(SKCanvas canvas, SKPoint centre, float degrees, Suit suit, int rank, SKColor ink, bool front)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.RotateDegrees(degrees);
        var card = new SKRoundRect(new SKRect(-CardWidth / 2, -CardHeight / 2, CardWidth / 2, CardHeight / 2), CardRadius);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) })
        {
            // The inner save limits the shadow's offset to the shadow. It is applied after the
            // rotation, so it tilts with the card.
            canvas.Save();
            canvas.Translate(3, 5);
            canvas.DrawRoundRect(card, shadow);
            canvas.Restore();
        }
        using var face = new SKPaint { IsAntialias = true, Color = Palette.Face };
        canvas.DrawRoundRect(card, face);
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2f, Color = Palette.Edge };
        canvas.DrawRoundRect(card, edge);

        var index = Rank.Index(rank);
        // Index and small pip share this centre line, 28 units in from the left edge: -63 + 28 =
        // -35.
        var column = -CardWidth / 2 + 28;
        var top = -CardHeight / 2;
        // Only the ten has a two-character index; squeezing it to 70% width keeps it within the
        // corner.
        using var font = new SKFont(fonts.Bold, 52f) { Hinting = SKFontHinting.None, ScaleX = index.Length > 1 ? 0.7f : 1f };
        using var paint = new SKPaint { IsAntialias = true, Color = ink };
        canvas.DrawText(index, column, top + 52, SKTextAlign.Center, font, paint);
        CardFacePainter.DrawPip(canvas, suit, ink, column, top + 80, 30f, false);
        if (front)
        {
            CardFacePainter.DrawPip(canvas, suit, ink, 10, 22, 84f, false);
        }
        canvas.Restore();
    }
}
