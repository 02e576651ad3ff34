using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// One row of the casino members leaderboard, as the casino service sends it: "name", "members",
/// "rank" (1 = first), "device_id" (the casino's public id, which a visit names) and "fbid".
/// </summary>
public sealed class LeaderboardPlayer
{
    public LeaderboardPlayer(string name, int members, int rank, string deviceID, string fbid)
    {
        _name = name;
        _members = members;
        _rank = rank;
        _deviceID = deviceID;
        _fbid = fbid;
    }

    public string _name { get; }

    public int _members { get; }

    public int _rank { get; }

    public string _deviceID { get; }

    public string _fbid { get; }

    /// <summary>
    /// The row read from a player object: every member read as text, "members" and "rank" as 32-bit
    /// integers (0 when they do not parse); null (incomplete) unless all five members are present.
    /// </summary>
    public static LeaderboardPlayer? TryRead(JsonObject? row)
    {
        if (row == null || !row.HasField("name") || !row.HasField("members") || !row.HasField("rank") || !row.HasField("device_id") || !row.HasField("fbid"))
        {
            return null;
        }

        return new LeaderboardPlayer(Text(row, "name"), Whole(Text(row, "members")), Whole(Text(row, "rank")), Text(row, "device_id"), Text(row, "fbid"));
    }

    // A member as text: a string as it is, a number or bool as its JSON text, null as "".
    private static string Text(JsonObject row, string name) =>
        row.IsString(name) ? row.ReadString(name) : row[name] is JsonValue value ? value.ToJsonString() : string.Empty;

    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
