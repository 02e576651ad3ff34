using System.Collections;
using Frelvik.Game.App.Content;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    /// <summary>How often the engine was asked to unload unused assets (the engine keeps no such cache; the count shows the requests).</summary>
    public int UnloadUnusedAssetsRequests { get; private set; }

    /// <summary>
    /// Switches to a stage without blocking: the stage's required bundles (of any type the build
    /// lists with a version of 1 or more) that are not in memory are fetched first, under the loading screen (one cached at its version is read
    /// from the cache, not downloaded); when that fails the open stage stays (with no stage open
    /// yet, the first stage's template opens under the asked name).
    /// Stages that live in a scene are not part of this build and open from their template.
    /// </summary>
    public void ReplaceStageAsync(string stageName, StageOpenTriggerType trigger, Action? completion)
    {
        onStageReplace?.Invoke(stageName);
        var config = GameConfig.Required;
        var requirements = RequirementsOf(config, stageName);
        var missing = requirements?.requiredAssetBundles.Where(b => config.ASSET_BUNDLE_CONFIGURATIONS.Exists(c => c.name == b && c.version > 0) && !AssetBundleManager.instance.isAssetBundleLoaded(b)).ToList() ?? [];
        if (missing.Count > 0)
        {
            // A loading screen another caller put up stays theirs to close.
            var ownsLoading = !LoadingManager.sharedManager.IsLoading;
            LoadingManager.sharedManager.startLoading(LoadingScreen.DEFAULT_TIMEOUT, LoadingScreen.DEFAULT_LOADING_TEXT, null);
            // Bundles the build does not list are built-in folders; only listed ones are fetched.
            AssetBundleManager.instance.DownloadAssetBundlesForStage(new StageRequirements { stageName = requirements!.stageName, requiredAssetBundles = missing }, (_, info) =>
            {
                if (ownsLoading)
                {
                    LoadingManager.sharedManager.stopLoading();
                }

                if (info.Succeeded || currentStage == null)
                {
                    LoadAndSwitch(info.Succeeded ? TemplateTagOf(config, stageName) : config.FIRST_STAGE, stageName, trigger, completion);
                    return;
                }

                // Switching would put the first stage's template under the stage's name; the open stage is the better place to stay.
                LogManager.sharedManager.LogError($"ReplaceStageAsync: the bundles of {stageName} could not be loaded; {currentStage.getStageName()} stays open");
            });
            return;
        }

        LoadAndSwitch(TemplateTagOf(config, stageName), stageName, trigger, completion);
    }

    /// <summary>
    /// The tag a stage's template is taken under: its own name, except that a trail's machine
    /// stage ("TAG_trail", the sibling trail's "TAGtrail") plays machine TAG with TAG's own template.
    /// </summary>
    public static string TemplateTagOf(IGameConfig config, string stageName)
    {
        ArgumentNullException.ThrowIfNull(config);
        return config.getStageRequirements(stageName) is { } own && own.requiredAssetBundles.Contains(stageName)
            ? stageName
            : Challenges.Trail.TrailStages.MachineOf(stageName, tag => config.getStageConfiguration(tag)?.assetBundleType == AssetBundleType.Machine) ?? stageName;
    }

    // The stage's own requirements, else those of its bundle, else its downloadable bundle alone.
    private static StageRequirements? RequirementsOf(IGameConfig config, string stageName)
    {
        var bundle = config.getStageConfiguration(stageName);
        return config.getStageRequirements(stageName)
            ?? (bundle != null ? config.getStageRequirements(bundle.name) : null)
            ?? (bundle is { version: > 0 } ? new StageRequirements { stageName = bundle.name, requiredAssetBundles = [bundle.name] } : null);
    }

    /// <summary>After a one-second wait, asks the engine to unload unused assets (a screen opened or went away).</summary>
    public void unloadUnusedAssets() => StartRoutine(UnloadLater());

    private void LoadAndSwitch(string templateTag, string stageName, StageOpenTriggerType trigger, Action? completion) =>
        ResourceManager.sharedManager.LoadPrefabAsync(STAGE_TEMPLATE_NAME, templateTag, template =>
        {
            if (template == null)
            {
                LogManager.sharedManager.LogError("ReplaceStageAsync: no stage template for " + templateTag);
                return;
            }

            // The pending data is taken when the stage is initialised, so a payload always reaches it.
            ReplaceStage(template, stageName, trigger, completion, getPendingStageData(stageName));
        });

    private IEnumerator UnloadLater()
    {
        yield return Wait.SecondsUnscaled(1);
        unloadUnusedAssetsNow();
    }

    private void unloadUnusedAssetsNow() => UnloadUnusedAssetsRequests++;
}
