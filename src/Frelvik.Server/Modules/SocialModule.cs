using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Frelvik.Server.Hosting;
using Frelvik.Server.Http;
using Frelvik.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Frelvik.Server.Modules;

/// <summary>
/// The social players: "Social/SocialPlayerData.php" (the profile, its registration and edits, the
/// lifetime statistics and the notification count), "Social/SocialFriends.php" (friends, random
/// players, friend requests), "Social/SocialGifts.php" (free coin gifts between friends),
/// "Social/SocialChat.php" (private and club messages), "Social/SocialRooms.php" (the machine rooms) and "PlayerStatistics.php". Every handler acts for the token's player; another player is named only by
/// the opaque public id the server gave it ("unique_device_id" of a player object; "VRIM" is the house
/// player, everyone's friend), never by a device id or token, and no reply carries either.
/// </summary>
internal sealed partial class SocialModule : IServerModule
{
    public const string PlayerDataPath = "Social/SocialPlayerData.php";
    public const string FriendsPath = "Social/SocialFriends.php";
    public const string GiftsPath = "Social/SocialGifts.php";
    public const string StatisticsPath = "PlayerStatistics.php";

    /// <summary>The house player's public id and social id.</summary>
    public const string HouseId = "VRIM";
    public const long HouseSocialId = 1;

    /// <summary>A player seen this recently is online.</summary>
    public const long OnlineMilliseconds = 2 * 60 * 1000;

    public const int MaxFriends = 100;
    public const int RandomPlayers = 12;
    private const string Category = "social";

    // The profile editor's own patterns and lengths: what it lets through is all the server keeps.
    private static readonly Regex NamePattern = new(@"^[A-Za-z0-9\s\!\-\.]*$", RegexOptions.CultureInvariant);
    private static readonly Regex HometownPattern = new(@"^[A-Za-z\s\-]*$", RegexOptions.CultureInvariant);
    private static readonly Regex StatusPattern = new(@"^[A-Za-z0-9\s\@\.\,\!\?\-]*$", RegexOptions.CultureInvariant);
    private static readonly string[] Genders = ["Male", "Female", "Other"];

    public string Name => "social";

    public IReadOnlyList<Migration> Migrations { get; } =
    [
        new(1, "social players, friendships and gifts", """
            CREATE TABLE social_players (
                social_id INTEGER PRIMARY KEY,
                player_id INTEGER UNIQUE,
                public_id TEXT NOT NULL UNIQUE,
                fbid TEXT NOT NULL DEFAULT '',
                name TEXT NOT NULL,
                gender TEXT NOT NULL,
                age INTEGER NOT NULL,
                hometown TEXT NOT NULL,
                country TEXT NOT NULL,
                description TEXT NOT NULL,
                profile_pic_id INTEGER NOT NULL,
                balance INTEGER NOT NULL DEFAULT 0,
                level INTEGER NOT NULL DEFAULT 1,
                tier_index INTEGER NOT NULL DEFAULT 1,
                total_spins INTEGER NOT NULL DEFAULT 0,
                big_wins INTEGER NOT NULL DEFAULT 0,
                mega_wins INTEGER NOT NULL DEFAULT 0,
                frelvik_wins INTEGER NOT NULL DEFAULT 0,
                jackpot_wins INTEGER NOT NULL DEFAULT 0,
                biggest_win_amount INTEGER NOT NULL DEFAULT 0,
                frelvik_race_wins INTEGER NOT NULL DEFAULT 0,
                gifts_sent INTEGER NOT NULL DEFAULT 0,
                gifts_received INTEGER NOT NULL DEFAULT 0,
                seen_at_ms INTEGER NOT NULL);
            CREATE INDEX social_players_by_seen ON social_players (seen_at_ms);
            INSERT INTO social_players (social_id, player_id, public_id, name, gender, age, hometown, country, description, profile_pic_id, level, tier_index, seen_at_ms)
                VALUES (1, NULL, 'VRIM', 'Vrim', 'Other', 30, 'Frelvik', '', 'Spin with me!', 1, 100, 1, 0);
            CREATE TABLE social_friendships (
                requester_id INTEGER NOT NULL,
                addressee_id INTEGER NOT NULL,
                status TEXT NOT NULL,
                created_at_ms INTEGER NOT NULL,
                PRIMARY KEY (requester_id, addressee_id));
            CREATE INDEX social_friendships_by_addressee ON social_friendships (addressee_id, status);
            CREATE TABLE social_gifts (
                gift_id INTEGER PRIMARY KEY,
                sender_id INTEGER NOT NULL,
                recipient_id INTEGER NOT NULL,
                server_day TEXT NOT NULL,
                amount INTEGER NOT NULL,
                collected INTEGER NOT NULL DEFAULT 0,
                created_at_ms INTEGER NOT NULL,
                UNIQUE (sender_id, recipient_id, server_day));
            CREATE INDEX social_gifts_waiting ON social_gifts (recipient_id, collected);
            """),
        new(2, "social clubs, their members, requests and activity, and the daily club gift", ClubsSchema),
        ChatMigration,
        RoomsMigration,
    ];

