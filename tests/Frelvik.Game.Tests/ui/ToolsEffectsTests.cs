/*
 * Checks visual helpers of Tools on a headless host with frames of 0.1 s: a stretch tween, a
 * tolerant vector comparison, a fade over an object tree, the stopping of such fades, and a video
 * routine. The tween tests start an effect, run a known number of frames and read the scale or
 * colour. The comparison is a plain call without a host. Holder is an empty component that exists
 * to run the routine in the video test.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI;

/// <summary>The stretch chain, the vector comparison, the material-tint branch of the recursive fade and the video's end path.</summary>
[Collection(GameStatics.Name)]
public sealed class ToolsEffectsTests
{
    private sealed class Holder : Component;

    [Fact]
    public void The_stretch_chain_waits_to_be_played_then_stretches_and_returns_for_its_iterations()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var target = new SceneObject("coin") { LocalScale = new Vector3(2, 2, 1) };
        var chain = Tools.strechEffect(target, 0.5f, 0.5f, itterations: 2);
        // The chain must not move by itself; a tween that started on creation would already have
        // changed the scale after 0.3 s.
        host.RunFrames(3);
        Assert.Equal(new Vector3(2, 2, 1), target.LocalScale);

        chain.Play();
        // One leg takes 0.5 s, five frames: X gains 0.5 and Y loses 0.5, then both return. Two
        // iterations are four legs, so the chain is back and complete after 20 frames, within the
        // 25 that are run.
        host.RunFrames(5);
        AssertNear(new Vector3(2.5f, 1.5f, 1), target.LocalScale);
        host.RunFrames(5);
        AssertNear(new Vector3(2, 2, 1), target.LocalScale);
        host.RunFrames(5);
        AssertNear(new Vector3(2.5f, 1.5f, 1), target.LocalScale);
        host.RunFrames(10);
        AssertNear(new Vector3(2, 2, 1), target.LocalScale);
        Assert.Equal(MotionState.Complete, chain.State);

        // Without an iteration count the chain repeats without end, so 10 s later it must still
        // not be complete.
        var endless = Tools.strechEffect(target, 0.5f, 0.5f);
        endless.Play();
        host.RunFrames(100);
        Assert.NotEqual(MotionState.Complete, endless.State);
    }

    /// <summary>
    /// The tolerance grows with the size of the values: 0.5 passes beside 1000000, while 0.001
    /// beside 2 and 0.0001 beside 0 do not. One differing axis is enough to make the vectors
    /// unequal, and the sign counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 3f, 1f, 2f, 3f, true)]
    [InlineData(1f, 2f, 3f, 1f, 2f, 3.0000002f, true)]
    [InlineData(1f, 2f, 3f, 1f, 2.001f, 3f, false)]
    [InlineData(1000000f, 0f, 0f, 1000000.5f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0.0001f, false)]
    [InlineData(-4f, 0f, 0f, 4f, 0f, 0f, false)]
    public void Vectors_are_equal_when_every_axis_is_approximately_equal(float ax, float ay, float az, float bx, float by, float bz, bool equal) =>
        Assert.Equal(equal, Tools.IsVectorsValuesEquals(new Vector3(ax, ay, az), new Vector3(bx, by, bz)));

    [Fact]
    public void A_material_tint_component_fades_the_shader_colour_with_the_renderer()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var root = new SceneObject("panel");
        var plain = root.Add(new ShapeView { Tint = new Color(1f, 0.5f, 0.25f, 1f) });
        var masked = new SceneObject("mask", root);
        var tinted = masked.Add(new ShapeView { Tint = new Color(0.5f, 1f, 1f, 1f) });
        masked.Add<MaterialTintFadeComponent>();

        Tools.fadeOutRecursively(root, 1f, 0.2f);
        // Twelve frames are 1.2 s, enough to finish the 1 s fade down to an alpha of 0.2.
        host.RunFrames(12);

        var shader = tinted.Material.GetColor(Material.TintColorProperty);
        // The shader colour takes red, green and blue from the tint, and the fade changes its
        // alpha alone.
        Assert.Equal((0.5f, 1f, 1f), (shader.R, shader.G, shader.B));
        Assert.Equal(0.2f, shader.A, 3);
        Assert.Equal(0.2f, tinted.Tint.A, 3);
        Assert.Equal(0.2f, plain.Tint.A, 3);
        // The object without the tint component must fade through its tint only, leaving no shader
        // colour on its material.
        Assert.False(plain.Material.HasColor(Material.TintColorProperty));
    }

    [Fact]
    public void Stopping_the_tweens_of_a_tree_stops_its_shader_fades_too()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var root = new SceneObject("mask");
        var tinted = root.Add(new ShapeView());
        root.Add<MaterialTintFadeComponent>();

        Tools.fadeOutRecursively(root, 1f, 0f);
        host.RunFrames(3);
        Tools.killAllTweensOfRecursiveTransform(root);
        // Read after the tweens are stopped, this is the value that must hold; the 12 frames that
        // follow would otherwise have finished the fade.
        var held = tinted.Material.GetColor(Material.TintColorProperty).A;
        host.RunFrames(12);

        // The range proves that the fade was under way and unfinished when it was stopped, so the
        // equality below is not met trivially.
        Assert.InRange(held, 0.5f, 0.99f);
        Assert.Equal(held, tinted.Material.GetColor(Material.TintColorProperty).A);
    }

    [Fact]
    public void A_video_that_cannot_play_ends_so_what_waits_for_it_goes_on()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var ended = false;
        new SceneObject("player").Add<Holder>().StartRoutine(Watch());
        host.RunFrames(4);

        Assert.True(ended);
        Assert.Null(host.Engine.Find(FullScreenVideo.OBJECT_NAME));

        IEnumerator Watch()
        {
            // The line after this yield runs only once the video routine has ended. A routine that
            // waited for playback which never comes would leave the flag false, and its player
            // object must be gone too.
            yield return Tools.PlayVideoRoutine("lobby", "intro");
            ended = true;
        }
    }

    /// <summary>
    /// Tween steps add up float errors, so scales are compared by a distance below 0.001 instead of
    /// exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
