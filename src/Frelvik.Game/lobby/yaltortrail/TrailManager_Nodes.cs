/*
 * Turns a tap on a trail node into a challenge screen or a chest payout, and carries the tier,
 * download and camera handling around both. onNodeClick branches to OpenChest or to the challenge
 * screen, whose play button leads through openMachine to onStageOpen. A chest passes through
 * OpenChest, ChestCollected, a tier-up screen if one is waiting, and FinishChest.
 * hasChestTierUpDelay and didTierUp are shared with onBalanceTierChange, so that a rise caused by
 * the chest's coins waits for the collect. The download callbacks keep stageDownloads current,
 * which lets a screen opened in mid-download start from the stored share.
 */
using System.Collections;
using System.Globalization;
using Frelvik.Game.Challenges.Features;
using Frelvik.Game.Challenges.Trail;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Machines.Screens.Tiers;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.YaltorTrail;

public sealed partial class TrailManager
{
    public const string CHALLENGE_SCREEN_NAME = TrailMapChallengeScreen.SCREEN_NAME;
    public const string CHEST_SCREEN_NAME = TrailTreasureChestScreen.SCREEN_NAME;
    public const string CHEST_SPIN_TAG = "trail_chest";
    public const string CHAPTER_COMPLETE_EVENT = "TRAIL_CHAPTER_COMPLETE";
    public const float CHEST_FADE_SECONDS = 1.2f;

    /// <summary>
    /// Keyed by full stage name, the machine name plus the sibling suffix. An entry lives from the
    /// start of a download to its end, failed or not, so a missing key means that no download is
    /// running.
    /// </summary>
    private readonly Dictionary<string, StageDownloadInformation> stageDownloads = new(StringComparer.Ordinal);
    /// <summary>
    /// The main camera's zoom as setSpecialCameraState last read it. It stays 1 until that method
    /// has run to its end.
    /// </summary>
    private float m_DefaultCameraZoom = 1f;

    public TrailMapChallengeScreen? currentChallengeScreen { get; private set; }

    public TrailTreasureChestScreen? currentChestScreen { get; private set; }

    public IBalanceTierComponent? balanceTierComponent { get; private set; }

    /// <summary>
    /// Latched by onBalanceTierChange when the tier rises, and lowered by whoever goes on to show
    /// the rise: that method itself, or ChestCollected when a chest held it back.
    /// </summary>
    public bool didTierUp { get; private set; }

    /// <summary>
    /// True from just before a chest's coins are paid until its collect. A tier rise in that time
    /// is only remembered in didTierUp.
    /// </summary>
    public bool hasChestTierUpDelay { get; private set; }

    /// <summary>
    /// Raised when a download starts and lowered by openMachine before it asks for the stage. While
    /// it is raised, onDownloadCompleted leaves the camera's zoom alone.
    /// </summary>
    public bool m_IsNeedDownloadStage { get; private set; }

    public IReadOnlyDictionary<string, StageDownloadInformation> stageDownloadInfoDict => stageDownloads;

    /// <summary>
    /// A tap on a node: a regular node opens its challenge screen (lock fed first, the running
    /// download shown, the leaderboard set up); a chest pays its chapter's reward once, shows the
    /// chest screen and, on collect, moves the marker on.
    /// </summary>
    public void onNodeClick(TrailChapter chapter, TrailNode node)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        ArgumentNullException.ThrowIfNull(node);
        if (progress == null || player == null)
        {
            return;
        }

        if (progress.NodeType(chapter.chapterID, node.nodeID) == eTrailNodeType.TREASURE_CHEST)
        {
            OpenChest(chapter, node);
            return;
        }

        if (trailData.getChallenge(progress.NodeChallengeNumber(chapter.chapterID, node.nodeID)) is not { } challenge)
        {
            return;
        }

