/*
 * Reads and changes the stored clubs and builds the JSON objects that club replies carry.
 * ReadClubs turns rows into ClubRow records, and ClubById and ClubOf build on it, so both see open
 * clubs only. Enter and Leave keep membership, requests, activity lines and ownership in step;
 * they check nothing themselves, so callers run them after their own tests, inside one
 * Database.Write callback. A ClubRow is a snapshot: after a change the club must be read again
 * before its owner or member count is shown.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>The clubs' stored records and their JSON forms: the basic club, the club-data object (owner, members, activity) and the clubs list.</summary>
internal sealed partial class SocialModule
{
    /// <summary>A club's member limit: the economy settings' "max_club_members".</summary>
    private static long MaxMembers(ServerRuntime runtime) =>
        long.TryParse(runtime.Economy.ClubDefinitions["max_club_members"]?.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var limit) ? limit : 0;

    /// <summary>
    /// The query must select ClubColumns, because the fields are taken by position. No match gives
    /// an empty list, which ClubById and ClubOf turn into null with FirstOrDefault.
    /// </summary>
    private static List<ClubRow> ReadClubs(SqliteConnection connection, string sql, params (string, object?)[] parameters)
    {
        using var command = connection.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var clubs = new List<ClubRow>();
        while (reader.Read())
        {
            // Column 5 is the privacy flag, stored as a number, so anything but 0 reads as
            // private. Column 6 is the member count at the time of the query.
            clubs.Add(new ClubRow(reader.GetInt64(0), reader.GetInt64(1), reader.GetString(2), reader.GetString(3), reader.GetInt64(4), reader.GetInt64(5) != 0, reader.GetInt64(6)));
        }

        return clubs;
    }

    /// <summary>The open club with that id.</summary>
    private static ClubRow? ClubById(SqliteConnection connection, long? clubId) => clubId is null ? null :
        ReadClubs(connection, "SELECT " + ClubColumns + " FROM social_clubs WHERE club_id = $club AND closed_at_ms IS NULL;", ("$club", clubId)).FirstOrDefault();

    /// <summary>The open club the player is a member of.</summary>
    private static ClubRow? ClubOf(SqliteConnection connection, long socialId) =>
        ReadClubs(connection, "SELECT " + ClubColumns + " FROM social_clubs WHERE closed_at_ms IS NULL AND club_id = (SELECT club_id FROM social_club_members WHERE social_id = $me);", ("$me", socialId)).FirstOrDefault();

    /// <summary>
    /// An unknown club, a closed one and a "clubid" that gives no number all end as null, so
    /// callers have one case to refuse.
    /// </summary>
    private static ClubRow? RequestedClub(SqliteConnection connection, GameRequest request) => ClubById(connection, request.Form.GetLong("clubid"));

    /// <summary>The caller's club when the caller owns it.</summary>
    private static ClubRow? OwnedClub(SqliteConnection connection, GameRequest request, out SocialRow? own)
    {
        // Set before the ownership test, so the caller gets its row even when the result is null.
        // When a club is returned this is never null, which is what lets callers write own!
        // afterwards.
        own = Own(connection, request.Player.PlayerId);
        return own is not null && ClubOf(connection, own.SocialId) is { } club && club.OwnerId == own.SocialId ? club : null;
    }

    /// <summary>
    /// The club in "except" is left out, so a club may keep its own name when its details change.
    /// Null becomes -1, which no club id equals as SQLite numbers these rows from 1, so every open
    /// club counts. The lower(name) test matches the unique index on open names; SQLite folds ASCII
    /// letters only, and ClubTextPattern admits no others.
    /// </summary>
    private static bool NameTaken(SqliteConnection connection, string name, long? except) =>
        (long)connection.Scalar(
            "SELECT COUNT(*) FROM social_clubs WHERE closed_at_ms IS NULL AND lower(name) = lower($name) AND club_id <> COALESCE($except, -1);",
            ("$name", name), ("$except", except))! > 0;

    /// <summary>
    /// The history row outlives the membership, so leaving a club does not end the wait. A player
    /// without a row has never joined and passes. The end is exclusive: a join at 1,000 ms blocks
    /// through 86,400,999, and at 86,401,000 the difference equals the interval and the player may
    /// join again.
    /// </summary>
    private static bool JoinedRecently(SqliteConnection connection, long socialId, long now) =>
        connection.Scalar("SELECT last_joined_at_ms FROM social_club_history WHERE social_id = $me;", ("$me", socialId)) is long joined && now - joined < JoinIntervalMilliseconds;

    // Why the player cannot enter the club now, or null.
    private static string? EntryRefusal(SqliteConnection connection, ServerRuntime runtime, ClubRow club, long socialId, long now) =>
        ClubOf(connection, socialId) is not null ? PlayerInClubStatus
        : JoinedRecently(connection, socialId, now) ? OnceADayStatus
        : club.Members >= MaxMembers(runtime) ? FullStatus
        : null;

    /// <summary>
    /// The table's key is social_id alone, so a second membership makes the insert fail; callers
    /// must first see that ClubOf is null. OpenClub calls this directly because it writes its own
    /// history row, while other joins come through Enter.
    /// </summary>
    private static void AddMember(SqliteConnection connection, long clubId, long socialId, long now) =>
        connection.Run("INSERT INTO social_club_members (social_id, club_id, joined_at_ms) VALUES ($me, $club, $now);", ("$me", socialId), ("$club", clubId), ("$now", now));

    // The player joins: a member from now, its join requests and invitations gone, its day's join counted.
    private static void Enter(SqliteConnection connection, long clubId, SocialRow player, long now)
    {
        AddMember(connection, clubId, player.SocialId, now);
        // Clears both kinds for all clubs, since a player can be in one club only and the other
        // requests could no longer be approved.
        connection.Run("DELETE FROM social_club_requests WHERE social_id = $me;", ("$me", player.SocialId));
        // The update leaves opened_club as it was, so joining does not change whether a later
        // opening counts as the player's first. A new row takes the default 0.
        connection.Run(
            "INSERT INTO social_club_history (social_id, last_joined_at_ms) VALUES ($me, $now) ON CONFLICT (social_id) DO UPDATE SET last_joined_at_ms = $now;",
            ("$me", player.SocialId), ("$now", now));
        Activity(connection, clubId, player.SocialId, player.Name + " joined the club", now);
    }

    // The player is out: a leaving owner hands the club to the longest member; the last one out closes it.
    private static void Leave(SqliteConnection connection, ClubRow club, SocialRow player, string line, long now)
    {
        // Must come before the search for a successor, or a leaving owner could be found as the
        // longest member of the club.
        connection.Run("DELETE FROM social_club_members WHERE social_id = $me AND club_id = $club;", ("$me", player.SocialId), ("$club", club.ClubId));
        Activity(connection, club.ClubId, player.SocialId, line, now);
        // When someone else leaves, the owner is still a member, so the club needs neither a new
        // owner nor closing.
        if (club.OwnerId != player.SocialId)
        {
            return;
        }

        // The earliest join wins, and equal times go to the lower social id: with joins at 100 (id
        // 9), 100 (id 4) and 250 (id 2), player 4 becomes owner. An empty club gives no value, so
        // the test fails and the club is closed below.
        if (connection.Scalar("SELECT social_id FROM social_club_members WHERE club_id = $club ORDER BY joined_at_ms, social_id LIMIT 1;", ("$club", club.ClubId)) is long successor)
        {
            connection.Run("UPDATE social_clubs SET owner_id = $owner WHERE club_id = $club;", ("$club", club.ClubId), ("$owner", successor));
            Activity(connection, club.ClubId, successor, (BySocialId(connection, successor)?.Name ?? "A member") + " is the new club owner", now);
            return;
        }

        // The row stays and is only marked closed. That hides it from the open-club queries and
        // takes its name out of the unique index, so another club can use it.
        connection.Run("UPDATE social_clubs SET closed_at_ms = $now WHERE club_id = $club;", ("$club", club.ClubId), ("$now", now));
        // Nobody is left to answer join requests, and invitations to a closed club cannot be
        // accepted.
        connection.Run("DELETE FROM social_club_requests WHERE club_id = $club;", ("$club", club.ClubId));
    }

    /// <summary>
    /// A null socialId is stored as NULL, and ClubData then shows the line without a player.
    /// Replies order lines by activity_id, not by time, so the order of calls decides which line is
    /// newest.
    /// </summary>
    private static void Activity(SqliteConnection connection, long clubId, long? socialId, string line, long now) =>
        connection.Run(
            "INSERT INTO social_club_activity (club_id, social_id, description, created_at_ms) VALUES ($club, $player, $line, $now);",
            ("$club", clubId), ("$player", socialId), ("$line", line), ("$now", now));

    /// <summary>
    /// Oldest request first, with equal times ordered by social id. The request table's key holds
    /// club, player and kind, so the ordering subquery finds one row for each player.
    /// </summary>
    private static List<SocialRow> Askers(SqliteConnection connection, long clubId, string kind) => Read(
        connection,
        "SELECT " + Columns + """
         FROM social_players WHERE social_id IN (SELECT r.social_id FROM social_club_requests r WHERE r.club_id = $club AND r.kind = $kind)
         ORDER BY (SELECT r.created_at_ms FROM social_club_requests r WHERE r.club_id = $club AND r.kind = $kind AND r.social_id = social_players.social_id), social_id;
        """,
        ("$club", clubId), ("$kind", kind));

    /// <summary>
    /// The kind is part of the test: an invitation from the club does not count as a request to
    /// join it, nor the reverse.
    /// </summary>
    private static bool HasRequest(SqliteConnection connection, long clubId, long socialId, string kind) =>
        (long)connection.Scalar("SELECT COUNT(*) FROM social_club_requests WHERE club_id = $club AND social_id = $me AND kind = $kind;", ("$club", clubId), ("$me", socialId), ("$kind", kind))! > 0;

    /// <summary>
    /// Removes one kind for one club and leaves the player's other requests alone. Deleting a
    /// request that is not there changes nothing.
    /// </summary>
    private static void DropRequest(SqliteConnection connection, long clubId, long socialId, string kind) =>
        connection.Run("DELETE FROM social_club_requests WHERE club_id = $club AND social_id = $me AND kind = $kind;", ("$club", clubId), ("$me", socialId), ("$kind", kind));

    /// <summary>The invitations waiting for the player from open clubs (the notification count adds them).</summary>
    private static long ClubInvitationCount(SqliteConnection connection, long socialId) =>
        (long)connection.Scalar(
            "SELECT COUNT(*) FROM social_club_requests r JOIN social_clubs c ON c.club_id = r.club_id WHERE r.social_id = $me AND r.kind = 'invite' AND c.closed_at_ms IS NULL;",
            ("$me", socialId))!;

    /// <summary>
    /// ClubBasicColumn builds an object with the same keys in SQL for player objects, so a key
    /// added or renamed here must change there too.
    /// </summary>
    private static JsonObject BasicClub(ClubRow club) => new()
    {
        ["club_id"] = Number(club.ClubId),
        ["club_owner_social_player_id"] = Number(club.OwnerId),
        ["club_name"] = club.Name,
        ["club_description"] = club.Description,
        ["club_image_id"] = Number(club.ImageId),
        ["club_members_count"] = Number(club.Members),
        ["is_private"] = club.IsPrivate,
    };

    /// <summary>A player object's "club_basic_data" from the row's basic club text: the basic club with "is_club_exist" true, or only "is_club_exist" false.</summary>
    private static JsonObject ClubBasicData(string? basicClub) =>
        basicClub is not null && JsonNode.Parse(basicClub) is JsonObject club ? AddExists(club) : new JsonObject { ["is_club_exist"] = false };

    /// <summary>
    /// Changes the object it is given and returns that same instance; ClubBasicData passes one it
    /// has just parsed.
    /// </summary>
    private static JsonObject AddExists(JsonObject club)
    {
        club["is_club_exist"] = true;
        return club;
    }

    /// <summary>A club-data object: the basic "club", its "owner", the other "members" longest first, the newest "activity" lines first, and "is_gift_all_available".</summary>
    private static JsonObject ClubData(GameRequest request, SqliteConnection connection, ClubRow club)
    {
        var members = new JsonArray();
        // The owner is left out because the reply carries it separately. The ordering subquery
        // needs no club filter, as a player has one membership row at most.
        foreach (var member in Read(
            connection,
            "SELECT " + Columns + """
             FROM social_players WHERE social_id <> $owner AND social_id IN (SELECT m.social_id FROM social_club_members m WHERE m.club_id = $club)
             ORDER BY (SELECT m.joined_at_ms FROM social_club_members m WHERE m.social_id = social_players.social_id), social_id;
            """,
            ("$club", club.ClubId), ("$owner", club.OwnerId)))
        {
            members.Add(PlayerObject(request, member));
        }

        var activity = new JsonArray();
        using (var command = connection.Command(
            "SELECT description, social_id FROM social_club_activity WHERE club_id = $club ORDER BY activity_id DESC LIMIT $limit;",
            ("$club", club.ClubId), ("$limit", ActivityLines)))
        using (var reader = command.ExecuteReader())
        {
            // The lines are gathered first so that the player lookups start only after the reader
            // has reached its end.
            var lines = new List<(string Line, long? Player)>();
            while (reader.Read())
            {
                lines.Add((reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetInt64(1)));
            }

            foreach (var (line, player) in lines)
            {
                // A line without a player, or whose player is not found, is still sent, with null
                // as its player data.
                var about = player is { } id ? BySocialId(connection, id) : null;
                activity.Add(new JsonObject { ["event_description"] = line, ["referenced_social_player_data"] = about is null ? null : PlayerObject(request, about) });
            }
        }

        var owner = BySocialId(connection, club.OwnerId);
        return new JsonObject
        {
            ["is_club_exist"] = true,
            ["club"] = BasicClub(club),
            ["owner"] = owner is null ? null : PlayerObject(request, owner),
            ["members"] = members,
            ["activity"] = activity,
            ["is_gift_all_available"] = false,
        };
    }

    /// <summary>"FETCH_CLUB_DATA" and "GET_CLUB_MEMBERS": the open club "clubid" as a club-data object, or only "is_club_exist" false.</summary>
    private static JsonObject OneClub(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        return RequestedClub(connection, request) is { } club ? ClubData(request, connection, club) : new JsonObject { ["is_club_exist"] = false };
    }

    /// <summary>The player's own club as the profile carries it ("my_club_data").</summary>
    private static JsonObject MyClubData(GameRequest request, long socialId)
    {
        using var connection = request.Runtime.Database.Connect();
        return ClubOf(connection, socialId) is { } club ? ClubData(request, connection, club) : new JsonObject { ["is_club_exist"] = false };
    }

    /// <summary>"GET_CLUBS_LIST": the open clubs but the caller's, the fullest first, each with whether the caller asked to join it.</summary>
    private static JsonArray ClubsList(GameRequest request)
    {
        using var connection = request.Runtime.Database.Connect();
        var own = Own(connection, request.Player.PlayerId);
        // A caller without a profile becomes -1, which matches no membership or request, so the
        // whole list is offered and no request shows as pending.
        var me = own?.SocialId ?? -1;
        var list = new JsonArray();
        // The inner COALESCE matters: for a caller in no club the subquery is NULL, and comparing
        // club_id with NULL would drop every row. Clubs of equal size are ordered by id, which
        // keeps the list steady between calls.
        foreach (var club in ReadClubs(
            connection,
            "SELECT " + ClubColumns + """
             FROM social_clubs WHERE closed_at_ms IS NULL AND club_id <> COALESCE((SELECT club_id FROM social_club_members WHERE social_id = $me), -1)
             ORDER BY (SELECT COUNT(*) FROM social_club_members m WHERE m.club_id = social_clubs.club_id) DESC, club_id LIMIT $limit;
            """,
            ("$me", me), ("$limit", ClubsListLength)))
        {
            // Every entry is a full club-data object. With 30 clubs of 50 activity lines that is
            // up to 1,500 lines, many with their own player lookup, so raising either limit
            // multiplies the queries.
            list.Add(new JsonObject { ["club_data"] = ClubData(request, connection, club), ["hasJoinClubPendingRequest"] = HasRequest(connection, club.ClubId, me, "join") });
        }

        return list;
    }

    /// <summary>One open club: its fields and its member count.</summary>
    private sealed record ClubRow(long ClubId, long OwnerId, string Name, string Description, long ImageId, bool IsPrivate, long Members);
}
