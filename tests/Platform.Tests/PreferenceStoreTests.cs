/*
 * Tests FilePreferenceStore against a real settings file in a temporary folder. The usual path is
 * to set values in one store, flush, and open a second store on the same path, so that what is
 * read came from disk and not from memory. The remaining tests prepare a leftover, damaged or
 * unreachable file first and check what opening and saving make of it. The stores of a test share
 * one log, so the warning count covers all of them together.
 */
using System.Text;
using System.Text.Json;

namespace Quorix.Platform.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so none sees another's files
    /// or warnings. Dispose removes the folder with whatever was left in it.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quorix-prefs-");
    readonly Log log = new(null);

    string SettingsPath => Path.Combine(folder.FullName, "settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Opening reads the file at once, so warnings about its content are in the log before any
    /// value is asked for.
    /// </summary>
    FilePreferenceStore Open() => new(SettingsPath, log);

    int Warnings => log.Lines.Count(l => l.Level == LogLevel.Warning);

    /// <summary>
    /// Sorted by ordinal value, so the result depends neither on the file system's listing order
    /// nor on the culture.
    /// </summary>
    string[] FilesInFolder() => folder.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Values that text formats easily lose: 1/3 needs enough digits, negative zero its sign, and
    /// NaN and the infinities have no JSON number form.
    /// </summary>
    static readonly float[] Floats = [0.1f, -2.5f, 1f / 3f, float.MaxValue, -float.MaxValue, float.Epsilon, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
    static readonly int[] Ints = [0, 1, -1, int.MaxValue, int.MinValue];

    [Fact]
    public void Ints_and_floats_survive_a_round_trip_through_the_file()
    {
        var store = Open();
        for (int i = 0; i < Ints.Length; i++)
            store.SetInt($"int {i}", Ints[i]);
        for (int i = 0; i < Floats.Length; i++)
            store.SetFloat($"float {i}", Floats[i]);
        // The quotes need escaping in JSON and the é lies outside ASCII, so the key itself is
        // tested here.
        store.SetInt("name with \"quotes\" and é", 42);
        store.Flush();

        var read = Open();

        // The default 12345 is not among the stored values, so a lost key cannot pass as a match.
        for (int i = 0; i < Ints.Length; i++)
            Assert.Equal(Ints[i], read.GetInt($"int {i}", 12345));
        // Compared bit by bit because -0f equals 0f as a number, and a lost sign would go
        // unnoticed.
        for (int i = 0; i < Floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(read.GetFloat($"float {i}", 12345f)));
        Assert.Equal(42, read.GetInt("name with \"quotes\" and é", 0));
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void Absent_keys_read_as_their_defaults_and_ints_and_floats_are_kept_apart()
    {
        var store = Open();
        Assert.Equal(7, store.GetInt("volume", 7));
        Assert.Equal(0.5f, store.GetFloat("volume", 0.5f));

        store.SetInt("level", 3);
        store.Flush();
        var read = Open();

        Assert.Equal(3, read.GetInt("level", 0));
        // The int 3 stored under this name is not converted to 3f; the float lookup finds nothing
        // and returns its default.
        Assert.Equal(9f, read.GetFloat("level", 9f));
        Assert.Equal(-1, read.GetInt("other", -1));
        Assert.Equal(0, Warnings);
    }

    [Fact]
    public void A_save_leaves_only_the_settings_file_and_it_parses()
    {
        var store = Open();
        store.SetInt("level", 2);
        store.Flush();
        // A second save over an existing file must keep the level from the first one.
        store.SetFloat("volume", 0.25f);
        store.Flush();

        Assert.Equal(new[] { "settings.json" }, FilesInFolder());
        using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        Assert.Equal(2, doc.RootElement.GetProperty("ints").GetProperty("level").GetInt32());
        Assert.Equal(0.25f, doc.RootElement.GetProperty("floats").GetProperty("volume").GetSingle());
    }

    [Fact]
    public void A_stale_temporary_file_from_a_killed_save_does_not_get_in_the_way()
    {
        var first = Open();
        first.SetInt("level", 2);
        first.Flush();
        // The half-written JSON lies beside a whole settings file, as if the save had stopped
        // before replacing it.
        File.WriteAllText(SettingsPath + ".tmp", "{\"ints\": {\"lev");

        var store = Open();
        Assert.Equal(2, store.GetInt("level", 0));
        store.SetInt("level", 3);
        store.Flush();

        Assert.Equal(3, Open().GetInt("level", 0));
        Assert.Equal(new[] { "settings.json" }, FilesInFolder());
        Assert.Equal(0, Warnings);
    }

    /// <summary>
    /// The rows fail at different depths: bytes that are not JSON, a root or section of the wrong
    /// kind, and single values that do not fit. For example, 99999999999 exceeds the int maximum of
    /// 2147483647, and 1e300 exceeds the float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "garbage bytes", [0xFF, 0x00, 0xC3, 0x28, 0x7B, 0x01] },
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\"ints\": {\"level\": 2, \"sc") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "text for an int", Encoding.UTF8.GetBytes("{\"ints\": {\"level\": 2, \"speed\": \"fast\"}}") },
        { "fraction for an int", Encoding.UTF8.GetBytes("{\"ints\": {\"level\": 2.5}}") },
        { "int too large", Encoding.UTF8.GetBytes("{\"ints\": {\"level\": 99999999999}}") },
        { "bool for a float", Encoding.UTF8.GetBytes("{\"floats\": {\"volume\": true}}") },
        { "float too large", Encoding.UTF8.GetBytes("{\"floats\": {\"volume\": 1e300}}") },
        { "section not an object", Encoding.UTF8.GetBytes("{\"ints\": 4}") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_set_aside_with_one_warning_and_defaults_are_used(string what, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        var store = Open();

        Assert.Equal(1, Warnings);
        Assert.Contains(SettingsPath, log.Lines[0].Text);
        // The row "text for an int" holds a valid level of 2, yet 5 is expected: one bad value
        // discards the whole file.
        Assert.Equal(5, store.GetInt("level", 5));
        Assert.Equal(0.5f, store.GetFloat("volume", 0.5f));
        Assert.False(File.Exists(SettingsPath), what);
        // The damaged content is kept byte for byte under the new name, so nothing the user had is
        // lost.
        Assert.Equal(content, File.ReadAllBytes(SettingsPath + ".corrupt"));

        store.SetInt("level", 4);
        store.Flush();
        var read = Open();
        Assert.Equal(4, read.GetInt("level", 0));
        // Still one, since the log is shared: neither the save nor reopening the new file added a
        // warning.
        Assert.Equal(1, Warnings);
    }

    [Fact]
    public void A_second_corrupt_file_is_kept_beside_the_first()
    {
        File.WriteAllText(SettingsPath, "first");
        // Opening alone moves the bad file away, which frees the name for the next one.
        Open();
        File.WriteAllText(SettingsPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(SettingsPath + ".corrupt"));
        // The name .corrupt is taken by now, so a number is added instead of overwriting the first
        // file.
        Assert.Equal("second", File.ReadAllText(SettingsPath + ".corrupt1"));
        Assert.Equal(2, Warnings);
    }

    [Fact]
    public void An_unwritable_folder_warns_once_and_keeps_the_values_in_memory()
    {
        // A folder path under a regular file cannot be created, even by root.
        string blocker = Path.Combine(folder.FullName, "blocker");
        File.WriteAllText(blocker, "");
        var store = new FilePreferenceStore(Path.Combine(blocker, "quorix", "settings.json"), log);

        store.SetInt("level", 2);
        store.Flush();
        store.SetFloat("volume", 0.75f);
        store.Flush();

        // Both flushes fail, but only one warning is logged.
        Assert.Equal(1, Warnings);
        Assert.Equal(2, store.GetInt("level", 0));
        Assert.Equal(0.75f, store.GetFloat("volume", 0f));
        // A failed flush also clears Dirty, so the values stay readable without counting as
        // unsaved.
        Assert.False(store.Dirty);
    }
}
