/*
 * Checks the platform's SHA-256 in two independent ways: against the published digest of "abc",
 * and against .NET's own SHA256 over pseudo-random data of lengths around the block boundaries.
 */
using System.Security.Cryptography;

namespace Quorix.Platform.Tests;

public sealed class Sha256Tests
{
    [Fact]
    public void The_standard_example_hashes_to_its_published_digest()
    {
        var digest = new byte[Sha256.HashSizeInBytes];
        Sha256.HashData("abc"u8, digest);
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", Convert.ToHexStringLower(digest));
    }

    // Around the lengths where the padding needs a second block, and past one whole block.
    [Theory]
    [InlineData(0)]
    [InlineData(22)]
    [InlineData(55)]
    [InlineData(56)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(1000)]
    public void Every_length_hashes_as_the_system_hash_does(int length)
    {
        var data = new byte[length];
        // The length is also the seed, so a failing case gets the same bytes again when it is
        // rerun.
        new Random(length).NextBytes(data);
        var digest = new byte[Sha256.HashSizeInBytes];
        Sha256.HashData(data, digest);
        Assert.Equal(SHA256.HashData(data), digest);
    }
}
