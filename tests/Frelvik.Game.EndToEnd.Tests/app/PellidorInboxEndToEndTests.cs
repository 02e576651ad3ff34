/*
 * Runs two games in turn over one server and one settings store, so that whatever the first leaves
 * behind is there for the second. The first game waits for the polled message, claims it with two
 * clicks and records both balances. The second waits for a poll of its own, then compares its
 * inbox and balances with those records. The rewards file has to be written before the first game
 * starts polling for it.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The Pellidor app's inbox on the real local server: the lobby's inbox button opens the inbox, a
/// gift claimed twice pays its coins and premium coins once, and a restart brings neither it nor its
/// credit back.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PellidorInboxEndToEndTests
{
    private const string Rewards = """
        {
          "Messages": [
            { "id": "temple-coins", "entries": {
                "message": { "body": "The temple sends 250,000 coins and 5 gems.", "title": "A Gift For You", "image_url": "", "button_text": "COLLECT" },
                "gift": { "type": "gift_action", "coins": 250000, "premiumCoins": 5 } } }
          ]
        }
        """;

    [Fact]
    public void An_inbox_gift_pays_once_and_a_restart_brings_it_back_neither()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.RewardsFile, Rewards);
        var values = GameConfigLoader.Load(Path.Combine(AppContext.BaseDirectory, "builds", "pellidor.json"), message => Assert.Fail(message));
        var store = new MemorySettingsStore();
        long paid;
        long paidPremium;
        using (var game = new DriverGame(server, store, configuration: values))
        {
            var start = game.Player.getBalance();
            var startPremium = game.Player.getPremiumBalance();
            game.Driver.RunUntil(() => InboxService.messageCount == 1, "the inbox's poll");
            game.Driver.Press("Inbox");
            game.Driver.RunUntil(() => Alive<InboxServiceUser>(game) is { messageDisplays.Count: 1 }, "the inbox window");
            var gift = Alive<InboxServiceUser>(game)!.messageDisplays.Single();
            game.Driver.RunFrames(30);
            // Both clicks land with no frames run between them, so the second comes before the
            // driver has moved the first claim along.
            gift.claimButton!.SimulateClick();
            gift.claimButton.SimulateClick();
            game.Driver.RunUntil(() => game.Player.getBalance() == start + 250_000, "the gift's credit");
            // The wait above ends at the first credit; these extra frames give a second one time
            // to show up in the balance.
            game.Driver.RunFrames(120);

            Assert.Equal((start + 250_000, startPremium + 5), (game.Player.getBalance(), game.Player.getPremiumBalance()));
            Assert.Empty(InboxService.instance.messages);
            (paid, paidPremium) = (game.Player.getBalance(), game.Player.getPremiumBalance());
            game.Close();
        }

        using var again = new DriverGame(server, store, keepBalance: true, configuration: values);
        // An empty inbox proves nothing until a poll has been asked for, since the count could be
        // zero before it.
        again.Driver.RunUntil(() => InboxService.instance.pollsAsked > 0, "the inbox's poll after the restart");
        again.Driver.RunFrames(120);
        Assert.Equal(0, InboxService.messageCount);
        Assert.Equal((paid, paidPremium), (again.Player.getBalance(), again.Player.getPremiumBalance()));
        again.Close();
    }

    /// <summary>
    /// Gives null while no living, active instance exists, so the pattern in the wait simply fails
    /// and the driver runs on.
    /// </summary>
    private static T? Alive<T>(DriverGame game) where T : Platform.Core.Component =>
        game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}
