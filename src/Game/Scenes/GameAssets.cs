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

    /// <summary>
    /// The widest and narrowest a card is drawn on the canvas, in pixels: the menu's showcase
    /// draws them 220 px wide, the hand 104 and the piles 72. Their files are larger, for the
    /// asset tool's sake; textures need not be.
    /// </summary>
    public const int CardDrawnWidest = 224, CardDrawnNarrowest = 72;

    /// <summary>The widest and narrowest an image file is drawn, in canvas pixels; other images are drawn at their own size.</summary>
    public static (int Widest, int Narrowest) DrawnWidths(string file)
    {
        string folder = Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(file))) ?? "";
        string parent = Path.GetFileName(Path.GetDirectoryName(file)) ?? "";
        return folder == "CardFronts" || parent == "CardBacks" ? (CardDrawnWidest, CardDrawnNarrowest) : (int.MaxValue, int.MaxValue);
    }

    /// <summary>The image files start-up loads, so that a host may decode them before it needs them.</summary>
    public static IEnumerable<string> StartImageFiles(string root, PreferenceStore prefs)
    {
        string folder = Deck.FrontsFolder(prefs);
        string dir = Path.Combine(root, folder);
        var faces = Directory.Exists(dir) ? Directory.GetFiles(dir, "*.png") : [];
        foreach (var face in faces)
            yield return Assets.ImageFile(root, folder + "/" + Path.GetFileNameWithoutExtension(face));
        foreach (var image in Images)
            yield return Assets.ImageFile(root, image);
    }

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
