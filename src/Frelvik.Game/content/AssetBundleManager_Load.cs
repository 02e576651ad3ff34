/*
 * Runs a registered process to its end as a routine: an optional transfer into the cache, then
 * opening the cached copy, which both paths share. The caller must have put the process into
 * currentlyLoadingProcess first. Failure exits go through Fail and success removes the entry
 * itself, so the name is free again before completion listeners run. The version recorded on
 * success is what needToDownloadAssetBundle later compares with the configuration.
 */
using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// Fetches <paramref name="url"/> into the cache at <paramref name="version"/> (checked against
    /// <paramref name="sha256"/> when the server gave one), or with no address opens the cached copy;
    /// then holds the bundle in memory. A transfer without progress for 30 seconds is stopped.
    /// </summary>
    private IEnumerator loadAssetBundle(Uri? url, string? sha256, string name, string holderKey, int version, bool localDownload)
    {
        var process = currentlyLoadingProcess[name];
        if (url != null)
        {
            var latest = 0f;
            using var cancel = new CancellationTokenSource();
            // The progress callback just stores the number; listeners hear it from the loop below,
            // once per frame.
            var fetch = Cache!.FetchAsync(name, version, url, new Progress<float>(p => latest = p), sha256, cancel.Token);
            var clock = Engine.Current.Time;
            var (stallProgress, stallTime) = (0f, clock.UnscaledTime);
            var lastLog = clock.UnscaledTime;
            while (!fetch.IsCompleted)
            {
                yield return null;
                process.setProgress(latest);
                if (clock.UnscaledTime - lastLog > 1)
                {
                    LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "Download progress for Asset Bundle {0}: {1} ", name, latest));
                    lastLog = clock.UnscaledTime;
                }

                // Progress is compared once per window, not per frame. If it reads 0.4 at 30
                // seconds, the window restarts there; if it still reads 0.4 at 60, the transfer is
                // stopped.
                if (clock.UnscaledTime - stallTime >= STALL_SECONDS)
                {
                    if (Math.Abs(latest - stallProgress) < 1e-4f)
                    {
                        cancel.Cancel();
                        Fail(process, localDownload, "WWW download stuck will terminate");
                        RemoveAssetBundleFromCache(name, version);
                        yield break;
                    }

                    (stallProgress, stallTime) = (latest, clock.UnscaledTime);
                }
            }

            // GetResult would throw for a faulted or cancelled fetch, so those become a failed
            // result and take the same exit.
            var result = fetch.IsCompletedSuccessfully ? fetch.GetAwaiter().GetResult() : BundleFetchResult.Failed("the transfer ended without a result");
            if (!result.Success)
            {
                Engine.Current.Log.Error("WWW download had an error:" + result.Error + " at url:" + url);
                Fail(process, localDownload, $"bundle {name} could not be fetched");
                RemoveAssetBundleFromCache(name, version);
                yield break;
            }
        }

        var bundle = Cache!.Open(name, version);
        if (bundle == null)
        {
            // A cached copy that no longer opens or matches its checksum is dropped, so the next request fetches it again.
            RemoveAssetBundleFromCache(name, version);
            ForgetVersion(name);
            Fail(process, localDownload, $"bundle {name} v{version} could not be opened; refused");
            yield break;
        }

        // The joined keys are read after the transfer, so requests that arrived while it ran hold
        // the bundle too.
        var holder = new AssetBundleHolder(bundle, holderKey);
        foreach (var key in process.getHolderKeys())
        {
            holder.AddHolderKey(key);
        }

        loadedAssetBundles[name] = holder;
        if (PlayerPreferencesWriter.IsAvailable)
        {
            PlayerPreferencesWriter.SetInt(name + VERSION_KEY_SUFFIX, version);
        }

        ResourceManager.sharedManager.ProcessDownloadedBundle(bundle, name, localDownload);
        LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "bundle {0} download completed", name));
        // Removed before success is reported: a listener that requests the bundle again finds it
        // in memory rather than joining a finished process.
        currentlyLoadingProcess.Remove(name);
        process.setProgress(1f);
        process.reportSuccess(localDownload);
    }

    /// <summary>
    /// Without the key needToDownloadAssetBundle reads 0, which never equals a configured version
    /// of 1 or more, so the next request goes to the server.
    /// </summary>
    private static void ForgetVersion(string name)
    {
        if (PlayerPreferencesWriter.IsAvailable)
        {
            PlayerPreferencesWriter.DeleteKey(name + VERSION_KEY_SUFFIX);
        }
    }
}
