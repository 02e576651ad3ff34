using System.Security.Cryptography;
using System.Text;

namespace Frelvik.Server.Identity;

/// <summary>
/// Install tokens and the hashes the database keeps in their place. A token is 32 bytes from
/// the system's cryptographic generator, sent as unpadded base64url; only its SHA-256 is stored.
/// </summary>
internal static class TokenHash
{
    private const int TokenBytes = 32;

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
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
    }
}
