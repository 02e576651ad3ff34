/*
 * Tests a single item button built by hand from scene objects, without the picker screen around
 * it. NewView puts the parts together and runs one frame, then a test gives the view its item with
 * setItemData and clicks or scrolls it. Ownership decides most of what is checked: the grey
 * picture, the price opened by a click and the price layer's display while scrolling.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The item pickers' button: the picture fitted into 88 units, grey while not owned, the price tooltip and its display while scrolling.</summary>
public sealed class InventoryItemViewTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    // Columns: the picture's pixel size, the scale it is shown at.
    [Theory]
    [InlineData(176, 88, 0.5f)]
    [InlineData(88, 44, 1f)]
    [InlineData(44, 176, 0.5f)]
    public void The_picture_is_fitted_by_its_larger_side_and_greyed_while_not_owned(int width, int height, float scale)
    {
        var view = NewView();
        // The pixel data is blank, four bytes per pixel; only the registered size matters for the
        // fit.
        host.Engine.Atlas.Register("item_art", "casino_items", width, height, new byte[width * height * 4]);

        view.setItemData(false, "item_art", 1500, "fountain_gold");
        // The scale is 88 divided by the larger side, the same on both axes: 176 by 88 gives 88 /
        // 176 = 0.5, and 44 by 176 gives 0.5 as well because the height decides.
        Assert.Equal(new Vector3(scale, scale, 1f), view.itemImage!.Object.LocalScale);
        Assert.Equal(1f, view.itemImage.Material.GetFloat(InventoryItemView.GRAY_SCALE_PROPERTY));

        // The same view is given its item again as owned, so the grey has to be cleared and not
        // only left unset.
        view.setItemData(true, "item_art", 1500, "fountain_gold");
        Assert.Equal(0f, view.itemImage.Material.GetFloat(InventoryItemView.GRAY_SCALE_PROPERTY));
        Assert.Equal(("item_art", 1500L, "fountain_gold", true), (view.itemImage.Sprite, view.itemPrice, view.inventoryItemId, view.getIsItemOwnedByPlayer()));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_click_is_told_and_opens_the_price_of_an_item_not_owned(bool owned, bool opens)
    {
        var view = NewView();
        var clicked = new List<InventoryItemView>();
        view.OnClick += clicked.Add;
        // This picture is not registered here; the click has to work without it.
        view.setItemData(owned, "missing_art", 12500, "statue_lion");

        view.inventoryItemButton!.SimulateClick();
        // The price fades in over several frames, so its alpha is read only after they have run.
        host.RunFrames(40);

        Assert.Equal([view], clicked);
        // The price is written with a thousands separator. For an owned item both texts stay
        // empty, although the click itself is still reported.
        Assert.Equal(opens ? ("12,500", "statue_lion") : (string.Empty, string.Empty), (view.priceText!.Text, view.nameText!.Text));
        Assert.Equal(opens ? 1f : 0f, view.priceText.Tint.A, 2);
    }

    [Fact]
    public void An_item_not_owned_shows_its_price_while_near_the_scroll_centre()
    {
        var owned = NewView();
        owned.setItemData(true, "missing_art", 10, "plant_palm");
        var notOwned = NewView();
        notOwned.setItemData(false, "missing_art", 10, "plant_fern");

        // Starts out of range, so the layer has to be hidden and then shown again. On the negative
        // side -250 still counts as near and -251 does not.
        foreach (var (centre, shown) in new[] { (300f, false), (200f, true), (-250f, true), (-251f, false) })
        {
            owned.onScroll(centre);
            notOwned.onScroll(centre);
            Assert.Equal(shown, notOwned.priceLayer!.ActiveSelf);
            // Scrolling leaves an owned item's layer alone, even where the other one is hidden.
            Assert.True(owned.priceLayer!.ActiveSelf);
        }
    }

    /// <summary>
    /// Name and price hang under the price layer, so switching that layer off hides both.
    /// </summary>
    private InventoryItemView NewView()
    {
        var root = new SceneObject("InventoryItem");
        var button = root.Add<UiButton>();
        var image = new SceneObject("Image", root).Add<SpriteView>();
        var frame = new SceneObject("PickFrame", root);
        var price = new SceneObject("PriceLayer", root);
        var name = new SceneObject("Name", price).Add<TextLabel>();
        var amount = new SceneObject("Price", price).Add<TextLabel>();
        // The texts start fully transparent, which is the alpha of 0 expected when a click does
        // not open the price.
        name.Tint = amount.Tint = new Color(1f, 1f, 1f, 0f);
        var view = new InventoryItemView { inventoryItemButton = button, itemImage = image, pickFrame = frame, priceLayer = price, nameText = name, priceText = amount };
        // Added only once its fields are filled, so the view finds its parts when the next frame
        // runs.
        root.Add(view);
        host.RunFrames(1);
        return view;
    }
}
