/*
 * Puts a spot through its life: loading an item, swapping it, hiding it and passing events on to
 * it. Each test builds its own CasinoWorldRig, registers item templates with AddItem, takes a spot
 * from Spot, and then drives it through Init, LoadItem or the event methods. The templates carry a
 * RecordingListener, so each instance keeps its own list of calls and a test can tell which item
 * got an event. Errors are read back from the rig's log, because a failed load is expected to
 * leave the spot empty and not to throw.
 */
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// A spot loads its item's template from "frelvik_placements" (its empty look without a record),
/// shows or hides it by the record, leaves itself empty with a logged error when the template or the
/// bundle is missing, keeps a standing item when the same name is loaded again, wires the item's
/// touchable parts to the world view, forwards the animation events and shows its badge count.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoViewPlacementTests
{
    /// <summary>
    /// Record item and record enabled are null together or set together; the test relies on that
    /// when it builds the Placement.
    /// </summary>
    public static TheoryData<string, bool, string?, bool?, string?, bool, string> Loads => new()
    {
        // case, bundle loaded, record item (none: no record), record enabled, expected instance, expected shown, expected error
        { "item of the record", true, "bar_gold", true, "bar_gold(Clone)", true, "" },
        { "no record: the spot's empty look", true, null, null, "bar_default(Clone)", true, "" },
        { "record disabled: loaded and hidden", true, "bar_gold", false, "bar_gold(Clone)", false, "" },
        { "template missing", true, "bar_ghost", true, null, false, "has no template bar_ghost" },
        { "bundle not loaded", false, "bar_gold", true, null, false, "frelvik_placements is not loaded" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Init_loads_the_records_item_or_the_empty_look_and_a_missing_template_or_bundle_leaves_the_spot_empty(
        string name, bool bundleLoaded, string? item, bool? enabled, string? instance, bool shown, string error)
    {
        // Both templates are registered in each case, so "template missing" comes from the name
        // bar_ghost alone and "bundle not loaded" from the constructor flag alone.
        using var rig = new CasinoWorldRig(bundleLoaded);
        rig.AddItem<RecordingListener>("bar_gold");
        rig.AddItem<RecordingListener>("bar_default");
        var spot = rig.Spot("bar");

        // The enabled flag is unwrapped only when there is an item name, so the row without a
        // record passes null and never reads an absent value.
        spot.Init(rig.View, item is null ? null : new Placement("bar", item, enabled!.Value));
        rig.Host.RunFrames(1);

        Assert.Equal(instance, spot.PlacementObject?.Name);
        Assert.Equal(instance is not null, spot.hasItem);
        // CurrentItem is the name that was asked for, not proof of an instance: with bar_ghost it
        // is still "bar_ghost" although PlacementObject is null.
        Assert.Equal(item ?? "bar_default", spot.CurrentItem);
        Assert.Equal(instance is not null, spot.EventListener is not null);
        // What is seen and what is wanted are checked apart. In the bar_ghost row nothing is
        // shown, yet PlacementActive is true because the record enabled the spot; without a record
        // it is true as well.
        Assert.Equal(shown, spot.PlacementObject?.ActiveInHierarchy ?? false);
        Assert.Equal(enabled ?? true, spot.PlacementActive);
        if (error.Length == 0)
        {
            Assert.Empty(rig.Logs.Errors);
        }
        else
        {
            Assert.Contains(rig.Logs.Errors, e => e.Contains(error, StringComparison.Ordinal));
        }

        // The case name only labels the row in the test results; the discard counts as its use.
        _ = name;
    }

    [Fact]
    public void Loading_the_standing_item_again_keeps_it_and_another_item_replaces_it_with_its_own_listener()
    {
        using var rig = new CasinoWorldRig();
        rig.AddItem<RecordingListener>("bar_gold");
        rig.AddItem<RecordingListener>("bar_silver");
        var spot = rig.Spot("bar");
        spot.Init(rig.View, new Placement("bar", "bar_gold", true));
        var gold = spot.PlacementObject!;
        var goldListener = gold.Get<RecordingListener>()!;
        // Gives the gold listener one entry before the reload, so a reload that made a new
        // instance or repeated the event would show in its list.
        spot.OnSelect();

        Assert.Same(gold, spot.LoadItem("bar_gold"));
        Assert.Equal(["select"], goldListener.Calls);

        // The spot has to switch its listener along with the item: the four events below must
        // reach silver, while gold's list stays at the single "select".
        var silver = spot.LoadItem("bar_silver")!;
        spot.OnBuild();
        spot.OnClicked();
        spot.OnRemove();
        spot.OnDefault();
        // The checks on gold's end and on the spot's children come after a frame, so they hold
        // whether removal is immediate or left to the frame.
        rig.Host.RunFrames(1);

        Assert.False(gold.IsAlive);
        Assert.Equal(["select"], goldListener.Calls);
        Assert.Equal(["build", "click", "remove", "idle"], silver.Get<RecordingListener>()!.Calls);
        Assert.Same(spot.Object, silver.Parent);
        // The name filter leaves out whatever else hangs under the spot, so this proves that
        // exactly one item instance remains.
        Assert.Equal(["bar_silver(Clone)"], spot.Object.Children.Where(c => c.Name.StartsWith("bar_", StringComparison.Ordinal)).Select(c => c.Name));
    }

    [Fact]
    public void A_missing_template_tries_again_on_the_same_name_and_a_spot_without_listener_ignores_events()
    {
        using var rig = new CasinoWorldRig();
        var spot = rig.Spot("bar");
        spot.Init(rig.View, new Placement("bar", "bar_late", true));
        // No item stands here, so these calls have no listener to go to; they must neither throw
        // nor be kept for later.
        spot.OnBuild();
        spot.OnSelect();
        Assert.Null(spot.PlacementObject);

        rig.AddItem<RecordingListener>("bar_late");
        // The name equals the one that failed before. Comparing names alone would treat it as
        // already loaded and return nothing; a standing item is needed too for the load to be
        // skipped.
        var late = spot.LoadItem("bar_late");

        Assert.Equal("bar_late(Clone)", late?.Name);
        // An empty list shows that the build and select raised while the spot was empty are not
        // replayed to the item that came later.
        Assert.Empty(late!.Get<RecordingListener>()!.Calls);
    }

    [Fact]
    public void Every_touchable_part_inactive_ones_too_reports_its_press_and_release_to_the_world_view_once_the_spot_has_it()
    {
        using var rig = new CasinoWorldRig();
        rig.AddItem<RecordingListener>("bar_gold", sprites: 2);
        var spot = rig.Spot("bar");
        // Loaded before the spot knows its view: the view's coming wires the standing item.
        spot.LoadItem("bar_gold");
        spot.Init(rig.View, new Placement("bar", "bar_gold", true));

        // Both parts are counted and tied to the spot before the second one is switched on below,
        // so an inactive part has to be found and wired as well.
        Assert.Equal(2, spot.Items.Count);
        Assert.All(spot.Items, item => Assert.Same(spot, item.Placement));
        // A simulated click is a press followed by a release, so two clicks give four entries.
        spot.Items[0].UI!.SimulateClick();
        spot.Items[1].Object.SetActive(true);
        spot.Items[1].UI!.SimulateClick();

        Assert.Equal(["press bar", "release bar", "press bar", "release bar"], rig.View.Calls);
    }

    [Fact]
    public void A_hidden_spot_keeps_the_items_it_loads_hidden_until_it_is_shown()
    {
        using var rig = new CasinoWorldRig();
        rig.AddItem<RecordingListener>("bar_gold");
        rig.AddItem<RecordingListener>("bar_silver");
        var spot = rig.Spot("bar");
        spot.Init(rig.View, new Placement("bar", "bar_gold", false));

        // ActiveSelf is the item's own switch, so this shows that the item itself is turned off
        // and not just a parent.
        Assert.False(spot.PlacementObject!.ActiveSelf);
        // A freshly made instance has to take over the spot's hidden state, or swapping items
        // would bring a hidden spot back into view.
        var silver = spot.LoadItem("bar_silver")!;
        Assert.False(silver.ActiveSelf);
        spot.PlacementActive = true;
        Assert.True(silver.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(-2, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(3, 3, true)]
    public void The_badge_count_is_never_negative_and_the_badge_shows_exactly_when_it_is_above_zero(int set, int stored, bool shown)
    {
        using var rig = new CasinoWorldRig();
        var spot = rig.Spot("bar");
        // Starts from a visible badge, so the rows that end at 0 prove that it is turned off again
        // and not merely left off.
        spot.AvailableItemsCount = 5;

        spot.AvailableItemsCount = set;

        Assert.Equal(stored, spot.AvailableItemsCount);
        Assert.Equal(shown, spot.newItemsBadge!.ActiveSelf);
        // The label is written even when the badge is hidden: setting −2 stores 0 and the text
        // reads "0".
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), spot.availableItemsLabel!.Text);
    }

    /// <summary>A listener that keeps the events it was given.</summary>
    internal sealed class RecordingListener : Component, ICasinoViewPlacementEventListener
    {
        /// <summary>
        /// Entries stay in call order, which lets a test compare the sequence as well as the set of
        /// events.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void OnBuild() => Calls.Add("build");

        public void OnSelect() => Calls.Add("select");

        public void OnRemove() => Calls.Add("remove");

        public void OnDefault() => Calls.Add("idle");

        public void OnClicked() => Calls.Add("click");
    }
}
