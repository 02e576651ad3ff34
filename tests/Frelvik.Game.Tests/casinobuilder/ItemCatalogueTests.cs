/*
 * Covers where the item catalogue is read from, what it holds, and how the inventory changes the
 * player's casino model. The item and inventory slots are emptied for each test, so the catalogue
 * is loaded on first use, and isCasinoLocal has to be set before that. Warnings and errors go to a
 * LogManager installed for the test and are read back through Logged. One test compares files of
 * the source tree, so it has to run from inside a checkout.
 */
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The item catalogue from the casino's content, where that content comes from, and the inventory of owned items over the casino model.</summary>
[Collection(GameStatics.Name)]
public sealed class ItemCatalogueTests : IDisposable
{
    private static readonly string[] StartingEmblemItems = ["emblem_bg_1", "emblem_bg_2", "emblem_bg_3", "emblem_main_1", "emblem_main_2", "emblem_main_3"];

    private readonly PlayerStore fixture = new();
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly LogManager log = new(null, () => DateTime.MinValue);
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Read while the fields are set up, before a test can change the static flag.
    /// </summary>
    private readonly bool wasLocal = CasinoDownloadingOptions.isCasinoLocal;

    public ItemCatalogueTests()
    {
        // Installed so that messages from loading the catalogue end up in the log that the tests
        // read.
        scope.Install(LogManager.Slot, log);
        scope.Install(ItemManager.Slot, null);
        scope.Install(InventoryManager.Slot, null);
    }

    public void Dispose()
    {
        // The flag is a plain static that the scope does not cover, so it is put back by hand.
        CasinoDownloadingOptions.isCasinoLocal = wasLocal;
        host.Dispose();
        scope.Dispose();
        fixture.Dispose();
    }

    private IEnumerable<string> Logged(LogType type) => log.getRecentLogs().Where(entry => entry.type == type).Select(entry => entry.message);

    // Columns: the casino bundle's entry in the build's list (none: not listed), whether the content counts as built in.
    [Theory]
    [InlineData(3, false)]
    [InlineData(0, true)]
    [InlineData(null, false)]
    public void The_content_is_built_in_only_when_the_build_lists_the_casino_bundle_at_version_0(int? version, bool local)
    {
        // Cleared first, so a true afterwards can only come from the evaluation.
        CasinoDownloadingOptions.isCasinoLocal = false;
        UseBundles(version);

        CasinoDownloadingOptions.evalueateCasinoLocal();
        Assert.Equal(local, CasinoDownloadingOptions.isCasinoLocal);

        // Without the bundle in the list the evaluation keeps the earlier answer: after version 0
        // it stays true and does not fall back to false.
        UseBundles(null);
        CasinoDownloadingOptions.evalueateCasinoLocal();
        Assert.Equal(local, CasinoDownloadingOptions.isCasinoLocal);
    }

