using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The machine grid. Columns follow the tab's list: a size-1 entry opens a column as its upper
/// tile and the next entry closes it as the lower one; an entry of any other size fills a column
/// alone. A build walks the whole list and creates only the tiles whose slots are in range; the
/// grid's scroll events build again, so tiles appear as their slots come into view.
/// </summary>
/// <remarks>
/// The grid's position is its scroll area's: the container's local x is minus the scroll, and
/// positions are stored and restored in that form. Lengths are in the grid's own units.
/// </remarks>
public sealed partial class FVLobbyGUI
{
    /// <summary>How far past the screen's left edge a slot may lie and still get its tile.</summary>
    public const float PLAIN_START_RANGE = -150f;

    /// <summary>The grid length added to the columns beyond the third.</summary>
    public const float CONTENT_LENGTH_BASE = 1150f;

    /// <summary>Grid units one wheel notch scrolls.</summary>
    public const float WHEEL_STEP = 160f;

    public UiScrollArea? machinesScrollArea { get; set; }

    /// <summary>The parent of every tile; moved by <see cref="machinesScrollArea"/>.</summary>
    public SceneObject? machineButtonsContainer { get; set; }

    /// <summary>The container's child that marks the slot of the next column.</summary>
    public SceneObject? machineInstantiationPoint { get; set; }

    public Vector3 machineInstantiationOriginalPoint { get; private set; }

    /// <summary>The column pitch.</summary>
    public float horizontalDistanceForMachineBanners { get; set; } = 320f;

    public float upperBannerYDistance { get; set; } = 155f;

    public float lowerBannerYdistance { get; set; } = 155f;

    /// <summary>One flag per entry of the current tab: its tile exists.</summary>
    public bool[] alreadyPopulated { get; private set; } = [];

    public SceneObject? m_HotLabelObject { get; set; }

    public SceneObject? m_NewLabelObject { get; set; }

    public SceneObject? m_FeaturedObject { get; set; }

    public SceneObject? m_SneakPeekObject { get; set; }

    public SceneObject? m_SpecialMissionObject { get; set; }

    /// <summary>The more-games tile's button, when the list holds one.</summary>
    public UiButton? moreGamesButton { get; private set; }

    /// <summary>The grid's length: the column pitch for each column beyond the third, plus <see cref="CONTENT_LENGTH_BASE"/>; never below 0 (a wide pitch over few columns).</summary>
    public static float ContentLength(float pitch, int columns) => MathF.Max(0f, (pitch * (columns - 3)) + CONTENT_LENGTH_BASE);

    /// <summary>The number of columns: each entry of another size fills one, size-1 entries pair up.</summary>
    public static int ColumnCount(IReadOnlyList<int> blockSizes)
    {
        ArgumentNullException.ThrowIfNull(blockSizes);
        var singles = blockSizes.Count(s => s == 1);
        return blockSizes.Count - singles + singles - (singles / 2);
    }

    /// <summary>Destroys every tile and sets the grid up for the current tab: its length, its flags and its remembered position.</summary>
    public void clearMachines()
    {
        EnsureCreated();
        m_FavoriteInstructions?.SetActive(false);
        m_RecentInstructions?.SetActive(false);
        if (CurrentTabType == eTabType.FAVORITES)
        {
            onFavoriteSelected();
        }

        ResetHomeAllButton();
        debugSearchFilter = string.Empty;
        var sizes = tabProvider?.getBlockSizesForTab(CurrentTabType, m_CurrentCustomTabButtonName) ?? [];
        alreadyPopulated = new bool[sizes.Count];
        machineButtonsDictionary.Clear();
        moreGamesButton = null;
        if (machineButtonsContainer != null)
        {
            foreach (var child in machineButtonsContainer.Children.ToList())
            {
                if (child != machineInstantiationPoint && child != newsStandPanel)
                {
                    child.Destroy();
                }
            }
        }

        machinesScrollArea?.Scrolled -= OnGridScrolled;
        if (machinesScrollArea != null)
        {
            var length = ContentLength(horizontalDistanceForMachineBanners, ColumnCount(sizes)) + newsStandLength;
            machinesScrollArea.ContentSize = machinesScrollArea.ContentSize with { X = length, Y = machinesScrollArea.ViewportSize.Y };
        }

        retriveTabTypeToContainerPosition();
        machinesScrollArea?.Scrolled += OnGridScrolled;
    }

