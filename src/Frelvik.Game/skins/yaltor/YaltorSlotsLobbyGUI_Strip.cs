/*
 * Builds and scrolls the horizontal strip of machine tiles for the current lobby tab. A tab change
 * runs clearMachines, which resets the strip and restores the tab's kept position, and then
 * populateMachines, which must follow it. Each scroll runs populateMachines again to add the
 * entries that came into the window, with alreadyPopulated preventing duplicates. Built tiles are
 * entered in machineButtonsDictionary, through which lock states, texts, favourites, downloads and
 * race marks reach them. The home button appears near the strip's end and leads to the all tab or
 * back to the start.
 */
using System.Numerics;
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Featured;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Yaltor;

public sealed partial class YaltorSlotsLobbyGUI
{
    public const float COLUMN_WIDTH = 250f;
    public const float HALF_OFFSET = 110f;
    public const float CONTENT_TAIL = 400f;
    public const float WINDOW_START = 0f;
    /// <summary>
    /// Also stands in for the viewport width when there is no scroll area.
    /// </summary>
    public const float WINDOW_END = 1200f;
    /// <summary>
    /// At 250 a column this reaches 400 columns to either side of the window's origin.
    /// </summary>
    public const float WHOLE_LIST = 100000f;
    public const string HOME_SPRITE = "home_btn";
    public const string ALL_SPRITE = "all_btn";
    public const string FAVORITES_INSTRUCTIONS = "FavoritesInstructions";

    /// <summary>
    /// Local position of the cursor before the first pass moved it; each pass starts again from
    /// here.
    /// </summary>
    private Vector3 machineInstantiationOriginalPoint;
    private bool cursorTaken;
    private Routine? homeMove;
    private FeaturedMachineManager? featuredManager;

    public UiButton? popularTabButton { get; set; }

    public UiButton? allTabButton { get; set; }

    public UiButton? recentTabButton { get; set; }

    public UiButton? favoritesTabButton { get; set; }

    public UiButton? raceTabButton { get; set; }

    public SceneObject? raceTabDisableLayer { get; set; }

    public UiButton? homeAllButton { get; set; }

    public SpriteView? homeAllButtonSprite { get; set; }

    /// <summary>The horizontal scroll area; its content is the tile container.</summary>
    public UiScrollArea? scrollArea { get; set; }

    public SceneObject? machineButtonsContainer { get; set; }

    /// <summary>The placement cursor, a child of the container.</summary>
    public SceneObject? machineInstantiationPoint { get; set; }

    public SceneObject? downloadIndicationTemplate { get; set; }

    public SceneObject? downloadFailedPopupTemplate { get; set; }

    public SceneObject? raceNotActivePopupTemplate { get; set; }

    public SceneObject? raceNoConnectionPopupTemplate { get; set; }

