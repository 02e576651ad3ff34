/*
 * Checks three layout components by placing them in a headless scene and reading back positions. A
 * test builds a HeadlessHost first, then the camera and objects, and runs a frame where the
 * component does its work in the frame loop. The camera setter is the exception: its result is
 * read with no frame in between. The expected positions are worked from a 1920 by 1080 native
 * frame centred on the camera.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Layout;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>Anchors handed a camera, placed at the safe area's left edge, and riding a sprite's clip edge.</summary>
[Collection(GameStatics.Name)]
public sealed class AnchorAdapterTests
{
    [Fact]
    public void Anchors_take_the_camera_they_are_handed_and_are_placed_at_once()
    {
        // The camera stands at x = 5000, so an anchor placed around the scene origin could not
        // pass the last check. No frame runs, so SetCamera itself has to both hand over the camera
        // and move the anchors.
        using var host = new HeadlessHost();
        var camera = new SceneObject("side camera") { LocalPosition = new Vector3(5000, 0, 0) }.Add(new Camera { NativeResolution = new(1920, 1080) });
        var anchors = new[] { ScreenAnchor.TopLeft, ScreenAnchor.BottomRight }
            .Select(a => new SceneObject(a.ToString()).Add(new CameraAnchor { Anchor = a })).ToList();
        new SceneObject("setter").Add(new AnchoredCameraSetter { cameraAnchorsToSet = anchors }).SetCamera(camera);
        Assert.All(anchors, a => Assert.Same(camera, a.Camera));
        Assert.Equal(camera.AnchorPoint(ScreenAnchor.TopLeft, false), new Vector2(anchors[0].Object.Position.X, anchors[0].Object.Position.Y));
        Assert.True(anchors[1].Object.Position.X > 5000f);
    }

    [Fact]
    public void The_automatic_setter_hands_its_anchor_the_main_camera()
    {
        using var host = new HeadlessHost();
        var main = new SceneObject("camera").Add(new Camera { NativeResolution = new(1920, 1080), IsMain = true });
        var holder = new SceneObject("anchored");
        var anchor = holder.Add(new CameraAnchor { Anchor = ScreenAnchor.Left });
        holder.Add<AutomaticCameraSetter>();
        host.RunFrames(1);
        Assert.Same(main, anchor.Camera);
    }

    /// <summary>
    /// The left edge of the 1920-wide frame is -960; inset and offset are both added to it: -960 +
    /// 88 + 20 = -852. The y of 40 and z of -2 must survive, since the component moves x alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -960f)]
    [InlineData(88f, 20f, -852f)]
    public void The_left_edge_follows_the_safe_area_inset(float inset, float offset, float x)
    {
        using var host = new HeadlessHost();
        new SceneObject("camera").Add(new Camera { NativeResolution = new(1920, 1080), IsMain = true });
        host.Engine.Screen.SafeArea = new RectangleF(inset, 0, 1920 - inset, 1080);
        var item = new SceneObject("menu") { LocalPosition = new Vector3(0, 40, -2) };
        item.Add(new LeftAnchorSafeAreaPosition { xOffset = offset });
        host.RunFrames(1);
        Assert.Equal(new Vector3(x, 40, -2), item.Position);
    }

    /// <summary>
    /// The sprite is 200 wide and centred, so its clip edge lies at -100 + edge * 200 + offset: for
    /// 0.25 and 15 that is -100 + 50 + 15 = -35. The knob keeps its own y and z.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 100f)]
    [InlineData(0f, 0f, -100f)]
    [InlineData(0.25f, 15f, -35f)]
    public void The_anchor_rides_the_clip_edge(float edge, float offset, float x)
    {
        using var host = new HeadlessHost();
        var bar = new SceneObject("bar");
        var sprite = bar.Add(new SpriteView { Size = new Vector2(200, 40), Clip = new RectangleF(0, 0, edge, 1) });
        var knob = new SceneObject("knob", bar) { LocalPosition = new Vector3(0, 7, -1) };
        var anchor = bar.Add(new ClippedSpriteObjectAnchor { m_AnchorObject = knob, clipOffset = offset });
        host.RunFrames(1);
        Assert.Equal((new Vector3(x, 7, -1), edge), (knob.LocalPosition, anchor.m_LastClip));
        // Without a clip the whole sprite shows, so the knob goes to the right end at 100 plus the
        // offset.
        sprite.Clip = null;
        host.RunFrames(1);
        Assert.Equal(100f + offset, knob.LocalPosition.X);
    }
}