    /// <summary>The plain build: the slots from just left of the screen to its width.</summary>
    public void populateMachines() => populateMachines(PLAIN_START_RANGE, Tools.getScreenWidth(), null);

    /// <summary>
    /// Walks the current tab's list, creating the tiles not yet made whose slot's world x, measured
    /// from the screen's left edge, lies above <paramref name="startRange"/> and within 100 of
    /// <paramref name="endRange"/>. With a debug menu template set, a filter keeps only the entries
    /// containing it (case-sensitive), every one of them made at once.
    /// </summary>
    public void populateMachines(float startRange, float endRange, string? filter)
    {
        EnsureCreated();
        if (tabProvider == null || machineButtonsContainer == null || machineInstantiationPoint == null)
        {
            return;
        }

        machineInstantiationPoint.LocalPosition = machineInstantiationOriginalPoint;
        var list = tabProvider.getMachinesListForTab(CurrentTabType, m_CurrentCustomTabButtonName);
        var sizes = tabProvider.getBlockSizesForTab(CurrentTabType, m_CurrentCustomTabButtonName);
        if (sizes.Count < list.Count)
        {
            LogManager.sharedManager.LogError($"FVLobbyGUI: {list.Count - sizes.Count} machines of the tab have no block size; they take one cell");
        }

        if (alreadyPopulated.Length < list.Count)
        {
            var grown = alreadyPopulated;
            Array.Resize(ref grown, list.Count);
            alreadyPopulated = grown;
        }

        var filtering = lobbyDebugMenuTemplate != null && !string.IsNullOrEmpty(filter);
        var labels = LabelLists();
        var screenLeft = Tools.GetScreenLeftXValue();
        var pitch = new Vector3(horizontalDistanceForMachineBanners, 0f, 0f);
        var columnOpen = false;
        var newTiles = new List<FVLobbyMachineButton>();
        for (var i = 0; i < list.Count; i++)
        {
            if (filtering && !list[i].Contains(filter!, StringComparison.Ordinal))
            {
                continue;
            }

            var size = i < sizes.Count ? sizes[i] : 1;
            var marker = machineInstantiationPoint.LocalPosition;
            Vector3 slot;
            if (columnOpen)
            {
                slot = marker with { Y = marker.Y - lowerBannerYdistance };
                machineInstantiationPoint.LocalPosition = marker + pitch;
                columnOpen = false;
            }
            else if (size == 1)
            {
                slot = marker with { Y = marker.Y + upperBannerYDistance };
                columnOpen = true;
            }
            else
            {
                slot = marker;
                machineInstantiationPoint.LocalPosition = marker + pitch;
            }

            var x = machineButtonsContainer.TransformPoint(slot).X - screenLeft;
            if (alreadyPopulated[i] || (!filtering && !(startRange < x && x - 100f < endRange)))
            {
                continue;
            }

            alreadyPopulated[i] = true;
            if (CreateTile(list[i], size, slot, labels) is { } tile)
            {
                newTiles.Add(tile);
            }
        }

        foreach (var tile in newTiles)
        {
            if (stageDownloadInfoDict.TryGetValue(tile.machineName, out var download))
            {
                tile.setStageDownloadStatus(true);
                tile.setStageDownloadProgress(download.downloadProgress);
            }
        }

        SetupMachineButtons(newTiles);
        AnnounceNewTiles(newTiles);
        setupMachinesUsingRequirements(listOfRequirements);
        UpdateLockStates();
        if (!ignoreHomeAllButtonUpdatingFromPopulate)
        {
            UpdateHomeAllButton();
        }

        onPageLoad?.Invoke();
    }

