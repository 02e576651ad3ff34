/*
 * Runs the ambient theme components on a headless host and checks their motion against the clock.
 * A test adds a component to a scene object, steps a known number of frames and reads the
 * position, material value or counter it drives. Sixteen frames make one second, so frame counts
 * turn directly into seconds. Warnings and errors logged by the engine gather in one list, which
 * some tests expect to be empty and one expects to hold a single entry.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Goblet;
using Frelvik.Game.Themes.Ambient;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Ambient;

/// <summary>The ambient pieces on the stepped clock: the banner's rise, the scrolling forest, the toad's croaks, the bubble, the fan, the queen's sway, the shine and the published light.</summary>
[Collection(GameStatics.Name)]
public sealed class AmbientThemeTests : IDisposable
{
    /// <summary>
    /// A frame of 1/16 s is exact in binary, so adding up frames brings no rounding drift into the
    /// times compared below. The fixed seed makes random waits the same on each run.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 7, frameSeconds: 0.0625);
    private readonly List<string> errors = [];

    public AmbientThemeTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_banner_rises_100_units_in_two_seconds_and_shown_again_starts_from_its_first_place()
    {
        var banner = new SceneObject("banner") { LocalPosition = new Vector3(10f, -50f, 3f) };
        banner.Add<RhinoFreeSpinAnimation>();
        // Forty frames are 2.5 s, half a second more than the rise takes, so this also shows that
        // the banner stops at the top.
        host.RunFrames(40);
        Assert.Equal(new Vector3(10f, 50f, 3f), banner.LocalPosition);

        banner.SetActive(false);
        banner.SetActive(true);
        Assert.Equal(new Vector3(10f, -50f, 3f), banner.LocalPosition);
        // One second is half of the rise, so the banner must be between its ends; a banner that
        // stayed put or jumped straight to the top would fail here.
        host.RunFrames(16);
        Assert.InRange(banner.LocalPosition.Y, -49f, 49f);
        host.RunFrames(24);
        Assert.Equal(50f, banner.LocalPosition.Y, 1e-3f);
    }

    /// <summary>
    /// The offset is 4 less the scrolled time, which starts again at each period: 2.5 s at speed 2
    /// gives 4 − 5 = −1, 5.999 s gives −1.999, and 6 s is back at 4. A period of zero must hold
    /// still at 4, where a plain remainder would give NaN.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1f, 6f, 4f)]
    [InlineData(3.0, 1f, 6f, 1f)]
    [InlineData(5.999, 1f, 6f, -1.999f)]
    [InlineData(6.0, 1f, 6f, 4f)]
    [InlineData(2.5, 2f, 6f, -1f)]
    [InlineData(4.0, 1f, 0f, 4f)]
    public void The_forest_falls_from_4_towards_minus_2_and_jumps_back(double time, float speed, float period, float expected)
    {
        var forest = new TreeIllusionBgAnimationControl { speedMult = speed, animationTime = period };
        Assert.Equal(expected, forest.ScrollAt(time), 1e-3f);
    }

    [Fact]
    public void The_forest_scrolls_its_own_material_every_frame_with_the_repeating_shader()
    {
        var view = new SceneObject("forest").Add<SpriteView>();
        view.Object.Add<TreeIllusionBgAnimationControl>();
        host.RunFrames(20);
        Assert.Equal(Shaders.Scroll, view.Material.Shader);
        // The expected value uses speed 1 and a period of 6, which the component has without being
        // set. At 1.25 s, for example, it is 4 − 1.25 = 2.75.
        Assert.Equal((float)(-host.Engine.Time.Time % 6.0) + 4f, view.Material.GetFloat(Shaders.ScrollY), 1e-4f);
        // No shared material means that the scroll is written to this view's own one, so other
        // sprites do not move with it.
        Assert.Null(view.SharedMaterial);
    }

    [Fact]
    public void The_toad_croaks_at_0_1_2_and_2_2_seconds_then_rests_two_to_three_and_a_half()
    {
        var toad = new SceneObject("toad");
        var view = toad.Add<SpriteView>();
        var animation = toad.Add(new SpriteAnimation { Target = view });
        animation.Clips.Add(new SpriteClip("croak", ["a", "b"], 10f, loop: false));
        var croak = toad.Add<toadCrockAnimation>();
        var heard = new List<double>();
        var last = 0;
        // Twelve seconds leave room for the four croaks of the first round, the longest rest and
        // the two croaks read after it.
        for (var frame = 0; frame < 16 * 12; frame++)
        {
            host.RunFrames(1);
            if (croak.Croaks != last)
            {
                last = croak.Croaks;
                // The clock already stands one frame on when the count is read, so a frame is
                // taken off to make the first croak fall at 0.0.
                heard.Add(Math.Round(host.Engine.Time.Time - host.FrameSeconds, 4));
            }
        }

        // The short wait of 0.2 s ends on the first 1/16 s frame past it.
        Assert.Equal([0.0, 1.0, 2.0, 2.25], heard.Take(4));
        var rest = heard[4] - heard[3];
        // A wait ends on the first frame at or past its time, so the longest rest may run over by
        // up to one frame.
        Assert.InRange(rest, 2.0, 3.5 + host.FrameSeconds);
        Assert.Equal(1.0, heard[5] - heard[4], 1e-6);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_bubble_is_made_beside_its_spawner_and_sinks_5_units_every_fifth_of_a_second()
    {
        var scene = new SceneObject("scene");
        var bubble = new SceneObject("bubble", scene);
        bubble.Add<starbubble_controller>();
        // The model is inactive and must stay so, as the last assertion checks; only the copy made
        // under the spawner's parent sinks.
        bubble.SetActive(false);
        var spawner = new SceneObject("spawner", scene).Add<spawner_script>();
        spawner.bubble = bubble;
        host.RunFrames(1);

        var made = spawner.Spawned!;
        Assert.Same(scene, made.Parent);
        Assert.Equal(spawner_script.SpawnPoint, made.Position);
        host.RunFrames(1);
        Assert.Equal(new Vector3(300f, 656f, -10f), made.Position);
        // Each fifth of a second ends on the fourth 1/16 s frame: five steps down in 20 frames.
        host.RunFrames(20);
        Assert.Equal(631f, made.Position.Y, 1e-3f);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>
    /// The first call comes before anyone listens and must neither throw nor be told later: three
    /// calls, but only the two after the subscription are heard.
    /// </summary>
    [Fact]
    public void The_fan_tells_its_listeners_once_per_opening_and_nobody_when_none_listen()
    {
        var fan = new SceneObject("fan").Add<FanController>();
        fan.finishedOpen();
        var told = 0;
        fan.fanOpened += () => told++;
        fan.finishedOpen();
        fan.finishedOpen();
        Assert.Equal(2, told);
    }

    [Fact]
    public void The_queen_sways_her_ripple_offset_by_the_sine_of_time()
    {
        var queen = new SceneObject("queen").Add<SpriteView>();
        // Only the last part of the vector is replaced by the sway; the other three must reach the
        // shader as given. The 9 is there to be overwritten: at 0.625 s the value is sin(1.25) ×
        // 0.5, about 0.474.
        var sway = queen.Object.Add(new GoldenGobletQueenAnimation { speed = 2f, displacementRange = 0.5f, bufferedVector = new Vector4(1.5f, 1f, 0.25f, 9f) });
        host.RunFrames(10);
        var expected = MathF.Sin((float)host.Engine.Time.Time * 2f) * 0.5f;
        Assert.Equal(new Vector4(1.5f, 1f, 0.25f, expected), queen.Material.GetVector(Shaders.DisplacementST));
        Assert.Equal(Shaders.Displace, queen.Material.Shader);
        Assert.Same(queen.Material, sway.material);
    }

    [Fact]
    public void The_goblet_games_mirror_queen_is_dressed_with_her_sway()
    {
        GoldenGobletTemplates.Register(host.Engine);
        AmbientTemplates.Register(host.Engine);
        // The queen lies under Scene in one template and at the top level in the other, so both
        // paths are looked up. A missing object and a missing component both end as null and fail
        // the same assertion.
        foreach (var (template, path) in new[] { (GoldenGobletTemplates.TEMPLATE, "Scene/Mirror/Queen"), (GoldenGobletTemplates.SCENE_TEMPLATE, "Mirror/Queen") })
        {
            var game = host.Engine.Templates.Instantiate(template, GoldenGobletTemplates.TAG)!;
            Assert.NotNull(game.FindByPath(path)?.Get<GoldenGobletQueenAnimation>());
        }

        Assert.Empty(errors);
    }

    [Fact]
    public void The_shine_swings_between_the_range_and_its_negative_every_four_seconds()
    {
        var phoenix = new SceneObject("phoenix").Add<SpriteView>();
        var shine = phoenix.Object.Add<PhoenixShineSpriteAnimator>();
        shine.startShineAnimation();
        // The starting value is in the material as soon as the animation is started, before any
        // frame has run.
        Assert.Equal(4f, phoenix.Material.GetFloat(Shaders.ScrollX));
        // One swing is 64 frames, or 4 s, from 4 to −4. Another 32 frames reach the middle of the
        // way back, near 0, and 32 more end the full 8 s cycle at 4.
        host.RunFrames(64);
        Assert.Equal(-4f, shine.shineValue, 1e-3f);
        host.RunFrames(32);
        Assert.InRange(shine.shineValue, -0.5f, 0.5f);
        host.RunFrames(32);
        Assert.Equal(4f, phoenix.Material.GetFloat(Shaders.ScrollX), 1e-3f);
    }

    [Fact]
    public void A_shine_without_a_renderer_is_logged_and_does_nothing()
    {
        var shine = new SceneObject("bare").Add<PhoenixShineSpriteAnimator>();
        shine.startShineAnimation();
        // The extra frames show that the missing renderer is logged once and not again on every
        // frame.
        host.RunFrames(4);
        Assert.Equal(0f, shine.shineValue);
        Assert.Single(errors);
    }

    [Fact]
    public void The_lighting_camera_publishes_its_picture_and_clip_matrix_before_it_renders_and_takes_them_back_when_disabled()
    {
        var main = new SceneObject("main").Add(new Camera { IsMain = true });
        var lightObject = new SceneObject("light") { Position = new Vector3(100f, 50f, 0f) };
        var camera = lightObject.Add(new Camera { Depth = -1, TargetTexture = "light_tex", CullingMask = 1 << 9 });
        lightObject.Add<LightingCamera>();
        host.RunFrames(1);

        Assert.Equal("light_tex", host.Renderer.LastGlobalTextures[Shaders.GlobalLightingTex]);
        var mvp = host.Renderer.LastGlobalMatrices[Shaders.GlobalLightingMVP];
        // The matrix must map what the light camera sees onto the clip square: its centre (100,
        // 50) to (0, 0), its top right corner to (1, 1) and its bottom left corner to (−1, −1).
        var visible = camera.VisibleWorld;
        Assert.Equal(Vector2.Zero, Clip(new Vector2(100f, 50f), mvp));
        Assert.Equal(new Vector2(1f, 1f), Clip(new Vector2(visible.Right, visible.Y + visible.Height), mvp));
        Assert.Equal(new Vector2(-1f, -1f), Clip(new Vector2(visible.Left, visible.Y), mvp));

        // The renderer's record of the next frame must no longer hold the texture, so a
        // switched-off light leaves no old picture behind.
        lightObject.SetActive(false);
        host.RunFrames(1);
        Assert.False(host.Renderer.LastGlobalTextures.ContainsKey(Shaders.GlobalLightingTex));
        Assert.NotNull(main);
    }

    /// <summary>
    /// Takes a world point at depth 0 through the matrix. X and Y are read without dividing by W,
    /// which fits an orthographic projection, where W stays 1. Rounding to four places lets the
    /// corners be compared exactly.
    /// </summary>
    private static Vector2 Clip(Vector2 world, Matrix4x4 mvp)
    {
        var clip = Vector4.Transform(new Vector4(world, 0f, 1f), mvp);
        return new Vector2(MathF.Round(clip.X, 4), MathF.Round(clip.Y, 4));
    }
}
