/*
 * Checks the normal life of a bundle: deciding whether a download is needed, fetching it,
 * recording its version, sharing it between holders and unloading it. A fetch loads the archive
 * and adds the caller's key to the bundle's holder; unloading takes a key away, and the bundle
 * leaves memory when none is left. The archive on disk and the recorded version outlive the
 * unload, so a later fetch can do without the server. The Rig helpers at the end also serve the
 * failure and stage tests.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.Content;

/// <summary>Bundles are fetched through "getupdates.php" from the real server, cached by version, held by keys and shared between requesters.</summary>
[Collection(GameStatics.Name)]
public sealed class AssetBundleManagerTests
{
    private const string Default = AssetBundleManager.DEFAULT_HOLDER_KEY;

    [Fact]
    public void A_built_in_bundle_is_loaded_and_answers_at_once_without_the_server()
    {
        using var rig = Rig(("builtin", 0));
        var progress = new List<float>();
        DownloadCompletionInfo? info = null;

        // Version 0 marks the bundle as built in here. No frames are run between this call and the
        // asserts, so both callbacks have to fire inside the call itself.
        rig.Manager.DownloadAssetBundle("builtin", Default, (_, p) => progress.Add(p), (_, i) => info = i);

        Assert.True(rig.Manager.isAssetBundleLoaded("builtin"));
        Assert.False(rig.Manager.needToDownloadAssetBundle("builtin"));
        Assert.Equal([1f], progress);
        Assert.Equal(new DownloadCompletionInfo("builtin", null, true, DownloadCompletionResult.DownloadSucceeded), info);
        Assert.False(rig.Manager.isAssetBundleCurrentlyLoading("builtin"));
        Assert.Empty(rig.Downloads.Transfers);
    }

    /// <summary>
    /// The configured version is 2. Only the second case has both the 2.bundle file and a record of
    /// 2; a file with record 1 or none, or a record without its file, still needs a download.
    /// </summary>
    [Theory]
    [InlineData(false, -1, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, -1, true)]
    [InlineData(true, 1, true)]
    [InlineData(false, 2, true)]
    public void A_download_is_needed_unless_the_configured_version_is_cached_and_recorded(bool cached, int recorded, bool needed)
    {
        using var rig = Rig(("alpha", 2));
        if (cached)
        {
            Directory.CreateDirectory(Path.Combine(rig.Cache.Root, "alpha"));
            File.WriteAllBytes(Path.Combine(rig.Cache.Root, "alpha", "2.bundle"), Archives.Zip(("a.txt", "a")));
        }

        // A recorded value of -1 means that no preference is written at all.
        if (recorded >= 0)
        {
            PlayerPreferencesWriter.SetInt("alphaVersion", recorded);
        }

        Assert.Equal(needed, rig.Manager.needToDownloadAssetBundle("alpha"));
    }

    [Fact]
    public void A_first_fetch_asks_the_server_records_the_version_and_a_later_load_comes_from_the_device()
    {
        using var rig = Rig(("alpha", 2));
        rig.Publish("alpha", ("hello.txt", "hi"));

        var first = rig.Fetch("alpha");
        // Kept in a local so the bundle can still be examined after the unload has removed its
        // entry from the manager.
        var holder = rig.Manager.LoadedAssetBundles["alpha"];
        Assert.Equal(new DownloadCompletionInfo("alpha", null, false, DownloadCompletionResult.DownloadSucceeded), first);
        Assert.Equal([Default], holder.HolderKeys);
        Assert.Equal("hi", holder.bundle.LoadText("hello"));
        Assert.Equal(2, rig.StoredVersion("alpha"));
        Assert.True(rig.Logged("downloadURL=http://127.0.0.1:"));

        // Removing the last key unloads the bundle but leaves its cached file, so the second fetch
        // is local and the transfer count stays at one.
        rig.Manager.UnloadAssetBundle("alpha", Default);
        Assert.False(rig.Manager.isAssetBundleLoaded("alpha"));
        Assert.False(holder.bundle.IsLoaded);
        var second = rig.Fetch("alpha");

        Assert.True(second.localDownload && second.Succeeded);
        Assert.Single(rig.Downloads.Transfers);
    }

    [Fact]
    public void Two_requesters_share_one_transfer_and_both_hold_the_bundle()
    {
        using var rig = Rig(("alpha", 1));
        rig.Publish("alpha");
        var reports = new List<string>();
        var progress = new HashSet<string>();

        // Both calls are made before any frame runs, so the second finds the first still in
        // progress and joins it instead of starting its own transfer.
        rig.Manager.DownloadAssetBundle("alpha", Default, (_, _) => progress.Add("first"), (_, i) => reports.Add("first " + i.result));
        rig.Manager.DownloadAssetBundle("alpha", "PREVIEW", (_, _) => progress.Add("second"), (_, i) => reports.Add("second " + i.result));
        rig.RunUntil(() => reports.Count == 2);

        Assert.Equal(["first DownloadSucceeded", "second DownloadSucceeded"], reports);
        Assert.Equal(["first", "second"], progress.Order());
        Assert.Single(rig.Downloads.Transfers);
        Assert.Equal([Default, "PREVIEW"], rig.Manager.LoadedAssetBundles["alpha"].HolderKeys);
        Assert.True(rig.Logged("Bundle  Already downloading"));
    }

    [Fact]
    public void A_bundle_stays_while_any_key_holds_it_and_release_never_unloads()
    {
        using var rig = Rig(("alpha", 1), ("beta", 1));
        rig.Publish("alpha");
        rig.Publish("beta");
        rig.Fetch("alpha");
        rig.Fetch("beta");
        rig.Manager.HoldLoadedBundle("alpha", "PRELOAD");

        // "alpha" has two keys: removing PRELOAD leaves the default one, and only the second
        // unload empties the list and frees the bundle.
        rig.Manager.UnloadAssetBundle("alpha", "PRELOAD");
        Assert.True(rig.Manager.isAssetBundleLoaded("alpha"));
        rig.Manager.UnloadAssetBundle("alpha", Default);
        Assert.False(rig.Manager.isAssetBundleLoaded("alpha"));

        // Release takes the key away without unloading, so "beta" stays in memory with a holder
        // count of 0.
        rig.Manager.ReleaseLoadedBundle("beta", Default);
        Assert.True(rig.Manager.isAssetBundleLoaded("beta"));
        Assert.Equal(0, rig.Manager.LoadedAssetBundles["beta"].HolderCount);
    }

    [Theory]
    [InlineData("shared")]
    [InlineData("kept")]
    public void The_shared_and_protected_bundles_are_never_unloaded(string name)
    {
        using var rig = Rig([("shared", 1), ("kept", 1)], configure: v =>
        {
            v.sharedPrefabsFolder = "shared";
            v.bundlesToProtectFromUnloading = ["kept"];
        });
        rig.Publish(name);
        rig.Fetch(name);

        // For these names the unload does nothing at all: even the key handed in remains on the
        // holder.
        rig.Manager.UnloadAssetBundle(name, Default);

        Assert.Equal([Default], rig.Manager.LoadedAssetBundles[name].HolderKeys);
        Assert.False(rig.Logged("Unload Bundle:" + name));
    }

    [Fact]
    public void An_upgrade_drops_every_older_cached_version_and_records_the_new_one()
    {
        using var rig = Rig(("alpha", 4));
        // The older versions have a gap at 1, so the cleanup cannot count on consecutive numbers.
        // The record of 3 against the configured 4 is what forces the download.
        foreach (var version in new[] { 0, 2, 3 })
        {
            Directory.CreateDirectory(Path.Combine(rig.Cache.Root, "alpha"));
            File.WriteAllBytes(Path.Combine(rig.Cache.Root, "alpha", $"{version}.bundle"), Archives.Zip(("old.txt", "old")));
        }

        PlayerPreferencesWriter.SetInt("alphaVersion", 3);
        rig.Publish("alpha", ("new.txt", "new"));

        Assert.True(rig.Fetch("alpha").Succeeded);
        Assert.Equal([4], rig.Cache.CachedVersions("alpha"));
        Assert.Equal(4, rig.StoredVersion("alpha"));
    }

    /// <summary>
    /// The explicit null selects the longer overload; Rig(bundles) alone would bind to this method
    /// again and recurse without end.
    /// </summary>
    internal static ContentRig Rig(params (string Name, int Version)[] bundles) => Rig(bundles, null);

    /// <summary>
    /// Only name and version are set on each configuration, so a test that needs the preload flag
    /// has to build its ContentRig directly.
    /// </summary>
    internal static ContentRig Rig((string Name, int Version)[] bundles, IEnumerable<StageRequirements>? stages = null, Action<GameConfigValues>? configure = null) =>
        new(bundles.Select(b => new AssetBundleConfiguration { name = b.Name, version = b.Version }), stages, configure);
}
