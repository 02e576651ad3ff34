/*
 * Checks how a FrameSnapshot compares a rendered frame with the one before it: whether anything
 * changed, whether the layout stayed the same, and which commands changed or went. The constructor
 * builds one scene of five drawn objects and hangs a Watcher beside the headless renderer, so
 * running frames on the host fills the Watcher's lists, one entry a frame. Tests usually run two
 * frames to settle, apply a named edit through Change, run on, and then read the lists by frame
 * index. Index 2 is therefore the first frame after the edit, and index 3 the one after that.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

/// <summary>
/// xUnit constructs the class anew for each test case, so the scene, the host and the Watcher's
/// lists start fresh and index 0 is a true first frame.
/// </summary>
public sealed class FrameSnapshotTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Watcher watcher = new();
    private readonly SpriteView sprite;
    private readonly TextLabel label;
    private readonly ShapeView panel;
    private readonly ShapeView line;
    private readonly MeshView mesh;
    private readonly Camera camera;

    public FrameSnapshotTests()
    {
        // Must be set before the first RunFrames, or the lists would miss frames and the indices
        // the tests use would shift. The host's own renderer stays in the composite.
        host.Engine.Renderer = new CompositeRenderer(host.Renderer, watcher);
        camera = new SceneObject("Camera").Add(new Camera { ClearColor = Color.Black });
        // The creation order of these five objects is their hierarchy order, and so their drawing
        // order; the prefix counts below depend on it.
        sprite = new SceneObject("Coin").Add(new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(40f, 40f) });
        label = new SceneObject("Balance").Add(new TextLabel { Text = "1,000", Box = new Vector2(200f, 40f) });
        panel = new SceneObject("Panel").Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, CornerRadius = 8f });
        line = new SceneObject("Line").Add(new ShapeView { Kind = ShapeKind.Polyline, Filled = false });
        line.Points.AddRange([new Vector2(0f, 0f), new Vector2(50f, 20f), new Vector2(100f, 0f)]);
        mesh = new SceneObject("Dark focus").Add(new MeshView());
        // Four corners but one triangle: corner 3 is named by no triangle until "mesh triangle
        // added" brings 1, 3, 2. Moving it in "mesh corner moved" is still expected to count as a
        // change.
        mesh.Vertices.AddRange([new Vector2(0f, 0f), new Vector2(30f, 0f), new Vector2(0f, 30f), new Vector2(30f, 30f)]);
        mesh.Triangles.AddRange([0, 1, 2]);
        // No object in the scene draws "dot". It is registered so that "atlas sprite removed" has
        // an entry to take out, and that removal must count although no drawn sprite uses it.
        host.Engine.Atlas.Register("dot", "ui", 1, 1, [255, 255, 255, 255]);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_still_scene_changes_on_its_first_frame_only_however_long_it_runs()
    {
        host.RunFrames(5);
        // The longer step lets much more time pass, which shows that time alone does not mark a
        // scene without animation as changed.
        host.FrameSeconds = 2.0;
        host.RunFrames(2);

        // Five frames and then two make seven entries; the first is a change because it has no
        // frame before it.
        Assert.Equal([true, false, false, false, false, false, false], watcher.Changes);
    }

    /// <summary>
    /// The strings are keys into the switch in Change, so a new entry needs a case there; a key
    /// without one throws and fails its row.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "sprite moved", "sprite tinted", "sprite renamed", "sprite flipped", "text changed", "text coloured", "text outlined",
        "shape recoloured", "shape gradient added", "shape corner", "polyline point moved", "polyline point added",
        "object hidden", "object added", "drawing order swapped", "clip set", "camera cleared in another colour",
        "camera moved", "screen resized", "atlas sprite added", "atlas sprite removed",
        "material float set", "material tiling set", "property block set", "material vector set", "shader global set",
        "mesh corner moved", "mesh triangle added", "mesh recoloured", "mesh textured", "mesh uv set",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_is_drawn_counts_once_and_the_frame_after_is_still_again(string change)
    {
        host.RunFrames(2);
        Change(change);
        host.RunFrames(2);

        // Frame 0 is new, frame 1 still, frame 2 carries the edit. Frame 3 must be still again,
        // which proves the snapshot took over the edited state and did not go on comparing with
        // the old one.
        Assert.Equal([true, false, true, false], watcher.Changes);
    }

    public static TheoryData<string, string?, string?> Layouts => new()
    {
        // The change, then the one object whose command alone changed or came, and the one whose
        // command went; both none when the frame is laid out anew.
        { "sprite moved", "Coin", null },
        { "text changed", "Balance", null },
        { "shape recoloured", "Panel", null },
        { "polyline point moved", "Line", null },
        { "mesh corner moved", "Dark focus", null },
        { "material float set", "Coin", null },
        { "object hidden", null, "Balance" },
        { "object added", "Extra", null },
        { "polyline point added", "Line", null },
        { "camera moved", null, null },
        { "screen resized", null, null },
        { "atlas sprite added", null, null },
        { "shader global set", null, null },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_frame_laid_out_as_the_last_names_just_the_commands_that_changed_came_or_went(string change, string? changedObject, string? removedObject)
    {
        host.RunFrames(2);
        Change(change);
        host.RunFrames(2);

        // A row with both names null expects a new layout, so the name lists for the edited frame
        // are left unchecked.
        var sameLayout = changedObject is not null || removedObject is not null;
        // The first frame has no predecessor and cannot share a layout. The last must share one
        // even after a camera move or resize, since nothing differs from the frame just before it.
        Assert.Equal([false, true, sameLayout, true], watcher.SameLayouts);
        if (sameLayout)
        {
            // The whole list is compared, so marking one more command than the edit touched fails
            // as surely as missing the right one.
            Assert.Equal(changedObject is null ? [] : [changedObject], watcher.ChangedNames[2]);
            Assert.Equal(removedObject is null ? [] : [removedObject], watcher.RemovedNames[2]);
        }

        Assert.Empty(watcher.ChangedNames[3]);
        Assert.Empty(watcher.RemovedNames[3]);
    }

    /// <summary>
    /// The prefix ends at the first command that differs: the panel is third, so recolouring it
    /// leaves 2, and hiding the balance leaves only the coin, 1. An added object is drawn last and
    /// leaves all 5, as no edit does. A camera move changes no object, yet gives 0 because the
    /// frame is laid out anew.
    /// </summary>
    [Theory]
    [InlineData(null, 5)]
    [InlineData("sprite moved", 0)]
    [InlineData("shape recoloured", 2)]
    [InlineData("object hidden", 1)]
    [InlineData("object added", 5)]
    [InlineData("mesh corner moved", 4)]
    [InlineData("camera moved", 0)]
    public void The_same_prefix_counts_the_first_commands_left_as_they_were(string? change, int prefix)
    {
        // Drawn in hierarchy order: the coin, the balance, the panel, the line and the dark focus.
        host.RunFrames(2);
        if (change is not null)
        {
            Change(change);
        }

        // One frame only, because SamePrefix speaks of the latest update; a second, still frame
        // would bring it back to 5 whatever the edit was.
        host.RunFrames(1);

        Assert.Equal(prefix, watcher.Snapshot.SamePrefix);
    }

    [Fact]
    public void A_command_drawn_before_one_it_drew_after_counts_as_changed()
    {
        host.RunFrames(2);

        // Moved first in the hierarchy, its own fields as they were: each command it passed is
        // marked, so every pair whose order flipped has one of its two among the changed.
        panel.Object.SetSiblingIndex(0);
        host.RunFrames(1);

        var changed = watcher.ChangedNames[2];
        Assert.True(watcher.SameLayouts[2]);
        // Two pairs flip, Panel with Coin and Panel with Balance. Marking Panel covers both, and
        // without Panel both of the others must be marked, so the test accepts either choice.
        Assert.True(changed.Contains("Panel") || (changed.Contains("Coin") && changed.Contains("Balance")), string.Join(", ", changed));
        Assert.Empty(watcher.RemovedNames[2]);
    }

    [Fact]
    public void A_frame_with_a_kind_of_command_it_does_not_know_is_never_laid_out_as_the_last()
    {
        // The scene stands still here, so frames 1 and 2 would count as unchanged but for the
        // solid's command, which the snapshot cannot compare and must treat as changed.
        new SceneObject("Cube").Add(new SolidView());
        host.RunFrames(3);

        Assert.Equal([true, true, true], watcher.Changes);
        Assert.Equal([false, false, false], watcher.SameLayouts);
    }

    [Fact]
    public void A_forgotten_snapshot_counts_the_next_frame_as_changed()
    {
        host.RunFrames(2);
        watcher.Snapshot.Forget();
        host.RunFrames(2);

        // Without Forget the third entry would be false, since nothing in the scene was edited.
        // The fourth shows that forgetting lasts for one frame.
        Assert.Equal([true, false, true, false], watcher.Changes);
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "sprite moved": sprite.Object.Position += new Vector3(0.5f, 0f, 0f); break;
            case "sprite tinted": sprite.Tint = Color.Red; break;
            case "sprite renamed": sprite.Sprite = "builtin/white"; break;
            case "sprite flipped": sprite.FlipX = true; break;
            case "text changed": label.Text = "1,001"; break;
            case "text coloured": label.Color = Color.Green; break;
            case "text outlined": label.OutlineWidth = 2f; break;
            case "shape recoloured": panel.Color = Color.Blue; break;
            case "shape gradient added": panel.GradientBottom = default(Color); break;
            case "shape corner": panel.CornerRadius = 9f; break;
            case "polyline point moved": line.Points[1] = new Vector2(50f, 21f); break;
            case "polyline point added": line.Points.Add(new Vector2(150f, 20f)); break;
            case "object hidden": label.Object.SetActive(false); break;
            case "object added": new SceneObject("Extra").Add(new ShapeView()); break;
            case "drawing order swapped": panel.Object.SortingOrder = -1; break;
            case "clip set": sprite.Object.LocalClip = new ClipRect(new Vector2(-10f, -10f), new Vector2(10f, 10f)); break;
            case "camera cleared in another colour": camera.ClearColor = Color.White; break;
            case "camera moved": camera.Object.Position = new Vector3(30f, 0f, 0f); break;
            case "screen resized": host.Engine.Screen.Resize(1280, 720); break;
            case "atlas sprite added": host.Engine.Atlas.Register("ring", "ui", 1, 1, [255, 255, 255, 255]); break;
            case "atlas sprite removed": host.Engine.Atlas.Remove("dot"); break;
            // Reading Material gives the sprite a material of its own where it had none, so the
            // value reaches the coin alone and its command is the one reported.
            case "material float set": sprite.Material.SetFloat(Shaders.ScrollX, 0.25f); break;
            case "material tiling set": sprite.Material.SetTextureScale(Material.MainTexture, new Vector2(2f, 1f)); break;
            case "property block set": SetBlock(sprite); break;
            case "material vector set": sprite.Material.SetVector(Shaders.DisplacementST, new Vector4(1f, 1f, 0f, 0.5f)); break;
            // A global belongs to no single object, so the layout rows expect a wholly new layout
            // here and not a list of changed commands.
            case "shader global set": host.Engine.ShaderGlobals.SetTexture(Shaders.GlobalLightingTex, "light"); break;
            case "mesh corner moved": mesh.Vertices[3] = new Vector2(30f, 31f); break;
            case "mesh triangle added": mesh.Triangles.AddRange([1, 3, 2]); break;
            // Four entries, one for each of the mesh's four corners, as with the uvs below.
            case "mesh recoloured": mesh.Colors.AddRange([Color.Red, Color.Red, Color.Red, Color.Red]); break;
            case "mesh textured": mesh.Texture = "builtin/white"; break;
            case "mesh uv set": mesh.Uvs.AddRange([Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One]); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private static void SetBlock(Renderable renderer)
    {
        var block = new MaterialPropertyBlock();
        block.SetFloat(Shaders.ScrollX, 0.5f);
        renderer.SetPropertyBlock(block);
    }

    /// <summary>Feeds every frame to a snapshot and keeps what it answered.</summary>
    private sealed class Watcher : IRenderer
    {
        public FrameSnapshot Snapshot { get; } = new();

        public List<bool> Changes { get; } = [];

        public List<bool> SameLayouts { get; } = [];

        public List<List<string?>> ChangedNames { get; } = [];

        public List<List<string?>> RemovedNames { get; } = [];

        /// <summary>
        /// Names of the previous frame's commands, in drawing order; null stands for a command
        /// without a source.
        /// </summary>
        private List<string?> lastNames = [];

        /// <summary>
        /// Update has to run first, because the properties read after it describe the comparison it
        /// has just made. Changed indices point into the current frame, but removed ones point into
        /// the previous frame, whose commands are no longer at hand. Their names are therefore
        /// looked up in lastNames, which may be overwritten only at the very end.
        /// </summary>
        public void Render(RenderFrame frame)
        {
            Changes.Add(Snapshot.Update(frame));
            SameLayouts.Add(Snapshot.SameLayout);
            ChangedNames.Add([.. Snapshot.ChangedCommands.Select(i => frame.Commands[i].Source?.Name)]);
            RemovedNames.Add([.. Snapshot.RemovedCommands.Select(i => lastNames[i])]);
            lastNames = [.. frame.Commands.Select(c => c.Source?.Name)];
        }
    }
}
