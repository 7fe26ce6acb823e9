using System.CommandLine.Invocation;
using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Platform.Ads;
using Quorix.Platform;
using Raylib_cs;

namespace Quorix.Desktop;

/// <summary>The desktop executable: reads the options, opens the window and runs the engine's frames until the window closes.</summary>
public static class Program
{
    // A stall (a dragged window, a breakpoint) must not turn into one giant step of game time.
    const float MaxFrameSeconds = 0.1f;

    // Driven and counted runs step this much game time a frame, so a seed replays exactly.
    const float FixedFrameSeconds = 1f / 60f;

    const int DefaultFps = 60;

    // With timing on, the frame loop's allocations are counted from here on, once start-up is done.
    const int SteadyFrom = 120;

    public static int Main(string[] args)
    {
        StartupTimeline.Mark("runtime started");
        ConsoleText.UseUtf8();
        GraphicsDriver.Preload();
        var parse = Options.Command.Parse(args, CommandLineParsing.Configuration);
        string? error = CommandLineParsing.DirectiveMistake(args);
        // --help, and the [suggest] directive through which a shell completes the command line.
        if (error == null && parse.Action is not null and not ParseErrorAction)
            return parse.Invoke();
        var options = error == null ? Options.From(parse, out error) : null;
        StartupTimeline.Mark("options");
        if (options == null)
        {
            Console.Error.WriteLine($"quorix: {error} (see --help)");
            return 2;
        }
        try
        {
            Run(options);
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

    static void Run(Options options)
    {
        // Raylib's own notes would go to stdout; the game reports its problems itself.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        string assets = AssetFolder.Find(options.AssetsDir);
        // Every file is looked at on a worker thread while the rest starts, up to the window: a
        // wrong face set, a picture of the wrong size or a damaged sound is found before it opens.
        var filesChecked = Task.Run(() => GameAssets.Check(assets));
        // The window needs the font before the engine and its asset loader exist.
        string font = Path.Combine(assets, "Fonts", GameAssets.FONT);
        if (!File.Exists(font))
            throw new AssetException(font, "Missing font");
        // The font's glyphs are drawn, the menu's code compiled and the pictures decoded on worker
        // threads while the rest starts.
        var fontRaster = FontRaster.Start(font);
        Rehearsal.Start(assets);
        var glfw = GlfwFunctions.Find();
        var audio = RaylibAudio.OpenDevice();
        var log = new Log(Console.Error);
        string settingsPath = SettingsFile.PathFor(options.ConfigDir);
        using var settingsLock = SettingsLock.Take(Path.GetDirectoryName(settingsPath)!);
        var prefs = new FilePreferenceStore(settingsPath, log);
        var records = new FilePreferenceStore(Path.Combine(Path.GetDirectoryName(settingsPath)!, SettingsFile.StatisticsName), log, "Statistics");
        var savedGame = new FileTextStore(Path.Combine(Path.GetDirectoryName(settingsPath)!, SettingsFile.SavedGameName), log, "Saved game", "a new game is offered");
        StartupTimeline.Mark("settings");
        filesChecked.GetAwaiter().GetResult();
        StartupTimeline.Mark("files checked");
        // The pictures decode on worker threads while the window opens.
        var images = new ImageDecoder(GameAssets.DrawnWidths);
        foreach (var file in GameAssets.StartImageFiles(assets, prefs))
            images.Prepare(file);
        // The faces not chosen are only decoded, to find a damaged one now rather than when the player switches to them.
        images.Check(GameAssets.FacesNotLoaded(assets, prefs));
        using var backend = new RaylibBackend(log, assets, font, fontRaster, options.Scripted ? null : prefs, images, glfw, audio);
        ulong seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks;
        // A seeded session replays its computer seats too; otherwise their chance is drawn fresh, apart from the deal's.
        var engine = new Engine(backend, assets, prefs, log, seed,
            new HouseInterstitialSdk(HouseAdverts.Creatives, offline: options.Offline), new RecordingMediationConsent(), records, savedGame,
            options.Seed == null ? SeparateSeed.Fresh() : null);
        backend.PictureFolder = Path.Combine(Path.GetDirectoryName(settingsPath)!, "pictures");
        if (options.Trace)
        {
            engine.Trace = new EventTrace(Console.Out.WriteLine, engine.Time);
            backend.Trace = engine.Trace;
        }
        QuorixScenes.StartMenu(engine);
        images.ThrowIfDamaged();
        StartupTimeline.Mark("first scene");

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
        long allocatedBefore = 0;
        while (!backend.CloseRequested && !engine.Director.QuitRequested)
        {
            drive?.Invoke();
            backend.BeginFrame();
            engine.RunFrame(fixedSteps ? FixedFrameSeconds : MathF.Min(backend.FrameSeconds, MaxFrameSeconds));
            StartupTimeline.Mark("first frame drawn");
            backend.EndFrame();
            engine.FrameShown();
            if (++frames == 1)
            {
                StartupTimeline.Report(Console.Error);
                // The start-up's worker threads are done with the first frame; about 1-2 ms.
                NativeHeap.GiveBackFreed();
            }
            if (frames == SteadyFrom)
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            if (frames == options.Frames)
                break;
            // Played by a person, the loop waits while nothing is due; counted and driven runs step every frame.
            if (!fixedSteps)
                engine.Rest(backend.Rest(engine.StillFor));
        }
        if (StartupTimeline.On && frames > SteadyFrom)
            Console.Error.WriteLine($"timing: {(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (frames - SteadyFrom)} bytes allocated a frame from frame {SteadyFrom} to {frames}");
        if (options.Screenshot != null)
            backend.SaveCanvas(options.Screenshot);
    }
}
