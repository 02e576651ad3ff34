using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>Receipts as the store signs them, under the key the test servers get unless a test says otherwise.</summary>
internal static class TestReceipts
{
    public const string Prefix = "com.pelmorax.frelvikparty.";

    public static byte[] Key { get; } = [.. Enumerable.Range(1, 32).Select(i => (byte)(i * 37))];

    public static byte[] OtherKey { get; } = [.. Enumerable.Range(1, 32).Select(i => (byte)(i * 11))];

    public static string Payload(string transaction, string product, string price, long time = 1_780_000_000) =>
        new JsonObject { ["transaction"] = transaction, ["product"] = product, ["price"] = price, ["time"] = time }.ToJsonString();

    public static string Sign(string transaction, string product, string price, byte[]? key = null) =>
        SignPayload(Payload(transaction, product, price), key);

    /// <summary>base64url(payload) "." base64url(HMAC-SHA256(key, payload)), no padding.</summary>
    public static string SignPayload(string payload, byte[]? key = null)
    {
        var bytes = Encoding.UTF8.GetBytes(payload);
        return Base64Url.EncodeToString(bytes) + "." + Base64Url.EncodeToString(HMACSHA256.HashData(key ?? Key, bytes));
    }

    /// <summary>The validation request's own fields, after the standard ones.</summary>
    public static (string, string)[] Fields(string packId, string coins, string dollars, string receipt) =>
        [("appid", "frelvikparty"), ("level", "4"), ("packID", packId), ("coins", coins), ("dollars", dollars), ("reciept", receipt)];
}
