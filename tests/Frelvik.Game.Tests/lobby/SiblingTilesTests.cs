/*
 * Exercises the lobby tiles, the padlock, the download displays and the gong in a headless engine,
 * where time moves only as frames are run. The constructor registers the templates; Durmast,
 * Pellidor and Collect instantiate one, run a first frame and hand back the component, with a list
 * of the machine names its presses reported where it is a tile. Tests then change state, click,
 * advance the clock with RunFor and read tints, texts and active flags. The last test covers the
 * objects that keep lobby state while a stage is destroyed.
 */
using System.Numerics;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Tiles;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The sibling skins' lobby pieces from their built-in templates: the Durmast tile with its
/// padlock, banner veil, download bar and mark; the Pellidor tile, download display and gong;
/// and the holders of lobby state that outlive a stage.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SiblingTilesTests : IDisposable
{
    /// <summary>
    /// At 0.01 seconds a frame, a wait of 0.2 seconds is 20 frames. xUnit builds a new instance of
    /// the class for each test case, so a case starts with its own host and clock.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.01);

    public SiblingTilesTests()
    {
        new SceneObject("Camera").Add(new Camera { IsMain = true });
        SiblingTileTemplates.Register(host.Engine);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows fix the order of precedence. A download beats the lock, so a tile that is both
    /// locked and downloading does not even shake, and a coming-soon tile ignores the press whether
    /// locked or not.
    /// </summary>
    [Theory]
    // name, locked, downloading → opened, padlock shaking
    [InlineData("fv_a", false, false, true, false)]
    [InlineData("comingsoon", false, false, false, false)]
    [InlineData("comingsoon", true, false, false, false)]
    [InlineData("fv_a", true, false, false, true)]
    [InlineData("fv_a", false, true, false, false)]
    [InlineData("fv_a", true, true, false, false)]
    public void A_durmast_press_opens_shakes_the_padlock_or_is_ignored(string name, bool locked, bool downloading, bool opens, bool shakes)
    {
        var (tile, opened) = Durmast(name);
        tile.updateLockState(locked);
        if (downloading)
        {
            tile.onStageDownloadStarted();
        }

        tile.button!.SimulateClick();

        Assert.Equal(opens ? [name] : [], opened);
        Assert.Equal(shakes, tile.machineLockLayer!.isAnimationRunning);
        // Skipping depends on the download alone in these rows: a locked or coming-soon tile can
        // still be skipped.
        Assert.Equal(!downloading, tile.canBeSkipped());
    }

    /// <summary>
    /// The first two rows ask for the same 0.8. Unlocked gives 0.9 - 0.8 = 0.1, while locked first
    /// cuts 0.8 to 0.6 and gives 0.3. A locked 0.5 is under the cap, so it passes unchanged and
    /// gives 0.4.
    /// </summary>
    [Theory]
    // locked, value asked → the veil's alpha
    [InlineData(false, 0.8f, 0.1f)]
    [InlineData(true, 0.8f, 0.3f)]
    [InlineData(true, 0.5f, 0.4f)]
    [InlineData(false, 0f, 0.9f)]
    public void The_banner_veil_is_0_9_less_the_value_capped_at_0_6_while_locked(bool locked, float value, float alpha)
    {
        var (tile, _) = Durmast("fv_a");
        tile.updateLockState(locked);

        tile.adjustBannerAlpha(value);

        Assert.Equal(alpha, tile.fadeLayer!.Tint.A, 4);
    }

    [Fact]
    public void Locking_veils_the_banner_at_least_0_3_shows_the_level_and_leaves_the_press_effects_off_after_unlocking()
    {
        var (tile, _) = Durmast("fv_a");
        // The text is set before locking because the padlock's label is read straight after
        // updateLockState, with no frame in between.
        tile.lockedString = "25";

        tile.updateLockState(true);
        // No alpha was asked for here, so the 0.3 comes from locking itself. It equals the veil's
        // lowest value while locked, 0.9 - 0.6.
        Assert.Equal(0.3f, tile.fadeLayer!.Tint.A, 4);
        Assert.Equal("25", tile.machineLockLayer!.textComponent!.Text);
        Assert.True(tile.machineLockLayer.Object.ActiveSelf);
        tile.updateLockState(false);

        Assert.False(tile.machineLockLayer.Object.ActiveSelf);
        // Unlocking hides the padlock but does not restore the state before the lock: press
        // effects stay off and the button keeps scale 1.
        Assert.False(tile.PressEffectsOn);
        Assert.Equal(1f, tile.button!.PressScale);
    }

    [Fact]
    public void A_shake_swings_the_padlock_both_ways_ignores_a_press_meanwhile_and_comes_to_rest()
    {
        var (tile, _) = Durmast("fv_a");
        tile.updateLockState(true);
        var padlock = tile.machineLockLayer!.lockObject!;
        var angles = new List<float>();

        tile.button!.SimulateClick();
        RunFor(0.35, () => angles.Add(Signed(padlock.LocalEulerAngles.Z)));
        // This press lands 0.35 seconds into the shake. Had it restarted the swing, the padlock
        // would still be moving when the next wait ends, 0.05 seconds after the first shake is due
        // to finish.
        tile.button.SimulateClick();
        RunFor(DurmastSlotsMachineLockLayer.ShakeSeconds - 0.35 + 0.05, () => angles.Add(Signed(padlock.LocalEulerAngles.Z)));

        // The swing peaks near 7 degrees. Angles are sampled once a frame and can miss the exact
        // peak, hence the lower bound of 6.5; the extra 0.01 leaves room for float rounding.
        Assert.InRange(angles.Max(), 6.5f, 7.01f);
        Assert.InRange(angles.Min(), -7.01f, -6.5f);
        Assert.False(tile.machineLockLayer.isAnimationRunning);
        Assert.Equal(0f, Signed(padlock.LocalEulerAngles.Z), 3);
        // The press that was ignored during the shake is accepted once the padlock rests, so the
        // running flag has to be cleared at the end.
        tile.button.SimulateClick();
        Assert.True(tile.machineLockLayer.isAnimationRunning);
    }

    /// <summary>
    /// A combined lock has no single number to show, so SetLockLayer leaves its label empty and the
    /// full sentence must come through SetLockLayerCompleteString, which writes whatever the lock
    /// type.
    /// </summary>
    [Theory]
    [InlineData(eLobbyLockType.LEVEL, "12")]
    [InlineData(eLobbyLockType.BALANCE, "12")]
    [InlineData(eLobbyLockType.COMBINED, "")]
    public void The_lock_text_is_set_for_level_and_balance_locks_and_the_complete_string_for_any(eLobbyLockType type, string shown)
    {
        var text = new SceneObject("Text").Add(new TextLabel());
        var layer = new SceneObject("Lock").Add(new DurmastSlotsMachineLockLayer { lockType = type, textComponent = text });

        layer.SetLockLayer("12");
        Assert.Equal(shown, text.Text);
        layer.SetLockLayerCompleteString("LEVEL 12 AND 1M");
        Assert.Equal("LEVEL 12 AND 1M", text.Text);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_download_fills_the_bar_and_a_failed_one_shows_the_download_mark_again(bool succeeded, float markAlpha)
    {
        var (tile, _) = Durmast("fv_a");
        tile.downloadIndicationScript!.Show();
        RunFor(0.2);
        var layer = tile.stageDownloadLayer!;
        // Progress that arrives before the download status is switched on must not bring up the
        // bar.
        tile.setStageDownloadProgress(0.5f);
        Assert.False(layer.Object.ActiveSelf);

        // Switching the status on fades out the download mark, which has reached alpha 0 after 0.2
        // seconds, so mark and bar do not compete for the tile.
        tile.setStageDownloadStatus(true);
        RunFor(0.2);
        Assert.Equal(0f, tile.downloadIndicationScript.spriteRenderer!.Tint.A, 3);
        tile.setStageDownloadProgress(0.575f);
        // The label carries a whole percentage, 57% for 0.575, while FadeOut keeps the fraction.
        // The layer becomes active with this first progress after the status was set.
        Assert.Equal(("57%", 0.575f, true), (layer.downloadText!.Text, layer.FadeOut, layer.Object.ActiveSelf));
        tile.onStageDownloadCompleted(succeeded, string.Empty);
        RunFor(0.2);

        Assert.False(layer.Object.ActiveSelf);
        Assert.False(tile.isDownloading);
        // Both outcomes hide the bar and clear isDownloading. They differ in the mark: success
        // leaves it at 0, failure fades it back to 1 so the tile again shows that a download is
        // needed.
        Assert.Equal(markAlpha, tile.downloadIndicationScript.spriteRenderer.Tint.A, 3);
    }

    [Fact]
    public void A_locked_pellidor_tile_is_dimmed_to_0_7_takes_no_press_and_names_its_level()
    {
        var (tile, opened) = Pellidor("fv_b");
        tile.init("UNLOCKS AT LEVEL", 40);

        tile.updateLockState(true);
        // Enabling the button after locking must not open a way round the lock, so the click that
        // follows still reports nothing.
        tile.setButtonStatus(true);
        tile.button!.SimulateClick();
        Assert.Empty(opened);
        Assert.Equal(0.7f, tile.m_themeSprite!.Tint.A, 4);
        Assert.Equal(("UNLOCKS AT LEVEL", "40"), (Text(tile.machineLockLayer!._text!), Text(tile.machineLockLayer._levelNum!)));
        // Unlocking alone makes the tile usable again: the same click now reports the name,
        // without another call to setButtonStatus.
        tile.updateLockState(false);
        tile.button.SimulateClick();

        Assert.Equal(["fv_b"], opened);
        Assert.Equal(1f, tile.m_themeSprite.Tint.A, 4);
        Assert.False(tile.machineLockLayer.Object.ActiveSelf);
        Assert.Null(tile.createBigThemePrefab());
    }

    /// <summary>
    /// The tile is assembled by hand so that its machineName is already COMINGSOON when the
    /// component is added; the Pellidor helper sets the name only after instantiation. The parts
    /// not needed for a press, such as the download layer, are left unset.
    /// </summary>
    [Fact]
    public void A_coming_soon_pellidor_tile_takes_no_press()
    {
        var opened = new List<string>();
        var root = new SceneObject("Tile");
        root.Add(new Frelvik.Platform.Input.BoxCollider { Size = new Vector2(10f, 10f) });
        var button = root.Add(new Frelvik.Platform.Ui.UiButton());
        var tile = root.Add(new PellidorSlotsLobbyMachineButton { machineName = PellidorSlotsLobbyMachineButton.COMINGSOON, button = button, onMachinePress = opened.Add });

        tile.button!.SimulateClick();

        Assert.Empty(opened);
    }

    /// <summary>
    /// Values outside the range are pulled to the nearer end, so -0.5 gives 0 and 1.7 gives 1. NaN
    /// needs its own handling, because Math.Clamp would return NaN, and here it counts as no
    /// progress.
    /// </summary>
    [Theory]
    // progress → the progress sprite's clip width
    [InlineData(-0.5f, 0f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_pellidor_download_display_clips_its_bar_to_the_progress_within_0_and_1(float progress, float width)
    {
        var (tile, opened) = Pellidor("fv_b");
        tile.onStageDownloadStarted();
        tile.setStageDownloadProgress(progress);

        Assert.Equal(width, tile.stageDownloadLayer!._downloadProgressSprite!.Clip!.Value.Width, 4);
        // The download has started and not completed, so the press is ignored whatever the
        // progress says.
        tile.button!.SimulateClick();
        Assert.Empty(opened);
    }

    [Fact]
    public void The_pellidor_download_display_swells_and_fades_out_before_its_group_hides()
    {
        var (tile, _) = Pellidor("fv_b");
        var display = tile.stageDownloadLayer!;
        tile.onStageDownloadStarted();
        // The mask fades in, so its full alpha is read after 0.4 seconds and not straight after
        // the start.
        RunFor(0.4);
        Assert.Equal(1f, display._downloadMask!.Tint.A, 3);

        tile.onStageDownloadCompleted(true, string.Empty);
        // Completion starts the closing animation. The group has to stay active until that ends,
        // since hiding it at once would cut the swell and fade short.
        Assert.True(display._stageDownloadGroup!.ActiveSelf);
        RunFor(0.4);

        Assert.False(display._stageDownloadGroup.ActiveSelf);
        // The sprite is left at twice its size in x and y after the animation.
        Assert.Equal(new Vector3(2f, 2f, 1f), display._downloadProgressSprite!.Object.LocalScale);
        Assert.Equal(0f, display._downloadMask.Tint.A, 3);
        // The button is enabled again by the end of the animation, so a finished download does not
        // leave the tile dead.
        Assert.True(tile.button!.Enabled);
    }

    [Theory]
    [InlineData(true, "", SiblingTileArt.PELLIDOR_GONG_READY)]
    [InlineData(false, "01:02:03", SiblingTileArt.PELLIDOR_GONG_RESTING)]
    public void The_gong_shows_collect_when_ready_and_the_time_left_otherwise(bool canCollect, string time, string sprite)
    {
        var gong = Collect();

        gong.Display(canCollect, time);

        Assert.Equal(sprite, gong.collectSprite!.Get<SpriteView>()!.Sprite);
        Assert.Equal((canCollect, !canCollect), (gong.collectTextObject!.ActiveSelf, gong.timerObject!.ActiveSelf));
        // The particle effect follows readiness: it plays while there is something to collect and
        // is off while the timer shows.
        Assert.Equal(canCollect, gong.onCollectReadySystem!.IsPlaying);
        // The time is compared only when resting, because the timer object is hidden while the
        // gong is ready.
        if (!canCollect)
        {
            Assert.Equal(time, gong.timeText!.Text);
        }
    }

    [Fact]
    public void Touching_the_gong_collects_once_when_its_shake_ends()
    {
        var gong = Collect();
        gong.Display(true, string.Empty);
        var collects = 0;
        gong.OnCollectPress = () => collects++;
        // The resting place is noted before the shake so the end can be compared with it exactly;
        // a leftover offset would move the gong a little with each press.
        var rest = gong.button!.Object.LocalPosition;

        gong.button.SimulateClick();
        RunFor(0.5);
        // The second press falls inside the shake and must not queue another collect. At 0.5
        // seconds the count is still 0, and at 0.8 seconds it is 1, since the callback waits for
        // the shake to end.
        gong.button.SimulateClick();
        Assert.Equal(0, collects);
        Assert.False(gong.onCollectReadySystem!.IsPlaying);
        RunFor(0.3);

        Assert.Equal(1, collects);
        Assert.Equal(rest, gong.button.Object.LocalPosition);
    }

    /// <summary>
    /// Either holder may be asked for first. The two rows swap the order to show that the later one
    /// joins the object the earlier one created.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_holders_share_the_root_object_lobby_persistent_data_and_outlive_a_stage(bool productFirst)
    {
        var stage = new SceneObject("Stage");
        if (productFirst)
        {
            FVLobbyPersistentData.FindOrCreate(host.Engine).m_currentPage = 3;
        }

        var pellidor = PellidorSlotsLobbyPersistentData.FindOrCreate(host.Engine);
        host.RunFrames(1);
        Assert.Equal((0f, "roruvozozud", "roruvozozud"), (pellidor._lastScrollAreaPosition, pellidor.featuredMachine, pellidor.defaultFeaturedMachine));
        pellidor._lastScrollAreaPosition = 640f;
        if (!productFirst)
        {
            FVLobbyPersistentData.FindOrCreate(host.Engine).m_currentPage = 3;
        }

        // The values are written before the stage goes and read back through fresh FindOrCreate
        // calls, so a holder that was rebuilt in between would show its defaults.
        SavrineSlotsLobbyPersistentData.FindOrCreate(host.Engine).scrollPos = -320f;
        stage.Destroy();
        host.RunFrames(2);

        var product = FVLobbyPersistentData.FindOrCreate(host.Engine);
        Assert.Same(pellidor.Object, product.Object);
        Assert.Equal(3, product.m_currentPage);
        Assert.Equal(640f, PellidorSlotsLobbyPersistentData.FindOrCreate(host.Engine)._lastScrollAreaPosition);
        Assert.Equal(-320f, SavrineSlotsLobbyPersistentData.FindOrCreate(host.Engine).scrollPos);
        // Sharing is also checked from the engine's side: repeated calls from both holders leave
        // one root object of this name.
        Assert.Single(host.Engine.RootObjects, r => r.Name == FVLobbyPersistentData.OBJECT_NAME);
    }

    /// <summary>
    /// Runs frames until the engine's clock has advanced by the given seconds, calling the action
    /// after each frame. Zero seconds runs none.
    /// </summary>
    private void RunFor(double seconds, Action? each = null)
    {
        var until = host.Engine.Time.Time + seconds;
        // The tiny allowance absorbs rounding in the summed frame times; without it, 20 frames
        // adding up to just under 0.2 would cause a 21st.
        while (host.Engine.Time.Time < until - 1e-9)
        {
            host.RunFrames(1);
            each?.Invoke();
        }
    }

    /// <summary>
    /// Engine angles run from 0 to 360, so a swing to the left reads as 353. This turns 353 into -7
    /// and leaves 7 as it is, which lets Min and Max find both peaks.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// Inactive children are searched too, so a label can be read while its holder is hidden. A
    /// holder without a label fails the test with a null reference.
    /// </summary>
    private static string Text(SceneObject holder) => holder.GetInChildren<TextLabel>(includeInactive: true)!.Text;

    /// <summary>
    /// Name and press callback are set after instantiation but before the first frame. The returned
    /// list is the one the callback fills, so a test sees later presses in it.
    /// </summary>
    private (DurmastSlotsMachineButton Tile, List<string> Opened) Durmast(string name)
    {
        var tile = host.Engine.Templates.Instantiate(SiblingTileTemplates.DURMAST_TILE)!.Get<DurmastSlotsMachineButton>()!;
        var opened = new List<string>();
        tile.machineName = name;
        tile.onMachinePress = opened.Add;
        host.RunFrames(1);
        return (tile, opened);
    }

    private (PellidorSlotsLobbyMachineButton Tile, List<string> Opened) Pellidor(string name)
    {
        var tile = host.Engine.Templates.Instantiate(SiblingTileTemplates.PELLIDOR_TILE)!.Get<PellidorSlotsLobbyMachineButton>()!;
        var opened = new List<string>();
        tile.machineName = name;
        tile.onMachinePress = opened.Add;
        host.RunFrames(1);
        return (tile, opened);
    }

    /// <summary>
    /// The gong comes back without a collect callback; a test that counts collects sets
    /// OnCollectPress itself.
    /// </summary>
    private PellidorSlotsLobbyCollectButton Collect()
    {
        var gong = host.Engine.Templates.Instantiate(SiblingTileTemplates.PELLIDOR_COLLECT)!.Get<PellidorSlotsLobbyCollectButton>()!;
        host.RunFrames(1);
        return gong;
    }
}