    /// <summary>
    /// Holds tiles built since the last clearMachines, by machine name. The value is a list because
    /// one machine can have several tiles. Entries may have been destroyed, so readers filter by
    /// IsAlive.
    /// </summary>
    public Dictionary<string, List<YaltorSlotsLobbyMachineButton>> machineButtonsDictionary { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Running downloads by stage; clearMachines leaves them alone so that rebuilt tiles can pick
    /// up their progress.
    /// </summary>
    public Dictionary<string, StageDownloadInformation> stageDownloadInfoDict { get; } = new(StringComparer.Ordinal);

    public List<StageRequirements> listOfRequirements { get; private set; } = [];

    /// <summary>
    /// One flag per position in the current tab's list, not per machine name, so a machine listed
    /// twice gets both tiles.
    /// </summary>
    public bool[] alreadyPopulated { get; private set; } = [];

    public List<string> alreadyPlacedCompetitionMachines { get; } = [];

    public List<SceneObject> m_ActiveRaceIndiciations { get; } = [];

    public string[]? competitionMachines { get; private set; }

    public bool currentCompetitionState { get; private set; }

    public ITabProvider? tabProvider { get; private set; }

    public YaltorSlotsLobbyPersistentData? _persistentData { get; private set; }

    /// <summary>
    /// Null before the first HighlightTab, and also when the current tab has no button assigned.
    /// </summary>
    public UiButton? activeTabButton { get; private set; }

    public Tween? homeAllButtonTween { get; private set; }

    public bool isHomeAllButtonVisible { get; private set; }

    /// <summary>
    /// True while the strip glides home, so that passes made on the way do not bring the home
    /// button back.
    /// </summary>
    public bool ignoreHomeAllButtonUpdatingFromPopulate { get; private set; }

    public SceneObject? m_FavoriteInstructions { get; private set; }

    public object? raceLeaderboard { get; set; }

    /// <summary>The content length of the strip last cleared: 250 × (F + ceil(H / 2)) + 400.</summary>
    public float ContentLength { get; private set; }

    /// <summary>The scroll window's length: the viewport's width.</summary>
    public float VisibleLength => scrollArea?.ViewportSize.X ?? WINDOW_END;

    /// <summary>The strip container's local position (x is minus the scroll).</summary>
    public Vector3 ContainerPosition => scrollArea is { } area
        ? new Vector3(-area.Scroll.X, 0f, 0f)
        : machineButtonsContainer?.LocalPosition ?? Vector3.Zero;

    /// <summary>Where the visible window's 0 lies in world x: the scroll area's left edge (0 without one).</summary>
    public float WindowOrigin => scrollArea is { } area ? area.Object.Position.X - (area.ViewportSize.X * area.Object.LossyScale.X / 2f) : 0f;

    /// <summary>250 × (F + ceil(H / 2)) + 400: F the entries not of size 1, H those of size 1.</summary>
    public static float StripLength(IReadOnlyList<int> blockSizes)
    {
        ArgumentNullException.ThrowIfNull(blockSizes);
        var halves = blockSizes.Count(s => s == 1);
        var full = blockSizes.Count - halves;
        // Integer division of H + 1 rounds up. Sizes 2, 1, 1, 1 give F = 1 and H = 3, so 250 × (1
        // + 2) + 400 = 1150.
        return (COLUMN_WIDTH * (full + ((halves + 1) / 2))) + CONTENT_TAIL;
    }

    /// <summary>Each entry's offset from the cursor's start: two size-1 entries share a column (upper, then lower).</summary>
    public static List<Vector3> StripSlots(IReadOnlyList<int> blockSizes)
    {
        ArgumentNullException.ThrowIfNull(blockSizes);
        var slots = new List<Vector3>();
        var cursor = Vector3.Zero;
        var halfOpen = false;
        foreach (var size in blockSizes)
        {
            // An open column is filled by the next entry whatever its size. Sizes 2, 1, 1, 2 give
            // (0, 0), (250, 110), (250, -110) and (500, 0). populateMachines walks its entries by
            // the same rule, so the two must change together.
            if (halfOpen)
            {
                slots.Add(cursor with { Y = cursor.Y - HALF_OFFSET });
                cursor.X += COLUMN_WIDTH;
                halfOpen = false;
            }
            else if (size == 1)
            {
                slots.Add(cursor with { Y = cursor.Y + HALF_OFFSET });
                halfOpen = true;
            }
            else
            {
                slots.Add(cursor);
                cursor.X += COLUMN_WIDTH;
            }
        }

        return slots;
    }

    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        this.listOfRequirements = listOfRequirements ?? [];
        // Covers the tiles already built; later ones get their text from populateMachines.
        ApplyLockedTexts();
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
        // Despite the dictionary's name, true means locked here, and UpdateLockStates passes it on
        // in that sense.
        stageUnlockState[stageName] = isLocked;
        UpdateLockStates();
    }

    /// <summary>
    /// True only for stages with a tile built since the last clear. An entry still outside the
    /// window does not count.
    /// </summary>
    public override bool ShouldEnterStageAfterDownload(string stage) => machineButtonsDictionary.ContainsKey(stage);

    public override void initializeTabGui(ITabProvider tabProvider, RaceManager? raceManger)
    {
        this.tabProvider = tabProvider;
        HighlightTab();
        var raceReady = raceManger is { isRaceEnabled: true, isRaceConnected: true } race && race.raceMachines.Count > 0;
        if (raceReady)
        {
            // Handed over before the strip is built, because populateMachines asks the provider
            // for its competition machines.
            tabProvider.setCompetitionMachinesManually(raceManger!.raceMachines);
        }

        if (CurrentTabType == eTabType.RACE && !raceReady)
        {
            // The race tab cannot stay open without a ready race. onTabClick clears and populates
            // by itself, hence the return.
            onTabClick(popularTabButton);
            return;
        }

        clearMachines();
        populateMachines();
    }

