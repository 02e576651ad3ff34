/*
 * Checks what tweens write to colours and to number properties picked by name. Each test plays a
 * config on a sprite, text, shape, material or Counter, runs the host and reads the property back,
 * mostly once midway and once at the end. The midway read shows the blending and the rounding, the
 * end read that the target value is met exactly. Wrong targets and property names must fail when
 * the tween is built.
 */
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class PropertyTests : IDisposable
{
    private static readonly Color Orange = new(1f, 0.5f, 0f, 1f);

    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row pairs a factory with a reader, because the main colour is called Tint on a sprite
    /// and Color on text and shapes. The factory gets the scene object so that the component is
    /// attached to one.
    /// </summary>
    public static TheoryData<Func<SceneObject, Renderable>, Func<Renderable, Color>> Renderables => new()
    {
        { o => o.Add(new SpriteView { Tint = Orange }), r => r.Tint },
        { o => o.Add(new TextLabel { Color = Orange }), r => ((TextLabel)r).Color },
        { o => o.Add(new ShapeView { Color = Orange }), r => ((ShapeView)r).Color },
    };

    [Theory]
    [MemberData(nameof(Renderables))]
    public void A_fade_moves_only_the_alpha_of_the_main_colour(Func<SceneObject, Renderable> make, Func<Renderable, Color> colorOf)
    {
        var renderable = make(new SceneObject());
        host.Tweens.Play(renderable, 1f, new TweenConfig().Alpha(0.2f));

        host.RunSeconds(0.5);
        // Alpha goes from 1 to 0.2, so halfway it is 0.6. The other channels must keep the orange
        // they started with.
        Assert.Equal(Orange with { A = 0.6f }, colorOf(renderable));
        host.RunSeconds(0.5);
        Assert.Equal(Orange with { A = 0.2f }, colorOf(renderable));
    }

    [Fact]
    public void A_colour_tween_blends_the_whole_colour_and_a_from_tween_comes_back()
    {
        var sprite = new SceneObject().Add(new SpriteView());
        var text = new SceneObject().Add(new TextLabel { Color = Color.Black });
        host.Tweens.Play(sprite, 1f, new TweenConfig().Color(Color.Blue));
        // A from tween starts at the given white and runs back to the black the label already had.
        // Halfway it is grey in either direction; only the check at the end shows which way it
        // went.
        host.Tweens.Play(text, 1f, new TweenConfig { IsFrom = true }.Color(Color.White));

        host.RunSeconds(0.5);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), sprite.Tint);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), text.Color);
        host.RunSeconds(0.5);
        Assert.Equal((Color.Blue, Color.Black), (sprite.Tint, text.Color));
    }

    [Fact]
    public void A_named_material_colour_is_tweened_through_its_target()
    {
        var material = new FakeMaterial();
        material.Colors["_TintColor"] = Orange;
        material.Colors["_BaseColor"] = Color.White;
        // One config drives two colours of the same material: the first changes alpha alone, the
        // second the whole colour.
        var config = new TweenConfig().MaterialAlpha("_TintColor", 0f).MaterialColor("_BaseColor", Color.Black);
        host.Tweens.Play(material, 1f, config);

        host.RunSeconds(0.25);
        Assert.Equal(Orange with { A = 0.75f }, material.Colors["_TintColor"]);
        host.RunSeconds(0.75);

        Assert.Equal((Orange with { A = 0f }, Color.Black), (material.Colors["_TintColor"], material.Colors["_BaseColor"]));
        // The same config is refused for a scene object, and already in the constructor, before
        // anything is played.
        Assert.Throws<ArgumentException>(() => new Tween(new SceneObject(), 1f, config));
    }

    /// <summary>
    /// With no ease set, progress is linear: 0.25 s gives 2.5 and the int takes the even neighbour
    /// 2. The rows with 3.75 and 6.25 are no halves and round to the nearest, 4 and 6.
    /// </summary>
    [Theory]
    [InlineData(0.25, 2, 2.5f)]
    [InlineData(0.375, 4, 3.75f)]
    [InlineData(0.625, 6, 6.25f)]
    [InlineData(1.0, 10, 10f)]
    public void Int_and_float_properties_follow_the_ease_and_ints_round_halves_to_even(double seconds, int whole, float fraction)
    {
        var counter = new Counter();
        host.Tweens.Play(counter, 1f, new TweenConfig().Int(nameof(Counter.Whole), 10).Float(nameof(Counter.Fraction), 10f));

        host.RunSeconds(seconds);

        Assert.Equal((whole, fraction), (counter.Whole, counter.Fraction));
    }

    /// <summary>
    /// The last row adds a small amount to a start that a float cannot hold exactly, so the sum
    /// must be made in long arithmetic to come out to the last digit.
    /// </summary>
    [Theory]
    [InlineData(0L, 14L, 0.5, 10L)]
    [InlineData(0L, 8L, 0.25, 4L)]
    [InlineData(0L, 14L, 1.0, 14L)]
    [InlineData(1_000_000_000_000_000L, 123_456_789L, 1.0, 1_000_000_123_456_789L)]
    public void A_long_property_ignores_the_ease_and_follows_a_quadratic_ease_out(long start, long by, double seconds, long expected)
    {
        // Quadratic ease-out of 14 at half time is 10.5 and of 8 at a quarter 3.5: halves go to the even neighbour.
        var counter = new Counter { Coins = start };
        // QuintIn is there to be ignored: if it were applied, half time would give 14 × 0.03125,
        // which rounds to 0 and not 10.
        host.Tweens.Play(counter, 1f, new TweenConfig { Ease = Ease.QuintIn }.Long(nameof(Counter.Coins), by, relative: true));

        host.RunSeconds(seconds);

        Assert.Equal(expected, counter.Coins);
    }

    /// <summary>
    /// The names fail for different reasons: no such property, no setter, a float where a long is
    /// needed, and an int whose getter is private.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData(nameof(Counter.ReadOnlyCoins))]
    [InlineData(nameof(Counter.Fraction))]
    [InlineData(nameof(Counter.Hidden))]
    public void A_named_property_must_be_a_public_writable_property_of_its_type(string name) =>
        Assert.Throws<ArgumentException>(() => new Tween(new Counter(), 1f).Add(new LongProperty(name, 1)));
}
