using System.Text;
using Frelvik.Platform.Hashing;

namespace Frelvik.Platform.Tests.Hashing;

/// <summary>The managed SHA-256 gives the framework's digests, around every block and padding boundary.</summary>
public sealed class Sha256Tests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(55)]     // the length still fits the last block
    [InlineData(56)]     // the length needs a block of its own
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(65)]
    [InlineData(119)]
    [InlineData(120)]
    [InlineData(128)]
    [InlineData(1000)]
    [InlineData(1 << 20)]
    public void A_message_hashes_as_the_framework_hashes_it(int length)
    {
        var message = Message(length);

        var expected = System.Security.Cryptography.SHA256.HashData(message);

        Assert.Equal(expected, Sha256.HashData(message));
        Assert.Equal(expected, Sha256.HashData(new MemoryStream(message)));
        Assert.Equal(expected, Sha256.HashData(new TrickleStream(message, 7)));
    }

    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void The_published_test_vectors_come_out(string text, string hex)
    {
        Assert.Equal(hex, Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes(text))));
    }

    [Fact]
    public void A_hash_into_a_short_span_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Sha256.HashData([1, 2, 3], new byte[31]));
    }

    private static byte[] Message(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>Hands out at most a few bytes a read, as a network stream may.</summary>
    private sealed class TrickleStream(byte[] data, int most) : MemoryStream(data)
    {
        public override int Read(Span<byte> buffer) => base.Read(buffer[..Math.Min(buffer.Length, most)]);
    }
}
