using Xunit;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The game finds the windowing library's button callback setter in Raylib's library file; a wrong
/// place would be called as a function, so anything it cannot vouch for must come back as nothing.
/// </summary>
public sealed class ElfSymbolsTests
{
    static string Library => Path.Combine(DesktopProcess.OutputFolder, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void Finds_exported_and_internal_functions_in_the_shipped_library()
    {
        var values = ElfSymbols.Find(Library, "glfwSetMouseButtonCallback", "InitWindow");
        Assert.NotNull(values);
        Assert.All(values, v => Assert.NotEqual(0UL, v));
        Assert.NotEqual(values[0], values[1]);
    }

    [Theory]
    // Named by the library but defined in the C library: it has no place here.
    [InlineData("malloc@GLIBC_2.2.5")]
    [InlineData("NoSuchFunction")]
    // Sections and files are listed without names: not functions.
    [InlineData("")]
    // Data, not a function.
    [InlineData("_glfwInitHints")]
    public void A_name_that_is_no_function_of_the_library_is_not_found(string name) =>
        Assert.Null(ElfSymbols.Find(Library, "InitWindow", name));

    public enum Damage { Empty, NotElf, Truncated, SectionsOutside, Missing }

    [Theory]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.NotElf)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.SectionsOutside)]
    [InlineData(Damage.Missing)]
    public void A_damaged_or_missing_file_finds_nothing(Damage damage)
    {
        using var temp = new TempFolder();
        string file = temp["lib.so"];
        var whole = File.ReadAllBytes(Library);
        byte[]? bytes = damage switch
        {
            Damage.Empty => [],
            Damage.NotElf => [.. "not a library, just text"u8],
            Damage.Truncated => whole[..4096],
            Damage.SectionsOutside => Patched(whole, 0x28, ulong.MaxValue / 2),
            _ => null,
        };
        if (bytes != null)
            File.WriteAllBytes(file, bytes);
        Assert.Null(ElfSymbols.Find(file, "InitWindow"));
    }

    static byte[] Patched(byte[] elf, int at, ulong value)
    {
        var copy = (byte[])elf.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(at), value);
        return copy;
    }
}
