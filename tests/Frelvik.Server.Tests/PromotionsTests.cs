/*
 * Checks "getpromotionbyplacement.php" and "send_form_email_promotion.php" against a promotions
 * file that each test puts in the server's root through the prepare callback. The first answers
 * with the file's entry for a placement; the second grants the pack amounts of the e-mail
 * promotion named by the posted saleid. Grants are then checked in the replies, in the
 * email_promotion_prizes table and, for privacy, in the log.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Frelvik.Server.Tests;

/// <summary>Promotions by placement from the editable file, and the e-mail promotion's prize: the served amounts, once per player and promotion and once per address, the address never logged or sent back.</summary>
public sealed class PromotionsTests
{
    /// <summary>
    /// The prize form's saleid has to equal "promoid" here. The fraction in 250000.9 is deliberate
    /// test input, and "Broken" has no "promotion" name, so it cannot be served.
    /// </summary>
    private const string Promotions = """
        {
          "Open Lobby": { "promotion": "email_promotion", "promotion_data": { "success": true, "image": "http://127.0.0.1/mail.png", "pack": { "coins": 250000.9, "premiumCoins": 25, "promoid": "mail-1" } } },
          "Exit Machine": { "promotion": "url_promotion", "promotion_data": { "success": true, "image": "http://127.0.0.1/link.png", "pack": { "url": "https://example.invalid/news" } } },
          "Broken": { "promotion_data": {} }
        }
        """;

    /// <summary>
    /// A null kind stands for no promotion: "Broken" is in the file but incomplete, "Nowhere" is
    /// not in it. Both still get status 200, with "success" false.
    /// </summary>
    [Theory]
    [InlineData("Open Lobby", "email_promotion")]
    [InlineData("Exit Machine", "url_promotion")]
    [InlineData("Broken", null)]
    [InlineData("Nowhere", null)]
    public async Task A_placement_gets_its_entry_of_the_promotions_file_or_no_promotion(string placement, string? kind)
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.PromotionsFileName), Promotions));
        var token = await server.HandshakeAsync();

        var (status, body) = await server.PostAsync("getpromotionbyplacement.php", token, ("placement", placement));

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(kind != null, body["success"]!.GetValue<bool>());
        Assert.Equal(kind, body["promotion"]?.GetValue<string>());
        Assert.Equal(kind != null, body["promotion_data"] is JsonObject);
    }

    /// <summary>
    /// Only a bare file name with a picture extension, in either case, is turned into an address. A
    /// full address, a path leading out of the folder and a text file pass through untouched.
    /// </summary>
    [Theory]
    [InlineData("promo_sale.png", true)]
    [InlineData("Promo_Photo.JPEG", true)]
    [InlineData("https://cdn.invalid/sale.png", false)]
    [InlineData("../secret.png", false)]
    [InlineData("notes.txt", false)]
    public async Task A_picture_named_by_its_file_is_sent_as_this_servers_address_and_anything_else_as_it_is(string image, bool addressed)
    {
        var file = new JsonObject { ["Open Lobby"] = new JsonObject { ["promotion"] = "information_promotion", ["promotion_data"] = new JsonObject { ["success"] = true, ["image"] = image } } };
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.PromotionsFileName), file.ToJsonString()));
        var token = await server.HandshakeAsync();

        var (_, body) = await server.PostAsync("getpromotionbyplacement.php", token, ("placement", "Open Lobby"));

        var sent = body["promotion_data"]!["image"]!.GetValue<string>();
        // For "promo_sale.png" the expected text is the server's base address followed by
        // "content/promo_sale.png".
        Assert.Equal(addressed ? new Uri(server.BaseUrl, "content/" + image).AbsoluteUri : image, sent);
    }

    [Fact]
    public async Task The_games_default_promotions_serve_each_popup_kind_once_with_its_picture_from_the_content_folder()
    {
        // Tests run from a build output folder, so this climbs until it finds the solution file;
        // the test therefore has to run inside the repository.
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repository.FullName, "Frelvik.slnx")))
        {
            repository = repository.Parent!;
        }

        var defaults = Path.Combine(repository.FullName, "src", "Frelvik.Desktop", "promotions.json");
        // Taking the placements from the file itself means a newly added one is tested without a
        // change here, though its kind must fit the list at the end.
        var placements = ((JsonObject)JsonNode.Parse(File.ReadAllText(defaults))!).Select(p => p.Key).ToList();
        await using var server = await TestServer.StartAsync(prepare: root => File.Copy(defaults, Path.Combine(root, TestServer.PromotionsFileName)));
        var token = await server.HandshakeAsync();

        var kinds = new List<string>();
        foreach (var placement in placements)
        {
            var (_, body) = await server.PostAsync("getpromotionbyplacement.php", token, ("placement", placement));
            kinds.Add(body["promotion"]!.GetValue<string>());
            var picture = new Uri(body["promotion_data"]!["image"]!.GetValue<string>());
            // The picture must point at this server's host and port, and its file name must exist
            // in the repository's content folder.
            Assert.Equal(server.BaseUrl.Authority, picture.Authority);
            Assert.True(File.Exists(Path.Combine(repository.FullName, "content", Path.GetFileName(picture.AbsolutePath))), picture + " is not in content/");
        }

        // Order keeps duplicates, so a second placement of the same kind fails this as surely as a
        // missing kind.
        Assert.Equal(["email_promotion", "fb_connection_promotion", "inbox_promotion", "information_promotion", "machine_promotion", "single_pack_promotion", "slider_pack_promotion", "url_promotion", "video_promotion"], kinds.Order());
    }

    [Fact]
    public async Task The_prize_is_the_served_amount_once_per_player_and_promotion_and_once_per_address()
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.PromotionsFileName), Promotions));
        var alice = await server.HandshakeAsync();
        var bob = await server.HandshakeAsync();

        var replies = new List<string>();
        // In turn: a malformed address, which does not use up Alice's prize; her grant; the same
        // form again; a second address, refused because she already has the prize; Bob with
        // Alice's address in other letter case, refused because the address is taken; Bob with his
        // own, granted. The posted 999999999 coins must have no effect.
        foreach (var (token, address) in new[] { (alice, "not-an-address"), (alice, "Alice.Player@Example.com"), (alice, "Alice.Player@Example.com"), (alice, "second@example.com"), (bob, "alice.player@example.COM"), (bob, "bob@example.org") })
        {
            var (status, body) = await server.PostAsync("send_form_email_promotion.php", token, ("email", address), ("saleid", "mail-1"), ("placement", "Open Lobby"), ("coins", "999999999"));
            Assert.Equal(HttpStatusCode.OK, status);
            replies.Add(body.ToJsonString());
        }

        // The file's 250000.9 coins are paid as 250000, with the fraction dropped.
        const string Granted = """{"giveUserPrize":true,"coins":250000,"premiumCoins":25}""";
        const string Exists = """{"emailAlreadyExists":true}""";
        Assert.Equal(["""{"invalidEmail":true}""", Granted, Exists, Exists, Exists, Granted], replies);
        Assert.Equal(["2"], server.Query("SELECT COUNT(*) FROM email_promotion_prizes;"));
        var log = server.ReadLog();
        // Case is ignored so that an address logged in lower case is caught too. "example.com"
        // covers Alice's addresses, "bob@" the one at example.org.
        Assert.DoesNotContain("example.com", log, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("bob@", log, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task A_form_for_a_promotion_that_is_not_served_grants_nothing()
    {
        await using var server = await TestServer.StartAsync(prepare: root => File.WriteAllText(Path.Combine(root, TestServer.PromotionsFileName), Promotions));
        var token = await server.HandshakeAsync();

        // The address is well formed, so the refusal comes from "forged" matching no "promoid" in
        // the file.
        var (_, body) = await server.PostAsync("send_form_email_promotion.php", token, ("email", "ada@example.com"), ("saleid", "forged"));

        Assert.Equal("""{"success":false}""", body.ToJsonString());
        Assert.Equal(["0"], server.Query("SELECT COUNT(*) FROM email_promotion_prizes;"));
    }
}
