using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Scenes;

/// <summary>
/// Every file the game loads, checked at start-up so a missing or damaged one stops the game
/// before it opens: each image's header and its size for the place it is drawn in, each sound's
/// chunks. Both face sets are checked, but only the one the player chose is loaded: the other is
/// read when the setting changes to it.
/// </summary>
public static class GameAssets
{
    /// <summary>The one font, under Fonts/, with its licence beside it.</summary>
    public const string FONT = "DejaVuSans-Bold.ttf";

    public static readonly string[] Images =
    {
        Deck.BACK_IMAGE, "Sprites/Table/Felt", "Sprites/FX/Spade", "Sprites/FX/Diamond", "Sprites/FX/Spark",
    };

    /// <summary>A card's face and its back, drawn at <see cref="GameScene.CardPixelsPerUnit"/>.</summary>
    public static readonly (int Width, int Height) CardSize = (360, 504);

    // What each image is and its size, in the order of Images: the felt is the whole table at 80 pixels a unit, the effects are drawn at 64.
    static readonly (string What, (int Width, int Height) Size)[] ImageSizes =
    {
        ("a card", CardSize), ("the felt", (1280, 800)), ("an effect", (64, 64)), ("an effect", (64, 64)), ("the spark", (32, 32)),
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

    /// <summary>
    /// Stops the game, naming the file, at the first that is missing, damaged or of the wrong size:
    /// both face sets (by their names, then each face), the other images, the sounds. Only headers
    /// and chunks are read; a host that decodes images checks the rest.
    /// </summary>
    public static void Check(string root)
    {
        foreach (var folder in FaceFolders)
        {
            CardFaces.Check(root, folder);
            foreach (var face in CardFaces.Names())
                CheckSize(Assets.ImageFile(root, folder + "/" + face), CardSize, "a card");
        }
        for (int i = 0; i < Images.Length; i++)
            CheckSize(Assets.ImageFile(root, Images[i]), ImageSizes[i].Size, ImageSizes[i].What);
        foreach (var sound in SoundCatalogue.Names)
            Assets.SoundLength(Path.Combine(root, SoundCatalogue.Folder + sound + ".wav"));
    }

    static readonly string[] FaceFolders = { Deck.FRONTS_FOLDER, Deck.FOUR_COLOUR_FOLDER };

    static void CheckSize(string file, (int Width, int Height) expected, string what)
    {
        var size = Assets.ImageSize(file);
        if (size != expected)
            throw new AssetException(file, $"Wrong size image ({size.Width} x {size.Height} pixels, where {what} is {expected.Width} x {expected.Height})");
    }

    /// <summary>The face files of the set not chosen, which start-up does not load: a host that decodes images checks them too.</summary>
    public static IEnumerable<string> FacesNotLoaded(string root, PreferenceStore prefs)
    {
        string folder = Deck.FrontsFolder(prefs) == Deck.FRONTS_FOLDER ? Deck.FOUR_COLOUR_FOLDER : Deck.FRONTS_FOLDER;
        foreach (var face in CardFaces.Names())
            yield return Assets.ImageFile(root, folder + "/" + face);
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
        Check(assets.Root);
        StartupTimeline.Mark("assets checked");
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
