using Org.BouncyCastle.Crypto.Digests;

namespace Frelvik.Platform.Hashing;

/// <summary>
/// SHA-256 in managed code (BouncyCastle's digest). The framework's SHA-256 on Linux is OpenSSL's,
/// and the first hash loads OpenSSL's libraries into the process for good (about 4 MB resident);
/// the hashes an idle game makes at start and on every request (the cached bundles' checksums, the
/// picture cache's file names, the install tokens' hashes) are small, so they are made here, with
/// the same digests. Safe from any thread; a hash allocates its digest state and its result.
/// The source is compiled into the platform and into the server, which stands alone.
/// </summary>
internal static class Sha256
{
    public const int HashSizeInBytes = 32;

    public static byte[] HashData(ReadOnlySpan<byte> data)
    {
        var hash = new byte[HashSizeInBytes];
        HashData(data, hash);
        return hash;
    }

    public static void HashData(ReadOnlySpan<byte> data, Span<byte> hash)
    {
        if (hash.Length < HashSizeInBytes)
        {
            throw new ArgumentException($"A SHA-256 hash takes {HashSizeInBytes} bytes; the span holds {hash.Length}.", nameof(hash));
        }

        var digest = new Sha256Digest();
        digest.BlockUpdate(data);
        digest.DoFinal(hash);
    }

    /// <summary>The hash of the rest of the stream, read to its end.</summary>
    public static byte[] HashData(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var digest = new Sha256Digest();
        Span<byte> buffer = stackalloc byte[4096];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            digest.BlockUpdate(buffer[..read]);
        }

        var hash = new byte[HashSizeInBytes];
        digest.DoFinal(hash);
        return hash;
    }
}
