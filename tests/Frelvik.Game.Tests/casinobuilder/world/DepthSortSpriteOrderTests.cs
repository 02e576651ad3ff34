/*
 * Checks how DepthSortSpriteOrder turns world depth into sorting orders, and that the platform
 * then draws and hit-tests by them. Piece builds scene objects that start at order 7, so a 7 left
 * after SortElements means the object was not touched. The tests go from the bare formula to a
 * whole tree, then to tagged pieces that inherit an order, and end with a rendered frame.
 * Inheritance depends on the sequence of the passes, because a child reads whatever order its
 * parent has at that moment.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>
/// The casino world's depth order: the rule on world depth and offset, its four passes over a
/// placed object's tree, the exempt tag with its inherited order, and the platform drawing and
/// hit-testing the pieces by the orders it gave.
/// </summary>
public sealed class DepthSortSpriteOrderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sum is cut toward zero and then negated: 10 × 12.37 = 123.7 gives 123, so −123. An
    /// offset joins before the cut, as in 20 − 0.5 = 19.5, which gives −19. The negative row tells
    /// truncation from flooring: −12.5 is cut to −12 and gives 12, where flooring would give 13.
    /// </summary>
    [Theory]
    [InlineData(12.37f, 0f, -123)]
    [InlineData(3f, 0f, -30)]
    [InlineData(3.5f, 0f, -35)]
    [InlineData(2f, 5f, -25)]
    [InlineData(2f, -0.5f, -19)]
    [InlineData(-1.25f, 0f, 12)]
    [InlineData(0.04f, 0f, 0)]
    public void The_order_is_minus_the_truncated_offset_plus_ten_times_the_depth(float z, float offset, int order)
    {
        Assert.Equal(order, DepthSortSpriteOrder.OrderFor(z, offset));
    }

    /// <summary>
    /// Glow shows the offset at work: 10 × 2 + 5 = 25, so −25. The sleeping sprite is still sorted
    /// to −40, while the inactive particles and the object that draws nothing stay at 7.
    /// </summary>
    [Fact]
    public void Every_drawn_piece_of_the_tree_is_sorted_inactive_ones_too_but_particles_only_where_active()
    {
        var root = Piece("Bubble", null, 1f, Kind.CollectionSprite);
        Piece("Low", root, 3f, Kind.TextureSprite);
        Piece("High", root, 3.5f, Kind.TextureSprite);
        Piece("Glow", root, 2f, Kind.Mesh).Add(new FixedTransformOffset { offset = 5f });
        Piece("Label", root, 0.8f, Kind.Text);
        Piece("Sleeping", root, 4f, Kind.CollectionSprite).SetActive(false);
        Piece("Sparks", root, 6f, Kind.Particles);
        Piece("SleepingSparks", root, 6f, Kind.Particles).SetActive(false);
        Piece("Empty", root, 9f, Kind.Nothing);

        DepthSortSpriteOrder.SortElements(root);
        // A null root must be accepted without throwing and leave the sorted orders as they are.
        DepthSortSpriteOrder.SortElements(null);

        Assert.Equal(
            new Dictionary<string, int>
            {
                ["Bubble"] = -10, ["Low"] = -30, ["High"] = -35, ["Glow"] = -25, ["Label"] = -8,
                ["Sleeping"] = -40, ["Sparks"] = -60, ["SleepingSparks"] = 7, ["Empty"] = 7,
            },
            Orders(root));
    }

    /// <summary>
    /// Without an offset component, or with one that does not inherit, the tagged child stays at 7.
    /// Otherwise it takes the parent's current order plus the offset: −40 + 1 = −39, and −40 + 0.5
    /// also ends at −39. The mesh parent is still at 50 when its collection sprite child reads it,
    /// hence 51. A texture sprite under a collection sprite finds no texture sprite to inherit from
    /// and stays at 7. A parent that draws nothing leaves the child at 7 and logs an error.
    /// </summary>
    [Theory]
    [InlineData(Kind.CollectionSprite, Kind.CollectionSprite, true, true, 1f, -39)]
    [InlineData(Kind.CollectionSprite, Kind.CollectionSprite, false, false, 1f, 7)]
    [InlineData(Kind.CollectionSprite, Kind.CollectionSprite, true, false, 1f, 7)]
    [InlineData(Kind.TextureSprite, Kind.Mesh, true, true, 1f, -39)]
    [InlineData(Kind.Mesh, Kind.Particles, true, true, 0.5f, -39)]
    [InlineData(Kind.Mesh, Kind.CollectionSprite, true, true, 1f, 51)]
    [InlineData(Kind.CollectionSprite, Kind.TextureSprite, true, true, 1f, 7)]
    [InlineData(Kind.Nothing, Kind.Mesh, true, true, 1f, 7)]
    public void An_exempt_piece_keeps_its_order_unless_it_inherits_its_parents_order_plus_its_offset(Kind parentKind, Kind childKind, bool hasOffset, bool inherit, float offset, int order)
    {
        var errors = new List<string>();
        host.Engine.Log.LineLogged += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Text);
            }
        };
        var parent = Piece("Parent", null, 4f, parentKind);
        // Fifty differs from both the starting 7 and the sorted −40, so the child's result tells
        // whether it read its parent before or after the parent was sorted.
        parent.SortingOrder = 50;
        var child = Piece("Child", parent, 4f, childKind);
        child.Tag = DepthSortSpriteOrder.TRANSFORM_IGNORE;
        if (hasOffset)
        {
            child.Add(new FixedTransformOffset { offset = offset, inheritParentOrderLayer = inherit });
        }

        DepthSortSpriteOrder.SortElements(parent);

        // The parent is sorted (−40) before a mesh child reads it, after a toolkit sprite child has.
        Assert.Equal(order, child.SortingOrder);
        Assert.Equal(parentKind == Kind.Nothing ? 50 : -40, parent.SortingOrder);
        Assert.Equal(parentKind == Kind.Nothing, errors.Any(e => e.Contains("'Child'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The holder between them draws nothing and stays at 7, so the lookup must pass over it to
    /// reach the sign: −40 + 2 = −38. Reading the direct parent would give 9.
    /// </summary>
    [Fact]
    public void An_exempt_texture_sprite_inherits_from_the_nearest_texture_sprite_above_it()
    {
        var sign = Piece("Sign", null, 4f, Kind.TextureSprite);
        var holder = Piece("Holder", sign, 4f, Kind.Nothing);
        var shine = Piece("Shine", holder, 4f, Kind.TextureSprite);
        shine.Tag = DepthSortSpriteOrder.TRANSFORM_IGNORE;
        shine.Add(new FixedTransformOffset { offset = 2f, inheritParentOrderLayer = true });

        DepthSortSpriteOrder.SortElements(sign);

        Assert.Equal((-40, 7, -38), (sign.SortingOrder, holder.SortingOrder, shine.SortingOrder));
    }

    /// <summary>
    /// The orders are −35 for Back, −30 for Coin and −25 for Glow, whose offset of −5 lifts it
    /// above the coin at the same depth. Lower orders are drawn earlier, so the last one drawn is
    /// also the one a tap must hit.
    /// </summary>
    [Fact]
    public void The_platform_draws_the_piece_further_back_first_then_by_order_at_one_depth_and_a_tap_hits_the_one_in_front()
    {
        var root = new SceneObject("Coins");
        var glow = Piece("Glow", root, 3f, Kind.TextureSprite);
        glow.Add(new FixedTransformOffset { offset = -5f });
        Piece("Coin", root, 3f, Kind.TextureSprite);
        Piece("Back", root, 3.5f, Kind.TextureSprite);
        foreach (var piece in root.Children)
        {
            piece.Add(new BoxCollider());
        }

        DepthSortSpriteOrder.SortElements(root);
        // Sorting only sets the orders. The renderer's sprite list is filled by a frame, so one
        // has to run before it is read.
        host.RunFrames(1);

        // Unsorted, the coin (added after the glow at the same depth) would cover the glow.
        var drawn = host.Renderer.Sprites.Select(r => (r.ObjectName, r.SortingOrder)).ToList();
        Assert.Equal([("Back", -35), ("Coin", -30), ("Glow", -25)], drawn);
        Assert.Equal("Glow", host.Engine.HitTest(new Vector2(10f, 10f))?.Collider.Object.Name);
    }

    /// <summary>
    /// What a piece draws with, which decides the pass that sorts it. The two sprite kinds both use
    /// SpriteView and differ in whether a Collection is set.
    /// </summary>
    public enum Kind
    {
        Nothing,
        CollectionSprite,
        TextureSprite,
        Mesh,
        Text,
        Particles,
    }

    /// <summary>A piece at world depth <paramref name="z"/> (order 7 before sorting) drawing as <paramref name="kind"/>.</summary>
    private static SceneObject Piece(string name, SceneObject? parent, float z, Kind kind)
    {
        var piece = new SceneObject(name, parent) { SortingOrder = 7 };
        // The world position is set after parenting, so z is the final depth whatever the parent's
        // own depth is. The expected orders rely on this: a child at 3 under a root at 1 gives
        // −30, not −40.
        piece.Position = new Vector3(0f, 0f, z);
        switch (kind)
        {
            case Kind.CollectionSprite:
                piece.Add(new SpriteView { Collection = new SpriteCollection("casinofrelvikitems", "items", 64, 64), Sprite = "coin" });
                break;
            case Kind.TextureSprite:
                piece.Add(new SpriteView { Sprite = "coin" });
                break;
            case Kind.Mesh:
                piece.Add(new MeshView());
                break;
            case Kind.Text:
                piece.Add(new TextLabel { Text = "5" });
                break;
            case Kind.Particles:
                piece.Add(new ParticleSystem { PlayOnStart = false });
                break;
        }

        return piece;
    }

    /// <summary>
    /// Reads the root and its direct children, keyed by name, so names must differ and deeper
    /// descendants do not appear.
    /// </summary>
    private static Dictionary<string, int> Orders(SceneObject root)
    {
        var orders = new Dictionary<string, int> { [root.Name] = root.SortingOrder };
        foreach (var child in root.Children)
        {
            orders[child.Name] = child.SortingOrder;
        }

        return orders;
    }
}
