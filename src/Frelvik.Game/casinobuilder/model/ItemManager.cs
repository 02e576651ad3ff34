using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// The item catalogue, read once per run when first used: the asset "Items" of the loaded
/// content bundle "fv_casinobuilder", or its built-in copy (resources/fv_casinobuilder/Items.json)
/// when the casino's content is built in (<see cref="CasinoDownloadingOptions.isCasinoLocal"/>)
/// or the bundle is not loaded (logged). An unreadable catalogue is logged and empty. Lookups of
/// unknown ids answer none. Loop thread only.
/// </summary>
public sealed class ItemManager
{
    public const string ITEMS_ASSET = "Items";

    /// <summary>Where the run's catalogue is kept; made on first use.</summary>
    public static readonly ServiceSlot<ItemManager> Slot = new("ItemManager.instance");

    public ItemManager(ItemDefinition[] items)
    {
        this.items = items;
    }

    /// <summary>The run's catalogue, read on first use.</summary>
    public static ItemManager instance
    {
        get
        {
            if (Slot.ValueOrNull is { } manager)
            {
                return manager;
            }

            var made = new ItemManager(LoadItems());
            Slot.Install(made);
            return made;
        }
    }

    /// <summary>The catalogue's entries, in content order.</summary>
    public ItemDefinition[] items { get; }

    /// <summary>The first entry with the id; none when the catalogue has no such item.</summary>
    public static ItemDefinition? GetItemForId(string id) => Array.Find(instance.items, item => string.Equals(item.id, id, StringComparison.Ordinal));

    public static ItemDefinition[] GetAllItems() => instance.items;

    /// <summary>The first entry that is the machine <paramref name="machineName"/>; none (with a warning) when no item is.</summary>
    public static ItemDefinition? GetItemForMachine(string machineName)
    {
        if (Array.Find(instance.items, item => string.Equals(item.machineAttribute.machine, machineName, StringComparison.Ordinal)) is { } found)
        {
            return found;
        }

        LogManager.Slot.ValueOrNull?.LogWarnning("Failed to find item id for machine" + machineName);
        return null;
    }

    /// <summary>Reads the catalogue text from where the casino's content comes from (see the type's notes).</summary>
    public static ItemDefinition[] LoadItems()
    {
        var log = LogManager.Slot.ValueOrNull;
        string? text = null;
        if (!CasinoDownloadingOptions.isCasinoLocal)
        {
            if (AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(CasinoDownloadingOptions.CASINO_BUNDLE) is { } bundle)
            {
                text = bundle.LoadText(ITEMS_ASSET);
                if (text == null)
                {
                    log?.LogError("The bundle " + CasinoDownloadingOptions.CASINO_BUNDLE + " holds no asset " + ITEMS_ASSET + "; the built-in item catalogue is used");
                }
            }
            else
            {
                log?.LogError("The bundle " + CasinoDownloadingOptions.CASINO_BUNDLE + " is not loaded; the built-in item catalogue is used");
            }
        }

        text ??= ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ITEMS_ASSET, CasinoDownloadingOptions.CASINO_BUNDLE);
        var problems = new List<string>();
        if (FieldSerializer.FromJson<ItemDefinitions>(text, out var error, problems) is not { } catalogue)
        {
            log?.LogError("The item catalogue cannot be read (" + error + "); the casino has no items");
            return [];
        }

        foreach (var problem in problems)
        {
            log?.LogWarnning("The item catalogue: " + problem);
        }

        return catalogue.items;
    }
}
