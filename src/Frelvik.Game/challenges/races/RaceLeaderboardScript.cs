using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The sibling race's leaderboard (template "RaceLeaderboard"). On a race machine: three layers at
/// the screen's left edge, the minimized tab, the semi board (prize pool, title, timer, a short list)
/// and the full board (description, bet range, a long list, the top three, the prizes and an info
/// screen), switched by their buttons, collapsed by the spin, a race end or a lost connection, greyed
/// while the bet lies outside the race's range. In the lobby only the full board is used: it slides in
/// and out on the race indication's taps and closes by its close button, a tap outside or the back key.
/// Rows come from a pool per list; a list build makes rows only when more are shown at once than before.
/// </summary>
public sealed partial class RaceLeaderboardScript : Component, IBackButtonListener
{
    public const string PREFAB_NAME = "RaceLeaderboard";

    public const string RACE_ENDED_PREFAB = "RaceEndedPopup";
    public const string RACE_START_PREFAB = "RaceStartedPopup";
    public const string NO_CONNECTION_PREFAB = "RaceNoConnectionPopup";

    public const string INTERACTION_EVENT = "RACE_DISPLAY_INTERACTION";
    public const string INTERACTION_PARAMETER = "INTERACTION";

    public const float NORMAL_FRAME_SPACING_FACTOR_X = 4.0f;
    public const float NORMAL_FRAME_SPACING_FACTOR_Y = 0.5f;

    /// <summary>Seconds a scroll keeps refreshes from refocusing the list.</summary>
    public const float SCROLL_BLOCK_SECONDS = 5f;

    public const float FOCUS_TWEEN_SECONDS = 0.2f;
    public const float LOBBY_SLIDE_IN_SECONDS = 0.5f;
    public const float LOBBY_SLIDE_OUT_SECONDS = 0.25f;
    public const float TOOLTIP_FADE_SECONDS = 0.3f;
    public const float TOOLTIP_HOLD_SECONDS = 3f;

    public const string BET_IN_RANGE_SOUND = "yaltor_race_bet_in_range";
    public const string BET_OUT_OF_RANGE_SOUND = "yaltor_race_bet_out_of_range";

    private readonly List<RaceLeaderboardRow> destroyList = [];
    private readonly List<RaceLeaderboardRow> leaderboardPlayersObjects = [];
    private RaceLeaderboardRowPool? semiPool;
    private RaceLeaderboardRowPool? fullPool;
    private RaceLeaderboardLayerArt? art;
    private RaceLeaderboardSlider? slider;
    private Routine? blockingCoroutine;
    private Routine? tooltipRoutine;
    private Routine? focusRoutine;
    private Routine? lobbyRoutine;
    private bool listeningToBackKey;
    private bool placingScroll;

    public float semiStateYOffsetScrollable { get; set; } = -115f;

    public float fullStateYOffsetScrollable { get; set; } = -80f;

    public RaceManager? raceManager { get; private set; }

    public bool isRaceLeaderboardVisibleOnLobby { get; private set; }

    public bool wasLobbyTweenFinished { get; private set; } = true;

    public bool isRaceRunning { get; private set; } = true;

    public bool isOpenedFromLobby { get; private set; }

    public bool wasManuallyOpenedFromLobby { get; private set; }

    public bool blockUserFocusOnBoard { get; private set; }

    public bool blockUserFocusOnDown { get; private set; }

    /// <summary>Whether the board is greyed ("_GrayScale" at 1 on its materials).</summary>
    public bool isGrayedOut { get; private set; }

    /// <summary>A lobby slide in or out is moving the full board.</summary>
    private bool lobbySlideRunning;

    /// <summary>A layer switch or a lobby slide runs.</summary>
    public bool isSlidingAnimationRunning => lobbySlideRunning || (slider?.model.isSlidingAnimationRunning ?? false);

    /// <summary>The layers, their buttons and texts; built with the component.</summary>
    public RaceLeaderboardLayerArt layers => Built().art;

    public RaceLeaderboardLayers model => Built().slider.model;

    public RaceLeaderboardLayer currentActiveState => model.front;

    /// <summary>The rows of the list in front, top first.</summary>
    public IReadOnlyList<RaceLeaderboardRow> rows => leaderboardPlayersObjects;

