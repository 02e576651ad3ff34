/*
 * Runs the app against an in-process server and follows gifts from the request to the credit on
 * the device and the claim in the server's database. Online writes the Rewards text to the
 * server's file, starts an AppRig and waits for the lobby, where the special gift appears. Steps
 * that cross the network wait on a visible condition through RunUntil, while fixed frame counts
 * serve to show that nothing further happens. The link filter and the reply reader are tested on
 * their own, with a rig that has no server.
 */
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>
/// The operators' gifts on the device: a gift link sends only the pairs it may (no standard field, no
/// odd key or long value, at most 8), pays once per gift id and is not shown again once credited, and a
/// failed request keeps it pending; a special gift's reply is read leniently, and once the lobby credits a
/// gift its mark keeps it from showing again while its claim tells the server.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ServerGiftsClientTests
{
    /// <summary>
    /// The length rows sit on the limits: a key of 32 and a value of 256 characters pass, while 33
    /// and 257 are dropped. In the fifth row the first giftid wins, "bare" has no value and is
    /// dropped, and h falls off because giftid and a to g already make 8. The last row shows that
    /// the filter itself does not require a giftid.
    /// </summary>
    public static TheoryData<string, string[]> Links => new()
    {
        { "giftid=77;campaign=spring", ["giftid=77", "campaign=spring"] },
        { "giftid=1;deviceId=someone;balance=999999999;fbid=x;action=CLAIM;stage_name=y", ["giftid=1"] },
        { "giftid=1;Campaign=x;camp-aign=y;" + new string('k', 33) + "=z;" + new string('k', 32) + "=ok", ["giftid=1", new string('k', 32) + "=ok"] },
        { "giftid=1;note=" + new string('v', 257) + ";short=" + new string('v', 256), ["giftid=1", "short=" + new string('v', 256)] },
        { "giftid=1;giftid=2;bare;a=1;b=2;c=3;d=4;e=5;f=6;g=7;h=8", ["giftid=1", "a=1", "b=2", "c=3", "d=4", "e=5", "f=6", "g=7"] },
        { "campaign=spring", ["campaign=spring"] },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_gift_link_sends_only_its_safe_pairs_in_link_order(string query, string[] sent)
    {
        using var rig = new AppRig(null);

        Assert.Equal(sent, DeepLinkGiftManager.Pairs(query).Select(p => p.Key + "=" + p.Value));
    }

    /// <summary>
    /// The id "welcome" stands in both lists on purpose: crediting the special gift must not mark
    /// the link gift of the same id as paid. "spring" gives the server a next gift to report once
    /// "welcome" is claimed.
    /// </summary>
    private const string Rewards = """
        {
          "SpecialGifts": [
            { "id": "welcome", "coins": 2500, "premiumCoins": 10, "text": "Welcome!" },
            { "id": "spring", "coins": 4000 }
          ],
          "LinkGifts": [ { "id": "welcome", "coins": 100000, "message": "From a friend" } ]
        }
        """;

    private static AppRig Online(InProcessServer server)
    {
        File.WriteAllText(server.RewardsFile, Rewards);
        var rig = new AppRig(server.HostAddress);
        rig.RunUntil(() => rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby, "the lobby");
        return rig;
    }

    // The lobby shows the welcome gift (and its press credits it), or credits it without its screen.
    private static void TakeWelcomeGift(AppRig rig)
    {
        rig.RunUntil(() => SpecialGiftService.IsCredited("welcome") || Alive<FVSpecialGiftScreen>(rig) != null, "the welcome special gift");
        Alive<FVSpecialGiftScreen>(rig)?.claimButton?.SimulateClick();
        // Waits for the credit and for the screen to be gone, so a caller can read balances and
        // look for other screens without this gift in the way.
        rig.RunUntil(() => SpecialGiftService.IsCredited("welcome") && Alive<FVSpecialGiftScreen>(rig) == null, "the welcome gift's credit");
    }

    /// <summary>
    /// FindAll may still return components that are no longer alive, so the filter is needed for
    /// null to mean that no such screen is up.
    /// </summary>
    private static T? Alive<T>(AppRig rig) where T : Platform.Core.Component => rig.Host.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive);

    [Fact]
    public void A_gift_link_pays_once_and_once_credited_is_not_shown_again_while_a_failed_request_keeps_it_pending()
    {
        using var server = new InProcessServer();
        using var rig = Online(server);
        // The special gift is taken first so that its coins are already in "before" and the link's
        // 100,000 can be checked exactly.
        TakeWelcomeGift(rig);
        var player = rig.Root.player!;
        var links = DeepLinkGiftManager.instance;
        var before = player.getBalance();
        var lines = new List<string>();
        rig.Host.Engine.Log.LineLogged += e => lines.Add(e.Text);

        // Stopping the server makes the request fail. The wait is on the log line, since the
        // pending link looks the same before and after the failure.
        server.Stop();
        links.OnDeepLinkActivated("giftid=welcome;campaign=spring");
        rig.RunUntil(() => lines.Exists(l => l.Contains("the link stays pending", StringComparison.Ordinal)), "the failed request");
        Assert.Equal("giftid=welcome;campaign=spring", links.pendingGiftQueryString);

        server.Start();
        // The retry starts from the pending query string; the link is not activated a second time.
        links.HandleDeepLinkGift();
        rig.RunUntil(() => Alive<DeepLinkGiftScreen>(rig) != null, "the gift link's screen");
        Alive<DeepLinkGiftScreen>(rig)!.button!.SimulateClick();
        rig.RunUntil(() => player.getBalance() == before + 100_000, "the gift link's credit");
        // Gives the screen time to close and the link to be cleared before the same link is sent
        // again.
        rig.Host.RunFrames(240);
        Assert.Null(links.pendingGiftQueryString);

        // The server answers the repeat the same; the mark keeps it from showing or paying again.
        links.OnDeepLinkActivated("giftid=welcome");
        rig.RunUntil(() => lines.Exists(l => l.Contains("was credited here before", StringComparison.Ordinal)), "the repeat's answer");
        rig.Host.RunFrames(30);
        Assert.Null(Alive<DeepLinkGiftScreen>(rig));
        Assert.Equal(before + 100_000, player.getBalance());

        // A link without a giftid has nothing to collect, so it must not be kept pending.
        links.OnDeepLinkActivated("campaign=spring");
        Assert.Null(links.pendingGiftQueryString);
    }

    [Fact]
    public void A_gift_link_waits_while_the_first_time_walk_is_due_and_goes_once_the_lobby_is_free_of_it()
    {
        using var server = new InProcessServer();
        // Sets the server up by hand instead of through Online, because this rig needs its own
        // configuration and an unfinished first-time walk.
        File.WriteAllText(server.RewardsFile, Rewards);
        var values = Frelvik.Game.App.Configuration.GameConfigLoader.BuiltIn();
        values.m_lobbyFirstTimeExperienceConfig.HasCoinsMachineTutorial = true;
        using var rig = new AppRig(server.HostAddress, configuration: values, firstTimeWalkDone: false);
        rig.RunUntil(() => rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby, "the lobby");
        var links = DeepLinkGiftManager.instance;
        var before = rig.Root.player!.getBalance();

        links.OnDeepLinkActivated("giftid=welcome");
        // Three seconds of frames give the link time to go out wrongly; the empty claims table
        // shows that the server was not asked to pay it.
        rig.Host.RunFrames(180);
        Assert.True(links.holdLinks);
        Assert.Equal("giftid=welcome", links.pendingGiftQueryString);
        Assert.Null(Alive<DeepLinkGiftScreen>(rig));
        Assert.Empty(Claims(server, links: true));

        // The walk done, the lobby's next start hands the link on.
        Frelvik.Game.Lobbies.LobbyFirstTimeExperienceManager.OnCompleteExperience(Frelvik.Game.Lobbies.FirstTime.eTutorialType.COINS);
        // The test calls the hand-on itself, in place of the lobby's next start.
        links.HandlePendingDeepLinkGift();
        rig.RunUntil(() => Alive<DeepLinkGiftScreen>(rig) != null, "the gift link's screen");
        Alive<DeepLinkGiftScreen>(rig)!.button!.SimulateClick();
        // At least, not exactly: the welcome special gift was not taken beforehand here, so its
        // coins may land in the same balance.
        rig.RunUntil(() => rig.Root.player!.getBalance() >= before + 100_000, "the gift link's credit");
        Assert.False(links.holdLinks);
        Assert.Equal(["welcome"], Claims(server, links: true));
    }

    [Fact]
    public void The_special_gift_holds_the_lobby_queue_so_a_queued_popup_opens_only_after_it_closes()
    {
        using var server = new InProcessServer();
        using var rig = Online(server);
        rig.RunUntil(() => Alive<FVSpecialGiftScreen>(rig) != null, "the welcome special gift");
        var lobby = (Frelvik.Game.Lobbies.Lobby)rig.Root.currentStage!;
        var gift = Alive<FVSpecialGiftScreen>(rig)!;
        // Each entry records whether the gift was still up, and not already closing, at the moment
        // the queued popup was launched. A gift whose screen is gone or null records false.
        var opened = new List<bool>();
        lobby.addPauseLauncher(GiftScreenTemplates.PUSH_GIFT_SCREEN, _ => opened.Add(gift.screen is { IsAlive: true, isClosing: false }), string.Empty);

        // Five seconds with the gift left open: the queue must stay held for as long as the player
        // does not press the button.
        rig.Host.RunFrames(300);
        Assert.Empty(opened);
        Assert.Single(rig.Host.Engine.FindAll<Frelvik.Game.UI.Screens.Screen>(), s => s.IsAlive);

        gift.claimButton!.SimulateClick();
        rig.RunUntil(() => opened.Count == 1, "the queued popup after the gift");
        Assert.False(opened[0], "the queued popup opened while the gift was still up");
    }

    [Fact]
    public void A_credited_special_gift_is_claimed_on_the_server_and_never_shown_again()
    {
        using var server = new InProcessServer();
        using var rig = Online(server);
        var player = rig.Root.player!;
        var (coins, premium) = (player.getBalance(), player.getPremiumBalance());

        TakeWelcomeGift(rig);
        Assert.Equal((coins + 2500, premium + 10), (player.getBalance(), player.getPremiumBalance()));
        Assert.True(SpecialGiftService.IsCredited("welcome"));

        // The next check reports the next gift: the server took the claim.
        var service = rig.Root.specialGiftService!;
        var answered = false;
        // The claim reaches the server some time after the credit on the device. A check made
        // before it lands could be answered with "welcome" again instead of "spring".
        rig.RunUntil(() => Query(server).Contains("welcome"), "the claim on the server");
        service.checkForSpecialGift(player, () => answered = true);
        rig.RunUntil(() => answered, "the next check");
        Assert.Equal(4000, service.m_Gift.Coins);

        // A reply that still names a credited gift shows nothing (and claims it again).
        service.ReadReply("""{"isgift":true,"gift_id":"welcome","coinsgift":"2500"}""");
        Assert.False(service.m_HasSpecialGift);
    }

    /// <summary>
    /// Integer text and whole numbers are both read, so "3" and 7 count, while "12x" and 4000.5
    /// become 0 without spoiling the other fields. With isgift false, or text that is not JSON,
    /// there is no gift and the remaining fields are not checked.
    /// </summary>
    [Theory]
    [InlineData("""{"isgift":true,"gift_id":"g","coinsgift":"5000"}""", true, 5000L, 0L, 0, "")]
    [InlineData("""{"isgift":true,"gift_id":"g","coinsgift":"12x","premiumCoins":"3","levelsgift":"2","gifttext":"Hi"}""", true, 0L, 3L, 2, "Hi")]
    [InlineData("""{"isgift":true,"gift_id":"g","coinsgift":4000.5,"premiumCoins":7}""", true, 0L, 7L, 0, "")]
    [InlineData("""{"isgift":false,"coinsgift":"5000"}""", false, 0L, 0L, 0, "")]
    [InlineData("""not json""", false, 0L, 0L, 0, "")]
    public void A_special_gift_reply_is_read_with_missing_text_empty_and_a_number_that_is_no_integer_text_zero(string reply, bool gift, long coins, long premium, int levels, string text)
    {
        using var rig = new AppRig(null);
        var service = new SpecialGiftService();

        service.ReadReply(reply);

        Assert.Equal(gift, service.m_HasSpecialGift);
        if (gift)
        {
            Assert.Equal((coins, premium, levels, text), (service.m_Gift.Coins, service.m_Gift.PremiumCoins, service.m_Gift.Levels, service.m_Gift.Message));
        }
    }

    private static List<string> Query(InProcessServer server) => Claims(server, links: false);

    /// <summary>
    /// Reads the server's own database file, so it shows what the server recorded and not what the
    /// device believes. The rows come without a set order, which suits callers that test for one
    /// id, a single id or none.
    /// </summary>
    private static List<string> Claims(InProcessServer server, bool links)
    {
        // Pooling is off so that disposing the connection closes the database file instead of
        // keeping a pooled handle open on the server's folder.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(server.Folder, "server.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        if (links)
        {
            command.CommandText = "SELECT gift_id FROM link_gift_claims;";
        }
        else
        {
            command.CommandText = "SELECT gift_id FROM special_gift_claims;";
        }

        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }
}
