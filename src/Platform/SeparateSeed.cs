using System.Buffers.Binary;

namespace Quorix.Platform;

/// <summary>
/// A seed for a source of chance kept apart from the session's: what is drawn from it must not tell
/// how the session's source shuffled the cards. Made from the session's seed one way only (a
/// cryptographic hash), so a seeded session replays, or fresh from the system.
/// </summary>
public static class SeparateSeed
{
    public static ulong From(ulong sessionSeed)
    {
        Span<byte> input = stackalloc byte[8 + Salt.Length];
        BinaryPrimitives.WriteUInt64LittleEndian(input, sessionSeed);
        Salt.CopyTo(input[8..]);
        Span<byte> hash = stackalloc byte[Sha256.HashSizeInBytes];
        Sha256.HashData(input, hash);
        return BinaryPrimitives.ReadUInt64LittleEndian(hash);
    }

    /// <summary>
    /// 64 bits from the system's secure source, read through a new GUID: the runtime fills one from
    /// that source without loading the cryptography library. Of its 16 bytes, byte 7 carries the
    /// version and byte 8 the variant; the other eight bytes taken here are all chance.
    /// </summary>
    public static ulong Fresh()
    {
        Span<byte> guid = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(guid);
        Span<byte> bytes = stackalloc byte[8];
        guid[..7].CopyTo(bytes);
        bytes[7] = guid[9];
        return BinaryPrimitives.ReadUInt64LittleEndian(bytes);
    }

    static ReadOnlySpan<byte> Salt => "computer seats"u8;
}
