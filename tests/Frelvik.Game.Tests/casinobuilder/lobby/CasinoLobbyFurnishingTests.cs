/*
 * Exercises the lobby's furnishing through FurnishingRig: a test starts a choice or a purchase,
 * steps time, clicks the screen's own buttons, and then compares the placement, the inventory, the
 * stored data and the calls the stage received. Host.Calls keeps those calls in order, so
 * comparing the whole list also catches an extra or a reordered one. A tapped choice and a story's
 * choice use the same screen but differ in its cancel button, in the calls to the stage and in the
 * animation that ends them.
 */
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// The casino lobby's furnishing: the tapped placement's choice (preview, confirm, cancel), a
/// story's choice with its build delay, the purchase in one commit, and the emblem screen's badge.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoLobbyFurnishingTests : IDisposable
{
    private readonly FurnishingRig rig = new();

    public void Dispose() => rig.Dispose();

    // Columns: the tiles picked after the first (which the screen selects itself), the button that
    // ends the choice, the item the bar shows then, what the placed items played, what the stage was asked.
    [Theory]
    [InlineData("", "confirm", "bar_oak", "bar_oak:Select bar_oak:Clicked", "hud out, changed, saved, hud in")]
    [InlineData("1 2", "confirm", "bar_gold", "bar_oak:Select bar_marble:Select bar_gold:Select bar_gold:Clicked", "hud out, changed, saved, hud in")]
    [InlineData("2", "cancel", "bar_default", "bar_oak:Select bar_gold:Select", "hud out, hud in")]
    public void A_tapped_placement_previews_each_pick_and_keeps_the_confirmed_one_or_gets_its_item_back(string picks, string end, string shown, string played, string asked)
    {
        var bar = rig.Placement("bar");
        // A count above zero makes the reset visible: the tap must bring it to 0 here and write
        // "bar":0 to the stored badges.
        bar.AvailableItemsCount = 3;

        rig.Furnishing.OnItemSelected(bar.Items[0]);
        Assert.Equal(("bar", 0), (rig.Furnishing.selectedPlacement, bar.AvailableItemsCount));
        Assert.Contains("\"bar\":0", rig.Store.Badges, StringComparison.Ordinal);
        rig.Run(0.7);
        var screen = rig.Furnishing.OpenScreen!;
        // Tile 0 is already selected, so "1 2" previews bar_marble and then bar_gold, while "2"
        // goes straight to bar_gold. An empty string gives no picks and leaves bar_oak.
        foreach (var pick in picks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            screen.inventoryItems[int.Parse(pick, System.Globalization.CultureInfo.InvariantCulture)].inventoryItemButton!.SimulateClick();
        }

        (end == "confirm" ? screen.confirmButton! : screen.cancelButton!).SimulateClick();
        rig.Run(1.2);

        // A cancel brings back bar_default, the item from before the previews, and asks the stage
        // for neither a change nor a save.
        Assert.Equal(shown, bar.CurrentItem);
        Assert.True(bar.hasItem);
        Assert.Equal(played, string.Join(' ', rig.Animations));
        Assert.Equal(asked, string.Join(", ", rig.Host.Calls));
        Assert.Null(rig.Furnishing.OpenScreen);
        // A choice is free: whichever way it ends, the balance stays at 100 and nothing enters the
        // inventory.
        Assert.Equal((100L, 0), (rig.Player.getPremiumBalance(), InventoryManager.instance.GetAll().Length));
    }

    [Fact]
    public void The_choice_opens_in_the_huds_space_and_layer()
    {
        // The HUD stands away from the origin, so tiles laid out in the world's space instead of
        // the HUD's would miss the expected coordinates.
        var hud = new Platform.Core.SceneObject("Hud") { LocalPosition = new System.Numerics.Vector3(300f, 200f, -5f), Layer = 5 };
        rig.Host.ScreenParent = hud;

        rig.Furnishing.OnItemSelected(rig.Placement("bar").Items[0]);
        var screen = rig.Furnishing.OpenScreen!;

        Assert.Same(hud, screen.Object.Parent);
        // Three tiles stand 150 apart and centred on instantiationPoint. With the HUD at x 300 and
        // the point at x p, they lie at 150 + p, 300 + p and 450 + p.
        Assert.Equal([-150f, 0f, 150f], screen.inventoryItems.Select(t => t.Object.Position.X - hud.Position.X - screen.instantiationPoint.X));
        Assert.All(screen.inventoryItems, t => Assert.Equal((hud.Position.Y + screen.instantiationPoint.Y, 5), (t.Object.Position.Y, t.Object.Layer)));
    }

    [Fact]
    public void While_a_choice_is_open_another_tapped_placement_waits()
    {
        rig.Furnishing.OnItemSelected(rig.Placement("bar").Items[0]);
        rig.Run(0.7);
        // With the bar's screen open, this tap must change nothing: not the selected placement,
        // not the lounge's item, and no second "hud out".
        rig.Furnishing.OnItemSelected(rig.Placement("lounge").Items[0]);
        rig.Run(0.5);

        Assert.Equal("bar", rig.Furnishing.selectedPlacement);
        Assert.Equal("lounge_default", rig.Placement("lounge").CurrentItem);
        Assert.Equal(["hud out"], rig.Host.Calls);
    }

    // Columns: seconds between the confirmation and the build.
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_story_choice_has_no_cancel_switches_the_world_clicks_off_and_builds_after_its_delay(float delay)
    {
        rig.Host.Module.placements.Add(new Placement("plant_left", "plant_fern", true));
        var completions = 0;
        rig.Furnishing.onItemSelectionFromSequence("plant_left", delay, () => completions++);
        rig.Run(0.7);
        var screen = rig.Furnishing.OpenScreen!;
        Assert.False(screen.cancelButton!.Object.ActiveSelf);

        screen.confirmButton!.SimulateClick();
        // These checks run before another frame is stepped: the change, the save, the switched-off
        // clicks and the story's completion all happen inside the click. Only the build waits, and
        // with a delay of 0 it too has played by now.
        Assert.Equal(["changed", "saved", "clicks off"], rig.Host.Calls);
        Assert.Equal(1, completions);
        Assert.Equal(delay == 0f, rig.Animations.Contains("plant_palm:Build"));

        // For a delay of 2 the build is looked for at 1.85 s, where it must be missing, and again
        // at 2.15 s, where it must have played.
        rig.Run(delay - 0.15);
        Assert.Equal(delay == 0f, rig.Animations.Contains("plant_palm:Build"));
        rig.Run(0.3);
        Assert.Equal(["plant_palm:Select", "plant_palm:Build"], rig.Animations);
        // The build neither completes the story a second time nor asks the stage for anything
        // more.
        Assert.Equal(1, completions);
        Assert.Equal(["changed", "saved", "clicks off"], rig.Host.Calls);
    }

    // Columns: the placement the story names, whether the stage has the screen's template, whether any item fits.
    [Theory]
    [InlineData("ballroom", true, true)]
    [InlineData("bar", false, true)]
    [InlineData("bar", true, false)]
    public void A_story_choice_that_cannot_be_offered_is_logged_and_the_story_goes_on(string placement, bool hasScreen, bool itemsFit)
    {
        if (!hasScreen)
        {
            rig.Host.Prefab = null;
        }

        if (!itemsFit)
        {
            // An empty catalogue leaves no item that could fit the bar.
            ItemManager.Slot.Install(new ItemManager([]));
        }

        var completions = 0;
        rig.Furnishing.onItemSelectionFromSequence(placement, 1f, () => completions++);
        // 1.5 s is longer than the 1 s delay, so a second completion that came with the delayed
        // build would be counted as well.
        rig.Run(1.5);

        Assert.Equal(1, completions);
        Assert.NotEmpty(rig.Errors);
        Assert.Null(rig.Furnishing.OpenScreen);
    }

    // Columns: the premium balance, the store key whose writes fail (none: the store works), the result, the calls to the stage.
    [Theory]
    [InlineData(100L, null, true, "premium 60")]
    [InlineData(40L, null, true, "premium 0")]
    [InlineData(39L, null, false, "premium store")]
    [InlineData(100L, CasinoData.CASINO_DATA_KEY, false, "")]
    [InlineData(100L, "premium_balance", false, "")]
    public void A_purchase_adds_the_item_and_takes_its_price_together_or_neither(long premium, string? failingKey, bool bought, string asked)
    {
        // The item costs 40: 100 leaves 60, 40 is just enough and leaves 0, and 39 is refused,
        // with the premium store asked for and the balance untouched.
        rig.Player.setPremiumBalance(premium);
        if (failingKey != null)
        {
            // The two failing rows each break one half of the commit, the casino's data or the
            // player's balance. Either way, both halves must stay as they were.
            rig.RefuseWritesTo(failingKey);
        }

        var result = rig.Furnishing.OnPurchaseFromContextScreen(ItemManager.GetItemForId("bar_oak")!);

        var expected = bought ? (premium - 40, true) : (premium, false);
        Assert.Equal(bought, result);
        Assert.Equal(asked, string.Join(", ", rig.Host.Calls));
        Assert.Equal(expected, (rig.Player.getPremiumBalance(), InventoryManager.instance.GetAll().Any(i => i.itemName == "bar_oak")));
        // The store is checked apart from memory, since a purchase undone in only one of them
        // would show a different item or balance after the next load.
        Assert.Equal(bought, rig.StoredCasino.Contains("bar_oak", StringComparison.Ordinal));
        Assert.Equal(expected.Item1, rig.StoredPlayer().getPremiumBalance());
    }

    [Fact]
    public void An_owned_item_is_not_bought_again()
    {
        // The balance of 100 would cover the price, so owning the item is the only reason for the
        // refusal, and the premium store is not asked for.
        InventoryManager.instance.AddItem(new CollectibleItem("bar_oak"));

        Assert.False(rig.Furnishing.OnPurchaseFromContextScreen(ItemManager.GetItemForId("bar_oak")!));
        Assert.Equal(100L, rig.Player.getPremiumBalance());
        Assert.Empty(rig.Host.Calls);
    }

    [Fact]
    public void A_story_puts_an_item_into_the_module_and_the_world_shows_it()
    {
        // Unlike a confirmed choice, this path asks for a reload and a deselect after the change,
        // and not for a save.
        rig.Furnishing.OnItemSelectInContext(ItemManager.GetItemForId("bar_marble")!, "bar");
        Assert.Equal("bar_marble", rig.Placement("bar").CurrentItem);
        Assert.Equal(["changed", "reload", "deselect"], rig.Host.Calls);

        // The item comes first and the placement second; both are strings, so swapped arguments
        // would still compile. The item must reach the world's placement, the module's entry and
        // the stored casino.
        rig.Furnishing.placeMachineView("plant_fern", "plant_left");
        Assert.Equal(("plant_fern", "plant_fern"), (rig.Placement("plant_left").CurrentItem, CasinoData.instance.module.placements.Find(p => p.name == "plant_left").item));
        Assert.Contains("plant_fern", rig.StoredCasino, StringComparison.Ordinal);
        Assert.Contains(rig.Errors, e => e.Contains("OnPlaceItem", StringComparison.Ordinal));
    }
}
