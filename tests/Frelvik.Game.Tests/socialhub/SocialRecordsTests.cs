/*
 * Pins how player and club JSON becomes records, and how the records and the social reporter
 * behave on their own. The parsing tests start from one valid player object with id 42, change a
 * few keys and pass it to SocialPlayerManager.ParseSocialPlayerData; the others build records
 * directly. The report test installs a recording analytics service for its own duration, and the
 * shared collection keeps these tests from running in parallel with others that replace game
 * services.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Social;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>The social records and their JSON form: the house player, club roles by text, strict numbers, equality by id, and the social reports' parameters.</summary>
[Collection(GameStatics.Name)]
public sealed class SocialRecordsTests
{
    private static JsonObject Player(params (string Key, JsonNode? Value)[] changes) => SocialPlayerManagerTests.PlayerJson(42, "p-42", "Ann", changes);

    [Fact]
    public void The_house_player_is_online_with_100_friends_no_gift_and_no_club_whatever_its_object_says()
    {
        // The device id VRIM outweighs both the relationship passed in and the other fields:
        // offline becomes online, 3 friends become 100 and the allowed gift is refused.
        var house = SocialPlayerManager.ParseSocialPlayerData(
            Player(("unique_device_id", "VRIM"), ("is_online", false), ("friends_amount", "3"), ("can_send_gift", true), ("club_basic_data", null)),
            SocialPlayerType.PLAYER_FRIEND);

        Assert.Equal((SocialPlayerType.VRIM, true, 100, false, SocialClubPlayerType.NO_CLUB, (SocialClub?)null), (house.SocialPlayerType, house.Is_online, house.Friends_amount, house.can_send_gift, house.SocialClubPlayerType, house.SocialClub));
    }

    // the club object's owner text → the player's (id 42) club role
    [Theory]
    [InlineData("42", SocialClubPlayerType.CLUB_OWNER)]
    [InlineData("0042", SocialClubPlayerType.CLUB_MEMBER)]
    [InlineData("7", SocialClubPlayerType.CLUB_MEMBER)]
    public void A_players_club_role_compares_the_owners_id_as_text(string owner, SocialClubPlayerType role)
    {
        var club = new JsonObject
        {
            ["is_club_exist"] = true, ["club_id"] = "9", ["club_owner_social_player_id"] = owner, ["club_name"] = "Spinners", ["club_description"] = "Go",
            ["club_image_id"] = "2", ["club_members_count"] = "12", ["is_private"] = false,
        };

        // The owner id is compared character by character: 0042 has the value 42 but is different
        // text, so the player is a plain member. The club's own numbers arrive as text too and are
        // read into integers.
        var player = SocialPlayerManager.ParseSocialPlayerData(Player(("club_basic_data", club)), SocialPlayerType.PLAYER_NON_FRIEND);

        Assert.Equal((role, 9, "Spinners", 12), (player.SocialClubPlayerType, player.SocialClub!.club_id, player.SocialClub.club_name, player.SocialClub.club_members_count));
        Assert.True(player.HasClub());
        // This holds in the first row as well, where the role is CLUB_OWNER, so the role and this
        // method do not answer the same question.
        Assert.False(player.IsClubOwner());
    }

    // a change to the player object → whether it still reads (and its statistics)
    [Theory]
    [InlineData("level", "12", true, 50L)]
    [InlineData("level", null, false, 0L)]
    [InlineData("age", "#number", false, 0L)]
    [InlineData("age", "thirty", false, 0L)]
    [InlineData("statistics", "#absent", true, 0L)]
    [InlineData("total_spins", "", true, 0L)]
    public void A_player_object_with_a_missing_key_or_a_number_not_sent_as_digits_cannot_be_read(string key, string? value, bool reads, long spins)
    {
        var json = Player();
        // Values starting with # are instructions to the test: #number writes a JSON number where
        // text is expected, and #absent removes the key. A null value falls to the default branch
        // and also removes its key, which is how the missing level is made.
        switch (value)
        {
            case "#number":
                json[key] = 30;
                break;
            case "#absent":
                json.Remove(key);
                break;
            default:
                // total_spins lies inside the statistics object, so it cannot be set at the top
                // level like the other keys. Empty text there reads as 0, just as a missing
                // statistics object does.
                if (key == "total_spins")
                {
                    json["statistics"]![key] = value;
                }
                else if (value is null)
                {
                    json.Remove(key);
                }
                else
                {
                    json[key] = value;
                }

                break;
        }

        // A thrown exception is what marks an object as unreadable; no partly filled record comes
        // back.
        var read = Record.Exception(() => SocialPlayerManager.ParseSocialPlayerData(json, SocialPlayerType.PLAYER_FRIEND)) is null;

        Assert.Equal(reads, read);
        if (reads)
        {
            Assert.Equal(spins, SocialPlayerManager.ParseSocialPlayerData(json, SocialPlayerType.PLAYER_FRIEND).Total_spins);
        }
    }

    [Fact]
    public void A_new_local_profile_starts_with_a_listed_name_a_stock_avatar_tier_1_and_the_default_text_and_others_start_empty()
    {
        // Forty fixed seeds give varied but repeatable profiles, so a failure can be run again
        // with the same seed.
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var me = new SocialPlayer(SocialPlayerType.PLAYER_ME, new SeededRandom(seed));
            Assert.InRange(me.Profile_pic_id, 1, 23);
            Assert.Contains(me.Gender, new[] { "Male", "Female" });
            Assert.Equal((1, SocialPlayer.DEFAULT_DESCRIPTION), (me.Tier_index, me.Description));
            Assert.False(string.IsNullOrEmpty(me.Name));
        }

        // Without a random source nothing is picked, and the name stays empty and the picture 0.
        var friend = new SocialPlayer(SocialPlayerType.PLAYER_FRIEND);
        Assert.Equal((string.Empty, 0), (friend.Name, friend.Profile_pic_id));
    }

    [Fact]
    public void Records_are_equal_by_id_a_missing_member_is_a_new_empty_record_and_a_room_lists_its_three_seats()
    {
        // A typed variable, so that the comparisons below use the record's own equality with null
        // on either side.
        SocialPlayer? none = null;
        var a = new SocialPlayer { social_player_id = 5, Name = "A" };
        var b = new SocialPlayer { social_player_id = 5, Name = "B" };
        var club = new SocialClub { club_id = 3, club_members_list = [a] };
        var room = new SocialRoom { Player_02 = b };

        Assert.True(a == b);
        Assert.False(a == none);
        Assert.True(none == null);
        Assert.True(club == new SocialClub { club_id = 3, club_name = "other" });
        // An unknown id yields an empty record with id 0 instead of null, so a caller must look at
        // the id to learn whether the member exists.
        Assert.NotNull(club.GetMember(77));
        Assert.Equal(0, club.GetMember(77).social_player_id);
        Assert.Same(a, club.GetMember(5));
        // Empty seats stay in the list as null, so an index always matches its seat.
        Assert.Equal([null, b, null], room.PlayersInRoom);
    }

    [Fact]
    public void The_social_reports_send_their_parameters_in_order_and_a_collect_of_all_shares_the_reward()
    {
        var analytics = new RecordingAnalytics();
        using var scope = GameServices.Scope().Install(GameAnalytics.Slot, analytics);
        var reporter = FVSocialReporter.Instance;
        var players = new[] { "p-1", "p-2", "p-3" }.Select(id => new SocialPlayer { Unique_device_id = id, fbid = "" }).ToList();

        reporter.rep_OPEN_PROFILE_CARD(SocialReport.GetPlayerProfileType(SocialPlayerType.VRIM), SocialReport.SocialFriends);
        reporter.rep_GIFT_SENT_TO_ALL(SocialReport.SendGiftCenter);
        // The reward is split by whole-number division: 1000 / 3 = 333 for each player, and the
        // remaining 1 is not reported.
        reporter.ReportCollectAll(players, 1000);
        // An empty list must neither divide by zero nor send anything; the check below still finds
        // just three collect events.
        reporter.ReportCollectAll([], 1000);

        Assert.True(analytics.Reported(FVSocialReporter.OPEN_PROFILE_CARD, "type=vrim_profile", "placement=social_friends"));
        Assert.True(analytics.Reported("GIFT_ALL_CLICKED", "placement=send_gift_center"));
        Assert.Equal(
            ["p-1", "p-2", "p-3"],
            analytics.Events.Where(e => e.Tag == FVSocialReporter.COLLECT_GIFT).Select(e => e.Parameters["device_unique_id_social"]));
        Assert.All(analytics.Events.Where(e => e.Tag == FVSocialReporter.COLLECT_GIFT), e => Assert.Equal(("333", "True", "collect_gift_center"), (e.Parameters["reward"], e.Parameters["is_gift_all"], e.Parameters["placement"])));
    }
}
