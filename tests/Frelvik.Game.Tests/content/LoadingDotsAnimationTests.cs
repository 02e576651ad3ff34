using System.Numerics;
using Frelvik.Game.App.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Content;

/// <summary>
/// Three dots with the default timings: dot i starts its bounce 0.22 × i s after the first, rises by
/// the bounce height in 0.275 s and is back 0.275 s later, and a round repeats every 2 s; deactivated,
/// no new round starts; destroyed, the running bounces go with it.
/// </summary>
public sealed class LoadingDotsAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.005);
    private readonly SceneObject holder = new("Dots");
    private readonly List<SceneObject> dots;
    private readonly LoadingDotsAnimation animation;

    public LoadingDotsAnimationTests()
    {
        dots = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("Dot" + i, holder) { LocalPosition = new Vector3(i * 3f, 0f, 0f) })];
        animation = holder.Add(new LoadingDotsAnimation { dots = dots });
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.275, 0, 2.2f)]
    [InlineData(0.495, 1, 2.2f)]
    [InlineData(0.715, 2, 2.2f)]
    [InlineData(0.44, 2, 0f)]
    [InlineData(0.55, 0, 0f)]
    [InlineData(1.5, 1, 0f)]
    [InlineData(2.275, 0, 2.2f)]
    [InlineData(4.495, 1, 2.2f)]
    public void The_dots_bounce_in_turn_and_the_round_repeats_every_two_seconds(double at, int dot, float height)
    {
        host.RunFrames((int)Math.Round(at / 0.005));

        Assert.Equal(height, dots[dot].LocalPosition.Y, 2);
        Assert.Equal([0f, 3f, 6f], dots.Select(d => d.LocalPosition.X));
    }

    [Fact]
    public void Deactivated_no_round_starts_and_destroyed_the_running_bounces_go()
    {
        host.RunFrames(60);
        Assert.Equal(3, animation.activeTweenChains.Count);
        holder.SetActive(false);
        host.RunFrames(600);
        Assert.Empty(animation.activeTweenChains);
        Assert.All(dots, d => Assert.Equal(0f, d.LocalPosition.Y, 3));

        holder.SetActive(true);
        host.RunFrames(60);
        var running = animation.activeTweenChains.ToList();
        Assert.Equal(3, running.Count);
        holder.Destroy();
        host.RunFrames(2);

        Assert.Empty(animation.activeTweenChains);
        Assert.All(running, chain => Assert.Equal(MotionState.Destroyed, chain.State));
    }
}
