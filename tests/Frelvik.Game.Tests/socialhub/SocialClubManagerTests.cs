/*
 * Drives the clubs service through a rig that holds a scripted server, a host that advances
 * frames, a player and a social profile. A test installs its answer with Answer, starts an
 * operation directly or through Send, lets frames run until the request and its reply are through,
 * then compares the profile, the balance and the toasts collected by the constructor. Theory
 * tables name operations as strings, which Operation turns into calls and Marker into in-flight
 * flags. xUnit builds a new instance for each case, so rig, scope and toasts start fresh, while
 * the service itself sits in a static slot that Dispose has to release.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.SocialHub;

/// <summary>
/// The clubs service against a scripted social server: each request's fields in order, the reply
/// dispatch with its in-flight markers dropping after the handler and on every failure, the player's club
/// role through the club actions, the own club's owner being the local profile itself, the opening's
/// price and first reward charged once from the server's reply, the daily club gift credited from what the
/// collect granted, and the launcher opening each club screen at most once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SocialClubManagerTests : IDisposable
{
    /// <summary>
    /// Kept apart from the other ids used here (31 for Bo, 40 as the usual foreign owner, 999 as
    /// the owner in the opening reply), so a match on 7 can only mean the local profile.
    /// </summary>
    private const int MyId = 7;
    private readonly SocialServiceRig rig = new();
    private readonly GameServicesScope scope;
    /// <summary>
    /// Filled as "title|text|seconds", for example "Leave Club|You are no longer a club member|6",
    /// so one string comparison covers the three arguments and the list covers how many toasts came
    /// and in what order.
    /// </summary>
    private readonly List<string> toasts = [];

    /// <summary>
    /// The message hook is set before the service goes into its slot, and the prices (1200 to open,
    /// 300 as first reward) are loaded before a test can spend against them.
    /// </summary>
    public SocialClubManagerTests()
    {
        Clubs = new SocialClubManager { ShowClubMessage = (title, text, seconds) => toasts.Add($"{title}|{text}|{seconds}") };
        scope = GameServices.Scope().Install(SocialClubManager.Slot, Clubs);
        Clubs.UpdateClubDataFromJson(new JsonObject { ["max_club_members"] = "50", ["open_club_price"] = "1200", ["first_open_club_reward"] = "300" });
        rig.Social.Player = rig.Player;
        // One request reaches the server during setup, and it has to be through before a test
        // begins. Tests therefore count requests from a number taken at their own start, never
        // from zero.
        rig.RunUntilRequests(1);
        // The id and name are written only after the setup request has gone, so the profile the
        // tests compare against carries these values whatever that exchange did.
        rig.Social.Me.social_player_id = MyId;
        rig.Social.Me.Name = "Me";
    }

    private SocialClubManager Clubs { get; }

    public void Dispose()
    {
        // Released in the reverse order of construction: the slot gives up the service before the
        // rig it runs on goes away.
        scope.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Serves as a filter and as an ordered list: membership separates the common fields from an
    /// operation's own, and the order written here is the order expected in the request. Moving an
    /// entry changes what the frame test demands.
    /// </summary>
    private static readonly HashSet<string> Standard = ["deviceId", "platform", "model", "appid", "uniquedeviceid", "fbid", "appversion", "level", "balance", "premium_balance", "loyaltyPointsAmount", "loyalty_tier", "stage_name"];

    /// <summary>
    /// Wraps data in the action/data envelope the service dispatches on. A JsonNode can have only
    /// one parent, so the data passed in must be a newly built tree; that is why the builders below
    /// return new objects instead of sharing fixtures.
    /// </summary>
    private static string Reply(string action, JsonNode? data) => new JsonObject { ["action"] = action, ["data"] = data }.ToJsonString();

    /// <summary>
    /// Ids, image and member count are written as strings while is_private is a real boolean, so
    /// the tests also cover the parsing of numbers sent as text. The invariant culture keeps the
    /// digits the same on any machine.
    /// </summary>
    private static JsonObject Basic(int id, int owner, string name = "Lucky Sevens", bool isPrivate = false) => new()
    {
        ["club_id"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture), ["club_owner_social_player_id"] = owner.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ["club_name"] = name, ["club_description"] = "We spin", ["club_image_id"] = "3", ["club_members_count"] = "2", ["is_private"] = isPrivate,
    };

    /// <summary>
    /// Derives the device id from the name, so Player(31, "Bo") carries "p-bo", the same id and
    /// device id that Other() builds as an object.
    /// </summary>
    private static JsonObject Player(int id, string name) => SocialPlayerManagerTests.PlayerJson(id, "p-" + name.ToLowerInvariant(), name);

    /// <summary>A club-data object: owned by <paramref name="owner"/>, with one other member and one wall line.</summary>
    private static JsonObject ClubData(int id, int owner) => new()
    {
        ["is_club_exist"] = true, ["club"] = Basic(id, owner), ["owner"] = Player(owner, owner == MyId ? "Me" : "Ann"), ["members"] = new JsonArray(Player(31, "Bo")),
        ["activity"] = new JsonArray(new JsonObject { ["event_description"] = "Bo joined the club", ["referenced_social_player_data"] = Player(31, "Bo") }), ["is_gift_all_available"] = true,
    };

    /// <summary>
    /// Replaces the script for later requests. The delegate receives the path and the fields and
    /// returns the reply text; returning null makes the transfer fail.
    /// </summary>
    private void Answer(Func<string, IReadOnlyDictionary<string, string>, string?> reply) => rig.Server.Reply = reply;

    /// <summary>
    /// Runs the action, then frames until the server has seen one request more than before. It
    /// suits only calls that really send something: a call the service refuses locally would leave
    /// it waiting, so such tests run frames themselves.
    /// </summary>
    private void Send(Action send)
    {
        var before = rig.Server.Requests.Count;
        send();
        rig.RunUntilRequests(before + 1);
    }

    /// <summary>
    /// Owned by 40 by default, thus not the player's own club. Its is_private = true is what
    /// appears as is_private=1 in the expected frames.
    /// </summary>
    private SocialClub Club(int id = 12, int owner = 40) => new() { club_id = id, club_owner_social_player_id = owner, club_name = "Lucky Sevens", club_description = "We spin", club_image_id = 3, is_private = true };

    private static SocialPlayer Other() => new() { social_player_id = 31, Unique_device_id = "p-bo", Name = "Bo" };

    // operation, logged in → the path and the fields after the standard ones
    public static TheoryData<string, bool, string, string[]> Frames => new()
    {
        { "fetch", true, SocialClubManager.CLUBS_URL, ["clubid=12", "accessToken=EAAB-token", "action=FETCH_CLUB_DATA"] },
        { "fetch", false, SocialClubManager.CLUBS_URL, ["clubid=12", "action=FETCH_CLUB_DATA"] },
        { "members", false, SocialClubManager.CLUBS_URL, ["clubid=12", "action=GET_CLUB_MEMBERS"] },
        { "list", true, SocialClubManager.CLUBS_URL, ["accessToken=EAAB-token", "action=GET_CLUBS_LIST"] },
        { "check", false, SocialClubManager.CLUBS_URL, ["club_name=Lucky Sevens", "club_description=We spin", "club_image_id=3", "is_private=1", "action=CHECK_OPEN"] },
        { "open", true, SocialClubManager.CLUBS_URL, ["club_name=Lucky Sevens", "club_description=We spin", "club_image_id=3", "is_private=1", "accessToken=EAAB-token", "action=OPEN"] },
        { "modify", false, SocialClubManager.CLUBS_URL, ["club_name=Lucky Sevens", "club_description=We spin", "club_image_id=3", "is_private=1", "action=MODIFY"] },
        { "join", false, SocialClubManager.CLUBS_URL, ["clubid=12", "action=JOIN"] },
        { "leave", false, SocialClubManager.CLUBS_URL, ["clubid=12", "action=LEAVE"] },
        { "join requests", false, SocialClubManager.CLUBS_URL, ["clubid=12", "action=GET_JOIN_REQUESTS"] },
        { "answer request", false, SocialClubManager.CLUBS_URL, ["clubid=12", "frienduniquedeviceid=p-bo", "request_response=approved", "action=RESPONSE_JOIN_REQUEST"] },
        { "invite", true, SocialClubManager.CLUBS_URL, ["frienduniquedeviceid=p-bo", "accessToken=EAAB-token", "action=INVITE"] },
        { "invitations", false, SocialClubManager.CLUBS_URL, ["action=GET_INVITATION_REQUESTS"] },
        { "answer invitation", false, SocialClubManager.CLUBS_URL, ["clubid=12", "request_response=declined", "action=RESPONSE_INVITATION"] },
        { "make owner", false, SocialClubManager.CLUBS_URL, ["clubid=12", "frienduniquedeviceid=p-bo", "action=MAKE_OWNER"] },
        { "kick", false, SocialClubManager.CLUBS_URL, ["clubid=12", "frienduniquedeviceid=p-bo", "action=KICK_PLAYER"] },
        { "daily gift", true, SocialClubManager.DAILY_CLUB_GIFT_URL, ["action=GET_DAILY_GIFT"] },
        { "collect", true, SocialClubManager.DAILY_CLUB_GIFT_URL, ["action=COLLECT_DAILY_GIFT"] },
    };

    /// <summary>
    /// Both sides are compared as sequences, so order counts: own fields first, then accessToken,
    /// then action. The token is expected on the clubs path only while logged in; the two daily
    /// gift rows are logged in and still expect no token.
    /// </summary>
    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_request_sends_the_standard_fields_its_own_fields_the_access_token_while_logged_in_and_the_action(string operation, bool loggedIn, string path, string[] expected)
    {
        // Login state is set before the operation runs, because it decides whether accessToken is
        // part of the request.
        rig.SetFacebookLoggedIn(loggedIn);
        var club = Club();
        Send(Operation(operation, club));

        // The last request is the one just sent; index 0 would be the setup request.
        var request = rig.Server.Requests[^1];
        Assert.Equal(path, request.Path);
        Assert.Equal(expected, request.Fields.Where(f => !Standard.Contains(f.Key)).Select(f => f.Key + "=" + f.Value));
        // Standard fields may be absent from a request, but those present must open it in the
        // listed order. With ten of them present, the first ten keys must be exactly those ten.
        Assert.Equal(Standard.Where(request.Fields.ContainsKey), request.Fields.Keys.Take(Standard.Count(request.Fields.ContainsKey)));
    }

    /// <summary>
    /// Returns the call without making it, so a test can prepare state first and decide how frames
    /// are run. The default arm is the daily gift collect, so a mistyped operation name runs a
    /// collect instead of failing.
    /// </summary>
    private Action Operation(string operation, SocialClub club) => operation switch
    {
        "fetch" => () => Clubs.FetchClubData_ServerRequest(club),
        "members" => () => Clubs.GetClubMembers_ServerRequest(club.club_id, null),
        "list" => () => Clubs.GetClubsList_ServerRequest(null),
        "check" => () => Clubs.CheckOpenClub_ServerRequest(club, null),
        "open" => () => Clubs.OpenClub_ServerRequest(club, null),
        "modify" => () => Clubs.ModifyClub_ServerRequest(club, null),
        "join" => () => Clubs.JoinClub_ServerRequest(club, null),
        "leave" => () => Clubs.LeaveClub_ServerRequest(club, null),
        "join requests" => () => Clubs.GetJoinRequests_ServerRequest(club),
        "answer request" => () => Clubs.ResponseJoinRequest_ServerRequest(club, Other(), SocialClubManager.RESPONSE_APPROVED),
        "invite" => () => Clubs.Invite_ServerRequest(Other()),
        "invitations" => Clubs.GetInvitationRequests_ServerRequest,
        "answer invitation" => () => Clubs.ResponseInvitation_ServerRequest(club, SocialClubManager.RESPONSE_DECLINED, null),
        "make owner" => () => Clubs.MakeOwner_ServerRequest(club, Other()),
        "kick" => () => Clubs.KickPlayer_ServerRequest(club, Other()),
        "daily gift" => () => Clubs.GetDailyClubGift_ServerRequest(null),
        _ => () => Clubs.ReportDailyClubGiftCollected_ServerRequest((Action<long>?)null),
    };

    /// <summary>
    /// Only operations with a flag of their own are listed. The default arm reads the daily gift
    /// query's flag, so a new row in Endings needs its own arm here unless it is that query.
    /// </summary>
    private bool Marker(string operation) => operation switch
    {
        "fetch" => Clubs.IsProcessingClubData,
        "list" => Clubs.IsProcessingClubsListData,
        "join requests" => Clubs.IsProcessingJoinRequestsData,
        "answer request" => Clubs.IsProcessingResponseJoinRequestData,
        "invitations" => Clubs.IsProcessingInvitationRequestsData,
        "answer invitation" => Clubs.IsProcessingResponseInvitationRequest,
        "make owner" => Clubs.IsProcessingMakeOwnerRequest,
        "kick" => Clubs.IsProcessingKickRequest,
        _ => Clubs.IsProcessingDailyClubGiftData,
    };

    // operation with a marker, how the request ends → the reply text (null: the transfer fails)
    public static TheoryData<string, string> Endings
    {
        get
        {
            // Crosses nine operations with five endings into 45 rows, so a new operation is tried
            // against the failures as well as the good reply.
            var rows = new TheoryData<string, string>();
            foreach (var operation in new[] { "fetch", "list", "join requests", "answer request", "invitations", "answer invitation", "make owner", "kick", "daily gift" })
            {
                foreach (var ending in new[] { "answered", "failed", "no data", "unreadable", "unknown action" })
                {
                    rows.Add(operation, ending);
                }
            }

            return rows;
        }
    }

    /// <summary>
    /// A flag left up would block later calls, so the four bad endings matter as much as the good
    /// one. In "unknown action" the reply names a different action than the request, so the flag
    /// has to fall without a matching handler being run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void A_marker_is_up_while_its_request_is_in_flight_and_down_after_its_reply_or_any_failure(string operation, string ending)
    {
        var seen = new List<bool>();
        // The "unreadable" text lacks its closing brace and so fails to parse, while "no data"
        // parses but has no data entry. The last arm puts the success fields of six actions into
        // one object, since a handler reads only the ones it knows.
        Answer((_, fields) => ending switch
        {
            "failed" => null,
            "no data" => new JsonObject { ["action"] = fields["action"] }.ToJsonString(),
            "unreadable" => "{\"action\":\"" + fields["action"] + "\",\"data\":\"garbled\"",
            "unknown action" => Reply("SOMETHING_ELSE", new JsonObject()),
            _ => fields["action"] switch
            {
                "FETCH_CLUB_DATA" => Reply("FETCH_CLUB_DATA", ClubData(12, 40)),
                "GET_CLUBS_LIST" => Reply("GET_CLUBS_LIST", new JsonArray()),
                "GET_DAILY_GIFT" => Reply("GET_DAILY_GIFT", new JsonObject { ["is_daily_gift_available"] = true, ["gift_amount"] = 500 }),
                var action => Reply(action, new JsonObject { ["status"] = "declined", ["is_get_join_request_succeeded"] = true, ["requests"] = new JsonArray(), ["is_response_join_request_succeeded"] = true, ["is_get_invitation_request_succeeded"] = true, ["is_response_invitation_succeeded"] = true, ["is_make_owner_succeeded"] = false, ["is_kick_player_succeeded"] = false }),
            },
        });
        // Gives the player a club beforehand, as several of these operations act on the club the
        // player belongs to.
        rig.Social.Me.SocialClub = Club();

        // Called directly and not through Send, because Send runs frames and the flag could
        // already be down again. It must be up as soon as the call returns.
        Operation(operation, Club())();
        seen.Add(Marker(operation));
        seen.Add(Clubs.IsProcessingAnyServerRequest());
        // Waits on the flag itself, so a flag that never falls runs into the limit of 300 and the
        // assertions below fail.
        rig.Host.RunUntil(() => !Marker(operation), 300);

        Assert.Equal([true, true], seen);
        Assert.False(Clubs.IsProcessingAnyServerRequest());
        // The static query takes no instance, so it is checked separately from the service's own
        // answer.
        Assert.False(SocialClubManager.AnyServerRequestInFlight());
    }

    /// <summary>
    /// Identity is asserted with Same and not by equal ids: if the club held a copy of the local
    /// profile, later changes to the name or role would not show in the club.
    /// </summary>
    [Fact]
    public void The_own_clubs_fetch_makes_the_local_profile_its_owner_and_head_member_and_another_owners_club_keeps_a_record_of_its_own()
    {
        // Chooses the owner from the requested id: club 12 comes back owned by 7, the local
        // player, and any other id by 40, who is named Ann.
        Answer((_, fields) => Reply("FETCH_CLUB_DATA", ClubData(int.Parse(fields["clubid"], System.Globalization.CultureInfo.InvariantCulture), fields["clubid"] == "12" ? MyId : 40)));
        var heard = new List<SocialClub>();
        Send(() => Clubs.ReportSocialClubData(SocialClubManager.FETCH_CLUB_DATA, [new("clubid", "12")], OnResponseClubData: heard.Add));
        var own = Clubs.MyClub!;

        Assert.Same(rig.Social.Me, own.club_owner);
        // The reply's members array holds only Bo, so the owner at index 0 was put there by the
        // service, giving Me, Bo.
        Assert.Same(rig.Social.Me, own.club_members_list![0]);
        Assert.Equal(["Me", "Bo"], own.club_members_list.Select(p => p.Name));
        Assert.Same(own, rig.Social.Me.SocialClub);
        Assert.Same(own, Assert.Single(heard));

        Send(() => Clubs.FetchClubData_ServerRequest(Club(13)));
        // Fetching club 13 replaced MyClub. Its owner is built from the reply and is marked
        // CLUB_OWNER, while the local profile stays out of that place.
        Assert.NotSame(rig.Social.Me, Clubs.MyClub!.club_owner);
        Assert.Equal(("Ann", SocialClubPlayerType.CLUB_OWNER), (Clubs.MyClub.club_owner!.Name, Clubs.MyClub.club_owner.SocialClubPlayerType));
    }

    // start role, action, reply data → the role after, whether the callback ran, the toast shown ("" none)
    public static TheoryData<SocialClubPlayerType, string, string, SocialClubPlayerType, bool, string> Roles => new()
    {
        { SocialClubPlayerType.NO_CLUB, "JOIN", """{"is_join_request_succeeded":true,"status":"join","club":CLUB}""", SocialClubPlayerType.CLUB_MEMBER, true, "Lucky Sevens|Welcome to the club!|6" },
        { SocialClubPlayerType.NO_CLUB, "JOIN", """{"is_join_request_succeeded":true,"status":"pending","club":CLUB}""", SocialClubPlayerType.NO_CLUB, false, "Lucky Sevens|Request to join club has been sent successfully|6" },
        { SocialClubPlayerType.NO_CLUB, "JOIN", """{"is_join_request_succeeded":false,"status":"The club is full"}""", SocialClubPlayerType.NO_CLUB, false, "Join Club Request|The club is full|6" },
        { SocialClubPlayerType.NO_CLUB, "RESPONSE_INVITATION", """{"is_response_invitation_succeeded":true,"status":"approved","club":DATA}""", SocialClubPlayerType.CLUB_MEMBER, true, "Lucky Sevens|Welcome to the club!|6" },
        { SocialClubPlayerType.NO_CLUB, "RESPONSE_INVITATION", """{"is_response_invitation_succeeded":true,"status":"declined"}""", SocialClubPlayerType.NO_CLUB, false, "" },
        { SocialClubPlayerType.CLUB_OWNER, "MAKE_OWNER", """{"is_make_owner_succeeded":true,"status":"success","club":DATA}""", SocialClubPlayerType.CLUB_MEMBER, false, "Club Owner Updated|You are no longer the owner of this club!|6" },
        { SocialClubPlayerType.CLUB_MEMBER, "MAKE_OWNER", """{"is_make_owner_succeeded":false,"status":"Only the club owner can do this"}""", SocialClubPlayerType.CLUB_MEMBER, false, "Make Club Owner|Only the club owner can do this|6" },
        { SocialClubPlayerType.CLUB_OWNER, "LEAVE", """{"is_leave_succeeded":true,"status":"success"}""", SocialClubPlayerType.NO_CLUB, true, "Leave Club|You are no longer a club member|6" },
        { SocialClubPlayerType.CLUB_MEMBER, "LEAVE", """{"is_leave_succeeded":false,"status":"nope"}""", SocialClubPlayerType.CLUB_MEMBER, false, "Leave Club failed|nope|6" },
        { SocialClubPlayerType.CLUB_OWNER, "KICK_PLAYER", """{"is_kick_player_succeeded":true,"status":"success","club":DATA}""", SocialClubPlayerType.CLUB_OWNER, false, "Club Member Removed|Member removed successfully!|6" },
        { SocialClubPlayerType.CLUB_OWNER, "RESPONSE_JOIN_REQUEST", """{"is_response_join_request_succeeded":true,"status":"approved","club":DATA,"friend":BO}""", SocialClubPlayerType.CLUB_OWNER, false, "New club member!|Bo has joined the club!|6" },
        { SocialClubPlayerType.CLUB_OWNER, "RESPONSE_JOIN_REQUEST", """{"is_response_join_request_succeeded":true,"status":"declined","friend":BO}""", SocialClubPlayerType.CLUB_OWNER, false, "" },
        { SocialClubPlayerType.CLUB_OWNER, "INVITE", """{"is_invite_succeeded":true,"status":"invited","friend":BO}""", SocialClubPlayerType.CLUB_OWNER, false, "Club Invite|Invitation was sent to Bo!|6" },
        { SocialClubPlayerType.CLUB_OWNER, "MODIFY", """{"is_modify_succeeded":true,"status":"success","club":DATA}""", SocialClubPlayerType.CLUB_OWNER, true, "" },
    };

    /// <summary>
    /// A success flag alone does not decide the outcome: a pending join succeeds yet leaves the
    /// role at NO_CLUB and calls nothing back, and a declined invitation succeeds without even a
    /// toast. The kick and modify replies name 40 as owner, yet the player stays CLUB_OWNER; only
    /// MAKE_OWNER turns that role into CLUB_MEMBER.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roles))]
    public void The_club_actions_move_the_players_role_toast_the_outcome_and_call_back_only_on_success(SocialClubPlayerType start, string action, string data, SocialClubPlayerType after, bool calledBack, string toast)
    {
        var before = Club(12, MyId);
        rig.Social.Me.SocialClubPlayerType = start;
        // Keeps the starting state consistent: without a club the reference is null, otherwise it
        // is the very object checked again after an invite.
        rig.Social.Me.SocialClub = start == SocialClubPlayerType.NO_CLUB ? null : before;
        // Fills the placeholders CLUB, DATA and BO with JSON. The match must be case-sensitive, or
        // it would also hit the lower-case "club" keys and the name "Bo" in text already inserted.
        var text = data.Replace("CLUB", Basic(12, 40).ToJsonString(), StringComparison.Ordinal).Replace("DATA", ClubData(12, 40).ToJsonString(), StringComparison.Ordinal).Replace("BO", Player(31, "Bo").ToJsonString(), StringComparison.Ordinal);
        Answer((_, _) => "{\"action\":\"" + action + "\",\"data\":" + text + "}");
        var calls = 0;

        // Four callbacks feed one counter, so the check proves that exactly one ran, or none, but
        // not which.
        Send(() => Clubs.ReportSocialClubData(action, null, OnResponseStatus: _ => calls++, OnClubLeaveSuccess: () => calls++, OnPublicClubJoinSuccess: () => calls++, OnInviteApprovedSuccess: () => calls++));

        Assert.Equal(after, rig.Social.Me.SocialClubPlayerType);
        Assert.Equal(calledBack ? 1 : 0, calls);
        Assert.Equal(toast.Length == 0 ? [] : [toast], toasts);
        // Role and club must agree: the club reference is null exactly when the role is NO_CLUB. A
        // path that changes one without the other fails here.
        Assert.Equal(after == SocialClubPlayerType.NO_CLUB, rig.Social.Me.SocialClub is null);
        if (action == "INVITE")
        {
            // The invited player is added to the club object the profile already held, marked
            // PLAYER_INVITED_TO_CLUB; the reply carries no club to replace it.
            Assert.Equal(SocialClubPlayerType.PLAYER_INVITED_TO_CLUB, Assert.Single(before.club_invite_request_list).SocialClubPlayerType);
        }
    }

    /// <summary>
    /// The invitations reply reports success but sends the string "none" where a list belongs. The
    /// kept list must then become an empty list, not null and not the old content.
    /// </summary>
    [Fact]
    public void A_refused_join_once_a_day_reports_the_refusal_and_the_invitations_that_are_no_list_empty_the_kept_ones()
    {
        Answer((_, fields) => fields["action"] == "JOIN"
            ? Reply("JOIN", new JsonObject { ["is_join_request_succeeded"] = false, ["status"] = SocialClubManager.JOIN_ONCE_A_DAY_STATUS })
            : Reply("GET_INVITATION_REQUESTS", new JsonObject { ["is_get_invitation_request_succeeded"] = true, ["status"] = "success", ["requests"] = "none" }));
        // One stale entry is needed here, otherwise the final Empty check would pass without
        // anything being cleared.
        rig.Social.SocialClubsInvitesRequestList = [new SocialPlayer()];

        Send(() => Clubs.JoinClub_ServerRequest(Club(), null));
        Send(Clubs.GetInvitationRequests_ServerRequest);

        // The once-a-day refusal is reported to analytics in addition to the toast, which shows
        // the server's status text unchanged.
        Assert.True(rig.Analytics.Reported("REQUEST_JOIN_CLUB_24H_FAILED"));
        Assert.Equal(["Join Club Request|" + SocialClubManager.JOIN_ONCE_A_DAY_STATUS + "|6"], toasts);
        Assert.Empty(rig.Social.SocialClubsInvitesRequestList!);
    }

    /// <summary>
    /// The first reply has one vanished club and one live club, so one pack remains; the second has
    /// only a vanished club, so the result is an empty list that still replaces the kept one.
    /// </summary>
    [Fact]
    public void The_clubs_list_leaves_out_clubs_that_no_longer_exist_and_replaces_the_kept_list_even_when_empty()
    {
        var replies = new Queue<JsonArray>([
            new JsonArray(
                new JsonObject { ["club_data"] = new JsonObject { ["is_club_exist"] = false }, ["hasJoinClubPendingRequest"] = false },
                new JsonObject { ["club_data"] = ClubData(12, 40), ["hasJoinClubPendingRequest"] = true }),
            new JsonArray(new JsonObject { ["club_data"] = new JsonObject { ["is_club_exist"] = false }, ["hasJoinClubPendingRequest"] = false }),
        ]);
        Answer((_, _) => Reply("GET_CLUBS_LIST", replies.Dequeue()));
        var heard = new List<List<FVSocialClubBoxDataPack>>();

        Send(() => Clubs.GetClubsList_ServerRequest(heard.Add));
        // Held across the second request. It must still contain its pack afterwards, which shows
        // that the service makes a new list and does not clear the old one that callers may hold.
        var first = Clubs.SocialClubsLisDataPacks!;
        Send(() => Clubs.GetClubsList_ServerRequest(heard.Add));

        var pack = Assert.Single(first);
        // The count of 2 is the owner Ann plus Bo, although the reply lists only Bo as a member.
        Assert.Equal((12, true, 2), (pack.socialClub.club_id, pack.hasJoinClubPendingRequest, pack.socialClub.club_members_list!.Count));
        Assert.Equal([1, 0], heard.Select(l => l.Count));
        Assert.Empty(Clubs.SocialClubsLisDataPacks!);
    }

    // first-opening mark, balance → whether OPEN goes out, the balance after two replies naming the same club
    [Theory]
    [InlineData("1", 5_000L, true, 5_000L - 1_200 + 300)]
    [InlineData("0", 5_000L, true, 5_000L - 1_200)]
    [InlineData("yes", 5_000L, true, 5_000L - 1_200)]
    [InlineData("1", 1_199L, false, 1_199L)]
    public void An_opening_is_charged_from_the_servers_reply_with_its_first_reward_once_per_club_and_not_sent_without_the_price(string first, long balance, bool sent, long after)
    {
        // Traced for mark "1": 5000 - 1200 + 300 = 4100, and the second reply for club 55 changes
        // nothing. Marks "0" and "yes" give 3800, without a reward. With 1199 the price is one
        // coin out of reach, so no request leaves.
        rig.Player.setBalance(balance);
        Answer((_, _) => Reply("OPEN", new JsonObject { ["is_open_succeeded"] = true, ["status"] = "success", ["club"] = Basic(55, 999), ["event_description"] = "Me opened the club", ["is_first_open_club"] = first }));
        var marks = new List<string?>();
        var before = rig.Server.Requests.Count;

        Clubs.OpenClub_ServerRequest(Club(0, 0), marks.Add);
        // A fixed number of frames is run because in the 1199 case no request comes and Send would
        // wait for one.
        rig.Host.RunFrames(20);
        Clubs.OpenClub_ServerRequest(Club(0, 0), marks.Add);
        rig.Host.RunFrames(20);

        Assert.Equal(sent ? 2 : 0, rig.Server.Requests.Count - before);
        Assert.Equal(after, rig.Player.getBalance());
        // Neither of these two calls may move the balance, as the reply has already settled price
        // and reward. The second still has to run its completion callback, hence the "done" entry.
        Clubs.OnOpenClubPay(1_200, null);
        Clubs.OnFirstClubOpenReward(300, null, () => marks.Add("done"));
        Assert.Equal(after, rig.Player.getBalance());
        // The opening's callback receives the server's mark as it was sent, even "yes", and runs
        // for both replies although only the first is charged.
        Assert.Equal(sent ? [first, first, "done"] : ["done"], marks);
        if (sent)
        {
            var club = rig.Social.Me.SocialClub!;
            // The reply names 999 as owner and a member count of 2, yet the opened club ends up
            // owned by 7 with the local profile as its single member.
            Assert.Equal((SocialClubPlayerType.CLUB_OWNER, MyId), (rig.Social.Me.SocialClubPlayerType, club.club_owner_social_player_id));
            Assert.Same(rig.Social.Me, Assert.Single(club.club_members_list!));
            Assert.Equal(("Me opened the club", rig.Social.Me), (Assert.Single(club.club_activity_list!).event_description, club.club_activity_list![0].social_player));
        }
    }

    // the query's reply data → the answer, the amount kept (starting from 800)
    [Theory]
    [InlineData("""{"is_daily_gift_available":true,"gift_amount":2500}""", true, 2_500L)]
    [InlineData("""{"is_daily_gift_available":true,"gift_amount":0}""", false, 0L)]
    [InlineData("""{"is_daily_gift_available":false,"gift_amount":2500}""", false, 2_500L)]
    [InlineData("null", false, 800L)]
    [InlineData("""{"is_daily_gift_available":true,"gift_amount":"2500"}""", false, 800L)]
    [InlineData(null, false, 800L)]
    public void The_daily_gift_is_available_only_when_the_server_says_so_and_it_is_worth_coins(string? data, bool available, long amount)
    {
        // A null data value makes the transfer fail, whereas the text "null" is a valid reply
        // whose data is JSON null. Both must leave the 800 in place and answer false.
        Answer((_, fields) => fields["action"] == "GET_DAILY_GIFT" && data is not null ? "{\"action\":\"GET_DAILY_GIFT\",\"data\":" + data + "}" : null);
        // May follow Answer, because the seeding puts the current script back when it is done.
        SeedDailyAmount(800);
        var answers = new List<bool>();

        Send(() => Clubs.GetDailyClubGift_ServerRequest(answers.Add));

        // One answer is expected in the failure cases too, so a caller waiting on the callback is
        // never left hanging.
        Assert.Equal([available], answers);
        // Amount and availability are separate: an unavailable gift of 2500 is still stored, and
        // an amount of 0 is stored but counts as unavailable. An amount sent as the string "2500"
        // is not accepted, so 800 stays.
        Assert.Equal(amount, Clubs.DailyClubGiftAmount);
        Assert.False(Clubs.IsProcessingDailyClubGiftData);
    }

    /// <summary>
    /// Gets the amount in through a real query, so the state is what the service itself would hold.
    /// The query counts as a request, and the script is restored only after Send has seen it
    /// through.
    /// </summary>
    private void SeedDailyAmount(long amount)
    {
        var reply = rig.Server.Reply;
        Answer((_, _) => Reply("GET_DAILY_GIFT", new JsonObject { ["is_daily_gift_available"] = true, ["gift_amount"] = amount }));
        Send(() => Clubs.GetDailyClubGift_ServerRequest(null));
        rig.Server.Reply = reply;
    }

    /// <summary>
    /// The seeded 800 differs from the granted 2500 on purpose of the check: the balance must rise
    /// by what the collect reply says, not by the amount the earlier query stored.
    /// </summary>
    [Fact]
    public void A_daily_gift_collect_credits_once_what_the_server_granted_one_collect_at_a_time_and_a_refusal_only_toasts()
    {
        SeedDailyAmount(800);
        var collects = 0;
        Answer((_, _) => ++collects == 1
            ? Reply("COLLECT_DAILY_GIFT", new JsonObject { ["is_report_collect_success"] = true, ["gift_amount"] = 2_500 })
            : Reply("COLLECT_DAILY_GIFT", new JsonObject { ["is_report_collect_success"] = false, ["status"] = "The daily club gift was already collected today" }));
        var heard = new List<long>();
        var start = rig.Player.getBalance();

        Clubs.ReportDailyClubGiftCollected_ServerRequest(heard.Add);
        // Made while the first collect is in flight, so it must be dropped. Had it gone out,
        // collects would reach 3.
        Clubs.ReportDailyClubGiftCollected_ServerRequest(heard.Add);
        // The flag must be down before the next collect, otherwise that one would be dropped too
        // and Send would wait in vain.
        rig.Host.RunUntil(() => !Clubs.IsProcessingDailyClubGiftCollect, 300);
        Send(() => Clubs.ReportDailyClubGiftCollected_ServerRequest(heard.Add));

        Assert.Equal(2, collects);
        Assert.Equal([2_500L], heard);
        Assert.Equal(start + 2_500, rig.Player.getBalance());
        // The kept amount falls to zero with the successful collect, and the later refusal neither
        // restores it nor calls back.
        Assert.Equal(0, Clubs.DailyClubGiftAmount);
        Assert.Equal(["Daily Club Gift|The daily club gift was already collected today|6"], toasts);
    }

    /// <summary>
    /// The club card and the generic popup are gated separately: a second card is refused while the
    /// first is open, yet a popup can open beside it.
    /// </summary>
    [Fact]
    public void A_club_screen_opens_once_at_a_time_from_its_template_and_a_missing_template_opens_nothing()
    {
        var loader = new TemplateLoader();
        // Holds the loader in its slot for this test only; it is released when the method ends,
        // before the class is disposed.
        using var templates = GameServices.Scope().Install(PrefabLoader.Slot, loader);

        // Asked for before a template is registered. The later call succeeds, which shows that a
        // failed load does not leave the screen marked as open.
        var missing = Clubs.ShowClubCardScreen(Club(), null);
        loader.Templates[SocialClubManager.CLUB_CARD_SCREEN] = Template<FakeCard>();
        loader.Templates[SocialClubManager.FIRST_CLUB_CREATION_POPUP] = Template<FakePopup>();
        var parent = new SceneObject("Parent");
        var card = Clubs.ShowClubCardScreen(Club(21), parent);
        var second = Clubs.ShowClubCardScreen(Club(22), parent);
        var popup = Clubs.ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD, null, null, parent);
        // Refused while the first popup is still open, even though it asks for a different popup
        // type.
        var generic = Clubs.ShowSocialClubGenericPopupScreen(SocialClubGenericPopupType.LEAVE_CLUB, null, null, parent);

        Assert.Null(missing);
        Assert.Null(second);
        Assert.Null(generic);
        // Still club 21, so the refused call for club 22 did not construct the open card anew.
        Assert.Equal(21, Assert.IsType<FakeCard>(card).Club!.club_id);
        Assert.Same(parent, ((Component)card).Object.Parent);
        Assert.Equal(SocialClubGenericPopupType.FIRST_OPEN_CLUB_REWARD, Assert.IsType<FakePopup>(popup).Type);
        Assert.Equal((true, true), (Clubs.IsSocialOtherClubCardScreenOpen, Clubs.IsSocialClubGenericPopupOpen));

        ((FakeCard)card).Close();
        // Closing only raises onCloseScreen; the service must react by clearing both its open flag
        // and its reference, which is what lets club 23 open next.
        Assert.Equal((false, null), (Clubs.IsSocialOtherClubCardScreenOpen, Clubs.ClubScreenScript));
        Assert.NotNull(Clubs.ShowClubCardScreen(Club(23), parent));
        Assert.False(Clubs.IsSocialClubsListScreenOpen);
        // No template is registered for the clubs list, so the call yields null.
        Assert.Null(Clubs.ShowSocialClubsListScreen([], parent));
    }

    // level, role → the button shown, its sprite, the particles shown
    [Theory]
    [InlineData(19, SocialClubPlayerType.NO_CLUB, true, "create_club_btn_lock", false)]
    [InlineData(20, SocialClubPlayerType.NO_CLUB, true, "create_club_btn", true)]
    [InlineData(30, SocialClubPlayerType.CLUB_MEMBER, false, "create_club_btn", true)]
    [InlineData(30, SocialClubPlayerType.CLUB_OWNER, false, "create_club_btn", true)]
    public void The_create_club_button_shows_only_without_a_club_and_unlocks_at_level_20(int level, SocialClubPlayerType role, bool shown, string sprite, bool particles)
    {
        // Level and role act independently: level 19 gives the lock sprite and no particles, 20
        // unlocks both, and a member at level 30 has the unlocked look although the button itself
        // is hidden.
        rig.Player.setLevel(level);
        rig.Social.Me.SocialClubPlayerType = role;
        var button = new SceneObject("CreateClub").Add(new Frelvik.Platform.Ui.UiButton());
        // The sprite and the particles hang below the button, and only the button is passed in, so
        // the service has to find them through the hierarchy. They must exist before the call.
        var art = new SceneObject("Art", button.Object).Add(new Frelvik.Platform.Rendering.SpriteView());
        var effect = new SceneObject("Sparkles", button.Object).Add(new Frelvik.Platform.Particles.ParticleSystem());

        Clubs.SetCreateClubButton(button);

        // ActiveSelf is the object's own flag, so the particles can read as active under a hidden
        // button, as the two rows with a club expect.
        Assert.Equal((shown, sprite, particles), (button.Object.ActiveSelf, art.Sprite, effect.Object.ActiveSelf));
    }

    /// <summary>
    /// The component added here is the one the launcher hands back as the screen, which is why the
    /// tests can cast the result to the fake type.
    /// </summary>
    private static SceneObject Template<T>()
        where T : Component, new()
    {
        var template = new SceneObject(typeof(T).Name);
        template.Add<T>();
        return template;
    }

    private sealed class TemplateLoader : IPrefabLoader
    {
        public Dictionary<string, SceneObject> Templates { get; } = [];

        /// <summary>
        /// Answers only requests made under the service's own tag; another tag, or a name not
        /// registered, gives null just like a missing template.
        /// </summary>
        public SceneObject? LoadPrefab(string name, string requestTag) => requestTag == SocialClubManager.requestTag ? Templates.GetValueOrDefault(name) : null;
    }

    /// <summary>
    /// Stands in for the card screen: it keeps the club it was constructed with, and Close raises
    /// the event the service listens to, without removing anything itself.
    /// </summary>
    private sealed class FakeCard : Component, ISocialClubCardScreen
    {
        public event Action? onCloseScreen;

        public SocialClub? Club { get; private set; }

        public void Construct(SocialClub socialClub) => Club = socialClub;

        public void Close() => onCloseScreen?.Invoke();
    }

    private sealed class FakePopup : Component, ISocialClubGenericPopup
    {
        public event Action? onCloseScreen;

        public SocialClubGenericPopupType Type { get; private set; }

        /// <summary>
        /// Keeps the type only. The button actions are ignored, as the tests pass null for them.
        /// </summary>
        public void Construct(SocialClubGenericPopupType type, Action? green_button_action, Action? red_button_action) => Type = type;

        public void Close() => onCloseScreen?.Invoke();
    }
}
