using System.CommandLine.Invocation;
using System.Diagnostics;
using Quorix.Game;
using Quorix.Platform;
using Quorix.Platform.Ads;

namespace Quorix.Desktop;

/// <summary>The desktop executable: reads the options, opens the window and runs the engine's frames until the window closes.</summary>
public static class Program
{
    // A stall (a dragged window, a breakpoint) must not turn into one giant step of game time.
    const float MaxFrameSeconds = 0.1f;

    // Driven and counted runs step this much game time a frame, so a seed replays exactly.
    const float FixedFrameSeconds = 1f / 60f;

    const int DefaultFps = 60;

    public static int Main(string[] args)
    {
        long started = Stopwatch.GetTimestamp();
        var parse = Options.Command.Parse(args, CommandLineParsing.Configuration);
        // --help, and the [suggest] directive through which a shell completes the command line.
        if (parse.Action is not null and not ParseErrorAction)
            return parse.Invoke();
        var options = Options.From(parse, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"quorix: {error} (see --help)");
            return 2;
        }
        try
        {
            Run(options, started);
            return 0;
        }
        catch (AssetException e)
        {
            Console.Error.WriteLine($"quorix: {e.Message}");
            return 1;
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"quorix: {e.Message}");
            return 1;
        }
    }

    static void Run(Options options, long started)
    {
        string assets = AssetFolder.Find(options.AssetsDir);
        // The window needs the font before the engine and its asset loader exist.
        string font = Path.Combine(assets, "Fonts", GameAssets.FONT);
        if (!File.Exists(font))
            throw new AssetException(font, "Missing font");
        // A wrong face set is found before a window opens, like a missing font.
        CardFaces.Check(assets, Deck.FRONTS_FOLDER);
        CardFaces.Check(assets, Deck.FOUR_COLOUR_FOLDER);
        var log = new Log(Console.Error);
        string settingsPath = SettingsFile.PathFor(options.ConfigDir);
        var prefs = new FilePreferenceStore(settingsPath, log);
        var records = new FilePreferenceStore(Path.Combine(Path.GetDirectoryName(settingsPath)!, SettingsFile.StatisticsName), log, "Statistics");
        using var backend = new RaylibBackend(log, assets, font, options.Scripted ? null : prefs);
        ulong seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        var engine = new Engine(backend, assets, prefs, log, seed,
            new HouseInterstitialSdk(HouseAdverts.Creatives, offline: options.Offline), new RecordingMediationConsent(), records);
        backend.PictureFolder = Path.Combine(Path.GetDirectoryName(settingsPath)!, "pictures");
        if (options.Trace)
        {
            engine.Trace = new EventTrace(Console.Out.WriteLine, engine.Time);
            backend.Trace = engine.Trace;
        }
        QuorixScenes.StartMenu(engine);

        Action? drive = null;
        if (options.Autoplay)
        {
            var autoplay = new PointerAutoplay(engine, unchecked((int)seed), Console.Out.WriteLine);
            drive = autoplay.Advance;
            backend.PointerSource = () => autoplay.Pointer;
        }
        else if (options.AutoplaySettings)
        {
            var settings = new SettingsAutoplay(engine, Console.Out.WriteLine);
            drive = settings.Advance;
            backend.PointerSource = () => settings.Pointer;
        }
        // Driven runs step fixed frame times, so they may draw as fast as the machine can.
        backend.FramesPerSecond = options.Fps ?? (drive != null ? null : DefaultFps);
        bool fixedSteps = drive != null || options.Frames != null;

        int frames = 0;
        while (!backend.CloseRequested && !engine.Director.QuitRequested)
        {
            drive?.Invoke();
            backend.BeginFrame();
            engine.RunFrame(fixedSteps ? FixedFrameSeconds : MathF.Min(backend.FrameSeconds, MaxFrameSeconds));
            backend.EndFrame();
            engine.FrameShown();
            if (++frames == 1 && Environment.GetEnvironmentVariable("QUORIX_TIMING") == "1")
                ReportStartup(started);
            if (frames == options.Frames)
                break;
        }
        if (options.Screenshot != null)
            backend.SaveCanvas(options.Screenshot);
    }

    static void ReportStartup(long started)
    {
        var inMain = Stopwatch.GetElapsedTime(started);
        var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Error.WriteLine($"timing: first frame shown {sinceLaunch.TotalMilliseconds:F0} ms after launch ({inMain.TotalMilliseconds:F0} ms after Main began)");
    }
}
