/*
 * Checks that a HingeJoint2D pins one body to another, through swinging, chaining, releasing,
 * re-enabling and copying. Most tests start from Hang, which puts a link 50 units below a static
 * hook and pins it at the hook's centre, so a joint that holds shows as a centre distance that
 * stays 50 at whatever angle. They then step the host and compare positions along with IsHolding.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Physics;

namespace Frelvik.Platform.Tests.Physics;

public sealed class HingeJoint2DTests : IDisposable
{
    private static readonly Vector2 Pin = new(0f, 300f);
    private readonly HeadlessHost host = new(frameSeconds: PhysicsFixture.StepSeconds);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The ways to release a link that must lead to the same result: two act on the joint's
    /// settings, one on the connected body and one on the joint's existence.
    /// </summary>
    public enum Release
    {
        JointDisabled,
        ConnectedBodyCleared,
        ConnectedBodySwitchedOff,
        JointDestroyed,
    }

    [Fact]
    public void A_link_pinned_to_a_fixed_hook_swings_on_it_without_coming_loose()
    {
        var (hook, link, hinge) = Hang();
        link.Velocity = new Vector2(400f, 0f);

        var farthest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            host.RunFrames(1);
            // Keeps the worst error over the whole swing, so a link that came loose for a moment
            // and returned would still be caught.
            farthest = MathF.Max(farthest, MathF.Abs(Vector2.Distance(Flat(link), Pin) - 50f));
        }

        Assert.True(hinge.IsHolding);
        Assert.True(farthest < 1.5f, $"the link strayed {farthest} units from its pin");
        // Shows that the link turned with the swing and did not just slide around the pin upright.
        Assert.NotEqual(0f, link.Object.EulerAngles.Z);
        Assert.Equal(Pin, Flat(hook.Body));
    }

    [Fact]
    public void A_chain_of_links_hangs_from_its_hook_each_link_held_by_the_one_above()
    {
        // The hinge of each lower link takes the link above as its connected body, so the pull on
        // the third travels through two moving bodies up to the hook.
        var (_, first, _) = Hang();
        var second = Link("second", Pin - new Vector2(0f, 100f), first);
        var third = Link("third", Pin - new Vector2(0f, 150f), second.Object.Get<RigidBody2D>()!);
        third.Object.Get<RigidBody2D>()!.Velocity = new Vector2(300f, 0f);

        host.RunFrames(150);

        Assert.All([second, third], h => Assert.True(h.IsHolding));
        // The pins sit at the upper body's centre, so neighbours stay 50 apart even while the
        // chain is bent.
        Assert.Equal(50f, Vector2.Distance(Flat(first), Flat(second.Object.Get<RigidBody2D>()!)), 1.5f);
        Assert.Equal(50f, Vector2.Distance(Flat(second.Object.Get<RigidBody2D>()!), Flat(third.Object.Get<RigidBody2D>()!)), 1.5f);
    }

    [Theory]
    [InlineData(Release.JointDisabled)]
    [InlineData(Release.ConnectedBodyCleared)]
    [InlineData(Release.ConnectedBodySwitchedOff)]
    [InlineData(Release.JointDestroyed)]
    public void A_released_link_falls_away(Release how)
    {
        var (hook, link, hinge) = Hang();
        host.RunFrames(30);
        // Confirms that the joint held beforehand. Without this, a joint that never worked would
        // pass as released.
        Assert.True(hinge.IsHolding);

        switch (how)
        {
            case Release.JointDisabled:
                hinge.Enabled = false;
                break;
            case Release.ConnectedBodyCleared:
                hinge.ConnectedBody = null;
                break;
            case Release.ConnectedBodySwitchedOff:
                // Here the joint itself is left untouched, so it has to notice that the body it
                // hangs from has dropped out.
                hook.Body.Enabled = false;
                break;
            case Release.JointDestroyed:
                host.Engine.Destroy(hinge);
                break;
        }

        host.RunFrames(40);

        // Also read after the joint was destroyed, so IsHolding has to stay readable and answer
        // false on a destroyed component.
        Assert.False(hinge.IsHolding);
        // The link hung at y 250, so being below 100 means it fell more than 150 units.
        Assert.True(link.Object.Position.Y < 100f, $"the link stayed at {link.Object.Position.Y}");
    }

    [Fact]
    public void A_joint_switched_back_on_holds_the_link_where_it_then_is()
    {
        var (_, link, hinge) = Hang();
        host.RunFrames(10);
        hinge.Enabled = false;
        host.RunFrames(5);
        // Remembers where the link was when the joint came back on, to prove below that it had
        // dropped under its hanging height of 250.
        var released = Flat(link);

        hinge.Enabled = true;
        host.RunFrames(60);

        // The connected anchor was taken when it first held: the link is pulled back to its old distance.
        Assert.True(hinge.IsHolding);
        Assert.True(released.Y < 250f);
        Assert.Equal(50f, Vector2.Distance(Flat(link), Pin), 1.5f);
    }

    [Fact]
    public void A_copied_chain_holds_its_own_links_and_leaves_the_original_alone()
    {
        var chain = new SceneObject("Chain");
        var top = PhysicsFixture.Ball("top", Pin, 5f, BodyKind2D.Static);
        top.Object.SetParent(chain, keepWorldPosition: true);
        var link = Link("link", Pin - new Vector2(0f, 50f), top);
        link.Object.SetParent(chain, keepWorldPosition: true);

        // The hook and the link both sit under the chain, so the copy holds counterparts of both,
        // and the copied joint should refer to the copied hook.
        var copy = host.Engine.Instantiate(chain, null);
        // The chain stands at the origin, so moving the copy to x 400 puts its hook at (400, 300).
        copy.Position = new Vector3(400f, 0f, 0f);
        var copiedHinge = copy.FindChild("link")!.Get<HingeJoint2D>()!;
        // Destroying the first hook separates the two chains: a copied joint still tied to it
        // would stop holding, as the first link's joint must.
        top.Object.Destroy();
        host.RunFrames(60);

        Assert.Same(copy.FindChild("top")!.Get<RigidBody2D>(), copiedHinge.ConnectedBody);
        Assert.True(copiedHinge.IsHolding);
        Assert.Equal(50f, Vector2.Distance(Flat(copiedHinge.Object.Get<RigidBody2D>()!), Pin + new Vector2(400f, 0f)), 1.5f);
        Assert.False(link.IsHolding);
    }

    [Fact]
    public void A_joint_without_a_body_of_its_own_holds_nothing_and_stays_quiet()
    {
        var errors = new List<LogEntry>();
        // Keeps whole entries so that the check below can filter by level; lines below Error are
        // allowed.
        host.Engine.Log.LineLogged += errors.Add;
        var hook = Hook();
        // The object gets no RigidBody2D, so the joint has a connected body but nothing on its own
        // side to hold.
        var loose = new SceneObject("loose") { LocalPosition = new Vector3(Pin - new Vector2(0f, 50f), 0f) };
        var hinge = loose.Add(new HingeJoint2D { ConnectedBody = hook.Body, Anchor = new Vector2(0f, 50f) });

        host.RunFrames(10);

        Assert.False(hinge.IsHolding);
        Assert.DoesNotContain(errors, e => e.Level >= LogLevel.Error);
    }

    private static Vector2 Flat(RigidBody2D body) => new(body.Object.Position.X, body.Object.Position.Y);

    private static (SceneObject Object, RigidBody2D Body) Hook()
    {
        var body = PhysicsFixture.Ball("hook", Pin, 5f, BodyKind2D.Static);
        return (body.Object, body);
    }

    /// <summary>A static hook at <see cref="Pin"/> and a link hanging 50 units below it, pinned at the hook's centre.</summary>
    private ((SceneObject Object, RigidBody2D Body) Hook, RigidBody2D Link, HingeJoint2D Hinge) Hang()
    {
        var hook = Hook();
        var hinge = Link("link", Pin - new Vector2(0f, 50f), hook.Body);
        return (hook, hinge.Object.Get<RigidBody2D>()!, hinge);
    }

    /// <summary>A link 50 units below the body it hangs from, pinned 50 units above its own centre.</summary>
    private static HingeJoint2D Link(string name, Vector2 at, RigidBody2D from)
    {
        var link = PhysicsFixture.Ball(name, at, 10f);
        return link.Object.Add(new HingeJoint2D { ConnectedBody = from, Anchor = new Vector2(0f, 50f) });
    }
}
