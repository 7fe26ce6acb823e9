using System.Buffers.Binary;
using System.Text;

namespace Quorix.Desktop;

/// <summary>
/// Reads the symbol table of a 64-bit little-endian ELF file (a Linux shared library): where a
/// function sits in the library's address space, exported or not.
/// </summary>
public static class ElfSymbols
{
    const int SectionTypeSymbols = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;

    /// <summary>
    /// Each name's value (its offset from the library's load address), in the order asked; null
    /// when the file cannot be read, is no such library, has no symbol table or lacks a name.
    /// </summary>
    public static ulong[]? Find(string file, params string[] names)
    {
        try
        {
            return Find(File.ReadAllBytes(file), names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static ulong[]? Find(byte[] elf, string[] names)
    {
        try
        {
            return Read(elf, names);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            // Offsets that point outside the file: not a library this can read.
            return null;
        }
    }

    static ulong[]? Read(ReadOnlySpan<byte> elf, string[] names)
    {
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != 'E' || elf[2] != 'L' || elf[3] != 'F' || elf[4] != 2 || elf[5] != 1)
            return null;
        int sections = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        var wanted = new byte[names.Length][];
        for (int n = 0; n < names.Length; n++)
            wanted[n] = Encoding.ASCII.GetBytes(names[n]);
        var values = new ulong[names.Length];
        var found = new bool[names.Length];
        int left = names.Length;
        for (int s = 0; s < count && left > 0; s++)
        {
            var header = elf.Slice(checked(sections + s * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionTypeSymbols)
                continue;
            var symbols = elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..])),
                checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])));
            int link = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
            var linked = elf.Slice(checked(sections + link * SectionHeaderSize), SectionHeaderSize);
            var strings = elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(linked[0x18..])),
                checked((int)BinaryPrimitives.ReadUInt64LittleEndian(linked[0x20..])));
            for (int at = 0; at + SymbolSize <= symbols.Length && left > 0; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var name = strings[checked((int)BinaryPrimitives.ReadUInt32LittleEndian(symbol))..];
                name = name[..Math.Max(0, name.IndexOf((byte)0))];
                for (int n = 0; n < names.Length; n++)
                {
                    if (found[n] || !name.SequenceEqual(wanted[n]))
                        continue;
                    values[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    found[n] = true;
                    left--;
                }
            }
        }
        return left == 0 ? values : null;
    }
}
