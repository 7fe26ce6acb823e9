/*
 * Feeds the settings store broken files and checks what it reads, logs and leaves on disk. Damaged
 * turns the name of a kind into labelled byte arrays, and the theory runs the whole list of a kind
 * in one test, with a new folder for each entry. The label goes into most failure messages, since
 * the test's own name gives only the kind. The last test is the counterpart: a harmless prefix
 * must not count as damage.
 */
using System.Text;

namespace Quorix.Platform.Tests;

/// <summary>
/// A damaged settings file, whatever the damage, gives the defaults: the file is set aside
/// unchanged, one warning says so, nothing throws, and the next save writes a good file again.
/// </summary>
public sealed class SettingsFileDamageTests
{
    /// <summary>
    /// GetBytes adds no byte order mark, so a case differs from a good file only by the damage it
    /// names.
    /// </summary>
    static byte[] Text(string s) => Encoding.UTF8.GetBytes(s);

    /// <summary>
    /// Only "truncated" uses good. Its lengths run from 0 to good.Length - 1, so the uncut file is
    /// never among them. An unknown kind throws, so a mistyped InlineData cannot pass as an empty
    /// list.
    /// </summary>
    static IEnumerable<(string name, byte[] bytes)> Damaged(string kind, byte[] good) => kind switch
    {
        "empty" => [("empty", [])],
        "truncated" => Enumerable.Range(0, good.Length)
            .Select(n => ($"cut to {n} of {good.Length} bytes", good[..n]))
            // Cutting only the closing whitespace leaves the whole document.
            .Where(c => Encoding.UTF8.GetString(c.Item2).TrimEnd() != Encoding.UTF8.GetString(good).TrimEnd()),
        "random bytes" => RandomFiles(1000),
        "wrong types" =>
        [
            ("null for an int", Text("{\"ints\": {\"gameEndingScore\": null}}")),
            ("array for an int", Text("{\"ints\": {\"gameEndingScore\": [51]}}")),
            ("object for an int", Text("{\"ints\": {\"gameEndingScore\": {\"value\": 51}}}")),
            ("quoted number for an int", Text("{\"ints\": {\"gameEndingScore\": \"51\"}}")),
            ("bool for an int", Text("{\"ints\": {\"forcedQuorix\": false}}")),
            ("exponent for an int", Text("{\"ints\": {\"gameEndingScore\": 1e2}}")),
            ("null for a float", Text("{\"floats\": {\"gameSpeed\": null}}")),
            ("word for a float", Text("{\"floats\": {\"gameSpeed\": \"fast\"}}")),
            ("array for a float", Text("{\"floats\": {\"gameSpeed\": [4]}}")),
            ("array for a section", Text("{\"ints\": [1, 2], \"floats\": {}}")),
            ("unknown section", Text("{\"ints\": {}, \"strings\": {\"name\": \"x\"}}")),
            ("string for the whole file", Text("\"settings\"")),
            ("number for the whole file", Text("42")),
            ("nested far too deep", Text("{\"ints\": " + new string('[', 200) + new string(']', 200) + "}")),
            ("two documents", Text("{\"ints\": {}} {\"floats\": {}}")),
            ("bare NaN", Text("{\"floats\": {\"gameSpeed\": NaN}}")),
        ],
        "huge values" =>
        [
            ("one above the largest int", Text("{\"ints\": {\"gameEndingScore\": 2147483648}}")),
            ("one below the smallest int", Text("{\"ints\": {\"gameEndingScore\": -2147483649}}")),
            ("a 400-digit int", Text("{\"ints\": {\"gameEndingScore\": " + new string('9', 400) + "}}")),
            ("just above the largest float", Text("{\"floats\": {\"gameSpeed\": 3.5e38}}")),
            ("just below the smallest float", Text("{\"floats\": {\"gameSpeed\": -3.5e38}}")),
            ("beyond a double", Text("{\"floats\": {\"gameSpeed\": 1e400}}")),
            ("a 400-digit float", Text("{\"floats\": {\"gameSpeed\": " + new string('7', 400) + ".5}}")),
        ],
        _ => throw new ArgumentException(kind),
    };

    static IEnumerable<(string, byte[])> RandomFiles(int count)
    {
        // The fixed seed gives "random file 17" the same bytes in each run, so a failure can be
        // looked into. Lengths run from 1 to 399, because Next leaves out its upper bound; the
        // empty file has its own kind.
        var random = new Random(20261223);
        for (int i = 0; i < count; i++)
        {
            var bytes = new byte[random.Next(1, 400)];
            random.NextBytes(bytes);
            yield return ($"random file {i}", bytes);
        }
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("random bytes")]
    [InlineData("wrong types")]
    [InlineData("huge values")]
    public void A_damaged_file_gives_defaults_is_set_aside_unchanged_and_is_reported_once(string kind)
    {
        byte[] good;
        // The good bytes come from the store itself, in a folder that is gone before the cases
        // begin, so cutting them tests the format the store really writes.
        using (var source = new SettingsFileFolder())
            good = source.WriteGoodFile();
        int cases = 0;
        foreach (var (name, bytes) in Damaged(kind, good))
        {
            cases++;
            using var f = new SettingsFileFolder();
            File.WriteAllBytes(f.SettingsPath, bytes);

            var store = f.Open();

            // HoldsDefaults asks for each key with two different defaults, so a value taken from
            // the file cannot pass by happening to equal one of them.
            Assert.True(SettingsFileFolder.HoldsDefaults(store), $"{name}: a value was read from the damaged file");
            // One warning and one line in total mean that the warning is the only thing logged.
            Assert.True(f.Warnings == 1 && f.Log.Lines.Count == 1, $"{name}: {f.Log.Lines.Count} log lines");
            Assert.Contains(f.AsidePath, f.Log.Lines[0].Text);
            // The folder must hold nothing else: the damaged file was moved, not copied, and no
            // temporary file stays behind.
            Assert.Equal(["settings.json.corrupt"], f.Files);
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(f.AsidePath)), $"{name}: the file set aside changed");

            store.SetInt("gameEndingScore", 151);
            store.Flush();
            // Open starts a new log, so the warning count below covers only this second reading.
            // The save must therefore load without complaint as well as give back 151.
            var again = f.Open();
            Assert.True(again.GetInt("gameEndingScore", 0) == 151 && f.Warnings == 0, $"{name}: the next save did not give a good file");
        }
        // Fails if a kind yields no cases, when the loop would otherwise pass without checking
        // anything.
        Assert.True(cases > 0);
    }

    [Fact]
    public void A_byte_order_mark_before_a_good_file_is_no_damage()
    {
        using var f = new SettingsFileFolder();
        var good = f.WriteGoodFile();
        // These three bytes are the UTF-8 form of the mark; the rest of the file is exactly what
        // the store wrote.
        File.WriteAllBytes(f.SettingsPath, [0xEF, 0xBB, 0xBF, .. good]);

        var store = f.Open();

        Assert.True(SettingsFileFolder.HoldsGoodValues(store, 0));
        // Right values alone would not be enough: the store must also log nothing and leave the
        // file under its own name.
        Assert.Empty(f.Log.Lines);
        Assert.Equal(["settings.json"], f.Files);
    }
}
