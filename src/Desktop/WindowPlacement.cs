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
    /// This placement as the monitors there are now allow. The size is held between the window's
    /// minimum and the size of the monitor it opens on. A window whose top edge, at its middle,
    /// lies on no monitor (one unplugged, or a resolution lowered) could not be reached to move it,
    /// so it is centred on the monitor given instead.
    /// </summary>
    public WindowPlacement Fit(ReadOnlySpan<ScreenArea> monitors, int fallback, int minWidth, int minHeight)
    {
        int on = -1;
        for (int i = 0; i < monitors.Length && on < 0; i++)
            if (monitors[i].Contains((long)X + Width / 2, Y))
                on = i;
        var monitor = monitors[on >= 0 ? on : fallback];
        int width = Math.Max(minWidth, Math.Min(Width, monitor.Width));
        int height = Math.Max(minHeight, Math.Min(Height, monitor.Height));
        if (on >= 0)
            return this with { Width = width, Height = height };
        return this with
        {
            X = monitor.X + (monitor.Width - width) / 2,
            Y = monitor.Y + (monitor.Height - height) / 2,
            Width = width,
            Height = height,
        };
    }
}
