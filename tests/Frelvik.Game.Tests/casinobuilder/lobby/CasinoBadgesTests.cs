/*
 * Drives the furnishing code of a rig through new items, stored records and the emblem screen,
 * then compares three things that must agree: the counts on the placements, the emblem badges of
 * the HUD and the world, and the JSON record in the rig's store. Placement badges are read back as
 * one string, so a change to a neighbouring placement fails a test too. The class sits in the
 * shared statics collection because it works through singletons such as InventoryManager and
 * CasinoData, and xUnit runs the tests of one collection one after another.
 */
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The casino's new-item badges: counted up by new items, kept in "CASINO_BADGES", read back, and the emblem button's badge.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoBadgesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no counts carry
    /// over from one row to the next.
    /// </summary>
    private readonly FurnishingRig rig = new();

    public void Dispose() => rig.Dispose();

    // Columns: the new items in order, the placements' badges, the HUD's (and world's) emblem badge, the record stored.
    [Theory]
    [InlineData("bar_gold", "bar=1 lounge=1 plant_left=0 plant_right=0", 0, """{"emblem":0,"placement":{"bar":1,"lounge":1,"plant_left":0,"plant_right":0}}""")]
    [InlineData("bar_gold plant_palm bar_oak", "bar=2 lounge=1 plant_left=1 plant_right=1", 0, """{"emblem":0,"placement":{"bar":2,"lounge":1,"plant_left":1,"plant_right":1}}""")]
    [InlineData("emblem_bg_7 emblem_bg_7", "bar=0 lounge=0 plant_left=0 plant_right=0", 2, """{"emblem":2,"placement":{"bar":0,"lounge":0,"plant_left":0,"plant_right":0}}""")]
    public void New_items_count_up_every_placement_they_fit_or_the_emblem_badge_and_the_record_is_saved(string items, string badges, int emblem, string record)
    {
        foreach (var item in items.Split(' '))
        {
            // Items go in one at a time, so counts add up. With "bar_gold plant_palm bar_oak",
            // bar_gold raises bar and lounge, plant_palm raises both plant spots and bar_oak
            // raises bar alone, giving bar=2 and 1 for the others.
            rig.Furnishing.OnGetNewItem(item);
        }

        Assert.Equal(badges, rig.Badges);
        Assert.Equal((emblem, emblem), (rig.Host.HudEmblemBadge, rig.Host.WorldEmblemBadgeCount));
        Assert.Equal(record, rig.Store.Badges);
    }

    [Fact]
    public void A_new_item_for_a_placement_the_world_lacks_is_logged_and_skipped()
    {
        // The first item is known but belongs to "garden", which the rig's world does not have;
        // the second id is unknown. Both must leave an error in the log and neither may throw or
        // touch a count.
        rig.Furnishing.OnGetNewItem("fountain_rose");
        rig.Furnishing.OnGetNewItem("no_such_item");

        Assert.Equal("bar=0 lounge=0 plant_left=0 plant_right=0", rig.Badges);
        Assert.Contains(rig.Errors, e => e.EndsWith("Could not find casino view placement for:garden", StringComparison.Ordinal));
        Assert.Contains(rig.Errors, e => e.Contains("no_such_item", StringComparison.Ordinal));
    }

    // Columns: the stored record (none: never stored on this device), the badges after loading
    // (each starts at 7), the world's emblem count after loading (starts at 9).
    [Theory]
    [InlineData(null, "bar=2 lounge=1 plant_left=0 plant_right=0", 9)]
    [InlineData("""{"emblem":4,"placement":{"bar":3,"garden":5}}""", "bar=3 lounge=7 plant_left=7 plant_right=7", 4)]
    [InlineData("""{"placement":{"lounge":"2","bar":2.5,"plant_left":1,"plant_right":-3}}""", "bar=7 lounge=7 plant_left=1 plant_right=0", 9)]
    [InlineData("""{"emblem":1}""", "bar=7 lounge=7 plant_left=7 plant_right=7", 1)]
    [InlineData("""{"emblem":"x","placement":[1,2]}""", "bar=7 lounge=7 plant_left=7 plant_right=7", 9)]
    [InlineData("not a record", "bar=7 lounge=7 plant_left=7 plant_right=7", 9)]
    public void The_record_gives_each_placement_its_stored_count_and_only_a_device_without_it_counts_the_inventory(string? stored, string badges, int emblem)
    {
        // These two would give bar=2 and lounge=1 if counted, which is the result expected only
        // when no record was stored. A broken record must not fall back to them.
        InventoryManager.instance.AddItem(new CollectibleItem("bar_oak"));
        InventoryManager.instance.AddItem(new CollectibleItem("bar_gold"));
        foreach (var placement in rig.Host.Placements)
        {
            // Starting at 7, and the emblem at 9, tells a count that was left alone from one that
            // was set to zero. In the third row the text "2" and the fraction 2.5 leave 7
            // standing, while -3 is stored as 0.
            placement.AvailableItemsCount = 7;
        }

        rig.Host.SetWorldEmblemBadgeCount(9);
        if (stored != null)
        {
            rig.Store.SetBadges(stored);
        }

        rig.Furnishing.loadBadgeData();

        Assert.Equal(badges, rig.Badges);
        Assert.Equal(emblem, rig.Host.WorldEmblemBadgeCount);
        Assert.Equal(stored == null, rig.Host.Calls.Contains("badges from inventory"));
        // Only text that is not JSON at all is logged. Records with entries of the wrong kind are
        // read as far as they go, without this error.
        Assert.Equal(stored == "not a record", rig.Errors.Any(e => e.Contains("badge record", StringComparison.Ordinal)));
    }

    [Fact]
    public void Opening_the_emblem_screen_clears_its_badge_and_an_applied_design_keeps_the_pictures_but_not_the_frame()
    {
        RegisterEmblemScreen();
        rig.Furnishing.OnGetNewItem("emblem_bg_7");
        rig.Furnishing.OnGetNewItem("emblem_bg_7");
        var emblem = CasinoData.instance.playerEmblem;
        emblem.mainItemId = "emblem_main_2";
        var changes = 0;
        emblem.OnChanged += () => changes++;

        var screen = rig.Furnishing.OnEmblemPress(false)!;
        Assert.Equal((0, 0), (rig.Host.HudEmblemBadge, rig.Host.WorldEmblemBadgeCount));
        Assert.StartsWith("""{"emblem":0,""", rig.Store.Badges, StringComparison.Ordinal);
        // Outside the tutorial, opening the screen redraws no emblem; the redraw calls come only
        // once a design is applied.
        Assert.Empty(rig.Host.Calls);

        var counter = CasinoData.EventCounter;
        // The null main picture means no new choice, so emblem_main_2 has to survive while the
        // background changes.
        screen.onChange!("emblem_bg_7", null, "golden_frame");

        Assert.Equal(("emblem_bg_7", "emblem_main_2"), (emblem.backgroundItemId, emblem.mainItemId));
        // One applied design raises OnChanged once and moves the event counter by one, although it
        // carries several values.
        Assert.Equal((1, counter + 1), (changes, CasinoData.EventCounter));
        Assert.DoesNotContain("golden_frame", rig.StoredCasino, StringComparison.Ordinal);
        Assert.Equal(["world emblem emblem_bg_7/emblem_main_2", "hud emblem"], rig.Host.Calls);
    }

    // Columns: whether the emblem screen's template exists.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void From_the_tutorial_the_emblem_is_shown_again_at_once_and_the_tutorial_hears_when_the_screen_goes(bool hasScreen)
    {
        if (hasScreen)
        {
            RegisterEmblemScreen();
        }

        var closed = 0;
        var screen = rig.Furnishing.OnEmblemPress(true, () => closed++);
        Assert.Equal(["world emblem /", "hud emblem"], rig.Host.Calls);
        // Without a template there is no screen to wait for, so the callback runs inside
        // OnEmblemPress itself. With one, it waits for the close.
        Assert.Equal(hasScreen ? 0 : 1, closed);

        screen?.close();
        // Gives the closing time to finish. The count must end at 1 on both paths, so the callback
        // is neither lost nor repeated.
        rig.Run(1.5);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_hud_without_an_emblem_badge_leaves_the_world_count_as_it_is()
    {
        // With no HUD badge, neither a new emblem item nor opening the screen may change the
        // world's 3, and the saved record takes that 3 over.
        rig.Host.HudEmblemBadge = null;
        rig.Host.SetWorldEmblemBadgeCount(3);

        rig.Furnishing.OnGetNewItem("emblem_bg_7");
        rig.Furnishing.OnEmblemPress(false);

        Assert.Equal(3, rig.Host.WorldEmblemBadgeCount);
        Assert.StartsWith("""{"emblem":3,""", rig.Store.Badges, StringComparison.Ordinal);
    }

    // The emblem design screen's least template: its component alone, which closes and hands the chosen ids on.
    private void RegisterEmblemScreen() => rig.Engine.Templates.Register(
        CasinoFrelvikEmblemDesignScreen.PREFAB_NAME,
        () =>
        {
            var root = new SceneObject(CasinoFrelvikEmblemDesignScreen.PREFAB_NAME);
            root.Add<CasinoFrelvikEmblemDesignScreen>();
            return root;
        },
        CasinoFrelvikEmblemDesignScreen.BUNDLE);
}
