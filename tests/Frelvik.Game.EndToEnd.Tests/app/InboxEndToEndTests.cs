using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The inbox and the server's gifts end to end, against the in-process server: the welcome special gift
/// pops up once, the lobby's inbox button opens the inbox, its coin gift pays once, a gift link pays once;
/// after a restart on the same store and server no claimed message, special gift or gift link comes back,
/// and the balance is the start plus every credit.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class InboxEndToEndTests
{
    private const string Rewards = """
        {
          "Messages": [
            { "id": "welcome-coins", "entries": {
                "message": { "body": "Here are 250,000 coins and 5 gems.", "title": "A Gift For You", "image_url": "", "button_text": "COLLECT" },
                "gift": { "type": "gift_action", "coins": 250000, "premiumCoins": 5 } } },
            { "id": "notice", "entries": {
                "message": { "body": "News", "title": "News", "image_url": "", "button_text": "OK" },
                "info": { "type": "inbox_info" } } }
          ],
          "SpecialGifts": [ { "id": "welcome", "coins": 2500, "premiumCoins": 10, "text": "Welcome!" } ],
          "LinkGifts": [ { "id": "welcome", "coins": 100000, "message": "From a friend" } ]
        }
        """;

    [Fact]
    public void The_inbox_gift_the_special_gift_and_the_gift_link_each_pay_once_and_a_restart_brings_none_back()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.RewardsFile, Rewards);
        var store = new MemorySettingsStore();
        long start;
        long startPremium;
        using (var game = new DriverGame(server, store))
        {
            start = game.Player.getBalance();
            startPremium = game.Player.getPremiumBalance();

            // The welcome gift pops up once (or, without its screen, is credited at once).
            game.Driver.RunUntil(() => SpecialGiftService.IsCredited("welcome") || Alive<FVSpecialGiftScreen>(game) != null, "the welcome gift");
            Alive<FVSpecialGiftScreen>(game)?.claimButton?.SimulateClick();
            game.Driver.RunUntil(() => SpecialGiftService.IsCredited("welcome") && Alive<FVSpecialGiftScreen>(game) == null, "the welcome gift's credit");
            Assert.Equal((start + 2500, startPremium + 10), (game.Player.getBalance(), game.Player.getPremiumBalance()));

            // The lobby's inbox button opens the inbox with both messages; the gift's claim pays once.
            game.Driver.RunUntil(() => InboxService.messageCount == 2, "the inbox's poll");
            game.Driver.Press("InboxButton");
            game.Driver.RunUntil(() => Alive<InboxServiceUser>(game) is { messageDisplays.Count: 2 }, "the inbox window");
            var gift = Alive<InboxServiceUser>(game)!.messageDisplays.Single(d => d.messageId == "welcome-coins");
            game.Driver.RunFrames(30);
            gift.claimButton!.SimulateClick();
            gift.claimButton.SimulateClick();
            game.Driver.RunUntil(() => game.Player.getBalance() == start + 252_500, "the inbox gift's credit");
            game.Driver.RunFrames(120);
            Assert.Equal((start + 252_500, startPremium + 15), (game.Player.getBalance(), game.Player.getPremiumBalance()));
            Assert.Equal(["notice"], InboxService.instance.messages.Select(m => m.id));
            Alive<InboxServiceUser>(game)!.closeButton!.SimulateClick();
            game.Driver.RunFrames(60);

            // A gift link pays once.
            DeepLinkGiftManager.instance.OnDeepLinkActivated("giftid=welcome;campaign=spring");
            game.Driver.RunUntil(() => Alive<DeepLinkGiftScreen>(game) != null, "the gift link's screen");
            game.Driver.RunFrames(30);
            Alive<DeepLinkGiftScreen>(game)!.button!.SimulateClick();
            game.Driver.RunUntil(() => game.Player.getBalance() == start + 352_500, "the gift link's credit");
            game.Driver.RunFrames(240);
            Assert.True(PlayerPreferencesWriter.GetBool(DeepLinkGiftManager.CREDITED_KEY + "welcome", DeepLinkGiftManager.DEEP_LINK_TAG));
            game.Close();
        }

        using (var again = new DriverGame(server, store, keepBalance: true))
        {
            var lines = new List<string>();
            again.Rig.Host.Engine.Log.LineLogged += e => lines.Add(e.Text);
            again.Driver.RunUntil(() => InboxService.instance.pollsAsked > 0 && InboxService.messageCount == 1, "the inbox's poll after the restart");
            DeepLinkGiftManager.instance.OnDeepLinkActivated("giftid=welcome");
            again.Driver.RunUntil(() => lines.Exists(l => l.Contains("was credited here before", StringComparison.Ordinal)), "the gift link's answer");
            again.Driver.RunFrames(120);

            Assert.Equal(["notice"], InboxService.instance.messages.Select(m => m.id));
            Assert.Null(Alive<FVSpecialGiftScreen>(again));
            Assert.Null(Alive<DeepLinkGiftScreen>(again));
            Assert.Equal((start + 352_500, startPremium + 15), (again.Player.getBalance(), again.Player.getPremiumBalance()));
        }
    }

    private static T? Alive<T>(DriverGame game) where T : Platform.Core.Component =>
        game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}
