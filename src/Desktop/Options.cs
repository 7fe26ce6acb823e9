using System.CommandLine;
using static Quorix.Desktop.CommandLineParsing;

namespace Quorix.Desktop;

/// <summary>The command line: every option is optional.</summary>
public sealed class Options
{
    // Frames are paced to the millisecond; beyond this the cap would mean nothing.
    const int MaxFps = 1000;

    static readonly Option<ulong> SeedOption = Value<ulong>("--seed", "N",
        "seed the session's one random source (default: from the clock)", "a whole number from 0 up", CommandLineParsing.Seed);
    static readonly Option<string> ConfigDirOption = Value("--config-dir", "DIR",
        "keep settings.json in DIR instead of the user's configuration folder");
    static readonly Option<string> AssetsOption = Value("--assets", "DIR",
        "load the game's files from DIR instead of the bundled assets folder");
    static readonly Option<int> FramesOption = Value("--frames", "N",
        "run N frames, then exit (in the default window, as the drivers do)", "a whole number from 1 up", Whole(1));
    static readonly Option<string> ScreenshotOption = Value("--screenshot", "FILE",
        "with --frames: save the last frame's canvas as a PNG file", "a file name ending in .png",
        (string text, out string file) => (file = text).EndsWith(".png", StringComparison.OrdinalIgnoreCase));
    static readonly Option<int> FpsOption = Value("--fps", "N",
        $"draw at most N frames a second, 1 to {MaxFps} (default 60)", $"a whole number from 1 to {MaxFps}", Whole(1, MaxFps));
    static readonly Option<bool> TraceOption = Flag("--trace",
        "print a line on stdout for each event: scene ready, press, release, key, control used, panel shown or hidden, window size");
    static readonly Option<bool> AutoplayOption = Flag("--autoplay",
        "a driver plays through the pointer: consent, two games, back to the menu, quit");
    static readonly Option<bool> AutoplaySettingsOption = Flag("--autoplay-settings",
        "a driver clicks settings toggles as fast as the frames allow, until closed");
    static readonly Option<bool> OfflineOption = Flag("--offline", "adverts fail to load, as on a machine without a network");

    /// <summary>The options, --help, and the [suggest] directive a shell's completion asks.</summary>
    public static readonly RootCommand Command = Root(
        "Quorix, a trick-taking card game against three computer seats. A value follows its option after a space or '='.",
        SeedOption, ConfigDirOption, AssetsOption, FramesOption, ScreenshotOption, FpsOption,
        TraceOption, AutoplayOption, AutoplaySettingsOption, OfflineOption);

    public ulong? Seed { get; private init; }
    public string? ConfigDir { get; private init; }
    public string? AssetsDir { get; private init; }
    public int? Frames { get; private init; }
    public string? Screenshot { get; private init; }
    public int? Fps { get; private init; }
    public bool Trace { get; private init; }
    public bool Autoplay { get; private init; }
    public bool AutoplaySettings { get; private init; }
    public bool Offline { get; private init; }

    /// <summary>
    /// A run that a script counts or drives: it opens the default window and leaves the one the
    /// player keeps alone, so it goes the same way whatever the player last did with the window.
    /// </summary>
    public bool Scripted => Frames != null || Autoplay || AutoplaySettings;

    /// <summary>The options of a parse without mistakes; on a mistake, <paramref name="error"/> says what is wrong in one line.</summary>
    public static Options? From(ParseResult parse, out string? error)
    {
        error = FirstMistake(parse);
        if (error != null)
            return null;
        var o = new Options
        {
            Seed = Given(parse, SeedOption),
            ConfigDir = parse.GetValue(ConfigDirOption),
            AssetsDir = parse.GetValue(AssetsOption),
            Frames = Given(parse, FramesOption),
            Screenshot = parse.GetValue(ScreenshotOption),
            Fps = Given(parse, FpsOption),
            Trace = parse.GetValue(TraceOption),
            Autoplay = parse.GetValue(AutoplayOption),
            AutoplaySettings = parse.GetValue(AutoplaySettingsOption),
            Offline = parse.GetValue(OfflineOption),
        };
        if (o.Screenshot != null && o.Frames == null)
            error = "--screenshot needs --frames N";
        else if (o.Screenshot != null && Path.GetDirectoryName(Path.GetFullPath(o.Screenshot)) is string folder && !Directory.Exists(folder))
            error = $"--screenshot needs a folder that exists, not '{folder}'";
        else if (o.Autoplay && o.AutoplaySettings)
            error = "--autoplay and --autoplay-settings are two drivers; choose one";
        return error == null ? o : null;
    }
}