    public override void onTabFetchingRequestComplete()
    {
        // Other tabs are left as they are when a fetch ends, so their tiles and scroll position
        // are not disturbed.
        if (tabProvider != null && CurrentTabType == eTabType.POPULAR)
        {
            clearMachines();
            populateMachines();
        }
    }

    /// <summary>Keeps the current tab and the strip's position under it.</summary>
    public void setPersistentData()
    {
        if (_persistentData == null)
        {
            return;
        }

        _persistentData.tabTypeToContainerPositionDict[CurrentTabType] = ContainerPosition;
        _persistentData.m_currentTabType = CurrentTabType;
    }

    /// <summary>The tab a pressed button stands for; any other button stands for the popular tab.</summary>
    public eTabType resolveTabClick(UiButton? button) =>
        button == null ? eTabType.POPULAR
        : button == popularTabButton ? eTabType.POPULAR
        : button == allTabButton ? eTabType.ALL
        : button == recentTabButton ? eTabType.RECENT
        : button == raceTabButton ? eTabType.RACE
        : button == favoritesTabButton ? eTabType.FAVORITES
        : eTabType.POPULAR;

    /// <summary>Switches to the button's tab, keeping the outgoing tab's position; the current tab's button does nothing.</summary>
    public void onTabClick(UiButton? button)
    {
        var tab = resolveTabClick(button);
        // With no active button the strip is built even for the same tab, since nothing has been
        // highlighted yet.
        if (tab == CurrentTabType && activeTabButton != null)
        {
            return;
        }

        // Must run before CurrentTabType changes, or the old position would be stored under the
        // new tab.
        _persistentData?.tabTypeToContainerPositionDict[CurrentTabType] = ContainerPosition;
        CurrentTabType = tab;
        HighlightTab();
        clearMachines();
        populateMachines();
    }

    /// <summary>Empties the strip and sets it up for the current tab at the position kept for it.</summary>
    public void clearMachines()
    {
        // Hidden for each tab first; onFavoriteSelected shows them again if the favourites list is
        // empty.
        m_FavoriteInstructions?.SetActive(false);
        if (CurrentTabType == eTabType.FAVORITES)
        {
            onFavoriteSelected();
        }

        ResetHomeButton();
        var sizes = tabProvider?.getBlockSizesForTab(CurrentTabType, null) ?? [];
        ContentLength = StripLength(sizes);
        // Fresh flags go with the removal of the tiles below. Flags kept from the old strip would
        // leave gaps in the new one.
        alreadyPopulated = new bool[sizes.Count];
        machineButtonsDictionary.Clear();
        alreadyPlacedCompetitionMachines.Clear();
        // The marks need no Destroy of their own, as they are children of the tiles removed below.
        m_ActiveRaceIndiciations.Clear();
        if (machineButtonsContainer != null)
        {
            foreach (var child in machineButtonsContainer.Children.ToList())
            {
                // The cursor lives in the same container and has to survive, since
                // populateMachines cannot place anything without it.
                if (child != machineInstantiationPoint)
                {
                    child.Destroy();
                    child.SetActive(false);
                }
            }
        }

        if (scrollArea != null)
        {
            // The handler is detached while size and scroll change, so that restoring the position
            // does not start a populate pass before the caller asks for one. Removing before
            // adding also keeps it attached once.
            scrollArea.Scrolled -= OnScrolled;
            scrollArea.ContentSize = new Vector2(ContentLength, scrollArea.ViewportSize.Y);
        }

        MoveContainer(_persistentData?.PositionOf(CurrentTabType) ?? Vector3.Zero);
        if (scrollArea != null)
        {
            scrollArea.Scrolled += OnScrolled;
        }
    }

    public void populateMachines() => populateMachines(WINDOW_START, WINDOW_END);