    public void MapEndpoints(ServerRoutes routes, ServerRuntime runtime)
    {
        routes.MapGamePost(PlayerDataPath, Access.Player, runtime, PlayerData);
        routes.MapGamePost(FriendsPath, Access.Player, runtime, Friends);
        routes.MapGamePost(GiftsPath, Access.Player, runtime, Gifts);
        routes.MapGamePost(ClubsPath, Access.Player, runtime, Clubs);
        routes.MapGamePost(DailyClubGiftPath, Access.Player, runtime, DailyClubGift);
        routes.MapGamePost(ChatPath, Access.Player, runtime, Chat);
        routes.MapGamePost(RoomsPath, Access.Player, runtime, Rooms);
        routes.MapGamePost(StatisticsPath, Access.Player, runtime, _ => new JsonObject { ["success"] = true });
    }

    /// <summary>
    /// The address of the player's own stand-in Facebook portrait (<paramref name="portrait"/>: its
    /// number in the stand-in's account of the player), the only "fb_image_url" a player object
    /// carries; empty while the stand-in Facebook has no account for the player. What a client sends
    /// as its picture address is never stored or shown to others.
    /// </summary>
    internal static string PortraitAddress(GameRequest request, long? portrait) =>
        portrait is { } number ? FacebookModule.PortraitAddress(request, number) : string.Empty;