    /// <summary>Every tile of the map gets the lock text of its stage's first requirements entry.</summary>
    public void setupMachinesUsingRequirements(List<StageRequirements>? list)
    {
        if (list == null)
        {
            return;
        }

        foreach (var (stage, tiles) in machineButtonsDictionary)
        {
            if (list.Find(r => r.stageName == stage) is not { } entry)
            {
                continue;
            }

            foreach (var tile in tiles)
            {
                tile.lockedString = getLockedString(entry.requiredLevel, entry.requiredBalance);
            }
        }
    }

    /// <summary>Applies the reported lock states to the tiles, then refreshes their timed-unlock layer.</summary>
    public void UpdateLockStates()
    {
        foreach (var (stage, tiles) in machineButtonsDictionary)
        {
            if (stageUnlockState.TryGetValue(stage, out var locked))
            {
                foreach (var tile in tiles)
                {
                    tile.updateLockState(locked);
                }
            }
        }

        RefreshTimedUnlockLayer();
    }

    public override void setStageLockState(string stageName, bool isLocked)
    {
        stageUnlockState[stageName] = isLocked;
        UpdateLockStates();
    }

    public override void setStagesRequirements(List<StageRequirements> listOfRequirements)
    {
        this.listOfRequirements = listOfRequirements;
        setupMachinesUsingRequirements(listOfRequirements);
    }

    /// <summary>The countdown of each tile whose machine the server unlocked for a time, unless it was opened in this run.</summary>
    private void RefreshTimedUnlockLayer()
    {
        var manager = featuredManager;
        foreach (var (stage, tiles) in machineButtonsDictionary)
        {
            var timed = manager != null && manager.unlockedClaimedMachines.Contains(stage, StringComparer.Ordinal);
            var timeLeft = manager?.getTimeLeftForMachineUnlock(stage) ?? 0;
            var show = timed && !LobbyPersistentData.instance.IsStageOpen(stage);
            foreach (var tile in tiles)
            {
                tile.machineLockLayer?.SetTimedUnlockIndication(show, timed ? timeLeft : 0);
            }
        }
    }

    private FVLobbyMachineButton? CreateTile(string tag, int blockSize, Vector3 slot, LabelSet? labels)
    {
        var template = LoadTileTemplate(tag, blockSize);
        if (template == null || machineButtonsContainer == null)
        {
            return null;
        }

        var created = Engine.Instantiate(template, machineButtonsContainer);
        created.Name = tag;
        created.LocalPosition = slot;
        AdoptMoreGamesTile(created);

        if (created.Get<FVLobbyMachineButton>() is not { } tile)
        {
            return null;
        }

        lobbyDebugMenu?.OnMachineTileCreated(created, tag);
        tile.setOnFavoriteClickOnSound(MachineButtonFavoriteOnSound);
        tile.setOnFavoriteClickOffSound(MachineButtonFavoriteOffSound);
        if (labels?.LabelFor(tag, this) is { } label)
        {
            Engine.Instantiate(label, created).LocalPosition = LobbyTileBuilder.LabelCorner(blockSize);
        }

        if (!uiEnabled)
        {
            SetTileInput(tile, false);
        }

        return tile;
    }

