/*
 * Runs "login.php" end to end on an in-process test server: it starts the server with one
 * configured reply, does the handshake for a token, posts the login and compares the JSON fields.
 */
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>"login.php" answers as the server was configured: accept by default, or refuse with a text and a button label.</summary>
public sealed class LoginTests
{
    /// <summary>
    /// The null row leaves the reply unset, so it pins the default acceptance. The refusals carry a
    /// line break and non-ASCII letters, which must survive JSON encoding unchanged.
    /// </summary>
    public static TheoryData<LoginReply?, bool, string, string> Replies => new()
    {
        { null, true, "", "" },
        { LoginReply.Refuse("This version is retired.\nPlease update.", "Quit"), false, "This version is retired.\nPlease update.", "Quit" },
        { LoginReply.Refuse("Maintenance ∞ ünïcode", ""), false, "Maintenance ∞ ünïcode", "" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task Login_answers_the_configured_reply(LoginReply? login, bool isValid, string text, string buttonText)
    {
        await using var server = await TestServer.StartAsync(login: login);
        var token = await server.HandshakeAsync();

        var (status, body) = await server.PostAsync("login.php", token, ("deviceId", "d-1"), ("appid", "frelvikparty"));

        // A refused login is still HTTP 200; only "isvalid" tells the two apart.
        Assert.Equal(System.Net.HttpStatusCode.OK, status);
        Assert.Equal(isValid, body["isvalid"]!.GetValue<bool>());
        Assert.Equal(text, body["text"]!.GetValue<string>());
        Assert.Equal(buttonText, body["buttontext"]!.GetValue<string>());
    }
}
