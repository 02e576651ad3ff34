/*
 * Drives sprites through frames of a headless host and records the events they raise as cameras
 * draw them or lose sight of them. Scene changes are made between calls to RunFrames, and the
 * event list is cleared before a new step, so an expected list holds just what that step raised. A
 * second test checks that an exception in a listener ends up in the log and doesn't stop the
 * frame.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

/// <summary>A renderer learns which cameras draw it each frame and when it comes into and out of every camera's sight.</summary>
public sealed class RenderVisibilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Visibility_follows_the_cameras_sight_and_will_render_comes_once_per_camera_and_frame()
    {
        new SceneObject("Main").Add(new Camera { IsMain = true, Depth = 0 });
        // The mask 1 << 3 admits layer 3 alone, so this camera draws the sprite at first and drops
        // it once it moves to layer 4.
        new SceneObject("Overlay").Add(new Camera { Depth = 1, CullingMask = 1 << 3 });
        var sprite = new SceneObject("Sprite") { Layer = 3 }.Add(new SpriteView { Sprite = "dot", Size = new Vector2(20f, 20f) });
        var events = new List<string>();
        sprite.WillRender += camera => events.Add("render " + camera.Name);
        sprite.BecameVisible += () => events.Add("visible");
        sprite.BecameInvisible += () => events.Add("invisible");

        host.RunFrames(1);
        // The cameras report in depth order, and visible comes a single time after both, though
        // two cameras see the sprite.
        Assert.Equal(["render Main", "render Overlay", "visible"], events);
        Assert.True(sprite.IsVisible);

        events.Clear();
        sprite.Object.Layer = 4;
        host.RunFrames(1);
        // No invisible event is due, because Main still sees the sprite.
        Assert.Equal(["render Main"], events);

        events.Clear();
        sprite.Object.Position = new Vector3(5000f, 0f, 0f);
        // The second frame shows that the event marks the change and isn't repeated while the
        // sprite stays out of sight.
        host.RunFrames(2);
        Assert.Equal(["invisible"], events);

        events.Clear();
        sprite.Object.Position = Vector3.Zero;
        host.RunFrames(1);
        sprite.Enabled = false;
        host.RunFrames(1);
        Assert.Equal(["render Main", "visible", "invisible"], events);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_frame_goes_on()
    {
        var lines = new List<string>();
        host.Engine.Log.LineLogged += entry => lines.Add(entry.Text);
        new SceneObject("Main").Add(new Camera { IsMain = true });
        var sprite = new SceneObject("Sprite").Add(new SpriteView { Sprite = "dot" });
        var after = new SceneObject("After").Add(new SpriteView { Sprite = "dot" });
        sprite.BecameVisible += () => throw new InvalidOperationException("boom");
        var seen = false;
        after.BecameVisible += () => seen = true;

        host.RunFrames(1);

        // Had the exception escaped, RunFrames would have thrown before this line; the other
        // sprite still got its event in the same frame.
        Assert.True(seen);
        Assert.Contains(lines, l => l.Contains("visibility listener of 'Sprite'", StringComparison.Ordinal));
    }
}
