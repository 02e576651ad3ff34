/*
 * Sends contact forms with a handshaken player's token and compares the replies with the
 * support_forms table and the server log. The first test walks the length limits of each field,
 * one form per server. The second sends forms from two players to one server, then checks who owns
 * each row and that the log holds none of the marked texts.
 */
using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>The contact form endpoint keeps good forms per player, refuses bad ones whole, and never writes what the player wrote to the log.</summary>
public sealed class SupportFormTests
{
    /// <summary>
    /// Placed in every text whose leak is tested, so one search of the log covers them all.
    /// </summary>
    private const string Secret = "zq-unique-marker";

    /// <summary>
    /// The second row is at every limit at once: name 100, email 242 + 12 = 254, message 4000 and
    /// logs 262,144. Each refused row breaks one rule only, by an empty field or by one character
    /// too many, so a failure points to that rule.
    /// </summary>
    public static TheoryData<string, string, string, int, bool> Forms => new()
    {
        { "Ada", "ada@example.casino", "The wheel froze", 10, true },
        { new string('n', 100), new string('e', 242) + "@example.com", new string('m', 4000), 256 * 1024, true },
        { "", "ada@example.com", "hello", 0, false },
        { "Ada", "", "hello", 0, false },
        { "Ada", "ada@example.com", "", 0, false },
        { new string('n', 101), "ada@example.com", "hello", 0, false },
        { "Ada", new string('e', 243) + "@example.com", "hello", 0, false },
        { "Ada", "ada@example.com", new string('m', 4001), 0, false },
        { "Ada", "ada@example.com", "hello", (256 * 1024) + 1, false },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public async Task A_form_is_stored_whole_or_refused_with_bad_form(string name, string email, string message, int logsBytes, bool stored)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, body) = await server.PostAsync("send_form_email.php", token, ("logs", new string('l', logsBytes)), ("name", name), ("email", email), ("message", message));

        Assert.Equal(stored ? HttpStatusCode.OK : HttpStatusCode.BadRequest, status);
        Assert.Equal(stored, body["success"]!.GetValue<bool>());
        // The texts are compared in full, so a form that was cut short would fail. The logs are
        // compared by length only.
        Assert.Equal(stored ? [name + "|" + email + "|" + message + "|" + logsBytes] : [], server.Query("SELECT name || '|' || email || '|' || message || '|' || length(logs) FROM support_forms;"));
        if (!stored)
        {
            Assert.Equal("bad_form", body["error"]!.GetValue<string>());
        }
    }

    [Fact]
    public async Task Each_form_is_kept_for_the_player_who_sent_it_and_no_value_reaches_the_log()
    {
        await using var server = await TestServer.StartAsync();
        var alice = await server.HandshakeAsync();
        var bob = await server.HandshakeAsync();

        await server.PostAsync("send_form_email.php", alice, ("logs", Secret + "-logs"), ("name", Secret + "-name"), ("email", "a@b.casino"), ("message", Secret + "-message"));
        // Leaves out the logs field, which is optional: this form is stored.
        await server.PostAsync("send_form_email.php", bob, ("name", "Bob"), ("email", "bob@example.com"), ("message", "Second"));
        var (refused, _) = await server.PostAsync("send_form_email.php", bob, ("name", Secret + "-refused"), ("email", ""), ("message", Secret + "-refused"));

        Assert.Equal(HttpStatusCode.BadRequest, refused);
        var players = server.Query("SELECT player_id FROM support_forms ORDER BY form_id;");
        Assert.Equal(2, players.Count);
        Assert.NotEqual(players[0], players[1]);
        Assert.Equal([Secret + "-message", "Second"], server.Query("SELECT message FROM support_forms ORDER BY form_id;"));
        var log = server.ReadLog();
        // The log must say which field was wrong, so that a refusal can be understood, but without
        // quoting what was sent.
        Assert.Contains("email is empty", log, StringComparison.Ordinal);
        Assert.DoesNotContain(Secret, log, StringComparison.Ordinal);
        Assert.DoesNotContain("bob@example.com", log, StringComparison.Ordinal);
    }
}