    /// <summary>Rows made so far by both lists (a refresh takes them from the pools).</summary>
    public int rowsMade => (semiPool?.made ?? 0) + (fullPool?.made ?? 0);

    /// <summary>The rows waiting for a switch's end to go back to their pool.</summary>
    public int rowsWaitingToGo => destroyList.Count;

    public bool isListeningToBackKey => listeningToBackKey;

    public bool isCurrentStateMinimized() => model.isCurrentStateMinimized;

    protected override void OnStart() => Built();

    /// <summary>Stores the race client, then fills the board from it.</summary>
    public void setRaceManager(RaceManager? manager)
    {
        raceManager = manager;
        onRaceInfoPollingSuccess();
    }

    /// <summary>The machine's first look: the tab moves into place at once, then opens to the semi board.</summary>
    public void setLeaderboardInitialState()
    {
        var built = layers;
        built.minimizedState.LocalPosition += new Vector3(RaceLeaderboardSlider.SlideDistance(RaceLeaderboardLayerArt.MINIMIZED_WIDTH), 0f, 0f);
        onMinimizedStateExpandClick();
    }

    public void onMinimizedStateExpandClick() => model.onMinimizedStateExpandClick();

    public void onSemiStateExpandClick()
    {
        if (model.front != RaceLeaderboardLayer.Semi || isSlidingAnimationRunning)
        {
            return;
        }

        Interaction("CLICK MORE");
        model.onSemiStateExpandClick();
    }

    public void onSemiStateCollapseClick()
    {
        if (model.front != RaceLeaderboardLayer.Semi || isSlidingAnimationRunning)
        {
            return;
        }

        Interaction("MINIMISE RACE");
        model.onSemiStateCollapseClick();
    }

    public void onFullyOpenedStateCollapseClick() => model.onFullyOpenedStateCollapseClick();

    /// <summary>The spin button: once no slide runs, the full board collapses to the semi board.</summary>
    public void onSpinPressed() => model.onSpinPressed();

    /// <summary>A reply taken in: the list, texts, top three and prizes again; the list refocuses on the player when their rank changed and nobody scrolled.</summary>
    public void onRaceInfoPollingSuccess()
    {
        if (raceManager is not { } race || model.isCurrentStateMinimized)
        {
            return;
        }

        var refocus = false;
        if (!blockUserFocusOnBoard && !blockUserFocusOnDown && !wasManuallyOpenedFromLobby && race.playerRankWasUpdated)
        {
            refocus = true;
            race.ResetRankForNetPoll();
        }

        generateScrollableArea(refocus, refocus, refocus);
        updateVisualsOnCurrentState();
        setTopThreeMenu();
        setPrizeArea();
    }

    /// <summary>The race's title, prize pool, description and bet range on the layer in front.</summary>
    public void updateVisualsOnCurrentState()
    {
        if (raceManager is not { } race)
        {
            return;
        }

        var built = layers;
        if (model.front == RaceLeaderboardLayer.Semi)
        {
            built.semiMinimizedPrizePoolText.Text = RaceLeaderboardList.getStringForNumber(race.prizePool);
            built.semiDynamicTitle.Text = race.raceTitle ?? string.Empty;
            return;
        }

        if (race.isTierSystemActive)
        {
            built.minBetText.Text = "Unlimited";
            built.maxBetText.Text = "Unlimited";
        }
        else
        {
            built.minBetText.Text = Tools.getNumericFormatString(race.minimalRaceBet);
            built.maxBetText.Text = Tools.getNumericFormatString(race.maximalRaceBet);
        }

        built.fullDescription.Text = race.raceDescription ?? string.Empty;
        built.fullDynamicTitle.Text = race.raceTitle ?? string.Empty;
        built.fullPrizePoolText.Text = Tools.getNumericFormatString(race.prizePool);
    }

    public void updateRaceTimer()
    {
        if (raceManager is not { } race)
        {
            return;
        }

        layers.semiTimerObjectText.Text = race.formattedRaceTime;
        layers.fullTimerObjectText.Text = race.formattedRaceTime;
    }

    // Full board tabs ------------------------------------------------------------------------------

