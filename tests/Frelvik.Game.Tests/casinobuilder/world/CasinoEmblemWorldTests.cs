/*
 * Checks how the casino's emblem is drawn as a sign in the world, from pure calculations up to a
 * running headless host. The member count picks a frame and two item ids pick a background and a
 * main picture; the three are packed into one atlas and projected onto the plane of the sign's
 * facing as one mesh, with a shine on top. Tests of the whole path install casino data first, then
 * build signs under a world object, then call ShowPlayerEmblem. The GameStatics collection keeps
 * its tests from running in parallel, since the service slots are static.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.TestScenes;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Json;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The world emblem: its frame by members, the atlas of its three pictures, the projected mesh, the missing picture and the shine.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoEmblemWorldTests : IDisposable
{
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Text of the engine log lines at Error level or above. It must stay empty after a successful
    /// apply and must name the cause after a refused one.
    /// </summary>
    private readonly List<string> errors = [];

    /// <summary>
    /// xUnit creates a new instance for each test case, so host, scope and error list are not
    /// shared between cases. Both slots start as null; the tests that show a player's emblem call
    /// CasinoEmblemSceneContent.Install before anything else.
    /// </summary>
    public CasinoEmblemWorldTests()
    {
        scope.Install(ItemManager.Slot, null);
        scope.Install(CasinoData.Slot, null);
        host.Engine.Log.LineLogged += line =>
        {
            if (line.Level >= LogLevel.Error)
            {
                errors.Add(line.Text);
            }
        };
    }

    public void Dispose()
    {
        host.Dispose();
        scope.Dispose();
    }

    /// <summary>
    /// The rows stand on both sides of each threshold: 40 is the last bronze count and 41 the first
    /// silver, 99 the last silver and 100 the first golden. A casino with no members still gets a
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0, "bronze_frame")]
    [InlineData(40, "bronze_frame")]
    [InlineData(41, "silver_frame")]
    [InlineData(99, "silver_frame")]
    [InlineData(100, "golden_frame")]
    public void The_frame_shows_the_casinos_members(int members, string frame) =>
        Assert.Equal(frame, CasinoEmblemFrames.ForMembers(members));

    // Columns: the facing, the flat point, where it lands.
    [Theory]
    [InlineData(CasinoFrelvikEmblemWorldView.Direction.UpRight, 50f, 50f, 86.4675f, -0.234f)]
    [InlineData(CasinoFrelvikEmblemWorldView.Direction.UpRight, 50f, 0f, 43.3015f, -25f)]
    [InlineData(CasinoFrelvikEmblemWorldView.Direction.UpLeft, 50f, 50f, 0.1355f, 49.766f)]
    [InlineData(CasinoFrelvikEmblemWorldView.Direction.Right, 50f, 50f, 43.4365f, 74.766f)]
    [InlineData(CasinoFrelvikEmblemWorldView.Direction.Left, 50f, 50f, 43.1665f, 24.766f)]
    [InlineData((CasinoFrelvikEmblemWorldView.Direction)7, 0f, 50f, 0.135f, 49.766f)]
    public void A_facing_projects_the_flat_picture_by_its_plane(CasinoFrelvikEmblemWorldView.Direction facing, float x, float y, float expectedX, float expectedY)
    {
        // For UpRight, the flat point (50, 0) lands at (43.3015, -25), and raising y to 50 adds
        // (43.166, 24.766), which gives (86.4675, -0.234). The last row casts 7 to a Direction to
        // pin the result for that value too, with x at 0 so that y acts alone.
        var p = CasinoFrelvikEmblemWorldView.Project(facing, new Vector2(x, y));
        Assert.Equal(expectedX, p.X, 0.001f);
        Assert.Equal(expectedY, p.Y, 0.001f);
    }

    /// <summary>
    /// Picture q becomes a quad centred on the origin and owns vertices 4q to 4q + 3, so index
    /// order is draw order. The two triangles of a quad share the diagonal from corner 0 to corner
    /// 2, which gives 0, 1, 2, 0, 2, 3 for the first picture and the same pattern shifted by 4 and
    /// by 8 for the others.
    /// </summary>
    [Fact]
    public void The_mesh_is_three_quads_in_draw_order_with_their_atlas_rectangles()
    {
        var view = CasinoFrelvikEmblemWorldView.BuildSign(new SceneObject("Wall"), "Sign", CasinoFrelvikEmblemWorldView.Direction.UpRight, 7);
        RectangleF[] rects = [new(0f, 0f, 0.1f, 0.1f), new(0.1f, 0f, 0.2f, 0.2f), new(0.3f, 0f, 0.3f, 0.4f)];

        view.BuildMesh("atlas", [new(100f, 100f), new(60f, 40f), new(120f, 140f)], rects);

        var mesh = view.mesh!;
        Assert.Equal("atlas", mesh.Texture);
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7, 8, 9, 10, 8, 10, 11], mesh.Triangles);
        Assert.Equal(12, mesh.Vertices.Count);
        // Vertex 2 is the (w/2, h/2) corner of the 100 by 100 picture, the flat point (50, 50), so
        // it must land where the first row of the projection test puts it.
        Assert.Equal(86.4675f, mesh.Vertices[2].X, 0.001f);
        Assert.Equal(-0.234f, mesh.Vertices[2].Y, 0.001f);
        // Vertex 4 opens the second quad: a 60 by 40 picture has its first corner at (-30, -20).
        Assert.Equal(CasinoFrelvikEmblemWorldView.Project(CasinoFrelvikEmblemWorldView.Direction.UpRight, new Vector2(-30f, -20f)), mesh.Vertices[4]);

        // Corner order (−w/2, −h/2), (−w/2, h/2), (w/2, h/2), (w/2, −h/2); the texture's v grows downwards.
        Assert.Equal([new(0.3f, 0.4f), new(0.3f, 0f), new(0.6f, 0f), new(0.6f, 0.4f)], mesh.Uvs.Skip(8));
        Assert.Equal(7, mesh.Object.SortingOrder);
        // The shine is a second mesh on a child object. It has to carry the same vertices and
        // texture coordinates, or the sweep would not line up with the emblem beneath it.
        var overlay = view.Object.FindChild("Shine")!.Get<MeshView>()!;
        Assert.Equal(mesh.Vertices, overlay.Vertices);
        Assert.Equal(mesh.Uvs, overlay.Uvs);
    }

    // Columns: the pictures' sizes ("w×h" each), where they go in the atlas ("x,y,w,h" each).
    [Theory]
    [InlineData("224x256 150x150 264x340", "2,2,224,256 228,2,150,150 380,2,264,340")]
    [InlineData("600x100 600x120 100x100", "2,2,600,100 2,104,600,120 604,104,100,100")]
    [InlineData("2000x1500 10x10 20x20", "2,2,1000,750 1004,2,5,5 1011,2,10,10")]
    public void The_atlas_packs_the_pictures_in_order_with_two_pixels_between_and_shrinks_what_overflows(string sizes, string places)
    {
        var given = sizes.Split(' ').Select(s => s.Split('x')).Select(p => new Size(int.Parse(p[0]), int.Parse(p[1]))).ToArray();

        // First row: x starts at 2, then 2 + 224 + 2 = 228, then 228 + 150 + 2 = 380. Second row:
        // 604 + 600 would pass the 1024 edge, so the second picture starts a new line at y = 2 +
        // 100 + 2 = 104. Third row: a width of 2000 does not fit, and all three pictures are
        // halved, not just the large one.
        var packed = CasinoEmblemAtlas.PackPixels(given);

        Assert.Equal(places, string.Join(' ', packed.Select(r => $"{r.X},{r.Y},{r.Width},{r.Height}")));
        // Pack returns the same places as fractions of the 1024 pixel side, the form the mesh
        // takes for its texture coordinates: x = 228 becomes about 0.2227.
        Assert.Equal(packed.Select(r => new RectangleF(r.X / 1024f, r.Y / 1024f, r.Width / 1024f, r.Height / 1024f)), CasinoEmblemAtlas.Pack(given));
    }

    // Columns: the background and main item ids, the members, the pictures shown.
    [Theory]
    [InlineData("emblem_bg_2", "emblem_main_3", 50, "emblem_bg_2 emblem_main_3 silver_frame")]
    [InlineData("", "", 0, "default_background_0 default_main_0 bronze_frame")]
    [InlineData("plain_bg", "plain_main", 120, "default_background_0 default_main_0 golden_frame")]
    public void Applying_builds_one_atlas_and_rebuilds_every_emblem_with_the_pictures_sizes(string background, string main, int members, string shown)
    {
        // The two extra items serve the third row: plain_bg and plain_main are known to the
        // catalogue, yet the sign shows the default pictures for them, while the frame still
        // follows the 120 members.
        CasinoEmblemSceneContent.Install(members, background, main, [], [.. CasinoEmblemSceneContent.Catalogue(), CasinoEmblemSceneContent.Item("plain_bg", EmblemPlacement.Background, ""), CasinoEmblemSceneContent.Item("plain_main", EmblemPlacement.Main, "")]);
        var world = new SceneObject("World");
        var floor = CasinoFrelvikEmblemWorldView.BuildSign(world, "FloorSign", CasinoFrelvikEmblemWorldView.Direction.UpRight, 3);
        // This sign hangs under a nested object, so ShowPlayerEmblem has to look deeper than the
        // world's direct children to reach it.
        var wall = CasinoFrelvikEmblemWorldView.BuildSign(new SceneObject("Wall", world), "WallSign", CasinoFrelvikEmblemWorldView.Direction.Left, 4);

        Assert.True(CasinoFrelvikEmblemWorldView.ShowPlayerEmblem(world));

        var pictures = shown.Split(' ');
        foreach (var view in new[] { floor, wall })
        {
            Assert.Equal(pictures, view.shownPictures);
            Assert.Equal(CasinoEmblemAtlas.SPRITE_NAME, view.cachedTexture);
        }

        Assert.True(host.Engine.Atlas.TryGet(CasinoEmblemAtlas.SPRITE_NAME, out var atlas));
        Assert.Equal((1024, 1024), (atlas.Width, atlas.Height));
        // The sizes are read from the engine's atlas and not written out here, so the expected
        // mesh follows the art when a picture changes its size.
        var sizes = pictures.Select(p => host.Engine.Atlas.TryGet(p, out var s) ? new Size(s.Width, s.Height) : Size.Empty).ToArray();
        var places = CasinoEmblemAtlas.Pack(sizes);
        // Corner 2 of a quad is (w/2, h/2), found at index 2, 6 and 10. As v grows downwards, this
        // corner takes the Right and Top of the picture's atlas rectangle.
        for (var q = 0; q < 3; q++)
        {
            var corner = CasinoFrelvikEmblemWorldView.Project(CasinoFrelvikEmblemWorldView.Direction.Left, new Vector2(sizes[q].Width / 2f, sizes[q].Height / 2f));
            Assert.Equal(corner, wall.mesh!.Vertices[(q * 4) + 2]);
            Assert.Equal(new Vector2(places[q].Right, places[q].Top), wall.mesh.Uvs[(q * 4) + 2]);
        }

        Assert.Empty(errors);
    }

    // Columns: the background item id of the second emblem, the error logged.
    [Theory]
    [InlineData("lost_bg", "'emblem_bg_lost' is not in 'emblem_sprites'")]
    [InlineData("unknown_item", "'unknown_item' is not in the item catalogue")]
    public void An_emblem_missing_a_picture_keeps_its_last_look(string background, string error)
    {
        // The two rows fail at different steps: lost_bg is in the catalogue but names a picture
        // the sprites do not have, while unknown_item has no catalogue entry at all.
        var casino = CasinoEmblemSceneContent.Install(10, "emblem_bg_1", "emblem_main_1", [], [.. CasinoEmblemSceneContent.Catalogue(), CasinoEmblemSceneContent.Item("lost_bg", EmblemPlacement.Background, "emblem_bg_lost")]);
        var world = new SceneObject("World");
        var view = CasinoFrelvikEmblemWorldView.BuildSign(world, "Sign", CasinoFrelvikEmblemWorldView.Direction.UpLeft, 0);
        Assert.True(CasinoFrelvikEmblemWorldView.ShowPlayerEmblem(world));
        // Copies, so that the comparison at the end would notice the mesh's own lists being
        // refilled in place.
        var vertices = view.mesh!.Vertices.ToList();
        var uvs = view.mesh.Uvs.ToList();

        casino.playerEmblem = new PlayerEmblem { backgroundItemId = background, mainItemId = "emblem_main_4" };
        // 500 members call for the golden frame. That the bronze one stays shows the update is all
        // or nothing: one missing picture holds back the other two parts as well.
        casino.Members = 500;

        Assert.False(CasinoFrelvikEmblemWorldView.ShowPlayerEmblem(world));
        Assert.Equal(["emblem_bg_1", "emblem_main_1", "bronze_frame"], view.shownPictures);
        Assert.Equal(vertices, view.mesh.Vertices);
        Assert.Equal(uvs, view.mesh.Uvs);
        Assert.Contains(errors, e => e.Contains(error, StringComparison.Ordinal) && e.Contains("keep their look", StringComparison.Ordinal));
    }

    /// <summary>
    /// Ties three sets of names together: the pictures EmblemSpritesArt draws, those listed in
    /// pictures.json and those the catalogue's items use. Both lists of pictures are sorted before
    /// comparing, so the order in the file does not matter, but a name added to just one of them
    /// fails.
    /// </summary>
    [Fact]
    public void Every_emblem_item_of_the_built_in_catalogue_and_every_listed_picture_is_drawn()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content", "src");
        var catalogue = FieldSerializer.FromJson<ItemDefinitions>(File.ReadAllText(Path.Combine(content, "fv_casinobuilder", "Items.json")), out _, [])!;
        var listed = JsonTree.Parse(File.ReadAllText(Path.Combine(content, EmblemAttribute.SPRITES_BUNDLE, "pictures.json")), out _)!["pictures"]!.AsArray().Select(n => n!.GetValue<string>());

        EmblemSpritesArt.Bake(host.Engine);

        Assert.Equal(EmblemSpritesArt.Names.Order(), listed.Order());
        var used = catalogue.items.Where(i => i.hasEmblem()).Select(i => i.emblemAttribute.spriteName).ToList();
        // Assert.All accepts an empty sequence, so without this line a catalogue that had lost its
        // emblem items would go unnoticed.
        Assert.NotEmpty(used);
        Assert.All(used.Concat(EmblemSpritesArt.Names), name => Assert.NotNull(EmblemAttribute.LoadSprite(name)));
    }

    [Fact]
    public void The_shine_sweeps_one_second_after_it_shows_then_every_five_and_stops_for_good_when_hidden()
    {
        CasinoEmblemSceneContent.Install(10, "emblem_bg_1", "emblem_main_1", []);
        var world = new SceneObject("World");
        var view = CasinoFrelvikEmblemWorldView.BuildSign(world, "Sign", CasinoFrelvikEmblemWorldView.Direction.Right, 0);
        CasinoFrelvikEmblemWorldView.ShowPlayerEmblem(world);
        var shine = view.Object.FindChild("Shine")!.Get<CasinoEmblemMeshShine>()!;
        var starts = new List<double>();
        var seen = 0;
        var during = new List<(double Time, float Scroll, float Material)>();
        // Steps through single frames because a sweep's start is found by seeing the counter rise
        // from one check to the next. A time already reached runs no frames. A frame without a
        // material records NaN, which cannot equal an ordinary scroll value in the later check.
        void RunTo(double seconds)
        {
            while (host.Engine.Time.Time < seconds)
            {
                host.RunFrames();
                if (shine.sweeps > seen)
                {
                    seen = shine.sweeps;
                    starts.Add(host.Engine.Time.Time);
                }

                during.Add((host.Engine.Time.Time, shine.scrollProp, shine.shineMaterial?.GetFloat(Shaders.ScrollY) ?? float.NaN));
            }
        }

        RunTo(0.95);
        Assert.Empty(starts);
        Assert.Equal(1f, shine.scrollProp);
        RunTo(1.4);
        // The scroll rests at 1 before the first sweep, is near 0 about 0.4 seconds into it and
        // then waits at -1 for the next one.
        Assert.InRange(shine.scrollProp, -0.2f, 0.2f);
        RunTo(12);

        // A start is noticed at the end of a frame, a little after the exact second, so the times
        // are rounded to a tenth.
        Assert.Equal([1.0, 6.0, 11.0], starts.Select(t => Math.Round(t, 1)));
        Assert.All(during, d => Assert.Equal(d.Scroll, d.Material));
        Assert.Equal(-1f, during.Last(d => d.Time < 5.9).Scroll);
        Assert.Equal(Shaders.Shine, shine.shineMaterial!.Shader);

        // Hidden just after 12 seconds, the shine misses the start due at 16. It is shown again at
        // 16.5 and the run goes on past 21, when another would have been due, yet the count stays
        // at 3.
        shine.Object.SetActive(false);
        RunTo(16.5);
        shine.Object.SetActive(true);
        RunTo(23);
        Assert.Equal(3, shine.sweeps);
    }
}
