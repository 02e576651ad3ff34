/*
 * Checks how the sprite atlas packs, sizes, frees and uploads its pages, and how the frame loop
 * uses the result. The packing tests register blank pixel buffers on a bare SpriteAtlas and then
 * compare page counts, page sizes and padded regions, with AssertNoOverlap as the shared geometric
 * check. Two theories call the AtlasPixels helpers directly on tiny byte arrays. The bake and
 * slicing tests need a HeadlessHost, because uploads and draw commands appear once frames have
 * run.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Atlas;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Atlas;

public sealed class SpriteAtlasTests
{
    /// <summary>
    /// Padding adds two pixels on both sides, so a 900 x 900 sprite takes 904 x 904. A 1024 page
    /// has room for one of those, which is why three of them need three pages.
    /// </summary>
    [Theory]
    [InlineData("64x64 200x30 30x200 500x500 1x1 300x120", 1)]
    [InlineData("508x508 508x508 508x508 508x508", 1)]          // padded to 512: exactly fills a 1024 page
    [InlineData("508x508 508x508 508x508 508x508 10x10", 2)]    // one more needs a second page
    [InlineData("1500x20 40x40", 1)]                             // wider than a page: a page of its own size, the rest fits beside
    [InlineData("900x900 900x900 900x900", 3)]
    public void Mixed_sizes_pack_inside_their_pages_without_overlap(string sizes, int pages)
    {
        var atlas = new SpriteAtlas(new EngineLog());
        // Turns "64x64 200x30" into (64, 64) and (200, 30); the position in the list later becomes
        // the sprite's name.
        var asked = sizes.Split(' ').Select(s => s.Split('x')).Select(p => (W: int.Parse(p[0]), H: int.Parse(p[1]))).ToList();
        for (var i = 0; i < asked.Count; i++)
        {
            // Register gives null when it refuses pixels, so a wrong buffer length would stop the
            // test here. The length is width x height x 4 bytes.
            Assert.NotNull(atlas.Register($"s{i}", "machine", asked[i].W, asked[i].H, new byte[asked[i].W * asked[i].H * 4]));
        }

        Assert.Equal(pages, atlas.Pages.Count);
        for (var i = 0; i < asked.Count; i++)
        {
            Assert.True(atlas.TryGet($"s{i}", out var sprite));
            Assert.Equal((asked[i].W, asked[i].H), (sprite.Width, sprite.Height));
            // The padded region is tested, not just the sprite, because a border hanging off the
            // page would be lost as well.
            Assert.True(new Rectangle(0, 0, sprite.Page.Width, sprite.Page.Height).Contains(sprite.PaddedRegion), $"s{i} leaves its page");
        }

        AssertNoOverlap(atlas);
    }

    /// <summary>
    /// The expected sizes include padding. In the third row the big sprite takes 304 x 294, the
    /// small ones 68 x 68 and the label 172 x 56: width 304 + 68 = 372, height 294 + 56 = 350. In
    /// the last row 1504 x 24 sits above 44 x 44, giving height 24 + 44 = 68.
    /// </summary>
    [Theory]
    [InlineData("60x60", "64x64")]                                // one small sprite: a page its size
    [InlineData("100x100 100x100", "208x104")]                    // the second goes beside the first
    [InlineData("300x290 64x64 64x64 64x64 168x52", "372x350")]   // the small ones stack beside the big one, the label goes below
    [InlineData("1500x20 40x40", "1504x68")]                      // wider than a page: as wide as that sprite
    public void A_page_is_as_big_as_the_sprites_it_holds(string sizes, string page)
    {
        var atlas = new SpriteAtlas(new EngineLog());
        // The index goes into the name because registering a name twice replaces the first sprite,
        // which would leave too few on the page.
        foreach (var (size, i) in sizes.Split(' ').Select((s, i) => (s.Split('x'), i)))
        {
            var (width, height) = (int.Parse(size[0]), int.Parse(size[1]));
            atlas.Register($"s{i}", "lobby", width, height, new byte[width * height * 4]);
        }

        var only = Assert.Single(atlas.Pages);
        Assert.Equal(page, $"{only.Width}x{only.Height}");
        AssertNoOverlap(atlas);
    }

    [Fact]
    public void A_page_keeps_its_size_once_texture_coordinates_were_read()
    {
        var atlas = new SpriteAtlas(new EngineLog());
        atlas.Register("wide", "lobby", 196, 60, new byte[196 * 60 * 4]);
        atlas.Register("small", "lobby", 96, 96, new byte[96 * 96 * 4]);
        Assert.True(atlas.TryGet("wide", out var wide));
        // Reading Uv is the step that fixes the page. A coordinate is a fraction of the page size,
        // so a page that grew afterwards would make the value already read point at other pixels.
        var uv = wide.Uv;

        // The page is 200 × 164 (the small one under the wide one); the room beside the small one is
        // inside it, so a sprite that fits there takes it, and a bigger one gets a page of its own.
        var fits = atlas.Register("fits", "lobby", 90, 30, new byte[90 * 30 * 4])!;
        // With padding this needs 124 x 124, more than the 100 x 100 left beside the small sprite.
        // Its new page has had no coordinates read, so it is still cut to the sprite's size.
        var grows = atlas.Register("grows", "lobby", 120, 120, new byte[120 * 120 * 4])!;

        Assert.True(wide.Page.IsFixed);
        Assert.Same(wide.Page, fits.Page);
        Assert.Equal((200, 164), (wide.Page.Width, wide.Page.Height));
        Assert.Equal(uv, wide.Uv);
        Assert.NotSame(wide.Page, grows.Page);
        Assert.Equal((124, 124), (grows.Page.Width, grows.Page.Height));
        AssertNoOverlap(atlas);
    }

    /// <summary>
    /// Four padded 512 x 512 sprites fill the 1024 page, so the space freed by s2 is one quarter of
    /// it. A 700 x 700 sprite needs 704 x 704 and cannot go there.
    /// </summary>
    [Theory]
    [InlineData(508, 508, 1)]   // the same size takes back its own space on the full page
    [InlineData(100, 50, 1)]    // smaller fits there too
    [InlineData(700, 700, 2)]   // bigger needs a new page
    public void Registering_a_name_again_replaces_it_and_frees_its_space(int width, int height, int pages)
    {
        var atlas = new SpriteAtlas(new EngineLog());
        for (var i = 0; i < 4; i++)
        {
            atlas.Register($"s{i}", "machine", 508, 508, new byte[508 * 508 * 4]);
        }

        var replaced = atlas.Register("s2", "machine", width, height, new byte[width * height * 4]);

        Assert.Equal(4, atlas.Sprites.Count);
        Assert.True(atlas.TryGet("s2", out var now));
        Assert.Same(replaced, now);
        Assert.Equal((width, height), (now.Width, now.Height));
        Assert.Equal(pages, atlas.Pages.Count);
        AssertNoOverlap(atlas);
        // No frame runs between the two registrations, so the first s2 upload was still waiting.
        // It must be dropped with the old sprite, or stale pixels could be written over space that
        // now belongs to another.
        Assert.Single(atlas.PendingUploads, u => u.Sprite.Name == "s2");
    }

    [Fact]
    public void Removing_a_group_frees_its_pages_and_leaves_the_others()
    {
        // A padded sprite is 204 x 204, so a 256 page holds one and the three fruit sprites get
        // three pages.
        var atlas = new SpriteAtlas(new EngineLog(), pageSize: 256);
        foreach (var (name, group) in new[] { ("seven", "fruit"), ("cherry", "fruit"), ("bell", "fruit"), ("button", "lobby") })
        {
            atlas.Register(name, group, 200, 200, new byte[200 * 200 * 4]);
        }

        // ToList takes the ids now; a lazy query would run after RemoveGroup, when those pages are
        // gone.
        var fruitPages = atlas.Pages.Where(p => p.Group == "fruit").Select(p => p.Id).ToList();
        Assert.Equal(3, fruitPages.Count);

        Assert.Equal(3, atlas.RemoveGroup("fruit"));

        Assert.Equal(["button"], atlas.Sprites.Select(s => s.Name));
        Assert.False(atlas.Contains("seven"));
        Assert.Equal(["lobby"], atlas.Groups);
        Assert.Equal(fruitPages, atlas.FreedPages);
        Assert.DoesNotContain(atlas.PendingUploads, u => u.Sprite.Group == "fruit");

        // A page made later never takes a freed page's id, so a backend cannot confuse the two.
        var again = atlas.Register("seven", "fruit", 10, 10, new byte[400])!;
        Assert.DoesNotContain(again.Page.Id, fruitPages);
    }

    /// <summary>
    /// A padded pixel maps back by subtracting the padding and clamping to the sprite: (4, 0)
    /// becomes (2, -2), clamps to (1, 0) and gives index 0 x 2 + 1 = 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]   // outer corner: the corner pixel
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 0)]   // the sprite's own first pixel
    [InlineData(4, 0, 1)]   // above the top right pixel
    [InlineData(5, 5, 3)]   // outer bottom right corner
    [InlineData(0, 3, 2)]   // left of the bottom left pixel
    [InlineData(3, 2, 1)]
    public void Padding_repeats_the_nearest_edge_pixel(int x, int y, int source)
    {
        // 2 × 2 pixels, each with its index in every channel.
        byte[] rgba = [0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3];
        var padded = AtlasPixels.Pad(rgba, 2, 2, SpriteAtlas.Padding);

        Assert.Equal(6 * 6 * 4, padded.Length);
        // Rows of the padded image are 6 pixels wide, so (3, 2) starts at byte (2 x 6 + 3) x 4 =
        // 60.
        Assert.Equal([(byte)source, (byte)source, (byte)source, (byte)source], padded.AsSpan(((y * 6) + x) * 4, 4).ToArray());
    }

    /// <summary>
    /// Colour becomes colour x 255 / alpha, rounded: 64 x 255 / 128 = 127.5 gives 128, and 200 x
    /// 255 / 100 = 510 is held at 255. Alpha itself stays, and a pixel with zero alpha must come
    /// through without a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 64, 32, 0, 128 }, new byte[] { 128, 64, 0, 128 })]
    [InlineData(new byte[] { 10, 20, 30, 255 }, new byte[] { 10, 20, 30, 255 })]
    [InlineData(new byte[] { 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 })]
    [InlineData(new byte[] { 200, 9, 9, 100 }, new byte[] { 255, 23, 23, 100 })]   // rounding past full clamps
    public void A_bake_loses_its_premultiplied_colour(byte[] baked, byte[] expected)
    {
        // The array is changed in place, so the input is also the result.
        AtlasPixels.Unpremultiply(baked);
        Assert.Equal(expected, baked);
    }

    /// <summary>
    /// Each row breaks one rule and keeps the others, so the message can be tied to its cause: 9000
    /// x 1 does come with its correct 36000 bytes.
    /// </summary>
    [Theory]
    [InlineData("", 4, 4, 64, "needs a name")]
    [InlineData("s", 0, 4, 0, "not a usable size")]
    [InlineData("s", 4, 4, 63, "needs 64 bytes")]
    [InlineData("s", 9000, 1, 36000, "not a usable size")]
    public void Bad_pixels_are_refused_with_an_error(string name, int width, int height, int bytes, string error)
    {
        var log = new EngineLog();
        var errors = new List<string>();
        log.LineLogged += e => errors.Add(e.Text);
        var atlas = new SpriteAtlas(log);

        Assert.Null(atlas.Register(name, "g", width, height, new byte[bytes]));
        Assert.Empty(atlas.Sprites);
        // A refusal has to come before a page is made, or an empty page would stay behind.
        Assert.Empty(atlas.Pages);
        Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bake_collects_the_subtree_as_the_draw_phase_does()
    {
        using var host = new HeadlessHost();
        var probe = new AtlasFrameProbe();
        host.Engine.Renderer = probe;
        var root = new SceneObject("Symbol") { LocalPosition = new Vector3(300f, 0f, 0f) };
        root.SetActive(false);  // a hidden original bakes all the same
        var back = new SceneObject("Back", root).Add(new ShapeView { Size = new Vector2(80f, 80f) });
        var front = new SceneObject("Front", root) { SortingOrder = 1 }.Add(new ShapeView { Kind = ShapeKind.Ellipse });
        // Switched off on its own account, this child must be skipped, although the inactive root
        // above it does not stop the bake.
        new SceneObject("Hidden", root).Add(new ShapeView()).Object.SetActive(false);
        new SceneObject("Elsewhere").Add(new ShapeView());

        var sprite = host.Engine.Atlas.Bake("symbol", "machine", root, new RectangleF(250f, -50f, 100f, 100f), 128, 64);
        // Bake queues the work; the renderer receives it when a frame runs. The second frame shows
        // that the upload is not handed over again.
        host.RunFrames(2);

        Assert.NotNull(sprite);
        var upload = Assert.Single(probe.Uploads);
        Assert.Same(sprite, upload.Sprite);
        // A baked sprite has no pixels yet, so the upload carries draw commands for the renderer
        // instead.
        Assert.Null(upload.PaddedPixels);
        Assert.Equal(new RectangleF(250f, -50f, 100f, 100f), upload.BakeRect);
        Assert.Equal([back.Object, front.Object], upload.Commands.Select(c => c.Source));
        // Back has no offset of its own, so this is the root's world position, the centre of the
        // bake rectangle (250 + 100 / 2 = 300).
        Assert.Equal(new Vector3(300f, 0f, 0f), upload.Commands[0].Position);
        Assert.True(host.Engine.Atlas.TryGet("symbol", out var kept));
        Assert.Equal((128, 64, "machine"), (kept.Width, kept.Height, kept.Group));
    }

    [Fact]
    public void A_sliced_view_takes_an_atlas_sprites_borders()
    {
        using var host = new HeadlessHost();
        host.Engine.Atlas.Register("panel", "ui", 40, 20, new byte[40 * 20 * 4], new Vector4(10f, 5f, 10f, 5f));
        var view = new SceneObject("Panel").Add(new SpriteView { Sprite = "panel", Sliced = true, SliceScale = 2f, Size = new Vector2(300f, 60f) });
        var plain = new SceneObject("Plain").Add(new SpriteView { Sprite = "panel", Size = new Vector2(300f, 60f) });
        host.RunFrames(1);

        var drawn = (SpriteCommand)host.Renderer.Sprites.Single(r => r.ObjectName == view.Name).Command;
        // Borders are handed over as fractions of the sprite: 10 / 40 and 5 / 20 are both 0.25.
        // The drawn size is pixels times SliceScale, so 10 and 5 become 20 and 10.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.25f, 0.25f), drawn.SliceBorders);
        Assert.Equal(new Vector4(20f, 10f, 20f, 10f), drawn.SliceSize);
        Assert.Null(((SpriteCommand)host.Renderer.Sprites.Single(r => r.ObjectName == plain.Name).Command).SliceBorders);
    }

    /// <summary>
    /// Compares each pair of sprites once. Padded regions on the same page may touch, since
    /// IntersectsWith is false for a shared edge, but may not share area.
    /// </summary>
    private static void AssertNoOverlap(SpriteAtlas atlas)
    {
        var all = atlas.Sprites.ToList();
        for (var i = 0; i < all.Count; i++)
        {
            for (var j = i + 1; j < all.Count; j++)
            {
                Assert.False(all[i].Page == all[j].Page && all[i].PaddedRegion.IntersectsWith(all[j].PaddedRegion), $"{all[i].Name} overlaps {all[j].Name}");
            }
        }
    }
}
