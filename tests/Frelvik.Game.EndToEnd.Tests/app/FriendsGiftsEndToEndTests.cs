/*
 * Runs four game sessions in turn, Bo, Anna, Bo, Anna, and then Bo once more, against one server
 * that keeps gifts and requests between them. Each player has a settings store that outlives the
 * sessions, so a later one resumes the saved balance when keepBalance is true. Start points the
 * static Facebook and gift services at the current player, which is why a session is closed before
 * the next begins. The helpers turn callbacks and screens into waits: each starts an action, then
 * runs frames until its result is there.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// Friends gifts end to end: one in-process server, two players whose Facebook ids the tests script (the
/// Facebook stand-in sends every app request). Anna gifts Bo coins: Bo's inbox lists the gift, its claim
/// pays Bo the server's amount once; a second gift before the wait is refused. Bo asks Anna for coins:
/// Anna answers the request from the inbox on a machine, and Bo's next inbox pays the coins.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FriendsGiftsEndToEndTests
{
    /// <summary>
    /// The amount each claim must add to Bo's balance, and the 10,000 named in the gift's text.
    /// </summary>
    private const long ServerAmount = 10_000;
    private const string MachineTag = "fv_goldenlines";

    [Fact]
    public void A_friends_gift_pays_its_recipient_once_a_second_before_the_wait_is_refused_and_a_request_answered_on_a_machine_pays_the_asker()
    {
        // The clock has a fixed start and is stepped by the test, so the wait between gifts can
        // pass without real time.
        using var server = new InProcessServer(clockStart: new DateTimeOffset(2026, 12, 30, 9, 0, 0, TimeSpan.Zero));
        var anna = new MemorySettingsStore();
        var bo = new MemorySettingsStore();

        // Bo plays once with Facebook: the server now knows him as a friend who plays.
        using (var game = Start(server, bo, "fb-bo", "Bo Lund", keepBalance: false))
        {
            Poll(game);
            game.Close();
        }

        // The rig's seeded random would draw Anna Bo's device id, which the server holds for Bo: she has her own.
        foreach (var key in bo.Snapshot().Keys.Where(k => k.StartsWith(GameData.DEVICE_ID_ENTRY_TAG, StringComparison.Ordinal)))
        {
            anna.SetString(key, "4a6e6e61-0000-4000-8000-000000000001");
        }

        // Carries Bo's balance from his asking session to his last one, where it shows that
        // nothing was paid before the claim.
        long boBalance;
        using (var game = Start(server, anna, "fb-anna", "Anna <b>Berg</b>", keepBalance: false))
        {
            var friends = Poll(game);
            Assert.Equal(["fb-bo"], friends.Select(f => f.FBID));
            Assert.Equal(("Bo", "Lund", true), (friends[0].FirstName, friends[0].LastName, friends[0].CanSendGift()));

            Assert.Equal("success", Send(game, "fb-bo", FBGiftsService.GIFT_TYPE.COINS));
            Assert.Equal(["fb-bo"], Assert.Single(FacebookManager.instance.StandIn().Requests).Recipients);
            // The same friend object changes without a new poll, so the sent gift is noted on the
            // client at once.
            Assert.False(friends[0].CanSendGift());
            Assert.Equal("failure", Send(game, "fb-bo", FBGiftsService.GIFT_TYPE.COINS));
            // Still one request: the refused gift never reached Facebook.
            Assert.Single(FacebookManager.instance.StandIn().Requests);
            game.Close();
        }

        using (var game = Start(server, bo, "fb-bo", "Bo Lund", keepBalance: true))
        {
            var start = game.Player.getBalance();
            var gift = OpenInboxAt(game, InboxMessages(game, 1)[0]);
            // A zero-width space after each "<" keeps the tags in Anna's name from being read as
            // markup, so they show as plain text. Line breaks become spaces so that wrapping does
            // not matter.
            Assert.Equal("Anna <\u200Bb>Berg<\u200B/b> sent you 10,000 coins!", gift.bodyText!.Text.Replace("\n", " ", StringComparison.Ordinal));
            gift.claimButton!.SimulateClick();
            // The second click comes before any frame has run, as in a double tap. The 120 frames
            // after the credit give a second payment time to show up in the balance check.
            gift.claimButton.SimulateClick();
            game.Driver.RunUntil(() => game.Player.getBalance() == start + ServerAmount, "the friend's gift credited");
            game.Driver.RunFrames(120);
            Assert.Equal(start + ServerAmount, game.Player.getBalance());
            Assert.Empty(InboxService.instance.messages);
            CloseInbox(game);

            Poll(game);
            Assert.Equal("success", Send(game, "fb-anna", FBGiftsService.GIFT_TYPE.REQUEST_COINS));
            Assert.Equal("askfor", Assert.Single(FacebookManager.instance.StandIn().Requests).Kind);
            boBalance = game.Player.getBalance();
            game.Close();
        }

        // A day later Anna's wait for gifts to Bo is over: she answers his request from a machine.
        server.Clock!.Advance(TimeSpan.FromHours(25));
        using (var game = Start(server, anna, "fb-anna", "Anna Berg", keepBalance: true))
        {
            var machine = game.OpenMachine(MachineTag);
            var annaBalance = game.Player.getBalance();
            game.Driver.RunUntil(() => InboxService.messageCount == 1, "the request in Anna's inbox");
            InboxServiceUser.Open(game.Driver.Engine, machine.Object, MachineTag, INBOX_OPEN_CONTEXT.LOBBY);
            game.Driver.RunUntil(() => Alive<InboxServiceUser>(game) is { messageDisplays.Count: 1 }, "the inbox over the machine");
            game.Driver.RunFrames(30);
            var request = Alive<InboxServiceUser>(game)!.messageDisplays[0];
            request.claimButton!.SimulateClick();
            game.Driver.RunUntil(() => Alive<FBGiftSentSuccessFullyScreen>(game) is { isSetUp: true, giftType: FBGiftsService.GIFT_TYPE.COINS }, "the answer's confirmation");
            Assert.Equal(["fb-bo"], Assert.Single(FacebookManager.instance.StandIn().Requests).Recipients);
            // Answering costs Anna nothing: the coins come from the server, not from her balance.
            Assert.Equal(annaBalance, game.Player.getBalance());
            game.Driver.RunFrames(60);
            Alive<FBGiftSentSuccessFullyScreen>(game)!.popupButton!.SimulateClick();
            game.Driver.RunUntil(() => Alive<FBGiftSentSuccessFullyScreen>(game) == null, "the confirmation's close");
            CloseInbox(game);
            game.Leave();
            game.Close();
        }

        using (var game = Start(server, bo, "fb-bo", "Bo Lund", keepBalance: true))
        {
            // Equal to the balance noted after asking, so Anna's answer pays only when Bo claims
            // it.
            Assert.Equal(boBalance, game.Player.getBalance());
            var gift = OpenInboxAt(game, InboxMessages(game, 1)[0]);
            gift.claimButton!.SimulateClick();
            game.Driver.RunUntil(() => game.Player.getBalance() == boBalance + ServerAmount, "the answered request credited");
            game.Driver.RunFrames(120);
            Assert.Equal(boBalance + ServerAmount, game.Player.getBalance());
        }
    }

    // A game of the player with the scripted Facebook id and name, logged in, its app requests sent.
    private static DriverGame Start(InProcessServer server, MemorySettingsStore store, string fbid, string name, bool keepBalance)
    {
        // The Facebook id and manager are put in place before the gift service is set up for this
        // player. The slots are static, so the service left by the previous session is cleared
        // first.
        var game = new DriverGame(server, store, keepBalance: keepBalance);
        game.Player.setFacebookID(fbid);
        FacebookManager.Slot.Install(FacebookStandIns.Create(Engine.Current.MainThread, fbid, "token-of-" + fbid, name).Manager);
        FBGiftsService.Slot.Install(null);
        FBGiftsService.instance.Setup(game.Player);
        return game;
    }

    private static List<FBGiftFriend> Poll(DriverGame game)
    {
        var service = FBGiftsService.instance;
        var answered = false;
        // Subscribed before the poll starts, so that the reply cannot be missed. The list is read
        // only after the reply has come.
        service.onSuccessfulResponse += () => answered = true;
        service.pollFriendsData();
        game.Driver.RunUntil(() => answered, "the friends reply");
        return service.FriendsList;
    }

    private static string Send(DriverGame game, string friend, FBGiftsService.GIFT_TYPE type)
    {
        // Stays null until one of the two callbacks runs, which lets the wait tell "no answer yet"
        // from a refusal.
        string? outcome = null;
        FBGiftsService.instance.SendGift([friend], type, _ => outcome = "success", () => outcome = "failure", null, null);
        game.Driver.RunUntil(() => outcome != null, "the gift's validation");
        return outcome!;
    }

    private static List<string> InboxMessages(DriverGame game, int count)
    {
        // Waits for exactly this count, so callers passing 1 may take the first id as the only
        // one.
        game.Driver.RunUntil(() => InboxService.messageCount == count, "the inbox's poll");
        return [.. InboxService.instance.messages.Select(m => m.id)];
    }

    private static InboxMessageDisplay OpenInboxAt(DriverGame game, string id)
    {
        game.Driver.Press("InboxButton");
        game.Driver.RunUntil(() => Alive<InboxServiceUser>(game) is { } inbox && inbox.messageDisplays.Count > 0, "the inbox window");
        game.Driver.RunFrames(30);
        // Picks the display by message id; Single throws if that message is missing or shown
        // twice.
        return Alive<InboxServiceUser>(game)!.messageDisplays.Single(d => d.messageId == id);
    }

    private static void CloseInbox(DriverGame game)
    {
        Alive<InboxServiceUser>(game)!.closeButton!.SimulateClick();
        game.Driver.RunFrames(60);
    }

    /// <summary>
    /// Screens that are closed or inactive can still be found by the engine, so both are filtered
    /// out. Null means no such screen is showing, which the waits use for opening and closing
    /// alike.
    /// </summary>
    private static T? Alive<T>(DriverGame game) where T : Platform.Core.Component =>
        game.Driver.Engine.FindAll<T>().FirstOrDefault(s => s.IsAlive && s.Object.ActiveInHierarchy);
}
