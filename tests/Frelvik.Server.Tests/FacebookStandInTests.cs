using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// The stand-in network's accounts and the game's Facebook endpoints: each player gets an account of
/// its own, a log-in gives a fresh token that only its owner may use, and no reply or table holds a
/// token or another player's account.
/// </summary>
public sealed class FacebookStandInTests
{
    [Fact]
    public async Task A_player_keeps_one_account_and_each_log_in_replaces_its_token()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, first) = await server.PostAsync("standin/facebook/login.php", token, ("permissions", "email,user_friends,no_such_permission"));
        var (_, second) = await server.PostAsync("standin/facebook/login.php", token, ("permissions", "email"));

        Assert.True(first["success"]!.GetValue<bool>());
        Assert.Equal(first["user_id"]!.GetValue<string>(), second["user_id"]!.GetValue<string>());
        Assert.Matches("^10[0-9]{13}$", first["user_id"]!.GetValue<string>());
        Assert.NotEqual(first["access_token"]!.GetValue<string>(), second["access_token"]!.GetValue<string>());
        Assert.Equal(["public_profile", "email", "user_friends"], second["permissions"]!.AsArray().Select(p => p!.GetValue<string>()));
        Assert.EndsWith("/content/standin_portrait_", first["picture_url"]!.GetValue<string>()[..^6], StringComparison.Ordinal);

        // The first token stopped working; the second answers the graph.
        var (_, old) = await server.PostAsync("standin/facebook/graph.php", null, ("access_token", first["access_token"]!.GetValue<string>()), ("query", "/me?fields=name"));
        var (_, me) = await server.PostAsync("standin/facebook/graph.php", null, ("access_token", second["access_token"]!.GetValue<string>()), ("query", "/me?fields=name"));
        var (_, picture) = await server.PostAsync("standin/facebook/graph.php", null, ("access_token", second["access_token"]!.GetValue<string>()), ("query", "/me/picture?type=normal&height=256&width=256&redirect=0"));
        Assert.Equal(190, old["error"]!["code"]!.GetValue<int>());
        Assert.Equal((first["user_id"]!.GetValue<string>(), first["name"]!.GetValue<string>()), (me["id"]!.GetValue<string>(), me["name"]!.GetValue<string>()));
        Assert.Equal(first["picture_url"]!.GetValue<string>(), picture["data"]!["url"]!.GetValue<string>());

        // Only hashes are stored.
        var stored = string.Join("|", server.Query("SELECT user_id || ',' || token_hash || ',' || permissions FROM facebook_accounts;"));
        Assert.DoesNotContain(second["access_token"]!.GetValue<string>(), stored, StringComparison.Ordinal);
    }

    // Whose token the details request carries: the caller's own, another player's, an unknown one, none.
    [Theory]
    [InlineData("own", true)]
    [InlineData("foreign", false)]
    [InlineData("unknown", false)]
    [InlineData("none", false)]
    public async Task The_details_answer_only_the_callers_own_account_with_no_friends(string whose, bool answered)
    {
        await using var server = await TestServer.StartAsync();
        var anna = await server.HandshakeAsync();
        var bo = await server.HandshakeAsync();
        var (_, annaAccount) = await server.PostAsync("standin/facebook/login.php", anna);
        var (_, boAccount) = await server.PostAsync("standin/facebook/login.php", bo);
        var accessToken = whose switch
        {
            "own" => annaAccount["access_token"]!.GetValue<string>(),
            "foreign" => boAccount["access_token"]!.GetValue<string>(),
            "unknown" => "EAAB-made-up",
            _ => string.Empty,
        };

        var (_, details) = await server.PostAsync("getfacebookdetails.php", anna, ("accessToken", accessToken));

        if (answered)
        {
            var name = annaAccount["name"]!.GetValue<string>();
            Assert.Equal(annaAccount["user_id"]!.GetValue<string>(), details["id"]!.GetValue<string>());
            Assert.Equal(name, details["first_name"]!.GetValue<string>() + " " + details["last_name"]!.GetValue<string>());
            Assert.Equal(name, details["name"]!.GetValue<string>());
            Assert.Equal(annaAccount["picture_url"]!.GetValue<string>(), details["picture"]!["data"]!["url"]!.GetValue<string>());
            Assert.Empty(details["friends"]!["data"]!.AsArray());
        }
        else
        {
            Assert.Equal("invalid_token", details["error"]!.GetValue<string>());
            Assert.DoesNotContain(boAccount["user_id"]!.GetValue<string>(), details.ToJsonString(), StringComparison.Ordinal);
        }

        Assert.DoesNotContain(accessToken.Length > 0 ? accessToken : "\u0001", details.ToJsonString(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Connected_before_turns_true_with_the_first_log_in_and_stays_per_player()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await server.HandshakeAsync();
        var bo = await server.HandshakeAsync();

        var (_, before) = await server.PostAsync("getPlayerLoggedToFacebookBefore.php", anna);
        await server.PostAsync("standin/facebook/login.php", anna);
        var (_, after) = await server.PostAsync("getPlayerLoggedToFacebookBefore.php", anna);
        var (_, other) = await server.PostAsync("getPlayerLoggedToFacebookBefore.php", bo);
        var (status, _) = await server.PostAsync("getPlayerLoggedToFacebookBefore.php", null);

        Assert.Equal((false, true, false), (before["hasAlreadyConnectedToFacebook"]!.GetValue<bool>(), after["hasAlreadyConnectedToFacebook"]!.GetValue<bool>(), other["hasAlreadyConnectedToFacebook"]!.GetValue<bool>()));
        Assert.Equal(HttpStatusCode.Unauthorized, status);
    }

    [Fact]
    public async Task Auto_posts_and_notifications_are_kept_only_for_the_callers_own_account()
    {
        await using var server = await TestServer.StartAsync();
        var anna = await server.HandshakeAsync();
        var bo = await server.HandshakeAsync();
        var (_, account) = await server.PostAsync("standin/facebook/login.php", anna);
        var annaToken = account["access_token"]!.GetValue<string>();
        var annaId = account["user_id"]!.GetValue<string>();

        var (_, posted) = await server.PostAsync("facebook/autopost.php", anna, ("accessToken", annaToken), ("shareType", "BIG_WIN"), ("fbid", annaId));
        var (_, foreign) = await server.PostAsync("facebook/autopost.php", bo, ("accessToken", annaToken), ("shareType", "BIG_WIN"), ("fbid", annaId));
        var (_, notified) = await server.PostAsync("sendfbnotification.php", anna, ("notificationId", "3"), ("fbAccessToken", ""), ("fbId", annaId), ("text", "Your coins wait"), ("timeInterval", "600"));
        var (_, again) = await server.PostAsync("sendfbnotification.php", anna, ("notificationId", "3"), ("fbAccessToken", ""), ("fbId", annaId), ("text", "Still waiting"), ("timeInterval", "60"));
        var (_, notYours) = await server.PostAsync("sendfbnotification.php", bo, ("notificationId", "3"), ("fbAccessToken", ""), ("fbId", annaId), ("text", "x"), ("timeInterval", "60"));
        var (_, bad) = await server.PostAsync("sendfbnotification.php", anna, ("notificationId", "x"), ("fbId", annaId), ("text", "x"), ("timeInterval", "-1"));

        Assert.Equal((true, false, true, true, false, false), (Ok(posted), Ok(foreign), Ok(notified), Ok(again), Ok(notYours), Ok(bad)));
        Assert.Equal(["BIG_WIN"], server.Query("SELECT share_type FROM facebook_autoposts;"));
        Assert.Equal(["3 Still waiting"], server.Query("SELECT notification_id || ' ' || text FROM facebook_notifications;"));
    }

    private static bool Ok(JsonObject reply) => reply["success"]!.GetValue<bool>();
}
