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

    /// <summary>
    /// Puts the pictures, largest first, on the graphics card, frees them, and filters the
    /// textures bilinearly; null, with nothing left loaded, when the card refuses any of them.
    /// </summary>
    public static TextureLevels? Upload(Image[] pictures)
    {
        var levels = new Texture2D[pictures.Length];
        bool valid = true;
        for (int i = 0; i < pictures.Length; i++)
        {
            levels[i] = Raylib.LoadTextureFromImage(pictures[i]);
            Raylib.UnloadImage(pictures[i]);
            valid &= Raylib.IsTextureValid(levels[i]);
        }
        if (!valid)
        {
            foreach (var level in levels)
                if (level.Id != 0)
                    Raylib.UnloadTexture(level);
            return null;
        }
        foreach (var level in levels)
            Raylib.SetTextureFilter(level, TextureFilter.Bilinear);
        return new TextureLevels(levels);
    }

    public IReadOnlyList<Texture2D> All => levels;

    /// <summary>The level to draw from for the whole image drawn <paramref name="drawnWidth"/> canvas pixels wide.</summary>
    public Texture2D For(float drawnWidth)
    {
        for (int i = levels.Length - 1; i > 0; i--)
            if (Serves(levels[i].Width, drawnWidth))
                return levels[i];
        return levels[0];
    }

    /// <summary>Whether a level this wide is drawn from for an image drawn <paramref name="drawnWidth"/> canvas pixels wide.</summary>
    public static bool Serves(int levelWidth, float drawnWidth) => levelWidth * Stretch >= drawnWidth;
}
