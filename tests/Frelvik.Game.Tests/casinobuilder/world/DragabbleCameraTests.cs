/*
 * Drives DragabbleCamera through simulated touches and wheel turns and checks the camera's
 * position, zoom and drag reports. Each test makes its own CameraRig, queues input, runs frames so
 * that the input is handled, and then reads the camera, which starts at the origin with a depth of
 * −930 and zoom 1. Drag, pinch and wheel share state: the zoom sets how far a dragged pixel moves
 * the camera and how wide its bounds are, and a pinch holds the wheel back. Several tests cover a
 * press that must end although its release was not heard.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// The world camera under the player's fingers, headless: the drag with its threshold, the bounds
/// that follow the zoom, the pinch and its limits (also from two fingers on one pixel), the wheel's
/// notches in the window, and camera control switched off.
/// </summary>
public sealed class DragabbleCameraTests
{
    /// <summary>
    /// The camera follows the finger in all rows; the threshold decides only whether a drag is
    /// reported. It is compared with the length of the step: 4 reports nothing, while (3, 3) is
    /// about 4.24 long and is reported in each of the 6 updates.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0)]
    [InlineData(4f, 0f, 0)]
    [InlineData(5f, 0f, 6)]
    [InlineData(3f, 3f, 6)]
    public void A_drag_moves_the_world_with_the_finger_and_reports_each_update_moved_further_than_the_threshold(float dx, float dy, int drags)
    {
        using var rig = new CameraRig();

        rig.DragBy(new Vector2(dx, dy), 6);

        // The finger went right and down the screen: the camera went left and up (world y is up).
        Assert.Equal(new Vector3(-6f * dx, 6f * dy, -930f), rig.Position);
        Assert.Equal(drags, rig.Drags);
    }

    /// <summary>
    /// Three steps of 10 leave the camera at −30. The later moves are large, so a drag still being
    /// held would show clearly.
    /// </summary>
    [Fact]
    public void Lifting_the_finger_ends_the_drag_and_a_pointer_moving_unheld_moves_nothing()
    {
        using var rig = new CameraRig();
        rig.DragBy(new Vector2(10f, 0f), 3);
        rig.Input.Release();
        rig.Host.RunFrames(1);
        var left = rig.Position;

        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-300f, 80f));
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-600f, 160f));
        rig.Host.RunFrames(3);

        Assert.Equal(new Vector3(-30f, 0f, -930f), left);
        Assert.Equal(left, rig.Position);
        Assert.False(rig.Drag.isBackgroundButtonDown);
    }

    /// <summary>
    /// The limit per axis is bound + native size × (1 − 1 / zoom), not below zero. At zoom 2, x is
    /// 2475 + 1920 × 0.5 = 3435; at 0.5 it is 2475 − 1920 = 555. At 0.25 it would be 2475 − 5760,
    /// so it becomes 0 and the camera is held at the centre.
    /// </summary>
    [Theory]
    [InlineData(1f, 2475f, 2475f)]
    [InlineData(2f, 3435f, 3015f)]
    [InlineData(0.5f, 555f, 1395f)]
    [InlineData(0.25f, 0f, 0f)]
    public void The_bounds_grow_by_the_zoomed_share_of_the_native_size_and_never_fall_below_zero(float zoom, float limitX, float limitY)
    {
        Assert.Equal((limitX, limitY), DragabbleCamera.Limits(zoom, new Vector2(2475f, 2475f), new Vector2(1920f, 1080f)));

        // Far outside on every side: the camera stops on the corner the limits make, its depth kept.
        using var rig = new CameraRig();
        rig.Camera.Zoom = zoom;
        // The 55 must be ignored: the camera keeps its depth of −930, which the assertion below
        // includes.
        rig.Drag.SetPosition(new Vector3(9000f, -9000f, 55f), isLocal: true);
        rig.Drag.ClampPosition();
        Assert.Equal(new Vector3(limitX, -limitY, -930f), rig.Position);
    }

    /// <summary>
    /// Five steps of 10 from 2450 would reach 2500, and the bound at zoom 1 is 2475.
    /// </summary>
    [Fact]
    public void At_zoom_one_a_drag_beyond_the_edge_stops_on_it()
    {
        using var rig = new CameraRig();
        rig.Drag.SetPosition(new Vector3(2450f, 0f, 0f), isLocal: true);

        rig.DragBy(new Vector2(-10f, 0f), 5);

        Assert.Equal(new Vector3(2475f, 0f, -930f), rig.Position);
    }

    /// <summary>
    /// The zoom is the starting zoom × end distance / start distance, held between 0.5 and 2. So 2
    /// × 150 / 300 = 1, while 900 / 200 = 4.5 stops at 2 and 50 / 200 = 0.25 stops at 0.5. A start
    /// distance of 0 cannot be divided by, so the zoom stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 200f, 400f, 2f)]
    [InlineData(1f, 200f, 300f, 1.5f)]
    [InlineData(1f, 200f, 900f, 2f)]
    [InlineData(1f, 200f, 50f, 0.5f)]
    [InlineData(2f, 300f, 150f, 1f)]
    [InlineData(1f, 0f, 100f, 1f)]
    public void A_pinch_scales_the_zoom_by_the_fingers_distance_within_its_limits(float startZoom, float startDistance, float endDistance, float zoom)
    {
        using var rig = new CameraRig();
        rig.Camera.Zoom = startZoom;

        rig.PinchStart(startDistance);
        rig.PinchTo(endDistance);

        Assert.Equal(zoom, rig.Camera.Zoom, 5);
        Assert.True(rig.Drag.isZooming);
    }

    /// <summary>
    /// The first distance above zero, 120, becomes the base and changes nothing itself. Only the
    /// next step scales: 180 / 120 = 1.5.
    /// </summary>
    [Fact]
    public void A_pinch_whose_fingers_begin_on_one_pixel_waits_until_they_are_apart_and_measures_from_there()
    {
        using var rig = new CameraRig();
        var zooms = new List<float>();

        rig.PinchStart(0f);
        zooms.Add(rig.Camera.Zoom);
        rig.PinchTo(0f);
        zooms.Add(rig.Camera.Zoom);
        rig.PinchTo(120f);
        zooms.Add(rig.Camera.Zoom);
        rig.PinchTo(180f);
        zooms.Add(rig.Camera.Zoom);

        Assert.Equal([1f, 1f, 1f, 1.5f], zooms);
        Assert.Equal(120f, rig.Drag.startingZoomDistance);
        Assert.Equal(new Vector3(0f, 0f, -930f), rig.Position);
    }

    /// <summary>
    /// The fingers end at −150 and 250, which is 400 apart and doubles the zoom. The drag must then
    /// start again from the remaining finger's current place; measured from an older point, lifting
    /// the second finger would shift the camera.
    /// </summary>
    [Fact]
    public void After_a_pinch_the_remaining_finger_drags_on_from_where_it_is_with_no_jump()
    {
        using var rig = new CameraRig();
        rig.PinchStart(200f);
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-150f, 0f));
        rig.Input.MoveSecondTo(CameraRig.Centre + new Vector2(250f, 0f));
        rig.Host.RunFrames(1);
        Assert.Equal(2f, rig.Camera.Zoom);

        rig.Input.ReleaseSecond();
        rig.Host.RunFrames(2);
        var afterPinch = rig.Position;
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-130f, 0f));
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-110f, 0f));
        rig.Host.RunFrames(3);

        Assert.Equal(new Vector3(0f, 0f, -930f), afterPinch);
        Assert.False(rig.Drag.isZooming);
        Assert.Equal(0f, rig.Drag.startingZoomDistance);

        // 40 pixels at zoom 2 are 20 units of the world.
        Assert.Equal(new Vector3(-20f, 0f, -930f), rig.Position);
    }

    /// <summary>
    /// Three notches give 1.1³ = 1.331, and a single turn of 2 counts as two notches, so 2 and −2
    /// cancel out. Ten notches would reach about 2.59 and eight back about 0.47, so those rows end
    /// on the limits 2 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, 1.1f)]
    [InlineData(new[] { -1f }, 1f / 1.1f)]
    [InlineData(new[] { 1f, 1f, 1f }, 1.331f)]
    [InlineData(new[] { 2f, -2f }, 1f)]
    [InlineData(new[] { 10f }, 2f)]
    [InlineData(new[] { -4f, -4f }, 0.5f)]
    public void Each_wheel_notch_multiplies_or_divides_the_zoom_by_one_point_one_within_the_pinch_limits(float[] notches, float zoom)
    {
        using var rig = new CameraRig();
        rig.Input.MoveTo(CameraRig.Centre);
        foreach (var turn in notches)
        {
            rig.Input.ScrollWheel(turn);
        }

        rig.Host.RunFrames(notches.Length + 1);

        Assert.Equal(zoom, rig.Camera.Zoom, 4);
    }

    /// <summary>
    /// The three notches turned during the pinch are dropped, not saved up. The single notch
    /// afterwards gives 1.5 × 1.1 = 1.65; had the others been kept, the zoom would have run to its
    /// limit of 2.
    /// </summary>
    [Fact]
    public void The_wheel_waits_while_two_fingers_pinch_and_zooms_from_the_pinchs_zoom_once_they_lift()
    {
        using var rig = new CameraRig();
        rig.PinchStart(200f);
        rig.Input.ScrollWheel(3f);
        rig.PinchTo(300f);
        Assert.Equal(1.5f, rig.Camera.Zoom, 5);

        rig.Input.Release();
        rig.Input.ReleaseSecond();
        // This frame lets the pinch end before the next notch arrives.
        rig.Host.RunFrames(1);
        rig.Input.ScrollWheel(1f);
        rig.Host.RunFrames(1);

        Assert.Equal(1.65f, rig.Camera.Zoom, 5);
    }

    [Fact]
    public void The_wheel_zooms_out_into_the_narrower_bounds_and_leaves_the_world_alone_over_a_panel()
    {
        using var rig = new CameraRig();
        rig.Drag.SetPosition(new Vector3(2000f, 0f, 0f), isLocal: true);
        rig.Input.MoveTo(CameraRig.Centre);
        // Eight notches back stop at zoom 0.5, where the x limit is 555. The camera stood at 2000,
        // so zooming out must also pull it inside the new bounds.
        rig.Input.ScrollWheel(-8f);
        rig.Host.RunFrames(2);
        Assert.Equal((0.5f, new Vector3(555f, 0f, -930f)), (rig.Camera.Zoom, rig.Position));

        // A panel carried by the camera lies over the world: the wheel is its own.
        var panel = new SceneObject("Panel", rig.Drag.Object) { LocalPosition = new Vector3(0f, 0f, 10f) };
        panel.Add(new BoxCollider { Size = new Vector2(4000f, 4000f) });
        rig.Host.RunFrames(1);
        // Over the world, five notches would raise the zoom to about 0.8, so an unchanged 0.5
        // shows that the panel took them.
        rig.Input.ScrollWheel(5f);
        rig.Host.RunFrames(2);
        Assert.Equal(0.5f, rig.Camera.Zoom);
    }

    [Fact]
    public void With_camera_control_off_neither_a_drag_a_pinch_nor_the_wheel_moves_the_camera()
    {
        using var rig = new CameraRig();
        rig.Drag.canCameraBeControlled = false;

        rig.DragBy(new Vector2(20f, 20f), 4);
        rig.Input.PressSecond(CameraRig.Centre);
        rig.Input.MoveSecondTo(CameraRig.Centre + new Vector2(300f, 0f));
        rig.Input.ScrollWheel(3f);
        rig.Host.RunFrames(3);

        Assert.Equal((new Vector3(0f, 0f, -930f), 1f, 0), (rig.Position, rig.Camera.Zoom, rig.Drags));
    }

    /// <summary>
    /// The release happens while the component is disabled, so it must drop its held state instead
    /// of waiting for that event.
    /// </summary>
    [Fact]
    public void A_camera_switched_off_mid_drag_does_not_go_on_dragging_when_it_comes_back()
    {
        using var rig = new CameraRig();
        rig.DragBy(new Vector2(10f, 0f), 2);
        rig.Drag.Enabled = false;
        rig.Input.Release();
        rig.Host.RunFrames(1);
        rig.Drag.Enabled = true;
        var before = rig.Position;

        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-400f, 0f));
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-800f, 0f));
        rig.Host.RunFrames(3);

        Assert.Equal(before, rig.Position);
        Assert.False(rig.Drag.isBackgroundButtonDown);
    }

    /// <summary>
    /// The ground is off in both rows when the finger lifts. With groundOffOnly false, camera
    /// control is off as well, so the stale press must end by either route once both are back on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_whose_release_went_unheard_while_the_ground_was_off_ends_and_the_unheld_pointer_moves_nothing(bool groundOffOnly)
    {
        using var rig = new CameraRig();
        rig.DragBy(new Vector2(10f, 0f), 2);
        rig.Ground.Enabled = false;
        rig.Drag.canCameraBeControlled = groundOffOnly;
        rig.Input.Release();
        rig.Host.RunFrames(1);
        rig.Ground.Enabled = true;
        rig.Drag.canCameraBeControlled = true;
        var before = rig.Position;

        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-400f, 0f));
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(-800f, 0f));
        rig.Host.RunFrames(3);

        Assert.Equal(before, rig.Position);
        Assert.False(rig.Drag.isBackgroundButtonDown);
    }

    /// <summary>
    /// The finger stays down after the reset, so its next move tests that the old press is
    /// forgotten. It takes a release and a new press to drag again.
    /// </summary>
    [Fact]
    public void Resetting_the_input_mid_drag_lets_the_held_finger_go_and_a_new_press_drags_again()
    {
        using var rig = new CameraRig();
        rig.Input.Press(CameraRig.Centre);
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(10f, 0f));
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(20f, 0f));
        rig.Host.RunFrames(3);
        rig.Drag.ResetInput();
        var reset = rig.Position;
        rig.Input.MoveTo(CameraRig.Centre + new Vector2(200f, 0f));
        rig.Host.RunFrames(2);
        Assert.Equal(reset, rig.Position);

        rig.Input.Release();
        rig.Host.RunFrames(1);
        rig.DragBy(new Vector2(0f, 10f), 2);

        Assert.Equal(reset + new Vector3(0f, 20f, 0f), rig.Position);
    }

    /// <summary>
    /// The expected values are local. With the parent at (100, 50), the world point (300, −200)
    /// becomes (200, −250), while the local row is used as given. The 77 is ignored in both.
    /// </summary>
    [Theory]
    [InlineData(true, 300f, -200f)]
    [InlineData(false, 200f, -250f)]
    public void Setting_the_position_places_the_camera_locally_or_in_the_world_and_keeps_its_depth(bool isLocal, float localX, float localY)
    {
        using var rig = new CameraRig();
        rig.World.LocalPosition = new Vector3(100f, 50f, 0f);

        rig.Drag.SetPosition(new Vector3(300f, -200f, 77f), isLocal);

        Assert.Equal(new Vector3(localX, localY, -930f), rig.Position);
    }

    /// <summary>
    /// A point in world space would move along with the camera, and a drag would then feed on its
    /// own movement. The screen offset (120, −60) becomes (120, 60) because screen y points down.
    /// </summary>
    [Fact]
    public void The_touch_point_is_in_the_cameras_own_frame_so_a_still_finger_gives_one_point_wherever_the_camera_is()
    {
        using var rig = new CameraRig();
        var screen = CameraRig.Centre + new Vector2(120f, -60f);
        var here = rig.Drag.CalculateClickWorldPos(screen, rig.Ground);

        rig.Drag.SetPosition(new Vector3(-800f, 400f, 0f), isLocal: true);
        var there = rig.Drag.CalculateClickWorldPos(screen, rig.Ground);

        Assert.Equal(here, there);
        Assert.Equal(new Vector3(120f, 60f, 930f), here);
    }
}
