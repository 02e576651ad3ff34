/*
 * Starts a server on settings text put together from JSON fragments and compares what its
 * endpoints answer. Rest, Lobby and Apps are bare members without outer braces, so a test joins
 * the ones it wants with commas inside one pair of braces. Tests of good settings go through
 * StartWith, shake hands for a token and then post. Tests of broken settings call
 * GameServerHost.StartAsync themselves, to catch the exception and look for the fault's name in
 * its message.
 */
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>The lobby endpoints answer the lobby part of the settings file; a lobby part that breaks a rule stops the start.</summary>
public sealed class LobbySettingsTests
{
    /// <summary>
    /// The values are picked to show mistakes: fv_b stands before fv_a, so sorting by tag would be
    /// noticed; fv_a is hot twice but may be answered once; 5000000000 does not fit in 32 bits.
    /// Other tests replace pieces of this text by exact match, so a change of spacing or spelling
    /// here must be made there too.
    /// </summary>
    private const string Lobby = """
        "lobby": {
          "machines": [ { "tag": "fv_b", "unlockLevel": 1 }, { "tag": "fv_a", "unlockLevel": 12 } ],
          "hotMachines": [ "fv_a", "fv_a" ],
          "newMachines": [ "fv_b" ],
          "playerAdsSegment": 4,
          "initialBalance": 5000000000,
          "shouldDisableTutorial": true,
          "featured": { "machines": [ "fv_b" ], "claimed_machines": { "fv_a": 3600 } },
          "bannerAddress": "http://127.0.0.1/banners/",
          "bonusesImagesAddress": "http://127.0.0.1/icons",
          "customTabs": [ { "tabName": "Mine", "machines": [ "fv_a" ] } ]
        }
        """;

    /// <summary>
    /// Settings that stand beside the lobby in each test's file. The bet value 250 marks the
    /// product's own economy, against the 500 of the app section.
    /// </summary>
    private const string Rest = """
          "completeBetUnlockDictionary": [ { "1": 250 } ],
          "balanceTiersList": [ { "minBalance": 0, "maxBalance": -1, "minBetIndex": 0, "maxBetIndex": 1 } ],
          "loyalty": { "resetDate": null, "tiers": [ { "tier_index": 1, "tier_name": "Tin", "loyalty_pts_required": 0 } ] },
          "clubDefinitions": { "max_club_members": 40, "open_club_price": 900, "first_open_club_reward": 70 }
        """;

