using System.Collections;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.Story;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The stage's set-up in its fixed orders: when its object is created, when the player arrives, when it starts; and its end.</summary>
public partial class CasinoFrelvikLobby
{
    /// <summary>The casino HUD (set on the stage template); it is the lobby core's GUI too.</summary>
    public CasinoFrelvikLobbyGUI? m_LobbyGUI
    {
        get => lobbyGUI as CasinoFrelvikLobbyGUI;
        set => lobbyGUI = value;
    }

    /// <summary>The world view, found among the stage's children when the object is created.</summary>
    public CasinoView? m_CasinoView { get; private set; }

    /// <summary>The world instance made from <see cref="WORLD_TEMPLATE"/> under the stage (none when the template is missing).</summary>
    public SceneObject? m_CasinoWorld { get; private set; }

    /// <summary>How far behind the stage's own plane (the HUD's) the world is put: further than any piece of it comes forward.</summary>
    public const float WORLD_DEPTH = 200f;

    /// <summary>The coin pile's timer, shared by every visit of the run.</summary>
    public CasinoFrelvikProgressiveCollect? m_ProgressiveCollectComponent { get; private set; }

    /// <summary>True from the start routine's first step until its last (input on screens blocked meanwhile).</summary>
    public bool isStarting { get; private set; }

    /// <summary>Whether the start routine ran the tutorial's lobby start (true) or the next task evaluation (false).</summary>
    public bool tutorialRanOnStart { get; private set; }

    /// <summary>Makes the world and wires it, after the lobby core's own creation step.</summary>
    protected override void OnCreated()
    {
        CasinoDownloadingOptions.evalueateCasinoLocal();
        base.OnCreated();
        SubscribeFacebook();
        CreateWorld();
        m_CasinoView = Object.GetInChildren<CasinoView>(includeInactive: true);
        if (m_CasinoView != null)
        {
            m_CasinoView.OnItemSelected += OnWorldItemSelected;
            m_CasinoView.OnCoinCollectClick += OnCoinCollectClick;
            m_CasinoView.OnCollectComponentAvailable += OnCollectComponentAvailable;
        }
        else
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: the casino world has no world view; the casino shows nothing");
        }

        m_VisitorsManager = m_CasinoWorld?.GetInChildren<VisitorsManager>(includeInactive: true);
        if (m_VisitorsManager != null)
        {
            m_VisitorsManager.savedVisitors = CasinoFrelvikLobbyPersistentData.Instance.Visitors;
        }

