/*
 * Runs the whole client against an in-process server and checks how machine bundles are
 * downloaded, cached, held, released and refused. Each test builds its own Game, which fills the
 * server's content folder, starts the app and returns once the lobby stands. The tests then start
 * a stage change and pump frames until a condition holds, because ReplaceStageAsync is not awaited
 * and its effect shows only in later frames. Results are read from process-wide managers such as
 * AssetBundleManager and LoadingManager, so the class belongs to a collection whose tests do not
 * run in parallel with each other.
 */
using System.Collections.Concurrent;
using Frelvik.Game.App.Content;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Content;

/// <summary>
/// The whole game against the in-process server: from the built-in lobby to each machine stage
/// downloaded from its bundle and back, and a tampered archive that is refused while the open stage stays.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ContentEndToEndTests
{
    private const string Cherry = "fv_cherryclassic";

    [Fact]
    public void A_machine_opened_by_name_is_downloaded_behind_the_loading_screen_and_the_back_key_returns_releasing_its_holds()
    {
        using var game = new Game();
        var loadingSeen = false;

        game.Rig.Root.ReplaceStageAsync(Cherry, StageOpenTriggerType.OpenedFromAnotherStage, null);
        game.Rig.RunUntil(() =>
        {
            // Sampled at each poll, because the loading screen is down again by the time the
            // machine is set up; the |= keeps a single sighting.
            loadingSeen |= LoadingManager.sharedManager.IsLoading;
            return game.Rig.Root.currentStage is Machine { isSetUp: true } machine && machine.Object.Get<MachineSettings>()?.machineTag == Cherry;
        }, "the downloaded machine");

        var stage = (Machine)game.Rig.Root.currentStage!;
        Assert.True(loadingSeen);
        Assert.False(LoadingManager.sharedManager.IsLoading);
        Assert.True(game.Logged("downloadURL=http://127.0.0.1:"));
        Assert.Equal(Cherry + "(Clone)", stage.Object.Name);
        // The whole list is compared, so an extra hold left by the download fails here, before the
        // release is checked on the way back.
        Assert.Equal([AssetBundleManager.DEFAULT_HOLDER_KEY], AssetBundleManager.instance.LoadedAssetBundles[Cherry].HolderKeys);
        Assert.True(game.Logged("Unload Bundle:lobby"));
        Assert.Equal(Cherry, ResourceManager.sharedManager.LoadPrefab(AppEnvironment.STAGE_TEMPLATE_NAME, Cherry)?.Name);

        game.Rig.Host.Input.PressKey(Frelvik.Platform.Input.Key.Escape);
        game.Rig.RunUntil(() => game.Rig.Root.getStageName() == "lobby", "the way back");

        // Leaving drops the bundle from memory but keeps its file in the cache, under the version
        // it was downloaded as.
        Assert.False(AssetBundleManager.instance.isAssetBundleLoaded(Cherry));
        Assert.True(AssetBundleManager.instance.Cache!.IsCached(Cherry, BundleVersion(Cherry)));
    }

    [Fact]
    public void A_loading_screen_another_caller_put_up_outlasts_the_machine_download()
    {
        using var game = new Game();
        // Put up before the machine opens, so the download meets a loading screen it did not
        // start. The text tells at the end whose screen is still standing.
        LoadingManager.sharedManager.startLoading(30, "Reconnecting", null);

        game.Open(Cherry);

        Assert.True(LoadingManager.sharedManager.IsLoading);
        Assert.Equal("Reconnecting", LoadingManager.sharedManager.loadingScreen!.LoadingText);
    }

    [Theory]
    [MemberData(nameof(BuildMachines.Machines), MemberType = typeof(BuildMachines))]
    public void A_machine_button_of_the_lobby_downloads_its_bundle_once_and_opens_a_machine_of_its_tag(string tag)
    {
        using var game = new Game();
        var downloadSeen = false;
        // Counted as they are logged: the recent-log window is short, and the bonus bundles the lobby
        // fetches at start can push the machine's line out of it.
        var downloads = 0;
        game.Rig.Boot.Log.onMessageLogged += (message, _, _) =>
        {
            // Both parts must match, so the bonus bundles' download lines are not counted as this
            // machine's.
            if (message.Contains("downloadURL=", StringComparison.Ordinal) && message.Contains(tag + ".bundle", StringComparison.Ordinal))
            {
                // Interlocked keeps the count right even if lines are logged from more than one
                // thread.
                Interlocked.Increment(ref downloads);
            }
        };
        game.Rig.Host.RunFrames(2);
        LobbyTiles.Unlock(game.Rig);

        // The first visit has to download the bundle, the second has to do without: the count of 1
        // at the end covers both visits together.
        for (var visit = 0; visit < 2; visit++)
        {
            LobbyTiles.Press(game.Rig, tag);
            game.Rig.RunUntil(() =>
            {
                // The tile is looked up only while the lobby is the current stage; the && skips
                // the lookup once the machine has replaced it. One sighting over the two visits is
                // enough, as the second has nothing to download.
                downloadSeen |= game.Rig.Root.currentStage is Frelvik.Game.Lobbies.Lobby && LobbyTiles.Tile(game.Rig, tag).isDownloading;
                return game.Rig.Root.currentStage is Machine machine && machine.Object.Get<MachineSettings>()?.machineTag == tag;
            }, "the machine stage");

            // Only the start of the name is compared, since a stage made from a template carries a
            // suffix such as "(Clone)".
            Assert.Equal(tag, game.Rig.Root.currentStage!.Object.Name[..tag.Length]);
            Assert.Equal(tag + "/spin_sound", ResourceManager.sharedManager.LoadSound("spin_sound", tag, false)?.Name);
            game.Open("lobby");
            game.Rig.Host.RunFrames(2);
            LobbyTiles.Unlock(game.Rig);
        }

        Assert.True(downloadSeen);
        Assert.False(LoadingManager.sharedManager.IsLoading);
        Assert.Equal(1, downloads);
        Assert.True(AssetBundleManager.instance.Cache!.IsCached(tag, BundleVersion(tag)));
    }

    [Theory]
    [InlineData(true, Cherry)]
    [InlineData(false, Cherry)]
    [InlineData(false, "fv_frostpeaks")]
    public void A_tampered_archive_is_refused_with_a_logged_error_and_the_open_stage_stays(bool tamperTheCache, string bundle)
    {
        using var game = new Game();
        var version = BundleVersion(bundle);
        if (tamperTheCache)
        {
            // The bundle is opened once so that a cached file exists to spoil, then the lobby is
            // opened again so that the next request has to load the bundle anew.
            game.Open(bundle);
            game.Open("lobby");
            File.WriteAllBytes(Path.Combine(AssetBundleManager.instance.Cache!.Root, bundle, version + ".bundle"), [1, 2, 3]);
        }
        else
        {
            // Here nothing is cached yet: the server's copy is replaced before the first request,
            // so the bad bytes arrive by download.
            File.WriteAllBytes(Path.Combine(game.Server.ContentFolder, bundle + ".bundle"), [1, 2, 3, 4]);
        }

        // This is the lobby in both cases, which is why the message awaited below names it.
        var open = game.Rig.Root.currentStage;
        game.Rig.Root.ReplaceStageAsync(bundle, StageOpenTriggerType.OpenedFromAnotherStage, null);
        game.Rig.RunUntil(() => game.Logged("could not be loaded; lobby stays open"), "the refusal");
        // A few more frames give a late stage change time to show before the stage is compared.
        game.Rig.Host.RunFrames(5);

        Assert.Same(open, game.Rig.Root.currentStage);
        // A spoiled cache file must be refused with its own message; for a bad download any line
        // containing "refused" will do.
        Assert.True(game.Logged(tamperTheCache ? "was changed after download; refused" : "refused"));
        Assert.False(AssetBundleManager.instance.isAssetBundleLoaded(bundle));
        Assert.False(LoadingManager.sharedManager.IsLoading);
    }

    // The version the build gives the bundle: the one it is downloaded and cached under.
    private static int BundleVersion(string bundle) => GameConfig.Required.getStageConfiguration(bundle)!.version;

    /// <summary>
    /// One server and one app for a single test, with the log kept from before the lobby comes up.
    /// </summary>
    private sealed class Game : IDisposable
    {
        /// <summary>
        /// A concurrent queue, so a line may be added from another thread while Logged reads
        /// through the others.
        /// </summary>
        private readonly ConcurrentQueue<string> messages = new();

        public Game()
        {
            Server = new InProcessServer();
            foreach (var bundle in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content"), "*.bundle"))
            {
                // The bundles must be in place before the app starts, because the lobby begins
                // fetching some of them at once.
                File.Copy(bundle, Path.Combine(Server.ContentFolder, Path.GetFileName(bundle)));
            }

            // The cache lies under the server's folder; the test that counts downloads relies on
            // finding it empty.
            Rig = new AppRig(Server.HostAddress, cacheFolder: Path.Combine(Server.Folder, "cache"));

            // Kept as they are logged: the recent-log window is short, and the bonus bundles the
            // lobby fetches at start can push a machine's lines out of it.
            Rig.Boot.Log.onMessageLogged += (message, _, _) => messages.Enqueue(message);
            Rig.RunUntil(() => Rig.Root.getStageName() == "lobby", "the built-in lobby");
            Rig.Host.RunFrames(1);
        }

        public InProcessServer Server { get; }

        public AppRig Rig { get; }

        /// <summary>
        /// Searches all lines kept since the start, so an old line satisfies it too: pass text that
        /// only the awaited event logs.
        /// </summary>
        public bool Logged(string text) => messages.Any(m => m.Contains(text, StringComparison.Ordinal));

        public void Open(string stage)
        {
            Rig.Root.ReplaceStageAsync(stage, StageOpenTriggerType.OpenedFromAnotherStage, null);
            // The lobby is recognised by its stage name, a machine by the tag in its settings.
            // This does not wait for a machine's isSetUp.
            Rig.RunUntil(() => Rig.Root.currentStage is { } open && (open.getStageName() == stage || open.Object.Get<MachineSettings>()?.machineTag == stage), stage);
        }

        public void Dispose()
        {
            // The app goes first, so it is not left running without its server.
            Rig.Dispose();
            Server.Dispose();
        }
    }
}
