/*
 * Checks components that change how a sprite is drawn (shines, material curves, per-renderer
 * colours, fills, colour cycles and fades) and the conversion between colours and hue, saturation
 * and brightness. Most tests run a headless host for a number of frames and compare material
 * floats, offsets or tints with values worked out from the engine's time. Several also check
 * ownership: which material was written to, who else sees the change, and what is left after the
 * owner is destroyed. Warnings and errors from the log are collected, so a faulty setup can be
 * shown to log once.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>Shine sweeps, curve-driven materials, per-renderer colours, colour cycles, progress fills and the hue model.</summary>
public sealed class MaterialEffectsTests : IDisposable
{
    /// <summary>
    /// A frame is 1/16 s, so 8 frames are half a second and 16 a full one.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.0625);
    private readonly List<string> errors = [];

    public MaterialEffectsTests() => host.Engine.Log.LineLogged += e =>
    {
        if (e.Level >= LogLevel.Warning)
        {
            errors.Add(e.Text);
        }
    };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row gives red, green, blue, alpha, then the expected hue, saturation, brightness and
    /// alpha. Hue is a fraction of the circle: for (1, 0, 0.5) red leads and (0 - 0.5) / 6 is
    /// -1/12, which wraps round to 11/12. Grey has no hue and reports 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 0f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 0f, 0.5f, 0f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 0f, 0f, 0.5f, 1f)]
    [InlineData(0f, 1f, 0f, 1f, 1f / 3f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 2f / 3f, 1f, 1f, 1f)]
    [InlineData(1f, 0f, 0.5f, 1f, 11f / 12f, 1f, 1f, 1f)]
    public void A_colour_converts_to_hue_saturation_and_brightness(float r, float g, float b, float a, float h, float s, float v, float alpha)
    {
        var hsb = new HSBColor(new Color(r, g, b, a));
        Assert.Equal(h, hsb.h, 1e-5f);
        Assert.Equal(s, hsb.s, 1e-5f);
        Assert.Equal(v, hsb.b, 1e-5f);
        Assert.Equal(alpha, hsb.a);
    }

    /// <summary>
    /// Rows give hue, saturation, brightness, then red, green, blue. For (0.5, 0.5, 1) the hue is
    /// cyan and the weakest channel is 1 * (1 - 0.5) = 0.5. A hue of 11/12 is 5.5 sixths, halfway
    /// from magenta to red, so blue is 0.5. A hue of 1.2 is not wrapped round but gives black.
    /// </summary>
    [Theory]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 1f, 0.5f, 1f, 1f)]
    [InlineData(1.2f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(0.25f, 0f, 0.7f, 0.7f, 0.7f, 0.7f)]
    [InlineData(11f / 12f, 1f, 1f, 1f, 0f, 0.5f)]
    public void Hue_saturation_and_brightness_convert_back_to_a_colour(float h, float s, float v, float r, float g, float b)
    {
        var color = new HSBColor(h, s, v, 0.4f).ToColor();
        Assert.Equal(r, color.R, 1e-5f);
        Assert.Equal(g, color.G, 1e-5f);
        Assert.Equal(b, color.B, 1e-5f);
        Assert.Equal(0.4f, color.A);
    }

    [Fact]
    public void The_frame_shine_runs_down_from_1_and_a_row_carries_on_from_another()
    {
        var sprite = new SceneObject("row").Add<SpriteView>();
        var shine = sprite.Object.Add(new ShineAnimationController { speedMult = 2f, animationTime = 3f });
        host.RunFrames(20);
        var time = host.Engine.Time.Time;
        // The value is 1 minus the scaled time within the 3 s cycle. At 1.25 s that is 1 - 2.5 =
        // -1.5.
        Assert.Equal((float)(1 - (time * 2 % 3)), shine.GetShinePosValue(), 1e-4f);

        shine.SetShinePosValue(0.25f);
        // The value handed in is shifted by this row's own shine: 0.25 - (2.5 - 1) = -1.25 at 1.25
        // s. That is how one row continues from another.
        Assert.Equal((float)(0.25 - ((time * 2 % 3) - 1)), sprite.Material.GetFloat(Shaders.ScrollX), 1e-4f);
        // The scroll must land on the sprite's own material; on the shared one, every sprite using
        // it would shine along.
        Assert.False(sprite.SharedMaterial is { } shared && shared.HasFloat(Shaders.ScrollX));
    }

    [Theory]
    [InlineData(SpriteShineAnimator.Scroll.SCROLL_X, true, false)]
    [InlineData(SpriteShineAnimator.Scroll.SCROLL_Y, false, true)]
    [InlineData(SpriteShineAnimator.Scroll.SCROLL_BOTH, true, true)]
    [InlineData((SpriteShineAnimator.Scroll)7, false, false)]
    public void A_sprite_shine_sets_the_floats_its_type_names_and_an_unlisted_type_none(SpriteShineAnimator.Scroll type, bool x, bool y)
    {
        var sprite = new SceneObject("button").Add<SpriteView>();
        sprite.Object.Add(new SpriteShineAnimator { type = type, Loop = true, m_ScrollSpeed = 1f, m_ScrollRange = 4f });
        host.RunFrames(40);
        // Time wraps at the range of 4 and starts at -1: after 40 frames, 2.5 s, the scroll is
        // 1.5.
        var expected = (float)(host.Engine.Time.Time % 4) - 1f;
        Assert.Equal((x, y), (sprite.Material.HasFloat(Shaders.ScrollX), sprite.Material.HasFloat(Shaders.ScrollY)));
        if (x)
        {
            Assert.Equal(expected, sprite.Material.GetFloat(Shaders.ScrollX), 1e-4f);
        }
    }

    [Fact]
    public void The_light_streak_waits_sweeps_in_three_seconds_and_starts_over_until_destroyed()
    {
        var frame = new SceneObject("jackpot frame").Add<SpriteView>();
        var shine = frame.Object.Add(new FrameShineAnimation());
        host.RunFrames(2);
        Assert.Equal(Vector2.Zero, frame.Material.GetTextureOffset(Shaders.FxLayer1));

        // With the first two frames this is 106 frames or 6.625 s: a wait of 5 s and a little over
        // half of the 3 s sweep, where the offset is near -0.5.
        host.RunFrames(5 * 16 + 24);
        Assert.InRange(shine.VectorProp.X, -0.55f, -0.45f);
        Assert.Equal(shine.VectorProp, frame.Material.GetTextureOffset(Shaders.FxLayer1));

        // 132 frames are 8.25 s, just past wait plus sweep. The offset is back at zero, and a
        // tween still registered for the component shows that the next round is under way.
        host.RunFrames(26);
        Assert.Equal(Vector2.Zero, shine.VectorProp);
        Assert.True(host.Engine.Tweens().IsTweening(shine));

        frame.Object.Destroy();
        host.RunFrames(1);
        Assert.False(host.Engine.Tweens().IsTweening(shine));
    }

    [Fact]
    public void A_shared_material_animation_changes_every_user_and_outlives_the_animator()
    {
        var shared = new Material("glow");
        var first = new SceneObject("a").Add(new SpriteView { SharedMaterial = shared });
        var second = new SceneObject("b").Add(new SpriteView { SharedMaterial = shared });
        // In shared mode the curves and the render queue are written to the very material both
        // sprites use, so the second sprite shows them without an animator of its own.
        var animator = first.Object.Add(new MaterialAnimator
        {
            m_UseSharedMaterial = true, userQueue = true, queue = 3100,
            m_FloatConfigs = [new MaterialAnimator.FloatConfig { parameterTag = "_Glow", curve = AnimationCurve.Straight() }],
            configs = [new MaterialAnimator.OffsetConfig { textureTag = "_MainTex", animCurveX = AnimationCurve.Straight(), animCurveY = AnimationCurve.Straight() }],
        });
        host.RunFrames(8);
        // The straight curve returns its input, so the expected float and both offset parts equal
        // the seconds since the animator's start time.
        var t = (float)host.Engine.Time.Time - animator.m_StartTime;

        Assert.Same(shared, animator.material);
        Assert.Equal(3100, shared.RenderQueue);
        Assert.Equal(t, second.DrawnMaterial!.GetFloat("_Glow"), 1e-4f);
        Assert.Equal(new Vector2(t, t), second.DrawnMaterial.GetTextureOffset("_MainTex"));

        animator.Stop();
        // Frames go on after Stop, but the float must stay at the value of the last animated
        // frame.
        host.RunFrames(4);
        Assert.Equal(t, shared.GetFloat("_Glow"), 1e-4f);

        // The animator does not own a shared material, so destroying its object must leave the
        // material and its values to the other user.
        first.Object.Destroy();
        host.RunFrames(1);
        Assert.Same(shared, second.SharedMaterial);
        Assert.Equal(t, shared.GetFloat("_Glow"), 1e-4f);
    }

    [Fact]
    public void A_private_material_animation_leaves_the_shared_material_and_other_users_alone()
    {
        var shared = new Material("header");
        var header = new SceneObject("header").Add(new SpriteView { SharedMaterial = shared });
        var other = new SceneObject("other").Add(new SpriteView { SharedMaterial = shared });
        var animator = header.Object.Add(new MaterialAnimator
        {
            m_PlayOnEnable = false,
            m_FloatConfigs = [new MaterialAnimator.FloatConfig { parameterTag = "_Glow", curve = AnimationCurve.Straight() }, new MaterialAnimator.FloatConfig { parameterTag = "_Unset" }],
        });
        host.RunFrames(4);
        Assert.False(animator.play);
        Assert.False(animator.material!.HasFloat("_Glow"));

        animator.Play();
        host.RunFrames(4);
        // Playing without the shared flag works on a copy that belongs to this sprite; the shared
        // material and the other sprite stay as they were.
        Assert.NotSame(shared, animator.material);
        Assert.Same(animator.material, header.DrawnMaterial);
        Assert.True(header.DrawnMaterial!.HasFloat("_Glow"));
        Assert.False(shared.HasFloat("_Glow") || other.DrawnMaterial!.HasFloat("_Glow"));
        // The entry without a curve is skipped and logged once, not on each animated frame, while
        // "_Glow" beside it still runs.
        Assert.False(animator.material.HasFloat("_Unset"));
        Assert.Single(errors);
    }

    [Fact]
    public void Property_block_colours_stay_on_one_renderer_and_an_unset_name_is_logged()
    {
        var shared = new Material("slices");
        var slice = new SceneObject("slice").Add(new SpriteView { SharedMaterial = shared });
        var holder = slice.Object.Add<PropertyBlockHolder>();
        // "_Color" is set twice with another name in between: the later value must win, and
        // neither name may push out the other.
        holder.setColorProperty("_Color", new Color(0.5f, 0.5f, 0.5f));
        holder.setColorProperty("_TintColor", Color.Red);
        holder.setColorProperty("_Color", new Color(0.3f, 0.3f, 0.3f));

        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), holder.getColorProperty("_Color"));
        // The drawn tint is the product of both colours: 0.3 * 1 for red and 0.3 * 0 for green and
        // blue.
        Assert.Equal(new Color(0.3f, 0f, 0f), slice.DrawTint);
        Assert.False(shared.HasColor("_Color"));
        // Drawing still goes through the shared material, so the colours live beside it and no
        // copy was made.
        Assert.Same(shared, slice.DrawnMaterial);
        Assert.Empty(errors);

        // A name that was never set reads as white, with one logged line instead of an exception.
        Assert.Equal(Color.White, holder.getColorProperty("_Glow"));
        Assert.Single(errors);
    }

    [Fact]
    public void A_second_fill_first_finishes_the_first_and_calls_it_back()
    {
        var bar = new SceneObject("fill").Add(new SpriteView());
        var fill = bar.Object.Add(new tk2dClippedSpriteAnimation { m_Orientation = tk2dClippedSpriteAnimation.Orientation.VERTICAL });
        var calls = new List<string>();
        // The callback reads the progress when it is called, so "first 0.5" proves that the fill
        // was brought to its end value before the call.
        fill.StartProgressAnimation(0.5f, 1f, () => calls.Add($"first {fill.ProgressValue}"));
        host.RunFrames(2);
        // Only 2 of the first fill's 16 frames have run. Starting again must complete it at once,
        // callback included, before the new fill moves.
        fill.StartProgressAnimation(0.9f, 1f, () => calls.Add("second"));
        Assert.Equal(["first 0.5"], calls);
        // A vertical fill clips the height to 0.5 and keeps the full width.
        Assert.Equal(new System.Drawing.RectangleF(0f, 0f, 1f, 0.5f), bar.Clip);

        host.RunFrames(17);
        Assert.Equal(["first 0.5", "second"], calls);
        Assert.Equal(0.9f, fill.ProgressValue);
    }

    [Fact]
    public void A_colour_cycle_waits_its_delay_then_repeats_from_the_first_colour_until_destroyed()
    {
        var light = new SceneObject("light").Add(new SpriteView { Tint = Color.White });
        light.Object.Add(new tk2dSpriteColorAnimator { color = Color.Blue, duration = 1f, startDelay = 0.5f, curve = AnimationCurve.Straight() });
        // 6 frames are 0.375 s, inside the delay of 0.5 s, so the tint is still untouched.
        host.RunFrames(6);
        Assert.Equal(Color.White, light.Tint);

        // At 0.875 s the cycle from white to blue is 0.375 through: red has dropped to about 0.6
        // while blue stays 1.
        host.RunFrames(8);
        Assert.InRange(light.Tint.R, 0.2f, 0.8f);
        Assert.Equal(1f, light.Tint.B);
        // One full duration later red is again between the ends. A cycle that ran once, or waited
        // its delay again, would stand at pure blue or white here.
        host.RunFrames(16);
        Assert.InRange(light.Tint.R, 0.2f, 0.8f);

        light.Object.Destroy();
        host.RunFrames(1);
        // The tween is registered under the sprite, not under the animator, so the sprite is what
        // has to be asked for.
        Assert.False(host.Engine.Tweens().IsTweening(light));
    }

    [Fact]
    public void A_sprite_follows_another_sprites_colour_and_fades_run_on_start()
    {
        var source = new SceneObject("source").Add(new SpriteView { Tint = Color.Red });
        var follower = new SceneObject("follower").Add(new SpriteView());
        follower.Object.Add(new SpriteColorInherit { inheritFrom = source });
        follower.Object.Add(new SpriteRendererFadeInComponent { alphaToFadeTo = 0.25f, durationOfFade = 0.5f });
        var label = new SceneObject("label").Add(new TextLabel { Text = "JACKPOT" });
        label.Object.Add(new FadeTextMeshAnimation { alphaToFadeTo = 0f, durationOfFade = 0.5f });
        // 12 frames are 0.75 s, so both fades of 0.5 s are over.
        host.RunFrames(12);

        // The follower copies the source last in the frame, over its own fade.
        Assert.Equal(Color.Red, follower.Tint);
        // The product is the alpha that counts, so the check holds whether the fade is kept in the
        // tint or in the text colour.
        Assert.Equal(0f, label.Tint.A * label.Color.A, 1e-4f);

        // This object has neither a sprite nor a source to follow; it must log once and not again
        // on the second frame.
        var orphan = new SceneObject("orphan").Add(new SpriteColorInherit());
        host.RunFrames(2);
        Assert.Null(orphan.mySprite);
        Assert.Single(errors);
    }
}
