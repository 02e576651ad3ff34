/*
 * Tests what opening a crate gives, how evenly items and coin amounts are drawn, and how the
 * storage catalogue behind the draw is read. The constructor swaps the log, the managers and the
 * casino data inside a service scope, because CrateOpener is not handed its catalogue as an
 * argument, and Dispose undoes the swap. Errors are read back from the installed log, which tells
 * a crate that gave nothing because its data failed from one that worked. Seeded random sources
 * keep the draws the same on every run.
 */
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Tests.Players;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>The storage catalogue and what an opened crate gives: an item or a duplicate's refund, and coins.</summary>
[Collection(GameStatics.Name)]
public sealed class CrateOpenerTests : IDisposable
{
    /// <summary>
    /// Kept in the order of the entrance crate's stored list, because the catalogue test compares
    /// the two as sequences; the draw test sorts both sides and needs only the same ten ids.
    /// </summary>
    private static readonly string[] EntranceItems =
        ["plant_palm", "plant_fern", "reception_desk_wood", "reception_desk_marble", "fountain_gold", "bar_counter_oak", "sofa_velvet", "carpet_royal", "chandelier_crystal", "statue_lion"];

    private readonly PlayerStore fixture = new();
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly LogManager log = new(null, () => DateTime.MinValue);
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the flag as it was before
    /// the constructor sets it to true, and Dispose can put it back.
    /// </summary>
    private readonly bool wasLocal = CasinoDownloadingOptions.isCasinoLocal;

    public CrateOpenerTests()
    {
        scope.Install(LogManager.Slot, log);
        // Emptied so that the tests work with managers and casino data made after this log was
        // installed, not with what was in the slots before.
        scope.Install(ItemManager.Slot, null);
        scope.Install(InventoryManager.Slot, null);
        scope.Install(StorageManager.Slot, null);
        scope.Install(CasinoData.Slot, null);
        CasinoDownloadingOptions.isCasinoLocal = true;
    }

    public void Dispose()
    {
        CasinoDownloadingOptions.isCasinoLocal = wasLocal;
        host.Dispose();
        // The scope goes before the log it holds, so the slot does not keep pointing at a disposed
        // log.
        scope.Dispose();
        fixture.Dispose();
        log.Dispose();
    }

    private IEnumerable<string> Errors => log.getRecentLogs().Where(entry => entry.type == LogType.Error).Select(entry => entry.message);

