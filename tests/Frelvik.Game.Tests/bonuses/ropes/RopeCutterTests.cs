using System.Numerics;
using Frelvik.Game.Bonuses.Ropes;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses.Ropes;

/// <summary>
/// The rope cutter dragged by the simulated pointer across ropes of real hanging links: a sweep
/// cuts one link (hinge off, trigger, hidden) and the rope falls apart there; end links and links
/// already cut are passed by; cuts 0.2 s apart at least, limited in all or per rope (a refused
/// sweep starts the pause too); the trail hidden while the pointer is up and for the start of a press.
/// </summary>
public sealed class RopeCutterTests
{
    // Ropes hang from posts at y 300 down to y -100, their lower ends free.
    private static readonly float[] RopeXs = [-300f, 0f, 300f];

    private static List<List<SceneObject>> Hang(RopeRig rig, params float[] xs)
    {
        // Every builder answers the one key press.
        var builders = xs.Select(x => rig.Builder(RopeRig.Post("Top", x, 300f), RopeRig.Post("Bottom", x, -100f), r => r.connectToB = false)).ToList();
        rig.Press(Key.C, frames: 30);
        rig.Run(1);
        return [.. builders.Select(b => RopeRig.Links(b.chainsHolder!))];
    }

    private static int Cuts(List<SceneObject> rope) => rope.Count(l => l.Get<HingeJoint2D>() is { IsAlive: true, Enabled: false });

    [Fact]
    public void A_sweep_across_a_hanging_rope_cuts_one_link_and_the_part_below_falls()
    {
        using var rig = new RopeRig();
        var rope = Hang(rig, 0f)[0];
        var cutter = rig.Cutter();
        var bottom = rope[^1].Position.Y;

        rig.Sweep(new Vector2(-200f, 100f), new Vector2(200f, 100f));

        var cut = Assert.Single(rope, l => l.Get<HingeJoint2D>() is { IsAlive: true, Enabled: false });
        Assert.True(cut.Get<Collider2D>()!.IsTrigger);
        Assert.False(cut.Get<SpriteView>()!.Enabled);
        Assert.InRange(cut.Position.Y, 40f, 160f);
        Assert.False(cutter.cutting);

        rig.Run(1);
        Assert.True(rope[^1].Position.Y < bottom - 200f);
        Assert.True(rope[0].Position.Y > 280f);
    }

    [Fact]
    public void A_rope_drawn_as_one_line_is_split_at_the_cut_link_into_a_new_part()
    {
        using var rig = new RopeRig();
        var builder = rig.Builder(RopeRig.Post("Top", 0f, 300f), RopeRig.Post("Bottom", 0f, -100f), r =>
        {
            r.connectToB = false;
            r.useLineRenderer = true;
            r.ropeMat = new Material();
        });
        rig.Press(Key.C, frames: 30);
        rig.Run(1);
        var holder = builder.chainsHolder!;
        var links = RopeRig.Links(holder);
        var line = holder.Get<UseLineRenderer>()!;
        Assert.Equal(links, line.chains);
        Assert.All(links, l => Assert.False(l.Get<SpriteView>()!.Enabled));
        rig.Cutter();

        rig.Sweep(new Vector2(-200f, 100f), new Vector2(200f, 100f));

        var cut = links.Single(l => l.Get<HingeJoint2D>() is { IsAlive: true, Enabled: false });
        var below = links.Skip(links.IndexOf(cut) + 1).ToList();
        var part = Assert.Single(rig.Host.Engine.RootObjects, o => o.Name == UseLineRenderer.NewPartName);
        Assert.NotNull(part.Get<UseLineRenderer>());
        Assert.All(below, l => Assert.Same(part, l.Parent));
        Assert.Equal(links.Take(links.IndexOf(cut)), holder.Children.Take(links.IndexOf(cut)));
    }

    [Fact]
    public void The_end_links_and_a_link_already_cut_are_never_cut()
    {
        using var rig = new RopeRig();
        var rope = Hang(rig, 0f)[0];
        var cutter = rig.Cutter(c =>
        {
            c.limitCutCount = true;
            c.maxCutCount = 10;
        });

        // Across the top link only: it is a trigger.
        rig.Sweep(new Vector2(-200f, 312f), new Vector2(200f, 312f));
        Assert.Equal(0, cutter.cutCount);

        rig.Sweep(new Vector2(-200f, 100f), new Vector2(200f, 100f));
        Assert.Equal(1, cutter.cutCount);
        var first = rope.Single(l => l.Get<HingeJoint2D>() is { IsAlive: true, Enabled: false });
        rig.Run(1);

        // The cut link still hangs from the one above; a sweep across it alone cuts nothing.
        var y = first.Position.Y - 12f;
        rig.Sweep(new Vector2(-200f, y), new Vector2(200f, y));
        Assert.Equal(1, cutter.cutCount);
        Assert.Equal(1, Cuts(rope));
    }

