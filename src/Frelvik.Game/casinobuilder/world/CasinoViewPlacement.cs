using System.Globalization;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// A named spot of the casino world where exactly one item stands. The world template authors the
/// spots; <see cref="Init"/> (when the world view loads the casino's module) and
/// <see cref="LoadItem"/> (when the player furnishes the spot or a story swaps its item) put an
/// instance of the item's template from the "frelvik_placements" content under the spot. The spot
/// forwards the animation events to the placed item's listener, shows the "new items" badge and
/// keeps one timer bubble of a timed task. Loop thread only.
/// </summary>
public sealed partial class CasinoViewPlacement : Component
{
    /// <summary>What follows a spot's tag in the name of its empty-spot template.</summary>
    public const string DEFAULT_ITEM_SUFFIX = "_default";

    private bool placementActive = true;
    private int availableItemsCount;

    /// <summary>The spot's name, unique in the world (authored).</summary>
    public string placementTag { get; set; } = string.Empty;

    /// <summary>The world view, set by <see cref="Init"/>.</summary>
    public ICasinoViewItemHost? casinoView { get; private set; }

    /// <summary>The touchable parts of the placed item.</summary>
    public CasinoViewItem[] items { get; private set; } = [];

    /// <summary>The placed item's animation listener (on its root), none when it has none.</summary>
    public ICasinoViewPlacementEventListener? eventListener { get; private set; }

    /// <summary>Authored focus point in the spot's local space.</summary>
    public Vector2 cameraFocus { get; set; }

    /// <summary>Authored zoom for the spot.</summary>
    public float cameraZoom { get; set; } = 1f;

    /// <summary>The "new items" badge (authored, optional); its first text label below it shows the count.</summary>
    public SceneObject? newItemsBadge { get; set; }

    /// <summary>The badge's number, taken from the badge when the spot is created.</summary>
    public TextLabel? availableItemsLabel { get; set; }

    public string PlacementTag => placementTag;

    public ICasinoViewPlacementEventListener? EventListener => eventListener;

    public float CameraZoom => cameraZoom;

    public Vector2 CameraFocus => cameraFocus;

    /// <summary>The focus point in world space: the spot's transform applied to (focus.x, focus.y, 0).</summary>
    public Vector3 CameraFocusWorld => Object.TransformPoint(new Vector3(cameraFocus, 0f));

    /// <summary>The placed item's instance, none while the spot is empty.</summary>
    public SceneObject? PlacementObject { get; set; }

    public IReadOnlyList<CasinoViewItem> Items => items;

    /// <summary>The name of the template last loaded into the spot (kept when that template was missing, so the same name tries again).</summary>
    public string CurrentItem { get; set; } = string.Empty;

    /// <summary>A placed item exists.</summary>
    public bool hasItem => PlacementObject is { IsAlive: true, IsDestroyRequested: false };

    /// <summary>The empty-spot template's name: the tag followed by "_default".</summary>
    public string DefaultItemName => placementTag + DEFAULT_ITEM_SUFFIX;

    /// <summary>Whether the placed item is shown; setting it shows or hides a placed item at once.</summary>
    public bool PlacementActive
    {
        get => placementActive;
        set
        {
            placementActive = value;
            if (hasItem)
            {
                PlacementObject!.SetActive(value);
            }
        }
    }

    /// <summary>The "new items" badge count, never negative; the badge shows exactly when it is above 0.</summary>
    public int AvailableItemsCount
    {
        get => availableItemsCount;
        set
        {
            availableItemsCount = Math.Max(value, 0);
            ShowBadge();
        }
    }

    /// <summary>
    /// Keeps the view and loads the spot: without a module record the spot's empty look (shown as
    /// it was), with one the record's item, shown or hidden by the record's <c>enabled</c>.
    /// </summary>
    public void Init(ICasinoViewItemHost view, Players.Data.Placement? placement)
    {
        casinoView = view;
        if (placement is not { } record)
        {
            LoadItem(null);
        }
        else
        {
            LoadItem(record.item);
            PlacementActive = record.enabled;
        }

        WireItems();
    }

    public void OnBuild() => eventListener?.OnBuild();

    public void OnSelect() => eventListener?.OnSelect();

    public void OnClicked() => eventListener?.OnClicked();

    public void OnRemove() => eventListener?.OnRemove();

    public void OnDefault() => eventListener?.OnDefault();

    protected override void OnCreated()
    {
        if (newItemsBadge is { } badge)
        {
            availableItemsLabel ??= badge.GetInChildren<TextLabel>(includeInactive: true);
        }

        ShowBadge();
    }

    private void ShowBadge()
    {
        if (newItemsBadge is not { } badge)
        {
            return;
        }

        if (availableItemsLabel is { } label)
        {
            label.Text = availableItemsCount.ToString(CultureInfo.InvariantCulture);
        }

        badge.SetActive(availableItemsCount > 0);
    }
}
