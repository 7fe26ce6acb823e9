using System.Runtime.InteropServices;

namespace Quorix.Desktop;

/// <summary>
/// Opening the window loads the graphics driver, and under Mesa (the software renderer of CI and
/// Xvfb, and most Linux desktops) that is one large library with LLVM behind it, the same file
/// for every Mesa driver: some 30 ms of loading and linking inside the window's opening. Loaded on
/// a worker thread while the command line and the settings are read, it is there when the window
/// asks for it. Where Mesa is not found nothing is loaded.
/// </summary>
public static class GraphicsDriver
{
    // Any one of Mesa's drivers: they are links to one file.
    const string Driver = "swrast_dri.so";

    public static void Preload()
    {
        if (OperatingSystem.IsLinux())
            new Thread(Load) { IsBackground = true, Name = "Driver preload" }.Start();
    }

    static void Load()
    {
        foreach (string folder in Folders())
        {
            string file = Path.Combine(folder, Driver);
            if (File.Exists(file))
            {
                NativeLibrary.TryLoad(file, out _);
                return;
            }
        }
    }

    // Where Mesa looks for its drivers: the folders named in LIBGL_DRIVERS_PATH, else the dri
    // folder beside its GLX library.
    static IEnumerable<string> Folders()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") is string named)
            foreach (string folder in named.Split(':', StringSplitOptions.RemoveEmptyEntries))
                yield return folder;
        if (NativeLibrary.TryLoad("libGLX_mesa.so.0", out var glx) && NativeLibrary.TryGetExport(glx, "__glx_Main", out var main)
            && LoadedLibrary.Of(main) is var (file, _) && Path.GetDirectoryName(file) is string beside)
            yield return Path.Combine(beside, "dri");
    }
}
