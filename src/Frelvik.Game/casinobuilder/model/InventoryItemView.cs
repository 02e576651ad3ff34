using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// One item button of the casino's item pickers: the item's picture fitted into 88 units, grey
/// while the item is not owned, a pick frame, and a price tooltip for an item not owned. Its
/// parts are set in the template. A click raises <see cref="OnClick"/>, then opens the price
/// tooltip of an item not owned. Loop thread only.
/// </summary>
public sealed class InventoryItemView : Component
{
    /// <summary>The side, in units, the item's picture is fitted into.</summary>
    public const float PICTURE_SIDE = 88f;

    /// <summary>The material float that greys the picture of an item not owned.</summary>
    public const string GRAY_SCALE_PROPERTY = "_GrayScale";

    /// <summary>How far from the scroll centre an item not owned shows its price.</summary>
    public const float PRICE_SHOWN_WITHIN = 250f;

    private bool wired;

    public UiButton? inventoryItemButton { get; set; }

    public SpriteView? itemImage { get; set; }

    public SceneObject? pickFrame { get; set; }

    public SceneObject? priceLayer { get; set; }

    public TextLabel? nameText { get; set; }

    public TextLabel? priceText { get; set; }

    public long itemPrice { get; private set; }

    public string inventoryItemId { get; private set; } = string.Empty;

    public bool isItemOwnedByPlayer { get; private set; }

    /// <summary>Raised with this view when its button is clicked.</summary>
    public event Action<InventoryItemView>? OnClick;

    /// <summary>
    /// Keeps the item's values and shows <paramref name="sprite"/> scaled so that the larger side
    /// of its picture is 88 units (a picture the atlas does not hold keeps scale 1, logged), grey
    /// when the item is not owned.
    /// </summary>
    public void setItemData(bool isItemOwned, string sprite, long price, string itemId)
    {
        isItemOwnedByPlayer = isItemOwned;
        itemPrice = price;
        inventoryItemId = itemId;
        if (itemImage is not { } image)
        {
            return;
        }

        image.Sprite = sprite;
        var scale = 1f;
        if (Engine.Atlas.TryGet(sprite, out var picture) && Math.Max(picture.Width, picture.Height) > 0)
        {
            scale = PICTURE_SIDE / Math.Max(picture.Width, picture.Height);
        }
        else
        {
            LogManager.Slot.ValueOrNull?.LogWarnning("Item picture \"" + sprite + "\" of " + itemId + " is not in the atlas; it is shown at its own size");
        }

        image.Object.LocalScale = new Vector3(scale, scale, 1f);
        image.Material.SetFloat(GRAY_SCALE_PROPERTY, isItemOwned ? 0f : 1f);
    }

    /// <summary>Opens (the price and the item id written, the layer faded in over 0.5 s) or closes (faded out over 0.2 s) the price tooltip.</summary>
    public void openPriceTooltip(bool enabled)
    {
        if (priceLayer is not { } layer)
        {
            return;
        }

        if (enabled)
        {
            priceText?.Text = Tools.getNumericFormatString(itemPrice);
            nameText?.Text = inventoryItemId;
        }

        Tools.fadeOutRecursively(layer, enabled ? 0.5f : 0.2f, enabled ? 1f : 0f);
    }

    public void setPickFrameState(bool enabled) => pickFrame?.SetActive(enabled);

    public void enableButton(bool enable) => inventoryItemButton?.Enabled = enable;

    public bool getIsItemOwnedByPlayer() => isItemOwnedByPlayer;

    /// <summary>For an item not owned the price layer shows exactly while this view stands within 250 units of <paramref name="centerValue"/>; owned items are left alone.</summary>
    public void onScroll(float centerValue)
    {
        if (!isItemOwnedByPlayer)
        {
            priceLayer?.SetActive(Math.Abs(Object.Position.X - centerValue) <= PRICE_SHOWN_WITHIN);
        }
    }

    protected override void OnCreated()
    {
        if (inventoryItemButton is { } button)
        {
            button.Clicked += Clicked;
            wired = true;
        }
    }

    protected override void OnDestroyed()
    {
        if (wired && inventoryItemButton is { } button)
        {
            button.Clicked -= Clicked;
        }
    }

    private void Clicked(UiButton button)
    {
        OnClick?.Invoke(this);
        if (!isItemOwnedByPlayer)
        {
            openPriceTooltip(true);
        }
    }
}