    [Fact]
    public void The_built_in_catalogue_holds_the_starting_emblem_items_frames_and_priced_crate_items()
    {
        CasinoDownloadingOptions.isCasinoLocal = true;

        var items = ItemManager.GetAllItems();

        // Checked after the load, since a failed load would be logged as an error.
        Assert.Empty(Logged(LogType.Error));
        Assert.All(StartingEmblemItems, id => Assert.True(ItemManager.GetItemForId(id)!.hasEmblem()));
        Assert.Equal(EmblemPlacement.Main, ItemManager.GetItemForId("emblem_main_2")!.emblemAttribute.placement);
        Assert.Contains(items, item => item.emblemAttribute.placement == EmblemPlacement.Frame && item.hasEmblem());
        // Items that can be placed in the casino, told from emblem items by having at least one
        // placement. Each must have a price above zero, no emblem and a display item.
        var worldItems = items.Where(item => item.casinoViewDisplayAttribute.placements.Length > 0).ToList();
        Assert.True(worldItems.Count >= 8);
        Assert.All(worldItems, item => Assert.True(item.purchasableAttribute.premiumCost > 0 && !item.hasEmblem() && item.casinoViewDisplayAttribute.item.Length > 0, item.id));
        Assert.True(ItemManager.GetItemForId("reception_desk_wood")!.hasPlacement("reception_desk"));
        // Placement names are compared with case, so the capital letter alone makes this false.
        Assert.False(ItemManager.GetItemForId("reception_desk_wood")!.hasPlacement("Reception_desk"));
        // A repeated id would make the distinct count smaller than the number of items.
        Assert.Equal(items.Length, items.Select(item => item.id).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_bundles_catalogue_is_the_built_in_one_and_its_machines_are_machines_of_the_build()
    {
        var root = FindRepositoryRoot();
        var bundled = File.ReadAllText(Path.Combine(root, "content", "src", "fv_casinobuilder", "Items.json"));
        var builtIn = File.ReadAllText(Path.Combine(root, "src", "Frelvik.Game", "resources", "fv_casinobuilder", "Items.json"));
        var build = File.ReadAllText(Path.Combine(root, "src", "Frelvik.Game", "app", "builds", "frelvik.json"));
        var machines = JsonTree.ParseObject(build, out _)!.ReadArray("AssetBundles")!.Select(b => b!.AsObject())
            .Where(b => b.ReadString("assetBundleType") == "Machine").Select(b => b.ReadString("name")).ToHashSet(StringComparer.Ordinal);

        // The two files must have the same text, line endings included, so a change to one has to
        // be made in the other.
        Assert.Equal(builtIn, bundled);
        var catalogue = FieldSerializer.FromJson<ItemDefinitions>(bundled, out _)!;
        var machineItems = catalogue.items.Where(item => !string.IsNullOrEmpty(item.machineAttribute.machine)).ToList();
        // Guards the next check, which would pass on an empty list.
        Assert.NotEmpty(machineItems);
        Assert.All(machineItems, item => Assert.Contains(item.machineAttribute.machine, machines));
    }

    [Fact]
    public void Without_the_loaded_bundle_the_built_in_catalogue_is_used_and_that_is_logged()
    {
        // Not built in, and no bundle is loaded in this test, so the catalogue has to fall back.
        CasinoDownloadingOptions.isCasinoLocal = false;

        Assert.NotNull(ItemManager.GetItemForId("emblem_bg_1"));

        Assert.Contains(Logged(LogType.Error), line => line.Contains("fv_casinobuilder is not loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_ids_and_machines_answer_none_and_a_missing_machine_is_warned()
    {
        CasinoDownloadingOptions.isCasinoLocal = true;

        // Ids are compared with case: the capitals find nothing, although emblem_bg_1 exists.
        Assert.Null(ItemManager.GetItemForId("EMBLEM_BG_1"));
        Assert.Equal("slot_goldenlines", ItemManager.GetItemForMachine("fv_goldenlines")!.id);
        Assert.Null(ItemManager.GetItemForMachine("fv_nowhere"));

        // Exactly one warning, so the unknown item id above is answered with null silently and
        // only the machine is reported. The text has no space before the machine's name.
        Assert.Equal(["Failed to find item id for machinefv_nowhere"], Logged(LogType.Warning));
    }

    [Fact]
    public void The_inventory_is_the_models_own_list_and_each_change_saves_it()
    {
        // The player comes first, as its casino model holds the list that the inventory works on.
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        var inventory = InventoryManager.instance;
        // The counter is static and may already have moved, so the checks below use differences
        // from this value.
        var counter = CasinoData.EventCounter;

        inventory.AddItem(new CollectibleItem("emblem_bg_1"));
        inventory.AddItem(new CollectibleItem("emblem_bg_1"));
        inventory.AddItem(new CollectibleItem("plant_palm"));
        // Three adds count as three changes, though the second emblem_bg_1 is not stored again.
        Assert.Equal(counter + 3, CasinoData.EventCounter);
        Assert.Same(casino.CollectibleItems, inventory.items);
        Assert.Equal(["emblem_bg_1", "plant_palm"], casino.CollectibleItems.Select(item => item.itemName));
        Assert.Same(inventory, InventoryManager.instance);

        // The player does not own this item, so nothing changes and the counter stays.
        inventory.changeItemLevel(new CollectibleItem("fountain_gold"), 3);
        Assert.Equal(counter + 3, CasinoData.EventCounter);
        inventory.changeItemLevel(new CollectibleItem("plant_palm"), 2);
        Assert.Equal((2, counter + 4), (inventory.GetItemByID("plant_palm")!.level, CasinoData.EventCounter));
        Assert.Contains("\"itemName\":\"plant_palm\",\"level\":2", fixture.Store.GetString(fixture.Key("casinodata")), StringComparison.Ordinal);

        var copy = inventory.GetAll();
        // GetAll hands out a copy, so replacing an entry in it does not reach the player's list.
        copy[0] = new CollectibleItem("statue_lion");
        Assert.Equal("emblem_bg_1", casino.CollectibleItems[0].itemName);
        // No warning so far, so the one below comes from playerOwnsItem, which logs when the item
        // is missing.
        Assert.Empty(Logged(LogType.Warning));
        Assert.False(inventory.playerOwnsItem("statue_lion"));
        Assert.Equal(["Tried to fetch a collectible item that the player does not have with item id statue_lion"], Logged(LogType.Warning));

        inventory.RemoveAllItems();
        Assert.True(inventory.isInventoryEmpty());
        // Emptying the list counts as one change, however many items were in it.
        Assert.Equal(counter + 5, CasinoData.EventCounter);
    }

    [Fact]
    public void An_owned_item_travels_as_its_two_members()
    {
        var item = new CollectibleItem("emblem_frame_2") { level = 4 };

        Assert.Equal("""{"itemName":"emblem_frame_2","level":4}""", item.SaveToString());
        var read = CollectibleItem.CreateFromJSON(item.SaveToString());
        Assert.Equal(("emblem_frame_2", 4), (read.itemName, read.level));
        // A saved item without a level reads as level 0.
        Assert.Equal(0, CollectibleItem.CreateFromJSON("""{"itemName":"x"}""").level);
    }

    /// <summary>
    /// With null only the lobby is listed, so the list is never empty but lacks the casino bundle.
    /// Version 0 is a real value and still adds the bundle.
    /// </summary>
    private void UseBundles(int? casinoVersion)
    {
        var bundles = new List<AssetBundleConfiguration> { new() { name = "lobby", assetBundleType = AssetBundleType.Lobby } };
        if (casinoVersion is { } version)
        {
            bundles.Add(new() { name = CasinoDownloadingOptions.CASINO_BUNDLE, version = version, assetBundleType = AssetBundleType.Prefab });
        }

        scope.Install(GameConfig.Slot, new GameConfig(new GameConfigValues { app_id = "frelvikparty", AssetBundles = bundles }));
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder holding the solution file. Parent
    /// is null above the drive's root, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Frelvik.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
