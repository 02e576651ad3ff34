/*
 * Checks how time moves tweens: the engine's time scale, a tween's own time scale, and pausing,
 * both alone and inside a chain. The tests play linear moves of 10 units in 1 s through a fresh
 * TweenHost, run 1/8 s frames and compare the positions reached, so a quarter second at scale 1 is
 * worth 2.5 units.
 */
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class TimeTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void At_engine_time_scale_zero_scaled_tweens_freeze_and_unscaled_ones_go_on()
    {
        var scaled = TweenHost.ObjectAt(0f, "scaled");
        var unscaled = TweenHost.ObjectAt(0f, "unscaled");
        host.Tweens.Play(TweenHost.MoveX(scaled, 10f, 1f));
        var realTime = TweenHost.MoveX(unscaled, 10f, 1f);
        realTime.UseUnscaledTime = true;
        host.Tweens.Play(realTime);
        host.RunSeconds(0.25);

        host.Engine.Time.TimeScale = 0f;
        host.RunSeconds(0.5);
        Assert.Equal((2.5f, 7.5f), (scaled.LocalPosition.X, unscaled.LocalPosition.X));

        // Doubled time gives the scaled tween 0.5 s in these 0.25 s, 2.5 + 5 = 7.5, while the
        // unscaled one only covers its last quarter, 7.5 + 2.5 = 10.
        host.Engine.Time.TimeScale = 2f;
        host.RunSeconds(0.25);
        Assert.Equal((7.5f, 10f), (scaled.LocalPosition.X, unscaled.LocalPosition.X));
    }

    [Fact]
    public void A_paused_tween_holds_until_resumed()
    {
        var target = TweenHost.ObjectAt(0f);
        var tween = TweenHost.MoveX(target, 10f, 1f);
        host.Tweens.Play(tween);
        host.RunSeconds(0.25);

        tween.Pause();
        host.RunSeconds(2);
        Assert.Equal(2.5f, target.LocalPosition.X);
        tween.Resume();
        host.RunSeconds(0.25);

        Assert.Equal(5f, target.LocalPosition.X);
    }

    [Fact]
    public void A_paused_part_holds_its_chain_and_a_tween_s_own_time_scale_counts_inside_it()
    {
        var target = TweenHost.ObjectAt(0f);
        var first = TweenHost.MoveX(target, 10f, 1f);
        var second = TweenHost.MoveX(target, 20f, 1f);
        var chain = new TweenChain().Append(first).Append(second);
        host.Tweens.Play(chain);
        host.RunSeconds(0.5);

        first.Pause();
        host.RunSeconds(1);
        Assert.Equal(5f, target.LocalPosition.X);
        first.Resume();
        // The second part starts from 10, where the first ends, so its one frame of 0.125 s adds
        // 1.25 and gives 11.25.
        first.TimeScale = 4f;
        host.RunSeconds(0.25);

        // 0.125 s at ×4 finishes the first half second; the next frame is the second part's first.
        Assert.Equal(11.25f, target.LocalPosition.X, 4);
    }
}
