using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Packages;

/// <summary>
/// A screen that lays package tiles out in one scrolling strip of slots (positions 0, 1, 2, …),
/// shows the first tile (lowest order) of each slot, one slot after another, and puts the next
/// tile of a slot in place when the one on view is claimed or expires. Big slots (block size 2)
/// fill a column each, then small ones share columns two by two. A derived screen says which tiles
/// exist (<see cref="createPackages"/>) and what a claim does (<see cref="onPackageClaimedProcess"/>).
/// Loop thread only.
/// </summary>
public abstract partial class BundledPackagesOrganizer : Component, IBackButtonListener
{
    public const float DEFAULT_DISTANCE_BETWEEN_ITEMS = 310f;
    public const int DEFAULT_MIN_PACKAGES_AMOUNT = 5;
    public const float DEFAULT_BLOCK_SIZE_OFFSET_POSITION = 132f;
    public const float DEFAULT_DELAY_BEFORE_SHOW_ITEMS_ON_START = 0.22f;
    public const int THE_CLOSER_PACKAGE_TO_USER_VIEW = 0;
    public const float REMOVE_DELAY = 0.05f;

    /// <summary>Shows the downloaded background picture; may be absent.</summary>
    public SpriteView? m_BackgroundImage { get; set; }

    public UiButton? m_CloseButton { get; set; }

    /// <summary>The tile templates, looked up by object name.</summary>
    public List<SceneObject> m_BundledItemsPrefabs { get; set; } = [];

    /// <summary>The screen this strip belongs to; the one on the same object once it starts.</summary>
    public Screen? m_Screen { get; set; }

    public UiScrollArea? m_ItemsScrollArea { get; set; }

    /// <summary>The parent of the tiles.</summary>
    public SceneObject? m_ItemsContainer { get; set; }

    /// <summary>Where the first slot stands (world position).</summary>
    public SceneObject? m_ItemsInstantiationPoint { get; set; }

    public float m_DistanceBetweenItems { get; set; } = DEFAULT_DISTANCE_BETWEEN_ITEMS;

    public int m_MinPackagesAmount { get; set; } = DEFAULT_MIN_PACKAGES_AMOUNT;

    public float m_BlockSizeOffsetPosition { get; set; } = DEFAULT_BLOCK_SIZE_OFFSET_POSITION;

    public float m_DealyBeforeShowItemsOnStart { get; set; } = DEFAULT_DELAY_BEFORE_SHOW_ITEMS_ON_START;

    /// <summary>The prefix of this screen's keys in the local settings store.</summary>
    public string m_SaveDataTag { get; set; } = string.Empty;

    public List<ExtraViewElementData> m_ExtraViewsPrefabsData { get; set; } = [];

    /// <summary>The packs of the current build, by position.</summary>
    public List<IBundledPackData> m_PackagesData { get; } = [];

    /// <summary>Per position, its tiles by ascending order; the first is the one on view.</summary>
    public List<List<BundledPackage>> m_PositionToPackageStructure { get; } = [];

    public string m_ResourceRequestTag { get; protected set; } = string.Empty;

    /// <summary>The GUI extension of the screen's parent, kept for derived screens.</summary>
    public object? m_ParentGUI { get; protected set; }

    public IPlayer? m_Player { get; protected set; }

    /// <summary>A claim is being processed: <see cref="setPackage"/> leaves tiles alone meanwhile.</summary>
    public bool m_IsPackageInProcess { get; protected set; }

    protected Vector3 m_DefaultItemsContainerPosition { get; set; }

    protected float m_OriginalContentLength { get; set; }

