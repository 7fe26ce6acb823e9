using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Every file the game loads, read once at start-up so a missing or damaged one stops the game before it opens.</summary>
public static class GameAssets
{
    public static readonly string[] Images =
    {
        Deck.BACK_IMAGE, "Sprites/Table/Felt", "Sprites/FX/Spade", "Sprites/FX/Diamond", "Sprites/FX/Spark",
    };

    public static void Preload(Assets assets)
    {
        assets.LoadAllImages(Deck.FRONTS_FOLDER);
        foreach (var image in Images)
            assets.LoadImage(image);
        foreach (var sound in SoundCatalogue.Names)
            assets.LoadClip(SoundCatalogue.Folder + sound);
    }
}
