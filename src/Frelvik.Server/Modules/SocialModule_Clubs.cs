/*
 * Carries out the club actions that a client posts, from browsing and opening a club to
 * invitations and changes of owner. Clubs picks a handler by the form's "action" and wraps its
 * result as "data". Handlers that only read open a connection; those that change something run
 * their checks and writes in one Database.Write callback, so both use the same connection. Checks
 * run in a fixed order and the first failure is answered through Refused, so that order decides
 * which status the player sees. After a write, the club is read again for the reply.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;

namespace Frelvik.Server.Modules;

/// <summary>
/// "Social/SocialClubs.php", acting for the token's player: a player is in at most one club; club names
/// are unique among open clubs ignoring case ("club name already exist"); names (2–20 characters) and
/// mottos (2–60) keep to the create screen's characters; a player joins or creates a club at most once
/// in 24 hours ("You can join or create a club only once a day"; "CHECK_OPEN" answers "owner was a club
/// member in the last 24 hours"); a club takes at most the economy settings' "max_club_members".
/// "MODIFY", "GET_JOIN_REQUESTS", "RESPONSE_JOIN_REQUEST", "INVITE", "MAKE_OWNER" (to a member) and
/// "KICK_PLAYER" (not oneself) are the owner's: anyone else is refused with the action's flag false and
/// a status. A leaving owner hands the club to the longest member; the last to leave closes it. The
/// server writes the activity lines; "is_first_open_club" is "1" once per player ever. Other players
/// are named by their public id only.
/// </summary>
internal sealed partial class SocialModule
{
    public const string ClubsPath = "Social/SocialClubs.php";

    /// <summary>
    /// These texts go out unchanged as the reply's "status", so their wording is part of what the
    /// client receives.
    /// </summary>
    public const string OnceADayStatus = "You can join or create a club only once a day";
    public const string NameTakenStatus = "club name already exist";
    /// <summary>
    /// CheckOpen answers this where OpenClub would refuse with OnceADayStatus; both rest on the
    /// same JoinedRecently test.
    /// </summary>
    public const string RecentMemberStatus = "owner was a club member in the last 24 hours";
    public const string OwnerOnlyStatus = "Only the club owner can do this";
    public const string FullStatus = "The club is full";
    /// <summary>
    /// Addressed to the caller, while PlayerInClubStatus speaks of another player. EntryRefusal
    /// returns the latter, and AnswerInvitation swaps it for this one.
    /// </summary>
    public const string InClubStatus = "You are already a club member";
    public const string PlayerInClubStatus = "The player is already a club member";

    /// <summary>How long after joining or creating a club a player may not join or create another.</summary>
    public const long JoinIntervalMilliseconds = 24L * 60 * 60 * 1000;

    /// <summary>Activity lines a club reply carries (the newest).</summary>
    public const int ActivityLines = 50;

    /// <summary>Clubs the clubs list offers.</summary>
    public const int ClubsListLength = 30;

    /// <summary>
    /// The bound is inclusive, so 0 to 999 pass. ClubTextRefusal uses it in a pattern, so it has to
    /// stay a compile-time constant.
    /// </summary>
    private const long MaxClubImageId = 999;

    // The create screen's characters: ASCII letters, digits, white space and @ . , ! ? - : ' & # %.
    private static readonly Regex ClubTextPattern = new(@"^[A-Za-z0-9 \t\r\n\f\v@.,!?\-:'&#%]*$", RegexOptions.CultureInvariant);

    /// <summary>
    /// The keys hold several of the rules. A NULL closed_at_ms means the club is open, and only
    /// open clubs take part in the unique name index. The members table is keyed by player, giving
    /// one club each. A request is keyed by club, player and kind, so a join request and an
    /// invitation can stand side by side, but neither twice. The history table is keyed by player
    /// and is not cleared when a club is left. Daily gifts allow one row per player and server day.
    /// </summary>
    private const string ClubsSchema = """
        CREATE TABLE social_clubs (
            club_id INTEGER PRIMARY KEY,
            owner_id INTEGER NOT NULL,
            name TEXT NOT NULL,
            description TEXT NOT NULL,
            image_id INTEGER NOT NULL,
            is_private INTEGER NOT NULL,
            created_at_ms INTEGER NOT NULL,
            closed_at_ms INTEGER);
        CREATE UNIQUE INDEX social_clubs_open_names ON social_clubs (lower(name)) WHERE closed_at_ms IS NULL;
        CREATE TABLE social_club_members (
            social_id INTEGER PRIMARY KEY,
            club_id INTEGER NOT NULL,
            joined_at_ms INTEGER NOT NULL);
        CREATE INDEX social_club_members_by_club ON social_club_members (club_id, joined_at_ms);
        CREATE TABLE social_club_requests (
            club_id INTEGER NOT NULL,
            social_id INTEGER NOT NULL,
            kind TEXT NOT NULL,
            created_at_ms INTEGER NOT NULL,
            PRIMARY KEY (club_id, social_id, kind));
        CREATE INDEX social_club_requests_by_player ON social_club_requests (social_id, kind);
        CREATE TABLE social_club_activity (
            activity_id INTEGER PRIMARY KEY,
            club_id INTEGER NOT NULL,
            social_id INTEGER,
            description TEXT NOT NULL,
            created_at_ms INTEGER NOT NULL);
        CREATE INDEX social_club_activity_by_club ON social_club_activity (club_id, activity_id);
        CREATE TABLE social_club_history (
            social_id INTEGER PRIMARY KEY,
            last_joined_at_ms INTEGER NOT NULL,
            opened_club INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE social_daily_club_gifts (
            social_id INTEGER NOT NULL,
            server_day TEXT NOT NULL,
            club_id INTEGER NOT NULL,
            amount INTEGER NOT NULL,
            collected_at_ms INTEGER NOT NULL,
            PRIMARY KEY (social_id, server_day));
        """;

    /// <summary>The basic club of a player row's club as JSON text (numbers as texts), or null: read with every player object for its "club_basic_data".</summary>
    private const string ClubBasicColumn = """
        (SELECT json_object('club_id', CAST(c.club_id AS TEXT), 'club_owner_social_player_id', CAST(c.owner_id AS TEXT), 'club_name', c.name,
            'club_description', c.description, 'club_image_id', CAST(c.image_id AS TEXT),
            'club_members_count', CAST((SELECT COUNT(*) FROM social_club_members x WHERE x.club_id = c.club_id) AS TEXT),
            'is_private', json(CASE WHEN c.is_private <> 0 THEN 'true' ELSE 'false' END))
         FROM social_club_members m JOIN social_clubs c ON c.club_id = m.club_id WHERE m.social_id = social_players.social_id AND c.closed_at_ms IS NULL)
        """;

    /// <summary>
    /// ReadClubs takes these by position, so a change of order or number must be made in both
    /// places. The count subquery names social_clubs itself, so a query using this list must not
    /// give that table an alias.
    /// </summary>
    private const string ClubColumns = "club_id, owner_id, name, description, image_id, is_private, (SELECT COUNT(*) FROM social_club_members m WHERE m.club_id = social_clubs.club_id)";

    private static JsonObject Clubs(GameRequest request)
    {
        var action = request.Form.GetOrEmpty("action");
        // Runs in a write of its own before the action is chosen, so it has finished before the
        // handler opens its connection, and it also runs for an unknown action.
        request.Runtime.Database.Write(connection => Touch(request, connection));
        // Null stands for an unknown action alone. A handler with nothing to show still returns an
        // object or an empty array, which goes out as "data".
        JsonNode? data = action switch
        {
            "FETCH_CLUB_DATA" or "GET_CLUB_MEMBERS" => OneClub(request),
            "GET_CLUBS_LIST" => ClubsList(request),
            "CHECK_OPEN" => CheckOpen(request),
            "OPEN" => OpenClub(request),
            "MODIFY" => ModifyClub(request),
            "JOIN" => JoinClub(request),
            "LEAVE" => LeaveClub(request),
            "GET_JOIN_REQUESTS" => JoinRequests(request),
            "RESPONSE_JOIN_REQUEST" => AnswerJoinRequest(request),
            "INVITE" => InviteToClub(request),
            "GET_INVITATION_REQUESTS" => Invitations(request),
            "RESPONSE_INVITATION" => AnswerInvitation(request),
            "MAKE_OWNER" => MakeOwner(request),
            "KICK_PLAYER" => KickPlayer(request),
            _ => null,
        };
        return data is null
            ? new JsonObject { ["action"] = action, ["error"] = "unknown_action" }
            : new JsonObject { ["action"] = action, ["data"] = data };
    }

    /// <summary>Whether <paramref name="text"/> is a club name (2–20) or motto (2–60) the create screen lets through.</summary>
    internal static bool AllowedClubText(string text, int maxLength) => text.Length >= 2 && text.Length <= maxLength && ClubTextPattern.IsMatch(text);

    /// <summary>
    /// The flag's name differs by action, so each handler passes its own; the client finds the same
    /// key in a refusal as in a success.
    /// </summary>
    private static JsonObject Refused(string flag, string status) => new() { [flag] = false, ["status"] = status };

    /// <summary>
    /// Tells the create screen in advance whether the details would pass, and stores nothing. Its
    /// answer reserves nothing either: the name may be taken before the player confirms, so
    /// OpenClub and ModifyClub test again.
    /// </summary>
    private static JsonObject CheckOpen(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var own = Own(connection, request.Player.PlayerId);
        var form = request.Form;
        // The caller's present club, if any, is exempt from the name test. A member of "Owls" who
        // checks "owls" therefore gets "success", while a player outside that club gets
        // NameTakenStatus.
        var mine = own is null ? null : ClubOf(connection, own.SocialId);
        // The first failing test gives the status. The 24-hour test applies only to a caller who
        // has a profile and is in no club.
        var status = ClubTextRefusal(form) is { } invalid ? invalid
            : NameTaken(connection, form.GetOrEmpty("club_name"), mine?.ClubId) ? NameTakenStatus
            : mine is null && own is not null && JoinedRecently(connection, own.SocialId, request.Runtime.NowMilliseconds) ? RecentMemberStatus
            : "success";
        return new JsonObject { ["status"] = status };
    }

    // Why the posted name, motto, picture or privacy cannot make a club, or null.
    private static string? ClubTextRefusal(FormFields form) =>
        !AllowedClubText(form.GetOrEmpty("club_name"), 20) ? "Invalid club name"
        : !AllowedClubText(form.GetOrEmpty("club_description"), 60) ? "Invalid club motto"
        : form.GetLong("club_image_id") is not (>= 0 and <= MaxClubImageId) ? "Invalid club picture"
        : form.Get("is_private") is not ("0" or "1") ? "Invalid club privacy"
        : null;

    private static JsonObject OpenClub(GameRequest request)
    {
        const string Flag = "is_open_succeeded";
        var runtime = request.Runtime;
        var form = request.Form;
        // The form can be judged without the database, so bad input is refused before a write
        // begins.
        if (ClubTextRefusal(form) is { } invalid)
        {
            return Refused(Flag, invalid);
        }

        var name = form.GetOrEmpty("club_name");
        return runtime.Database.Write(connection =>
        {
            // Taken once, so the club, the history row, the membership and the activity line all
            // carry the same time.
            var now = runtime.NowMilliseconds;
            if (Own(connection, request.Player.PlayerId) is not { } own)
            {
                return Refused(Flag, "unknown_player");
            }

            // Comes before the 24-hour test, so a player who joined an hour ago and is still a
            // member is told of the membership, not of the wait.
            if (ClubOf(connection, own.SocialId) is not null)
            {
                return Refused(Flag, InClubStatus);
            }

            if (JoinedRecently(connection, own.SocialId, now))
            {
                return Refused(Flag, OnceADayStatus);
            }

            // A new club has no id to exempt, hence null. Without this test a used name would
            // break the unique index and surface as a database error instead of a status.
            if (NameTaken(connection, name, null))
            {
                return Refused(Flag, NameTakenStatus);
            }

            // RETURNING hands back the new club's id, which the membership, the activity line and
            // the reply need.
            var clubId = (long)connection.Scalar(
                """
                INSERT INTO social_clubs (owner_id, name, description, image_id, is_private, created_at_ms)
                VALUES ($owner, $name, $description, $image, $private, $now) RETURNING club_id;
                """,
                ("$owner", own.SocialId), ("$name", name), ("$description", form.GetOrEmpty("club_description")),
                ("$image", form.GetLong("club_image_id")), ("$private", form.Get("is_private") == "1" ? 1 : 0), ("$now", now))!;
            // Must be read before the upsert below, which sets opened_club to 1. A missing row
            // (never joined) and a 0 (joined but never opened) both count as the first opening; a
            // 1 does not.
            var first = (long?)connection.Scalar("SELECT opened_club FROM social_club_history WHERE social_id = $me;", ("$me", own.SocialId)) is not 1;
            // Starts the 24-hour wait as well as recording the opening. The mark is never set
            // back, so closing the club and opening another answers "0".
            connection.Run(
                "INSERT INTO social_club_history (social_id, last_joined_at_ms, opened_club) VALUES ($me, $now, 1) ON CONFLICT (social_id) DO UPDATE SET last_joined_at_ms = $now, opened_club = 1;",
                ("$me", own.SocialId), ("$now", now));
            // Has to precede the ClubById call in the reply, so that the new club is shown with
            // one member.
            AddMember(connection, clubId, own.SocialId, now);
            // Kept in a variable because the same text is both stored as activity and returned as
            // "event_description".
            var line = own.Name + " opened the club";
            Activity(connection, clubId, own.SocialId, line, now);
            runtime.Log.Info(Category, $"player {request.Player.PlayerId}: opened club {clubId}");
            return new JsonObject
            {
                [Flag] = true,
                ["status"] = "success",
                ["club"] = BasicClub(ClubById(connection, clubId)!),
                ["event_description"] = line,
                ["is_first_open_club"] = first ? "1" : "0",
            };
        });
    }

    private static JsonObject ModifyClub(GameRequest request)
    {
        const string Flag = "is_modify_succeeded";
        var form = request.Form;
        // Worked out before the write but reported only after the ownership test, so someone who
        // is not the owner gets OwnerOnlyStatus whatever the text was.
        var invalid = ClubTextRefusal(form);
        return request.Runtime.Database.Write(connection =>
        {
            if (OwnedClub(connection, request, out var own) is not { } club)
            {
                return Refused(Flag, OwnerOnlyStatus);
            }

            if (invalid != null)
            {
                return Refused(Flag, invalid);
            }

            // The club's own id is exempt, so the owner can change only the motto or the picture,
            // or only the capitals of the name.
            if (NameTaken(connection, form.GetOrEmpty("club_name"), club.ClubId))
            {
                return Refused(Flag, NameTakenStatus);
            }

            connection.Run(
                "UPDATE social_clubs SET name = $name, description = $description, image_id = $image, is_private = $private WHERE club_id = $club;",
                ("$club", club.ClubId), ("$name", form.GetOrEmpty("club_name")), ("$description", form.GetOrEmpty("club_description")),
                ("$image", form.GetLong("club_image_id")), ("$private", form.Get("is_private") == "1" ? 1 : 0));
            Activity(connection, club.ClubId, own!.SocialId, own.Name + " changed the club's details", request.Runtime.NowMilliseconds);
            // The row from OwnedClub still holds the old details, so the club is read again for
            // the reply.
            return new JsonObject { [Flag] = true, ["status"] = "success", ["club"] = ClubData(request, connection, ClubById(connection, club.ClubId)!) };
        });
    }

    private static JsonObject JoinClub(GameRequest request)
    {
        const string Flag = "is_join_request_succeeded";
        var runtime = request.Runtime;
        return runtime.Database.Write(connection =>
        {
            var now = runtime.NowMilliseconds;
            // A caller without a profile, an unknown club and a closed club share one refusal.
            if (Own(connection, request.Player.PlayerId) is not { } own || RequestedClub(connection, request) is not { } club)
            {
                return Refused(Flag, "No such club");
            }

            if (ClubOf(connection, own.SocialId) is not null)
            {
                return Refused(Flag, InClubStatus);
            }

            if (JoinedRecently(connection, own.SocialId, now))
            {
                return Refused(Flag, OnceADayStatus);
            }

            // With a limit of 50, a club of 49 takes one more and a club of 50 refuses. MaxMembers
            // gives 0 when the setting is missing or is not a number, and then every join is
            // refused.
            if (club.Members >= MaxMembers(runtime))
            {
                return Refused(Flag, FullStatus);
            }

            // A private club only records the request. No history row is written, so waiting does
            // not use up the day's join, and a player may ask several clubs. A repeated request is
            // ignored and keeps its first time, and with it its place in the owner's list.
            if (club.IsPrivate)
            {
                connection.Run(
                    "INSERT OR IGNORE INTO social_club_requests (club_id, social_id, kind, created_at_ms) VALUES ($club, $me, 'join', $now);",
                    ("$club", club.ClubId), ("$me", own.SocialId), ("$now", now));
                return new JsonObject { [Flag] = true, ["status"] = "pending", ["club"] = BasicClub(club) };
            }

            Enter(connection, club.ClubId, own, now);
            // Read again so that the count includes the player who has just joined; the pending
            // reply above can use the old row because membership has not changed.
            return new JsonObject { [Flag] = true, ["status"] = "join", ["club"] = BasicClub(ClubById(connection, club.ClubId)!) };
        });
    }

    private static JsonObject LeaveClub(GameRequest request)
    {
        const string Flag = "is_leave_succeeded";
        var runtime = request.Runtime;
        return runtime.Database.Write(connection =>
        {
            var now = runtime.NowMilliseconds;
            // The posted id must be the club the player is in now, so a request from an outdated
            // screen cannot take the player out of a different club. A missing id equals no club
            // and is refused too.
            if (Own(connection, request.Player.PlayerId) is not { } own || ClubOf(connection, own.SocialId) is not { } club || club.ClubId != request.Form.GetLong("clubid"))
            {
                return Refused(Flag, "You are not a member of this club");
            }

            // Leave compares the player with the owner in this row, so the row has to be the one
            // read before the membership is deleted.
            Leave(connection, club, own, own.Name + " left the club", now);
            runtime.Log.Info(Category, $"player {request.Player.PlayerId}: left club {club.ClubId}");
            return new JsonObject { [Flag] = true, ["status"] = "success" };
        });
    }

    private static JsonObject JoinRequests(GameRequest request)
    {
        const string Flag = "is_get_join_request_succeeded";
        using var connection = request.Runtime.Database.Connect();
        // Owning a club is not enough: the posted "clubid" must be that club, so a stale id is
        // refused instead of showing another club's requests.
        if (OwnedClub(connection, request, out _) is not { } club || club.ClubId != request.Form.GetLong("clubid"))
        {
            return Refused(Flag, OwnerOnlyStatus);
        }

        // Stays an empty array when nobody has asked, which is still a success.
        var requests = new JsonArray();
        foreach (var asker in Askers(connection, club.ClubId, "join"))
        {
            requests.Add(new JsonObject { ["player"] = PlayerObject(request, asker) });
        }

        return new JsonObject { [Flag] = true, ["status"] = "success", ["requests"] = requests };
    }

    private static JsonObject AnswerJoinRequest(GameRequest request)
    {
        const string Flag = "is_response_join_request_succeeded";
        var runtime = request.Runtime;
        var answer = request.Form.GetOrEmpty("request_response");
        return runtime.Database.Write(connection =>
        {
            var now = runtime.NowMilliseconds;
            if (OwnedClub(connection, request, out _) is not { } club || club.ClubId != request.Form.GetLong("clubid"))
            {
                return Refused(Flag, OwnerOnlyStatus);
            }

            // The player must have asked this very club to join. An invitation is of another kind
            // and does not count, so an owner cannot bring in someone who has not asked.
            if (ByPublicId(connection, request.Form.GetOrEmpty("frienduniquedeviceid")) is not { } asker || !HasRequest(connection, club.ClubId, asker.SocialId, "join"))
            {
                return Refused(Flag, "No such join request");
            }

            // Tested before either branch, so an unknown answer changes nothing and the request
            // stays open.
            if (answer is not ("approved" or "declined"))
            {
                return Refused(Flag, "Invalid answer");
            }

            // Declining removes the request and leaves the asker's history alone, so the player
            // can ask again or join elsewhere at once.
            if (answer == "declined")
            {
                DropRequest(connection, club.ClubId, asker.SocialId, "join");
                return new JsonObject { [Flag] = true, ["status"] = "declined", ["friend"] = PlayerObject(request, asker) };
            }

            // Tested again at approval because things may have changed since the request: the
            // asker may have opened a club, or this one may have filled up. A refusal here keeps
            // the request, so the owner can approve it later.
            if (EntryRefusal(connection, runtime, club, asker.SocialId, now) is { } refusal)
            {
                return Refused(Flag, refusal);
            }

            Enter(connection, club.ClubId, asker, now);
            // Both the club and the asker were read before Enter, so the club is fetched anew and
            // the asker goes through Refresh.
            return new JsonObject
            {
                [Flag] = true,
                ["status"] = "approved",
                ["club"] = ClubData(request, connection, ClubById(connection, club.ClubId)!),
                ["friend"] = PlayerObject(request, Refresh(connection, asker)),
            };
        });
    }

    private static JsonObject InviteToClub(GameRequest request)
    {
        const string Flag = "is_invite_succeeded";
        var runtime = request.Runtime;
        return runtime.Database.Write(connection =>
        {
            if (OwnedClub(connection, request, out var own) is not { } club)
            {
                return Refused(Flag, OwnerOnlyStatus);
            }

            // Besides an unknown id, this refuses a social row with no PlayerId behind it and the
            // owner's own id.
            if (ByPublicId(connection, request.Form.GetOrEmpty("frienduniquedeviceid")) is not { PlayerId: not null } friend || friend.SocialId == own!.SocialId)
            {
                return Refused(Flag, "No such player");
            }

            if (ClubOf(connection, friend.SocialId) is not null)
            {
                return Refused(Flag, PlayerInClubStatus);
            }

            // An invitation holds no place. Several can be open for the last one, and
            // AnswerInvitation tests the limit again when a player accepts.
            if (club.Members >= MaxMembers(runtime))
            {
                return Refused(Flag, FullStatus);
            }

            // A second invitation leaves the first row as it is and still answers "invited". The
            // 24-hour wait is not tested here; it applies when the player accepts.
            connection.Run(
                "INSERT OR IGNORE INTO social_club_requests (club_id, social_id, kind, created_at_ms) VALUES ($club, $friend, 'invite', $now);",
                ("$club", club.ClubId), ("$friend", friend.SocialId), ("$now", runtime.NowMilliseconds));
            return new JsonObject { [Flag] = true, ["status"] = "invited", ["friend"] = PlayerObject(request, friend) };
        });
    }

    private static JsonObject Invitations(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var requests = new JsonArray();
        // A caller without a profile can have no invitations and gets an empty list with the
        // success flag set.
        if (Own(connection, request.Player.PlayerId) is { } own)
        {
            // Only open clubs are listed, in order of club id and not by the time of the
            // invitation.
            foreach (var club in ReadClubs(
                connection,
                "SELECT " + ClubColumns + " FROM social_clubs WHERE closed_at_ms IS NULL AND club_id IN (SELECT club_id FROM social_club_requests WHERE social_id = $me AND kind = 'invite') ORDER BY club_id;",
                ("$me", own.SocialId)))
            {
                var owner = BySocialId(connection, club.OwnerId);
                requests.Add(new JsonObject { ["club"] = BasicClub(club), ["owner"] = owner is null ? null : PlayerObject(request, owner) });
            }
        }

        return new JsonObject { ["is_get_invitation_request_succeeded"] = true, ["status"] = "success", ["requests"] = requests };
    }

    private static JsonObject AnswerInvitation(GameRequest request)
    {
        const string Flag = "is_response_invitation_succeeded";
        var runtime = request.Runtime;
        var answer = request.Form.GetOrEmpty("request_response");
        return runtime.Database.Write(connection =>
        {
            var now = runtime.NowMilliseconds;
            // The invitation itself is the permission to enter, so a private club is not treated
            // differently here. A club closed since the invitation gives the same refusal as one
            // that never invited the player.
            if (Own(connection, request.Player.PlayerId) is not { } own || RequestedClub(connection, request) is not { } club || !HasRequest(connection, club.ClubId, own.SocialId, "invite"))
            {
                return Refused(Flag, "No such invitation");
            }

            if (answer is not ("approved" or "declined"))
            {
                return Refused(Flag, "Invalid answer");
            }

            // Only this club's invitation goes; those from other clubs, and a join request to this
            // one, remain.
            if (answer == "declined")
            {
                DropRequest(connection, club.ClubId, own.SocialId, "invite");
                return new JsonObject { [Flag] = true, ["status"] = "declined" };
            }

            // The limits may have been reached since the invitation. EntryRefusal words its
            // membership refusal for another player, so it is exchanged here for the text that
            // addresses the caller.
            if (EntryRefusal(connection, runtime, club, own.SocialId, now) is { } refusal)
            {
                return Refused(Flag, refusal == PlayerInClubStatus ? InClubStatus : refusal);
            }

            // Also removes the player's remaining invitations and join requests, so accepting one
            // settles them all.
            Enter(connection, club.ClubId, own, now);
            return new JsonObject { [Flag] = true, ["status"] = "approved", ["club"] = ClubData(request, connection, ClubById(connection, club.ClubId)!) };
        });
    }

    private static JsonObject MakeOwner(GameRequest request)
    {
        const string Flag = "is_make_owner_succeeded";
        return request.Runtime.Database.Write(connection =>
        {
            if (OwnedClub(connection, request, out var own) is not { } club || club.ClubId != request.Form.GetLong("clubid"))
            {
                return Refused(Flag, OwnerOnlyStatus);
            }

            // Naming oneself is refused with the same status as naming an outsider. A player in no
            // club compares as null with the club's id and so fails the last test.
            if (ByPublicId(connection, request.Form.GetOrEmpty("frienduniquedeviceid")) is not { } member || member.SocialId == own!.SocialId || ClubOf(connection, member.SocialId)?.ClubId != club.ClubId)
            {
                return Refused(Flag, "The player is not a member of this club");
            }

            // Only owner_id changes. The former owner stays a member with the old joining time,
            // and so may be the longest member, and next in line, if the new owner leaves.
            connection.Run("UPDATE social_clubs SET owner_id = $member WHERE club_id = $club;", ("$club", club.ClubId), ("$member", member.SocialId));
            Activity(connection, club.ClubId, member.SocialId, member.Name + " is the new club owner", request.Runtime.NowMilliseconds);
            return new JsonObject { [Flag] = true, ["status"] = "success", ["club"] = ClubData(request, connection, ClubById(connection, club.ClubId)!) };
        });
    }

    private static JsonObject KickPlayer(GameRequest request)
    {
        const string Flag = "is_kick_player_succeeded";
        return request.Runtime.Database.Write(connection =>
        {
            if (OwnedClub(connection, request, out var own) is not { } club || club.ClubId != request.Form.GetLong("clubid"))
            {
                return Refused(Flag, OwnerOnlyStatus);
            }

            // A player of another club or of none is refused before the test for oneself.
            if (ByPublicId(connection, request.Form.GetOrEmpty("frienduniquedeviceid")) is not { } member || ClubOf(connection, member.SocialId)?.ClubId != club.ClubId)
            {
                return Refused(Flag, "The player is not a member of this club");
            }

            // Keeps the owner from going through Leave here, which would hand over or close the
            // club. The member removed is therefore never the owner, the club stays open, and the
            // ClubById call in the reply finds it.
            if (member.SocialId == own!.SocialId)
            {
                return Refused(Flag, "You cannot remove yourself from the club");
            }

            // The removed player's history row stays, so the wait still runs from the time of
            // joining: someone who joined 20 hours ago can enter another club in 4.
            Leave(connection, club, member, member.Name + " was removed from the club", request.Runtime.NowMilliseconds);
            return new JsonObject { [Flag] = true, ["status"] = "success", ["club"] = ClubData(request, connection, ClubById(connection, club.ClubId)!) };
        });
    }
}
