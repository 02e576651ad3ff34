/*
 * Boots the whole app against an in-process server and opens a machine by clicking its lobby
 * button. The nested Game class owns the server and the app rig, and returns from its constructor
 * only once the lobby is the current stage. Tests then press a door, run frames until a condition
 * holds, and inspect the stage, the log and the loading manager. Whether the bundle was published
 * beforehand decides if the download succeeds.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Content;
using Frelvik.Game.App.Network;
using Frelvik.Game.App.StartScenes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.App;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The built-in lobby's machine buttons open through the stage opener against the local server: a
/// missing bundle downloads and the machine opens (under the stage loader when the build has one);
/// a failed download leaves the lobby with the download-failed notice, and a later press opens it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineDoorOpeningTests
{
    private const string Tag = "fv_frostpeaks";

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_press_downloads_the_missing_bundle_and_opens_the_machine(bool stageLoader, bool introAnimation)
    {
        using var game = new Game(publish: true, v =>
        {
            v._hasStageLoader = stageLoader;
            v.m_stageIntroAnimationConfig.IsStageIntroAnimationEnabled = introAnimation;
        });
        // The loader is gone again by the time the wait ends, so its appearance is latched while
        // the frames run.
        var loaderSeen = false;

        game.Press(Tag);
        game.Rig.RunUntil(() =>
        {
            loaderSeen |= game.Rig.Host.Engine.FindAll<FVStageLoader>().Count > 0;
            // The wait needs the right machine as current stage and no loader left; stopping at
            // the stage change alone could end it while the loader is still up.
            return game.Rig.Root.currentStage is Machine machine && machine.Object.Get<MachineSettings>()?.machineTag == Tag
                && game.Rig.Host.Engine.FindAll<FVStageLoader>().Count == 0;
        }, "the machine stage");

        Assert.Equal(stageLoader, loaderSeen);
        // The log line must appear exactly when a loader is configured, with or without the intro
        // animation.
        Assert.Equal(stageLoader, game.Logged("FVStageLoader - EndLoadingRoutine - finished waiting, calling AnimateOpen"));
        Assert.True(game.Logged("downloadURL=http://127.0.0.1:"));
        Assert.False(LoadingManager.sharedManager.IsLoading);
    }

    [Fact]
    public void A_failed_download_keeps_the_lobby_and_shows_the_notice_and_a_later_press_opens_the_machine()
    {
        // Nothing is published, so the server has no bundle for this machine and the download
        // fails.
        using var game = new Game(publish: false, _ => { });
        var lobby = game.Rig.Root.currentStage;

        game.Press(Tag);
        game.Rig.RunUntil(() => game.Rig.Host.Engine.FindAll<TweenDownloadFailedPopup>().Count > 0, "the download-failed notice");
        // A few more frames give a late stage change or a second notice time to appear before the
        // checks below.
        game.Rig.Host.RunFrames(5);

        Assert.Same(lobby, game.Rig.Root.currentStage);
        Assert.False(LoadingManager.sharedManager.IsLoading);
        var popup = Assert.Single(game.Rig.Host.Engine.FindAll<TweenDownloadFailedPopup>());
        Assert.Equal(StageOpener.DOWNLOAD_FAILED_MESSAGE, popup.descriptionTexObject!.Get<TextLabel>()!.Text);
        Assert.Single(game.Rig.Reports(StageOpener.DOWNLOAD_FAILED_EVENT));
        // The door must have left its opening state, or the later press would have no effect.
        Assert.False(game.Door(Tag).IsOpening);

        // The bundle is added while the server and app keep running, so the retry has to succeed
        // without a restart.
        game.Publish(Tag);
        game.Press(Tag);
        game.Rig.RunUntil(() => game.Rig.Root.currentStage is Machine, "the machine after a second press");
    }

    private sealed class Game : IDisposable
    {
        /// <summary>
        /// The order matters: the bundle is published before the app starts, and the values are
        /// configured before the rig receives them. Waiting for the lobby ensures that the doors
        /// exist before a test presses one.
        /// </summary>
        public Game(bool publish, Action<GameConfigValues> configure)
        {
            Server = new InProcessServer();
            if (publish)
            {
                Publish(Tag);
            }

            var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
            configure(values);
            Rig = new AppRig(Server.HostAddress, configuration: values, cacheFolder: Path.Combine(Server.Folder, "cache"));
            Rig.RunUntil(() => Rig.Root.getStageName() == "lobby", "the built-in lobby");
            Rig.Host.RunFrames(1);
        }

        public InProcessServer Server { get; }

        public AppRig Rig { get; }

        public void Publish(string tag) =>
            File.Copy(Path.Combine(AppContext.BaseDirectory, "content", tag + ".bundle"), Path.Combine(Server.ContentFolder, tag + ".bundle"), overwrite: true);

        /// <summary>
        /// Doors are found by object name, which is the machine's tag; Single throws unless exactly
        /// one matches.
        /// </summary>
        public MachineDoor Door(string tag) => Rig.Host.Engine.FindAll<MachineDoor>().Single(d => d.Object.Name == tag);

        public void Press(string tag) => Door(tag).Object.Get<UiButton>()!.SimulateClick();

        public bool Logged(string text) => Rig.Boot.Log.getRecentLogs().Any(l => l.message.Contains(text, StringComparison.Ordinal));

        /// <summary>
        /// The app goes first, while the server it talks to is still there.
        /// </summary>
        public void Dispose()
        {
            Rig.Dispose();
            Server.Dispose();
        }
    }
}
