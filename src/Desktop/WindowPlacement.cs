using Quorix.Platform;

namespace Quorix.Desktop;

/// <summary>
/// Where the window is, as the next start should open it: the top-left corner and size of its
/// inside in screen pixels (without the frame the desktop draws around it), and whether it fills
/// its monitor. While it does, the corner and size are those it had before, so leaving full screen
/// at the next start returns to them.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    // Any corner, and any size that is not negative, may be kept: Fit brings them onto a screen and within the limits.
    static readonly IntSetting XSetting = IntSetting.Between("windowX", 0, int.MinValue, int.MaxValue);
    static readonly IntSetting YSetting = IntSetting.Between("windowY", 0, int.MinValue, int.MaxValue);
    static readonly IntSetting WidthSetting = IntSetting.Between("windowWidth", CanvasWindow.CanvasWidth, 0, int.MaxValue);
    static readonly IntSetting HeightSetting = IntSetting.Between("windowHeight", CanvasWindow.CanvasHeight, 0, int.MaxValue);
    static readonly OnOffSetting FullScreenSetting = new("windowFullScreen", false);

    /// <summary>The window's keys in the settings file.</summary>
    public static readonly Setting[] Settings = [XSetting, YSetting, WidthSetting, HeightSetting, FullScreenSetting];

    /// <summary>The placement kept in the settings, or null when they hold none (the default window, centred).</summary>
    public static WindowPlacement? Read(PreferenceStore prefs)
    {
        // The four are written together; a file with only some of them was edited by hand.
        if (!XSetting.IsStored(prefs) || !YSetting.IsStored(prefs) || !WidthSetting.IsStored(prefs) || !HeightSetting.IsStored(prefs))
            return null;
        return new(XSetting.Read(prefs), YSetting.Read(prefs), WidthSetting.Read(prefs), HeightSetting.Read(prefs), FullScreenSetting.Read(prefs));
    }

    /// <summary>Keeps the placement in the settings; the store marks itself changed only for a value that differs.</summary>
    public void Write(PreferenceStore prefs)
    {
        XSetting.Write(prefs, X);
        YSetting.Write(prefs, Y);
        WidthSetting.Write(prefs, Width);
        HeightSetting.Write(prefs, Height);
        FullScreenSetting.Write(prefs, FullScreen);
    }

    /// <summary>
    /// This placement as the screens there are now allow, given each monitor's work area (where
    /// windows may go, less the desktop's panels) and the frame the desktop draws around the window.
    /// The size is held between the window's minimum and what the work area it opens in leaves
    /// inside the frame. A window whose frame's top edge, at its middle, lies in no work area (a
    /// monitor unplugged, a resolution lowered, a title bar off the screen) could not be reached to
    /// move it, so it is centred in the work area given instead.
    /// </summary>
    public WindowPlacement Fit(ReadOnlySpan<ScreenArea> workAreas, int fallback, int minWidth, int minHeight, FrameEdges frame)
    {
        int on = -1;
        for (int i = 0; i < workAreas.Length && on < 0; i++)
            if (workAreas[i].Contains((long)X + Width / 2, (long)Y - frame.Top))
                on = i;
        var area = workAreas[on >= 0 ? on : fallback];
        var fitted = Centred(area, frame, Width, Height, minWidth, minHeight);
        return on >= 0 ? this with { Width = fitted.Width, Height = fitted.Height } : fitted with { FullScreen = FullScreen };
    }

    /// <summary>
    /// A window of the given inside size, or as much of it as the work area leaves room for within
    /// the frame (but no less than the minimum), its frame centred in the work area.
    /// </summary>
    public static WindowPlacement Centred(ScreenArea area, FrameEdges frame, int width, int height, int minWidth, int minHeight)
    {
        int roomX = area.Width - frame.Left - frame.Right, roomY = area.Height - frame.Top - frame.Bottom;
        width = Math.Max(minWidth, Math.Min(width, roomX));
        height = Math.Max(minHeight, Math.Min(height, roomY));
        return new WindowPlacement(area.X + frame.Left + (roomX - width) / 2, area.Y + frame.Top + (roomY - height) / 2, width, height, false);
    }
}
