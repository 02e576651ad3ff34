using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Content;

namespace Frelvik.Game.Content;

/// <summary>
/// The build's content bundles: decides whether a bundle must be fetched, asks the game server
/// where ("getupdates.php"), downloads it into the device's bundle cache, loads it and keeps it in
/// memory while at least one holder key holds it. Bundles of version 0 are built in: never
/// downloaded, always loaded. Loop thread only; transfers finish on the pool and are picked up
/// by a routine once per frame.
/// </summary>
public sealed partial class AssetBundleManager
{
    public const string DEFAULT_HOLDER_KEY = "DEFAULT";
    public const string PRELOAD_HOLDER_KEY = "PRELOAD";

    /// <summary>The hold of a streaming fetch, kept apart so releasing it never takes a stage's "DEFAULT" hold.</summary>
    public const string STREAMING_HOLDER_KEY = "STREAMING";

    public const string VERSION_KEY_SUFFIX = "Version";
    public const string GET_UPDATES_PATH = "getupdates.php";

    /// <summary>Seconds without progress after which a transfer counts as stuck.</summary>
    public const double STALL_SECONDS = 30;

    private readonly Dictionary<string, AssetBundleDownloadProcess> currentlyLoadingProcess = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundleHolder> loadedAssetBundles = new(StringComparer.Ordinal);

    /// <summary>A manager over <paramref name="cache"/>; without one, only built-in bundles are available.</summary>
    public AssetBundleManager(BundleCache? cache = null)
    {
        Cache = cache;
    }

    /// <summary>Where the run's manager is kept.</summary>
    public static readonly ServiceSlot<AssetBundleManager> Slot = new("AssetBundleManager.instance");

    /// <summary>The run's manager; installed by the host.</summary>
    public static AssetBundleManager instance => Slot.Value;

    public BundleCache? Cache { get; }

    /// <summary>The player whose standard fields go with "getupdates.php"; set by the app root at start-up.</summary>
    public IPlayer? player { get; set; }

    /// <summary>The bundles in memory by name.</summary>
    public IReadOnlyDictionary<string, AssetBundleHolder> LoadedAssetBundles => loadedAssetBundles;

    /// <summary>Stage name and overall progress, during stage downloads.</summary>
    public event Action<string, float>? onDownloadProgressChange;

    /// <summary>Stage name and the final record, when a stage download ends.</summary>
    public event Action<string, DownloadCompletionInfo>? onDownloadCompleted;

    public void SetPlayer(IPlayer? newPlayer) => player = newPlayer;

    /// <summary>The first configuration of that name; null with a logged error when there is none.</summary>
    public static AssetBundleConfiguration? getAssetBundleConfigurations(string name)
    {
        var configuration = GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.name == name);
        if (configuration == null)
        {
            LogManager.sharedManager.LogError("could not find asset bundle configuration for requestd bundle:" + name);
        }

        return configuration;
    }

    /// <summary>True when the bundle is built in (configured version below 1) or in memory.</summary>
    public bool isAssetBundleLoaded(string name) =>
        loadedAssetBundles.ContainsKey(name) || GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.name == name) is { version: < 1 };

    public bool isAssetBundlesLoaded(IEnumerable<string> names) => names.All(isAssetBundleLoaded);

    public bool isStagesAssetBundleLoaded(StageRequirements requirements) => isAssetBundlesLoaded(requirements?.requiredAssetBundles ?? []);

    public bool isAssetBundleCurrentlyLoading(string name) => currentlyLoadingProcess.ContainsKey(name);

    /// <summary>Whether any bundle is being fetched or loaded now.</summary>
    public bool isAnyAssetBundleLoading => currentlyLoadingProcess.Count > 0;

    public bool isStageCurrentlyLoading(StageRequirements requirements) =>
        (requirements?.requiredAssetBundles ?? []).Any(isAssetBundleCurrentlyLoading);

    /// <summary>The loaded bundle of that name, or null.</summary>
    public Bundle? GetLoadedBundle(string name) => loadedAssetBundles.TryGetValue(name, out var holder) ? holder.bundle : null;

    /// <summary>
    /// True when the device cache lacks the configured version, or the version recorded under
    /// "&lt;name&gt;Version" differs from it (a bundle cached but never recorded is fetched again).
    /// Built-in bundles and bundles without a configuration never need one.
    /// </summary>
    public bool needToDownloadAssetBundle(string name)
    {
        var configuration = getAssetBundleConfigurations(name);
        if (configuration == null || configuration.version < 1)
        {
            return false;
        }

        var stored = PlayerPreferencesWriter.IsAvailable && PlayerPreferencesWriter.HasKey(name + VERSION_KEY_SUFFIX)
            ? PlayerPreferencesWriter.GetInt(name + VERSION_KEY_SUFFIX)
            : 0;
        return Cache?.IsCached(name, configuration.version) != true || stored != configuration.version;
    }

    public bool needToDownloadStage(StageRequirements requirements) =>
        (requirements?.requiredAssetBundles ?? []).Any(needToDownloadAssetBundle);
}