    /// <summary>Builds the entries whose column lies strictly inside the window (in world x from <see cref="WindowOrigin"/>).</summary>
    public void populateMachines(float startRange, float endRange)
    {
        if (tabProvider == null || machineInstantiationPoint == null)
        {
            return;
        }

        // The start point has to be captured before the next line uses it, as it is zero until
        // then.
        TakeCursor();
        machineInstantiationPoint.LocalPosition = machineInstantiationOriginalPoint;
        var names = tabProvider.getMachinesListForTab(CurrentTabType, null);
        var sizes = tabProvider.getBlockSizesForTab(CurrentTabType, null);
        // clearMachines sized the flags by the block sizes. If the list of names has another
        // length, the flags are resized and those already set are kept, so built entries are not
        // built twice.
        if (alreadyPopulated.Length != names.Count)
        {
            var kept = alreadyPopulated;
            alreadyPopulated = new bool[names.Count];
            Array.Copy(kept, alreadyPopulated, Math.Min(kept.Length, names.Count));
        }

        var origin = WindowOrigin;
        var built = new List<YaltorSlotsLobbyMachineButton>();
        var halfOpen = false;
        for (var i = 0; i < names.Count; i++)
        {
            // An entry without a size counts as a full column.
            var size = i < sizes.Count ? sizes[i] : 2;
            // Read in world space before Advance. The cursor is a child of the container, so its
            // position already includes the scroll: with unit scale and a start at the window's
            // edge, the column at 1000 scrolled by 900 gives x = 100 below.
            var cursor = machineInstantiationPoint.Position;
            Vector3 place;
            if (halfOpen)
            {
                place = cursor with { Y = cursor.Y - HALF_OFFSET };
                Advance();
                halfOpen = false;
            }
            else if (size == 1)
            {
                place = cursor with { Y = cursor.Y + HALF_OFFSET };
                halfOpen = true;
            }
            else
            {
                place = cursor;
                Advance();
            }

            var x = cursor.X - origin;
            // Both bounds are exclusive. Skipped entries have already moved the cursor, so the
            // later ones keep their places. Built tiles stay when they scroll out of the window.
            if (!(startRange < x && x < endRange) || alreadyPopulated[i])
            {
                continue;
            }

            // Set before building, so an entry whose prefab is missing is logged once and not
            // tried again on each scroll; clearMachines allows another try.
            alreadyPopulated[i] = true;
            if (BuildTile(names[i], place) is { } tile)
            {
                built.Add(tile);
            }
        }

        foreach (var tile in built)
        {
            if (stageDownloadInfoDict.TryGetValue(tile.machineName, out var info))
            {
                tile.onStageDownloadStarted();
                tile.setStageDownloadProgress(info.downloadProgress);
            }
        }

        // Comes first because the calls after it find tiles through machineButtonsDictionary,
        // which is filled here.
        SetupMachineButtons(built);
        ApplyLockedTexts();
        UpdateLockStates();
        SetupCompetitionMachines(tabProvider.getCompetitionMachines()?.ToArray());
        if (!ignoreHomeAllButtonUpdatingFromPopulate)
        {
            var v = VisibleLength;
            var c = ContentLength;
            var containerX = ContainerPosition.X;
            // Container x is minus the scroll, so the first test holds within 100 of the strip's
            // end. With v = 1200 and c = 2900 that is from scroll 1600, where 1200 - 2900 + 1600 =
            // -100. The second test covers strips that barely scroll.
            SetHomeButtonVisible(v - c - containerX >= -100f || c - v <= 100f);
        }

        // Raised after each completed pass, including those started by scrolling, not once per
        // tab.
        onPageLoad?.Invoke();

        void Advance() => machineInstantiationPoint.LocalPosition += new Vector3(COLUMN_WIDTH / AxisScale(), 0f, 0f);
    }

    /// <summary>Every built tile whose machine has progressive jackpots.</summary>
    public List<YaltorSlotsLobbyMachineButton> getMachineSettingsForProgressiveJackpotMachines() =>
        [.. AllTiles().Where(t => t.hasProgressiveJackpots)];

    /// <summary>When the favourites tab is empty its instructions show.</summary>
    public void onFavoriteSelected()
    {
        // Without a provider the count is null, which also passes "is not 0", so an unknown list
        // shows no instructions.
        if (tabProvider?.getMachinesListForTab(eTabType.FAVORITES, null).Count is not 0)
        {
            return;
        }

        // One instance is reused as long as it is alive.
        if (m_FavoriteInstructions is { IsAlive: true } shown)
        {
            shown.SetActive(true);
            return;
        }

        if (ResourceManager.Slot.ValueOrNull?.LoadPrefab(FAVORITES_INSTRUCTIONS, LobbyTag ?? string.Empty) is { } template)
        {
            m_FavoriteInstructions = Engine.Instantiate(template, Object);
        }
    }

