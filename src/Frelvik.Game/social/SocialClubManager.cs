using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

/// <summary>
/// The clubs service: the client half of the clubs server ("Social/SocialClubs.php") and of the daily
/// club gift ("Social/DailyClubGift.php"). It keeps the club limits the remote settings deliver, the
/// player's club as last fetched (<see cref="MyClub"/>), the last clubs list and the in-flight markers of
/// its requests, and applies the replies to the local profile (<see cref="SocialPlayerManager.Me"/>: its
/// club and role). Each marker goes up when its request is sent and down once its reply has been
/// applied, or when the reply is unusable or the transfer fails (the transport's time-out ends every
/// request). One instance for the run, installed by the host; loop thread only.
/// </summary>
public sealed partial class SocialClubManager
{
    /// <summary>The content bundle the club screens come from.</summary>
    public const string requestTag = SocialTemplates.REQUEST_TAG;

    /// <summary>Where the single instance is kept.</summary>
    public static readonly ServiceSlot<SocialClubManager> Slot = new("SocialClubManager.Instance");

    /// <summary>The single instance; installed by the host, tests install their own.</summary>
    public static SocialClubManager Instance() => Slot.Value;

    /// <summary>Coins that opening a club costs (the installed service's; 0 until the remote settings arrive).</summary>
    public static long OPEN_CLUB_PRICE => Slot.ValueOrNull?.openClubPrice ?? 0;

    /// <summary>Coins of the player's first club opening (0 until the remote settings arrive).</summary>
    public static long FIRST_OPEN_CLUB_REWARD => Slot.ValueOrNull?.firstOpenClubReward ?? 0;

    /// <summary>The member limit of a club (0 until the remote settings arrive).</summary>
    public static int CLUB_MAX_MEMBERS => Slot.ValueOrNull?.maxClubMembers ?? 0;

    public int maxClubMembers { get; private set; }

    public long openClubPrice { get; private set; }

    public long firstOpenClubReward { get; private set; }

    /// <summary>The last clubs list received.</summary>
    public List<FVSocialClubBoxDataPack>? SocialClubsLisDataPacks { get; private set; }

    /// <summary>The player's club as last fetched with "FETCH_CLUB_DATA".</summary>
    public SocialClub? MyClub { get; private set; }

    public bool IsProcessingClubData { get; private set; }

    public bool IsProcessingClubsListData { get; private set; }

    public bool IsProcessingJoinRequestsData { get; private set; }

    public bool IsProcessingInvitationRequestsData { get; private set; }

    public bool IsProcessingResponseJoinRequestData { get; private set; }

    public bool IsProcessingKickRequest { get; private set; }

    public bool IsProcessingMakeOwnerRequest { get; private set; }

    public bool IsProcessingResponseInvitationRequest { get; private set; }

    /// <summary>
    /// Moves the shown coin balance of a screen whose GUI extension the social floor cannot name (the
    /// lobby's and the trail's): given the extension, the change and the seconds, true when it knew the
    /// extension. The app installs it; the machine HUD's balance is moved here.
    /// </summary>
    public Func<IGUIExtension, long, float, bool>? MoveShownBalanceOfScreen { get; set; }

    /// <summary>Shows a club toast (title, text, seconds); the social toast's club form unless a test records it.</summary>
    public Action<string, string, float> ShowClubMessage { get; set; } = SocialToastMessage.Show;

    /// <summary>Whether one of the nine list or action requests the hub waits for is in flight (the race and missions polls skip a turn while it is).</summary>
    public bool IsProcessingAnyServerRequest() =>
        IsProcessingClubData || IsProcessingClubsListData || IsProcessingJoinRequestsData || IsProcessingInvitationRequestsData || IsProcessingResponseJoinRequestData
        || IsProcessingKickRequest || IsProcessingMakeOwnerRequest || IsProcessingResponseInvitationRequest || IsProcessingDailyClubGiftData;

    /// <summary>Whether the run's service (if one is installed) has such a request in flight.</summary>
    public static bool AnyServerRequestInFlight() => Slot.ValueOrNull?.IsProcessingAnyServerRequest() ?? false;

    /// <summary>Empties the kept clubs list; the hub calls it when it closes.</summary>
    public void ClearAllHubLists() => SocialClubsLisDataPacks?.Clear();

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
