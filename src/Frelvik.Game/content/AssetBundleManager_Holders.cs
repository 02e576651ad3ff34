using System.Collections;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Content;

public sealed partial class AssetBundleManager
{
    /// <summary>Adds <paramref name="key"/> to a bundle in memory; nothing for one that is not.</summary>
    public void HoldLoadedBundle(string name, string key)
    {
        if (loadedAssetBundles.TryGetValue(name, out var holder))
        {
            holder.AddHolderKey(key);
        }
    }

    /// <summary>Removes <paramref name="key"/> from a bundle in memory; never unloads, even with no key left.</summary>
    public void ReleaseLoadedBundle(string name, string key)
    {
        if (loadedAssetBundles.TryGetValue(name, out var holder))
        {
            holder.RemoveHolderKey(key);
        }
    }

    /// <summary>
    /// Gives up <paramref name="key"/>'s hold; the bundle leaves memory with its last key. The build's
    /// shared bundle and protected bundles are never unloaded and their keys are left untouched.
    /// </summary>
    public void UnloadAssetBundle(string name, string key)
    {
        var config = GameConfig.data;
        if (config != null && ((config.SharedPrefabFolder.Length > 0 && config.SharedPrefabFolder == name) || config.BundlesToProtectFromUnloading.Contains(name, StringComparer.Ordinal)))
        {
            return;
        }

        LogManager.sharedManager.Log("Unload Bundle:" + name);
        if (loadedAssetBundles.TryGetValue(name, out var holder))
        {
            holder.RemoveHolderKey(key);
            if (holder.HolderCount == 0)
            {
                holder.bundle.Unload();
                loadedAssetBundles.Remove(name);
            }
        }
    }

    /// <summary>Unloads after <paramref name="delay"/> seconds.</summary>
    public void UnloadAssetBundleDelay(float delay, string name, string key) => Engine.Current.Routines.Start(UnloadLater(delay, name, key));

    /// <summary>Drops every cached version below <paramref name="version"/>.</summary>
    public void RemovePreviousAsstBundleVersions(string fileName, int version)
    {
        for (var v = 0; v < version; v++)
        {
            RemoveAssetBundleFromCache(fileName, v);
        }
    }

    public void RemoveAssetBundleFromCache(string fileName, int version) => Cache?.Drop(fileName, version);

    private IEnumerator UnloadLater(float delay, string name, string key)
    {
        yield return Wait.Seconds(delay);
        UnloadAssetBundle(name, key);
    }
}
