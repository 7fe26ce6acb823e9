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
    /// How wide cards are drawn on the canvas, in pixels: 104 in the hand and 72 on the piles; only
    /// the faces of the menu's showcase and the adverts' pictures go wider, to 220. Their files are
    /// larger, for the asset tool's sake, and are first cut to 224 wide, twice the hand's.
    /// </summary>
    public const int CardCut = 224, CardDrawnWide = 220, CardDrawnInHand = 104, CardDrawnNarrowest = 72;

    /// <summary>
    /// The width an image file is first cut to, and the widest and narrowest it is drawn, in canvas
    /// pixels; images other than cards are drawn at their own size.
    /// </summary>
    public static (int Cut, int Widest, int Narrowest) DrawnWidths(string file)
    {
        string folder = Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(file))) ?? "";
        string parent = Path.GetFileName(Path.GetDirectoryName(file)) ?? "";
        if (folder != "CardFronts" && parent != "CardBacks")
            return (int.MaxValue, int.MaxValue, int.MaxValue);
        return (CardCut, DrawnWide(file) ? CardDrawnWide : CardDrawnInHand, CardDrawnNarrowest);
    }

    // The faces the menu's showcase or an advert's picture shows.
    static bool DrawnWide(string file)
    {
        if (Array.IndexOf(MenuScene.ShowcaseFaces, Path.GetFileNameWithoutExtension(file)) >= 0)
            return true;
        string path = file.Replace('\\', '/');
        foreach (var advert in HouseAdverts.Creatives)
            if (advert.ImagePath != null && path.EndsWith("/" + advert.ImagePath + ".png", StringComparison.Ordinal))
                return true;
        return false;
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