    public void onRankClick()
    {
        Interaction("CLICK RANKS");
        var built = layers;
        Tools.disableButton(built.rankButton, RaceLeaderboardSprites.RANK_DISABLE);
        Tools.enableButton(built.prizesButton, RaceLeaderboardSprites.PRIZES_ENABLE);
        Tools.enableButton(built.topThreeButton, RaceLeaderboardSprites.TOP_THREE_ENABLE);
        built.topThreeArea.SetActive(false);
        built.prizeArea.SetActive(false);
        built.fullListArea.SetActive(true);
    }

    public void onPrizesClick()
    {
        Interaction("CLICK PRIZES");
        var built = layers;
        Tools.disableButton(built.prizesButton, RaceLeaderboardSprites.PRIZES_DISABLE);
        Tools.enableButton(built.rankButton, RaceLeaderboardSprites.RANK_ENABLE);
        Tools.enableButton(built.topThreeButton, RaceLeaderboardSprites.TOP_THREE_ENABLE);
        built.fullListArea.SetActive(false);
        built.topThreeArea.SetActive(false);
        setPrizeArea();
        built.prizeArea.SetActive(true);
    }

    public void onTopThreeClick()
    {
        Interaction("CLICK TOP THREE");
        var built = layers;
        Tools.disableButton(built.topThreeButton, RaceLeaderboardSprites.TOP_THREE_DISABLE);
        Tools.enableButton(built.rankButton, RaceLeaderboardSprites.RANK_ENABLE);
        Tools.enableButton(built.prizesButton, RaceLeaderboardSprites.PRIZES_ENABLE);
        setTopThreeMenu();
        built.fullListArea.SetActive(false);
        built.prizeArea.SetActive(false);
        built.topThreeArea.SetActive(true);
    }

    public void onInfoClick()
    {
        Interaction("INFO SCREEN PRESS");
        model.onInfoClick();
        layers.infoScreen.SetActive(true);
    }

    public void onCloseInfoClick()
    {
        model.onCloseInfoClick();
        layers.infoScreen.SetActive(false);
    }

    // Race start, end and connection --------------------------------------------------------------

    public void onRaceStart()
    {
        isRaceRunning = true;
        layers.minimizedStateExpandButton.Object.SetActive(true);
        layers.minimizedStateRaceEndedButton.Object.SetActive(false);
    }

    /// <summary>The race ended: the lobby view shows the race-ended popup and closes, then goes; a machine's board shows the race-ended tab and collapses to it.</summary>
    public void onRaceDisabled()
    {
        if (isOpenedFromLobby)
        {
            OpenPopup(RACE_ENDED_PREFAB);
            onFullyCloseLobbyButton();
        }
        else
        {
            isRaceRunning = false;
            layers.minimizedStateExpandButton.Object.SetActive(false);
            layers.minimizedStateRaceEndedButton.Object.SetActive(true);
        }

        StartRoutine(AfterRaceDisabled());
    }

    public void onRaceEnded() => OpenPopup(RACE_ENDED_PREFAB);

    /// <summary>The connection went: a machine's board collapses to its disconnected tab; an open lobby view shows the no-connection popup and closes.</summary>
    public void handleMidRaceDisconnect()
    {
        if (!isOpenedFromLobby)
        {
            if (!model.isCurrentStateMinimized)
            {
                CollapseToMinimized();
            }

            var built = layers;
            built.minimizedStateExpandButton.Object.SetActive(false);
            built.minimizedStateRaceEndedButton.Object.SetActive(false);
            built.minimizedSprite.SetSprite(RaceLeaderboardSprites.MINIMIZED_NO_CONNECTION_SPRITE_NAME);
            built.disconnectedButton.Object.SetActive(true);
            return;
        }

        if (isRaceLeaderboardVisibleOnLobby)
        {
            isRaceLeaderboardVisibleOnLobby = false;
            OpenPopup(NO_CONNECTION_PREFAB);
            onFullyCloseLobbyButton();
        }
    }

    public void onDisconnectedClick() => OpenPopup(NO_CONNECTION_PREFAB);

