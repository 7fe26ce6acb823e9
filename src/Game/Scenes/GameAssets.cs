using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Every file the game loads, read once at start-up so a missing or damaged one stops the game before it opens.</summary>
public static class GameAssets
{
    /// <summary>The one font, under Fonts/, with its licence beside it.</summary>
    public const string FONT = "DejaVuSans-Bold.ttf";

    public static readonly string[] Images =
    {
        Deck.BACK_IMAGE, "Sprites/Table/Felt", "Sprites/FX/Spade", "Sprites/FX/Diamond", "Sprites/FX/Spark",
    };

    public static void Preload(Assets assets)
    {
        CardFaces.Check(assets.Root);
        assets.LoadAllImages(Deck.FRONTS_FOLDER);
        foreach (var image in Images)
            assets.LoadImage(image);
        foreach (var sound in SoundCatalogue.Names)
            assets.LoadClip(SoundCatalogue.Folder + sound);
    }
}
