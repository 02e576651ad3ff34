/*
 * Checks how FrameDamage decides between redrawing nothing, parts of the screen or the whole of it
 * when a scene changes. The constructor builds a small scene, and its nested Watcher receives each
 * rendered frame beside the headless renderer, passes it to a FrameSnapshot and then to
 * FrameDamage, and records the answers by frame index. A test runs two frames to settle (index 0
 * is the first, whole draw and index 1 has no change), makes a change and runs on, so its first
 * answer stands at index 2. Boxes works out separately where objects are on the screen, for
 * comparison with the recorded regions.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class FrameDamageTests : IDisposable
{
    private const int OffscreenLayer = 5;

    private readonly HeadlessHost host = new();
    private readonly Watcher watcher = new();
    private readonly Camera camera;
    private readonly SpriteView coin;
    private readonly SpriteView neighbour;
    private readonly TextLabel counter;
    private readonly ShapeView panel;
    private readonly ShapeView line;
    private readonly MeshView mesh;
    private readonly SpriteView offscreen;
    private ShapeView? extra;

    public FrameDamageTests()
    {
        // The composite passes frames to both renderers, so the watcher sees what the headless one
        // draws.
        host.Engine.Renderer = new CompositeRenderer(host.Renderer, watcher);
        // The two masks are complements: this camera leaves out layer 5 and the next one draws
        // that layer alone, into the texture "picture". A sprite on that layer therefore reaches
        // the screen camera's view through no draw of its own.
        camera = new SceneObject("Camera").Add(new Camera { ClearColor = Color.Black, CullingMask = ~(1 << OffscreenLayer) });
        new SceneObject("Picture camera").Add(new Camera { TargetTexture = "picture", CullingMask = 1 << OffscreenLayer });
        // Coin and neighbour are 40 wide with centres 50 apart, which leaves a gap of 10 between
        // them; the counter, panel and line sit in other corners, far from both.
        coin = Sprite("Coin", new Vector3(-300f, 200f, 0f));
        neighbour = Sprite("Neighbour", new Vector3(-250f, 200f, 0f));
        counter = new SceneObject("Counter").Add(new TextLabel { Text = "1,000", Box = new Vector2(200f, 40f) });
        counter.Object.Position = new Vector3(300f, -200f, 0f);
        panel = new SceneObject("Panel").Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, CornerRadius = 8f, Size = new Vector2(100f, 60f) });
        panel.Object.Position = new Vector3(300f, 200f, 0f);
        line = new SceneObject("Line").Add(new ShapeView { Kind = ShapeKind.Polyline, Filled = false, LineWidth = 4f });
        line.Points.AddRange([new Vector2(0f, 0f), new Vector2(50f, 20f), new Vector2(100f, 0f)]);
        line.Object.Position = new Vector3(-300f, -200f, 0f);
        mesh = new SceneObject("Mesh").Add(new MeshView());
        mesh.Vertices.AddRange([new Vector2(0f, 0f), new Vector2(30f, 0f), new Vector2(0f, 30f)]);
        mesh.Triangles.AddRange([0, 1, 2]);
        offscreen = Sprite("In the picture", new Vector3(0f, 0f, 0f));
        offscreen.Object.Layer = OffscreenLayer;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Part is expected where the old and new places of the changed commands can be told; Whole
    /// where the change reaches beyond single commands, covers much of the screen or has no known
    /// extent.
    /// </summary>
    public static TheoryData<string, FrameRedraw> Changes => new()
    {
        { "coin moved", FrameRedraw.Part },
        { "coin turned", FrameRedraw.Part },
        { "coin tinted", FrameRedraw.Part },
        { "counter counted up", FrameRedraw.Part },
        { "counter outlined", FrameRedraw.Part },
        { "panel recoloured", FrameRedraw.Part },
        { "polyline point moved", FrameRedraw.Part },
        { "mesh corner moved", FrameRedraw.Part },
        { "mesh recoloured", FrameRedraw.Part },
        { "coin moved off screen", FrameRedraw.Part },
        { "coin hidden", FrameRedraw.Part },
        { "object added", FrameRedraw.Part },
        { "camera moved", FrameRedraw.Whole },
        { "screen resized", FrameRedraw.Whole },
        { "atlas sprite added", FrameRedraw.Whole },
        { "shader global set", FrameRedraw.Whole },
        { "coin grown over the screen", FrameRedraw.Whole },
        { "picture camera's sprite moved", FrameRedraw.Whole },
        { "text never laid out", FrameRedraw.Whole },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_redraws_where_the_command_was_and_is_or_everything_when_that_is_not_sure(string change, FrameRedraw expected)
    {
        host.RunFrames(2);
        var before = Boxes();
        Change(change);
        host.RunFrames(2);

        // Skip(1) drops the first frame. What remains is the settled frame, the change and the
        // frame after it, which must be None again: a change is answered once.
        Assert.Equal([FrameRedraw.None, expected, FrameRedraw.None], watcher.Redraws.Skip(1));
        if (expected != FrameRedraw.Part)
        {
            return;
        }

        var regions = watcher.RegionsOf[2];
        var after = Boxes();
        // The loop below goes through the keys of before, so the added object needs an entry
        // there, empty because it had no place yet.
        if (extra is not null)
        {
            before["Extra"] = PixelBounds.Empty;
        }

        foreach (var name in before.Keys)
        {
            // A new tint, colour or text leaves these boxes equal, so in those rows the loop has
            // no place to check.
            if (before[name] == after[name])
            {
                continue;
            }

            // Where it was and where it is now are drawn again in full; a changed thing off the
            // screen leaves nothing to draw there.
            Assert.All([before[name], after[name]], box => Assert.True(Covered(regions, Onscreen(box)), $"{name}: {box} not within {string.Join(", ", regions)}"));
        }

        // A command that went leaves its last place to draw again.
        var gone = change == "coin hidden" ? Onscreen(before["Coin"]) : PixelBounds.Empty;
        // A hidden coin keeps its position, so Boxes gives the same box before and after and the
        // loop skips it; its old place is checked here instead. In other rows gone is empty, which
        // counts as covered.
        Assert.True(Covered(regions, gone), $"{gone} not within {string.Join(", ", regions)}");

        // The panel lies away from the other objects, so a region that reaches it without its own
        // change has been drawn too large.
        Assert.DoesNotContain(regions, r => r.Intersects(after["Panel"]) && change != "panel recoloured");
    }

    /// <summary>
    /// Hiding or tinting the coin is a change on screen alone, so the textures stay good. A moved
    /// screen camera counts as not kept even though the picture camera stood still.
    /// </summary>
    [Theory]
    [InlineData("coin tinted", true)]
    [InlineData("coin hidden", true)]
    [InlineData("picture camera's sprite moved", false)]
    [InlineData("camera moved", false)]
    public void Render_textures_count_as_kept_only_when_nothing_drawn_into_them_changed(string change, bool kept)
    {
        host.RunFrames(2);
        Change(change);
        host.RunFrames(1);

        Assert.Equal(kept, watcher.Damage.RenderTexturesKept);
    }

    [Fact]
    public void Far_apart_changes_redraw_as_rectangles_of_their_own_and_near_ones_as_one()
    {
        host.RunFrames(2);
        coin.Tint = Color.Red;
        counter.Text = "1,001";
        host.RunFrames(1);
        // The second change falls in frame index 3: coin and neighbour, 10 apart, are to share one
        // rectangle, while coin and counter in frame 2 lie in opposite corners.
        coin.Tint = Color.Green;
        neighbour.Tint = Color.Green;
        host.RunFrames(1);

        var far = watcher.RegionsOf[2];
        Assert.Equal(2, far.Count);
        // One rectangle around both coin and counter would run over the panel, at (300, 200), so
        // this fails if the two were joined.
        Assert.DoesNotContain(far, r => r.Intersects(Boxes()["Panel"]));
        var near = Assert.Single(watcher.RegionsOf[3]);
        // An intersection equal to the box itself means that the region holds all of it.
        Assert.True(near.Intersect(Boxes()["Coin"]) == Boxes()["Coin"] && near.Intersect(Boxes()["Neighbour"]) == Boxes()["Neighbour"]);
    }

    [Fact]
    public void Past_the_most_rectangles_the_closest_are_joined_and_every_change_is_still_covered()
    {
        // Put in place before the first frame, so that this damage also sees the whole draw that
        // later parts build on.
        var damage = new FrameDamage { MaxRegions = 2 };
        watcher.Damage = damage;
        // The dots stand at x -800, -400, 0, 400 and 800 and y -400, -360, -240, -40 and 240, so
        // the gaps between neighbours widen and some pairs are closer than others.
        var dots = Enumerable.Range(0, 5).Select(i => Sprite($"Dot {i}", new Vector3(-800f + (i * 400f), -400f + (i * i * 40f), 0f))).ToList();
        host.RunFrames(2);
        var before = Boxes();
        dots.ForEach(d => d.Object.Position += new Vector3(3f, 0f, 0f));
        host.RunFrames(1);

        var regions = watcher.RegionsOf[2];
        Assert.Equal(FrameRedraw.Part, watcher.Redraws[2]);
        Assert.InRange(regions.Count, 1, 2);
        // Joining may make regions larger but may not lose a place: both the old and the new box
        // of a dot must still lie in one of them.
        Assert.All(dots, d => Assert.True(Covered(regions, before[d.Object.Name]) && Covered(regions, Boxes()[d.Object.Name])));
        // Regions must stay apart after joining too, or the shared pixels would be drawn twice.
        Assert.All(regions, a => Assert.DoesNotContain(regions, b => a != b && a.Intersects(b)));
    }

    [Fact]
    public void Two_overlapping_commands_drawn_in_the_other_order_draw_again_where_they_overlap()
    {
        // The coin, 40 by 40, now lies wholly within the 100 by 60 panel, so the order of the two
        // decides which one shows there.
        coin.Object.Position = panel.Object.Position;
        host.RunFrames(2);

        // Moved before the panel in the hierarchy: neither command's own fields change.
        coin.Object.SetSiblingIndex(panel.Object.SiblingIndex);
        host.RunFrames(2);

        // With the shared centre this overlap is the coin's own box.
        var shared = Boxes()["Coin"].Intersect(Boxes()["Panel"]);
        Assert.Equal([FrameRedraw.Part, FrameRedraw.None], watcher.Redraws.Skip(2));
        Assert.True(Covered(watcher.RegionsOf[2], shared), $"{shared} not within {string.Join(", ", watcher.RegionsOf[2])}");
    }

    [Fact]
    public void Only_commands_that_reach_the_region_are_drawn_again()
    {
        coin.Object.Position = panel.Object.Position;
        host.RunFrames(2);
        coin.Tint = Color.Red;
        host.RunFrames(1);

        var region = Assert.Single(watcher.RegionsOf[2]);
        // Touches takes the command's index in the last frame, which IndexOf looks up by object
        // name.
        Assert.True(watcher.Damage.Touches(watcher.IndexOf("Coin"), region));
        // The panel did not change but lies under the coin, so it must be drawn again or it would
        // be missing from the redrawn region.
        Assert.True(watcher.Damage.Touches(watcher.IndexOf("Panel"), region));
        Assert.False(watcher.Damage.Touches(watcher.IndexOf("Counter"), region));
        Assert.False(watcher.Damage.Touches(watcher.IndexOf("Neighbour"), region));
    }

    /// <summary>
    /// The answers by frame are: Whole for the first, None for no change, Whole because it was
    /// asked for, Part for the next tint, Whole after Forget though the scene stood still, and Part
    /// again. The Part after each Whole shows that a whole draw is enough to start comparing again.
    /// </summary>
    [Fact]
    public void A_renderer_that_wants_the_whole_or_a_forgotten_snapshot_gets_the_whole_and_parts_again_after()
    {
        host.RunFrames(2);
        watcher.WholeNext = true;
        coin.Tint = Color.Red;
        host.RunFrames(1);
        coin.Tint = Color.Green;
        host.RunFrames(1);
        watcher.Snapshot.Forget();
        host.RunFrames(1);
        coin.Tint = Color.Blue;
        host.RunFrames(1);

        Assert.Equal([FrameRedraw.Whole, FrameRedraw.None, FrameRedraw.Whole, FrameRedraw.Part, FrameRedraw.Whole, FrameRedraw.Part], watcher.Redraws);
    }

    /// <summary>
    /// The box must lie in a single region; two regions that hold it between them do not count. An
    /// empty box needs no cover.
    /// </summary>
    private static bool Covered(IReadOnlyList<PixelBounds> regions, PixelBounds box) =>
        box.IsEmpty || regions.Any(r => r.Intersect(box) == box);

    private static PixelBounds Onscreen(PixelBounds box) => box.Intersect(new PixelBounds(0, 0, 1920, 1080));

    private SpriteView Sprite(string name, Vector3 position)
    {
        var sprite = new SceneObject(name).Add(new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(40f, 40f) });
        sprite.Object.Position = position;
        return sprite;
    }

    /// <summary>Each drawn object's screen box, worked out here from its position and size alone (grown a pixel for the fringe).</summary>
    private Dictionary<string, PixelBounds> Boxes()
    {
        var projection = camera.Projection;
        // Screen y may run against world y, so the two converted corners are sorted before the box
        // is made.
        PixelBounds Box(Vector2 min, Vector2 max)
        {
            var a = projection.WorldToScreen(min);
            var b = projection.WorldToScreen(max);
            return PixelBounds.Covering(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)).Grow(1);
        }

        PixelBounds Around(SceneObject o, Vector2 size)
        {
            var p = new Vector2(o.Position.X, o.Position.Y);
            var s = size * new Vector2(o.LocalScale.X, o.LocalScale.Y);
            // For a turned object this is a little over half the diagonal of a square on its
            // longer side (√2 / 2 is about 0.70711), so the box holds it at any angle: 40 by 40
            // gives 28.29 units each way.
            var r = MathF.Max(s.X, s.Y) * (o.LocalEulerAngles.Z == 0f ? 0.5f : 0.7072f);
            return o.LocalEulerAngles.Z == 0f ? Box(p - (s / 2f), p + (s / 2f)) : Box(p - new Vector2(r), p + new Vector2(r));
        }

        // Some entries are simpler than what is drawn: the counter is a fixed 80 by 20 about its
        // centre whatever its text, and the line is the span of its points without its width. The
        // line's position is written out and the mesh is taken at the origin, so moving either
        // object in a test means changing these too.
        var boxes = new Dictionary<string, PixelBounds>(StringComparer.Ordinal)
        {
            ["Coin"] = Around(coin.Object, coin.Size),
            ["Neighbour"] = Around(neighbour.Object, neighbour.Size),
            ["Panel"] = Around(panel.Object, panel.Size),
            ["Counter"] = Around(counter.Object, new Vector2(80f, 20f)),
            ["Line"] = Box(new Vector2(-300f, -200f) + line.Points.Aggregate(Vector2.Min), new Vector2(-300f, -200f) + line.Points.Aggregate(Vector2.Max)),
            ["Mesh"] = Box(mesh.Vertices.Aggregate(Vector2.Min), mesh.Vertices.Aggregate(Vector2.Max)),
        };
        if (extra is not null)
        {
            boxes["Extra"] = Around(extra.Object, extra.Size);
        }

        // The dots belong to one test and have no field, so they are found by the start of their
        // name.
        foreach (var o in host.Engine.FindAll<SpriteView>().Where(s => s.Object.Name.StartsWith("Dot", StringComparison.Ordinal)))
        {
            boxes[o.Object.Name] = Around(o.Object, o.Size);
        }

        return boxes;
    }

    /// <summary>
    /// Makes the one change a row names, without running a frame; the caller runs the frames that
    /// show it.
    /// </summary>
    private void Change(string change)
    {
        switch (change)
        {
            case "coin moved": coin.Object.Position += new Vector3(6f, 3f, 0f); break;
            case "coin turned": coin.Object.LocalEulerAngles = new Vector3(0f, 0f, 30f); break;
            case "coin tinted": coin.Tint = Color.Red; break;
            case "counter counted up": counter.Text = "1,001"; break;
            case "counter outlined": counter.OutlineWidth = 3f; break;
            case "panel recoloured": panel.Color = Color.Blue; break;
            case "polyline point moved": line.Points[1] = new Vector2(50f, 30f); break;
            case "mesh corner moved": mesh.Vertices[2] = new Vector2(0f, 40f); break;
            case "mesh recoloured": mesh.Colors.AddRange([Color.Red, Color.Red, Color.Red]); break;
            case "coin moved off screen": coin.Object.Position = new Vector3(5000f, 0f, 0f); break;
            case "coin hidden": coin.Object.SetActive(false); break;
            case "object added": extra = new SceneObject("Extra").Add(new ShapeView { Size = new Vector2(30f, 30f) }); break;
            case "camera moved": camera.Object.Position = new Vector3(30f, 0f, 0f); break;
            case "screen resized": host.Engine.Screen.Resize(1280, 720); break;
            case "atlas sprite added": host.Engine.Atlas.Register("ring", "ui", 1, 1, [255, 255, 255, 255]); break;
            case "shader global set": host.Engine.ShaderGlobals.SetTexture(Shaders.GlobalLightingTex, "light"); break;
            // At one unit to the pixel, 1500 by 900 is about 65% of a 1920 by 1080 screen, and the
            // expected answer is the whole rather than a part.
            case "coin grown over the screen": coin.Size = new Vector2(1500f, 900f); break;
            case "picture camera's sprite moved": offscreen.Object.Position += new Vector3(1f, 0f, 0f); break;
            // The label itself is untouched: the watcher takes the layout out of its command, and
            // goes on doing so in later frames, so the frame after the change compares equal.
            case "text never laid out": watcher.DropLayoutOf = "Counter"; break;
            // A misspelt name fails here instead of running on as a test with no change.
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>Feeds every frame to a snapshot and the damage after it, as the window's renderer does, and keeps what they answered.</summary>
    private sealed class Watcher : IRenderer
    {
        /// <summary>
        /// Kept for IndexOf, whose answers refer to the latest frame; it is null until one has been
        /// rendered.
        /// </summary>
        private RenderFrame? last;

        public FrameSnapshot Snapshot { get; } = new();

        public FrameDamage Damage { get; set; } = new();

        public List<FrameRedraw> Redraws { get; } = [];

        public List<IReadOnlyList<PixelBounds>> RegionsOf { get; } = [];

        public bool WholeNext { get; set; }

        public string? DropLayoutOf { get; set; }

        public void Render(RenderFrame frame)
        {
            // Done before the snapshot looks at the frame, so snapshot and damage both meet a text
            // without a layout.
            if (DropLayoutOf is { } name)
            {
                foreach (var text in frame.Commands.OfType<TextCommand>().Where(t => t.Source?.Name == name))
                {
                    text.Layout = null;
                }
            }

            last = frame;
            var changed = Snapshot.Update(frame);
            // The snapshot has to be updated first, since the damage reads it. Without a change or
            // a demand for the whole, the damage is not asked and keeps its previous regions, so
            // the RegionsOf entry of a None frame says nothing about that frame.
            var redraw = changed || WholeNext ? Damage.Update(frame, Snapshot, WholeNext) : FrameRedraw.None;
            // The demand holds for one frame.
            WholeNext = false;
            Redraws.Add(redraw);
            // Copied into a list of its own, so that tests can look back at an earlier frame after
            // the damage has moved on.
            RegionsOf.Add([.. Damage.Regions]);
        }

        /// <summary>
        /// Gives the first command the named object drew. A name that drew nothing throws, so a
        /// test cannot go on with a wrong index.
        /// </summary>
        public int IndexOf(string name)
        {
            var commands = last!.Commands;
            for (var i = 0; i < commands.Count; i++)
            {
                if (commands[i].Source?.Name == name)
                {
                    return i;
                }
            }

            throw new InvalidOperationException(name);
        }
    }
}
