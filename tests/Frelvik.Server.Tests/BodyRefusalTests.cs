/*
 * Sends oversized, truncated and nonsensical bodies to a running test server and checks the
 * status, the JSON reply and that nothing was stored. Two tables supply the cases, and a single
 * helper builds the requests, so type, path and framing can be varied independently. Framing means
 * either a declared Content-Length or a chunked body whose length the server learns only by
 * reading it.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>Bodies the server cannot read as sent: each gets a JSON 4xx or the fallback reply, never a 500.</summary>
public sealed class BodyRefusalTests
{
    /// <summary>
    /// 1,048,576 bytes is the largest body accepted: the tests send exactly this many and expect
    /// 200, then one more and expect 413.
    /// </summary>
    private const int Limit = 1024 * 1024;

    /// <summary>
    /// The last value selects chunked sending, where no declared length gives the size away before
    /// reading. Unknown paths and a GET with a body are included because the limit must hold before
    /// any endpoint is chosen.
    /// </summary>
    public static TheoryData<string, string, string?, bool> OverLimit => new()
    {
        { "POST", "login.php", "application/x-www-form-urlencoded", false },
        { "POST", "login.php", "application/json", false },
        { "POST", "login.php", "text/plain", true },
        { "POST", "playerprefssync.php", "application/octet-stream", false },
        { "POST", "playerprefssync.php", "multipart/form-data; boundary=XX", false },
        { "POST", "reportevent.php", null, true },
        { "POST", "auth/handshake.php", "application/json", false },
        { "POST", "auth/handshake.php", "application/octet-stream", true },
        { "GET", "probe", "text/plain", false },
        { "POST", "no/such/endpoint.php", "application/json", true },
    };

    [Theory]
    [MemberData(nameof(OverLimit))]
    public async Task Every_body_over_the_limit_is_413_whatever_its_type_path_or_framing(string method, string path, string? contentType, bool chunked)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var body = new byte[Limit + 1];
        Array.Fill(body, (byte)'a');

        var (status, reply) = await SendAsync(server, method, path, token, contentType, body, chunked);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
        Assert.Equal("request_too_large", reply?["error"]!.GetValue<string>());
        // The one player comes from the handshake above; an oversized post to the handshake path
        // must not create a second.
        Assert.Equal(["1"], server.Query("SELECT COUNT(*) FROM players;"));
    }

    [Fact]
    public async Task A_body_of_exactly_the_limit_is_read()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var fields = "event_tag=BIG&blob=";
        // The field text takes 19 bytes, so 1,048,557 x's follow. ASCII keeps characters and bytes
        // equal, which makes the total exactly the limit.
        var body = Encoding.ASCII.GetBytes(fields + new string('x', Limit - fields.Length));

        var (status, reply) = await SendAsync(server, "POST", "login.php", token, "application/x-www-form-urlencoded", body, chunked: false);

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.True(reply!["isvalid"]!.GetValue<bool>());
    }

    /// <summary>
    /// Content type, body text and expected status. The text "random" is a marker that the test
    /// swaps for generated bytes; other texts go out as UTF-8, even under the utf-32 label.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode> Garbage => new()
    {
        // A multipart body cut short: no closing boundary, or cut inside a part's headers.
        { "multipart/form-data; boundary=XX", "--XX\r\nContent-Disposition: form-data; name=\"action\"\r\n\r\ngetPlayer", HttpStatusCode.BadRequest },
        { "multipart/form-data; boundary=XX", "--XX\r\nContent-Disposition: form-da", HttpStatusCode.BadRequest },
        { "multipart/form-data; boundary=XX", "no boundary anywhere in here", HttpStatusCode.BadRequest },
        { "multipart/form-data", "--XX\r\n\r\n--XX--\r\n", HttpStatusCode.BadRequest },
        // Garbage that reads as no fields or as odd fields: the fallback reply.
        { "multipart/form-data; boundary=XX", "--XX\r\nContent-Disposition: form-data; name=\"action\"\r\n\r\ngetPlayerPrefs\r\n--XX--\r\n", HttpStatusCode.OK },
        { "application/x-www-form-urlencoded", "%%%&&==&=%ZZ&action=%E0%A4&entrys=%ED%A0%80", HttpStatusCode.OK },
        { "application/x-www-form-urlencoded", "\u0000\u0001\u00ff\ufffd", HttpStatusCode.OK },
        { "application/json", "{\"action\":\"sendPlayerPrefs\",", HttpStatusCode.OK },
        { "application/octet-stream", "random", HttpStatusCode.OK },
        { "text/plain; charset=utf-32", "action=sendPlayerPrefs", HttpStatusCode.OK },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public async Task Garbage_bodies_get_a_json_reply_and_never_a_500(string contentType, string text, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        var body = text == "random" ? RandomBytes(4096) : Encoding.UTF8.GetBytes(text);

        // Both framings run against the same server and must get the same status, so a refusal may
        // not depend on a declared length.
        foreach (var chunked in new[] { false, true })
        {
            var (status, reply) = await SendAsync(server, "POST", "playerprefssync.php", token, contentType, body, chunked);

            Assert.Equal(expected, status);
            Assert.NotNull(reply);
        }

        Assert.DoesNotContain("ERROR", server.ReadLog(), StringComparison.Ordinal);
        // Some rows name the action sendPlayerPrefs, yet no body here may leave a stored row.
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM player_prefs;"));
    }

    /// <summary>
    /// Reply is null when the response text does not begin with a brace, so callers can assert on a
    /// missing JSON object instead of meeting a parse exception.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JsonObject? Reply)> SendAsync(
        TestServer server, string method, string path, string token, string? contentType, byte[] body, bool chunked)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        // StreamContent can work out a length only from a seekable stream; this one is not, so no
        // Content-Length is sent.
        HttpContent content = chunked ? new StreamContent(new UnknownLengthStream(body)) : new ByteArrayContent(body);
        if (contentType is not null)
        {
            // Adding the header without validation passes the text on as written, including a
            // multipart type with no boundary. A null type sends no Content-Type at all.
            content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }

        request.Content = content;
        request.Headers.TransferEncodingChunked = chunked;
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await server.Client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        return (response.StatusCode, text.StartsWith('{') ? JsonNode.Parse(text)!.AsObject() : null);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed yields the same bytes on each run of a given runtime, so a failure can be
        // repeated.
        new Random(19).NextBytes(bytes);
        return bytes;
    }

    /// <summary>A body whose length the client does not know, so it is sent in chunks.</summary>
    private sealed class UnknownLengthStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// MemoryStream would otherwise report itself seekable, and HttpClient could then compute
        /// the length.
        /// </summary>
        public override bool CanSeek => false;
    }
}
