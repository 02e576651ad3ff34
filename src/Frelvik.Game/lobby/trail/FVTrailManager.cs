using System.Numerics;
using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Stages;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The product trail's map manager on the trail lobby's object: it takes the player's progress
/// (merging the server's copy), lays out the chapters around the one in play with their nodes'
/// states and medals, places the player's pin, opens a node's challenge screen and the
/// challenge's machine, and, back from a machine, pops the medals won and jumps the pin to a
/// newly unlocked node, whose screen then opens by itself. Input is blocked while those run.
/// Loop thread only.
/// </summary>
public sealed partial class FVTrailManager : Component, ITrailManager
{
    public const string CHALLENGE_SCREEN_NAME = FVTrailMapChallengeScreen.SCREEN_NAME;
    public const string REWARDS_URL = "getfrelviktrailrewardsdata.php";
    public const string TRAIL_DATA_TYPE = "TRAIL_DATA";
    public const string SOURCE = "trail";
    public const float DISTANCE_MARKER_THRESHOLD = 1000f;

    private readonly Dictionary<string, float> stageDownloads = new(StringComparer.Ordinal);
    private readonly Dictionary<int, FVTrailChapter> liveChapters = [];
    private TrailReturn lastReturn = new();
    private FVTrailGUI? gui;
    private IStage? lobby;
    private Player? player;

    /// <summary>The trail's data (the built-in trail unless set before set-up).</summary>
    public FVTrailData trailData { get; set; } = FVTrailContent.Build();

    public string lobbyTag { get; set; } = FVTrailContent.LOBBY_TAG;

    /// <summary>The rules over the data and the player's store; none before set-up.</summary>
    public FVTrailProgress? progress { get; private set; }

    private PackUploadQueue? uploads;

    public FVTrailPersistentData? persistentData { get; private set; }

    /// <summary>The object the chapters hang under, slid by the scroll area.</summary>
    public SceneObject? track { get; set; }

    public UiScrollArea? scrollArea { get; set; }

    public FVTrailMarkerScript? playerMarker { get; set; }

    public float regularStageRewardFactor { get; private set; } = 0.3f;

    public float treasureChestRewardFactor { get; private set; } = 1f;

    public Vector3 markerBufferVector { get; set; } = new(0f, -57f, -1f);

    public float markerJumpAnimationHeightAddition { get; set; } = 100f;

    public bool shouldRunStageOpeningSequence { get; private set; }

    public bool isAnimationRunning { get; private set; }

    public bool wasPreviousStageMachine { get; private set; }

    public FVTrailNode? animationStartingNode { get; private set; }

    public FVTrailNode? animationEndingNode { get; private set; }

    public FVTrailMapChallengeScreen? currentChallengeScreen { get; private set; }

    /// <summary>The chapters on the map now, by id.</summary>
    public IReadOnlyDictionary<int, FVTrailChapter> chapters => liveChapters;

    /// <summary>The medals the last machine visit won on its node (first, second, third).</summary>
    public bool[] lastStageMedals => lastReturn.MedalsWon;

    public Action? onFBConnect { get; set; }

    public event Action<string, Player, object>? onStageOpen;

    /// <summary>
    /// Set-up in its fixed order: the references, the home button, the server's copy of the
    /// progress taken, the local progress uploaded, the server's copy merged (and the merged
    /// progress uploaded again when it took a score), the scores loaded and the reward factors asked for.
    /// </summary>
    public void setupTrail(Component? lobbyGUI, IStage lobby, PlayerTrailData trailData, Player player, AbstractStageSetting? lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(trailData);
        ArgumentNullException.ThrowIfNull(player);
        gui = lobbyGUI as FVTrailGUI;
        this.lobby = lobby;
        this.player = player;
        persistentData = FVTrailPersistentData.FindOrCreate(Engine);
        gui?.OnHomeButtonPressed += onHomePress;
        foreach (var fault in this.trailData.Faults())
        {
            LogManager.sharedManager.LogError("trail data: " + fault);
        }

        progress = new FVTrailProgress(this.trailData, trailData, lobbyTag, SendProgress, w => LogManager.sharedManager.LogWarnning(w));
        var pack = PlayerPreferencesSyncer.Slot.ValueOrNull?.tryToGetExtraDataForType(PlayerPreferencesSyncer.EXTRA_DATA_TYPE.TRAIL_DATA);
        syncChallengesProgression();
        if (progress.Merge(pack))
        {
            // The upload before the merge carried the local progress alone (a cleared device's
            // nothing): the server's copy is made whole again at once.
            syncChallengesProgression();
        }

        progress.LoadScores();
        RequestRewardFactors();
    }

    /// <summary>Uploads the local progress as the saved state's trail pack.</summary>
    public void syncChallengesProgression()
    {
        if (progress != null && player != null)
        {
            uploads ??= new PackUploadQueue(() => [new("challengesJson", progress!.UploadJson()), new("data_type", TRAIL_DATA_TYPE)]);
            uploads.Send(player);
        }
    }

    /// <summary>Back from a machine: which medal the completed challenge is and which node it unlocked.</summary>
    public void resolveStageData(IStageData stageData)
    {
        if (stageData is ChallengeStageResponse response && progress != null)
        {
            lastReturn = progress.Resolve(response);
        }
    }

