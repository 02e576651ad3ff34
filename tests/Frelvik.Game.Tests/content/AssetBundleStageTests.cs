/*
 * Exercises bundle work for a whole stage: fetching its required bundles in order, fetching
 * streaming bundles, moving from one stage to the next, and preloading. A stage fetch takes its
 * bundles in turn, reports one combined progress and ends with a single result for the stage, or
 * stops at the first bundle that fails. StageRig configures the bundles and pairs the rig with the
 * stage that lists them. Tests start the work on the manager and then run frames until the
 * callback or the cache shows that it is done.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Tests.Content;

/// <summary>A stage's bundles come one after the other with one overall progress; streaming fetches and stage switches touch only their own holds.</summary>
[Collection(GameStatics.Name)]
public sealed class AssetBundleStageTests
{
    private const string Default = AssetBundleManager.DEFAULT_HOLDER_KEY;

    [Fact]
    public void Two_downloads_of_three_bundles_run_over_two_halves_and_the_cached_one_counts_as_local()
    {
        using var rig = StageRig(["one", "cached", "two"]);
        rig.Publish("one");
        rig.Publish("cached");
        rig.Publish("two");
        // Fetching and unloading beforehand leaves "cached" on disk but out of memory, so the
        // stage must load it without a transfer.
        rig.Fetch("cached");
        rig.Manager.UnloadAssetBundle("cached", Default);
        var progress = new List<float>();
        rig.Manager.onDownloadProgressChange += (stage, p) => progress.Add(p);
        var finished = new List<(string, DownloadCompletionInfo)>();
        rig.Manager.onDownloadCompleted += (stage, info) => finished.Add((stage, info));
        DownloadCompletionInfo? reported = null;

        rig.Manager.DownloadAssetBundlesForStage(rig.Stage, (_, info) => reported = info);
        rig.RunUntil(() => reported != null);

        // Success carries the stage name and no bundle name. The local flag is false because two
        // of the three bundles came from the server.
        Assert.Equal(new DownloadCompletionInfo(null, "lobbyx", false, DownloadCompletionResult.DownloadSucceeded), reported);
        Assert.Equal([("lobbyx", reported!.Value)], finished);
        Assert.All(progress.Where(p => p < 0.5f), p => Assert.True(p >= 0));
        // Two bundles need downloading, so each is worth half: the first one done gives 0.5 and
        // the second 1, while the cached one adds no share.
        Assert.Contains(0.5f, progress);
        Assert.Equal(1f, progress[^1]);
        Assert.True(rig.Manager.isStagesAssetBundleLoaded(rig.Stage));
        // One transfer belongs to the earlier fetch of "cached" and two to the stage.
        Assert.Equal(3, rig.Downloads.Transfers.Count);
    }

    [Fact]
    public void A_stage_whose_bundles_are_all_cached_and_recorded_completes_locally()
    {
        using var rig = StageRig(["one", "two"]);
        rig.Publish("one");
        rig.Publish("two");
        rig.Fetch("one");
        rig.Fetch("two");
        // Switching to a stage that requires nothing unloads both bundles but keeps their files
        // and records, so the transfer count stays at the two made above.
        rig.Manager.unloadOldStageAndKeepNewStage(rig.Stage, new StageRequirements());
        DownloadCompletionInfo? reported = null;

        rig.Manager.DownloadAssetBundlesForStage(rig.Stage, (_, info) => reported = info);
        rig.RunUntil(() => reported != null);

        Assert.True(reported!.Value.localDownload && reported.Value.Succeeded);
        Assert.Equal(2, rig.Downloads.Transfers.Count);
    }

    [Fact]
    public void A_failed_bundle_stops_the_stage_and_reports_its_name_with_the_stage()
    {
        using var rig = StageRig(["one", "absent", "two"]);
        rig.Publish("one");
        rig.Publish("two");
        DownloadCompletionInfo? reported = null;

        rig.Manager.DownloadAssetBundlesForStage(rig.Stage, (_, info) => reported = info);
        rig.RunUntil(() => reported != null);

        // "absent" is configured but was not published. "one" came before it and stays loaded;
        // "two" comes after it and is not reached.
        Assert.Equal(new DownloadCompletionInfo("absent", "lobbyx", false, DownloadCompletionResult.DownloadFailed), reported);
        Assert.True(rig.Manager.isAssetBundleLoaded("one"));
        Assert.False(rig.Manager.isAssetBundleLoaded("two"));
    }

    [Fact]
    public void A_streaming_fetch_of_a_bundle_the_stage_holds_keeps_the_stage_s_hold()
    {
        // "one" is both required and streaming. Its default hold from the fetch must survive,
        // while "stream" should only reach the cache.
        using var rig = StageRig(["one"], streaming: ["one", "stream"]);
        rig.Publish("one");
        rig.Publish("stream");
        rig.Fetch("one");

        rig.Manager.DownloadRequiredStreamingBundles(rig.Stage);
        // The file can be in the cache while the fetch is still finishing, so the wait also covers
        // the end of loading.
        rig.RunUntil(() => rig.Cache.IsCached("stream", 1) && !rig.Manager.isAssetBundleCurrentlyLoading("stream"));

        Assert.Equal([Default], rig.Manager.LoadedAssetBundles["one"].HolderKeys);
        Assert.False(rig.Manager.isAssetBundleLoaded("stream"));
        Assert.True(rig.Cache.IsCached("stream", 1));
    }

    [Fact]
    public void A_switch_unloads_what_only_the_old_stage_needed()
    {
        using var rig = StageRig(["one", "both"]);
        rig.Publish("one");
        rig.Publish("both");
        rig.Fetch("one");
        rig.Fetch("both");

        rig.Manager.unloadOldStageAndKeepNewStage(rig.Stage, new StageRequirements { stageName = "next", requiredAssetBundles = ["both"] });
        Assert.False(rig.Manager.isAssetBundleLoaded("one"));
        Assert.True(rig.Manager.isAssetBundleLoaded("both"));

        // Without requirements for the next stage there is nothing to compare against, so nothing
        // is unloaded and the case is only logged.
        rig.Manager.unloadOldStageAndKeepNewStage(rig.Stage, null);
        Assert.True(rig.Manager.isAssetBundleLoaded("both"));
        Assert.True(rig.Logged("stage requirements were not found for unloading"));
    }

    [Fact]
    public void Preloading_fills_the_cache_one_bundle_at_a_time_and_keeps_nothing_in_memory()
    {
        using var rig = new ContentRig(
            [new AssetBundleConfiguration { name = "first", version = 1, preload = true }, new AssetBundleConfiguration { name = "skipped", version = 1 },
             new AssetBundleConfiguration { name = "second", version = 2, preload = true }]);
        rig.Publish("first");
        rig.Publish("second");
        rig.Publish("skipped");

        rig.Manager.StartPreload();
        // Preloading does not begin at once: after 30 frames no transfer has started.
        rig.Host.RunFrames(30);
        Assert.Empty(rig.Downloads.Transfers);
        rig.RunUntil(() => rig.Cache.IsCached("second", 2) && rig.Manager.BundlesToPreload.Count == 0);

        // The order follows the configuration, and "skipped" is missing because its preload flag
        // is not set.
        Assert.Equal(["first.bundle", "second.bundle"], rig.Downloads.Transfers.Select(u => u.Segments[^1]));
        Assert.Empty(rig.Manager.LoadedAssetBundles);
        Assert.Equal(2, rig.StoredVersion("second"));
    }

    private static StageContentRig StageRig(string[] bundles, string[]? streaming = null)
    {
        var stage = new StageRequirements { stageName = "lobbyx", requiredAssetBundles = [.. bundles], requiredStreamingAssetBundles = [.. streaming ?? []] };
        // A bundle may be both required and streaming, as "one" is above; Distinct keeps it from
        // being configured twice. All get version 1.
        var names = bundles.Concat(streaming ?? []).Distinct().Select(b => (b, 1)).ToArray();
        return new StageContentRig(AssetBundleManagerTests.Rig(names, [stage]), stage);
    }

    /// <summary>
    /// Pairs the rig with its stage and forwards the members the tests use; disposing it disposes
    /// the rig, so one using declaration is enough.
    /// </summary>
    private sealed record StageContentRig(ContentRig Content, StageRequirements Stage) : IDisposable
    {
        public AssetBundleManager Manager => Content.Manager;

        public RecordingDownloader Downloads => Content.Downloads;

        public Platform.Content.BundleCache Cache => Content.Cache;

        public Platform.Hosting.HeadlessHost Host => Content.Host;

        public void Publish(string name) => Content.Publish(name);

        public DownloadCompletionInfo Fetch(string name) => Content.Fetch(name);

        public void RunUntil(Func<bool> done) => Content.RunUntil(done);

        public bool Logged(string text) => Content.Logged(text);

        public void Dispose() => Content.Dispose();
    }
}