        m_StorySequencePlayer = Object.Get<StorySequencePlayer>() ?? Object.Add(new StorySequencePlayer());
        m_StorySequencePlayer.lobby = this;
        m_StorySequencePlayer.casinoView = m_CasinoView;
        m_StorySequencePlayer.gui = m_LobbyGUI;
        m_LobbyTutorial = Object.Get<CasinoFrelvikLobbyTutorial>() ?? Object.Add(new CasinoFrelvikLobbyTutorial());
        WatchScreens();
    }

    /// <summary>The lobby core's player set-up (which runs <see cref="Create"/>), then the casino's.</summary>
    public override void setPlayer(Player player)
    {
        base.setPlayer(player);
        m_Player = player;
        m_CasinoChapterManager = new CasinoStoryManager();
        setFirstTimeDataIfNeeded();
        SubscribeHud();
        StartMembersUpdate();
        var casino = CasinoData.instance;
        m_CasinoModule = casino.module;
        if (m_CasinoView != null)
        {
            // The view lists its spots as it wakes, when the children of a freshly made world are
            // not awake yet; once the world stands the stage lists them again.
            if (m_CasinoView.Placements.Length == 0)
            {
                m_CasinoView.Placements = [.. m_CasinoView.Object.GetAllInChildren<CasinoViewPlacement>()];
            }

            m_CasinoView.LoadModule(m_CasinoModule);
            m_CasinoView.SetEmblemSprites(casino.playerEmblem);
            if (casino.m_AvailableSectionsIDs.Count == 0 && m_CasinoView.getLatestSection(casino) is { } latest)
            {
                casino.m_AvailableSectionsIDs.Add(latest.SectionID);
                casino.Save();
            }

            m_CasinoView.showSections(casino.m_AvailableSectionsIDs);
        }

        SetUpBadges();
        if (m_VisitorsManager != null && m_CasinoView != null)
        {
            m_VisitorsManager.SetAvailableSpwanPoints(m_CasinoView.getAvailableSpawnPoints());
        }

        m_LobbyGUI?.SetMembers(casino.Members);
        m_LobbyGUI?.SetCasinoRanking();
        if (casino.Members > 0 && m_VisitorsManager != null)
        {
            m_VisitorsManager.RandomPositionVisitors();
            m_VisitorsManager.Spawn();
        }

        UpdateTaskNotification();
        SetUpPendingCollect();
    }

    /// <summary>The start routine (input blocked for its 1.5 seconds), which runs the lobby core's start as its second step.</summary>
    protected override void OnStart() => StartRoutine(StartSteps());

    protected override void OnDestroyed()
    {
        UnsubscribeInboxAndFacebook();
        UnsubscribeHud();
        UnwatchScreens();
        if (m_CasinoView != null)
        {
            m_CasinoView.OnItemSelected -= OnWorldItemSelected;
            m_CasinoView.OnCoinCollectClick -= OnCoinCollectClick;
            m_CasinoView.OnCollectComponentAvailable -= OnCollectComponentAvailable;
        }

        if (m_ProgressiveCollectComponent != null)
        {
            m_ProgressiveCollectComponent.onAddCoins -= OnProgressiveAddCoins;
        }

        StoreCameraPosition();
        m_LobbyTutorial?.ClearCallbacks();
        StopRoutine(m_MembersUpdateCoroutine);
        m_MembersUpdateCoroutine = null;
        if (isStarting)
        {
            // Left during its start: the blocker the routine put up goes with it.
            isStarting = false;
            ScreenManager.Slot.ValueOrNull?.enableInput();
        }

        base.OnDestroyed();
    }

    private IEnumerator StartSteps()
    {
        isStarting = true;
        ScreenManager.Slot.ValueOrNull?.blockInput();
        base.OnStart();
        SetUpTutorial();
        if (m_LobbyTutorial?.hasTutorialToShow() == true)
        {
            tutorialRanOnStart = true;
            m_LobbyTutorial.onLobbyStart();
        }
        else
        {
            tutorialRanOnStart = false;
            runNextChallengeEvaluation();
        }

        StartTimedTasks();
        CentreOnLatestSection();
        yield return Wait.Seconds(START_WAIT_SECONDS);
        if (stageData != null)
        {
            resolveStageData(stageData, !tutorialRanOnStart);
        }

        OfferReceptionGift();
        isStarting = false;
        ScreenManager.Slot.ValueOrNull?.enableInput();
    }

    // The world template of the HUD's resource tag (the stage's bundle), else the built-in one.
    private void CreateWorld()
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(WORLD_TEMPLATE, lobbyTag) ?? Engine.Templates.Get(WORLD_TEMPLATE);
        if (template == null)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: no " + WORLD_TEMPLATE + " template; the casino opens without its world");
            return;
        }

        m_CasinoWorld = Engine.Instantiate(template, Object);
        // The world stands behind the HUD: its pieces take depths from their height on the screen,
        // and those down the screen would otherwise come nearer than the HUD, drawn over it and
        // taking its taps. The camera is part of the world, so the view does not change.
        m_CasinoWorld.LocalPosition = m_CasinoWorld.LocalPosition with { Z = m_CasinoWorld.LocalPosition.Z + WORLD_DEPTH };
        var camera = m_CasinoWorld.GetInChildren<Camera>(includeInactive: true);
        screensCamera = camera;
        UICamera ??= camera;
        if (m_LobbyGUI?.Object.Get<CasinoHudCameraFollower>() is { } follower)
        {
            follower.target = camera;
        }
    }

    // The chapters once, the starting emblem pictures into an empty inventory.
    private void setFirstTimeDataIfNeeded()
    {
        var casino = CasinoData.instance;
        var chapters = CasinoChapterContent.Load(CasinoDownloadingOptions.isCasinoLocal);
        if (chapters != null && casino.CasinoChallengesChaptersList.Count == 0)
        {
            foreach (var chapter in chapters.ChaptersList)
            {
                casino.CasinoChallengesChaptersList.Add(new CasinoChallengesChapter(chapter));
            }

            casino.Save();
        }

        var inventory = InventoryManager.instance;
        if (inventory.isInventoryEmpty())
        {
            foreach (var item in StartingEmblemItems)
            {
                inventory.AddItem(new CollectibleItem(item));
            }
        }
    }

    private void SetUpTutorial()
    {
        if (m_LobbyTutorial is not { } tutorial)
        {
            return;
        }

        var gui = m_LobbyGUI;
        // The play focus stands on the PLAY button, whose press opens the mini lobby as the focus's tap does.
        tutorial.init(gui?.getTrophiesButton()?.Object, gui?.getEmblemButton()?.Object, gui?.spinButton?.Object, () => runCasinoTaskPrizeWon(null));
        tutorial.sequencePlayer = m_StorySequencePlayer;
        tutorial.onRunNextChallengeEvaluation = runNextChallengeEvaluation;
        tutorial.onEnterMachine = play;
        tutorial.onChallengesClick = OnChallengesPress;
        tutorial.onEmblemClick = EmblemPressFromTutorial;
        tutorial.onCollectComponentFromTutorial = CollectFromTutorial;
    }

    private void EmblemPressFromTutorial(bool fromTutorial) => m_LobbyGUI?.EmblemEditPress(fromTutorial);

    // A simulated tap on the coin pile's trigger.
    private void CollectFromTutorial()
    {
        if (m_CasinoView?.getCollectDataHandler() is { } handler)
        {
            OnCoinCollectClick(handler.Object);
        }
    }

    // The camera on the latest open section (its own z kept) and the characters' wandering area there.
    private string? m_cameraSectionID;

    private void CentreOnLatestSection()
    {
        var casino = CasinoData.instance;
        if (casino.m_AvailableSectionsIDs.Count == 0 || m_CasinoView?.getLatestSection(casino) is not { } section)
        {
            return;
        }

        if (m_CasinoView.Camera is { } camera)
        {
            // A later visit of the run finds the camera where the player left it, unless a section opened since.
            var stored = CasinoFrelvikLobbyPersistentData.Instance;
            var centre = stored.CameraSectionID == section.SectionID
                ? new Vector2(stored.CameraPosition.X, stored.CameraPosition.Y)
                : section.CameraCenterPoint;
            var at = camera.Object.LocalPosition;
            camera.Object.LocalPosition = at with { X = centre.X, Y = centre.Y };
            m_cameraSectionID = section.SectionID;
        }

        if (m_CasinoWorld?.GetInChildren<CharactersManager>(includeInactive: true) is { } characters)
        {
            characters.wanderingArea = section.WanderingCenter;
            characters.wanderingRadius = section.WanderingRadius;
        }
    }

    // Where the camera stands, for the next visit of the run.
    private void StoreCameraPosition()
    {
        if (m_cameraSectionID != null && m_CasinoView?.Camera is { IsAlive: true } camera)
        {
            var stored = CasinoFrelvikLobbyPersistentData.Instance;
            stored.CameraPosition = camera.Object.LocalPosition;
            stored.CameraSectionID = m_cameraSectionID;
        }
    }

    // The first available task's reminder texts, or none.
    private void UpdateTaskNotification()
    {
        if (CasinoFrelvikLocalNotificationProvider.instance is not { } provider)
        {
            return;
        }

        if (m_CasinoChapterManager?.getAvailableChallenges() is [var first, ..])
        {
            provider.SetTaskNotifications(first.notificationConfiguration);
        }
        else
        {
            provider.ClearTaskNotifications();
        }
    }

    // The placement and emblem badge counts and the HUD's new-item event, which placement editing wires.
    partial void SetUpBadges();

    // A placement tapped in the world: placement editing opens the item choice.
    partial void OnPlacementItemSelected(CasinoViewItem item);

    private void OnWorldItemSelected(CasinoViewItem item)
    {
        if (!IsAlive)
        {
            return;
        }

        OnPlacementItemSelected(item);
    }
}
