/*
 * Starts the fetch or load of a single bundle and settles who hears about it. DownloadAssetBundle
 * answers from currentlyLoadingProcess or from memory where it can; otherwise it registers a
 * process and either starts the loadAssetBundle routine at once or goes through RequestAddress,
 * which starts the same routine after the server's reply has been read. The entry in
 * currentlyLoadingProcess lives from that registration until the routine or Fail removes it, and
 * while it exists later requests join it.
 */
using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Reports;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Fetches or loads one bundle for <paramref name="holderKey"/>. A request for a bundle already
    /// being fetched joins that transfer; one already loaded answers at once (progress 1, success
    /// from the device) without adding the key; otherwise the bundle loads from the device cache,
    /// or the server is asked for its address first.
    /// </summary>
    public void DownloadAssetBundle(string name, string holderKey, Action<string, float>? reportProgress, Action<string, DownloadCompletionInfo>? OnComplete)
    {
        if (currentlyLoadingProcess.TryGetValue(name, out var running))
        {
            LogManager.sharedManager.Log("Bundle  Already downloading");
            running.AddHolderKey(holderKey);
            running.AddListeners(reportProgress, OnComplete);
            return;
        }

        // Built-in bundles (configured version below 1) also end here, although they need no entry
        // in loadedAssetBundles.
        if (isAssetBundleLoaded(name))
        {
            LogManager.sharedManager.Log("Bundle  Already Available");
            reportProgress?.Invoke(name, 1f);
            OnComplete?.Invoke(name, new DownloadCompletionInfo(name, null, true, DownloadCompletionResult.DownloadSucceeded));
            return;
        }

        var process = new AssetBundleDownloadProcess(name);
        process.AddListeners(reportProgress, OnComplete);
        var configuration = getAssetBundleConfigurations(name);
        // This failure comes before the process is registered, so nothing has to be removed from
        // currentlyLoadingProcess. A missing configuration was already logged by
        // getAssetBundleConfigurations, so just the missing cache is logged here.
        if (configuration == null || Cache == null)
        {
            if (configuration != null)
            {
                LogManager.sharedManager.LogError($"AssetBundleManager: no bundle cache in this run; bundle '{name}' cannot be fetched");
            }

            process.reportFailure(false);
            return;
        }

        // Registered before the routine starts, because loadAssetBundle looks its process up by
        // name. The starter's holderKey is not added to the process: it travels as an argument and
        // becomes the first key of the holder.
        currentlyLoadingProcess[name] = process;
        if (!needToDownloadAssetBundle(name))
        {
            Engine.Current.Routines.Start(loadAssetBundle(null, null, name, holderKey, configuration.version, true));
            return;
        }

        RequestAddress(process, holderKey, configuration.version);
    }

    /// <summary>The short form: progress only, and completion or failure for the requested bundle.</summary>
    public void DownloadAssetBundle(string name, string holderKey, Action<float>? onProgress, Action? onDownloadComplete, Action? onDownloadFailed) =>
        DownloadAssetBundle(name, holderKey, (_, p) => onProgress?.Invoke(p), (bundle, info) =>
        {
            if (bundle != name)
            {
                return;
            }

            (info.Succeeded ? onDownloadComplete : onDownloadFailed)?.Invoke();
        });

    /// <summary>The short form with the "DEFAULT" holder key.</summary>
    public void DownloadAssetBundle(string name, Action<float>? onProgress, Action? onDownloadComplete, Action? onDownloadFailed) =>
        DownloadAssetBundle(name, DEFAULT_HOLDER_KEY, onProgress, onDownloadComplete, onDownloadFailed);

    private void RequestAddress(AssetBundleDownloadProcess process, string holderKey, int version)
    {
        var name = process.assetBundleName;
        if (player == null)
        {
            Fail(process, false, $"AssetBundleManager: no player set; cannot ask the server for bundle '{name}'");
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("stage", name);
        request.addField("stage_version", version.ToString(CultureInfo.InvariantCulture));
        request.sendRequest(GET_UPDATES_PATH, response =>
        {
            if (!TryReadAddress(response.text, out var url, out var sha256, out var problem))
            {
                Fail(process, false, $"getupdates.php reply for bundle '{name}' is not usable: {problem}");
                return;
            }

            LogManager.sharedManager.Log("downloadURL=" + url);
            // With version 3 this drops cached versions 0, 1 and 2 before the transfer of 3
            // begins.
            RemovePreviousAsstBundleVersions(name, version);
            Engine.Current.Routines.Start(loadAssetBundle(url, sha256, name, holderKey, version, false));
        }, response => Fail(process, false, $"getupdates.php for bundle '{name}' failed: {response.error}"));
    }

    /// <summary>
    /// Ends a registered process as failed. The entry goes before the listeners are called, so a
    /// listener that asks for the same bundle again starts a new process instead of joining the
    /// finished one.
    /// </summary>
    private void Fail(AssetBundleDownloadProcess process, bool localDownload, string error)
    {
        LogManager.sharedManager.LogError(error);
        currentlyLoadingProcess.Remove(process.assetBundleName);
        process.reportFailure(localDownload);
    }
}
