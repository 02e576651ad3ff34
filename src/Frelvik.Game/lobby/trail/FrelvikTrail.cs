using Frelvik.Game.Challenges;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The older chapter trail, a lobby of its own: a wheel of chapters turned by swipes, each with
/// challenge nodes of a bronze, silver and gold challenge on one machine; a chapter's gate opens
/// the next when enough nodes hold enough medals. Scores come from the player's trail progress
/// store (the trail's lobby tag and the challenge id), which the challenge's machine writes, as
/// the machine is handed the trail's lobby tag in its stage data. A node's click shows the
/// challenge screen, whose play opens the node's machine as "TAG_trail"; home opens the lobby the
/// login opens. Loop thread only.
/// </summary>
public sealed class FrelvikTrail : Lobby
{
    public const string CHAPTER_TEMPLATE_PREFIX = "Chapter";
    public const int REWARD_TYPE = 2;

    private readonly Dictionary<string, FrelvikChallengeData> challenges = new(StringComparer.Ordinal);
    private FrelvikChapterState[] chapterStates = [];

    /// <summary>The trail's content (the built-in trail unless set before the trail is created).</summary>
    public FrelvikTrailData data { get; set; } = FrelvikTrailContent.Build();

    public IReadOnlyDictionary<string, FrelvikChallengeData> m_ChallengeData => challenges;

    public FrelvikTrailScrollableContent? m_ScrollableContent { get; set; }

    public FrelvikTrailGUI? m_GUI => lobbyGUI as FrelvikTrailGUI;

    public FVTrailPersistentData? persistentData { get; private set; }

    /// <summary>The challenge screen open now, or none.</summary>
    public FrelvikTrailChallengeNodeScreen? currentChallengeScreen { get; private set; }

    /// <summary>Each chapter's state as the trail last worked it out, in chapter order.</summary>
    public IReadOnlyList<FrelvikChapterState> chapterStatesByIndex => chapterStates;

    /// <summary>True once the trail's start has set its chapters up.</summary>
    public bool isSetUp { get; private set; }

    /// <summary>The chapters on the wheel now.</summary>
    public IEnumerable<FrelvikChapter> liveChapters => Object.GetAllInChildren<FrelvikChapter>().Where(c => c.IsAlive);

    /// <summary>
    /// A node's click: the screen of the node's next challenge, whose play opens it. A node with
    /// all three medals, a locked one or one naming a challenge the data lacks opens nothing.
    /// </summary>
    public void OnChapterNodeClick(IChapter chapter, IChallengeNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.GetActiveChallengeId() is not { } id || !challenges.TryGetValue(id, out var challenge))
        {
            return;
        }

