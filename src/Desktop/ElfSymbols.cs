using System.Buffers.Binary;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quorix.Desktop;

/// <summary>
/// Reads the symbol table of a 64-bit little-endian ELF file (a Linux shared library): where a
/// function sits in the library's address space, exported or not. Only the section headers and
/// the tables are read, not the whole library.
/// </summary>
public static class ElfSymbols
{
    const int SectionTypeSymbols = 2;
    const int SectionHeaderSize = 64;
    const int SymbolSize = 24;
    const int UndefinedSection = 0;
    const int FunctionType = 2;

    /// <summary>
    /// Each named function's value (its offset from the library's load address), in the order
    /// asked; null when the file cannot be read, is no such library, has no symbol table or does not
    /// define every one of the functions itself.
    /// </summary>
    public static ulong[]? Find(string file, params string[] names)
    {
        try
        {
            using var handle = File.OpenHandle(file);
            return Read(handle, names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            // Unreadable, or offsets that point outside the file: not a library this can read.
            return null;
        }
    }

    static ulong[]? Read(SafeFileHandle file, string[] names)
    {
        var header = Bytes(file, 0, 64);
        if (header[0] != 0x7f || header[1] != 'E' || header[2] != 'L' || header[3] != 'F' || header[4] != 2 || header[5] != 1)
            return null;
        long sectionsAt = checked((long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Bytes(file, sectionsAt, count * SectionHeaderSize);
        for (int s = 0; s < count; s++)
        {
            var section = Section(sections, s);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SectionTypeSymbols)
                continue;
            int link = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]));
            var symbols = Contents(file, section);
            var strings = Contents(file, Section(sections, link));
            return Look(symbols, strings, names);
        }
        return null;
    }

    static ulong[]? Look(ReadOnlySpan<byte> symbols, ReadOnlySpan<byte> strings, string[] names)
    {
        var values = new ulong[names.Length];
        var found = new bool[names.Length];
        int left = names.Length;
        var wanted = new byte[names.Length][];
        for (int n = 0; n < names.Length; n++)
            wanted[n] = Encoding.ASCII.GetBytes(names[n]);
        for (int at = 0; at + SymbolSize <= symbols.Length && left > 0; at += SymbolSize)
        {
            var symbol = symbols.Slice(at, SymbolSize);
            // Only functions, and only those defined here: a name the library uses from another has no place in it.
            if ((symbol[4] & 0xF) != FunctionType || BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]) == UndefinedSection)
                continue;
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
        return left == 0 ? values : null;
    }

    static ReadOnlySpan<byte> Section(byte[] sections, int index) => sections.AsSpan(checked(index * SectionHeaderSize), SectionHeaderSize);

    static byte[] Contents(SafeFileHandle file, ReadOnlySpan<byte> section) => Bytes(file,
        checked((long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..])),
        checked((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..])));

    static byte[] Bytes(SafeFileHandle file, long offset, int length)
    {
        var bytes = new byte[length];
        for (int got = 0; got < length;)
        {
            int read = RandomAccess.Read(file, bytes.AsSpan(got), offset + got);
            if (read == 0)
                throw new ArgumentOutOfRangeException(nameof(offset), "past the end of the file");
            got += read;
        }
        return bytes;
    }
}
