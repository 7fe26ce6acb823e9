using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Platform.Ads;
using Quorix.Platform.Headless;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The executable's autoplay session, run headless with the same seed, frame time, scenes and
/// advert network: it finds the frame at which something happens, so a window test can ask the
/// real window for a screenshot of exactly that frame.
/// </summary>
public static class HeadlessTwin
{
    public static int FirstFrame(ulong seed, Func<GameSceneRefs, bool> when, int maxFrames = 20000)
    {
        var host = new HeadlessHost(seed, 1f / 60f, adverts: new HouseInterstitialSdk(HouseAdverts.Creatives, offline: false),
            assetsRoot: Path.Combine(DesktopProcess.OutputFolder, "assets"));
        QuorixScenes.StartMenu(host.Engine);
        var driver = new PointerAutoplay(host.Engine, unchecked((int)seed), _ => { });
        for (int frame = 1; frame <= maxFrames; frame++)
        {
            driver.Advance();
            host.SetPointer(driver.Pointer);
            host.Step();
            if (host.Engine.ActiveScene?.Refs is GameSceneRefs game && when(game))
                return frame;
        }
        throw new InvalidOperationException($"nothing matched within {maxFrames} frames");
    }

    /// <summary>South must follow, some of its cards may not be played, and the three others have played (the last card may still be on its way).</summary>
    public static bool SouthFollowsWithGreyCards(GameSceneRefs g)
    {
        if (!g.Choices.MayPlay)
            return false;
        int onTable = 0;
        foreach (var slot in g.TableSlots)
            onTable += slot.cardList.Count;
        int grey = 0;
        foreach (var slot in g.HandS.slotList)
            if (slot.cardList.Count > 0 && slot.cardList[0].spriteRenderer.Color.R < 0.9f)
                grey++;
        return onTable >= 3 && grey >= 3;
    }
}
