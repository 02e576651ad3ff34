/*
 * Measures that a warmed-up tween system ticks without allocating managed memory. One endless
 * motion of each kind is started: object, sprite, named-property, and a chain with a delay and a
 * nested flow. The host then runs two seconds before the measured loop, so that starting work
 * stays out of the count.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

public sealed class AllocationTests : IDisposable
{
    private readonly TweenHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Running_tweens_chains_and_flows_allocate_nothing_per_frame()
    {
        var target = new SceneObject();
        var sprite = target.Add(new SpriteView());
        var counter = new Counter();
        host.Tweens.Play(target, 0.5f, new TweenConfig { Iterations = Motion.Endless, Ease = Ease.ElasticOut }.LocalPosition(Vector3.UnitX).Rotation(Vector3.UnitZ));
        host.Tweens.Play(sprite, 0.5f, Endless().Alpha(0f));
        host.Tweens.Play(counter, 0.5f, Endless().Long(nameof(Counter.Coins), 1_000).Int(nameof(Counter.Whole), 10));
        host.Tweens.Play(new TweenChain { Iterations = Motion.Endless }
            .Append(new Tween(target, 0.25f, new TweenConfig().Scale(Vector3.One, relative: true).Shake(Vector3.One)))
            .AppendDelay(0.25f)
            .Append(new TweenFlow().Insert(0.125f, new Tween(target, 0.25f, new TweenConfig().Path(new CatmullRomPath([Vector3.Zero, Vector3.One, Vector3.UnitY]))))));
        // The cast lets the measured loop tick the tween system alone, without the rest of what
        // the host runs.
        var system = (IFrameSystem)host.Tweens;
        // One chain pass lasts 0.25 + 0.25 + 0.375 = 0.875 s, so two seconds replay each part at
        // least once before measuring.
        host.RunSeconds(2);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                system.Tick(host.Engine);
            }
        }));
    }

    private static TweenConfig Endless() => new() { Iterations = Motion.Endless, LoopMode = LoopMode.PingPong };
}
