using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Platform.Purchasing;

/// <summary>
/// The store's signed receipt: base64url (unpadded) of the UTF-8 JSON payload
/// {"transaction", "product", "price" (invariant decimal text), "time" (unix seconds)}, a dot, and
/// base64url (unpadded) of the payload's HMAC-SHA256 under the install's receipt key.
/// </summary>
public static class StoreReceipt
{
    /// <summary>The receipt of one purchase signed with <paramref name="key"/>.</summary>
    public static string Sign(byte[] key, string transaction, string product, decimal price, long unixSeconds)
    {
        ArgumentNullException.ThrowIfNull(key);
        var payload = new JsonObject
        {
            ["transaction"] = transaction,
            ["product"] = product,
            ["price"] = price.ToString(CultureInfo.InvariantCulture),
            ["time"] = unixSeconds,
        };
        var bytes = Encoding.UTF8.GetBytes(JsonTree.Write(payload));
        return Base64Url(bytes) + "." + Base64Url(HMACSHA256.HashData(key, bytes));
    }

    /// <summary>The payload of a receipt whose signature holds under <paramref name="key"/>; null for anything else.</summary>
    public static JsonObject? Verify(byte[] key, string? receipt)
    {
        ArgumentNullException.ThrowIfNull(key);
        var parts = receipt?.Split('.') ?? [];
        if (parts.Length != 2 || !TryDecode(parts[0], out var payload) || !TryDecode(parts[1], out var signature))
        {
            return null;
        }

        return CryptographicOperations.FixedTimeEquals(HMACSHA256.HashData(key, payload), signature)
            ? JsonTree.ParseObject(Encoding.UTF8.GetString(payload), out _)
            : null;
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static bool TryDecode(string text, out byte[] bytes)
    {
        bytes = [];
        if (text.Length == 0 || text.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) || text.Length % 4 == 1)
        {
            return false;
        }

        var padded = text.Replace('-', '+').Replace('_', '/') + new string('=', (4 - (text.Length % 4)) % 4);
        bytes = Convert.FromBase64String(padded);
        return true;
    }
}
