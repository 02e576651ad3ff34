using Frelvik.Game.App.Configuration;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Two players of one local server, taking turns on this device with stores and installs of their own: each is
/// registered with the social server at its first start; Bo finds Ann among the random players and asks
/// her, Ann sees the request and approves it by asking back, both then list the other as a friend beside
/// the house player; Ann sends Bo a gift, which Bo's next start lists and a collect credits once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialFriendsEndToEndTests
{
    private const string RewardsFile = """{ "SocialGifts": { "coins": 4000 } }""";

    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        // A draw of its own, so the player's device id (drawn at its first start) is its own too.
        var game = new DriverGame(server, store, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest(), "the social profile");
        return game;
    }

    private static void Await(DriverGame game, Func<SocialPlayerManager, bool> done, string what)
    {
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => done(social), what);
    }

    [Fact]
    public void A_friend_request_is_approved_by_the_other_player_and_a_gift_between_them_is_collected_once()
    {
        using var server = new InProcessServer(rewardsFile: RewardsFile);
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        string annId;
        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            annId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        string boId;
        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            var social = SocialPlayerManager.Instance();
            boId = social.Me.Unique_device_id!;
            social.GetRandomListFromServer();
            Await(bo, s => !s.IsProcessingRandomPlayersData, "the random players");
            var found = Assert.Single(social.SocialRandomPlayersList, p => p.Unique_device_id == annId);
            social.ReportAddFriend(found.Unique_device_id, found.fbid);
            Await(bo, s => !s.IsProcessingFriendAction, "the friend request's answer");
            Assert.True(social.ShouldUpdateFriendsList);
        }

        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            var social = SocialPlayerManager.Instance();
            social.GetFriendRequestListFromServer();
            Await(ann, s => !s.IsProcessingFriendsRequestsData, "the friend requests");
            var asker = Assert.Single(social.SocialFriendRequestList);
            Assert.Equal((boId, SocialPlayerType.PLAYER_WAIT_FOR_MY_APPROVAL), (asker.Unique_device_id, asker.SocialPlayerType));

            social.ReportAddFriend(asker.Unique_device_id, asker.fbid);
            Await(ann, s => !s.IsProcessingFriendAction, "the approval");
            social.GetFriendsListFromServer();
            Await(ann, s => !s.IsProcessingFriendsPlayersData, "the friends");
            Assert.Equal([SocialPlayerManager.VRIM, boId], social.SocialFriendsList.Select(p => p.Unique_device_id));
            Assert.True(social.SocialFriendsList[1].can_send_gift);

            // Two sends on one day: the server takes one. The friends list tells when it has.
            social.ReportSendGiftOne(boId);
            social.ReportSendGiftOne(boId);
            ann.Driver.RunUntil(
                () =>
                {
                    if (social.IsProcessingFriendsPlayersData)
                    {
                        return false;
                    }

                    if (social.SocialFriendsList is [_, { can_send_gift: false }])
                    {
                        return true;
                    }

                    social.GetFriendsListFromServer();
                    return false;
                },
                "the gift");
            ann.Driver.RunFrames(30);
        }

        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            var social = SocialPlayerManager.Instance();
            social.GetFriendsListFromServer();
            social.GetCollectGiftsPlayersListFromServer();
            Await(bo, s => !s.IsProcessingAnyServerRequest(), "the friends and the waiting gifts");
            Assert.Equal([SocialPlayerManager.VRIM, annId], social.SocialFriendsList.Select(p => p.Unique_device_id));
            Assert.Equal(4_000, social.CollectGiftsAmount);
            Assert.Equal([annId], social.SocialFriendsToCollectGiftList.Select(p => p.Unique_device_id));

            var start = bo.Player.getBalance();
            var collected = new List<long>();
            social.ReportCollectGifts(collected.Add);
            Assert.Equal(start, bo.Player.getBalance());
            bo.Driver.RunUntil(() => collected.Count == 1, "the collect");
            social.ReportCollectGifts(collected.Add);
            bo.Driver.RunUntil(() => collected.Count == 2, "the second collect");

            Assert.Equal([4_000L, 0L], collected);
            Assert.Equal(start + 4_000, bo.Player.getBalance());
        }
    }
}
