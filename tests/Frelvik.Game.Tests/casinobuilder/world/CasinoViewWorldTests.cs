/*
 * Covers what CasinoView keeps about the casino as a whole: badge counts, which rooms are open,
 * and the module it loads and gives back. The scene comes from CasinoViewRig and the player from
 * PlayerStore; only the badge test also replaces the item catalogue and the inventory. Item builds
 * catalogue entries, and Section builds rooms that a test must add to m_Sections itself, since the
 * rig makes none. The last test needs no scene and works on a CasinoModule alone.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The view's badge counts and JSON, locked sections, and loading a module while the placements bundle is not loaded.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoViewWorldTests : IDisposable
{
    private readonly PlayerStore fixture = new();
    private readonly CasinoViewRig rig = new();

    public void Dispose()
    {
        // Undone in the reverse of field order, so the rig's service scope closes before the
        // player store that was set up ahead of it.
        rig.Dispose();
        fixture.Dispose();
    }

    [Fact]
    public void Badges_count_owned_items_per_placement_and_the_json_lists_the_emblem_then_placements_in_world_order()
    {
        // The value is not needed; the read makes sure a player and its casino data were asked for
        // before the inventory is used.
        _ = fixture.NewPlayer().CasinoPlayerData;
        ItemManager.Slot.Install(new ItemManager(
        [
            Item("bar_gold", "bar"),
            Item("bar_neon", "bar", "plant"),
            Item("statue", "statue"),
        ]));
        // Clearing the slot first means the inventory read on the next line is not one left behind
        // by other tests.
        InventoryManager.Slot.Install(null);
        var inventory = InventoryManager.instance;
        foreach (var name in new[] { "bar_gold", "bar_neon", "not_in_the_catalogue" })
        {
            inventory.AddItem(new CollectibleItem(name));
        }

        rig.View.InitPlacementBadges();
        // The bar gets 2 from bar_gold and bar_neon, the plant 1 from bar_neon, which fits both.
        // The statue is in the catalogue but not owned, and the uncatalogued item is owned but
        // counts for no spot.
        Assert.Equal((2, 1), (rig.Bar.AvailableItemsCount, rig.Plant.AvailableItemsCount));
        Assert.Equal("""{"emblem":0,"placement":{"bar":2,"plant":1}}""", rig.View.prepareBadgeDataJson());

        rig.View.saveEmblemBadgeCount(3);
        rig.Plant.AvailableItemsCount = 0;
        // The JSON reads the counts as they stand, and a spot at 0 keeps its entry instead of
        // being dropped.
        Assert.Equal("""{"emblem":3,"placement":{"bar":2,"plant":0}}""", rig.View.prepareBadgeDataJson());
    }

    // Columns: whether the room is open, what the sprite is (plain, "Pavement", "Pavement" with the section flag, under an inactive object), whether it is tinted.
    [Theory]
    [InlineData(false, "plain", true)]
    [InlineData(false, "pavement", false)]
    [InlineData(false, "pavement flagged", true)]
    [InlineData(false, "inactive", false)]
    [InlineData(true, "plain", false)]
    [InlineData(true, "pavement flagged", false)]
    public void Locked_sections_are_tinted_96_grey_under_their_fade_layer_and_pavement_only_with_the_flag(bool open, string kind, bool tinted)
    {
        var (section, sprite) = Section("room", kind);
        rig.View.m_Sections.Add(section);
        // A second room gives the closed cases something to open, so the list is never empty and
        // "room" is locked because its own id is absent.
        rig.View.m_Sections.Add(Section("hall", "plain").Section);

        rig.View.showSections(open ? ["room"] : ["hall"]);

        // 96 / 255 is about 0.376 in each colour channel, with alpha left at 1; an untouched
        // sprite is expected to be white.
        Assert.Equal(tinted ? new Color(96f / 255f, 96f / 255f, 96f / 255f, 1f) : Color.White, sprite.Tint);
        // The fade layer follows the room alone: a locked room shows it even in the rows where its
        // sprite keeps its colour.
        Assert.Equal(!open, section.FadeLayer!.ActiveSelf);
        Assert.Equal(open, section.IsSectionAvailable);
    }

    [Fact]
    public void Sections_answer_by_id_the_latest_open_one_and_the_spawn_points_of_the_open_ones()
    {
        var first = Section("reception", "plain").Section;
        var second = Section("lounge", "plain").Section;
        first.wanderingCenter = new Vector3(1f, 2f, 3f);
        second.wanderingCenter = new Vector3(4f, 5f, 6f);
        rig.View.m_Sections.AddRange([first, second]);
        var casino = new CasinoData();

        // With no open room recorded yet, the answer falls back to the first section.
        Assert.Equal(first, rig.View.getLatestSection(casino));
        casino.m_AvailableSectionsIDs.AddRange(["reception", "lounge"]);
        Assert.Equal(second, rig.View.getLatestSection(casino));
        // Only the last id counts. Once it matches no section the result is null, with no step
        // back to "lounge".
        casino.m_AvailableSectionsIDs.Add("unknown");
        Assert.Null(rig.View.getLatestSection(casino));
        Assert.Null(rig.View.getSectionById("Lounge"));

        // Spawn points follow what showSections opened, not the ids in the casino data, which
        // still list both rooms.
        rig.View.showSections(["lounge"]);
        Assert.Equal([new Vector3(4f, 5f, 6f)], rig.View.getAvailableSpawnPoints());
    }

    [Fact]
    public void A_module_loaded_while_the_placements_bundle_is_not_loaded_leaves_every_spot_empty_and_logs_it()
    {
        // Only the bar gets a record; the plant has none, which is what brings in its default item
        // in the saved result.
        var module = new CasinoModule();
        module.SetItemForPlacement("bar", "bar_gold", true);

        var error = Record.Exception(() => rig.View.LoadModule(module));

        Assert.Null(error);
        Assert.Same(module, rig.View.Module);
        Assert.False(rig.Bar.hasItem || rig.Plant.hasItem);
        // One and the same message has to name both the bundle and the spot, so a reader of the
        // log can tell which placement failed.
        Assert.Contains(rig.Errors, e => e.Contains("frelvik_placements", StringComparison.Ordinal) && e.Contains("bar", StringComparison.Ordinal));

        // What the spots were asked to hold is what the view gives back to be saved.
        var saved = rig.View.GetModule();
        // Saving must not lose items just because they could not be shown: the bar keeps
        // "bar_gold" although it is empty, and the plant is given back as "plant_default",
        // enabled.
        Assert.Equal([new Placement("bar", "bar_gold", true), new Placement("plant", "plant_default", true)], saved.placements);
    }

    [Fact]
    public void Module_records_are_found_by_exact_name_and_replaced_in_place()
    {
        var module = new CasinoModule();
        module.SetItemForPlacement("bar", "bar_gold", true);
        module.SetItemForPlacement("plant", "palm", false);
        // The second record for the bar overwrites name and flag at its old position, so the list
        // stays at two entries with the bar first.
        module.SetItemForPlacement("bar", "bar_neon", false);

        Assert.Equal([new Placement("bar", "bar_neon", false), new Placement("plant", "palm", false)], module.placements);
        Assert.Null(module.GetPlacementByName("Bar"));
        Assert.Equal(new Placement("plant", "palm", false), module.GetPlacementByName("plant"));
    }

    private static ItemDefinition Item(string id, params string[] placements) =>
        new() { id = id, casinoViewDisplayAttribute = new CasinoViewDisplayAttribute { placements = placements, item = id } };

    private (CasinoSection Section, SpriteView Sprite) Section(string id, string kind)
    {
        var obj = new SceneObject(id, rig.World);
        var section = obj.Add(new CasinoSection { m_SectionID = id });
        // The sprite sits two levels below the section, so tinting has to search deeper than
        // direct children. The "inactive" kind turns off this holder, leaving the sprite's own
        // switch on.
        var holder = new SceneObject("Holder", obj);
        var spriteObject = new SceneObject("Sprite", holder);
        var sprite = spriteObject.Add(new SpriteView { Sprite = "tile" });
        if (kind.StartsWith("pavement", StringComparison.Ordinal))
        {
            // Both pavement kinds get the layer name; only the one ending in "flagged" opts in to
            // the section fade.
            spriteObject.Add(new CasinoSpriteExtension { sortingLayerName = CasinoSpriteExtension.PAVEMENT_LAYER, isEffectedBySectionFade = kind.EndsWith("flagged", StringComparison.Ordinal) });
        }

        if (kind == "inactive")
        {
            holder.SetActive(false);
        }

        section.FadeLayer = new SceneObject("Fade", obj);
        // Starts off, so a visible layer in the test proves that showSections turned it on.
        section.FadeLayer.SetActive(false);
        return (section, sprite);
    }
}
