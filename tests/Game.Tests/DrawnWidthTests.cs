using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Platform.Ads;
using Quorix.Platform.Headless;
using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// A window keeps a card's textures only as wide as <see cref="GameAssets.DrawnWidths"/> says its
/// file is ever drawn, so a card drawn wider would be drawn blurred. Every picture drawn in two
/// autoplayed games with their adverts, and in how to play, is held to what it says.
/// </summary>
public sealed class DrawnWidthTests
{
    [Fact]
    public void No_card_is_drawn_wider_than_its_file_is_said_to_be()
    {
        var sdk = new HouseInterstitialSdk(HouseAdverts.Creatives, offline: false);
        var host = new HeadlessHost(3, 1f / 30f, adverts: sdk) { Draws = true };
        QuorixScenes.StartMenu(host.Engine);
        var widest = new Dictionary<string, float>();
        host.Step();
        host.PressKey(Key.F1);
        host.Step(2);
        Record(host.Drawing!, widest);
        host.PressKey(Key.Escape);
        var driver = new PointerAutoplay(host.Engine, 3, _ => { });
        for (int frame = 0; frame < 200_000 && !host.Engine.Director.QuitRequested; frame++)
        {
            driver.Advance();
            host.SetPointer(driver.Pointer);
            int drawn = host.FramesDrawn;
            host.Step();
            if (host.FramesDrawn > drawn)
                Record(host.Drawing!, widest);
        }
        Assert.True(sdk.Shown >= 3, $"adverts shown: {sdk.Shown}");
        Assert.Contains(widest.Keys, path => path.EndsWith("/queen_of_spades", StringComparison.Ordinal));

        string root = host.Engine.Assets.Root;
        foreach (var (path, width) in widest)
            Assert.True(width <= GameAssets.DrawnWidths(Assets.ImageFile(root, path)).Widest,
                $"{path} is drawn {width:0} px wide, wider than {GameAssets.DrawnWidths(Assets.ImageFile(root, path)).Widest}");
    }

    static void Record(FrameDrawing drawing, Dictionary<string, float> widest)
    {
        foreach (var item in drawing.Items)
            Keep(widest, item.Sprite, item.Size.X);
        foreach (var control in drawing.Ui)
            if (control is UiImage image)
                Keep(widest, image.Sprite, image.Width);
    }

    static void Keep(Dictionary<string, float> widest, Sprite? sprite, float width)
    {
        if (sprite != null && (!widest.TryGetValue(sprite.Image.Path, out float w) || width > w))
            widest[sprite.Image.Path] = width;
    }
}