    public void runConnectedBack()
    {
        var built = layers;
        built.disconnectedButton.Object.SetActive(false);
        built.minimizedSprite.SetSprite(RaceLeaderboardSprites.MINIMIZED_AVAILABLE_CONNECTION_SPRITE_NAME);
        var enabled = raceManager?.isRaceEnabled == true;
        built.minimizedStateExpandButton.Object.SetActive(enabled);
        built.minimizedStateRaceEndedButton.Object.SetActive(!enabled);
    }

    // Back key -------------------------------------------------------------------------------------

    public void onBackButtonPress()
    {
        if (isOpenedFromLobby)
        {
            if (model.front == RaceLeaderboardLayer.Full && isRaceLeaderboardVisibleOnLobby && wasLobbyTweenFinished && !isSlidingAnimationRunning)
            {
                layers.fullyCloseButton.SimulateClick();
            }

            return;
        }

        if (!isSlidingAnimationRunning && model.front == RaceLeaderboardLayer.Full)
        {
            layers.fullyOpenedStateCollapseButton.SimulateClick();
        }
    }

    public void listenToBackButton()
    {
        if (listeningToBackKey)
        {
            return;
        }

        listeningToBackKey = true;
        ScreenManager.Slot.ValueOrNull?.addBackButtonListener(this);
    }

    public void stopListeningToBackButton()
    {
        if (!listeningToBackKey)
        {
            return;
        }

        listeningToBackKey = false;
        ScreenManager.Slot.ValueOrNull?.removeBackButtonListener(this);
    }

    // Scrolling ------------------------------------------------------------------------------------

    public void onScrollableAreaDown() => blockUserFocusOnDown = true;

    /// <summary>The finger left the list: the list in front is put back inside its range.</summary>
    public void onScrollableAreaUp()
    {
        blockUserFocusOnDown = false;
        var area = model.front switch
        {
            RaceLeaderboardLayer.Full => layers.fullStateScrollableArea,
            RaceLeaderboardLayer.Semi => layers.semiStateScrollableArea,
            _ => null,
        };
        if (area != null)
        {
            PlaceScroll(area, area.Scroll.Y);
        }
    }

    /// <summary>The player scrolled: refreshes within the next 5 s leave the list where it is.</summary>
    public void onScrollableAreaScroll()
    {
        StopRoutine(blockingCoroutine);
        blockingCoroutine = StartRoutine(BlockFocus());
    }

    protected override void OnUpdate()
    {
        if (art == null)
        {
            return;
        }

        WatchPress(art.semiStateScrollableArea);
        WatchPress(art.fullStateScrollableArea);
        SyncWithLayers();
    }

    // A switch's end closes the info screen and, leaving the full board, stops the back key.
    private void SyncWithLayers()
    {
        if (art == null)
        {
            return;
        }

        if (!model.isInfoScreenShown && art.infoScreen.ActiveSelf)
        {
            art.infoScreen.SetActive(false);
        }

        if (isOpenedFromLobby)
        {
            return;
        }

        if (model.isListeningToBackKey)
        {
            listenToBackButton();
        }
        else
        {
            stopListeningToBackButton();
        }
    }

    protected override void OnDestroyed()
    {
        StopRoutine(focusRoutine);
        StopRoutine(lobbyRoutine);
        StopRoutine(tooltipRoutine);
        StopRoutine(blockingCoroutine);
        stopListeningToBackButton();
        if (slider != null)
        {
            slider.model.frontChanged -= OnFrontChanged;
            slider.model.destroyRows -= destroyPreviousList;
        }
    }

    private IEnumerator AfterRaceDisabled()
    {
        while (isSlidingAnimationRunning)
        {
            yield return Wait.NextFrame;
        }

        if (isOpenedFromLobby)
        {
            Object.Destroy();
        }
        else if (!model.isCurrentStateMinimized)
        {
            CollapseToMinimized();
        }
    }

    // A race end or a lost connection: the rows shown go with the switch to the tab.
    private void CollapseToMinimized() => model.CollapseToMinimized();

    private IEnumerator BlockFocus()
    {
        blockUserFocusOnBoard = true;
        yield return Wait.Seconds(SCROLL_BLOCK_SECONDS);
        blockUserFocusOnBoard = false;
    }

