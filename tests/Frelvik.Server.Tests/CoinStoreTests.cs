/*
 * Drives the coin store over a running server: each test starts one, takes a token by handshake
 * where it needs it, posts to the endpoint and inspects the JSON reply. EightPackStore is the
 * shared base text. The data-driven tests derive variants from it by exact string replacement, so
 * its spacing and spelling are part of what they depend on. Accepted files go through TestServer,
 * whose prepare callback writes them into the server's root. Refused files go straight to
 * GameServerHost.StartAsync, whose exception message is then searched for the faulty key.
 */
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;

namespace Frelvik.Server.Tests;

/// <summary>"getcoinstore.php": the catalogue of the built-in store or of a store file given to the server, and the rules a store file must meet.</summary>
public sealed class CoinStoreTests
{
    /// <summary>
    /// The packs are listed as 8 then 6 so that a reply keyed coinpack1, coinpack2 shows that slots
    /// follow the order in the file and not the number in the itemId. The second coin pack leaves
    /// out dollars and displayOptions, and the premium pack leaves out displayOptions, which makes
    /// them the cases for optional keys. Changing a value here can break a find text in BrokenFiles
    /// or the replacements for store types.
    /// </summary>
    internal const string EightPackStore = """
        {
          "appId": "frelvikparty",
          "numberOfPacks": 8,
          "storeType": "REGULAR_STORE_TYPE",
          "storeGraphicData": { "note": "kept as it is" },
          "saleId": "spring-sale",
          "saleImage": "http://127.0.0.1/sale.png",
          "coinPacks": [
            { "itemId": "coinpack8", "coins": 1200000, "freecoins": 800000, "dollars": 14.99, "displayOptions": ["BEST_VALUE"] },
            { "itemId": "coinpack6", "coins": 5000, "freecoins": 5000 }
          ],
          "premiumCoinPacks": [
            { "id": "com.pelmorax.frelvikparty.coinpack7", "premiumcoins": 25, "dollars": 2.99 }
          ]
        }
        """;

    /// <summary>
    /// Pins the catalogue served when no store file is given; a change to any built-in pack, price
    /// or order has to be repeated here.
    /// </summary>
    [Fact]
    public async Task Built_in_store_is_the_games_own_catalogue_of_the_regular_store()
    {
        await using var server = await TestServer.StartAsync();
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getcoinstore.php", token);

        Assert.Equal("REGULAR_STORE_TYPE", reply["storeType"]!.GetValue<string>());
        Assert.Equal("N/A", reply["saleid"]!.GetValue<string>());
        Assert.Equal("coinpack3", reply["defaultPack"]!.GetValue<string>());
        // The indexer gives null both for a missing key and for a JSON null, so either form of "no
        // image" passes.
        Assert.Null(reply["saleImage"]);
        (string Id, long Coins, long Free)[] coinPacks =
        [
            ("coinpack1", 500_000, 3_500_000), ("coinpack2", 250_000, 1_250_000), ("coinpack3", 100_000, 400_000),
            ("coinpack4", 50_000, 150_000), ("coinpack5", 25_000, 50_000), ("coinpack6", 5_000, 5_000),
        ];
        var coins = reply["coinpacks"]!.AsObject();
        Assert.Equal(coinPacks.Length, coins.Count);
        for (var i = 0; i < coinPacks.Length; i++)
        {
            // Slot keys count from 1 while the array counts from 0, so i = 0 reads "coinpack1".
            var slot = coins[$"coinpack{i + 1}"]!;
            Assert.Equal(coinPacks[i], (slot["itemId"]!.GetValue<string>(), slot["coins"]!.GetValue<long>(), slot["freecoins"]!.GetValue<long>()));
            Assert.Empty(slot["displayOptions"]!.AsArray());
        }

        (int Product, int Premium, decimal Dollars)[] premiumPacks = [(5, 20, 4.99m), (4, 30, 9.99m), (3, 40, 19.99m), (2, 50, 49.99m), (1, 100, 99.99m)];
        // Slot and product numbers run in opposite directions here: slot coinpack1 holds product
        // coinpack5 (20 premium coins, 4.99) and slot coinpack5 holds product coinpack1 (100
        // premium coins, 99.99). The key says where a pack is shown, the id says what is bought.
        var premium = reply["premiumcoinpacks"]!.AsObject();
        Assert.Equal(premiumPacks.Length, premium.Count);
        for (var i = 0; i < premiumPacks.Length; i++)
        {
            var slot = premium[$"coinpack{i + 1}"]!;
            Assert.Equal(
                (TestReceipts.Prefix + "coinpack" + premiumPacks[i].Product, premiumPacks[i].Premium, premiumPacks[i].Dollars),
                (slot["id"]!.GetValue<string>(), slot["premiumcoins"]!.GetValue<int>(), slot["dollars"]!.GetValue<decimal>()));
        }
    }

