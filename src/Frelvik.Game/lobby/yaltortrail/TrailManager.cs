using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Stages;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Lobbies.Trail;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Lobbies.YaltorTrail;

/// <summary>
/// The jungle trail's manager on the trail lobby's object. The lobby sets it up (the home
/// button, friends asked for, the local scores uploaded, the server's copy merged, the scores
/// loaded, the reward factors asked for), hands it a machine's response, then has it lay out
/// the chapter window (<c>TrailManager_Map</c>); taps open a node's challenge screen or pay its
/// chest once (<c>TrailManager_Nodes</c>). Loop thread only.
/// </summary>
public sealed partial class TrailManager : Component, ITrailManager, ITrailChapterWindow
{
    public const string CHALLENGE_PREFIX = TrailChallengeRecord.CHALLENGE_PREFIX;
    public const string REWARDS_URL = "getyaltortrailrewardsdata.php";
    public const string FRIENDS_ACTION = "GET_FRIENDS_FOR_TRAIL";
    public const string TRAIL_DATA_TYPE = "TRAIL_DATA";

    private readonly List<TrailFriend> friends = [];
    private YaltorTrailReturn lastReturn = new([false, false, false]);
    private IStage? sourceLobby;
    private Player? player;
    private ILobbyApp? subscribedApp;
    private Action? balanceHandler;

    /// <summary>The trail's content (the built-in jungle trail unless set before set-up).</summary>
    public TrailData trailData { get; set; } = YaltorTrailContent.Build();

    /// <summary>The parent of the loaded chapters, moved by the scroll.</summary>
    public SceneObject? ActiveChaptersObject { get; set; }

    public TrailChapter? middleChapterObject { get; private set; }

    public TrailChapter? previousChapterObject { get; private set; }

    public TrailChapter? nextChapterObject { get; private set; }

    public TrailMarkerScript? playerMarker { get; set; }

    public TrailDistanceMarkerScript? playerDistanceMarker { get; set; }

    /// <summary>Makes a friend's marker (the friend marker template).</summary>
    public Func<SceneObject>? friendMarkerPrefab { get; set; }

    public string stageExplosionSound { get; set; } = "trail_unlock";

    public Action? onFBConnect { get; set; }

    public event Action<string, Player, object>? onStageOpen;

    public int lastChapterID => trailData.chapters.Length - 1;

    public float m_ChapterZOrder { get; set; } = -0.01f;

    public ScrollComponent? scrollComponent { get; set; }

    public FVTrailGUI? lobbyGUI { get; private set; }

    public LobbyStageSettings? lobbyStageSettings { get; private set; }

    public PlayerTrailData? playerTrailData { get; private set; }

    /// <summary>The rules over the content and the store; none before set-up.</summary>
    public YaltorTrailProgress? progress { get; private set; }

    private PackUploadQueue? uploads;

    public string lobbyTag => lobbyStageSettings?.lobbyTag is { Length: > 0 } tag ? tag : YaltorTrailContent.LOBBY_TAG;

    public Vector3 playerMarkerOffset { get; set; } = new(0f, -57f, -1f);

    public float markerJumpAnimationHeightAddition { get; set; } = 100f;

    public bool shouldRunStageOpeningSequence { get; private set; }

    public bool wasPreviousStageMachine { get; private set; }

    public TrailNode? animationStartingNode { get; private set; }

    public TrailNode? animationEndingNode { get; private set; }

    public bool isAnimationRunning { get; private set; }

    /// <summary>This visit's milestones (first, second, third) from the last machine.</summary>
    public bool[] lastStageStars => lastReturn.Stars;

    public YaltorTrailReturn lastResolved => lastReturn;

    public float regularStageRewardFactor { get; private set; } = 0.3f;

    public float treasureChestRewardFactor { get; private set; } = 1f;

    public TrailPersistentData? persistentData { get; private set; }

    public IReadOnlyList<TrailFriend> trailFriendsList => friends;

    /// <summary>Chest nodes whose challenge would pay on every visit (no collect of at most 1): they never pay.</summary>
    public HashSet<int> unpayableChests { get; } = [];

    public int chapterCount => trailData.chapters.Length;

    /// <summary>
    /// The set-up, in order: references and the home button, friends asked for, the source
    /// lobby, the server's trail pack taken, the local scores uploaded (as they were before the
    /// merge), the pack merged, the scores loaded, the reward factors asked for, the connection watched.
    /// </summary>
    public void setupTrail(Component? lobbyGUI, IStage lobby, PlayerTrailData trailData, Player player, AbstractStageSetting? lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(trailData);
        ArgumentNullException.ThrowIfNull(player);
        playerTrailData = trailData;
        this.player = player;
        this.lobbyStageSettings = lobbyStageSettings as LobbyStageSettings;
        this.lobbyGUI = lobbyGUI as FVTrailGUI;
        this.lobbyGUI?.OnHomeButtonPressed += onHomePress;
        CheckContent();
        progress = new YaltorTrailProgress(this.trailData, trailData, lobbyTag, SendScore, e => LogManager.sharedManager.LogError(e));
        tryToFetchFriendsForTrail();
        sourceLobby = lobby;
        var pack = PlayerPreferencesSyncer.Slot.ValueOrNull?.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.TRAIL_DATA);
        syncChallengesProgression();
        if (pack != null)
        {
            handleTrailData(pack);
        }