    // Columns: the crate's kind, fixed item and id; an item the player owns beforehand; the item given ("*" any of the entrance list,
    // "" none), whether it is a duplicate, its refund, and the error logged ("" none).
    [Theory]
    [InlineData(eCrateType.FIXED, "statue_lion", "crate_casino_entrance", "", "statue_lion", false, 0L, "")]
    [InlineData(eCrateType.FIXED, "statue_lion", "crate_casino_entrance", "statue_lion", "statue_lion", true, 50L, "")]
    [InlineData(eCrateType.FIXED, "fountain_gold", "crate_nowhere", "fountain_gold", "fountain_gold", true, 45L, "")]
    [InlineData(eCrateType.FIXED, "", "crate_casino_entrance", "", "", false, 0L, "A fixed crate without its item gives no item")]
    [InlineData(eCrateType.FIXED, "ghost_item", "crate_casino_entrance", "ghost_item", "ghost_item", true, 0L, "is not in the item catalogue")]
    [InlineData(eCrateType.COMMON, "statue_lion", "crate_casino_entrance", "", "*", false, 0L, "")]
    [InlineData(eCrateType.REVORUARY, "", "crate_casino_entrance", "", "*", false, 0L, "")]
    [InlineData(eCrateType.RARE, "", "crate_nowhere", "", "", false, 0L, "has no items for the crate \"crate_nowhere\"")]
    [InlineData(eCrateType.EPIC, "", "", "", "", false, 0L, "has no items for the crate \"\"")]
    public void A_crate_gives_its_item_or_a_duplicates_refund_and_always_coins(eCrateType type, string fixedItem, string crateId, string owned, string item, bool duplicate, long refund, string error)
    {
        var casino = fixture.NewPlayer().CasinoPlayerData!;
        if (owned.Length > 0)
        {
            InventoryManager.instance.AddItem(new CollectibleItem(owned));
        }

        // Taken after the owned item is added, so the difference covers the crate alone: a new
        // item adds one event, a duplicate or no item adds none.
        var counter = CasinoData.EventCounter;
        // A fixed crate gives its item without a known crate id, as fountain_gold from
        // crate_nowhere shows. The other kinds draw from the list of the crate id, so with
        // crate_nowhere they find no item.
        var contents = CrateOpener.OpenCrate(new Crate(type) { FixedItem = fixedItem, crateId = crateId }, new SeededRandom(3));

        // The coins are the last entry whether or not an item comes first, so counting from the
        // end works for both lengths.
        var coins = contents[^1];
        Assert.Equal(eCrateContentsType.COINS, coins.type);
        Assert.Contains((int)coins.amount, CrateOpener.weightsForCoinRewards);
        if (item.Length == 0)
        {
            Assert.Single(contents);
            Assert.Equal(counter, CasinoData.EventCounter);
        }
        else
        {
            var given = contents[0];
            Assert.Equal(2, contents.Count);
            Assert.Equal(eCrateContentsType.ITEM, given.type);
            // For an item the amount is the refund: 50 for a second statue_lion, 45 for a second
            // fountain_gold, 0 for a new item. The owned ghost_item is not catalogued, so it is a
            // duplicate with refund 0 and a logged error.
            Assert.Equal((duplicate, refund), (given.isDuplicate, given.amount));
            Assert.Contains(given.itemId, item == "*" ? EntranceItems : [item]);
            Assert.True(InventoryManager.instance.playerOwnsItem(given.itemId));
            Assert.Single(casino.CollectibleItems, i => i.itemName == given.itemId);
            Assert.Equal(duplicate ? counter : counter + 1, CasinoData.EventCounter);
        }

        if (error.Length == 0)
        {
            Assert.Empty(Errors);
        }
        else
        {
            Assert.Contains(Errors, line => line.Contains(error, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Coin_entries_and_the_items_of_a_crate_id_are_drawn_with_equal_chance()
    {
        var random = new SeededRandom(11);
        // With 12 equally likely entries, 24,000 draws give about 2,000 each. There are 11
        // distinct amounts because 175 stands twice, hence about 4,000 for it; the ranges below
        // allow ten per cent either way.
        var coins = Enumerable.Range(0, 24_000).Select(_ => CrateOpener.GetRandomCoinAmountForCrate(random).amount).GroupBy(a => a).ToDictionary(g => g.Key, g => g.Count());
        // This crate is given no id and still draws from the entrance list; 20,000 draws over ten
        // items make about 2,000 each.
        var items = Enumerable.Range(0, 20_000).Select(_ => CrateOpener.DrawItemId(new Crate(eCrateType.EPIC), random)!).GroupBy(a => a).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal(11, coins.Count);
        Assert.All(coins.Where(c => c.Key != 175), c => Assert.InRange(c.Value, 1_800, 2_200));
        Assert.InRange(coins[175], 3_600, 4_400);
        Assert.Equal(EntranceItems.Order(), items.Keys.Order());
        Assert.All(items.Values, count => Assert.InRange(count, 1_800, 2_200));
    }

    [Fact]
    public void The_built_in_storage_catalogue_is_the_bundles_and_every_crate_item_is_a_priced_item_of_the_catalogue()
    {
        var root = FindRepositoryRoot();
        var bundled = File.ReadAllText(Path.Combine(root, "content", "src", "fv_casinobuilder", "StorageDefinitions.json"));
        var builtIn = File.ReadAllText(Path.Combine(root, "src", "Frelvik.Game", "resources", "fv_casinobuilder", "StorageDefinitions.json"));

        var entrance = StorageManager.GetDefinitionsForId(Crate.DEFAULT_CRATE_ID)!;

        // Compared as text, so a change to one file, even in white space, has to be made in the
        // other too.
        Assert.Equal(builtIn, bundled);
        Assert.Empty(Errors);
        Assert.Equal("crate_casino_entrance", entrance.storageDisplayAttribute.inventorySpriteName);
        Assert.Equal(EntranceItems, entrance.storageContentAttribute.storageItemsList);
        // An id missing from the item catalogue yields null, and null > 0 is false, so the assert
        // catches a missing item as well as one without a price, and names the id.
        Assert.All(StorageManager.GetAllDefinitions().SelectMany(d => d.storageContentAttribute.storageItemsList), id =>
            Assert.True(ItemManager.GetItemForId(id)?.purchasableAttribute.premiumCost > 0, id));
        Assert.Null(StorageManager.GetDefinitionsForId("CRATE_CASINO_ENTRANCE"));
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{\"_definitions\":", "cannot be read")]
    [InlineData("""{"_definitions":[{"_id":"a","_storageConentAttribute":{"_storageItemsList":"plant_palm"}}]}""", "members that cannot be read are left out")]
    public void A_missing_or_unreadable_catalogue_is_logged_and_its_crates_give_no_item(string? json, string error)
    {
        var catalogue = StorageManager.Read(json);
        // DrawItemId takes no catalogue argument, so the one just read has to be in the slot
        // before the draw. Read returns a catalogue in all three cases instead of throwing.
        scope.Install(StorageManager.Slot, catalogue);

        Assert.Null(CrateOpener.DrawItemId(new Crate(eCrateType.COMMON) { crateId = "a" }, new SeededRandom(1)));
        Assert.Contains(Errors, line => line.Contains(error, StringComparison.Ordinal));
        Assert.All(catalogue.storageDefinitions, d => Assert.Empty(d.storageContentAttribute.storageItemsList));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries to the nearest one holding Frelvik.slnx, so the
    /// tests have to run from inside the repository. Above the drive's root Parent is null, which
    /// ends the loop and leads to the exception.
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
