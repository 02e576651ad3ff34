/*
 * Starts a test server, gets a token by handshake and posts it to the ads endpoints, then checks
 * the JSON that comes back. The ads settings are the built-in ones, or a file written into the
 * server's root folder through the prepare callback. Three situations are compared: built-in
 * settings, an edited file with odd entries mixed in, and a file that can't be used. Each test has
 * a server of its own, so no settings carry over.
 */
using System.Net;

namespace Frelvik.Server.Tests;

/// <summary>The ads endpoints from the built-in ads file and from an edited one: the switch, the networks' order per placement, the house interstitials, sliding ads and ad link.</summary>
public sealed class AdsTests
{
    /// <summary>
    /// Several entries are odd on purpose: a switch that is a word and not a boolean, a number and
    /// an unknown name among the networks, an interstitial with no picture, and an app id and a
    /// duration given as numbers.
    /// </summary>
    private const string Edited = """
        {
          "shouldDisplayAds": "yes",
          "adNetworks": { "default": ["Chartboost"], "Level Up": ["FBAudience", "Other", 3, "Korvane"] },
          "interstitials": { "Level Up": [ { "ad_url": "https://no.picture.invalid" }, { "interstitial_image_url": "house.png", "ad_url": "https://a.invalid", "to_app_id": 42 } ] },
          "slidingAds": [ { "ad_image_url": "https://cdn.invalid/s.png", "ad_url": "https://s.invalid", "ad_duration": 12 } ],
          "adUrl": { "adUrl": "https://link.invalid" }
        }
        """;