    // Sweeps across the three ropes in turn, each higher than the last, 0.46 s apart.
    [Theory]
    [InlineData(false, 5, false, 2, new[] { 0, 0, 0, 1, 1 }, new[] { 3, 2, 0 })] // no limit: every sweep cuts
    [InlineData(true, 2, false, 2, new[] { 0, 1, 2 }, new[] { 1, 1, 0 })] // two in all
    [InlineData(false, 5, true, 2, new[] { 0, 0, 0, 1 }, new[] { 2, 1, 0 })] // two a rope: the third refused
    [InlineData(true, 3, true, 1, new[] { 0, 0, 1, 2, 2 }, new[] { 1, 1, 1 })]
    public void Cuts_are_limited_in_all_and_per_rope_only_when_asked(bool limitCount, int maxCount, bool limitPerRope, int maxPerRope, int[] sweeps, int[] expected)
    {
        using var rig = new RopeRig();
        var ropes = Hang(rig, RopeXs);
        rig.Cutter(c =>
        {
            c.limitCutCount = limitCount;
            c.maxCutCount = maxCount;
            c.limitCutPerObject = limitPerRope;
            c.maxCutPerObject = maxPerRope;
        });

        for (var i = 0; i < sweeps.Length; i++)
        {
            var x = RopeXs[sweeps[i]];
            var y = -40f + (i * 60f);
            rig.Sweep(new Vector2(x - 100f, y), new Vector2(x + 100f, y));
        }

        Assert.Equal(expected, ropes.Select(Cuts));
    }

    [Fact]
    public void Two_links_leaving_within_the_pause_are_one_cut_and_a_refused_sweep_starts_the_pause()
    {
        using var rig = new RopeRig();
        var ropes = Hang(rig, -40f, 40f);
        rig.Cutter(c =>
        {
            c.limitCutPerObject = true;
            c.maxCutPerObject = 1;
        });

        // One quick sweep across both ropes low down: the left is cut, the right leaves within 0.2 s.
        rig.Sweep(new Vector2(-120f, -20f), new Vector2(120f, -20f), steps: 10);
        Assert.Equal([1, 0], ropes.Select(Cuts));
        rig.Run(1);

        // The left rope refuses a second cut, and the refusal holds off the right rope just after.
        rig.Sweep(new Vector2(-120f, 150f), new Vector2(120f, 150f), steps: 10);
        Assert.Equal([1, 0], ropes.Select(Cuts));

        rig.Sweep(new Vector2(0f, 150f), new Vector2(120f, 150f), steps: 10);
        Assert.Equal([1, 1], ropes.Select(Cuts));
    }

    [Fact]
    public void The_trail_is_hidden_while_the_pointer_is_up_and_for_the_first_moment_of_each_press()
    {
        using var rig = new RopeRig();
        var cutter = rig.Cutter();
        var trail = cutter.Trail!;
        Assert.Equal(0f, trail.Time);
        Assert.Equal(0.5f, cutter.trailRendTime);

        var seen = new List<float>();
        for (var press = 0; press < 2; press++)
        {
            rig.Host.Input.Press(rig.Host.Engine.WorldToScreen(new Vector2(0f, 0f)));
            for (var frame = 0; frame < 4; frame++)
            {
                rig.Host.RunFrames(1);
                seen.Add(trail.Time);
            }

            Assert.Equal(new Vector3(0f, 0f, RopeCutter.DEPTH), cutter.Object.Position);
            rig.Host.Input.Release();
            rig.Host.RunFrames(1);
            seen.Add(trail.Time);
        }

        // 0.02 s frames: hidden at 0.02 and 0.04 s into the press, drawn from 0.06 s, gone on release.
        Assert.Equal([0f, 0f, 0.5f, 0.5f, 0f, 0f, 0f, 0.5f, 0.5f, 0f], seen);
    }
}
