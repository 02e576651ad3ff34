/*
 * Posts forms to a running `TestServer` and then looks at where their effect shows: in the reply,
 * in the `parameters_json` column of the events table, or in the log text. Each test starts its
 * own server and takes a token by handshake first, because the posts carry it. The event tests
 * read a single row, so they post a single event.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>Form decoding, request size bounds and the request log.</summary>
public sealed class RequestHandlingTests
{
    [Fact]
    public async Task Duplicate_fields_take_the_last_value()
    {
        await using var server = await TestServer.StartAsync();
        // Only "lobby" gets a bundle file, so the URL in the reply tells which of the two "stage"
        // values the server used.
        await File.WriteAllTextAsync(Path.Combine(server.ContentDirectory, "lobby.bundle"), "bundle");
        var token = await server.HandshakeAsync();

        var (_, updates) = await server.PostAsync("getupdates.php", token, ("stage", "missing"), ("stage", "lobby"));
        // "balance" comes first with 10 and again after "odds_id" with 20, which separates the
        // question of which value wins from that of which position is kept.
        await server.PostAsync("reportevent.php", token, ("event_tag", "SPIN"), ("balance", "10"), ("odds_id", "A"), ("balance", "20"));

        Assert.EndsWith("/content/lobby.bundle", updates["url"]!.GetValue<string>(), StringComparison.Ordinal);
        using var db = server.OpenDatabase();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT parameters_json FROM events;";
        var parameters = JsonNode.Parse((string)command.ExecuteScalar()!)!.AsObject();
        Assert.Equal("20", parameters["balance"]!.GetValue<string>());
        // The repeated field holds its last value but keeps its first place, and "event_tag" is
        // not among the stored parameters.
        Assert.Equal(["balance", "odds_id"], parameters.Select(p => p.Key));
    }

    [Fact]
    public async Task Field_texts_are_decoded_as_utf8_form_values()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // The text mixes characters that have a meaning in form encoding (plus, ampersand, equals,
        // percent, space) with a NUL and with characters of two and three bytes in UTF-8.
        await server.PostAsync("reportevent.php", token, ("event_tag", "NOTE"), ("text", "a+b & ç=%\u0000 ☃"));

        using var db = server.OpenDatabase();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT parameters_json FROM events;";
        var parameters = JsonNode.Parse((string)command.ExecuteScalar()!)!.AsObject();
        Assert.Equal("a+b & ç=%\u0000 ☃", parameters["text"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_body_over_one_mebibyte_is_refused_with_413()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        // The value alone has 1,048,592 characters, 16 more than one mebibyte, so the body is over
        // the bound before names and separators are counted.
        var (status, body) = await server.PostAsync("reportevent.php", token, ("event_tag", "BIG"), ("blob", new string('x', 1024 * 1024 + 16)));
        // The same token is used again, so the refusal must leave both the server and the player's
        // session usable.
        var (after, _) = await server.PostAsync("reportevent.php", token, ("event_tag", "SMALL"));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
        Assert.Equal("request_too_large", body["error"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.OK, after);
    }

    [Fact]
    public async Task Each_request_is_logged_without_tokens_or_field_values()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();
        const string DeviceId = "9d1e7c55-aaaa-4bbb-8ccc-123456789abc";
        const string Secret = "casino-secret-document-text";

        // The session id travels in the query string; the pattern below wants the status right
        // after the path, so the query has to be left out of the log line.
        await server.PostAsync("playerprefssync.php?PHPSESSID=session-secret-42", token, ("deviceId", DeviceId), ("action", "sendPlayerExtraPrefs"), ("data_type", "CASINO_DATA"), ("casinoDataJson", Secret));
        await server.PostAsync("login.php", "wrong-token-value-123");

        var log = server.ReadLog();
        Assert.Matches(@"POST /auth/handshake\.php 200 [0-9.]+ms", log);
        Assert.Matches(@"POST /playerprefssync\.php 200 [0-9.]+ms", log);
        Assert.Matches(@"POST /login\.php 401 [0-9.]+ms", log);
        // The token was handed out in the handshake's reply and the wrong one came in a refused
        // request, so the check covers answers and failures as well as accepted fields.
        foreach (var secret in new[] { token, DeviceId, Secret, "session-secret-42", "wrong-token-value-123", "CASINO_DATA" })
        {
            Assert.DoesNotContain(secret, log, StringComparison.Ordinal);
        }
    }
}