    /// <summary>
    /// The empty placement name is a case of its own: it gets the same order as a named one.
    /// </summary>
    [Theory]
    [InlineData("Level Up", "Korvane,FBAudience,Chartboost")]
    [InlineData("NoMoreCoins", "Korvane,FBAudience,Chartboost")]
    [InlineData("", "Korvane,FBAudience,Chartboost")]
    public async Task The_built_in_order_puts_the_house_network_first_at_every_placement(string placement, string order)
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (status, body) = await server.PostAsync("getAdNetworksPriority.php", token, ("placement", placement));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(order, string.Join(',', body["adNetworks"]!.AsArray().Select(n => n!.GetValue<string>())));
    }

    /// <summary>
    /// "Level Up" has its own list, from which "Other" and 3 are dropped while the order of the
    /// rest stays. "Application UnPause" has none and gets the default list; the two are not
    /// merged.
    /// </summary>
    [Theory]
    [InlineData("Level Up", "FBAudience,Korvane")]
    [InlineData("Application UnPause", "Chartboost")]
    public async Task An_edited_file_gives_the_placements_own_order_else_the_default_and_leaves_out_what_names_no_network(string placement, string order)
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.AdsFileName), Edited));
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("getAdNetworksPriority.php", token, ("placement", placement));

        Assert.Equal(order, string.Join(',', body["adNetworks"]!.AsArray().Select(n => n!.GetValue<string>())));
    }

    [Fact]
    public async Task The_built_in_house_ads_name_pictures_of_the_content_folder_by_this_servers_address()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, shown) = await server.PostAsync("getShouldDisplayAds.php", token);
        var (_, interstitial) = await server.PostAsync("getinterstitial.php", token, ("placement", "Level Up"));
        var (_, sliding) = await server.PostAsync("getSlidingAd.php", token);
        var (_, link) = await server.PostAsync("getAdUrl.php", token);

        Assert.True(shown["shouldDisplayAds"]!.GetValue<bool>());
        var ad = Assert.Single(interstitial["interstitials"]!.AsArray())!;
        // The picture address must begin with this server's own base address, so it is built from
        // BaseUrl and not written out.
        Assert.StartsWith(new Uri(server.BaseUrl, "content/house_interstitial_").AbsoluteUri, ad["interstitial_image_url"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.StartsWith("https://", ad["ad_url"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.NotEmpty(ad["to_app_id"]!.GetValue<string>());
        var slider = Assert.Single(sliding["ads"]!.AsArray())!;
        Assert.StartsWith(new Uri(server.BaseUrl, "content/house_slider_").AbsoluteUri, slider["ad_image_url"]!.GetValue<string>(), StringComparison.Ordinal);
        // The duration is sent as a string, so it is parsed before the comparison.
        Assert.True(int.Parse(slider["ad_duration"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.Equal("openurl", link["action"]!.GetValue<string>());
        Assert.StartsWith("https://", link["adUrl"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_edited_file_is_read_as_the_game_reads_it_and_an_entry_without_a_picture_is_never_served()
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.AdsFileName), Edited));
        var token = await server.HandshakeAsync();

        var (_, shown) = await server.PostAsync("getShouldDisplayAds.php", token);
        var (_, interstitials) = await server.PostAsync("getinterstitial.php", token, ("placement", "Level Up"));
        var (_, elsewhere) = await server.PostAsync("getinterstitial.php", token, ("placement", "NoMoreCoins"));
        var (_, sliding) = await server.PostAsync("getSlidingAd.php", token);
        var (_, link) = await server.PostAsync("getAdUrl.php", token);

        // The word "yes" doesn't switch the ads on; the answer is false.
        Assert.False(shown["shouldDisplayAds"]!.GetValue<bool>());
        // Asking several times gives the entry without a picture more than one chance to turn up;
        // each answer must hold the other one.
        for (var i = 0; i < 6; i++)
        {
            var (_, again) = await server.PostAsync("getinterstitial.php", token, ("placement", "Level Up"));
            var ad = Assert.Single(again["interstitials"]!.AsArray())!;
            // A bare file name is turned into an address in this server's content folder, whereas
            // the full address of the sliding ad below is passed on unchanged.
            Assert.Equal(new Uri(server.BaseUrl, "content/house.png").AbsoluteUri, ad["interstitial_image_url"]!.GetValue<string>());
            // The file has the number 42, and the answer carries it as a string, as with the
            // duration of 12 below.
            Assert.Equal("42", ad["to_app_id"]!.GetValue<string>());
        }

        Assert.Single(interstitials["interstitials"]!.AsArray());
        // Interstitials have no default list to fall back on, so a placement the file doesn't name
        // gets an empty array.
        Assert.Empty(elsewhere["interstitials"]!.AsArray());
        var slider = Assert.Single(sliding["ads"]!.AsArray())!;
        Assert.Equal("https://cdn.invalid/s.png", slider["ad_image_url"]!.GetValue<string>());
        Assert.Equal("12", slider["ad_duration"]!.GetValue<string>());
        Assert.Equal("https://link.invalid", link["adUrl"]!.GetValue<string>());
        // The file's link names no action, so the answer has none either; the built-in link has
        // "openurl".
        Assert.Null(link["action"]);
    }

    /// <summary>
    /// The second text is valid JSON but an array and not an object, and must be handled like the
    /// one that can't be parsed.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1, 2]")]
    public async Task A_broken_file_serves_no_house_ads_and_interstitials_off(string file)
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.AdsFileName), file));
        var token = await server.HandshakeAsync();

        // The posts must still be answered with their usual fields, holding false or an empty
        // array.
        var (_, shown) = await server.PostAsync("getShouldDisplayAds.php", token);
        var (_, order) = await server.PostAsync("getAdNetworksPriority.php", token, ("placement", "Level Up"));
        var (_, interstitials) = await server.PostAsync("getinterstitial.php", token, ("placement", "Level Up"));
        var (_, sliding) = await server.PostAsync("getSlidingAd.php", token);

        // A broken file doesn't bring back the built-in settings: those would give true here,
        // three networks and one ad of each kind.
        Assert.False(shown["shouldDisplayAds"]!.GetValue<bool>());
        Assert.Empty(order["adNetworks"]!.AsArray());
        Assert.Empty(interstitials["interstitials"]!.AsArray());
        Assert.Empty(sliding["ads"]!.AsArray());
    }
}
