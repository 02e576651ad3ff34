using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Social;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// Sends coins and free spins to Facebook friends who play, and asks them for some. The game server owns
/// the rules ("fbgiftservice.php"): "GET_FRIENDS" lists the friends with the waits before each may be
/// gifted or asked again, "VALIDATE" approves or refuses every recipient before anything goes out; the
/// approved ones then get one Facebook app request (batched by the wrapper), and the gift itself reaches
/// them through the inbox. Keeps nothing locally. Loop thread only: replies and Facebook outcomes arrive
/// as loop-thread callbacks, and the friends' wait timers post to the main-thread queue.
/// </summary>
public sealed partial class FBGiftsService
{
    public const string FB_GIFT_SERVICE_PATH = "fbgiftservice.php";
    public const string GET_FRIENDS_ACTION = "GET_FRIENDS";
    public const string VALIDATE_ACTION = "VALIDATE";
    public const string GIFT_SENT_EVENT = "GIFT_SENT";

    /// <summary>The app's Facebook object of the coins gift.</summary>
    public const string COINS_OBJECT_ID = "774216309581044";

    /// <summary>The app's Facebook object of the free-spins gift.</summary>
    public const string FREESPINS_OBJECT_ID = "774216309581188";

    /// <summary>The run's service, made on first use.</summary>
    public static readonly ServiceSlot<FBGiftsService> Slot = new("FBGiftsService.instance");

    private Player? player;

    public enum GIFT_TYPE
    {
        COINS = 0,
        FREESPINS = 1,
        REQUEST_COINS = 2,
        REQUEST_FREESPINS = 3,
    }

    /// <summary>The run's service, made on first use.</summary>
    public static FBGiftsService instance
    {
        get
        {
            if (Slot.ValueOrNull is not { } service)
            {
                service = new FBGiftsService();
                Slot.Install(service);
            }

            return service;
        }
    }

    /// <summary>The friends of the last reply, highest level first; the same list object for the whole run.</summary>
    public List<FBGiftFriend> FriendsList { get; private set; } = [];

    /// <summary>True once a friends reply has been read; never false again.</summary>
    public bool GotResponse { get; private set; }

    /// <summary>
    /// Raised after each friends reply was read. A screen that subscribes unsubscribes when it is destroyed,
    /// so a closed screen is never called.
    /// </summary>
    public event Action? onSuccessfulResponse;

    /// <summary>How many listen to <see cref="onSuccessfulResponse"/> (tests).</summary>
    internal int SuccessfulResponseListeners => onSuccessfulResponse?.GetInvocationList().Length ?? 0;

    /// <summary>Called when a friends request gets no reply.</summary>
    public Action? onResponseFailure { get; set; }

    /// <summary>Keeps the player the requests are made for; a second call keeps the friends list.</summary>
    public void Setup(Player forPlayer)
    {
        ArgumentNullException.ThrowIfNull(forPlayer);
        player = forPlayer;
    }

    /// <summary>
    /// Asks the server for the friends ("accessToken", then the player's Facebook "name"); a reply rebuilds the
    /// list, a failure keeps it and the flag.
    /// </summary>
    public void pollFriendsData()
    {
        if (player is not { } sender)
        {
            LogManager.sharedManager.LogError("FBGiftsService: the friends were asked for before Setup; nothing is sent");
            onResponseFailure?.Invoke();
            return;
        }

        var request = Reporter.getStandardServerRequest(sender);
        request.addField("action_type", GET_FRIENDS_ACTION);
        request.addField("accessToken", FacebookManager.Slot.ValueOrNull?.getAccessToken() ?? string.Empty);

        // The local server has no friend graph to read names from: it shows each player by the name it sent last.
        request.addField("name", FacebookManager.Slot.ValueOrNull?.cachedFaceBookDetails?.fullName ?? string.Empty);
        request.sendRequest(
            FB_GIFT_SERVICE_PATH,
            response =>
            {
                if (response.error != null)
                {
                    FriendsFailed(response.error);
                    return;
                }

                ReadFriends(response.text);
            },
            response => FriendsFailed(response.error));
    }

    /// <summary>Reads a friends reply: replaces the list's content (waits started), sorts it by level, tells the subscribers.</summary>
    internal void ReadFriends(string? text)
    {
        GotResponse = true;
        foreach (var friend in FriendsList)
        {
            friend.StopTimers();
        }

        FriendsList.Clear();
        if (JsonTree.Parse(text, out var error) is JsonObject reply && reply.ReadArray("data") is { } data)
        {
            foreach (var node in data)
            {
                if (node is JsonObject entry)
                {
                    FriendsList.Add(ReadFriend(entry));
                }
            }
        }
        else
        {
            LogManager.sharedManager.LogWarnning("FBGiftsService: the friends reply has no \"data\" array" + (error is null ? string.Empty : " (" + error + ")") + "; no friends are listed");
        }

        // A stable sort: friends of equal level keep the server's order.
        var sorted = FriendsList.OrderByDescending(f => f.Level).ToList();
        FriendsList.Clear();
        FriendsList.AddRange(sorted);
        onSuccessfulResponse?.Invoke();
    }

    /// <summary>A friend's level from its "level" text: an integer of at least 1, else 1.</summary>
    public static int LevelOf(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level >= 1 ? level : 1;

    private static FBGiftFriend ReadFriend(JsonObject entry)
    {
        var friend = new FBGiftFriend
        {
            FBID = entry.ReadString("id"),
            FirstName = entry.ReadString("first_name"),
            LastName = entry.ReadString("last_name"),
            ImageLink = entry.ReadString("picture"),
            InviteID = entry.ReadString("invite_id"),
            IsInvitable = entry.ReadBool("is_invitable"),
            Level = LevelOf(entry.IsString("level") ? entry.ReadString("level") : entry.IsInteger("level") ? entry.ReadLong("level").ToString(CultureInfo.InvariantCulture) : null),
        };
        friend.setTimer(GIFT_TYPE.COINS, entry.IsNumber("time_until_next_gift") ? entry.ReadDouble("time_until_next_gift") : -1);
        friend.setTimer(GIFT_TYPE.REQUEST_COINS, entry.IsNumber("time_until_next_request") ? entry.ReadDouble("time_until_next_request") : -1);
        return friend;
    }

    private void FriendsFailed(string? error)
    {
        LogManager.sharedManager.LogWarnning("FBGiftsService: the friends request failed (" + (error ?? "no reply") + ")");
        onResponseFailure?.Invoke();
    }
}
