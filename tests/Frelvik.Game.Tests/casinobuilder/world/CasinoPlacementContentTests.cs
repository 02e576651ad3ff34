/*
 * Cross-checks the casino world's data files against each other and against the code that draws
 * them, so that an item, spot or section added in one place but not in another makes a test fail.
 * Read loads the catalogue and the spots from the repository's source folders while the instance
 * is built, and worldItems then keeps the items that have a placement. Tests that need templates
 * register them on the headless host first and look them up by name afterwards.
 */
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Json;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// The casino world's built-in content agrees with itself: every world item of the catalogue has a
/// look, a template in "frelvik_placements" and a baked picture; the spots' data and the catalogue's
/// placements name the same spots and items, each spot has its empty-spot template, and the story's
/// tasks place items that exist on spots that take them and open sections the world has.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoPlacementContentTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameServicesScope services = GameServices.Scope();
    /// <summary>
    /// Kept in a field so that a test can read back what was logged while the templates were
    /// registered. The clock is fixed, so entry times do not vary between runs.
    /// </summary>
    private readonly LogManager log = new(null, () => DateTime.MinValue);
    /// <summary>
    /// Field initialisers run before the constructor body and cannot call instance methods, which
    /// is why Read has to be static.
    /// </summary>
    private readonly ItemDefinition[] items = FieldSerializer.FromJson<ItemDefinitions>(Read("content", "src", "fv_casinobuilder", "Items.json"), out _)!.items;
    private readonly CasinoWorldSpots spots = CasinoWorldSpots.Parse(Read("src", "Frelvik.Game", "resources", "fv_casinobuilder", "CasinoWorldSpots.json"));
    private readonly List<ItemDefinition> worldItems;

    public CasinoPlacementContentTests()
    {
        services.Install(LogManager.Slot, log);
        // An item counts as a world item when it names at least one spot; the others are left out
        // of the checks on looks and templates.
        worldItems = [.. items.Where(item => item.casinoViewDisplayAttribute.placements.Length > 0)];
    }

    public void Dispose()
    {
        services.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Every_world_item_has_its_own_look_a_touchable_template_and_a_baked_picture()
    {
        // Must come first: Instantiate below finds its templates by name under TAG, and the log
        // check looks for errors raised on the way.
        CasinoPlacementTemplates.RegisterAll(host.Engine, items, spots);
        host.RunFrames(2);

        // Assert.All accepts an empty list, so this lower bound keeps a catalogue that lost its
        // placements from passing.
        Assert.True(worldItems.Count >= 30);
        Assert.DoesNotContain(log.getRecentLogs(), e => e.type == LogType.Error);
        Assert.All(worldItems, item =>
        {
            // One name ties the parts together: it is the key of the look, the name of the
            // template and the sprite on the art object.
            var name = item.casinoViewDisplayAttribute.item;
            Assert.True(CasinoItemLooks.Find(name) is not null, name + " has no look");
            Assert.True(host.Engine.Atlas.Contains(item.inventoryDisplayAttribute.inventorySpriteName), item.id + "'s picture is not baked");
            var placed = host.Engine.Templates.Instantiate(name, CasinoPlacementTemplates.TAG)!;
            var art = placed.GetInChildren<CasinoViewItem>()!.Object;
            Assert.Equal(name, art.Get<SpriteView>()!.Sprite);
            Assert.NotNull(art.Get<BoxCollider>());
            Assert.NotNull(art.Get<UiButton>());
            Assert.NotNull(placed.Get<ICasinoViewPlacementEventListener>());
            // Comparing the two conditions checks both directions: a carpet has to lie on the
            // pavement layer, and a world item of another kind must not.
            Assert.Equal(CasinoItemLooks.Find(name)!.Kind == CasinoItemKind.Carpet, CasinoSpriteExtension.SortingLayerOf(art) == CasinoSpriteExtension.PAVEMENT_LAYER);
        });
        Assert.All(CasinoItemArt.PileSprites.Append(CasinoItemArt.PILE_STAND), sprite => Assert.True(host.Engine.Atlas.Contains(sprite), sprite));
    }

    [Fact]
    public void The_coin_pile_spot_fills_a_pile_in_its_full_bar_time_and_shows_its_four_fills()
    {
        CasinoCoinPileTemplate.Register(host.Engine);
        var spot = host.Engine.Templates.Instantiate(CasinoCoinPileTemplate.TEMPLATE)!.Get<CasinoProgressiveCoinCollectHandler>()!;
        host.RunFrames(2);

        Assert.True(spot.IsValid);
        Assert.Equal(CasinoCoinPileTemplate.MAX_COINS / 240f, spot.coinsPerIncrease, 3);
        Assert.Equal(CasinoItemArt.PileSprites, spot.coinsSprites);
        Assert.All(spot.coinsSprites, sprite => Assert.True(host.Engine.Atlas.Contains(sprite), sprite));
        Assert.Same(spot.progressBar!.progressBarRenderer, spot.progressBar.Object.Get<SpriteView>());
        spot.setData(CasinoCoinPileTemplate.MAX_COINS / 2);
        // Half of the maximum shows the sprite at index 2, the third of the four fills.
        Assert.Equal(CasinoItemArt.PileSprites[2], spot.coinsImage!.Sprite);
    }

    [Fact]
    public void The_spots_data_and_the_catalogue_name_the_same_spots_and_items_and_every_spot_has_an_empty_look()
    {
        CasinoPlacementTemplates.RegisterAll(host.Engine, items, spots);

        // The catalogue lists spots per item and the spots' data lists items per spot, so both are
        // flattened to (spot tag, item id) pairs. Once sorted, the two sets must match, and a pair
        // entered on one side alone fails.
        var fromCatalogue = worldItems.SelectMany(item => item.casinoViewDisplayAttribute.placements.Select(tag => (tag, item.id))).ToHashSet();
        var fromSpots = spots.spots.SelectMany(spot => spot.items.Select(id => (spot.tag, id))).ToHashSet();
        Assert.Equal(fromCatalogue.Order(), fromSpots.Order());
        // The sets above would hide a spot entered twice, so the tags are checked for duplicates
        // on their own.
        Assert.Equal(spots.spots.Length, spots.spots.Select(spot => spot.tag).Distinct().Count());
        Assert.All(spots.spots, spot =>
        {
            Assert.True(spot.Kind is not null, spot.tag + " has kind " + spot.kind);
            Assert.Contains(spot.section, spots.sections);
            Assert.True(host.Engine.Templates.Contains(spot.tag + CasinoPlacementTemplates.DEFAULT_SUFFIX, CasinoPlacementTemplates.TAG), spot.tag);
            // A spot and the items it takes must agree on the kind, which an item gets from its
            // look and not from the catalogue.
            Assert.All(spot.items, id => Assert.Equal(spot.Kind, CasinoItemLooks.Find(id)!.Kind));
        });
        Assert.Contains(spots.spots, spot => spot.tag == "reception_gift" && spot.items.SequenceEqual(["reception_gift"]));
        Assert.True(spots.sections.Length >= 3);

        // The two art bundles list what their built-in code stands for.
        var variations = JsonTree.ParseObject(Read("content", "src", "frelvik_placements", "CasinoPlacementVariations.json"), out _)!.ReadArray("definitions")!
            .Select(d => (d!.AsObject().ReadString("placement"), string.Join(",", d.AsObject().ReadArray("items")!.Select(i => i.ReadString()))));
        // Compared as sequences: the definitions must follow the order of the spots, and the items
        // within each, joined with commas, the order of that spot's list.
        Assert.Equal(spots.spots.Select(spot => (spot.tag, string.Join(",", spot.items))), variations);
        var sprites = JsonTree.ParseObject(Read("content", "src", "casinofrelvikitems", "CasinoItemSprites.json"), out _)!.ReadArray("sprites")!.Select(n => n.ReadString());
        // Order counts here as well: looks, the two empty-spot pictures, the pile fills, then the
        // stand, bubble, bar back and bar fill. A new look needs its name at the matching position
        // in CasinoItemSprites.json.
        Assert.Equal(CasinoItemLooks.All.Select(look => look.Id).Concat([CasinoItemArt.EMPTY_SPOT_SMALL, CasinoItemArt.EMPTY_SPOT_LARGE]).Concat(CasinoItemArt.PileSprites)
            .Concat([CasinoItemArt.PILE_STAND, CasinoItemArt.PILE_BUBBLE, CasinoItemArt.PILE_BAR_BACK, CasinoItemArt.PILE_BAR_FILL]), sprites);
    }

    [Fact]
    public void The_storys_tasks_place_catalogue_items_on_spots_that_take_them_and_open_sections_of_the_world()
    {
        var chapters = FieldSerializer.FromJson<CasinoChapterNodeList>(Read("content", "src", "fv_casinobuilder", "CasinoFrelvikChallenges.json"), out _)!;
        var tasks = chapters.ChaptersList.SelectMany(chapter => chapter.ChallengesList).ToList();

        // Tasks that place nothing are skipped. For the rest the item must exist, and its own
        // placements must include the spot the task names; the failing task's id is the message.
        Assert.All(tasks.Where(task => task.CasinoMissionData.ItemToPlace.Length > 0), task =>
        {
            var item = Array.Find(items, i => i.id == task.CasinoMissionData.ItemToPlace);
            Assert.True(item is not null && item.hasPlacement(task.CasinoMissionData.Placement), task.CasinoChallengeNodeID);
        });
        // For a SECTION reward the Placement field holds a section's name, so it is looked up
        // among the sections and not among the spots.
        Assert.All(tasks.Where(task => task.CasinoRewardData.RewardType == eCasinoMissionRewardType.SECTION), task => Assert.Contains(task.CasinoRewardData.Placement, spots.sections));
        Assert.All(tasks.Select(task => task.CasinoMissionData.TimerBubblePlacement).Where(tag => tag.Length > 0), tag => Assert.NotNull(spots.Find(tag)));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds Frelvik.slnx and reads below
    /// that, so the tests see the source files and not copies in the build output. A missing file
    /// surfaces as the exception of File.ReadAllText.
    /// </summary>
    private static string Read(params string[] path)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Frelvik.slnx")))
            {
                return File.ReadAllText(Path.Combine([folder.FullName, .. path]));
            }
        }

        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
