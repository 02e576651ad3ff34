/*
 * Runs the rope builder frame by frame on real physics. Each test makes its own rig and posts,
 * adds the builder and runs a frame so that it starts, then presses C and lets frames pass,
 * because links are laid over time and not within the key press. Results are read from two places:
 * the holder, whose children are the links in order from A to B, and the pool list, which shows
 * whether links were taken, returned, added or lost. No state passes from one test to another, as
 * each rig owns its host and disposes it.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Ropes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Ropes;

/// <summary>
/// The rope builder on real 2D bodies: key C builds a rope of pooled links, one a step, spaced 19
/// for a 20-wide link, tied to its posts and holding together under gravity; its end links are
/// hidden triggers; key R gives the middle links back to the pool and removes the rest; missing
/// pieces and points too close are refused with their warnings and build nothing.
/// </summary>
public sealed class RuntimeRopeTests
{
    [Fact]
    public void Key_C_builds_a_rope_of_pooled_links_tied_to_both_posts_that_holds_under_gravity()
    {
        using var rig = new RopeRig();
        var a = RopeRig.Post("A", -200f, 300f);
        var b = RopeRig.Post("B", 200f, 300f);
        var builder = rig.Builder(a, b);
        // The pool already stands full after the builder's first frame, before any key, so the
        // later count shows whether building added links.
        var pool = builder.rope.ropePool!;
        Assert.Equal(RuntimeRope.POOL_SIZE, pool.pooledObjects.Count);

        rig.Press(Key.C);

        var holder = builder.chainsHolder!;
        Assert.Equal(RuntimeRope.HOLDER_NAME, holder.Name);
        var links = RopeRig.Links(holder);

        // 400 units at 19 apart: the first at A, then one for each spacing the rest still spans.
        Assert.Equal(22, links.Count);
        // Child order and names must agree, since the checks below rely on index 0 lying at A and
        // the last index at B.
        Assert.Equal(Enumerable.Range(1, links.Count).Select(i => "chain " + i), links.Select(l => l.Name));
        Assert.All(links, l => Assert.Contains(l, pool.pooledObjects));
        Assert.Equal(RuntimeRope.POOL_SIZE, pool.pooledObjects.Count);

        // The end links are hidden triggers without a hinge of their own; the second holds two.
        foreach (var end in new[] { links[0], links[^1] })
        {
            Assert.True(end.Get<Collider2D>()!.IsTrigger);
            Assert.False(end.Get<SpriteView>()!.Enabled);
            Assert.DoesNotContain(end.GetAll<HingeJoint2D>(), h => h.IsAlive);
        }

        // Twenty-two links need 21 joins. With none on the ends, the second link carries two and
        // the nineteen from index 2 to 20 carry one each: 2 + 19 = 21.
        Assert.Equal(2, links[1].GetAll<HingeJoint2D>().Count);
        Assert.All(links.Skip(1).SkipLast(1), l => Assert.False(l.Get<Collider2D>()!.IsTrigger));
        Assert.All(links.Skip(1).SkipLast(1), l => Assert.True(l.Get<HingeJoint2D>()!.Enabled));

        // The posts were made as bare objects, so both the joint and the body found here were
        // added by the build. A kinematic body keeps the post in place while the rope pulls on it.
        foreach (var (post, end) in new[] { (a, links[0]), (b, links[^1]) })
        {
            var tie = post.Get<DistanceJoint2D>()!;
            Assert.Same(end.Get<RigidBody2D>(), tie.ConnectedBody);
            Assert.Equal(Rope2D.END_DISTANCE, tie.Distance);
            Assert.Equal(BodyKind2D.Kinematic, post.Get<RigidBody2D>()!.Kind);
        }

        rig.Run(3);

        // Under gravity the rope sags but stays whole between its posts.
        Assert.InRange(Vector3.Distance(links[0].Position, a.Position), 0f, 2f);
        Assert.InRange(Vector3.Distance(links[^1].Position, b.Position), 0f, 2f);
        // Neighbours may stretch to 28.5 units (19 × 1.5); a broken hinge would let them drift
        // further apart than that.
        Assert.All(links.Zip(links.Skip(1)), pair => Assert.True(Vector3.Distance(pair.First.Position, pair.Second.Position) < RopeRig.Spacing * 1.5f));
        Assert.True(links[links.Count / 2].Position.Y < 290f);
    }

    [Fact]
    public void Key_R_gives_the_middle_links_back_to_the_pool_and_a_new_rope_takes_them_uncut()
    {
        using var rig = new RopeRig();
        var builder = rig.Builder(RopeRig.Post("A", -200f, 300f), RopeRig.Post("B", 200f, 300f));
        var pool = builder.rope.ropePool!;
        rig.Press(Key.C);
        var holder = builder.chainsHolder!;
        var links = RopeRig.Links(holder);
        // Turns a middle link into a trigger, as the end links are, to leave a changed state on
        // it. Index 10 lies in the range that returns to the pool, so the next rope can show
        // whether the state was reset.
        links[10].Get<Collider2D>()!.IsTrigger = true;

        rig.Press(Key.R, frames: 2);

        Assert.False(holder.IsAlive);

        // The hinges run: the second link's two, then one on each link up to the last but one.
        var back = links.Skip(2).Take(links.Count - 5).ToList();
        // With 22 links this is the seventeen from index 2 to 18. Indices 0, 1, 19, 20 and 21 are
        // destroyed instead.
        Assert.All(back, l =>
        {
            Assert.True(l.IsAlive);
            Assert.False(l.ActiveSelf);
            Assert.Equal(Rope2D.POOLED_NAME, l.Name);
            Assert.Same(builder.rope.availableChainsHolder, l.Parent);
        });
        Assert.All(links.Except(back), l => Assert.False(l.IsAlive));
        // Destroyed links also leave the pool's list, so it shrinks by five and holds no dead
        // entries for the next rope to take.
        Assert.Equal(RuntimeRope.POOL_SIZE - (links.Count - back.Count), pool.pooledObjects.Count);

        rig.Press(Key.C);

        var again = RopeRig.Links(builder.chainsHolder!);
        Assert.Equal(links.Count, again.Count);
        Assert.Contains(links[10], again);
        Assert.False(links[10].Get<Collider2D>()!.IsTrigger);
    }

    /// <summary>
    /// Three points give three ropes, the last running from the third point back to the first.
    /// Their spans are 600, 400 and about 721 units, together more than the pool can fill, and
    /// links made beyond it must join the pool's list.
    /// </summary>
    [Fact]
    public void A_rope_longer_than_the_pool_makes_more_links_and_a_points_holder_builds_a_closed_ring()
    {
        using var rig = new RopeRig();
        var ring = new SceneObject("Points");
        foreach (var (x, y) in new[] { (-300f, 300f), (300f, 300f), (300f, -100f) })
        {
            RopeRig.Post("P", x, y).SetParent(ring);
        }

        var builder = rig.Builder(null, null, r => r.pointsHolder = ring);
        rig.Press(Key.C, frames: 120);

        var holders = rig.Host.Engine.RootObjects.Where(o => o.Name == RuntimeRope.HOLDER_NAME).ToList();
        Assert.Equal(3, holders.Count);
        var made = holders.Sum(h => h.Children.Count);
        Assert.True(made > RuntimeRope.POOL_SIZE);
        Assert.Equal(made, builder.rope.ropePool!.pooledObjects.Count);
    }

    /// <summary>
    /// Each case spoils one thing and leaves the rest valid. In the ring case A and B are still
    /// good posts 300 apart, yet the warning names P twice: a points holder takes precedence over
    /// them, and a single point is paired with itself at distance zero.
    /// </summary>
    [Theory]
    [InlineData("no point A", "PointA Isn't Assigned")]
    [InlineData("no point B", "PointB Isn't Assigned")]
    [InlineData("same points", "Same Object Is Assigned For Both PointA and PointB")]
    [InlineData("too close", "Distance from A (PointA) to B (PointB) is very small, increase distance")]
    [InlineData("one point in a ring", "Distance from P (PointA) to P (PointB) is very small, increase distance")]
    [InlineData("no collider", RuntimeRope.NO_COLLIDER)]
    [InlineData("no hinge", RuntimeRope.NO_HINGE)]
    public void A_build_missing_a_piece_or_between_points_under_two_spacings_warns_and_makes_no_holder(string fault, string warning)
    {
        using var rig = new RopeRig();
        var a = RopeRig.Post("A", 0f, 300f);
        // Two spacings are 38 units, so 37 falls just under the limit.
        var b = RopeRig.Post("B", fault == "too close" ? (RopeRig.Spacing * 2f) - 1f : 300f, 300f);
        var ring = new SceneObject("Points");
        RopeRig.Post("P", 0f, 0f).SetParent(ring);
        switch (fault)
        {
            case "no collider":
                rig.Host.Engine.Destroy(rig.Template.Get<BoxCollider2D>()!);
                break;
            case "no hinge":
                rig.Host.Engine.Destroy(rig.Template.Get<HingeJoint2D>()!);
                break;
        }

        // Lets a frame pass after the removal, so the builder starts with a template that already
        // lacks the piece.
        rig.Host.RunFrames(1);
        var builder = rig.Builder(
            fault == "no point A" ? null : a,
            fault switch { "no point B" => null, "same points" => a, _ => b },
            r => r.pointsHolder = fault == "one point in a ring" ? ring : null);
        rig.Press(Key.C, frames: 10);

        Assert.Contains(warning, rig.Warnings);
        Assert.Null(builder.chainsHolder);
        Assert.DoesNotContain(rig.Host.Engine.RootObjects, o => o.Name == RuntimeRope.HOLDER_NAME);
    }

    [Fact]
    public void Without_a_link_template_the_builder_warns_at_its_start_and_on_key_C()
    {
        using var rig = new RopeRig();
        // Built by hand because the rig's helper would assign its template.
        var builder = new RuntimeRope { pointA = RopeRig.Post("A", 0f, 0f), pointB = RopeRig.Post("B", 300f, 0f) };
        new SceneObject("Builder").Add(builder);
        rig.Host.RunFrames(1);
        rig.Press(Key.C, frames: 3);

        Assert.Equal([RuntimeRope.NO_CHAIN_OBJECT, RuntimeRope.NO_CHAIN_OBJECT], rig.Warnings);
        Assert.Null(builder.rope.ropePool);
    }

    [Fact]
    public void A_rope_whose_holder_is_destroyed_while_building_stops_taking_links()
    {
        using var rig = new RopeRig();
        var builder = rig.Builder(RopeRig.Post("A", -200f, 300f), RopeRig.Post("B", 200f, 300f), r => r.delay = 0.1f);
        rig.Host.Input.PressKey(Key.C);
        // Twelve frames are 0.24 s, and at 0.1 s a link only the first few of 22 are placed, so
        // the holder goes while the build is under way.
        rig.Host.RunFrames(12);
        builder.chainsHolder!.Destroy();
        rig.Host.RunFrames(1);
        var taken = builder.rope.ropePool!.pooledObjects.Count(o => o.IsAlive && o.ActiveSelf);

        // Three seconds would be enough to finish the whole rope at this delay, so an unchanged
        // count of active links means that the build really stopped.
        rig.Run(3);

        Assert.Equal(taken, builder.rope.ropePool.pooledObjects.Count(o => o.IsAlive && o.ActiveSelf));
    }
}
