using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>
/// One image on the graphics card at the few widths it is drawn at, largest first, each half the
/// one before: a card's picture, or the font's glyphs. Each drawing is made from the smallest that
/// is about as wide as the image drawn on the canvas, with plain bilinear filtering: as smooth as
/// mipmaps, at a fraction of their cost per pixel where the drawing is done in software.
/// </summary>
public sealed class TextureLevels
{
    // Drawn at most this much wider than a level, that level still serves.
    const float Stretch = 1.1f;

    readonly Texture2D[] levels;

    public TextureLevels(Texture2D[] levels) => this.levels = levels;

    public IReadOnlyList<Texture2D> All => levels;

    /// <summary>The level to draw from for the whole image drawn <paramref name="drawnWidth"/> canvas pixels wide.</summary>
    public Texture2D For(float drawnWidth)
    {
        for (int i = levels.Length - 1; i > 0; i--)
            if (levels[i].Width * Stretch >= drawnWidth)
                return levels[i];
        return levels[0];
    }
}
