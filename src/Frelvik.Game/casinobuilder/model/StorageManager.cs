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
    public const string BUNDLE_NAME = "fv_casinobuilder";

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
    /// The asset's text: from the loaded content bundle "fv_casinobuilder" when it holds it, else
    /// its built-in copy "fv_casinobuilder/StorageDefinitions" (the build that carries the casino's
    /// content built in); null when neither has it.
    /// </summary>
    private static string? LoadAssetText()
    {
        if (AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(BUNDLE_NAME) is { } bundle && bundle.Contains(ASSET_NAME, AssetKind.Text))
        {
            return bundle.LoadText(ASSET_NAME);
        }

        return ResourceManager.Slot.ValueOrNull?.LoadJsonAsset(ASSET_NAME, BUNDLE_NAME);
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
