using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Bonuses;

/// <summary>
/// Keeps the three lists of bonus games that are ready to play on the selection screen: for each
/// configured bonus it fetches the bundle, then the icon (from the address the server names),
/// and only then puts the bonus into its ready list, so ready lists fill in completion order.
/// A bonus whose bundle this build does not list is skipped and logged. The lobby and each machine
/// load when they open; the machine's bonus launch asks for the ready lists. Loop thread only;
/// downloads, the request and the icons come back through callbacks in any order.
/// </summary>
public sealed partial class BonusesLoaderManager
{
    public const string SLOT_FRELVIK_BONUS_IMAGES_URL = "SlotFrelvik/BonusesImages/getbonusesimages.php";
    public const string IMAGES_ADDRESS_FIELD = "bonusesImagesAddress";

    private readonly BonusesSelectionData m_BonusesSelectionData = new();

    // Counts loads: an entry of an earlier load that completes late joins no list.
    private int loadRound;
    private string? lastStageName;

    /// <summary>Where the run's bonus loader is kept.</summary>
    public static readonly ServiceSlot<BonusesLoaderManager> Slot = new("BonusesLoaderManager.Instance");

    /// <summary>The run's bonus loader; installed by the host.</summary>
    public static BonusesLoaderManager Instance => Slot.Value;

    /// <summary>The player whose standard fields go with the icon request.</summary>
    public Player? m_Player { get; set; }

    /// <summary>The icons' base address, from the server; empty until its reply came.</summary>
    public string m_BonusesImagesAddress { get; private set; } = string.Empty;

    /// <summary>A lost download resumes when the connection comes back.</summary>
    public bool shouldEnableOnInternetConnectResumeDownload { get; set; }

    /// <summary>The configuration read; the installed one unless a test gives its own.</summary>
    public BonusSelectionScreenConfiguration? Configuration { get; set; }

    private BonusSelectionScreenConfiguration? Config => Configuration ?? BonusSelectionScreenConfiguration.Slot.ValueOrNull;

    public void SetPlayer(Player? player) => m_Player = player;

    public void SetLoadBonusesOnInternet(bool state) => shouldEnableOnInternetConnectResumeDownload = state;

    /// <summary>The ready lists as they stand (no load is started).</summary>
    public BonusesSelectionData Ready => m_BonusesSelectionData;

    /// <summary>Starts loading for the open stage; false when the build has no selection screen.</summary>
    public bool LoadBonuses(bool isManualRequest) =>
        LoadBonuses(isManualRequest, AppEnvironmentHook.Slot.ValueOrNull?.getStageName() is { } stage && stage != "N/A" ? stage : lastStageName);

    /// <summary>
    /// Starts loading the configured bonuses into the ready lists, the special ones of
    /// <paramref name="stageName"/> when it is a machine stage. A reconnection load
    /// (<paramref name="isManualRequest"/> false) leaves out the default classic bonus.
    /// </summary>
    public bool LoadBonuses(bool isManualRequest, string? stageName)
    {
        var config = Config;
        if (config is not { HasBonusSelectionScreen: true })
        {
            return false;
        }

        lastStageName = stageName;
        var round = ++loadRound;
        Load(config.ClassicBonuses, m_BonusesSelectionData.ClassicBonuses, isManualRequest, round);
        Load(config.QuickBonuses, m_BonusesSelectionData.QuickBonuses, isManualRequest, round);
        if (stageName != null && IsMachineStage(stageName) && config.SpecialBonuses.TryGetValue(stageName, out var special))
        {
            Load(special, m_BonusesSelectionData.SpecialBonuses, isManualRequest, round);
        }
        else
        {
            m_BonusesSelectionData.SpecialBonuses.Clear();
        }

        return true;
    }

    /// <summary>
    /// Reloads, then hands out copies of the ready lists. False when the build has no selection
    /// screen or no classic bonus is ready (logged).
    /// </summary>
    public bool TryGetLoadedBonuses(out BonusesSelectionData loadedBonusesSelectionData)
    {
        loadedBonusesSelectionData = new BonusesSelectionData();
        if (!LoadBonuses(true))
        {
            return false;
        }

        if (m_BonusesSelectionData.ClassicBonuses.Count == 0)
        {
            LogManager.sharedManager.LogError("at least one classic bonus must be defined as default");
            return false;
        }

        loadedBonusesSelectionData.ClassicBonuses.AddRange(m_BonusesSelectionData.ClassicBonuses);
        loadedBonusesSelectionData.QuickBonuses.AddRange(m_BonusesSelectionData.QuickBonuses);
        loadedBonusesSelectionData.SpecialBonuses.AddRange(m_BonusesSelectionData.SpecialBonuses);
        return true;
    }

    /// <summary>The app's connection state: back online, a reconnection load runs when asked for.</summary>
    public void OnInternetConnectionStateChanged(eInternetConnectionState state)
    {
        if (state == eInternetConnectionState.Connected && shouldEnableOnInternetConnectResumeDownload)
        {
            LoadBonuses(false);
        }
    }

    private static bool IsMachineStage(string stageName) =>
        GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.Find(b => b.name == stageName) is { assetBundleType: AssetBundleType.Machine };

    private void Load(List<BonusSelectionData> configured, List<BonusSelectionData> ready, bool isManualRequest, int round)
    {
        ready.Clear();
        foreach (var entry in configured.ToList())
        {
            if (entry.IsDefault && !isManualRequest)
            {
                continue;
            }

            LoadBundle(entry, () => GetIcon(entry, () =>
            {
                if (round == loadRound && !ready.Contains(entry))
                {
                    ready.Add(entry);
                }
            }));
        }
    }

    private static void LoadBundle(BonusSelectionData entry, Action onAvailable)
    {
        var bundles = AssetBundleManager.Slot.ValueOrNull;
        if (bundles == null)
        {
            LogManager.sharedManager.LogError($"bonus loader: no bundle manager; bonus '{entry.BonusName}' is not offered");
            return;
        }

        if (bundles.isAssetBundleLoaded(entry.BonusName))
        {
            onAvailable();
            return;
        }

        if (GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS.Exists(b => b.name == entry.BonusName) != true)
        {
            LogManager.sharedManager.LogWarnning($"bonus loader: bonus '{entry.BonusName}' has no bundle in this build; skipped");
            return;
        }

        bundles.DownloadAssetBundle(entry.BonusName, null, onAvailable, null);
    }
}
