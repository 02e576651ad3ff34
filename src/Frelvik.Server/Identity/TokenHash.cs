using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using Frelvik.Platform.Hashing;

namespace Frelvik.Server.Identity;

/// <summary>
/// Install tokens and the hashes the database keeps in their place. A token is 32 bytes from
/// the system's cryptographic generator, sent as unpadded base64url; only its SHA-256 is stored
/// (hashed in managed code, <see cref="Sha256"/>: a request's check loads no OpenSSL).
/// </summary>
internal static class TokenHash
{
    private const int TokenBytes = 32;

    // Texts up to this many UTF-8 bytes are hashed from the stack.
    private const int StackBytes = 512;

    public static string NewToken()
    {
        Span<byte> bytes = stackalloc byte[TokenBytes];
        RandomNumberGenerator.Fill(bytes);
        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>Lower-case hex SHA-256 of the text's UTF-8 bytes.</summary>
    public static string Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Span<byte> hash = stackalloc byte[Sha256.HashSizeInBytes];
        var length = Encoding.UTF8.GetMaxByteCount(text.Length) <= StackBytes ? -1 : Encoding.UTF8.GetByteCount(text);
        if (length < 0)
        {
            Span<byte> bytes = stackalloc byte[StackBytes];
            var written = Encoding.UTF8.GetBytes(text, bytes);
            Sha256.HashData(bytes[..written], hash);
        }
        else
        {
            var rented = ArrayPool<byte>.Shared.Rent(length);
            try
            {
                var written = Encoding.UTF8.GetBytes(text, rented);
                Sha256.HashData(rented.AsSpan(0, written), hash);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(rented, clearArray: true);
            }
        }

        return Convert.ToHexStringLower(hash);
    }
}