        loadTrailChallenges();
        getRewardFactorsFromServer();
        if (LobbyPorts.App.ValueOrNull is { } app)
        {
            subscribedApp = app;
            app.OnInternetConnectionStateChanged += onInternetConnectionStateChanged;
        }
    }

    /// <summary>Uploads the scores as the saved state's trail pack ({"challenges":null} when none is above 0).</summary>
    public void syncChallengesProgression()
    {
        if (progress != null && player != null)
        {
            uploads ??= new PackUploadQueue(() => [new("data_type", TRAIL_DATA_TYPE), new("challengesJson", progress!.UploadJson())]);
            uploads.Send(player);
        }
    }

    public void handleTrailData(JsonObject? pack) => progress?.Merge(pack);

    public void loadTrailChallenges() => progress?.LoadScores();

    /// <summary>Back online: a trail pack waiting at the saved-state sync is merged (the loaded scores stay).</summary>
    public void onInternetConnectionStateChanged(eInternetConnectionState state)
    {
        if (state == eInternetConnectionState.Connected && PlayerPreferencesSyncer.Slot.ValueOrNull?.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.TRAIL_DATA) is { } pack)
        {
            handleTrailData(pack);
        }
    }

    /// <summary>Asks the server for the friends on this trail, only while logged in to Facebook.</summary>
    public void tryToFetchFriendsForTrail()
    {
        if (player == null || FacebookManager.Slot.ValueOrNull is not { } facebook || !facebook.isLoggedIn())
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", FRIENDS_ACTION);
        request.addField("accessToken", facebook.getAccessToken());
        request.addField("trail_id", lobbyTag);
        request.sendRequest(PlayerTrailData.TRAIL_PLAYER_INFORMATION_URL, response => onFriendsReply(response.text));
    }

    /// <summary>The friends reply: each friend with a name, a highest challenge and an http(s) picture is placed when its picture arrives.</summary>
    public void onFriendsReply(string? text)
    {
        LogManager.sharedManager.Log("trailplayerinformation:" + text);
        if (JsonTree.ParseObject(text ?? string.Empty, out _) is not { } reply || !reply.IsBool("success") || !reply.ReadBool("success") || reply["friends"] is not JsonArray list)
        {
            return;
        }

        foreach (var item in list)
        {
            if (item is not JsonObject friend || !friend.IsString("image"))
            {
                continue;
            }

            var name = friend.IsString("name") ? friend.ReadString("name") : string.Empty;
            var highest = friend.IsString("highestChallenge") ? friend.ReadString("highestChallenge") : string.Empty;
            var image = friend.ReadString("image");
            if (!Uri.TryCreate(image, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            {
                continue;
            }

            addFriend(new TrailFriend(null, name, highest));
        }
    }

    /// <summary>A friend joins the list and the map (when its chapter is loaded).</summary>
    public void addFriend(TrailFriend friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        friends.Add(friend);
        positionFriendInTrail(friend);
    }

    /// <summary>Asks "getyaltortrailrewardsdata.php" for the stage and chest factors.</summary>
    public void getRewardFactorsFromServer()
    {
        if (player != null)
        {
            Reporter.getStandardServerRequest(player).sendRequest(REWARDS_URL, response => onRewardFactorsReply(response.text));
        }
    }

    /// <summary>"stageFactor" and "treasureChestFactor" when each is a finite number of at least 0; others keep the current factor (logged).</summary>
    public void onRewardFactorsReply(string? text)
    {
        LogManager.sharedManager.Log("TrailRewardsFetchingRequest:" + text);
        if (JsonTree.ParseObject(text ?? string.Empty, out _) is not { } reply)
        {
            return;
        }

        regularStageRewardFactor = Factor(reply, "stageFactor", regularStageRewardFactor);
        treasureChestRewardFactor = Factor(reply, "treasureChestFactor", treasureChestRewardFactor);
    }

    /// <summary>Back from a machine: its milestone flags, and the stage its first milestone unlocked.</summary>
    public void resolveStageData(IStageData stageData)
    {
        if (stageData is ChallengeStageResponse response && progress != null)
        {
            lastReturn = progress.Resolve(response);
        }
    }

    /// <summary>The chest reward of a chapter by the build's economy and the current factors.</summary>
    public long calculateTreasureRewardForChapter(int chapterID)
    {
        if (progress == null || player == null)
        {
            return 0;
        }

        var owner = player;
        return progress.ChestReward(chapterID, GameConfig.data?.IS_2020_ECONOMY == true, regularStageRewardFactor, treasureChestRewardFactor,
            (stage, milestone, factor, type, bets) => ChallengeManager.CalculateReward(stage, milestone, owner, factor, type, bets));
    }

    /// <summary>Debug: completes the first <paramref name="count"/> unfinished challenges (under the build's trail tag) and reopens the trail.</summary>
    public void updateChallenges(int count)
    {
        if (progress != null && progress.CompleteChallenges(count, GameConfig.data?.TRAIL_CONFIGURATION.LobbyTag is { Length: > 0 } tag ? tag : lobbyTag) > 0)
        {
            reopenStage();
        }
    }

    public void completeCurrentClicked() => updateChallenges(1);

    public void completeFiveClicked() => updateChallenges(5);

    public void completeTenClicked() => updateChallenges(10);

    /// <summary>Debug: every score, node flag and first-time flag of the trail removed, the empty progress uploaded, the trail reopened.</summary>
    public void resetProgressClicked()
    {
        if (progress == null)
        {
            return;
        }

        foreach (var challenge in trailData.challenges)
        {
            LogManager.sharedManager.LogError(challenge.id);
        }

        progress.ResetProgress();
        syncChallengesProgression();
        reopenStage();
    }

    /// <summary>The debug menu's handlers are taken off, then the trail stage opens again.</summary>
    public void reopenStage()
    {
        if (onStageOpen == null || player == null)
        {
            return;
        }

        if (Object.GetInChildren<TrailDebugScript>() is { } debug)
        {
            debug.onCompleteCurrentClicked -= completeCurrentClicked;
            debug.onCompleteFiveClicked -= completeFiveClicked;
            debug.onCompleteTenClicked -= completeTenClicked;
            debug.onResetProgressClicked -= resetProgressClicked;
        }

        onStageOpen.Invoke(lobbyTag, player, (object?)sourceLobby ?? this);
    }

    protected override void OnCreated()
    {
        persistentData = TrailPersistentData.FindOrCreate(Engine);
        playerDistanceMarker?.onDistanceMarkerClick += onDistanceMarkerClick;
    }

    protected override void OnDestroyed()
    {
        setDefaultCameraState();
        lobbyGUI?.OnHomeButtonPressed -= onHomePress;
        lobbyGUI?.onBalanceTierClicked -= onBalanceTierClick;
        playerDistanceMarker?.onDistanceMarkerClick -= onDistanceMarkerClick;
        subscribedApp?.OnInternetConnectionStateChanged -= onInternetConnectionStateChanged;
        if (balanceTierComponent is { } tiers)
        {
            tiers.onTierChange -= onBalanceTierChange;
        }

        if (player != null && balanceHandler != null)
        {
            player.onBalanceChanged -= balanceHandler;
        }

        foreach (var chapter in LoadedChapters())
        {
            chapter.onChapterNodeClick -= onNodeClick;
        }
    }

    private void CheckContent()
    {
        foreach (var fault in trailData.Faults())
        {
            LogManager.sharedManager.LogError("trail content: " + fault);
        }

        unpayableChests.Clear();
        foreach (var stage in trailData.chapters.SelectMany(c => c.chapterStages).Where(s => s.nodeType == eTrailNodeType.TREASURE_CHEST))
        {
            if (trailData.getChallenge(stage.associatedChallengeID) is not { } chest || chest.dataPack.challengeType != eTrailChallengeType.COLLECT
                || YaltorTrailProgress.FirstTarget(chest) is < 1 or > 1)
            {
                unpayableChests.Add(stage.associatedChallengeID);
            }
        }
    }

    private void SendScore(string id, string trail, int score)
    {
        if (player != null)
        {
            PlayerTrailData.sendUpdatePlayerChallengeDataToServer(player, id, trail, score);
        }
    }

    private static float Factor(JsonObject reply, string name, float current)
    {
        if (reply[name] is null)
        {
            return current;
        }

        if (reply[name] is JsonValue value && value.TryGetValue<double>(out var factor) && double.IsFinite(factor) && factor >= 0 && factor <= float.MaxValue)
        {
            return (float)factor;
        }

        LogManager.sharedManager.LogWarnning($"trail reward factor \"{name}\" is no finite number of at least 0; {current} is kept");
        return current;
    }
}

/// <summary>A friend shown on the trail: picture, name and the id of the highest challenge reached.</summary>
public sealed record TrailFriend(Platform.Images.Picture? image, string name, string highestChallenge);

/// <summary>The trail's debug menu: its four buttons raise these events (the manager only takes its handlers off before reopening).</summary>
public sealed class TrailDebugScript : Component
{
    public event Action? onCompleteCurrentClicked;

    public event Action? onCompleteFiveClicked;

    public event Action? onCompleteTenClicked;

    public event Action? onResetProgressClicked;

    public void raiseCompleteCurrent() => onCompleteCurrentClicked?.Invoke();

    public void raiseCompleteFive() => onCompleteFiveClicked?.Invoke();

    public void raiseCompleteTen() => onCompleteTenClicked?.Invoke();

    public void raiseResetProgress() => onResetProgressClicked?.Invoke();
}
