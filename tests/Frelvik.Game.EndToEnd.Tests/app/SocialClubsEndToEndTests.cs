/*
 * Checks club membership and club money by calling the club manager directly, without the hub's
 * screens. Each turn runs a new game on the same server, so a change made by one player is seen by
 * another only when that player's own game starts or asks for it. Turn prepares a player with
 * profile and club limits loaded, and Await runs the game until a condition on the manager holds.
 * Public ids, the club id and Ann's balance are carried between turns in locals.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Three players of one local server, taking turns on this device with stores of their own: Ann opens a
/// private club, paying its price and getting the first-opening reward once; Bo asks to join and Ann
/// approves; Ann invites Cy, who accepts; Bo, now a member, collects the daily club gift once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialClubsEndToEndTests
{
    /// <summary>
    /// Waits for the club price besides the profile, because the test reads the price and reward
    /// right after starting. With a price still at zero the balance sums would prove nothing.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest() && SocialClubManager.OPEN_CLUB_PRICE > 0, "the social profile and the club limits");
        return game;
    }

    /// <summary>
    /// Hands the manager to the condition so that callers can watch its processing flags. Some
    /// callers ignore it and watch a list filled by their own callback instead.
    /// </summary>
    private static void Await(DriverGame game, Func<SocialClubManager, bool> done, string what)
    {
        var clubs = SocialClubManager.Instance();
        game.Driver.RunUntil(() => done(clubs), what);
    }

    /// <summary>
    /// Cy plays a short turn first because Ann can invite him only by his public id. Bo's request
    /// must come before Ann's second turn, and her approval before his second.
    /// </summary>
    [Fact]
    public void A_private_club_is_opened_joined_on_approval_and_by_invitation_and_a_member_collects_its_daily_gift_once()
    {
        using var server = new InProcessServer();
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        var cyStore = new MemorySettingsStore();
        string cyId;
        using (Turn(server, cyStore, "install-cy", 303))
        {
            cyId = SocialPlayerManager.Instance().Me.Unique_device_id!;
        }

        long annBalance;
        int clubId;
        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            var clubs = SocialClubManager.Instance();
            var (price, reward) = (SocialClubManager.OPEN_CLUB_PRICE, SocialClubManager.FIRST_OPEN_CLUB_REWARD);
            var start = ann.Player.getBalance();
            var marks = new List<string?>();
            clubs.OpenClub_ServerRequest(new SocialClub { club_name = "Velvet Room", club_description = "High rollers only", club_image_id = 4, is_private = true }, marks.Add);
            // The callback adds one mark for each call, so the list shows both that the opening
            // was answered and that it was answered once.
            Await(ann, _ => marks.Count == 1, "the opening");

            var me = SocialPlayerManager.Instance().Me;
            Assert.Equal(["1"], marks);
            // With a start of 10,000, a price of 3,000 and a reward of 500, for example, the
            // balance must be 7,500.
            Assert.Equal(start - price + reward, ann.Player.getBalance());
            Assert.Equal((SocialClubPlayerType.CLUB_OWNER, "Velvet Room"), (me.SocialClubPlayerType, me.SocialClub!.club_name));
            // Both handlers are called again by hand for the opening already settled. The balance
            // must not move, so neither the price nor the reward is booked twice.
            clubs.OnOpenClubPay(price, null);
            clubs.OnFirstClubOpenReward(reward, null, null);
            Assert.Equal(start - price + reward, ann.Player.getBalance());
            annBalance = ann.Player.getBalance();
            clubId = me.SocialClub.club_id;
        }

        string boId;
        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            var clubs = SocialClubManager.Instance();
            boId = SocialPlayerManager.Instance().Me.Unique_device_id!;
            var listed = new List<FVSocialClubBoxDataPack>();
            clubs.GetClubsList_ServerRequest(listed.AddRange);
            Await(bo, c => !c.IsProcessingClubsListData, "the clubs list");
            var velvet = Assert.Single(listed, p => p.socialClub.club_id == clubId);
            Assert.True(velvet.socialClub.is_private);

            var joined = false;
            clubs.JoinClub_ServerRequest(velvet.socialClub, () => joined = true);
            // A request to a private club gives this test no completion to wait for, so it allows
            // 60 frames and then checks that the join callback has not run. Ann's next turn shows
            // that the request did arrive.
            bo.Driver.RunFrames(60);
            Assert.False(joined);
            Assert.Equal(SocialClubPlayerType.NO_CLUB, SocialPlayerManager.Instance().Me.SocialClubPlayerType);
        }

        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            var clubs = SocialClubManager.Instance();
            var me = SocialPlayerManager.Instance().Me;
            // A new start must bring back the ownership, the club and the exact balance left at
            // the end of Ann's first turn.
            Assert.Equal((SocialClubPlayerType.CLUB_OWNER, clubId, annBalance), (me.SocialClubPlayerType, me.SocialClub!.club_id, ann.Player.getBalance()));
            clubs.GetJoinRequests_ServerRequest(me.SocialClub);
            Await(ann, c => !c.IsProcessingJoinRequestsData, "the join requests");
            var asker = Assert.Single(me.SocialClub.club_join_request_list!);
            Assert.Equal((boId, SocialClubPlayerType.PLAYER_ASK_TO_JOIN_CLUB), (asker.Unique_device_id, asker.SocialClubPlayerType));

            clubs.ResponseJoinRequest_ServerRequest(me.SocialClub, asker, SocialClubManager.RESPONSE_APPROVED);
            Await(ann, c => !c.IsProcessingResponseJoinRequestData, "the approval");
            // The owner comes first and the approved member after her. Her own entry must be the
            // very object held as Me, not a second copy with the same id.
            Assert.Equal([me.Unique_device_id, boId], me.SocialClub!.club_members_list!.Select(p => p.Unique_device_id));
            Assert.Same(me, me.SocialClub.club_members_list![0]);

            // The invitation is sent without a callback, so the growth of the invite list is the
            // sign that it went through. The count is taken before the call for that reason.
            var invited = me.SocialClub.club_invite_request_list.Count;
            clubs.Invite_ServerRequest(new SocialPlayer { Unique_device_id = cyId });
            ann.Driver.RunUntil(() => me.SocialClub.club_invite_request_list.Count > invited, "the invitation");
        }

        using (var cy = Turn(server, cyStore, "install-cy", 303))
        {
            var clubs = SocialClubManager.Instance();
            var social = SocialPlayerManager.Instance();
            clubs.GetInvitationRequests_ServerRequest();
            Await(cy, c => !c.IsProcessingInvitationRequestsData, "the invitations");
            // Invitations are listed as players, here the club's owner, and the club to answer for
            // hangs on that player.
            var owner = Assert.Single(social.SocialClubsInvitesRequestList!);
            Assert.Equal(clubId, owner.SocialClub!.club_id);

            var joined = false;
            clubs.ResponseInvitation_ServerRequest(owner.SocialClub, SocialClubManager.RESPONSE_APPROVED, () => joined = true);
            Await(cy, c => !c.IsProcessingResponseInvitationRequest, "the answer");
            // The flag only tells that processing has ended; acceptance is checked separately
            // through the callback. The three members are then Ann, Bo and Cy.
            Assert.True(joined);
            Assert.Equal((SocialClubPlayerType.CLUB_MEMBER, 3), (social.Me.SocialClubPlayerType, social.Me.SocialClub!.club_members_list!.Count));
        }

        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            var clubs = SocialClubManager.Instance();
            var me = SocialPlayerManager.Instance().Me;
            // Bo was approved while his game was not running, so he learns of his membership at
            // this start.
            Assert.Equal((SocialClubPlayerType.CLUB_MEMBER, clubId), (me.SocialClubPlayerType, me.SocialClub!.club_id));

            var answers = new List<bool>();
            clubs.GetDailyClubGift_ServerRequest(answers.Add);
            Await(bo, c => answers.Count == 1, "the daily gift");
            Assert.Equal([true], answers);
            var amount = clubs.DailyClubGiftAmount;
            Assert.True(amount > 0);

            // The balance is read after the gift is announced but before either collect, so the
            // difference at the end is the credit alone.
            var start = bo.Player.getBalance();
            var collected = new List<long>();
            clubs.ReportDailyClubGiftCollected_ServerRequest(collected.Add);
            Await(bo, c => !c.IsProcessingDailyClubGiftCollect, "the collect");
            clubs.ReportDailyClubGiftCollected_ServerRequest(collected.Add);
            Await(bo, c => !c.IsProcessingDailyClubGiftCollect, "the second collect");

            // Two collects leave one entry in the list: the second neither calls back nor credits.
            // With a gift of 200, the balance rises by 200, not 400.
            Assert.Equal([amount], collected);
            Assert.Equal(start + amount, bo.Player.getBalance());
        }
    }
}
