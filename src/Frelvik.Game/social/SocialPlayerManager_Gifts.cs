using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Social;

public sealed partial class SocialPlayerManager
{
    public const string SEND_GIFTS = "SEND_GIFTS";
    public const string SEND_CLUB_GIFTS = "SEND_CLUB_GIFTS";
    public const string COLLECT_GIFTS = "COLLECT_GIFTS";
    public const string GET_PLAYERS_TO_COLLECT_GIFTS = "GET_PLAYERS_TO_COLLECT_GIFTS";

    /// <summary>The coins of a "COLLECT_GIFTS" reply were credited (after the balance changed).</summary>
    public event Action<long>? OnGiftsCollected;

    public void GetCollectGiftsPlayersListFromServer()
    {
        IsProcessingCollectGiftsPlayersData = true;
        ReportSocialGiftsData(GET_PLAYERS_TO_COLLECT_GIFTS, null);
    }

    /// <summary>Sends a gift to the player with that public id.</summary>
    public void ReportSendGiftOne(string friend_unique_device_id) => ReportSendGiftAll([friend_unique_device_id]);

    /// <summary>Sends a gift to each listed player, in list order.</summary>
    public void ReportSendGiftAll(IReadOnlyList<string?> unique_devices) =>
        ReportSocialGiftsData(SEND_GIFTS, [Field("friendsList", FriendsList(unique_devices))]);

    public void ReportSendGiftToAllClubMembers() => ReportSocialGiftsData(SEND_CLUB_GIFTS, null);

    /// <summary>
    /// Collects every waiting gift. Nothing is credited when it is sent: the coins the server's reply
    /// says it collected ("collected_amount") are credited once when that reply arrives, in one commit,
    /// then <paramref name="onCollected"/> and <see cref="OnGiftsCollected"/> hear the amount. A failed
    /// request or a reply without an amount credits nothing and calls <paramref name="onFailed"/>.
    /// </summary>
    public void ReportCollectGifts(Action<long>? onCollected = null, Action? onFailed = null) => Post(GIFTS_URL, COLLECT_GIFTS, null, withAccessToken: false,
        text => OnGiftsReply(COLLECT_GIFTS, text, onCollected, onFailed), () =>
        {
            OnGiftsFailure(COLLECT_GIFTS);
            onFailed?.Invoke();
        });

    /// <summary>The common sender of "Social/SocialGifts.php": the fields, then "action"; never the access token.</summary>
    public void ReportSocialGiftsData(string action, IEnumerable<KeyValuePair<string, string?>>? fields)
    {
        LogManager.sharedManager.Log("ReportSocialGiftsData - " + action);
        Post(GIFTS_URL, action, fields, withAccessToken: false, text => OnGiftsReply(action, text, null, null), () => OnGiftsFailure(action));
    }

    /// <summary>The recipients as the text of a JSON array of strings (each id escaped as JSON asks).</summary>
    public static string FriendsList(IEnumerable<string?> ids) => new JsonArray([.. (ids ?? []).Select(id => (JsonNode?)JsonValue.Create(id ?? string.Empty))]).ToJsonString();

    private void OnGiftsFailure(string action)
    {
        LogManager.sharedManager.LogWarnning("SocialPlayerManager - " + action + " failed");
        if (action == GET_PLAYERS_TO_COLLECT_GIFTS)
        {
            IsProcessingCollectGiftsPlayersData = false;
        }
    }

    private void OnGiftsReply(string requested, string? text, Action<long>? onCollected, Action? onFailed)
    {
        var collected = false;
        LogManager.sharedManager.LogDebug("SocialPlayerManager - " + requested + " response: " + text);
        try
        {
            if (JsonTree.ParseObject(text, out _) is not { } reply || reply["data"] is not { } data)
            {
                return;
            }

            var action = SocialJson.StringOf(reply["action"]) ?? (data is JsonObject inner ? SocialJson.StringOf(inner["action"]) : null) ?? string.Empty;
            switch (action)
            {
                case SEND_GIFTS:
                    if (CurrentPlayerCardOpen is { } shown)
                    {
                        SocialToastMessage.Show(shown, "Gift was sent successfully!", 4);
                        shown.can_send_gift = false;
                    }

                    LogManager.sharedManager.Log("ReportSocialGiftsData - Reported gift(s) sent");
                    break;
                case SEND_CLUB_GIFTS:
                    SocialToastMessage.Show(Me, "Club gifts have been sent to everyone!", 4);
                    FVSocialReporter.Instance.rep_GIFT_SENT_TO_ALL(SocialReport.MembersClub);
                    break;
                case COLLECT_GIFTS:
                    LogManager.sharedManager.Log("ReportSocialGiftsData - Reported all gifts collected");
                    if (requested == COLLECT_GIFTS)
                    {
                        collected = CreditCollected(data as JsonObject ?? throw new FormatException("\"data\" is no object"), onCollected);
                    }

                    break;
                case GET_PLAYERS_TO_COLLECT_GIFTS:
                    FillCollectLists(data);
                    break;
                default:
                    LogManager.sharedManager.LogError("error: Invalid action: \"" + action + "\"");
                    break;
            }
        }
        catch (FormatException error)
        {
            LogManager.sharedManager.LogError("SocialPlayerManager - " + requested + " reply could not be read: " + error.Message);
        }
        finally
        {
            if (requested == GET_PLAYERS_TO_COLLECT_GIFTS)
            {
                IsProcessingCollectGiftsPlayersData = false;
            }

            if (requested == COLLECT_GIFTS && !collected)
            {
                onFailed?.Invoke();
            }
        }
    }

    // True when the collect was granted (its amount credited, or nothing to credit).
    private bool CreditCollected(JsonObject data, Action<long>? onCollected)
    {
        var amount = SocialJson.Long(data, "collected_amount");
        if (amount < 0)
        {
            throw new FormatException("\"collected_amount\" is below 0");
        }

        if (amount > 0)
        {
            if (player is not { } owner)
            {
                LogManager.sharedManager.LogError("SocialPlayerManager - collected gifts without a player; nothing is credited");
                return false;
            }

            PlayerCommit.Run(owner, () => owner.addBalance(amount));
            Me.Balance = owner.getBalance();
        }

        // The server marked every waiting gift collected: nothing waits until the next gifts list says so.
        CollectGiftsAmount = 0;
        onCollected?.Invoke(amount);
        OnGiftsCollected?.Invoke(amount);
        return true;
    }

    private void FillCollectLists(JsonNode data)
    {
        if (data is not JsonObject lists)
        {
            LogManager.sharedManager.Log("Trying to parse an empty collect gifts players json array");
            return;
        }

        SocialFriendsToCollectGiftList = Players(SocialJson.Array(lists, "FriendList"), SocialPlayerType.PLAYER_VIEW_ONLY);
        if (Me.SocialClubPlayerType != SocialClubPlayerType.NO_CLUB)
        {
            SocialClubMembersToCollectGiftList = Players(SocialJson.Array(lists, "ClubMembersList"), SocialPlayerType.PLAYER_VIEW_ONLY);
        }

        CollectGiftsAmount = double.TryParse(SocialJson.Text(lists, "GiftsAmount"), NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) && amount is >= 0 and < long.MaxValue
            ? (long)Math.Ceiling(amount)
            : throw new FormatException("\"GiftsAmount\" is no amount");
    }
}
