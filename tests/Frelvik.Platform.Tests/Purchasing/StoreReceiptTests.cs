/*
 * Checks the signed receipt format and the key file behind it. Receipts are signed, decoded by
 * hand or altered, and then verified under the same key; key files are made, read back or spoiled
 * in a temporary folder. Verify answers null for a receipt it rejects, and LoadOrCreate reports
 * trouble through the callback it is given.
 */
using System.Text;
using Frelvik.Platform.Purchasing;

namespace Frelvik.Platform.Tests.Purchasing;

public sealed class StoreReceiptTests : IDisposable
{
    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(i => (byte)(i * 7))];
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void A_receipt_is_the_unpadded_base64url_payload_and_its_hmac()
    {
        var receipt = StoreReceipt.Sign(Key, "abc123", "com.pelmorax.frelvikparty.coinpack5", 4.99m, 1_767_268_800);

        var parts = receipt.Split('.');
        Assert.Equal(2, parts.Length);
        Assert.DoesNotContain('=', receipt);
        // Base64 needs a length divisible by four, so the dropped padding is put back: a length of
        // 102 gets two "=", and the outer % 4 turns a would-be four into none.
        var payload = Encoding.UTF8.GetString(Convert.FromBase64String(parts[0].Replace('-', '+').Replace('_', '/') + new string('=', (4 - (parts[0].Length % 4)) % 4)));
        Assert.Equal("""{"transaction":"abc123","product":"com.pelmorax.frelvikparty.coinpack5","price":"4.99","time":1767268800}""", payload);
        // The signature covers the decoded JSON bytes, not their base64url text, so any change in
        // property order or spacing alters it.
        var mac = System.Security.Cryptography.HMACSHA256.HashData(Key, Encoding.UTF8.GetBytes(payload));
        Assert.Equal(Convert.ToBase64String(mac).TrimEnd('=').Replace('+', '-').Replace('/', '_'), parts[1]);
    }

    public static TheoryData<string, Func<string, string>> Forgeries => new()
    {
        { "payload changed", r => (r[0] == 'f' ? "g" : "f") + r[1..] },
        { "signature changed", r => r[..^2] + (r[^2] == 'A' ? "B" : "A") + r[^1] },
        { "signature dropped", r => r.Split('.')[0] },
        { "not base64url", r => r.Replace('-', '+') + "+/" },
        { "empty", _ => string.Empty },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void Only_an_untouched_receipt_verifies_under_its_key(string forgery, Func<string, string> change)
    {
        var receipt = StoreReceipt.Sign(Key, "abc123", "p", 0.99m, 1);

        Assert.Equal("abc123", StoreReceipt.Verify(Key, receipt)?["transaction"]?.GetValue<string>());
        Assert.Null(StoreReceipt.Verify(new byte[32], receipt));
        Assert.True(StoreReceipt.Verify(Key, change(receipt)) is null, forgery);
    }

    [Fact]
    public void The_key_is_made_once_kept_as_hex_for_the_owner_only_and_read_back()
    {
        var path = Path.Combine(temp.Path, StoreReceiptKey.FileName);
        var errors = new List<string>();

        // The first call writes the file and the second reads it, so equal arrays show that the
        // key survived the hex round trip.
        var made = StoreReceiptKey.LoadOrCreate(path, errors.Add);
        var read = StoreReceiptKey.LoadOrCreate(path, errors.Add);

        Assert.Equal(32, made.Length);
        Assert.Equal(made, read);
        Assert.Equal(Convert.ToHexString(made), File.ReadAllText(path));
        // File.GetUnixFileMode is not supported on Windows, so the owner-only mode is checked
        // elsewhere only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        Assert.Empty(errors);
    }

    /// <summary>
    /// "0123" is valid hex but only two bytes long, so the length is checked as well as the digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not hex at all")]
    [InlineData("0123")]
    public void A_key_file_without_a_key_is_kept_aside_and_a_new_key_is_made(string content)
    {
        var path = Path.Combine(temp.Path, StoreReceiptKey.FileName);
        File.WriteAllText(path, content);
        var errors = new List<string>();

        var key = StoreReceiptKey.LoadOrCreate(path, errors.Add);

        Assert.Equal(32, key.Length);
        Assert.Equal(content, File.ReadAllText(path + ".bad"));
        Assert.Single(errors);
        Assert.DoesNotContain(Convert.ToHexString(key), errors[0], StringComparison.OrdinalIgnoreCase);
    }
}