        if (ResourceManager.sharedManager.LoadPrefab(CHALLENGE_SCREEN_NAME, lobbyTag) is not { } template
            || Engine.Instantiate(template, Object).Get<TrailMapChallengeScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"trail: no \"{CHALLENGE_SCREEN_NAME}\" template under {lobbyTag}");
            return;
        }

        // The earlier screen goes only once the new one exists, so a missing template leaves it
        // standing. It is destroyed without its onScreenClose, which would only clear the
        // reference that the next line replaces.
        currentChallengeScreen?.Object.Destroy();
        currentChallengeScreen = screen;
        // These values are merely stored on the lock panel. setupScreenFromChallengeDetails then
        // runs the panel's own setup and reads whether play is locked, so they have to be in place
        // before that call.
        screen.setupPlayerDetails(player.getLevel(), player.getBalance(), player.getBalanceTierSystemState());
        challenge.lobbyTag = lobbyTag;
        if (stageDownloads.TryGetValue(challenge.machine + TrailStages.SIBLING_STAGE_SUFFIX, out var running))
        {
            screen.setDownloadLayer(running);
        }

        // The callback for a social connect opens the lobby's own tag again, not a machine. It
        // reads player when it fires, not when the screen opens, hence the second null check.
        screen.setupScreenFromChallengeDetails(challenge, player, () =>
        {
            onFBConnect?.Invoke();
            if (player != null)
            {
                onStageOpen?.Invoke(lobbyTag, player, (object?)sourceLobby ?? this);
            }
        });
        // The node is recorded before openMachine, so it is kept even if that returns early.
        // currentChallengeScreen is not cleared here, so the download callbacks that may follow
        // still reach the open screen.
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
            // Only the reference is dropped, because the screen destroys itself right after this
            // callback returns.
            currentChallengeScreen = null;
            tryToScrollToNextChallenge();
        };
    }

    /// <summary>
    /// Hands the challenge's machine stage (machine + "trail") its three milestones, score,
    /// factor and first-time screen (the bet rule in the 2020 economy, a minimum bet only when
    /// the challenge overrides it) and asks for the stage.
    /// </summary>
    public void openMachine(TrailChallengesData challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (progress == null)
        {
            return;
        }

        var config = GameConfig.data;
        var stage = challenge.machine + TrailStages.SIBLING_STAGE_SUFFIX;
        // Without a loaded configuration the data is built as for the older economy and with an
        // empty first-time screen name.
        var data = progress.MachineData(challenge, regularStageRewardFactor, config?.IS_2020_ECONOMY == true,
            config?.TRAIL_CONFIGURATION.FirstTimeExperienceScreenTrailMachine ?? string.Empty);
        // Handed over before onStageOpen is raised, so the data is already waiting when the stage
        // is asked for. This happens even when the check below returns.
        LobbyPorts.App.ValueOrNull?.setPendingStageData(stage, data);
        if (onStageOpen == null || player == null)
        {
            return;
        }

        persistentData?.previousStageIsMachine = true;
        // Lowered before the call, because a download started during onStageOpen raises it again
        // through onStageDownloadStarted. Lowering it afterwards would wipe that out.
        m_IsNeedDownloadStage = false;
        onStageOpen.Invoke(stage, player, (object?)sourceLobby ?? this);
        // The zoom is restored at once only if the stage's bundles are already loaded. With no
        // requirements listed for the stage, the camera is left as it is.
        if (config?.getStageRequirements(stage) is { } requirements && AssetBundleManager.Slot.ValueOrNull?.isStagesAssetBundleLoaded(requirements) == true)
        {
            setDefaultCameraState();
        }
    }

    /// <summary>The trail's first-time screen, unless seen, or the first challenge already has a score (then both first-time flags are set).</summary>
    public void runFirstTimeExperienceIfNeeded()
    {
        // The check for an empty challenge list also protects the read of challenges[0] below.
        if (playerTrailData is not { } store || store.didPlayerSeeFirstTimeExpTrail(lobbyTag) || trailData.challenges.Length == 0)
        {
            return;
        }

        // With no progress the comparison is null > 0, which is false, so the first-time screen
        // still goes on to be shown.
        if (progress?.Score(trailData.challenges[0]) > 0)
        {
            store.setFirstTimeExpTrailSeen(lobbyTag);
            store.setFirstTimeExpMachineSeen(lobbyTag);
            return;
        }

        var name = GameConfig.data?.TRAIL_CONFIGURATION.FirstTimeExperienceScreenTrailName ?? YaltorTrailTemplates.FIRST_TIME_SCREEN;
        if (ResourceManager.sharedManager.LoadPrefab(name, lobbyTag) is not { } template
            || Engine.Instantiate(template, Object).Get<TrailFirstTimeExperienceScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError($"trail: no first-time screen \"{name}\" under {lobbyTag}");
            return;
        }

        // The marker's node is fixed when the screen opens, while middleChapterObject is read at
        // the press. The seen flag is stored at the press too, so a player who leaves earlier
        // meets the screen again unless the first challenge has a score by then.
        var node = playerMarker?.currentMarkerNode;
        screen.onPlayClick += () =>
        {
            if (node != null && middleChapterObject != null)
            {
                onNodeClick(middleChapterObject, node);
            }

            screen.Object.Destroy();
            store.setFirstTimeExpTrailSeen(lobbyTag);
        };
    }

    /// <summary>The tier system's start with the lobby: tier events, the tier bar's tap, the balance's changes and the premium coins collected; off, the tier bar hides.</summary>
    protected override void OnStart()
    {
        balanceTierComponent = Object.Get<IBalanceTierComponent>();
        if (player == null)
        {
            return;
        }

        if (player.getBalanceTierSystemState() && balanceTierComponent is { } tiers)
        {
            // Subscribed before setupTierSystem, so a tier event raised during that setup already
            // reaches onBalanceTierChange.
            tiers.onTierChange += onBalanceTierChange;
            lobbyGUI?.onBalanceTierClicked += onBalanceTierClick;
            tiers.setupTierSystem(player.getBalance());
            // The handler reads the balance of the player it is subscribed to, even if the player
            // member changes later. balanceHandler keeps the delegate, since unsubscribing needs
            // the same one.
            var owner = player;
            balanceHandler = () => tiers.onplayerBalanceChange(owner.getBalance());
            player.onBalanceChanged += balanceHandler;
            lobbyGUI?.setTierSystemCollectedPremiumAmount((long)player.getTierPremiumCurrencyAccumulated());
        }
        else
        {
            lobbyGUI?.disableTierSystem();
        }

        if (GameConfig.data?.TRAIL_CONFIGURATION.IsDynamicViewAccordingAspectRatio == true)
        {
            setSpecialCameraState();
        }
    }

    /// <summary>A tier change: a rise waits to be shown; it is shown at once unless a chest holds it until its collect.</summary>
    public void onBalanceTierChange(int tier, int minBetIndex, int maxBetIndex, bool shouldShowTierUp)
    {
        if (player == null)
        {
            return;
        }

        if (!didTierUp && shouldShowTierUp)
        {
            // Compared before setBalanceTier overwrites the stored tier. With 3 stored and 4
            // arriving, 3 < 4 marks a rise; after the write it would be 4 < 4 and the rise would
            // be lost. Once latched, later changes do not reset it, so several rises during a
            // chest end in one screen.
            didTierUp = player.getBalanceTier() < tier;
        }

        player.setBalanceTier(tier);
        lobbyGUI?.setBalanceTier(tier, balanceTierComponent?.isMaxTier() == true, balanceTierComponent?.getCurrentProgress(player.getBalance()) ?? 0f);
        // When a chest holds the rise, didTierUp stays true on this return, and ChestCollected
        // shows the screen later.
        if (!shouldShowTierUp || !didTierUp || hasChestTierUpDelay)
        {
            return;
        }

        didTierUp = false;
        ShowTierUp(null);
    }

    /// <summary>The tier bar's tap: the tier popup, whose claim pays the whole premium coins collected.</summary>
    public void onBalanceTierClick(SceneObject element)
    {
        if (player == null || balanceTierComponent is not { } tiers || element == null)
        {
            return;
        }

        if (ResourceManager.sharedManager.LoadPrefab(BalanceTierSystemPopup.TEMPLATE) is not { } template
            || Engine.Instantiate(template, Object).Get<BalanceTierSystemPopup>() is not { } popup)
        {
            return;
        }

        popup.onClaimAction += claimTierPremium;
        popup.setupScreen(Engine.Instantiate(element, null), tiers.getCurrentTier(), player.getTierPremiumCurrencyAccumulated(),
            lobbyGUI?.premiumBalanceText?.Object.Position ?? default);
    }

    /// <summary>The claim: the whole premium coins join the premium balance and the fraction stays, in one commit (12.7 pays 12 and keeps 0.7).</summary>
    public void claimTierPremium()
    {
        if (player is not { } owner)
        {
            return;
        }

        // Read once, so the whole coins paid and the fraction kept come from the same number. The
        // cast drops the fraction: at 0.7 nothing is paid and 0.7 stays.
        var accumulated = owner.getTierPremiumCurrencyAccumulated();
        var whole = (long)accumulated;
        PlayerCommit.Run(owner, () =>
        {
            owner.addPremiumBalance(whole);
            owner.setTierPremiumCurrencyAccumulated(accumulated - whole);
        });
        lobbyGUI?.setPremiumBalance(owner.getPremiumBalance(), 1.5f);
        // What remains after a claim is below 1, so the cast makes the tier bar show 0.
        lobbyGUI?.setTierSystemCollectedPremiumAmount((long)owner.getTierPremiumCurrencyAccumulated());
    }

    public void onSyncFromServer()
    {
        if (player != null)
        {
            balanceTierComponent?.setupTierSystem(player.getBalance());
        }
    }

    public void onStageDownloadStarted(string stageName)
    {
        m_IsNeedDownloadStage = true;
        // A second start of the same stage overwrites its entry and puts the share back to 0.
        stageDownloads[stageName] = new StageDownloadInformation(true, 0f);
        currentChallengeScreen?.onStageDownloadStarted(stageName);
    }

    public void onDownloadProgressChange(string stageName, float progress)
    {
        // A report for a stage with no entry is not stored; otherwise one arriving after the end
        // would bring the entry back and the download would look as if it were running. The open
        // screen is told either way. The parameter hides the manager's own progress member here.
        if (stageDownloads.ContainsKey(stageName))
        {
            stageDownloads[stageName] = new StageDownloadInformation(true, progress);
        }

        currentChallengeScreen?.onDownloadProgressChange(stageName, progress);
    }

    public void onDownloadCompleted(string stageName, bool succeeded, string info)
    {
        // Removed on failure as well as success, so the next screen for this machine opens without
        // a download layer.
        stageDownloads.Remove(stageName);
        currentChallengeScreen?.onDownloadCompleted(stageName, succeeded, info);
        if (!m_IsNeedDownloadStage)
        {
            setDefaultCameraState();
        }
    }

    /// <summary>Home: the skin's lobby named by the trail configuration, or the lobby the login opens when this build has no such stage.</summary>
    public void onHomePress()
    {
        // Done before the player check, so the zoom is restored even when no stage can be opened.
        setDefaultCameraState();
        if (player == null)
        {
            return;
        }

        var config = GameConfig.data;
        var home = config?.TRAIL_CONFIGURATION.LobbyRequestTag ?? string.Empty;
        // An empty tag, or one with no stage configuration, falls back to the login stage. If that
        // is missing too, home stays empty and nothing is opened.
        if (home.Length == 0 || config?.getStageConfiguration(home) == null)
        {
            home = LobbyPorts.App.ValueOrNull?.loginStageName ?? string.Empty;
        }

        if (home.Length > 0)
        {
            onStageOpen?.Invoke(home, player, (object?)sourceLobby ?? this);
        }
    }

    /// <summary>Fits the trail's own camera to the window's aspect, keeping the main camera's zoom to restore.</summary>
    public void setSpecialCameraState()
    {
        if (Object.GetAllInChildren<Camera>().FirstOrDefault() is not { } camera || Engine.MainCamera is not { } main)
        {
            return;
        }

        m_DefaultCameraZoom = main.Zoom;
        var aspect = main.NativeResolution.X / main.NativeResolution.Y;
        // The zoom can only shrink. With a main aspect of 4:3 (1.333) and a trail camera of 16:9
        // (1.778) the ratio is 0.75, so a default of 1 becomes 0.75. A wider 21:9 window gives
        // about 1.31, and the minimum keeps 1.
        camera.Zoom = MathF.Min(m_DefaultCameraZoom, aspect / (camera.NativeResolution.X / camera.NativeResolution.Y));
    }

    public void setDefaultCameraState()
    {
        // Writes the saved main zoom to the trail's camera, the first one found among the
        // children. It does nothing unless the configuration asks for the dynamic view, the same
        // setting that makes OnStart apply the special zoom.
        if (GameConfig.data?.TRAIL_CONFIGURATION.IsDynamicViewAccordingAspectRatio == true && Object.GetAllInChildren<Camera>().FirstOrDefault() is { } camera)
        {
            camera.Zoom = m_DefaultCameraZoom;
        }
    }

    // The chest: no second tap, the reward worked out, the bets' sum cleared, and the chest's
    // score and its coins committed together; tier-ups wait for the collect.
    private void OpenChest(TrailChapter chapter, TrailNode node)
    {
        node.disableNode();
        // The null-forgiving reads of progress here and player below rely on onNodeClick having
        // checked both. A new caller must do the same.
        var number = progress!.NodeChallengeNumber(chapter.chapterID, node.nodeID);
        if (unpayableChests.Contains(number))
        {
            LogManager.sharedManager.LogError($"trail: the chest of chapter {chapter.chapterID} is no collect challenge of at most 1 and pays nothing");
            return;
        }

        var reward = calculateTreasureRewardForChapter(chapter.chapterID);
        ChallengeManager.ResetGlobalTotalBetsSum();
        var owner = player!;
        // Raised before the coins are paid, because addBalance can fire the balance handler from
        // OnStart and so reach onBalanceTierChange. Without it the tier-up screen could open ahead
        // of the chest's.
        hasChestTierUpDelay = true;
        PlayerCommit.Run(owner, () =>
        {
            playerTrailData?.setTrailChallengeAccumulatedScore(TrailChallengeRecord.getStringID(number), lobbyTag, 1);
            owner.addBalance(reward);
        });
        if (ResourceManager.sharedManager.LoadPrefab(CHEST_SCREEN_NAME, lobbyTag) is { } template
            && Engine.Instantiate(template, Object).Get<TrailTreasureChestScreen>() is { } screen)
        {
            currentChestScreen = screen;
            screen.onCollect = () => ChestCollected(chapter, node, number, reward);
            StartRoutine(screen.runTreasureWinSequence(reward));
            return;
        }

        // The coins are committed by now, so a missing screen must not stop the flow: the collect
        // step runs directly, which lowers the hold and moves the marker.
        LogManager.sharedManager.LogError($"trail: no \"{CHEST_SCREEN_NAME}\" template under {lobbyTag}; the chest's coins are paid without it");
        ChestCollected(chapter, node, number, reward);
    }

    private void ChestCollected(TrailChapter chapter, TrailNode node, int number, long reward)
    {
        // Ends the hold, then finishes the chest directly or shows the waiting tier-up first.
        // ShowTierUp runs its follow-up even if it has no screen to show, so FinishChest is not
        // lost on that path.
        currentChestScreen = null;
        hasChestTierUpDelay = false;
        if (!didTierUp)
        {
            FinishChest(chapter, node, number, reward);
            return;
        }

        didTierUp = false;
        ShowTierUp(() => FinishChest(chapter, node, number, reward));
    }

    private void FinishChest(TrailChapter chapter, TrailNode node, int number, long reward)
    {
        playerMarker?.stopHoverAnimation();
        // Brings the challenges in memory into line with the score OpenChest committed. Max only
        // raises the score: 0 becomes 1, and 3 stays 3.
        foreach (var challenge in trailData.challenges.Where(c => c.id == TrailChallengeRecord.getStringID(number)))
        {
            challenge.dataPack.accumulated = Math.Max(challenge.dataPack.accumulated, 1);
            challenge.dataPack.wasCollected = true;
        }

        if (player != null)
        {
            // By now the balance holds the chest's coins and any tier gift, so this replaces
            // whatever the counting animations left on display.
            lobbyGUI?.setBalance(player.getBalance());
        }

        animationStartingNode = node;
        animationEndingNode = getNextNodeFromNodeAndChapter(node, chapter);
        ScreenManager.Slot.ValueOrNull?.blockInput();
        // With no next node the previous one becomes the animation's end, and the routine is told
        // to move only the cursor. Both nodes have to be set before stageUnlockRoutine is started
        // below.
        var onlyCursor = animationEndingNode == null;
        if (onlyCursor)
        {
            animationEndingNode = getPreviousNode(node.nodeID, chapter.chapterID);
        }
        else
        {
            animationEndingNode!.disableText();
        }

        StartRoutine(stageUnlockRoutine(onlyCursor));
        if (node.nodeSprite != null)
        {
            StartRoutine(Fade(node.nodeSprite));
        }

        var tier = player?.getBalanceTier() ?? -1;
        AnalyticsManager.Slot.ValueOrNull?.ReportSpin(false, reward, 1, 0, "N/A", CHEST_SPIN_TAG, tier, 0, "default", "N/A", 0);
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(CHAPTER_COMPLETE_EVENT,
        [
            new("CHAPTER_COMPLETED", chapter.chapterID.ToString(CultureInfo.InvariantCulture)),
            new("CHAPTER_REWARD", reward.ToString(CultureInfo.InvariantCulture)),
        ]);
    }

    // The tier-up screen: its counted coins show on the balance, its gift is paid at its end, then the follow-up.
    private void ShowTierUp(Action? then)
    {
        if (ResourceManager.sharedManager.LoadPrefab(BalanceTierUpScreen.TEMPLATE) is not { } template
            || Engine.Instantiate(template, Object).Get<BalanceTierUpScreen>() is not { } screen || balanceTierComponent is not { } tiers)
        {
            // With no template or no tier component there is no screen and no gift, but the
            // follow-up must still run or a chest waiting on it would not finish.
            then?.Invoke();
            return;
        }

        // Counted coins change only the displayed balance; the real payment is the commit in the
        // closing callback. That callback runs the follow-up after the payment, so FinishChest
        // reads a balance that includes the gift.
        screen.onCoinsCount += coins => lobbyGUI?.addToDisplayedBalance(coins, 1f);
        screen.startAnimation(tiers.getCurrentTier(), lobbyGUI?.balanceTierComponentUI?.popupButton?.Object.Position ?? default, coins =>
        {
            if (player is { } owner)
            {
                PlayerCommit.Run(owner, () => owner.addBalance(coins));
            }

            then?.Invoke();
        });
    }

    private IEnumerator Fade(SpriteView sprite)
    {
        var elapsed = 0f;
        while (elapsed < CHEST_FADE_SECONDS)
        {
            // Alpha falls evenly with time: after 0.3 of the 1.2 seconds it is 0.75.
            sprite.Tint = sprite.Tint.WithAlpha(1f - (elapsed / CHEST_FADE_SECONDS));
            yield return Wait.NextFrame;
            elapsed += Engine.Time.DeltaTime;
        }

        // The loop stops at the first frame past the limit without drawing it, so the last alpha
        // set is still above 0. This line makes the sprite fully transparent.
        sprite.Tint = sprite.Tint.WithAlpha(0f);
    }
}

/// <summary>A running download of a stage as the trail keeps it.</summary>
public readonly record struct StageDownloadInformation(bool isDownloading, float downloadProgress);

/// <summary>The trail's first-time screen: its play button raises <see cref="onPlayClick"/>.</summary>
public sealed class TrailFirstTimeExperienceScreen : Component
{
    public Platform.Ui.UiButton? playButton { get; set; }

    public event Action? onPlayClick;

    /// <summary>
    /// Raises the same event as the button, so code can start play without a click.
    /// </summary>
    public void raisePlay() => onPlayClick?.Invoke();

    protected override void OnStart() => playButton?.Clicked += Pressed;

    /// <summary>
    /// Mirrors OnStart, so the button does not go on holding a handler of a destroyed screen.
    /// </summary>
    protected override void OnDestroyed() => playButton?.Clicked -= Pressed;

    private void Pressed(Platform.Ui.UiButton pressed) => raisePlay();
}
