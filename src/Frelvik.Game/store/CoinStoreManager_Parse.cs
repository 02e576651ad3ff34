using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Store;

public sealed partial class CoinStoreManager
{
    public const string BACKGROUND_IMAGE = "backgroundImage";
    public const string SELECTION_BAR_IMAGE = "selectionBar";
    public const string SELECTOR_IMAGE = "selector";
    public const string PREMIUM_BACKGROUND_IMAGE = "premiumbackgroundImage";
    public const string DISPLAY_OPTIONS = "displayOptions";
    public const string BUNDLED_BACKGROUND_IMAGE = "backgroundImageUrl";
    public const string BUNDLED_STORE_VERSION = "bundledStoreVersion";
    public const string SERVER_DATE_TIME = "serverDateTime";

    // Each preparation gets a number: images of an older one that arrive late are dropped.
    private int preparation;

    /// <summary>
    /// Takes the store type and store data of a reply. Once the store data is ready the first type
    /// and its images hold for the run (a later reply refreshes only the packs and the sale). Otherwise
    /// the type is kept and what it needs is prepared: the regular store nothing, the others their
    /// images (the bundled store its content bundle first); the store is ready when all have arrived.
    /// A type this game does not know fails the attempt at once.
    /// </summary>
    public void parse(string type, JsonObject? storeData)
    {
        if (canStoreBeDsiplayed)
        {
            LogManager.sharedManager.Log("No need to parse the Store ready to displaying");
            OnStoreReady();
            return;
        }

        storeType = type;
        var attempt = ++preparation;
        switch (type)
        {
            case REGULAR_STORE_TYPE_STRING:
                OnStoreReady();
                break;
            case HORIZONTAL_OFFERS_STORE_TYPE_STRING:
                PrepareHorizontal(storeData, attempt);
                break;
            case ONE_CLICK_STORE_TYPE_STRING:
                PrepareOneClick(storeData, attempt);
                break;
            case COMBINED_STORE_TYPE_STRING:
                PrepareCombined(storeData, attempt, withPremium: true);
                break;
            case HORIZONTAL_OFFERS_STORE_EXTENDED_TYPE_STRING:
                PrepareCombined(storeData, attempt, withPremium: false);
                break;
            case BUNDLED_STORE_TYPE_STRING:
                PrepareBundled(storeData, attempt);
                break;
            default:
                LogManager.sharedManager.LogError("getcoinstore names a store type this game does not know: " + type);
                OnStoreFailed("store type not supported: " + type);
                break;
        }
    }

    // The background and the selection bar.
    private void PrepareHorizontal(JsonObject? storeData, int attempt)
    {
        textures = new Picture?[2];
        if (storeData == null || !storeData.IsString(BACKGROUND_IMAGE) || !storeData.IsString(SELECTION_BAR_IMAGE))
        {
            LogManager.sharedManager.LogError("Store is missing image addresses");
            return;
        }

        string[] names = [BACKGROUND_IMAGE, SELECTION_BAR_IMAGE];
        LoadStoreImages(attempt, names, [.. names.Select(n => storeData.ReadString(n))], "failed downloading store images for horizontal store", images =>
        {
            displayOptionsDictionary = new Dictionary<string, Picture>(images, StringComparer.Ordinal);
            textures = [images[BACKGROUND_IMAGE], images[SELECTION_BAR_IMAGE]];
            OnStoreReady();
        });
    }

    // The background alone.
    private void PrepareOneClick(JsonObject? storeData, int attempt)
    {
        if (storeData == null || !storeData.IsString(BACKGROUND_IMAGE))
        {
            LogManager.sharedManager.LogError("one click store should have background image");
            return;
        }

        textures = new Picture?[1];
        LoadStoreImages(attempt, [BACKGROUND_IMAGE], [storeData.ReadString(BACKGROUND_IMAGE)], "failed downloading store images for one click store", images =>
        {
            textures = [images[BACKGROUND_IMAGE]];
            OnStoreReady();
        });
    }

