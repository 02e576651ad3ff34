/*
 * Opens the item select screen from the rig's prefab and plays it by running time and simulating
 * clicks. A screen is created, startItemPositioning fills its row of tiles, the buttons slide in
 * as the first tile is selected, and confirm or cancel raises its event before the buttons slide
 * out and the screen closes. The tests attach handlers before startItemPositioning and run time
 * between steps, because selection and closing happen during or after the slides.
 */
using System.Globalization;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The item select screen: the row of tiles for a placement, selection, confirm, cancel and the buttons' slides.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoContextScreenTests : IDisposable
{
    private readonly FurnishingRig rig = new();

    public void Dispose() => rig.Dispose();

    // Columns: how many catalogue items fit the spot, the tiles' x offsets from the instantiation point.
    [Theory]
    [InlineData(1, "0")]
    [InlineData(2, "-90 90")]
    [InlineData(3, "-150 0 150")]
    [InlineData(4, "-157.5 -22.5 112.5 247.5")]
    [InlineData(5, "-157.5 -22.5 112.5 247.5 382.5")]
    public void Tiles_stand_round_the_instantiation_point_and_each_past_the_third_lengthens_the_scroller(int count, string offsets)
    {
        // Prices rise by 10 per item, so a tile holding the wrong definition shows up in the price
        // as well as in the id.
        var items = Enumerable.Range(0, count).Select(i => new ItemDefinition
        {
            id = "statue_" + i,
            casinoViewDisplayAttribute = new CasinoViewDisplayAttribute { placements = ["hall", "garden"], item = "statue_" + i },
            purchasableAttribute = new PurchasableAttribute { premiumCost = 10 * (i + 1) },
        });
        // The rug fits only "floor" and comes first in the catalogue, so a missing placement
        // filter would add a tile and shift the others.
        ItemManager.Slot.Install(new ItemManager([new ItemDefinition { id = "rug", casinoViewDisplayAttribute = new() { placements = ["floor"] } }, .. items]));
        var screen = NewScreen();
        // Read before startItemPositioning, which is what widens the content; the last assertion
        // checks the difference.
        var contentBefore = screen.scrollableArea!.ContentSize.X;

        screen.startItemPositioning("hall", true, "statue_0", null);

        var point = screen.instantiationPoint;
        // Two tiles stand 180 apart and three stand 150 apart, both centred. From four on the
        // spacing is 135 and the row starts at -157.5, so further tiles only extend it to the
        // right.
        Assert.Equal(offsets, string.Join(' ', screen.inventoryItems.Select(t => (t.Object.Position.X - point.X).ToString("0.###", CultureInfo.InvariantCulture))));
        Assert.All(screen.inventoryItems, tile => Assert.Equal((point.Y, -0.1f), (tile.Object.Position.Y, tile.Object.LocalPosition.Z)));
        Assert.All(screen.inventoryItems, tile => Assert.Same(screen.scrollerContent, tile.Object.Parent));
        Assert.Equal(Enumerable.Range(0, count).Select(i => ("statue_" + i, 10L * (i + 1), true)), screen.inventoryItems.Select(t => (t.inventoryItemId, t.itemPrice, t.getIsItemOwnedByPlayer())));
        // Five tiles lengthen the content by two pitches and three or fewer by none, compared to
        // three decimals.
        Assert.Equal(Math.Max(0, count - 3) * CasinoFrelvikContextScreen.TILE_PITCH, screen.scrollableArea.ContentSize.X - contentBefore, 3);
    }

    [Fact]
    public void A_placement_no_item_fits_closes_the_screen_at_once_and_selects_nothing()
    {
        var screen = NewScreen();
        var selected = new List<string>();
        var closes = 0;
        screen.OnItemSelect += (item, _) => selected.Add(item.id);
        screen.OnContextScreenClose += () => closes++;

        screen.startItemPositioning("ballroom", true, string.Empty, null);
        // Long enough for the close to complete; the event must have been raised once and not
        // again by a later frame.
        rig.Run(1.2);

        Assert.Empty(screen.inventoryItems);
        Assert.Empty(selected);
        Assert.Equal(1, closes);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void The_first_tile_is_selected_as_the_buttons_slide_in_and_a_selected_tile_answers_only_after_another_was_chosen()
    {
        var screen = NewScreen();
        var selected = new List<string>();
        screen.OnItemSelect += (item, placement) => selected.Add(item.id + "@" + placement);
        screen.startItemPositioning("bar", true, "bar_marble", null);
        // Taken before any frame has run, so the later comparison measures the whole slide: 500
        // units right for cancel and 500 left for confirm.
        var cancelAt = screen.cancelButton!.Object.LocalPosition.X;
        var confirmAt = screen.confirmButton!.Object.LocalPosition.X;

        rig.Run(0.7);
        // The screen was opened with "bar_marble", yet the first tile in the row is the one
        // selected.
        Assert.Equal(["bar_oak@bar"], selected);
        Assert.Equal((cancelAt + 500f, confirmAt - 500f), (screen.cancelButton.Object.LocalPosition.X, screen.confirmButton.Object.LocalPosition.X));
        Assert.Equal([true, false, false], screen.inventoryItems.Select(t => t.pickFrame!.ActiveSelf));

        var marble = screen.inventoryItems[1];
        marble.inventoryItemButton!.SimulateClick();
        // A selected tile's button is disabled, so this second click must add nothing to the list.
        // Choosing the first tile afterwards works because picking marble enabled it again.
        marble.inventoryItemButton.SimulateClick();
        screen.inventoryItems[0].inventoryItemButton!.SimulateClick();

        Assert.Equal(["bar_oak@bar", "bar_marble@bar", "bar_oak@bar"], selected);
        Assert.Same(screen.inventoryItems[0], screen.currentSelectedItem);
        Assert.Equal([false, true, true], screen.inventoryItems.Select(t => t.inventoryItemButton!.Enabled));
    }

    // Columns: the button pressed (twice), whether an external handler was given, what was raised.
    [Theory]
    [InlineData("confirm", false, "confirmed bar_marble")]
    [InlineData("confirm", true, "external bar_marble")]
    [InlineData("cancel", false, "cancelled bar_marble")]
    public void Confirm_and_cancel_hand_over_the_selected_item_once_then_close_after_the_buttons_slid_out(string press, bool external, string raised)
    {
        var screen = NewScreen();
        var events = new List<string>();
        screen.OnConfirmation += item => events.Add("confirmed " + item.id);
        screen.OnCancel += item => events.Add("cancelled " + item.id);
        screen.OnContextScreenClose += () => events.Add("closed");
        screen.startItemPositioning("bar", true, null, external ? item => events.Add("external " + item.id) : null);
        // The first tile is selected during this time. Clicking the second tile before it had
        // passed could let that selection replace bar_marble.
        rig.Run(0.7);
        screen.inventoryItems[1].inventoryItemButton!.SimulateClick();
        var button = press == "confirm" ? screen.confirmButton! : screen.cancelButton!;

        button.SimulateClick();
        // The second press comes before the screen is gone and must not hand the item over again.
        button.SimulateClick();
        // No time has run since the press, so "closed" must still be missing here; it follows
        // after the slide out.
        Assert.Equal([raised], events);
        rig.Run(1.2);

        Assert.Equal([raised, "closed"], events);
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void A_story_choice_hides_the_cancel_button_and_a_cancel_with_no_pick_hands_over_the_first_tile()
    {
        // The second argument is false here, which is what hides the cancel button; the other
        // tests pass true.
        var story = NewScreen();
        story.startItemPositioning("plant_left", false, "plant_fern", null);
        rig.Run(0.7);
        Assert.False(story.cancelButton!.Object.ActiveSelf);

        var edit = NewScreen();
        var cancelled = new List<string>();
        edit.OnCancel += item => cancelled.Add(item.id);
        edit.startItemPositioning("plant_left", true, "plant_fern", null);
        // Called before any frame runs, so no tile has been selected yet. The first tile,
        // plant_palm, is handed over rather than the "plant_fern" the screen was opened with.
        edit.onCancel();

        Assert.Equal(["plant_palm"], cancelled);
    }

    /// <summary>
    /// Builds a separate screen per call, so one test can hold two side by side.
    /// </summary>
    private CasinoFrelvikContextScreen NewScreen() => rig.Engine.Instantiate(rig.Host.Prefab!, null).Get<CasinoFrelvikContextScreen>()!;
}
