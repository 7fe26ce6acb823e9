/*
 * Copies folder trees on disk, so that a test can have the built game in a folder of its own,
 * without its assets.
 */
namespace Quorix.Desktop.Tests;

public static class Folders
{
    /// <summary>
    /// Calls itself for each subfolder; a file already at the destination makes File.Copy throw, as
    /// nothing is overwritten.
    /// </summary>
    public static void Copy(string source, string destination)
    {
        Directory.CreateDirectory(destination);
        foreach (var file in Directory.GetFiles(source))
            File.Copy(file, Path.Combine(destination, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(source))
            Copy(dir, Path.Combine(destination, Path.GetFileName(dir)));
    }

    /// <summary>The built program and everything beside it except its assets folder.</summary>
    public static void CopyOutputWithoutAssets(string destination)
    {
        Directory.CreateDirectory(destination);
        foreach (var file in Directory.GetFiles(DesktopProcess.OutputFolder))
            File.Copy(file, Path.Combine(destination, Path.GetFileName(file)));
        // Only a top-level "assets" is left out: Copy takes deeper folders whole, whatever their
        // names.
        foreach (var dir in Directory.GetDirectories(DesktopProcess.OutputFolder))
            if (Path.GetFileName(dir) != "assets")
                Copy(dir, Path.Combine(destination, Path.GetFileName(dir)));
    }
}
