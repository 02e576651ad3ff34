using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The placement item select screen (template <see cref="PREFAB_NAME"/>): a sideways row of item
/// tiles for one placement of the casino world, a confirm button and, when allowed, a cancel
/// button. The lobby makes one per edit, subscribes its events and calls
/// <see cref="startItemPositioning"/>; selecting a tile raises <see cref="OnItemSelect"/> (the
/// lobby previews the item in the world), confirm and cancel raise their events and close the
/// screen. One screen serves one edit. Loop thread only.
/// </summary>
public sealed class CasinoFrelvikContextScreen : Component
{
    public const string PREFAB_NAME = "CasinoFrelvikContextScreen";

    /// <summary>The bundle whose sprites picture the items in the tiles.</summary>
    public const string ITEMS_SPRITE_BUNDLE = "casinofrelvikitems";

    /// <summary>How far the buttons slide in and out, and in how long.</summary>
    public const float BUTTON_SLIDE = 500f;
    public const float BUTTON_SLIDE_SECONDS = 0.5f;

    /// <summary>The tiles' spacing in a row of four or more, and what each tile past the third adds to the scroller's content.</summary>
    public const float TILE_PITCH = 135f;

    private bool wired;
    private bool closing;
    private bool closeEventDue;

    /// <summary>The parent of the tiles.</summary>
    public SceneObject? scrollerContent { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    /// <summary>The tile template: a scene object carrying an <see cref="InventoryItemView"/>.</summary>
    public SceneObject? itemPrefab { get; set; }

    public UiButton? confirmButton { get; set; }

    public UiButton? cancelButton { get; set; }

    /// <summary>The point around which the tiles are laid out (set on the template), in the space of the screen's parent (the world at the root).</summary>
    public Vector3 instantiationPoint { get; set; }

    public InventoryItemView? currentSelectedItem { get; private set; }

    public Screen? screen { get; private set; }

    /// <summary>The tiles, in catalogue order.</summary>
    public List<InventoryItemView> inventoryItems { get; } = [];

    /// <summary>The name of the placement being dressed.</summary>
    public string activePlacement { get; private set; } = string.Empty;

    /// <summary>The confirmation handler given to <see cref="startItemPositioning"/>; raised on confirm in place of <see cref="OnConfirmation"/>.</summary>
    public Action<ItemDefinition>? externalOnComplete { get; private set; }

    /// <summary>Raised on confirm with the selected item, when no external handler was given.</summary>
    public event Action<ItemDefinition>? OnConfirmation;

    /// <summary>Raised on cancel with the item selected at that moment.</summary>
    public event Action<ItemDefinition>? OnCancel;

    /// <summary>Raised on every selection with the tile's item and the placement name.</summary>
    public event Action<ItemDefinition, string>? OnItemSelect;

    /// <summary>Raised once, when the buttons have slid out (or the screen went before they had).</summary>
    public event Action? OnContextScreenClose;

    /// <summary>
    /// The x offset from <see cref="instantiationPoint"/> of tile <paramref name="index"/> in a
    /// row of <paramref name="count"/>: 0 alone, ±90 for two, −150, 0, +150 for three, and
    /// index × 135 − 157.5 for four or more.
    /// </summary>
    public static float TileOffset(int count, int index) => count switch
    {
        <= 1 => 0f,
        2 => index == 0 ? -90f : 90f,
        3 => (index - 1) * 150f,
        _ => (index * TILE_PITCH) - 157.5f,
    };

    /// <summary>
    /// Fills the row with every catalogue item that lists <paramref name="placement"/>, in
    /// catalogue order, each as an owned tile with its picture and premium price; hides the cancel
    /// button unless <paramref name="enableCancel"/>. With no such item the screen closes at once.
    /// <paramref name="currentPlacementItemID"/> changes neither the row nor the selection.
    /// </summary>
    public void startItemPositioning(string placement, bool enableCancel, string? currentPlacementItemID, Action<ItemDefinition>? externalAction)
    {
        if (!enableCancel)
        {
            cancelButton?.Object.SetActive(false);
        }

        activePlacement = placement ?? string.Empty;
        externalOnComplete = externalAction;
        var fitting = ItemManager.GetAllItems().Where(item => item.hasPlacement(activePlacement)).ToList();
        if (fitting.Count == 0)
        {
            LogManager.Slot.ValueOrNull?.LogWarnning("No catalogue item fits the placement " + activePlacement + "; the item select screen closes");
            closeSequence(null);
            close();
            return;
        }

        if (itemPrefab is null || scrollerContent is null)
        {
            LogManager.Slot.ValueOrNull?.LogError("The item select screen has no tile template or scroller; it closes");
            closeSequence(null);
            close();
            return;
        }

        for (var i = 0; i < fitting.Count; i++)
        {
            AddTile(fitting[i], i, fitting.Count);
        }
    }

    /// <summary>Selects <paramref name="inventoryItem"/>: its pick frame shows and its button is off until another tile is chosen.</summary>
    public void onItemClick(InventoryItemView inventoryItem)
    {
        ArgumentNullException.ThrowIfNull(inventoryItem);
        currentSelectedItem = inventoryItem;
        foreach (var tile in inventoryItems)
        {
            tile.setPickFrameState(false);
            tile.openPriceTooltip(false);
            tile.enableButton(true);
        }

        inventoryItem.enableButton(false);
        inventoryItem.setPickFrameState(true);
        if (ItemManager.GetItemForId(inventoryItem.inventoryItemId) is { } item)
        {
            OnItemSelect?.Invoke(item, activePlacement);
        }
        else
        {
            LogManager.Slot.ValueOrNull?.LogError("The item select screen's tile names an item the catalogue lacks: " + inventoryItem.inventoryItemId);
        }
    }

    /// <summary>Keeps the selected item: the external handler (or else <see cref="OnConfirmation"/>) gets it, then the screen closes. Once.</summary>
    public void onConfirm()
    {
        if (closing)
        {
            return;
        }

        closeSequence(null);
        if (SelectedDefinition() is { } item)
        {
            if (externalOnComplete is { } external)
            {
                external(item);
            }
            else
            {
                OnConfirmation?.Invoke(item);
            }
        }

        close();
    }

    /// <summary>Takes the choice back: <see cref="OnCancel"/> gets the item selected now, then the screen closes. Once.</summary>
    public void onCancel()
    {
        if (closing)
        {
            return;
        }

        closeSequence(null);
        if (SelectedDefinition() is { } item)
        {
            OnCancel?.Invoke(item);
        }

        close();
    }

    /// <summary>Closes the screen with its animation (at once when it has no screen).</summary>
    public void close()
    {
        closing = true;
        if (screen is { IsAlive: true } open)
        {
            open.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>Passes the scroll centre (<see cref="instantiationPoint"/>'s x) to the selected tile.</summary>
    public void onScrollingAreaScroll(UiScrollArea area) => currentSelectedItem?.onScroll(instantiationPoint.X);

    protected override void OnCreated()
    {
        screen = Object.Get<Screen>();
        scrollableArea?.Scrolled += onScrollingAreaScroll;
        confirmButton?.Clicked += ConfirmClicked;
        cancelButton?.Clicked += CancelClicked;
        wired = true;
    }

    protected override void OnStart()
    {
        if (closing)
        {
            return;
        }

        entrySequence();
        if (inventoryItems.Count > 0)
        {
            onItemClick(inventoryItems[0]);
        }
    }

    protected override void OnDestroyed()
    {
        if (wired)
        {
            scrollableArea?.Scrolled -= onScrollingAreaScroll;
            confirmButton?.Clicked -= ConfirmClicked;
            cancelButton?.Clicked -= CancelClicked;
        }

        foreach (var tile in inventoryItems)
        {
            tile.OnClick -= onItemClick;
        }

        // The buttons' slide dies with the screen; whoever waits for the close still hears of it.
        RaiseClose();
    }

    private void ConfirmClicked(UiButton button) => onConfirm();

    private void CancelClicked(UiButton button) => onCancel();

    // The instantiation point is authored with the screen at its parent's origin: it is a point of
    // the space the screen is put in (the scene's, at the root).
    private Vector3 LayoutOrigin() => Object.Parent is { } space ? space.TransformPoint(instantiationPoint) : instantiationPoint;

    private ItemDefinition? SelectedDefinition()
    {
        var tile = currentSelectedItem ?? (inventoryItems.Count > 0 ? inventoryItems[0] : null);
        return tile is null ? null : ItemManager.GetItemForId(tile.inventoryItemId);
    }

    private void AddTile(ItemDefinition item, int index, int count)
    {
        var sprite = string.IsNullOrEmpty(item.inventoryDisplayAttribute.inventorySpriteName)
            ? item.casinoViewDisplayAttribute.item
            : item.inventoryDisplayAttribute.inventorySpriteName;
        var tile = Engine.Instantiate(itemPrefab!, null);
        tile.Name = "Item_" + item.id;
        tile.Position = LayoutOrigin() + new Vector3(TileOffset(count, index), 0f, -1f);
        tile.SetParent(scrollerContent, true);
        tile.SetLayerRecursively(Object.Layer);
        tile.LocalPosition = tile.LocalPosition with { Z = -0.1f };
        if (tile.Get<InventoryItemView>() is not { } view)
        {
            LogManager.Slot.ValueOrNull?.LogError("The item select screen's tile template has no item view");
            tile.Destroy();
            return;
        }

        view.setItemData(true, sprite, item.purchasableAttribute.premiumCost, item.id);
        tile.Get<CasinoFrelvikContextTile>()?.Show(item, true);
        view.OnClick += onItemClick;
        inventoryItems.Add(view);
        if (index > 2 && scrollableArea is { } area)
        {
            area.ContentSize += new Vector2(TILE_PITCH, 0f);
        }
    }

    // The buttons slide in: cancel from the left, confirm from the right.
    private void entrySequence()
    {
        Slide(cancelButton, new Vector3(BUTTON_SLIDE, 0f, 0f), local: true, Ease.BackIn, null);
        Slide(confirmButton, new Vector3(-BUTTON_SLIDE, 0f, 0f), local: true, Ease.BackIn, null);
    }

    // The buttons slide out; when the confirm button's move ends, the close is told, then onComplete.
    private void closeSequence(Action? onComplete)
    {
        closing = true;
        closeEventDue = true;
        confirmButton?.Enabled = false;
        cancelButton?.Enabled = false;
        Slide(cancelButton, new Vector3(-BUTTON_SLIDE, 0f, 0f), local: false, Ease.BackOut, null);
        var confirmSlide = Slide(confirmButton, new Vector3(BUTTON_SLIDE, 0f, 0f), local: false, Ease.BackOut, () =>
        {
            RaiseClose();
            onComplete?.Invoke();
        });
        if (confirmSlide is null)
        {
            RaiseClose();
            onComplete?.Invoke();
        }
    }

    private void RaiseClose()
    {
        if (!closeEventDue)
        {
            return;
        }

        closeEventDue = false;
        OnContextScreenClose?.Invoke();
    }

    private static Tween? Slide(UiButton? button, Vector3 by, bool local, Ease ease, Action? done)
    {
        if (button is null)
        {
            return null;
        }

        var tween = new Tween(button.Object, BUTTON_SLIDE_SECONDS) { Ease = ease }
            .Add(local ? new LocalPositionProperty(by, isRelative: true) : new PositionProperty(by, isRelative: true));
        if (done is not null)
        {
            tween.OnComplete = _ => done();
        }

        tween.Play();
        return tween;
    }
}
