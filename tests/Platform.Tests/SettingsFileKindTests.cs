/*
 * Puts things other than a plain file at the settings path, or in the way of a save, and checks
 * what the store reads and what remains in the folder. The cases need Unix tools and device files,
 * hence the platform attribute. SettingsFileFolder supplies the paths, the current log and the
 * known good values. Its Open replaces the log, so log checks always concern the latest opening
 * and the saves made since.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;

namespace Quorix.Platform.Tests;

/// <summary>
/// What lies at the settings file's place is read only when it is a regular file of a sane size,
/// a symbolic link to one included, which is then saved through the link. A save never removes a
/// file it did not write, and one that failed is tried again at the next change.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class SettingsFileKindTests : IDisposable
{
    readonly SettingsFileFolder f = new();

    public void Dispose() => f.Dispose();

    public enum Kind { Pipe, LinkToEndlessZeros, FileOfValidKeysTooLarge }

    /// <summary>
    /// Waits for the command to end, so the pipe exists before the store looks for it. A failed
    /// mkfifo stops the test here; otherwise the store would merely find no file.
    /// </summary>
    static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Builds a valid document of at least the given size, such as {"ints": {"key0": 0}} for 11.
    /// The text is plain ASCII, so its length in characters is its length in bytes. Since the
    /// content is well formed, only its size can make the store refuse it.
    /// </summary>
    static byte[] ValidKeys(int bytes)
    {
        var text = new StringBuilder("{\"ints\": {");
        for (int i = 0; text.Length < bytes; i++)
            text.Append(i == 0 ? "" : ", ").Append($"\"key{i}\": {i}");
        return Encoding.UTF8.GetBytes(text.Append("}}").ToString());
    }

    [Theory]
    [InlineData(Kind.Pipe)]
    [InlineData(Kind.LinkToEndlessZeros)]
    [InlineData(Kind.FileOfValidKeysTooLarge)]
    public async Task Anything_but_a_regular_file_of_a_sane_size_is_set_aside_unread_and_a_good_file_is_saved_in_its_place(Kind kind)
    {
        switch (kind)
        {
            case Kind.Pipe:
                MakePipe(f.SettingsPath);
                break;
            case Kind.LinkToEndlessZeros:
                File.CreateSymbolicLink(f.SettingsPath, "/dev/zero");
                break;
            default:
                File.WriteAllBytes(f.SettingsPath, ValidKeys(2 * FilePreferenceStore.MaxBytes));
                break;
        }

        // A pipe with no writer would hold the opening for ever.
        var store = await Task.Run(() => f.Open()).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.True(SettingsFileFolder.HoldsDefaults(store));
        // HoldsDefaults asks only for the game's own keys, which the oversized file lacks. key1 is
        // in that file, so this shows that none of it was taken in.
        Assert.False(store.HasInt("key1"));
        var warning = Assert.Single(f.Log.Lines);
        Assert.Contains(f.AsidePath, warning.Text);
        Assert.Equal(["settings.json.corrupt"], f.Files);

        store.SetInt("gameEndingScore", 151);
        store.Flush();
        // After a link was set aside, the save must create a regular file in its place and not
        // write through to the old target.
        Assert.Null(new FileInfo(f.SettingsPath).LinkTarget);
        Assert.True(new FileInfo(f.SettingsPath).Length < 1000);
        Assert.Equal(151, f.Open().GetInt("gameEndingScore", 0));
        Assert.Empty(f.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_linked_settings_file_is_read_and_saved_through_the_link_which_stays(bool relative)
    {
        string kept = Path.Combine(f.Folder, "kept", "quorix.json");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        var good = f.WriteGoodFile();
        // The good file has to be moved away first, as the link takes over its name. A relative
        // target is resolved from the link's own folder, so "kept/quorix.json" works whatever the
        // working directory is.
        File.Move(f.SettingsPath, kept);
        File.CreateSymbolicLink(f.SettingsPath, relative ? Path.Combine("kept", "quorix.json") : kept);

        var store = f.Open();
        Assert.True(SettingsFileFolder.HoldsGoodValues(store, 0));
        // The second save shows that the first left a link that still works. Adding save to the
        // values makes the two rounds differ from the original and from each other.
        for (int save = 1; save <= 2; save++)
        {
            foreach (var (key, value) in SettingsFileFolder.Ints)
                store.SetInt(key, value + save);
            foreach (var (key, value) in SettingsFileFolder.Floats)
                store.SetFloat(key, value + save);
            store.Flush();

            Assert.NotNull(new FileInfo(f.SettingsPath).LinkTarget);
            // Reads the target by its own path, so the values must have arrived there and not just
            // be visible through the settings path.
            Assert.True(SettingsFileFolder.HoldsGoodValues(new FilePreferenceStore(kept, new Log(null)), save), $"save {save} did not reach the link's target");
            Assert.Equal(["kept", "settings.json"], f.Files);
            // A temporary file left beside the target would show up here, where the check of the
            // outer folder cannot see it.
            Assert.Equal(["quorix.json"], Directory.GetFiles(Path.GetDirectoryName(kept)!).Select(Path.GetFileName));
        }
        Assert.Empty(f.Log.Lines);
        Assert.NotEqual(good, File.ReadAllBytes(kept));
    }

    // Another writer (a second game on the folder) holds its temporary file while this one saves.
    [Theory]
    [InlineData("Settings")]
    [InlineData("Statistics")]
    public void A_save_that_meets_another_writers_temporary_file_leaves_it_alone_and_saves_at_the_next_change(string what)
    {
        var old = f.WriteGoodFile();
        // Opened before the other writer's file appears, so it is the saves that meet that file,
        // not the opening.
        var store = f.Open(what);
        using (var other = new FileStream(f.TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            other.Write("theirs"u8);
            other.Flush();

            store.SetInt("gameEndingScore", 151);
            store.Flush();
            // A second change makes the store try again and fail again, yet the log may hold only
            // one warning for the two failures.
            store.SetInt("forcedQuorix", 0);
            store.Flush();

            Assert.True(File.Exists(f.TempPath), "the other writer's temporary file was removed");
            Assert.Equal(old, File.ReadAllBytes(f.SettingsPath));
            var warning = Assert.Single(f.Log.Lines);
            Assert.StartsWith($"{what} could not be saved to {f.SettingsPath} (", warning.Text);
        }

        // Leaving the block closed the other writer's file but did not delete it. This change must
        // now get past it and also carry the two values whose saves failed: 151 and 0 are expected
        // along with the new 1.
        store.SetInt("ta2ree3Quorix", 1);
        store.Flush();

        var read = f.Open();
        Assert.Equal((151, 0, 1), (read.GetInt("gameEndingScore", 0), read.GetInt("forcedQuorix", -1), read.GetInt("ta2ree3Quorix", -1)));
        Assert.Equal(["settings.json"], f.Files);
    }
}
