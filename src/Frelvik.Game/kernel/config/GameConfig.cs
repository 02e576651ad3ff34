using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Config;

/// <summary>
/// The per-build configuration object of the first scene. It serves the values of this build's
/// file (<see cref="GameConfigLoader"/>) through <see cref="IGameConfig"/> and publishes itself
/// as <see cref="data"/> when it is created, before the app root starts.
/// </summary>
public sealed partial class GameConfig : Component, IGameConfig
{
    private readonly GameConfigValues values;
    private readonly Dictionary<string, AssetBundleConfiguration> stageConfigurationsDictionary = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StageRequirements> stageRequrementsDictionary = new(StringComparer.Ordinal);

    public GameConfig(GameConfigValues values)
    {
        this.values = values ?? throw new ArgumentNullException(nameof(values));
    }

    /// <summary>Where the configuration in use is kept; a configuration object installs itself when created, tests install their own.</summary>
    public static readonly ServiceSlot<IGameConfig> Slot = new("GameConfig.data");

    /// <summary>The configuration in use, or null before one is installed.</summary>
    public static IGameConfig? data => Slot.ValueOrNull;

    /// <summary>The configuration for code that cannot run without one; throws with a clear message when none is installed.</summary>
    public static IGameConfig Required => Slot.Value;

    /// <summary>The cached advertising id; empty on a device without the advertising-id service.</summary>
    public static string advertisingID { get; set; } = string.Empty;

    /// <summary>The cached vendor id; empty on this platform.</summary>
    public static string vendorID { get; set; } = string.Empty;

    /// <summary>Adds a configuration object with <paramref name="values"/> to <paramref name="host"/>; it registers at once.</summary>
    public static GameConfig Create(SceneObject host, GameConfigValues values)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Add(new GameConfig(values));
    }

    /// <summary>
    /// The device's advertising id. This platform has no advertising-id service, so the cache
    /// stays empty unless the host fills it; each call that finds it empty logs the fact.
    /// </summary>
    public static string getAdvertisingIdentifier()
    {
        if (string.IsNullOrEmpty(advertisingID))
        {
            LogManager.sharedManager.Log("Id for Advertising is " + advertisingID);
        }

        return advertisingID;
    }

    public static string getVendorIdentifier() => vendorID;

    protected override void OnCreated()
    {
        Slot.Install(this);
        FBAUDIENCEANDROID_CONFIGURATION = new(StringComparer.Ordinal);
        FBAUDIENCEIOS_CONFIGURATION = new(StringComparer.Ordinal);
        CB_APP_ID = values.android_chartboost_app_id;
        CB_APP_SIGNATURE = values.android_chartboost_app_signature;
        VIDEO_ADS_GAME_ID = values.android_video_ads_game_id;
        DefaultMachineStage = values.defaultStageName;
        foreach (var placement in values.FBAudienceAndroid_Configuration.Where(p => !string.IsNullOrEmpty(p.placement)))
        {
            FBAUDIENCEANDROID_CONFIGURATION[placement.placement] = placement;
        }

        GameAnalytics.Reporter?.reportEvent("App Started Loading", null);
        RegisterStages();
    }

    private void RegisterStages()
    {
        foreach (var bundle in values.AssetBundles)
        {
            if (!stageConfigurationsDictionary.TryAdd(bundle.name, bundle))
            {
                Engine.Log.Error("error: stageConfigurationsDictionary already contains key: " + bundle.name);
            }
        }

        // No rule exists for a stage listed twice; like a bundle, the first entry wins.
        foreach (var requirements in values.stageRequirements)
        {
            if (!stageRequrementsDictionary.TryAdd(requirements.stageName, requirements))
            {
                Engine.Log.Error("error: stageRequrementsDictionary already contains key: " + requirements.stageName);
            }
        }
    }
}