    /// <summary>After a download of the saved state: the balance tier set for the player's balance, when the map has a tier component.</summary>
    public void onSyncFromServer()
    {
        if (player != null && Object.Get<FVBalanceTierComponent>() is { } tiers)
        {
            tiers.setupTierSystem(player.getBalance());
        }
    }

    public void onStageDownloadStarted(string stageName)
    {
        stageDownloads[stageName] = 0f;
        currentChallengeScreen?.onStageDownloadStarted(stageName);
    }

    public void onDownloadProgressChange(string stageName, float progress)
    {
        if (stageDownloads.ContainsKey(stageName))
        {
            stageDownloads[stageName] = progress;
        }

        currentChallengeScreen?.onDownloadProgressChange(stageName, progress);
    }

    public void onDownloadCompleted(string stageName, bool succeeded, string info)
    {
        stageDownloads.Remove(stageName);
        currentChallengeScreen?.onDownloadCompleted(stageName, succeeded);
    }

    /// <summary>
    /// Opens a regular node's challenge screen with its first unfinished challenge; a gate, a
    /// node whose challenges are all done or one missing from the data opens nothing.
    /// </summary>
    public void onNodeClick(FVTrailChapter chapter, FVTrailNode node)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        ArgumentNullException.ThrowIfNull(node);
        if (progress == null || getFVTrailNodeType(node) != eFVTrailNodeType.REGULAR
            || progress.FirstUnfinishedChallenge(chapter.chapterID, node.nodeID) is not { } challenge)
        {
            return;
        }

        currentChallengeScreen?.Object.Destroy();
        var template = Content.ResourceManager.sharedManager.LoadPrefab(CHALLENGE_SCREEN_NAME, lobbyTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"trail: no \"{CHALLENGE_SCREEN_NAME}\" template under {lobbyTag}");
            return;
        }

        var screen = Engine.Instantiate(template, Object).Get<FVTrailMapChallengeScreen>();
        if (screen == null)
        {
            return;
        }

        currentChallengeScreen = screen;
        challenge.lobbyTag = lobbyTag;
        screen.setupScreenFromChallengeDetails(challenge, player, onScreenFacebookConnect);
        if (stageDownloads.TryGetValue(challenge.machine + TrailStages.STAGE_SUFFIX, out var share))
        {
            screen.setDownloadLayer(share);
        }

        screen.onMainButtonClick = () =>
        {
            if (persistentData != null)
            {
                persistentData.lastPlayedChapterID = chapter.chapterID;
                persistentData.lastPlayedNodeID = node.nodeID;
            }

            openMachine(challenge);
        };
        screen.onScreenClose = () => currentChallengeScreen = null;
        screen.onNextChallengeClick = () =>
        {
            currentChallengeScreen = null;
            tryToScrollToNextChallenge();
        };
    }

    /// <summary>
    /// Hands the challenge's machine stage (machine + "_trail") its stage data (the equation,
    /// one milestone, the stored score, a minimum bet only when overridden) and opens it, reporting "ENTER_STAGE" from the trail.
    /// </summary>
    public void openMachine(FVTrailChallengesData challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (progress == null)
        {
            return;
        }

        var stage = challenge.machine + TrailStages.STAGE_SUFFIX;
        LobbyPorts.App.ValueOrNull?.setPendingStageData(stage, progress.MachineData(challenge, regularStageRewardFactor));
        if (onStageOpen == null || player == null)
        {
            return;
        }

        Kernel.Analytics.GameAnalytics.Reporter?.reportEventWithStandardParameters("ENTER_STAGE", [new("stage_entered", stage), new("source", SOURCE)]);
        persistentData?.previousStageIsMachine = true;
        onStageOpen.Invoke(stage, player, (object?)lobby ?? this);
    }

    /// <summary>The node's kind in the data; <see cref="eFVTrailNodeType.REGULAR"/> when the data has no such node.</summary>
    public eFVTrailNodeType getFVTrailNodeType(FVTrailNode node) =>
        trailData.getStage(node?.chapterID ?? -1, node?.nodeID ?? -1)?.nodeType ?? eFVTrailNodeType.REGULAR;

    /// <summary>The node with that id in that chapter, when the chapter is on the map.</summary>
    public FVTrailNode? getNodeFromNodeAndChapterIDs(int nodeID, int chapterID) =>
        liveChapters.TryGetValue(chapterID, out var chapter) ? chapter.getNodeFromIDInChapter(nodeID) : null;

    /// <summary>Home goes to the lobby the login opens.</summary>
    public void onHomePress()
    {
        if (player != null && LobbyPorts.App.ValueOrNull is { } app)
        {
            onStageOpen?.Invoke(app.loginStageName, player, (object?)lobby ?? this);
        }
    }

    protected override void OnDestroyed()
    {
        gui?.OnHomeButtonPressed -= onHomePress;
        foreach (var chapter in liveChapters.Values)
        {
            chapter.onChapterNodeClick -= onNodeClick;
        }
    }

    private void onScreenFacebookConnect()
    {
        onFBConnect?.Invoke();
        if (player != null)
        {
            onStageOpen?.Invoke(lobbyTag, player, (object?)lobby ?? this);
        }
    }

    private void SendProgress(string id, string trail, int score)
    {
        if (player != null)
        {
            PlayerTrailData.sendUpdatePlayerChallengeDataToServer(player, id, trail, score);
        }
    }
}