        var template = Content.ResourceManager.sharedManager.LoadPrefab(FrelvikTrailChallengeNodeScreen.SCREEN_NAME, lobbyTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"trail: no \"{FrelvikTrailChallengeNodeScreen.SCREEN_NAME}\" template under {lobbyTag}");
            return;
        }

        currentChallengeScreen?.close();
        var screen = Engine.Instantiate(template, Object).Get<FrelvikTrailChallengeNodeScreen>();
        if (screen == null)
        {
            return;
        }

        currentChallengeScreen = screen;
        m_ScrollableContent?.Enabled = false;
        screen.onClosed += () =>
        {
            if (currentChallengeScreen == screen)
            {
                currentChallengeScreen = null;
                m_ScrollableContent?.Enabled = true;
            }
        };
        screen.Create(node.GetNodeTitle(), challenge.info, node.GetNodeTitle(), challenge.type.ToString(), challenge.accumulated, challenge.target, REWARD_TYPE, _ => OpenChallenge(challenge));
    }

    /// <summary>
    /// Hands the challenge's machine stage (machine + "_trail") its data (one milestone of the
    /// target, the stored score, the bet-percentage reward, the trail's lobby tag, under which the
    /// machine stores the score) and opens it.
    /// </summary>
    public void OpenChallenge(FrelvikChallengeData challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        var stage = challenge.machine + TrailStages.STAGE_SUFFIX;
        LobbyPorts.App.ValueOrNull?.setPendingStageData(stage, MachineData(challenge, lobbyTag));
        if (player != null)
        {
            persistentData?.previousStageIsMachine = true;
            m_stageOpener?.startOpenStageRequest(stage, player, this);
        }
    }

    /// <summary>The stage data of a challenge's machine stage.</summary>
    public static ChallengeConstructorData MachineData(FrelvikChallengeData challenge, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        var stage = challenge.machine + TrailStages.STAGE_SUFFIX;
        return new ChallengeConstructorData(challenge.id, challenge.type, challenge.title, challenge.info, challenge.machine, challenge.target)
        {
            targetMilestones = [new ChallengeTargetMilestone(challenge.target, 0)],
            accumulated = challenge.accumulated,
            calculationType = ChallengeConstructorData.eChallengeRewardCalculationType.BET_PERCENTAGE,
            symbolToCollect = challenge.symbolToCollect,
            prefabRequestTag = stage,
            lobbyTag = lobbyTag,
        };
    }

    /// <summary>Home: the lobby the login opens.</summary>
    public void OnHomeButtonPressed()
    {
        if (player != null && LobbyPorts.App.ValueOrNull is { } app)
        {
            m_stageOpener?.startOpenStageRequest(app.loginStageName, player, this);
        }
    }

    /// <summary>The back key goes home, as the home button does.</summary>
    public override bool OnBackButtonPress() => lobbyGUI != null && lobbyGUI.OnBackButtonPress();

    /// <summary>
    /// A spoke that wrapped takes the chapter of its new index ("Chapter" and the index, from 1),
    /// set up like the others; a spoke past either end of the trail shows none.
    /// </summary>
    public void OnContentUpdateNeeded(FrelvikTrailScrollableContentPivot pivot)
    {
        ArgumentNullException.ThrowIfNull(pivot);
        pivot.mContent?.Destroy();
        pivot.mContent = null;
        if (pivot.pivotIndex <= 0 || pivot.pivotIndex > data.chapters.Length || pivot.pivotContentObject is not { } holder)
        {
            return;
        }

        var template = Content.ResourceManager.sharedManager.LoadPrefab(CHAPTER_TEMPLATE_PREFIX + pivot.pivotIndex, lobbyTag);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"trail: no \"{CHAPTER_TEMPLATE_PREFIX}{pivot.pivotIndex}\" template under {lobbyTag}");
            return;
        }

        var placed = Engine.Instantiate(template, holder);
        pivot.mContent = placed;
        if (placed.Get<IChapter>() is { } chapter)
        {
            SetUp(chapter);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        persistentData = FVTrailPersistentData.FindOrCreate(Engine);
        foreach (var fault in data.Faults())
        {
            LogManager.sharedManager.LogError("trail data: " + fault);
        }

        foreach (var challenge in data.challengs)
        {
            challenges.TryAdd(challenge.id, challenge);
        }

        m_GUI?.OnHomeButtonPressed += OnHomeButtonPressed;
        m_ScrollableContent ??= Object.GetInChildren<FrelvikTrailScrollableContent>();
        m_ScrollableContent?.OnPivotReset = OnContentUpdateNeeded;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (player == null)
        {
            return;
        }

        foreach (var challenge in data.challengs)
        {
            challenge.accumulated = player.trailData.getTrailChallengeData(challenge.id, lobbyTag).accumulated;
            challenge.complete = challenge.accumulated >= challenge.target;
        }

        chapterStates = FrelvikChapterRules.Chapters(data, id => challenges.TryGetValue(id, out var c) && c.complete);
        foreach (var chapter in Object.GetAllInChildren<IChapter>())
        {
            SetUp(chapter);
        }

        isSetUp = true;
    }

    protected override void OnDestroyed()
    {
        m_GUI?.OnHomeButtonPressed -= OnHomeButtonPressed;
        base.OnDestroyed();
    }

    // The chapter at its own index, after its predecessor (the first after a complete one), its nodes' clicks to the trail.
    private void SetUp(IChapter chapter)
    {
        var index = chapter.GetChapterIndex();
        if (index < 0 || index >= data.chapters.Length)
        {
            LogManager.sharedManager.LogError($"trail: a chapter with the index {index}, outside the trail's {data.chapters.Length} chapters");
            return;
        }

        var previousComplete = index == 0 || (index - 1 < chapterStates.Length && chapterStates[index - 1].complete);
        chapter.Create(previousComplete, data.chapters[index], challenges);
        chapter.OnChallengeClick = OnChapterNodeClick;
    }
}