    /// <summary>Takes the tag, the player and the parent GUI, binds the close button, places the extra decorations and remembers the strip's rest state.</summary>
    public virtual void Initialize(string resourceRequestTag, IPlayer? player, DateTime serverDateTime, object? parentGUI)
    {
        m_ResourceRequestTag = resourceRequestTag ?? string.Empty;
        m_Player = player;
        m_ParentGUI = parentGUI;
        m_CloseButton?.Clicked -= CloseClicked;
        m_CloseButton?.Clicked += CloseClicked;
        foreach (var extra in m_ExtraViewsPrefabsData)
        {
            extra.Initialize();
        }

        m_DefaultItemsContainerPosition = m_ItemsContainer?.LocalPosition ?? Vector3.Zero;
        if (m_ItemsScrollArea != null)
        {
            m_OriginalContentLength = ContentLength;
        }
    }

    /// <summary>The tile on view of each slot, in slot order (slots left empty are skipped); walked afresh each time.</summary>
    public IEnumerable<BundledPackage> GetPackagesOnView()
    {
        foreach (var slot in m_PositionToPackageStructure)
        {
            if (slot.Count > THE_CLOSER_PACKAGE_TO_USER_VIEW)
            {
                yield return slot[THE_CLOSER_PACKAGE_TO_USER_VIEW];
            }
        }
    }

    /// <summary>The first tile on view with that id; a tile waiting behind another is not found.</summary>
    public BundledPackage? GetPackageOnView(string packageId) => GetPackagesOnView().FirstOrDefault(p => p.Id == packageId);

    /// <summary>The first tile template of that name, or none.</summary>
    public SceneObject? getBundledPackagePrefab(string name) => m_BundledItemsPrefabs.FirstOrDefault(p => p != null && p.Name == name);

    /// <summary>Brings the tile up to date and shows it after <paramref name="delay"/>.</summary>
    public void enablePackage(BundledPackage package, float delay)
    {
        ArgumentNullException.ThrowIfNull(package);
        updatePackage(package, null);
        package.Enable(delay);
    }

    /// <summary>Refreshes the tile from <paramref name="newPackData"/> when given.</summary>
    public virtual void updatePackage(BundledPackage currentPackage, IBundledPackData? newPackData)
    {
        ArgumentNullException.ThrowIfNull(currentPackage);
        if (newPackData != null)
        {
            currentPackage.Refresh(newPackData);
        }
    }

    /// <summary>Every tile scales and fades in when shown and out when removed.</summary>
    public virtual void addCommonAnimationsForPackage(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        package.SetOnStartAnimation(eBundledPackageAnimationType.ScaleAndFadePackageIn);
        package.SetOnDestroyAnimation(eBundledPackageAnimationType.ScaleAndFadePackageOut);
    }

    /// <summary>The tile's button claims through <see cref="onPackageClaimed"/>; the tile is filed under its position.</summary>
    public virtual void addCommonSettingsForPackage(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        package.OnPackageButtonClicked = onPackageClaimed;
        createPositionToPackageRelation(package);
    }

