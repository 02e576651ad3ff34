/*
 * Builds ropes of hinged links on a headless engine, cuts them by link name and checks where each
 * link, line and material ends up. Split leaves the links above the cut on the old rope and moves
 * the rest to a new part with its own line component, while a cut link whose hinge no longer holds
 * leaves both and falls. Some results show at once and others need a frame, which is why frames
 * are run between a cut and certain checks.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>A rope drawn as one line through its hinged links, cut in two, its broken links falling away.</summary>
public sealed class RopeLineTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.0625);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_line_runs_through_every_link_as_wide_as_the_first()
    {
        var rope = Rope("rope", 5, out var links);
        host.RunFrames(2);
        var line = rope.lineRend!;
        // The links built by the helper are 12 wide, and the line takes its width from the first
        // of them.
        Assert.Equal(12f, line.StartWidth);
        Assert.Equal(links.Select(l => l.Position), line.Positions);
        Assert.Same(rope.ropeMaterial, line.SharedMaterial);

        var extra = new SceneObject("extra", rope.Object) { LocalPosition = new Vector3(0f, -300f, 0f) };
        // No frame is run after the call: the point count, the last point and startChainCount must
        // be up to date as soon as AddChain returns.
        rope.AddChain(extra);
        Assert.Equal(6, line.PositionCount);
        Assert.Equal(extra.Position, line.GetPosition(5));
        Assert.Equal(6f, rope.startChainCount);
    }

    // 20 links of a rope tiled 4 times; the cut at link 9 (index 8) keeps 8 links above it.
    [Theory]
    [InlineData(true, 8, 12, 1.6f, 2.4f)]
    [InlineData(false, 8, 11, 1.6f, 2.2f)]
    public void A_cut_rope_gives_each_section_the_tiling_of_its_own_links(bool cutHingeHolds, int kept, int moved, float keptTiling, float partTiling)
    {
        var rope = Rope("rope", 20, out var links);
        host.RunFrames(1);
        // A disabled hinge counts as broken. Link 8 then falls away by itself and the new part
        // gets 11 links instead of 12.
        links[8].Get<HingeJoint2D>()!.Enabled = cutHingeHolds;
        rope.Split("link 8", newMatPerChunk: true);
        host.RunFrames(1);

        var part = host.Engine.Find(UseLineRenderer.NewPartName)!;
        Assert.Equal(kept, rope.chains!.Count);
        Assert.Equal(kept, rope.lineRend!.PositionCount);
        Assert.Equal(moved, part.Children.Count);
        // 4 tiles over 20 links are 0.2 a link: 8 kept links give 1.6, 12 moved links give 2.4 and
        // 11 give 2.2. Both sections need their own material for this, hence newMatPerChunk. Only
        // X is rescaled; Y keeps its 3.
        Assert.Equal(keptTiling, rope.ropeMaterial!.GetTextureScale(Material.MainTexture).X, 1e-5f);
        Assert.Same(rope.ropeMaterial, rope.lineRend.SharedMaterial);
        Assert.Equal(3f, rope.ropeMaterial.GetTextureScale(Material.MainTexture).Y);

        var section = part.Get<UseLineRenderer>()!;
        Assert.Equal(partTiling, section.ropeMaterial!.GetTextureScale(Material.MainTexture).X, 1e-5f);
        Assert.Equal(moved, section.lineRend!.PositionCount);
        Assert.Equal(rope.width, section.width);
        Assert.Equal(kept, rope.startChainCount);
    }

    [Fact]
    public void Cutting_the_first_link_hands_the_whole_rope_over_and_the_empty_rope_goes()
    {
        var rope = Rope("rope", 4, out var links);
        host.RunFrames(1);
        rope.Split("link 0", newMatPerChunk: false);
        Assert.Empty(rope.chains!);
        // Link 0 has no hinge at all and still goes to the new part with the others, so a missing
        // hinge is not treated as a broken one.
        Assert.All(links, l => Assert.Equal(UseLineRenderer.NewPartName, l.Parent!.Name));
        host.RunFrames(1);
        Assert.False(rope.Object.IsAlive);
        // Without newMatPerChunk both sections refer to the same material object.
        Assert.Same(rope.ropeMaterial, links[0].Parent!.Get<UseLineRenderer>()!.ropeMaterial);
    }

    [Fact]
    public void A_name_no_link_has_moves_nothing_and_the_empty_new_part_goes()
    {
        var rope = Rope("rope", 4, out var links);
        host.RunFrames(1);
        rope.Split("no such link", newMatPerChunk: true);
        // The new part exists right after the call even though no link matched; left without
        // links, it removes itself within the next two frames.
        var part = host.Engine.Find(UseLineRenderer.NewPartName)!;
        Assert.Equal(links, rope.chains);
        host.RunFrames(2);
        Assert.False(part.IsAlive);
        Assert.True(rope.Object.IsAlive);
        Assert.Equal(4, rope.lineRend!.PositionCount);
    }

    [Fact]
    public void Broken_links_fall_under_the_holder_as_triggers_and_a_later_rope_drops_them_at_the_root()
    {
        var first = Rope("first", 4, out var firstLinks);
        host.RunFrames(1);
        firstLinks[2].Get<HingeJoint2D>()!.Enabled = false;
        first.Split("link 2", newMatPerChunk: false);
        var holder = host.Engine.Find(UseLineRenderer.HolderName)!;
        Assert.Same(holder, firstLinks[2].Parent);
        // The broken link becomes a trigger, so it no longer collides with other bodies as it
        // falls, while link 3 below it moves on with the new part and stays solid.
        Assert.True(firstLinks[2].Get<Collider2D>()!.IsTrigger);
        Assert.False(firstLinks[3].Get<Collider2D>()!.IsTrigger);

        var second = Rope("second", 4, out var secondLinks);
        host.RunFrames(1);
        // A hinge connected to no body is the second way of being broken, beside a disabled one.
        secondLinks[1].Get<HingeJoint2D>()!.ConnectedBody = null;
        second.Split("link 1", newMatPerChunk: false);
        // The holder went to the first rope of this engine. The second rope has none, so its
        // broken link ends up without a parent.
        Assert.Null(second.brokenChainsHolder);
        Assert.Null(secondLinks[1].Parent);
    }

    [Fact]
    public void Each_engine_looks_for_its_own_holder()
    {
        Rope("here", 2, out _);
        host.RunFrames(1);
        // The rope made after this line belongs to the new engine. It must get a holder there,
        // although a rope in the other engine has already looked for one.
        using var other = new HeadlessHost(frameSeconds: 0.0625);
        var there = Rope("there", 2, out _);
        other.RunFrames(1);
        Assert.NotNull(there.brokenChainsHolder);
        Assert.Same(other.Engine, there.brokenChainsHolder.Engine);
    }

    /// <summary>
    /// Hangs the links end to end, 30 apart and 30 high, from a static first link; every later link
    /// is hinged to the one before it. The texture is tiled 4 by 3 over the whole rope, whatever
    /// its count. The line component is added last, when the links are already children of the
    /// rope.
    /// </summary>
    private static UseLineRenderer Rope(string name, int count, out List<SceneObject> links)
    {
        var material = new Material("rope");
        material.SetTextureScale(Material.MainTexture, new Vector2(4f, 3f));
        var rope = new SceneObject(name) { LocalPosition = new Vector3(100f, 400f, 0f) };
        links = [];
        RigidBody2D? previous = null;
        for (var i = 0; i < count; i++)
        {
            var link = new SceneObject($"link {i}", rope) { LocalPosition = new Vector3(0f, -30f * i, 0f) };
            link.Add(new SpriteView { Size = new Vector2(12f, 30f) });
            var body = link.Add(new RigidBody2D { Kind = i == 0 ? BodyKind2D.Static : BodyKind2D.Dynamic });
            link.Add(new BoxCollider2D());
            if (previous is not null)
            {
                link.Add(new HingeJoint2D { ConnectedBody = previous });
            }

            previous = body;
            links.Add(link);
        }

        return rope.Add(new UseLineRenderer { ropeMaterial = material });
    }
}
