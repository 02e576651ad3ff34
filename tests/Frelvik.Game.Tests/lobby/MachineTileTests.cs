/*
 * Covers the machine tile from press to opening, its lock, favourite and jackpot displays, and the
 * built-in tile made by LobbyTileBuilder. Most tests use the nested Tile record, whose Make
 * assembles a button from bare scene objects and returns the parts to inspect. The download test
 * wires a real StageOpener to the tile: a press starts the request, and the opener's callbacks
 * feed started, progress and completed back into the button. Fades and toggles advance by frames,
 * so tests run the host before reading their final state.
 */
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Lobbies.Opening;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The product's machine tile: a press opens its machine through the opener, downloading first,
/// and does nothing while downloading; a locked tile shows its level and a tooltip instead; the
/// favourite toggle and the timed-unlock countdown.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MachineTileTests
{
    private const string Machine = "fv_frostpeaks";

    [Fact]
    public void A_press_downloads_the_missing_machine_with_progress_on_the_tile_then_opens_it_and_presses_meanwhile_are_ignored()
    {
        // The two entries belong together: the stage requirement names the bundle, and the bundle
        // configuration describes it. Publish then makes the file available for download.
        using var rig = new ContentRig(
            [new AssetBundleConfiguration { name = Machine, version = 1, assetBundleType = AssetBundleType.Machine }],
            [new StageRequirements { stageName = Machine, requiredAssetBundles = [Machine] }]);
        using var scope = GameServices.Scope().Install(AppEnvironmentHook.Slot, new FakeAppEnvironment("lobby"));
        rig.Publish(Machine);
        var tile = Tile.Make();
        var opened = new List<(string, object?)>();
        var percents = new List<string>();
        // The callbacks close the loop between opener and tile. Without the started and completed
        // calls the tile would not know that it is downloading, and could not ignore presses
        // meanwhile.
        var opener = new StageOpener(
            (_, ok, message) => tile.Button.onStageDownloadCompleted(ok, message),
            _ => tile.Button.onStageDownloadStarted(),
            (_, p) =>
            {
                tile.Button.setStageDownloadProgress(p);
                // The label is read right after each progress call, since the final text alone
                // would not show that progress reached the tile.
                percents.Add(tile.Percent.Text);
            },
            (stage, caller) => opened.Add((stage, caller)),
            null);
        var presses = 0;
        // The count rises only when the tile passes a press on, so it measures the tile's own
        // guard and not one in the opener.
        tile.Button.onMachinePress = name =>
        {
            presses++;
            opener.startOpenStageRequest(name, rig.Player, tile.Button);
        };
        // The marker is switched on first so that the end of the test can show that a successful
        // download clears it.
        tile.Button.setDownloadIndicationOn();
        rig.Host.RunFrames(1);

        // The first click sets the downloading state at once, before any frame runs. The second
        // click therefore meets a busy tile, and presses stays at 1.
        tile.Ui.SimulateClick();
        Assert.True(tile.Button.isDownloading);
        Assert.False(tile.Button.canBeSkipped());
        tile.Ui.SimulateClick();
        rig.RunUntil(() => opened.Count > 0);
        // No more opener callbacks are wanted once the stage has been opened.
        opener.Unsubscribe();

        Assert.Equal(1, presses);
        Assert.Equal([(Machine, (object?)tile.Button)], opened);
        Assert.Contains("100" + LobbyStageDownloadLayer.PERCENT_SIGN, percents);
        Assert.False(tile.Button.isDownloading);
        Assert.False(tile.Indicator.ActiveSelf);
        Assert.True(tile.Favorite.Object.ActiveSelf);
    }

    /// <summary>
    /// LEVEL and COMBINED answer a press with the tooltip; BALANCE shows none, yet still blocks the
    /// opening.
    /// </summary>
    [Theory]
    [InlineData(eLobbyLockType.LEVEL, true)]
    [InlineData(eLobbyLockType.COMBINED, true)]
    [InlineData(eLobbyLockType.BALANCE, false)]
    public void A_locked_tile_shows_its_level_and_a_press_shows_the_tooltip_instead_of_opening(eLobbyLockType lockType, bool tooltip)
    {
        using var host = new HeadlessHost();
        var tile = Tile.Make(lockType);
        var pressed = new List<string>();
        tile.Button.onMachinePress = pressed.Add;
        tile.Button.init("12");
        host.RunFrames(1);

        tile.Button.updateLockState(true);
        tile.Ui.SimulateClick();

        Assert.Empty(pressed);
        Assert.True(tile.Lock.Object.ActiveSelf);
        Assert.False(tile.Favorite.Object.ActiveSelf);
        Assert.Equal(tooltip, tile.Lock.IsTooltipRunning);
        // Make gives the label the text "custom". COMBINED leaves it alone, while the other two
        // types replace it with the level passed to init.
        Assert.Equal(lockType == eLobbyLockType.COMBINED ? "custom" : "UNLOCKS AT\nLEVEL 12", tile.LockText.Text);
        // A BALANCE lock keeps the caption fully opaque; the other two types change its alpha.
        Assert.Equal(lockType != eLobbyLockType.BALANCE, tile.Caption.Color.A == 1f);
        if (tooltip)
        {
            // Fifteen frames are enough for the fade-in to finish.
            host.RunFrames(15);
            Assert.Equal(1f, tile.LockText.Color.A, 3);

            // A second press within the three seconds restarts the tooltip from a finished fade-in.
            tile.Ui.SimulateClick();
            // By now the first press is 225 frames old and the second 210. The tooltip must still
            // be running here and be gone 60 frames later.
            host.RunFrames(210);
            Assert.True(tile.Lock.IsTooltipRunning);
            host.RunFrames(60);
            Assert.False(tile.Lock.IsTooltipRunning);
            Assert.Equal(0f, tile.LockText.Color.A, 3);
        }

        // Unlocking has to undo the whole locked look and let presses through again. The list
        // holds one entry because the locked presses added none.
        tile.Button.updateLockState(false);
        tile.Ui.SimulateClick();
        Assert.Equal([Machine], pressed);
        Assert.False(tile.Lock.Object.ActiveSelf);
        Assert.Equal(1f, tile.Caption.Color.A);
    }

    /// <summary>
    /// The last row is the refused case: a locked machine that is not a favourite cannot be added,
    /// so no action is reported and the state stays false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, eFavoriteMachineAction.AddedMachineToFavorites)]
    [InlineData(false, true, false, eFavoriteMachineAction.RemovedMachineFromFavorites)]
    [InlineData(true, true, false, eFavoriteMachineAction.RemovedMachineFromFavorites)]
    [InlineData(true, false, false, null)]
    public void The_favourite_toggle_adds_when_unlocked_and_a_locked_favourite_can_still_be_removed(bool locked, bool favourite, bool favouriteAfter, eFavoriteMachineAction? action)
    {
        using var host = new HeadlessHost();
        var tile = Tile.Make();
        var actions = new List<eFavoriteMachineAction>();
        tile.Button.onMachineFavoritePress = (name, a) => actions.Add(a);
        tile.Button.IsFavoriteMachine = favourite;
        tile.Button.setFavoriteState();
        tile.Button.updateLockState(locked);
        host.RunFrames(1);

        // The GUI hides the favourite button of a locked tile; the toggle itself is asked directly.
        tile.Button.onFavoriteClick();
        // Ninety frames let the toggle finish, after which the button must be enabled again and
        // back at full scale.
        host.RunFrames(90);

        // A null action stands for no report at all, so the expected list is then empty.
        Assert.Equal(action is { } done ? [done] : [], actions);
        Assert.Equal(favouriteAfter, tile.Button.IsFavoriteMachine);
        Assert.Equal(favouriteAfter, tile.On.ActiveSelf);
        Assert.Equal(!favouriteAfter, tile.Off.ActiveSelf);
        Assert.True(tile.Favorite.Enabled);
        Assert.Equal(1f, tile.Favorite.Object.LocalScale.X, 3);
        // A click on the real button must flip the state back, which shows that the toggle is
        // wired and usable a second time.
        if (!locked)
        {
            tile.Favorite.SimulateClick();
            Assert.Equal(!favouriteAfter, tile.Button.IsFavoriteMachine);
        }
    }

    [Fact]
    public void A_failed_download_clears_the_downloading_state_but_leaves_the_marker_and_a_jackpot_shows_grouped()
    {
        using var host = new HeadlessHost();
        var tile = Tile.Make(jackpot: true);
        host.RunFrames(1);
        // After a failure the machine still needs its download, so the marker set here must
        // outlive the attempt.
        tile.Button.setDownloadIndicationOn();

        tile.Button.setStageDownloadStatus(true);
        // The fraction is shown as a whole percentage: 0.42 becomes 42 followed by the sign.
        tile.Button.setStageDownloadProgress(0.42f);
        Assert.Equal("42" + LobbyStageDownloadLayer.PERCENT_SIGN, tile.Percent.Text);
        tile.Button.onStageDownloadCompleted(false, "timeout");

        Assert.False(tile.Button.isDownloading);
        Assert.True(tile.Indicator.ActiveSelf);
        Assert.False(tile.Favorite.Object.ActiveSelf);

        tile.Button.onGoldenJackpotChanged(1234567L);
        Assert.Equal("1,234,567", tile.Jackpot.Text);
    }

    /// <summary>
    /// 90061 seconds is 86400 + 3600 + 60 + 1, hence one day and 1:01:01. Below a full day there is
    /// no day text, and negative or NaN input counts as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "1 Day", "1:01:01")]
    [InlineData(3599, null, "0:59:59")]
    [InlineData(2 * 86400 + 5, "2 Days", "0:00:05")]
    [InlineData(-5, null, "0:00:00")]
    [InlineData(double.NaN, null, "0:00:00")]
    public void The_timed_unlock_shows_days_apart_and_the_rest_as_hours_minutes_seconds(double seconds, string? days, string time)
    {
        Assert.Equal((days, time), FVLobbyMachineLockLayer.TimedUnlockTexts(seconds));
    }

    /// <summary>
    /// Without a title the tag is used: its "fv_" prefix goes, underscores become spaces and the
    /// rest is upper-cased. An empty title falls back in the same way as a missing presentation.
    /// </summary>
    [Theory]
    [InlineData("fv_frostpeaks", "Frost Peaks", "FROST PEAKS")]
    [InlineData("fv_treasures_of_x", "", "TREASURES OF X")]
    [InlineData("plain", null, "PLAIN")]
    public void A_tile_is_titled_from_its_presentation_or_else_its_tag(string tag, string? title, string shown)
    {
        Assert.Equal(shown, LobbyTileArt.TitleOf(tag, title == null ? null : new MachinePresentation { title = title }));
    }

    [Fact]
    public void The_built_in_tile_is_baked_once_and_wired_so_a_press_opens_and_a_lock_shows_its_level()
    {
        using var host = new HeadlessHost();
        var machines = new[] { (Machine, 1, LobbyTileLook.Plain(Machine, new MachinePresentation { title = "Frost Peaks", backgroundColour = "#1a3a6a" })), ("fv_pvp", 2, LobbyTileLook.Plain("fv_pvp", null)) };

        var baked = LobbyTileArt.Build(host.Engine, machines);
        Assert.Contains(LobbyTileArt.FaceName(Machine, 1), baked);
        Assert.Contains(LobbyTileArt.FaceName("fv_pvp", 2), baked);
        Assert.All(baked, name => Assert.True(host.Engine.Atlas.Contains(name)));
        // Build returns just the names it baked in that call, so a repeat with the same machines
        // yields none.
        Assert.Empty(LobbyTileArt.Build(host.Engine, machines));

        var grid = new SceneObject("Grid");
        var tile = LobbyTileBuilder.Build(grid, Machine, 1).Get<FVLobbyMachineButton>()!;
        // A coming-soon tile carries no machine button, so there is nothing on it that could open
        // a stage.
        Assert.Null(LobbyTileBuilder.Build(grid, FVTabLobbyProvider.COMING_SOON_STRING, 1, comingSoon: true).Get<FVLobbyMachineButton>());
        var pressed = new List<string>();
        tile.onMachinePress = pressed.Add;
        host.RunFrames(1);
        // One click comes before the lock and one after. Only the first may reach onMachinePress;
        // the second starts the tooltip.
        tile.button!.SimulateClick();
        tile.init("5");
        tile.updateLockState(true);
        tile.button.SimulateClick();

        Assert.Equal([Machine], pressed);
        Assert.Equal("UNLOCKS AT\nLEVEL 5", tile.machineLockLayer!.textComponent!.Text);
        Assert.True(tile.machineLockLayer.IsTooltipRunning);
        Assert.NotNull(tile.Object.GetInChildren<LobbyStageDownloadLayer>(includeInactive: true));
    }

    [Fact]
    public void The_built_in_locked_tile_keeps_its_level_on_show_after_the_tooltip_has_come_and_gone()
    {
        using var host = new HeadlessHost();
        var tile = LobbyTileBuilder.Build(new SceneObject("Grid"), Machine, 1).Get<FVLobbyMachineButton>()!;
        var layer = tile.machineLockLayer!;
        host.RunFrames(1);
        tile.init("5");
        tile.updateLockState(true);
        // This tile has two texts with the same wording: levelText stays visible, while
        // textComponent belongs to the tooltip and starts fully transparent along with its
        // background.
        Assert.Equal("UNLOCKS AT\nLEVEL 5", layer.levelText!.Text);
        Assert.Equal(0f, layer.textComponent!.Color.A);
        Assert.Equal(0f, ((ShapeView)layer.unlockBackground!).Color.A);

        tile.button!.SimulateClick();
        // Thirty frames cover the fade-in, and the 300 that follow outlast the tooltip and its
        // fade-out.
        host.RunFrames(30);
        Assert.Equal(1f, layer.textComponent.Color.A, 3);
        Assert.Equal("UNLOCKS AT\nLEVEL 5", layer.textComponent.Text);
        host.RunFrames(300);

        Assert.False(layer.IsTooltipRunning);
        Assert.Equal(0f, layer.textComponent.Color.A, 3);
        Assert.Equal(0f, ((ShapeView)layer.unlockBackground).Color.A, 3);
        // The tooltip must fade only its own label and background. If it shared the level label,
        // the locked tile would lose its level after the first press.
        Assert.Equal(1f, layer.levelText.Color.A);
        Assert.Equal("UNLOCKS AT\nLEVEL 5", layer.levelText.Text);
    }

    /// <summary>
    /// Keeps the button together with the parts it acts on, so tests can check visible results
    /// without searching the scene.
    /// </summary>
    private sealed record Tile(
        FVLobbyMachineButton Button, UiButton Ui, UiButton Favorite, SceneObject On, SceneObject Off, SceneObject Indicator,
        FVLobbyMachineLockLayer Lock, TextLabel LockText, TextLabel Caption, TextLabel Percent, TextLabel Jackpot)
    {
        /// <summary>
        /// Builds the children before the button because the button's initializer refers to them.
        /// Callers create a host or rig first.
        /// </summary>
        public static Tile Make(eLobbyLockType lockType = eLobbyLockType.LEVEL, bool jackpot = false)
        {
            var root = new SceneObject(Machine);
            root.Add(new BoxCollider());
            var ui = root.Add<UiButton>();
            var caption = new SceneObject("Caption", root).Add(new TextLabel { Text = "FROST PEAKS" });
            var favoriteObject = new SceneObject("Favorite", root);
            favoriteObject.Add(new BoxCollider());
            var favorite = favoriteObject.Add<UiButton>();
            var on = new SceneObject("On", favoriteObject);
            var off = new SceneObject("Off", favoriteObject);
            var indicator = new SceneObject("NeedsDownload", root);
            // The marker starts hidden, so a test that finds it active knows the tile switched it
            // on.
            indicator.SetActive(false);
            var lockObject = new SceneObject("Lock", root);
            // The background and text start at alpha 0, so full opacity later can only come from
            // the tooltip's fade-in.
            var background = new SceneObject("Tooltip", lockObject).Add(new ShapeView { Color = Color.White.WithAlpha(0) });
            var lockText = new SceneObject("LockText", lockObject).Add(new TextLabel { Text = "custom", Color = Color.White.WithAlpha(0) });
            var layer = lockObject.Add(new FVLobbyMachineLockLayer { lockType = lockType, unlockBackground = background, textComponent = lockText });
            var download = new SceneObject("DownloadLayer", root);
            var percent = new SceneObject("Percent", download).Add(new TextLabel());
            // The button gets no reference to this layer or to the percent label, so it has to
            // find them below its own object even though the layer starts inactive.
            download.Add(new LobbyStageDownloadLayer());
            download.SetActive(false);
            var holder = new SceneObject("Jackpot", root);
            var jackpotText = new SceneObject("Amount", holder).Add(new TextLabel());
            // Only the jackpot holder is passed in, not the amount label inside it; the button
            // reaches the label through the holder's children.
            var button = root.Add(new FVLobbyMachineButton
            {
                machineName = Machine,
                favoriteButton = favorite,
                favoriteOnState = on,
                favoriteOffState = off,
                downloadIndicatorObject = indicator,
                machineLockLayer = layer,
                m_text = caption,
                jackpotHolder = holder,
                hasProgressiveJackpots = jackpot,
            });
            return new Tile(button, ui, favorite, on, off, indicator, layer, lockText, caption, percent, jackpotText);
        }
    }
}
