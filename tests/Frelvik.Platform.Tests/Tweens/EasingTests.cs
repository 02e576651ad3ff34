/*
 * Checks the numeric shape of the built-in eases and of keyed animation curves. The ease tests
 * call Easing.Evaluate at the ends, the middle and a few mirrored samples. The curve tests build
 * an AnimationCurve from a few keys and read it between, at and beyond them, which covers
 * interpolation, key sorting and the wrap modes. No frames are run here, so a failure points at
 * the maths and not at scheduling.
 */
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class EasingTests
{
    /// <summary>
    /// The midpoints follow from each formula at t = 0.5: QuadIn is 0.5² = 0.25 and QuadOut 1 −
    /// 0.25 = 0.75, and ExpoIn is 2⁻⁵ = 0.03125. Back and Elastic leave the range 0 to 1 on
    /// purpose, so the results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.SineIn, 0.2928932)]
    [InlineData(Ease.SineOut, 0.7071068)]
    [InlineData(Ease.SineInOut, 0.5)]
    [InlineData(Ease.QuadIn, 0.25)]
    [InlineData(Ease.QuadOut, 0.75)]
    [InlineData(Ease.QuadInOut, 0.5)]
    [InlineData(Ease.CubicIn, 0.125)]
    [InlineData(Ease.CubicOut, 0.875)]
    [InlineData(Ease.CubicInOut, 0.5)]
    [InlineData(Ease.QuartIn, 0.0625)]
    [InlineData(Ease.QuartOut, 0.9375)]
    [InlineData(Ease.QuartInOut, 0.5)]
    [InlineData(Ease.QuintIn, 0.03125)]
    [InlineData(Ease.QuintOut, 0.96875)]
    [InlineData(Ease.QuintInOut, 0.5)]
    [InlineData(Ease.ExpoIn, 0.03125)]
    [InlineData(Ease.ExpoOut, 0.96875)]
    [InlineData(Ease.ExpoInOut, 0.5)]
    [InlineData(Ease.CircIn, 0.1339746)]
    [InlineData(Ease.CircOut, 0.8660254)]
    [InlineData(Ease.CircInOut, 0.5)]
    [InlineData(Ease.BackIn, -0.0876975)]
    [InlineData(Ease.BackOut, 1.0876975)]
    [InlineData(Ease.BackInOut, 0.5)]
    [InlineData(Ease.ElasticIn, -0.015625)]
    [InlineData(Ease.ElasticOut, 1.015625)]
    [InlineData(Ease.ElasticInOut, 0.5)]
    [InlineData(Ease.BounceIn, 0.234375)]
    [InlineData(Ease.BounceOut, 0.765625)]
    [InlineData(Ease.BounceInOut, 0.5)]
    public void Each_ease_runs_from_0_to_1_through_its_family_s_midpoint(Ease ease, double midpoint)
    {
        Assert.Equal(0.0, Easing.Evaluate(ease, 0f), 6);
        Assert.Equal(1.0, Easing.Evaluate(ease, 1f), 6);
        Assert.Equal(midpoint, Easing.Evaluate(ease, 0.5f), 5);
    }

    [Theory]
    [InlineData(Ease.QuadIn, Ease.QuadOut)]
    [InlineData(Ease.CubicIn, Ease.CubicOut)]
    [InlineData(Ease.ExpoIn, Ease.ExpoOut)]
    [InlineData(Ease.BackIn, Ease.BackOut)]
    [InlineData(Ease.BounceIn, Ease.BounceOut)]
    public void An_out_ease_mirrors_its_in_ease(Ease easeIn, Ease easeOut)
    {
        foreach (var t in new[] { 0.1f, 0.3f, 0.8f })
        {
            // For QuadIn at t = 0.3 this is 1 − 0.7² = 0.51, which QuadOut must also give. The
            // samples avoid 0.5, where the test above already pins the values.
            Assert.Equal(1.0 - Easing.Evaluate(easeIn, 1f - t), Easing.Evaluate(easeOut, t), 5);
        }
    }

    [Fact]
    public void The_curve_ease_cannot_be_evaluated_without_a_curve()
    {
        Assert.Throws<ArgumentException>(() => Easing.Evaluate(Ease.Curve, 0.5f));
        // The tween case throws while the object is being set up, so the mistake surfaces before
        // anything is played.
        Assert.Throws<ArgumentException>(() => new Tween(new object(), 1f) { Ease = Ease.Curve });
    }

    /// <summary>
    /// In the linear row, 0.25 is halfway to the peak at 0.5, giving 0.5. The smooth 0.625 is what
    /// a cubic Hermite segment gives with slope 2 at the end key and slope 0 at the peak. Times -1
    /// and 2 lie outside the keys and give the end values.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.5f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 0.625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 1f)]
    [InlineData(CurveInterpolation.Smooth, 0.75f, 0.625f)]
    [InlineData(CurveInterpolation.Smooth, -1f, 0f)]
    [InlineData(CurveInterpolation.Linear, 2f, 0f)]
    public void A_curve_passes_through_its_keys_and_holds_its_ends(CurveInterpolation interpolation, float time, float expected)
    {
        // Given out of order on purpose: keys are sorted by time.
        var curve = new AnimationCurve([new CurveKey(1f, 0f), new CurveKey(0f, 0f), new CurveKey(0.5f, 1f)], interpolation);

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void A_curve_needs_a_key() =>
        Assert.Throws<ArgumentException>(() => new AnimationCurve([]));

    /// <summary>
    /// The keys span one second. Loop subtracts whole spans, so 2.5 reads 0.5 and -0.25 reads 0.75.
    /// PingPong turns each odd span round, so 1.25 reads 2 − 1.25 = 0.75, while 2.25 is rising
    /// again and reads 0.25.
    /// </summary>
    [Theory]
    [InlineData(CurveWrapMode.Clamp, 2.5f, 1f)]
    [InlineData(CurveWrapMode.Clamp, -0.5f, 0f)]
    [InlineData(CurveWrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(CurveWrapMode.Loop, 2.25f, 0.25f)]
    [InlineData(CurveWrapMode.Loop, -0.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(CurveWrapMode.PingPong, 2.25f, 0.25f)]
    [InlineData(CurveWrapMode.PingPong, -0.25f, 0.25f)]
    public void A_curve_reads_past_its_keys_by_its_wrap_modes(CurveWrapMode mode, float time, float expected)
    {
        // Both modes are set because the rows read on both sides: one governs times before the
        // first key, the other times after the last.
        var curve = new AnimationCurve([new CurveKey(0f, 0f), new CurveKey(1f, 1f)], CurveInterpolation.Linear) { PreWrapMode = mode, PostWrapMode = mode };

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// A single key spans no time, so there is no period to wrap by; the read must give the key's
    /// value and not divide by zero.
    /// </summary>
    [Fact]
    public void A_looping_curve_of_one_key_holds_its_value() =>
        Assert.Equal(3f, new AnimationCurve([new CurveKey(0.5f, 3f)]) { PostWrapMode = CurveWrapMode.Loop }.Evaluate(10f));
}
