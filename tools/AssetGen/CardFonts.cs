using SkiaSharp;

namespace Quorix.AssetGen;

/// <summary>Typefaces loaded from the bundled font files, so output never depends on system fonts.</summary>
public sealed class CardFonts(string fontsDir) : IDisposable
{
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public SKTypeface Bold { get; } = Load(Path.Combine(fontsDir, BoldFile));

    public void Dispose() => Bold.Dispose();

    private static SKTypeface Load(string file) =>
        SKTypeface.FromFile(file) ?? throw new FileNotFoundException("Bundled font is missing or unreadable.", file);
}
