using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

// least form: the club limits and the readers of a club; the club requests, their chat and rooms join this with the club subsystem
/// <summary>The social club manager, as far as the remote settings feed it: the club limits of the server's club definitions.</summary>
public sealed partial class SocialClubManager
{
    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<SocialClubManager> Slot = new("SocialClubManager.Instance");

    /// <summary>The single instance; installed by the host, tests install their own.</summary>
    public static SocialClubManager Instance => Slot.Value;

    /// <summary>Whether a club request is in flight (the race's info poll waits for it); the clubs send none yet.</summary>
    public bool IsProcessingAnyServerRequest { get; set; }

    public int maxClubMembers { get; private set; }

    public long openClubPrice { get; private set; }

    public long firstOpenClubReward { get; private set; }

    /// <summary>
    /// Reads "max_club_members", "open_club_price" and "first_open_club_reward", each an integer as
    /// text. A missing or non-numeric value throws <see cref="FormatException"/> and changes nothing.
    /// </summary>
    public void UpdateClubDataFromJson(JsonObject clubDefinitions)
    {
        ArgumentNullException.ThrowIfNull(clubDefinitions);
        var members = Read(clubDefinitions, "max_club_members");
        var price = Read(clubDefinitions, "open_club_price");
        var reward = Read(clubDefinitions, "first_open_club_reward");
        if (members is < int.MinValue or > int.MaxValue)
        {
            throw new FormatException("\"max_club_members\" is out of range");
        }

        maxClubMembers = (int)members;
        openClubPrice = price;
        firstOpenClubReward = reward;
    }

    private static long Read(JsonObject json, string key) =>
        long.TryParse(json.ReadString(key, "\u0000"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"club definitions: \"{key}\" is missing or not an integer text");
}
