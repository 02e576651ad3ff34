/*
 * Runs the complete application against an in-process server to check that stages, bundles, cache
 * and loading screen work together. Each test creates a Game, which publishes the lobby bundle,
 * starts the application and waits for the built-in lobby. From there a stage is opened by a
 * button, by a key or through the root, and frames run until the stage name or a log line shows
 * the outcome. The refusal test damages the archive on the server or in the cache before it opens
 * the stage.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.App.StartScenes;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel;
using Frelvik.Game.Lobby;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Content;

/// <summary>
/// The whole game against the in-process server: from the built-in lobby to the downloaded lobby
/// bundle and back, and a tampered archive that is refused while the open stage stays.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ContentEndToEndTests
{
    private const string Lobby = "fv_lobby";

    [Fact]
    public void The_lounge_button_opens_the_downloaded_lobby_and_the_back_key_returns_releasing_its_holds()
    {
        using var game = new Game();
        var loadingSeen = false;

        Assert.Single(game.Rig.Host.Engine.FindAll<ContentLobbyDoor>()).Object.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
        // The loading screen is gone again by the time the stage is open, so the wait condition
        // samples it on every check and remembers whether it was ever up.
        game.Rig.RunUntil(() =>
        {
            loadingSeen |= LoadingManager.sharedManager.IsLoading;
            return game.Rig.Root.getStageName() == Lobby;
        }, "the downloaded lobby");

        var stage = (ContentLobbyStage)game.Rig.Root.currentStage!;
        Assert.True(loadingSeen);
        Assert.False(LoadingManager.sharedManager.IsLoading);
        Assert.True(game.Logged("downloadURL=http://127.0.0.1:"));
        Assert.Equal("ContentLobby(Clone)", stage.Object.Name);
        Assert.Equal(game.Rig.Root.player!.getBalance().ToString("N0", System.Globalization.CultureInfo.GetCultureInfo("en-US")), stage.BalanceLabel!.Text);
        // The open stage has exactly one hold, under the default key, and the built-in lobby's
        // bundle was unloaded during the switch.
        Assert.Equal([AssetBundleManager.DEFAULT_HOLDER_KEY], AssetBundleManager.instance.LoadedAssetBundles[Lobby].HolderKeys);
        Assert.True(game.Logged("Unload Bundle:lobby"));
        Assert.Equal("ContentLobby", ResourceManager.sharedManager.LoadPrefab(AppEnvironment.STAGE_TEMPLATE_NAME, Lobby)?.Name);

        game.Rig.Host.Input.PressKey(Frelvik.Platform.Input.Key.Escape);
        game.Rig.RunUntil(() => game.Rig.Root.getStageName() == "lobby", "the way back");

        // Going back frees the bundle from memory but keeps version 2 on disk for the next visit.
        Assert.False(AssetBundleManager.instance.isAssetBundleLoaded(Lobby));
        Assert.True(AssetBundleManager.instance.Cache!.IsCached(Lobby, 2));
    }

    [Fact]
    public void A_loading_screen_another_caller_put_up_outlasts_the_lobby_download()
    {
        using var game = new Game();
        // This screen is up before the download begins, so opening the stage must neither close it
        // nor replace its text.
        LoadingManager.sharedManager.startLoading(30, "Reconnecting", null);

        game.Open(Lobby);

        Assert.True(LoadingManager.sharedManager.IsLoading);
        Assert.Equal("Reconnecting", LoadingManager.sharedManager.loadingScreen!.LoadingText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tampered_archive_is_refused_with_a_logged_error_and_the_open_stage_stays(bool tamperTheCache)
    {
        using var game = new Game();
        if (tamperTheCache)
        {
            // Opening the lobby and leaving it puts the archive in the cache and takes it out of
            // memory, so the next open has to read the overwritten file.
            game.Open(Lobby);
            game.Open("lobby");
            File.WriteAllBytes(Path.Combine(AssetBundleManager.instance.Cache!.Root, Lobby, "2.bundle"), [1, 2, 3]);
        }
        else
        {
            // Here nothing is cached yet, so the damaged bytes reach the game through its first
            // download.
            File.WriteAllBytes(Path.Combine(game.Server.ContentFolder, Lobby + ".bundle"), [1, 2, 3, 4]);
        }

        // Remembered so that the check below can demand the very same stage object, not just one
        // with the same name.
        var open = game.Rig.Root.currentStage;
        game.Rig.Root.ReplaceStageAsync(Lobby, StageOpenTriggerType.OpenedFromAnotherStage, null);
        game.Rig.RunUntil(() => game.Logged("could not be loaded; lobby stays open"), "the refusal");
        // A few more frames give a late stage change or a lingering loading screen the chance to
        // show up.
        game.Rig.Host.RunFrames(5);

        Assert.Same(open, game.Rig.Root.currentStage);
        Assert.True(game.Logged(tamperTheCache ? "was changed after download; refused" : "refused"));
        Assert.False(AssetBundleManager.instance.isAssetBundleLoaded(Lobby));
        Assert.False(LoadingManager.sharedManager.IsLoading);
    }

    /// <summary>
    /// Owns one server and one running application for a test, with the cache placed inside that
    /// server's folder so that games do not share downloaded bundles.
    /// </summary>
    private sealed class Game : IDisposable
    {
        public Game()
        {
            Server = new InProcessServer();
            // The bundle must be in the content folder before a test asks for it; the copy also
            // lets a test damage the archive without touching the committed one.
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", Lobby + ".bundle"), Path.Combine(Server.ContentFolder, Lobby + ".bundle"));
            Rig = new AppRig(Server.HostAddress, cacheFolder: Path.Combine(Server.Folder, "cache"));
            Rig.RunUntil(() => Rig.Root.getStageName() == "lobby", "the built-in lobby");
            Rig.Host.RunFrames(1);
        }

        public InProcessServer Server { get; }

        public AppRig Rig { get; }

        public bool Logged(string text) => Rig.Boot.Log.getRecentLogs().Any(l => l.message.Contains(text, StringComparison.Ordinal));

        public void Open(string stage)
        {
            Rig.Root.ReplaceStageAsync(stage, StageOpenTriggerType.OpenedFromAnotherStage, null);
            // Returns only when the stage is really open, and the rig's wait ends the test if that
            // does not happen.
            Rig.RunUntil(() => Rig.Root.getStageName() == stage, stage);
        }

        public void Dispose()
        {
            // The application stops first, while the server it is connected to still exists.
            Rig.Dispose();
            Server.Dispose();
        }
    }
}
