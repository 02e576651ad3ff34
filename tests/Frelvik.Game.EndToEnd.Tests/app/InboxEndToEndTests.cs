using Frelvik.Game.Machines;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Settings;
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

    private const string MachineTag = "fv_goldenlines";

    private const string MachineRewards = """
        {
          "Messages": [
            { "id": "invite-goldenlines", "entries": {
                "message": { "body": "Golden Lines is waiting for you.", "title": "Try It", "image_url": "", "button_text": "PLAY" },
                "open": { "type": "open_machine", "machines": ["fv_goldenlines"] } } },
            { "id": "spins-goldenlines", "entries": {
                "gift": { "type": "admin_free_spins_gift_action", "body": "Five spins on us", "machine": "fv_goldenlines", "free_spins": "5", "bet_index": 0 } } },
            { "id": "notice", "entries": {
                "message": { "body": "News", "title": "News", "image_url": "", "button_text": "OK" },
                "info": { "type": "inbox_info" } } }
          ]
        }
        """;

    [Fact]
    public void The_invitation_downloads_and_opens_its_machine_and_the_free_spins_gift_plays_without_stake_once_and_a_restart_brings_neither_back()
    {
        using var server = new InProcessServer();
        File.WriteAllText(server.RewardsFile, MachineRewards);
        var store = new MemorySettingsStore();
        long balance;
        using (var game = new DriverGame(server, store))
        {
            // The invitation: its machine is not on the device, so the claim downloads it and then opens it.
            var invitation = OpenInboxAt(game, "invite-goldenlines", 3);
            Assert.IsType<ProgressInboxMessageDisplay>(invitation);
            var opening = InboxMachineOpening.Slot.Value;
            Assert.False(opening.IsOnDevice(MachineTag));
            invitation.claimButton!.SimulateClick();
            var machine = RunUntilMachineStands(game);
            Assert.True(opening.IsOnDevice(MachineTag));
            Assert.Equal(0, machine.giftedFreeSpins);
            Assert.False(AdminFreeSpinsGiftManager.HasFreeSpinsGift);
            balance = game.Player.getBalance();
            game.Leave();

            // The free-spins gift opens the machine with its five spins, which take no stake.
            var spins = OpenInboxAt(game, "spins-goldenlines", 2);
            spins.claimButton!.SimulateClick();
            spins.claimButton.SimulateClick();
            machine = RunUntilMachineStands(game);
            var ledger = game.Scripted.Ledger; // the machine's spin service, made as it opened
            game.Driver.RunUntil(() => ledger.Spins.Count >= 5 && machine.giftedFreeSpins == 0 && game.Driver.IsIdle(), () => $"the gift's five spins ({ledger.Spins.Count} ended, {machine.giftedFreeSpins} left, idle {game.Driver.IsIdle()})", tapScreens: true);
            game.Driver.Settle();
            var gifted = ledger.Spins.ToList();
            Assert.True(gifted.Count >= 5, gifted.Count + " spins after the gift");
            Assert.Equal(balance + gifted.Sum(s => s.Win + s.LevelUpBonus), game.Player.getBalance());
            Assert.False(AdminFreeSpinsGiftManager.HasFreeSpinsGift);

            // Paid spins after it take their stakes as usual. (The ledger writes the gift's spins as paid ones, so
            // only the spins after them are accounted by their stakes.)
            var afterGift = game.Player.getBalance();
            game.Driver.CountSpinsWith(() => ledger.Spins.Count - gifted.Count);
            game.Driver.PlayAutoSpins(10);
            game.Driver.Settle();
            var paid = ledger.Spins.Skip(gifted.Count).ToList();
            Assert.True(paid.Count >= 10, paid.Count + " paid spins");
            Assert.Equal(afterGift - paid.Sum(s => s.Stake) + paid.Sum(s => s.Win + s.LevelUpBonus), game.Player.getBalance());
            balance = game.Player.getBalance();
            Assert.Equal(["notice"], InboxService.instance.messages.Select(m => m.id));
            game.Leave();
            game.Close();
        }

        using (var again = new DriverGame(server, store, keepBalance: true))
        {
            Assert.Equal(balance, again.Player.getBalance());
            again.Driver.RunUntil(() => InboxService.instance.pollsAsked > 0 && InboxService.messageCount == 1, "the inbox's poll after the restart");
            Assert.Equal(["notice"], InboxService.instance.messages.Select(m => m.id));

            // The machine opens with no gift waiting: its first spin is a paid one.
            var machine = again.OpenMachine(MachineTag);
            Assert.Equal(0, machine.giftedFreeSpins);
            Assert.False(AdminFreeSpinsGiftManager.HasFreeSpinsGift);
            again.PlayAccountedAutoSpins(balance, count: 3);
        }
    }

    // Opens the lobby's inbox once it holds the expected messages and returns the card of the message.
    private static InboxMessageDisplay OpenInboxAt(DriverGame game, string id, int messages)
    {
        game.Driver.RunUntil(() => InboxService.messageCount == messages, "the inbox's poll");
        game.Driver.Press("InboxButton");
        game.Driver.RunUntil(() => Alive<InboxServiceUser>(game) is { } inbox && inbox.messageDisplays.Count == messages, "the inbox window");
        game.Driver.RunFrames(30);
        return Alive<InboxServiceUser>(game)!.messageDisplays.Single(d => d.messageId == id);
    }

    private static Machine RunUntilMachineStands(DriverGame game)
    {
        // The inbox stays open over the download: a tap on its close would end the claim.
        game.Driver.RunUntil(() => game.Rig.Root.currentStage is Machine, "the inbox to open the machine " + MachineTag);
        game.Driver.RunUntil(
            () => game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == MachineTag,
            "the machine " + MachineTag + " to open", tapScreens: true);
        return (Machine)game.Rig.Root.currentStage!;
    }

    private static T? Alive<T>(DriverGame game) where T : Platform.Core.Component =>
        game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}
