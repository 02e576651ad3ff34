/*
 * Asks for a duel rival as a signed-in player and follows the portrait address in the reply to the
 * picture itself. The portraits are placed in the content folder before the server starts, and the
 * same request without a token must end in a 401.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// The duel's rival: a player's request gets a one-element array whose "image" is one of the
/// built-in portraits at this server's open content route, which serves its picture; a request
/// without a token is refused.
/// </summary>
public sealed class DuelRivalTests
{
    [Fact]
    public async Task A_player_gets_a_rival_whose_portrait_the_content_route_serves()
    {
        await using var server = await TestServer.StartAsync(prepare: root =>
        {
            Directory.CreateDirectory(Path.Combine(root, "content"));
            File.WriteAllBytes(Path.Combine(root, "content", "pvp_rival_1.png"), [0x89, 0x50, 0x4E, 0x47]);
            // The server may pick any of the four portraits, so they all get the same bytes and
            // the last assertion holds whichever one comes.
            foreach (var other in new[] { "pvp_rival_2.png", "pvp_rival_3.png", "pvp_rival_4.png" })
            {
                File.Copy(Path.Combine(root, "content", "pvp_rival_1.png"), Path.Combine(root, "content", other));
            }
        });
        var token = await server.HandshakeAsync();

        // The request is built by hand because this reply is a JSON array, while the PostAsync
        // helper hands back a JSON object.
        using var request = new HttpRequestMessage(HttpMethod.Post, "getRandomPlayerForPvp.php") { Content = new FormUrlEncodedContent([]) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var reply = await server.Client.SendAsync(request);
        var rival = Assert.Single(JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsArray())!.AsObject();
        // The Uri constructor accepts only an absolute address here, so a bare path in "image"
        // would fail the test.
        var address = new Uri(rival["image"]!.GetValue<string>());

        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        Assert.Equal(Uri.UriSchemeHttp, address.Scheme);
        Assert.Matches(@"^/content/pvp_rival_[1-4]\.png$", address.AbsolutePath);
        // Only the path is used, resolved against the client's base address, and no token is
        // attached to this request.
        using var picture = await server.Client.GetAsync(address.AbsolutePath);
        Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], await picture.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_request_without_a_token_is_refused()
    {
        await using var server = await TestServer.StartAsync();

        var (status, body) = await server.PostAsync("getRandomPlayerForPvp.php", null);

        Assert.Equal(HttpStatusCode.Unauthorized, status);
        Assert.False(body["success"]!.GetValue<bool>());
    }
}
