/*
 * Plays one xUnit scenario against a single InProcessServer, which lives for the whole test and
 * carries the state from turn to turn. Each turn builds a DriverGame over the player's own
 * settings store and disposes it before the next begins, since the social manager is reached
 * through a static Instance(). Turn starts a game and waits for its profile, while OpenHub and
 * CloseHub bracket the work in the hub. The turns must keep their order: Bo's id is needed for
 * Ann's request, the request for his approval, the friendship for her gift, and the gift for his
 * collect.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Two players of one local server, taking turns on this device with stores of their own, through the
/// lobby's social hub: Ann finds Bo among the hub's players and asks him, Bo approves her request in
/// the hub's requests list, Ann gifts Bo from the hub's send grid, and Bo collects it once in the
/// hub, credited exactly what the server's collect granted.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialHubEndToEndTests
{
    /// <summary>
    /// Must equal the coins in RewardsFile, because the last turn compares both the hub's callback
    /// value and the balance difference with this number.
    /// </summary>
    private const long GiftCoins = 4_000;
    private const string RewardsFile = """{ "SocialGifts": { "coins": 4000 } }""";

    /// <summary>
    /// Starts a game for the player that the store and installId stand for; passing the same pair
    /// again brings the same player back in a later turn. The wait for a positive social_player_id
    /// and for idle requests means callers can read Me straight away. The caller owns the returned
    /// game and must dispose it before the next turn.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), "the social profile");
        return game;
    }

    // Opens the hub from the lobby and waits until its first load has filled the pages and its close button is back.
    private static FVSocialHub OpenHub(DriverGame game)
    {
        var engine = game.Rig.Host.Engine;
        var lobby = Assert.Single(engine.FindAll<FVLobby>(), l => l.IsAlive);
        lobby.OpenSocialHubScreenViaPauseLauncher();
        // Searches the engine again on each call and passes over closing hubs, so a second OpenHub
        // in the same turn returns the new hub and not the one just closed.
        FVSocialHub? Hub() => engine.FindAll<FVSocialHub>().FirstOrDefault(h => h.IsAlive && !h.IsClosing);
        game.Driver.RunUntil(() => Hub() is { isPopulated: true, closeButton.Enabled: true }, "the social hub's first load");
        return Hub()!;
    }

    /// <summary>
    /// Waits until no hub is alive, which is stricter than OpenHub's search, where a hub that is
    /// still closing is already ignored.
    /// </summary>
    private static void CloseHub(DriverGame game)
    {
        game.Driver.CloseSocialHub();
        game.Driver.RunUntil(() => !game.Rig.Host.Engine.FindAll<FVSocialHub>().Any(h => h.IsAlive), "the social hub to close");
    }

    [Fact]
    public void A_player_found_in_the_hub_approves_the_request_there_and_collects_the_hubs_gift_once()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile);
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        string boId;
        // This turn exists to give Bo a profile on the server, so that Ann can find him and the
        // test knows his id.
        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            boId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        string annId;
        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            var social = SocialPlayerManager.Instance();
            annId = social.Me.Unique_device_id!;
            var hub = OpenHub(ann);
            var page = hub.socialPageScript!;
            // Single fails both when Bo is missing and when he is listed twice.
            var found = Assert.Single(page.allPlayersAvatarsScroller!.SocialPlayersInScroller, a => a.SocialPlayerData!.Unique_device_id == boId);
            Assert.Equal([SocialPlayerManager.VRIM], social.SocialFriendsList.Select(p => p.Unique_device_id));

            // The request goes as the found player's card sends it.
            social.ReportAddFriend(found.SocialPlayerData!.Unique_device_id, found.SocialPlayerData.fbid);
            // The flag clearing tells only that the request was answered; that it reached Bo is
            // checked in his turn, by the alert and the one box in his requests list.
            ann.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the friend request's answer");
            CloseHub(ann);
        }

        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            var social = SocialPlayerManager.Instance();
            var hub = OpenHub(bo);
            var page = hub.socialPageScript!;
            Assert.True(page.friendsRequestsAlertIndicator!.ActiveSelf);
            page.friendsRequestsButton!.SimulateClick();
            var box = Assert.Single(page.friendsRequestsScroller!.RequestsInScroller);
            Assert.Equal(annId, box.playerAvatar!.SocialPlayerData!.Unique_device_id);

            box.confirmButton!.SimulateClick();
            bo.Driver.RunUntil(() => !social.IsProcessingFriendAction, "the approval's answer");
            page.friendsButton!.SimulateClick();
            bo.Driver.RunUntil(() => !social.IsProcessingFriendsPlayersData && !hub.isWithinTimeoutPeriod, "the friends reload");
            // VRIM was the one entry in Ann's list before she had friends; here it stands first
            // and the approved friend follows it.
            Assert.Equal([SocialPlayerManager.VRIM, annId], page.friendsAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Unique_device_id));
            Assert.False(page.noFriendsScreen!.ActiveSelf);
            bo.Driver.RunFrames(60);
            CloseHub(bo);
        }

        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            var social = SocialPlayerManager.Instance();
            var hub = OpenHub(ann);
            hub.giftsTabButton!.SimulateClick();
            var grid = hub.giftsPageScript!.sendGiftsAvatarsScroller!;
            // Single also shows that VRIM, though present in the friends list, gets no entry in
            // the send grid.
            var friend = Assert.Single(grid.SocialPlayersInScroller);
            Assert.Equal(boId, friend.SocialPlayerData!.Unique_device_id);

            // The log line is the signal that the gift was answered. The handler is attached
            // before the click so the line can't be missed, and the |= keeps the flag set when
            // other lines follow.
            var sent = false;
            ann.Rig.Host.Engine.Log.LineLogged += line => sent |= line.Text.Contains("Reported gift(s) sent", StringComparison.Ordinal);
            friend.avatarButton!.SimulateClick();
            ann.Driver.RunUntil(() => sent, "the gift's answer");
            ann.Driver.RunFrames(60);
            Assert.False(friend.IsEnabled);
            CloseHub(ann);
        }

        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            var social = SocialPlayerManager.Instance();
            var hub = OpenHub(bo);
            Assert.Equal("1", hub.giftsAlertIndicator!.Children.Single(c => c.Name == "Count").Get<Frelvik.Platform.Rendering.TextLabel>()!.Text);
            hub.giftsTabButton!.SimulateClick();
            var page = hub.giftsPageScript!;
            page.collectTabButton!.SimulateClick();
            Assert.Equal([annId], page.collectGiftsAvatarsScroller!.SocialPlayersInScroller.Select(a => a.SocialPlayerData!.Unique_device_id));
            // Read before the click, so the later comparison measures the collect alone.
            var start = bo.Player.getBalance();
            var told = new List<long>();
            hub.OnCollectAllClicked += told.Add;

            // Two clicks with no frame run between them try to collect the same gift twice. The
            // balance is still unchanged right after them, because the coins come with the
            // server's answer.
            page.collectAllButton!.SimulateClick();
            page.collectAllButton.SimulateClick();
            Assert.Equal(start, bo.Player.getBalance());
            bo.Driver.RunUntil(() => told.Count == 1, "the collect's answer");
            // Leaves 240 frames for a second answer to turn up; one would add another entry to
            // told or raise the balance beyond start + 4000.
            bo.Driver.RunFrames(240);

            Assert.Equal([GiftCoins], told);
            Assert.Equal(start + GiftCoins, bo.Player.getBalance());
            Assert.Equal(0, social.CollectGiftsAmount);
            CloseHub(bo);

            // Opened again, the hub has no gift left to collect.
            hub = OpenHub(bo);
            Assert.Empty(hub.giftsPageScript!.collectGiftsAvatarsScroller!.SocialPlayersInScroller);
            Assert.Equal(start + GiftCoins, bo.Player.getBalance());
        }
    }
}
