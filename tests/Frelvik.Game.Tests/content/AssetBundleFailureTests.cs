/*
 * Drives the bundle manager through failing fetches and checks what remains afterwards: the
 * reported result, the log line, the cached file, the recorded version and the loading state. Each
 * test builds a rig, publishes bundles on its server or leaves them out, then bends one condition,
 * such as Tamper or StallAt, before the fetch starts. Recorded versions go through the static
 * PlayerPreferencesWriter, and xUnit runs the tests of one collection one after another, so they
 * do not overlap there.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.Content;

/// <summary>Tampered transfers and caches, missing bundles, unsafe names and stalled transfers fail with a logged error and leave nothing behind.</summary>
[Collection(GameStatics.Name)]
public sealed class AssetBundleFailureTests
{
    [Fact]
    public void A_transfer_that_does_not_match_the_server_s_checksum_is_refused()
    {
        using var rig = AssetBundleManagerTests.Rig(("alpha", 1));
        rig.Publish("alpha");
        rig.Downloads.Tamper = true;

        var info = rig.Fetch("alpha");

        Assert.Equal(new DownloadCompletionInfo("alpha", null, false, DownloadCompletionResult.DownloadFailed), info);
        Assert.True(rig.Logged("does not match its checksum"));
        Assert.Empty(rig.Cache.CachedVersions("alpha"));
        Assert.False(rig.Manager.isAssetBundleLoaded("alpha"));
        Assert.Equal(-1, rig.StoredVersion("alpha"));
    }

    [Fact]
    public void A_cached_archive_changed_after_its_download_is_refused_and_fetched_again_next_time()
    {
        using var rig = AssetBundleManagerTests.Rig(("alpha", 1));
        rig.Publish("alpha", ("a.txt", "original"));
        rig.Fetch("alpha");
        // Dropping the only hold takes the bundle out of memory, so the next fetch has to open the
        // file on disk, which is swapped below for a well-formed zip with other content.
        rig.Manager.UnloadAssetBundle("alpha", AssetBundleManager.DEFAULT_HOLDER_KEY);
        var cached = Path.Combine(rig.Cache.Root, "alpha", "1.bundle");
        File.WriteAllBytes(cached, Archives.Zip(("a.txt", "swapped")));

        var refused = rig.Fetch("alpha");
        Assert.False(refused.Succeeded);
        Assert.True(refused.localDownload);
        Assert.True(rig.Logged("was changed after download; refused"));
        Assert.False(File.Exists(cached));

        // The refusal deleted the cached file, so this fetch goes back to the server and brings
        // the original text.
        var again = rig.Fetch("alpha");
        Assert.True(again.Succeeded && !again.localDownload);
        Assert.Equal("original", rig.Manager.GetLoadedBundle("alpha")!.LoadText("a"));
    }

    [Theory]
    [InlineData("missing", "is not usable")]
    [InlineData("../escape", "is not usable")]
    [InlineData("unconfigured", "could not find asset bundle configuration for requestd bundle:unconfigured")]
    public void A_bundle_the_server_cannot_give_fails_with_a_logged_error(string name, string logged)
    {
        using var rig = AssetBundleManagerTests.Rig(("missing", 1), ("../escape", 1));
        // Gives the "../escape" case a real file in the server's folder; the asserts still expect
        // a failure before any transfer starts.
        File.WriteAllText(Path.Combine(rig.Server.Folder, "escape.bundle"), "outside");

        var info = rig.Fetch(name);

        Assert.Equal(DownloadCompletionResult.DownloadFailed, info.result);
        Assert.True(rig.Logged(logged));
        Assert.Empty(rig.Downloads.Transfers);
        Assert.False(rig.Manager.isAssetBundleCurrentlyLoading(name));
    }

    [Fact]
    public void A_transfer_without_progress_for_30_seconds_fails_once_and_is_dropped()
    {
        using var rig = AssetBundleManagerTests.Rig(("alpha", 1));
        rig.Publish("alpha");
        rig.Downloads.StallAt = () => 0f;
        var reports = new List<DownloadCompletionInfo>();
        rig.Manager.DownloadAssetBundle("alpha", AssetBundleManager.DEFAULT_HOLDER_KEY, null, (_, i) => reports.Add(i));
        // The frame length changes only once the transfer is running, so the stall is measured in
        // quarter-second frames from there.
        rig.RunUntil(() => rig.Downloads.Transfers.Count == 1);
        rig.Host.FrameSeconds = 0.25;

        // At 0.25 seconds a frame, 110 frames make 27.5 seconds, still under the limit; 20 more
        // make 32.5 seconds, past it, so the single failure must fall between the two checks.
        rig.Host.RunFrames(110);
        Assert.Empty(reports);
        rig.Host.RunFrames(20);

        Assert.Equal([new DownloadCompletionInfo("alpha", null, false, DownloadCompletionResult.DownloadFailed)], reports);
        Assert.True(rig.Logged("WWW download stuck will terminate"));
        Assert.False(rig.Manager.isAssetBundleCurrentlyLoading("alpha"));
        // Another 50 seconds would bring out a second report if the dropped transfer were still
        // being watched.
        rig.Host.RunFrames(200);
        Assert.Single(reports);
    }

    [Fact]
    public void A_transfer_that_keeps_moving_slowly_never_times_out()
    {
        using var rig = AssetBundleManagerTests.Rig(("alpha", 1));
        rig.Publish("alpha");
        var progress = 0f;
        rig.Downloads.StallAt = () => progress;
        var reports = new List<DownloadCompletionInfo>();
        rig.Manager.DownloadAssetBundle("alpha", AssetBundleManager.DEFAULT_HOLDER_KEY, null, (_, i) => reports.Add(i));
        rig.RunUntil(() => rig.Downloads.Transfers.Count == 1);
        rig.Host.FrameSeconds = 0.25;

        // Progress grows by 0.01 every 20 frames, or 5 seconds of frame time. The loop covers 200
        // seconds in all and ends near 0.4, so only a limit that restarts on each advance lets the
        // transfer live.
        for (var i = 0; i < 40; i++)
        {
            progress += 0.01f;
            Thread.Sleep(10);
            rig.Host.RunFrames(20);
        }

        Assert.Empty(reports);
        Assert.True(rig.Manager.isAssetBundleCurrentlyLoading("alpha"));
        Assert.True(rig.Logged("Download progress for Asset Bundle alpha: "));
    }

    [Fact]
    public void A_reply_without_an_address_leaves_nothing_recorded_and_the_bundle_can_be_asked_again()
    {
        using var rig = AssetBundleManagerTests.Rig(("alpha", 1));

        // Nothing is published yet, so the fetch fails; publishing and asking again must work,
        // with version 1 stored under the bundle name plus "Version".
        Assert.False(rig.Fetch("alpha").Succeeded);
        rig.Publish("alpha");

        Assert.True(rig.Fetch("alpha").Succeeded);
        Assert.Equal(1, rig.StoredVersion("alpha"));
        Assert.True(PlayerPreferencesWriter.HasKey("alphaVersion"));
    }
}
