using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// One scripted player of a local game server, talking to its real endpoints as a game would: the
/// handshake for a token, the social registration, friend requests and gifts. Calls block until the
/// server answered (a scene sets its server up before its first frame).
/// </summary>
internal sealed partial class ScriptedSocialClient
{
    private readonly HttpClient http;
    private readonly string address;

    private ScriptedSocialClient(HttpClient http, string address, string token, string name, int level, long balance)
    {
        this.http = http;
        this.address = address;
        Token = token;
        Name = name;
        Level = level;
        Balance = balance;
    }

    /// <summary>The install token the server handed this player.</summary>
    public string Token { get; }

    public string Name { get; }

    public int Level { get; }

    public long Balance { get; }

    /// <summary>The server's public id of the player, once registered.</summary>
    public string PublicId { get; private set; } = string.Empty;

    /// <summary>The player's social id, once registered.</summary>
    public int SocialId { get; private set; }

    /// <summary>Hands shake for a new player and registers <paramref name="name"/> with a stock avatar.</summary>
    public static ScriptedSocialClient Register(HttpClient http, string address, string name, int avatar, int level, long balance, string hometown, string status)
    {
        var handshake = Post(http, address, "auth/handshake.php", null, [new("install_id", "scene-" + name.ToLowerInvariant())]);
        var token = handshake["token"]?.GetValue<string>() ?? throw new InvalidOperationException("the handshake gave no token");
        var client = new ScriptedSocialClient(http, address, token, name, level, balance);
        var reply = client.Social("Social/SocialPlayerData.php", "ADD_NEW_PLAYER",
            ("name", name), ("profile_pic_id", avatar.ToString(CultureInfo.InvariantCulture)), ("gender", avatar % 2 == 0 ? "Female" : "Male"), ("age", "30"),
            ("hometown", hometown), ("country", "Norway"), ("description", status));
        client.PublicId = reply["data"]?["unique_device_id"]?.GetValue<string>() ?? throw new InvalidOperationException(name + " was not registered: " + reply.ToJsonString());
        client.SocialId = int.Parse(reply["data"]?["social_player_id"]?.GetValue<string>() ?? "0", CultureInfo.InvariantCulture);
        return client;
    }

    /// <summary>Asks <paramref name="other"/> to be friends (or approves their request).</summary>
    public void AskFriend(ScriptedSocialClient other) => AskFriend(other.PublicId);

    public void AskFriend(string publicId) => Social("Social/SocialFriends.php", "ADD_FRIEND_REQUEST", ("frienduniquedeviceid", publicId), ("friendfbid", string.Empty));

    /// <summary>Sends today's gift to the player with <paramref name="publicId"/>.</summary>
    public void Gift(string publicId) => Social("Social/SocialGifts.php", "SEND_GIFTS", ("friendsList", new JsonArray(publicId).ToJsonString()));

    /// <summary>A machine room request on <paramref name="stage"/> ("Social/SocialRooms.php"): the action's fields, then "action" and "socialId"; the reply's "data".</summary>
    public JsonObject Rooms(string stage, string action, params (string Name, string Value)[] fields)
    {
        List<KeyValuePair<string, string>> form =
        [
            new("level", Level.ToString(CultureInfo.InvariantCulture)), new("fbid", string.Empty), new("stage_name", stage),
            .. fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)), new("action", action), new("socialId", SocialId.ToString(CultureInfo.InvariantCulture)),
        ];
        return Post(http, address, "Social/SocialRooms.php", Token, form)["data"] as JsonObject ?? throw new InvalidOperationException(action + " answered no data");
    }

    private JsonObject Social(string path, string action, params (string Name, string Value)[] fields)
    {
        List<KeyValuePair<string, string>> form =
        [
            new("level", Level.ToString(CultureInfo.InvariantCulture)), new("balance", Balance.ToString(CultureInfo.InvariantCulture)), new("fbid", string.Empty), new("loyalty_tier", "1"),
            .. fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)), new("action", action),
        ];
        return Post(http, address, path, Token, form);
    }

    private static JsonObject Post(HttpClient http, string address, string path, string? token, IEnumerable<KeyValuePair<string, string>> form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address.TrimEnd('/') + "/" + path) { Content = new FormUrlEncodedContent(form) };
        if (token != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        using var response = http.Send(request);
        var text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return JsonNode.Parse(text) as JsonObject ?? throw new InvalidOperationException(path + " answered " + text);
    }
}