    [Fact]
    public async Task A_store_file_given_to_the_server_is_what_it_offers()
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.StoreFileName), EightPackStore));
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getcoinstore.php", token);

        // The reply is not the file echoed back: saleId becomes saleid, both pack lists become
        // objects with numbered slots, and an omitted displayOptions becomes an empty array.
        // appId, numberOfPacks and the dollars of a coin pack are not sent, while a premium pack
        // keeps its dollars.
        var expected = JsonNode.Parse("""
            {
              "storeType": "REGULAR_STORE_TYPE", "storeGraphicData": { "note": "kept as it is" },
              "saleid": "spring-sale", "saleImage": "http://127.0.0.1/sale.png",
              "coinpacks": {
                "coinpack1": { "itemId": "coinpack8", "coins": 1200000, "freecoins": 800000, "displayOptions": ["BEST_VALUE"] },
                "coinpack2": { "itemId": "coinpack6", "coins": 5000, "freecoins": 5000, "displayOptions": [] }
              },
              "premiumcoinpacks": {
                "coinpack1": { "premiumcoins": 25, "id": "com.pelmorax.frelvikparty.coinpack7", "dollars": 2.99, "displayOptions": [] }
              }
            }
            """);
        // DeepEquals ignores the order of object properties but fails on any extra or missing one,
        // so a new reply field must be added to the expected text. The reply is passed as the
        // failure message because a bare false would not show the difference.
        Assert.True(JsonNode.DeepEquals(expected, reply), reply.ToJsonString());
    }

    /// <summary>
    /// A bare file name gains the content address, also inside the nested displayOptions, while a
    /// value that already is an https address stays as it is. The first two types are served
    /// without graphic data.
    /// </summary>
    public static TheoryData<string, string, string> StoreTypes => new()
    {
        // store type, its graphic data, that data as answered (CONTENT/ stands for the server's content address)
        { "REGULAR_STORE_TYPE", "null", "null" },
        { "BUNDLED_STORE_TYPE", "null", "null" },
        { "HORIZONTAL_OFFERS_STORE_TYPE", """{"backgroundImage":"store_horizontal_background.png","selectionBar":"https://cdn.example.casino/bar.png"}""",
            """{"backgroundImage":"CONTENT/store_horizontal_background.png","selectionBar":"https://cdn.example.casino/bar.png"}""" },
        { "ONE_CLICK_STORE_TYPE", """{"backgroundImage":"store_oneclick_background.png"}""", """{"backgroundImage":"CONTENT/store_oneclick_background.png"}""" },
        { "COMBINED_STORE_TYPE",
            """{"backgroundImage":"store_combined_background.png","selector":"store_selector.png","premiumbackgroundImage":"store_combined_premium_background.png","displayOptions":{"BEST_VALUE":"store_badge_best_value.png","MOST_POPULAR":"store_badge_most_popular.png"}}""",
            """{"backgroundImage":"CONTENT/store_combined_background.png","selector":"CONTENT/store_selector.png","premiumbackgroundImage":"CONTENT/store_combined_premium_background.png","displayOptions":{"BEST_VALUE":"CONTENT/store_badge_best_value.png","MOST_POPULAR":"CONTENT/store_badge_most_popular.png"}}""" },
        { "HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE",
            """{"backgroundImage":"store_combined_background.png","selector":"store_selector.png","displayOptions":{"BEST_VALUE":"store_badge_best_value.png"}}""",
            """{"backgroundImage":"CONTENT/store_combined_background.png","selector":"CONTENT/store_selector.png","displayOptions":{"BEST_VALUE":"CONTENT/store_badge_best_value.png"}}""" },
    };

    [Theory]
    [MemberData(nameof(StoreTypes))]
    public async Task Each_store_type_is_served_with_its_pictures_as_addresses_of_the_servers_content(string storeType, string graphicData, string answered)
    {
        // The type is replaced together with its quotes and the graphic data as a whole object, so
        // "null" lands in the file as the JSON literal and not as a string.
        var file = EightPackStore
            .Replace("\"REGULAR_STORE_TYPE\"", "\"" + storeType + "\"", StringComparison.Ordinal)
            .Replace("{ \"note\": \"kept as it is\" }", graphicData, StringComparison.Ordinal);
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.StoreFileName), file));
        var token = await server.HandshakeAsync();

        var (_, reply) = await server.PostAsync("getcoinstore.php", token);

        Assert.Equal(storeType, reply["storeType"]!.GetValue<string>());
        // The comparison is on text, so the order of keys in the answer matters here, unlike with
        // DeepEquals. Missing or null graphic data is read as a null node, which the fallback
        // turns into the "null" of the data rows.
        Assert.Equal(answered.Replace("CONTENT/", server.BaseUrl + "content/", StringComparison.Ordinal), reply["storeGraphicData"]?.ToJsonString() ?? "null");
        Assert.Equal(2, reply["coinpacks"]!.AsObject().Count);
    }

    /// <summary>
    /// The third column is text the error must contain. The rows cover a missing picture, no
    /// graphic data at all, a missing displayOptions, one file name (a.png) used for two pictures,
    /// and a picture given as a number.
    /// </summary>
    public static TheoryData<string, string, string> MissingPictures => new()
    {
        { "HORIZONTAL_OFFERS_STORE_TYPE", """{"backgroundImage":"a.png"}""", "selectionBar" },
        { "ONE_CLICK_STORE_TYPE", "null", "backgroundImage" },
        { "COMBINED_STORE_TYPE", """{"backgroundImage":"a.png","selector":"b.png"}""", "displayOptions" },
        { "COMBINED_STORE_TYPE", """{"backgroundImage":"a.png","selector":"a.png","displayOptions":{}}""", "named twice" },
        { "HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE", """{"backgroundImage":"a.png","selector":7,"displayOptions":{}}""", "selector" },
    };

    [Theory]
    [MemberData(nameof(MissingPictures))]
    public async Task A_store_type_without_the_pictures_it_needs_stops_the_start(string storeType, string graphicData, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("store.json");
        await File.WriteAllTextAsync(path, EightPackStore
            .Replace("\"REGULAR_STORE_TYPE\"", "\"" + storeType + "\"", StringComparison.Ordinal)
            .Replace("{ \"note\": \"kept as it is\" }", graphicData, StringComparison.Ordinal));

        // The host is started directly so that its own exception reaches the test. Nothing needs
        // stopping afterwards, because a start that throws hands back no server.
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), StoreFilePath = path, LogToConsole = false }));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row makes one edit to EightPackStore. Some values are refused although they are valid
    /// JSON: coinpack9 lies beyond numberOfPacks 8, 9223372036854775000 still fits a long,
    /// 3000000000 exceeds an int, 2.995 has a third decimal, and "2.99" is a string. Keys are
    /// case-sensitive, so saleID counts as a different key. The "id" row keeps its quotes so that
    /// only the quoted key matches.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "\"saleId\"", "\"saleID\"", "saleID" },
        { "\"REGULAR_STORE_TYPE\"", "\"MEGA_STORE_TYPE\"", "storeType" },
        { "\"numberOfPacks\": 8", "\"numberOfPacks\": 31", "numberOfPacks" },
        { "\"itemId\": \"coinpack8\"", "\"itemId\": \"coinpack9\"", "itemId" },
        { "\"com.pelmorax.frelvikparty.coinpack7\"", "\"com.pelmorax.otherapp.coinpack7\"", "\"id\"" },
        { "\"coins\": 1200000", "\"coins\": -1", "coins" },
        { "\"freecoins\": 800000", "\"freecoins\": 9223372036854775000", "freecoins" },
        { "\"premiumcoins\": 25", "\"premiumcoins\": 3000000000", "premiumcoins" },
        { "\"dollars\": 2.99", "\"dollars\": 2.995", "dollars" },
        { "\"dollars\": 2.99", "\"dollars\": \"2.99\"", "dollars" },
        { "\"dollars\": 14.99", "\"dollars\": -14.99", "dollars" },
        { "[\"BEST_VALUE\"]", "[\"BEST_VALUE\", 7]", "displayOptions" },
        { "\"saleImage\"", "\"defaultPack\": \"coinpack12\", \"saleImage\"", "defaultPack" },
        { "\"storeGraphicData\": { \"note\": \"kept as it is\" }", "\"storeGraphicData\": []", "storeGraphicData" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public async Task A_store_file_that_breaks_a_rule_stops_the_start_naming_the_fault(string find, string replace, string named)
    {
        using var folder = new TempFolder();
        var path = folder.File("store.json");
        var text = EightPackStore.Replace(find, replace, StringComparison.Ordinal);
        // Replace returns the text unchanged when the find text is absent. This check makes an
        // outdated row fail here, with a clear cause, instead of starting the server with a valid
        // file.
        Assert.NotEqual(EightPackStore, text);
        await File.WriteAllTextAsync(path, text);

        var error = await Assert.ThrowsAsync<InvalidDataException>(() => GameServerHost.StartAsync(
            new GameServerOptions { DatabasePath = folder.File("server.db"), StoreFilePath = path, LogToConsole = false }));

        Assert.Contains(named, error.Message, StringComparison.Ordinal);
        // The message must also carry the file's path, so that whoever starts the server knows
        // which file to correct.
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_store_answers_only_a_player_with_a_token()
    {
        await using var server = await TestServer.StartAsync();

        var (status, reply) = await server.PostAsync("getcoinstore.php", null);

        // The refusal still has a JSON object as its body, which is why the reply can be indexed
        // to show that no packs came with it.
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, status);
        Assert.Null(reply["coinpacks"]);
    }
}
