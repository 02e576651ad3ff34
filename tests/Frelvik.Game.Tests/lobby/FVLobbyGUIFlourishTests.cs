/*
 * Checks the geometry and timing of the lobby's effects by reading live scene objects after
 * stepping the clock. Each test opens its own rig; those that time a motion use 0.01 s frames,
 * while the others need the opened lobby and at most a frame. The focus test measures the mesh,
 * the collider and the scale, the shine test reads angles through Turned, and the window-size test
 * compares world rectangles built by Rect. The fake app is installed before Open, so that the
 * lobby finds it when it is built.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Tests.Lobby.Stage;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>
/// The lobby's spotlight on a machine tile, the coin shine, the all-machines-open banner and the
/// push-gift hand-over, on the stepped clock.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FVLobbyGUIFlourishTests
{
    // delay → seconds after the hole has closed that the completion comes, or null for never
    [Theory]
    [InlineData(-1f, null)]
    [InlineData(0f, 0.01)]
    [InlineData(0.3f, 0.31)]
    public void The_focus_on_a_tile_has_a_hole_two_and_a_half_times_the_tile_and_a_click_area_of_the_tile(float delay, double? after)
    {
        using var rig = new FVLobbyGUIRig(frameSeconds: 0.01);
        rig.Open();
        var tile = rig.Tiles("fv_c")[0];
        var taps = 0;
        double? completedAt = null;

        var focus = rig.Gui.FocusOnMachineButton("fv_c", () => taps++, () => completedAt = rig.Host.Engine.Time.Time, delay)!;
        Assert.Equal(new Vector3(FVLobbyGUI.TILE_FOCUS_STARTING_SCALE), focus.Object.LocalScale);
        rig.Host.RunUntil(() => focus.Object.LocalScale == Vector3.One, 400);
        var closed = rig.Host.Engine.Time.Time;
        // Half a second outlasts the longest delay here, 0.31 s, so a completion still missing
        // afterwards counts as one that does not come.
        rig.RunFor(0.5);

        var onScreen = tile.Object.Get<BoxCollider>()!.Size * FVLobbyGUI.GRID_SCALE;
        var mesh = focus.Object.Get<CasinoFrelvikDarkenMesh>()!;
        // Vertices 1 and 2 are opposite corners of the hole, so their difference gives its width
        // and height at once.
        var hole = mesh.mesh!.Vertices[1] - mesh.mesh.Vertices[2];
        // The factor is applied before truncation: a tile 100.5 wide gives a hole of 251 (from
        // 251.25), whereas truncating first would give 250.
        Assert.Equal(new Vector2(MathF.Truncate(onScreen.X * 2.5f), MathF.Truncate(onScreen.Y * 2.5f)), hole);
        Assert.Equal(new Vector2(MathF.Truncate(onScreen.X), MathF.Truncate(onScreen.Y)), mesh.actionButton!.Get<BoxCollider>()!.Size);
        Assert.Equal(new Vector2(tile.Object.Position.X, tile.Object.Position.Y), new Vector2(focus.Object.Position.X, focus.Object.Position.Y));
        if (after is { } seconds)
        {
            // Up to two frames of lateness are allowed, 2 × 0.01 s, since a completion can only
            // fall on a frame.
            Assert.InRange(completedAt!.Value - closed, seconds - 0.001, seconds + 0.02);
        }
        else
        {
            Assert.Null(completedAt);
        }

        // The tap on the spotlit tile reaches the tour, not the tile underneath.
        rig.Host.TapWorld(new Vector2(tile.Object.Position.X, tile.Object.Position.Y));
        rig.Host.RunFrames(3);
        Assert.Equal(1, taps);
        Assert.DoesNotContain("open fv_c", rig.Heard);
    }

    [Fact]
    public void Lifting_the_focus_widens_it_off_the_screen_then_removes_it_and_a_missing_tile_gets_no_focus()
    {
        using var rig = new FVLobbyGUIRig(frameSeconds: 0.01);
        rig.Open();
        var focus = rig.Gui.FocusOnMachineButton("fv_a", null)!;
        rig.RunFor(2.1);
        var lifted = false;

        FVLobbyGUI.LiftFocus(focus, () => lifted = true);
        rig.RunFor(0.6);

        Assert.True(lifted);
        Assert.False(focus.IsAlive);
        // Asked for after the lift, so the search below covers both cases: neither the lifted
        // focus nor one made for the missing tile may be left.
        Assert.Null(rig.Gui.FocusOnMachineButton("fv_nowhere", null));
        Assert.True(rig.Logged("no tile of fv_nowhere"));
        Assert.Null(rig.Host.Engine.Find(FVLobbyGUI.DARK_FOCUS_TEMPLATE + "(Clone)"));
    }

    [Fact]
    public void The_coin_shine_turns_backwards_a_full_turn_every_six_seconds_without_end()
    {
        using var rig = new FVLobbyGUIRig(frameSeconds: 0.01);
        rig.Open();
        var shine = rig.Gui.collectBtnCoinShine!;
        var start = shine.LocalEulerAngles.Z;

        rig.RunFor(1.5);
        // 1.5 s of a 6 s turn is a quarter, -90 degrees. The 2 degrees either way cover frame
        // rounding, as one 0.01 s frame turns the shine by 0.6.
        var quarter = Turned(start, shine.LocalEulerAngles.Z);
        // 7.5 s in all is one and a quarter turns, which Turned folds back to -90, so the same
        // range shows that the shine went on past its first full turn.
        rig.RunFor(6.0);
        var quarterAgain = Turned(start, shine.LocalEulerAngles.Z);

        Assert.InRange(quarter, -92f, -88f);
        Assert.InRange(quarterAgain, -92f, -88f);
        Assert.Equal(Platform.Tweens.MotionState.Running, rig.Gui.coinShineTween!.State);
    }

    // screen width (height 1080) → the banner's move to the right
    [Theory]
    [InlineData(1920, 0f)]
    [InlineData(1440, 150f)]
    public void The_all_machines_open_banner_shows_with_its_sparkles_and_moves_right_on_narrow_screens(int screenWidth, float shift)
    {
        using var rig = new FVLobbyGUIRig(screenWidth: screenWidth);
        rig.Open();
        var banner = rig.Gui.m_AllMachinesOpenBanner!;
        var x = banner.LocalPosition.X;
        Assert.False(banner.ActiveSelf);

        rig.Gui.enableAllMachinesUnlockedGraphics();

        Assert.True(banner.ActiveInHierarchy);
        Assert.True(rig.Gui.m_AllMachinesOpenParticle!.ActiveInHierarchy);
        Assert.Equal(x + shift, banner.LocalPosition.X);
    }

    /// <summary>
    /// The sizes come from the window-size test scene, so a size added there is tested here too.
    /// </summary>
    public static TheoryData<int, int> WindowSizes()
    {
        var sizes = new TheoryData<int, int>();
        foreach (var (width, height) in WindowSizesTestScene.Sizes)
        {
            sizes.Add(width, height);
        }

        return sizes;
    }

    // Every button the bottom bar can show is shown (the features' buttons too). The banner, moved
    // right or not by the window's ratio, stays within the bar's plate, so it reaches nothing above
    // the bar, and covers none of the bar's buttons.
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_all_machines_open_banner_covers_no_button_at_any_window_size(int width, int height)
    {
        using var rig = new FVLobbyGUIRig(screenWidth: width, screenHeight: height);
        rig.Open();
        var items = rig.Gui.bottomBarMenuItems!;
        var buttons = items.GetAllInChildren<UiButton>(includeInactive: true);
        foreach (var button in buttons)
        {
            // A button shows only if its parents do, so the walk switches on each object from the
            // button up to, but not including, the bar's items. It ends because the buttons were
            // collected from beneath that object.
            for (var o = button.Object; o != items; o = o.Parent!)
            {
                o.SetActive(true);
            }
        }

        rig.Gui.enableAllMachinesUnlockedGraphics();
        rig.Host.RunFrames(1);

        var rim = rig.Gui.m_AllMachinesOpenBanner!.FindChild("Rim")!;
        var banner = Rect(rim, rim.Get<ShapeView>()!.Size);
        var plate = rig.Gui.bottomBarBackgroundSprite!.FindChild("Plate")!;
        var bar = Rect(plate, plate.Get<ShapeView>()!.Size);
        Assert.InRange(banner.Top, bar.Top, bar.Bottom);
        Assert.InRange(banner.Bottom, bar.Top, bar.Bottom);
        // Inbox, missions, lock boxes, social hub, video, Facebook log-in, the collectors' rewards button and bet-multiplier bar, the hourly collect's plate and wheel.
        Assert.Equal(10, buttons.Count);
        Assert.All(buttons, b =>
        {
            Assert.True(b.Object.ActiveInHierarchy);
            // The touch area counts, not the drawing. A circle of radius 40 is taken as its 80 by
            // 80 bounding square, which is stricter than the circle itself.
            var touch = b.Object.Get<Collider>() is CircleCollider circle ? new Vector2(circle.Radius * 2f) : b.Object.Get<BoxCollider>()!.Size;
            Assert.False(banner.IntersectsWith(Rect(b.Object, touch)), $"the banner covers {b.Object.Name}");
        });
    }

    [Fact]
    public void A_loaded_push_gift_is_passed_to_the_lobby_while_the_screen_lives_and_never_after()
    {
        using var rig = new FVLobbyGUIRig();
        var app = new FakeLobbyApp();
        rig.Install(LobbyPorts.App, (ILobbyApp)app);
        rig.Open();
        var raised = 0;
        rig.Gui.OnPushNotificationGiftLoaded += () => raised++;

        app.RaisePushGiftLoaded();
        Assert.Equal(1, raised);
        Assert.True(rig.Logged(FVLobbyGUI.PUSH_GIFT_READY_LOG));

        // Destroying the root must also drop the lobby's subscription to the app: the second raise
        // reaches nobody and the app counts no listeners.
        rig.LobbyRoot!.Destroy();
        rig.Host.RunFrames(1);
        app.RaisePushGiftLoaded();
        Assert.Equal(1, raised);
        Assert.Equal(0, app.Listeners);
    }

    // The world rectangle of a centred size on the object, at its world scale.
    private static System.Drawing.RectangleF Rect(SceneObject o, Vector2 size)
    {
        // Top is the smaller Y and Bottom the larger, whichever way Y points; two such rectangles
        // can be compared because both are built alike.
        var scaled = size * new Vector2(o.LossyScale.X, o.LossyScale.Y);
        return new System.Drawing.RectangleF(o.Position.X - (scaled.X / 2f), o.Position.Y - (scaled.Y / 2f), scaled.X, scaled.Y);
    }

    // The turn since the start, in (-360, 0].
    private static float Turned(float start, float now)
    {
        // The remainder keeps the sign of its left side, so a positive one is moved down a turn:
        // from 0 to 270 gives 270 - 360 = -90, and from 0 to -90 stays -90.
        var turned = (now - start) % 360f;
        return turned > 0f ? turned - 360f : turned;
    }
}