    /// <summary>A new opaque public id: random, so it tells nothing of the player, the device or the token.</summary>
    private static string NewPublicId() => "p" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string ServerDay(long nowMilliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(nowMilliseconds).UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Whether <paramref name="text"/> is one the profile editor lets through: at most <paramref name="maxLength"/> characters of <paramref name="pattern"/>.</summary>
    private static bool Allowed(string text, Regex pattern, int maxLength) => text.Length <= maxLength && pattern.IsMatch(text);

    internal static bool AllowedName(string text) => text.Trim().Length > 0 && Allowed(text, NamePattern, 20);

    internal static bool AllowedHometown(string text) => Allowed(text, HometownPattern, 30);

    internal static bool AllowedStatus(string text) => Allowed(text, StatusPattern, 60);

    internal static bool AllowedGender(string text) => Genders.Contains(text, StringComparer.Ordinal);

    /// <summary>The stored social row of the token's player; null before registration.</summary>
    private static SocialRow? Own(SqliteConnection connection, long playerId) =>
        Read(connection, "SELECT " + Columns + " FROM social_players WHERE player_id = $id;", ("$id", playerId)).FirstOrDefault();

    private static SocialRow? ByPublicId(SqliteConnection connection, string publicId) =>
        Read(connection, "SELECT " + Columns + " FROM social_players WHERE public_id = $id;", ("$id", publicId)).FirstOrDefault();

    private static SocialRow? BySocialId(SqliteConnection connection, long socialId) =>
        Read(connection, "SELECT " + Columns + " FROM social_players WHERE social_id = $id;", ("$id", socialId)).FirstOrDefault();

    private const string Columns = """
        social_id, player_id, public_id, fbid, name, gender, age, hometown, country, description, profile_pic_id, balance, level, tier_index,
        total_spins, big_wins, mega_wins, frelvik_wins, jackpot_wins, biggest_win_amount, frelvik_race_wins, gifts_sent, gifts_received, seen_at_ms,
        (SELECT COUNT(*) FROM social_friendships f WHERE f.status = 'approved' AND (f.requester_id = social_players.social_id OR f.addressee_id = social_players.social_id)),
        (SELECT a.portrait FROM facebook_accounts a WHERE a.player_id = social_players.player_id),
        """ + ClubBasicColumn;

    private static List<SocialRow> Read(SqliteConnection connection, string sql, params (string, object?)[] parameters)
    {
        using var command = connection.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        var rows = new List<SocialRow>();
        while (reader.Read())
        {
            rows.Add(new SocialRow(
                reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetInt64(1), reader.GetString(2), reader.GetString(3), reader.GetString(4), reader.GetString(5),
                reader.GetInt64(6), reader.GetString(7), reader.GetString(8), reader.GetString(9), reader.GetInt64(10), reader.GetInt64(11), reader.GetInt64(12), reader.GetInt64(13),
                [reader.GetInt64(14), reader.GetInt64(15), reader.GetInt64(16), reader.GetInt64(17), reader.GetInt64(18), reader.GetInt64(19), reader.GetInt64(20)],
                reader.GetInt64(21), reader.GetInt64(22), reader.GetInt64(23), reader.GetInt64(24), reader.IsDBNull(25) ? null : reader.GetInt64(25),
                reader.IsDBNull(26) ? null : reader.GetString(26)));
        }

        return rows;
    }

    /// <summary>
    /// A player object as every social reply carries it: numbers as decimal texts, flags as booleans,
    /// the public id in "unique_device_id", the player's own portrait only, and its club's basic data. The house player
    /// is always online with 100 friends.
    /// </summary>
    private static JsonObject PlayerObject(GameRequest request, SocialRow row, bool? canSendGift = null)
    {
        var runtime = request.Runtime;
        var house = row.PlayerId is null;
        var statistics = new JsonObject();
        for (var i = 0; i < StatisticNames.Length; i++)
        {
            statistics[StatisticNames[i]] = Number(row.Statistics[i]);
        }

        var player = new JsonObject
        {
            ["social_player_id"] = Number(row.SocialId),
            ["unique_device_id"] = row.PublicId,
            ["fbid"] = row.Fbid,
            ["profile_pic_id"] = Number(row.ProfilePicId),
            ["name"] = row.Name,
            ["gender"] = row.Gender,
            ["age"] = Number(row.Age),
            ["hometown"] = row.Hometown,
            ["country"] = row.Country,
            ["flag_link"] = string.Empty,
            ["description"] = row.Description,
            ["fb_image_url"] = row.PlayerId is null ? string.Empty : PortraitAddress(request, row.Portrait),
            ["balance"] = Number(row.Balance),
            ["tier_index"] = Number(row.TierIndex),
            ["level"] = Number(row.Level),
            ["friends_amount"] = Number(house ? MaxFriends : row.Friends + 1),
            ["gifts_sent_amount"] = Number(row.GiftsSent),
            ["gifts_received_amount"] = Number(row.GiftsReceived),
            ["is_online"] = house || runtime.NowMilliseconds - row.SeenAtMs <= OnlineMilliseconds,
            ["last_seen"] = house ? string.Empty : DateTimeOffset.FromUnixTimeMilliseconds(row.SeenAtMs).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
            ["likes"] = "0",
            ["treats"] = "0",
            ["statistics"] = statistics,
            ["club_basic_data"] = ClubBasicData(row.ClubBasic),
        };
        if (canSendGift is { } gift)
        {
            player["can_send_gift"] = gift;
        }

        return player;
    }

    internal static readonly string[] StatisticNames = ["total_spins", "big_wins", "mega_wins", "frelvik_wins", "jackpot_wins", "biggest_win_amount", "frelvik_race_wins"];

    /// <summary>One row of social_players with the count of its approved friendships and its club's basic data (JSON text).</summary>
    private sealed record SocialRow(
        long SocialId, long? PlayerId, string PublicId, string Fbid, string Name, string Gender, long Age, string Hometown, string Country, string Description,
        long ProfilePicId, long Balance, long Level, long TierIndex, long[] Statistics, long GiftsSent, long GiftsReceived, long SeenAtMs, long Friends, long? Portrait, string? ClubBasic);
}