    // Every display option's image (in the object's order), the background, the selector and, for the
    // combined type, the premium tab's background.
    private void PrepareCombined(JsonObject? storeData, int attempt, bool withPremium)
    {
        string[] required = withPremium ? [BACKGROUND_IMAGE, SELECTOR_IMAGE, PREMIUM_BACKGROUND_IMAGE] : [BACKGROUND_IMAGE, SELECTOR_IMAGE];
        if (storeData == null || required.Any(n => !storeData.IsString(n)) || storeData.ReadObject(DISPLAY_OPTIONS) is not { } options)
        {
            LogManager.sharedManager.LogError("Store is missing image addresses");
            return;
        }

        var names = new List<string>();
        var addresses = new List<string>();
        foreach (var (name, address) in options)
        {
            if (!address.IsString())
            {
                LogManager.sharedManager.LogError("Store display option " + name + " has no image address, skipped");
                continue;
            }

            names.Add(name);
            addresses.Add(address.ReadString());
        }

        foreach (var name in required)
        {
            names.Add(name);
            addresses.Add(storeData.ReadString(name));
        }

        LoadStoreImages(attempt, [.. names], [.. addresses], "failed downloading store images for combined store", images =>
        {
            displayOptionsDictionary = new Dictionary<string, Picture>(images, StringComparer.Ordinal);
            OnStoreReady();
        });
    }

    // The store's content bundle at the served version, then its background image.
    private void PrepareBundled(JsonObject? storeData, int attempt)
    {
        var complete = storeData != null && storeData.IsString(BUNDLED_BACKGROUND_IMAGE) && storeData.IsString(BUNDLED_STORE_VERSION) && storeData.IsNumber(SERVER_DATE_TIME);
        LogManager.sharedManager.Log("!!! parseBundledStoreJSON: isAllDataExist = " + (complete ? "True" : "False"));
        if (!complete)
        {
            LogManager.sharedManager.LogError("Store is missing image address or version or server datetime");
            return;
        }

        var versionText = storeData!.ReadString(BUNDLED_STORE_VERSION);
        var milliseconds = storeData!.ReadDouble(SERVER_DATE_TIME);
        if (!int.TryParse(versionText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version) || !double.IsFinite(milliseconds)
            || Math.Abs(milliseconds) > (DateTime.MaxValue - DateTime.UnixEpoch).TotalMilliseconds)
        {
            LogManager.sharedManager.LogError("Failed to parse store data version " + versionText + ", server time " + milliseconds.ToString(CultureInfo.InvariantCulture));
            return;
        }

        m_ServerDateTime = Tools.DateTimeFromMilliseconds(milliseconds);
        textures = new Picture?[1];
        var bundleName = GameConfig.data?.COIN_STORE_CONFIGURATION.coinStorePrefabName ?? CoinStoreConfiguration.DEFAULT_PREFAB_NAME;
        var background = storeData!.ReadString(BUNDLED_BACKGROUND_IMAGE);
        if (AssetBundleManager.getAssetBundleConfigurations(bundleName) is not { } bundle || AssetBundleManager.Slot.ValueOrNull is not { } bundles)
        {
            LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Could not load store asset version {0}", version));
            return;
        }

        bundle.version = version;
        LogManager.sharedManager.Log("!!! bundled_store assetBundleConfiguration.version = " + version.ToString(CultureInfo.InvariantCulture));
        bundles.DownloadAssetBundle(
            bundleName,
            bundleName,
            progress => LogManager.sharedManager.Log("!!! DownloadAssetBundle bundled_store progress = " + progress.ToString(CultureInfo.InvariantCulture)),
            () =>
            {
                LogManager.sharedManager.Log("!!! DownloadAssetBundle bundled_store completed ");
                LoadStoreImages(attempt, [BUNDLED_BACKGROUND_IMAGE], [background], "Failed downloading background image for bundled store", images =>
                {
                    textures = [images[BUNDLED_BACKGROUND_IMAGE]];
                    OnStoreReady();
                });
            },
            () => LogManager.sharedManager.LogError(string.Format(CultureInfo.InvariantCulture, "Could not load store asset version {0}", version)));
    }

    // Loads the pictures (one per name, in order) through the picture cache. All arrived: the map from
    // name to picture. A failed one: "Could not load images for store" and the store failure. A later
    // preparation, or a store ready meanwhile, drops what this one loads.
    private void LoadStoreImages(int attempt, string[] names, string[] addresses, string failure, Action<Dictionary<string, Picture>> onLoaded)
    {
        if (CachingManager.instance is not { } pictures)
        {
            LogManager.sharedManager.LogError("Could not load images for store: no picture cache");
            OnStoreFailed(failure);
            return;
        }

        pictures.LoadImagesFromCacheOrWeb(
            addresses,
            null,
            (requests, _) =>
            {
                if (attempt != preparation || canStoreBeDsiplayed)
                {
                    return;
                }

                var images = new Dictionary<string, Picture>(StringComparer.Ordinal);
                for (var i = 0; i < names.Length; i++)
                {
                    images[names[i]] = requests[i].texture!;
                }

                onLoaded(images);
            },
            _ =>
            {
                if (attempt != preparation)
                {
                    return;
                }

                LogManager.sharedManager.LogError("Could not load images for store");
                OnStoreFailed(failure);
            });
    }
}