    /// <summary>
    /// Endpoint path and the exact JSON expected from it. Unlock levels are numbers in the settings
    /// but text in the reply. The settings' featured machines come out of getfeaturedmachine.php,
    /// while featuredMachines in the order stays empty, and lists the settings do not name are
    /// answered as empty lists rather than left out.
    /// </summary>
    public static TheoryData<string, string> Replies => new()
    {
        { "GetMachineOrder.php", """{"lobbyMachines":["fv_b","fv_a"],"unlockLevels":["1","12"],"hotMachines":["fv_a"],"featuredMachines":[],"newMachines":["fv_b"],"sneakpeekMachines":[],"specialMissionsMachines":[]}""" },
        { "GetVideoAdsDefinitions.php", """{"playerAdsSegment":4}""" },
        { "GetInitialBalance.php", """{"shouldOverideBalance":true,"initialBalance":5000000000}""" },
        { "GetShouldSeeTutorial.php", """{"shouldDisableTutorial":true}""" },
        { "getfeaturedmachine.php", """{"machines":["fv_b"],"claimed_machines":{"fv_a":3600}}""" },
        { "getlobbybanners.php", """{"bannerAddress":"http://127.0.0.1/banners/"}""" },
        { "SlotFrelvik/FilterTabs/getCustomTabs.php", """{"customTabs":[{"tabName":"Mine","machines":["fv_a"]}]}""" },
        { "SlotFrelvik/BonusesImages/getbonusesimages.php", """{"bonusesImagesAddress":"http://127.0.0.1/icons"}""" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task Lobby_endpoints_answer_the_settings_file(string path, string reply)
    {
        await using var server = await StartWith("{" + Rest + "," + Lobby + "}");
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync(path, token);

        // The body is written out again from its parsed form, so spacing does not matter, but the
        // order of properties and of list entries does.
        Assert.Equal(reply, body.ToJsonString());
    }

    [Fact]
    public async Task Without_a_lobby_part_the_order_is_empty_and_nothing_is_overridden()
    {
        await using var server = await StartWith("{" + Rest + "}");
        var token = await server.HandshakeAsync();

        var (_, order) = await server.PostAsync("GetMachineOrder.php", token);
        var (_, balance) = await server.PostAsync("GetInitialBalance.php", token);

        Assert.Equal("[]", order["lobbyMachines"]!.ToJsonString());
        // The flag is what tells a missing balance from a set one: the 0 comes with false, where
        // the full lobby gives true and 5000000000.
        Assert.Equal("""{"shouldOverideBalance":false,"initialBalance":0}""", balance.ToJsonString());
    }

    /// <summary>
    /// The path is what must follow the server's own scheme, host and port; null means that the
    /// setting has a scheme and must come back unchanged. Slashes are evened out, so content and
    /// /content/ both end as /content.
    /// </summary>
    [Theory]
    [InlineData("content", "/content")]
    [InlineData("/content/", "/content")]
    [InlineData("https://cdn.example/banners", null)]
    public async Task A_banner_address_without_a_scheme_names_a_folder_of_this_server(string setting, string? path)
    {
        await using var server = await StartWith("{" + Rest + "," + Lobby.Replace("http://127.0.0.1/banners/", setting, StringComparison.Ordinal) + "}");
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("getlobbybanners.php", token);

        // GetLeftPart with Authority ends after the port without a slash, so the slash that opens
        // the path is the only one between them.
        var expected = path is null ? setting : server.BaseUrl.GetLeftPart(UriPartial.Authority) + path;
        Assert.Equal(expected, body["bannerAddress"]!.GetValue<string>());
    }

    /// <summary>
    /// Text to find in the lobby, its replacement, and the word the error must contain. Each row
    /// breaks one rule: a hot machine that is not in the lobby, a tag used twice, a level given as
    /// text, a negative balance, a claimed machine that is not in the lobby, a custom tab without
    /// machines, and a misspelt key, which is refused rather than ignored.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLobbies => new()
    {
        { "\"hotMachines\": [ \"fv_a\", \"fv_a\" ]", "\"hotMachines\": [ \"fv_gone\" ]", "hotMachines" },
        { "{ \"tag\": \"fv_a\", \"unlockLevel\": 12 }", "{ \"tag\": \"fv_b\", \"unlockLevel\": 12 }", "tag" },
        { "\"unlockLevel\": 12", "\"unlockLevel\": \"12\"", "unlockLevel" },
        { "\"initialBalance\": 5000000000", "\"initialBalance\": -1", "initialBalance" },
        { "\"fv_a\": 3600", "\"fv_gone\": 3600", "claimed_machines" },
        { "\"machines\": [ \"fv_a\" ] }", "\"machines\": [] }", "customTabs" },
        { "\"bannerAddress\"", "\"bannerAdress\"", "bannerAdress" },
    };

    [Theory]
    [MemberData(nameof(BrokenLobbies))]
    public async Task A_lobby_part_that_breaks_a_rule_stops_the_start_naming_the_fault(string find, string replace, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var text = "{" + Rest + "," + Lobby.Replace(find, replace, StringComparison.Ordinal) + "}";
        // Replace returns the text unchanged when it finds nothing, so this catches a row that no
        // longer matches the fragment before it is mistaken for a missing rule.
        Assert.NotEqual("{" + Rest + "," + Lobby + "}", text);
        await File.WriteAllTextAsync(path, text);

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), SettingsPath = path, LogToConsole = false }));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A section with its own lobby and bets but no loyalty part. Its tags and its 500 differ from
    /// the product's values, so a reply shows which settings it came from.
    /// </summary>
    private const string Apps = """
        "apps": {
          "yaltorslots": {
            "lobby": { "machines": [ { "tag": "y_one", "unlockLevel": 1 }, { "tag": "y_two", "unlockLevel": 3 } ] },
            "completeBetUnlockDictionary": [ { "1": 500 } ]
          }
        }
        """;

    /// <summary>
    /// The last two rows cover an empty and an unknown app id, which both get the product's
    /// machines. A request for the custom tab gets an empty list even for an app that has machines.
    /// </summary>
    [Theory]
    [InlineData("yaltorslots", "popularTabRequest", """{"popularTabMachines":["y_one","y_two"]}""")]
    [InlineData("yaltorslots", "customTabRequest", """{"popularTabMachines":[]}""")]
    [InlineData("", "popularTabRequest", """{"popularTabMachines":["fv_b","fv_a"]}""")]
    [InlineData("nosuchslots", "popularTabRequest", """{"popularTabMachines":["fv_b","fv_a"]}""")]
    public async Task The_popular_tab_answers_the_asking_apps_machines_in_lobby_order(string appId, string request, string reply)
    {
        await using var server = await StartWith("{" + Rest + "," + Lobby + "," + Apps + "}");
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("getYaltorLobbyTabs.php", token, ("appid", appId), ("lobbyTabRequest", request));

        Assert.Equal(reply, body.ToJsonString());
    }

    [Fact]
    public async Task Each_app_gets_its_own_economy_and_lobby_and_an_unknown_one_the_products_logged_once()
    {
        await using var server = await StartWith("{" + Rest + "," + Lobby + "," + Apps + "}");
        var token = await server.HandshakeAsync();

        var (_, own) = await server.PostAsync("getAppSettings.php", token, ("appid", "yaltorslots"));
        var (_, ownOrder) = await server.PostAsync("GetMachineOrder.php", token, ("appid", "yaltorslots"));
        var (_, product) = await server.PostAsync("getAppSettings.php", token, ("appid", "nosuchslots"));
        var (_, productOrder) = await server.PostAsync("GetMachineOrder.php", token, ("appid", "nosuchslots"));

        Assert.Equal("""[{"1":500}]""", own["completeBetUnlockDictionary"]!.ToJsonString());
        Assert.Equal("""["y_one","y_two"]""", ownOrder["lobbyMachines"]!.ToJsonString());
        // The app section names no loyalty, yet the reply must still carry the definitions.
        Assert.NotNull(own["loyaltySystemDefinitions"]);
        Assert.Equal("""[{"1":250}]""", product["completeBetUnlockDictionary"]!.ToJsonString());
        Assert.Equal("""["fv_b","fv_a"]""", productOrder["lobbyMachines"]!.ToJsonString());
        // The unknown app was asked for twice above, and Single fails on a second matching line as
        // well as on none.
        Assert.Single(server.ReadLog().Split('\n'), line => line.Contains("no settings for app \"nosuchslots\"", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_app_section_that_breaks_a_rule_stops_the_start_naming_the_app()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        // Only y_two's level is turned into text; the product's lobby stays valid, so the fault
        // can come from the app section alone.
        await File.WriteAllTextAsync(path, "{" + Rest + "," + Lobby + "," + Apps.Replace("\"y_two\", \"unlockLevel\": 3", "\"y_two\", \"unlockLevel\": \"3\"", StringComparison.Ordinal) + "}");

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), SettingsPath = path, LogToConsole = false }));

        // Both parts are needed, since unlockLevel alone could also mean the product's lobby.
        Assert.Contains("app \"yaltorslots\"", error.Message, StringComparison.Ordinal);
        Assert.Contains("unlockLevel", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The prepare step writes the text into the server's root folder under the settings file name.
    /// </summary>
    private static Task<TestServer> StartWith(string settings) =>
        TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.SettingsFileName), settings));
}