    /// <summary>Raises the favourite event only for a real change; on the favourites tab the strip is rebuilt and kept in range.</summary>
    public void onMachineFavoritePress(YaltorSlotsLobbyMachineButton button, eFavoriteMachineAction action)
    {
        ArgumentNullException.ThrowIfNull(button);
        var favourites = tabProvider?.getMachinesListForTab(eTabType.FAVORITES, null) ?? [];
        // Checked before the event is raised, since its listeners may change the list. Adding a
        // held machine, or removing one that is not held, raises nothing.
        var holds = favourites.Contains(button.machineName);
        if ((action == eFavoriteMachineAction.RemovedMachineFromFavorites && holds) || (action == eFavoriteMachineAction.AddedMachineToFavorites && !holds))
        {
            raiseMachineFavoritePress(button.machineName);
        }

        if (CurrentTabType != eTabType.FAVORITES)
        {
            return;
        }

        clearMachines();
        populateMachines();
        var v = VisibleLength;
        var c = ContentLength;
        // True when the strip is scrolled past its new end. With v = 1200 and c = 1900 the lowest
        // x is -700, so -900 becomes -700; a strip shorter than the window goes to 0.
        if (ContainerPosition.X < v - c)
        {
            var position = v - c > 0f ? Vector3.Zero : new Vector3(v - c, 0f, 0f);
            // clearMachines reads the position from here, so it is stored before the second
            // rebuild.
            _persistentData?.tabTypeToContainerPositionDict[eTabType.FAVORITES] = position;
            clearMachines();
            populateMachines();
        }
    }

    public void onMachineButtonPress(YaltorSlotsLobbyMachineButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        // Stored before the press is announced, while the strip still stands where the player left
        // it.
        setPersistentData();
        raiseMachinePress(button.machineName);
    }

    /// <summary>Every tile gets its recorded lock state; then the timed-unlock countdowns are refreshed.</summary>
    public void UpdateLockStates()
    {
        foreach (var (stage, tiles) in machineButtonsDictionary)
        {
            // A stage without a recorded state keeps the look its tile has.
            if (!stageUnlockState.TryGetValue(stage, out var locked))
            {
                continue;
            }

            foreach (var tile in tiles.Where(t => t.IsAlive))
            {
                tile.updateLockState(locked);
            }
        }

        updateTimedUnlockedLayer();
    }

    /// <summary>The countdown of each machine the server unlocked for a time, unless the player's own progress opened it.</summary>
    public void updateTimedUnlockedLayer()
    {
        var manager = featuredManager;
        foreach (var (stage, tiles) in machineButtonsDictionary)
        {
            // Without a manager no machine counts as timed and the time left is 0. A machine that
            // is claimed for a time but also open by the player's own progress shows no countdown.
            var timed = manager != null && manager.unlockedClaimedMachines.Contains(stage, StringComparer.Ordinal);
            var timeLeft = manager?.getTimeLeftForMachineUnlock(stage) ?? 0;
            var own = Lobbies.LobbyPersistentData.Slot.ValueOrNull?.IsStageOpen(stage) == true;
            foreach (var tile in tiles.Where(t => t.IsAlive))
            {
                tile.machineLockLayer?.SetTimedUnlockIndication(timed && !own, timeLeft);
            }
        }
    }

    private static float AxisScale() => 1f;

    private void TakeCursor()
    {
        // Later passes find a cursor that has already moved, so its position is taken only once.
        if (!cursorTaken && machineInstantiationPoint != null)
        {
            cursorTaken = true;
            machineInstantiationOriginalPoint = machineInstantiationPoint.LocalPosition;
        }
    }

    private YaltorSlotsLobbyMachineButton? BuildTile(string machineName, Vector3 place)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(machineName, LobbyTag ?? string.Empty);
        if (template == null || machineButtonsContainer == null)
        {
            LogMissing("no tile for " + machineName);
            return null;
        }

