using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Json;

namespace Frelvik.Server.Store;

/// <summary>
/// Reads the receipts the store hands out: base64url (no padding) of the payload's UTF-8 JSON, a
/// dot, and base64url of the HMAC-SHA256 of those payload bytes under the shared store key. The
/// payload is {"transaction", "product", "price" (text), "time" (Unix seconds)}. The signature is
/// checked in constant time before the payload is trusted.
/// </summary>
internal static class ReceiptReader
{
    /// <summary>Longest receipt text read; a store receipt is a few hundred characters.</summary>
    public const int MaxReceiptLength = 8 * 1024;

    /// <summary>Longest transaction id taken (a GUID in "N" form is 32).</summary>
    public const int MaxTransactionLength = 128;

    public static ReceiptCheck Read(string text, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(key);
        if (text.Length > MaxReceiptLength)
        {
            return ReceiptCheck.Unreadable("the receipt is too long");
        }

        var dot = text.IndexOf('.', StringComparison.Ordinal);
        if (dot <= 0 || dot == text.Length - 1 || text.IndexOf('.', dot + 1) >= 0)
        {
            return ReceiptCheck.Unreadable("the receipt is not a payload and a signature joined by a dot");
        }

        if (Decode(text.AsSpan(0, dot)) is not { } payload || Decode(text.AsSpan(dot + 1)) is not { } signature)
        {
            return ReceiptCheck.Unreadable("the receipt is not base64url without padding");
        }

        var receipt = ReadPayload(payload);
        var transaction = receipt?.Transaction is { } id && IsTransactionId(id) ? id : null;
        var expected = HMACSHA256.HashData(key, payload);
        if (!CryptographicOperations.FixedTimeEquals(expected, signature))
        {
            return new ReceiptCheck(null, false, null, transaction);
        }

        if (receipt is null)
        {
            return ReceiptCheck.Unreadable("the signed payload is not a receipt object");
        }

        return transaction is null
            ? ReceiptCheck.Unreadable("the signed transaction id is empty, too long or holds characters other than letters, digits, '-', '_', '.' and ':'")
            : new ReceiptCheck(receipt, true, null, transaction);
    }

    /// <summary>Letters, digits and '-', '_', '.', ':', 1 to 128 of them: safe to store and to name in the log.</summary>
    public static bool IsTransactionId(string id) =>
        id.Length is > 0 and <= MaxTransactionLength
        && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or ':');

    private static byte[]? Decode(ReadOnlySpan<char> part)
    {
        foreach (var c in part)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_'))
            {
                return null;
            }
        }

        try
        {
            return Base64Url.DecodeFromChars(part);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static StoreReceipt? ReadPayload(byte[] payload)
    {
        try
        {
            using var document = JsonDocument.Parse(payload);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !Unique(root))
            {
                return null;
            }

            return root.TryGetProperty("transaction", out var transaction) && transaction.ValueKind == JsonValueKind.String
                && root.TryGetProperty("product", out var product) && product.ValueKind == JsonValueKind.String
                && root.TryGetProperty("price", out var price) && price.ValueKind == JsonValueKind.String
                && root.TryGetProperty("time", out var time) && time.ValueKind == JsonValueKind.Number && time.TryGetInt64(out var seconds)
                    ? new StoreReceipt(transaction.GetString()!, product.GetString()!, price.GetString()!, seconds)
                    : null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>A key named twice would let two readers see two different receipts under one signature.</summary>
    private static bool Unique(JsonElement root)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        return root.EnumerateObject().All(p => names.Add(p.Name));
    }
}
