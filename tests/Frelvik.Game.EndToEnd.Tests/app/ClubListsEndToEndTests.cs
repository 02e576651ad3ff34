/*
 * Passes a join request between two players who take turns on one in-process server, each turn
 * being a whole game that is started and disposed. Turn starts a game with social features on and
 * returns once the profile and club limits are there, which the club calls afterwards build on.
 * Ann's second turn reuses her store and install id, so she comes back as the owner of the club
 * she opened. The club id and Bo's device id are the values carried from turn to turn for the
 * assertions.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.EndToEnd;

/// <summary>
/// Two players of one local server, taking turns with stores of their own: Ann opens a private club;
/// Bo's clubs list shows the server's clubs, Bo opens the club's card from its row and asks to join
/// from the card; Ann then finds Bo among the club's join requests.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ClubListsEndToEndTests
{
    /// <summary>
    /// Starts one player's game and hands it over ready for club requests; the caller disposes it,
    /// which must happen before the next turn begins.
    /// </summary>
    private static DriverGame Turn(InProcessServer server, ISettingsStore store, string installId, ulong seed)
    {
        var configuration = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // Set before the game is built, because the configuration is handed to its constructor.
        configuration.hasSocial = true;
        var game = new DriverGame(server, store, keepBalance: true, configuration: configuration, installId: installId, beforeStart: host => host.Engine.Random = new SeededRandom(seed));
        var social = SocialPlayerManager.Instance();
        // A positive player id shows that the profile has arrived, and a positive opening price
        // that the club limits have; the idle check keeps a turn from starting in the middle of a
        // request.
        game.Driver.RunUntil(() => social.Me.social_player_id > 0 && !social.IsProcessingAnyServerRequest() && SocialClubManager.OPEN_CLUB_PRICE > 0, "the social profile and the club limits");
        return game;
    }

    [Fact]
    public void The_clubs_list_shows_the_servers_clubs_and_a_join_asked_from_a_card_reaches_the_owner()
    {
        using var server = new InProcessServer();
        var annStore = new MemorySettingsStore();
        var boStore = new MemorySettingsStore();
        int clubId;
        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            // Only the arrival of the callback is awaited, whatever value it brings; that the club
            // exists shows in the next line, which reads its id from Ann's own profile.
            var marks = new List<string?>();
            SocialClubManager.Instance().OpenClub_ServerRequest(new SocialClub { club_name = "Velvet Room", club_description = "High rollers only", club_image_id = 4, is_private = true }, marks.Add);
            ann.Driver.RunUntil(() => marks.Count == 1, "the opening");
            clubId = SocialPlayerManager.Instance().Me.SocialClub!.club_id;
        }

        string boId;
        using (var bo = Turn(server, boStore, "install-bo", 202))
        {
            var clubs = SocialClubManager.Instance();
            boId = SocialPlayerManager.Instance().Me.Unique_device_id!;
            var listed = new List<FVSocialClubBoxDataPack>();
            clubs.GetClubsList_ServerRequest(listed.AddRange);
            bo.Driver.RunUntil(() => !clubs.IsProcessingClubsListData, "the clubs list");
            var list = (SocialClubsListScreen)clubs.ShowSocialClubsListScreen(listed, null)!;
            var joins = new List<int>();
            // The join pressed on the card comes out through the list screen's event, so the
            // handler sits here. It records each call and sends the request itself.
            list.OnPrivateClubJoinClicked += c =>
            {
                joins.Add(c.club_id);
                clubs.JoinClub_ServerRequest(c, null);
            };

            var rows = list.clubsListScroller!.ClubPlayerBoxesInScroller.Cast<FVSocialClubBox>().ToList();
            // Compares names in order, so the rows must follow the server's list one for one.
            Assert.Equal(listed.Select(p => p.socialClub.club_name), rows.Select(r => r.club_name_text!.Text));
            var velvet = Assert.Single(rows, r => r.m_club!.club_id == clubId);
            Assert.Equal(("Velvet Room", "Private", ClubArt.REQUEST_BUTTON), (velvet.club_name_text!.Text, velvet.club_privacy_text!.Text, velvet.action_button_sprite!.Sprite));

            velvet.club_avatar_button!.SimulateClick();
            bo.Driver.RunUntil(() => clubs.ClubScreenScript is SocialClubCardScreen, "the club's card");
            var card = (SocialClubCardScreen)clubs.ClubScreenScript!;
            // The member count reads 1 because Ann, who opened the club, is its only member.
            Assert.Equal(("Velvet Room", "High rollers only", "1/" + SocialClubManager.CLUB_MAX_MEMBERS), (card.clubNameText!.Text, card.clubDescriptionText!.Text, card.clubMembersAmountText!.Text));
            Assert.Single(card.clubMembersScroller!.ClubPlayerBoxesInScroller);

            // Clicked twice on purpose: after 60 frames the handler must have run exactly once and
            // the button must be disabled.
            card.joinClubButton!.SimulateClick();
            card.joinClubButton.SimulateClick();
            bo.Driver.RunFrames(60);
            Assert.Equal([clubId], joins);
            Assert.False(card.joinClubButton.Enabled);
            // Asking to join a private club doesn't make Bo a member; his type stays NO_CLUB while
            // the request waits for the owner.
            Assert.Equal(SocialClubPlayerType.NO_CLUB, SocialPlayerManager.Instance().Me.SocialClubPlayerType);
        }

        using (var ann = Turn(server, annStore, "install-ann", 101))
        {
            var clubs = SocialClubManager.Instance();
            var me = SocialPlayerManager.Instance().Me;
            clubs.GetJoinRequests_ServerRequest(me.SocialClub!);
            ann.Driver.RunUntil(() => !clubs.IsProcessingJoinRequestsData, "the join requests");
            // Exactly one entry, with the id kept from Bo's turn, shows that the request outlived
            // his game and was stored once.
            Assert.Equal([boId], me.SocialClub!.club_join_request_list!.Select(p => p.Unique_device_id));
        }
    }
}
