using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Content;
using Frelvik.Platform.Json;

namespace Frelvik.Game.CasinoBuilder.Model;

/// <summary>
/// The storage catalogue: what each crate id holds. Read once per run from its content asset
/// "StorageDefinitions" (see <see cref="LoadAssetText"/>), never written. An asset that is missing or
/// cannot be read gives an empty catalogue (logged): crates of every id then give no item.
/// </summary>
public sealed class StorageManager
{
    public const string ASSET_NAME = "StorageDefinitions";

    /// <summary>The run's catalogue; made from the content on first use when nothing was installed.</summary>
    public static readonly ServiceSlot<StorageManager> Slot = new("StorageManager.instance");

    public StorageManager(IReadOnlyList<StorageDefinition> definitions)
    {
        storageDefinitions = definitions ?? throw new ArgumentNullException(nameof(definitions));
    }

    public IReadOnlyList<StorageDefinition> storageDefinitions { get; }

    public static StorageManager instance
    {
        get
        {
            if (Slot.ValueOrNull is { } manager)
            {
                return manager;
            }

            var made = Read(LoadAssetText());
            Slot.Install(made);
            return made;
        }
    }

    /// <summary>The first definition with that id; none when no definition has it.</summary>
    public static StorageDefinition? GetDefinitionsForId(string? id) =>
        instance.storageDefinitions.FirstOrDefault(definition => definition.id == id);

    public static IReadOnlyList<StorageDefinition> GetAllDefinitions() => instance.storageDefinitions;

    /// <summary>
    /// The asset's text: from the loaded content bundle "fv_casinobuilder", or its built-in copy
    /// (resources/fv_casinobuilder/StorageDefinitions.json) when the casino's content is built in
    /// (<see cref="CasinoDownloadingOptions.isCasinoLocal"/>) or the bundle is not loaded or lacks
    /// it (logged); null when neither has it.
    /// </summary>
    private static string? LoadAssetText()
    {
        if (!CasinoDownloadingOptions.isCasinoLocal)
        {
            if (AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(CasinoDownloadingOptions.CASINO_BUNDLE) is { } bundle && bundle.Contains(ASSET_NAME, AssetKind.Text))
            {
                return bundle.LoadText(ASSET_NAME);
            }

            LogManager.sharedManager.LogError("The bundle " + CasinoDownloadingOptions.CASINO_BUNDLE + " is not loaded or holds no asset " + ASSET_NAME + "; the built-in storage catalogue is used");
        }

        return ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ASSET_NAME, CasinoDownloadingOptions.CASINO_BUNDLE);
    }

    /// <summary>A catalogue read from the asset's text; empty (logged) when there is no text or it cannot be read.</summary>
    public static StorageManager Read(string? json)
    {
        if (json == null)
        {
            LogManager.sharedManager.LogError("Storage catalogue \"" + ASSET_NAME + "\" is missing; crates give no item");
            return new StorageManager([]);
        }

        var problems = new List<string>();
        if (FieldSerializer.FromJson<StorageDefinitions>(json, out var error, problems) is not { } asset)
        {
            LogManager.sharedManager.LogError("Storage catalogue \"" + ASSET_NAME + "\" cannot be read (" + error + "); crates give no item");
            return new StorageManager([]);
        }

        if (problems.Count > 0)
        {
            LogManager.sharedManager.LogError("Storage catalogue \"" + ASSET_NAME + "\": members that cannot be read are left out: " + string.Join(", ", problems));
        }

        return new StorageManager(asset.definitions);
    }
}
