/*
 * Generates the whole asset tree in one run: cards, icons, card back, felt, effect sprites and
 * sounds, all below one assets folder. The folder is settled first, since the font lookup and the
 * output paths depend on it. The fonts are opened before the cards and icons that use them and
 * stay open until the program ends. An exception stops the run, leaving the files already written
 * in place.
 */
using Quorix.AssetGen;

// A relative argument is resolved against the current directory; without one, the repository has
// to be found.
var assets = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(RepositoryRoot(), "assets");
var sprites = Path.Combine(assets, "Sprites");

using var fonts = new CardFonts(FontsFolder(assets));
CardSet.Write(assets, fonts);
var icon = new IconPainter(fonts);
// Each size gets its own canvas, because Paint leaves its scaling behind.
foreach (var (name, size) in new[] { ("quorix.png", 256), ("quorix-48.png", 48) })
{
    PngFile.Render(Path.Combine(assets, "Icon", name), size, size, canvas => icon.Paint(canvas, size));
}
PngFile.Render(Path.Combine(sprites, "CardBacks", "BackRQ.png"), CardGeometry.Width, CardGeometry.Height, BackPainter.Paint);
using (var felt = FeltPainter.Paint())
{
    PngFile.Save(Path.Combine(sprites, "Table", "Felt.png"), felt);
}
PngFile.Render(Path.Combine(sprites, "FX", "Spade.png"), FxPainter.PipSprite, FxPainter.PipSprite, FxPainter.Spade);
PngFile.Render(Path.Combine(sprites, "FX", "Diamond.png"), FxPainter.PipSprite, FxPainter.PipSprite, FxPainter.Diamond);
PngFile.Render(Path.Combine(sprites, "FX", "Spark.png"), FxPainter.SparkSprite, FxPainter.SparkSprite, FxPainter.Spark);
SoundSet.Write(assets);
Console.WriteLine($"Assets written to {assets}");

// The bundled font is read from the target's Fonts folder, or from the repository's when writing elsewhere.
static string FontsFolder(string assets)
{
    var own = Path.Combine(assets, "Fonts");
    // This fallback searches for the repository even when a target was given, so a target without
    // the bold font works only from inside it.
    return File.Exists(Path.Combine(own, CardFonts.BoldFile)) ? own : Path.Combine(RepositoryRoot(), "assets", "Fonts");
}

// The repository root is the nearest folder up from here that holds the solution or the shared build props.
static string RepositoryRoot()
{
    // The search starts at the working directory, not the program's own folder, and ends when the
    // drive's root has no parent.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Quorix.sln")) || File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
        {
            return dir.FullName;
        }
    }
    throw new DirectoryNotFoundException("Run from inside the repository, or pass the assets folder as the first argument.");
}
