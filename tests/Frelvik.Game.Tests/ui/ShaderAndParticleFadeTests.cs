/*
 * Runs colour tweens made by the UI helpers on sprites, meshes, solids, shapes and particle
 * systems, and evaluates the double-precision quadratic eases directly. The tween tests build an
 * object in a ToolkitRig, start the tween, advance the host by whole frames of 0.1 s and read the
 * colour back from the material or the shape. Most run a frame or more past the tween's length, so
 * they check where it lands, not only where it heads. The ease tests need no rig, because they
 * call pure functions through Eased.
 */
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.UI;

/// <summary>Shader colour fades of sprites and meshes, the particle-system fade, the colour config and the double-precision eases.</summary>
[Collection(GameStatics.Name)]
public sealed class ShaderAndParticleFadeTests
{
    /// <summary>
    /// Main and Red differ in each of R, G and B, so the end colour reveals whether a fade took its
    /// RGB from the material or from the renderer.
    /// </summary>
    private static readonly Color Main = new(0.2f, 0.4f, 0.6f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public static TheoryData<string, Color> ShaderFades => new()
    {
        // A sprite's fade ends on the renderer's own colour; a mesh's on its material's main colour.
        { "sprite", Red with { A = 0.5f } },
        { "mesh", Main with { A = 0.5f } },
        { "solid", Main with { A = 0.5f } },
    };

    [Theory]
    [MemberData(nameof(ShaderFades))]
    public void A_shader_fade_ends_on_the_renderers_colour_for_sprites_and_the_materials_main_colour_for_meshes(string kind, Color expected)
    {
        using var rig = new ToolkitRig();
        var obj = new SceneObject(kind);
        Renderable drawn = kind switch
        {
            "sprite" => obj.Add(new SpriteView()),
            "mesh" => obj.Add(new MeshView()),
            _ => obj.Add(new SolidView()),
        };
        // Tint and main colour are both set before the fade is made, so each kind has two
        // candidate colours to choose between.
        drawn.Tint = Red;
        drawn.Material.SetColor(Material.ColorProperty, Main);
        // The variable is declared as Renderable, and overloads are chosen by static type. The
        // patterns recover MeshView and SolidView so that their own FadeShader can be picked; the
        // sprite goes through the general one.
        var tween = drawn switch
        {
            MeshView mesh => mesh.FadeShader(Material.TintColorProperty, 1f, 0.5f),
            SolidView solid => solid.FadeShader(Material.TintColorProperty, 1f, 0.5f),
            _ => drawn.FadeShader(Material.TintColorProperty, 1f, 0.5f),
        };
        // The tween runs on the renderer's material, not on the renderer, so that is the object by
        // which it can be identified.
        Assert.Same(drawn.Material, tween.Target);
        tween.Play();
        // Eleven frames make 1.1 s, just past the one-second fade.
        rig.Host.RunFrames(11);
        Assert.Equal(expected, drawn.Material.GetColor(Material.TintColorProperty));
    }

    [Fact]
    public void The_universal_shader_fade_moves_the_base_colour_with_a_sine_in()
    {
        using var rig = new ToolkitRig();
        var sprite = new SceneObject("frame").Add(new SpriteView { Tint = Red });
        var tween = sprite.FadeUUShader(1f, 0f);
        Assert.Equal(Ease.SineIn, tween.Ease);
        tween.Play();
        rig.Host.RunFrames(11);
        // Only alpha has moved, to the requested 0; the RGB is the sprite's own tint, not the
        // material's.
        Assert.Equal(Red with { A = 0f }, sprite.Material.GetColor(GoKitExtensions.BASE_COLOR_PROPERTY));
    }

    [Fact]
    public void A_colour_config_makes_sine_in_colour_tweens_of_the_makers_length()
    {
        using var rig = new ToolkitRig();
        var config = GoKitExtensions.getColorTweenConfig(2f, Red);
        var shape = new SceneObject("shape").Add(new ShapeView { Color = Color.White });
        var tween = new Tween(shape, 2f, config);
        Assert.Equal(Ease.SineIn, tween.Ease);
        tween.Play();
        // One second into a two-second tween the colour must still be on its way. The next 11
        // frames bring the total to 2.1 s and it must have arrived.
        rig.Host.RunFrames(10);
        Assert.NotEqual(Red, shape.Color);
        rig.Host.RunFrames(11);
        Assert.Equal(Red, shape.Color);
    }

    [Fact]
    public void A_particle_fade_reaches_this_system_only_through_a_runner_that_goes_when_it_ends()
    {
        using var rig = new ToolkitRig();
        // Both systems share one material. The fade must change what the first draws without
        // touching the second.
        var shared = new Material("sparks");
        shared.SetColor(Material.TintColorProperty, Color.White);
        var fading = new SceneObject("fading").Add(new ParticleSystem { SharedMaterial = shared });
        var other = new SceneObject("other").Add(new ParticleSystem { SharedMaterial = shared });
        var tween = fading.Fade(1f, Color.Clear);
        // The runner object exists as soon as the fade is made, before Play is called.
        Assert.NotNull(rig.Engine.Find(GoKitExtensions.TWEEN_RUNNER_NAME));

        tween.Play();
        rig.Host.RunFrames(5);
        // Half the duration gives half the alpha within 0.02, so this fade moves linearly.
        Assert.Equal(0.5f, fading.Material.GetColor(Material.TintColorProperty).A, 0.02f);
        rig.Host.RunFrames(5);
        Assert.Equal(Color.Clear, fading.Material.GetColor(Material.TintColorProperty));
        Assert.Equal(Color.White, other.DrawnMaterial!.GetColor(Material.TintColorProperty));
        // The runner has to be gone once the tween completes at ten frames, or each fade would
        // leave an object behind in the scene.
        Assert.Null(rig.Engine.Find(GoKitExtensions.TWEEN_RUNNER_NAME));
    }

    [Fact]
    public void A_particle_fade_with_a_start_colour_runs_from_it_on_the_named_colour()
    {
        using var rig = new ToolkitRig();
        var sparks = new SceneObject("sparks").Add(new ParticleSystem());
        // The arguments are duration, end colour, property and start colour. From red to white R
        // stays at 1 while G rises, so after one frame of 0.1 s G is still small; a fade starting
        // from white would show G at 1 already.
        sparks.Fade(1f, Color.White, Material.ColorProperty, Red).Play();
        rig.Host.RunFrames(1);
        var first = sparks.Material.GetColor(Material.ColorProperty);
        Assert.True(first.G < 0.2f && first.R == 1f);
        rig.Host.RunFrames(11);
        Assert.Equal(Color.White, sparks.Material.GetColor(Material.ColorProperty));
    }

    /// <summary>
    /// Over a change of 10 and a duration of 1, "in" is 10 * t², so 0.5 gives 2.5, and "out" is 10
    /// * (1 - (1 - t)²), giving 7.5. "inout" joins two halves: 0.25 gives 20 * 0.0625 = 1.25, and
    /// 0.75 gives 10 * (1 - 2 * 0.0625) = 8.75.
    /// </summary>
    [Theory]
    [InlineData("in", 0.5, 2.5)]
    [InlineData("out", 0.5, 7.5)]
    [InlineData("inout", 0.25, 1.25)]
    [InlineData("inout", 0.5, 5)]
    [InlineData("inout", 0.75, 8.75)]
    public void The_double_eases_follow_their_quadratics(string ease, double t, double expected) =>
        Assert.Equal(expected, Eased(ease, t, 0, 10, 1), 12);

    [Theory]
    [InlineData("in")]
    [InlineData("out")]
    [InlineData("inout")]
    public void The_double_eases_start_and_land_exactly_on_balances_beyond_a_floats_digits(string ease)
    {
        // A float keeps about seven significant digits and would round these away. The end value,
        // 124,444,443,333,443, lies below 2^53, so a double holds it exactly and the comparison
        // needs no tolerance.
        const double start = 123_456_789_012_345;
        const double change = 987_654_321_098;
        Assert.Equal((start, start + change), (Eased(ease, 0, start, change, 3), Eased(ease, 3, start, change, 3)));
    }

    /// <summary>
    /// Callers pass elapsed time, start value, total change and duration, in that order. Any name
    /// other than "in" or "out" falls through to EaseInOut.
    /// </summary>
    private static double Eased(string ease, double t, double b, double c, double d) => ease switch
    {
        "in" => GoEaseQuadraticDouble.EaseIn(t, b, c, d),
        "out" => GoEaseQuadraticDouble.EaseOut(t, b, c, d),
        _ => GoEaseQuadraticDouble.EaseInOut(t, b, c, d),
    };
}
