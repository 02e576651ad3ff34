/*
 * Covers the SceneObject tree: world and local transforms, re-parenting, lookups by type, name and
 * path, and sibling order. The objects are made with plain constructors, yet the lookups on
 * host.Engine find them, so the host created with the test instance has to be there first.
 * Expected positions are worked out by hand from the parents' scale, rotation and offset, and
 * compared with a small tolerance.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Core;

public sealed class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private interface IMarker;

    private class Base : Component;

    /// <summary>
    /// Can be found as Derived, Base, IMarker or Component, which lets one instance serve each kind
    /// of type lookup.
    /// </summary>
    private sealed class Derived : Base, IMarker;

    [Fact]
    public void World_transform_follows_the_parents_and_re_parenting_keeps_the_world_position()
    {
        var parent = new SceneObject("p") { LocalPosition = new Vector3(100, 0, 10), LocalEulerAngles = new Vector3(0, 0, 90), LocalScale = new Vector3(2, 2, 1) };
        var child = new SceneObject("c", parent) { LocalPosition = new Vector3(10, 0, 0) };

        // The parent's scale turns (10, 0, 0) into (20, 0, 0), its 90 degree turn makes that (0,
        // 20, 0), and its position moves it to (100, 20, 10).
        AssertClose(new Vector3(100, 20, 10), child.Position);
        Assert.Equal(90f, child.EulerAngles.Z, 3);

        var other = new SceneObject("o") { LocalPosition = new Vector3(-50, -50, 0) };
        // The world position is kept by default, so the local one is recomputed: (100, 20) minus
        // (-50, -50) is (150, 70). Rotation and scale taken over from the old parent stay with the
        // child too.
        child.SetParent(other);
        AssertClose(new Vector3(100, 20, 10), child.Position);
        AssertClose(new Vector3(150, 70, 10), child.LocalPosition);
        Assert.Equal(90f, child.EulerAngles.Z, 3);
        AssertClose(new Vector3(2, 2, 1), child.LossyScale);

        child.SetParent(parent, keepWorldPosition: false);
        // Without keepWorldPosition the local values stay as they are, and the object moves in the
        // world.
        AssertClose(new Vector3(150, 70, 10), child.LocalPosition);
    }

    [Fact]
    public void The_children_of_an_object_re_parented_in_place_follow_it_when_it_moves_on()
    {
        var from = new SceneObject("from") { LocalPosition = new Vector3(10, 0, 0) };
        var to = new SceneObject("to") { LocalPosition = new Vector3(-40, 30, 0), LocalScale = new Vector3(2, 2, 1) };
        var flying = new SceneObject("flying", from) { LocalPosition = new Vector3(5, 5, 0) };
        var picture = new SceneObject("picture", flying) { LocalPosition = new Vector3(1, 0, 0) };
        // The offsets add up: 10 + 5 + 1 = 16.
        AssertClose(new Vector3(16, 5, 0), picture.Position);

        flying.SetParent(to, keepWorldPosition: true);
        AssertClose(new Vector3(16, 5, 0), picture.Position);
        flying.Position = new Vector3(100, 100, 0);

        AssertClose(new Vector3(100, 100, 0), flying.Position);
        // The offset is still 1 although the new parent is scaled by 2, because the re-parenting
        // kept the world scale of "flying". A world position remembered from before the move would
        // still read (16, 5, 0).
        AssertClose(new Vector3(101, 100, 0), picture.Position);
    }

    [Fact]
    public void Setting_the_world_position_under_a_moved_parent_lands_there()
    {
        var parent = new SceneObject("p") { LocalPosition = new Vector3(5, 5, 0), LocalScale = new Vector3(0.5f, 0.5f, 1) };
        // The constructor attaches the parent before the initializer sets Position, so the world
        // value is converted against that parent: (15 - 5) / 0.5 = 20.
        var child = new SceneObject("c", parent) { Position = new Vector3(15, 5, 0) };
        AssertClose(new Vector3(20, 0, 0), child.LocalPosition);

        parent.LocalPosition = Vector3.Zero;
        // The local position stays (20, 0, 0), so with the parent at the origin it lands at 20 *
        // 0.5 = 10.
        AssertClose(new Vector3(10, 0, 0), child.Position);
    }

    [Fact]
    public void Parenting_an_object_under_its_own_child_is_refused()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent);
        // Allowing this would close a loop, and a walk up the parents would never end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void Components_are_found_by_class_base_class_and_interface_in_children_and_parents()
    {
        var root = new SceneObject("root");
        var hidden = new SceneObject("hidden", root);
        hidden.SetActive(false);
        var leaf = new SceneObject("leaf", new SceneObject("middle", root));
        var derived = leaf.Add(new Derived());
        var hiddenOne = hidden.Add(new Derived());

        Assert.Same(derived, root.GetInChildren<Base>());
        Assert.Same(derived, root.GetInChildren<IMarker>());
        Assert.Equal([derived], root.GetAllInChildren<Derived>());
        // Results come in tree order: "hidden" was attached to the root before "middle".
        Assert.Equal([hiddenOne, derived], root.GetAllInChildren<Derived>(includeInactive: true));
        Assert.Null(leaf.GetInParents<Frelvik.Platform.Input.Collider>());
        Assert.Same(derived, leaf.Get<Component>());
        Assert.Equal([derived], host.Engine.FindAll<IMarker>());
    }

    [Fact]
    public void Find_sees_active_live_objects_by_name_tags_and_layers_apply_recursively()
    {
        var root = new SceneObject("root") { Tag = "machine_slots" };
        var child = new SceneObject("reel", root);
        // Needs no variable: the constructor attaches it to its parent, and it is reached by path
        // below.
        new SceneObject("symbol", child);

        Assert.Same(child, host.Engine.Find("reel"));
        Assert.Same(child, root.FindByPath("reel"));
        Assert.NotNull(root.FindByPath("reel/symbol"));
        Assert.True(root.HasTagPrefix("machine"));
        Assert.False(root.HasTagPrefix("lobby"));

        root.SetLayerRecursively(5);
        Assert.Equal(5, root.FindByPath("reel/symbol")!.Layer);

        child.SetActive(false);
        Assert.Null(host.Engine.Find("reel"));
        Assert.Same(child, host.Engine.Find("reel", includeInactive: true));

        child.Destroy();
        // Destroy is carried out at the end of a frame, so one must run before the object is gone
        // from searches and from its parent.
        host.RunFrames(1);
        Assert.Null(host.Engine.Find("reel", includeInactive: true));
        Assert.Empty(root.Children);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        b.SetSiblingIndex(0);
        Assert.Equal([b, a], root.Children);
        Assert.Equal(1, a.SiblingIndex);
    }

    /// <summary>
    /// Turning by 90 degrees in float arithmetic leaves tiny errors, so exact equality would fail
    /// on correct results.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
