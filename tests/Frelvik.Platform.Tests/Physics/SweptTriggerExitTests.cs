/*
 * Drags a trigger collider past hinged links by setting its position, and checks which exits its
 * handler receives. Rope and Cutter build the scene, Sweep moves the cutter and runs the host's
 * frames, and ExitLog turns an exit into one string for the assertions. The host is a field, so it
 * exists before the scene objects, which are created without being handed it.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

/// <summary>A trigger dragged across hanging links by its transform, the way a pointer-driven cutter is.</summary>
public sealed class SweptTriggerExitTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public SweptTriggerExitTests() => host.Engine.Physics2D.Gravity = Vector2.Zero;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_swept_trigger_hears_each_solid_link_leave_it_once_with_its_parent_tag_and_hinge()
    {
        var (cutter, log) = Cutter(cutOnExit: false);
        Rope("left", -100f);
        Rope("right", 100f);

        Sweep(cutter, from: -300f, to: 300f);

        Assert.Equal(["left/rope2D/solid/Chains Holder/hinge", "right/rope2D/solid/Chains Holder/hinge"], log.Exits);
    }

    [Fact]
    public void A_link_made_a_trigger_when_it_leaves_is_reported_as_a_trigger_on_the_way_back()
    {
        var (cutter, log) = Cutter(cutOnExit: true);
        var link = Rope("link", 0f);

        Sweep(cutter, from: -300f, to: 300f);
        Sweep(cutter, from: 300f, to: -300f);

        // The first exit makes the link a trigger, so an exit on the way back reads "/trigger/"
        // and this filter leaves it out; a second solid entry would mean the change was not seen.
        Assert.Equal(["link/rope2D/solid/Chains Holder/hinge"], log.Exits.Where(e => e.Contains("/solid/")));
        Assert.True(link.Get<Collider2D>()!.IsTrigger);
        Assert.False(link.Get<HingeJoint2D>()!.Enabled);
    }

    private void Sweep(SceneObject cutter, float from, float to)
    {
        // Both ends are included, so there are 31 positions; a span of 600 gives steps of 20
        // units, one frame each.
        for (var step = 0; step <= 30; step++)
        {
            cutter.Position = new Vector3(from + ((to - from) * step / 30f), 0f, -1f);
            host.RunFrames(1);
        }

        // Moving 500 units up ends any overlap left at the last position, and the two frames give
        // that exit time to be reported.
        cutter.Position = new Vector3(to, 500f, -1f);
        host.RunFrames(2);
    }

    private static (SceneObject Cutter, ExitLog Log) Cutter(bool cutOnExit)
    {
        var cutter = new SceneObject("cutter") { LocalPosition = new Vector3(-300f, 500f, -1f) };
        cutter.Add(new CircleCollider2D { Radius = 15f, IsTrigger = true });
        return (cutter, cutter.Add(new ExitLog { CutOnExit = cutOnExit }));
    }

    /// <summary>A link of a rope hanging from a fixed hook, under its holder.</summary>
    private static SceneObject Rope(string name, float x)
    {
        var holder = new SceneObject("Chains Holder");
        var hook = PhysicsFixture.Ball($"{name} hook", new Vector2(x, 100f), 5f, BodyKind2D.Static);
        var link = PhysicsFixture.Ball(name, new Vector2(x, 0f));
        link.Object.Tag = "rope2D";
        link.Object.SetParent(holder, keepWorldPosition: true);
        // The anchor lies 100 above the link, exactly at the hook's centre, so the joint starts
        // without any stretch to correct.
        link.Object.Add(new HingeJoint2D { ConnectedBody = hook, Anchor = new Vector2(0f, 100f) });
        return link.Object;
    }

    private sealed class ExitLog : Component, ITriggerExitHandler2D
    {
        public bool CutOnExit { get; init; }

        public List<string> Exits { get; } = [];

        public void OnTriggerExit2D(Collision2D overlap)
        {
            var other = overlap.Other;
            var hinge = other.Get<HingeJoint2D>();
            // The entry is written before the cut below, so the exit that causes the cut is still
            // logged as solid.
            Exits.Add($"{overlap.OtherName}/{overlap.OtherTag}/{(overlap.OtherCollider.IsTrigger ? "trigger" : "solid")}/{other.Parent?.Name}/{(hinge is null ? "none" : "hinge")}");
            if (CutOnExit && !overlap.OtherCollider.IsTrigger && hinge is not null)
            {
                hinge.Enabled = false;
                overlap.OtherCollider.IsTrigger = true;
            }
        }
    }
}
