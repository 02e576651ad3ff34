using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Social;

/// <summary>
/// The social player service: the client half of the social server's player, friends and gifts
/// protocol, and the owner of what the device knows of social players: the local player's own
/// profile <see cref="Me"/>, the lists of friends, Facebook friends, random players, friend requests
/// and gift senders, and the in-flight marks of its requests (each raised when its request is sent and
/// lowered when its reply or its failure has been handled). One instance for the run, installed by the
/// host; loop thread only; replies arrive through the request layer between frames.
/// </summary>
public sealed partial class SocialPlayerManager
{
    /// <summary>The content bundle the social templates come from.</summary>
    public const string requestTag = SocialTemplates.REQUEST_TAG;

    /// <summary>The friends limit; a player with this many friends takes no more.</summary>
    public const int Friends_Max_Amount = 100;

    /// <summary>The server's public id of the house player.</summary>
    public const string VRIM = "VRIM";

    public const string REQUEST_STATUS_PENDING = "pending";
    public const string REQUEST_STATUS_APPROVED = "approved";
    public const string MAX_FRIENDS_LIMIT = "max_friends_limit";

    /// <summary>Where the one service is kept.</summary>
    public static readonly ServiceSlot<SocialPlayerManager> Slot = new("SocialPlayerManager.instance");

    private Player? player;

    /// <summary>A service with a fresh local profile (a random starting name, stock avatar and gender) and empty lists.</summary>
    public SocialPlayerManager(IRandomSource? random = null)
    {
        this.random = random;
        Me = new SocialPlayer(SocialPlayerType.PLAYER_ME, random);
    }

    private readonly IRandomSource? random;

    /// <summary>The one service; installed by the host.</summary>
    public static SocialPlayerManager Instance() => Slot.Value;

    /// <summary>The local player's game record; binding one sends the first profile fetch.</summary>
    public Player? Player
    {
        get => player;
        set
        {
            player = value;
            if (value != null)
            {
                GetPlayerInfoFromServer();
            }
        }
    }

    /// <summary>The local player's social profile, one record for the whole run.</summary>
    public SocialPlayer Me { get; }

    public List<SocialPlayer> SocialRandomPlayersList { get; private set; } = [];

    public List<SocialPlayer> SocialFriendsList { get; private set; } = [];

    public List<SocialPlayer> SocialFBFriendsList { get; private set; } = [];

    public List<SocialPlayer> SocialFriendRequestList { get; private set; } = [];

    public List<SocialPlayer> SocialMyPendingRequestList { get; private set; } = [];

    public List<SocialPlayer> SocialFriendsToCollectGiftList { get; private set; } = [];

    public List<SocialPlayer> SocialClubMembersToCollectGiftList { get; private set; } = [];

    /// <summary>Invitations of clubs to the local player; absent until the clubs service first fetches them.</summary>
    public List<SocialPlayer>? SocialClubsInvitesRequestList { get; set; }

    /// <summary>The game friends (the friends list the hub shows).</summary>
    public List<SocialPlayer> Friends => SocialFriendsList;

    /// <summary>The coins that collecting all waiting gifts gives, as the last gifts list said.</summary>
    public long CollectGiftsAmount
    {
        get => collectGiftsAmount;
        set => collectGiftsAmount = Math.Max(0, value);
    }

    private long collectGiftsAmount;

    public bool IsPlayerCardScreenOpen { get; private set; }

    public PlayerCardScreen? PlayerCardScreenScript { get; private set; }

    /// <summary>The player of the most recently built player card; the card sets and clears it.</summary>
    public SocialPlayer? CurrentPlayerCardOpen { get; set; }

    /// <summary>The friends list is stale and is to be fetched again; the hub clears it after refetching.</summary>
    public bool ShouldUpdateFriendsList { get; set; }

    public bool IsProcessingGetPlayersData { get; private set; }

    public bool IsProcessingFriendsPlayersData { get; private set; }

    public bool IsProcessingRandomPlayersData { get; private set; }

    public bool IsProcessingFriendsRequestsData { get; private set; }

    public bool IsProcessingFriendAction { get; private set; }

    public bool IsProcessingCollectGiftsPlayersData { get; private set; }

    /// <summary>Whether a list or profile request is in flight (the race and missions polls wait for it); friend actions do not count.</summary>
    public bool IsProcessingAnyServerRequest() =>
        IsProcessingRandomPlayersData || IsProcessingFriendsPlayersData || IsProcessingFriendsRequestsData || IsProcessingCollectGiftsPlayersData || IsProcessingGetPlayersData;

    /// <summary>Whether the run's service (if one is installed) has a list or profile request in flight.</summary>
    public static bool AnyServerRequestInFlight() => Slot.ValueOrNull?.IsProcessingAnyServerRequest() ?? false;

    public string? GetMyFlagLink() => Me.Flag_link;

    /// <summary>Opens a player card from the social bundle unless one is open; null when one is open or the template is missing.</summary>
    public PlayerCardScreen? ShowPlayerCard(SocialPlayer player, PlayerCardTab tab, bool isShowClubMember)
    {
        if (IsPlayerCardScreenOpen)
        {
            return null;
        }

        if (PrefabLoader.Instance?.LoadPrefab(PlayerCardScreen.TEMPLATE_NAME, requestTag) is not { } template || Engine.CurrentOrNull is not { } engine)
        {
            LogManager.sharedManager.LogError($"SocialPlayerManager - the player card \"{PlayerCardScreen.TEMPLATE_NAME}\" of \"{requestTag}\" is missing");
            return null;
        }

        var cardObject = engine.Instantiate(template, null);
        if (cardObject.GetInChildren<PlayerCardScreen>() is not { } card)
        {
            LogManager.sharedManager.LogError($"SocialPlayerManager - \"{PlayerCardScreen.TEMPLATE_NAME}\" carries no player card");
            cardObject.Destroy();
            return null;
        }

        card.Construct(player, tab, isShowClubMember, this.player);
        UpdatePlayerCardOpenedFromExternalSource(card);
        return card;
    }

    /// <summary>Registers a card another screen opened: it counts as the open card until its close callback runs.</summary>
    public void UpdatePlayerCardOpenedFromExternalSource(PlayerCardScreen playerCardScreen)
    {
        ArgumentNullException.ThrowIfNull(playerCardScreen);
        IsPlayerCardScreenOpen = true;
        PlayerCardScreenScript = playerCardScreen;
        playerCardScreen.onCloseScreen += PlayerCardClosed;
    }

    /// <summary>Clears the open-card state; <see cref="CurrentPlayerCardOpen"/> stays (the card's close button clears it).</summary>
    public void PlayerCardClosed()
    {
        IsPlayerCardScreenOpen = false;
        PlayerCardScreenScript = null;
    }

    /// <summary>Removes from the club invitations every player whose club has that id.</summary>
    public void RemoveClubInvitationRequest(int club_id) => SocialClubsInvitesRequestList?.RemoveAll(p => p?.SocialClub is { } club && club.club_id == club_id);
}
