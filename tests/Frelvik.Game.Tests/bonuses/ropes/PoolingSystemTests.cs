using System.Numerics;
using Frelvik.Game.Bonuses.Ropes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.Ropes;

/// <summary>
/// The link pool: copies made up front, parked inactive under the parent with the pool's name; a
/// take hands out idle ones in order and makes a new one only when all are out; a give-back parks
/// the copy again for the next take; a forgotten copy is never handed out.
/// </summary>
public sealed class PoolingSystemTests
{
    private static (HeadlessHost Host, PoolingSystem Pool, SceneObject Parent) Pool(int count)
    {
        var host = new HeadlessHost(seed: 1);
        var template = new SceneObject("Link") { LocalPosition = new Vector3(40f, 50f, 0f) };
        template.SetActive(false);
        var parent = new SceneObject("Available Chains Holder");
        return (host, new PoolingSystem(template, count, "availableChain", parent), parent);
    }

    [Fact]
    public void The_copies_are_made_parked_at_the_origin_and_handed_out_in_order_then_made_anew()
    {
        var (host, pool, parent) = Pool(3);
        using var _ = host;
        Assert.All(pool.pooledObjects, o =>
        {
            Assert.False(o.ActiveSelf);
            Assert.Equal("availableChain", o.Name);
            Assert.Same(parent, o.Parent);
            Assert.Equal(Vector3.Zero, o.LocalPosition);
        });

        var taken = Enumerable.Range(0, 4).Select(_ => pool.Create()).ToList();
        Assert.Equal(pool.pooledObjects.Take(3), taken.Take(3));
        Assert.All(taken, o => Assert.True(o.ActiveSelf));
        Assert.Equal(4, pool.pooledObjects.Distinct().Count());
        Assert.Same(taken[3], pool.pooledObjects[3]);
    }

    [Fact]
    public void A_copy_given_back_is_parked_renamed_and_taken_again_first()
    {
        var (host, pool, parent) = Pool(2);
        using var _ = host;
        var rope = new SceneObject("Chains Holder");
        var first = pool.Create();
        var second = pool.Create();
        first.SetParent(rope);
        first.Name = "chain 1";
        second.SetParent(rope);

        pool.Remove(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal("availableChain", first.Name);
        Assert.Same(parent, first.Parent);
        Assert.Same(first, pool.Create());
    }

    [Fact]
    public void A_forgotten_copy_is_never_handed_out_and_forgetting_a_stranger_is_ignored()
    {
        var (host, pool, _) = Pool(2);
        using var __ = host;
        var forgotten = pool.pooledObjects[0];
        pool.RemoveFromList(forgotten);
        pool.RemoveFromList(new SceneObject("Stranger"));

        Assert.Equal([pool.pooledObjects[0]], pool.pooledObjects);
        Assert.NotSame(forgotten, pool.Create());
        Assert.NotSame(forgotten, pool.Create());
        Assert.False(forgotten.ActiveSelf);
    }
}

/// <summary>The builder's ropes share the scene's one idle-links holder, found or made once.</summary>
public sealed class Rope2DTests
{
    [Fact]
    public void Two_ropes_share_one_idle_links_holder_made_only_when_missing()
    {
        using var host = new HeadlessHost(seed: 1);
        var template = new SceneObject("Link");
        var first = new Rope2D();
        var second = new Rope2D();
        first.Initialize(template, 50);
        second.Initialize(template, 3);

        Assert.Same(first.availableChainsHolder, second.availableChainsHolder);
        Assert.Equal(Rope2D.AVAILABLE_CHAINS_HOLDER, first.availableChainsHolder!.Name);
        Assert.Equal(50, first.ropePool!.pooledObjects.Count);
        Assert.Equal(53, first.availableChainsHolder.Children.Count);
    }
}