    /// <summary>
    /// Files the tile in the slot of its position (a new slot when it is the next position), sorted
    /// by order; a position past the next one is logged and the tile is never shown.
    /// </summary>
    public void createPositionToPackageRelation(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        var position = package.Position;
        var count = m_PositionToPackageStructure.Count;
        if (position > count || position < 0)
        {
            LogManager.sharedManager.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "can not create position to package relation, position is {0}, amount of items in struct is {1}", position, count));
            return;
        }

        if (position == count)
        {
            m_PositionToPackageStructure.Add([]);
        }

        var slot = m_PositionToPackageStructure[position];
        slot.Add(package);
        slot.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>The tiles' claim: input is blocked while <see cref="onPackageClaimedProcess"/> runs.</summary>
    public virtual void onPackageClaimed(BundledPackage package)
    {
        m_IsPackageInProcess = true;
        var screens = ScreenManager.Slot.ValueOrNull;
        screens?.blockInput();
        try
        {
            onPackageClaimedProcess(package);
        }
        finally
        {
            screens?.enableInput();
        }
    }

    /// <summary>Unless a claim is in process, a tile that does not stay is replaced by the next of its slot.</summary>
    public void setPackage(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (!m_IsPackageInProcess && !package.TryReload())
        {
            replacePackage(package);
        }
    }

    /// <summary>Removes the tile and shows the next one of its slot at once; an emptied slot is logged and stays empty.</summary>
    public void replacePackage(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        removePackage(package);
        ShowNext(package.Position);
    }

    /// <summary>As <see cref="replacePackage"/>, the tile only taken out of its slot.</summary>
    public void replacePackageWithoutDestroy(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        removePackageWithoutDestroy(package);
        ShowNext(package.Position);
    }

    /// <summary>Takes the tile out of its slot and removes it (its destroy animation, then gone).</summary>
    public virtual void removePackage(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        removePackageWithoutDestroy(package);
        package.Remove(REMOVE_DELAY);
    }

    public void removePackageWithoutDestroy(BundledPackage package)
    {
        ArgumentNullException.ThrowIfNull(package);
        if (package.Position >= 0 && package.Position < m_PositionToPackageStructure.Count)
        {
            m_PositionToPackageStructure[package.Position].Remove(package);
        }
    }

    /// <summary>Stores <paramref name="data"/> under this screen's prefix and <paramref name="dataTag"/>.</summary>
    public void saveData(string dataTag, string data) => PlayerPreferencesWriter.SetString(m_SaveDataTag + dataTag, data);

    /// <summary>Reads what <see cref="saveData"/> stored; empty when nothing was.</summary>
    public string loadData(string dataTag) =>
        PlayerPreferencesWriter.HasKey(m_SaveDataTag + dataTag) ? PlayerPreferencesWriter.GetString(m_SaveDataTag + dataTag) : string.Empty;

    /// <summary>Deletes what <see cref="saveData"/> stored under <paramref name="dataTag"/>.</summary>
    public void deleteData(string dataTag) => PlayerPreferencesWriter.DeleteKey(m_SaveDataTag + dataTag);

    /// <summary>Stops the loading screen, closes the screen and, once its closing animation ends, lets input through and calls <paramref name="onClose"/>.</summary>
    public virtual void closeButtonClicked(Action? onClose)
    {
        StopLoading();
        if (m_Screen is not { IsAlive: true } screen)
        {
            ScreenManager.Slot.ValueOrNull?.enableInput();
            onClose?.Invoke();
            return;
        }

        screen.Close(() =>
        {
            ScreenManager.Slot.ValueOrNull?.enableInput();
            onClose?.Invoke();
        });
    }

    public void onCloseWithNoEvent() => closeButtonClicked(null);

    /// <summary>Closes the screen; the close button no longer reacts while it closes.</summary>
    public virtual void onBackButtonPress()
    {
        closeButtonClicked(null);
        m_CloseButton?.Clicked -= CloseClicked;
    }

    /// <summary>Creates one tile per usable pack of <see cref="m_PackagesData"/>, each through the common animations and settings.</summary>
    protected abstract void createPackages();

    /// <summary>What claiming the tile does.</summary>
    protected abstract void onPackageClaimedProcess(BundledPackage package);

    /// <summary>Stops the loading screen this strip's owner shows, if any; the base has none.</summary>
    protected virtual void StopLoading()
    {
    }

    protected override void OnStart()
    {
        if (Object.Get<Screen>() is { } screen)
        {
            m_Screen = screen;
        }
    }

    protected override void OnDestroyed()
    {
        m_CloseButton?.Clicked -= CloseClicked;
    }

    private void CloseClicked(UiButton button) => onCloseWithNoEvent();

    private void ShowNext(int position)
    {
        if (position >= 0 && position < m_PositionToPackageStructure.Count && m_PositionToPackageStructure[position].Count > 0)
        {
            enablePackage(m_PositionToPackageStructure[position][THE_CLOSER_PACKAGE_TO_USER_VIEW], 0f);
            return;
        }

        LogManager.sharedManager.LogError("No more items on position #" + position.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
