using System.Buffers.Binary;
using System.Security.Cryptography;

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
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(input, hash);
        return BinaryPrimitives.ReadUInt64LittleEndian(hash);
    }

    public static ulong Fresh()
    {
        Span<byte> bytes = stackalloc byte[8];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadUInt64LittleEndian(bytes);
    }

    static ReadOnlySpan<byte> Salt => "computer seats"u8;
}
