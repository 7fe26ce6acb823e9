using Quorix.Platform;

namespace Quorix.Game;

/// <summary>
/// Every file the game loads, read once at start-up so a missing or damaged one stops the game
/// before it opens. Both face sets are checked, but only the one the player chose is loaded: the
/// other is read when the setting changes to it.
/// </summary>
public static class GameAssets
{
    /// <summary>The one font, under Fonts/, with its licence beside it.</summary>
    public const string FONT = "DejaVuSans-Bold.ttf";

    public static readonly string[] Images =
    {
        Deck.BACK_IMAGE, "Sprites/Table/Felt", "Sprites/FX/Spade", "Sprites/FX/Diamond", "Sprites/FX/Spark",
    };

    public static void Preload(Assets assets, PreferenceStore prefs)
    {
        CardFaces.Check(assets.Root, Deck.FRONTS_FOLDER);
        CardFaces.Check(assets.Root, Deck.FOUR_COLOUR_FOLDER);
        StartupTimeline.Mark("faces checked");
        assets.LoadAllImages(Deck.FrontsFolder(prefs));
        StartupTimeline.Mark("faces");
        foreach (var image in Images)
            assets.LoadImage(image);
        StartupTimeline.Mark("images");
        foreach (var sound in SoundCatalogue.Names)
            assets.LoadClip(SoundCatalogue.Folder + sound);
        StartupTimeline.Mark("sounds");
    }
}