    /// <summary>Adds the new tiles (and the trail and casino entries) to the map and wires every tile of it: press, favourite toggle, favourite mark; new tiles show the download marker when their content is missing.</summary>
    private void SetupMachineButtons(List<FVLobbyMachineButton> newTiles)
    {
        AddTrailAndCasinoTiles();
        foreach (var tile in newTiles)
        {
            if (!machineButtonsDictionary.TryGetValue(tile.machineName, out var tiles))
            {
                tiles = [];
                machineButtonsDictionary[tile.machineName] = tiles;
            }

            tiles.Add(tile);
        }

        var favorites = tabProvider?.getMachinesListForTab(eTabType.FAVORITES, null) ?? [];
        foreach (var tile in machineButtonsDictionary.Values.SelectMany(t => t))
        {
            tile.RequestTag = LobbyTag ?? string.Empty;
            tile.onMachinePress = OnTilePress;
            tile.onMachineFavoritePress = onMachineFavoriteToggle;
            tile.IsFavoriteMachine = favorites.Contains(tile.machineName, StringComparer.Ordinal);
            tile.setFavoriteState();
        }

        var requirements = GameConfig.data?.STAGES_REQUIREMENTS;
        var bundles = AssetBundleManager.Slot.ValueOrNull;
        foreach (var tile in newTiles)
        {
            if (tile.isDownloading || bundles == null || requirements?.Find(r => r.stageName == tile.machineName) is not { } entry)
            {
                continue;
            }

            if (bundles.needToDownloadStage(entry))
            {
                tile.setDownloadIndicationOn();
            }
        }
    }

    private void OnTilePress(string machineName)
    {
        setPersistentData();
        raiseMachinePress(machineName);
    }

    // A debug search stays on while the grid scrolls, so no unfiltered tile lands among the found ones.
    private void OnGridScrolled(UiScrollArea area) => populateMachines(PLAIN_START_RANGE, Tools.getScreenWidth(), debugSearchFilter);

    /// <summary>The mouse wheel scrolls the grid while the screen takes input.</summary>
    private void WheelScroll()
    {
        var wheel = Engine.Input.Scroll;
        if (wheel == 0f || !uiEnabled || machinesScrollArea is not { IsActiveAndEnabled: true } area)
        {
            return;
        }

        area.Scroll += new Vector2(-wheel * WHEEL_STEP, 0f);
    }

    /// <summary>The grid's position: local x is minus the scroll.</summary>
    private Vector3 ContainerPosition => machinesScrollArea is { } area
        ? new Vector3(-area.Scroll.X, 0f, 0f)
        : machineButtonsContainer?.LocalPosition ?? Vector3.Zero;

    /// <summary>Moves the grid (within its ends).</summary>
    private void MoveContainer(Vector3 position)
    {
        if (machinesScrollArea is { } area)
        {
            area.Scroll = new Vector2(-position.X, 0f);
        }
        else if (machineButtonsContainer != null)
        {
            machineButtonsContainer.LocalPosition = position;
        }
    }

    private float VisibleLength => machinesScrollArea?.ViewportSize.X ?? ScreenWidthInGrid();

    private float GridContentLength => machinesScrollArea?.ContentSize.X ?? 0f;

    private LabelSet? LabelLists()
    {
        if (tabProvider is not FVTabLobbyProvider provider || !provider.getShouldLoadMachinesLabels())
        {
            return null;
        }

        return new LabelSet(provider.getHotMachines(), provider.getNewMachines(), provider.getFeaturedMachines(), provider.getSneakPeekMachines(), provider.getSpecialMissionsMachines());
    }

    /// <summary>The label lists of one build; a tile gets the label of the first list naming it.</summary>
    private sealed record LabelSet(IReadOnlyList<string> Hot, IReadOnlyList<string> New, IReadOnlyList<string> Featured, IReadOnlyList<string> SneakPeek, IReadOnlyList<string> SpecialMissions)
    {
        public SceneObject? LabelFor(string tag, FVLobbyGUI gui) =>
            Hot.Contains(tag) ? gui.m_HotLabelObject
            : New.Contains(tag) ? gui.m_NewLabelObject
            : Featured.Contains(tag) ? gui.m_FeaturedObject
            : SneakPeek.Contains(tag) ? gui.m_SneakPeekObject
            : SpecialMissions.Contains(tag) ? gui.m_SpecialMissionObject
            : null;
    }
}
