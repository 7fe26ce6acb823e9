namespace Quorix.Desktop.Tests;

/// <summary>
/// Where the window tests can open a window: the current $DISPLAY, else a private Xvfb server of
/// their own. With neither they are skipped, unless QUORIX_REQUIRE_WINDOW=1 makes that a failure.
/// </summary>
public static class Display
{
    public const string HowToEnable =
        "no display for the window tests: install Xvfb and xdotool (apt-get install xvfb xdotool) or run under a desktop with $DISPLAY set; .ci/run does this and sets QUORIX_REQUIRE_WINDOW=1";

    public static bool Required => Environment.GetEnvironmentVariable("QUORIX_REQUIRE_WINDOW") == "1";

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool Available => HasDisplay || Tools.Find("Xvfb") != null;

    /// <summary>Why window tests are skipped here, or null when they run (or must run).</summary>
    public static string? SkipReason => Available || Required ? null : HowToEnable;
}
