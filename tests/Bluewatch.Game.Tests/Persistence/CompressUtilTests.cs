/*
 * Checks the text format of CompressUtil: base64 over a four-byte little-endian length followed by
 * gzip data. Good texts must survive a round trip and compress to the same result each time.
 * Damaged ones, built by altering a good sample, must come back as null and not as an exception.
 */
using System.Buffers.Binary;
using Bluewatch.Game.Persistence;
using Xunit;

namespace Bluewatch.Game.Tests.Persistence;

public sealed class CompressUtilTests
{
    [Fact]
    public void Compressed_abc_starts_with_length_and_plain_gzip_header()
    {
        var compressed = CompressUtil.CompressString("abc");
        Assert.StartsWith("AwAAAB+LCAAA", compressed);
        // Equal input must give equal output, so something like the current time in the gzip
        // header would fail here.
        Assert.Equal(compressed, CompressUtil.CompressString("abc"));
        Assert.Equal("abc", CompressUtil.DecompressString(compressed));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"gameController\":{\"lastSaveDate\":\"1/1/2026 9:00:00 AM\"}}")]
    [InlineData("训练室 · café · 😀")]
    public void Round_trip_keeps_the_text_exactly(string text)
    {
        var compressed = CompressUtil.CompressString(text);
        Assert.Equal(text, CompressUtil.DecompressString(compressed));
        Assert.Equal(compressed, CompressUtil.CompressString(text));
    }

    public static TheoryData<string?> Broken()
    {
        var good = Convert.FromBase64String(CompressUtil.CompressString("hello hello hello"));
        // Each change works on its own copy, so the damages do not add up.
        string With(Action<byte[]> change)
        {
            var copy = (byte[])good.Clone();
            change(copy);
            return Convert.ToBase64String(copy);
        }
        // The three written lengths are negative, huge and merely wrong, as the sample has 17
        // characters. The loop starts at 14, after 4 length bytes and the 10-byte gzip header, so
        // only what follows them is damaged. The last row has a plausible length but no gzip
        // header.
        return new TheoryData<string?>
        {
            null,
            "",
            "not base64 at all!",
            "AAA",
            With(b => BinaryPrimitives.WriteInt32LittleEndian(b, -1)),
            With(b => BinaryPrimitives.WriteInt32LittleEndian(b, int.MaxValue)),
            With(b => BinaryPrimitives.WriteInt32LittleEndian(b, 1000)),
            With(b => { for (var i = 14; i < b.Length; i++) b[i] ^= 0x5A; }),
            Convert.ToBase64String(good.AsSpan(0, good.Length / 2)),
            Convert.ToBase64String([3, 0, 0, 0, 1, 2, 3, 4, 5, 6]),
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Decompress_of_a_broken_text_gives_null(string? compressed) =>
        Assert.Null(CompressUtil.DecompressString(compressed));
}
