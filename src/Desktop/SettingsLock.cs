namespace Quorix.Desktop;

/// <summary>
/// One running game to a settings folder. Two games saving into one folder would each write back
/// what it read at its start and lose the other's games from the statistics; so the first holds a
/// lock file there for its whole run (the system lets go of it however the game ends), and a second
/// game on the folder stops before its window opens. Where the folder cannot be written nothing is
/// saved anyway: the game runs, and the settings store says why nothing is kept.
/// </summary>
public sealed class SettingsLock : IDisposable
{
    public const string Name = "quorix.lock";

    // What a lock held elsewhere reads as: EWOULDBLOCK on Linux and on macOS, a sharing or lock violation on Windows.
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    readonly FileStream? file;

    SettingsLock(FileStream? file) => this.file = file;

    public static SettingsLock Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new(new FileStream(Path.Combine(folder, Name), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            throw new StartupException($"another Quorix is running on the settings in {folder}; only one may use them at a time");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
