using System.Diagnostics;
using System.Runtime.Versioning;

namespace Quorix.Platform.Tests;

/// <summary>
/// Saving never spoils the file on disk: a read-only file is left as it is, and a save cut short
/// at any step leaves the old file or the new one whole, which the next start reads without a word.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SettingsFileWriteTests : IDisposable
{
    readonly SettingsFileFolder f = new();

    public void Dispose() => f.Dispose();

    static void HardLink(string existing, string link)
    {
        using var ln = Process.Start("ln", [existing, link]);
        ln.WaitForExit();
        Assert.Equal(0, ln.ExitCode);
    }

    const UnixFileMode READ_ONLY = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    [Fact]
    public void A_read_only_file_is_read_but_never_overwritten_even_by_root()
    {
        var old = f.WriteGoodFile();
        File.SetUnixFileMode(f.SettingsPath, READ_ONLY);
        // Root may write any file: only the store's own look at the write bits keeps this one as it is.
        if (Environment.IsPrivilegedProcess)
            using (File.Open(f.SettingsPath, FileMode.Open, FileAccess.Write)) { }

        var store = f.Open();
        Assert.True(SettingsFileFolder.HoldsGoodValues(store, 0));
        Assert.Equal(1, f.Warnings);
        Assert.Contains("read-only", f.Log.Lines[0].Text);
        store.SetInt("gameEndingScore", 151);
        store.Flush();
        store.SetFloat("gameSpeed", 2f);
        store.Flush();

        Assert.Equal(old, File.ReadAllBytes(f.SettingsPath));
        Assert.Equal(READ_ONLY, File.GetUnixFileMode(f.SettingsPath));
        Assert.Equal(["settings.json"], f.Files);
        Assert.Equal(1, f.Warnings);
        Assert.Equal(151, store.GetInt("gameEndingScore", 0));
        Assert.True(SettingsFileFolder.HoldsGoodValues(f.Open(), 0));
    }

    public enum Obstacle { TemporaryFileCannotBeMade, DiskIsFull }

    [Theory]
    [InlineData(Obstacle.TemporaryFileCannotBeMade)]
    [InlineData(Obstacle.DiskIsFull)]
    public void A_save_whose_step_fails_leaves_the_old_file_whole_and_keeps_the_values_for_the_run(Obstacle obstacle)
    {
        var old = f.WriteGoodFile();
        if (obstacle == Obstacle.TemporaryFileCannotBeMade)
            Directory.CreateDirectory(f.TempPath);
        else
            File.CreateSymbolicLink(f.TempPath, "/dev/full");

        var store = f.Open();
        store.SetInt("gameEndingScore", 151);
        store.Flush();

        Assert.Equal(old, File.ReadAllBytes(f.SettingsPath));
        Assert.Equal(1, f.Warnings);
        Assert.Equal(151, store.GetInt("gameEndingScore", 0));
        var next = f.Open();
        Assert.True(SettingsFileFolder.HoldsGoodValues(next, 0));
        Assert.Equal(0, f.Warnings);
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_never_writes_into_the_old_one()
    {
        var old = f.WriteGoodFile();
        string link = Path.Combine(Path.GetDirectoryName(f.SettingsPath)!, "old.link");
        HardLink(f.SettingsPath, link);

        var store = f.Open();
        foreach (var (key, value) in SettingsFileFolder.Ints)
            store.SetInt(key, value + 1);
        foreach (var (key, value) in SettingsFileFolder.Floats)
            store.SetFloat(key, value + 1);
        store.Flush();

        // The old file's contents are where they were: the new file took its name by a rename.
        Assert.Equal(old, File.ReadAllBytes(link));
        Assert.True(SettingsFileFolder.HoldsGoodValues(f.Open(), 1));
        Assert.Equal(["old.link", "settings.json"], f.Files);
    }

    [Fact]
    public void A_save_killed_at_any_byte_of_the_new_file_leaves_the_old_file_which_the_next_start_reads()
    {
        byte[] next;
        using (var other = new SettingsFileFolder())
            next = other.WriteGoodFile(offset: 1);

        // Killed before the rename, the temporary file holds any part of the new file; after it, the new file is whole.
        for (int cut = 0; cut <= next.Length + 1; cut++)
        {
            using var killed = new SettingsFileFolder();
            killed.WriteGoodFile();
            bool renamed = cut > next.Length;
            File.WriteAllBytes(renamed ? killed.SettingsPath : killed.TempPath, renamed ? next : next[..cut]);

            var store = killed.Open();
            Assert.True(SettingsFileFolder.HoldsGoodValues(store, renamed ? 1 : 0), $"killed after {cut} bytes");
            Assert.Equal(0, killed.Warnings);

            store.SetInt("gameEndingScore", 151);
            store.Flush();
            Assert.Equal(["settings.json"], killed.Files);
            Assert.Equal(151, killed.Open().GetInt("gameEndingScore", 0));
        }
    }
}
