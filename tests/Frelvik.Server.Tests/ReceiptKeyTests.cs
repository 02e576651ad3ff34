/*
 * Starts servers in-process with the store's receipt key given as a file or as bytes. With a
 * usable key, the answers of the purchase endpoint show which signed receipts pass; with an
 * unusable one, `GameServerHost.StartAsync` has to throw, so those tests have no host and look at
 * the exception alone. The success test goes over HTTP through `ValidateAsync`, which does a
 * handshake of its own for each purchase it posts.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>How the server gets the store's receipt key: as bytes in-process or from a key file, and what an unusable key does.</summary>
public sealed class ReceiptKeyTests
{
    [Fact]
    public async Task A_key_file_in_hexadecimal_checks_receipts_signed_with_that_key()
    {
        using var folder = new TempFolder();
        var keyFile = folder.File("store-receipt.key");
        // The newline after the hexadecimal digits is part of the test: a key file that ends in a
        // line break must still be accepted.
        await File.WriteAllTextAsync(keyFile, Convert.ToHexString(TestReceipts.OtherKey) + "\n");
        await using var host = await GameServerHost.StartAsync(new GameServerOptions
        {
            DatabasePath = folder.File("server.db"),
            LogToConsole = false,
            StoreReceiptKeyFile = keyFile,
        });
        using var client = new HttpClient { BaseAddress = host.BaseUrl };
        var pack = TestReceipts.Prefix + "coinpack6";

        // Both calls send the same pack, price and other fields. The receipts differ in
        // transaction id and signing key, so neither is a repeat of the other and the key is left
        // to explain the two answers.
        var ours = await ValidateAsync(client, TestReceipts.Fields(pack, "10000", "0.99", TestReceipts.Sign("tx-file-key", pack, "0.99", TestReceipts.OtherKey)));
        var theirs = await ValidateAsync(client, TestReceipts.Fields(pack, "10000", "0.99", TestReceipts.Sign("tx-test-key", pack, "0.99", TestReceipts.Key)));

        Assert.True(ours);
        Assert.False(theirs);
    }

    /// <summary>
    /// The content with 30 digits decodes to one byte less than the 16 that the byte test below
    /// takes as the minimum; the one with 19 digits cannot be split into pairs.
    /// </summary>
    public static TheoryData<string?> UnusableKeyFiles => new()
    {
        null, // no file at all
        "",
        "not a key at all",
        "00112233445566778899aabbccddee", // 15 bytes
        "0011223344556677889",            // an odd number of digits
    };

    [Theory]
    [MemberData(nameof(UnusableKeyFiles))]
    public async Task An_unusable_key_file_stops_the_start_naming_the_file_not_its_content(string? content)
    {
        using var folder = new TempFolder();
        var keyFile = folder.File("store-receipt.key");
        // For null the options name a path where nothing exists, while the empty string still
        // creates a file of length zero.
        if (content != null)
        {
            await File.WriteAllTextAsync(keyFile, content);
        }

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), LogToConsole = false, StoreReceiptKeyFile = keyFile }));

        Assert.Contains(keyFile, error.Message, StringComparison.Ordinal);
        // Every string contains the empty string, so `DoesNotContain` would fail for empty content
        // whatever the message said.
        if (!string.IsNullOrEmpty(content))
        {
            Assert.DoesNotContain(content, error.Message, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// 15 is the longest length still too short, and 0 covers an array that is present but empty.
    /// `ThrowsAsync` wants the exact type: `ArgumentException` here, `InvalidDataException` for a
    /// key file.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    public async Task A_key_shorter_than_16_bytes_is_refused_at_start(int length)
    {
        using var folder = new TempFolder();

        await Assert.ThrowsAsync<ArgumentException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), LogToConsole = false, StoreReceiptKey = new byte[length] }));
    }

    /// <summary>
    /// Takes the token from the handshake's JSON and sends it as the bearer of the purchase form.
    /// The status is not checked: a reply without "validpurchase" makes the helper throw instead of
    /// returning false.
    /// </summary>
    private static async Task<bool> ValidateAsync(HttpClient client, (string Name, string Value)[] fields)
    {
        using var handshake = await client.PostAsync("auth/handshake.php", new FormUrlEncodedContent([]));
        var token = JsonNode.Parse(await handshake.Content.ReadAsStringAsync())!["token"]!.GetValue<string>();
        using var request = new HttpRequestMessage(HttpMethod.Post, "validatepurchase.php")
        {
            Content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value))),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await client.SendAsync(request);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!["validpurchase"]!.GetValue<bool>();
    }
}
