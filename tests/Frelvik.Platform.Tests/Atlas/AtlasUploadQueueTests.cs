/*
 * Checks when AtlasUploadQueue hands over the pixels or draw commands of atlas sprites, which it
 * holds back until a frame draws them. Most tests install QueueProbe as the engine's renderer:
 * each rendered frame passes its atlas and commands to the queue, and the uploads returned add up
 * in Due. Sprites are registered or baked first, a host step lets the queue see them, and then
 * views draw them by name. Bakes of plain shapes wait like registered pictures, while bakes that
 * draw sprites or use their own material are due at once.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Atlas;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Atlas;

public sealed class AtlasUploadQueueTests
{
    [Fact]
    public void A_sprite_goes_on_its_page_in_the_first_frame_that_draws_it()
    {
        using var host = new HeadlessHost();
        var probe = new QueueProbe();
        host.Engine.Renderer = probe;
        var atlas = host.Engine.Atlas;
        // The pixel array holds four bytes a pixel, so 4 by 4 needs 64.
        atlas.Register("given", "lobby", 4, 4, new byte[64]);
        Bake(host.Engine, "baked", ShapeTree(new Vector2(40f, 20f)));
        Bake(host.Engine, "never", ShapeTree(new Vector2(10f, 10f)));
        host.RunFrames(2);

        // Two frames have passed without a view, so all three sprites wait and none is due.
        Assert.Empty(probe.Due);
        Assert.Equal(3, probe.Queue.Waiting);

        var view = new SceneObject("View").Add(new SpriteView { Sprite = "given" });
        // The second frame draws the same sprite again. It must not come twice, which the exact
        // list below would show.
        host.RunFrames(2);
        view.Sprite = "baked";
        host.RunFrames(2);

        Assert.Equal(["given", "baked"], probe.Due.Select(u => u.Sprite.Name));
        Assert.True(probe.Queue.IsWaiting("never"));
        // A registered sprite comes with pixels, a baked one with the commands that draw it.
        Assert.NotNull(probe.Due[0].PaddedPixels);

        // The bake draws the tree as it stood when it was asked for, though the tree went since.
        var shape = Assert.IsType<ShapeCommand>(Assert.Single(probe.Due[1].Commands));
        Assert.Equal(new Vector2(40f, 20f), shape.Size);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(5f, 5f)], shape.Points);
        Assert.Null(shape.Source);
    }

    /// <summary>
    /// No view shows "portrait" by name. It is named just as a texture of the material on the
    /// "mask" view, and that has to count as drawn.
    /// </summary>
    [Fact]
    public void A_picture_a_material_reads_as_its_scroll_texture_goes_on_its_page_with_the_sprite_that_shows_it()
    {
        using var host = new HeadlessHost();
        var probe = new QueueProbe();
        host.Engine.Renderer = probe;
        host.Engine.Atlas.Register("mask", "lobby", 4, 4, new byte[64]);
        Bake(host.Engine, "portrait", ShapeTree(new Vector2(40f, 40f)));
        host.RunFrames(1);

        var frame = new SceneObject("Frame").Add(new SpriteView { Sprite = "mask" });
        frame.Material.Shader = Shaders.ScrollTexture;
        frame.Material.SetTexture(Shaders.ScrollTex, "portrait");
        host.RunFrames(1);

        // Sorted by name, since the test sets no order between the two.
        Assert.Equal(["mask", "portrait"], probe.Due.Select(u => u.Sprite.Name).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The bake must copy the size and the points when it is made. A shared Points list would bring
    /// the later change into the picture.
    /// </summary>
    [Fact]
    public void A_waiting_bake_keeps_its_own_copy_of_what_its_tree_drew()
    {
        using var host = new HeadlessHost();
        var probe = new QueueProbe();
        host.Engine.Renderer = probe;
        var tree = ShapeTree(new Vector2(40f, 20f));
        tree.SetActive(true);   // the original stays on screen and changes after the bake
        Bake(host.Engine, "live", tree);
        // The queue takes in the waiting bake here, before the tree is changed.
        host.RunFrames(1);

        var drawn = tree.Children[0].Get<ShapeView>()!;
        drawn.Size = new Vector2(90f, 90f);
        drawn.Points.Clear();
        drawn.Points.Add(new Vector2(1f, 1f));
        new SceneObject("View").Add(new SpriteView { Sprite = "live" });
        host.RunFrames(1);

        // One upload with one command, still carrying the size and points from the time of the
        // bake.
        var shape = Assert.IsType<ShapeCommand>(Assert.Single(Assert.Single(probe.Due).Commands));
        Assert.Equal(new Vector2(40f, 20f), shape.Size);
        Assert.Equal([new Vector2(0f, 0f), new Vector2(5f, 5f)], shape.Points);
    }

    [Fact]
    public void A_bake_that_draws_more_than_shapes_and_texts_goes_on_its_page_at_once_after_what_it_draws()
    {
        using var host = new HeadlessHost();
        var probe = new QueueProbe();
        host.Engine.Renderer = probe;
        host.Engine.Atlas.Register("coin", "machine", 4, 4, new byte[64]);
        host.RunFrames(1);

        var gray = new SceneObject("Gray");
        // Hidden so that the coin is not drawn on screen. Its upload is then due because the bake
        // needs it and for no other reason.
        gray.SetActive(false);
        new SceneObject("Coin", gray).Add(new SpriteView { Sprite = "coin", Size = new Vector2(10f, 10f) });
        Bake(host.Engine, "coin_gray", gray);
        var tinted = ShapeTree(new Vector2(10f, 10f));
        // A material of its own is enough to keep a shape from waiting, even though the tree is
        // the same polyline as in the tests where it waits.
        tinted.Children[0].Get<ShapeView>()!.SharedMaterial = new Material();
        Bake(host.Engine, "tinted", tinted);
        host.RunFrames(1);

        // "coin" has to come before "coin_gray", as the bake reads the coin from its page. No view
        // shows any of the three.
        Assert.Equal(["coin", "coin_gray", "tinted"], probe.Due.Select(u => u.Sprite.Name));
        Assert.Equal(0, probe.Queue.Waiting);
    }

    [Fact]
    public void A_waiting_sprite_that_was_replaced_or_removed_never_comes()
    {
        using var host = new HeadlessHost();
        var probe = new QueueProbe();
        host.Engine.Renderer = probe;
        var atlas = host.Engine.Atlas;
        atlas.Register("seven", "fruit", 4, 4, new byte[64]);
        atlas.Register("bell", "fruit", 4, 4, new byte[64]);
        atlas.Register("button", "lobby", 4, 4, new byte[64]);
        // Lets the queue list all three as waiting before two are removed and one is replaced.
        host.RunFrames(1);
        // Registering a name again gives a new sprite, here 8 by 8 with 256 bytes. The upload must
        // belong to this one and not to the first "button".
        var replaced = atlas.Register("button", "lobby", 8, 8, new byte[256]);
        atlas.RemoveGroup("fruit");
        host.RunFrames(1);

        // Draws the removed names as well, to show that asking for them brings nothing back.
        foreach (var name in new[] { "seven", "bell", "button" })
        {
            new SceneObject(name).Add(new SpriteView { Sprite = name });
        }

        host.RunFrames(1);

        var due = Assert.Single(probe.Due);
        Assert.Same(replaced, due.Sprite);
        // The padding is two pixels on each side, so 8 becomes 12.
        Assert.Equal(12 * 12 * 4, due.PaddedPixels!.Length);
        Assert.Equal(0, probe.Queue.Waiting);
    }

    /// <summary>
    /// Runs the same scene with and without PackOnFirstDraw. Packed, the page is cut to the sprites
    /// drawn in its first frame and the others move to another page. Unpacked, the drawn sprites
    /// stay on the page they share with the undrawn panel.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_first_drawn_from_holds_only_what_was_drawn_when_its_group_asks_for_it(bool packed)
    {
        using var host = new HeadlessHost();
        var probe = new QueueProbe();
        host.Engine.Renderer = probe;
        var atlas = host.Engine.Atlas;
        if (packed)
        {
            // Asked for before the group's sprites are registered, and for "lobby" alone, so
            // "machine" acts as the control.
            atlas.PackOnFirstDraw("lobby");
        }

        var panel = atlas.Register("panel", "lobby", 60, 60, new byte[60 * 60 * 4])!;
        var tile = atlas.Register("tile", "lobby", 20, 10, new byte[20 * 10 * 4])!;
        var label = atlas.Register("label", "lobby", 10, 10, new byte[10 * 10 * 4])!;
        var other = atlas.Register("symbol", "machine", 30, 30, new byte[30 * 30 * 4])!;
        // Kept from before the first draw, to show that packing one group does not move a sprite
        // of another.
        var otherAt = other.Region;
        host.RunFrames(1);
        new SceneObject("Tile").Add(new SpriteView { Sprite = "tile" });
        new SceneObject("Label").Add(new SpriteView { Sprite = "label" });
        new SceneObject("Symbol").Add(new SpriteView { Sprite = "symbol" });
        host.RunFrames(1);

        Assert.Equal(["label", "symbol", "tile"], probe.Due.Select(u => u.Sprite.Name).Order(StringComparer.Ordinal));
        Assert.Same(tile.Page, label.Page);
        Assert.False(tile.PaddedRegion.IntersectsWith(label.PaddedRegion));
        Assert.Equal(otherAt, other.Region);
        // The smallest rectangle around both padded sprites, which gives the size a packed page
        // should have.
        var drawn = Rectangle.Union(tile.PaddedRegion, label.PaddedRegion);
        if (!packed)
        {
            Assert.Same(tile.Page, panel.Page);
            // The page still has room for the panel, whose 60 pixels and two of padding on each
            // side make 64.
            Assert.True(tile.Page.Width >= 64 && tile.Page.Height >= 64);
            return;
        }

        Assert.True(tile.Page.IsFixed);
        // The page ends exactly at the right and bottom edges of what was drawn. It is fixed, so
        // the waiting panel now belongs to a different page that is not fixed yet.
        Assert.Equal((drawn.Right, drawn.Bottom), (tile.Page.Width, tile.Page.Height));
        Assert.NotSame(tile.Page, panel.Page);
        Assert.False(panel.Page.IsFixed);
        Assert.True(probe.Queue.IsWaiting("panel"));

        // The sprite that waited comes with its pixels to the page it moved to.
        new SceneObject("Panel").Add(new SpriteView { Sprite = "panel" });
        host.RunFrames(1);
        var due = probe.Due[^1];
        Assert.Same(panel, due.Sprite);
        // Drawing the panel packs its new page in turn. Alone there, it gets a page of exactly its
        // padded size, 64 by 64.
        Assert.True(panel.Page.IsFixed);
        Assert.Equal((64, 64), (panel.Page.Width, panel.Page.Height));
        Assert.Equal(64 * 64 * 4, due.PaddedPixels!.Length);
    }

    [Fact]
    public void A_page_whose_texture_coordinates_were_read_keeps_its_sprites_where_they_are()
    {
        using var host = new HeadlessHost();
        var probe = new QueueProbe();
        host.Engine.Renderer = probe;
        var atlas = host.Engine.Atlas;
        atlas.PackOnFirstDraw("lobby");
        var panel = atlas.Register("panel", "lobby", 60, 60, new byte[60 * 60 * 4])!;
        var tile = atlas.Register("tile", "lobby", 20, 10, new byte[20 * 10 * 4])!;
        // Reading Uv before the first draw is the step under test: coordinates already handed out
        // would be wrong if packing then moved the sprite.
        var uv = tile.Uv;
        var (panelAt, tileAt) = (panel.Region, tile.Region);
        new SceneObject("Tile").Add(new SpriteView { Sprite = "tile" });
        host.RunFrames(1);

        Assert.Same(tile, Assert.Single(probe.Due).Sprite);
        // Region and Uv are unchanged for a group that asked for packing, and the undrawn panel
        // still shares the page.
        Assert.Equal((panelAt, tileAt, uv), (panel.Region, tile.Region, tile.Uv));
        Assert.Same(panel.Page, tile.Page);
    }

    /// <summary>
    /// Calls the queue directly, without a renderer, so that the measured block holds nothing but
    /// Take and the loop around it.
    /// </summary>
    [Fact]
    public void A_frame_whose_sprites_are_all_on_their_pages_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var atlas = host.Engine.Atlas;
        atlas.PackOnFirstDraw("lobby");
        atlas.Register("tile", "lobby", 20, 10, new byte[20 * 10 * 4]);
        atlas.Register("panel", "lobby", 60, 60, new byte[60 * 60 * 4]);
        var queue = new AtlasUploadQueue();
        // The same sprite twice in one frame must still give a single upload, as the next check
        // shows.
        IReadOnlyList<DrawCommand> frame = [new SpriteCommand { Sprite = "tile" }, new SpriteCommand { Sprite = "tile" }];
        // This first Take brings "tile" to its page, so the measured calls meet the steady state.
        Assert.Equal(["tile"], queue.Take(atlas, frame).Select(u => u.Sprite.Name));
        atlas.ClearPending();

        var due = 0;
        var allocated = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Summing the counts shows that the hundred calls return no upload, besides
                // allocating nothing.
                due += queue.Take(atlas, frame).Count;
            }
        });

        Assert.Equal((0, 0), (allocated, due));
        // "panel" is still waiting, so the calls stay free of allocation even with a sprite left
        // in the queue.
        Assert.True(queue.IsWaiting("panel"));
    }

    // A hidden tree of one polyline, as the game's baked art is.
    private static SceneObject ShapeTree(Vector2 size)
    {
        var root = new SceneObject("Tree");
        new SceneObject("Line", root).Add(new ShapeView { Kind = ShapeKind.Polyline, Size = size, Points = { Vector2.Zero, new Vector2(5f, 5f) } });
        // Hidden so that the tree is drawn by the bake and not by the scene. A test that wants it
        // on screen turns it on again.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Bakes into "lobby" from a 100 by 100 area centred on the origin, to a picture of 32 by 32. A
    /// null result fails the test here and not later as a missing upload.
    /// </summary>
    private static void Bake(Engine engine, string name, SceneObject tree) =>
        Assert.NotNull(engine.Atlas.Bake(name, "lobby", tree, new RectangleF(-50f, -50f, 100f, 100f), 32, 32));

    /// <summary>A backend's side of the atlas: what its queue says to put on pages, frame after frame.</summary>
    private sealed class QueueProbe : IRenderer
    {
        /// <summary>
        /// One queue for the probe's whole life, because what is waiting has to carry over from
        /// frame to frame.
        /// </summary>
        public AtlasUploadQueue Queue { get; } = new();

        /// <summary>
        /// Adds up over all frames and is not cleared, so a sprite handed over twice would appear
        /// twice.
        /// </summary>
        public List<AtlasUpload> Due { get; } = [];

        public void Render(RenderFrame frame)
        {
            if (frame.Atlas is { } atlas)
            {
                // The frame's commands tell the queue which sprites are drawn. AddRange copies the
                // result into the probe's own list, so it does not depend on what the next Take
                // returns.
                Due.AddRange(Queue.Take(atlas, frame.Commands));
            }
        }
    }
}
