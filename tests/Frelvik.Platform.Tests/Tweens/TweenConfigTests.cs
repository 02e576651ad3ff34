/*
 * Checks that a copied TweenConfig keeps the ease, delay, callback and properties it had when
 * copied, while its property list is separate from the original's.
 */
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class TweenConfigTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_copy_plays_like_its_original_and_properties_added_to_either_stay_apart()
    {
        var begun = new List<string>();
        var original = new TweenConfig { Ease = Ease.QuadIn, Delay = 0.25f, OnBegin = _ => begun.Add("begin") }.Int(nameof(Counter.Whole), 8);
        var copy = original.Copy();
        copy.Float(nameof(Counter.Fraction), 4f);
        original.Long(nameof(Counter.Coins), 100L);

        var counter = new Counter();
        host.Tweens.Play(counter, 1f, copy);
        host.RunSeconds(0.75);

        Assert.Equal((2, 2), (original.Properties.Count, copy.Properties.Count));
        Assert.Same(original.Properties[0], copy.Properties[0]);
        Assert.Equal(["begin"], begun);
        // After the 0.25 s delay, half of the tween has run, which QuadIn turns into 0.25: 8 ×
        // 0.25 = 2 and 4 × 0.25 = 1. Coins stays 0 because only the original got it.
        Assert.Equal((2, 1f, 0L), (counter.Whole, counter.Fraction, counter.Coins));
    }
}