    private void WatchPress(UiScrollArea area)
    {
        var press = area.Object.Get<UiButton>();
        var held = (press?.IsPressed ?? false) || area.IsDragging;
        if (held && !blockUserFocusOnDown)
        {
            onScrollableAreaDown();
        }
        else if (!held && blockUserFocusOnDown && (ReferenceEquals(area, ActiveArea()) || ActiveArea() == null))
        {
            onScrollableAreaUp();
        }
    }

    private UiScrollArea? ActiveArea() => art == null ? null : model.front switch
    {
        RaceLeaderboardLayer.Full => art.fullStateScrollableArea,
        RaceLeaderboardLayer.Semi => art.semiStateScrollableArea,
        _ => null,
    };

    private void OnFrontChanged(RaceLeaderboardLayer to)
    {
        if (to == RaceLeaderboardLayer.Minimized)
        {
            destroyList.AddRange(leaderboardPlayersObjects);
            leaderboardPlayersObjects.Clear();
            if (destroyList.Count > 0)
            {
                model.MarkRowsReplaced();
            }

            return;
        }

        updateVisualsOnCurrentState();
        generateScrollableArea(true, false, false);
        SyncWithLayers();
    }

    private static void Interaction(string interaction) =>
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(INTERACTION_EVENT, [new(INTERACTION_PARAMETER, interaction)]);

    private void OpenPopup(string template)
    {
        if (Engine.Templates.Instantiate(template) == null)
        {
            LogManager.sharedManager.LogError("Race - the popup template " + template + " is missing; nothing opens");
        }
    }

    private void PlaySound(string name)
    {
        if (AudioService.Of(Engine).Clips.TryGet(name, out var clip))
        {
            Frelvik.Game.UI.Sound.SoundManager.instance?.playEffect(clip);
        }
    }

    private (RaceLeaderboardLayerArt art, RaceLeaderboardSlider slider) Built()
    {
        if (art != null && slider != null)
        {
            return (art, slider);
        }

        (art, slider) = RaceLeaderboardLayerArt.Build(Object);
        semiPool = new RaceLeaderboardRowPool(RaceLeaderboardRowKind.Semi, RaceLeaderboardLayerArt.Order + 5);
        fullPool = new RaceLeaderboardRowPool(RaceLeaderboardRowKind.Full, RaceLeaderboardLayerArt.Order + 5);
        slider.model.frontChanged += OnFrontChanged;
        slider.model.destroyRows += destroyPreviousList;
        Bind(art);
        if (Object.Get<CameraAnchor>() == null)
        {
            Object.Add(new CameraAnchor { Anchor = ScreenAnchor.Left, Offset = new Vector2(0f, 20f) });
        }

        return (art, slider);
    }

    private void Bind(RaceLeaderboardLayerArt built)
    {
        built.minimizedStateExpandButton.Clicked += _ => onMinimizedStateExpandClick();
        built.semiMinimizedStateExpandButton.Clicked += _ => onSemiStateExpandClick();
        built.semiMinimizedStateCollapseButton.Clicked += _ => onSemiStateCollapseClick();
        built.fullyOpenedStateCollapseButton.Clicked += _ => onFullyOpenedStateCollapseClick();
        built.rankButton.Clicked += _ => onRankClick();
        built.prizesButton.Clicked += _ => onPrizesClick();
        built.topThreeButton.Clicked += _ => onTopThreeClick();
        built.infoButton.Clicked += _ => onInfoClick();
        built.infoCloseButton.Clicked += _ => onCloseInfoClick();
        built.fullyCloseButton.Clicked += _ => onFullyCloseLobbyButton();
        built.screenButton.Clicked += _ => onFullyCloseLobbyButton();
        built.minimizedStateRaceEndedButton.Clicked += _ => onRaceEnded();
        built.disconnectedButton.Clicked += _ => onDisconnectedClick();
        foreach (var area in new[] { built.semiStateScrollableArea, built.fullStateScrollableArea })
        {
            area.Object.Add(new UiButton());
            area.Scrolled += _ =>
            {
                if (!placingScroll)
                {
                    onScrollableAreaScroll();
                }
            };
        }

        Tools.disableButton(built.rankButton, RaceLeaderboardSprites.RANK_DISABLE);
        built.screenButton.Object.SetActive(false);
    }
}
