/*
 * Tests a few ad and promotion endpoints end to end. Each test starts its own TestServer, takes a
 * token from the handshake, posts to one endpoint with that token and checks the parsed JSON. What
 * varies is the settings file the prepare callback writes into the server's root folder: the
 * Edited text through Start, a text of the test's own, or nothing, which leaves the built-in ads.
 * The tests share no mutable state, so they can run in any order.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>
/// The rewarded-video and more-games endpoints from the built-in ads file and an edited one (the video
/// networks' order, the offer with no amount below 0, the more-games tiles with their pictures), the
/// video segment every placement reaches, and the connect promotion offered only to a player who never connected.
/// </summary>
public sealed class VideoAdsTests
{
    /// <summary>
    /// Each entry serves one expectation. "Other" and 7 must vanish from the network order, and the
    /// keys "default" and "DEFAULT" differ only in case, so both being found proves an exact match.
    /// -300 must become 0 and 2.9 must become 2. The second tile has no picture address and must be
    /// dropped.
    /// </summary>
    private const string Edited = """
        {
          "videoAdNetworks": { "default": ["Chartboost", "Other", 7, "EngineAds"], "DEFAULT": ["FBAudience"] },
          "videoAdPromotion": { "show": true, "reward_coins": -300, "reward_gems": 2.9 },
          "moreGames": { "tiles": [ { "game_image_url": "https://cdn.invalid/a.png", "game_url": "https://a.invalid", "isWide": 1, "app_id": "a" }, { "game_url": "https://b.invalid", "isWide": "0", "app_id": "b" } ] }
        }
        """;

    /// <summary>
    /// Keeps the order of the array, because priority is what is tested. An entry that is not a
    /// string makes GetValue throw, so a 7 that slipped through would fail the test.
    /// </summary>
    private static string Names(JsonNode? array) => string.Join(',', array!.AsArray().Select(n => n!.GetValue<string>()));

    /// <summary>
    /// In the edited file the "DEFAULT" placement has a list of its own, while
    /// "lobby_button_placement" has none and falls back to the lower-case "default" list, minus
    /// "Other" and 7.
    /// </summary>
    [Theory]
    [InlineData(false, "DEFAULT", "FBAudience,Chartboost")]
    [InlineData(true, "DEFAULT", "FBAudience")]
    [InlineData(true, "lobby_button_placement", "Chartboost,EngineAds")]
    public async Task The_video_order_is_the_placements_own_else_the_default_without_what_names_no_video_network(bool edited, string placement, string order)
    {
        await using var server = await Start(edited);
        var token = await server.HandshakeAsync();

        var (status, body) = await server.PostAsync("getvideoadnetworkpriority.php", token, ("placement", placement));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(order, Names(body["adNetworks"]));
    }

    /// <summary>
    /// Null keeps the built-in offer of 5000 coins. In the third case show is the text "yes" and
    /// not a JSON true, so the 900 coins are withheld along with the offer; an empty object gives
    /// the same answer.
    /// </summary>
    [Theory]
    [InlineData(null, true, 5000L, 0L)]
    [InlineData(Edited, true, 0L, 2L)]
    [InlineData("""{"videoAdPromotion": {"show": "yes", "reward_coins": 900}}""", false, 0L, 0L)]
    [InlineData("""{}""", false, 0L, 0L)]
    public async Task The_video_offer_is_the_files_with_no_amount_below_0_and_none_without_a_true_show(string? file, bool show, long coins, long gems)
    {
        await using var server = await TestServer.StartAsync(prepare: root =>
        {
            // Null and "{}" are different cases: null writes no file at all, while "{}" is a file
            // that holds no promotion.
            if (file != null)
            {
                File.WriteAllText(Path.Combine(root, TestServer.AdsFileName), file);
            }
        });
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("getVideoAdPromotion.php", token);

        Assert.Equal((show, coins, gems), (body["show"]!.GetValue<bool>(), body["reward_coins"]!.GetValue<long>(), body["reward_gems"]!.GetValue<long>()));
    }

    [Fact]
    public async Task The_built_in_more_games_page_names_its_pictures_of_the_content_folder_by_this_servers_address()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("getmoregames.php", token);

        var tiles = body["more_games_data"]!.AsArray().Select(t => t!.AsObject()).ToList();
        // isWide is read as a string because the endpoint sends "0" or "1" as text. The order of
        // the tiles is checked too.
        Assert.Equal(["frelvik.solitaire:0", "frelvik.bingo:0", "frelvik.poker:1"], tiles.Select(t => t["app_id"]!.GetValue<string>() + ":" + t["isWide"]!.GetValue<string>()));
        // The background joins the tile pictures so that it passes through the same two checks.
        var pictures = tiles.Select(t => t["game_image_url"]!.GetValue<string>()).Append(body["more_games_background"]![0]!.GetValue<string>());
        foreach (var address in pictures)
        {
            var picture = new Uri(address);
            // Authority covers host and port, so an address with a fixed port would fail against
            // the test server.
            Assert.Equal(server.BaseUrl.Authority, picture.Authority);
            // Looks the picture up on disk by the last part of its path; nothing is downloaded.
            Assert.True(File.Exists(Path.Combine(Repository(), "content", Path.GetFileName(picture.AbsolutePath))), picture + " is not in content/");
        }
    }

    [Fact]
    public async Task A_more_games_tile_without_its_four_texts_is_left_out_and_a_page_without_background_sends_none()
    {
        await using var server = await Start(edited: true);
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("getmoregames.php", token);

        // Only tile "a" has all its texts. Its isWide is the number 1 in the file and must arrive
        // as the text "1".
        var tile = Assert.Single(body["more_games_data"]!.AsArray())!;
        Assert.Equal(("a", "1", "https://cdn.invalid/a.png"), (tile["app_id"]!.GetValue<string>(), tile["isWide"]!.GetValue<string>(), tile["game_image_url"]!.GetValue<string>()));
        // The key must still be there with an empty array, since a missing one would throw here.
        Assert.Empty(body["more_games_background"]!.AsArray());
    }

    [Fact]
    public async Task The_built_in_video_segment_reaches_every_video_placement()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("GetVideoAdsDefinitions.php", token);

        Assert.Equal(5, body["playerAdsSegment"]!.GetValue<int>());
    }

    /// <summary>
    /// "logged in" connects through a login call before asking, while "holds an id" makes no login
    /// and just sends an fbid with the request. Either is enough to withhold the offer.
    /// </summary>
    [Theory]
    [InlineData("never", true)]
    [InlineData("logged in", false)]
    [InlineData("holds an id", false)]
    public async Task The_connect_promotion_is_offered_only_to_a_player_who_never_connected(string player, bool offered)
    {
        // The file itself says success is true, so a false answer can only come from the player's
        // state.
        const string promotions = """{"Store Closed": {"promotion": "fb_connection_promotion", "promotion_data": {"success": true, "image": "promo_facebook.png", "pack": {"coins": 100000, "premiumCoins": 10}}}}""";
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.PromotionsFileName), promotions));
        var token = await server.HandshakeAsync();
        if (player == "logged in")
        {
            await server.PostAsync("standin/facebook/login.php", token, ("permissions", "email"));
        }

        var fields = player == "holds an id" ? new[] { ("placement", "Store Closed"), ("fbid", "1000042") } : [("placement", "Store Closed")];
        var (_, body) = await server.PostAsync("getpromotionbyplacement.php", token, fields);

        Assert.Equal(offered, body["success"]!.GetValue<bool>());
        // The null-conditional read accepts a promotion that is either absent or JSON null.
        Assert.Equal(offered ? "fb_connection_promotion" : null, body["promotion"]?.GetValue<string>());
    }

    private static Task<TestServer> Start(bool edited) =>
        TestServer.StartAsync(prepare: root =>
        {
            if (edited)
            {
                File.WriteAllText(Path.Combine(root, TestServer.AdsFileName), Edited);
            }
        });

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one holding Frelvik.slnx, so the
    /// tests must run from a build output inside the repository.
    /// </summary>
    private static string Repository()
    {
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repository.FullName, "Frelvik.slnx")))
        {
            repository = repository.Parent!;
        }

        return repository.FullName;
    }
}
