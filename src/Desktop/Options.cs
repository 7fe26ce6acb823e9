using System.Globalization;

namespace Quorix.Desktop;

/// <summary>The command line: every option is optional.</summary>
public sealed class Options
{
    public const string Usage = """
        Usage: Quorix.Desktop [options]
               dotnet run --project src/Desktop -- [options]

        Options:
          --seed N           seed the session's one random source (default: from the clock)
          --config-dir DIR   keep settings.json in DIR instead of the user's configuration folder
          --assets DIR       load the game's files from DIR instead of the bundled assets folder
          --frames N         run N frames, then exit
          --screenshot FILE  with --frames: save the last frame's canvas as a PNG file
          --fps N            draw at most N frames a second, 1 to 1000 (default 60)
          --trace            print a line on stdout for each event: scene ready, press, release, key,
                             control used, panel shown or hidden, window size
          --autoplay         a driver plays through the pointer: consent, two games, back to the menu, quit
          --autoplay-settings
                             a driver clicks settings toggles as fast as the frames allow, until closed
          --offline          adverts fail to load, as on a machine without a network
          --help             show this help and exit
        """;

    // Frames are paced to the millisecond; beyond this the cap would mean nothing.
    const int MaxFps = 1000;

    public ulong? Seed { get; private set; }
    public string? ConfigDir { get; private set; }
    public string? AssetsDir { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int? Fps { get; private set; }
    public bool Trace { get; private set; }
    public bool Autoplay { get; private set; }
    public bool AutoplaySettings { get; private set; }
    public bool Offline { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads the arguments; on a mistake, <paramref name="error"/> says what is wrong in one line.</summary>
    public static Options? Parse(string[] args, out string? error)
    {
        var o = new Options();
        error = null;
        for (int i = 0; i < args.Length && error == null; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": o.Help = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--autoplay-settings": o.AutoplaySettings = true; break;
                case "--trace": o.Trace = true; break;
                case "--offline": o.Offline = true; break;
                case "--seed":
                    if (Value(args, ref i, out var seed, ref error))
                    {
                        if (ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                            o.Seed = n;
                        else
                            error = $"--seed needs a whole number from 0 up, not '{seed}'";
                    }
                    break;
                case "--frames":
                    if (Value(args, ref i, out var frames, ref error))
                    {
                        if (int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
                            o.Frames = n;
                        else
                            error = $"--frames needs a whole number from 1 up, not '{frames}'";
                    }
                    break;
                case "--fps":
                    if (Value(args, ref i, out var fps, ref error))
                    {
                        if (int.TryParse(fps, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= MaxFps)
                            o.Fps = n;
                        else
                            error = $"--fps needs a whole number from 1 to {MaxFps}, not '{fps}'";
                    }
                    break;
                case "--config-dir":
                    if (Value(args, ref i, out var config, ref error))
                        o.ConfigDir = config;
                    break;
                case "--assets":
                    if (Value(args, ref i, out var assets, ref error))
                        o.AssetsDir = assets;
                    break;
                case "--screenshot":
                    if (Value(args, ref i, out var shot, ref error))
                    {
                        if (shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                            o.Screenshot = shot;
                        else
                            error = $"--screenshot needs a file name ending in .png, not '{shot}'";
                    }
                    break;
                default:
                    error = $"unknown option '{arg}'";
                    break;
            }
        }
        if (error == null && o.Screenshot != null && o.Frames == null)
            error = "--screenshot needs --frames N";
        if (error == null && o.Autoplay && o.AutoplaySettings)
            error = "--autoplay and --autoplay-settings are two drivers; choose one";
        return error == null ? o : null;
    }

    static bool Value(string[] args, ref int i, out string value, ref string? error)
    {
        if (i + 1 < args.Length && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++i];
            return true;
        }
        value = "";
        error = $"{args[i]} needs a value";
        return false;
    }
}