        var tile = Engine.Instantiate(template, machineButtonsContainer);
        tile.Position = place;
        if (tile.Name.Contains(YaltorTabLobbyProvider.MORE_GAMES, StringComparison.Ordinal) && tile.Get<UiButton>() is { } more)
        {
            more.Clicked += MoreGamesPressed;
        }

        // Null when the prefab carries no machine button. Such a tile stays visible in the strip
        // but is not entered in the dictionary, so lock, favourite and download updates pass it
        // by.
        var button = tile.GetInChildren<YaltorSlotsLobbyMachineButton>(includeInactive: true);
        if (button is { hasProgressiveJackpots: true })
        {
            Object.GetInParents<YaltorLobby>()?.setProgressiveJackpotForMachineButton(button);
        }

        return button;
    }

    private void SetupMachineButtons(List<YaltorSlotsLobbyMachineButton> built)
    {
        foreach (var tile in built)
        {
            if (!machineButtonsDictionary.TryGetValue(tile.machineName, out var list))
            {
                machineButtonsDictionary[tile.machineName] = list = [];
            }

            list.Add(tile);
        }

        var favourites = tabProvider?.getMachinesListForTab(eTabType.FAVORITES, null) ?? [];
        // All live tiles are wired again, not just the new ones, so their favourite flags follow
        // the current list. The handlers are assigned, not added, so repeating this does not stack
        // them.
        foreach (var tile in AllTiles())
        {
            tile.RequestTag = LobbyTag ?? string.Empty;
            tile.machineLockLayer?.RequestTag = LobbyTag;
            var captured = tile;
            tile.onMachinePress = _ => onMachineButtonPress(captured);
            tile.onMachineFavoritePress = (_, action) => onMachineFavoritePress(captured, action);
            tile.IsFavoriteMachine = favourites.Contains(tile.machineName);
        }

        // A stage already downloading shows its progress instead, so it gets no mark.
        foreach (var tile in built.Where(t => !stageDownloadInfoDict.ContainsKey(t.machineName)))
        {
            PlaceDownloadIndication(tile);
        }
    }

    private void PlaceDownloadIndication(YaltorSlotsLobbyMachineButton tile)
    {
        if (downloadIndicationTemplate == null || tile.downloadIndication != null)
        {
            return;
        }

        var requirements = GameConfig.data?.getStageRequirements(tile.machineName);
        // A mark needs both known requirements and a bundle manager that reports a missing
        // download; if either is absent the tile stays unmarked.
        if (requirements == null || AssetBundleManager.Slot.ValueOrNull?.needToDownloadStage(requirements) != true)
        {
            return;
        }

        var mark = Engine.Instantiate(downloadIndicationTemplate, tile.Object);
        mark.Position = tile.Object.Position + new Vector3(0f, 7f, -1.1f);
        tile.downloadIndication = mark;
    }

    private void ApplyLockedTexts()
    {
        foreach (var tile in AllTiles())
        {
            // The first requirement with the machine's name wins; a tile without one keeps its
            // text.
            if (listOfRequirements.FirstOrDefault(r => r.stageName == tile.machineName) is { } requirement)
            {
                tile.init(getLockedString(requirement.requiredLevel, requirement.requiredBalance));
            }
        }
    }

    /// <summary>
    /// A copied list, so callers can go on looping even if a tile's reaction rebuilds the strip.
    /// TilesOf copies for the same reason and gives an empty list for an unknown stage.
    /// </summary>
    private IEnumerable<YaltorSlotsLobbyMachineButton> AllTiles() => machineButtonsDictionary.Values.SelectMany(l => l).Where(t => t.IsAlive).ToList();

    private List<YaltorSlotsLobbyMachineButton> TilesOf(string stage) =>
        machineButtonsDictionary.TryGetValue(stage, out var tiles) ? [.. tiles.Where(t => t.IsAlive)] : [];

    private void HighlightTab()
    {
        var button = CurrentTabType switch
        {
            eTabType.ALL => allTabButton,
            eTabType.RECENT => recentTabButton,
            eTabType.FAVORITES => favoritesTabButton,
            eTabType.RACE => raceTabButton,
            _ => popularTabButton,
        };
        // Off before on: when the old and new button are the same, its highlight ends up shown.
        Highlight(activeTabButton)?.SetActive(false);
        Highlight(button)?.SetActive(true);
        activeTabButton = button;
    }

    /// <summary>
    /// Inactive children are included because a highlight that was switched off must be found again
    /// to be shown.
    /// </summary>
    private static SceneObject? Highlight(UiButton? tab) => tab?.Object.GetInChildren<SpriteView>(includeInactive: true)?.Object;

    private void MoveContainer(Vector3 position)
    {
        if (scrollArea is { } area)
        {
            area.Scroll = new Vector2(-position.X, 0f);
        }
        else if (machineButtonsContainer != null)
        {
            machineButtonsContainer.LocalPosition = position;
        }
    }

    private void OnScrolled(UiScrollArea area) => populateMachines();

    /// <summary>
    /// A named method, so that setCompetitionActive can detach the same handler it attached.
    /// </summary>
    private void TabPressed(UiButton button) => onTabClick(button);

    private void ResetHomeButton()
    {
        // The running fade is ended first, so it cannot go on changing the tint set below.
        homeAllButtonTween?.CompleteNow();
        homeAllButtonTween = null;
        isHomeAllButtonVisible = false;
        if (homeAllButtonSprite != null)
        {
            homeAllButtonSprite.Tint = Color.White.WithAlpha(0f);
            // Matches what HomePressed does: on the all tab the button returns to the start,
            // elsewhere it opens the all tab.
            homeAllButtonSprite.Sprite = CurrentTabType == eTabType.ALL ? HOME_SPRITE : ALL_SPRITE;
        }

        SetHomeInput(false);
    }

    private void SetHomeButtonVisible(bool visible)
    {
        // Passes come with each scroll; without this check every one of them would restart the
        // fade.
        if (visible == isHomeAllButtonVisible)
        {
            return;
        }

        homeAllButtonTween?.CompleteNow();
        isHomeAllButtonVisible = visible;
        FadeHome(visible ? 1f : 0f, visible);
    }

    private void FadeHome(float alpha, bool enableAfter)
    {
        if (homeAllButtonSprite == null)
        {
            SetHomeInput(enableAfter);
            return;
        }

        homeAllButtonTween = new Tween(homeAllButtonSprite, 0.3f) { Ease = Ease.Linear }.Add(ColorProperty.Fade(alpha));
        // Input switches only when the 0.3 s fade ends, for showing and hiding alike. Without a
        // sprite it switches at once.
        homeAllButtonTween.OnComplete = _ => SetHomeInput(enableAfter);
        homeAllButtonTween.Play();
    }

    private void SetHomeInput(bool enabled)
    {
        if (homeAllButton == null)
        {
            return;
        }

        homeAllButton.Enabled = enabled;
        if (homeAllButton.Object.Get<Collider>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    private void HomePressed(UiButton button)
    {
        if (CurrentTabType != eTabType.ALL)
        {
            onTabClick(allTabButton);
            return;
        }

        // HomeMove gives input back when it ends, so the two calls belong together.
        UI.Screens.ScreenManager.Slot.ValueOrNull?.blockInput();
        StopRoutine(homeMove);
        homeMove = StartRoutine(HomeMove());
        isHomeAllButtonVisible = false;
        homeAllButtonTween?.CompleteNow();
        FadeHome(0f, false);
        // Set before the pass below, which runs while the strip may still be near its end and
        // would otherwise show the button again.
        ignoreHomeAllButtonUpdatingFromPopulate = true;
        // Builds all remaining entries up front, so the glide passes over finished tiles.
        populateMachines(-WHOLE_LIST, WHOLE_LIST);
    }

    private System.Collections.IEnumerator HomeMove()
    {
        var from = ContainerPosition;
        var elapsed = 0f;
        while (elapsed < 1f)
        {
            yield return null;
            elapsed += Engine.Time.DeltaTime;
            // A linear glide of one second: from x = -800, a quarter second in gives -600. The cap
            // at 1 stops a long last frame from overshooting.
            MoveContainer(Vector3.Lerp(from, Vector3.Zero, Math.Min(1f, elapsed)));
        }

        MoveContainer(Vector3.Zero);
        UI.Screens.ScreenManager.Slot.ValueOrNull?.enableInput();
        // The button's visibility is not updated here; the next populate pass decides it again.
        ignoreHomeAllButtonUpdatingFromPopulate = false;
    }
}
