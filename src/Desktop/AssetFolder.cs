using Quorix.Platform;

namespace Quorix.Desktop;

/// <summary>Finds the folder of the game's files: the one named on the command line, else next to the program, else above the current folder.</summary>
public static class AssetFolder
{
    public static string Find(string? named)
    {
        if (named != null)
        {
            string full = Path.GetFullPath(named);
            if (!Directory.Exists(full))
                throw new AssetException(full, "Missing assets folder");
            return full;
        }
        string beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "Sprites")))
                return candidate;
        }
        throw new AssetException(beside, $"Missing assets folder (none above {Environment.CurrentDirectory} either)");
    }
}
