/*
 * Follows a press from startOpenStageRequest through the bundle manager to the callbacks that open
 * the machine. Owner bundles an opener with lists that record what it reports, and either creates
 * the rig or joins another owner's, so that two openers can listen to one manager. Tests publish a
 * bundle or leave it missing, make requests, run frames until a callback has fired and compare the
 * lists. Scene changes go to a fake environment and appear in Root.Replaced.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Content;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// A press opens a machine through the opener: a missing bundle is downloaded from the local
/// server with progress and then opened for the newest caller; a loaded one opens at once; a
/// failed download opens nothing and keeps the other callers' requests.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class StageOpenerTests
{
    private const string Machine = "fv_frostpeaks";

    [Fact]
    public void A_missing_bundle_is_downloaded_with_progress_and_the_machine_opens_for_its_newest_caller()
    {
        using var owner = new Owner();
        owner.Rig.Publish(Machine);
        var first = new object();
        var second = new object();

        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, first);
        // No frame has run since the first request, so the second joins the same download: one
        // start is reported, not two.
        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, second);
        owner.Rig.RunUntil(() => owner.Opened.Count > 0);

        Assert.Equal([Machine], owner.Started);
        Assert.NotEmpty(owner.Progress);
        Assert.Equal(1f, owner.Progress[^1]);
        Assert.Equal([(Machine, true, "")], owner.Completed);
        // The first caller is not told separately, and its request is dropped with the second's
        // once the stage has opened, so the dictionary ends up empty.
        Assert.Equal([(Machine, second)], owner.Opened);
        Assert.Empty(owner.Opener.stageToCallersDict);
        Assert.True(owner.Rig.Manager.isAssetBundleLoaded(Machine));

        StageOpener.openStage(Machine);
        // This is the first entry in Replaced. The finished download merely told the owner to open
        // the machine; the scene changes when openStage is called.
        Assert.Equal([(Machine, StageOpenTriggerType.OpenedFromAnotherStage)], owner.Root.Replaced);
    }

    [Fact]
    public void A_machine_pressed_while_its_bundle_is_fetched_on_its_own_opens_when_the_fetch_ends()
    {
        using var owner = new Owner();
        owner.Rig.Publish(Machine);
        var caller = new object();

        // Someone else's fetch of the bundle (not a stage download) is under way when the player presses.
        owner.Rig.Manager.DownloadAssetBundle(Machine, "OTHER", null, null, null);
        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, caller);
        // The request waits on a transfer the opener did not start, and the end of that transfer
        // still has to reach the caller.
        owner.Rig.RunUntil(() => owner.Opened.Count > 0);

        Assert.Equal([(Machine, caller)], owner.Opened);
        Assert.True(owner.Rig.Manager.isAssetBundleLoaded(Machine));
    }

    [Fact]
    public void A_loaded_machine_opens_at_once_and_a_cached_one_opens_after_a_local_load_even_when_the_owner_would_wait()
    {
        // This owner agrees to open only after a local load, so a machine fetched over the network
        // would wait for it.
        using var owner = new Owner(shouldOpen: info => info.localDownload);
        owner.Rig.Publish(Machine);
        owner.Rig.Fetch(Machine);

        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, owner);
        // No frames have run since the request, which shows that a loaded bundle skips the
        // download path and its started and completed reports.
        Assert.Equal([(Machine, (object?)owner)], owner.Opened);
        Assert.Empty(owner.Started);
        Assert.Empty(owner.Completed);

        // Unloading takes the bundle out of memory but leaves the cached copy, so the next request
        // has to load without a transfer.
        owner.Rig.Manager.UnloadAssetBundle(Machine, AssetBundleManager.DEFAULT_HOLDER_KEY);
        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, owner);
        owner.Rig.RunUntil(() => owner.Opened.Count == 2);

        Assert.Empty(owner.Started);
        // A local load reports completion but no start. The single transfer counted below is the
        // earlier Fetch.
        Assert.Equal([(Machine, true, "")], owner.Completed);
        Assert.Single(owner.Rig.Downloads.Transfers);
    }

    [Fact]
    public void A_failed_download_opens_nothing_and_only_the_owner_that_gives_up_loses_its_request()
    {
        // Nothing is published here, so the download has no file to find and fails.
        using var owner = new Owner();
        var other = new object();

        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, other);
        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, owner);
        owner.Rig.RunUntil(() => owner.Completed.Count > 0);

        Assert.Equal([(Machine, false, StageOpener.DOWNLOAD_FAILED_MESSAGE)], owner.Completed);
        Assert.Empty(owner.Opened);
        owner.Opener.cancelOpenStageRequest(Machine, owner);
        // The failure itself removes no requests; cancelling takes out the one caller that asked
        // and leaves the other waiting.
        Assert.Equal([other], owner.Opener.stageToCallersDict[Machine]);

        // A later download of the stage opens it for the caller that still waits.
        owner.Rig.Publish(Machine);
        // A null caller starts the download without taking the newest place, so the opening goes
        // to the one still waiting.
        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, null);
        owner.Rig.RunUntil(() => owner.Opened.Count > 0);
        Assert.Equal([(Machine, other)], owner.Opened);
    }

    [Fact]
    public void An_unlisted_stage_is_logged_and_an_unsubscribed_opener_hears_no_more_downloads()
    {
        using var owner = new Owner();
        owner.Opener.startOpenStageRequest("fv_nowhere", owner.Rig.Player, owner);
        Assert.True(owner.Rig.Logged("Could not find stage requirements for:fv_nowhere"));
        Assert.Empty(owner.Opener.stageToCallersDict);

        // The second owner shares the rig and holds nothing of its own to release, so
        // unsubscribing at the end is enough.
        var listening = new Owner(owner.Rig);
        owner.Rig.Publish(Machine);
        // Disposing the first owner unsubscribes its opener again, so a repeated Unsubscribe has
        // to be harmless.
        owner.Opener.Unsubscribe();
        listening.Opener.startOpenStageRequest(Machine, owner.Rig.Player, listening);
        owner.Rig.RunUntil(() => listening.Opened.Count > 0);

        Assert.Empty(owner.Completed);
        Assert.Equal([(Machine, true, "")], listening.Completed);
        listening.Opener.Unsubscribe();
    }

    /// <summary>
    /// A lobby bundle loaded from a scene replaces the scene whatever the owner answers. One not
    /// loaded from a scene opens through the callback if the answer is yes. A machine is held back
    /// by a no, and a prefab does not open even on a yes.
    /// </summary>
    [Theory]
    [InlineData(AssetBundleType.Lobby, true, true, 1, 0)]
    [InlineData(AssetBundleType.Lobby, true, false, 1, 0)]
    [InlineData(AssetBundleType.Lobby, false, true, 0, 1)]
    [InlineData(AssetBundleType.Lobby, false, false, 0, 0)]
    [InlineData(AssetBundleType.Machine, false, false, 0, 0)]
    [InlineData(AssetBundleType.Prefab, false, true, 0, 0)]
    public void A_downloaded_stage_opens_by_its_kind_and_the_owner_s_answer(AssetBundleType kind, bool fromScene, bool answer, int replaced, int opened)
    {
        using var owner = new Owner(_ => answer, new AssetBundleConfiguration { name = Machine, version = 1, assetBundleType = kind, loadFromScene = fromScene });
        // Declared after the owner and so disposed before it, which unsubscribes this opener while
        // the shared rig still exists.
        using var bystander = new Owner(owner.Rig);
        owner.Rig.Publish(Machine);

        owner.Opener.startOpenStageRequest(Machine, owner.Rig.Player, owner);
        // Waits for completion and not for an opening, because half of the rows open nothing.
        owner.Rig.RunUntil(() => owner.Completed.Count > 0);

        Assert.Equal(replaced, owner.Root.Replaced.Count);
        Assert.Equal(opened, owner.Opened.Count);
        // A listener that made no request may hear of the opening, but must not be given someone
        // else's caller. An empty list passes as well.
        Assert.All(bystander.Opened, o => Assert.Null(o.Item2));
    }

    /// <summary>
    /// One opener with its recorded callbacks. The owner that created the rig also disposes it; one
    /// that joined a rig leaves it alone.
    /// </summary>
    private sealed class Owner : IDisposable
    {
        /// <summary>
        /// Null, like the scope, when the rig was passed in, which is how Dispose knows what to
        /// release.
        /// </summary>
        private readonly ContentRig? ownRig;
        private readonly GameServicesScope? scope;

        public Owner(Func<DownloadCompletionInfo, bool>? shouldOpen = null, AssetBundleConfiguration? bundle = null)
        {
            ownRig = new ContentRig(
                [bundle ?? new AssetBundleConfiguration { name = Machine, version = 1, assetBundleType = AssetBundleType.Machine }],
                [new StageRequirements { stageName = Machine, requiredAssetBundles = [Machine] }]);
            Rig = ownRig;
            scope = GameServices.Scope();
            // Puts the fake environment in the slot for as long as the scope lives, so a scene
            // change lands in Root and not in a real application.
            scope.Install(AppEnvironmentHook.Slot, Root);
            Opener = Make(shouldOpen);
        }

        public Owner(ContentRig rig)
        {
            Rig = rig;
            Opener = Make(null);
        }

        public ContentRig Rig { get; }

        public FakeAppEnvironment Root { get; } = new("lobby");

        public StageOpener Opener { get; }

        public List<string> Started { get; } = [];

        public List<float> Progress { get; } = [];

        /// <summary>
        /// Stage, success and message; the message is empty on success.
        /// </summary>
        public List<(string, bool, string)> Completed { get; } = [];

        public List<(string, object?)> Opened { get; } = [];

        public void Dispose()
        {
            // The opener stops listening before the rig it listens to is taken down.
            Opener.Unsubscribe();
            scope?.Dispose();
            ownRig?.Dispose();
        }

        private StageOpener Make(Func<DownloadCompletionInfo, bool>? shouldOpen) => new(
            (stage, ok, message) => Completed.Add((stage, ok, message)),
            Started.Add,
            (_, p) => Progress.Add(p),
            (stage, caller) => Opened.Add((stage, caller)),
            shouldOpen);
    }
}
